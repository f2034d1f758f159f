namespace Morvantic;

public sealed partial class Guttertank
{
    public const string PunchState = "Punch";
    public const string ShootState = "Shoot";
    public const string MineState = "Landmine";
    public const string StaggerState = "PunchStagger";
    public const string DeathState = "Death";

    const float FlashScale = 10f;
    const float MuzzleAhead = 1f;
    const float DeathDrift = 0.1f;
    const float DeathSpinLimit = 2f;

    bool deathHandled;

    // How long each difficulty waits between punches; from 3 up a punch may follow a punch at once.
    static readonly float[] PunchCooldowns = [4.5f, 3.5f, 2.5f];

    /// <summary>The fist: a lunge behind it, turning fast onto the target until the blow starts.</summary>
    public void Punch()
    {
        if (!StartAction(PunchState, punchPrepSound)) return;
        lastPunchHitPlayer = false;
        if (difficulty < PunchCooldowns.Length) punchCooldown = PunchCooldowns[Math.Max(difficulty, 0)];
        (trackInAction, lookAtTarget, punching) = (true, true, true);
    }

    /// <summary>The rocket: the launcher comes up onto the target, which it leads once the warning flashes.</summary>
    public void PrepRocket()
    {
        if (!StartAction(ShootState, rocketPrepSound)) return;
        (trackInAction, lookAtTarget, punching) = (true, true, false);
    }

    /// <summary>A mine dropped where it stands.</summary>
    public void PrepMine()
    {
        if (!landmine.Exists() || !StartAction(MineState, minePrepSound)) return;
        lookAtTarget = false;
        mineCooldown = Rng.Range(2f, 3f);
    }

    /// <returns>False while busy, dead or without an animator: nothing starts then.</returns>
    bool StartAction(string state, GameObject? prepSound)
    {
        if (inAction || dead || !anim.Exists()) return false;
        anim.Play(state, 0, 0f);
        if (prepSound.Exists()) Obj.Instantiate(prepSound, Transform.Position, Transform.Rotation, Transform);
        inAction = true;
        if (nma.Exists()) nma.Enabled = false;
        return true;
    }

    public void PunchActive()
    {
        if (dead || !sc.Exists()) return;
        sc.DamageStart();
        sc.knockBackDirectionOverride = true;
        sc.knockBackDirection = Transform.Forward;
        moveForward = true;
        trackInAction = false;
    }

