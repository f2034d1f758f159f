/*
 * Decides what a flying harpoon does with the enemy, corpse or wall its trigger meets. HitEnemy
 * deals the damage, joins the harpoon to the part and then either stops it there or lets it fly on
 * with a dead limb; HitWall stops it for good or breaks an unspent drill. The two flags hit and
 * stopped carry the outcome: hit closes the way to further enemies, stopped ends collision
 * handling and lets the drill grind. Punched resets both and starts the flight again.
 */
namespace Morvantic;

public sealed partial class Harpoon
{
    void HitEnemy(Collider other)
    {
        if (other.GameObject.GetComponent<EnemyIdentifierIdentifier>() is not { eid: { } eid } part || !eid.Exists()) return;
        // The current target is skipped, so a harpoon flying on or punched out does not strike the
        // same enemy twice. A drill also passes corpses that already carry a harpoon.
        if (target.Exists() && target.eid == eid || drill && eid.harpooned) return;
        if (magnet.Exists() && eid.dead && eid.enemyType != EnemyType.MaliciousFace) return;
        target = part;
        hit = true;
        // Read before the damage lands, since the leftover is worked out from the health the enemy
        // had. With 5 damage left against 2 health, 3 go on; with 1 against 3, damageLeft stays 1.
        var before = eid.health;
        eid.hitter = HitTypes.Harpoon;
        eid.DeliverDamage(part.GameObject, Vector3.Zero, Transform.Position, damageLeft, false, 0f, null);
        if (drill && !eid.drillers.Contains(this)) eid.drillers.Add(this);
        // What the enemy could not absorb goes on to the next one.
        if (damageLeft > before) damageLeft -= before;
        Attach(part);
        // Only a fresh corpse hit on an EnemyHitBox part by a harpoon without a magnet is pinned
        // and carried along; in the other cases the harpoon stays where it struck.
        var sticks = magnet.Exists() || !eid.dead || eid.harpooned || part.GameObject.Layer != Layers.EnemyHitBox
            || eid.Machine is { specialDeath: true };
        if (sticks) StickInEnemy(eid, part);
        else PinCorpse(eid, part);
        PlayHit(enemyHitSound);
    }

    void Attach(EnemyIdentifierIdentifier part)
    {
        // A hit-box limb is held by a joint, so harpoon and limb can still move together. Other
        // parts get a frozen harpoon parented straight to them. An existing joint is kept, so
        // there is one at a time.
        if (part.GameObject.Layer == Layers.EnemyHitBox)
        {
            if (part.GetComponentInParent<Rigidbody>() is { } limb && rb.Exists() && !fj.Exists())
            {
                fj = GameObject.AddComponent<FixedJoint>();
                fj.connectedBody = limb;
            }
            if (part.GetComponentInParent<GoreZone>() is { } zone) Transform.SetParent(zone.Transform, worldPositionStays: true);
            return;
        }
        if (rb.Exists())
        {
            rb.Velocity = Vector3.Zero;
            rb.UseGravity = false;
            rb.Constraints = RigidbodyConstraints.FreezeAll;
        }
        Transform.SetParent(part.Transform, worldPositionStays: true);
    }

    void StickInEnemy(EnemyIdentifier eid, EnemyIdentifierIdentifier part)
    {
        stopped = true;
        if (drill)
        {
            drilling = true;
            if (drillSound.Exists())
            {
                var sound = Obj.Instantiate(drillSound, Transform.Position, Transform.Rotation, Transform);
                currentDrillSound = sound.GetComponent<AudioSource>();
            }
        }
        StopTrailAndStartFuse();
        if (!magnet.Exists()) return;
        magnet.StickInEnemy();
        magnet.AddIgnoredEid(eid);
        // Gives the enemy back the mass that EnterEnemy halved. PullEnemies would only drop an
        // ignored enemy from its lists and leave it at half mass.
        magnet.ExitEnemy(eid);
        if (eid.enemyType != EnemyType.FleshPrison && part.GetComponent<Collider>() is { } c) magnet.Transform.Position = c.Bounds.center;
        if (!eid.stuckMagnets.Contains(magnet)) eid.stuckMagnets.Add(magnet);
        if (eid.dead) return;
        foreach (var breakable in GetComponentsInChildren<Breakable>()) Obj.Destroy(breakable.GameObject);
    }

    // The limb comes along on the joint, until the harpoon meets a wall.
    void PinCorpse(EnemyIdentifier eid, EnemyIdentifierIdentifier part)
    {
        // Marks the corpse as taken, which makes HitEnemy turn later drills away from it.
        eid.harpooned = true;
        part.Transform.Position = Transform.Position;
        if (rb.Exists()) rb.AddForce(Transform.Forward, ForceMode.VelocityChange);
        // An open hit lets the drill strike the next enemy, and also leaves it subject to
        // DestroyIfNotHit and to breaking on a wall.
        if (drill) hit = false;
    }

