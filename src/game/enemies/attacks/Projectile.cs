/*
 * Holds a projectile's state and its life from launch to removal. Awake gathers components and
 * Start settles speed, sound and scale; FixedUpdate then drives straight flight, grows decorative
 * shots and may look ahead for contacts. Trigger contacts and the look-ahead both go to Collided.
 * A shot ends through Explode or Spend, or, after touching the player, through RecheckPlayerHit
 * and then TimeToDie. `active` guards against acting twice, while hittingPlayer and undeflectable
 * mark the two stages of a pending player hit.
 */
namespace Morvantic;

/// <summary>
/// The generic flying shot: enemy orbs, bullets and missiles, the player's shotgun pellets, and any of
/// these once parried. It flies on its own body, steers when it homes, and resolves each contact in one
/// place: the player after a short parry window, enemies through their identity, armour, coins, the world.
/// </summary>
public sealed partial class Projectile : Behaviour
{
    const float PlayerHitDelay = 0.05f;
    const float DeathDelay = 0.01f;
    const float KeptTrailSeconds = 3f;
    const float BlastBackOffset = 0.02f;
    const float BigBlastFactor = 1.5f;

    /// <summary>Every projectile whose object is enabled, so that others reach them without a search.</summary>
    public static HashSet<Projectile> ActiveProjectiles => activeProjectilesSlot.Value;
    static readonly PerWorld<HashSet<Projectile>> activeProjectilesSlot = new(() => []);
    static readonly int enemiesAndEnvironmentMask = LayerMaskDefaults.Get(LMD.EnemiesAndEnvironment);
    static readonly int projectilePrecheckMask = enemiesAndEnvironmentMask | (1 << Layers.Player);

    public GameObject? sourceWeapon;
    public Rigidbody? rb;
    public AudioSource? aud;
    public Collider? col;
    public float speed;
    public float speedRandomizer;
    public float maxSpeed;
    public float turnSpeed;
    public float turningSpeedMultiplier = 1f;
    public Transform? target;
    public HomingType homingType;
    public float predictiveHomingMultiplier;
    public float damage;
    public float enemyDamageMultiplier = 1f;
    public bool friendly;
    public bool playerBullet;
    public string bulletType = "";
    public string weaponType = "";
    public EnemyType safeEnemyType;
    public bool decorative;
    public Vector3 origScale;
    public bool active = true;
    public bool explosive;
    public bool bigExplosion;
    public GameObject? explosionEffect;
    public bool hittingPlayer;
    public NewMovement? nmov;
    public bool boosted;
    public float radius;
    public bool undeflectable;
    public bool keepTrail;
    public bool strong;
    public bool spreaded;
    public int difficulty;
    public bool precheckForCollisions;
    public bool canHitCoin;
    public bool ignoreExplosions;
    public readonly List<Collider> alreadyDeflectedBy = [];

    /// <summary>
    /// Stays null unless spreaded was set by the time Start ran, so users check it first.
    /// </summary>
    ProjectileSpread? spread;

