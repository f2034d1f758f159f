using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// Body and mind in one for the flying enemies: the Drone, which holds its distance and fires a volley of
/// three, and the Virtue, which drifts in and calls a pillar of light down on the player. It watches its
/// target, dodges, takes every hit that the identity routes to it, and on death dives at its target and
/// bursts. A dying Drone can be punched back like a ball, and a punch kill on the hook is a home run.
/// The flight is in <c>Drone.Flight.cs</c>, the attacks in <c>Drone.Attacks.cs</c>, hits and death in
/// <c>Drone.Hits.cs</c>.
/// </summary>
public sealed partial class Drone : EnemyBody
{
    const float SpotCheckNear = 0.25f;
    const float SpotCheckFar = 0.5f;
    const float SpotCheckDistance = 30f;
    const float VirtueReach = 150f;
    const float VirtueFirstCast = 1.5f;

    public bool friendly;
    public bool dontStartAware;
    public bool stationary;
    public bool crashing;
    public Vector3 crashTarget;
    public bool canInterruptCrash;
    public Transform? modelTransform;
    public bool playerSpotted;
    public bool toLastKnownPos;
    public Vector3 lastKnownPos;
    public float checkCooldown;
    public float blockCooldown;
    public float preferredDistanceToTarget = 15f;
    public GameObject? camObj;
    public Transform? target;
    public GameObject? explosion;
    public GameObject? gib;
    public EnemyType type;
    public AudioClip? hurtSound, deathSound, windUpSound, spotSound, loseSound;
    public float dodgeCooldown, attackCooldown;
    public GameObject? projectile;
    public Material? origMaterial, shootMaterial;
    public MeshRenderer[] mrs = [];
    public ParticleSystem? chargeParticle;
    public bool killedByPlayer;
    public bool parried;
    public bool exploded;
    public bool parryable;
    public Vector3 viewTarget;
    public int difficulty = -1;
    public bool enraged;
    public GameObject? enrageEffect;
    public int usedAttacks;
    public readonly List<VirtueInsignia?> childVi = [];
    public VirtueController? vc;
    public KeepInBounds? kib;
    public bool checkingForCrash;
    public bool lockRotation, lockPosition;
    public bool hooked;
    public bool homeRunnable;
    public bool cantInstaExplode;
    public bool fleshDrone;
    public MusicManager? muman;

    static int envBigMask;

    bool Virtue => type == EnemyType.Virtue;

    bool Blind => BlindEnemies.Blind;

    float SpeedModifier => eid.Exists() ? eid.totalSpeedModifier : 1f;

    float DamageModifier => eid.Exists() ? eid.totalDamageModifier : 1f;

    protected override string KindWord => "drone";

    protected override float FallThreshold => float.NegativeInfinity;

    protected override float NearFallDistance => 0f;

    public override void GoLimp() => Death();

    protected override void Awake()
    {
        FindBodyParts();
        envBigMask = LayerMaskDefaults.Get(LMD.EnvironmentAndBigEnemies);
    }

    protected override void Start()
    {
        FindBodyParts();
        // The engine's solver settles a lone flyer in its usual iterations: it carries no joints or stacks.
        if (eid.Exists()) type = eid.enemyType;
        kib = GetComponent<KeepInBounds>();
        bsm = BloodsplatterManager.Instance;
        var aim = PlayerTracker.Instance?.GetTarget();
        camObj = aim?.GameObject;
        if (!friendly) target = aim;
        if (Virtue) CountInVirtue();
        dodgeCooldown = Rng.Range(0.5f, 3f);
        attackCooldown = Virtue ? VirtueFirstCast : Rng.Range(1f, 3f);
        playerSpotted = !dontStartAware;
        viewTarget = Transform.Position + Transform.Forward;
        if (!Virtue && Transform.Find("drone") is { } model)
        {
            modelTransform = model;
            mrs = [.. model.GetComponentsInChildren<MeshRenderer>()];
            if (mrs.Length > 0) origMaterial = mrs[0].SharedMaterial;
        }
        if (!chargeParticle.Exists()) chargeParticle = GetComponentInChildren<ParticleSystem>();
        difficulty = EnemyDifficulty.Of(eid);
        GoreZoneNow();
        RequestMusic();
        SlowUpdate();
        if (enraged) Enrage();
    }

