/*
 * Holds the revolver's state and runs its frame: Update refills the timers, refreshes the
 * piercer's screen, reads input, then updates the charge glow and the panels. Three gates decide
 * what may happen: shootReady follows the shot timer, pierceReady follows pierceCharge, and
 * gunReady waits for the animation. ReadInput chooses between Fire, Charge and ThrowCoin. Charge
 * that must outlast a weapon switch lives in the shared WeaponCharges, where OnDisable saves the
 * piercer's battery and OnEnable reads it back. A dual-wield copy runs the same code, but acts
 * after its delay and spends no shared coin or twirl charge.
 */
namespace Morvantic;

/// <summary>
/// The revolvers of slot 1. Fire1 fires a beam whenever the shot timer and the clip's ready event allow;
/// Fire2 charges the piercer's piercing beam (variation 0), throws a coin (1) or spins the twirl up (2).
/// The component runs only while its weapon is held, and re-arms on every draw.
/// </summary>
public sealed partial class Revolver : Behaviour
{
    public const int Piercer = 0, CoinGun = 1, Twirl = 2;

    const float ShotRefillPerSecond = 200f;
    const float PierceRefillPerSecond = 40f;
    const float CoinRearmPerSecond = 480f;
    /// <summary>
    /// Holding Fire2 fills the piercer's shot in 100 / 175 = 0.57 seconds. The twirl takes 0.71
    /// seconds to fill, but reaches its first usable level of 25 after 0.18.
    /// </summary>
    const float PierceChargePerSecond = 175f;
    const float TwirlChargePerSecond = 140f;
    const float Full = 100f;
    const float ChargeRumbleDivisor = 250f;
    const float CoinCost = 100f;
    const float TwirlShotCost = 100f, AltTwirlShotCost = 300f;
    const float TwirlShotThreshold = 25f;
    const float SlowPickupSeconds = 2f;

    static readonly int SpinningId = Animator.StringToHash("Spinning");
    static readonly int TwirlSpeedId = Animator.StringToHash("TwirlSpeed");

    public int gunVariation;
    public bool altVersion;

    public InputManager? inman;
    public WeaponIdentifier? wid;
    public Camera? cam;
    public GameObject? camObj;
    public CameraController? cc;
    public NewMovement? nmov;
    public RevolverCylinder? cylinder;
    public GunControl? gc;
    public Animator? anim;
    public WeaponCharges? wc;
    public WeaponPos? wpos;

    public AudioSource? gunAud;
    public AudioSource? superGunAud;
    public AudioSource? screenAud;
    public AudioSource? ceaud;
    public Light? celight;
    public AudioClip?[] gunShots = [];
    public AudioClip?[] superGunShots = [];
    public AudioClip? chargedSound;
    public AudioClip? chargingSound;
    public int currentGunShot;

    public Transform? kickBackPos;
    public GameObject? gunBarrel;

    /// <summary>
    /// Runs from 0 to 100, and only while shootReady is false.
    /// </summary>
    public float shootCharge;
    public bool shootReady = true;
    /// <summary>
    /// The piercer's battery, from 0 to 100. On the other two variations it is only the short pause
    /// after a coin or a twirl shot.
    /// </summary>
    public float pierceCharge;
    public bool pierceReady = true;
    /// <summary>
    /// The shot being built by holding Fire2, clamped to 0 and 100 so that the exact tests against
    /// both ends hold.
    /// </summary>
    public float pierceShotCharge;
    public bool chargingPierce;
    /// <summary>
    /// A local reading of the shared charge. Spending goes to WeaponCharges, since CheckCoinCharges
    /// overwrites this value.
    /// </summary>
    public float coinCharge = 400f;
    /// <summary>
    /// Only ReadyGun sets this; shooting, punching, drawing and putting away clear it.
    /// </summary>
    public bool gunReady;

    public GameObject? revolverBeam;
    public GameObject? revolverBeamSuper;
    public GameObject? coin;
    public GameObject? chargeEffect;
    public GameObject? twirlShotSound;

