namespace Morvantic;

/// <summary>A wave that advances when one chosen enemy's health falls to a threshold.</summary>
public sealed class ActivateNextWaveHP : WaveBase
{
    public EnemyIdentifier? target;
    public float health;

    protected override void Update()
    {
        if (activated || !Reached()) return;
        activated = true;
        if (lastWave)
        {
            ScheduleEnd(ClearDelay);
            return;
        }
        SwitchOn(toActivate);
        After(ClearDelay, SpawnEnemy);
    }

    // A target that is gone counts as beaten; one that exists but sleeps never does.
    bool Reached() => !target.Exists() || (target.GameObject.ActiveInHierarchy && target.health <= health);

    protected override void ArenaEnded()
    {
        if (forEnemies || AudioMixerController.Instance is not { } mixers || !mixers.Exists()) return;
        mixers.allSound?.SetFloat(AudioMixerController.PitchParameter, 1f);
        mixers.doorSound?.SetFloat(AudioMixerController.PitchParameter, 1f);
    }
}
