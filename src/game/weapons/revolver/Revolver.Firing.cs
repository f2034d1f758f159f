/*
 * Turns a decision to fire into its effects: a beam or a thrown coin, with sound, rumble,
 * animation and a kick of the view. Shoot is the common path for beams, called directly by Fire
 * or, for a delayed copy, through DelayedShoot and DelayedShoot2. It closes the shootReady and
 * gunReady gates; Refill reopens the first by time, while the second waits for ReadyGun, without
 * which no further beam can be fired.
 */
namespace Morvantic;

public sealed partial class Revolver
{
    const float ShotVolume = 0.55f, ChargedShotVolume = 0.5f;
    const float FovKickDivisor = 40f, ChargedFovKickDivisor = 20f;
    const int MaxRicochets = 3;
    const float CoinForward = 20f, CoinUp = 15f;
    const string PickUpState = "PickUp";

    /// <summary>Fires: 1 the normal beam, 2 the charged one; any other value only turns the cylinder and plays the shot.</summary>
    public void Shoot(int shotType)
    {
        if (cc.Exists()) cc.StopShake();
        // Refill counts from 0 to 100 at 200 a second, so the next shot waits half a second unless
        // ReadyToShoot or a new draw ends the wait.
        shootReady = false;
        shootCharge = 0f;
        // OnEnable asks for the slow pickup while this value is above zero; Click sets it back to
        // zero.
        if (altVersion && wc.Exists()) wc.revaltpickupcharges[gunVariation] = SlowPickupSeconds;
        if (shotType is 1 or 2) SpawnBeam(shotType);
        if (!altVersion && cylinder.Exists()) cylinder.DoTurn();
        if (anim.Exists())
        {
            anim.SetFloat("RandomChance", Rng.Value);
            anim.SetTrigger(shotType == 1 ? "Shoot" : "ChargeShoot");
        }
        gunReady = false;
    }

    void SpawnBeam(int shotType)
    {
        var template = shotType == 1 ? revolverBeam : revolverBeamSuper;
        var eye = camObj.Exists() ? camObj.Transform : Transform;
        if (template.Exists())
        {
            var beamObject = Obj.Instantiate(template, eye.Position, eye.Rotation);
            // Auto-aim turns only the beam towards the target's centre and leaves the camera
            // alone.
            if (CameraFrustumTargeter.Instance is { CurrentTarget: { } target, IsAutoAimed: true } && target.Exists())
                beamObject.Transform.LookAt(target.Bounds.center);
            if (beamObject.GetComponent<RevolverBeam>() is { } beam)
            {
                beam.sourceWeapon = gc.Exists() ? gc.currentWeapon : GameObject;
                beam.alternateStartPoint = gunBarrel.Exists() ? gunBarrel.Transform.Position : Vector3.Zero;
                beam.gunVariation = gunVariation;
                // A charge of 60 gives floor(60 / 25) = 2 ricochets; a full 100 would give 4 and
                // is capped at 3.
                if (shotType == 2 && gunVariation == Twirl) beam.ricochetAmount = Math.Min(MaxRicochets, (int)MathF.Floor(pierceShotCharge / TwirlShotThreshold));
                // A shot taken while the draw clip is still the current state counts as a quick
                // draw.
                if (anim.Exists() && anim.GetCurrentAnimatorStateInfo(0).Name == PickUpState) beam.quickDraw = true;
            }
        }
        // Cleared only after the beam is set up, because the ricochet count is taken from it.
        if (shotType == 2) pierceShotCharge = 0f;
        if (shotType == 1) PlayShot();
        else PlayChargedShot();
    }

    void PlayShot()
    {
        if (gunAud.Exists() && gunShots.Length > 0)
        {
            currentGunShot = Rng.Range(0, gunShots.Length);
            gunAud.clip = gunShots[currentGunShot];
            gunAud.volume = ShotVolume;
            gunAud.pitch = Rng.Range(0.9f, 1.1f);
            gunAud.Play();
        }
        Rumble(RumbleProperties.GunFire);
        KickFov(FovKickDivisor);
    }

