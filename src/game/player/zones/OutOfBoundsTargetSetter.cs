namespace Morvantic;

/// <summary>A gate the player passes: from here on, falling out of the level puts them back here.</summary>
public sealed class OutOfBoundsTargetSetter : Behaviour
{
    public DeathZone[] deathZones = [];
    public OutOfBounds[] oobs = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        // Left empty in the scene, the lists are the whole level's, found once.
        if (deathZones.Length == 0) deathZones = [.. Obj.FindAll<DeathZone>(includeInactive: true)];
        if (oobs.Length == 0) oobs = [.. Obj.FindAll<OutOfBounds>(includeInactive: true)];
        var here = Transform.Position;
        foreach (var zone in deathZones)
            if (zone.Exists() && !zone.dontChangeRespawnTarget) zone.respawnTarget = here;
        foreach (var oob in oobs)
            if (oob.Exists()) oob.overrideResetPosition = here;
    }
}
