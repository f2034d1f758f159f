/*
 * Fires the nailgun: FixedUpdate runs the cooldown and calls Shoot while the trigger is held or
 * the gun burns out, and SuperSaw, ShootMagnet and BurstFire are the other ways to shoot. Shoot
 * and SuperSaw spawn through Launch, which places, aims, scatters and then sets the velocity; the
 * harpoon and the burst nails spawn themselves and share only the aiming. Scatter reads
 * currentSpread, so a caller sets that field before it spawns. Heat, sinks, ammo and magnet charge
 * are spent here, after the shot has used them where its strength depends on them.
 */
namespace Morvantic;

public sealed partial class Nailgun
{
    /// <summary>
    /// Cooldowns are counted in hundredths of a second: MagnetCooldown of 10 lasts 0.1 seconds.
    /// </summary>
    const float CooldownPerSecond = 100f;
    const float NailSpeed = 200f, MagnetSpeed = 100f, BurstSpeed = 100f;
    const float SawMaxSpread = 45f;
    const float BurstInterval = 0.03f;
    const float MagnetCooldown = 10f;
    const float ShotShake = 0.1f, BurnOutShake = 0.35f, SuperSawShake = 0.5f, BurstShake = 0.5f;

    protected override void FixedUpdate()
    {
        if (!started || !wc.Exists()) return;
        fireCooldown = MathX.MoveTowards(fireCooldown, 0f, CooldownPerSecond * Time.FixedDeltaTime);
        // Snaps the last remnant to exact zero, which the test below compares against.
        if (fireCooldown < 0.01f) fireCooldown = 0f;
        if (canShoot && CanAct && (FiringHeld || burnOut))
        {
            if (fireCooldown != 0f) return;
            // Rounds half to even, so 0.5 left counts as empty while 0.6 still fires. The other
            // variations are not held back by ammo.
            if (variation == MagnetGun && MathF.Round(altVersion ? wc.naiSaws : wc.naiAmmo, MidpointRounding.ToEven) <= 0f)
            {
                fireCooldown = 2f * currentFireRate;
                // Running dry plays lastShotSound once after a successful shot, then noAmmoSound
                // at half the firing rate until a shot succeeds or the trigger is released.
                Spawn(shotSuccesfully ? lastShotSound : noAmmoSound);
                shotSuccesfully = false;
            }
            else if (IsCopy)
            {
                // The cooldown starts now because Shoot comes later; without it the following
                // steps would queue more shots during the delay. A delay of 1 waits 0.1 seconds.
                fireCooldown = currentFireRate;
                After(wid!.delay / 10f, Shoot);
            }
            else Shoot();
        }
        else if (!FiringHeld) shotSuccesfully = false;
    }

    /// <summary>Fires one nail or saw from the next muzzle.</summary>
    public void Shoot()
    {
        UpdateAnimationWeight();
        shotSuccesfully = true;
        fireCooldown = currentFireRate;
        // A copy fires without paying, so one pull of the trigger does not take ammo once per gun.
        if (variation == MagnetGun && !IsCopy && wc.Exists())
        {
            if (altVersion) wc.naiSaws -= 1f;
            else wc.naiAmmo -= 1f;
        }
        if (anim.Exists()) anim.SetTrigger("Shoot");
        var flash = NextMuzzleFlash(burnOut ? muzzleFlash2 : muzzleFlash);
        var projectile = nail;
        // The spread has to be settled before Launch. Saws of the overheat gun fly straight up to
        // heat 0.25, then widen: full heat gives 45 * 0.75 = 33.75, and a gun without a full sink
        // uses the whole 45.
        if (!altVersion)
        {
            ShotSound(flash);
            currentSpread = burnOut ? 2f * spread : spread;
            if (burnOut) projectile = heatedNail;
        }
        else currentSpread = variation != Overheat ? 0f : heatSinks < 1f ? SawMaxSpread : MathX.Lerp(0f, SawMaxSpread, MathF.Max(0f, heatUp - 0.25f));
        var shot = Launch(projectile, randomSpread: true, NailSpeed);
        // Heat rises after the launch, so this saw's spread came from the old heat while its hit
        // budget below uses the new one: from cold, heat becomes 0.125 and hitAmount 2.75.
        if (altVersion && variation == Overheat && heatSinks >= 1f) heatUp = MathF.Min(1f, heatUp + 0.125f);
        if (shot?.GetComponent<Nail>() is { } n)
        {
            n.sourceWeapon = gc.Exists() ? gc.currentWeapon : GameObject;
            n.weaponType = projectileVariationTypes[variation];
            if (altVersion && variation == Overheat) n.hitAmount = heatSinks < 1f ? 1f : MathX.Lerp(3f, 1f, heatUp);
            if (n.sawblade) n.ForceCheckSawbladeRicochet();
        }
        if (cc.Exists()) cc.CameraShake(burnOut ? BurnOutShake : ShotShake);
        if (altVersion) RumbleManager.Instance?.SetVibration(RumbleProperties.Sawblade);
    }

