namespace Morvantic;

/// <summary>The "never open this door" challenge: it fails the moment the door opens.</summary>
public sealed class DoorlessChecker : Behaviour
{
    public Door? dr;

    bool failed;

    protected override void Start()
    {
        dr ??= GetComponent<Door>();
        ChallengeDoneByDefault.Required.Prepare();
    }

    protected override void Update()
    {
        if (failed || !dr.Exists() || !dr.open) return;
        failed = true;
        if (ChallengeManager.Instance is { } challenge) challenge.challengeFailed = true;
    }
}
