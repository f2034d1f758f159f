using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The Mindflayer: a floating machine that strafes from side to side while it faces its target. Up close it
/// lunges in a parryable swing; from range it looses a volley of homing shots from its tentacles or sweeps a
/// beam across where the target is headed. It teleports away when it loses sight of the target, each time it
/// loses a share of its health, and on the harder difficulties when it has gone too long without a swing,
/// leaving a fading after-image behind. Below 15 health on the harder difficulties it enrages for good. Its
/// teleport, attacks and death are in <c>Mindflayer.Actions.cs</c>.
/// </summary>
public sealed partial class Mindflayer : EnemyBehaviour
{
    public const float MeleeRange = 5f;
    public const float SightRange = 25f;
    public const float SightHeight = 15f;
    public const float OutOfSightLimit = 3f;
    public const float EnrageHealth = 15f;

    const float FirstCooldown = 2f;
    const float BeamChoiceChance = 0.25f;
    const float MeleeTeleportReach = 8f;
    const float MeleeLeftAfterTeleport = 5f;
    const float VibrateReach = 0.2f;
    const float LungeSpeed = 75f;
    const float StrafeSpeed = 5f;
    const float WallProbe = 1f;
    const float StopBeamAngle = 1f;

    // By difficulty: the animation speed, the rate of the ranged cooldown, how fast a beam sweeps, and how long
    // without a swing before it teleports in close (never below the middle difficulty).
    static readonly float[] AnimSpeeds = [0.5f, 0.75f, 1f, 1.35f];
    static readonly float[] CooldownRates = [0.75f, 0.75f, 1f, 1.5f];
    static readonly float[] SweepRates = [0.65f, 0.85f, 1f];
    static readonly float[] MeleeTeleportAfter = [float.PositiveInfinity, float.PositiveInfinity, 15f, 10f];

    public const string HomingTrigger = "HomingAttack";
    public const string BeamTrigger = "BeamAttack";
    public const string MeleeTrigger = "MeleeAttack";
    public const string DeathTrigger = "Death";
    public const string StopBeamTrigger = "StopBeam";

    readonly int homingId = Animator.StringToHash(HomingTrigger);
    readonly int beamId = Animator.StringToHash(BeamTrigger);
    readonly int meleeId = Animator.StringToHash(MeleeTrigger);
    readonly int deathId = Animator.StringToHash(DeathTrigger);
    readonly int stopBeamId = Animator.StringToHash(StopBeamTrigger);

    /// <summary>The enraged tentacles' trail: red from end to end, fading out along it.</summary>
    static readonly (Color start, Color end) EnragedTrail = (new Color(1f, 0f, 0f, 1f), new Color(1f, 0f, 0f, 0f));

    public Transform? target;
    public float defaultAnimSpeed = 1f;
    public bool active = true;
    public GameObject? homingProjectile;
    public GameObject? warningFlash;
    public GameObject? warningFlashUnparriable;
    public GameObject? decoy;
    public Transform?[] tentacles = [];
    public SwingCheck2? sc;
    public float cooldown;
    public bool inAction;
    public bool overrideRotation;
    public Vector3 overrideTarget;
    public bool dontTeleport;
    public Machine? mach;
    public int environmentMask;
    public float decoyThreshold;
    public int teleportAttempts;
    public int teleportInterval = 6;
    public GameObject? bigHurt;
    public GameObject? windUp, windUpSmall;
    public GameObject? teleportSound;
    public bool goingLeft;
    public bool goForward;
    public Rigidbody? rb;
    public bool beaming;
    public bool beamCooldown = true;
    public bool beamNext;
    public GameObject? beam;
    public GameObject? tempBeam;
    public Transform? rightHand;
    public float beamDistance;
    public LineRenderer? lr;
    public float outOfSightTime;
    public GameObject? deathExplosion;
    public ParticleSystem? chargeParticle;
    public bool vibrate;
    public Vector3 origPos;
    public float timeSinceMelee;
    public float spawnAttackDelay = 1f;
    public float cooldownMultiplier = 1f;
    public bool enraged;
    public GameObject? enrageEffect;
    public GameObject? currentEnrageEffect;
    public EnemySimplifier[]? ensims;
    public GameObject? originalGlow, enrageGlow;
    public bool blindedByCheat;
    public bool dying;
    public Transform? transformCache;

