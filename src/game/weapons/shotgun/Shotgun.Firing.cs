/*
 * Fires the two kinds of shot: Shoot for pellets or a blast, ShootSinks for the charged core. Both
 * take gunReady away and leave it to the clip's ReadyGun to give it back. Shoot derives pellets,
 * spread and blast from primaryCharge, while ShootSinks derives speed and volumes from
 * grenadeForce; the value is cleared as the last step because the steps before it read it. An
 * auto-aimed target takes precedence over the view direction for pellets, blow and blast.
 */
namespace Morvantic;

public sealed partial class Shotgun
{
    /// <summary>The primary shot: pellets (or, after three pumps, a blast) and the point-blank blow.</summary>
    public void Shoot()
    {
        gunReady = false;
        var (pellets, pitch) = PelletsAndPitch();
        cc?.StopShake();
        var direction = AimDirection();
        PointBlank(direction);
        RumbleManager.Instance?.SetVibrationTracked(RumbleProperties.GunFireProjectiles, GameObject);
        if (variation == PumpCharge && primaryCharge == MaxPumps) OverPump();
        else
            for (var i = 0; i < pellets; i++) SpawnPellet();
        if (gunAud.Exists() && shootSound is not null)
        {
            gunAud.clip = shootSound;
            gunAud.volume = ShotVolume;
            gunAud.panStereo = 0f;
            gunAud.pitch = pitch;
            gunAud.Play();
        }
        cc?.CameraShake(1f);
        anim?.SetTrigger(variation == PumpCharge ? "PumpFire" : "Fire");
        FlashMuzzles();
        // Stops a fade left over from the shot before, so the new glow holds at 1 until the clip
        // releases it.
        releasingHeat = false;
        SetHeatGlow(1f);
        if (variation == PumpCharge) primaryCharge = 0;
    }

    (int pellets, float pitch) PelletsAndPitch()
    {
        if (variation != PumpCharge) return (12, Rng.Range(0.95f, 1.05f));
        // The pitch drops as the shot grows. At three pumps the pellet count is 0, since OverPump
        // takes their place.
        return primaryCharge switch
        {
            0 => (10, Rng.Range(1.15f, 1.25f)),
            1 => (16, Rng.Range(0.95f, 1.05f)),
            2 => (24, Rng.Range(0.75f, 0.85f)),
            _ => (0, Rng.Range(0.75f, 0.85f)),
        };
    }

    // Every enemy body on the first four units of the aim takes a blow of its own, so a shot in the face hits hard.
    void PointBlank(Vector3 direction)
    {
        RaycastHit[] hits = shotgunRaycastBuffer;
        var count = Physics.RaycastNonAlloc(Eye.Position, direction, hits, PointBlankReach, shotgunZoneLayerMask);
        // A full buffer may have left hits out, so the cast is repeated with an array sized to
        // fit.
        if (count == hits.Length)
        {
            hits = Physics.RaycastAll(Eye.Position, direction, PointBlankReach, shotgunZoneLayerMask);
            count = hits.Length;
        }
        var drawing = anim.Exists() && anim.GetCurrentAnimatorStateInfo(0).Name == EquipState;
        for (var i = 0; i < count; i++)
        {
            var hit = hits[i];
            if (!hit.collider.Exists() || !hit.collider.GameObject.CompareTag(Tags.Body)) continue;
            if (hit.collider.GetComponentInParent<EnemyIdentifierIdentifier>() is not { eid: { } eid } || !eid.Exists()) continue;
            // A shot during the draw clip earns the bonus. It is judged before DeliverDamage,
            // while dead still tells whether the enemy was alive ahead of this blow.
            if (drawing && !eid.dead && !eid.blessed) StyleHUD.Instance?.AddPoints(QuickdrawPoints, StyleIds.Quickdraw, CurrentWeapon, eid);
            // The hitter and weapon tag are written first, so they are in place while
            // DeliverDamage runs; the tag is added once per enemy.
            eid.hitter = HitTypes.ShotgunZone;
            var weapon = HitTypes.Shotgun + variation;
            if (!eid.hitterWeapons.Contains(weapon)) eid.hitterWeapons.Add(weapon);
            eid.DeliverDamage(hit.collider.GameObject, (eid.Transform.Position - Transform.Position).Normalized() * PointBlankForce, hit.point, PointBlankMultiplier, false, 0f, GameObject);
        }
    }

