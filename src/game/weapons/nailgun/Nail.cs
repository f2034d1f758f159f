namespace Morvantic;

/// <summary>
/// A nail or a sawblade. A nail flies as a body, sticks in the first enemy part it meets and dies a second
/// after touching a wall; a sawblade moves itself each step, bounces off walls, cuts through several enemies,
/// may stop on one to grind it, circles the magnets that hold it and breaks when its budget of hits runs out.
/// </summary>
public sealed partial class Nail : Behaviour
{
    const float LifeSeconds = 5f, SawLifeFactor = 3f, MasterLifeSeconds = 60f, WallLifeSeconds = 1f;
    const float StrayCheckSeconds = 2f, StraySqr = 1_000_000f;
    const float SameEnemyCooldown = 0.05f, MultiHitInterval = 0.15f;
    const float OrbitDegrees = 85f;
    const float StickDepth = 0.5f;
    const float EnemyPush = 3000f;
    const float HitVolume = 0.2f;
    const int PointBlankBuffer = 32;
    const string AttripatorStyle = StyleIds.Prefix + "attripator", BipolarStyle = StyleIds.Prefix + "bipolar";
    const string NailBombedStyle = StyleIds.Prefix + "nailbombed", NailBombedAliveStyle = StyleIds.Prefix + "nailbombedalive";

    public GameObject? sourceWeapon;
    public bool hit;
    public float damage = 1f;
    public AudioSource? aud;
    public Rigidbody? rb;
    public AudioClip? environmentHitSound, enemyHitSound;
    public Material? zapMaterial;
    public GameObject? zapParticle;
    public bool zapped;
    public bool fodderDamageBoost;
    public string weaponType = "";
    public bool heated;
    public readonly List<Magnet> magnets = [];
    public bool launched;
    public NailBurstController? nbc;
    public bool enemy;
    public EnemyType safeEnemyType;
    public Vector3 startPosition;
    public bool sawblade;
    public float hitAmount = 3.9f;
    public EnemyIdentifier? currentHitEnemy;
    public float sameEnemyHitCooldown;
    public GameObject? sawBreakEffect, sawBounceEffect;
    public int magnetRotationDirection = 1;
    public readonly List<Transform> hitLimbs = [];
    public float removeTimeMultiplier = 1f;
    public bool bounceToSurfaceNormal;
    public bool stopped;
    public int multiHitAmount = 1;
    public int currentMultiHitAmount;
    public float multiHitCooldown;
    public Transform? hitTarget;
    public Vector3 originalVelocity;
    public AudioSource? stoppedAud;
    public bool punchable;
    public bool punched;
    public float punchDistance;
    public Transform? cachedTransform;

    /// <summary>The drag the body flies with, put back when the last magnet lets go.</summary>
    public float freeDrag;

    /// <summary>The drag it takes while a magnet holds it, so that it settles into an orbit instead of flying through.</summary>
    public float heldDrag = Balance.Nailgun.HeldNailDrag;

    SphereCollider? sphere;

    /// <summary>Whether a magnet holds it in the air with its sphere asleep.</summary>
    public bool Asleep => sphere is { Enabled: false } && magnets.Count > 0;

    static Collider[] enemyOverlapBuffer => enemyOverlapBufferSlot.Value;
    static readonly PerWorld<Collider[]> enemyOverlapBufferSlot = new(() => new Collider[PointBlankBuffer]);
    static int EnvironmentMask => LayerMaskDefaults.Get(LMD.Environment);
    static int EnemiesMask => LayerMaskDefaults.Get(LMD.Enemies);

    protected override void Awake()
    {
        cachedTransform = Transform;
        aud ??= GetComponent<AudioSource>();
        rb ??= GetComponent<Rigidbody>();
        sphere = GetComponent<SphereCollider>();
        if (rb.Exists()) freeDrag = rb.Drag;
    }

    protected override void Start()
    {
        if (sawblade) removeTimeMultiplier = SawLifeFactor;
        if (magnets.Count == 0) After(LifeSeconds * removeTimeMultiplier, RemoveTime);
        After(MasterLifeSeconds, MasterRemoveTime);
        startPosition = Transform.Position;
        Repeat(StrayCheckSeconds, StrayCheckSeconds, CheckStray);
    }

    void CheckStray()
    {
        if (Vector3.DistanceSquared(Transform.Position, startPosition) > StraySqr) Obj.Destroy(GameObject);
    }

