/*
 * Fires one shot per call, with no timer of its own. The warning glint is held in currentpp from
 * PrepareFire until Fire, another PrepareFire or disabling removes it. The charge glow is the
 * muzzle's first child, found in Awake and switched on and off rather than created. PrepareAltFire
 * starts the charge, Update grows its sound and size, and AltFire cancels it before shooting.
 */
namespace Morvantic;

/// <summary>An enemy's revolver: a warning glint, then one shot; held charging, a heavier shot.</summary>
public sealed class EnemyRevolver : EnemyGun
{
    const float ChargePitch = 1.75f;
    const float ChargeScale = 10f;

    public EnemyType safeEnemyType;
    public int variation;
    public GameObject? bullet, altBullet;
    public GameObject? primaryPrepare;
    public GameObject? currentpp;
    public GameObject? altCharge;
    public AudioSource? altChargeAud;
    public GameObject? muzzleFlash, muzzleFlashAlt;

    protected override void Awake()
    {
        base.Awake();
        // A muzzle without children leaves the charge object null; PrepareAltFire then does
        // nothing, while AltFire can still shoot.
        if (shootPoint.Exists() && shootPoint.ChildCount > 0)
        {
            altCharge = shootPoint.GetChild(0).GameObject;
            altChargeAud = altCharge.GetComponent<AudioSource>();
        }
    }

    protected override void Update()
    {
        if (!charging) return;
        chargeAmount = MathX.MoveTowards(chargeAmount, 1f, ChargeStep(Time.DeltaTime));
        // The pitch is divided by the constant, so a full charge sounds at 1 / 1.75, about 0.57.
        if (altChargeAud.Exists()) altChargeAud.pitch = chargeAmount / ChargePitch;
        if (altCharge.Exists()) altCharge.Transform.LocalScale = Vector3.One * (chargeAmount * ChargeScale);
    }

    protected override void OnDisable()
    {
        if (currentpp.Exists()) Obj.Destroy(currentpp);
    }

    public override void PrepareFire()
    {
        // Removes the earlier glint first, since the field can hold only one and the old object
        // would otherwise stay on the muzzle.
        if (currentpp.Exists()) Obj.Destroy(currentpp);
        if (primaryPrepare is null || !shootPoint.Exists()) return;
        currentpp = Obj.Instantiate(primaryPrepare, shootPoint);
        currentpp.Transform.Rotate(new Vector3(0f, 90f, 0f));
    }

    public override void Fire()
    {
        if (currentpp.Exists()) Obj.Destroy(currentpp);
        Shoot(bullet, muzzleFlash);
    }

    public override void PrepareAltFire()
    {
        if (!altCharge.Exists()) return;
        // chargeAmount is not reset here; the new charge starts from zero because CancelAltCharge
        // cleared it after the last one.
        charging = true;
        altCharge.SetActive(true);
    }

    public override void AltFire()
    {
        CancelAltCharge();
        Shoot(altBullet, muzzleFlashAlt);
    }

    public override void CancelAltCharge()
    {
        if (!altChargeAud.Exists()) return;
        charging = false;
        chargeAmount = 0f;
        altChargeAud.pitch = 0f;
        if (altCharge.Exists()) altCharge.SetActive(false);
    }

    void Shoot(GameObject? template, GameObject? flash)
    {
        if (template is null || !shootPoint.Exists()) return;
        var shot = Obj.Instantiate(template, StartPoint(), shootPoint.Rotation);
        if (flash is not null) Obj.Instantiate(flash, shootPoint.Position, shootPoint.Rotation);
        // A beam that is no projectile is left as it was made.
        if (!shot.TryGetComponent<Projectile>(out var p)) return;
        p.safeEnemyType = safeEnemyType;
        // These factors multiply the template's own values: a speed of 40 with a factor of 0.5 and
        // a speedMultiplier of 2 stays 40.
        p.speed *= Pick(Balance.HeldGuns.ShotSpeedFactor) * speedMultiplier;
        p.damage *= damageMultiplier;
    }
}
