namespace Morvantic;

/// <summary>
/// One wave of an arena: it counts its dead and, when all are dead, wakes the next wave, or on the last
/// wave unlocks the doors one by one and ends the battle theme.
/// </summary>
public sealed class ActivateNextWave : WaveBase
{
    public int enemyCount;
    public int deadEnemies;
    public bool killChallenge;
    public bool noActivationDelay;
    public List<ActivateNextWave> linkedAnws = [];

    protected override void Awake() => GameObject.GetComponents(linkedAnws);

    /// <summary>One more of this wave is dead; every wave on the same object counts it too.</summary>
    public void AddDeadEnemy()
    {
        deadEnemies++;
        if (linkedAnws.Count < 2) return;
        foreach (var other in linkedAnws)
            if (other != this && other.Exists()) other.deadEnemies++;
    }

    public void CountEnemies() => enemyCount = Transform.ChildCount;

    protected override void FixedUpdate()
    {
        if (deadEnemies < 0) deadEnemies = 0;
        if (activated || deadEnemies < enemyCount) return;
        activated = true;
        var delay = noActivationDelay ? 0f : ClearDelay;
        if (lastWave)
        {
            ScheduleEnd(delay);
            return;
        }
        SwitchOn(toActivate);
        foreach (var door in doors)
            if (door.Exists()) door.Unlock();
        After(delay, SpawnEnemy);
    }

    protected override void ArenaEnded()
    {
        if (killChallenge) ChallengeManager.Instance?.ChallengeDone();
    }
}
