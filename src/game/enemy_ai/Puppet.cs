namespace Morvantic;

/// <summary>
/// The Puppet: a marionette of stitched flesh hung from its own cut strings. It walks at the floor below the
/// player and, once within five units, throws itself into a lunging swing that opens its hit box. It heeds no
/// difficulty and no blindness: it keeps chasing and swinging whatever the player does.
/// </summary>
public sealed class Puppet : EnemyBehaviour
{
    public const string SwingState = "Swing";
    public const float SwingRangeSqr = 25f;

    /// <summary>The lunge inside a swing, in units a second, whatever the speed modifier.</summary>
    public const float LungeSpeed = 15f;

    const float NearThink = 0.25f;
    const float FarThink = 0.5f;
    const float FarPath = 10f;
    const float FloorProbe = 120f;
    const float WalkingSpeed = 1.5f;
    const float FlashScale = 6f;

    static readonly int WalkingId = Animator.StringToHash("Walking");

    public SwingCheck2? sc;
    public Machine? mach;
    public Rigidbody? rb;
    public bool inAction;
    public bool moving;
    public Transform? myTransform;
    public PlayerTracker? playerTracker;

    /// <summary>The rattle of its strings as it draws back for a swing.</summary>
    public GameObject? windUpSound;

    bool started;
    readonly Action slowUpdate;

    public Puppet() => slowUpdate = SlowUpdate;

    protected override void Awake() => FindParts();

    protected override void Start()
    {
        FindParts();
        myTransform = Transform;
        mach ??= body as Machine ?? GetComponent<Machine>();
        rb ??= GetComponent<Rigidbody>();
        playerTracker ??= PlayerTracker.Instance;
        started = thinking = true;
        SlowUpdate();
    }

    // A disable cancels the think loop; enabled again, it walks on.
    protected override void OnEnable()
    {
        if (started) ResumeThinking(slowUpdate);
    }

    protected override float ThinkDelay() => EnemyUpdateUtility.GetUpdateRate(nma, NearThink, FarThink, FarPath);

    bool Down => eid is { dead: true } || mach is { limp: true };

    public Transform? GetTarget() => (playerTracker ??= PlayerTracker.Instance)?.GetTarget();

    void SlowUpdate()
    {
        CancelCalls(slowUpdate);
        After(ThinkDelay(), slowUpdate);
        if (Down || mach is { falling: true }) return;
        if (GetTarget() is not { } target || inAction || !Steerable(nma)) return;
        if (Physics.Raycast(target.Position, -Vector3.UnitY, out var hit, FloorProbe, LayerMaskDefaults.Get(LMD.Environment), QueryTriggerInteraction.Ignore))
            nma!.SetDestination(hit.point);
    }

    Vector3 FlatTarget(Transform? target) =>
        target.Exists() ? ToPlanePos(target.Position) : Transform.Position + Transform.Forward;

    protected override void Update()
    {
        if (!started || Down) return;
        var target = GetTarget();
        var flat = FlatTarget(target);
        if (!inAction && target.Exists())
        {
            if ((flat - Transform.Position).LengthSquared() < SwingRangeSqr) Swing();
        }
        else if (moving && rb.Exists())
            rb.MovePosition(rb.Position + Transform.Forward * (LungeSpeed * Time.DeltaTime));
        if (anim.Exists()) anim.SetBool(WalkingId, !inAction && nma.Exists() && nma.Enabled && nma.Velocity.Length() > WalkingSpeed);
    }

    public void Swing()
    {
        inAction = true;
        if (nma.Exists()) nma.Enabled = false;
        anim?.Play(SwingState, 0, 0f);
        FaceAt(FlatTarget(GetTarget()));
        if (windUpSound.Exists()) Obj.Instantiate(windUpSound, Transform.Position, Transform.Rotation, Transform);
        // The warning: its blow can be turned back until the lunge ends.
        if (sc.Exists() && DefaultReferenceManager.Instance?.parryableFlash is { } flash && flash.Exists())
            Obj.Instantiate(flash, sc.Transform.Position + Vector3.UnitY, Transform.Rotation).Transform.LocalScale *= FlashScale;
    }

    public void DamageStart()
    {
        if (Down) return;
        sc?.DamageStart();
        if (mach.Exists()) mach.parryable = true;
        moving = true;
    }

    public void DamageStop()
    {
        sc?.DamageStop();
        if (mach.Exists()) mach.parryable = false;
        moving = false;
    }

    public void StopAction()
    {
        if (Down) return;
        inAction = false;
        if (mach is { gc: { onGround: true } } && nma.Exists()) nma.Enabled = true;
    }
}
