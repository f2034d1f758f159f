/*
 * Mirrors GunControl's current weapon with a cloned object parented here. Start tops up the shared
 * PowerUpMeter, raises FistControl's forceNoHold and makes the first copy; Update compares
 * copyTarget with the held weapon each frame and calls UpdateWeapon when they differ. Once the
 * meter is empty, EndPowerUp lowers forceNoHold again and destroys this object, so the raise and
 * the lowering must stay paired.
 */
namespace Morvantic;

/// <summary>
/// A dual-wield copy of the held weapon, under the holder: it follows every switch with a fresh copy that
/// repeats the held weapon's actions a moment later, and ends with the power-up.
/// </summary>
public sealed class DualWield : Behaviour
{
    static readonly Color PowerUpColour = new(1f, 0.6f, 0f, 1f);

    public GunControl? gc;
    public PowerUpMeter? meter;
    public float juiceAmount;
    /// <summary>
    /// Set only when Start found a meter; without it Update does not take an empty meter as the
    /// end.
    /// </summary>
    public bool juiceGiven;
    public GameObject? copyTarget;
    public GameObject? currentWeapon;
    public float delay;

    protected override void Start()
    {
        gc = MonoSingleton<GunControl>.Instance;
        meter = MonoSingleton<PowerUpMeter>.Instance;
        // Zero means no duration was given, so the balance default applies.
        if (juiceAmount == 0f) juiceAmount = Balance.PowerUps.DualWieldSeconds;
        if (meter.Exists())
        {
            // A second pick-up refills the shared meter; it never shortens it.
            if (juiceAmount > meter.juice)
            {
                meter.latestMaxJuice = juiceAmount;
                meter.juice = juiceAmount;
            }
            meter.powerUpColor = PowerUpColour;
            juiceGiven = true;
        }
        if (FistControl.Instance is { } fists) fists.forceNoHold++;
        CheckHeldPosition();
        UpdateWeapon();
    }

    protected override void Update()
    {
        if (juiceGiven && meter.Exists() && meter.juice <= 0f)
        {
            EndPowerUp();
            return;
        }
        var held = gc.Exists() ? gc.currentWeapon : null;
        // A missing copyTarget also leads here, so while nothing suitable is held the attempt
        // repeats every frame.
        if (!copyTarget.Exists() || copyTarget != held) UpdateWeapon();
        if (currentWeapon.Exists() && held.Exists() && currentWeapon.ActiveSelf != held.ActiveInHierarchy) currentWeapon.SetActive(held.ActiveInHierarchy);
    }

    public void UpdateWeapon()
    {
        if (currentWeapon.Exists()) Obj.Destroy(currentWeapon);
        // Cleared before the early return below, so that Update is not left with a reference to
        // the destroyed copy.
        currentWeapon = null;
        var held = gc.Exists() ? gc.currentWeapon : null;
        if (!held.Exists() || held.GetComponent<WeaponIdentifier>() is null)
        {
            copyTarget = null;
            return;
        }
        copyTarget = held;
        currentWeapon = Obj.Instantiate(held, Transform);
        // The held weapon was checked for this component above, and its copy carries the same
        // ones.
        var id = currentWeapon.GetComponent<WeaponIdentifier>()!;
        id.duplicate = true;
        id.delay = delay;
        currentWeapon.SetActive(held.ActiveInHierarchy);
    }

    public void EndPowerUp()
    {
        CheckHeldPosition();
        // forceNoHold is a count, so several copies can hold it at once; the pattern keeps this
        // step from taking it below zero.
        if (FistControl.Instance is { forceNoHold: > 0 } fists) fists.forceNoHold--;
        Obj.Destroy(GameObject);
    }

    void CheckHeldPosition()
    {
        if (gc.Exists() && gc.currentWeapon.Exists() && gc.currentWeapon.GetComponent<WeaponPos>() is { } pos) pos.CheckPosition();
    }
}
