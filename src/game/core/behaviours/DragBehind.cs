/*
 * Turns a part each frame so that it lags behind its own movement. LateUpdate measures the gap to
 * a trailing point, lets Trail set the rotation from it, and only then moves the point and stores
 * the rotation, since Trail needs last frame's values. Both are tracked even while inactive, so
 * switching on does not start from a stale position.
 */
namespace Morvantic;

/// <summary>A dangling part that trails behind its motion and swings back toward its rest pose.</summary>
public sealed class DragBehind : Behaviour
{
    const float FullDragDistance = 5f;
    const float TurnDegreesPerSecond = 1000f;
    const float CatchUpRate = 10f;

    public Vector3 previousPosition;
    public Quaternion currentRotation = Quaternion.Identity;
    public Quaternion nextRotation = Quaternion.Identity;
    public Quaternion previousRotation = Quaternion.Identity;
    public bool active;
    public bool notAnimated;
    public float dragAmount;
    public Quaternion defaultRotation = Quaternion.Identity;

    protected override void Awake()
    {
        previousPosition = Transform.Position;
        previousRotation = Transform.Rotation;
        defaultRotation = Transform.LocalRotation;
    }

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        var d = Vector3.Distance(previousPosition, p);
        var dt = Time.DeltaTime;
        if (active) Trail(p, d, dt);
        // The trailing point closes a share of the gap: at 0.02 s a frame, 10 × 0.02 is a fifth.
        previousPosition = MathX.MoveTowards(previousPosition, p, d * CatchUpRate * dt);
        previousRotation = Transform.Rotation;
    }

    void Trail(Vector3 p, float d, float dt)
    {
        currentRotation = Transform.Rotation;
        var trailed = currentRotation;
        if (d > 0f)
        {
            // Point back along the motion, then tip the part so that it hangs along that line.
            var look = MathX.LookRotation(previousPosition - p, Transform.Right);
            trailed = MathX.FromToRotation(Vector3.Transform(Vector3.UnitY, look), Vector3.Transform(Vector3.UnitZ, look)) * look;
        }
        // The gap sets how far the part leans: 2.5 units gives half of the full trailing turn.
        nextRotation = currentRotation.SlerpTo(trailed, d / FullDragDistance);
        var r = MathX.RotateTowards(previousRotation, nextRotation, TurnDegreesPerSecond * dt);
        var goal = notAnimated ? (Transform.Parent?.Rotation ?? Quaternion.Identity) * defaultRotation : currentRotation;
        // A dragAmount of 0 keeps the trailing rotation, and 1 gives the goal alone.
        Transform.Rotation = r.SlerpTo(goal, dragAmount);
    }
}
