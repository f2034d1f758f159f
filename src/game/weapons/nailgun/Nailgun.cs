/*
 * Each frame Update takes the trigger state, moves heatUp, and then works out barrel spin, fire
 * interval and glow from the new heat, so that order matters. AlternateFire comes after them and
 * spends heat sinks or magnet charge. Update does nothing until Start has run, and the trigger is
 * dead until the draw clip calls CanShoot, which OnDisable undoes. OnDisable leaves the heat in
 * WeaponCharges, and the next nailgun picks it up in OnEnable, or in a later Update if it was
 * enabled first.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The nailguns of slot 3. Holding Fire1 spins the barrels up and fires nails (or, on the sawblade launchers,
/// saws) at an interval that follows the barrels' heat. Fire2 starts the overheat gun's burn-out (its
/// launcher's super saw) or launches the magnet gun's harpoon; the red gun has none. Heat and heat sinks
/// outlive a switch through <see cref="WeaponCharges"/>.
/// </summary>
public sealed partial class Nailgun : Behaviour
{
    public const int Overheat = 0, MagnetGun = 1, Red = 2;

    const float SpinBase = 250f, SpinPerHeat = 2250f, SpinFall = 1000f, BarrelPitchSpeed = 1500f;
    /// <summary>
    /// All are per second on a heat scale of 0 to 1. A nail gun heats fully in about 1.8 seconds
    /// and cools in about 3.3; saw heat takes 5 seconds to fade when idle, but about 33 while a
    /// shot is still cooling down.
    /// </summary>
    const float HeatRise = 0.55f, HeatFall = 0.3f, SawHeatFallIdle = 0.2f, SawHeatFallCooling = 0.03f, BurnOutFall = 1f;
    /// <summary>
    /// One heat sink comes back in 8 seconds, so an empty nail version needs 16 for both.
    /// </summary>
    const float HeatSinkRecovery = 0.125f;
    const float BurnOutMinimumHeat = 0.1f;
    const float LightPerHeat = 10f;
    const float FullHeatSinks = 2f, FullSawHeatSinks = 1f;

    public InputManager? inman;
    public WeaponIdentifier? wid;
    public int variation;
    public bool altVersion;
    public Transform?[] shootPoints = [];
    public readonly List<Spin> barrels = [];
    public float spinSpeed;
    public int barrelNum;
    public readonly List<Light> barrelLights = [];
    public Renderer?[] barrelHeats = [];
    MaterialPropertyBlock[] barrelHeatBlocks = [];
    Color[] barrelHeatBaseColors = [];
    /// <summary>
    /// Lies below the heat range, so it equals no heat that the barrels are given.
    /// </summary>
    float lastAppliedHeat = -1f;
    /// <summary>
    /// Runs from 0 (cold) to 1 (fully hot); spin, fire interval and glow are worked out from it.
    /// </summary>
    public float heatUp;
    public bool burnOut;
    public GameObject? muzzleFlash, muzzleFlash2;
    public GameObject? snapSound;
    public float fireRate = 3f;
    public float currentFireRate;
    public float fireCooldown;
    public AudioSource? aud, barrelAud;
    public GameObject? nail, heatedNail, magnetNail;
    public CameraController? cc;
    public float spread;
    public float currentSpread;
    public int burstAmount;
    public Animator? anim;
    public bool canShoot;
    public NewMovement? nm;
    public Label? ammoText;
    public GameObject? noAmmoSound, lastShotSound;
    public bool shotSuccesfully;
    public Color emptyColor = new(0.3f, 0.3f, 0.3f, 1f), fullColor = Color.White;
    public Slider? heatSlider;
    public Image? sliderBg;
    /// <summary>
    /// Counted in fractions, up to 2 on the nail version and 1 on the saw version. Below 1 the gun
    /// loses its heat, fires slowly and cannot start its alternate fire.
    /// </summary>
    public float heatSinks = FullHeatSinks;
    public float heatSinkFill = FullHeatSinks;
    public Image?[] heatSinkImages = [];
    public ParticleSystem? heatSteam;
    public AudioSource? heatSteamAud;
    public WeaponCharges? wc;
    public WeaponPos? wpos;
    public GunControl? gc;
    /// <summary>
    /// Set when the gun is enabled with no heat waiting in WeaponCharges; Update then watches for
    /// it.
    /// </summary>
    public bool lookingForValue;
    public CameraFrustumTargeter? targeter;
    public readonly string[] projectileVariationTypes = new string[4];
    int lastAmmoTextValue = int.MinValue;
    Color lastAmmoTextColor;
    bool hasAmmoTextColor;
    bool started;

    /// <summary>
    /// A nonzero delay marks a dual-wield copy, which AlternateFire keeps from launching magnets.
    /// </summary>
    bool IsCopy => wid.Exists() && wid.delay != 0f;

    protected override void Start()
    {
        targeter = CameraFrustumTargeter.Instance;
        inman = InputManager.Instance;
        wid = GetComponent<WeaponIdentifier>();
        barrels.Clear();
        barrels.AddRange(GetComponentsInChildren<Spin>(includeInactive: true));
        barrelLights.Clear();
        // The search starts at the first barrel's parent, so lights beside the barrels are found
        // as well as those under them.
        if (barrels.Count > 0 && barrels[0].Transform.Parent is { } barrelParent) barrelLights.AddRange(barrelParent.GameObject.GetComponentsInChildren<Light>(includeInactive: true));
        InitBarrelHeatPropertyBlocks();
        SetHeat(0f);
        if (barrels.Count > 0) barrelAud = barrels[0].GetComponent<AudioSource>();
        aud = GetComponent<AudioSource>();
        anim = GetComponentInChildren<Animator>(includeInactive: true);
        cc = CameraController.Instance;
        nm = NewMovement.Instance;
        heatSlider = GetComponentInChildren<Slider>(includeInactive: true);
        if (heatSlider.Exists()) sliderBg = heatSlider.GetComponentInParent<Image>(includeInactive: true);
        currentFireRate = fireRate;
        if (!altVersion)
        {
            heatSteam = GetComponentInChildren<ParticleSystem>(includeInactive: true);
            if (heatSteam.Exists()) heatSteamAud = heatSteam.GetComponent<AudioSource>();
        }
        // A dual-wield copy is quieter.
        var quieter = 2f * (wid.Exists() ? wid.delay : 0f);
        // The cut is twice the delay and stops at silence: a delay of 0.1 takes 0.2 off each
        // source's volume.
        foreach (var source in (ReadOnlySpan<AudioSource?>)[aud, barrelAud, heatSteamAud])
            if (source.Exists()) source.volume = MathF.Max(0f, source.volume - quieter);
        wc ??= WeaponCharges.Instance;
        wpos = GetComponent<WeaponPos>();
        gc = GetComponentInParent<GunControl>(includeInactive: true);
        for (var i = 0; i < projectileVariationTypes.Length; i++) projectileVariationTypes[i] = "nailgun" + i;
        // Only a count of exactly 2, the field's default, is swapped for the saw version's full 1;
        // a partly recovered count is left as it is.
        if (altVersion && variation == Overheat && heatSinks == FullHeatSinks) heatSinks = FullSawHeatSinks;
        SetLayerWeight(0f);
        started = true;
    }

    protected override void OnEnable()
    {
        wc ??= WeaponCharges.Instance;
        if (!wc.Exists()) return;
        if (variation == MagnetGun && aud.Exists()) RefreshHeatSinkFill(wc.naiMagnetCharge, true);
        if (variation == Overheat) heatSinks = altVersion ? wc.naiSawHeatsinks : wc.naiHeatsinks;
        // The flag makes the heat a one-time handover: whoever reads it clears it. If the old gun
        // has not been disabled yet, nothing is waiting and Update takes over the search.
        if (wc.nai0set)
        {
            wc.nai0set = false;
            // With less than one heat sink the gun keeps its own heat, though the handover is used
            // up.
            if (heatSinks >= 1f) heatUp = wc.naiheatUp;
        }
        else lookingForValue = true;
        // Cold barrels start at 250 and fully hot ones at 2500.
        spinSpeed = heatUp * SpinPerHeat + SpinBase;
        SetLayerWeight(0f);
    }

    protected override void OnDisable()
    {
        // The draw clip has to call CanShoot again after the next switch before the trigger works.
        canShoot = false;
        wc ??= WeaponCharges.Instance;
        if (!wc.Exists()) return;
        wc.naiheatUp = heatUp;
        wc.nai0set = true;
        // Only the overheat gun stores its sinks. The nail and saw versions have separate fields
        // because their full counts differ, 2 against 1.
        if (variation == Overheat)
        {
            if (altVersion) wc.naiSawHeatsinks = heatSinks;
            else wc.naiHeatsinks = heatSinks;
        }
        // Update sets this flag while the magnet gun's trigger is held, and it no longer runs once
        // the gun is disabled, so the flag would otherwise stay set.
        wc.naiAmmoDontCharge = false;
    }

    // No weapon acts while the holder is holstered or player input is locked (a pause, a menu).
    bool CanAct => gc.Exists() && gc.activated && !(GameStateManager.Instance is { PlayerInputLocked: true });

    PlayerInput? Input => inman.Exists() ? inman.InputSource : null;

    // A tap shorter than a frame is over before the update reads it, and still counts as a press.
    static bool Held(InputActionState action) => action.IsPressed || action.WasPerformedThisFrame;

    /// <summary>
    /// Tells only whether the button is down, not whether the gun may fire. Buttons pressed as the
    /// cheat menu combination do not count. A non-null Input implies that inman exists, hence the
    /// null-forgiving use.
    /// </summary>
    bool FiringHeld => Input is { } input && Held(input.Fire1) && !inman!.PerformingCheatMenuCombo();

    /// <summary>
    /// The stricter test, which heats and spins the gun; it also needs the draw to be over and the
    /// holder to be active.
    /// </summary>
    bool TriggerHeld => canShoot && FiringHeld && CanAct;

    protected override void Update()
    {
        if (!started || !wc.Exists()) return;
        // The refill comes first and is repeated each frame, so everything below sees full
        // charges.
        if (NoWeaponCooldown.NoCooldown)
        {
            heatSinks = altVersion ? FullSawHeatSinks : FullHeatSinks;
            wc.naiAmmo = 100f;
            wc.naiSaws = 10f;
            wc.naiMagnetCharge = 3f;
        }
        if (lookingForValue && wc.nai0set)
        {
            wc.nai0set = false;
            heatUp = wc.naiheatUp;
            spinSpeed = heatUp * SpinPerHeat + SpinBase;
        }
        // Read once, so that heat and spin act on the same answer within a frame.
        var held = TriggerHeld;
        UpdateHeat(held);
        UpdateHeatBar();
        UpdateSpin(held);
        currentFireRate = FireRateNow();
        UpdateBarrelGlow();
        if (variation == MagnetGun)
        {
            wc.naiAmmoDontCharge = FiringHeld;
            // Halves round to the even number: 2.5 shows as 2 and 3.5 as 4.
            SetAmmoText((int)MathF.Round(altVersion ? wc.naiSaws : wc.naiAmmo, MidpointRounding.ToEven));
        }
        if (canShoot && Input is { } input && input.Fire2.WasPerformedThisFrame) AlternateFire();
        // Holding Fire1 pauses the recovery, even when the gun cannot fire.
        if (variation == Overheat && !FiringHeld) RecoverHeatSinks();
        if (heatSinkImages.Length > 0)
        {
            // The same images show magnet charge on the magnet gun and heat sinks on the others.
            var charge = variation == MagnetGun ? wc.naiMagnetCharge : heatSinks;
            RefreshHeatSinkFill(charge, charge != heatSinkFill);
        }
    }

    void UpdateHeat(bool held)
    {
        var dt = Time.DeltaTime;
        // The first matching branch wins. A burn-out or a missing sink drains heat whatever the
        // trigger does, from full to none in one second. If Fire1 is held on a drawn gun while the
        // holder cannot act, no branch below matches and the heat stands still.
        if (burnOut || heatSinks < 1f)
        {
            heatUp = MathX.MoveTowards(heatUp, 0f, BurnOutFall * dt);
            // Reaching zero heat is what ends a burn-out; a drain caused only by a missing sink
            // has nothing to end.
            if (heatUp <= 0f && burnOut) EndBurnOut();
        }
        else if (held && heatUp < 1f)
        {
            // The magnet gun is fully hot at once, while other nail versions climb gradually. Saw
            // versions gain no heat here.
            if (variation == MagnetGun) heatUp = 1f;
            else if (!altVersion) heatUp = MathX.MoveTowards(heatUp, 1f, HeatRise * dt);
        }
        else if (heatUp > 0f && (!canShoot || !FiringHeld))
        {
            // The slow rate during a saw's cooldown keeps most of the heat from one shot to the
            // next.
            var fall = !altVersion ? HeatFall : fireCooldown <= 0f ? SawHeatFallIdle : SawHeatFallCooling;
            heatUp = MathX.MoveTowards(heatUp, 0f, fall * dt);
        }
    }

    void EndBurnOut()
    {
        burnOut = false;
        if (heatSteam.Exists()) heatSteam.Stop();
        if (heatSteamAud.Exists()) heatSteamAud.Stop();
    }

    void UpdateSpin(bool held)
    {
        // A held trigger sets the speed straight from heat; after release it runs down by 1000 a
        // second, so 2500 takes 2.5 seconds to stop.
        spinSpeed = held ? heatUp * SpinPerHeat + SpinBase : MathX.MoveTowards(spinSpeed, 0f, SpinFall * Time.DeltaTime);
        foreach (var barrel in barrels)
            if (barrel.Exists()) barrel.speed = spinSpeed;
        // The pitch follows the speed: 250 gives about 0.33 and 2500 about 3.33.
        if (barrelAud.Exists()) barrelAud.pitch = spinSpeed / BarrelPitchSpeed * 2f;
    }

    /// <summary>The interval between shots in hundredths of a second, for the variant, heat and heat sinks now.</summary>
    public float FireRateNow()
    {
        if (variation != Overheat)
        {
            if (burnOut) return fireRate - 2.5f;
            // Heat shortens the interval on these guns: with a fireRate of 3 it goes from 6.5 cold
            // to 3 fully hot, and is 13 without a whole sink.
            return heatSinks >= 1f ? fireRate + 3.5f - 3.5f * heatUp : fireRate + 10f;
        }
        // Must come before the sink test: a burn-out started on the last sink leaves less than
        // one, and would otherwise fire at 13 instead of 0.5 for a fireRate of 3.
        if (burnOut && !altVersion) return fireRate - 2.5f;
        if (heatSinks < 1f) return fireRate + (altVersion ? 50f : 10f);
        if (heatUp < 0.5f) return fireRate;
        // Here heat lengthens the interval, starting from no change at half heat. With a fireRate
        // of 3, full heat gives 6.5 for nails and 35.5 for saws.
        return fireRate + (heatUp - 0.5f) * (altVersion ? 65f : 7f);
    }

    void UpdateBarrelGlow()
    {
        var intensity = heatUp > 0f ? heatUp * LightPerHeat : 0f;
        foreach (var light in barrelLights)
            if (light.Exists()) light.intensity = intensity;
        SetHeat(heatUp > 0f ? heatUp : 0f);
    }

    void AlternateFire()
    {
        if (variation == Overheat)
        {
            // Needs a whole sink and at least a tenth of full heat, and a running burn-out cannot
            // be restarted.
            if (burnOut || heatSinks < 1f || heatUp < BurnOutMinimumHeat || !CanAct) return;
            if (altVersion) SuperSaw();
            else StartBurnOut();
        }
        else if (variation == MagnetGun && !IsCopy)
        {
            // A click in a menu must not launch a magnet.
            if (!CanAct) return;
            if (wc!.naiMagnetCharge >= 1f) ShootMagnet();
            else Spawn(noAmmoSound);
        }
    }

    void StartBurnOut()
    {
        burnOut = true;
        // Drops whatever wait the last shot left.
        fireCooldown = 0f;
        heatSinks -= 1f;
        if (heatSteam.Exists()) heatSteam.Play();
        if (heatSteamAud.Exists()) heatSteamAud.Play();
        // Update has already worked out this frame's interval when Fire2 is handled, so the fast
        // one is set here and not a frame later.
        currentFireRate = fireRate - 2.5f;
    }

    void RecoverHeatSinks()
    {
        var rate = HeatSinkRecovery * Time.DeltaTime;
        // Nails refill up to 2. The saw version moves only when below 1, since MoveTowards would
        // pull a higher count down to 1.
        if (!altVersion) heatSinks = MathX.MoveTowards(heatSinks, FullHeatSinks, rate);
        else if (heatSinks < 1f) heatSinks = MathX.MoveTowards(heatSinks, FullSawHeatSinks, rate);
    }

    void Spawn(GameObject? template)
    {
        if (template.Exists()) Obj.Instantiate(template, Transform.Position, Quaternion.Identity);
    }

    /// <summary>Reached by name from the model's draw clip.</summary>
    public void CanShoot() => canShoot = true;

    public void SnapSound() => Spawn(snapSound);

    /// <summary>Answers the holder's "MaxCharge": the overheat gun's heat sinks fill.</summary>
    public void MaxCharge()
    {
        if (variation != Overheat) return;
        // As in RecoverHeatSinks, a saw count of 1 or more is left alone.
        if (!altVersion) heatSinks = FullHeatSinks;
        else if (heatSinks < 1f) heatSinks = FullSawHeatSinks;
    }

    /// <summary>The colour index of the variant: the overheat gun shows green and the magnet gun blue.</summary>
    public int CorrectVariation() => variation switch
    {
        0 => 1,
        1 => 0,
        _ => variation,
    };

    public static bool ShouldUpdateCosmetic() => true;
}
