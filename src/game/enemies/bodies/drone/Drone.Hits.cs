/*
 * Damage, death and the final burst run through here as one sequence. GetHurt lowers health; at
 * zero it calls Death, then either bursts at once for an explosion or lets AimDive set the crash
 * course and its timers. During the dive, further hits go to HitWhileDiving and contacts to
 * CrashInto, which ends in Explode or, for an enemy met as a trigger, in Cannonball. The crashing
 * and exploded flags make Death and Explode take effect once, however many callers reach them.
 */
namespace Morvantic;

public sealed partial class Drone
{
    const float ParryMultiplier = 4f;
    const float ShrugOffHealth = 4f;
    const float DeadHealth = 0.001f;
    const int HomeRunStyle = 100;
    const int CannonballedStyle = 50;
    public const string HomeRunStyleId = "morvantic.homerun";
    public const string CannonballedStyleId = "morvantic.cannonballed";
    const float PunchFlight = 40f;
    const float InterruptDelay = 0.5f;
    const float DiveLength = 5f;
    const float VirtueDeathHop = 10f;
    const float PunchReplayTime = 0.065f;
    const float HitSlowDown = 10f;
    const float CannonballForce = 100f;
    const float CannonballDamage = 5f;
    const int SplatterHeal = 30;

    /// <summary>Every hit the identity routes to this body.</summary>
    public void GetHurt(Vector3 force, float multiplier, GameObject? sourceWeapon = null)
    {
        var hitter = Hitter;
        if (crashing)
        {
            HitWhileDiving(hitter, multiplier);
            return;
        }
        var parryHit = hitter is HitTypes.ShotgunZone or HitTypes.Punch;
        // A shotgun zone hit counts only on a parryable body or one with 4 health or less: at 5 it
        // is ignored, at 4 it lands.
        if (hitter == HitTypes.ShotgunZone && !parryable && health > ShrugOffHealth) return;
        if (parryHit && parryable)
        {
            // A parry replaces the incoming multiplier with 4 rather than adding to it, and
            // clearing parryable below keeps one opening from paying twice.
            if (!Untouchable) multiplier = ParryMultiplier;
            FistControl.Instance?.LivePunch?.Parry(false, eid);
            parryable = false;
        }
        if (!Untouchable)
        {
            // Rounding and the small threshold keep a sliver of health from leaving the body
            // alive: 4 minus 3.9995 leaves 0.0005, which counts as zero.
            health = MathF.Round(health - multiplier, 4);
            if (health <= DeadHealth) health = 0f;
        }
        var dead = health <= 0f;
        // The "or" joins the two punch patterns, so every condition before it applies to both. A
        // home run scores here and skips HitCalculator.
        if (dead && homeRunnable && !fleshDrone && hitter is HitTypes.Punch or HitTypes.HeavyPunch)
        {
            StyleHUD.Instance?.AddPoints(HomeRunStyle, HomeRunStyleId, sourceWeapon, eid);
            (scalc ??= StyleCalculator.Instance)?.AddToMultiKill(sourceWeapon);
        }
        else if (multiplier != 0f && hitter != HitTypes.Enemy)
            (scalc ??= StyleCalculator.Instance)?.HitCalculator(hitter, KindWord, "", dead, eid, sourceWeapon);
        if (!dead)
        {
            PlaySound(hurtSound);
            SpawnVudav(force, multiplier);
            return;
        }
        parryable = false;
        if (HitTypes.IsExplosion(hitter))
        {
            // Death goes first because it sets killedByPlayer, which Explode reads when deciding
            // whether to turn the blast.
            Death();
            Explode();
            return;
        }
        // Death must precede AimDive: it zeroes a Virtue's velocity, which would wipe out the
        // flight speed a punch gives.
        Death();
        AimDive(hitter, force);
    }

    /// <summary>
    /// The first punch parries the dive. Any other hit, a second punch included, bursts the body if
    /// its multiplier is at least 1 or the interrupt delay has passed, so a 0.5 hit right after
    /// death does nothing.
    /// </summary>
    void HitWhileDiving(string hitter, float multiplier)
    {
        if (hitter == HitTypes.Punch && !parried)
        {
            parried = true;
            if (rb.Exists()) rb.Velocity = Vector3.Zero;
            // ProcessCrashing drives a parried body along its forward axis, so taking this
            // rotation is what aims the return flight.
            if (camObj.Exists()) Transform.Rotation = camObj.Transform.Rotation;
            if (FistControl.Instance?.LivePunch is { } punch)
            {
                // The last argument is normalized time, so the swing restarts 6.5% into the
                // animation.
                punch.anim?.Play("Hook", 0, PunchReplayTime);
                punch.Parry(false, eid);
            }
            // As a trigger the Virtue reaches enemies through OnTriggerEnter, so CrashInto sends
            // it to Cannonball; a solid contact with an enemy would burst it.
            if (Virtue && GetComponentInChildren<Collider>() is { } own) own.isTrigger = true;
        }
        else if (multiplier >= 1f || canInterruptCrash) Explode();
    }

