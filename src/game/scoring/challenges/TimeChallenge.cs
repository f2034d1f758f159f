namespace Morvantic;

/// <summary>The challenge of reaching a goal before the level's clock passes a time.</summary>
public sealed class TimeChallenge : Behaviour
{
    public float time;
    public bool reachedGoal;

    public void ReachedGoal() => reachedGoal = true;

    protected override void Update()
    {
        if (StatsManager.Instance is not { } stats) return;
        var manager = ChallengeManager.Required;
        if (stats.seconds >= time && !reachedGoal)
        {
            manager.challengeFailed = true;
            Enabled = false;
        }
        else manager.challengeDone = true;
    }
}
