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

    // An enemy that goes from the scene as it dies (an Idol shatters) is never seen dead by the step above:
    // its death in time is counted as it goes.
    protected override void OnDisable()
    {
        if (timeLeft > 0f && eid is { dead: true }) ChallengeManager.Required.challengeDone = true;
    }
}