    public MeshRenderer? screenMR;
    public MaterialPropertyBlock? screenProps;
    public Texture2D? batteryFull, batteryMid, batteryLow;
    public Texture2D?[] batteryCharges = [];

    public Image?[] coinPanels = [];

    public Transform? twirlBone;
    public SpriteRenderer? twirlSprite;
    public float twirlLevel;
    public float latestTwirlRotation;
    public bool twirlRecovery;

    public float recoilFOV;

    /// <summary>A hit record that nothing fills; the secondary revolver and impact particles read it.</summary>
    public RaycastHit hit;

    /// <summary>
    /// Update and LateUpdate wait for this, because Start looks up the parts they use.
    /// </summary>
    bool started;

    /// <summary>
    /// A nonzero delay marks a copy. True also means wid exists, which the delayed calls rely on.
    /// </summary>
    bool IsCopy => wid.Exists() && wid.delay != 0f;

    protected override void Start()
    {
        inman = MonoSingleton<InputManager>.Instance;
        wid = GetComponent<WeaponIdentifier>();
        cc = MonoSingleton<CameraController>.Instance;
        if (cc.Exists())
        {
            cam = cc.GetComponent<Camera>();
            camObj = cc.GameObject;
        }
        nmov = MonoSingleton<NewMovement>.Instance;
        cylinder = GetComponentInChildren<RevolverCylinder>(includeInactive: true);
        gc = GetComponentInParent<GunControl>(includeInactive: true);
        anim = GetComponentInChildren<Animator>(includeInactive: true);
        wc ??= MonoSingleton<WeaponCharges>.Instance;
        wpos = GetComponent<WeaponPos>();
        // With no kick-back point assigned, the parent's first child serves, and its audio source
        // plays the charged shots.
        if (!kickBackPos.Exists() && Transform.Parent is { ChildCount: > 0 } parent) kickBackPos = parent.GetChild(0);
        if (kickBackPos.Exists()) superGunAud = kickBackPos.GetComponent<AudioSource>();
        gunAud = GetComponent<AudioSource>();
        // The piercer's sounds come from its screen mesh, those of the other variations from the
        // panel canvas.
        screenAud = gunVariation == Piercer && screenMR.Exists() ? screenMR.GetComponent<AudioSource>() : GetComponentInChildren<Canvas>(includeInactive: true)?.GetComponent<AudioSource>();
        gunReady = false;
        shootReady = false;
        pierceReady = false;
        shootCharge = 0f;
        pierceShotCharge = 0f;
        // The piercer becomes ready, with its charged sound, on the next frame.
        pierceCharge = Full;
        if (chargeEffect.Exists())
        {
            ceaud = chargeEffect.GetComponent<AudioSource>();
            celight = chargeEffect.GetComponent<Light>();
        }
        if (gunVariation == Piercer && screenAud.Exists())
        {
            screenAud.clip = chargingSound;
            screenAud.loop = true;
            screenAud.pitch = 1f;
            screenAud.volume = 0.25f;
            screenAud.Play();
        }
        // Start runs after the first OnEnable and has just overwritten the charge read there, so a
        // piercer copy takes the shared value again.
        if (IsCopy && gunVariation == Piercer && wc.Exists()) pierceCharge = wc.rev0charge;
        started = true;
    }

    protected override void OnEnable()
    {
        wc ??= MonoSingleton<WeaponCharges>.Instance;
        // Refill sees the full timer on the next update and sets shootReady, so a wait cut short
        // by a weapon switch is not resumed.
        shootCharge = Full;
        if (gunVariation != Piercer)
        {
            // Coin and twirl charge is shared and read by CheckCoinCharges, so only the short
            // pause needs resetting here.
            pierceCharge = Full;
            pierceReady = true;
            CheckCoinCharges();
        }
        else if (wc.Exists()) pierceCharge = wc.rev0charge;
        if (wc.Exists())
        {
            wc.rev2alt = gunVariation == Twirl && altVersion;
            if (altVersion && anim.Exists()) anim.SetBool("SlowPickup", wc.revaltpickupcharges[gunVariation] > 0f);
        }
        screenProps ??= new MaterialPropertyBlock();
        // Starting from the renderer's present block keeps its other properties when the emission
        // is changed and the block is sent back.
        if (screenMR.Exists()) screenMR.GetPropertyBlock(screenProps);
        screenPropertyBlockDirty = true;
        // The draw clip's ready event gives the gun back.
        gunReady = false;
    }

