/*
 * Carries out what the launcher's update step decides: launching rockets and cannonballs, freezing
 * and thawing flight, and shaking the model while a ball charges. Both shots go through Recoil,
 * which starts the cooldown, and AutoAim, which turns the new object once it is spawned. The
 * freeze itself is a flag on the shared weapon charges. cbCharge and cooldown are shared with the
 * update step, which reads them to decide whether another shot may start.
 */
namespace Morvantic;

public sealed partial class RocketLauncher
{
    /// <summary>Launches a rocket from the camera, turned onto an auto-aimed target.</summary>
    public void Shoot()
    {
        if (aud.Exists())
        {
            aud.pitch = Rng.Range(0.9f, 1.1f);
            aud.Play();
        }
        // A rocket launched in mid-charge discards the held ball: its charge, sound and shake end
        // here, while the shared cannonball meter is left as it was.
        if (variation == CannonballGun && cbCharge > 0f)
        {
            if (chargeSound.Exists()) chargeSound.Stop();
            cbCharge = 0f;
            ResetWeaponPosition();
        }
        Recoil();
        var eye = Eye;
        if (rocket.Exists())
        {
            var shot = Obj.Instantiate(rocket, eye.Position, eye.Rotation);
            AutoAim(shot.Transform);
            if (shot.GetComponent<Grenade>() is { } g) g.sourceWeapon = CurrentWeapon;
        }
        cc?.CameraShake(ShotShake);
        RumbleManager.Instance?.SetVibrationTracked(RumbleProperties.GunFire, GameObject);
    }

    /// <summary>Fires the cannonball at a speed set by how long Fire2 was held.</summary>
    public void ShootCannonball()
    {
        if (aud.Exists())
        {
            aud.pitch = Rng.Range(0.6f, 0.8f);
            aud.Play();
        }
        Recoil();
        var eye = Eye;
        if (cannonBall.Exists())
        {
            var ball = Obj.Instantiate(cannonBall.GameObject, eye.Position + eye.Forward, eye.Rotation);
            AutoAim(ball.Transform);
            // Must follow AutoAim, since the velocity runs along the ball's turned forward. Half a
            // charge gives 0.5 × 150 = 75; below a charge of 0.1 the floor of 15 takes over, so a
            // quick tap still throws the ball.
            if (ball.GetComponent<Rigidbody>() is { } body) body.Velocity = ball.Transform.Forward * MathF.Max(CannonballMinSpeed, cbCharge * CannonballFullSpeed);
            if (ball.GetComponent<Cannonball>() is { } cb) cb.sourceWeapon = CurrentWeapon;
        }
        cc?.CameraShake(ShotShake);
        cbCharge = 0f;
        ResetWeaponPosition();
    }

    void Recoil()
    {
        if (muzzleFlash.Exists() && shootPoint.Exists()) Obj.Instantiate(muzzleFlash, shootPoint.Position, Eye.Rotation, shootPoint);
        anim?.SetTrigger("Fire");
        // Also replaces the one-second wait a delayed copy set when it booked this shot.
        cooldown = rateOfFire;
    }

    Transform Eye => cc.Exists() ? cc.Transform : Transform;

    GameObject CurrentWeapon => gc.Exists() && gc.currentWeapon.Exists() ? gc.currentWeapon : GameObject;

    static void AutoAim(Transform shot)
    {
        if (CameraFrustumTargeter.Instance is { CurrentTarget: { } target, IsAutoAimed: true } && target.Exists()) shot.LookAt(target.Bounds.center);
    }

    /// <summary>Freezes every player rocket where it flies.</summary>
    public void FreezeRockets()
    {
        if (!wc.Exists()) return;
        // Set before the copy check, so a copy flips the shared flag too but neither restarts the
        // idle timer nor adds a second set of sounds.
        wc.rocketFrozen = true;
        if (IsCopy) return;
        wc.timeSinceIdleFrozen = 0f;
        Spawn(timerFreezeSound);
        // Guards against a second ticking object. It is a child of the launcher, and FreezeStep
        // raises its pitch as the budget drains.
        if (!currentTimerTickSound.Exists() && timerTickSound.Exists())
            currentTimerTickSound = Obj.Instantiate(timerTickSound, Transform.Position, Quaternion.Identity, Transform).GetComponent<AudioSource>();
    }

    /// <summary>Lets the player's rockets fly on; also the charges' and the respawn's way to end a freeze.</summary>
    public void UnfreezeRockets()
    {
        if (!wc.Exists()) return;
        wc.rocketFrozen = false;
        if (IsCopy) return;
        wc.canAutoUnfreeze = false;
        Spawn(timerUnfreezeSound);
        if (currentTimerTickSound.Exists()) Obj.Destroy(currentTimerTickSound.GameObject);
    }

    void Spawn(GameObject? sound)
    {
        if (sound.Exists()) Obj.Instantiate(sound, Transform.Position, Quaternion.Identity);
    }

    /// <summary>The reload's thunk, raised by the launcher's clip.</summary>
    public void Clunk(float pitch)
    {
        cc?.CameraShake(ClunkShake);
        if (clunkSound.Exists() && Obj.Instantiate(clunkSound, Transform.Position, Quaternion.Identity).GetComponent<AudioSource>() is { } a)
            a.pitch = Rng.Range(pitch - 0.1f, pitch + 0.1f);
    }

    public void ApplyCannonballChargeShake(float charge)
    {
        // A full charge of 1 gives 0.02 units each way. The offset is added to the rest position,
        // not the present one, so the shake cannot wander.
        var r = charge / ChargeShakeDivisor;
        Transform.LocalPosition = WeaponDefaultPosition + new Vector3(Rng.Range(-r, r), Rng.Range(-r, r), Rng.Range(-r, r));
    }

    public void ResetWeaponPosition() => Transform.LocalPosition = WeaponDefaultPosition;

    public Vector3 WeaponDefaultPosition => wpos.Exists() ? wpos.currentDefault : defaultLocalPosition;
}
