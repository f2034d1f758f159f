/*
 * Fires the thick piercing cast and settles what one struck object suffers. ShootPiercing finds
 * the wall, gathers the colliders on the enemy mask up to it and hands both to PiercingShotOrder,
 * whose walk calls ExecuteHits item by item. ExecuteHits runs its special cases first and then
 * exactly one of the enemy, explosive, player and world branches. The beam's own fields carry
 * state between hits: quickDraw, chargeBacked and hasHitProjectile limit a reward or effect to
 * once per beam, while the head-shot run is kept in gc and outlasts the beam.
 */
namespace Morvantic;

public sealed partial class RevolverBeam
{
    const float RailgunPierceRadius = 1.2f, EnemyPierceRadius = 0.3f, PierceRadius = 0.6f;
    const float PierceNoHitDistance = 999f;
    const float AttributeSwitchDelay = 0.5f;


    void ShootPiercing()
    {
        var radius = beamType == BeamType.Railgun ? RailgunPierceRadius : beamType == BeamType.Enemy ? EnemyPierceRadius : PierceRadius;
        var origin = Transform.Position;
        var forward = Transform.Forward;
        // The thin ray comes first because its distance bounds the sphere cast, which keeps
        // enemies behind the wall out of the results. With no wall the cast runs 999 units.
        var wall = Physics.Raycast(origin, forward, out hit, float.PositiveInfinity, pierceLayerMask);
        shotHitPoint = wall ? hit.point : origin + forward * PierceNoHitDistance;
        var distance = Vector3.Distance(origin, shotHitPoint);
        var count = Physics.SphereCastNonAlloc(origin, radius, forward, SphereCastBuffer, distance, enemyLayerMask, QueryTriggerInteraction.Use);
        // A full buffer may have cut hits off, so the cast is repeated with the allocating call,
        // which has no limit. PiercingShotOrder copies the hits into hitList at once; that matters
        // because the walk pauses between steps and RicochetAimAssist writes to the same buffer.
        if (count == SphereCastBuffer.Length)
        {
            var all = Physics.SphereCastAll(origin, radius, forward, distance, enemyLayerMask, QueryTriggerInteraction.Use);
            PiercingShotOrder(wall, all, all.Length, hit);
        }
        else PiercingShotOrder(wall, SphereCastBuffer, count, hit);
    }

    /// <summary>A struck sandbox prop's body takes a push along the beam at the point struck.</summary>
    void PushProp(RaycastHit hit) =>
        hit.Rigidbody?.AddForceAtPosition(Transform.Forward * (bulletForce * ForceBulletPropMulti), hit.point, ForceMode.VelocityChange);

    /// <summary>Applies one hit to whatever was struck; enemies take their damage through their identity.</summary>
    public void ExecuteHits(RaycastHit currentHit)
    {
        if (currentHit.collider is null) return;
        var target = currentHit.collider.GameObject;
        // The railcannon and strong alternate shots break any breakable, other beams just the weak
        // ones.
        if (currentHit.Transform.GetComponent<Breakable>() is { } breakable && (strongAlt || beamType == BeamType.Railgun || breakable.weak)) Break(breakable);
        // A projectile with zero speed is left alone unless it is decorative.
        if (canHitProjectiles && target.Layer == Layers.Projectile && target.GetComponent<Projectile>() is { } projectile && (projectile.speed != 0f || projectile.decorative))
            HitProjectile(projectile);
        if (target.GetComponent<Bleeder>() is { } bleeder) bleeder.GetHit(currentHit.point, beamType == BeamType.Railgun || strongAlt ? GoreType.Head : GoreType.Body);
        if (target.GetComponent<SandboxProp>() is not null) PushProp(currentHit);
        if (beamType == BeamType.Revolver && currentHit.Transform.GetComponent<Coin>() is { } coin)
        {
            if (quickDraw) coin.quickDraw = true;
            coin.DelayedReflectRevolver(currentHit.point);
        }
        // The first match wins, so a head on the enemy hit box layer counts as an enemy and not as
        // an explosive. Whatever matches no branch, a projectile without an enemy tag included,
        // ends in HitWorld and resets the head-shot run.
        if (IsEnemyPart(target)) HitEnemy(currentHit, target);
        else if (target.Layer == Layers.EnemyHitBox) HitExplosive(currentHit.Transform);
        else if (beamType == BeamType.Enemy && target.CompareTag(Tags.Player))
        {
            SpawnAt(enemyHitSound, currentHit.point);
            HurtPlayer();
        }
        else HitWorld(currentHit, target);
    }

    static bool IsEnemyPart(GameObject target) =>
        target.CompareTag(Tags.Enemy) || target.CompareTag(Tags.Body) || target.CompareTag(Tags.Limb) || target.CompareTag(Tags.EndLimb) || target.CompareTag(Tags.Head);