    /// <summary>The shared speed factor of enemy shots by difficulty.</summary>
    public static float GetProjectileSpeedMulti(int difficulty) => EnemyDifficulty.Pick<float>([0.5f, 0.75f, 1f, 1.35f], difficulty);

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        aud = GetComponent<AudioSource>();
        // A collider assigned beforehand is kept; the search only fills a gap.
        col ??= GetComponentInChildren<Collider>();
        difficulty = EnemyDifficulty.FromPrefs();
    }

    protected override void OnEnable() => ActiveProjectiles.Add(this);

    protected override void OnDisable() => ActiveProjectiles.Remove(this);

    protected override void Start()
    {
        spread = spreaded ? GetComponentInParent<ProjectileSpread>() : null;
        if (aud.Exists())
        {
            aud.pitch = Rng.Range(1.8f, 2f);
            if (aud.Enabled) aud.Play();
        }
        if (decorative)
        {
            // The full size is remembered before the scale is zeroed, since FixedUpdate grows the
            // shot back towards it.
            origScale = Transform.LocalScale;
            Transform.LocalScale = Vector3.Zero;
        }
        // A speed of exactly zero gets no random part, so a resting shot stays at rest. Speed 50
        // with a randomizer of 5 gives 45 to 55.
        if (speed != 0f) speed += Rng.Range(-speedRandomizer, speedRandomizer);
        if (!decorative && col.Exists())
        {
            col.Enabled = false;
            col.Enabled = true;
        }
        // Taken after the random part, so homing starts from the real launch speed; a maxSpeed set
        // earlier is overwritten.
        maxSpeed = speed;
    }

    /// <summary>
    /// False for a lone shot and for one whose group object is gone.
    /// </summary>
    bool GroupParried => spreaded && spread.Exists() && spread.parried;

    protected override void FixedUpdate()
    {
        // Velocity is rewritten from the heading at each step, so turning the transform, as
        // Deflect does, is enough to change course.
        if (rb.Exists() && !hittingPlayer && !undeflectable && !decorative && speed != 0f && homingType == HomingType.None)
            rb.Velocity = Transform.Forward * speed;
        if (decorative && Transform.LocalScale.X < origScale.X) Grow();
        if (precheckForCollisions) Precheck();
    }

    void Grow()
    {
        // The pitch follows the share of growth reached: 1.4 at half size, 2.8 at full size.
        if (aud.Exists()) aud.pitch = Transform.LocalScale.X / origScale.X * 2.8f;
        // For a decorative shot, speed is a growth rate. Each step covers a share of what is left,
        // so growth slows near the end: speed 5 over 0.02 seconds closes a tenth of the gap.
        Transform.LocalScale = Transform.LocalScale.LerpTo(origScale, Time.DeltaTime * speed);
    }

    void Precheck()
    {
        if (!rb.Exists() || rb.Velocity == Vector3.Zero) return;
        var v = rb.Velocity;
        // Looks only as far as this step will travel, 2 units at speed 100 and 0.02 seconds, so a
        // fast shot cannot skip over something thin.
        if (!Physics.SphereCast(Transform.Position, radius, v, out var hit, v.Length() * Time.DeltaTime, projectilePrecheckMask)) return;
        // Moves up to the contact first, because Collided uses the shot's position for effects and
        // damage.
        Transform.Position += v.Normalized() * hit.distance;
        Collided(hit.collider);
    }

    protected override void OnTriggerEnter(Collider other) => Collided(other);

    /// <summary>Blasts once, while the projectile is still active; a spent projectile never blasts again.</summary>
    public void Explode()
    {
        if (!active) return;
        active = false;
        // Unlike Spend, a blast leaves the trail behind only when keepTrail asks for it.
        if (keepTrail) KeepTrail();
        if (explosionEffect is not null)
        {
            // Sets the blast back by 0.02 seconds of flight, 1 unit at speed 50, to keep it off
            // the surface just struck.
            var at = Transform.Position - (rb.Exists() ? rb.Velocity : Vector3.Zero) * BlastBackOffset;
            var blast = PooledEffect.Spawn(explosionEffect, at, Transform.Rotation);
            foreach (var explosion in blast.GetComponentsInChildren<Explosion>())
            {
                if (sourceWeapon.Exists()) explosion.sourceWeapon = sourceWeapon;
                if (bigExplosion) explosion.maxSize *= BigBlastFactor;
                // An explosion with zero damage keeps its zero; the others take the projectile's
                // damage, rounded.
                if (explosion.damage != 0) explosion.damage = MathX.RoundToInt(damage);
                explosion.enemy = true;
            }
        }
        Obj.Destroy(GameObject);
    }

    /// <summary>The impact effect, with the source weapon handed on.</summary>
    public void CreateExplosionEffect()
    {
        if (explosionEffect is null) return;
        var effect = PooledEffect.Spawn(explosionEffect, Transform.Position, Transform.Rotation);
        if (!sourceWeapon.Exists()) return;
        foreach (var explosion in effect.GetComponentsInChildren<Explosion>()) explosion.sourceWeapon = sourceWeapon;
    }

    /// <summary>Lets the trail outlive the projectile for a moment.</summary>
    public void KeepTrail()
    {
        if (GetComponentInChildren<TrailRenderer>() is not { } trail) return;
        // Detached with its world placement kept, the trail is not destroyed with the projectile;
        // RemoveOnTime gets 3 seconds for it.
        trail.Transform.SetParent(null, true);
        trail.GameObject.AddComponent<RemoveOnTime>().time = KeptTrailSeconds;
    }

    /// <summary>An ordinary ending: the trail stays, the impact shows, the projectile goes.</summary>
    void Spend()
    {
        // `active` must still be true here, as Explode checks and clears it itself.
        if (explosive)
        {
            Explode();
            return;
        }
        active = false;
        KeepTrail();
        CreateExplosionEffect();
        Obj.Destroy(GameObject);
    }

    void RecheckPlayerHit()
    {
        // Something cleared the flag during the wait, so the hit no longer counts.
        if (!hittingPlayer) return;
        hittingPlayer = false;
        if (col.Exists()) col.Enabled = false;
        // CheckParryZone refuses undeflectable shots, so from here to TimeToDie a punch cannot
        // pick this one.
        undeflectable = true;
        After(DeathDelay, TimeToDie);
    }

    void TimeToDie()
    {
        CreateExplosionEffect();
        // The group is asked again, because another member may have been parried during the wait.
        // The impact shows either way.
        if (!GroupParried && nmov.Exists()) nmov.GetHurt(MathX.RoundToInt(damage), true, 1f, false, false);
        Obj.Destroy(GameObject);
    }
}
