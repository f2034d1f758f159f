namespace Morvantic;

/// <summary>The "never pick this up" challenge: it fails the moment its item is in the hand.</summary>
public sealed class ItemlessChecker : Behaviour
{
    public ItemIdentifier? itid;
    public bool failed;

    protected override void Start()
    {
        ChallengeDoneByDefault.Required.Prepare();
    }

    protected override void Update()
    {
        if (failed) return;
        itid ??= GetComponent<ItemIdentifier>();
        if (!itid.Exists() || !itid.pickedUp) return;
        if (ChallengeManager.Instance is { } challenge) challenge.challengeFailed = true;
        failed = true;
    }
}