    void HitEnemy(RaycastHit currentHit, GameObject target)
    {
        if (currentHit.collider.GetComponentInParent<EnemyIdentifierIdentifier>(includeInactive: true) is not { } box) return;
        var eid = box.eid;
        var enemyBeam = beamType is BeamType.MaliciousFace or BeamType.Enemy;
        // An enemy's beam spares its own kind and the excepted types, moving the walk's cursor
        // past them without damage. A deflected beam loses this restraint and can hurt the kind
        // that fired it.
        if (enemyBeam && !deflected && eid.Exists() && (eid.enemyType == ignoreEnemyType || EnemyTypes.CheckHurtException(ignoreEnemyType, eid.enemyType)))
        {
            enemiesPierced++;
            return;
        }
        Shake(hitAmount == 1 ? screenshakeMultiplier * 0.5f : screenshakeMultiplier);
        var style = MonoSingleton<StyleHUD>.Instance;
        // Judged before Damage, which may kill the enemy and so make dead true. Clearing quickDraw
        // keeps a beam that pierces several enemies from earning the bonus again.
        if (eid.Exists() && !eid.dead && !eid.blessed && quickDraw)
        {
            style?.AddPoints(QuickDrawPoints, "morvantic.quickdraw", sourceWeapon, eid);
            quickDraw = false;
        }
        // Has to run before CountHeadshot: a shot that kills is then seen there as a hit on a dead
        // enemy, which leaves the run as it was.
        if (eid.Exists()) Damage(eid, currentHit, target, style);
        // A limb that has lost its enemy takes no damage, but still sounds and ends a head-shot run.
        CountHeadshot(eid, target, style);
        SpawnAt(enemyHitSound, currentHit.point);
    }

    void Damage(EnemyIdentifier eid, RaycastHit currentHit, GameObject target, StyleHUD? style)
    {
        eid.hitter = GetHitterName(false);
        eid.hitterAttributes.AddRange(attributes);
        var weaponId = GetHitterName(true);
        // A weapon id is kept once per enemy, while the attributes above are appended again on
        // each hit.
        if (!eid.hitterWeapons.Contains(weaponId)) eid.hitterWeapons.Add(weaponId);
        // An override, or a strong alternate shot, uses critDamageOverride as it stands, so a
        // strong shot with an override of 0 has no critical part. Otherwise a revolver beam gets 1
        // and the other types 0.
        var crit = critDamageOverride != 0f || strongAlt ? critDamageOverride : beamType == BeamType.Revolver ? 1f : 0f;
        var multiplier = damage;
        if (deflected) multiplier = DeflectedDamage(eid, style, multiplier);
        // The push points from the beam's origin to the centre of the struck collider, not to the
        // point of impact, and normalizing makes its strength independent of distance.
        var force = (currentHit.collider.Transform.Position - Transform.Position).Normalized() * bulletForce;
        eid.DeliverDamage(target, force, currentHit.point, multiplier, strongAlt, crit, sourceWeapon);
    }

    float DeflectedDamage(EnemyIdentifier eid, StyleHUD? style, float multiplier)
    {
        // A deflected enemy beam with a damage of 2 deals 5. A deflected Malicious Face beam deals
        // 999 to another Malicious Face and its plain damage to the rest.
        if (beamType == BeamType.Enemy) multiplier *= 2.5f;
        else if (beamType == BeamType.MaliciousFace && eid.enemyType == EnemyType.MaliciousFace) multiplier = 999f;
        if (!chargeBacked)
        {
            // The flag is set before the blessed test, so a blessed enemy struck first uses up the
            // beam's one bonus without paying it.
            chargeBacked = true;
            if (!eid.blessed) style?.AddPoints(400, "morvantic.chargeback", sourceWeapon, eid);
        }
        return multiplier;
    }

    // Head shots on live enemies in a row build a combo; a killing head shot neither adds nor resets it.
    void CountHeadshot(EnemyIdentifier? eid, GameObject target, StyleHUD? style)
    {
        // Beams of the other types neither build nor end the run. A railcannon hit ends it even on
        // the head.
        if (beamType is not (BeamType.Revolver or BeamType.Railgun) || !gc.Exists()) return;
        var head = target.CompareTag(Tags.Head);
        if (eid.Exists() && !eid.dead && head && beamType == BeamType.Revolver && !eid.blessed)
        {
            gc.headshots++;
            gc.headShotComboTime = HeadshotComboSeconds;
        }
        else if (!head || beamType == BeamType.Railgun)
        {
            gc.headshots = 0;
            gc.headShotComboTime = 0f;
        }
        // The first head shot pays nothing and the third in a row pays three times
        // HeadshotComboPointsEach. The test stands outside the branches above, so a killing head
        // shot during a run of 3 still pays for 3.
        if (gc.headshots > 1 && eid.Exists() && !eid.blessed) style?.AddPoints(gc.headshots * HeadshotComboPointsEach, "morvantic.headshotcombo", sourceWeapon, eid, gc.headshots);
    }

