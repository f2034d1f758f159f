using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>Kills every live enemy at once.</summary>
public sealed class KillAllEnemies : OneShotCheat
{
    readonly List<EnemyIdentifier> victims = [];

    public override string LongName => "Kill All Enemies";
    public override string Identifier => "morvantic.kill-all-enemies";
    public override string? ButtonDisabledOverride => "Kill All";
    public override string? Icon => "death";

    public override void Enable()
    {
        if (EnemyTracker.Instance is not { } tracker || !tracker.Exists()) return;
        // The tracker hands every caller the same list, and a death may ask it again.
        victims.Clear();
        victims.AddRange(tracker.GetCurrentEnemies());
        foreach (var enemy in victims)
            if (enemy.Exists()) enemy.InstaKill();
        victims.Clear();
    }
}
