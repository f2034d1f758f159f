namespace Morvantic;

/// <summary>
/// The Gutterman: a slow machine behind a shield with a rotary gun for a right arm. It walks at its target;
/// while it sees the target the gun winds up, and from half wound up it slows to half speed and swings torso
/// and gun onto a tracking point that chases the target's head, firing a stream of bullets once fully wound
/// up with a clear line. Up close it bashes with the shield, or smacks with its arm once the shield is gone;
/// only the smack can be parried. A heavy punch or a hammer breaks the shield for good. It dies by falling
/// over, and the corpse bursts. Its attacks and its death are in <c>Gutterman.Actions.cs</c>.
/// </summary>
public sealed partial class Gutterman : EnemyBehaviour
{
    public const float BashRange = 12f;
    public const float BashRangeSqr = 144f;
    public const float MeleeCooldownAfterBash = 5f;
    public const float WalkingVelocitySqr = 6.25f;

    const float NearThink = 0.2f;
    const float FarThink = 0.5f;
    const float FarPath = 10f;
    const float EyeLift = 1f;
    const float AimAhead = 30f;
    const float ActionAimAhead = 5f;
    const float SightRate = 2f;
    const float SlowModeRate = 2.5f;
    const float FastTurn = 360f;
    const float LungeTurn = 90f;
    const float TorsoReach = 60f;
    const float BarrelSpin = -3600f;
    const float WhinePitch = 3f;
    const int FireLayer = 1;

    // By difficulty: animation speed, walking speed, wind-up per second and the growth of the aim speed while firing.
    static readonly float[] AnimSpeeds = [0.8f, 0.9f, 1f, 1f];
    static readonly float[] WalkSpeeds = [8f, 9f, 10f, 10f];
    static readonly float[] WindupSpeeds = [0.5f, 0.75f, 1f, 1f];
    static readonly float[] TrackingGrowth = [0.35f, 0.5f, 0.8f, 1f];

    static readonly int ShieldId = Animator.StringToHash("Shield");
    static readonly int DeadId = Animator.StringToHash("Dead");
    static readonly int WalkSpeedId = Animator.StringToHash("WalkSpeed");
    static readonly int WalkingId = Animator.StringToHash("Walking");

    public bool gotValues;
    public Machine? mach;
    public Rigidbody? rb;
    public Transform? cachedTransform;
    public float defaultMovementSpeed;
    public bool dead;

    /// <summary>Kept for the scene; the behaviour never changes it.</summary>
    public bool fallen;
    public bool exploded;
    public bool hasShield = true;
    public GameObject?[] shield = [];
    public Transform? torsoAimBone;
    public Transform? gunAimBone;
    public Quaternion torsoDefaultRotation = Quaternion.Identity;
    public SwingCheck2? sc;
    public SwingCheck2? shieldlessSwingcheck;
    public bool inAction;
    public bool attacking;
    public bool moveForward;
    public bool trackInAction;
    public Transform? shootPoint;
    public GameObject? beam;
    public float windup;
    public float windupSpeed;
    public AudioSource? windupAud;
    public Transform? windupBarrel;
    public Quaternion barrelRotation = Quaternion.Identity;
    public bool slowMode;
    public float slowModeLerp;
    public bool firing;
    public float bulletCooldown;
    public float lineOfSightTimer;
    public float trackingSpeed;
    public float trackingSpeedMultiplier;
    public float defaultTrackingSpeed = 1f;
    public Vector3 trackingPosition;
    public Vector3 lastKnownPosition;
    public TimeSince lastParried;
    public int envMask;
    public GameObject? playerUnstucker;
    public GameObject? fallingKillTrigger;
    public GameObject? fallEffect;
    public GameObject? corpseExplosion;
    public GameObject? shieldBreakEffect;
    public GameObject? bonkSound;
    public GameObject? releaseSound;
    public GameObject? deathSound;

    /// <summary>The gun bone's pose in its parent as the model left it, which the aim blends away from.</summary>
    Quaternion gunRestRotation = Quaternion.Identity;