    /// <summary>
    /// The fist box closes and the lunge stops. A blow that landed leaves the next punch free to come at once;
    /// one that missed throws it off balance, open to a parry, unless it is already dead: a corpse neither
    /// stumbles nor flashes, and cannot be parried.
    /// </summary>
    public void PunchStop()
    {
        lastPunchHitPlayer = sc.Exists() && sc.playerBeenHit;
        sc?.DamageStop();
        moveForward = false;
        if (rb.Exists())
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
        }
        if (dead) return;
        if (lastPunchHitPlayer)
        {
            punchCooldown = 0f;
            return;
        }
        anim?.Play(StaggerState, 0, 0f);
        if (mach.Exists()) mach.parryable = true;
        if (!sc.Exists() || DefaultReferenceManager.Instance?.parryableFlash is not { } flash || !flash.Exists()) return;
        Obj.Instantiate(flash, sc.Transform.Position, Transform.Rotation).Transform.LocalScale *= FlashScale;
    }

    /// <summary>The fist strikes the floor in its stumble: the window stays open while it rights itself.</summary>
    public void FallImpact()
    {
        if (dead) return;
        if (mach.Exists()) mach.parryable = true;
        if (fistSlamEffect.Exists() && sc.Exists())
            Obj.Instantiate(fistSlamEffect, sc.Transform.Position.WithY(Transform.Position.Y), Transform.Rotation, (gz.Exists() ? gz : GoreZone.ResolveGoreZone(Transform)).Transform);
    }

    public void StopParryable()
    {
        if (mach.Exists()) mach.parryable = false;
    }

    /// <summary>The warning that a rocket comes, then the lead: it fires where the target will be in half a second.</summary>
    public void PredictTarget()
    {
        if (dead) return;
        if (shootPoint.Exists() && DefaultReferenceManager.Instance?.unparryableFlash is { } flash && flash.Exists())
            Obj.Instantiate(flash, shootPoint.Position + Transform.Forward * MuzzleAhead, Transform.Rotation).Transform.LocalScale *= FlashScale;
        if (CurrentTarget is not { } target) return;
        overrideTarget = true;
        overrideTargetPosition = target.PredictTargetPosition(PredictAhead);
    }

    public void FireRocket()
    {
        if (dead) return;
        shootCooldown = Rng.Range(1.25f, 1.75f);
        if (!shootPoint.Exists()) return;
        var aim = MathX.LookRotation(overrideTargetPosition - shootPoint.Position);
        var zone = (gz.Exists() ? gz : GoreZone.ResolveGoreZone(Transform)).Transform;
        if (rocketParticle.Exists()) Obj.Instantiate(rocketParticle, shootPoint.Position, aim, zone);
        if (!rocket.Exists()) return;
        var shot = Obj.Instantiate(rocket, shootPoint.Position + shootPoint.Forward * MuzzleAhead, aim, zone);
        // Its own hull and plates would set it off as it leaves the tube.
        if (shot.TryGetComponent<Grenade>(out var grenade))
        {
            grenade.totalDamageMultiplier = eid.Exists() ? eid.totalDamageModifier : 1f;
            grenade.ignoreEnemyType = EnemyType.Guttertank;
        }
        if (shot.TryGetComponent<Collider>(out var rocketCollider))
            foreach (var own in GetComponentsInChildren<Collider>())
                Physics.IgnoreCollision(rocketCollider, own);
    }

    public void PlaceMine()
    {
        if (dead || !landmine.Exists() || !gz.Exists()) return;
        var mine = Obj.Instantiate(landmine.GameObject, Transform.Position, Transform.Rotation, gz.Transform).GetComponent<Landmine>()!;
        mine.originEnemy = eid;
        placedMines.Add(mine);
    }

    /// <summary>The end of every action; after a punch that landed, another comes at once while the target stays close.</summary>
    public void StopAction()
    {
        if (dead) return;
        inAction = false;
        if (nma.Exists()) nma.Enabled = true;
        (overrideTarget, lookAtTarget, punching) = (false, false, false);
        if (mach.Exists()) mach.parryable = false;
        if (lastPunchHitPlayer && CurrentTarget is { } target && (target.position - Transform.Position).LengthSquared() <= PunchRangeSqr) Punch();
    }

    /// <summary>
    /// The body's own death, once. The hull sinks where it stands; one that dies in the air keeps its collider
    /// and falls under gravity to the floor, where it lies, instead of dropping out of the world.
    /// </summary>
    public void Death()
    {
        // Run once, even when a frame has already seen the identity die and marked the behaviour dead.
        if (deathHandled) return;
        deathHandled = true;
        dead = true;
        CancelCalls(slowUpdate);
        lookAtTarget = false;
        PunchStop();
        if (mach.Exists()) mach.parryable = false;
        anim?.Play(DeathState, 0, 0f);
        if (nma.Exists()) nma.Enabled = false;
        var grounded = mach is { gc: { onGround: true } };
        if (rb.Exists())
        {
            rb.Velocity = Transform.Forward * DeathDrift;
            rb.AngularVelocity = Vector3.Zero;
            rb.MaxAngularVelocity = DeathSpinLimit;
            rb.IsKinematic = grounded;
            rb.UseGravity = !grounded;
            // Killed in the air it tumbles as it falls, slowly.
            if (!grounded) rb.Constraints = RigidbodyConstraints.None;
        }
        if (grounded && col.Exists()) col.Enabled = false;
        Enabled = false;
    }
}
