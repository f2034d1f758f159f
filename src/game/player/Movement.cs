namespace Morvantic;

/// <summary>
/// The older, third-person body: walks on the raw axes, jumps and wall-jumps on the Jump action, turns its
/// visible model toward where it walks and plays its walk, jump, landing and falling-wind sounds. Nothing
/// else refers to it; it works wherever a scene puts it on a body.
/// </summary>
public sealed class Movement : Behaviour
{
    const float FallingSpeed = -10f;
    const float WindSpeed = -20f;
    const float WindScale = -80f;
    const float MaxWindPitch = 1.5f;
    const float JumpUnit = 1000f;
    const float WallJumpForce = 10000f;
    const float AirControl = 15000f;
    const float JumpVolume = 0.75f;
    const float LandingVolume = 0.5f;
    const float WallJumpPitchStep = 0.25f;
    const float JumpCooldownSeconds = 0.1f;
    const int MaxWallJumps = 3;

    public float walkSpeed;
    public float jumpPower;
    public bool jumpCooldown;
    public bool falling;
    public Rigidbody? rb;
    public Vector3 movementDirection;
    public Vector3 airDirection;
    public Animator? anim;
    public GameObject? body;
    public GameObject? forwardPoint;
    public GroundCheck? gc;
    public WallCheck? wc;
    public PlayerAnimations? pa;
    public Vector3 wallJumpPos;
    public int currentWallJumps;
    public AudioSource? aud, aud2, aud3;
    public int currentSound;
    public AudioClip[] jumpSounds = [];
    public AudioClip? landingSound;
    public AudioClip? finalWallJump;

    protected override void Awake()
    {
        Screen.vSync = false;
        rb = GetComponent<Rigidbody>();
        anim = GetComponentInChildren<Animator>();
        // Enemies' torsos are tagged "Body" too, so the model and its look point are looked for on this body.
        body = Tagged(Tags.Body);
        forwardPoint = Tagged(Tags.Forward);
        gc = GetComponentInChildren<GroundCheck>();
        wc = GetComponentInChildren<WallCheck>();
        pa = GetComponentInChildren<PlayerAnimations>();
        aud = body?.GetComponent<AudioSource>();
        aud2 = gc?.GetComponent<AudioSource>();
        aud3 = wc?.GetComponent<AudioSource>();
    }

    GameObject? Tagged(string tag)
    {
        foreach (var t in GetComponentsInChildren<Transform>(includeInactive: true))
            if (t.GameObject.CompareTag(tag)) return t.GameObject;
        return null;
    }

    bool OnGround => gc.Exists() && gc.onGround;

    protected override void Update()
    {
        if (!rb.Exists()) return;
        var h = LegacyAxes.GetAxisRaw(LegacyAxes.Horizontal);
        var v = LegacyAxes.GetAxisRaw(LegacyAxes.Vertical);
        if (pa.Exists()) pa.onGround = OnGround;
        var vy = rb.Velocity.Y;
        if (!OnGround && vy < FallingSpeed) falling = true;
        FallingWind(vy);
        if (OnGround && falling)
        {
            falling = false;
            if (aud2.Exists()) aud2.PlayOneShot(landingSound, LandingVolume);
        }
        var d = (h * Transform.Right + v * Transform.Forward).Normalized();
        var dt = Time.DeltaTime;
        if (OnGround) Walk(d, dt);
        else Steer(d, dt);
        var jump = InputManager.Instance?.InputSource.Jump;
        if (jump is { WasPerformedThisFrame: true } && !jumpCooldown)
        {
            if (OnGround) Jump();
            else if (wc.Exists() && wc.onWall && currentWallJumps < MaxWallJumps) WallJump();
        }
        Face(h, v);
    }

    /// <summary>The wind of a fall: from 20 a second, louder and higher the faster the fall.</summary>
    void FallingWind(float vy)
    {
        if (!aud3.Exists()) return;
        if (!OnGround && vy < WindSpeed)
        {
            aud3.pitch = MathF.Min(vy / WindScale, MaxWindPitch);
            aud3.volume = vy / WindScale;
        }
        else if (vy > WindSpeed)
        {
            aud3.pitch = 0f;
            aud3.volume = 0f;
        }
    }

    void Walk(Vector3 d, float dt)
    {
        if (aud.Exists()) aud.pitch = 1f;
        currentWallJumps = 0;
        movementDirection = new Vector3(d.X * walkSpeed * dt, 0f, d.Z * walkSpeed * dt);
        rb!.Velocity = movementDirection;
        anim?.SetBool("Run", false);
    }

    /// <summary>In the air, a push toward the walking direction on each axis still short of its speed.</summary>
    void Steer(Vector3 d, float dt)
    {
        var velocity = rb!.Velocity;
        movementDirection = new Vector3(d.X * walkSpeed * dt, velocity.Y, d.Z * walkSpeed * dt);
        airDirection = new Vector3(AirAxis(movementDirection.X, velocity.X), 0f, AirAxis(movementDirection.Z, velocity.Z));
        rb.AddForce(airDirection.Normalized() * AirControl * dt);
    }

    static float AirAxis(float target, float current) =>
        target > 0f && current < target || target < 0f && current > target ? target : 0f;

    void Jump()
    {
        PlayJumpSound(pitch: 1f);
        rb!.Velocity = rb.Velocity.WithY(0f);
        rb.AddForce(Vector3.UnitY * jumpPower * JumpUnit);
        CoolDown();
    }

    void WallJump()
    {
        currentWallJumps++;
        // Each wall jump sounds higher than the last, until the ground resets the pitch.
        PlayJumpSound(pitch: aud.Exists() ? aud.pitch + WallJumpPitchStep : 1f);
        if (currentWallJumps == MaxWallJumps && aud2.Exists()) aud2.PlayOneShot(finalWallJump, JumpVolume);
        wc!.CheckForCols();
        wallJumpPos = Transform.Position - wc.poc;
        rb!.Velocity = Vector3.Zero;
        rb.AddForceAtPosition(wallJumpPos.Normalized() * WallJumpForce, Transform.Position);
        rb.Velocity = rb.Velocity.WithY(0f);
        CoolDown();
    }

    void PlayJumpSound(float pitch)
    {
        if (!aud.Exists() || jumpSounds.Length == 0) return;
        currentSound = Rng.Range(0, jumpSounds.Length);
        aud.clip = jumpSounds[currentSound];
        aud.volume = JumpVolume;
        aud.pitch = pitch;
        aud.Play();
    }

    void CoolDown()
    {
        jumpCooldown = true;
        After(JumpCooldownSeconds, JumpReady);
    }

    void JumpReady() => jumpCooldown = false;

    /// <summary>Walking backward mirrors the point the model looks at, so it backs away still facing ahead.</summary>
    void Face(float h, float v)
    {
        if (forwardPoint is null || body is null) return;
        var (x, z) = v < 0f ? (-h, -v) : h != 0f || v != 0f ? (h, v) : (0f, 1f);
        forwardPoint.Transform.LocalPosition = new Vector3(x, body.Transform.LocalPosition.Y, z);
        var forward = v > 0f || v == 0f && h != 0f;
        anim?.SetBool("WalkF", forward);
        anim?.SetBool("WalkB", v < 0f);
        body.Transform.LookAt(forwardPoint.Transform);
    }
}