    void StopTrailAndStartFuse()
    {
        if (tr.Exists()) tr.emitting = false;
        if (GetComponentInChildren<TimeBomb>() is { } bomb) bomb.StartCountdown();
    }

    /// <summary>
    /// The surface carries the harpoon, and drops it when its tip leaves the surface rather than its origin:
    /// the tracker holds the offset to the point of the harpoon's own collider nearest the surface by the tip.
    /// </summary>
    void Ride(ScrollingTexture scroller, Collider surface)
    {
        scroller.attachedObjects.Add(Transform);
        // Without a collider of its own the harpoon is still carried, but no tracker is added for
        // its tip.
        if (GetComponent<Collider>() is not { } own) return;
        var tip = own.ClosestPoint(Transform.Position + Transform.Forward * TipSearchDistance);
        var contact = own.ClosestPoint(surface.ClosestPoint(tip));
        scroller.specialScrollers.Add(new WaterDryTracker(Transform, contact - Transform.Position));
    }

    /// <summary>Far enough ahead that the harpoon's collider point nearest to it is its tip.</summary>
    const float TipSearchDistance = 100f;

    void HitWall(Collider other)
    {
        // This includes a drill that has pinned a limb, as PinCorpse clears hit.
        if (drill && !hit)
        {
            Obj.Destroy(GameObject);
            return;
        }
        hit = true;
        stopped = true;
        if (rb.Exists())
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
        }
        var wall = other.GameObject;
        var scrolling = ComponentsDatabase.Instance is { } database && database.scrollers.Contains(wall.Transform);
        if (wall.tag is Tags.Door or Tags.Moving || scrolling)
        {
            // A kinematic body would not follow a joint, so it is made dynamic again once joined
            // to the moving body. A door without a Rigidbody carries the harpoon by parenting
            // alone.
            if (wall.GetComponent<Rigidbody>() is { } moving && rb.Exists())
            {
                var joint = GameObject.AddComponent<FixedJoint>();
                joint.connectedBody = moving;
                rb.IsKinematic = false;
            }
            Transform.SetParent(wall.Transform, worldPositionStays: true);
            if (scrolling && wall.GetComponent<ScrollingTexture>() is { } scroller) Ride(scroller, other);
        }
        else if (wall.GetComponentInParent<GoreZone>() is { } zone) Transform.SetParent(zone.Transform, worldPositionStays: true);
        else if (Obj.FindFirst<GoreZone>() is { } anyZone) Transform.SetParent(anyZone.Transform, worldPositionStays: true);
        PlayHit(environmentHitSound);
        StopTrailAndStartFuse();
    }

    /// <summary>A punch launches a drill stuck in the punched enemy out again, with its damage and hits renewed.</summary>
    public void Punched()
    {
        hit = false;
        stopped = false;
        drilling = false;
        punched = true;
        damageLeft = damage;
        drillHitsLeft = drillHits;
        // The old timers must go before new ones start, or the launched drill could vanish on the
        // deadline of its first flight or of the corpse it is leaving.
        CancelCalls(DestroyIfNotHit);
        CancelCalls(MasterDestroy);
        CancelCalls(DestroyIfOnCorpse);
        After(NotHitSeconds, DestroyIfNotHit);
        After(MasterSeconds, MasterDestroy);
        if (rb.Exists())
        {
            // Comes before AddForce, because a kinematic or frozen body would not take the push.
            rb.IsKinematic = false;
            rb.UseGravity = false;
            rb.Constraints = RigidbodyConstraints.None;
            rb.AddForce(Transform.Forward * PunchSpeed, ForceMode.VelocityChange);
        }
        if (aud.Exists()) aud.Stop();
        Transform.SetParent(null, worldPositionStays: true);
        if (tr.Exists()) tr.emitting = true;
        if (target is { eid: { } eid } part && eid.Exists())
        {
            // Leaves the list before the punch damage, so that a death caused by it does not
            // schedule this drill for removal with the corpse.
            eid.drillers.Remove(this);
            // The punch's own hit type stays on the enemy.
            eid.DeliverDamage(part.GameObject, Transform.Forward * PunchSpeed, Transform.Position, PunchDamage, true, 0f, null);
        }
        if (fj.Exists()) Obj.Destroy(fj);
        // Cleared so that Attach can make a new joint at the next enemy.
        fj = null;
        if (currentDrillSound.Exists()) Obj.Destroy(currentDrillSound.GameObject);
    }
}
