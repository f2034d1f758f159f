namespace Morvantic;

/// <summary>A book: half a second after it is taken into the hand, the level's reader shows its page.</summary>
public sealed class Readable : Behaviour
{
    const float OpenDelay = 0.5f;

    public string content = "";
    public bool instantScan;
    public bool pickedUp;
    public int gameObjectInstanceId;

    protected override void Awake() => gameObjectInstanceId = GameObject.InstanceId;

    /// <summary>The fist's message after taking the book.</summary>
    public void PickUp()
    {
        pickedUp = true;
        if (ScanningStuff.Instance is { } reader) reader.oldWeaponState = ScanningStuff.OwnsWeapons;
        After(OpenDelay, StartScan);
    }

    /// <summary>The fist's message after the book is set down or thrown.</summary>
    public void PutDown()
    {
        pickedUp = false;
        CancelCalls(StartScan);
        ScanningStuff.Instance?.ResetState();
    }

    public void StartScan() => ScanningStuff.Instance?.ScanBook(content, instantScan, gameObjectInstanceId);

    protected override void OnDestroy() => ScanningStuff.Instance?.ReleaseScroll(gameObjectInstanceId);
}
