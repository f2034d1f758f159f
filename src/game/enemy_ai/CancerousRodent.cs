namespace Morvantic;

/// <summary>
/// A rodent swollen with tumours that creeps toward the player at a steady pace. The harmless kind only creeps,
/// and when its body dies it wakes what waits on its death and snuffs its own glow. The shooting kind, on a
/// demon's body, also fires bursts of homing shots whenever its line to the player is clear.
/// </summary>
public sealed class CancerousRodent : Behaviour
{
    /// <summary>Its creep, in units a second; the same at every frame rate.</summary>
    public const float CreepSpeed = 100f / 60f;

    public const float FirstCoolDown = 2f;
    public const float BurstCoolDown = 3f;
    const float ShotInterval = 0.1f;
    const float ShotPush = 2f;

    public Rigidbody? rb;
    public Transform? player;
    public Machine? mach;
    public Statue? stat;
    public EnemyIdentifier? eid;
    public bool harmless;
    public GameObject?[] activateOnDeath = [];
    public Transform? shootPoint;
    public GameObject? projectile;
    public float coolDown = FirstCoolDown;
    public int projectileAmount;
    public int currentProjectiles;

    /// <summary>The squeal and wet click of the sac before a burst.</summary>
    public GameObject? windUpSound;

    readonly Action fireBurst;

    public CancerousRodent() => fireBurst = FireBurst;

    float SpeedModifier => eid.Exists() ? eid.totalSpeedModifier : 1f;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody>();
        eid ??= GetComponent<EnemyIdentifier>();
        if (harmless) mach ??= GetComponent<Machine>();
        else stat ??= GetComponent<Statue>();
        player ??= PlayerTracker.Instance?.GetPlayer();
    }

    protected override void Update()
    {
        player ??= PlayerTracker.Instance?.GetPlayer();
        var blind = MORVANTIC.Cheats.BlindEnemies.Blind;
        if (!blind && !(eid is { dead: true })) FacePlayer();
        if (harmless)
        {
            if (mach.Exists() && mach.health <= 0f) Die();
            return;
        }
        if (!stat.Exists() || stat.health <= 0f || blind || !player.Exists()) return;
        coolDown = MathX.MoveTowards(coolDown, 0f, Time.DeltaTime * SpeedModifier);
        if (coolDown > 0f || !shootPoint.Exists()) return;
        var toPlayer = player.Position - shootPoint.Position;
        var distance = toPlayer.Length();
        if (distance > MathX.Epsilon && Physics.Raycast(shootPoint.Position, toPlayer / distance, distance, LayerMaskDefaults.Get(LMD.Environment), QueryTriggerInteraction.Ignore))
            return;
        coolDown = BurstCoolDown;
        currentProjectiles = projectileAmount;
        if (windUpSound.Exists()) Obj.Instantiate(windUpSound, Transform.Position, Transform.Rotation, Transform);
        FireBurst();
    }

    void FacePlayer()
    {
        if (!player.Exists()) return;
        var flat = player.Position.WithY(Transform.Position.Y) - Transform.Position;
        if (flat.LengthSquared() > MathX.Epsilon) Transform.Rotation = MathX.LookRotation(flat);
    }

    // The creep is held every physics step, so that the floor's drag between frames costs the same at any frame
    // rate; its fall is left to gravity.
    protected override void FixedUpdate()
    {
        if (!rb.Exists() || eid is { dead: true }) return;
        if (MORVANTIC.Cheats.BlindEnemies.Blind)
        {
            rb.Velocity = Vector3.Zero;
            return;
        }
        rb.Velocity = (Transform.Forward * (CreepSpeed * SpeedModifier)).WithY(rb.Velocity.Y);
    }

    void Die()
    {
        WakeOnDeath();
        if (GetComponentInChildren<Light>() is { } light && light.GameObject != GameObject) Obj.Destroy(light.GameObject);
        Obj.Destroy(this);
    }

    void WakeOnDeath()
    {
        foreach (var o in activateOnDeath)
            if (o.Exists()) o.SetActive(true);
    }

    public void FireBurst()
    {
        if (!projectile.Exists() || !shootPoint.Exists()) return;
        var m = SpeedModifier;
        var shot = Obj.Instantiate(projectile, shootPoint.Position, shootPoint.Rotation);
        shot.GetComponent<Rigidbody>()?.AddForce(shootPoint.Forward * (ShotPush * m), ForceMode.VelocityChange);
        if (shot.GetComponent<Projectile>() is { } p)
        {
            p.target = player;
            p.speed *= m;
            p.damage *= eid.Exists() ? eid.totalDamageModifier : 1f;
        }
        currentProjectiles--;
        if (currentProjectiles > 0) After(ShotInterval * m, fireBurst);
    }

    protected override void OnDisable()
    {
        if (!harmless && (!stat.Exists() || stat.health <= 0f)) WakeOnDeath();
    }
}
