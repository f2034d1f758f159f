using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The first angel: a flying swordsman that summons a weapon into one hand or both for every move, flies at
/// the player or dives on them from above, and teleports about them in a trail of fading after-images. Below
/// its phase-change health it is knocked into the air and can be juggled; when the juggle ends it enrages,
/// and from the hard difficulty on it summons a ring of swords. Its boss version leaves its ending to the
/// level. Moves are in <c>Vivovar.Moves.cs</c>, the teleport in <c>Vivovar.Teleport.cs</c>, the juggle, rage
/// and death in <c>Vivovar.Juggle.cs</c>.
/// </summary>
public sealed partial class Vivovar : EnemyBehaviour
{
    public const string WingOpacity = "_OpacScale";

    const float FirstCooldown = 2f;
    const float LostDistance = 20f;
    const float LostHeight = 15f;
    const float OutOfSightLimit = 3f;
    const float SwordsCooldown = 15f;
    const float CruiseSpeed = 7.5f;
    const float StrafeSpeed = 5f;
    const float FarDistance = 10f;
    const float CloseDistance = 5f;
    const float BodyRadius = 1.25f;
    const float StrafeProbe = 3f;
    const float DashRadius = 0.75f;
    const float DashSpeed = 100f;
    const float DashArrival = 5f;
    const float ForcedDashSeconds = 0.35f;
    const float DiveProbe = 2f;
    const float DiveHeight = 15f;

    // By difficulty: the animation's pace.
    static readonly float[] AnimSpeeds = [0.75f, 0.85f, 1f];

    public Transform? target;
    public Machine? mach;
    public Rigidbody? rb;
    public Renderer? smr;
    public VivovarVoice? voice;
    public Collider? col;
    public GameObject? particles, particlesEnraged;
    public Material? origBody, origWing, enrageBody, enrageWing;

    /// <summary>The feathered wings, shown and hidden with the wing material's opacity.</summary>
    public GameObject? wings;
    public bool valuesSet;
    public bool active = true;
    public bool inAction;
    public bool goingLeft;
    public bool goForward;
    public float forwardSpeed;
    public float startCooldown = FirstCooldown;
    public float attackCooldown;
    public bool enraged;
    public GameObject? currentEnrageEffect;
    public bool secondPhase;
    public float phaseChangeHealth;
    public float outOfSightTime;
    public int teleportAttempts;
    public GameObject? teleportSound, decoy;
    public bool overrideRotation, stopRotation;
    public Vector3 overrideTarget;
    public int environmentMask;
    public Transform? rightHand, leftHand;
    public GameObject? rightHandWeapon, leftHandWeapon;
    public WeaponTrail? rightHandTrail, leftHandTrail;
    public SwingCheck2? rightSwingCheck, leftSwingCheck;
    public GameObject? sword, zweiHander, axe, spear, glaive;
    public bool spearing;
    public int spearAttacks;
    public bool dashing;
    public float forcedDashTime;
    public Vector3 dashTarget;
    public GameObject? dashEffect;
    public int throws;
    public GameObject? thrownObject;
    public bool threwAxes;
    public float[] moveChanceBonuses = new float[4];
    public int previousMove = -1;
    public int burstLength = 2;
    public bool juggled;
    public float juggleHp, juggleEndHp, juggleLength;
    public GameObject? juggleEffect;
    public bool juggleFalling;
    public GameObject? summonedSwords, currentSwords;
    public float summonedSwordsCooldown = SwordsCooldown;
    public Transform? head;
    public bool readyTaunt;
    public float defaultAnimSpeed = 1f;
    public bool bossVersion;
    public GameObject? genericOutro;

    int environmentAndBigEnemies;

    protected override void Awake()
    {
        FindParts();
        anim ??= GetComponent<Animator>();
        mach ??= body as Machine ?? GetComponent<Machine>();
        rb ??= GetComponent<Rigidbody>();
        voice ??= GetComponent<VivovarVoice>();
        col ??= GetComponent<Collider>();
    }

    protected override void Start() => SetValues();