    void CountInVirtue()
    {
        vc = VirtueController.Instance;
        if (!vc.Exists()) vc = new GameObject(nameof(VirtueController)).AddComponent<VirtueController>();
        if (!crashing) vc.currentVirtues++;
    }

    protected override void OnEnable()
    {
        // Switched off and on again (by a door or an arena), it looks for its target anew.
        if (difficulty < 0 || crashing) return;
        RequestMusic();
        if (!IsCalling(SlowUpdate)) SlowUpdate();
    }

    protected override void OnDisable()
    {
        ReleaseMusic();
        CancelCalls();
        if (chargeParticle.Exists()) chargeParticle.Stop(clear: true);
        parryable = false;
        checkingForCrash = false;
    }

    protected override void OnDestroy()
    {
        // A Virtue removed alive, without dying, must still leave the count.
        if (Virtue && !crashing && vc.Exists()) vc.currentVirtues--;
        crashing = true;
    }

    void RequestMusic()
    {
        if (friendly) return;
        muman ??= MusicManager.Instance;
        RequestBattleMusic();
    }

    void ReleaseMusic() => ReleaseBattleMusic();

    /// <summary>How fast cooldowns run: slower on the easy difficulties, faster on the hard ones.</summary>
    public float GetCooldownSpeed() => EnemyDifficulty.Pick(Balance.Flyers.CooldownSpeed, difficulty) * SpeedModifier;

    void SlowUpdate()
    {
        var sqr = target.Exists() ? (target.Position - Transform.Position).LengthSquared() : 0f;
        if (!crashing && target.Exists()) CheckSight();
        After(target.Exists() ? EnemyUpdateUtility.GetUpdateRateBySqrDistance(sqr, SpotCheckNear, SpotCheckFar, SpotCheckDistance) : SpotCheckNear, SlowUpdate);
    }

    void CheckSight()
    {
        var to = target!.Position - Transform.Position;
        var length = MathF.Max(0f, to.Length() - 1f);
        var blocked = Physics.Raycast(Transform.Position, to, length, envBigMask, QueryTriggerInteraction.Ignore);
        if (blocked && playerSpotted)
        {
            playerSpotted = false;
            PlaySound(loseSound);
            toLastKnownPos = true;
            lastKnownPos = target.Position;
            checkCooldown = blockCooldown = 0f;
        }
        else if (!blocked && !playerSpotted)
        {
            PlaySound(spotSound);
            playerSpotted = true;
        }
    }

    protected override void Update()
    {
        if (crashing)
        {
            FollowHook();
            return;
        }
        if (Blind) return;
        if (playerSpotted && target.Exists())
        {
            viewTarget = target.Position;
            RunDodgeClock();
        }
        RunAttackClock();
        FollowHook();
    }

    void RunDodgeClock()
    {
        dodgeCooldown = MathX.MoveTowards(dodgeCooldown, 0f, Time.DeltaTime * GetCooldownSpeed());
        if (dodgeCooldown > 0f || stationary || lockPosition) return;
        dodgeCooldown = Rng.Range(1f, 3f);
        RandomDodge();
    }

    // A Virtue casts on anything within reach, seen or not; a Drone only at what it sees.
    void RunAttackClock()
    {
        var inReach = Virtue && target.Exists() && ((target.Position - Transform.Position).LengthSquared() < VirtueReach * VirtueReach || stationary);
        if (!inReach && !playerSpotted) return;
        attackCooldown = MathX.MoveTowards(attackCooldown, 0f, Time.DeltaTime * GetCooldownSpeed());
        if (attackCooldown > 0f || projectile is null || (vc.Exists() && vc.cooldown > 0f)) return;
        WindUp();
    }

    void FollowHook()
    {
        if (!eid.Exists()) return;
        if (eid.hooked && !hooked) Hooked();
        else if (!eid.hooked && hooked) Unhooked();
    }

    public void UpdateBuff()
    {
        if (anim.Exists()) anim.speed = SpeedModifier;
    }

    public void PlaySound(AudioClip? clippe)
    {
        if (clippe is null) return;
        aud ??= GetComponent<AudioSource>();
        if (!aud.Exists()) return;
        aud.clip = clippe;
        if (!Virtue)
        {
            aud.volume = 0.5f;
            aud.pitch = Rng.Range(0.85f, 1.35f);
        }
        aud.priority = 12;
        aud.Play();
    }
}