    readonly Action slowUpdate;

    public Gutterman() => slowUpdate = SlowUpdate;

    bool OnGround => mach is { gc: { onGround: true } };

    float AnimSpeed => anim.Exists() ? anim.speed : 1f;

    protected override void Awake()
    {
        FindParts();
        mach = body as Machine ?? GetComponent<Machine>();
        rb ??= GetComponent<Rigidbody>();
    }

    protected override void Start() => GetValues();

    protected override void OnEnable()
    {
        if (gotValues && !dead) ResumeThinking(slowUpdate);
    }

    void GetValues()
    {
        if (gotValues) return;
        gotValues = true;
        cachedTransform = Transform;
        if (envMask == 0) envMask = LayerMaskDefaults.Get(LMD.Environment);
        FindParts();
        mach ??= body as Machine ?? GetComponent<Machine>();
        rb ??= GetComponent<Rigidbody>();
        if (dead)
        {
            anim?.Play("Death", 0, 1f);
            return;
        }
        ReadDifficulty();
        if (!hasShield)
            foreach (var part in shield) part?.SetActive(false);
        anim?.SetBool(ShieldId, hasShield);
        if (torsoAimBone.Exists()) torsoDefaultRotation = Quaternion.Inverse(Transform.Rotation) * torsoAimBone.Rotation;
        if (gunAimBone.Exists()) gunRestRotation = gunAimBone.LocalRotation;
        lastParried = MeleeCooldownAfterBash;
        if (windupBarrel.Exists()) barrelRotation = windupBarrel.LocalRotation;
        if (windupAud.Exists() && windupAud.pitch != 0f) windupAud.Play();
        SetSpeed();
        thinking = true;
        SlowUpdate();
    }

    /// <summary>Also the answer to a change of buffs.</summary>
    public void UpdateBuff() => SetSpeed();

    public void SetSpeed()
    {
        ReadDifficulty();
        var m = SpeedModifier;
        if (anim.Exists()) anim.speed = Pick<float>(AnimSpeeds) * m;
        defaultMovementSpeed = Pick<float>(WalkSpeeds) * m;
        windupSpeed = Pick<float>(WindupSpeeds) * m;
        trackingSpeedMultiplier = Pick<float>(TrackingGrowth);
        if (nma.Exists()) nma.speed = slowMode ? defaultMovementSpeed / 2f : defaultMovementSpeed;
        defaultTrackingSpeed = 1f;
        if (trackingSpeed < 1f) trackingSpeed = 1f;
    }

    /// <summary>
    /// The target's position and head when there is a valid target; false with both zero otherwise, and while
    /// the blind cheat is on, so that it aims at nothing, walks nowhere and never bashes.
    /// </summary>
    public bool TryGetAimTarget(ref Vector3 targetPos, ref Vector3 headPos)
    {
        if (!MORVANTIC.Cheats.BlindEnemies.Blind && eid.Exists() && eid.target is { isValid: true } target)
        {
            targetPos = target.position;
            headPos = target.headPosition;
            return true;
        }
        targetPos = Vector3.Zero;
        headPos = Vector3.Zero;
        return false;
    }

    protected override float ThinkDelay() => EnemyUpdateUtility.GetUpdateRate(nma, NearThink, FarThink, FarPath);

    void SlowUpdate()
    {
        if (dead) return;
        CancelCalls(slowUpdate);
        After(ThinkDelay(), slowUpdate);
        Vector3 targetPos = default, headPos = default;
        var aim = TryGetAimTarget(ref targetPos, ref headPos);
        if (!inAction && aim && Steerable(nma)) nma!.SetDestination(targetPos);
        firing = slowMode && windup >= 0.5f && aim && (firing || windup >= 1f) && OnGround && ClearLine(headPos);
    }

    /// <summary>Nothing of the environment between a point a unit above the body and the head.</summary>
    bool ClearLine(Vector3 headPos)
    {
        var from = Transform.Position + Vector3.UnitY * EyeLift;
        var to = headPos - from;
        return !Physics.Raycast(from, to.Normalized(), to.Length(), envMask, QueryTriggerInteraction.Ignore);
    }