    /// <summary>
    /// The sound sits on the muzzle flash, so without a flash the shot is silent. A delayed gun
    /// plays quieter, by twice its delay: 0.1 turns 0.65 into 0.45, and the floor at zero keeps
    /// longer delays from going negative.
    /// </summary>
    void ShotSound(GameObject? flash)
    {
        if (flash is null || flash.GetComponent<AudioSource>() is not { } sound) return;
        var quieter = 2f * (wid.Exists() ? wid.delay : 0f);
        if (burnOut)
        {
            sound.volume = MathF.Max(0f, 0.65f - quieter);
            sound.pitch = 2f;
        }
        else if (heatSinks < 1f)
        {
            sound.pitch = 0.25f;
            sound.volume = MathF.Max(0f, 0.25f - quieter);
        }
        else sound.volume = MathF.Max(0f, 0.65f - quieter);
    }

    GameObject? NextMuzzleFlash(GameObject? template)
    {
        if (shootPoints.Length == 0) return null;
        // Steps on before the template is checked, so the barrels keep turning over even when
        // there is no flash to show.
        barrelNum = barrelNum + 1 >= shootPoints.Length ? 0 : barrelNum + 1;
        if (!template.Exists() || shootPoints[barrelNum] is not { } muzzle || !muzzle.Exists()) return null;
        return Obj.Instantiate(template, muzzle.Position, muzzle.Rotation, muzzle);
    }

    Transform Eye => cc.Exists() ? cc.Transform : Transform;

    /// <summary>
    /// Spawns a projectile a unit ahead of the camera, along the view (from the eye when a wall is that
    /// close), turned to an auto-aimed target, with the spread, at a speed.
    /// </summary>
    GameObject? Launch(GameObject? template, bool randomSpread, float speed)
    {
        if (!template.Exists()) return null;
        var eye = Eye;
        var shot = Obj.Instantiate(template, eye.Position + eye.Forward, Transform.Rotation);
        shot.Transform.Rotation = MathX.LookRotation(eye.Forward);
        // A wall within one unit would leave the shot starting inside or behind it.
        if (Physics.Raycast(eye.Position, eye.Forward, 1f, LayerMaskDefaults.Get(LMD.Environment), QueryTriggerInteraction.Ignore)) shot.Transform.Position = eye.Position;
        AimAtTarget(shot.Transform, eye);
        if (randomSpread) Scatter(shot.Transform);
        // Comes last because the velocity follows the final facing, after aim and spread have
        // turned it.
        if (shot.GetComponent<Rigidbody>() is { } body) body.Velocity = shot.Transform.Forward * speed;
        return shot;
    }

    // A nail or saw also moves to a unit from the eye on the line to the target; a harpoon or a burst nail
    // keeps where it was spawned and only turns.
    void AimAtTarget(Transform shot, Transform eye, bool place = true)
    {
        targeter ??= CameraFrustumTargeter.Instance;
        // Without an auto-aimed target the shot keeps the place and facing its caller gave it.
        if (targeter is not { CurrentTarget: { } target, IsAutoAimed: true } || !target.Exists()) return;
        var centre = target.Bounds.center;
        if (place) shot.Position = eye.Position + (centre - eye.Position).Normalized();
        shot.LookAt(centre);
    }

    void Scatter(Transform shot)
    {
        // A third of the spread goes to either side on each axis, in degrees: 45 gives -15 to 15.
        // Multiplying on the right turns the shot about its own axes, so the cone follows the aim.
        var a = currentSpread / 3f;
        var euler = new Vector3(Rng.Range(-a, a), Rng.Range(-a, a), Rng.Range(-a, a)) * (MathF.PI / 180f);
        shot.Rotation *= Quaternion.CreateFromYawPitchRoll(euler.Y, euler.X, euler.Z);
    }

