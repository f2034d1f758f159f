/*
 * Visits what the piercing cast struck, nearest first, over as many frames as the pauses need.
 * PiercingShotOrder fills hitList and starts PiercingShotCheck, which books itself again after a
 * pause. Its place is kept in enemiesPierced, an index into hitList, while bodiesPierced counts
 * the hits spent out of hitAmount and currentHits those on the present enemy. Ricochet and
 * HandToCoin end the walk and pass the beam on as an inactive copy with its own counters.
 * RicochetAimAssist stands apart and turns a given beam toward a target.
 */
namespace Morvantic;

/// <summary>
/// The piercing walk: a beam that may hit more than once orders what its thick cast met by distance and
/// visits it one item a step, pausing briefly after each enemy it hurts, so that every hit reads on its own.
/// Walls (while ricochets remain) and armour send a copy of the beam on from the surface; a coin takes it over.
/// </summary>
public sealed partial class RevolverBeam
{
    const float RevolverStepSeconds = 0.05f, OtherStepSeconds = 0.025f, CorpseStepSeconds = 0.01f;
    const float ProjectileStepSeconds = 0.05f, FirstProjectileStepSeconds = 0.01f;
    const float PierceHitStop = 0.05f;
    const float RicochetDelay = 0.1f;
    const float AimAssistRadius = 5f, AimAssistNearest = 0.1f;
    /// <summary>
    /// Limits for how far wall ricochets may raise a revolver beam's maxHitsPerTarget: 3 for
    /// ordinary shots, 4 for strong alternate ones.
    /// </summary>
    const int RevolverRicochetHitCap = 3, StrongRevolverRicochetHitCap = 4;

    static readonly Comparison<RaycastHit> ByDistance = static (a, b) => a.distance.CompareTo(b.distance);

    public readonly List<RaycastHit> hitList = [];
    /// <summary>
    /// Enemies this beam has finished with. One enemy often has several colliders in hitList, and
    /// this stops the later ones from being hit as if they were new.
    /// </summary>
    public readonly List<EnemyIdentifier> hitEids = [];

    static int EnemiesMask => LayerMaskDefaults.Get(LMD.Enemies);
    static int EnvironmentMask => LayerMaskDefaults.Get(LMD.Environment);

    public void PiercingShotOrder(bool rayHit, RaycastHit[] allHits, int allHitCount, RaycastHit rayHitInfo)
    {
        hitList.Clear();
        // Skipping previouslyHitTransform keeps a ricochet copy from striking, in the sphere cast,
        // the surface it has just left.
        for (var i = 0; i < allHitCount; i++)
            if (allHits[i].collider is not null && allHits[i].Transform != previouslyHitTransform) hitList.Add(allHits[i]);
        if (rayHit)
        {
            if (rayHitInfo.GameObject.Layer is Layers.Environment or Layers.Outdoors && rayHitInfo.Transform.GetComponent<SandboxProp>() is not null) PushProp(rayHitInfo);
            hitList.Add(rayHitInfo);
        }
        // The wall joins the list before the sort, so it takes its place by distance like any
        // other item. List.Sort is not stable, so items at equal distance may come in either
        // order.
        hitList.Sort(ByDistance);
        PiercingShotCheck();
    }

