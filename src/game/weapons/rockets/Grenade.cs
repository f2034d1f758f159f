/*
 * Runs one projectile from spawn to blast: Awake finds its references and registers it, Start
 * counts a live rocket, and OnDestroy takes that count back. In a physics step a rocket first gets
 * its velocity, then the catch or ride check, and last the magnet turn, which shows in the next
 * step's velocity. Contacts from physics, triggers and the ride sweep meet in Collision, which
 * ignores, deflects or detonates. The freeze state lives in WeaponCharges, and this class only
 * reads it.
 */
namespace Morvantic;

/// <summary>
/// The shotgun's core and the rocket: a body that blows up on its first contact. A rocket flies straight at
/// its own speed, stands still while the launcher freezes the player's rockets, turns toward magnets stuck in
/// enemies, glances off armour and can be ridden. Everything that sets one off goes through <see cref="Explode"/>.
/// </summary>
public sealed partial class Grenade : Behaviour
{
    const float ArmorBounceFactor = 2f;
    const int ArmorSpinMax = 250;
    const float IneffectiveVolume = 0.75f;
    const float HitStopSeconds = 0.05f;
    const float MagnetTurnDegreesPerSecond = 180f;
    const float SuperBigBlastFactor = 2.5f, BigBlastFactor = 1.5f;

    /// <summary>A rocket whose name holds this is moved by something else and is no live rocket of the player's.</summary>
    public const string NetMark = "Net";

    static readonly int environmentMask = LayerMaskDefaults.Get(LMD.Environment);
    static readonly int enemiesAndEnvironmentMask = LayerMaskDefaults.Get(LMD.EnemiesAndEnvironment);

    public string hitterWeapon = "";
    public GameObject? sourceWeapon;
    public GameObject? explosion;
    public GameObject? harmlessExplosion;
    public GameObject? superExplosion;
    public bool exploded;
    public bool enemy;
    public bool rocket;
    public Rigidbody? rb;
    /// <summary>
    /// May hold destroyed entries; SteerByMagnets drops those it meets and steers by the last live
    /// one.
    /// </summary>
    public readonly List<Magnet?> magnets = [];
    public Magnet? latestEnemyMagnet;
    public float rocketSpeed;
    public GameObject? freezeEffect;
    public CapsuleCollider? col;

    /// <summary>The firing enemy's damage buff, carried into the blast.</summary>
    public float totalDamageMultiplier = 1f;

    /// <summary>The kind of enemy that fired it, which its blast spares; none for the player's rockets.</summary>
    public EnemyType? ignoreEnemyType;

    public NewMovement? nmov;
    public WeaponCharges? wc;
    public UnderwaterController? underwater;

    /// <summary>
    /// Set only when Start raised rocketCount, so OnDestroy takes away just what was added: a core,
    /// or a rocket destroyed before Start, changes nothing.
    /// </summary>
    bool counted;

    /// <summary>True while the player's rockets stand frozen; they all freeze and thaw together.</summary>
    public bool frozen => wc.Exists() && wc.rocketFrozen;