    void SetValues()
    {
        if (valuesSet) return;
        valuesSet = true;
        target = PlayerTracker.Instance?.GetTarget();
        if (smr.Exists() && smr.sharedMaterials.Length > 1) (origBody, origWing) = (smr.sharedMaterials[0], smr.sharedMaterials[1]);
        SetWings(1f);
        // Before the difficulty is read: a ring cannot come of an angel placed enraged, and its burst starts at one.
        if (enraged) EnrageNow();
        environmentMask = LayerMaskDefaults.Get(LMD.Environment);
        environmentAndBigEnemies = LayerMaskDefaults.Get(LMD.EnvironmentAndBigEnemies);
        ReadDifficulty();
        if (difficulty > 2) burstLength = 3;
        UpdateSpeed();
        goingLeft = Rng.Value > 0.5f;
        bossVersion = GetComponent<BossHealthBar>() is { } bar && bar.Exists();
    }

    /// <summary>The answer to a change of buffs.</summary>
    public void UpdateBuff()
    {
        SetValues();
        UpdateSpeed();
    }

    public void UpdateSpeed()
    {
        defaultAnimSpeed = (difficulty <= 0 ? AnimSpeeds[0] : Pick<float>(AnimSpeeds)) * SpeedModifier;
        if (anim.Exists()) anim.speed = defaultAnimSpeed;
    }

    public void ResetAnimSpeed()
    {
        if (anim.Exists()) anim.speed = defaultAnimSpeed;
    }

    protected override void Update()
    {
        if (!valuesSet || BlindEnemies.Blind) return;
        var m = SpeedModifier;
        var dt = Time.DeltaTime;
        if (active) Decide(dt, m);
        if (!secondPhase && mach.Exists() && mach.health <= phaseChangeHealth)
        {
            if (!juggled) JuggleStart();
            secondPhase = true;
        }
        if (juggled) JuggleUpdate(dt, m);
    }

    void Decide(float dt, float m)
    {
        startCooldown = MathX.MoveTowards(startCooldown, 0f, dt * m);
        SummonWhenDue(dt, m);
        if (!inAction && startCooldown <= 0f && !juggled)
        {
            if (attackCooldown > 0f)
            {
                attackCooldown = MathX.MoveTowards(attackCooldown, 0f, dt * m);
                if (readyTaunt && voice.Exists()) voice.Taunt();
                readyTaunt = false;
            }
            else if (target.Exists())
            {
                var to = target.Position - Transform.Position;
                if (Physics.Raycast(Transform.Position, to, to.Length(), environmentAndBigEnemies, QueryTriggerInteraction.Ignore)) Teleport(false, false, true, false, false);
                else ChooseMove(to.Length());
            }
        }
        OutOfSight(dt, m);
        Turn(dt, m);
    }

    /// <summary>An enraged angel on the hard difficulties summons its ring between bursts, at most every fifteen seconds.</summary>
    void SummonWhenDue(float dt, float m)
    {
        if (difficulty <= 2 || !(secondPhase || enraged) || currentSwords.Exists()) return;
        summonedSwordsCooldown = MathX.MoveTowards(summonedSwordsCooldown, 0f, dt * m);
        if (summonedSwordsCooldown > 0f || inAction || attackCooldown <= 1f || attackCooldown >= 2f) return;
        summonedSwordsCooldown = SwordsCooldown;
        SpawnSummonedSwords();
    }

    void OutOfSight(float dt, float m)
    {
        if (!target.Exists()) return;
        var p = Transform.Position;
        var to = target.Position - p;
        var lost = startCooldown <= 0f && (to.Length() > LostDistance || p.Y - target.Position.Y > LostHeight
            || Physics.Raycast(p, to, to.Length(), environmentMask, QueryTriggerInteraction.Ignore));
        if (!lost)
        {
            outOfSightTime = MathX.MoveTowards(outOfSightTime, 0f, 2f * dt * m);
            return;
        }
        outOfSightTime = MathX.MoveTowards(outOfSightTime, OutOfSightLimit, dt * m);
        if (outOfSightTime >= OutOfSightLimit && !inAction) Teleport(false, false, true, false, false);
    }

