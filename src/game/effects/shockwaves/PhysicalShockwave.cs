namespace Morvantic;

/// <summary>
/// A flat ring that spreads along the ground from a slam or a heavy landing and hits once whatever it
/// touches: the player is hurt and thrown up, enemies are lifted and, on its first stretch only, hurt.
/// </summary>
public sealed class PhysicalShockwave : Behaviour
{
    /// <summary>Past this scale the wave only lifts enemies.</summary>
    const float HurtingScale = 10f;
    const float PlayerLaunch = 30f;
    const float CorpseLift = 2000f;

    /// <summary>How much harder than a step a player's wave throws a landmine it reaches.</summary>
    const float PlayerWaveMineLift = 1.5f;

    public int damage;
    public float speed = 30f;
    public float maxSize = 40f;

    /// <summary>The upward push on live enemies, doubled.</summary>
    public float force;
    public bool hasHurtPlayer;
    public bool enemy;
    public EnemyType enemyType;
    public bool noDamageToEnemy;
    public readonly List<Collider> hitColliders = [];
    public GameObject? soundEffect;

    protected override void Start()
    {
        if (soundEffect is not null) Obj.Instantiate(soundEffect, Transform.Position, Quaternion.Identity);
    }

    protected override void Update()
    {
        var grow = Time.DeltaTime * speed;
        var scale = Transform.LocalScale + new Vector3(grow, 0f, grow);
        Transform.LocalScale = scale;
        if (scale.X > maxSize || scale.Z > maxSize) Obj.Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other) => CheckCollision(other);

    protected override void OnCollisionEnter(Collision collision) => CheckCollision(collision.collider);

    public void CheckCollision(Collider col)
    {
        if (!hasHurtPlayer && col.GameObject.Layer != Layers.Invincible && col.CompareTag(Tags.Player)) HitPlayer(col);
        else if (col.GameObject.Layer == Layers.EnemyHitBox && col.TryGetComponent<EnemyIdentifierIdentifier>(out var box) && box.eid.Exists())
            HitEnemy(box.eid, col);
        else if (!enemy && col.AttachedRigidbody is { } body && body.GetComponent<Landmine>() is { } mine) mine.Activate(PlayerWaveMineLift);
    }

    /// <summary>
    /// Within this share of the felt reach from the middle, and at least <see cref="FrontWidth"/> inside it, the
    /// ring's front has gone by: what the wave's trigger first meets there (a player coming down behind the front
    /// they jumped) stands inside the ring, not in its way. A wave born under the player still hits them.
    /// </summary>
    const float FrontPassed = 0.75f, FrontWidth = 1.5f;

    /// <summary>The middle of what the wave's trigger feels, and how far it reaches from it in the ring's plane, at a scale of one.</summary>
    (Vector3 centre, float reach) Felt() => GetComponent<Collider>() switch
    {
        BoxCollider box => (box.Center, MathF.Min(box.Size.X, box.Size.Z) / 2f),
        SphereCollider sphere => (sphere.Center, sphere.Radius),
        _ => (Vector3.Zero, 0f),
    };

    /// <summary>How far the ring's front stands from its middle now, in the world.</summary>
    public float Reach => Felt().reach * Transform.LossyScale.X;

    /// <summary>How fast the ring's front runs out, in the world.</summary>
    public float FrontSpeed => Felt().reach * speed;

    /// <summary>True when <paramref name="at"/> lies well inside the ring's front, in the ring's own plane.</summary>
    bool BehindTheFront(Vector3 at)
    {
        var (centre, reach) = Felt();
        var local = Transform.InverseTransformPoint(at) - centre;
        var across = new Vector2(local.X, local.Z).Length();
        return reach > 0f && across < reach * FrontPassed && (reach - across) * Transform.LossyScale.X > FrontWidth;
    }

    void HitPlayer(Collider col)
    {
        if (BehindTheFront(col.Transform.Position)) return;
        hasHurtPlayer = true;
        if (PlayerTracker.Instance is { playerType: PlayerType.Platformer } tracker)
        {
            if (damage != 0) tracker.pmov?.Explode();
            else tracker.pmov?.Jump(false, 1f);
            return;
        }
        if ((col.GetComponentInParent<NewMovement>() ?? NewMovement.Instance) is not { } body) return;
        body.GetHurt(damage, true, 1f);
        body.LaunchFromPoint(body.Transform.Position - Vector3.UnitY, PlayerLaunch, PlayerLaunch);
    }

    void HitEnemy(EnemyIdentifier eid, Collider col)
    {
        if (enemy && (eid.enemyType == enemyType || EnemyTypes.CheckHurtException(enemyType, eid.enemyType))) return;
        var scale = Transform.LocalScale;
        var multiplier = noDamageToEnemy || scale.X > HurtingScale || scale.Z > HurtingScale ? 0f : damage / 10f;
        var own = eid.GetComponent<Collider>();
        if (eid.dead)
        {
            // A corpse has dropped its own collider; its limbs are thrown as often as the wave meets them.
            if (own.Exists()) hitColliders.Add(own);
            eid.hitter = HitTypes.Explosion;
            eid.DeliverDamage(col.GameObject, Vector3.UnitY * CorpseLift, col.Transform.Position, multiplier, false);
            return;
        }
        if (!own.Exists() || hitColliders.Contains(own)) return;
        hitColliders.Add(own);
        eid.hitter = enemy ? HitTypes.Enemy : HitTypes.Explosion;
        // A Sentry dug in is shaken loose first.
        if (eid.TryGetComponent<Turret>(out var sentry) && sentry.lodged) sentry.Unlodge();
        eid.DeliverDamage(col.GameObject, Vector3.UnitY * force * 2f, col.Transform.Position, multiplier, false);
    }
}
