/*
 * Runs the hammer's controls, gauge and moving parts. Each Update reads the overheat, handles
 * Fire2, moves the speed gauge and its tier, then starts or releases a charge; a release with
 * enough charge calls Impact, which uses the tier just worked out. Tremble, RunMotor and
 * LateUpdate turn the same charge and gauge values into shaking, sound and the pose of head and
 * needle. OnEnable resets this state at every draw, but the overheat is held in WeaponCharges and
 * so isn't reset with it.
 */
namespace Morvantic;

/// <summary>
/// The impact hammer, the shotgun slot's other weapon: hold Fire1 to pull the motor-driven head back and let
/// go to swing. The blow grows with the player's own speed in three tiers; a projectile or grenade in front
/// is batted away as a fast shot instead. Fire2 loads a pump shell that turns the next swing into a blast;
/// the heaviest tier overheats the hammer for six seconds.
/// </summary>
public sealed partial class ShotgunHammer : Behaviour
{
    public const float OverheatCooldownDuration = 6f;

    const float ReadyAfterDraw = 0.5f;
    const float SwingCooldown = 0.5f;
    /// <summary>
    /// At a charge rate of 2 per second, Fire1 must be held for 0.375 seconds before a release
    /// swings.
    /// </summary>
    const float SwingThreshold = 0.75f;
    const float ChargeRate = 2f;
    const float SpeedForFullGauge = 60f;
    const float GaugeRate = 2f;
    const float PulledGaugeCap = 0.5f;
    /// <summary>
    /// Against a full gauge of 60, tier 1 starts above a speed of 19.8 and tier 2 above 39.6.
    /// </summary>
    const float TierTwoAbove = 0.66f, TierOneAbove = 0.33f;
    const float TierDropDelay = 0.5f;
    const float PullBack = 0.65f;
    const float CoolingNeedleScale = 7f;
    const float MotorRate = 2f;
    const float PullFadeRate = 10f;

    static readonly int CooldownHash = Animator.StringToHash("Cooldown");

    public WeaponIdentifier? wid;
    public GunControl? gc;
    public WeaponCharges? wc;
    public NewMovement? nmov;
    public CameraController? cam;
    public Animator? anim;
    public InputManager? inman;
    public int hitMask = LayerMaskDefaults.Get(LMD.EnemiesAndEnvironment);

    public Transform? modelTransform;
    public Transform? hammerPullable;
    public Transform? meterHand;
    public MeshRenderer? meter;

    /// <summary>The dial's glowing face for each tier.</summary>
    public Color[] meterEmissives = [];
    public MeshRenderer? secondaryMeter;
    public Color defaultMeterColor = Color.White;

    public AudioSource? hammerPullSound, motorSound, hitSound, hitStopLoopSound, hitStopExitSound, cooldownLoopSound;
    public AudioClip? enemyHitImpactSound, pump1Sound, pump2Sound;
    public GameObject?[] hitImpactParticle = [];
    public GameObject? pumpExplosion, overPumpExplosion, hitscan;

    public bool isPumped;
    public bool chargingSwing;
    public bool gunReady;
    public bool forceWeakHit;
    public float pulledOut;
    public float swingCharge;
    public float hammerCooldown;
    /// <summary>
    /// The gauge from 0 to 1, which lags behind the player's speed; storedSpeed is the same value
    /// scaled back to speed, so 0.5 here is 30 there.
    /// </summary>
    public float currentSpeed;
    public float storedSpeed;
    public float internalCooldown;
    public float tierDownTimer;
    public int tier;
    public EnemyIdentifier? hitEnemy;
    public Transform? hitTarget;
    public Vector3 hitPosition;
    public Vector3 currentDirection;
    public bool animatorCooling;
    /// <summary>
    /// True only while ImpactRoutine holds gun control off, so nobody else's deactivation is undone
    /// by mistake.
    /// </summary>
    public bool disabledGunControlForHitStop;

    Routine? impactRoutine;
    Vector3 defaultModelPosition, hammerDefaultPosition;
    readonly MaterialPropertyBlock dialBlock = new();
    readonly MaterialPropertyBlock indicatorBlock = new();

