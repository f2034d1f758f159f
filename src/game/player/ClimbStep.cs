/*
 * Turns a push against a low wall into a step up. Each physics step counts down the cooldown and
 * turns the move input into a world direction; a lasting collision then tries its contacts in turn
 * until one passes the direction, steepness and room tests. Those tests leave the raised point in
 * position, which the climb reads to find the ledge top, so the climb must follow them directly. A
 * climb restarts the cooldown, which blocks further ones.
 */
namespace Morvantic;

/// <summary>
/// Lifts the body onto a ledge up to 2.1 units high when the player walks, dashes or slides into it, so
/// that stairs and kerbs need no jump; the camera holds its world height and eases back up.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class ClimbStep : MonoSingleton<ClimbStep>
{
    const float RoomAbove = 0.25f;
    const float SlideLift = 1.125f;
    const float UpperRoom = 1.25f;
    const float FootRadius = 0.499999f;
    const float FaceRadius = 0.5f;
    const float LandingRayDrop = 1.75f;

    public float step = 2.1f;
    public float allowedAngle = 0.1f;
    public float allowedSpeed = 0.1f;
    public float allowedInput = 0.5f;
    public float cooldown;
    public float cooldownMax = 0.1f;
    public float deltaVertical;
    public float deltaHorizontal = 0.6f;
    public Vector3 position;
    public Vector3 movementDirection;
    public int layerMask;

    Rigidbody? rb;
    NewMovement? newMovement;

    // Registers only when enabled, so a copy that wakes disabled never takes over.
    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        layerMask = 1 << Layers.Environment | 1 << Layers.Outdoors;
    }

    protected override void Start() => newMovement = NewMovement.Instance;

    protected override void FixedUpdate()
    {
        // Climbing needs exactly 0, so a countdown that overshoots below zero still blocks until
        // the next physics step resets it.
        cooldown = cooldown <= 0f ? 0f : cooldown - Time.FixedDeltaTime;
        var move = InputManager.Instance?.InputSource.Move.ReadValue<Vector2>() ?? Vector2.Zero;
        movementDirection = MathX.ClampMagnitude(move.X * Transform.Right + move.Y * Transform.Forward, 1f);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (!rb.Exists() || !newMovement.Exists()) return;
        if (newMovement.gc.Exists() && newMovement.gc.forcedOff > 0) return;
        if ((layerMask & 1 << collision.GameObject.Layer) == 0 || cooldown != 0f) return;
        foreach (var contact in collision.contacts)
        {
            if (cooldown != 0f || allowedSpeed != 0f && rb.Velocity.Y >= allowedSpeed) return;
            if (TryClimb(contact, collision)) return;
        }
    }

    bool TryClimb(ContactPoint contact, Collision collision)
    {
        var up = Vector3.UnitY;
        var h = contact.normal.Flat();
        var into = -h.Normalized();
        var direction = newMovement!.boost ? newMovement.dodgeDirection : movementDirection;
        // At the default 0.5, a full push must point within 60 degrees of straight into the wall;
        // a half push fails even head-on.
        if (Vector3.Dot(direction, into) <= allowedInput) return false;
        if (MathF.Abs(Vector3.Dot(up, contact.normal)) >= allowedAngle) return false;
        // Resting bodies sink a hundredth into each other here; the room test starts from the face itself.
        var resting = h.Normalized() * MathF.Max(-contact.separation, 0f);
        position = Transform.Position + resting + up * (step + RoomAbove);
        if (newMovement.sliding) position += up * SlideLift;
        // The column above the body must be free first, then the space half a unit in over the
        // ledge.
        if (Physics.CheckCapsule(position - up * step, position + up * UpperRoom, FootRadius, layerMask, QueryTriggerInteraction.Ignore)) return false;
        var back = h * 0.5f;
        if (Physics.CheckCapsule(position - up * UpperRoom - back, position + up * UpperRoom - back, FaceRadius, layerMask, QueryTriggerInteraction.Ignore)) return false;
        Climb(into, collision);
        return true;
    }

    void Climb(Vector3 into, Collision collision)
    {
        cooldown = cooldownMax;
        var camera = newMovement!.cc;
        var cameraAt = camera.Exists() ? camera.Transform.Position : Vector3.Zero;
        newMovement.rising = true;
        var forward = into * deltaHorizontal;
        var lift = step + deltaVertical;
        // When not sliding, the ray starts 0.6 above the body's origin, so a ledge top 1 below the
        // origin is hit at 1.6 and the lift becomes 2.1 - 1.6 = 0.5. A miss keeps the full lift.
        if (Physics.Raycast(position - Vector3.UnitY * LandingRayDrop + forward, -Vector3.UnitY, out var hit, step, layerMask, QueryTriggerInteraction.Ignore))
        {
            rb!.Velocity = rb.Velocity.WithY(0f);
            lift -= hit.distance;
        }
        Transform.Position += Vector3.UnitY * lift + forward;
        rb!.Velocity = -collision.relativeVelocity;
        if (!camera.Exists()) return;
        camera.Transform.Position = cameraAt;
        // Without this lowered rest position, the next bob or shake reset would snap the view up
        // by the whole lift.
        camera.defaultPos = camera.Transform.LocalPosition;
    }
}
