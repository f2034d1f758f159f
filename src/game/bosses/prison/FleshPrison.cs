using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The prison of flesh: a stationary boss that spins on its bone and never moves. On a timer it sends out a
/// ring of flying drones; when the timer runs out again every drone still alive feeds it health, one after the
/// other, while it takes a tenth of its damage, and a new ring follows. Between the waves it calls pillars of
/// light under the player, pours out a stream of homing shots while it spins up, or looses a black hole. Its
/// bar's thin second bar shows the time left before the next wave. The alternate version changes counts,
/// speeds and colours.
/// </summary>
public sealed partial class FleshPrison : Behaviour
{
    public const string ShootingBool = "Shooting";

    const float IdleFlash = 0.25f;
    const float SpinFloor = 45f;
    const float SpinEasing = 0.5f;
    const float SpinEasingBase = 5f;
    const float WaveGuard = 3f;
    const float CameraShakeAmount = 0.25f;
    const float ActionAnimationSpeed = 5f;
    const float ClearedAnimationSpeed = 20f;
    const float OpeningCooldown = 3f;
    const float NormalWaveCooldown = 30f;
    const float ShortWaveCooldown = 25f;
    const float AltRingCooldown = 30f;

    /// <summary>How fast the attack clock runs, by difficulty.</summary>
    static readonly float[] AttackClockRates = [0.75f, 0.9f, 1f];

    public Transform? rotationBone;
    public Transform? target;
    public Animator? anim;
    public bool altVersion;
    public Texture2D? defaultTexture;
    public float idleTimer = 0.5f;
    public Texture2D? attackTexture;
    public Renderer? mainRenderer;
    public AudioSource? aud;
    public BossHealthBar? bossHealth;
    public float secondaryBarValue;
    public bool started;
    public bool inAction;
    public float health;
    public EnemyIdentifier? eid;
    public Statue? stat;
    public bool shakingCamera;
    public GameObject? fleshDrone, skullDrone;
    public float fleshDroneCooldown = 3f;
    public int droneAmount = 10;
    public int currentDrone;
    public GameObject? targeter;
    public bool healing;
    public readonly List<DroneFlesh?> currentDrones = [];
    public GameObject? healingTargetEffect;
    public GameObject? healingEffect;
    public float rotationSpeed = 45f;
    public float rotationSpeedTarget = 45f;
    public float attackCooldown = 5f;
    public int previousAttack = NoAttack;
    public GameObject? insignia;
    public float maxHealth;
    public GameObject? homingProjectile;
    public int projectileAmount = 40;
    public int currentProjectile = 40;
    public float homingProjectileCooldown;
    public GameObject? attackWindUp;
    public GameObject? blackHole;
    public BlackHoleProjectile? currentBlackHole;
    public int difficulty = -1;
    public MorvanticEvent onFirstHeal = new();
    public int timesHealed;
    public bool noDrones;
    public MaterialPropertyBlock? texOverride;

    FramePhase phase;
    bool dead;

    /// <summary>The scale of the secondary bar: the opening wave comes after three seconds, every later one after 25 or 30.</summary>
    public float maxDroneCooldown => !started ? OpeningCooldown : difficulty == 2 ? ShortWaveCooldown : NormalWaveCooldown;

    float M => eid.Exists() ? eid.totalSpeedModifier : 1f;

    float BodyHealth => stat.Exists() ? stat.health : 0f;

    protected override void Awake()
    {
        phase = new FramePhase(this);
        if (!mainRenderer.Exists()) mainRenderer = GetComponentInChildren<Renderer>();
        if (!mainRenderer.Exists()) return;
        texOverride = new MaterialPropertyBlock();
        mainRenderer.GetPropertyBlock(texOverride);
        defaultTexture = mainRenderer.SharedMaterial?.mainTexture as Texture2D;
        ShowTexture(defaultTexture);
    }

