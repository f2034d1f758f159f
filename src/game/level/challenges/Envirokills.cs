namespace Morvantic;

/// <summary>The challenge of killing so many enemies with one shattered glass pane.</summary>
public sealed class Envirokills : Behaviour
{
    public enviroKillType ekt;
    public int killAmount;

    FramePhase _optPhase;

    protected override void Awake() => _optPhase = new FramePhase(this);

    protected override void Update()
    {
        if (!_optPhase.IsThisFrame || ekt != enviroKillType.Glass || StatsManager.Instance is not { } stats || stats.maxGlassKills < killAmount) return;
        if (ChallengeManager.Instance is { } challenge) challenge.challengeDone = true;
        Enabled = false;
    }
}
