namespace Morvantic;

/// <summary>
/// The Guttertank: a heavy machine with a rocket launcher and a great fist, which also lays landmines. It walks
/// at its target (or holds its post), and once it has seen the target for half a second it punches one that is
/// close, or will be within half a second, fires a rocket at where a far one will be, and, whenever its mine
/// timer allows and no mine lies near, lays a landmine. A punch that misses leaves it staggered and open to a
/// parry; one that lands is followed at once by another while the target stays close. Its actions and its
/// death are in <c>Guttertank.Actions.cs</c>.
/// </summary>
public sealed partial class Guttertank : EnemyBehaviour
{
    public const float PunchRangeSqr = 100f;
    public const float ShootRangeSqr = 225f;
    public const float MineSpacingSqr = 225f;
    public const float WalkingVelocitySqr = 6.25f;
    public const int MostMines = 5;

    const float NearThink = 0.25f;
    const float FarThink = 0.5f;
    const float FarPath = 10f;
    const float PredictAhead = 0.5f;
    const float SightNeeded = 0.5f;
    const float MineRetry = 0.5f;
    const float FastTurn = 360f;
    const float LungeTurn = 90f;
    const float AimBlendRate = 5f;
    const float AgentPerAnimSpeed = 20f;
    const float LungeSpeed = 75f;

    // By difficulty: the animation's speed, which the walk follows.
    static readonly float[] AnimSpeeds = [0.6f, 0.8f, 0.9f, 1f];

    static readonly int WalkingId = Animator.StringToHash("Walking");

    public bool gotValues;
    public bool dead;
    public bool inAction;
    public bool moveForward;
    public bool trackInAction;
    public bool overrideTarget;
    public bool lookAtTarget;
    public bool punching;
    public bool lastPunchHitPlayer;
    public float aimRotationLerp;
    public float punchCooldown;
    public float shootCooldown = 1f;
    public float lineOfSightTimer;
    public float mineCooldown = 2f;
    public Vector3 stationaryPosition;
    public Vector3 overrideTargetPosition;
    public Transform? myTransform;
    public Machine? mach;
    public Rigidbody? rb;
    public Collider? col;
    public GoreZone? gz;
    public readonly List<Landmine?> placedMines = [];
    public int envMask;
    public bool stationary;
    public SwingCheck2? sc;
    public Transform? shootPoint;
    public GameObject? rocket;
    public GameObject? rocketParticle;
    public Transform? aimBone;
    public Landmine? landmine;
    public GameObject? punchPrepSound;
    public GameObject? rocketPrepSound;
    public GameObject? minePrepSound;

    /// <summary>The dust and boom where the fist strikes the floor after a miss.</summary>
    public GameObject? fistSlamEffect;
    public Quaternion torsoDefaultRotation = Quaternion.Identity;

    readonly Action slowUpdate;

    public Guttertank() => slowUpdate = SlowUpdate;

    float AnimSpeed => anim.Exists() ? anim.speed : 1f;

    protected override void Awake() => FindParts();

    protected override void Start() => GetValues();

    protected override void OnEnable()
    {
        if (gotValues && !dead) ResumeThinking(slowUpdate);
    }

    void GetValues()
    {
        if (gotValues) return;
        gotValues = true;
        myTransform = Transform;
        FindParts();
        mach ??= body as Machine ?? GetComponent<Machine>();
        rb ??= GetComponent<Rigidbody>();
        col ??= GetComponent<Collider>();
        if (envMask == 0) envMask = LayerMaskDefaults.Get(LMD.Environment);
        shootCooldown = Rng.Range(0.75f, 1.25f);
        mineCooldown = Rng.Range(2f, 3f);
        stationaryPosition = Transform.Position;
        if (aimBone.Exists()) torsoDefaultRotation = Quaternion.Inverse(Transform.Rotation) * aimBone.Rotation;
        ReadDifficulty();
        gz = GoreZone.ResolveGoreZone(Transform);
        SetSpeed();
        thinking = true;
        SlowUpdate();
    }

    /// <summary>Also the answer to a change of buffs.</summary>
    public void UpdateBuff() => SetSpeed();

    public void SetSpeed()
    {
        ReadDifficulty();
        var speed = Pick<float>(AnimSpeeds) * SpeedModifier;
        if (anim.Exists()) anim.speed = speed;
        if (nma.Exists()) nma.speed = speed * AgentPerAnimSpeed;
    }

