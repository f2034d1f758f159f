using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The body of a husk: its health, the agent's speed by difficulty, a friendly husk's choice of target,
/// knock-back, falling and death. The hit zones with their gore, the bursting chest and the sawblade cut
/// are in <c>Zombie.Hits.cs</c>.
/// </summary>
public sealed partial class Zombie : EnemyBody
{
    const float AirborneDamageFactor = 1.5f;
    const float FriendlyReachSquared = 10000f;
    const float StillSpeedSquared = 0.0001f;
    static readonly int SpeedId = Animator.StringToHash("Speed");
    static readonly int StartFallingId = Animator.StringToHash("StartFalling");

    /// <summary>The agent's acceleration, angular speed and speed, the animation factor and the animator's share of it, by difficulty.</summary>
    static readonly (float acceleration, float angularSpeed, float speed, float multiplier, float animatorShare)[] Speeds =
    [
        (15f, 400f, 10f, 0.5f, 0.75f),
        (30f, 400f, 15f, 0.75f, 0.875f),
        (30f, 800f, 20f, 1f, 1f),
        (60f, 2600f, 20f, 1.25f, 1f),
    ];

    /// <summary>The difficulty this husk plays at; taken once, on the first speed set-up, while negative.</summary>
    public int difficulty = -1;
    public bool chestExploding;
    public bool attacking;
    public float defaultSpeed;
    public float hurtSoundVol = 0.5f;
    public float deathSoundVol = 0.5f;
    public AudioClip?[] hurtSounds = [];
    public AudioClip? deathSound;
    public Material? deadMaterial;
    public Material? originalMaterial;
    public Renderer? smr;
    public GameObject? chest;
    public float chestHP = 3f;
    public GameObject? chestExplosionStuff;
    public Rigidbody[] rbs = [];
    public ZombieMelee? zm;
    public ZombieProjectiles? zp;
    public GameObject? player;
    public Transform? target;
    public readonly List<EnemyIdentifier> enemyTargets = [];
    public bool friendly;
    public EnemyIdentifier? targetedEnemy;
    public float speedMultiplier = 1f;

    /// <summary>Written by the behaviour while it holds still, so that the walk does not play in place.</summary>
    public bool stopped;
    public bool variableSpeed;
    public bool blindedByCheat;
    public bool chestExploded;

    bool started;

    protected override string KindWord => "zombie";

    protected override float FallThreshold => -50f;

    protected override float NearFallDistance => 32f;

    protected override bool KnockBackRefused => !rb.Exists();

    protected override void Awake() => FindBodyParts();

    protected override void OnEnable() => attacking = false;

    protected override void Start()
    {
        if (started) return;
        started = true;
        FindBodyParts();
        rbs = [.. GetComponentsInChildren<Rigidbody>(includeInactive: true)];
        player = PlayerTracker.Instance?.GetPlayer()?.GameObject;
        zm = GetComponent<ZombieMelee>();
        zp = GetComponent<ZombieProjectiles>();
        smr ??= GetComponentInChildren<Renderer>();
        if (smr.Exists()) originalMaterial = smr.SharedMaterial;
        if (!friendly)
        {
            target = player?.Transform;
            if (GetComponentInChildren<EnemyScanner>(includeInactive: true) is { } scanner) scanner.GameObject.SetActive(false);
        }
        if (limp) noheal = true;
        SetSpeed();
    }

    /// <summary>The agent's speeds and the animation speed by difficulty, times the speed buff.</summary>
    public void SetSpeed()
    {
        if (limp) return;
        FindBodyParts();
        if (difficulty < 0) difficulty = EnemyDifficulty.Of(eid);
        var m = eid.Exists() ? eid.totalSpeedModifier : 1f;
        var row = EnemyDifficulty.Pick<(float acceleration, float angularSpeed, float speed, float multiplier, float animatorShare)>(Speeds, difficulty);
        if (nma.Exists())
        {
            nma.acceleration = row.acceleration * m;
            nma.angularSpeed = row.angularSpeed * m;
            nma.speed = row.speed * m;
            defaultSpeed = nma.speed;
        }
        speedMultiplier = row.multiplier * m;
        if (anim.Exists()) anim.speed = row.animatorShare * m;
    }

    /// <summary>A change of buffs reaches the agent and the animation.</summary>
    public void UpdateBuff() => SetSpeed();

    protected override void Update()
    {
        FollowBlindCheat();
        if (variableSpeed && anim.Exists()) anim.SetFloat(SpeedId, anim.speed);
        RunDownKnockBackCharge();
        if (!limp && friendly && enemyTargets.Count > 0) PickFriendlyTarget();
        if (falling && !limp) FallFrame();
        else fallTime = 0f;
    }

    void FollowBlindCheat()
    {
        if (BlindEnemies.Blind)
        {
            target = null;
            blindedByCheat = true;
        }
        else if (blindedByCheat)
        {
            target = player.Exists() ? player.Transform : null;
            blindedByCheat = false;
        }
    }

    /// <summary>A friendly husk goes for the nearest listed enemy within reach, and drops one that died.</summary>
    void PickFriendlyTarget()
    {
        if (target.Exists())
        {
            if (!targetedEnemy.Exists() || !targetedEnemy.dead) return;
            enemyTargets.Remove(targetedEnemy);
            if (enemyTargets.Count == 0)
            {
                target = null;
                return;
            }
        }
        EnemyIdentifier? nearest = null;
        var best = FriendlyReachSquared;
        var here = Transform.Position;
        foreach (var enemy in enemyTargets)
        {
            if (!enemy.Exists()) continue;
            var d = Vector3.DistanceSquared(enemy.Transform.Position, here);
            if (d < best)
            {
                best = d;
                nearest = enemy;
            }
        }
        if (nearest is null) return;
        targetedEnemy = nearest;
        target = nearest.Transform;
    }

    protected override void FixedUpdate()
    {
        if (limp) return;
        LandFromAnUnseenEdge();
        BrakeStep();
        FollowGround();
        if (gc.Exists() && !gc.onGround && !falling) StartFalling();
    }

    void FollowGround()
    {
        var onGround = gc.Exists() && gc.onGround;
        if (!grounded && onGround)
        {
            grounded = true;
            if (nma.Exists()) nma.speed = defaultSpeed;
        }
        if (!grounded || !nma.Exists() || !nma.Enabled || !nma.IsOnNavMesh || !variableSpeed || !anim.Exists()) return;
        var v = nma.Velocity;
        anim.speed = nma.IsStopped || v.LengthSquared() < StillSpeedSquared || stopped
            ? speedMultiplier
            : v.Length() / nma.speed * speedMultiplier;
    }

    /// <summary>Losing the ground ends any attack and starts the fall pose.</summary>
    void StartFalling()
    {
        CheckFallStart();
        if (!falling) return;
        grounded = false;
        if (anim.Exists())
        {
            anim.speed = 1f;
            anim.SetTrigger(StartFallingId);
        }
        if (zp.Exists()) zp.CancelAttack();
        if (zm.Exists()) zm.CancelAttack();
    }

    /// <summary>Ends a knock-back once the mesh is below; the magnet lets go too.</summary>
    public override void StopKnockBack()
    {
        if (!nma.Exists()) return;
        base.StopKnockBack();
        if (!knockedBack && eid.Exists()) eid.pulledByMagnet = false;
    }

    public void StopHealing() => noheal = true;

    public GoreZone GetGoreZone() => GoreZoneNow();
}
