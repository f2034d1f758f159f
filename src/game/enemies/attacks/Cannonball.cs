/*
 * Runs a ball through two modes that share one body: launched, where FixedUpdate forces its
 * velocity, and free, where physics moves it. Contacts enter through OnTriggerEnter or Collide,
 * which breaks the ball on walls or passes an enemy to Strike, then to Survived or Killed, and
 * these choose between Break and Bounce. The list hitEnemies stops repeated blows, and
 * checkingForBreak blocks further enemy contacts while one is being resolved, so each path must
 * clear it unless the ball is destroyed. Launch and Bounce both spend currentBounces.
 */
namespace Morvantic;

/// <summary>
/// A heavy ball that enemies feel: a boss's boulder, or the ball the rocket launcher fires. Launched, it flies
/// straight at its speed and shatters on walls; as a free physics ball it rolls, hurts enemies by its speed,
/// hops back off those it does not kill, and raises a shockwave when it lands hard.
/// </summary>
public sealed class Cannonball : Behaviour
{
    public const string CannonballedStyle = StyleIds.Prefix + "cannonballed";

    const float BounceWindowSeconds = 1f;
    /// <summary>
    /// The square of 20 units: an enemy farther away than this is forgotten and can be hit again.
    /// </summary>
    const float ForgetRangeSqr = 400f;
    const float FloorSlopeDegrees = 45f;
    const float ShockwaveLift = 0.1f;
    const float ShockwaveForcePerSpeed = 80f, ShockwaveBaseForce = 10000f;
    const float HurtSpeed = 10f, BounceSpeed = 15f, DamagePerSpeed = 0.15f;
    const float HeldForce = 1000f, RollingForce = 1000f, LaunchedForce = 100f;
    const int CannonballedPoints = 50;
    const int FullDurability = 99;
    const float BounceUp = 0.15f, BounceBack = -5f, BossDropSpeed = 25f;
    const float SecondLaunchDamage = 2f;

    static readonly int environmentMask = LayerMaskDefaults.Get(LMD.Environment);

    public bool launchable = true;
    public bool launched;
    public Rigidbody? rb;
    public Collider? col;
    public GameObject? breakEffect;
    public bool checkingForBreak;
    public bool broken;
    public float damage;
    public float speed;
    public bool parry;
    public Rezoridu? sisy;
    public bool ghostCollider;
    public bool canBreakBeforeLaunched;
    public bool physicsCannonball;
    public GameObject? bounceSound;
    public readonly List<EnemyIdentifier?> hitEnemies = [];
    public int maxBounces;
    public int currentBounces;
    public bool hasBounced;
    public bool forceMaxSpeed;
    public int durability = FullDurability;
    public GameObject? interruptionExplosion;
    public GameObject? groundHitShockwave;
    public GameObject? sourceWeapon;
    public TimeSince instaBreakDefence;

