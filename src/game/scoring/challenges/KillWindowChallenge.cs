namespace Morvantic;

/// <summary>
/// On a wave: the challenge of killing all its enemies within <see cref="seconds"/> of the first death. A
/// miss fails nothing, so that a player who restarts at a checkpoint may try the fight again.
/// </summary>
public sealed class KillWindowChallenge : Behaviour
{
    public ActivateNextWave? wave;
    public float seconds;

    float firstDeath = -1f;

    protected override void Update()
    {
        if (!wave.Exists() || wave.deadEnemies == 0) return;
        if (firstDeath < 0f) firstDeath = Time.Now;
        if (wave.deadEnemies < wave.enemyCount) return;
        if (Time.Now - firstDeath <= seconds) ChallengeManager.Required.ChallengeDone();
        Enabled = false;
    }
}
