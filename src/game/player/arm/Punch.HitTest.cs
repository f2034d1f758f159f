/*
 * Works out what one punch strikes, in a fixed order: deflections or a stuck spear, then enemies,
 * then the world. Each pass starts at RestPoint, and the casts overwrite the shared hit field, so
 * a pass must use its result before the next one runs. The passes also share hitSomething, which
 * keeps a punch that has already landed from playing the wall effect as well. Struck objects go to
 * PunchSuccess for enemies, coins and idols, or to AltHit for items and sockets. An item that is
 * in the hand both before and after the passes is thrown.
 */
namespace Morvantic;

public sealed partial class Punch
{
    const float Reach = 4f;
    const float TouchRadius = 0.01f;
    const float InsideEnemyRadius = 0.1f;
    const float EnemySweepRadius = 1f;
    /// <summary>
    /// A sphere of radius 1 swept 4 ahead can touch a point up to 4 + 1 = 5 away, so the wall ray
    /// must reach that far.
    /// </summary>
    const float WallCheckReach = 5f;
    const float PivotClampDegrees = 45f;
    /// <summary>
    /// The most colliders that one overlap query can hand back.
    /// </summary>
    const int OverlapCapacity = 128;

    static readonly Vector3 CastHalfExtents = new(0.3f, 0.3f, 0.3f);

    /// <summary>Shared by every fist: the hit test runs on the main thread, one query at a time.</summary>
    static Collider[] punchOverlapBuffer => punchOverlapBufferSlot.Value;
    static readonly PerWorld<Collider[]> punchOverlapBufferSlot = new(() => new Collider[OverlapCapacity]);
    static readonly int envAndBigMask = LayerMaskDefaults.Get(LMD.EnvironmentAndBigEnemies);
    static readonly int enemiesMask = LayerMaskDefaults.Get(LMD.Enemies);

    /// <summary>The hit test, on the punch clip's active frame.</summary>
    public void ActiveStart()
    {
        // Set when a pick-up or a placing swaps the jab clip midway. It is used up here, before
        // any state is reset, so the swapped clip's active frame does nothing.
        if (ignoreDoublePunch)
        {
            ignoreDoublePunch = false;
            return;
        }
        returnToOrigRot = false;
        hitSomething = false;
        // Read before the passes: an empty hand that takes an item with this punch keeps it, as
        // wasHolding is false. An item put in a socket has cleared holding by the time of the
        // throw test.
        var wasHolding = holding && heldItem.Exists();
        if (type == FistType.Standard) Deflect();
        else HeavySpearCheck();
        HitEnemies();
        HitEnvironment();
        if (wasHolding && holding && heldItem.Exists()) ForceThrow();
        Shake(EndShake);
    }

    /// <summary>
    /// GetHurt receives 5 from the standard fist, by way of CheckForProjectile, and 25 from the
    /// other types, by way of HeavySpearCheck.
    /// </summary>
    const float StuckSpearJab = 5f;
    const float StuckSpearBlow = 25f;
    const float StuckSpearShake = 0.5f;

    // The heavier fists cannot parry, but they knock back a spear that has pinned the player.
    void HeavySpearCheck()
    {
        if (!CastAhead(deflectionLayerMask, out hit)) return;
        if (hit.GameObject.GetComponent<MassSpear>() is { hitPlayer: true } spear) StrikeStuckSpear(spear, StuckSpearBlow);
    }

    /// <summary>A blow on a spear that holds the player: a hard stop, a jolt, and the spear's time cut short.</summary>
    void StrikeStuckSpear(MassSpear spear, float blow)
    {
        SpawnAtFist(specialHit);
        TimeController.Instance?.HitStop(HitStopSeconds);
        Shake(StuckSpearShake);
        spear.GetHurt(blow);
        hitSomething = true;
    }

    /// <summary>
    /// The thin ray has priority. The box is tried only when the ray meets nothing in the mask, so
    /// whatever the ray hits hides a spear that the box alone would have caught.
    /// </summary>
    bool CastAhead(int mask, out RaycastHit result) =>
        Physics.Raycast(RestPoint, Forward, out result, Reach, mask)
        || Physics.BoxCast(RestPoint, CastHalfExtents, Forward, out result, CameraRotation, Reach, mask);

