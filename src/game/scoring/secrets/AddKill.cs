namespace Morvantic;

/// <summary>Counts one kill when it comes into being, towards its room's checkpoint when it has one.</summary>
public sealed class AddKill : Behaviour
{
    protected override void Start()
    {
        var zone = GoreZone.ResolveGoreZone(Transform);
        if (zone.checkpoint is { } checkpoint && checkpoint.Exists())
        {
            zone.AddDeath();
            if (checkpoint.sm.Exists()) checkpoint.sm.kills++;
            return;
        }
        if (StatsManager.Instance is { } stats) stats.kills++;
    }
}