    protected override void Update()
    {
        if (dead || !gotValues) return;
        var t = Time.DeltaTime;
        Vector3 targetPos = default, headPos = default;
        var aim = TryGetAimTarget(ref targetPos, ref headPos);
        var goal = lineOfSightTimer >= 0.9f || lineOfSightTimer > 0f && slowMode ? 1f : 0f;
        windup = MathX.MoveTowards(windup, goal, t * windupSpeed);
        if (windupAud.Exists())
        {
            windupAud.pitch = windup * WhinePitch;
            if (windupAud.pitch == 0f) windupAud.Stop();
            else if (!windupAud.IsPlaying) windupAud.Play();
        }
        if (inAction) ActionStep(t, aim, targetPos, headPos);
        else FreeStep(t, aim, targetPos, headPos);
        slowModeLerp = MathX.MoveTowards(slowModeLerp, slowMode ? 1f : 0f, t * SlowModeRate);
        if (!anim.Exists()) return;
        anim.SetFloat(WalkSpeedId, slowMode ? 0.5f : 1f);
        anim.SetBool(WalkingId, nma.Exists() && nma.Velocity.LengthSquared() > WalkingVelocitySqr);
        anim.SetLayerWeight(FireLayer, firing ? 1f : 0f);
    }

    void ActionStep(float t, bool aim, Vector3 targetPos, Vector3 headPos)
    {
        firing = false;
        if (nma.Exists()) nma.updateRotation = false;
        if (difficulty <= 1) windup = 0f;
        if (!aim) return;
        var flat = Vector3.Distance(targetPos.WithY(Transform.Position.Y), Transform.Position);
        trackingPosition = Transform.Position + Transform.Forward * MathF.Max(ActionAimAhead, flat) + Vector3.UnitY * (headPos.Y - Transform.Position.Y);
        if (trackInAction || moveForward) TurnToward(targetPos, trackInAction ? FastTurn : LungeTurn);
    }

    void FreeStep(float t, bool aim, Vector3 targetPos, Vector3 headPos)
    {
        lineOfSightTimer = MathX.MoveTowards(lineOfSightTimer, aim && SeesHead(targetPos, headPos, envMask) ? 1f : 0f, SightRate * t);
        if (windup >= 0.5f)
        {
            if (!slowMode && aim) trackingPosition = Transform.Position + Transform.Forward * MathF.Max(AimAhead, Vector3.Distance(Transform.Position, headPos));
            slowMode = true;
        }
        else if (windup <= 0f && slowMode)
        {
            slowMode = false;
            if (releaseSound.Exists()) Obj.Instantiate(releaseSound, Transform.Position, Quaternion.Identity);
        }
        if (!OnGround) firing = false;
        if (!slowMode) trackingSpeed = defaultTrackingSpeed;
        else if (firing) trackingSpeed += trackingSpeedMultiplier * t * (hasShield ? 2f : 5f) * SpeedModifier;
        if (slowMode)
        {
            if (nma.Exists()) nma.updateRotation = false;
            if (aim)
            {
                if (lineOfSightTimer > 0f) lastKnownPosition = headPos;
                trackingPosition = MathX.MoveTowards(trackingPosition, lastKnownPosition, t * (Vector3.Distance(trackingPosition, headPos) + trackingSpeed));
            }
            FaceAt(trackingPosition);
        }
        else if (nma.Exists()) nma.updateRotation = true;
        if (nma.Exists()) nma.speed = slowMode ? defaultMovementSpeed / 2f : defaultMovementSpeed;
        if (aim && lineOfSightTimer >= 0.5f && lastParried > MeleeCooldownAfterBash && OnGround
            && (targetPos - Transform.Position).LengthSquared() < BashRangeSqr)
            ShieldBash();
    }