    void HitEnemies()
    {
        var p = RestPoint;
        // Enemies already at the fist come first and end the pass before the casts. PunchSuccess
        // runs once per collider, not once per enemy, with the rest point as the point of impact.
        var count = GetOverlapSphereColliders(p, InsideEnemyRadius, ignoreEnemyTrigger, QueryTriggerInteraction.Use, out var allocated);
        if (count > 0)
        {
            for (var i = 0; i < count; i++) PunchSuccess(p, GetOverlapColliderAt(i, allocated).GameObject);
            hitSomething = true;
            return;
        }
        if (!Physics.Raycast(p, Forward, out hit, Reach, ignoreEnemyTrigger, QueryTriggerInteraction.Use)
            && !Physics.SphereCast(p, EnemySweepRadius, Forward, out hit, Reach, ignoreEnemyTrigger, QueryTriggerInteraction.Use))
            return;
        // Toward the point struck rather than along Forward, because the sphere sweep can touch an
        // enemy off to one side.
        var d = hit.point - p;
        // An enemy behind a wall is out of reach, however near the wall stands to it.
        if (Physics.Raycast(p, d, out var wall, WallCheckReach, environmentMask)
            && Vector3.DistanceSquared(wall.point, p) < Vector3.DistanceSquared(hit.point, p))
            return;
        PunchSuccess(hit.point, hit.GameObject);
        hitSomething = true;
    }

    void HitEnvironment()
    {
        var p = RestPoint;
        var count = GetOverlapSphereColliders(p, TouchRadius, environmentMask, QueryTriggerInteraction.Use, out var allocated);
        // Any overlap ends the pass before the ray ahead, even when it holds only triggers, which
        // are skipped one by one.
        if (count > 0)
        {
            for (var i = 0; i < count; i++)
            {
                var c = GetOverlapColliderAt(i, allocated);
                if (c.isTrigger) continue;
                hitSomething = true;
                AltHit(c.GameObject);
            }
            return;
        }
        if (!Physics.Raycast(p, Forward, out hit, Reach, environmentMask)) return;
        var struck = hit.GameObject;
        AltHit(struck);
        // The "or" joins the two layer patterns, so hitSomething rules out the wall effect for
        // both layers.
        if (!hitSomething && struck.Layer is Layers.Environment or Layers.Outdoors) WallPunch(hit);
    }

    void WallPunch(RaycastHit wall)
    {
        // Clears any turn that AimPivotAt has left on the pivot.
        if (Transform.Parent is { } pivot) pivot.LocalRotation = Quaternion.Identity;
        Shake(EndShake);
        SpawnAtFist(normalHit);
        if (dustParticle is not null)
        {
            currentDustParticle = Obj.Instantiate(dustParticle, wall.point, Transform.Rotation);
            // A point one normal out from the surface, so the dust faces away from the wall.
            currentDustParticle.Transform.LookAt(wall.point + wall.normal);
        }
        var struck = wall.GameObject;
        // A weak breakable gives way to any fist and a stronger one only to the heavy fist;
        // precisionOnly rules out both.
        if (struck.TryGetComponent<Breakable>(out var breakable) && !breakable.precisionOnly && (breakable.weak || type == FistType.Heavy))
            breakable.Break();
        if (struck.TryGetComponent<Bleeder>(out var bleeder)) bleeder.GetHit(wall.point, type == FistType.Standard ? GoreType.Body : GoreType.Head);
        if (type == FistType.Heavy && struck.TryGetComponent<Glass>(out var glass) && !glass.broken) glass.Shatter();
    }

    /// <summary>A hit on an enemy part, a coin or an idol.</summary>
    public void PunchSuccess(Vector3 point, GameObject target)
    {
        AimPivotAt(point);
        if (IsEnemyPart(target))
        {
            if (anim.Exists()) anim.Play(anim.GetFloat(RandomizerId) < 0.5f ? JabState : Jab2State, 0, JabReplayTime);
            SpawnAtFist(heavyHit);
            TimeController.Instance?.HitStop(HitStopSeconds);
            Shake(HitShake);
            // The sound, hit stop and shake above play for any enemy part; damage also needs a
            // living link to its owner.
            if (target.GetComponent<EnemyIdentifierIdentifier>()?.eid is { } eid && eid.Exists()) Strike(eid, target, point);
            if (holding && heldItem.Exists()) heldItem.SendMessage(ItemIdentifier.HitWithMessage, target);
            return;
        }
        // A coin that is not doubled ends here with no effect. For other fists a coin goes on to
        // the idol test.
        if (target.CompareTag(Tags.Coin) && type == FistType.Standard)
        {
            if (target.GetComponent<Coin>() is { doubled: true } coin)
            {
                PlayHook();
                coin.DelayedPunchflection();
            }
            return;
        }
        // An idol takes its damage directly, without the driller step or the effects of an enemy
        // part.
        if (target.GetComponent<EnemyIdentifier>() is { enemyType: EnemyType.Idol } idol) Deliver(idol, target, point);
    }

