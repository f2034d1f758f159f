namespace Morvantic;

/// <summary>
/// A piece of scenery that drifts for ever: it slides at a steady velocity and, once it has strayed further
/// than its reach from its parent, jumps back across to the far side, so a row of them reads as an endless stream.
/// </summary>
public sealed class EndlessScrollingPiece : Behaviour
{
    public Rigidbody? rb;

    /// <summary>Units a second, in world space.</summary>
    public Vector3 velocity;

    /// <summary>How far from its parent it strays before it wraps round.</summary>
    public float maxDistance = 10f;

    protected override void Awake()
    {
        if (!rb.Exists()) rb = GetComponent<Rigidbody>();
    }

    protected override void FixedUpdate()
    {
        if (!rb.Exists()) return;
        var home = Transform.Parent is { } parent ? parent.Position : Vector3.Zero;
        var at = rb.Position;
        if (Vector3.Distance(at, home) > maxDistance && velocity.LengthSquared() > 0f) at -= velocity.Normalized() * (2f * maxDistance);
        rb.MovePosition(at + velocity * Time.FixedDeltaTime);
    }
}
