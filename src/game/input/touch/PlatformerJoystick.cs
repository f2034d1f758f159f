namespace Morvantic;

/// <summary>
/// The stick of the third-person platformer body: it sets the body's ground velocity directly, turned by
/// the platformer camera's yaw, faster the further the finger pushes, and faces the model the way it runs.
/// </summary>
public sealed class PlatformerJoystick : TouchStick
{
    /// <summary>The platformer body's top running speed, reached at the stick's rim.</summary>
    public const float RunSpeed = 16.5f;

    public static readonly int RunningHash = Animator.StringToHash("Running");

    public PlatformerMovement? platformer;
    public Animator? anim;

    protected override void Start()
    {
        platformer = Obj.FindFirst<PlatformerMovement>();
        if (platformer.Exists()) anim = platformer.GetComponentInChildren<Animator>();
    }

    // The body keeps whatever velocity its own physics leaves it.
    protected override void Released()
    {
        if (anim.Exists()) anim.SetBool(RunningHash, false);
    }

    protected override void Update()
    {
        if (!platformer.Exists() || !isPressed || !TryFollowFinger(out var deflection)) return;
        var v = MathX.ClampMagnitude(deflection, 1f);
        var running = v.Length() > DeadZone;
        if (running) Run(v);
        if (anim.Exists()) anim.SetBool(RunningHash, running);
    }

    void Run(Vector2 v)
    {
        var yaw = platformer!.platformerCamera is { } camera && camera.Exists() ? camera.EulerAngles.Y : 0f;
        var direction = Vector3.Transform(new Vector3(v.X, 0f, v.Y), MathX.Euler(0f, yaw, 0f));
        if (platformer.rb is { } rb && rb.Exists())
            rb.Velocity = new Vector3(direction.X * RunSpeed, rb.Velocity.Y, direction.Z * RunSpeed);
        if (direction != Vector3.Zero && platformer.playerModel is { } model && model.Exists())
            model.Rotation = MathX.LookRotation(direction);
    }
}
