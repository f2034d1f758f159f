namespace Morvantic;

/// <summary>The subtitles switch: it shows the stored choice, and a change is stored and takes effect at once.</summary>
public sealed class SubtitlesOption : Behaviour
{
    Toggle? toggle;

    protected override void Awake()
    {
        toggle = GetComponent<Toggle>();
        toggle?.onValueChanged.Add(this, static (o, on) => o.Set(on));
    }

    protected override void OnEnable() => toggle?.SetIsOnWithoutNotify(PrefsManager.Instance?.GetBool(ConfigProperties.SubtitlesEnabled) ?? false);

    public void Set(bool on)
    {
        PrefsManager.Instance?.SetBool(ConfigProperties.SubtitlesEnabled, on);
        if (SubtitleController.Instance is { } controller) controller.subtitlesEnabled = on;
    }
}
