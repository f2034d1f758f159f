/*
 * Sends the hook's tip out and decides what it catches. Throw resets the state and aims; ThrowStep
 * then advances hookPoint by one physics step, cutting the travel short at a wall. Sweep gathers
 * what a growing sphere meets on that stretch, and JudgeHit passes the hits, nearest first, to the
 * rule for their layer until one ends the sweep. A catch goes through CatchAt, which stores the
 * target as an offset that CaughtStep and PullStep follow. Rockets and cannonballs met on the way
 * ride along in caughtObjects, and ReleaseRope lets them go on a catch or at a wall.
 */
namespace Morvantic;

public sealed partial class HookArm
{
    /// <summary>
    /// With a physics step of 0.02 s the tip covers 5 units per step.
    /// </summary>
    const float TipSpeed = 250f;
    /// <summary>
    /// The sphere's radius is the distance from the arm divided by this: 2 at 30 units, and the
    /// maximum of 5 from 75 units on.
    /// </summary>
    const float SweepGrowth = 15f;
    const float MaxSweepRadius = 5f;
    /// <summary>
    /// 300 units, squared. ThrowStep tests it before moving the tip, so the tip can pass the limit
    /// by up to one step's travel.
    /// </summary>
    const float MaxReachSqr = 90000f;
    const float ReleaseGrace = 0.1f;
    const float HookDamage = 0.2f;

    /// <summary>
    /// A scratch list that ItemRule clears and refills; its contents mean nothing outside one call
    /// of that method.
    /// </summary>
    static List<ItemPlaceZone> zones => zonesSlot.Value;
    static readonly PerWorld<List<ItemPlaceZone>> zonesSlot = new(() => []);

    /// <summary>
    /// Next and Skip both let the sweep go on; they differ in JudgeHit, which may tell the struck
    /// object about a Next but not about a Skip.
    /// </summary>
    enum HitOutcome
    {
        /// <summary>The hit is passed by; the next one follows.</summary>
        Next,

        /// <summary>The tip stops here: the sweep ends.</summary>
        Caught,

        /// <summary>The hit ended this physics step (the enemy died, or the throw stopped).</summary>
        EndStep,

        /// <summary>The hit is passed by without touching it (blocked, or a trigger that does not count).</summary>
        Skip,
    }

    void Throw()
    {
        cooldown = ThrowCooldown;
        ShowModel(true);
        // The flag keeps forceNoHold from being raised twice when a new throw starts before the
        // fist has been given back. While that counter is above zero, Punch.CoinFlip does nothing.
        if (!forcingFistControl)
        {
            if (fist.Exists())
            {
                fist.LivePunch?.CancelAttack();
                fist.forceNoHold++;
                fist.Transform.LocalRotation = Quaternion.Identity;
            }
            forcingFistControl = true;
        }
        if (lr.Exists()) lr.Enabled = true;
        // Both ends start at the arm, so the door checks in ItemRule, which run between these two
        // points, begin there.
        hookPoint = previousHookPoint = Transform.Position;
        // An auto-aimed target is thrown at through the centre of its bounds; without one the
        // arm's own forward direction counts.
        throwDirection = targeter is { CurrentTarget: { } target, IsAutoAimed: true } && targeter.Exists() && target.Exists()
            ? (target.Bounds.center - Transform.Position).Normalized()
            : Transform.Forward;
        returning = false;
        if (caughtObjects.Count > 0)
        {
            // Objects still on the rope from the last throw are sent towards the player before the
            // list is emptied, because the list is what finds them here.
            foreach (var rb in caughtObjects)
                if (rb.Exists() && nmov.Exists()) rb.Velocity = (nmov.Transform.Position - rb.Position).Normalized() * ReturnSpeed;
            ClearCaughtObjects();
        }
        state = HookState.Throwing;
        lightTarget = false;
        throwWarp = 1f;
        anim?.Play(ThrowState, -1, 0f);
        if (inspectLr.Exists()) inspectLr.Enabled = false;
        var fov = DefaultFov;
        // Beyond WideFov the hand shifts in proportion: 11 degrees over adds a fifth of
        // ThrowHandWide, 55 over adds the whole of it.
        hand.LocalPosition = fov > WideFov ? ThrowHandPose + (fov - WideFov) / 55f * ThrowHandWide : ThrowHandPose;
        // The last catch is wiped before the tip flies, since EnemyRule may catch a collider that
        // has no enemy and would leave an old caughtEid in place.
        caughtPoint = Vector3.Zero;
        caughtTransform = null;
        caughtCollider = null;
        caughtEid = null;
        Spawn(throwSound, Transform.Position);
        PlayLoop(throwLoop, 0f);
        semiBlocked = 0f;
        if (rumble.Exists()) rumble.SetVibrationTracked(RumbleProperties.WhiplashThrow, GameObject);
    }