    protected override void Awake()
    {
        Configure(hitSound);
        Configure(hitStopLoopSound);
        Configure(hitStopExitSound);
        // Rest positions are recorded once; Tremble and LateUpdate offset from them, so the shake
        // and pull never add up from frame to frame.
        if (modelTransform.Exists()) defaultModelPosition = modelTransform.LocalPosition;
        if (hammerPullable.Exists()) hammerDefaultPosition = hammerPullable.LocalPosition;
    }

    /// <summary>Makes a source flat: heard alike wherever the player stands, past every filter.</summary>
    public static void Configure(AudioSource? src)
    {
        if (!src.Exists()) return;
        src.spatialBlend = 0f;
        src.bypassEffects = true;
        // Heard through the hit stop's frozen time as well.
        src.ignoreListenerPause = true;
    }

    /// <summary>
    /// Fills only references that are still null, so ones set beforehand stay, and a lookup that
    /// found nothing is tried again at the next enable.
    /// </summary>
    void Bind()
    {
        wid ??= GetComponent<WeaponIdentifier>();
        gc ??= GetComponentInParent<GunControl>(includeInactive: true);
        wc ??= MonoSingleton<WeaponCharges>.Instance;
        nmov ??= MonoSingleton<NewMovement>.Instance;
        cam ??= MonoSingleton<CameraController>.Instance;
        anim ??= GetComponentInChildren<Animator>(includeInactive: true);
        inman ??= MonoSingleton<InputManager>.Instance;
    }

    protected override void OnEnable()
    {
        Bind();
        // hammerCooldown isn't among these, so switching weapons doesn't clear the wait after a
        // swing.
        currentSpeed = storedSpeed = pulledOut = swingCharge = tierDownTimer = 0f;
        isPumped = chargingSwing = gunReady = false;
        tier = 0;
        impactRoutine = null;
        SetIndicator(defaultMeterColor);
        // Forced because the tier is already 0 here and the gauge empty: without a change of tier
        // the dial wouldn't be repainted.
        UpdateMeter(force: true);
        hammerPullSound?.Stop();
        motorSound?.Stop();
        // Kept in step with the animator's flag below. If the hammer is still overheated, the next
        // Update sees a difference and sets both again.
        animatorCooling = false;
        anim?.SetBool(CooldownHash, false);
    }

    protected override void OnDisable()
    {
        // A disable in mid hit stop would otherwise leave gun control off, as the routine may not
        // get to its own restore.
        if (disabledGunControlForHitStop && gc.Exists())
        {
            gc.activated = true;
            disabledGunControlForHitStop = false;
        }
        hitStopLoopSound?.Stop();
    }

    bool InputLocked => GameStateManager.Instance is { PlayerInputLocked: true };

