/*
 * Decides what a blast does to a collider it reaches. Collide casts a ray from the centre and
 * hands the collider to ActInView, which sorts it into player, enemy or scenery, or to ActUnseen.
 * Unless ActInView returns false, Push and TurnProjectile follow. hitColliders and hasHitPlayer
 * prevent repeated hurt, so enemy and player hits are recorded there before damage is dealt. Both
 * sight checks share staticRaycastBuffer, which FindObstacle reads and clears before the next
 * cast; neoRhit keeps the obstacle of the forward cast.
 */
namespace Morvantic;

public sealed partial class Explosion
{
    const float ScenicFlameHeat = 4f;
    const float EnemyForce = 50000f;
    const float CorpseForce = 5000f;
    const float PushReach = 5f;
    const float PushStrength = 7500f;
    const float LiftForce = 18750f;
    const float LightPropPushCap = 5000f;
    const float PlatformerPushFactor = 30f;
    const float PlayerLaunch = 200f;
    /// <summary>
    /// Compared with a squared distance, so the second launch reaches 12 units.
    /// </summary>
    const float HyperboostReachSquared = 144f;
    const int HyperboostDamage = 50;
    const int HyperboostCloseDamage = 35;
    /// <summary>
    /// Also squared: 3 units. Inside it the hurt is 35, farther out it is 50.
    /// </summary>
    const float HyperboostCloseSquared = 9f;
    const float TurnedShotSpeed = 65f;

    /// <summary>Acts on one collider that the sphere has reached, once per collider.</summary>
    public void Collide(Collider other)
    {
        if (harmless || hitColliders.Contains(other)) return;
        var p = Transform.Position;
        var t = other.Transform.Position;
        var offset = t - p;
        var dist = offset.Length();
        // Within 0.01 units of the centre there is no usable direction, and dividing by a zero
        // length would give NaN, so direction and distance both become zero.
        var dir = offset.LengthSquared() > 0.0001f ? offset / dist : Vector3.Zero;
        if (offset.LengthSquared() <= 0.0001f) dist = 0f;
        var otherEid = other.GetComponentInParent<EnemyIdentifierIdentifier>(includeInactive: true)?.eid;

        // The ray starts 0.1 out from the centre and is 0.1 shorter, so it still ends at the
        // collider's position.
        var blocked = FindObstacle(Physics.RaycastNonAlloc(p + dir * 0.1f, dir, staticRaycastBuffer, MathF.Max(dist - 0.1f, 0f), lmask,
            QueryTriggerInteraction.Ignore), otherEid, out neoRhit);
        // neoRhit holds a real hit only when blocked is true, and the || keeps InView from reading
        // it otherwise.
        if (!blocked || InView(other)) { if (!ActInView(other, p, t, dir, dist, blocked)) return; }
        else ActUnseen(other);
        Push(other, dir, dist);
        TurnProjectile(other, p, t);
    }

    // Walks the hits of a sight line in order: big enemies of ignored kinds and the target's own enemy are
    // seen through, anything else stops the blast.
    bool FindObstacle(int count, EnemyIdentifier? target, out RaycastHit obstacle)
    {
        for (var i = 0; i < count; i++)
        {
            var hit = staticRaycastBuffer[i];
            if (!hit.collider.Exists()) continue;
            if (hit.GameObject.Layer == Layers.BigEnemy
                && hit.collider.GetComponent<EnemyIdentifierIdentifier>() is { eid: { } eid } && eid.Exists()
                && (toIgnore.Contains(eid.enemyType) || eid == target))
                continue;
            obstacle = hit;
            Array.Clear(staticRaycastBuffer, 0, count);
            return true;
        }
        obstacle = default;
        Array.Clear(staticRaycastBuffer, 0, count);
        return false;
    }

    bool InView(Collider other)
    {
        // An obstacle that is the collider's own object or rigid body does not hide it. Triggers
        // and big enemies pass as well, but ActInView tests big enemies again.
        var obstacle = neoRhit.collider;
        var body = obstacle.AttachedRigidbody;
        var obstacleObject = body.Exists() ? body.GameObject : obstacle.GameObject;
        return other.isTrigger
            || obstacleObject == other.GameObject
            || other.GameObject.Layer == Layers.BigEnemy
            || body.Exists() && body == other.AttachedRigidbody;
    }