    /// <summary>One step of the walk; it goes on at once or books its next step.</summary>
    public void PiercingShotCheck()
    {
        while (true)
        {
            // The one place where a walk finishes by itself. Ricochet and HandToCoin set the index
            // to hitList.Count, so a further call would also end up here.
            if (enemiesPierced >= hitList.Count)
            {
                enemiesPierced = 0;
                fadeOut = true;
                return;
            }
            var item = hitList[enemiesPierced];
            // The walk may have paused since the list was made, and an item can be destroyed in
            // the meantime.
            if (!item.collider.Exists())
            {
                enemiesPierced++;
                continue;
            }
            var target = item.GameObject;
            var layer = target.Layer;
            // Armour turns the beam even with no ricochets left; the && binds tighter, so the
            // count and the layer matter to walls alone.
            if (target.CompareTag(Tags.Armor) || ricochetAmount > 0 && layer is Layers.Environment or Layers.Outdoors or Layers.Default)
            {
                Ricochet(item, armor: target.CompareTag(Tags.Armor));
                return;
            }
            // A beam that has spent its hits no longer reaches the coin branch and passes the coin
            // by.
            if (target.CompareTag(Tags.Coin) && bodiesPierced < hitAmount)
            {
                if (target.GetComponent<Coin>() is not { } coin)
                {
                    enemiesPierced++;
                    continue;
                }
                HandToCoin(item, coin);
                return;
            }
            // With a hitAmount of 3, enemies after the third counted hit skip this branch and fall
            // to the end of the loop, where ExecuteHits is barred by the same test, so they are
            // crossed unhurt.
            if (layer is Layers.EnemyHitBox or Layers.BigEnemy && !target.CompareTag(Tags.Breakable) && bodiesPierced < hitAmount)
            {
                if (StepOnEnemy(item)) continue;
                return;
            }
            if (canHitProjectiles && layer == Layers.Projectile)
            {
                // Read before ExecuteHits sets the flag. The first projectile brings its own parry
                // flash and a wait of 0.01 seconds; later ones get the hit stop and 0.05.
                // Projectiles do not count against hitAmount.
                if (hasHitProjectile)
                {
                    MonoSingleton<TimeController>.Instance?.HitStop(PierceHitStop);
                    After(ProjectileStepSeconds, PiercingShotCheck);
                }
                else After(FirstProjectileStepSeconds, PiercingShotCheck);
                ExecuteHits(item);
                enemiesPierced++;
                return;
            }
            if (target.CompareTag(Tags.Glass) || target.CompareTag(Tags.GlassFloor))
            {
                // Glass does not stop the beam or cost it a hit.
                if (target.GetComponent<Glass>() is { broken: false } glass) glass.Shatter();
                enemiesPierced++;
                continue;
            }
            if (beamType == BeamType.Enemy && target.CompareTag(Tags.Player) && bodiesPierced < hitAmount)
            {
                ExecuteHits(item);
                bodiesPierced++;
                enemiesPierced++;
                continue;
            }
            // Either Break or ExecuteHits, not both, because ExecuteHits breaks weak breakables
            // itself and would do so twice. Breaking here ignores the budget of hits, so a
            // railcannon beam that has spent its hits still breaks what it meets.
            if (item.Transform.GetComponent<Breakable>() is { } breakable && (beamType == BeamType.Railgun || breakable.weak)) Break(breakable);
            else if (bodiesPierced < hitAmount) ExecuteHits(item);
            if (hitParticle.Exists()) PooledEffect.Spawn(hitParticle, item.point, MathX.LookRotation(item.normal));
            enemiesPierced++;
        }
    }

    // Armour, or a wall while ricochets remain, sends a copy on along the reflection a moment later.
    void Ricochet(RaycastHit item, bool armor)
    {
        var reflected = Vector3.Reflect(Transform.Forward, item.normal);
        var copy = Obj.Instantiate(GameObject, item.point, MathX.LookRotation(reflected));
        shotHitPoint = item.point;
        SetLineEnd(item.point);
        var beam = copy.GetComponent<RevolverBeam>()!;
        beam.noMuzzleflash = true;
        beam.alternateStartPoint = Vector3.Zero;
        beam.previouslyHitTransform = item.Transform;
        beam.aimAssist = true;
        // The hits already spent go along, so a bounce does not refill the beam's budget; a coin
        // does, in HandToCoin.
        beam.bodiesPierced = bodiesPierced;
        beam.intentionalRicochet = !armor;
        beam.enemiesPierced = 0;
        beam.currentHits = 0;
        if (!armor)
        {
            // The copy was made before this, so it is handed the new count below. With 2 ricochets
            // left, the copy of a wall bounce starts with 1, while armour leaves it at 2.
            ricochetAmount--;
            // Beams other than the revolver's gain a hit per target at each wall. A revolver copy
            // goes from 2 to 3 and stops there, unless it is a strong alternate shot, which may go
            // on to 4.
            if (beamType != BeamType.Revolver || beam.maxHitsPerTarget < RevolverRicochetHitCap || beam.maxHitsPerTarget < StrongRevolverRicochetHitCap && strongAlt)
                beam.maxHitsPerTarget++;
            // After a wall bounce the enemies already finished may be hit again. Armour leaves
            // this list alone.
            beam.hitEids.Clear();
        }
        beam.ricochetAmount = ricochetAmount;
        copy.SetActive(false);
        var sound = ricochetSound.Exists() ? Obj.Instantiate(ricochetSound, item.point, Quaternion.Identity) : null;
        if (sound.Exists()) sound.SetActive(false);
        if (MonoSingleton<DelayedActivationManager>.Instance is { } delayed)
        {
            delayed.Add(copy, RicochetDelay);
            if (sound.Exists()) delayed.Add(sound, RicochetDelay);
        }
        if (item.Transform.GetComponent<Glass>() is { broken: false } glass) glass.Shatter();
        if (item.Transform.GetComponent<Breakable>() is { } breakable && (strongAlt || breakable.weak || beamType == BeamType.Railgun)) Break(breakable);
        fadeOut = true;
        enemiesPierced = hitList.Count;
    }