    /// <summary>How far its body hangs below its middle: a lunge that dives steers level this near the floor, rather than sink its body into it.</summary>
    public float floorClearance = 2f;

    bool started;

    protected override void Awake()
    {
        FindParts();
        anim ??= GetComponent<Animator>();
        mach ??= body as Machine ?? GetComponent<Machine>();
        rb ??= GetComponent<Rigidbody>();
        lr ??= GetComponent<LineRenderer>();
        transformCache = Transform;
    }

    protected override void Start()
    {
        started = true;
        target ??= PlayerTracker.Instance?.GetTarget();
        cooldown = FirstCooldown;
        if (mach.Exists()) decoyThreshold = mach.health - teleportInterval;
        environmentMask = LayerMaskDefaults.Get(LMD.Environment);
        if (lr.Exists()) lr.Enabled = false;
        if (tempBeam.Exists()) Obj.Destroy(tempBeam);
        tempBeam = null;
        goingLeft = Rng.Chance(0.5f);
        SetSpeed();
        if (dying) Death();
    }

    /// <summary>The answer to a change of buffs.</summary>
    public void UpdateBuff() => SetSpeed();

    public void SetSpeed()
    {
        ReadDifficulty();
        var m = SpeedModifier;
        defaultAnimSpeed = Pick<float>(AnimSpeeds) * m;
        cooldownMultiplier = Pick<float>(CooldownRates) * m;
        if (anim.Exists()) anim.speed = defaultAnimSpeed;
    }

    /// <summary>Whatever it was doing is put away, so that enabled again it starts from its hover; one never started has nothing out.</summary>
    protected override void OnDisable()
    {
        if (!started) return;
        beaming = false;
        inAction = false;
        dontTeleport = false;
        goingLeft = Rng.Chance(0.5f);
        CloseSwing();
        if (tempBeam.Exists()) Obj.Destroy(tempBeam);
        tempBeam = null;
        if (chargeParticle.Exists()) chargeParticle.Stop(clear: false);
        overrideRotation = false;
    }

    protected override void Update()
    {
        if (!started) return;
        if (BlindEnemies.Blind)
        {
            active = false;
            blindedByCheat = true;
        }
        else if (blindedByCheat)
        {
            if (!vibrate) active = true;
            blindedByCheat = false;
        }
        if (vibrate) Place(origPos + new Vector3(Rng.Range(-VibrateReach, VibrateReach), Rng.Range(-VibrateReach, VibrateReach), Rng.Range(-VibrateReach, VibrateReach)));
        if (active) Act(Transform.Position, Time.DeltaTime);
    }

    void Act(Vector3 p, float dt)
    {
        var m = SpeedModifier;
        var seen = InSight(p);
        var near = target.Exists() ? Vector3.Distance(p, target.Position) : float.PositiveInfinity;
        if (spawnAttackDelay > 0f) spawnAttackDelay = MathX.MoveTowards(spawnAttackDelay, 0f, dt * m);
        else if (near < MeleeRange && !inAction) MeleeAttack();
        timeSinceMelee += dt * m;
        if (timeSinceMelee > Pick<float>(MeleeTeleportAfter) && !inAction)
        {
            Teleport(true);
            timeSinceMelee = MeleeLeftAfterTeleport;
            if (near < MeleeTeleportReach) MeleeAttack();
        }
        if (cooldown > 0f) cooldown = MathX.MoveTowards(cooldown, 0f, dt * cooldownMultiplier);
        else if (seen && !inAction) ChooseRanged();
        if (!seen)
        {
            outOfSightTime = MathX.MoveTowards(outOfSightTime, OutOfSightLimit, dt * m);
            if (outOfSightTime >= OutOfSightLimit && !inAction) Teleport(false);
        }
        else outOfSightTime = MathX.MoveTowards(outOfSightTime, 0f, dt * m * 2f);
        UpdateRotation(p, dt);
        if (decoyThreshold > 0f && mach.Exists() && mach.health < decoyThreshold && !dontTeleport) HurtTeleport(p);
        if (difficulty >= 3 && mach is { health: < EnrageHealth } && !enraged) Enrage();
    }

    /// <summary>Out of sight when more than 15 above the target, more than 25 from it, or behind a wall.</summary>
    bool InSight(Vector3 p)
    {
        if (!target.Exists()) return false;
        var to = target.Position - p;
        if (p.Y - target.Position.Y > SightHeight || to.Length() > SightRange) return false;
        return !Physics.Raycast(p, to.Normalized(), to.Length(), environmentMask);
    }