    void ThrowStep()
    {
        var input = Input;
        var held = input is not null && input.Hook.IsPressed;
        // A tap still flies for 0.4 s, so that a quick throw reaches something.
        if (!held && (cooldown <= ReleaseGrace || caughtObjects.Count > 0))
        {
            StopThrow(0f, false);
            return;
        }
        var t = TipSpeed * Time.FixedDeltaTime;
        // The wall is found first and shortens t, so the sphere is not cast beyond it and a target
        // in front of the wall still wins over it.
        var wall = Physics.Raycast(hookPoint, throwDirection, out var w, t, enviroMask, QueryTriggerInteraction.Ignore);
        if (wall) t = w.distance;
        var radius = MathF.Min(Vector3.Distance(Transform.Position, hookPoint) / SweepGrowth, MaxSweepRadius);
        var (hits, count) = Sweep(radius, t);
        var outcome = HitOutcome.Next;
        // Hits come nearest first, so the first one to return Caught or EndStep decides, and those
        // behind it are not judged.
        for (var i = 0; i < count && outcome is not (HitOutcome.EndStep or HitOutcome.Caught); i++) outcome = JudgeHit(hits[i], t);
        // The shared buffer lets go of what it met, so that it keeps no scene alive after the player leaves it.
        Array.Clear(hits, 0, count);
        // Leaves without moving the tip or placing the riding objects, because the hit has already
        // settled this step.
        if (outcome == HitOutcome.EndStep) return;
        var caught = outcome == HitOutcome.Caught;
        Vector3 at;
        var release = true;
        // CatchAt has moved hookPoint onto the target by now; after ArmorRule or ItemHandled,
        // which do not call it, no new target is held.
        if (caught) at = hookPoint;
        else if (wall)
        {
            Clink(w);
            StopThrow(0f, false);
            at = w.point;
        }
        else if (Vector3.DistanceSquared(Transform.Position, hookPoint) > MaxReachSqr)
        {
            // Running out of reach ends the throw but does not release the rope here, so riding
            // grenades do not explode as they do at a wall.
            StopThrow(0f, false);
            at = hookPoint;
            release = false;
        }
        else
        {
            hookPoint += throwDirection * t;
            at = hookPoint;
            release = false;
        }
        // Riding objects are placed before the release, so that grenades go off at the point the
        // tip reached.
        PlaceCaughtObjects(at);
        if (release) ReleaseRope();
    }

    /// <summary>
    /// What the tip's sphere meets on this step, nearest first. The sphere grows faster than the tip moves
    /// on, so a target can already lie inside it when a step starts; a cast passes those by, so they are
    /// gathered first and count as met at once.
    /// </summary>
    (RaycastHit[] hits, int count) Sweep(float radius, float t)
    {
        var hits = hookThrowBuffer;
        // Colliders already inside the sphere get distance 0, which sorts them ahead of the swept
        // ones. The loop writes without a bounds test, so overlapBuffer must not be longer than
        // hookThrowBuffer.
        var inside = Physics.OverlapSphereNonAlloc(hookPoint, radius, overlapBuffer, throwMask, QueryTriggerInteraction.Use);
        for (var i = 0; i < inside; i++)
        {
            var col = overlapBuffer[i];
            hits[i] = new RaycastHit { collider = col, point = col.ClosestPoint(hookPoint), normal = -throwDirection, distance = 0f };
        }
        var swept = Physics.SphereCastNonAlloc(hookPoint, radius, throwDirection, sweepBuffer, t, throwMask, QueryTriggerInteraction.Use);
        // When both groups together do not fit the shared buffer, the cast is repeated without a
        // limit and a larger array is built for this step only.
        if (inside + swept > hits.Length)
        {
            var all = Physics.SphereCastAll(hookPoint, radius, throwDirection, t, throwMask, QueryTriggerInteraction.Use);
            hits = new RaycastHit[inside + all.Length];
            Array.Copy(hookThrowBuffer, hits, inside);
            Array.Copy(all, 0, hits, inside, all.Length);
            swept = all.Length;
        }
        else Array.Copy(sweepBuffer, 0, hits, inside, swept);
        var count = inside + swept;
        // ThrowStep relies on this order to let the nearest hit decide; the physics queries do not
        // promise one.
        if (count > 1) SortRaycastHitsByDistance(hits, count);
        return (hits, count);
    }

