namespace Morvantic;

public sealed partial class CheckPoint
{
    // Out of every room's way while the rooms are rebuilt.
    static readonly Vector3 ParkedPlayer = new(-1000f, -1000f, -1000f);
    const float SpawnRightOffset = 0.1f;
    const float SpawnHeight = 1.25f;
    const float SpawnYawNudge = 0.1f;

    /// <summary>The restart from this checkpoint: fresh rooms, the noted state back, the player above it.</summary>
    public void OnRespawn()
    {
        if (!player.Exists() && Body is { } body) player = body.GameObject;
        if (!player.Exists()) return;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        ParkPlayer();
        if (Logic.MapVarManager.Instance is { } vars && vars.Exists()) vars.RestoreStashedStore();
        i = 0;
        // TODO: destroy the sandbox arm's debug gore zone outside sandbox maps once the arm exists.
        if (multiUse && !activated) TakeQuietly();
        RestoreScore();
        if (succesfulHitters.Count > 0 && KillHitterCache.Instance is { ignoreRestarts: false } kills)
            foreach (var id in succesfulHitters) kills.RemoveId(id);
        if (!shud.Exists()) shud = StyleHUD.Instance;
        if (shud.Exists())
        {
            shud.ComboOver();
            shud.ResetAllFreshness();
        }
        ReopenDoors();
        foreach (var marked in Obj.FindAll<DestroyOnCheckpointRestart>())
            if (!marked.dontDestroy) Obj.Destroy(marked.GameObject);
        // A restart clears the harpoons quietly: their magnets' bombs are defused first.
        foreach (var harpoon in Obj.FindAll<Harpoon>())
        {
            foreach (var bomb in harpoon.GetComponentsInChildren<TimeBomb>(includeInactive: true)) bomb.dontExplode = true;
            Obj.Destroy(harpoon.GameObject);
        }
        ClearCoins();
        foreach (var docon in Obj.FindAll<DoorController>(includeInactive: true)) docon.ForcePlayerOut();
        EnsureRoomsInitialized();
        if (newRooms.Count > 0) ResetRoom();
        else Respawn();
    }

    // Coins in the air go, unless a coin is meant to outlive the player's return.
    static void ClearCoins()
    {
        if (CoinList.Instance is not { } coins) return;
        for (var i = coins.revolverCoinsList.Count - 1; i >= 0; i--)
        {
            var coin = coins.revolverCoinsList[i];
            if (coin.Exists() && coin.dontDestroyOnPlayerRespawn) continue;
            if (coin.Exists()) Obj.Destroy(coin.GameObject);
            coins.revolverCoinsList.RemoveAt(i);
        }
    }

    void ParkPlayer()
    {
        var t = player!.Transform;
        if (t.Parent is { } parent && parent.GameObject.GetComponentInParent<GoreZone>(includeInactive: true) is not null) t.SetParent(null, worldPositionStays: true);
        t.Position = ParkedPlayer;
        ApprovePlacement(t);
        // TODO: park the platformer body the same way once it exists.
    }

    // A restart moves the player through walls on purpose; the tunnelling guard must not put it back.
    static void ApprovePlacement(Transform player)
    {
        if (player.GetComponent<KeepInBounds>() is { } guard) guard.ForceApproveNewPosition();
    }

    void TakeQuietly()
    {
        activated = true;
        if (graphic.Exists()) graphic.SetActive(false);
    }

    void RestoreScore()
    {
        if (Stats is not { } stats) return;
        stats.kills -= restartKills;
        restartKills = 0;
        stats.stylePoints = stylePoints;
    }

    void ReopenDoors()
    {
        foreach (var door in doorsToUnlock)
        {
            if (!door.Exists()) continue;
            try
            {
                if (door.locked) door.Unlock();
                if (door.startOpen) door.Open(false, false);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Reopening {door.name} at a checkpoint restart");
            }
        }
    }

    /// <summary>Rebuilds the rooms from index <see cref="i"/> to the last, then puts the player back.</summary>
    public void ResetRoom()
    {
        while (true)
        {
            ReplaceCopy(i, deactivateFirst: true);
            if (i + 1 >= defaultRooms.Count) break;
            i++;
        }
        Respawn();
    }

    /// <summary>Rebuilds the rooms from index <see cref="i"/> where their copies stand now, without a respawn.</summary>
    public void UpdateRooms()
    {
        for (; i < defaultRooms.Count; i++) ReplaceCopy(i, deactivateFirst: false);
        i = 0;
    }

    void ReplaceCopy(int k, bool deactivateFirst)
    {
        var template = defaultRooms[k];
        var old = newRooms[k];
        var at = old.Exists() ? old.Transform.Position : template.Exists() ? template.Transform.Position - new Vector3(TemplateOffset, 0f, 0f) : Vector3.Zero;
        if (old.Exists())
        {
            if (deactivateFirst) old.SetActive(false);
            Obj.Destroy(old);
        }
        if (!template.Exists()) return;
        var copy = Obj.Instantiate(template, at, template.Transform.Rotation, template.Transform.Parent);
        newRooms[k] = copy;
        copy.SetActive(true);
    }

    void Respawn()
    {
        if (toActivate.Exists()) toActivate.SetActive(true);
        try
        {
            onRestart.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"The restart event of {name}");
        }
        if (multiUse && !activated) TakeQuietly();
        PlacePlayer();
    }

    void PlacePlayer()
    {
        var t = player!.Transform;
        t.Position = Transform.Position + Transform.Right * SpawnRightOffset + Vector3.UnitY * SpawnHeight;
        var body = Body;
        if (body is { rb: { } rb } && rb.Exists())
        {
            rb.Position = t.Position;
            rb.Velocity = Vector3.Zero;
            // A blast or a launch in the frame of the restart would otherwise throw the player from the checkpoint.
            rb.ClearForces();
        }
        ApprovePlacement(t);
        var yaw = Transform.EulerAngles.Y + SpawnYawNudge + additionalSpawnRotation;
        if (t.Parent is { } parent && parent.CompareTag(Tags.Moving)) yaw -= parent.EulerAngles.Y;
        // TODO: the platformer camera, body and crate counter when the player plays the platformer body.
        if (CameraController.Instance is { } cc && cc.Exists())
        {
            cc.rotationY = yaw;
            cc.rotationX = 0f;
            cc.activated = true;
            cc.StopShake();
        }
        if (body is null) return;
        if (!body.Enabled) body.Enabled = true;
        body.Respawn();
        body.GetHealth(0, silent: true);
        body.ActivatePlayer();
    }
}