    void HandToCoin(RaycastHit item, Coin coin)
    {
        // The drawn line ends at the coin's centre, while the copy starts from the point where the
        // cast met it.
        shotHitPoint = coin.Transform.Position;
        SetLineEnd(shotHitPoint);
        var copy = Obj.Instantiate(GameObject, item.point, Transform.Rotation);
        copy.SetActive(false);
        var beam = copy.GetComponent<RevolverBeam>()!;
        // A coin gives the beam a fresh budget of hits and, below, a clean list of enemies.
        beam.bodiesPierced = 0;
        beam.enemiesPierced = 0;
        beam.noMuzzleflash = true;
        beam.alternateStartPoint = Vector3.Zero;
        beam.hitEids.Clear();
        if (beamType == BeamType.Enemy)
        {
            coin.ignoreBlessedEnemies = true;
            // Marks an enemy's shot as turned: it may now hurt the kind that fired it, and
            // DeflectedDamage multiplies its damage by 2.5.
            beam.deflected = true;
        }
        // The sleeping copy goes to the coin, which is what sends it on; this beam just fades.
        coin.DelayedReflectRevolver(item.point, copy);
        fadeOut = true;
        enemiesPierced = hitList.Count;
    }

    /// <summary>One enemy item: answers true when the walk goes on at once, false when it waits for its next step.</summary>
    bool StepOnEnemy(RaycastHit item)
    {
        var box = item.collider.GetComponentInParent<EnemyIdentifierIdentifier>(includeInactive: true);
        if (box is null)
        {
            // A switch on the enemy layers answers a beam that carries its attribute.
            if (attributes.Length > 0 && item.Transform.GetComponent<AttributeChecker>() is { } checker && Array.IndexOf(attributes, checker.targetAttribute) >= 0)
                checker.DelayedActivate(AttributeSwitchDelay);
            currentHits = 0;
            enemiesPierced++;
            return true;
        }
        var eid = box.eid;
        if (!eid.Exists())
        {
            // The limb has lost its enemy, so the hit gives its effects but costs nothing from the
            // budget and causes no pause.
            ExecuteHits(item);
            enemiesPierced++;
            return true;
        }
        var last = enemiesPierced == hitList.Count - 1;
        // An enemy already finished is passed over, except that a revolver beam may strike a
        // corpse again when it is the last item in the list.
        var skip = hitEids.Contains(eid) && !(eid.dead && beamType == BeamType.Revolver && last);
        // The same sparing rule as in HitEnemy, applied here so that a spared enemy costs the beam
        // no hit and no pause.
        if (!skip && beamType == BeamType.Enemy && !deflected)
            skip = eid.enemyType == ignoreEnemyType || EnemyTypes.CheckHurtException(ignoreEnemyType, eid.enemyType);
        if (skip)
        {
            currentHits = 0;
            enemiesPierced++;
            return true;
        }
        // Taken before the hit, which may kill. An enemy that dies from this very hit therefore
        // counts as a living one and costs the beam a hit.
        var wasDead = eid.dead;
        ExecuteHits(item);
        if (wasDead && item.GameObject.Layer != Layers.BigEnemy && (beamType != BeamType.Revolver || !last))
        {
            // A corpse takes the blow's gore and push without spending the beam.
            if (beamType == BeamType.Revolver) hitEids.Add(eid);
            currentHits = 0;
            enemiesPierced++;
        }
        else
        {
            // The index stays put here, so the next step strikes the same item again until
            // maxHitsPerTarget is reached.
            currentHits++;
            bodiesPierced++;
            if (hitParticle.Exists()) PooledEffect.Spawn(hitParticle, item.point, Transform.Rotation);
            MonoSingleton<TimeController>.Instance?.HitStop(PierceHitStop);
        }
        // With a maxHitsPerTarget of 3, a survivor is struck in three steps before the index moves
        // on. If it dies at the first, the next step usually finds a corpse and moves on without
        // spending more.
        if (currentHits >= maxHitsPerTarget)
        {
            hitEids.Add(eid);
            currentHits = 0;
            enemiesPierced++;
        }
        // A revolver beam waits 0.05 seconds after a living enemy and goes on at once after a
        // corpse; the other types wait 0.025 and 0.01.
        var wait = beamType == BeamType.Revolver ? wasDead ? 0f : RevolverStepSeconds : wasDead ? CorpseStepSeconds : OtherStepSeconds;
        if (wait <= 0f) return true;
        After(wait, PiercingShotCheck);
        return false;
    }

