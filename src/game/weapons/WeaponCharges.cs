using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// Every charge, cooldown, heat and ammunition count of the weapons, advanced every frame whether or not
/// its weapon is held: a hidden weapon stops running, so it hands its live values here and takes them back.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class WeaponCharges : MonoSingleton<WeaponCharges>
{
    const float RevolverPierceFull = 100f, RevolverCoinFull = 400f, RevolverTwirlFull = 300f;
    const float NailHeatsinksFull = 2f, NailSawHeatsinkFull = 1f, NailAmmoFull = 100f, NailSawsFull = 10f, MagnetsFull = 3f;
    /// <summary>The railcannon's charge when it is ready to fire.</summary>
    public const float RailFull = 5f;

    const float RailFullSoundAt = 4f, RocketFreezeFull = 5f;
    const float IdleUnfreezeSeconds = 0.5f;

    public GunControl? gc;
    public float rev0charge = RevolverPierceFull;
    public bool rev0alt;
    public float rev1charge = RevolverCoinFull;
    public float rev2charge = RevolverTwirlFull;
    public bool rev2alt;
    public bool nai0set;
    public float naiHeatsinks = NailHeatsinksFull;
    public float naiSawHeatsinks = NailSawHeatsinkFull;
    public float naiheatUp;
    public float naiAmmo = NailAmmoFull;
    public float naiSaws = NailSawsFull;
    public bool naiAmmoDontCharge;
    public readonly List<Behaviour?> magnets = [];
    public float naiMagnetCharge = MagnetsFull;
    public float raicharge = RailFull;
    public GameObject? railCannonFullChargeSound;
    public bool railChargePlayed;
    public bool rocketset;
    public float rocketcharge;
    public bool rocketFrozen;
    public float rocketFreezeTime = RocketFreezeFull;
    /// <summary>The freezing launcher, which plays the thaw and owns the tick sound.</summary>
    public RocketLauncher? rocketLauncher;
    public int rocketCount;
    public bool canAutoUnfreeze;
    public TimeSince timeSinceIdleFrozen;
    public float rocketCannonballCharge = 1f;
    public bool infiniteRocketRide;
    public float[] revaltpickupcharges = new float[3];
    public float hammerOverheatCooldown;

    // Takes over the accessor only when enabled: a holder that is built disabled is not yet the live one.
    protected override void Awake() => gc = GetComponent<GunControl>();

    protected override void Update()
    {
        if (NoWeaponCooldown.NoCooldown) MaxCharges();
        else Charge(Time.DeltaTime);
        if (!rocketFrozen) return;
        if (rocketCount > 0) canAutoUnfreeze = true;
        else if (canAutoUnfreeze && timeSinceIdleFrozen > IdleUnfreezeSeconds) UnfreezeRockets();
    }

    /// <summary>Advances every charge by some seconds; also used to catch up on a skipped cutscene.</summary>
    public void Charge(float amount)
    {
        rev0charge = Up(rev0charge, RevolverPierceFull, rev0alt ? 20f : 40f, amount);
        rev1charge = Up(rev1charge, RevolverCoinFull, 25f, amount);
        rev2charge = Up(rev2charge, RevolverTwirlFull, rev2alt ? 35f : 15f, amount);
        naiHeatsinks = Up(naiHeatsinks, NailHeatsinksFull, 0.075f, amount);
        naiSawHeatsinks = Up(naiSawHeatsinks, NailSawHeatsinkFull, 0.075f, amount);
        naiheatUp = Down(naiheatUp, 0.3f, amount);
        if (raicharge < RailFull)
        {
            raicharge = MathX.MoveTowards(raicharge, RailFull, 0.25f * amount);
            // With a full-charge sound the last fifth is skipped and the sound marks the moment.
            if (raicharge >= RailFullSoundAt && railCannonFullChargeSound.Exists())
            {
                raicharge = RailFull;
                PlayRailCharge();
            }
        }
        rocketcharge = Down(rocketcharge, 1f, amount);
        rocketCannonballCharge = Up(rocketCannonballCharge, 1f, 0.125f, amount);
        hammerOverheatCooldown = Down(hammerOverheatCooldown, 1f, amount);
        for (var i = 0; i < revaltpickupcharges.Length; i++) revaltpickupcharges[i] = Down(revaltpickupcharges[i], 1f, amount);
        if (!naiAmmoDontCharge)
        {
            naiAmmo = MathX.MoveTowards(naiAmmo, NailAmmoFull, 3.5f * amount);
            naiSaws = MathX.MoveTowards(naiSaws, NailSawsFull, 0.5f * amount);
        }
        ChargeMagnets(amount);
        if (!rocketFrozen) rocketFreezeTime = MathX.MoveTowards(rocketFreezeTime, RocketFreezeFull, 0.5f * amount);
        else
        {
            // A freeze drains by the real frame, also when a skipped cutscene hands over many seconds.
            rocketFreezeTime = MathX.MoveTowards(rocketFreezeTime, 0f, Time.DeltaTime);
            if (rocketFreezeTime <= 0f) UnfreezeRockets();
        }
    }

    void ChargeMagnets(float amount)
    {
        for (var i = magnets.Count - 1; i >= 0; i--)
            if (!magnets[i].Exists()) magnets.RemoveAt(i);
        if (magnets.Count <= 2) naiMagnetCharge = Up(naiMagnetCharge, MagnetsFull - magnets.Count, 3f, amount);
    }

    static float Up(float value, float full, float rate, float amount) => value < full ? MathX.MoveTowards(value, full, rate * amount) : value;

    static float Down(float value, float rate, float amount) => value > 0f ? MathX.MoveTowards(value, 0f, rate * amount) : value;

    /// <summary>Fills everything at once, and lets the held weapon refill its own live values.</summary>
    public void MaxCharges()
    {
        naiheatUp = 0f;
        rev0charge = RevolverPierceFull;
        rev1charge = RevolverCoinFull;
        rev2charge = RevolverTwirlFull;
        naiHeatsinks = NailHeatsinksFull;
        naiSawHeatsinks = NailSawHeatsinkFull;
        rocketcharge = 0f;
        Array.Clear(revaltpickupcharges);
        naiAmmo = NailAmmoFull;
        naiSaws = NailSawsFull;
        magnets.Clear();
        naiMagnetCharge = MagnetsFull;
        if (raicharge < RailFull)
        {
            raicharge = RailFull;
            PlayRailCharge();
        }
        hammerOverheatCooldown = 0f;
        rocketFreezeTime = RocketFreezeFull;
        rocketCannonballCharge = 1f;
        if (gc.Exists() && gc.currentWeapon.Exists()) gc.currentWeapon.SendMessage("MaxCharge");
    }

    public void PlayRailCharge()
    {
        railChargePlayed = true;
        if (railCannonFullChargeSound.Exists()) Obj.Instantiate(railCannonFullChargeSound);
    }

    /// <summary>Ends a freeze through the launcher that owns it, or at once when that launcher is gone.</summary>
    public void UnfreezeRockets()
    {
        if (rocketLauncher.Exists()) rocketLauncher.UnfreezeRockets();
        rocketFrozen = false;
    }
}
