/*
 * Works as a counter drained by the physics step. Fire and AltFire shoot nothing themselves: they
 * load a count, spread, interval and template through Burst, and FixedUpdate then spends one nail
 * whenever cooldown has reached zero. PrepareFire and PrepareAltFire zero the count, so a new
 * warning cuts off a stream still running. The charge only drives the sound here; AltFire doesn't
 * ask how full it is.
 */
namespace Morvantic;

/// <summary>An enemy's nailgun: a flare of warning, then a stream of thirty nails, or a hundred faster and wider.</summary>
public sealed class EnemyNailgun : EnemyGun
{
    const float ChargePitch = 2f;

    public GameObject? nail, altNail;
    public GameObject? flash, muzzleFlash;
    public AudioSource? chargeSound;
    public int burstAmount;
    public float cooldown;
    public GameObject? currentNail;
    public float currentSpread = 5f;
    public float fireRate = Balance.HeldGuns.NailFireRate;
    public Collider[] toIgnore = [];

    protected override void FixedUpdate()
    {
        var step = Time.FixedDeltaTime;
        // The wait shrinks at the owner's speed, so a speedMultiplier of 2 halves the time between
        // nails, down to one nail per physics step at the fastest.
        if (cooldown > 0f) cooldown = MathX.MoveTowards(cooldown, 0f, step * speedMultiplier);
        if (burstAmount > 0 && cooldown <= 0f) ShootNail();
        if (!charging) return;
        // Unlike ChargeStep, this ignores difficulty and speed: the charge fills in one second.
        chargeAmount = MathX.MoveTowards(chargeAmount, 1f, step);
        if (chargeSound.Exists()) chargeSound.pitch = chargeAmount * ChargePitch;
    }

    void ShootNail()
    {
        // Count and wait are spent before the checks below, so a burst with no template or muzzle
        // still runs out.
        burstAmount--;
        cooldown = fireRate;
        if (currentNail is null || !shootPoint.Exists()) return;
        var shot = Obj.Instantiate(currentNail, StartPoint(alongAim: true), shootPoint.Rotation);
        // A third of the spread goes to each axis: a spread of 6 turns the nail by up to 2 degrees
        // either way on each.
        var s = currentSpread / 3f;
        shot.Transform.Rotate(new Vector3(Rng.Range(-s, s), Rng.Range(-s, s), Rng.Range(-s, s)));
        if (shot.TryGetComponent<Rigidbody>(out var rb)) rb.AddForce(shot.Transform.Forward * Balance.HeldGuns.NailSpeed * speedMultiplier, ForceMode.VelocityChange);
        if (damageMultiplier != 1f && shot.TryGetComponent<Nail>(out var n)) n.damage *= damageMultiplier;
        // Ignored pairs belong to one collider, so each new nail has to be paired again with the
        // whole list.
        if (shot.GetComponent<CapsuleCollider>() is { } own)
            foreach (var c in toIgnore)
                if (c.Exists()) Physics.IgnoreCollision(own, c);
        if (muzzleFlash is not null) Obj.Instantiate(muzzleFlash, shootPoint);
    }

    public override void PrepareFire()
    {
        burstAmount = 0;
        if (flash is null || !shootPoint.Exists()) return;
        var f = Obj.Instantiate(flash, shootPoint.Position, shootPoint.Rotation);
        f.Transform.LocalScale *= 4f;
    }

    public override void Fire() => Burst(Balance.HeldGuns.NailBurst, Pick(Balance.HeldGuns.NailSpread), Balance.HeldGuns.NailFireRate, nail);

    public override void AltFire()
    {
        Burst(Balance.HeldGuns.NailAltBurst, Pick(Balance.HeldGuns.NailAltSpread), Balance.HeldGuns.NailAltFireRate, altNail);
        if (chargeSound.Exists()) chargeSound.Stop();
        charging = false;
    }

    /// <summary>
    /// Leaves cooldown alone, so what remains of the last nail's wait still delays the first nail
    /// of the new burst.
    /// </summary>
    void Burst(int amount, float spread, float rate, GameObject? template) =>
        (burstAmount, currentSpread, fireRate, currentNail) = (amount, spread, rate, template);

    public override void PrepareAltFire()
    {
        charging = true;
        chargeAmount = 0f;
        burstAmount = 0;
        if (!chargeSound.Exists()) return;
        chargeSound.pitch = 0f;
        chargeSound.Play();
    }

    public override void CancelAltCharge()
    {
        charging = false;
        chargeAmount = 0f;
        if (chargeSound.Exists()) chargeSound.pitch = 0f;
    }
}
