namespace Morvantic;

/// <summary>On an enemy: the challenge of killing it before its time runs out.</summary>
public sealed class SpeedKillChallenge : Behaviour
{
    public float timeLeft;

    EnemyIdentifier? eid;
    FramePhase phase;

    protected override void Awake()
    {
        phase = new FramePhase(this);
        eid = GetComponent<EnemyIdentifier>();
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame || timeLeft <= 0f) return;
        if (eid is { dead: true })
        {
            ChallengeManager.Required.challengeDone = true;
            return;
        }
        timeLeft = MathF.Max(timeLeft - Time.DeltaTime * 2f, 0f);
        if (timeLeft <= 0f) Obj.Destroy(this);
    }
}
