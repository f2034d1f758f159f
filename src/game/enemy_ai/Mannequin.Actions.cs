/*
 * Carries the Mannequin's attacks, leap and landing from start to end. The attacks and the leap
 * refuse to start while inAction is set; each then raises it, switches the agent off and drives
 * the animator, and the swing, charge and shot steps follow as the action runs. StopAction is the
 * common end and clears the shared flags, while CancelActions also closes an open swing and
 * removes the charge. A leap can also end through the delayed ground check, and the clinging code
 * relies on the same cancel path.
 */
namespace Morvantic;

public sealed partial class Mannequin
{
    const float FlashBehind = 0.35f;
    const float FlashScale = 3f;
    const float JumpPush = 100f;
    /// <summary>
    /// Seconds the ground sensor stays off after a leap or a drop, so that the surface just left is
    /// not felt as a landing.
    /// </summary>
    const float GroundCheckPause = 0.1f;

    public const string MeleeAttackName = "Melee Attack";
    public const string ProjectileAttackName = "Projectile Attack";
    public const string JumpName = "Jump";
    public const string LandingName = "Landing";

    /// <summary>A swipe at what is within reach: the clip turns it to face, opens the parry window, then lunges.</summary>
    public void MeleeAttack()
    {
        if (inAction) return;
        inAction = true;
        mostRecentAction = MeleeAttackName;
        // Two seconds at normal speed; a SpeedModifier of 2 halves it to one.
        meleeCooldown = 2f / SpeedModifier;
        if (nma.Exists()) nma.Enabled = false;
        anim?.Play("MeleeAttack", 0, 0f);
        trackTarget = true;
    }

    /// <summary>A charged, homing bolt, from the ground or from the wall it holds.</summary>
    public void ProjectileAttack()
    {
        if (inAction) return;
        inAction = true;
        mostRecentAction = ProjectileAttackName;
        // At difficulty 2 this draws from 4 to 6 seconds, before the division by the speed
        // modifier.
        projectileCooldown = Rng.Range(6f - difficulty, 8f - difficulty) / SpeedModifier;
        if (nma.Exists()) nma.Enabled = false;
        anim?.Play(clinging ? "WallClingProjectile" : "ProjectileAttack", 0, 0f);
        trackTarget = true;
        aiming = true;
        chargingProjectile = true;
        // StopAction reads this count to decide when to let go of the surface.
        if (clinging) attacksWhileClinging++;
    }

    /// <summary>The crouch before a leap to the ceiling the think loop found; the clip's <see cref="JumpNow"/> leaves the ground.</summary>
    public void Jump()
    {
        if (inAction) return;
        inAction = true;
        jumping = true;
        // Stays set until StopAction runs off a surface or DelayedGroundCheckReenable ends the
        // leap.
        if (mach.Exists()) mach.overrideFalling = true;
        skitterMode = false;
        mostRecentAction = JumpName;
        if (nma.Exists()) nma.Enabled = false;
        jumpCooldown = 2f;
        anim?.SetBool(JumpId, true);
    }

    public void JumpNow()
    {
        // The sensor goes off before the push, or the ground underfoot could still be felt during
        // take-off.
        mach?.gc?.ForceOff();
        After(GroundCheckPause, delayedGroundCheckReenable);
        if (rb.Exists())
        {
            // A kinematic body ignores forces, so this must come before AddForce.
            rb.IsKinematic = false;
            rb.UseGravity = true;
            rb.AddForce(Vector3.UnitY * JumpPush, ForceMode.VelocityChange);
        }
        // Being in control makes Landing return at once, so a leap's end costs no time to rise.
        inControl = true;
        skitterMode = false;
        if (!anim.Exists()) return;
        anim.SetBool(JumpId, false);
        anim.SetBool(InControlId, inControl);
    }

    /// <summary>The body's report of a long fall's end: unless it fell in control, it takes a moment to rise.</summary>
    public void Landing()
    {
        if (inControl) return;
        ParryWindow(false);
        anim?.Play("Landing", 0, 0f);
        inAction = true;
        // Set so that a repeated report of the same landing is ignored.
        inControl = true;
        mostRecentAction = LandingName;
        if (nma.Exists()) nma.Enabled = false;
        // Makes the present spot the roaming goal, replacing the one from before the fall.
        randomMovementTarget = Transform.Position;
    }

    public void StopTracking(int parryable)
    {
        // One last turn to the target, after which the facing holds and the blow can be
        // sidestepped.
        if (TargetRecord is { } target) FaceAt(target.position);
        trackTarget = false;
        // Zero or less only stops the tracking; a positive value also opens the parry window, even
        // if no flash can be shown.
        if (parryable <= 0) return;
        ParryWindow(true);
        if (DefaultReferenceManager.Instance?.parryableFlash is not { } flashTemplate || !flashTemplate.Exists() || eid?.weakPoint is not { } weak || !weak.Exists()) return;
        var at = weak.Transform.Position - weak.Transform.Forward * FlashBehind;
        // Turns the flash to the camera, or along the body's own facing when there is none.
        var camera = MonoSingleton<CameraController>.Instance is { } cc && cc.Exists() ? cc.GetDefaultPos() : at + Transform.Forward;
        var flash = Obj.Instantiate(flashTemplate, at, MathX.LookRotation(camera - at));
        flash.Transform.LocalScale *= FlashScale;
        flash.Transform.SetParent(weak.Transform, worldPositionStays: true);
    }