    /// <summary>A wall struck with nothing caught sparks, and a weak breakable there breaks.</summary>
    void Clink(RaycastHit w)
    {
        if (w.collider.GetComponent<Breakable>() is { weak: true, precisionOnly: false } breakable) breakable.Break();
        // TODO: a sandbox prop is shoved away from the arm instead of sparking, once the sandbox exists.
        if (clinkSparks.Exists()) Obj.Instantiate(clinkSparks, w.point, MathX.LookRotation(w.normal));
    }

    /// <summary>A throw through an enemy's dodge sensor makes the enemy dodge it; the throw goes on.</summary>
    static HitOutcome SensorRule(RaycastHit hit)
    {
        if (hit.collider.isTrigger && hit.GameObject.GetComponent<BulletCheck>() is { } sensor) sensor.ForceDodge();
        return HitOutcome.Next;
    }

    HitOutcome JudgeHit(RaycastHit hit, float t)
    {
        var layer = hit.GameObject.Layer;
        var outcome = layer switch
        {
            Layers.EnemyHitBox => CoinRule(hit),
            Layers.BigEnemy or Layers.EnemyBody => EnemyRule(hit, t),
            Layers.Projectile => ProjectileRule(hit),
            Layers.Sensor => SensorRule(hit),
            Layers.Item => ItemRule(hit),
            Layers.Armor => ArmorRule(hit),
            _ => HitOutcome.Skip,
        };
        // Sensors, items and armor are told even when the tip passes on. Coins, projectiles and
        // enemies are told from here only when the outcome is Caught.
        if (outcome == HitOutcome.Caught || outcome == HitOutcome.Next && layer is Layers.Sensor or Layers.Item or Layers.Armor)
            TellItem(hit.GameObject);
        return outcome;
    }

    // Grenades on the rope blow up where it lets go; anything else simply falls off.
    void ReleaseRope()
    {
        // Counting down means that an entry which leaves the list during its own Explode does not
        // shift those still to be visited.
        for (var i = caughtObjects.Count - 1; i >= 0; i--)
            if (caughtObjects[i] is { } rb && rb.Exists() && rb.GetComponent<Grenade>() is { } g) g.Explode();
        ClearCaughtObjects();
    }

    // Rockets and the player's cannonballs ride the rope; the sweep goes on past them.
    HitOutcome ProjectileRule(RaycastHit hit)
    {
        if (caughtObjects.Count >= MaxCaughtObjects || GrenadeList.Instance is not { } list) return HitOutcome.Next;
        // The sphere keeps meeting objects that ride the rope, so the set stops one from being
        // added again on the next step.
        if (hit.collider.AttachedRigidbody is not { } rb || caughtObjectSet.Contains(rb)) return HitOutcome.Next;
        var t = rb.Transform;
        if (!list.HasTransform(t)) return HitOutcome.Next;
        var sparks = clinkObjectSparks.Exists() ? clinkObjectSparks : null;
        // A rocket the player is riding is not picked up, and a cannonball has to be one driven by
        // physics.
        if (list.GetGrenade(t) is { rocket: true, playerRiding: false } rocket)
        {
            AddCaughtObject(rb);
            caughtGrenade = rocket;
            rocket.rideable = true;
        }
        else if (list.GetCannonball(t) is { physicsCannonball: true } ball)
        {
            AddCaughtObject(rb);
            caughtCannonball = ball;
            ball.Unlaunch(true);
            ball.forceMaxSpeed = true;
            ball.InstaBreakDefenceCancel();
        }
        else return HitOutcome.Next;
        if (sparks is not null) Obj.Instantiate(sparks, hit.point, MathX.LookRotation(hit.normal));
        return HitOutcome.Next;
    }

