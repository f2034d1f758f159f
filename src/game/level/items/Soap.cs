/*
 * Kills or breaks what it hits in one of two ways. As a loose body it needs an impact speed above
 * 15, taken from the last FixedUpdate; in the hand, HitWith deals enemies the same blow with no
 * speed test. Enemies and breakables stop the loose bar, while a bleeder is hit without stopping
 * it.
 */
namespace Morvantic;

/// <summary>A bar of soap: thrown hard enough, or struck with while held, it kills any enemy outright.</summary>
public sealed class Soap : Behaviour
{
    const float LethalSpeed = 15f;
    const float KillMultiplier = 999999f;

    public ItemIdentifier? itid;
    public Rigidbody? rb;
    /// <summary>
    /// By the time OnCollisionEnter runs, the physics step has already changed the body's velocity,
    /// so the speed before impact is kept here.
    /// </summary>
    public Vector3 velocityBeforeCollision;

    protected override void Start()
    {
        itid = GetComponent<ItemIdentifier>();
        rb = GetComponent<Rigidbody>();
    }

    protected override void FixedUpdate()
    {
        if (rb.Exists()) velocityBeforeCollision = rb.Velocity;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if ((itid.Exists() && itid.pickedUp) || velocityBeforeCollision.Length() <= LethalSpeed) return;
        var struck = collision.GameObject;
        // The "or" joins the two layers inside the pattern, so the part lookup applies to both.
        if (struck.Layer is Layers.EnemyHitBox or Layers.BigEnemy && struck.GetComponent<EnemyIdentifierIdentifier>() is { } part)
        {
            var point = collision.contacts.Count > 0 ? collision.contacts[0].point : Transform.Position;
            if (part.eid.Exists()) Kill(part.eid, struck, point);
            Stop();
        }
        else if (struck.GetComponent<Breakable>() is { } breakable)
        {
            breakable.Break();
            Stop();
        }
        else if (struck.GetComponent<Bleeder>() is { } bleeder)
            bleeder.GetHit(Transform.Position, GoreType.Head);
    }

    public void HitWith(GameObject target)
    {
        if (target.GetComponent<EnemyIdentifierIdentifier>() is { eid: { } eid } && eid.Exists()) Kill(eid, target, target.Transform.Position);
    }

    static void Kill(EnemyIdentifier eid, GameObject part, Vector3 point) =>
        eid.DeliverDamage(part, Vector3.Zero, point, KillMultiplier, tryForExplode: true, critMultiplier: 0f, sourceWeapon: null, ignoreTotalDamageTakenMultiplier: false);

    void Stop()
    {
        if (rb.Exists()) rb.Velocity = Vector3.Zero;
    }
}
