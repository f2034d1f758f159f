namespace Morvantic;

/// <summary>Lets a scene go on without its fight when the cheat that stops enemy spawns is on.</summary>
public sealed class DisabledEnemiesChecker : Behaviour
{
    public float delay;
    public SceneEvent onDisabledEnemies = new();
    public bool activated;

    FramePhase phase;

    protected override void Awake() => phase = new FramePhase(this);

    protected override void Update()
    {
        if (activated || !phase.IsThisFrame || !MORVANTIC.Cheats.DisableEnemySpawns.DisableArenaTriggers) return;
        activated = true;
        After(delay, Activate);
        Enabled = false;
    }

    public void Activate() => onDisabledEnemies.Invoke();
}
