namespace Morvantic;

/// <summary>
/// Lays its page out at once when it opens, and again at the end of that frame, so that code reading the
/// rows' places in between finds them settled; then scrolls its list back to the top.
/// </summary>
public sealed class ForceLayoutRebuilds : Behaviour
{
    public int iterations = 3;
    public bool onEnable = true;
    public bool allChildLayoutElements = true;
    public ScrollRect? scrollRectToReset;
    public UIRect? rectTransform;

    protected override void Awake() => rectTransform ??= GetComponent<UIRect>();

    protected override void OnEnable()
    {
        if (!onEnable) return;
        ForceRebuild();
        StartRoutine(AtEndOfFrame());
    }

    IEnumerator<Wait?> AtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        ForceRebuild();
    }

    /// <summary>
    /// The engine places every rectangle of a canvas in one pass, parents first, so one pass settles the
    /// page with all its groups; more iterations only repeat it.
    /// </summary>
    public void ForceRebuild()
    {
        if (World.Current is { } world)
            for (var i = 0; i < iterations; i++) world.UI.LayoutNow();
        // The engine counts a list's position from its top.
        if (scrollRectToReset.Exists()) scrollRectToReset.NormalizedPosition = scrollRectToReset.NormalizedPosition with { Y = 0f };
    }
}