    public void RemoveTime() => Obj.Destroy(GameObject);

    public void MasterRemoveTime() => Obj.Destroy(GameObject);

    protected override void Update()
    {
        if (!hit && rb.Exists() && rb.Velocity != Vector3.Zero) FaceAgainstFlight(rb.Velocity);
        if (sameEnemyHitCooldown > 0f && !stopped)
        {
            sameEnemyHitCooldown = MathX.MoveTowards(sameEnemyHitCooldown, 0f, Time.DeltaTime);
            if (sameEnemyHitCooldown <= 0f) currentHitEnemy = null;
        }
        if (multiHitAmount < 2) return;
        if (multiHitCooldown > 0f) multiHitCooldown = MathX.MoveTowards(multiHitCooldown, 0f, Time.DeltaTime);
        else if (stopped && GrindStep()) return;
        if (stoppedAud.Exists())
        {
            stoppedAud.pitch = stopped ? 2f : 1f;
            stoppedAud.volume = stopped ? 0.5f : 0.25f;
        }
    }

    // A cloud of held nails turns only their models, so that the bodies need not be put back in physics
    // every frame; a free nail turns whole, as the way it sticks in an enemy follows its facing.
    void FaceAgainstFlight(Vector3 velocity)
    {
        if (!sawblade && Asleep && Transform.ChildCount > 0)
            Transform.GetChild(0).Rotation = MathX.LookRotation(-velocity);
        else Transform.LookAt(Transform.Position - velocity);
    }

    // The body takes back the facing that its model kept while it was held.
    void TakeModelFacing()
    {
        if (sawblade || Transform.ChildCount == 0) return;
        var model = Transform.GetChild(0);
        if (model.LocalRotation == Quaternion.Identity) return;
        Transform.Rotation = model.Rotation;
        model.LocalRotation = Quaternion.Identity;
    }

    /// <returns>True when the sawblade let go of its enemy this frame.</returns>
    bool GrindStep()
    {
        if (currentHitEnemy.Exists() && !currentHitEnemy.dead && currentMultiHitAmount > 0 && hitTarget.Exists())
        {
            currentMultiHitAmount--;
            hitAmount -= 1f;
            DamageEnemy(hitTarget, currentHitEnemy);
        }
        if (currentHitEnemy.Exists() && !currentHitEnemy.dead && currentMultiHitAmount > 0)
        {
            multiHitCooldown = MultiHitInterval;
            return false;
        }
        stopped = false;
        if (rb.Exists()) rb.Velocity = originalVelocity;
        if (hitAmount <= 0f) SawBreak();
        return true;
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.collider);

    // Nails carry trigger spheres, so that they pass through one another and through the player; what they
    // touch is judged here. A sawblade finds what it meets with its own sweep each step.
    void Touch(Collider other)
    {
        if (hit || sawblade) return;
        if (IsEnemyPart(other))
        {
            // The first enemy part it meets spends it, even one it may not hurt: an enemy's nail that crosses
            // its own kind flies on harmless.
            hit = true;
            TouchEnemy(other.Transform);
            return;
        }
        if (enemy && other.GameObject.Layer == Layers.Player)
        {
            NewMovement.Instance?.GetHurt(8, true, 1f, false, false);
            hit = true;
            Obj.Destroy(GameObject);
            return;
        }
        if (magnets.Count == 0 && other.GameObject.Layer is Layers.Environment or Layers.Outdoors) HitWall(other);
    }

