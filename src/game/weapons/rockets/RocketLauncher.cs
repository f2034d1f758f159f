/*
 * Turns held buttons into rockets, cannonballs and freezes, frame by frame. Update first picks up
 * a cooldown left by another launcher, then runs the step for the variation, then PrimaryStep, and
 * tints the model last. Because the alternate step comes first, a cannonball fired in a frame sets
 * the cooldown that keeps a rocket from following it. The freeze budget, cannonball meter and
 * stored cooldown live in the shared WeaponCharges; cbCharge belongs to this launcher and is
 * dropped on disable. A copy, meaning a weapon with a delay, books its shots for later.
 */
namespace Morvantic;

/// <summary>
/// The rocket launcher of slot 5. Fire1 launches a rocket at the launcher's rate; Fire2 freezes and thaws
/// every player rocket on a shared budget (variation 0), or charges and fires a cannonball on a recharging
/// meter (1); variation 2 has no alternate fire. The cooldown survives a switch through the weapon charges.
/// </summary>
public sealed partial class RocketLauncher : Behaviour
{
    public const int Freeze = 0, CannonballGun = 1, Plain = 2;

    const float MinimumCooldown = 0.25f;
    const float FreezeBudget = 5f;
    const float CopyCooldown = 1f;
    const float ShotShake = 0.75f, ClunkShake = 0.25f;
    const float CannonballMinSpeed = 15f, CannonballFullSpeed = 150f;
    const float ChargeShakeDivisor = 50f;

    public int variation;
    public GameObject? rocket;
    public GameObject? clunkSound;
    public float rateOfFire = 1f;
    public float cooldown = MinimumCooldown;
    /// <summary>
    /// Set when enabling found no stored cooldown; Update then takes the first one that turns up.
    /// </summary>
    public bool lookingForValue;
    public AudioSource? aud;
    public Animator? anim;
    public WeaponIdentifier? wid;
    public Transform? shootPoint;
    public GameObject? muzzleFlash;

    /// <summary>The dial's fill: a bar scaled along its x by the freeze time or the cannonball charge.</summary>
    public Transform? timerMeter;

    /// <summary>The dial's hand, turned about its z.</summary>
    public Transform? timerArm;

    /// <summary>Parts lit in the variant's colour; their glow carries the tint's alpha.</summary>
    public MeshRenderer?[] variationColorables = [];
    public float[] colorablesTransparencies = [];
    public WeaponPos? wpos;
    public Vector3 defaultLocalPosition;
    public GameObject? timerFreezeSound, timerUnfreezeSound, timerTickSound, timerWindupSound;
    public AudioSource? currentTimerTickSound;
    /// <summary>
    /// The last meter reading checked for a quarter note: seconds of budget for the freeze
    /// variation, a 0 to 1 share for the cannonball.
    /// </summary>
    public float lastKnownTimerAmount;
    public Rigidbody? cannonBall;
    public AudioSource? chargeSound;
    /// <summary>
    /// How far the held ball is wound up, 0 to 1. It is separate from wc.rocketCannonballCharge,
    /// the meter that must be full before winding can start.
    /// </summary>
    public float cbCharge;

    public GunControl? gc;
    public WeaponCharges? wc;
    public CameraController? cc;
    public InputManager? inman;

    readonly MaterialPropertyBlock tintBlock = new();
    Color lastTint = Color.Clear;
    bool started;

    bool IsCopy => wid.Exists() && wid.delay != 0f;

    protected override void Start()
    {
        aud = GetComponent<AudioSource>();
        wid = GetComponent<WeaponIdentifier>();
        anim ??= GetComponentInChildren<Animator>(includeInactive: true);
        wpos = GetComponent<WeaponPos>();
        defaultLocalPosition = Transform.LocalPosition;
        colorablesTransparencies = new float[variationColorables.Length];
        Array.Fill(colorablesTransparencies, 1f);
        Bind();
        // Copies stay out, so the charges hold the launcher that owns the freeze sounds.
        if (variation == Freeze && !IsCopy && wc.Exists()) wc.rocketLauncher = this;
        started = true;
    }