    protected override void Update()
    {
        if (!gc.Exists() || !gc.activated || !inman.Exists() || inman.InputSource is not { } input) return;
        // With the cheat on or no charges object, the hammer never counts as overheated.
        internalCooldown = MORVANTIC.Cheats.NoWeaponCooldown.NoCooldown || !wc.Exists() ? 0f : wc.hammerOverheatCooldown;
        var cooling = internalCooldown > 0f;
        if (cooling != animatorCooling)
        {
            animatorCooling = cooling;
            anim?.SetBool(CooldownHash, cooling);
        }
        // A click meant for a menu or a button on screen is not a swing or a pump.
        if ((input.Fire1.WasPerformedThisFrame || input.Fire2.WasPerformedThisFrame) && World.Current is { UI.IsPointerOverUI: true }) return;
        var locked = InputLocked;
        if (!locked && input.Fire2.WasPerformedThisFrame && !cooling && !isPumped) Pump();
        // Runs before the release check, so a swing this frame uses this frame's tier.
        UpdateGauge(cooling);
        if (!locked && input.Fire1.WasPerformedThisFrame && gunReady && !chargingSwing && !cooling && hammerCooldown <= 0f)
        {
            chargingSwing = true;
            if (hammerPullSound.Exists() && !hammerPullSound.IsPlaying) hammerPullSound.Play();
        }
        // The IsPressed test catches a button let go during a frame in which Update returned early
        // and missed the cancel.
        if (chargingSwing && (input.Fire1.WasCanceledThisFrame || !input.Fire1.IsPressed))
        {
            chargingSwing = false;
            // A short hold or locked input drops the charge and goes back to idle without a
            // cooldown.
            if (swingCharge >= SwingThreshold && !locked) Impact();
            else anim?.Play("Idle", 0, 0f);
            swingCharge = 0f;
        }
        Tremble();
        RunMotor(cooling);
        if (cooldownLoopSound.Exists())
        {
            if (internalCooldown > 0.1f)
            {
                if (!cooldownLoopSound.IsPlaying) cooldownLoopSound.Play();
                // Fades with the overheat: 0.7 at six seconds, 0.35 at three.
                cooldownLoopSound.volume = 0.7f * internalCooldown / OverheatCooldownDuration;
            }
            else if (cooldownLoopSound.IsPlaying) cooldownLoopSound.Stop();
        }
        if (hammerCooldown > 0f) hammerCooldown = MathF.Max(0f, hammerCooldown - Time.DeltaTime);
        // Seconds since the draw; a swing can't start to charge until this reaches half a second.
        pulledOut += Time.DeltaTime;
        if (pulledOut >= ReadyAfterDraw) gunReady = true;
    }

    void UpdateGauge(bool cooling)
    {
        // Overheating pulls the gauge towards zero, so the tier falls as well. At 2 per second a
        // full gauge takes half a second to empty.
        var target = cooling || !nmov.Exists() ? 0f : MathF.Min(1f, nmov.rb.Velocity.Length() / SpeedForFullGauge);
        // Half a gauge lies between the two thresholds, so being pulled by the hook can hold tier
        // 1 but not build up tier 2.
        if (HookArm.Instance is { beingPulled: true }) target = MathF.Min(target, PulledGaugeCap);
        currentSpeed = MathX.MoveTowards(currentSpeed, target, GaugeRate * Time.DeltaTime);
        storedSpeed = currentSpeed * SpeedForFullGauge;
        UpdateMeter(force: false);
    }

    /// <summary>Takes the tier from the speed gauge; a lower tier follows only half a second late.</summary>
    public void UpdateMeter(bool force)
    {
        var candidate = currentSpeed > TierTwoAbove ? 2 : currentSpeed > TierOneAbove ? 1 : 0;
        var changed = false;
        // Rising or holding takes effect at once and restarts the timer, which therefore measures
        // how long the gauge has been below the current tier. A brief loss of speed, such as a
        // bump just before the blow, keeps the higher tier.
        if (candidate >= tier)
        {
            tierDownTimer = 0f;
            changed = candidate != tier;
            tier = candidate;
        }
        else if (tierDownTimer > TierDropDelay)
        {
            changed = true;
            tier = candidate;
        }
        if ((changed || force) && meter.Exists() && tier < meterEmissives.Length)
        {
            dialBlock.emission = meterEmissives[tier];
            meter.SetPropertyBlock(dialBlock, 1);
        }
        tierDownTimer += Time.DeltaTime;
    }

    void Tremble()
    {
        if (chargingSwing)
        {
            // Reaches full charge after half a second and stays there until Fire1 is released.
            swingCharge = MathX.MoveTowards(swingCharge, 1f, ChargeRate * Time.DeltaTime);
            // The shake grows with the charge to a radius of 1/30 of a unit, or 1/15 with a pump
            // loaded.
            if (modelTransform.Exists()) modelTransform.LocalPosition = defaultModelPosition + Rng.InsideUnitSphere * (swingCharge / (isPumped ? 15f : 30f));
            if (hammerPullSound.Exists())
            {
                hammerPullSound.volume = swingCharge * (currentSpeed * 0.8f + 0.2f);
                hammerPullSound.pitch = swingCharge * 0.25f + currentSpeed * 0.5f + 0.75f;
            }
            return;
        }
        if (modelTransform.Exists()) modelTransform.LocalPosition = defaultModelPosition;
        if (!hammerPullSound.Exists() || !hammerPullSound.IsPlaying) return;
        // The pull sound fades out within a tenth of a second rather than being cut, and stops
        // once nearly silent.
        hammerPullSound.volume = MathX.MoveTowards(hammerPullSound.volume, 0f, PullFadeRate * Time.DeltaTime);
        if (hammerPullSound.volume <= 0.01f) hammerPullSound.Stop();
    }