    protected override void Start()
    {
        target = PlayerTracker.Instance?.GetTarget();
        eid = GetComponent<EnemyIdentifier>();
        stat = GetComponent<Statue>();
        maxHealth = health = BodyHealth;
        aud = GetComponent<AudioSource>();
        anim = GetComponentInChildren<Animator>();
        difficulty = EnemyDifficulty.Of(eid);
        bossHealth = GetComponent<BossHealthBar>();
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame || dead) return;
        if (eid is { dead: true } || (stat.Exists() && stat.limp))
        {
            Die();
            return;
        }
        var t = Time.DeltaTime * 2f;
        var m = M;
        Spin(t, m);
        if (BlindEnemies.Blind) return;
        HurryWaveOnDamage();
        FollowSecondaryBar(t);
        if (anim.Exists() && !noDrones) anim.speed = inAction ? ActionAnimationSpeed : 1f;
        if (inAction) RunAction(t, m);
        else Idle(t, m);
        if (fleshDroneCooldown > 0f) fleshDroneCooldown = MathX.MoveTowards(fleshDroneCooldown, 0f, t * m);
        if (shakingCamera) CameraController.Instance?.CameraShake(CameraShakeAmount);
    }

    void Spin(float t, float m)
    {
        if (rotationSpeed != rotationSpeedTarget)
            rotationSpeed = MathX.MoveTowards(rotationSpeed, rotationSpeedTarget, t * (MathF.Max(MathF.Abs(rotationSpeed), SpinFloor) * SpinEasing + SpinEasingBase));
        if (rotationBone.Exists()) rotationBone.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationSpeed * t * m * MathX.Deg2Rad);
    }

    /// <summary>Every point of damage brings the next wave closer, the more so the more drones still fly.</summary>
    void HurryWaveOnDamage()
    {
        var now = BodyHealth;
        if (now < health)
        {
            DropDestroyedDrones();
            var lost = health - now;
            var n = currentDrones.Count;
            fleshDroneCooldown -= n >= 9 ? lost * 1.5f : n >= 6 ? lost / 2.5f : n >= 1 ? lost / 5f : lost / 7.5f;
        }
        health = now;
    }

    void FollowSecondaryBar(float t)
    {
        if (!bossHealth.Exists()) return;
        if (!healing)
        {
            var goal = fleshDroneCooldown / maxDroneCooldown;
            secondaryBarValue = MathX.MoveTowards(secondaryBarValue, goal, t * (MathF.Abs(secondaryBarValue - goal) + 1f));
        }
        bossHealth.UpdateSecondaryBar(secondaryBarValue);
    }

    void RunAction(float t, float m)
    {
        ShowAttackTexture();
        idleTimer = 0f;
        if (currentProjectile >= projectileAmount) return;
        homingProjectileCooldown = MathX.MoveTowards(homingProjectileCooldown, 0f, m * t * MathF.Abs(rotationSpeed) / 10f);
        if (homingProjectileCooldown > 0f) return;
        FireProjectile();
        // The stream ends on its last shot. Between streams the count already stands at its end, so reading the
        // end from the count alone would cut every other action short the moment it began.
        if (currentProjectile >= projectileAmount) EndStream();
    }

    void EndStream()
    {
        inAction = false;
        if (anim.Exists()) anim.SetBool(ShootingBool, false);
        rotationSpeedTarget = rotationSpeed < 0f ? -SpinFloor : SpinFloor;
        fleshDroneCooldown = MathF.Max(fleshDroneCooldown, 1f);
    }

    void Idle(float t, float m)
    {
        idleTimer = MathX.MoveTowards(idleTimer, 0f, t * m);
        if (idleTimer <= 0f)
        {
            ShowTexture(defaultTexture);
            idleTimer = IdleFlash;
        }
        if (fleshDroneCooldown <= 0f) DroneWave();
        else if (fleshDroneCooldown > WaveGuard)
        {
            if (attackCooldown > 0f) attackCooldown = MathX.MoveTowards(attackCooldown, 0f, t * m * EnemyDifficulty.Pick<float>(AttackClockRates, difficulty));
            else ChooseAttack();
        }
    }

    void ShowAttackTexture() => ShowTexture(attackTexture);

    /// <summary>
    /// Shows a texture on the body: the block records it under the main texture's name, and the body's own copy of
    /// its material, which only this component changes, carries it to the screen.
    /// </summary>
    void ShowTexture(Texture2D? texture)
    {
        if (!mainRenderer.Exists() || texOverride is null || texture is null) return;
        if (mainRenderer.Material is not { } own || own.mainTexture == texture) return;
        texOverride.SetFloat(AnimatedTexture.MainTex, texture == attackTexture ? 1f : 0f);
        mainRenderer.SetPropertyBlock(texOverride);
        own.mainTexture = texture;
    }

    /// <summary>Clears the field: drones, pending heals and waves, the black hole, its pillars and its shots.</summary>
    public void ForceDronesOff()
    {
        noDrones = true;
        ClearField();
        if (anim.Exists()) anim.speed = ClearedAnimationSpeed;
    }

    void ClearField()
    {
        CancelCalls(HealFromDrone);
        CancelCalls(SpawnFleshDrones);
        if (anim.Exists()) anim.SetBool(ShootingBool, false);
        foreach (var drone in currentDrones)
            if (drone.Exists()) drone.Explode();
        currentDrones.Clear();
        if (currentBlackHole.Exists()) currentBlackHole.Explode();
        foreach (var pillar in Obj.FindAll<VirtueInsignia>())
            if (pillar.otherParent == Transform) Obj.Destroy(pillar.GameObject);
        foreach (var shot in GetComponentsInChildren<Projectile>())
            Obj.Destroy(shot.GameObject);
    }

    /// <summary>
    /// The body has died and bursts: what it sent out dies with it, the heal and the next wave are called off and it
    /// stops shaking the camera.
    /// </summary>
    void Die()
    {
        dead = true;
        CancelCalls();
        ClearField();
        if (eid.Exists()) eid.totalDamageTakenMultiplier = 1f;
        if (targeter.Exists()) Obj.Destroy(targeter);
        (shakingCamera, inAction, healing, currentProjectile) = (false, false, false, projectileAmount);
        if (aud.Exists()) aud.Stop();
        if (bossHealth.Exists()) bossHealth.UpdateSecondaryBar(0f);
    }

    protected override void OnDisable() => CancelCalls();
}
