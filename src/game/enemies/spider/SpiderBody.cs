/*
 * Runs the head's frame loop: aim at the player, turn the head, enrage when hurt, then either
 * advance a charging beam or walk and shoot. Awake finds parts and records full health and hover
 * height; Start reads the difficulty and fills the tuning values from the tables, so both must
 * precede the first Update. Two counters pace the attacks: burstCharge must drain to exactly zero
 * before a shot, and beamCharge at zero permits walking and shooting. AttackCheck chooses between
 * burst and beam, and ShootProj re-arms itself through a timed ReadyToShoot.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The Malicious Face, body and mind in one: a great floating head that drifts over the navigation mesh
/// at a hover height, spits bursts of shots from its mouth and charges a beam aimed where the player is
/// going. Below half health it shows wounds, and on the hardest difficulties it enrages and fires twice.
/// Killed, it drops like a stone, crushing what it lands on, and lies as a corpse until a slam breaks it.
/// </summary>
public sealed partial class SpiderBody : EnemyBehaviour
{
    const float NearAttackRange = 10f;
    const float FarRange = 50f;
    const float BuffedHover = 0.35f;
    const float BuffReach = 15f;
    const float WalkSpeed = 3.5f;
    const float SecondBeamDelay = 0.5f;
    const float StopWaitingDelay = 1f;

    static readonly float[] CoolDown = [0.5f, 0.75f, 1f, 1.25f, 1f];
    static readonly int[] MaxBurst = [2, 2, 5];
    static readonly float[] BurstGap = [0.2f, 0.1f];
    static readonly float[] BurstRest = [10f, 5f];
    static readonly float[] ShotSpeed = [0.5f, 0.75f, 1f, 1.25f];
    static readonly float[] BeamDelay = [1f, 0.75f, 0.5f];

    static int EnvBigMask => LayerMaskDefaults.Get(LMD.EnvironmentAndBigEnemies);

    static int EnvMask => LayerMaskDefaults.Get(LMD.Environment);

    public Quaternion targetRotation;
    public GameObject? proj;
    public bool readyToShoot = true;
    /// <summary>
    /// Wait left before the next shot may fire. IdleCombat drains it and clamps it at zero, and the
    /// attack checks compare with zero exactly.
    /// </summary>
    public float burstCharge;
    public int maxBurst;
    /// <summary>
    /// Shots fired in the burst under way; zero means the next attack is still to be chosen.
    /// </summary>
    public int currentBurst;
    public float health;
    public bool dead;
    public bool stationary;
    public Rigidbody? rb;
    public bool falling;
    public GameObject? impactParticle, impactSprite;
    public Quaternion spriteRot;
    public Vector3 spritePos;
    public Transform? mouth;
    public GameObject? currentProj;
    public bool charging;
    public GameObject? chargeEffect;
    public GameObject? currentCE;
    /// <summary>
    /// Zero lets the enemy walk and shoot. From 1 upward the head turns toward predictedRot instead
    /// of targetRotation.
    /// </summary>
    public float beamCharge;
    public AudioSource? ceAud;
    public Light? ceLight;
    public Vector3 predictedPlayerPos;
    public GameObject? spiderBeam;
    public GameObject? currentBeam;
    public GameObject? beamExplosion;
    public GameObject? currentExplosion;
    /// <summary>
    /// Grows by one with each burst begun and resets when a beam is charged, so a beam grows
    /// likelier the longer none has come.
    /// </summary>
    public float beamProbability;
    public Quaternion predictedRot;
    public bool rotating;
    public GameObject? dripVudav;
    public GameObject? spark;
    public float coolDownMultiplier = 1f;
    public int beamsAmount = 1;
    public float maxHealth;
    public GameObject? enrageEffect;
    public GameObject? currentEnrageEffect;
    public Material? origMaterial;
    public Material? woundedMaterial, woundedEnrageMaterial;
    public GameObject? woundedParticle;
    public bool parryable;
    public GoreZone? gz;
    public Transform? headModel;
    public GameObject? breakParticle;
    public bool corpseBroken;
    public GameObject? shockwave;
    public EnemySimplifier[] ensims = [];
    public Renderer? mainMesh;
    public float targetHeight = 1f;
    public float defaultHeight;
    public Collider? headCollider;
    /// <summary>
    /// Layers that block an attack when they lie between the body and the player.
    /// </summary>
    public int aimlm;
    public readonly List<EnemyIdentifier> fallEnemiesHit = [];
    public GameObject? player;
    public Transform? cam;

    /// <summary>Enraged for good: set once, below half health on the hardest difficulties.</summary>
    bool enraged;

    /// <summary>
    /// Multiplies speeds and divides delays, so a faster enemy also shoots at shorter gaps.
    /// </summary>
    float M => SpeedModifier;

    /// <summary>
    /// Aims at the tracked player in place of the identity's target that the base class would give.
    /// </summary>
    protected override Transform? Target => player.Exists() ? player.Transform : null;

    protected override void Awake()
    {
        FindParts();
        player = PlayerTracker.Instance?.GetPlayer()?.GameObject;
        cam = PlayerTracker.Instance?.GetTarget();
        // Health on waking counts as full; the enrage and double-beam thresholds are half of it.
        maxHealth = health;
        mainMesh ??= GetComponentInChildren<Renderer>();
        if (mainMesh.Exists()) origMaterial = mainMesh.SharedMaterial;
        gz = GoreZone.ResolveGoreZone(Transform.Parent ?? Transform);
        if (nma.Exists())
        {
            // The agent only moves the body; SetHeadRotation does the turning, and an agent that
            // also rotated would work against it.
            nma.updateRotation = false;
            if (stationary) nma.speed = 0f;
        }
        if (currentCE.Exists()) Obj.Destroy(currentCE);
        // Saved before MovementUpdate starts changing targetHeight, which returns to this value
        // away from a buff target.
        defaultHeight = targetHeight;
    }

    protected override void Start()
    {
        player ??= PlayerTracker.Instance?.GetPlayer()?.GameObject;
        cam ??= PlayerTracker.Instance?.GetTarget();
        // Read at the first frame, so that a difficulty set on the identity as it is placed holds.
        ReadDifficulty();
        // The picks need the difficulty just read. The first wait equals maxBurst: with 2, a
        // multiplier of 0.5 and normal speed, it drains at 2.5 a second and lasts 0.8 seconds.
        coolDownMultiplier = Pick<float>(CoolDown);
        maxBurst = Pick<int>(MaxBurst);
        burstCharge = maxBurst;
    }

    protected override void OnDisable()
    {
        if (!dead) ReleaseBattleMusic();
    }

    protected override void Update()
    {
        if (BlindEnemies.Blind || dead || !player.Exists()) return;
        var toPlayer = player.Transform.Position - Transform.Position;
        // With the player exactly at the centre there is no direction to look along, so the last
        // rotation stays.
        if (toPlayer.LengthSquared() > MathX.Epsilon) targetRotation = MathX.LookRotation(toPlayer);
        SetHeadRotation();
        if (difficulty >= 3 && !enraged && health < maxHealth / 2f) Enrage();
        RequestBattleMusic();
        // While beamCharge is above zero but charging is off, neither branch runs: the head still
        // turns, but the enemy neither walks nor shoots.
        if (charging) BeamChargeUpdate();
        else if (beamCharge == 0f) IdleCombat();
    }

    public void SetHeadRotation()
    {
        var head = headModel.Exists() ? headModel : Transform;
        // Below a charge of 1 the head tracks the player. Past it, it eases to a predictedRot held
        // from elsewhere while rotating is set, and otherwise predictedRot is refreshed from the
        // player's present place.
        if (beamCharge < 1f) TurnHead(head, targetRotation, 10f, 15f);
        else if (rotating) TurnHead(head, predictedRot, 0f, 20f);
        else
        {
            var toPlayer = player!.Transform.Position - Transform.Position;
            if (toPlayer.LengthSquared() > MathX.Epsilon) predictedRot = MathX.LookRotation(toPlayer);
            TurnHead(head, predictedRot, 10f, 10f);
        }
    }

    /// <summary>
    /// Turns faster the wider the angle: 20 degrees off with extra 10 and rate 15 gives 450 degrees
    /// a second. The extra keeps a minimum speed so the turn finishes; at zero it only eases in.
    /// </summary>
    void TurnHead(Transform head, Quaternion toward, float extra, float rate)
    {
        var angle = MathX.Angle(head.Rotation, toward);
        head.Rotation = MathX.RotateTowards(head.Rotation, toward, M * (angle + extra) * Time.DeltaTime * rate);
    }

    void IdleCombat()
    {
        // Walking speed is set only here, as a disabled agent is switched back on.
        if (nma.Exists() && !nma.Enabled && !stationary)
        {
            nma.Enabled = true;
            nma.IsStopped = false;
            nma.speed = WalkSpeed * M;
        }
        if (nma.Exists() && nma.IsOnNavMesh && !stationary) MovementUpdate();
        // Fires once the count exceeds maxBurst, so a maxBurst of 2 gives three shots. The rest is
        // set before the drain and the attack check below, so no shot slips out in the same frame.
        if (currentBurst > maxBurst && burstCharge == 0f)
        {
            currentBurst = 0;
            burstCharge = Pick<float>(BurstRest);
        }
        if (burstCharge > 0f) burstCharge = MathF.Max(0f, burstCharge - Time.DeltaTime * coolDownMultiplier * 5f * M);
        if (readyToShoot && burstCharge == 0f) AttackCheck();
    }

    public void MovementUpdate()
    {
        // Follows the ally it buffs, sinking low within 15 units of it; without one, or when it is
        // its own buff target, it hunts the player.
        if (eid is { buffTargeter: { } buddy } && buddy.Exists() && buddy != eid)
        {
            nma!.SetDestination(buddy.Transform.Position);
            targetHeight = Vector3.Distance(buddy.Transform.Position, Transform.Position) < BuffReach ? BuffedHover : defaultHeight;
        }
        else
        {
            SetReachableDestination(player!.Transform.Position);
            targetHeight = defaultHeight;
        }
        // Height changes at half the default height a second: from 1 down to 0.35 takes 1.3
        // seconds at normal speed.
        nma!.baseOffset = MathX.MoveTowards(nma.baseOffset, targetHeight, Time.DeltaTime * defaultHeight * 0.5f * M);
    }

    public void AttackCheck()
    {
        var head = headModel.Exists() ? headModel : Transform;
        var to = player!.Transform.Position - Transform.Position;
        // Beyond 10 units the head must point within one degree of the player; nearer, any angle
        // will do.
        if (MathX.Angle(head.Rotation, targetRotation) > 1f && to.Length() > NearAttackRange) return;
        if (Physics.Raycast(Transform.Position, to, to.Length(), aimlm, QueryTriggerInteraction.Ignore)) return;
        // A burst already begun goes on without a new choice.
        if (currentBurst != 0)
        {
            ShootProj();
            return;
        }
        // At 30 health the roll spans 0 to 12. With beamProbability 0 a burst is certain, at 1 a
        // beam has about one chance in twelve, and above 5 it is forced. Past 50 units it always
        // shoots, unless the player rides a rocket.
        var r = Rng.Range(0f, health * 0.4f);
        var riding = NewMovement.Instance is { ridingRocket: { } rocket } && rocket.Exists();
        if (r >= beamProbability && beamProbability <= 5f || to.Length() > FarRange && !riding)
        {
            ShootProj();
            beamProbability++;
            return;
        }
        if (eid is { buffTargeter: { } buddy } && buddy.Exists() && Vector3.Distance(buddy.Transform.Position, Transform.Position) < BuffReach) return;
        ChargeBeam();
        beamsAmount = difficulty >= 3 && health < maxHealth / 2f ? 2 : 1;
        // At 10 health or less the count restarts at 1, so even the next choice can be a beam.
        beamProbability = health > 10f ? 0f : 1f;
    }

    public void ShootProj()
    {
        // Counted before the projectile check, so a burst without a projectile still runs out and
        // leads to its rest.
        currentBurst++;
        if (proj is null) return;
        var from = mouth.Exists() ? mouth : Transform;
        var head = headModel.Exists() ? headModel : Transform;
        currentProj = Obj.Instantiate(proj, from.Position, head.Rotation);
        // Replaces the head's rotation with the line from mouth to camera target, so the shot
        // flies at the player even if the head lags.
        if (cam.Exists()) currentProj.Transform.Rotation = MathX.LookRotation(cam.Position - from.Position);
        if (currentProj.TryGetComponent<Projectile>(out var p))
        {
            p.safeEnemyType = EnemyType.MaliciousFace;
            p.speed *= Pick<float>(ShotSpeed) * M;
            p.damage *= DamageModifier;
        }
        readyToShoot = false;
        After(Pick<float>(BurstGap) / M, ReadyToShoot);
    }

    public void ReadyToShoot()
    {
        readyToShoot = true;
        // The gap ends among the frame's calls, after its update: a burst under way fires its next shot now,
        // or every shot would come a frame after its gap.
        if (currentBurst > 0 && currentBurst <= maxBurst && CanAttackNow) AttackCheck();
    }

    /// <summary>
    /// Repeats the conditions Update and IdleCombat check, because the timer calls in from outside
    /// them.
    /// </summary>
    bool CanAttackNow => !BlindEnemies.Blind && !dead && player.Exists() && !charging && beamCharge == 0f && burstCharge == 0f;

    public void Enrage()
    {
        if (dead) return;
        // Set before the effect is looked for, so Update does not enrage again each frame when
        // there is none.
        enraged = true;
        foreach (var sim in Simplifiers()) sim.enraged = true;
        if (enrageEffect is null) return;
        currentEnrageEffect = Obj.Instantiate(enrageEffect, Transform);
        currentEnrageEffect.Transform.LocalScale = Vector3.One * 0.2f;
    }

    EnemySimplifier[] Simplifiers()
    {
        if (ensims.Length == 0) ensims = [.. GetComponentsInChildren<EnemySimplifier>()];
        return ensims;
    }
}