    void Bind()
    {
        // Called from OnEnable as well as Start, because OnEnable comes first and already needs
        // wc. Fields that are not null keep their value.
        gc ??= GetComponentInParent<GunControl>(includeInactive: true);
        wc ??= MonoSingleton<WeaponCharges>.Instance;
        cc ??= MonoSingleton<CameraController>.Instance;
        inman ??= MonoSingleton<InputManager>.Instance;
    }

    protected override void OnEnable()
    {
        Bind();
        // rocketset marks a cooldown waiting to be taken, and clearing it gives it to one
        // launcher. The floor stops a switch from granting an instant shot: a stored 0 becomes
        // 0.25, a stored 0.7 stays.
        if (wc.Exists() && wc.rocketset)
        {
            wc.rocketset = false;
            cooldown = MathF.Max(wc.rocketcharge, MinimumCooldown);
        }
        else lookingForValue = true;
    }

    protected override void OnDisable()
    {
        if (wc.Exists())
        {
            wc.rocketcharge = cooldown;
            wc.rocketset = true;
        }
        cbCharge = 0f;
        if (chargeSound.Exists()) chargeSound.Stop();
        ResetWeaponPosition();
    }

    protected override void OnDestroy()
    {
        if (currentTimerTickSound.Exists()) Obj.Destroy(currentTimerTickSound.GameObject);
    }

    bool InputLocked => GameStateManager.Instance is { PlayerInputLocked: true };

    PlayerInput? Input => inman.Exists() ? inman.InputSource : null;

    protected override void Update()
    {
        // The steps below rely on this check and use wc with no test of their own.
        if (!started || !wc.Exists()) return;
        var tint = ColorBlindSettings.VariationColor(variation);
        var alpha = 1f;
        // Covers a switch in which this launcher was enabled before the old one was disabled:
        // OnEnable found nothing, and the old one's OnDisable has stored its cooldown since.
        if (wc.rocketset && lookingForValue)
        {
            wc.rocketset = false;
            lookingForValue = false;
            cooldown = MathF.Max(wc.rocketcharge, MinimumCooldown);
        }
        var input = Input;
        if (variation == Freeze) FreezeStep(input);
        else if (variation == CannonballGun)
        {
            // With the gun inactive or input locked the whole step is skipped, dial included, and
            // a charge under way is kept as it stands.
            if (gc.Exists() && gc.activated && !InputLocked && input is not null) CannonballStep(input);
            if (cbCharge > 0f) tint = Color.Lerp(tint, Color.Red, cbCharge);
            else alpha = wc.rocketCannonballCharge < 1f ? 0.5f : 1f;
        }
        PrimaryStep(input);
        Tint(tint, alpha);
    }

    void FreezeStep(PlayerInput? input)
    {
        // Thawing by hand needs budget left, just as freezing does. The duplicate test keeps one
        // press from toggling the shared flag twice, which would cancel itself out.
        if (wc!.rocketFreezeTime > 0f && input is not null && input.Fire2.WasPerformedThisFrame && !InputLocked && !(wid.Exists() && wid.duplicate)
            && gc.Exists() && gc.activated)
        {
            if (wc.rocketFrozen) UnfreezeRockets();
            else FreezeRockets();
        }
        ShowDial(wc.rocketFreezeTime / FreezeBudget);
        if (wc.rocketFreezeTime != lastKnownTimerAmount && !IsCopy)
        {
            QuarterSound(wc.rocketFreezeTime / FreezeBudget, lastKnownTimerAmount / FreezeBudget, 0.6f, 1f);
            lastKnownTimerAmount = wc.rocketFreezeTime;
        }
        if (wc.rocketFreezeTime <= 0f && currentTimerTickSound.Exists()) Obj.Destroy(currentTimerTickSound.GameObject);
        // Runs from 0.8 on a full budget to 1.4 on an empty one; 2.5 seconds left gives 1.1.
        if (currentTimerTickSound.Exists()) currentTimerTickSound.pitch = 0.8f + 0.6f * (1f - wc.rocketFreezeTime / FreezeBudget);
    }