    void SetLineEnd(Vector3 end)
    {
        // Index 1 is the far end, and setting it needs at least two positions, so shorter lines
        // are left alone.
        foreach (var (line, _, _) in lines)
            if (line.PositionCount >= 2) line.SetPosition(1, end);
    }

    /// <summary>
    /// Turns a beam toward the best thing ahead of it: the nearest unshot coin in sight, else the nearest
    /// live enemy in sight, or that enemy's weak point when the beam may aim for it.
    /// </summary>
    public static void RicochetAimAssist(GameObject beam, bool aimAtHead)
    {
        var origin = beam.Transform.Position;
        var forward = beam.Transform.Forward;
        var count = Physics.SphereCastNonAlloc(origin, AimAssistRadius, forward, SphereCastBuffer, float.PositiveInfinity, EnemiesMask);
        var hits = SphereCastBuffer;
        if (count == SphereCastBuffer.Length)
        {
            hits = Physics.SphereCastAll(origin, AimAssistRadius, forward, float.PositiveInfinity, EnemiesMask);
            count = hits.Length;
        }
        if (count == 0) return;
        var best = float.PositiveInfinity;
        var coinFound = false;
        GameObject? target = null;
        var aim = Vector3.Zero;
        // Without coins in the list, the component lookup on each collider is saved.
        var liveCoins = CoinList.Instance is { revolverCoinsList.Count: > 0 };
        for (var i = 0; i < count; i++)
        {
            var h = hits[i];
            if (h.collider is null) continue;
            var coin = liveCoins ? h.collider.GetComponent<Coin>() : null;
            // A coin already shot by the player is no longer a target, but one shot by an enemy
            // still is.
            var isCoin = coin is not null && (!coin.shot || coin.shotByEnemy);
            if (coinFound && !isCoin) continue;
            // The first coin in sight skips the distance test, so a coin at 20 beats an enemy
            // already chosen at 4. After that coins compete by distance and enemies are ignored.
            // The hits are not sorted, hence the running best.
            var firstCoin = isCoin && !coinFound;
            if (!firstCoin && h.distance > best) continue;
            if (!isCoin && h.distance < AimAssistNearest) continue;
            // Sight is tested before coinFound is set, so a coin behind a wall does not shut out
            // visible enemies.
            if (Physics.Raycast(origin, h.point - origin, h.distance, EnvironmentMask)) continue;
            if (!isCoin && h.collider.GetComponent<EnemyIdentifierIdentifier>() is not { eid: { dead: false } }) continue;
            aim = isCoin ? coin!.Transform.Position : h.point;
            best = h.distance;
            target = h.GameObject;
            if (isCoin) coinFound = true;
        }
        if (target is null) return;
        var self = beam.GetComponent<RevolverBeam>();
        // Only beams that can deal critical damage turn to the weak point: those with an override,
        // and revolver beams that are not strong alternate shots.
        if (aimAtHead && !coinFound && self is not null && (self.critDamageOverride != 0f || self.beamType == BeamType.Revolver && !self.strongAlt)
            && target.GetComponent<EnemyIdentifierIdentifier>()?.eid is { weakPoint: { } weak } && weak.Exists())
        {
            var toWeak = weak.Transform.Position - origin;
            // A weak point hidden by the environment is given up, and the aim stays on the body
            // point already known to be in sight.
            if (!Physics.Raycast(origin, toWeak, toWeak.Length(), EnvironmentMask)) aim = weak.Transform.Position;
        }
        beam.Transform.LookAt(aim);
    }
}