    // Something solid stands between the blast and the collider: only the world's pieces still feel it.
    void ActUnseen(Collider other)
    {
        if (other.TryGetComponent<Breakable>(out var breakable) && !breakable.accurateExplosionsOnly) breakable.Break();
        else if (other.TryGetComponent<Glass>(out var glass)) glass.Shatter();
        else Ignite(other);
    }

    void Ignite(Collider other)
    {
        if (ignite && other.TryGetComponent<Flammable>(out var flammable) && !(enemy && flammable.playerOnly))
            flammable.Burn(ScenicFlameHeat);
    }

    // Returns false when the blast is done with the collider and neither pushes nor turns it.
    bool ActInView(Collider other, Vector3 p, Vector3 t, Vector3 dir, float dist, bool blocked)
    {
        if (enemy && SightBlockedFromTarget(other, t, dir, dist)) return false;
        // InView passes a big enemy on its layer alone. Here it is dropped after all when no
        // collider sits directly on the obstacle's body.
        if (blocked && other.GameObject.Layer == Layers.BigEnemy && !ObstacleHasOwnCollider()) return false;
        if (!other.CompareTag(Tags.Player))
        {
            var layer = other.GameObject.Layer;
            // Scenery is hit whatever canHit says. PlayerOnly spares enemies the damage, but they
            // still go on to Push.
            if (layer is not (Layers.EnemyHitBox or Layers.BigEnemy)) HitScenery(other, p, t);
            else if (canHit != AffectedSubjects.PlayerOnly) HitEnemy(other, p, t, dir);
            return true;
        }
        if (hasHitPlayer) return true;
        return HitPlayer(other, p, t);
    }

    // An enemy's blast must also be seen from its target's side, so that it does not reach round corners.
    bool SightBlockedFromTarget(Collider other, Vector3 t, Vector3 dir, float dist)
    {
        var count = Physics.RaycastNonAlloc(t, -dir, staticRaycastBuffer, MathF.Max(dist - 0.1f, 0f), lmask, QueryTriggerInteraction.Ignore);
        var eid = other.GetComponentInParent<EnemyIdentifierIdentifier>(includeInactive: true)?.eid;
        return FindObstacle(count, eid, out _);
    }

    bool ObstacleHasOwnCollider()
    {
        var body = neoRhit.collider.AttachedRigidbody;
        var at = body.Exists() ? body.Transform : neoRhit.collider.Transform;
        foreach (var c in at.GameObject.GetComponentsInChildren<Collider>())
            if (c.Transform == at) return true;
        return false;
    }

    void HitScenery(Collider other, Vector3 p, Vector3 t)
    {
        if (other.TryGetComponent<Breakable>(out var breakable))
        {
            if (!breakable.accurateExplosionsOnly || SurfaceInSight(other, p)) breakable.Break();
        }
        else if (other.TryGetComponent<Bleeder>(out var bleeder))
        {
            if (!IgnoresAny(bleeder.ignoreTypes)) bleeder.GetHit(t, GoreType.Head);
        }
        else if (other.TryGetComponent<Glass>(out var glass)) glass.Shatter();
        else Ignite(other);
    }

    bool IgnoresAny(EnemyType[] types)
    {
        foreach (var type in types)
            if (toIgnore.Contains(type)) return true;
        return false;
    }

    // A breakable that wants an accurate blast breaks only when nothing lies between the centre and its surface.
    bool SurfaceInSight(Collider other, Vector3 p)
    {
        var q = other.ClosestPoint(p);
        var toSurface = q - p;
        var length = toSurface.Length();
        var u = length > 0.0001f ? toSurface / length : Vector3.Zero;
        return !Physics.Raycast(q + u * 0.001f, -u, length, lmask, QueryTriggerInteraction.Ignore);
    }

    void HitEnemy(Collider other, Vector3 p, Vector3 t, Vector3 dir)
    {
        if (other.GetComponentInParent<EnemyIdentifierIdentifier>(includeInactive: true)?.eid is not { } eid || !eid.Exists()) return;
        var own = eid.GetComponent<Collider>();
        // An enemy may have several hit boxes; its own collider stands for them all, so six boxes
        // in reach still hurt it once.
        if (own.Exists() && hitColliders.Contains(own)) return;
        if (eid.dead)
        {
            // Bodies drop their own collider when they die, so a corpse is reached through its limbs alone.
            HitCorpse(eid, other, t, dir);
            return;
        }
        if (!own.Exists()) return;
        hitColliders.Add(own);
        // Only the idol case of HitLiving uses this. The line goes to the middle of the body, not
        // to the hit box.
        var sheltered = Physics.Linecast(p, own.Bounds.center, environmentMask, QueryTriggerInteraction.Ignore);
        HitLiving(eid, other, p, t, dir, sheltered);
    }