    void CannonballStep(PlayerInput input)
    {
        // Read afresh from the shared meter, so once one launcher has fired and zeroed it, another
        // in mid-charge falls to the release branch and fires too.
        var charge = wc!.rocketCannonballCharge;
        ShowDial(charge);
        if (charge != lastKnownTimerAmount && !IsCopy)
        {
            QuarterSound(charge, lastKnownTimerAmount, 1.6f, charge < 1f ? 0.5f : 1f);
            lastKnownTimerAmount = charge;
        }
        if (cooldown > 0f) return;
        // Winding needs Fire2 held and a full meter. A fresh press of Fire1 ends it and throws the
        // ball, just as letting go would.
        if (Held(input.Fire2) && !input.Fire1.WasPerformedThisFrame && charge >= 1f)
        {
            if (!IsCopy && chargeSound.Exists())
            {
                if (!chargeSound.IsPlaying) chargeSound.Play();
                chargeSound.pitch = cbCharge + 0.5f;
            }
            // Takes one second of holding to reach 1.
            cbCharge = MathX.MoveTowards(cbCharge, 1f, Time.DeltaTime);
            ApplyCannonballChargeShake(cbCharge);
            ShowDial(cbCharge);
        }
        else if (cbCharge > 0f)
        {
            if (chargeSound.Exists()) chargeSound.Stop();
            if (IsCopy)
            {
                After(wid!.delay, ShootCannonball);
                // Keeps the copy from booking a second ball while this one is pending. cbCharge is
                // not cleared here, because ShootCannonball still needs it for the speed.
                cooldown = CopyCooldown;
            }
            else ShootCannonball();
            wc.rocketCannonballCharge = 0f;
        }
    }

    void PrimaryStep(PlayerInput? input)
    {
        if (cooldown > 0f)
        {
            // Counts down before input is looked at, so the wait runs out even while input is
            // locked. The frame that reaches 0 still returns; the next one can fire.
            cooldown = MathX.MoveTowards(cooldown, 0f, Time.DeltaTime);
            return;
        }
        if (input is null || !Held(input.Fire1) || !gc.Exists() || !gc.activated || InputLocked) return;
        if (IsCopy)
        {
            After(wid!.delay, Shoot);
            cooldown = CopyCooldown;
        }
        else Shoot();
    }

    /// <summary>
    /// WasPerformedThisFrame catches a tap pressed and let go within one frame, which IsPressed
    /// alone could miss.
    /// </summary>
    static bool Held(InputActionState action) => action.IsPressed || action.WasPerformedThisFrame;

    void ShowDial(float fill)
    {
        // The hand runs backwards, from 360 degrees at empty to 0 at full, so a quarter fill
        // stands at 270.
        if (timerArm.Exists()) timerArm.LocalRotation = MathX.Euler(0f, 0f, MathX.Lerp(360f, 0f, fill));
        if (timerMeter.Exists()) timerMeter.LocalScale = new Vector3(MathX.Clamp01(fill), 1f, 1f);
    }

    // One rising note for the highest quarter of the meter passed on the way up.
    void QuarterSound(float now, float before, float basePitch, float volume)
    {
        // Searches from the top, so a jump over several marks gives one note. Going from 0.2 to
        // 0.6 passes 0.25 and 0.5 and plays n = 2, for the freeze meter at pitch 0.2 + 0.6 = 0.8.
        // A falling meter matches nothing.
        for (var n = 4; n >= 1; n--)
        {
            if (!(now >= n * 0.25f && before < n * 0.25f)) continue;
            if (timerWindupSound.Exists() && Obj.Instantiate(timerWindupSound, Transform.Position, Quaternion.Identity).GetComponent<AudioSource>() is { } windup)
            {
                windup.pitch = n * 0.1f + basePitch;
                windup.volume *= volume;
            }
            return;
        }
    }

    void Tint(Color tint, float alpha)
    {
        var shown = tint.WithAlpha(alpha);
        // Renderers are rewritten on a change only. Alpha is part of the comparison, so the
        // cannonball meter filling up is noticed although the tint stays the same.
        if (shown == lastTint) return;
        lastTint = shown;
        for (var i = 0; i < variationColorables.Length; i++)
        {
            if (variationColorables[i] is not { } r || !r.Exists()) continue;
            var glow = alpha * (i < colorablesTransparencies.Length ? colorablesTransparencies[i] : 1f);
            tintBlock.Clear();
            tintBlock.color = tint * 0.4f;
            tintBlock.emission = tint * (1.6f * glow);
            r.SetPropertyBlock(tintBlock);
        }
    }

    public bool ShouldApplyCosmeticColor() => true;
}