    /// <summary>
    /// The battery level survives the switch through WeaponCharges, but a half-built shot is lost.
    /// </summary>
    protected override void OnDisable()
    {
        wc ??= MonoSingleton<WeaponCharges>.Instance;
        if (gunVariation == Piercer && wc.Exists())
        {
            wc.rev0alt = altVersion;
            wc.rev0charge = pierceCharge;
        }
        pierceShotCharge = 0f;
        gunReady = false;
    }

    /// <summary>
    /// Refill comes first so that a timer ending this frame allows a shot in the same frame. The
    /// panels come after the input, so charge just spent shows at once.
    /// </summary>
    protected override void Update()
    {
        if (!started) return;
        Refill();
        if (gunVariation == Piercer) UpdatePiercerScreen();
        if (CanAct) ReadInput();
        UpdateChargeGlow();
        if (gunVariation != Piercer) CheckCoinCharges();
        else ApplyScreen();
    }

    // No weapon acts while the holder is holstered or player input is locked (a pause, a menu).
    bool CanAct => gc.Exists() && gc.activated && !(GameStateManager.Instance is { PlayerInputLocked: true });

    /// <summary>
    /// Both timers stop exactly at Full, which the equality tests elsewhere depend on.
    /// </summary>
    void Refill()
    {
        if (!shootReady)
        {
            shootCharge = MathF.Min(shootCharge + ShotRefillPerSecond * Time.DeltaTime, Full);
            if (shootCharge >= Full) shootReady = true;
        }
        if (gunVariation == Piercer && MORVANTIC.Cheats.NoWeaponCooldown.NoCooldown) pierceCharge = Full;
        // Leaving early when ready makes the charged sound below play once for each refill.
        if (pierceReady) return;
        var rate = gunVariation == Piercer ? PierceRefillPerSecond * (altVersion ? 0.5f : 1f) : CoinRearmPerSecond;
        pierceCharge = MathF.Min(pierceCharge + rate * Time.DeltaTime, Full);
        if (pierceCharge < Full) return;
        pierceReady = true;
        if (gunVariation == Piercer && screenAud.Exists())
        {
            screenAud.clip = chargedSound;
            screenAud.loop = false;
            screenAud.volume = 0.35f;
            screenAud.pitch = Rng.Range(1f, 1.1f);
            screenAud.Play();
        }
    }

    /// <summary>
    /// The coin gun is handled first and returns, so a coin may be thrown while gunReady is still
    /// false; its beams, and both fire modes of the other variations, need the gate open.
    /// </summary>
    void ReadInput()
    {
        var input = inman.Exists() ? inman.InputSource : null;
        if (input is null) return;
        var fireHeld = Held(input.Fire1);
        var cheatCombo = inman!.PerformingCheatMenuCombo();
        if (gunVariation == CoinGun)
        {
            // A coin needs the pause to be over and 100 shared charge; a charge of 400 allows four
            // throws. When both buttons count in one frame, the coin wins.
            if (input.Fire2.WasPerformedThisFrame && pierceReady && coinCharge >= CoinCost)
            {
                if (cc.Exists()) cc.StopShake();
                if (!IsCopy && wc.Exists()) wc.rev1charge -= CoinCost;
                if (IsCopy)
                {
                    // The gate closes at the press, because ThrowCoin closes it only once the
                    // delay has passed.
                    pierceReady = false;
                    pierceCharge = 0f;
                    After(wid!.delay, ThrowCoin);
                }
                else ThrowCoin();
            }
            else if (gunReady && !cheatCombo && fireHeld && shootReady)
            {
                Fire(1);
                if (ceaud.Exists() && ceaud.volume != 0f) ceaud.volume = 0f;
            }
            return;
        }
        if (!gunReady) return;
        // The piercer needs a complete charge, the twirl only its first level: at 30 the twirl can
        // fire with one ricochet, while a piercer at 99 cannot.
        var charged = gunVariation == Piercer ? pierceShotCharge == Full : pierceShotCharge >= TwirlShotThreshold;
        // Releasing Fire2 or holding Fire1 lets a charged shot go. Below the needed charge,
        // chargingPierce holds back the normal beam, so Fire1 held together with Fire2 fires as
        // soon as the charge suffices.
        if ((input.Fire2.WasCanceledThisFrame || !cheatCombo && fireHeld) && shootReady && charged) Fire(2);
        else if (!cheatCombo && fireHeld && shootReady && !chargingPierce) Fire(1);
        else Charge(input);
    }

