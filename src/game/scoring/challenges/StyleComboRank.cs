namespace Morvantic;

/// <summary>The challenge of reaching a style rank.</summary>
public sealed class StyleComboRank : Behaviour
{
    public int rankToReach;

    protected override void Update()
    {
        if (StyleHUD.Instance is not { } hud || hud.maxReachedRank < rankToReach) return;
        ChallengeManager.Required.challengeDone = true;
        Enabled = false;
    }
}