    /// <summary>The overheat launcher's alternate fire: one heated saw that grinds as many times as the heat allows.</summary>
    public void SuperSaw()
    {
        shotSuccesfully = true;
        fireCooldown = currentFireRate;
        SetLayerWeight(0f);
        if (anim.Exists()) anim.SetTrigger("SuperShoot");
        RumbleManager.Instance?.SetVibration(RumbleProperties.SuperSaw);
        NextMuzzleFlash(muzzleFlash2);
        currentSpread = 0f;
        var shot = Launch(heatedNail, randomSpread: false, NailSpeed);
        if (shot?.GetComponent<Nail>() is { } n)
        {
            n.weaponType = projectileVariationTypes[variation];
            // Heat 0.5 gives 1.5, rounded to 2 grinding hits; full heat gives 3. Below 2 the saw
            // cuts through without stopping. This must be read before heatUp is cleared below.
            n.multiHitAmount = (int)MathF.Round(heatUp * 3f, MidpointRounding.ToEven);
            n.ForceCheckSawbladeRicochet();
            n.sourceWeapon = gc.Exists() ? gc.currentWeapon : GameObject;
        }
        heatUp = 0f;
        // Takes a whole sink without checking for one, so the caller decides whether the shot is
        // allowed.
        heatSinks -= 1f;
        if (cc.Exists()) cc.CameraShake(SuperSawShake);
    }

    /// <summary>The magnet gun's alternate fire: a harpoon carrying a magnet, at the gun's aim.</summary>
    public void ShootMagnet()
    {
        UpdateAnimationWeight();
        // Leaves before the cooldown and the charge are touched, so a missing template costs
        // nothing.
        if (!magnetNail.Exists()) return;
        var eye = Eye;
        var shot = Obj.Instantiate(magnetNail, eye.Position, Transform.Rotation);
        shot.Transform.Rotation = MathX.LookRotation(Transform.Forward);
        AimAtTarget(shot.Transform, eye, place: false);
        if (shot.GetComponent<Rigidbody>() is { } body) body.AddForce(shot.Transform.Forward * MagnetSpeed, ForceMode.VelocityChange);
        if (anim.Exists()) anim.SetTrigger("Shoot");
        // Takes the longer of the two, so a harpoon cannot shorten a wait already running.
        fireCooldown = MathF.Max(fireCooldown, MagnetCooldown);
        if (shot.GetComponentInChildren<Magnet>() is { } magnet) wc!.magnets.Add(magnet);
        wc!.naiMagnetCharge -= 1f;
        RumbleManager.Instance?.SetVibration(RumbleProperties.Magnet);
    }

    /// <summary>One heated nail of a burst, repeating while nails of the burst are left.</summary>
    public void BurstFire()
    {
        UpdateAnimationWeight();
        // Counted before the shot, so a burstAmount of 3 fires three nails, the last 0.06 seconds
        // after the first.
        burstAmount--;
        NextMuzzleFlash(muzzleFlash2);
        currentSpread = spread;
        if (heatedNail.Exists())
        {
            var shot = Obj.Instantiate(heatedNail, Transform.Position + Transform.Forward, Transform.Rotation);
            AimAtTarget(shot.Transform, Eye, place: false);
            // The nail is turned back to front and pushed along its negative forward, so it still
            // flies at the aim; Nail.Update keeps flying nails facing against their velocity in
            // the same way.
            shot.Transform.Rotation = MathX.LookRotation(-shot.Transform.Forward);
            Scatter(shot.Transform);
            if (shot.GetComponent<Rigidbody>() is { } body) body.AddForce(shot.Transform.Forward * -BurstSpeed, ForceMode.VelocityChange);
            if (shot.GetComponent<Nail>() is { } n)
            {
                n.weaponType = projectileVariationTypes[variation];
                n.sourceWeapon = gc.Exists() ? gc.currentWeapon : GameObject;
            }
        }
        if (cc.Exists()) cc.CameraShake(BurstShake);
        if (burstAmount > 0) After(BurstInterval, BurstFire);
    }
}