    void OverPump()
    {
        if (!explosion.Exists()) return;
        var eye = Eye;
        // A wall 0.6 ahead puts the blast at 0.5, just in front of the surface; with nothing in
        // reach it goes off one unit from the eye.
        var at = Physics.Raycast(eye.Position, eye.Forward, out var wall, OverPumpReach, environmentMask)
            ? wall.point - eye.Forward * OverPumpBackOff
            : eye.Position + eye.Forward * OverPumpReach;
        var blast = Obj.Instantiate(explosion, at, eye.Rotation);
        if (CameraFrustumTargeter.Instance is { CurrentTarget: { } target, IsAutoAimed: true } && target.Exists()) blast.Transform.LookAt(target.Bounds.center);
        foreach (var e in blast.GetComponentsInChildren<Explosion>())
        {
            e.damage = OverPumpDamage;
            e.enemyDamageMultiplier = 1f;
            e.sourceWeapon = CurrentWeapon;
            // Scaled rather than set, so explosions of different sizes within one blast keep their
            // proportions.
            e.maxSize *= OverPumpSize;
        }
    }

    void SpawnPellet()
    {
        if (!bullet.Exists()) return;
        var eye = Eye;
        var pellet = Obj.Instantiate(bullet, eye.Position, eye.Rotation);
        if (pellet.GetComponent<Projectile>() is { } p)
        {
            p.weaponType = HitTypes.Shotgun + variation;
            p.sourceWeapon = CurrentWeapon;
        }
        if (CameraFrustumTargeter.Instance is { CurrentTarget: { } target, IsAutoAimed: true } && target.Exists()) pellet.Transform.LookAt(target.Bounds.center);
        // With a spread of 10 the limit on each axis is about 6.7 degrees unpumped, 10 after one
        // pump and 20 after two; other variations keep 10.
        var s = variation == PumpCharge && primaryCharge == 0 ? spread / 1.5f : variation == PumpCharge && primaryCharge == 2 ? spread * 2f : spread;
        // Has to come after LookAt, which sets the rotation outright and would wipe out the
        // scatter.
        pellet.Transform.Rotate(new Vector3(Rng.Range(-s, s), Rng.Range(-s, s), Rng.Range(-s, s)));
    }

    void FlashMuzzles()
    {
        if (!muzzleFlash.Exists()) return;
        foreach (var point in shootPoints)
            if (point.Exists()) Obj.Instantiate(muzzleFlash, point.Position, point.Rotation, point);
    }

    /// <summary>Throws the core, flung by the charge: 10 a second at the least, 70 at full charge.</summary>
    public void ShootSinks()
    {
        gunReady = false;
        // Takes away the shake offset Charge left on the model.
        Transform.LocalPosition = RestPosition;
        var eye = Eye;
        foreach (var point in shootPoints)
        {
            if (!point.Exists() || !grenade.Exists()) continue;
            var core = Obj.Instantiate(grenade, eye.Position + eye.Forward * 0.5f, Rng.Rotation);
            if (core.GetComponentInChildren<Grenade>() is { } g) g.sourceWeapon = CurrentWeapon;
            // VelocityChange ignores mass, so the factor is a speed: a charge of 30 throws at
            // about 40. grenadeVector is the direction Charge stored last, its slight lift
            // included.
            core.GetComponent<Rigidbody>()?.AddForce(grenadeVector * (grenadeForce + ThrowBaseSpeed), ForceMode.VelocityChange);
        }
        // The two sounds cross over as the charge grows. At 36 of 60 the bubble plays at 0.8 ×
        // 0.45 = 0.36 and the gun's own shot at 0.6 × 0.45 = 0.27; at full charge the bubble is
        // silent.
        if (grenadeSoundBubble.Exists() && Obj.Instantiate(grenadeSoundBubble, Transform.Position, Quaternion.Identity).GetComponent<AudioSource>() is { } bubble)
            bubble.volume = MathF.Sqrt(1f - grenadeForce * grenadeForce / (FullCharge * FullCharge)) * ShotVolume;
        anim?.SetTrigger("Secondary Fire");
        if (gunAud.Exists() && shootSound is not null)
        {
            gunAud.clip = shootSound;
            gunAud.volume = grenadeForce / FullCharge * ShotVolume;
            gunAud.panStereo = 0f;
            gunAud.pitch = Rng.Range(0.75f, 0.85f);
            gunAud.Play();
        }
        cc?.CameraShake(1f);
        meterOverride = true;
        FlashMuzzles();
        releasingHeat = false;
        SetHeatGlow(0f);
        grenadeForce = 0f;
    }
}