    /// <summary>
    /// Remembers that Start really added the ball to the list, so OnDestroy removes only what was
    /// added.
    /// </summary>
    bool registered;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        col = GetComponent<Collider>();
        InstaBreakDefenceCancel();
        if (!physicsCannonball || GrenadeList.Instance is not { } list) return;
        list.AddCannonball(this);
        registered = true;
    }

    protected override void OnDestroy()
    {
        if (registered) GrenadeList.Instance?.RemoveCannonball(this);
    }

    bool InBounceWindow => instaBreakDefence < BounceWindowSeconds;

    protected override void FixedUpdate()
    {
        if (!rb.Exists()) return;
        // Set anew at each physics step, so neither gravity nor a knock can slow or turn a
        // launched ball. Any code that wants another velocity must clear launched first.
        if (launched) rb.Velocity = Transform.Forward * speed;
        if (physicsCannonball && groundHitShockwave.Exists() && rb.Velocity != Vector3.Zero) CheckFloorImpact();
        // Walked backwards because RemoveAt shifts the later entries; destroyed enemies go along
        // with distant ones.
        for (var i = hitEnemies.Count - 1; i >= 0; i--)
            if (hitEnemies[i] is not { } e || !e.Exists() || (e.Transform.Position - Transform.Position).LengthSquared() > ForgetRangeSqr)
                hitEnemies.RemoveAt(i);
    }

    void CheckFloorImpact()
    {
        var v = rb!.Velocity;
        // Sweeps just the distance covered in this step, so the floor is found before the ball
        // touches it and loses its landing speed.
        if (!rb.SweepTest(v, out var hit, v.Length() * Time.FixedDeltaTime, QueryTriggerInteraction.Ignore)) return;
        if (!hit.collider.Exists() || (1 << hit.collider.GameObject.Layer & environmentMask) == 0) return;
        if (MathX.Angle(hit.normal, Vector3.UnitY) > FloorSlopeDegrees) return;
        var wave = Obj.Instantiate(groundHitShockwave!, hit.point + hit.normal * ShockwaveLift, MathX.FromToRotation(Vector3.UnitY, hit.normal));
        // A landing at speed 50 gives 50 * 80 + 10000 = 14000.
        if (wave.GetComponent<PhysicalShockwave>() is { } shock) shock.force = v.Length() * ShockwaveForcePerSpeed + ShockwaveBaseForce;
        Break();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A ghost ball ignores every trigger contact except an enemy's while launched. Direct
        // calls to Collide skip this filter.
        if (ghostCollider && !(launched && IsEnemyLayer(other.GameObject.Layer))) return;
        Collide(other);
    }

    static bool IsEnemyLayer(int layer) => layer is Layers.EnemyHitBox or Layers.BigEnemy or Layers.EnemyBody;

    /// <summary>One contact: walls break it; an enemy takes the blow once until it has been out of range.</summary>
    public void Collide(Collider other)
    {
        if (broken || !other.Exists()) return;
        var layer = other.GameObject.Layer;
        if ((launched || canBreakBeforeLaunched) && !other.isTrigger)
        {
            // The player is spared only while the ball's own collider is a trigger, which Launch
            // makes it.
            if (layer is Layers.Environment or Layers.Outdoors
                || launched && layer == Layers.Default && !(other.GameObject.CompareTag(Tags.Player) && col.Exists() && col.isTrigger))
            {
                Break();
                return;
            }
        }
        if (!(launched || physicsCannonball) || !IsEnemyLayer(layer) || checkingForBreak) return;
        checkingForBreak = true;
        // A body part leads to its owner, so several limbs of one enemy count as one entry in
        // hitEnemies.
        var eid = other.GetComponent<EnemyIdentifierIdentifier>() is { eid: { } owner } && owner.Exists() ? owner : other.GetComponent<EnemyIdentifier>();
        if (!eid.Exists() || hitEnemies.Contains(eid))
        {
            checkingForBreak = false;
            return;
        }
        // Inside the window after a bounce the enemy takes no damage but is still listed, so it
        // stays exempt until it is out of range or Launch clears the list.
        if (physicsCannonball && InBounceWindow)
        {
            hitEnemies.Add(eid);
            checkingForBreak = false;
            return;
        }
        // Read before the damage, since afterwards a fresh kill and a blow to a corpse look the
        // same.
        var wasDead = eid.dead;
        // Must be written before DeliverDamage, because the hit is judged by this value.
        eid.hitter = HitTypes.Cannonball;
        var struck = Strike(eid, other);
        // Listed even when the ball was too slow to hurt, so a slow touch also uses up the
        // contact.
        hitEnemies.Add(eid);
        if (!struck)
        {
            checkingForBreak = false;
            return;
        }
        if (eid.Exists() && !eid.dead) Survived(eid);
        else Killed(eid, wasDead, other);
    }

    // False when a rolling ball is too slow to hurt.
    bool Strike(EnemyIdentifier eid, Collider other)
    {
        var v = rb.Exists() ? rb.Velocity : Vector3.Zero;
        Vector3 force;
        float multiplier;
        // Forced full speed ignores the real velocity and deals the whole damage along the ball's
        // forward.
        if (physicsCannonball && forceMaxSpeed) (force, multiplier) = (Transform.Forward.Normalized() * HeldForce, damage);
        else if (physicsCannonball)
        {
            // Damage grows with speed up to the damage field: speed 20 gives 20 * 0.15 = 3, and
            // speed 10 or less gives nothing.
            if (v.Length() <= HurtSpeed) return false;
            (force, multiplier) = (v * RollingForce, MathF.Min(damage, v.Length() * DamagePerSpeed));
        }
        else (force, multiplier) = ((other.Transform.Position - Transform.Position).Normalized() * LaunchedForce, damage);
        eid.DeliverDamage(other.GameObject, force, Transform.Position, multiplier, true, 0f, GameObject);
        return true;
    }

    /// <summary>
    /// A ball without physics breaks on any survivor. A physics ball breaks below speed 15 and
    /// otherwise bounces, if it has bounces left.
    /// </summary>
    void Survived(EnemyIdentifier eid)
    {
        if (!physicsCannonball) Break();
        else if (rb.Exists() && rb.Velocity.Length() < BounceSpeed) Break();
        else Bounce();
        if (eid.enemyType == EnemyType.Rezoridu && eid.GetComponent<Rezoridu>() is { } boss) boss.Knockdown(Transform.Position);
    }

    void Killed(EnemyIdentifier eid, bool wasDead, Collider other)
    {
        // Corpses earn no style and cost no durability; starting from 99, the 99th fresh kill
        // breaks the ball.
        if (!wasDead)
        {
            StyleHUD.Instance?.AddPoints(CannonballedPoints, CannonballedStyle, sourceWeapon, eid);
            if (--durability <= 0) Break();
        }
        // A launched ball flies on through its kills. A free one also hops off a fresh kill, but
        // off a corpse only when the collider is on the big enemy layer.
        if (physicsCannonball && !launched && (!wasDead || other.GameObject.Layer == Layers.BigEnemy)) Bounce();
        if (eid.Exists()) eid.Explode();
        checkingForBreak = false;
    }

    /// <summary>A hop back off a survivor, and a one-second window in which other enemies are only noted.</summary>
    public void Bounce()
    {
        // Launches count here too: with a limit of 2, one launch and one bounce use it up, and the
        // next bounce breaks the ball.
        if (currentBounces >= maxBounces)
        {
            Break();
            return;
        }
        instaBreakDefence = 0f;
        durability = FullDurability;
        hasBounced = true;
        launchable = true;
        // Cleared so that FixedUpdate does not overwrite the hop's velocity.
        launched = false;
        currentBounces++;
        checkingForBreak = false;
        if (rb.Exists())
        {
            rb.UseGravity = true;
            // The lift comes from the speed field, not the current velocity, and the push back is
            // a fixed 5 against the travel direction. A speed of 60 gives 9 up and 5 back.
            rb.Velocity = Vector3.UnitY * speed * BounceUp + rb.Velocity.Normalized() * BounceBack;
        }
        MonoSingleton<CameraController>.Instance?.CameraShake(1f);
        if (bounceSound.Exists()) Obj.Instantiate(bounceSound, Transform.Position, Quaternion.Identity);
    }

    /// <summary>Throws it straight along its forward at its speed, as the fist's parry does.</summary>
    public void Launch()
    {
        if (!launchable) return;
        launched = true;
        if (rb.Exists())
        {
            // Unlaunch may have left the body kinematic, and such a body would not follow the
            // velocity set in FixedUpdate.
            rb.IsKinematic = false;
            rb.UseGravity = false;
        }
        if (col.Exists()) col.isTrigger = true;
        // Enemies already struck or merely noted can be hit at once by the new flight, and ending
        // the window below lets those hits do damage.
        hitEnemies.Clear();
        InstaBreakDefenceCancel();
        // The bonus needs one bounce and no earlier launch: the bounce makes the count 1, this
        // launch adds 2 damage and makes it 2. Launching first, then bouncing, gives 2 here and no
        // bonus.
        if (currentBounces == 1 && hasBounced) damage += SecondLaunchDamage;
        currentBounces++;
        if (sisy.Exists()) sisy.GotParried();
    }

    public void Unlaunch(bool relaunchable = true)
    {
        launched = false;
        launchable = relaunchable;
        if (!rb.Exists()) return;
        // A physics ball goes back to falling freely, while any other is held still as a kinematic
        // body.
        rb.IsKinematic = !physicsCannonball;
        rb.UseGravity = physicsCannonball;
        rb.Velocity = Vector3.Zero;
    }

    public void Break()
    {
        // With sisy set the ball is not destroyed and broken stays false. It is thrown upward at
        // 25, falls under gravity and cannot be launched until something sets launchable again.
        if (sisy.Exists())
        {
            checkingForBreak = false;
            launchable = false;
            launched = false;
            if (rb.Exists())
            {
                rb.UseGravity = true;
                rb.Velocity = Vector3.UnitY * BossDropSpeed;
            }
            MonoSingleton<CameraController>.Instance?.CameraShake(1f);
            if (breakEffect.Exists()) PooledEffect.Spawn(breakEffect, Transform.Position, Transform.Rotation);
            sisy.SwingStop();
            return;
        }
        if (broken) return;
        // Set before the destruction, so the effect plays once and Collide ignores later contacts.
        broken = true;
        if (breakEffect.Exists()) PooledEffect.Spawn(breakEffect, Transform.Position, Transform.Rotation);
        Obj.Destroy(GameObject);
    }

    /// <summary>A beam or a coin blows it up.</summary>
    public void Explode()
    {
        if (interruptionExplosion.Exists()) Obj.Instantiate(interruptionExplosion, Transform.Position, Quaternion.Identity);
        // Dropped before Break, which would otherwise spawn it; the interruption explosion above
        // still appears.
        if (PrefsManager.Instance?.GetBoolLocal(ConfigProperties.Local.SimpleExplosions) == true) breakEffect = null;
        Break();
    }

    /// <summary>
    /// Sets the timer to the window's full length, so InBounceWindow is false at once.
    /// </summary>
    public void InstaBreakDefenceCancel() => instaBreakDefence = BounceWindowSeconds;
}
