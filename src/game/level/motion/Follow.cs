/*
 * Awake merges the restricting colliders into one box and falls back to the player when no target
 * was given. Update then copies rotation first and position second, on the frames its phase
 * admits, reading the target's world values each time. A target that is missing or gone stops the
 * following, and takes this object with it if destroyIfNoTarget is set.
 */
namespace Morvantic;

/// <summary>
/// Keeps to another object (the player by default): its position on the chosen axes, optionally inside a
/// box of colliders, and its rotation on the chosen axes. Gone with its target when asked.
/// </summary>
public sealed class Follow : Behaviour
{
    public float speed;
    public Transform? target;
    public bool mimicPosition = true;
    public bool applyPositionLocally;
    public bool followX = true, followY = true, followZ = true;
    public bool mimicRotation;
    public bool applyRotationLocally;
    public bool rotX = true, rotY = true, rotZ = true;
    public bool followingPlayer;
    public Collider?[] restrictToColliderBounds = [];
    public Bounds area;
    public bool destroyIfNoTarget;

    FramePhase _optPhase;
    bool restricted;

    protected override void Awake()
    {
        _optPhase = new FramePhase(this);
        foreach (var c in restrictToColliderBounds)
        {
            if (!c.Exists()) continue;
            // The first collider replaces the box, because growing a default one would pull the
            // world origin into it. The bounds are read once, so colliders that move later do not
            // shift the area.
            if (!restricted) area = c.Bounds;
            else area.Encapsulate(c.Bounds);
            restricted = true;
        }
        if (target is null && NewMovement.Instance is { } body)
        {
            target = body.Transform;
            followingPlayer = true;
        }
    }

    protected override void Update()
    {
        if (target is null || !target.Exists())
        {
            if (destroyIfNoTarget) Obj.Destroy(GameObject);
            return;
        }
        if (!_optPhase.IsThisFrame) return;
        if (mimicRotation) MimicRotation(target);
        if (mimicPosition) MimicPosition(target, Time.DeltaTime * 2f);
    }

    void MimicRotation(Transform to)
    {
        var own = applyRotationLocally ? Transform.LocalEulerAngles : Transform.EulerAngles;
        var theirs = to.EulerAngles;
        // For the player, pitch comes from the camera controller, negated, and not from the
        // target's own transform; yaw and roll still do.
        var x = followingPlayer && rotX && CameraController.Instance is { } cc ? -cc.rotationX : rotX ? theirs.X : own.X;
        var angles = new Vector3(x, rotY ? theirs.Y : own.Y, rotZ ? theirs.Z : own.Z);
        if (applyRotationLocally) Transform.LocalEulerAngles = angles;
        else Transform.EulerAngles = angles;
    }

    void MimicPosition(Transform to, float step)
    {
        var own = Transform.Position;
        var goal = new Vector3(followX ? to.Position.X : own.X, followY ? to.Position.Y : own.Y, followZ ? to.Position.Z : own.Z);
        // Zero speed means snapping straight to the goal. Otherwise a speed of 5 with a frame of
        // 0.02 seconds moves at most 0.04 * 5 = 0.2 units. Either way a restricted follower ends
        // inside the box, clamped in world space.
        if (speed != 0f)
        {
            if (applyPositionLocally) Transform.LocalPosition = MathX.MoveTowards(Transform.LocalPosition, goal, step * speed);
            else Transform.Position = MathX.MoveTowards(own, goal, step * speed);
            if (restricted) Transform.Position = area.ClosestPoint(Transform.Position);
        }
        else if (restricted) Transform.Position = area.ClosestPoint(goal);
        else if (applyPositionLocally) Transform.LocalPosition = goal;
        else Transform.Position = goal;
    }
}