    void RunMotor(bool cooling)
    {
        if (!motorSound.Exists()) return;
        // Volume follows the gauge up to 0.5, and falls to silence during an overheat; below 0.01
        // the source is paused so it can pick up again where it left off.
        motorSound.volume = MathX.MoveTowards(motorSound.volume, cooling ? 0f : currentSpeed * 0.5f, MotorRate * Time.DeltaTime);
        motorSound.pitch = currentSpeed * 1.5f + 0.5f;
        if (motorSound.volume <= 0.01f)
        {
            if (motorSound.IsPlaying) motorSound.Pause();
        }
        else if (!motorSound.IsPlaying) motorSound.Play();
    }

    protected override void LateUpdate()
    {
        // Done in LateUpdate so the pull is applied over whatever the animation did to the head; a
        // full charge moves it 0.65 down its parent's Y axis.
        if (hammerPullable.Exists()) hammerPullable.LocalPosition = hammerDefaultPosition - Vector3.UnitY * (PullBack * swingCharge);
        if (meterHand.Exists()) meterHand.LocalRotation = MathX.Euler(0f, coolingNeedle(), -90f);
    }

    /// <summary>The needle's angle: the speed gauge, or the overheat draining away.</summary>
    public float coolingNeedle()
    {
        // An empty gauge gives 170 degrees and a full one -30. A fresh overheat starts at 6 / 7,
        // about -1.4 degrees, and swings back towards 170 as it drains.
        var v = internalCooldown > 0f ? internalCooldown / CoolingNeedleScale : currentSpeed;
        return 170f - 200f * v;
    }

    /// <summary>Loads a pump shell: the next swing blows up where it lands.</summary>
    public void Pump()
    {
        // Checks nothing itself; Update makes sure that the hammer isn't overheated or already
        // loaded.
        isPumped = true;
        anim?.Play("Pump", 0, 0f);
        PlayAtCamera(pump1Sound);
        SetIndicator(Color.Red);
    }

    /// <summary>
    /// Called when a blast goes off and also after a batted shot, which uses up the pump without a
    /// blast.
    /// </summary>
    public void ClearPump()
    {
        isPumped = false;
        SetIndicator(defaultMeterColor);
    }

    public void Pump2Sound() => PlayAtCamera(pump2Sound);

    public void StartOverheat()
    {
        // Update reads this value back each frame, so without a charges object there is no
        // overheat at all.
        if (wc.Exists()) wc.hammerOverheatCooldown = OverheatCooldownDuration;
    }

    /// <summary>The charges' "MaxCharge": the overheat ends at once.</summary>
    public void MaxCharge()
    {
        if (wc.Exists()) wc.hammerOverheatCooldown = 0f;
    }

    void SetIndicator(Color colour)
    {
        if (!secondaryMeter.Exists()) return;
        indicatorBlock.color = colour * 0.3f;
        indicatorBlock.emission = colour * 1.5f;
        secondaryMeter.SetPropertyBlock(indicatorBlock);
    }

    /// <summary>
    /// Unlike PlayEnemySound, this leaves the source where the camera was, and it doesn't pass
    /// through Configure.
    /// </summary>
    void PlayAtCamera(AudioClip? clip)
    {
        if (clip is null) return;
        var at = cam.Exists() ? cam.Transform.Position : Transform.Position;
        var go = new GameObject("Hammer Pump");
        go.Transform.Position = at;
        var src = go.AddComponent<AudioSource>();
        src.clip = clip;
        src.Play();
        go.AddComponent<RemoveOnTime>().time = clip.Length + 0.1f;
    }
}
