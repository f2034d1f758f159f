/*
 * Polls the player's longest slide on the frames its phase allows; once that reaches slideLength,
 * marks the challenge done and switches itself off.
 */
namespace Morvantic;

/// <summary>The challenge of one slide at least so long.</summary>
public sealed class SlideLengthChallenge : Behaviour
{
    public float slideLength;

    FramePhase phase;

    protected override void Awake() => phase = new FramePhase(this);

    protected override void Update()
    {
        if (!phase.IsThisFrame || NewMovement.Instance is not { } body || body.longestSlide < slideLength) return;
        ChallengeManager.Required.challengeDone = true;
        Enabled = false;
    }
}