    void HitCorpse(EnemyIdentifier eid, Collider limb, Vector3 t, Vector3 dir)
    {
        hitColliders.Add(limb);
        eid.hitter = enemy ? HitTypes.Enemy : HitTypes.Explosion;
        // Limbs are recorded one by one, so each limb reached delivers damage of its own: with
        // multiplier 1, damage 35 becomes 3.5.
        eid.DeliverDamage(limb.GameObject, dir * CorpseForce, t, enemyDamageMultiplier * damage / 10f, false, 0f, sourceWeapon);
        if (ignite && limb.TryGetComponent<Flammable>(out _)) eid.GetComponentInChildren<Flammable>()?.Burn(damage / 10);
    }

    void HitLiving(EnemyIdentifier eid, Collider box, Vector3 p, Vector3 t, Vector3 dir, bool sheltered)
    {
        // These kinds are settled before toIgnore is read. A malicious face only makes a sound, an
        // idol takes a fixed 1 unless sheltered, and the when guard covers both HideousMass and
        // Rezoridu.
        switch (eid.enemyType)
        {
            case EnemyType.MaliciousFace:
                if (DefaultReferenceManager.Instance?.ineffectiveSound is { } sound) Obj.Instantiate(sound, t, Quaternion.Identity);
                return;
            case EnemyType.Idol:
                if (sheltered) return;
                eid.hitter = hitterWeapon;
                eid.DeliverDamage(box.GameObject, Vector3.Zero, t, 1f, false, 0f, sourceWeapon);
                return;
            case EnemyType.HideousMass or EnemyType.Rezoridu when enemy:
                return;
        }
        if (toIgnore.Contains(eid.enemyType)) return;
        eid.hitter = friendlyFire ? HitTypes.FriendlyFireExplosion : enemy ? HitTypes.Enemy : HitTypes.Explosion;
        if (!eid.hitterWeapons.Contains(hitterWeapon)) eid.hitterWeapons.Add(hitterWeapon);
        var v = eid.enemyType == EnemyType.Drone && damage == 0 ? Vector3.Zero : dir;
        // Tilts the push upwards by 0.5, stopping at 1: -0.2 becomes 0.3, 0.5 becomes 1 and 0.8
        // becomes 1. A zero direction stays zero, so it gives no push at all.
        if (v != Vector3.Zero) v.Y = v.Y <= 0.5f ? v.Y + 0.5f : v.Y < 1f ? 1f : v.Y;
        var m = enemyDamageMultiplier * damage / 10f;
        if (rocketExplosion && eid.enemyType == EnemyType.Virazore) m *= 1.5f;
        // A block replaces the ordinary hit: no push and no burning follow.
        if (SoldierBlocks(eid, box, p, t, m)) return;
        if (electric) eid.hitterAttributes.Add(HitterAttribute.Electricity);
        eid.DeliverDamage(box.GameObject, v * EnemyForce, t, m, false, 0f, sourceWeapon);
        if (ignite) eid.GetComponentInChildren<Flammable>()?.Burn(damage / 10);
    }

    // A grounded soldier on the harder difficulties takes the blast on its guard.
    bool SoldierBlocks(EnemyIdentifier eid, Collider box, Vector3 p, Vector3 t, float m)
    {
        if (unblockable || eid.zombie?.zp is not { Blocks: true } zp) return false;
        eid.hitter = HitTypes.Blocked;
        // From difficulty 4 up a block lets no damage through unless the blast is electric;
        // otherwise a quarter passes, so 4 becomes 1.
        if (zp.difficulty < 4 || electric)
        {
            if (electric) eid.hitterAttributes.Add(HitterAttribute.Electricity);
            eid.DeliverDamage(box.GameObject, Vector3.Zero, t, m * 0.25f, false, 0f, sourceWeapon);
        }
        zp.Block(p);
        return true;
    }