    static bool IsEnemyPart(GameObject target) =>
        target.CompareTag(Tags.Enemy) || target.CompareTag(Tags.Armor) || target.CompareTag(Tags.Head)
        || target.CompareTag(Tags.Body) || target.CompareTag(Tags.Limb) || target.CompareTag(Tags.EndLimb);

    void Strike(EnemyIdentifier eid, GameObject target, Vector3 point)
    {
        // The last driller in the list is moved to the fist and turned ahead before Punched, which
        // therefore starts from that pose. The heavy fist leaves drillers alone and only deals its
        // damage.
        if (eid.drillers.Count > 0 && type != FistType.Heavy)
        {
            PlayHook();
            TimeController.Instance?.ParryFlash();
            if (eid.drillers[^1] is { } harpoon && harpoon.Exists())
            {
                harpoon.Transform.Position = RestPoint;
                harpoon.Transform.Rotation = MathX.LookRotation(Forward);
                harpoon.Punched();
            }
        }
        Deliver(eid, target, point);
    }

    void Deliver(EnemyIdentifier eid, GameObject target, Vector3 point)
    {
        // Set before the damage is delivered, so the enemy already carries this punch's hitter
        // while it handles the blow.
        eid.hitter = hitter;
        eid.DeliverDamage(target, Forward * force * ForceScale, point, damage, tryForExplode, 0f, null, false);
    }

    // The fist swings toward what it struck, but never more than 45 degrees off its rest.
    void AimPivotAt(Vector3 point)
    {
        if (Transform.Parent is not { } pivot) return;
        pivot.LookAt(point);
        // A total turn within 45 degrees stays as LookAt made it. Beyond that, each Euler axis is
        // clamped separately.
        if (MathX.Angle(pivot.LocalRotation, Quaternion.Identity) <= PivotClampDegrees) return;
        var e = pivot.LocalEulerAngles;
        pivot.LocalEulerAngles = new Vector3(ClampSigned(e.X), ClampSigned(e.Y), ClampSigned(e.Z));
    }

    /// <summary>
    /// Angles above 180 are read as negative before clamping: 350 becomes -10 and stays, 300
    /// becomes -60 and ends at -45, and 90 ends at 45.
    /// </summary>
    static float ClampSigned(float degrees)
    {
        var signed = degrees > 180f ? degrees - 360f : degrees;
        return Math.Clamp(signed, -PivotClampDegrees, PivotClampDegrees);
    }

    /// <summary>A hit on the world: items are taken and sockets filled.</summary>
    public void AltHit(GameObject target)
    {
        if (target.Layer == Layers.Item)
        {
            var item = target.GetComponent<ItemIdentifier>();
            var zones = target.GetComponents<ItemPlaceZone>();
            // The copy is what goes to the hand, so the source stays where it is.
            if (item is { infiniteSource: true }) item = item.CreateCopy();
            if (zones.Count > 0 && holding && heldItem.Exists()) PlaceHeldObject(zones, target.Transform);
            else if (!holding && item.Exists()) ForceHold(item);
        }
        // Runs after the item branch, so an item taken just now gets the message too, while a
        // placed one does not.
        if (holding && heldItem.Exists()) heldItem.SendMessage(ItemIdentifier.HitWithMessage, target);
    }

    /// <summary>An overlap sphere into the shared buffer; the result is read with <see cref="GetOverlapColliderAt"/>.</summary>
    public int GetOverlapSphereColliders(Vector3 position, float radius, int mask, QueryTriggerInteraction triggers, out Collider[]? allocatedResult)
    {
        // Null tells GetOverlapColliderAt to read the shared buffer. Only indices below the
        // returned count belong to this query, and the next query overwrites them.
        allocatedResult = null;
        return Physics.OverlapSphereNonAlloc(position, radius, punchOverlapBuffer, mask, triggers);
    }

    public Collider GetOverlapColliderAt(int index, Collider[]? allocatedResult) => (allocatedResult ?? punchOverlapBuffer)[index];
}
