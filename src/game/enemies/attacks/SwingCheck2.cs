/*
 * Turns contacts into melee hits while `damaging` is set. DamageStart opens the window and
 * DamageStop closes it and forgets who was hit. Contacts arrive from triggers, collisions or, with
 * interpolateBetweenFrames, a sweep over the last frame's movement; they all meet in
 * CheckCollision. That method sorts out player, enemy and breakable, and a counted hit on the
 * player or an enemy is reported to the owner. playerBeenHit and hitEnemies carry the memory of
 * one window.
 */
namespace Morvantic;

/// <summary>
/// The damaging volume of an enemy's melee attack. While a window is open, whatever it touches is judged
/// once: the player is hurt and knocked back, other enemies take an enemy hit, breakables break.
/// </summary>
public sealed class SwingCheck2 : Behaviour
{
    const float EnemyForce = 10000f;
    const int EnemyDamageDivisor = 10;

    public EnemyIdentifier? eid;
    public EnemyType type;
    public bool playerOnly;
    public bool playerBeenHit;
    public NewMovement? nmov;
    public int damage;
    public int enemyDamage;
    public float knockBackForce;
    public bool knockBackDirectionOverride;
    public Vector3 knockBackDirection;
    public int lmask;
    public readonly List<EnemyIdentifier> hitEnemies = [];
    public bool strong;
    public Collider? col;
    public Collider?[] additionalColliders = [];
    public bool useRaycastCheck;
    public AudioSource? aud;
    public bool physicalCollider;
    public bool damaging;
    public bool ignoreSlidingPlayer;
    public bool startActive;
    public bool interpolateBetweenFrames;
    Vector3 previousPosition;
    /// <summary>
    /// Makes the first sweep after DamageStart be skipped, because that frame's movement began
    /// before the window opened.
    /// </summary>
    bool ignoreTick;

    /// <summary>The owner's damage factor; a hit box lent to nobody hits at its plain strength.</summary>
    float DamageModifier => eid.Exists() ? eid.totalDamageModifier : 1f;

    protected override void Start()
    {
        // An owner assigned beforehand wins over the one found among the parents.
        if (!eid.Exists()) eid = GetComponentInParent<EnemyIdentifier>();
        if (eid.Exists()) type = eid.enemyType;
        col = GetComponent<Collider>();
        if (col.Exists())
        {
            // A solid collider is never switched by the window and keeps blocking; for it only
            // `damaging` decides whether a touch counts. startActive matters for triggers alone.
            if (!col.isTrigger) physicalCollider = true;
            else if (startActive) DamageStart();
            else SetColliders(false);
        }
        if (interpolateBetweenFrames) previousPosition = Transform.Position;
        aud = GetComponent<AudioSource>();
        lmask |= (1 << Layers.Environment) | (1 << Layers.Outdoors);
    }

    public void OverrideEnemyIdentifier(EnemyIdentifier newEid) => eid = newEid;

    public void DamageStart()
    {
        // The record of earlier hits is not cleared here, so opening again without DamageStop
        // keeps sparing those already hit.
        ignoreTick = true;
        damaging = true;
        if (!physicalCollider) SetColliders(true);
        aud?.Play();
    }

    public void DamageStop()
    {
        damaging = false;
        playerBeenHit = false;
        // Forgetting the victims is what lets the next window hit them again.
        hitEnemies.Clear();
        if (!physicalCollider) SetColliders(false);
    }

    void SetColliders(bool on)
    {
        if (col.Exists()) col.Enabled = on;
        foreach (var extra in additionalColliders)
            if (extra.Exists()) extra.Enabled = on;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (damaging) CheckCollision(other);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (damaging) CheckCollision(collision.collider);
    }

    protected override void Update()
    {
        if (!interpolateBetweenFrames) return;
        if (damaging && col.Exists() && col.AttachedRigidbody is { } body) Sweep(body);
        // Updated even while the window is closed, so a sweep never spans more than one frame of
        // movement.
        previousPosition = Transform.Position;
    }

    void Sweep(Rigidbody body)
    {
        if (ignoreTick)
        {
            ignoreTick = false;
            return;
        }
        // Sweeps backwards from the present place to the last one, which finds what a fast swing
        // passed between two frames.
        var back = previousPosition - Transform.Position;
        var length = back.Length();
        if (length <= 0f) return;
        // A collider may be found here and by a trigger too; the hit records keep that from
        // counting twice.
        foreach (var hit in body.SweepTestAll(back, length, QueryTriggerInteraction.Use)) CheckCollision(hit.collider);
    }

