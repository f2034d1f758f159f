using System.Text.RegularExpressions;

namespace Morvantic;

/// <summary>
/// One line on screen: it fades in, holds for a base time plus a little for each letter, and fades out once
/// its hold is over and the line before it in its chain has started to go. A line tied to a source fades with
/// the listener's distance from it.
/// </summary>
public sealed partial class Subtitle : Behaviour
{
    public AudioSource? distanceCheckObject;
    public Subtitle? nextInChain;

    /// <summary>Alpha gained per second while fading in.</summary>
    public float fadeInSpeed = 0.001f;
    public float holdForBase = 2f;
    public float holdForPerChar = 0.1f;

    /// <summary>Alpha lost per second while fading out.</summary>
    public float fadeOutSpeed = 0.0001f;

    /// <summary>Width added each side of the text when the line is fitted.</summary>
    public float paddingHorizontal;
    public Label uiText = null!;

    public float currentAlpha;
    public bool isFadingIn;
    public bool chainContinue;
    public float holdFor;
    public bool isFadingOut;
    public TimeSince holdingSince;
    public float baseAlpha = 1f;
    CanvasGroup? group;
    UIRect? rectTransform;
    FramePhase phase;

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();

    protected override void Awake()
    {
        group = GetComponent<CanvasGroup>();
        rectTransform = GetComponent<UIRect>();
        phase = new FramePhase(this);
    }

    protected override void OnEnable()
    {
        Fit();
        holdFor = holdForBase + holdForPerChar * Tags().Replace(uiText.text, "").Length;
        currentAlpha = 0f;
        isFadingIn = true;
    }

    /// <summary>Lets the line fade out once its hold is over.</summary>
    public void ContinueChain() => chainContinue = true;

    /// <summary>Sizes the line to its text, a physics step from now, when the text has been set.</summary>
    public void Fit() => StartRoutine(Fitting());

    IEnumerator<Wait?> Fitting()
    {
        yield return Wait.Step;
        var width = uiText.PreferredSize().X;
        if (uiText.GetComponent<UIRect>() is { } text) text.sizeDelta = new Vector2(width, text.sizeDelta.Y);
        if (rectTransform is not null) rectTransform.sizeDelta = new Vector2(width + 2f * paddingHorizontal, rectTransform.sizeDelta.Y);
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame) return;
        var dt = Time.DeltaTime;
        FollowDistance();
        if (isFadingIn)
        {
            currentAlpha += 2f * dt * fadeInSpeed;
            if (currentAlpha >= 1f)
            {
                currentAlpha = 1f;
                isFadingIn = false;
                holdingSince = 0f;
            }
        }
        else if (!isFadingOut)
        {
            if (distanceCheckObject is not null && group is not null) group.alpha = baseAlpha * currentAlpha;
            if (holdingSince > holdFor && chainContinue)
            {
                isFadingOut = true;
                SubtitleController.Instance?.NotifyHoldEnd(this);
                if (nextInChain.Exists()) nextInChain.ContinueChain();
            }
            return;
        }
        else
        {
            currentAlpha -= 2f * dt * fadeOutSpeed;
            if (currentAlpha <= 0f) Obj.Destroy(GameObject);
        }
        if (group is not null) group.alpha = baseAlpha * currentAlpha;
    }

    void FollowDistance()
    {
        if (distanceCheckObject is null)
        {
            baseAlpha = 1f;
            return;
        }
        if (!distanceCheckObject.Exists() || CameraController.Instance is not { } camera) return;
        var source = distanceCheckObject;
        var d = Vector3.Distance(camera.Transform.Position, source.Transform.Position);
        var mid = source.minDistance + (source.maxDistance - source.minDistance) * 0.5f;
        if (d <= mid)
        {
            baseAlpha = 1f;
            return;
        }
        var t = MathX.Clamp01((d - mid) / (source.maxDistance - mid));
        baseAlpha = source.rolloffMode switch
        {
            AudioRolloffMode.Logarithmic => 1f - MathX.Clamp01(MathF.Log10(d - mid) / MathF.Log10(source.maxDistance - mid)),
            AudioRolloffMode.Linear => 1f - t,
            AudioRolloffMode.Custom when source.customRolloff is { } curve => curve.Evaluate(t),
            _ => baseAlpha,
        };
    }
}
