namespace Morvantic;

public sealed partial class Door
{
    /// <summary>
    /// Adds an open request and opens. <paramref name="enemy"/>: an enemy opens it and other doors stay as
    /// they are. <paramref name="skull"/>: an altar open, which acts even while requests are held.
    /// </summary>
    public void Open(bool enemy = false, bool skull = false)
    {
        if (!gotPos) GetPos();
        if (!skull || docons.Length == 0 || !AnyControllerActive()) requests++;
        if (requests != 1 && !skull) return;
        if (!GameObject.ActiveInHierarchy) return;
        if (doorType == DoorType.Normal && Transform.LocalPosition.ApproxEquals(openPosRelative)) return;
        open = true;
        if (!enemy && !dontCloseOtherDoorsWhenOpening && docons.Length > 0) CloseOtherDoors();
        switch (doorType)
        {
            case DoorType.SubDoorController:
                foreach (var part in subdoors)
                {
                    if (!part.dr.Exists()) part.dr = this;
                    part.Open();
                }
                if (nmo.Exists()) nmo.Enabled = false;
                break;
            case DoorType.BigDoorController:
                foreach (var leaf in bdoors)
                {
                    leaf.reverseDirection = reverseDirection;
                    leaf.Open();
                }
                if (nmo.Exists()) nmo.Enabled = false;
                break;
            default:
                PlayMoveSound();
                inPos = false;
                targetPos = openPosRelative;
                break;
        }
        foreach (var room in activatedRooms)
            if (room.Exists()) room.SetActive(true);
        if (openLight.Exists()) openLight.Enabled = true;
        if (thisLock.Exists()) thisLock.Open();
        if (doconless && doconlessClosingCol.Exists()) doconlessClosingCol.Enabled = false;
    }

    bool AnyControllerActive()
    {
        foreach (var docon in docons)
            if (docon.Exists() && docon.GameObject.ActiveInHierarchy) return true;
        return false;
    }

    void CloseOtherDoors()
    {
        foreach (var other in AllDoors())
        {
            if (other == this || !other.Exists() || !other.open || other.startOpen || other.dontCloseWhenAnotherDoorOpens) continue;
            var docon = other.FirstController();
            // A door the player still stands at stays open for them.
            if (docon.Exists() && docon.type == 0 && !docon.enemyIn && !docon.playerIn) other.Close();
        }
    }

    void PlayMoveSound()
    {
        if (!aud.Exists()) return;
        aud.clip = openSound;
        aud.loop = closeSound is not null;
        aud.Play();
    }

    /// <summary>Releases a request, or with <paramref name="force"/> drops them all and closes.</summary>
    public void Close(bool force = false)
    {
        if (!gotPos) GetPos();
        if (requests >= 2 && !force)
        {
            requests--;
            return;
        }
        if (doorType == DoorType.Normal && Transform.LocalPosition.ApproxEquals(closedPos)) return;
        open = false;
        if (force) requests = 0;
        else if (requests > 0) requests--;
        startOpen = false;
        switch (doorType)
        {
            case DoorType.SubDoorController:
                foreach (var part in subdoors)
                {
                    if (!part.dr.Exists()) part.dr = this;
                    part.Close();
                }
                if (nmo.Exists()) nmo.Enabled = true;
                break;
            case DoorType.BigDoorController:
                foreach (var leaf in bdoors)
                {
                    leaf.Close();
                    leaf.openLight = openLight;
                }
                if (nmo.Exists()) nmo.Enabled = true;
                break;
            default:
                PlayMoveSound();
                inPos = false;
                targetPos = closedPos;
                break;
        }
        if (thisLock.Exists()) thisLock.Close();
        if (doconless && doconlessClosingCol.Exists()) doconlessClosingCol.Enabled = true;
    }

    /// <summary>Shuts the door against an arena: the blocker shows, the lights go red.</summary>
    public void Lock()
    {
        if (locked) return;
        locked = true;
        if (noPass.Exists()) noPass.SetActive(true);
        if (MustForceClose()) Close(force: true);
        // The lock drops every claim on the door, so that each controller asks again once it is unlocked for
        // whoever still stands in it: one that kept its claim waited for the player to step out and back in.
        requests = 0;
        foreach (var docon in docons)
            if (docon.Exists()) docon.open = false;
        PlayLockSound(0.2f);
        ChangeColor(Color.Red);
    }

    bool MustForceClose() => doorType switch
    {
        DoorType.SubDoorController => subdoors.Length > 0 && (startOpen || open || subdoors.Any(p => p.isOpen)),
        DoorType.BigDoorController => bdoors.Any(l => l.open),
        _ => !gotPos || !Transform.LocalPosition.ApproxEquals(closedPos),
    };

    void PlayLockSound(float pitch)
    {
        if (!aud2.Exists()) return;
        aud2.pitch = pitch;
        aud2.Play();
    }

    public void Unlock()
    {
        if (locked) PlayLockSound(0.5f);
        locked = false;
        if (noPass.Exists()) noPass.SetActive(false);
        ChangeColor(defaultLightsColor);
        if (openOnUnlock && !open) Open(false, false);
    }

    public void ChangeColor(Color color)
    {
        currentLightsColor = color;
        foreach (var r in lightsMeshRenderers)
            if (r.Exists() && IsLightRenderer(r)) Paint(r, color);
    }

    /// <summary>One of the door's child locks opened; all of them open the door.</summary>
    public void LockOpen()
    {
        openLocks++;
        if (openLocks != locks.Count) return;
        for (var k = 0; k < docons.Length && k < origDoconStates.Count; k++)
            if (origDoconStates[k] && docons[k].Exists()) docons[k].GameObject.SetActive(true);
        Open(false, true);
    }

    public void LockClose()
    {
        var allWereOpen = openLocks == locks.Count;
        openLocks--;
        if (allWereOpen) Close(force: true);
    }

    /// <summary>Switches off the rooms the player leaves behind this door.</summary>
    public void Optimize()
    {
        foreach (var room in deactivatedRooms)
            if (room.Exists()) room.SetActive(false);
    }

    /// <summary>An item socket takes over: the door's own collider bars the way until the socket opens it.</summary>
    public void AltarControlled()
    {
        doconlessClosingCol = GetComponent<Collider>();
        foreach (var docon in docons)
            if (docon.Exists() && !docon.dontDeactivateOnAltarControl) docon.GameObject.SetActive(false);
        if (doconlessClosingCol is not { isTrigger: false } col) return;
        doconless = true;
        if (!startOpen) col.Enabled = true;
    }

    /// <summary>A leaf or part finished closing.</summary>
    public void BigDoorClosed()
    {
        if (openLight.Exists()) openLight.Enabled = false;
    }
}