    void Turn(float dt, float m)
    {
        if (stopRotation || !target.Exists()) return;
        var aim = overrideRotation ? overrideTarget : target.Position;
        var to = aim - Transform.Position;
        if (to.LengthSquared() <= MathX.Epsilon) return;
        var look = MathX.LookRotation(to);
        var angle = MathX.Angle(Transform.Rotation, look);
        var (k, c) = overrideRotation ? (2500f, 10f) : (10f, 2f);
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, look, m * dt * (angle * k + c));
    }

    protected override void FixedUpdate()
    {
        if (!valuesSet || !rb.Exists()) return;
        var m = SpeedModifier;
        var dt = Time.FixedDeltaTime;
        if (juggled) JuggleStep();
        else if (inAction) rb.Velocity = goForward ? Transform.Forward * forwardSpeed : Vector3.Zero;
        else rb.Velocity = BlindEnemies.Blind ? Vector3.Zero : Strafe() * m;
        if (spearing) DiveStep();
        DashStep(dt, m);
    }

    /// <summary>Closes in while far, strafes to one side and turns about at a wall, or comes straight on when both sides are shut.</summary>
    Vector3 Strafe()
    {
        var forward = Transform.Forward;
        var d = target.Exists() ? Vector3.Distance(Transform.Position, target.Position) : 0f;
        var basis = d > FarDistance ? forward * CruiseSpeed : d > CloseDistance ? forward * (CruiseSpeed * d / FarDistance) : Vector3.Zero;
        var side = goingLeft ? -Transform.Right : Transform.Right;
        if (!Physics.SphereCast(Transform.Position, BodyRadius, side, out _, StrafeProbe, environmentMask)) return basis + side * StrafeSpeed;
        if (!Physics.SphereCast(Transform.Position, BodyRadius, -side, out _, StrafeProbe, environmentMask))
        {
            goingLeft = !goingLeft;
            return basis;
        }
        return basis + forward * StrafeSpeed;
    }

    void DiveStep()
    {
        if (goForward)
        {
            if (!Physics.Raycast(Transform.Position, Transform.Forward, DiveProbe, environmentMask)) return;
            spearing = false;
            DamageStopRight(0);
        }
        else if (target.Exists()) Place(target.Position + Vector3.UnitY * DiveHeight);
    }

    void DashStep(float dt, float m)
    {
        if (!dashing)
        {
            if (col.Exists()) col.Enabled = true;
            return;
        }
        if (col.Exists()) col.Enabled = false;
        forcedDashTime = MathX.MoveTowards(forcedDashTime, 0f, dt * m);
        var to = dashTarget - Transform.Position;
        if (to.Length() > DashArrival)
        {
            if (Physics.SphereCast(Transform.Position, DashRadius, to, out _, to.Length() - DashRadius, environmentAndBigEnemies, QueryTriggerInteraction.Ignore))
            {
                // A wall in the way: it blinks past it and dashes on from the far side.
                if (col.Exists()) col.Enabled = true;
                if (target.Exists()) dashTarget = target.Position;
                Teleport(false, true, true, false, false);
                forcedDashTime = ForcedDashSeconds;
                LookAtTarget(0);
            }
            else rb!.Velocity = Transform.Forward * (DashSpeed * m);
        }
        else if (forcedDashTime <= 0f)
        {
            dashing = false;
            ZweiCombo();
        }
    }

    /// <summary>Through the body, so that the physics pose and the transform move together.</summary>
    void Place(Vector3 at)
    {
        if (rb.Exists()) rb.Position = at;
        Transform.Position = at;
    }

    /// <summary>Turns to face the target at once, level.</summary>
    void FaceTargetFlat()
    {
        if (target.Exists()) FaceAt(target.Position);
    }

    void FaceTarget()
    {
        if (!target.Exists()) return;
        var to = target.Position - Transform.Position;
        if (to.LengthSquared() > MathX.Epsilon) Transform.Rotation = MathX.LookRotation(to);
    }

    /// <summary>The wings' opacity, 1 shown and 0 hidden; the wings' renderer goes with it.</summary>
    void SetWings(float opacity)
    {
        origWing?.SetFloat(WingOpacity, opacity);
        wings?.SetActive(opacity > 0f);
    }

    public void ResetWingMat() => SetWings(1f);

    GameObject? SpawnAt(GameObject? template, Vector3 at, Quaternion rotation)
    {
        if (!template.Exists()) return null;
        return Obj.Instantiate(template, at, rotation, GoreZone.ResolveGoreZone(Transform).Transform);
    }
}
