/*
 * Spins the twirl's bone by a running angle added to its animated pose, while the sprite, sound
 * and animator speed follow the charge. Charge, run earlier in the frame, raises chargingPierce
 * while Fire2 builds charge and twirlRecovery once that stops; LateUpdate turns the flags into
 * motion and ends the recovery itself.
 */
namespace Morvantic;

public sealed partial class Revolver
{
    const float TwirlDegreesPerSecond = 1200f;
    const float TwirlRecoveryLevel = 0.1f;
    const float CopyLiftPerLevel = 400f;

    // The twirl spins the gun on top of its animation, faster with each level of charge, and spins down
    // to rest after a release until a full turn completes.
    protected override void LateUpdate()
    {
        if (gunVariation != Twirl || !started) return;
        if (!chargingPierce && !twirlRecovery)
        {
            if (anim.Exists()) anim.SetBool(SpinningId, false);
            SetTwirlSprite(0f);
            if (ceaud.Exists()) ceaud.Stop();
            return;
        }
        if (anim.Exists()) anim.SetBool(SpinningId, true);
        var previous = latestTwirlRotation;
        // The same sum as the beam's ricochet count: a charge of 60 gives 2, so the twirl runs at
        // level 3 and turns (3 / 3 + 0.5) * 1200 = 1800 degrees a second.
        var level = Math.Min(MaxRicochets, (int)MathF.Floor(pierceShotCharge / TwirlShotThreshold));
        if (chargingPierce) twirlLevel = level + 1;
        else twirlLevel = MathX.MoveTowards(twirlLevel, TwirlRecoveryLevel, Time.DeltaTime * 100f * twirlLevel);
        latestTwirlRotation += Time.DeltaTime * (twirlLevel / 3f + 0.5f) * TwirlDegreesPerSecond;
        SetTwirlSprite(Math.Min(2, level) / 3f);
        if (ceaud.Exists())
        {
            if (!ceaud.IsPlaying) ceaud.Play();
            ceaud.pitch = 0.5f + 0.5f * twirlLevel;
        }
        // The angle is kept above -180 and up to 180, so going from negative to zero or more means
        // a turn is complete: -10 plus a step of 20 ends the spin.
        if (twirlRecovery && previous < 0f && latestTwirlRotation >= 0f)
        {
            latestTwirlRotation = 0f;
            twirlRecovery = false;
            SetTwirlSprite(0f);
        }
        else
        {
            while (latestTwirlRotation > 180f) latestTwirlRotation -= 360f;
            while (latestTwirlRotation <= -180f) latestTwirlRotation += 360f;
            if (twirlBone.Exists())
            {
                var axis = altVersion ? -Vector3.UnitX : Vector3.UnitZ;
                twirlBone.LocalRotation = MathX.Euler(twirlBone.LocalEulerAngles + axis * latestTwirlRotation);
            }
        }
        if (anim.Exists()) anim.SetFloat(TwirlSpeedId, twirlLevel / 3f);
        LiftCopy();
    }

    void SetTwirlSprite(float alpha)
    {
        if (twirlSprite.Exists()) twirlSprite.color = new Color(1f, 1f, 1f, alpha);
    }

    // A dual-wield copy's spin lifts the player in the air.
    void LiftCopy()
    {
        // The push follows the camera's up, so a player looking down is driven forward.
        if (!IsCopy || !nmov.Exists() || !nmov.rb.Exists() || !camObj.Exists()) return;
        if (nmov.gc.Exists() && nmov.gc.onGround) return;
        nmov.rb.AddForce(camObj.Transform.Up * (CopyLiftPerLevel * twirlLevel * Time.DeltaTime), ForceMode.Acceleration);
    }
}
