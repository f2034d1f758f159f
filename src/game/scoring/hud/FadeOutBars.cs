namespace Morvantic;

/// <summary>The bars beside the crosshair, which fade out together a while after none of them changed, when the player asks for it.</summary>
public sealed class FadeOutBars : Behaviour
{
    /// <summary>Seconds of full strength after a change; the bars fade over the last of them.</summary>
    public const float FullTime = 2f;

    public bool fadeOut;
    public float fadeOutTime = FullTime;
    public SliderToFillAmount[] slids = [];
    public int updatePhase;

    protected override void Start()
    {
        updatePhase = InstanceId & 1;
        CheckState();
        slids = [.. GetComponentsInChildren<SliderToFillAmount>(includeInactive: true)];
        foreach (var slid in slids) slid.mama = this;
    }

    /// <summary>Reads "crossHairHudFade" and brings the bars back to full.</summary>
    public void CheckState()
    {
        fadeOut = PrefsManager.Required.GetBool(ConfigProperties.CrossHairHudFade);
        fadeOutTime = FullTime;
    }

    protected override void Update()
    {
        if ((Time.FrameCount + updatePhase) % 2 != 0 || !fadeOut) return;
        fadeOutTime = MathX.MoveTowards(fadeOutTime, 0f, Time.UnscaledDeltaTime * 2f);
    }
}
