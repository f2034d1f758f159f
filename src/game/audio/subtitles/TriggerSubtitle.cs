namespace Morvantic;

/// <summary>Shows a caption each time the player walks into its volume, or once when enabled if it has none.</summary>
public sealed class TriggerSubtitle : Behaviour
{
    public string caption = "";
    public bool activateOnEnableIfNoTrigger = true;
    Collider? col;

    protected override void Awake()
    {
        if (GetComponent<Collider>() is { isTrigger: true } trigger) col = trigger;
    }

    protected override void OnEnable()
    {
        if (col is null && activateOnEnableIfNoTrigger) PushCaption();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) PushCaption();
    }

    public void PushCaption() => PushCaptionOverride(caption);

    public void PushCaptionOverride(string caption)
    {
        if (SubtitleController.Instance is { } controller) controller.DisplaySubtitle(caption);
    }
}