    /// <summary>The first ranged attack, and the one after every beam, is a volley; never more than two volleys run.</summary>
    void ChooseRanged()
    {
        if (beamCooldown)
        {
            beamCooldown = false;
            HomingAttack();
        }
        else if (Rng.Value < BeamChoiceChance && !beamNext)
        {
            beamNext = true;
            HomingAttack();
        }
        else BeamAttack();
    }

    void HurtTeleport(Vector3 p)
    {
        if (bigHurt.Exists()) Obj.Instantiate(bigHurt, p, Quaternion.Identity);
        while (decoyThreshold > mach!.health) decoyThreshold -= teleportInterval;
        Teleport(false);
    }

    void UpdateRotation(Vector3 p, float dt)
    {
        var m = SpeedModifier;
        // A beam sweeps on to its far point, and holds there once its sweep is done until the clip ends.
        var goal = beaming || overrideRotation ? overrideTarget : target.Exists() ? target.Position : p + Transform.Forward;
        var to = goal - p;
        if (to.LengthSquared() <= MathX.Epsilon) return;
        var look = MathX.LookRotation(to);
        var angle = MathX.Angle(Transform.Rotation, look);
        if (beaming)
        {
            Transform.Rotation = MathX.RotateTowards(Transform.Rotation, look, Pick<float>(SweepRates) * dt * beamDistance * m);
            if (angle < StopBeamAngle) StopBeam();
        }
        else if (overrideRotation) Transform.Rotation = MathX.RotateTowards(Transform.Rotation, look, dt * (angle * 100f + 10f) * m);
        else Transform.Rotation = MathX.RotateTowards(Transform.Rotation, look, dt * (angle * 10f + 2f) * m);
    }

    protected override void FixedUpdate()
    {
        if (!started || BlindEnemies.Blind) return;
        var step = Time.FixedDeltaTime;
        var speed = anim.Exists() ? anim.speed : 1f;
        var p = Transform.Position;
        if (inAction)
        {
            if (goForward && !Physics.Raycast(p, Transform.Forward, WallProbe, environmentMask)) Lunge(p, Transform.Forward * (LungeSpeed * step * speed));
            return;
        }
        var side = goingLeft ? -Transform.Right : Transform.Right;
        if (Physics.Raycast(p, side, WallProbe, environmentMask))
        {
            goingLeft = !goingLeft;
            return;
        }
        MoveBy(side * (StrafeSpeed * step * speed));
    }

    void Lunge(Vector3 p, Vector3 delta)
    {
        if (delta.Y < 0f && Physics.Raycast(p, -Vector3.UnitY, floorClearance - delta.Y, environmentMask)) delta.Y = 0f;
        MoveBy(delta);
    }

    void MoveBy(Vector3 delta) => Place(Transform.Position + delta);

    /// <summary>Through the body when it has one, so that the physics pose and the transform move together.</summary>
    void Place(Vector3 at)
    {
        if (rb.Exists()) rb.Position = at;
        else Transform.Position = at;
    }

    /// <summary>Goes on through a turn of the direction it strafes in.</summary>
    public void RandomizeDirection() => goingLeft = Rng.Chance(0.5f);

    public void ResetAnimSpeed()
    {
        if (anim.Exists()) anim.speed = defaultAnimSpeed;
    }

    /// <summary>Once: the rage shows on its skin, its tentacles trail red and the calm glow gives way to the angry one.</summary>
    public void Enrage()
    {
        if (enraged) return;
        enraged = true;
        ensims ??= [.. GetComponentsInChildren<EnemySimplifier>(includeInactive: true)];
        foreach (var s in ensims) s.enraged = true;
        foreach (var tentacle in tentacles)
            if (tentacle.Exists() && tentacle.GetComponent<TrailRenderer>() is { } trail)
                (trail.startColor, trail.endColor) = EnragedTrail;
        if (enrageEffect.Exists() && !currentEnrageEffect.Exists()) currentEnrageEffect = Obj.Instantiate(enrageEffect, Transform.Position, Transform.Rotation, Transform);
        originalGlow?.SetActive(false);
        enrageGlow?.SetActive(true);
    }
}