    // A tap shorter than a frame is over before the update reads it, and still counts as a press.
    static bool Held(InputActionState action) => action.IsPressed || action.WasPerformedThisFrame;

    /// <summary>
    /// Builds the shot while Fire2 is held and affordable, and otherwise drains it at the same
    /// rate: a piercer let go at 70 is back at zero after 0.4 seconds.
    /// </summary>
    void Charge(PlayerInput input)
    {
        var rate = gunVariation == Piercer ? PierceChargePerSecond : TwirlChargePerSecond;
        // The twirl asks only for enough shared charge, while the piercer needs its shot timer and
        // battery ready throughout the hold.
        var enough = gunVariation == Twirl ? coinCharge >= (altVersion ? AltTwirlShotCost : TwirlShotCost) : shootReady && pierceReady;
        if (Held(input.Fire2) && enough)
        {
            // A new spin starts from zero, but a press during the spin-down keeps the angle so the
            // gun does not jump.
            if (!chargingPierce && !twirlRecovery) latestTwirlRotation = 0f;
            chargingPierce = true;
            pierceShotCharge = MathF.Min(pierceShotCharge + rate * Time.DeltaTime, Full);
            return;
        }
        // Set only on the frame charging stops; setting it on each idle frame would keep the twirl
        // from coming to rest.
        if (chargingPierce) twirlRecovery = true;
        chargingPierce = false;
        pierceShotCharge = MathF.Max(pierceShotCharge - rate * Time.DeltaTime, 0f);
    }

    void Fire(int shotType)
    {
        // A copy closes the shot gate now, since Shoot runs only after the delay and a held button
        // would otherwise queue a shot each frame.
        if (IsCopy)
        {
            shootReady = false;
            shootCharge = 0f;
            After(wid!.delay, shotType == 1 ? DelayedShoot : DelayedShoot2);
            return;
        }
        Shoot(shotType);
    }

    /// <summary>
    /// Scales the light, effect, sound and rumble with the shot's charge, and runs even when input
    /// is blocked.
    /// </summary>
    void UpdateChargeGlow()
    {
        if (celight.Exists()) celight.Enabled = pierceShotCharge != 0f;
        if (celight.Exists() && pierceShotCharge != 0f) celight.range = pierceShotCharge * 0.01f;
        if (gunVariation == Piercer && chargeEffect.Exists())
        {
            // A full charge gives a scale of 2 and a pitch of 0.5. The twirl's pitch is set in
            // LateUpdate instead.
            chargeEffect.Transform.LocalScale = Vector3.One * (pierceShotCharge * 0.02f);
            if (ceaud.Exists()) ceaud.pitch = pierceShotCharge * 0.005f;
        }
        if (gunVariation == CoinGun || !ceaud.Exists()) return;
        // Volume rises from 0.25 at no charge to 0.75 at full, and the rumble multiplier from 0 to
        // 100 / 250 = 0.4.
        ceaud.volume = 0.25f + pierceShotCharge * 0.005f;
        if (RumbleManager.Instance is { } rumble)
            rumble.SetVibrationTracked(RumbleProperties.RevolverCharge, ceaud.GameObject).intensityMultiplier = pierceShotCharge / ChargeRumbleDivisor;
    }
}