    HitOutcome CoinRule(RaycastHit hit)
    {
        if (hit.GameObject.CompareTag(Tags.Coin) && hit.collider.GetComponent<Coin>() is { } coin)
        {
            // The coin is set on the tip's flight line at the hit distance before it bounces, even
            // if only the edge of the sphere touched it. An overlapping coin has distance 0 and
            // lands on the tip itself.
            coin.Transform.Position = hookPoint + throwDirection.Normalized() * hit.distance;
            coin.Bounce();
        }
        return HitOutcome.Next;
    }

    HitOutcome ArmorRule(RaycastHit hit)
    {
        if (hit.collider.isTrigger) return HitOutcome.Skip;
        // Solid armor stops the hook. Caught is returned without a CatchAt, which ends the sweep
        // and makes ThrowStep release the rope.
        StopThrow(0f, false);
        if (clinkSparks.Exists()) Obj.Instantiate(clinkSparks, hit.point, MathX.LookRotation(hit.normal));
        return HitOutcome.Caught;
    }

    bool Blocked(Vector3 to)
    {
        // Measured from the tip and not from the arm, so a wide sphere cannot reach a target
        // around a wall the tip has yet to pass.
        var d = to - hookPoint;
        return Physics.Raycast(hookPoint, d, d.Length(), enviroMask, QueryTriggerInteraction.Ignore);
    }

    HitOutcome EnemyRule(RaycastHit hit, float t)
    {
        var centre = hit.collider.Bounds.center;
        if (Blocked(centre)) return HitOutcome.Skip;
        caughtEid = hit.collider.GetComponentInParent<EnemyIdentifier>();
        // A dead MaliciousFace has to be met by the tip's own thin line; a brush with the sphere
        // passes it by.
        if (caughtEid.Exists() && caughtEid is { dead: true, enemyType: EnemyType.MaliciousFace } && !StruckExactly(hit.collider, t))
        {
            caughtEid = null;
            return HitOutcome.Next;
        }
        if (!caughtEid.Exists() && hit.collider.GetComponent<EnemyIdentifierIdentifier>() is { } box) caughtEid = box.eid;
        if (caughtEid.Exists())
        {
            var eid = caughtEid;
            if (eid.hookIgnore)
            {
                caughtEid = null;
                return HitOutcome.Next;
            }
            // A cannonball on the rope that has already hit this enemy ends the throw, so the
            // enemy is not caught as well.
            if (caughtCannonball.Exists() && caughtCannonball.hitEnemies.Contains(eid))
            {
                caughtEid = null;
                StopThrow(0f, false);
                return HitOutcome.EndStep;
            }
            // A blessed enemy takes the hit at multiplier 1 but cannot be held, and the tip flies
            // on.
            if (eid.blessed)
            {
                HookHit(eid, hit, 1f);
                caughtEid = null;
                return HitOutcome.Next;
            }
            if (eid.enemyType == EnemyType.Idol)
            {
                HookHit(eid, hit, 1f);
                if (clinkObjectSparks.Exists()) Obj.Instantiate(clinkObjectSparks, hit.point, MathX.LookRotation(hit.normal));
                return HitOutcome.Next;
            }
            eid.hooked = true;
            // Stalkers and dead Drones or Virtues skip the blow but can still go on to be caught.
            var corpseOfCarried = eid.dead && eid.enemyType is EnemyType.Drone or EnemyType.Virtue;
            if (eid.enemyType != EnemyType.Stalker && !corpseOfCarried)
            {
                HookHit(eid, hit, HookDamage);
                // The blow may undo the catch: an enemy that vanishes from it lets go of the hook as it goes.
                if (!eid.Exists() || state != HookState.Throwing) return HitOutcome.EndStep;
            }
            // For a hit on the body layer the message goes to a child that carries an enemy part,
            // if there is one, and otherwise to the struck object.
            TellItem(hit.GameObject.Layer == Layers.EnemyBody && hit.collider.GetComponentInChildren<EnemyIdentifierIdentifier>() is { } part ? part.GameObject : hit.GameObject);
            if (eid.dead)
            {
                // The tip passes through an ordinary corpse; those that still carry a hook are held as objects.
                if (!deadIgnoreTypes.Contains(eid.enemyType)) return HitOutcome.Next;
                // lightTarget is read from the enemy's type before the enemy is dropped. With
                // caughtEid null, CaughtStep treats the corpse as an object and does not stop over
                // its death.
                lightTarget = eid.enemyType == EnemyType.Virtue || lightEnemies.Contains(eid.enemyType);
                caughtEid = null;
            }
            else lightTarget = lightEnemies.Contains(eid.enemyType);
        }
        // A collider on these layers with no enemy behind it also gets here; lightTarget is still
        // false from Throw, so it pulls the player.
        CatchAt(hit.collider, centre);
        Spawn(hitSound, hit.point);
        return HitOutcome.Caught;
    }