    protected override void LateUpdate()
    {
        if (dead || !gotValues) return;
        if (inAction) AimTorso(1f, clamp: true);
        else if (slowModeLerp > 0f)
        {
            AimTorso(slowModeLerp, clamp: false);
            AimGun(slowModeLerp);
        }
        if (!windupBarrel.Exists()) return;
        windupBarrel.LocalRotation = barrelRotation;
        if (windup <= 0f) return;
        windupBarrel.LocalRotation *= MathX.AngleAxis(BarrelSpin * windup * Time.DeltaTime, Vector3.UnitY);
        barrelRotation = windupBarrel.LocalRotation;
    }

    /// <summary>
    /// The torso's rest pose turned as though the body faced the tracking point, with what the clip does to
    /// it on top; in an action at most 60 degrees from its rest, outside one blended in by the aim.
    /// </summary>
    void AimTorso(float blend, bool clamp)
    {
        if (!torsoAimBone.Exists()) return;
        AimBone(torsoAimBone, torsoDefaultRotation, trackingPosition, blend, clamp ? TorsoReach : 180f);
        if (clamp && sc.Exists())
        {
            sc.knockBackDirectionOverride = true;
            sc.knockBackDirection = (trackingPosition - torsoAimBone.Position).Normalized();
        }
    }

    // The gun arm hangs along its bone's down axis: turned a quarter about its left axis, down looks ahead.
    void AimGun(float blend)
    {
        if (!gunAimBone.Exists()) return;
        gunAimBone.LocalRotation = gunRestRotation;
        var direction = trackingPosition - gunAimBone.Position;
        if (direction.LengthSquared() <= MathX.Epsilon) return;
        var look = MathX.LookRotation(direction, Transform.Up) * MathX.AngleAxis(-90f, Vector3.UnitX);
        gunAimBone.Rotation = gunAimBone.Rotation.SlerpTo(look, blend);
    }

    protected override void FixedUpdate()
    {
        if (dead || !gotValues || !rb.Exists()) return;
        if (inAction) rb.IsKinematic = !moveForward;
        if (moveForward) Lunge();
        if (firing) Fire();
        else bulletCooldown -= Time.FixedDeltaTime;
    }

    void Lunge()
    {
        var from = Transform.Position + Vector3.UnitY + Transform.Forward;
        var reach = 22f;
        Vector3 targetPos = default, headPos = default;
        if (TryGetAimTarget(ref targetPos, ref headPos)) reach = MathF.Max(22f, Transform.Position.Y - targetPos.Y + 2.5f);
        var ground = Physics.Raycast(from, -Vector3.UnitY, reach, envMask, QueryTriggerInteraction.Ignore);
        var speed = ground ? (hasShield ? 25f : 45f) * AnimSpeed * SpeedModifier : 0f;
        var forward = Transform.Forward * speed;
        rb!.Velocity = new Vector3(forward.X, rb.Velocity.Y, forward.Z);
    }

    void Fire()
    {
        if (bulletCooldown > 0f)
        {
            bulletCooldown -= Time.FixedDeltaTime;
            return;
        }
        if (!beam.Exists() || !shootPoint.Exists()) return;
        var at = shootPoint.Position + shootPoint.Right * Rng.Range(-0.2f, 0.2f) + shootPoint.Up * Rng.Range(-0.2f, 0.2f);
        var spread = MathX.Euler(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        var behind = shootPoint.Position - shootPoint.Forward * 4f;
        // A muzzle pushed into a wall or the player fires from where the gun meets it, not through it.
        if (Physics.Raycast(behind, shootPoint.Forward, out var hit, 4f, LayerMaskDefaults.Get(LMD.EnvironmentAndPlayer), QueryTriggerInteraction.Ignore)) at = hit.point;
        var bullet = Obj.Instantiate(beam, at, shootPoint.Rotation * spread, GoreZone.ResolveGoreZone(Transform).Transform);
        if (bullet.TryGetComponent<Projectile>(out var p))
        {
            p.safeEnemyType = EnemyType.Gutterman;
            p.damage *= DamageModifier;
        }
        bulletCooldown = 0.05f / windup;
    }
}