    // A punch flings the body along the blow; anything else sends it at the target.
    void AimDive(string hitter, Vector3 force)
    {
        if (hitter is HitTypes.Punch or HitTypes.HeavyPunch)
        {
            var along = force.Normalized();
            Transform.Position += along;
            // The crash point lies on the line of the blow, so the turn below faces the body along
            // its flight.
            crashTarget = Transform.Position + force;
            if (rb.Exists()) rb.Velocity = along * PunchFlight;
        }
        else crashTarget = target.Exists() ? target.Position : Transform.Position + Transform.Forward * 10f;
        var toCrash = crashTarget - Transform.Position;
        // The dive accelerates along the forward axis, so this turn aims it. A crash point on top
        // of the body gives no direction and leaves the rotation alone.
        if (toCrash.LengthSquared() > MathX.Epsilon) Transform.Rotation = MathX.LookRotation(toCrash);
        if (Virtue) PlaySound(deathSound);
        else if (aud.Exists() && deathSound is not null)
        {
            (aud.clip, aud.volume, aud.pitch, aud.priority) = (deathSound, 0.75f, Rng.Range(0.85f, 1.35f), 11);
            aud.Play();
        }
        // Two clocks start with the dive: after 0.5 seconds weak hits may burst it and
        // cantInstaExplode stops holding Explode back; after 5 seconds it bursts even if it has
        // struck nothing.
        After(InterruptDelay, CanInterruptCrash);
        After(DiveLength, Explode);
    }

    void CanInterruptCrash() => canInterruptCrash = true;

    /// <summary>
    /// Blood, knockback and gibs for one hit. A zero multiplier draws no blood but still knocks the
    /// body back.
    /// </summary>
    public void SpawnVudav(Vector3 force, float multiplier)
    {
        GameObject? gore = null;
        if (multiplier != 0f && eid.Exists()) gore = eid.PlaceGore(GoreType.Body, Transform.Position, ready: false);
        if (gore is not null && Hitter == HitTypes.Drill) gore.Transform.LocalScale *= 2f;
        var splatter = gore is not null && gore.TryGetComponent<Bloodsplatter>(out var bs) ? bs : null;
        if (!crashing && rb.Exists())
        {
            splatter?.GetReady();
            // Most of the old speed goes before the push, so the hit decides the new course: 20
            // becomes 2, and a force of length 500 adds an impulse of 5.
            rb.Velocity /= HitSlowDown;
            rb.AddForce(force.Normalized() * (force.Length() / 100f), ForceMode.Impulse);
            if (rb.Velocity.LengthSquared() > TopSpeed * TopSpeed) rb.Velocity = rb.Velocity.Normalized() * TopSpeed;
        }
        if (multiplier < 1f) return;
        if (splatter is not null) splatter.hpAmount = SplatterHeal;
        if (gib is null) return;
        var zone = GoreZoneNow();
        // One more gib than the whole part of the multiplier: 1 gives two, 2.5 gives three.
        for (var k = 0; k < MathF.Floor(multiplier) + 1; k++)
            Obj.Instantiate(gib, Transform.Position, Rng.Rotation, zone.gibZone);
    }

    /// <summary>Dies once: the dive starts, the kill is counted and a Virtue lets its pillars go.</summary>
    public void Death()
    {
        if (crashing) return;
        // Raised before the rest so that a repeated call returns above and the kill is counted
        // once. OnDestroy tests it too, so a Virtue that died is not taken off currentVirtues a
        // second time.
        crashing = true;
        limp = true;
        // A kinematic body ignores forces, so the hop and the dive would not move it.
        if (rb.Exists() && rb.IsKinematic) rb.IsKinematic = false;
        if (Virtue)
        {
            if (rb.Exists())
            {
                rb.Velocity = Vector3.Zero;
                rb.AddForce(Vector3.UnitY * VirtueDeathHop, ForceMode.VelocityChange);
                rb.UseGravity = true;
            }
            if (vc.Exists()) vc.currentVirtues--;
            foreach (var vi in childVi)
                if (vi.Exists()) Obj.Destroy(vi.GameObject);
            childVi.Clear();
        }
        // Anything but an enemy's hit is credited to the player, hazards included.
        killedByPlayer = Hitter != HitTypes.Enemy;
        CountKill(countKill: !(eid?.dontCountAsKills ?? false), countWave: !(eid?.dontCountAsKills ?? false));
        if (eid.Exists() && eid.PlaceGore(GoreType.Head, Transform.Position, ready: true) is { } head && Hitter == HitTypes.Drill)
            head.Transform.LocalScale *= 2f;
    }

