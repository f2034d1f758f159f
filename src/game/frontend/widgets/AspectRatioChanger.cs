namespace Morvantic;

/// <summary>Moves its fitter's ratio toward a target at a steady rate, so that a panel reshapes smoothly.</summary>
public sealed class AspectRatioChanger : Behaviour
{
    public AspectRatioFitter? arf;
    public float targetRatio = 1.7778f;

    /// <summary>Ratio units a second.</summary>
    public float speed = 1f;

    FramePhase phase;

    protected override void Start()
    {
        phase = new FramePhase(this);
        arf ??= GetComponent<AspectRatioFitter>();
        if (targetRatio == 0f && arf.Exists()) targetRatio = arf.aspectRatio;
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame || !arf.Exists() || arf.aspectRatio == targetRatio) return;
        // Working every second frame, it moves two frames' worth.
        arf.aspectRatio = MathX.MoveTowards(arf.aspectRatio, targetRatio, speed * Time.DeltaTime * 2f);
    }

    public void ChangeRatio(float ratio) => targetRatio = ratio;

    public void ChangeSpeed(float newSpeed) => speed = newSpeed;
}