    // Returns false when the player is done with: the platformer body burns and is not pushed.
    bool HitPlayer(Collider other, Vector3 p, Vector3 t)
    {
        // Set before the canHit test, so a blast for enemies only also uses up its one player hit.
        hasHitPlayer = true;
        hitColliders.Add(other);
        if (canHit == AffectedSubjects.EnemiesOnly) return true;
        if (PlayerTracker.Instance is { playerType: PlayerType.Platformer } tracker)
        {
            // Returning true lets Push throw the platformer body even though nothing burns.
            if (damage <= 0) return true;
            tracker.pmov?.Burn();
            return false;
        }
        if ((other.GetComponentInParent<NewMovement>() ?? NewMovement.Instance) is not { } body || body.exploded) return true;
        var strength = PlayerLaunch;
        if (rocketExplosion)
        {
            // Each rocket jump weakens the next: 100 when rocketJumps is 0, 75 at 1, 60 at 2 and
            // 50 at 3. The count goes up only after it is used.
            strength = (float)Math.Round(100.0 / ((body.rocketJumps + 3) / 3.0));
            body.rocketJumps++;
        }
        // When the blast is almost straight above or below, under 0.25 units off on both X and Z,
        // the player's own position becomes the launch point.
        var from = MathF.Abs(p.X - t.X) < 0.25f && MathF.Abs(p.Z - t.Z) < 0.25f ? t : p;
        var distanceSquared = Vector3.DistanceSquared(p, t);
        body.LaunchFromPoint(from, strength, maxSize);
        if (hyperbooster && distanceSquared < HyperboostReachSquared) body.LaunchFromPoint(from, strength, maxSize);
        if (damage <= 0) return true;
        // The hyperbooster amounts win over the override, and a negative override means there is
        // none. At 2 units the square is 4, which gives 35; at 5 units it is 25, which gives 50.
        var hurt = hyperbooster ? distanceSquared < HyperboostCloseSquared ? HyperboostCloseDamage : HyperboostDamage
            : playerDamageOverride >= 0 ? playerDamageOverride : damage;
        body.GetHurt(hurt, true, enemy ? 1f : 0f, explosion: true);
        return true;
    }

    void Push(Collider other, Vector3 dir, float dist)
    {
        // A NewMovement player gets its launch from HitPlayer and no force here; a player body
        // without that component goes on to the platformer factor below.
        if (other.AttachedRigidbody is not { } rb || rb.CompareTag(Tags.Player) && rb.GetComponent<NewMovement>().Exists()) return;
        var layer = other.GameObject.Layer;
        // Metal projectiles are moved only if they are nails with at least one magnet.
        if (layer == Layers.Projectile && other.CompareTag(Tags.Metal) && !(other.TryGetComponent<Nail>(out var nail) && nail.magnets.Count > 0)) return;
        if (layer == Layers.Projectile && !rb.UseGravity || other.CompareTag(Tags.IgnorePushes)) return;
        // An enemy's own collider is marked by its hurt, not its push: a blast that reaches the body
        // before its hit boxes (one set off against the enemy) must still hurt it.
        if (!hitColliders.Contains(other) && !other.TryGetComponent<EnemyIdentifier>(out _)) hitColliders.Add(other);
        // At 2 units this is 3 * 7500 = 22500, and from 5 units out it is zero. Under gravity Y is
        // replaced, not added to, so the lift of 18750 remains even there.
        var force = dir * MathF.Max(PushReach - dist, 0f) * PushStrength;
        if (rb.UseGravity) force.Y = LiftForce;
        if (layer is Layers.Gib or Layers.NonSolid) force = MathX.ClampMagnitude(force, LightPropPushCap);
        if (rb.TryGetComponent<PlatformerMovement>(out _)) force *= PlatformerPushFactor;
        rb.AddForce(force);
    }

    // A blast that acts on the player only leaves shots alone: turned, an enemy's shot would strike the enemies.
    void TurnProjectile(Collider other, Vector3 p, Vector3 t)
    {
        if (other.GameObject.Layer != Layers.Projectile || canHit == AffectedSubjects.PlayerOnly) return;
        if (other.TryGetComponent<ThrownSword>(out var sword))
        {
            sword.deflected = true;
            return;
        }
        if (!other.TryGetComponent<Projectile>(out var shot) || shot.ignoreExplosions) return;
        shot.homingType = HomingType.None;
        // t is the shot's own position, so this comes to t - p and points it straight away from
        // the centre.
        shot.Transform.Rotation = MathX.LookRotation(t + (t - p) - shot.Transform.Position);
        shot.friendly = true;
        shot.target = null;
        shot.turnSpeed = 0f;
        shot.speed = MathF.Max(shot.speed, TurnedShotSpeed);
    }
}
