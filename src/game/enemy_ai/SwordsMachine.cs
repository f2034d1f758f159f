/*
 * Decides where the machine walks and which attack it starts. Start finds the parts, picks the
 * first target and books two loops that rebook themselves: SlowUpdate looks for stalkers and
 * breakables, NavigationUpdate renews the agent's destination. Update refreshes the target, lets
 * rage, phases and the fail-safe run, then counts cooldowns and calls CheckToAttack. inAction is
 * the lock between choosing and acting: the picker sets it, the attack's end clears it, and while
 * it is set CheckToAttack and NavigationUpdate return at once.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The Swordsmachine's mind: a machine with a sword in one hand and a shotgun for a right arm. It walks at
/// its target and picks a shot, a combo, a running swing or a sword throw by distance and by chances that
/// shift after every pick. At a health threshold it loses the gun arm and starts throwing its sword; a
/// punch parry knocks it down and enrages it. The boss version heals the player at the phase change,
/// leaves the shotgun behind and may move to a second arena. The attacks are in <c>SwordsMachine.Attacks.cs</c>.
/// </summary>
public sealed partial class SwordsMachine : EnemyBehaviour
{
    const float ThinkRate = 0.5f;
    const float NavigationRate = 0.1f;
    const float RageSeconds = 10f;
    const float RageAnimFactor = 1.15f;
    const float RageMoveFactor = 1.25f;
    const float MeleeRange = 5f;
    const float RunningSwingRange = 8f;
    const float ThrowRange = 20f;
    const float SureThrowRange = 16f;
    const float StalkerReach = 100f;
    const float FriendlyReach = 100f;

    // The agent's speed in each phase, the animation speed, the clip multipliers and the lunge factor by difficulty.
    static readonly float[] FirstPhaseSpeed = [14f, 14f, 16f, 19f];
    static readonly float[] SecondPhaseSpeed = [18f, 18f, 20f, 23f];
    static readonly float[] AnimSpeed = [0.85f, 0.85f, 1f, 1.2f];
    static readonly float[] ThrowSpeed = [0.75f, 0.825f, 1f, 1.35f];
    static readonly float[] AttackSpeed = [0.75f, 0.825f, 1f, 1f];
    static readonly float[] LungeFactor = [0.65f, 0.8f, 1f, 1.2f];

    static readonly int RunningId = Animator.StringToHash("Running");

    static int EnvMask => LayerMaskDefaults.Get(LMD.Environment);

    public bool friendly;
    /// <summary>
    /// A friendly machine may have its zone, an enemy or nothing here; a hostile one falls back to
    /// the player when its target is gone.
    /// </summary>
    public Transform? target;
    public Transform? targetZone;
    public readonly List<EnemyIdentifier> enemyTargets = [];
    public bool targetingEnemy;
    public EnemyIdentifier? targetedEnemy;
    public GameObject? player;
    public Rigidbody? rb;
    public Machine? mach;
    public float phaseChangeHealth;
    public bool firstPhase = true;
    /// <summary>
    /// Off during the phase change and while enemies are blinded, which keeps Update from starting
    /// attacks.
    /// </summary>
    public bool active = true;
    public Transform? rightArm;
    public bool inAction;
    /// <summary>
    /// The sword is in flight but the body is free to walk, unlike inAction, which takes it from
    /// the agent.
    /// </summary>
    public bool inSemiAction;
    public bool moveAtTarget;
    public Vector3 moveTarget;
    public float moveSpeed;
    public TrailRenderer? swordTrail;
    public Renderer? swordMR;
    public Material? enragedSword;
    public Material? heatMat;
    /// <summary>
    /// Read from the sword's renderer in Start, before SetSpeed can put the enraged material on it.
    /// </summary>
    public Material? origMat;
    public AudioSource? swordAud;
    public GameObject? swingSound;
    public GameObject? head;
    public GameObject? flash;
    public GameObject? gunFlash;
    public float runningAttackCooldown;
    public int damage;
    public float runningAttackChance = 50f;
    public EnemyShotgun? shotgun;
    public bool shotgunning;
    public bool gunDelay;
    public GameObject? shotgunPickUp;
    public GameObject? activateOnPhaseChange;
    public bool usingShotgun;
    public Transform? secondPhasePosTarget;
    public CheckPoint? cpToReset;
    public float swordThrowCharge = 3f;
    public int throwType;
    public GameObject?[] thrownSword = [];
    public GameObject? currentThrownSword;
    public Transform? handTransform;
    public int swordThrowMask;
    /// <summary>
    /// A percentage moved by Taken and NotTaken after a pick. Throws forced by distance or height
    /// can push it below 0, where a roll fails for certain.
    /// </summary>
    public float swordThrowChance = 50f;
    public float spiralSwordChance = 50f;
    public bool waitingForSword;
    public GameObject? bigPainSound;
    public Vector3 targetFuturePos;
    public bool enraged;
    public float rageLeft;
    public EnemySimplifier? ensim;
    public float normalAnimSpeed;
    public float normalMovSpeed;
    public GameObject? enrageEffect;
    public GameObject? currentEnrageEffect;
    public AudioSource? enrageAud;
    public Door?[] doorsInPath = [];
    public EnemyScanner? esc;
    public bool eternalRage;
    public bool bothPhases;
    public bool knockedDown;
    public bool downed;
    public SwingCheck2[]? swingChecks;
    public GroundCheckEnemy? gc;
    public bool bossVersion;
    public BloodsplatterManager? bsm;
    public float idleFailsafe = 1f;
    public bool blindedByCheat;
    public bool inPhaseChange;
    public float moveSpeedMultiplier = 1f;
    public bool breakableInWay;
    public bool targetViewBlocked;
    public bool targetingStalker;
    public float spawnAttackDelay = 0.5f;
    readonly List<AnimatorClipInfo> idleClipInfo = new(1);

    protected override Transform? Target => target;

    protected override bool Friendly => friendly;

    bool OnGround => gc.Exists() && gc.onGround;

    bool started;

    protected override void Awake() => FindParts();

    public void UpdateBuff() => SetSpeed();

    /// <summary>
    /// Works from the tables each time, so repeated calls do not pile up: an entry of 20 with a
    /// modifier of 1.5 gives 30, and 37.5 in a rage. The normal values are stored without the rage
    /// factor, for UnEnrage to return to.
    /// </summary>
    public void SetSpeed()
    {
        FindParts();
        ensim ??= GetComponentInChildren<EnemySimplifier>();
        ReadDifficulty();
        var m = SpeedModifier;
        var agentSpeed = Pick<float>(firstPhase ? FirstPhaseSpeed : SecondPhaseSpeed) * m;
        var animSpeed = Pick<float>(AnimSpeed) * m;
        moveSpeedMultiplier = Pick<float>(LungeFactor) * m;
        if (anim.Exists())
        {
            anim.speed = animSpeed;
            anim.SetFloat("ThrowSpeedMultiplier", Pick<float>(ThrowSpeed));
            anim.SetFloat("AttackSpeedMultiplier", Pick<float>(AttackSpeed));
        }
        if (nma.Exists()) nma.speed = agentSpeed;
        normalAnimSpeed = animSpeed;
        normalMovSpeed = agentSpeed;
        if (enraged)
        {
            if (anim.Exists()) anim.speed = normalAnimSpeed * RageAnimFactor;
            if (nma.Exists()) nma.speed = normalMovSpeed * RageMoveFactor;
            RageLook(true);
            SwordLook(enragedSword);
        }
        if (shotgun.Exists() && eid.Exists()) shotgun.UpdateBuffs(eid);
    }

    EnemySimplifier[]? looks;

    /// <summary>The enraged look on every part of the figure; the first part's switcher is <see cref="ensim"/>.</summary>
    void RageLook(bool on)
    {
        looks ??= [.. GetComponentsInChildren<EnemySimplifier>()];
        foreach (var look in looks)
            if (look.Exists()) look.enraged = on;
    }

    void SwordLook(Material? material)
    {
        if (swordMR.Exists() && material is not null) swordMR.SharedMaterial = material;
    }

    protected override void Start()
    {
        player = PlayerTracker.Instance?.GetPlayer()?.GameObject;
        // Parts already assigned are kept; the search fills the gaps.
        rb ??= GetComponent<Rigidbody>();
        mach ??= GetComponent<Machine>();
        if (swordTrail.Exists())
        {
            swordTrail.emitting = false;
            swordAud ??= swordTrail.GetComponent<AudioSource>();
        }
        if (swordMR.Exists()) origMat = swordMR.SharedMaterial;
        shotgun ??= GetComponentInChildren<EnemyShotgun>();
        SetSpeed();
        gunDelay = true;
        // A hostile machine goes for the player. A friendly one keeps a given target, which counts
        // as an enemy if it has an EnemyIdentifier, and without a target it heads for its zone.
        if (!friendly) target = PlayerTracker.Instance?.GetPlayer();
        else if (!target.Exists() && targetZone.Exists()) target = targetZone;
        else if (target.Exists() && target.TryGetComponent<EnemyIdentifier>(out _)) targetingEnemy = true;
        gc ??= GetComponentInChildren<GroundCheckEnemy>();
        // A machine that wears a boss bar fights as the boss; the boss template is one already.
        if (GetComponent<BossHealthBar>() is { Enabled: true }) bossVersion = true;
        thinking = true;
        started = true;
        After(ThinkRate, SlowUpdate);
        After(NavigationRate, NavigationUpdate);
    }

    protected override void OnEnable()
    {
        // The first enable comes before Start, when there is nothing to reset and no loop to
        // restart.
        if (!started) return;
        // An attack cut off by disabling would leave inAction, the glow and the hit boxes on, with
        // no clip left to end them.
        StopAction();
        CoolSword();
        StopMoving();
        DamageStop();
        if (!IsCalling(SlowUpdate)) After(ThinkRate, SlowUpdate);
        if (!IsCalling(NavigationUpdate)) After(NavigationRate, NavigationUpdate);
    }

    protected override void OnDisable()
    {
        GetComponent<BossHealthBar>()?.DisappearBar();
        if (currentThrownSword.Exists()) Obj.Destroy(currentThrownSword);
    }

    protected override void Update()
    {
        if (BlindEnemies.Blind)
        {
            active = false;
            blindedByCheat = true;
        }
        else if (blindedByCheat)
        {
            if (!inPhaseChange) active = true;
            blindedByCheat = false;
        }
        if (active && nma.Exists()) FriendlyTargeting();
        if (!inAction && target.Exists() && Steerable(nma)) anim?.SetBool(RunningId, nma!.Velocity.Length() > 0.1f);
        // These three come before the active test because a phase-change fall, which switches
        // active off, relies on the countdown to end the rage and on the fail-safe if it gets
        // stuck.
        RageCountdown();
        CheckPhases();
        IdleFailSafe();
        if (!active || !nma.Exists()) return;
        if (spawnAttackDelay > 0f)
        {
            spawnAttackDelay = MathX.MoveTowards(spawnAttackDelay, 0f, Time.DeltaTime * SpeedModifier);
            return;
        }
        // Needs no range, chance or cooldown, and also serves a friendly machine that is just
        // walking to its zone, since the test for an enemy comes later.
        if (breakableInWay && !inAction)
        {
            breakableInWay = false;
            inAction = true;
            RunningSwing();
            return;
        }
        if (friendly && !targetingEnemy) return;
        UpdateCooldowns();
        CheckToAttack();
    }

    public void SlowUpdate()
    {
        After(ThinkRate, SlowUpdate);
        CheckForStalkers();
        if (target.Exists()) CheckForBreakablesInWay();
    }

    /// <summary>
    /// Picks the unblessed stalker with the shortest complete path under 100 units: of 60, 40 and
    /// 120 it takes 40. If none can be reached the target stays as it was; this method goes back to
    /// the player when the list of stalkers is empty.
    /// </summary>
    void CheckForStalkers()
    {
        if (friendly || !Steerable(nma) || eid is { sandified: true }) return;
        var stalkers = EnemyTracker.Instance?.GetEnemiesOfType(EnemyType.Stalker);
        if (stalkers is null || stalkers.Count == 0)
        {
            if (targetingStalker) target = PlayerTracker.Instance?.GetPlayer();
            targetingStalker = false;
            return;
        }
        var best = StalkerReach;
        targetPath ??= new NavMeshPath();
        foreach (var stalker in stalkers)
        {
            if (stalker.blessed) continue;
            nma!.CalculatePath(stalker.Transform.Position, targetPath);
            if (targetPath.status != NavMeshPathStatus.Complete) continue;
            var length = targetPath.Length;
            if (length >= best) continue;
            target = stalker.Transform;
            targetingStalker = true;
            CancelShotgunShot();
            best = length;
        }
    }

    /// <summary>
    /// The caller makes sure there is a target. This sets breakableInWay but does not clear it;
    /// Update does so when it starts the swing.
    /// </summary>
    void CheckForBreakablesInWay()
    {
        var from = Transform.Position + Vector3.UnitY * 0.1f;
        var to = target!.Position;
        if (Physics.Raycast(from, to - from, out var hit, Vector3.Distance(from, to), EnvMask))
        {
            targetViewBlocked = true;
            if (hit.distance < 5f && hit.collider.TryGetComponent<Breakable>(out var b) && !b.playerOnly) breakableInWay = true;
            return;
        }
        targetViewBlocked = false;
        var rise = to.Y - Transform.Position.Y;
        var flat = (to - Transform.Position).WithY(0f);
        // The view is clear, yet the target may stand on a breakable floor overhead. With the
        // target 4 up and 3 across, 9 is under 25, so a ray looks 4 units down from just above its
        // position.
        if (rise <= 2.5f || flat.LengthSquared() >= 25f) return;
        if (Physics.Raycast(to + Vector3.UnitY * 0.1f, -Vector3.UnitY, out var under, Math.Clamp(rise, 0f, 5f), EnvMask)
            && under.collider.TryGetComponent<Breakable>(out var floor) && !floor.playerOnly)
            breakableInWay = true;
    }

    public void NavigationUpdate()
    {
        // Booked before the return below, which would otherwise end the loop for good.
        After(NavigationRate, NavigationUpdate);
        if (BlindEnemies.Blind || inAction || !target.Exists() || !Steerable(nma)) return;
        SetReachableDestination(target.Position);
    }

    void FriendlyTargeting()
    {
        if (!friendly)
        {
            if (!target.Exists())
            {
                target = PlayerTracker.Instance?.GetPlayer();
                targetingStalker = false;
            }
            return;
        }
        // Enemies are known but the target is gone, or the machine is still bound for its zone. It
        // engages if nothing blocks the line to one of them or a door on its path is locked;
        // otherwise it drops the list and keeps to the zone.
        if (enemyTargets.Count > 0 && !target.Exists() || target.Exists() && target == targetZone)
        {
            var anyVisible = false;
            foreach (var candidate in enemyTargets)
                if (candidate.Exists() && !Physics.Linecast(Transform.Position, candidate.Transform.Position, swordThrowMask, QueryTriggerInteraction.Ignore))
                    anyVisible = true;
            var doorLocked = false;
            foreach (var door in doorsInPath)
                if (door is { locked: true }) doorLocked = true;
            if (doorLocked || anyVisible) PruneAndSelectEnemyTarget(FriendlyReach);
            else
            {
                esc ??= GetComponentInChildren<EnemyScanner>();
                foreach (var candidate in enemyTargets)
                    if (candidate.Exists() && !candidate.ignoredByEnemies) esc?.Forget(candidate);
                enemyTargets.Clear();
                target = targetZone;
                targetingEnemy = targetingStalker = false;
            }
            return;
        }
        // The dead target leaves the list first, so that the count below can reach 0 and send the
        // machine back to its zone.
        if (targetedEnemy.Exists() && targetedEnemy.dead) enemyTargets.Remove(targetedEnemy);
        if (enemyTargets.Count == 0 && targetZone.Exists())
        {
            target = targetZone;
            targetingEnemy = targetingStalker = false;
            targetedEnemy = null;
        }
        else if (enemyTargets.Count > 0) PruneAndSelectEnemyTarget(FriendlyReach);
        else
        {
            target = null;
            targetedEnemy = null;
            targetingEnemy = targetingStalker = false;
        }
    }

    /// <summary>
    /// Compares squared distances, starting from 10000 for a range of 100. With no live enemy
    /// inside the range the old target stands.
    /// </summary>
    void PruneAndSelectEnemyTarget(float range)
    {
        var best = range * range;
        foreach (var candidate in enemyTargets)
        {
            if (!candidate.Exists() || candidate.dead) continue;
            var d = Vector3.DistanceSquared(candidate.Transform.Position, Transform.Position);
            if (d >= best) continue;
            best = d;
            target = candidate.Transform;
            targetedEnemy = candidate;
            targetingEnemy = true;
            targetingStalker = false;
        }
        // Done after the loop, since a list must not change while it is being walked.
        enemyTargets.RemoveAll(e => !e.Exists() || e.dead);
    }

    void UpdateCooldowns()
    {
        var step = Time.DeltaTime * SpeedModifier;
        runningAttackCooldown = MathX.MoveTowards(runningAttackCooldown, 0f, step);
        if (firstPhase || !target.Exists()) return;
        // Beyond 5 units the charge runs down; nearer, it drops straight to 0, so a throw is ready
        // as soon as the target backs away.
        if (swordThrowCharge > 0f && Vector3.DistanceSquared(target.Position, Transform.Position) > 25f)
            swordThrowCharge = MathX.MoveTowards(swordThrowCharge, 0f, step);
        else swordThrowCharge = 0f;
    }

    /// <summary>A chance succeeds when it is at least a roll of 0 to 99.</summary>
    static bool Roll(float chance) => chance >= Rng.Range(0, 100);

    /// <summary>After its option is taken a chance drops; after the other is taken it climbs.</summary>
    static float Taken(float chance) => chance > 50f ? 25f : chance - 25f;

    /// <summary>
    /// Taken turns 50 into 25, then 0, then -25. Here a chance of 50 or less jumps to 75, and 75
    /// becomes 100, which cannot fail.
    /// </summary>
    static float NotTaken(float chance) => MathF.Max(chance, 50f) + 25f;

    void CheckToAttack()
    {
        if (inAction || !target.Exists()) return;
        var d = Vector3.Distance(target.Position, Transform.Position);
        // In a rage or against a stalker the machine uses neither the gun nor the straight throw
        // and closes in instead.
        if (!enraged && !targetingStalker) RangedStep(d);
        // From difficulty 4 it may swing while its sword is still out.
        if (inSemiAction && difficulty < 4) return;
        if (d <= MeleeRange)
        {
            inAction = true;
            CancelShotgunShot();
            if (firstPhase || enraged || targetingStalker) Combo();
            else if (Roll(spiralSwordChance))
            {
                spiralSwordChance = Taken(spiralSwordChance);
                SwordSpiral();
            }
            else
            {
                spiralSwordChance = NotTaken(spiralSwordChance);
                Combo();
            }
        }
        else if (d <= RunningSwingRange && runningAttackCooldown <= 0f)
        {
            // Set whether or not the roll succeeds; otherwise a failed roll would be repeated on
            // the next frame, and the climbing chance would pass almost at once.
            runningAttackCooldown = 3f;
            if (Roll(runningAttackChance))
            {
                runningAttackChance = Taken(runningAttackChance);
                CancelShotgunShot();
                inAction = true;
                RunningSwing();
            }
            else runningAttackChance = NotTaken(runningAttackChance);
        }
    }

    /// <summary>
    /// The gun comes first, then the sword. The first phase has just the gun; with bothPhases a gun
    /// that is not ready lets the sword have its turn.
    /// </summary>
    void RangedStep(float d)
    {
        if (firstPhase || bothPhases)
        {
            if (shotgun.Exists() && shotgun.gunReady && !gunDelay && d > MeleeRange && !shotgunning)
            {
                // inAction stays clear, because the shot plays on layer 1 while the base layer
                // goes on walking.
                shotgunning = true;
                anim?.SetLayerWeight(1, 1f);
                anim?.SetTrigger("Shoot");
                return;
            }
            if (firstPhase) return;
        }
        // Beyond 20 units the charge does not matter; between 5 and 20 it must be exactly 0, which
        // MoveTowards reaches without overshooting.
        if (inSemiAction || targetViewBlocked || !(d > ThrowRange || swordThrowCharge == 0f && d > MeleeRange)) return;
        // Spent even when the roll fails: at 12 units and a speed modifier of 1, a refused throw
        // is considered again after 3 seconds.
        swordThrowCharge = 3f;
        var above = target!.Position.Y - Transform.Position.Y > 3f;
        // Beyond 16 units, or with the target more than 3 above, the throw is certain; the roll
        // decides for nearer targets on the level.
        if (Roll(swordThrowChance) || d > SureThrowRange || above)
        {
            swordThrowChance = Taken(swordThrowChance);
            inAction = true;
            throwType = 2;
            SwordThrow();
        }
        else swordThrowChance = NotTaken(swordThrowChance);
    }
}
