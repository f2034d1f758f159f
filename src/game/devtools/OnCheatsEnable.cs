namespace Morvantic;

/// <summary>
/// Fires its event once, the first time cheat mode is found on, or, when it also counts major assists, the
/// first time the level records one. It then switches itself off.
/// </summary>
public sealed class OnCheatsEnable : Behaviour
{
    const int OptInterval = 2;

    public bool includeMajorAssists;
    public MorvanticEvent onCheatsEnable = new();

    int optPhase;

    protected override void Awake() => optPhase = Math.Abs(InstanceId % OptInterval);

    protected override void Update()
    {
        if ((Time.FrameCount + optPhase) % OptInterval != 0) return;
        var cheats = CheatsController.HasInstance && CheatsController.Instance is { cheatsEnabled: true };
        var assisted = includeMajorAssists && StatsManager.Instance is { majorUsed: true } stats && stats.Exists();
        if (!cheats && !assisted) return;
        onCheatsEnable.Invoke();
        Enabled = false;
    }
}