    void PlayChargedShot()
    {
        // From empty, the piercer needs 100 / 40 = 2.5 seconds to be ready again, its alternate
        // version 5, and the twirl about 0.21.
        pierceReady = false;
        pierceCharge = 0f;
        if (gunVariation == Piercer && screenAud.Exists())
        {
            // This loop plays until Refill swaps in the charged sound.
            screenAud.clip = chargingSound;
            screenAud.loop = true;
            screenAud.pitch = altVersion ? 0.5f : 1f;
            screenAud.volume = ShotVolume;
            screenAud.Play();
        }
        // Only the held gun pays, so a dual-wield copy adds a beam without raising the price.
        if (gunVariation == Twirl && !IsCopy && wc.Exists()) wc.rev2charge -= altVersion ? AltTwirlShotCost : TwirlShotCost;
        if (superGunAud.Exists() && superGunShots.Length > 0)
        {
            superGunAud.clip = superGunShots[Rng.Range(0, superGunShots.Length)];
            superGunAud.volume = ChargedShotVolume;
            superGunAud.pitch = Rng.Range(0.9f, 1.1f);
            superGunAud.Play();
        }
        if (gunVariation == Twirl && twirlShotSound.Exists()) Obj.Instantiate(twirlShotSound, Transform.Position, Quaternion.Identity);
        Rumble(RumbleProperties.GunFireStrong);
        KickFov(ChargedFovKickDivisor);
    }

    void KickFov(float divisor)
    {
        // With a default view of 100 degrees, a normal shot adds 2.5 and a charged one 5 to the
        // current field of view.
        if (cam.Exists() && cc.Exists()) cam.fieldOfView += cc.defaultFov / divisor;
    }

    // A shot's rumble ends early when the revolver is put away.
    void Rumble(string key) => RumbleManager.Instance?.SetVibrationTracked(key, GameObject);

    /// <summary>
    /// ReadInput tests the shared charge beforehand and, for the held gun, pays it; nothing is
    /// checked here.
    /// </summary>
    public void ThrowCoin()
    {
        // The arm in view flicks the coin off its thumb.
        FistControl.Instance?.LivePunch?.CoinFlip();
        var eye = camObj.Exists() ? camObj.Transform : Transform;
        if (coin.Exists())
        {
            var thrown = Obj.Instantiate(coin, eye.Position + eye.Up * -0.5f, eye.Rotation);
            if (thrown.GetComponent<Coin>() is { } thrownCoin) thrownCoin.sourceWeapon = gc.Exists() ? gc.currentWeapon : GameObject;
            RumbleManager.Instance?.SetVibration(RumbleProperties.CoinToss);
            if (thrown.GetComponent<Rigidbody>() is { } body)
            {
                // VelocityChange ignores the coin's mass. Thrown level by a player at rest, it
                // leaves at 20 forward and 15 up, a speed of 25.
                body.AddForce(eye.Forward * CoinForward + Vector3.UnitY * CoinUp + CarriedVelocity(), ForceMode.VelocityChange);
            }
        }
        // For the coin gun this is only the pause between throws: 100 / 480, about 0.21 seconds.
        pierceCharge = 0f;
        pierceReady = false;
    }

    // A coin thrown from a ridden rocket flies on with the rocket, otherwise with the player.
    Vector3 CarriedVelocity()
    {
        if (!nmov.Exists()) return Vector3.Zero;
        if (nmov.ridingRocket.Exists() && nmov.ridingRocket.GetComponent<Rigidbody>() is { } rocket) return rocket.Velocity;
        return nmov.rb.Exists() ? nmov.rb.Velocity : Vector3.Zero;
    }

    /// <summary>
    /// Takes no argument, so that Fire can hand it to After.
    /// </summary>
    public void DelayedShoot() => Shoot(1);

    public void DelayedShoot2() => Shoot(2);

    // Reached by name, from the model's animation events or from messages.
    public void ReadyToShoot() => shootReady = true;

    public void ReadyGun() => gunReady = true;

    /// <summary>
    /// Borrows the charged shot's animation without firing, and blocks beams until ReadyGun is
    /// called.
    /// </summary>
    public void Punch()
    {
        gunReady = false;
        if (anim.Exists()) anim.SetTrigger("ChargeShoot");
    }

    /// <summary>
    /// Clearing both flags stops the twirl with no spin-down, as the next LateUpdate takes its
    /// resting branch.
    /// </summary>
    public void Click()
    {
        if (altVersion && wc.Exists()) wc.revaltpickupcharges[gunVariation] = 0f;
        if (gunVariation != Twirl) return;
        chargingPierce = false;
        twirlRecovery = false;
    }

    /// <summary>Answers the holder's "MaxCharge": the piercer's battery fills, the coin panels refill.</summary>
    public void MaxCharge()
    {
        // A battery that was not ready gets pierceReady and the charged sound from the next
        // Refill. The other variations only read the shared charge again; nothing is added to it
        // here.
        if (gunVariation == Piercer) pierceCharge = Full;
        else CheckCoinCharges();
    }
}
