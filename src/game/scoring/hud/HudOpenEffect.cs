namespace Morvantic;

/// <summary>A HUD panel that opens in two steps when it appears: a sliver widens first, then grows tall.</summary>
public sealed class HudOpenEffect : Behaviour
{
    const float Sliver = 0.05f;
    const float Rate = 30f;
    const float Lead = 0.1f;

    public Transform? tran;
    public float originalWidth, originalHeight, originalDepth;
    public bool gotValues;
    public bool animating;
    public bool skip;

    protected override void Awake() => Capture();

    protected override void OnEnable()
    {
        Capture();
        if (skip) return;
        tran!.LocalScale = new Vector3(Sliver, Sliver, tran.LocalScale.Z);
        animating = true;
    }

    /// <summary>Takes the panel's full size now, before anything shrinks it (a HUD message calls it as it shows).</summary>
    public void Force() => Capture();

    public void Skip() => skip = true;

    void Capture()
    {
        if (gotValues) return;
        tran = Transform;
        (originalWidth, originalHeight, originalDepth) = (tran.LocalScale.X, tran.LocalScale.Y, tran.LocalScale.Z);
        gotValues = true;
    }

    protected override void Update()
    {
        if (!animating || tran is null) return;
        if (skip)
        {
            tran.LocalScale = new Vector3(originalWidth, originalHeight, originalDepth);
            animating = false;
            return;
        }
        var dt = Time.UnscaledDeltaTime;
        var (x, y) = (tran.LocalScale.X, tran.LocalScale.Y);
        if (x != originalWidth) x = MathX.MoveTowards(x, originalWidth, dt * (originalWidth - x + Lead) * Rate);
        else if (y != originalHeight) y = MathX.MoveTowards(y, originalHeight, dt * (originalHeight - y + Lead) * Rate);
        tran.LocalScale = new Vector3(x, y, originalDepth);
        if (x == originalWidth && y == originalHeight) animating = false;
    }
}
