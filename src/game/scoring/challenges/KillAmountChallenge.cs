namespace Morvantic;

/// <summary>The challenge of finishing with exactly so many kills.</summary>
public sealed class KillAmountChallenge : Behaviour
{
    public int kills;

    FramePhase phase;

    protected override void Awake() => phase = new FramePhase(this);

    protected override void Update()
    {
        if (!phase.IsThisFrame || StatsManager.Instance is not { } stats) return;
        ChallengeManager.Required.challengeDone = stats.kills == kills;
    }
}