    bool StruckExactly(Collider target, float t) =>
        Physics.Raycast(hookPoint, throwDirection, out var exact, t, 1 << target.GameObject.Layer, QueryTriggerInteraction.Use)
        && exact.collider == target;

    void HookHit(EnemyIdentifier eid, RaycastHit hit, float multiplier)
    {
        eid.hitter = HitTypes.Hook;
        // The zero vector sits where PunchZone passes its push, so the hook's blow adds none of
        // its own.
        eid.DeliverDamage(eid.GameObject, Vector3.Zero, hit.point, multiplier, false, 0f, null);
    }

    void CatchAt(Collider col, Vector3 at)
    {
        caughtTransform = col.Transform;
        hookPoint = at;
        // The offset is in world axes, so TargetPoint gives exactly this spot now and follows the
        // target later: caught at x 12 on an object at x 10, it reads 22 once the object is at 20.
        caughtPoint = at - caughtTransform.Position;
        state = HookState.Caught;
        caughtCollider = col;
        if (aud.Exists()) aud.Stop();
    }

    HitOutcome ItemRule(RaycastHit hit)
    {
        var point = hit.collider.GetComponent<HookPoint>();
        // A hook point within HookRangeSqr of the arm is not caught and falls through to the item
        // rules below.
        if (point.Exists() && point.active && Vector3.DistanceSquared(Transform.Position, point.Transform.Position) > HookPoint.HookRangeSqr)
        {
            CatchAt(hit.collider, point.Transform.Position);
            caughtPoint = Vector3.Zero;
            caughtHook = point;
            point.Hooked();
            return HitOutcome.Caught;
        }
        var blocked = Blocked(hit.GameObject.Transform.Position);
        var punch = fist.Exists() ? fist.LivePunch : null;
        // zones fills only while an item is held and a punch is live, so a count above zero also
        // proves that HeldItem and punch are not null in the branch below.
        zones.Clear();
        if (HeldItem is not null && punch is not null) hit.GameObject.GetComponents(zones);
        if (zones.Count > 0)
        {
            if (blocked) return HitOutcome.Skip;
            if (WouldShutADoor(zones, HeldItem!.itemType)) ItemGrabError(hit);
            else punch!.PlaceHeldObject(zones, hit.GameObject.Transform);
            return ItemHandled();
        }
        if (HeldItem is null && punch is not null && hit.collider.GetComponent<ItemIdentifier>() is { } item)
        {
            // Tested before CreateCopy, so that an infinite source behind a wall does not spawn a
            // copy nobody takes.
            if (blocked) return HitOutcome.Skip;
            // The item was just struck, so it exists and its copy does too.
            if (item.infiniteSource) item = item.CreateCopy()!;
            // An item that sits in a socket comes loose only if the door check along the rope
            // allows it; one without a socket is taken directly.
            if (!item.ipz.Exists() || item.ipz.CheckDoorBounds(previousHookPoint, hookPoint, reverseBounds: false)) punch.ForceHold(item);
            else ItemGrabError(hit);
            return ItemHandled();
        }
        // With nothing to place or grab, Next lets JudgeHit tell the object it was struck, while a
        // blocked one is not told.
        return blocked ? HitOutcome.Skip : HitOutcome.Next;
    }

    /// <summary>Whether a socket that takes this item would shut a door across the rope, as placing it would.</summary>
    bool WouldShutADoor(List<ItemPlaceZone> sockets, ItemType carried)
    {
        var bad = false;
        // Sockets for other item types are ignored, and a single matching socket that fails the
        // door check refuses the placement for the whole object.
        foreach (var socket in sockets)
            if (socket.acceptedItemType == carried && !socket.CheckDoorBounds(previousHookPoint, hookPoint, reverseBounds: true)) bad = true;
        return bad;
    }

    HitOutcome ItemHandled()
    {
        // Used after a refused item as well as a taken one. Caught ends the sweep though the hook
        // holds nothing, and ThrowStep then releases the rope.
        previousHookPoint = hookPoint;
        StopThrow(0f, false);
        return HitOutcome.Caught;
    }
}