    /// <summary>The target while there is a valid one; none while the blind cheat is on, so that it stands and its timers stop.</summary>
    EnemyTarget? CurrentTarget =>
        !MORVANTIC.Cheats.BlindEnemies.Blind && eid.Exists() && eid.target is { isValid: true } target ? target : null;

    protected override float ThinkDelay() => EnemyUpdateUtility.GetUpdateRate(nma, NearThink, FarThink, FarPath);

    void SlowUpdate()
    {
        if (dead || !nma.Exists()) return;
        CancelCalls(slowUpdate);
        After(ThinkDelay(), slowUpdate);
        if (inAction || CurrentTarget is not { } target || !Steerable(nma)) return;
        nma!.SetDestination(stationary ? stationaryPosition : target.position);
    }

    protected override void Update()
    {
        if (dead || !gotValues) return;
        if (eid is { dead: true })
        {
            dead = true;
            return;
        }
        if (CurrentTarget is not { } target) return;
        var t = Time.DeltaTime;
        var m = SpeedModifier;
        if (inAction) TrackInAction(target);
        else ChooseAction(target, t, m);
        punchCooldown = MathX.MoveTowards(punchCooldown, 0f, t * m);
        if (anim.Exists() && nma.Exists() && nma.Enabled) anim.SetBool(WalkingId, nma.Velocity.LengthSquared() > WalkingVelocitySqr);
    }

    void TrackInAction(EnemyTarget target)
    {
        if (!trackInAction && !moveForward) return;
        var aim = overrideTarget ? overrideTargetPosition : target.headPosition;
        TurnToward(aim, trackInAction ? FastTurn : LungeTurn);
    }

    void ChooseAction(EnemyTarget target, float t, float m)
    {
        var d2 = (target.position - Transform.Position).LengthSquared();
        var p2 = (target.PredictTargetPosition(PredictAhead) - Transform.Position).LengthSquared();
        lineOfSightTimer = MathX.MoveTowards(lineOfSightTimer, SeesHead(target.position, target.headPosition, envMask) ? 1f : 0f, t * m);
        shootCooldown = MathX.MoveTowards(shootCooldown, 0f, t * m);
        // Busy watching its target, it lays mines at half the pace.
        mineCooldown = MathX.MoveTowards(mineCooldown, 0f, t * m * (lineOfSightTimer >= SightNeeded ? 0.5f : 1f));
        if (lineOfSightTimer >= SightNeeded)
        {
            if (punchCooldown <= 0f && (d2 < PunchRangeSqr || p2 < PunchRangeSqr)) Punch();
            else if (d2 > ShootRangeSqr && shootCooldown <= 0f) PrepRocket();
        }
        if (mineCooldown > 0f || !landmine.Exists()) return;
        if (CheckMines()) PrepMine();
        else mineCooldown = MineRetry;
    }

    /// <summary>Whether a mine may be laid: fewer than five of its own stand, and none of anyone's lies within 15 units.</summary>
    public bool CheckMines()
    {
        PruneDeadMines();
        if (placedMines.Count >= MostMines) return false;
        if (GrenadeList.Instance is not { } registry) return true;
        foreach (var mine in registry.landmineList)
            if (mine.Exists() && (mine.Transform.Position - Transform.Position).LengthSquared() < MineSpacingSqr)
                return false;
        return true;
    }

    public void PruneDeadMines() => placedMines.RemoveAll(static mine => !mine.Exists());

    protected override void LateUpdate()
    {
        if (dead || !gotValues || !anim.Exists() || CurrentTarget is not { } target) return;
        aimRotationLerp = MathX.MoveTowards(aimRotationLerp, inAction && lookAtTarget ? 1f : 0f, Time.DeltaTime * AimBlendRate);
        if (aimRotationLerp <= 0f || !aimBone.Exists()) return;
        var point = overrideTarget ? overrideTargetPosition : punching ? target.position : target.headPosition;
        AimBone(aimBone, torsoDefaultRotation, point, aimRotationLerp);
        // The fist drives along the hull's facing, so that a blow knocks the player the way the hull looks.
        if (!sc.Exists()) return;
        sc.knockBackDirectionOverride = true;
        sc.knockBackDirection = aimBone.Forward;
    }

    protected override void FixedUpdate()
    {
        if (dead || !gotValues || !inAction || !moveForward || !rb.Exists()) return;
        rb.IsKinematic = false;
        var forward = Transform.Forward * (LungeSpeed * AnimSpeed * SpeedModifier);
        rb.Velocity = new Vector3(forward.X, rb.Velocity.Y, forward.Z);
    }
}
