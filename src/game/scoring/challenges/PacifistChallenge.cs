namespace Morvantic;

/// <summary>The challenge of never hitting an enemy with a gun.</summary>
public sealed class PacifistChallenge : Behaviour
{
    protected override void Update()
    {
        if (StyleCalculator.Instance is not { } style || ChallengeManager.Instance is not { } challenge) return;
        challenge.challengeDone = !style.enemiesShot;
    }
}
