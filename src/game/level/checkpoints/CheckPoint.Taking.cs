namespace Morvantic;

public sealed partial class CheckPoint
{
    const string CloneSuffix = "(Clone)";

    /// <summary>Makes this the current checkpoint and notes what a restart must put back.</summary>
    public void ActivateCheckPoint()
    {
        if (Stats is { } stats) stats.currentCheckPoint = this;
        activated = true;
        if (activateEffect.Exists() && PlayerTracker.Required.GetPlayer() is { } at)
            Obj.Instantiate(activateEffect, at.Position, Quaternion.Identity);
        if (!(multiUse && notFirstTime) && Body is { } body) body.sameCheckpointRestarts = 0;
        HideMarker();
        if (PlayerTracker.Instance is { pmov: { } platformer } && platformer.Exists()) CrateCounter.Instance?.SaveStuff();
        if (Logic.MapVarManager.Instance is { } vars && vars.Exists()) vars.StashStore();
        restartKills = 0;
        stylePoints = Stats?.stylePoints ?? 0;
        if (notFirstTime) AdoptRoomsByName();
        if (!shud.Exists()) shud = StyleHUD.Instance;
        InheritRooms();
    }

    void HideMarker()
    {
        if (!graphic.Exists()) return;
        if (multiUse) graphic.SetActive(false);
        else Obj.Destroy(graphic);
    }

    // From the second taking on the rooms are found by name, as the copies that now stand for them.
    void AdoptRoomsByName()
    {
        defaultRooms.Clear();
        newRooms.Clear();
        if (rooms.Length == 0) return;
        foreach (var room in rooms)
        {
            roomsToInherit.Add(room);
            inheritNames.Add(room.Exists() ? room.name : "");
            inheritParents.Add(room.Exists() ? room.Transform.Parent : null);
        }
        rooms = [];
    }

    void InheritRooms()
    {
        for (var n = 0; n < roomsToInherit.Count; n++)
        {
            var parent = inheritParents[n];
            if (!parent.Exists()) continue;
            var wanted = StripClone(inheritNames[n]);
            GameObject? target = null;
            for (var c = parent.ChildCount - 1; c >= 0; c--)
            {
                var child = parent.GetChild(c).GameObject;
                if (StripClone(child.name) != wanted) continue;
                // The last match is the live room; older hidden templates of it go.
                if (target is null) target = child;
                else Obj.Destroy(child);
            }
            if (target is not null) InheritRoom(target);
        }
    }

    static string StripClone(string name) => name.Replace(CloneSuffix, "", StringComparison.Ordinal);

    /// <summary>Adopts a live room, as it is now, as the template of this checkpoint.</summary>
    public void InheritRoom(GameObject targetRoom)
    {
        defaultRooms.Add(targetRoom);
        var zone = targetRoom.GetComponent<GoreZone>() ?? targetRoom.AddComponent<GoreZone>();
        zone.checkpoint = this;
        // Timed effects do not become part of the template.
        foreach (var timed in targetRoom.GetComponentsInChildren<RemoveOnTime>(includeInactive: true)) timed.GameObject.SetActive(false);
        var copy = Obj.Instantiate(targetRoom, targetRoom.Transform.Position, targetRoom.Transform.Rotation, targetRoom.Transform.Parent);
        newRooms.Add(copy);
        Hide(targetRoom);
        copy.SetActive(true);
    }

    NewMovement? Body
    {
        get
        {
            if (!nm.Exists()) nm = NewMovement.Instance;
            return nm.Exists() ? nm : null;
        }
    }
}