    public void SwingStart(int limb)
    {
        moveForward = true;
        if (rb.Exists()) rb.IsKinematic = false;
        sc?.DamageStart();
        // The limb picks only the trail; an index out of range still swings and hurts, but without
        // one.
        if (limb >= 0 && limb < trails.Length && trails[limb] is { } trail && trail.Exists()) trail.emitting = true;
    }

    public void SwingEnd(int parryEnd)
    {
        moveForward = false;
        if (rb.Exists())
        {
            // On the ground the body is handed back to kinematic control; in the air only the
            // sideways speed is removed, so that it goes on falling.
            if (eid is { gce: { onGround: true } }) rb.IsKinematic = true;
            else rb.Velocity = new Vector3(0f, rb.Velocity.Y, 0f);
        }
        sc?.DamageStop();
        StopTrails();
        // Zero leaves the parry window as it is; CancelActions passes zero because StopAction
        // closes the window itself.
        if (parryEnd > 0) ParryWindow(false);
    }

    public void ChargeProjectile()
    {
        DestroyCharge();
        // An action stopped before this point has cleared chargingProjectile, so a late call
        // leaves no charge behind.
        if (!chargingProjectile || !chargeProjectile.Exists() || !shootPoint.Exists()) return;
        currentChargeProjectile = Obj.Instantiate(chargeProjectile, shootPoint.Position, shootPoint.Rotation, shootPoint);
    }

    public void ShootProjectile()
    {
        DestroyCharge();
        if (projectile.Exists())
        {
            var from = shootPoint.Exists() ? shootPoint : Transform;
            var target = TargetRecord;
            // With no target, or one exactly at the muzzle, there is no direction to look along,
            // so the muzzle's own rotation is used.
            var facing = target is not null && target.position != from.Position ? MathX.LookRotation(target.position - from.Position) : from.Rotation;
            var bolt = Obj.Instantiate(projectile, from.Position, facing, GoreZone.ResolveGoreZone(Transform).Transform);
            bolt.safeEnemyType = EnemyType.Mannequin;
            bolt.target = target?.targetTransform;
            bolt.damage *= DamageModifier;
            if (difficulty <= 2) bolt.turningSpeedMultiplier = 0.75f;
        }
        // The shot does not end the action; inAction stays set until StopAction.
        trackTarget = false;
        chargingProjectile = false;
    }

    public void StopAiming() => aiming = false;

    public void StopAction() => StopAction(true);

    /// <summary>The end of any action: from a wall, the count of its shots may drop it, else it crawls to a new spot.</summary>
    public void StopAction(bool changeBehavior)
    {
        if (clinging)
        {
            if (!stationary && !dontAutoDrop)
            {
                // Drawn afresh at each stop: after two or three shots the chance to drop is about
                // half, and after four it is certain.
                var threshold = Rng.Value > 0.5f ? 2 : 4;
                if (attacksWhileClinging >= threshold)
                {
                    attacksWhileClinging = 0;
                    inControl = true;
                    anim?.SetBool(InControlId, true);
                    // Uncling clears clinging and passes through StopAction itself, so on return
                    // the crawl below is skipped.
                    Uncling();
                }
            }
            // Tested before inAction is cleared below, so a stop with no action running starts no
            // crawl.
            if (clinging && inAction && !jumping)
                RelocateWhileClinging(Rng.Value <= 0.5f ? ClungMannequinMovementDirection.Vertical : ClungMannequinMovementDirection.Horizontal);
        }
        if (!clinging)
        {
            clungMovementTarget = null;
            jumping = false;
            if (mach.Exists()) mach.overrideFalling = false;
        }
        aiming = false;
        inAction = false;
        trackTarget = clinging;
        ParryWindow(false);
        moveForward = false;
        chargingProjectile = false;
        // Comes last, so that the new behaviour is chosen with the flags already cleared.
        if (changeBehavior) ChangeBehavior();
    }

    public void CancelActions(bool changeBehavior)
    {
        // Must precede StopAction, which clears moveForward but does not stop the swing's damage
        // or its trails.
        if (moveForward) SwingEnd(0);
        StopAction(changeBehavior);
        DestroyCharge();
    }

    void DelayedGroundCheckReenable()
    {
        mach?.gc?.StopForceOff();
        // If a grab or a cancel has already ended the leap, only the sensor is released; otherwise
        // the leap's action ends here, in mid-air.
        if (!jumping) return;
        jumping = false;
        if (mach.Exists()) mach.overrideFalling = false;
        inAction = false;
    }

    /// <summary>The body's death: nothing of the Mannequin's may go on hurting, charging or sounding after it.</summary>
    public void OnDeath()
    {
        DestroyCharge();
        if (TryGetComponent<KeepInBounds>(out var guard)) Obj.Destroy(guard);
        if (skitterSound.Exists()) skitterSound.Stop();
        sc?.DamageStop();
        StopTrails();
        ParryWindow(false);
        // Removes only this component, so the body itself remains.
        Obj.Destroy(this);
    }

    void ParryWindow(bool open)
    {
        if (mach.Exists()) mach.parryable = open;
    }

    void StopTrails()
    {
        foreach (var trail in trails)
            if (trail.Exists()) trail.emitting = false;
    }

    void DestroyCharge()
    {
        if (currentChargeProjectile.Exists()) Obj.Destroy(currentChargeProjectile);
        currentChargeProjectile = null;
    }
}