    bool IsNet => GameObject.name.Contains(NetMark, StringComparison.Ordinal);

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        col = GetComponent<CapsuleCollider>();
        nmov = MonoSingleton<NewMovement>.Instance;
        wc = MonoSingleton<WeaponCharges>.Instance;
        underwater = MonoSingleton<UnderwaterController>.Instance;
        // Needs col and nmov, found above. A later change of enemy does not alter this pair;
        // CanCollideWithPlayer has to be called again.
        if (!enemy) CanCollideWithPlayer(false);
        GrenadeList.Instance?.AddGrenade(this);
        rocketRideMask = LayerMaskDefaults.Get(LMD.EnvironmentAndBigEnemies) | 1 << Layers.PlayerOnly;
    }

    protected override void Start()
    {
        if (!rocket || IsNet || !wc.Exists()) return;
        wc.rocketCount++;
        counted = true;
    }

    protected override void OnDestroy()
    {
        // During a scene unload the list and the player may be going too, so both are left alone.
        if (GameObject.Scene is { IsLoaded: true })
        {
            GrenadeList.Instance?.RemoveGrenade(this);
            if (playerRiding) PlayerRideEnd();
        }
        if (!counted || !wc.Exists()) return;
        wc.rocketCount--;
        wc.timeSinceIdleFrozen = 0f;
    }

    /// <summary>Turns the physical collision between this body and the player's capsule on or off.</summary>
    public void CanCollideWithPlayer(bool can)
    {
        if (col.Exists() && nmov.Exists() && nmov.playerCollider.Exists()) Physics.IgnoreCollision(col, nmov.playerCollider, !can);
    }

    protected override void FixedUpdate()
    {
        if (!rocket || rocketSpeed == 0f || !rb.Exists()) return;
        // A marked rocket only shows and obeys the freeze; its velocity otherwise stays with
        // whatever moves it.
        if (IsNet)
        {
            ShowFreeze();
            if (frozen) Stop();
            return;
        }
        // A ridden rocket that is frozen comes here too: RideSweep then has no distance to sweep
        // but still tests for an overlap.
        if (frozen)
        {
            rideable = true;
            Stop();
        }
        else if (!playerRiding) rb.Velocity = Transform.Forward * rocketSpeed;
        else RideVelocity();
        if (!playerRiding) CatchCheck();
        else RideSweep();
        ShowFreeze();
        SteerByMagnets();
    }

    void Stop()
    {
        rb!.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
    }

    void ShowFreeze()
    {
        if (freezeEffect.Exists() && freezeEffect.ActiveSelf != frozen) freezeEffect.SetActive(frozen);
    }

    void SteerByMagnets()
    {
        // Taken before the pruning, so the step that removes the last dead entry does not yet fall
        // back to the enemy magnet.
        var hadAny = magnets.Count > 0;
        // Runs from the end so that RemoveAt does not shift the entries still to be visited.
        for (var i = magnets.Count - 1; i >= 0; i--)
        {
            var magnet = magnets[i];
            if (!magnet.Exists())
            {
                magnets.RemoveAt(i);
                continue;
            }
            if (!frozen)
            {
                var look = MathX.LookRotation(magnet.Transform.Position - Transform.Position);
                // In flight the turn is limited: 180 degrees a second is 3.6 in a 0.02 second
                // step. A frozen rocket snaps round at once.
                Transform.Rotation = MathX.RotateTowards(Transform.Rotation, look, MagnetTurnDegreesPerSecond * Time.FixedDeltaTime);
            }
            else if (SeesLatestEnemyMagnet()) Transform.LookAt(latestEnemyMagnet!.Transform.Position);
            else Transform.LookAt(magnet.Transform.Position);
            return;
        }
        if (!hadAny && SeesLatestEnemyMagnet()) Transform.LookAt(latestEnemyMagnet!.Transform.Position);
    }

    bool SeesLatestEnemyMagnet()
    {
        if (!latestEnemyMagnet.Exists() || !latestEnemyMagnet.GameObject.ActiveInHierarchy) return false;
        var to = latestEnemyMagnet.Transform.Position - Transform.Position;
        // Only the environment blocks the view, and the ray ends at the magnet, so a wall behind
        // it does not count.
        return !Physics.Raycast(Transform.Position, to, to.Length(), environmentMask);
    }

    protected override void OnCollisionEnter(Collision collision) => Collision(collision.collider);

    protected override void OnTriggerEnter(Collider other)
    {
        // Trigger contacts count only for a standing rocket; a moving one relies on
        // OnCollisionEnter and the ride sweep.
        if (rocket && frozen && other.GameObject.Layer is Layers.EnemyHitBox or Layers.BigEnemy && !other.isTrigger) Collision(other);
    }

    /// <summary>One contact: armour turns it away, anything else sets it off.</summary>
    public void Collision(Collider other)
    {
        if (exploded || !other.Exists()) return;
        var go = other.GameObject;
        // The and binds before the or: the player is ignored only by shots no enemy fired, while
        // projectiles and ground sensors are ignored by both kinds.
        if (!enemy && go.CompareTag(Tags.Player) || go.Layer is Layers.Projectile or Layers.GroundSensor) return;
        var onEnemy = go.Layer is Layers.EnemyHitBox or Layers.BigEnemy;
        var eid = onEnemy && other.GetComponent<EnemyIdentifierIdentifier>() is { eid: { } owner } && owner.Exists() ? owner : null;
        // A corpse does not stop the shot, and ignoring the pair keeps it from blocking the
        // flight. MaliciousFace is the exception and deflects below even when dead.
        if (eid is { dead: true } && eid.enemyType != EnemyType.MaliciousFace)
        {
            if (col.Exists()) Physics.IgnoreCollision(col, other);
            return;
        }
        if (go.CompareTag(Tags.Armor) || eid is { enemyType: EnemyType.MaliciousFace })
        {
            GlanceOff();
            return;
        }
        // A core uses the ordinary blast whatever it meets, with a hit stop unless that was the
        // environment. A rocket needs an enemy layer, or the player when an enemy fired it;
        // against a wall its blast is the harmless one.
        if (!rocket)
        {
            if (go.Layer != Layers.Environment) TimeController.Instance?.HitStop(HitStopSeconds);
            Explode();
        }
        else if (onEnemy) HitEnemy(eid);
        else Explode(harmless: !(enemy && go.CompareTag(Tags.Player)));
    }

    // A rocket that strikes an enemy's part blows up at full strength, super when the enemy is in the air.
    void HitEnemy(EnemyIdentifier? eid)
    {
        // A null eid fails the pattern, so a part with no known enemy gets the ordinary blast.
        var airborne = eid is { dead: false, flying: false } && eid.gce.Exists() && !eid.gce.onGround;
        // Counts down because destroying a magnet may shorten the list; with a null eid it starts
        // at -1 and does not run.
        for (var i = (eid?.stuckMagnets.Count ?? 0) - 1; i >= 0; i--)
        {
            if (eid!.stuckMagnets[i] is not { } magnet || !magnet.Exists()) continue;
            // A magnet with 2 health is lost to one airborne hit but survives a first grounded
            // one.
            magnet.health -= airborne ? 2f : 1f;
            if (magnet.health > 0f) continue;
            var carrier = magnet.Transform.Parent is { } parent && parent.GetComponent<Harpoon>() is not null ? parent.GameObject : magnet.GameObject;
            Obj.Destroy(carrier);
        }
        TimeController.Instance?.HitStop(HitStopSeconds);
        Explode(super: airborne);
    }

    // Armour sends it back the way it came at twice the speed, spinning.
    void GlanceOff()
    {
        if (rb.Exists())
        {
            rb.Constraints = RigidbodyConstraints.None;
            var forward = Transform.Forward;
            // The ray begins one unit behind, so it can still meet the surface when the body is
            // already touching it.
            if (Physics.Raycast(Transform.Position - forward, forward, out var hit, float.PositiveInfinity, enemiesAndEnvironmentMask))
            {
                var v = rb.Velocity;
                var turned = Vector3.Reflect(v.Normalized(), hit.normal).Normalized();
                // Cleared first so that the added change is the whole new velocity: (10, 0, 0)
                // against a normal of (-1, 0, 0) leaves at (-20, 0, 0).
                rb.Velocity = Vector3.Zero;
                rb.AddForce(turned * v.Length() * ArmorBounceFactor, ForceMode.VelocityChange);
                // FixedUpdate takes a rocket's course from Forward, so without this it would steer
                // back at the armour.
                Transform.Forward = turned;
                var spin = Rng.InsideUnitCircle.Normalized() * Rng.Range(0, ArmorSpinMax);
                rb.AddTorque(new Vector3(spin.X, spin.Y, 0f), ForceMode.VelocityChange);
            }
        }
        if (DefaultReferenceManager.Instance?.ineffectiveSound is { } sound && sound.Exists()
            && Obj.Instantiate(sound, Transform.Position, Quaternion.Identity).GetComponent<AudioSource>() is { } aud)
            aud.volume = IneffectiveVolume;
    }

    /// <summary>Blows it up once; later calls do nothing.</summary>
    public void Explode(bool big = false, bool harmless = false, bool super = false, float sizeMultiplier = 1f, bool hyperbooster = false, GameObject? exploderWeapon = null)
    {
        if (exploded) return;
        // Set before the blast is spawned, so a call that comes back here meanwhile stops at the
        // test above.
        exploded = true;
        var template = harmless ? harmlessExplosion : super ? superExplosion : explosion;
        if (template.Exists())
        {
            var blast = Obj.Instantiate(template, Transform.Position, Quaternion.Identity);
            // A rocket that is both super and big grows by 2.5; big alone, or a frozen rocket, by
            // 1.5. A frozen rocket with a sizeMultiplier of 2 therefore triples the blast's speed
            // and maxSize.
            var grow = rocket && super && big ? SuperBigBlastFactor : big || rocket && frozen ? BigBlastFactor : 1f;
            foreach (var e in blast.GetComponentsInChildren<Explosion>())
            {
                e.sourceWeapon = exploderWeapon ?? sourceWeapon;
                e.hitterWeapon = hitterWeapon;
                if (enemy) e.enemy = true;
                e.speed *= grow * sizeMultiplier;
                e.maxSize *= grow * sizeMultiplier;
                if (hyperbooster) e.hyperbooster = true;
                if (rocket && e.damage != 0) e.rocketExplosion = true;
                if (ignoreEnemyType is { } spared && !e.toIgnore.Contains(spared)) e.toIgnore.Add(spared);
                if (totalDamageMultiplier != 1f)
                {
                    // Rounded to a whole number: 33 with a multiplier of 1.1 is 36.3 and becomes
                    // 36.
                    e.damage = MathX.RoundToInt(e.damage * totalDamageMultiplier);
                    if (e.playerDamageOverride >= 0) e.playerDamageOverride = MathX.RoundToInt(e.playerDamageOverride * totalDamageMultiplier);
                }
            }
            blast.Transform.LocalScale *= sizeMultiplier;
        }
        // Runs without a template too, so the body goes even when there is no blast to show.
        Obj.Destroy(GameObject);
    }
}