    public void CheckCollision(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(Tags.Player))
        {
            if (HitPlayer(other)) NotifyTargetBeenHit();
            return;
        }
        if (go.Layer == Layers.EnemyHitBox && !playerOnly)
        {
            if (HitEnemy(other)) NotifyTargetBeenHit();
            return;
        }
        if (go.CompareTag(Tags.Breakable) && go.TryGetComponent<Breakable>(out var breakable)
            && !breakable.playerOnly && !breakable.precisionOnly && (strong || breakable.weak))
            breakable.Break();
    }

    bool HitPlayer(Collider other)
    {
        // A refused touch leaves playerBeenHit unset, so a later contact in the same window can
        // still land.
        if (playerBeenHit || other.GameObject.Layer == Layers.Invincible) return false;
        if (Blocked(other.Bounds.center)) return false;
        // The platformer player is exploded instead of hurt. This path returns false, so the owner
        // is not notified and no knockback follows.
        if (PlayerTracker.Instance is { playerType: PlayerType.Platformer } tracker)
        {
            if (tracker.pmov is { } pmov && !(ignoreSlidingPlayer && pmov.sliding)) pmov.Explode(false);
            return false;
        }
        nmov ??= other.GetComponentInParent<NewMovement>();
        if (!nmov.Exists() || ignoreSlidingPlayer && nmov.sliding) return false;
        // Damage 30 with an owner factor of 1.5 hurts for 45.
        nmov.GetHurt(MathX.RoundToInt(DamageModifier * damage), true, 1f, false, false);
        playerBeenHit = true;
        KnockPlayer(nmov);
        return true;
    }

    void KnockPlayer(NewMovement player)
    {
        if (knockBackForce <= 0f) return;
        var direction = knockBackDirectionOverride ? knockBackDirection : Transform.Forward;
        // A direction of exactly straight down becomes a slam. Otherwise the launch point lies on
        // the far side of the player from `direction`, so the push goes along it.
        if (knockBackDirection == -Vector3.UnitY) player.Slamdown(knockBackForce);
        else player.LaunchFromPoint(player.Transform.Position - direction, knockBackForce, knockBackForce);
    }

    bool HitEnemy(Collider other)
    {
        var victim = EnemyIdentifierIdentifier.Resolve(other);
        if (victim is null) return false;
        // The attacker's own kind and the pairs exempted by CheckHurtException are spared.
        if (victim.enemyType == type || EnemyTypes.CheckHurtException(type, victim.enemyType)) return false;
        if (victim.dead && other.CompareTag(Tags.Body)) return false;
        // One hit per victim and window, except that a corpse's head can be struck again. A
        // corpse's body was already turned away above.
        if (hitEnemies.Contains(victim) && !(victim.dead && other.CompareTag(Tags.Head))) return false;
        if (Blocked(other.Transform.Position)) return false;
        victim.hitter = HitTypes.Enemy;
        // A zero means "use damage". The value is stored, so later changes to damage do not reach
        // enemyDamage.
        if (enemyDamage == 0) enemyDamage = damage;
        var struck = other.Transform.Position;
        var force = ((Transform.Position - struck).Normalized() + Vector3.UnitY) * EnemyForce;
        // Both numbers are integers, so the remainder is dropped before the owner's factor
        // applies: 25 gives 2, and with a factor of 1.5 the victim takes 3.
        victim.DeliverDamage(other.GameObject, force, struck, DamageModifier * (enemyDamage / EnemyDamageDivisor), false);
        hitEnemies.Add(victim);
        return true;
    }

    /// <summary>The line from the owner, at the hit box's height, to the victim is broken by a wall.</summary>
    bool Blocked(Vector3 victim)
    {
        // Without the option or a living owner nothing counts as blocked.
        if (!useRaycastCheck || !eid.Exists()) return false;
        var from = eid.Transform.Position with { Y = Transform.Position.Y };
        var toward = victim - from;
        // The ray ends at the victim, so walls behind it do not matter, and trigger volumes are
        // ignored.
        return Physics.Raycast(from, toward, toward.Length(), lmask, QueryTriggerInteraction.Ignore);
    }

    public void NotifyTargetBeenHit()
    {
        if (!eid.Exists()) return;
        var callbacks = eid.GameObject.GetComponents<IHitTargetCallback>();
        // The message is only a fallback for owners that have no IHitTargetCallback component.
        if (callbacks.Count == 0)
        {
            eid.GameObject.SendMessage(EnemyMessages.PlayerBeenHit);
            return;
        }
        foreach (var callback in callbacks) callback.TargetBeenHit();
    }
}