    protected override void OnCollisionEnter(Collision collision) => CrashInto(collision.collider, trigger: false);

    /// <summary>
    /// A body already resting against a wall when it dies gets no new enter event; the stay event
    /// still ends its dive.
    /// </summary>
    protected override void OnCollisionStay(Collision collision) => CrashInto(collision.collider, trigger: false);

    protected override void OnTriggerEnter(Collider other) => CrashInto(other, trigger: true);

    void CrashInto(Collider other, bool trigger)
    {
        if (!crashing || exploded) return;
        var layer = other.GameObject.Layer;
        // Water stops a dive as hard as stone: a drone shot down over a pool bursts on it, rather than floating
        // under its surface for good and holding its wave open.
        var solid = layer is Layers.Default or Layers.Environment or Layers.Outdoors or Layers.Water || other.CompareTag(Tags.Player);
        var enemy = layer is Layers.EnemyHitBox or Layers.BigEnemy or Layers.EnemyBody;
        if (solid || (enemy && !trigger))
        {
            Explode();
            return;
        }
        // The flag keeps a second trigger contact from starting another blow while one is being
        // dealt.
        if (trigger && enemy && !checkingForCrash) Cannonball(other);
    }

    // A diving body on an enemy: a heavy blow, and a kill lets the dive go on through.
    void Cannonball(Collider other)
    {
        checkingForCrash = true;
        var struck = EnemyIdentifierIdentifier.Resolve(other) ?? other.GetComponent<EnemyIdentifier>();
        if (struck is null || struck == eid)
        {
            checkingForCrash = false;
            return;
        }
        // Read before the blow, so ramming a body that was already dead earns no style points.
        var wasAlive = !struck.dead;
        struck.hitter = HitTypes.Cannonball;
        var push = (other.Transform.Position - Transform.Position).Normalized() * CannonballForce;
        struck.DeliverDamage(other.GameObject, push, Transform.Position, CannonballDamage * struck.totalDamageModifier, true);
        // A survivor stops the dive. The flag stays up on this path, as the body is about to
        // burst.
        if (!struck.dead)
        {
            Explode();
            return;
        }
        if (wasAlive) StyleHUD.Instance?.AddPoints(CannonballedStyle, CannonballedStyleId, null, struck);
        struck.Explode();
        checkingForCrash = false;
    }

    /// <summary>Bursts once, with the blast turned on enemies when the player caused the death.</summary>
    public void Explode()
    {
        if (exploded || !GameObject.ActiveInHierarchy || (cantInstaExplode && !canInterruptCrash)) return;
        exploded = true;
        var zone = GoreZoneNow();
        if (explosion is not null)
        {
            var blast = Obj.Instantiate(explosion, Transform.Position, Quaternion.Identity, zone.Transform);
            if (killedByPlayer) TurnBlast(blast);
        }
        DoubleRender.RemoveAllBelow(GameObject);
        // A diving body has had its death counted, so only its drillers are removed, from the end
        // so that a shrinking list skips none. One burst while alive still needs Death for the
        // count.
        if (crashing)
        {
            if (eid.Exists())
                for (var k = eid.drillers.Count - 1; k >= 0; k--)
                    if (eid.drillers[k] is { } d && d.Exists()) Obj.Destroy(d.GameObject);
        }
        else Death();
        ReleaseMusic();
        Obj.Destroy(GameObject);
    }

    void TurnBlast(GameObject blast)
    {
        var modifier = DamageModifier;
        foreach (var e in blast.GetComponentsInChildren<Explosion>())
        {
            e.friendlyFire = true;
            // At modifier 1 the prefab's values stand. Otherwise damage is rounded to a whole
            // number while size and speed scale freely: 30 damage at 1.5 becomes 45.
            if (modifier == 1f) continue;
            e.damage = MathX.RoundToInt(e.damage * modifier);
            e.maxSize *= modifier;
            e.speed *= modifier;
        }
    }
}
