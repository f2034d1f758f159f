/*
 * Rotate only raises a flag; Update does the turning in local space on the frames its phase
 * admits, then snaps to the goal and fires onComplete. With oneTime set, later calls to Rotate are
 * ignored.
 */
namespace Morvantic;

/// <summary>Turns to one rotation when enabled or asked, optionally slowing near the end, and says when it is there.</summary>
public sealed class RotateToTarget : Behaviour
{
    const float Close = 0.1f;

    public Vector3 target;
    public bool onEnable;
    public bool oneTime;
    public bool beenActivated;
    public bool rotating;
    public bool easeTowards;
    public float speed;
    public MorvanticEvent onComplete = new();

    FramePhase _optPhase;

    protected override void OnEnable()
    {
        _optPhase = new FramePhase(this);
        if (onEnable) Rotate();
    }

    public void Rotate()
    {
        if (oneTime && beenActivated) return;
        beenActivated = true;
        rotating = true;
    }

    protected override void Update()
    {
        if (!rotating || !_optPhase.IsThisFrame) return;
        var goal = MathX.Euler(target);
        var left = MathX.Angle(Transform.LocalRotation, goal);
        // With speed 90 and 30 left, the rate is 30 + 9 = 39. The speed / 10 share keeps the turn
        // from stalling near the end.
        var rate = easeTowards ? MathF.Min(left + speed / 10f, speed) : speed;
        Transform.LocalRotation = MathX.RotateTowards(Transform.LocalRotation, goal, Time.DeltaTime * 2f * rate);
        if (MathX.Angle(Transform.LocalRotation, goal) >= Close) return;
        Transform.LocalRotation = goal;
        // Cleared before the event, so a listener may call Rotate again.
        rotating = false;
        onComplete.Invoke();
    }
}
