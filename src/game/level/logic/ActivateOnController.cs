namespace Morvantic;

/// <summary>Shows one thing while a game pad is connected and another while none is, such as a hint's key names.</summary>
public sealed class ActivateOnController : Behaviour
{
    public bool oneTime;
    public MorvanticEvent onController = new(), onNoController = new();
    public bool doneOnce;
    public bool activated;

    protected override void Start() => Check();

    protected override void Update() => Check();

    static bool PadConnected => Gamepad.Current is { Added: true };

    public void Check()
    {
        if (oneTime && doneOnce) return;
        var pad = PadConnected;
        if ((!doneOnce || activated) && !pad)
        {
            activated = false;
            onController.Revert();
            onNoController.Invoke();
        }
        else if (!activated && pad)
        {
            activated = true;
            onController.Invoke();
            onNoController.Revert();
        }
        doneOnce = true;
    }
}