    void HitWall(Collider other)
    {
        hit = true;
        CancelCalls(RemoveTime);
        After(WallLifeSeconds, RemoveTime);
        if (rb.Exists())
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
        }
        PlayHit(environmentHitSound, HitVolume);
        var target = other.GameObject;
        if (target.GetComponent<Breakable>() is { } breakable && (breakable.weak || heated) && !breakable.precisionOnly) breakable.Break();
        if (target.GetComponent<Bleeder>() is { } bleeder) bleeder.GetHit(Transform.Position, GoreType.Small);
        if (heated && target.GetComponentInChildren<Flammable>() is { } flammable) flammable.Burn(2f);
    }

    void PlayHit(AudioClip? clip, float volume)
    {
        if (!aud.Exists() || clip is null) return;
        aud.clip = clip;
        aud.pitch = Rng.Range(0.9f, 1.1f);
        aud.volume = volume;
        aud.Play();
    }

    /// <summary>An enemy's hit box: the enemy layers, tagged as a hit zone.</summary>
    public static bool IsEnemyPart(Collider c) =>
        c.GameObject.Layer is Layers.EnemyHitBox or Layers.BigEnemy
        && c.GameObject.tag is Tags.Head or Tags.Body or Tags.Limb or Tags.EndLimb or Tags.Enemy;

    public void TouchEnemy(Transform other)
    {
        if (sawblade && multiHitAmount >= 2)
        {
            if (stopped || other.GameObject.GetComponent<EnemyIdentifierIdentifier>() is not { eid: { } eid } eidid || !eid.Exists()) return;
            if (eid.dead)
            {
                HitEnemy(other, eidid);
                return;
            }
            if (eid == currentHitEnemy && sameEnemyHitCooldown > 0f) return;
            stopped = true;
            hitTarget = other;
            currentMultiHitAmount = multiHitAmount;
            currentHitEnemy = eid;
            originalVelocity = rb.Exists() ? rb.Velocity : Vector3.Zero;
            sameEnemyHitCooldown = SameEnemyCooldown;
            return;
        }
        HitEnemy(other, null);
    }

    public void HitEnemy(Transform other, EnemyIdentifierIdentifier? eidid = null)
    {
        eidid ??= other.GameObject.GetComponent<EnemyIdentifierIdentifier>();
        if (eidid is not { eid: { } eid } || !eid.Exists()) return;
        if (enemy && eid.enemyType == safeEnemyType) return;
        if (sawblade)
        {
            if (eid == currentHitEnemy && sameEnemyHitCooldown > 0f || hitLimbs.Contains(other)) return;
            if (!eid.dead)
            {
                sameEnemyHitCooldown = SameEnemyCooldown;
                hitAmount -= 1f;
                currentHitEnemy = eid;
            }
        }
        else hit = true;
        PlayHit(enemyHitSound, HitVolume);
        DamageEnemy(other, eid);
        if (sawblade)
        {
            if (hitAmount < 1f) SawBreak();
            return;
        }
        StickInto(other);
    }

    // The nail stays in the part until the part, or an after-shock, takes it away.
    void StickInto(Transform part)
    {
        TakeModelFacing();
        foreach (var c in GetComponentsInChildren<Collider>()) c.Enabled = false;
        if (rb.Exists())
        {
            rb.IsKinematic = true;
            Obj.Destroy(rb);
            rb = null;
        }
        Transform.Position -= Transform.Forward * StickDepth;
        Transform.SetParent(part, worldPositionStays: true);
        if (GetComponent<TrailRenderer>() is { } trail) trail.emitting = false;
        CancelCalls(RemoveTime);
    }

    public void DamageEnemy(Transform other, EnemyIdentifier eid)
    {
        eid.hitter = sawblade ? HitTypes.Sawblade : HitTypes.Nail;
        if (weaponType.Length > 0 && !eid.hitterWeapons.Contains(weaponType)) eid.hitterWeapons.Add(weaponType);
        var ignored = false;
        foreach (var magnet in magnets)
            if (magnet.Exists() && magnet.IgnoresEid(eid)) ignored = true;
        var wasAlive = !eid.dead;
        if (fodderDamageBoost && wasAlive) damage *= GetFodderDamageMultiplier(eid.enemyType);
        var force = (other.Position - Transform.Position).Normalized() * EnemyPush;
        var punchFactor = punched ? 2f : 1f;
        if (!nbc.Exists()) eid.DeliverDamage(other.GameObject, force, Transform.Position, damage * punchFactor, false, 0f, sourceWeapon);
        else if (!nbc.damagedEnemies.Contains(eid))
        {
            eid.DeliverDamage(other.GameObject, force, Transform.Position, punchFactor * damage * (nbc.nails.Count / 2), true, 0f, sourceWeapon);
            nbc.damagedEnemies.Add(eid);
        }
        Score(eid, wasAlive, ignored);
        if (!sawblade && wasAlive)
        {
            eid.nails.Add(this);
            eid.nailsAmount++;
        }
        else if (sawblade && !wasAlive) hitLimbs.Add(other);
        if (heated && eid.GetComponentInChildren<Flammable>() is { } flammable) flammable.Burn(2f, flammable.burning);
    }

    void Score(EnemyIdentifier eid, bool wasAlive, bool ignored)
    {
        if (StyleHUD.Instance is not { } style) return;
        var killed = wasAlive && eid.dead;
        if (killed && !ignored && magnets.Count > 0)
            style.AddPoints(magnets.Count == 1 ? 60 : 120, magnets.Count == 1 ? AttripatorStyle : BipolarStyle, sourceWeapon, eid);
        else if (launched && killed) style.AddPoints(120, NailBombedStyle, sourceWeapon, eid);
        else if (launched && !eid.dead) style.AddPoints(10, NailBombedAliveStyle, sourceWeapon, eid);
    }

    /// <summary>The extra damage a fodder-boosted projectile deals to weak kinds.</summary>
    public static float GetFodderDamageMultiplier(EnemyType type) => type switch
    {
        EnemyType.Stalker or EnemyType.Schism or EnemyType.Soldier => 1.5f,
        EnemyType.Filth or EnemyType.Stray => 2f,
        _ => 1f,
    };

    public void SawBreak()
    {
        hit = true;
        if (sawBreakEffect.Exists()) Obj.Instantiate(sawBreakEffect, Transform.Position, Quaternion.Identity);
        Obj.Destroy(GameObject);
    }

    /// <summary>An electric hit on the enemy it is stuck in: it glows until the after-shock takes it.</summary>
    public void Zap()
    {
        if (zapMaterial is not null && GetComponentInChildren<MeshRenderer>() is { } r) r.sharedMaterials = [zapMaterial];
        zapped = true;
    }

    protected override void OnDestroy()
    {
        if (zapped && zapParticle.Exists() && GameObject.Scene is { IsLoaded: true }) Obj.Instantiate(zapParticle, Transform.Position, Quaternion.Identity);
    }

    /// <summary>How a nail held by a magnet is kept from passing through walls, by the simple nail physics option.</summary>
    public static CollisionDetectionMode HeldCollisionMode =>
        OptionsMenuToManager.simpleNailPhysics ? CollisionDetectionMode.Discrete : CollisionDetectionMode.ContinuousDynamic;

    public void MagnetCaught(Magnet mag)
    {
        CancelCalls(RemoveTime);
        launched = false;
        enemy = false;
        if (sawblade) punchable = true;
        if (!magnets.Contains(mag)) magnets.Add(mag);
        if (!sawblade)
        {
            if (rb.Exists())
            {
                rb.Drag = heldDrag;
                rb.collisionDetectionMode = HeldCollisionMode;
            }
            // A nail held in the air lets its own sphere sleep: a cloud of them would otherwise test every pair
            // among themselves each step. It feels its way with a ray, and the magnet lets it go by distance.
            // About a magnet stuck in an enemy the spheres stay awake, to stick in the enemy they crowd into.
            if (!mag.onEnemy) Sleep(true);
        }
        if (nbc.Exists()) nbc.nails.Remove(this);
        nbc = null;
    }

    /// <summary>Puts the nail's own sphere to sleep while a magnet holds it in the air, or wakes it.</summary>
    public void Sleep(bool asleep)
    {
        if (sphere.Exists()) sphere.Enabled = !asleep;
    }

    /// <summary>Lets go of one magnet; free of every magnet, it flies as launched and times out again.</summary>
    public void MagnetRelease(Magnet mag)
    {
        CancelCalls(RemoveTime);
        if (magnets.Remove(mag) && magnets.Count == 0)
        {
            TakeModelFacing();
            if (sphere.Exists()) sphere.Enabled = true;
            if (rb.Exists()) rb.Drag = freeDrag;
            launched = true;
        }
        if (magnets.Count == 0) After(LifeSeconds * removeTimeMultiplier, RemoveTime);
    }

    /// <summary>The nearest of the magnets holding it (the first found wins a tie), and the side it circles on.</summary>
    public Magnet? GetTargetMagnet()
    {
        Magnet? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var magnet in magnets)
        {
            if (!magnet.Exists()) continue;
            var sqr = Vector3.DistanceSquared(magnet.Transform.Position, Transform.Position);
            if (sqr >= best) continue;
            nearest = magnet;
            best = sqr;
        }
        if (nearest is null) return null;
        var velocity = rb.Exists() ? rb.Velocity.Normalized() : Vector3.Zero;
        var side = Vector3.Transform(velocity, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        magnetRotationDirection = Vector3.Dot(nearest.Transform.Position - Transform.Position, side) > 0f ? -1 : 1;
        return nearest;
    }
}