    // A core, rocket or cannonball struck in the air bursts with a parry flash. A single railcannon beam and the
    // Malicious Face's beam blow a grenade up at double size, boosted, and sparing the player.
    void HitExplosive(Transform struck)
    {
        // The grenade is looked for first, and a cannonball only when the struck object has no
        // grenade above it.
        if (struck.GetComponentInParent<Grenade>() is { } grenade)
        {
            MonoSingleton<TimeController>.Instance?.ParryFlash();
            if (beamType == BeamType.MaliciousFace || beamType == BeamType.Railgun && hitAmount == 1)
            {
                maliciousIgnorePlayer = true;
                grenade.Explode(grenade.rocket, false, !grenade.rocket, 2f, true, sourceWeapon);
            }
            else grenade.Explode(grenade.rocket, false, !grenade.rocket, 1f, false, sourceWeapon);
        }
        else if (struck.GetComponentInParent<Cannonball>() is { } ball)
        {
            MonoSingleton<TimeController>.Instance?.ParryFlash();
            ball.Explode();
        }
    }

    // The first projectile a beam strikes bursts in the big explosion with a parry flash; later ones in their own.
    void HitProjectile(Projectile projectile)
    {
        var blast = hasHitProjectile ? projectile.explosionEffect : MonoSingleton<DefaultReferenceManager>.Instance?.superExplosion;
        if (blast.Exists()) Obj.Instantiate(blast, projectile.Transform.Position, Quaternion.Identity);
        Obj.Destroy(projectile.GameObject);
        if (!hasHitProjectile) MonoSingleton<TimeController>.Instance?.ParryFlash();
        // Set last, since both the choice of explosion and the parry flash above read it to
        // recognise the first projectile.
        hasHitProjectile = true;
    }

    /// <summary>Breaks a breakable by the beam's rules: an enemy's weak point interrupts it, and it bursts.</summary>
    public void Break(Breakable brk)
    {
        if (brk.interrupt)
        {
            MonoSingleton<StyleHUD>.Instance?.AddPoints(100, "morvantic.interruption", sourceWeapon);
            MonoSingleton<TimeController>.Instance?.ParryFlash();
            // The particle has to be swapped before brk.Break() at the end, or the breakable would
            // burst with its ordinary one.
            if (canHitProjectiles && MonoSingleton<DefaultReferenceManager>.Instance?.superExplosion is { } blast) brk.breakParticle = blast;
            if (brk.interruptEnemy is { blessed: false } enemy && enemy.Exists()) enemy.Explode();
        }
        brk.Break();
    }

    /// <summary>
    /// A beam damage of 3 costs the player 30 health points before any handling in GetHurt; 0.25
    /// gives 2.5, which rounds to 2. A missing PlayerTracker does not stop the hit, but a player
    /// type other than FPS does.
    /// </summary>
    void HurtPlayer()
    {
        // TODO: the platformer body explodes instead, once it can.
        if (MonoSingleton<PlayerTracker>.Instance is { playerType: not PlayerType.FPS }) return;
        // Math.Round rounds halves to the even neighbour.
        if (MonoSingleton<NewMovement>.Instance is { } body) body.GetHurt((int)Math.Round(damage * 10f), true, 1f, false, false);
    }

    void HitWorld(RaycastHit currentHit, GameObject target)
    {
        if (gc.Exists())
        {
            // Hitting anything that is not an enemy breaks the run of head shots, armour included.
            gc.headshots = 0;
            gc.headShotComboTime = 0f;
        }
        if (!target.CompareTag(Tags.Armor)) return;
        // Armour turns the beam: a copy starts from the armour a moment later along the reflection.
        var reflected = Vector3.Reflect(Transform.Forward, currentHit.normal);
        // Unlike the copy made by the walk's Ricochet, this one is given no previouslyHitTransform
        // and no counters, and no ricochet is spent.
        var copy = Obj.Instantiate(GameObject, currentHit.point, MathX.LookRotation(reflected));
        var beam = copy.GetComponent<RevolverBeam>()!;
        beam.noMuzzleflash = true;
        beam.alternateStartPoint = Vector3.Zero;
        beam.aimAssist = true;
        // The copy sleeps until the manager wakes it after ArmorRicochetDelay; left active, it
        // would be live at once at the armour's surface.
        copy.SetActive(false);
        var sound = ricochetSound.Exists() ? Obj.Instantiate(ricochetSound, currentHit.point, Quaternion.Identity) : null;
        if (sound.Exists()) sound.SetActive(false);
        if (MonoSingleton<DelayedActivationManager>.Instance is not { } delayed) return;
        delayed.Add(copy, ArmorRicochetDelay);
        if (sound.Exists()) delayed.Add(sound, ArmorRicochetDelay);
    }

    static void SpawnAt(GameObject? template, Vector3 at)
    {
        if (template.Exists()) Obj.Instantiate(template, at, Quaternion.Identity);
    }
}
