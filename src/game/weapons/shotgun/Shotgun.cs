/*
 * Holds the shotgun's state and turns input into its actions. Update reads input, then cools the
 * heat sink and redraws the meter, and those two go on while input is locked. gunReady is the
 * gate: Act clears it before running or booking an action, and ReadyGun, raised by the clip, sets
 * it again. A core throw spans frames, with Charge building grenadeForce and grenadeVector until
 * the release. Disabling the gun drops its charges and readiness, so the next action needs a fresh
 * ReadyGun.
 */
namespace Morvantic;

/// <summary>
/// The shotgun of slot 2. Fire1 sprays pellets and deals a point-blank blow to enemy bodies within reach along
/// the aim. Fire2 charges and throws the core grenade (variation 0) or pumps up to three times (1), each pump
/// widening the next shot and the third turning it into a blast. Every action waits for the clip's ready event.
/// </summary>
public sealed partial class Shotgun : Behaviour
{
    public const int CoreEject = 0, PumpCharge = 1;

    const float FullCharge = 60f;
    const float ChargeRate = 60f;
    /// <summary>
    /// At a full charge of 60 this adds 0.12 upwards to an aim of length 1.
    /// </summary>
    const float ThrowLift = 0.002f;
    const float ThrowBaseSpeed = 10f;
    const float ShakeDivisor = 3000f;
    const int MaxPumps = 3;
    const float ShotVolume = 0.45f;
    const float PointBlankReach = 4f;
    const float PointBlankForce = 10000f;
    const float PointBlankMultiplier = 4f;
    const int QuickdrawPoints = 50;
    const float OverPumpReach = 1f, OverPumpBackOff = 0.1f;
    const int OverPumpDamage = 50;
    const float OverPumpSize = 1.5f;
    const string EquipState = "Equip";

    /// <summary>
    /// Reused from shot to shot to spare an allocation. Entries past the count a cast returns may
    /// be left over from an earlier one.
    /// </summary>
    static RaycastHit[] shotgunRaycastBuffer => shotgunRaycastBufferSlot.Value;
    static readonly PerWorld<RaycastHit[]> shotgunRaycastBufferSlot = new(() => new RaycastHit[128]);
    static readonly int environmentMask = LayerMaskDefaults.Get(LMD.Environment);

    public InputManager? inman;
    public WeaponIdentifier? wid;
    public AudioSource? gunAud;
    public Animator? anim;
    public CameraController? cc;
    public GunControl? gc;
    public WeaponPos? wpos;
    public ParticleSystem[] parts = [];

    public GameObject? bullet;
    public GameObject? grenade;
    public GameObject? explosion;
    public GameObject? muzzleFlash;
    public GameObject? grenadeSoundBubble;
    public GameObject? chargeSoundBubble;
    public GameObject? pumpChargeSound;
    public GameObject? warningBeep;
    public AudioClip? shootSound, clickSound, clickChargeSound, smackSound, pump1sound, pump2sound;

    public int variation;
    public float spread = 10f;
    public Transform?[] shootPoints = [];
    public int shotgunZoneLayerMask = LayerMaskDefaults.Get(LMD.EnemiesAndEnvironment);

    public bool gunReady;
    public bool charging;
    public float grenadeForce;
    public Vector3 grenadeVector;
    public int primaryCharge;
    /// <summary>
    /// Holds the meter still between a throw and the moment the gun is ready again.
    /// </summary>
    public bool meterOverride;
    public AudioSource? tempChargeSound;

    bool started;

    bool IsCopy => wid.Exists() && wid.delay != 0f;

    protected override void Start()
    {
        inman = MonoSingleton<InputManager>.Instance;
        wid = GetComponent<WeaponIdentifier>();
        gunAud = GetComponent<AudioSource>();
        anim ??= GetComponentInChildren<Animator>(includeInactive: true);
        cc = MonoSingleton<CameraController>.Instance;
        gc = GetComponentInParent<GunControl>(includeInactive: true);
        wpos = GetComponent<WeaponPos>();
        parts = [.. GetComponentsInChildren<ParticleSystem>(includeInactive: true)];
        StartHeatSink();
        ResetMeter();
        // Set last, so Update does nothing until the references, heat sink and meter are prepared.
        started = true;
    }

    protected override void OnDisable()
    {
        gunReady = false;
        primaryCharge = 0;
        charging = false;
        grenadeForce = 0f;
        meterOverride = false;
        ResetMeter();
        // The charge sound is an object of its own and would outlive the charge if it were not
        // destroyed here.
        if (tempChargeSound.Exists()) Obj.Destroy(tempChargeSound.GameObject);
        tempChargeSound = null;
    }

    bool CanAct => gc.Exists() && gc.activated && !(GameStateManager.Instance is { PlayerInputLocked: true });

    protected override void Update()
    {
        if (!started) return;
        if (CanAct && inman.Exists() && inman.InputSource is { } input) ReadInput(input);
        CoolHeatSink();
        UpdateMeter();
    }

    void ReadInput(PlayerInput input)
    {
        var cheat = inman!.PerformingCheatMenuCombo();
        // The order settles ties: Act clears gunReady, so a shot here blocks the pump or charge
        // below in the same frame. While a core is charging, Fire1 is left for the throw. The
        // cheat menu combo masks Fire1 but not Fire2.
        if (!cheat && Held(input.Fire1) && gunReady && !charging) Act(Shoot);
        if (variation == PumpCharge && Held(input.Fire2) && gunReady) Act(Pump);
        if (variation == CoreEject && Held(input.Fire2) && gunReady) Charge();
        // The core leaves when Fire2 is let go or on a fresh press of Fire1. Charge may have run
        // just above in this frame, so its last step counts.
        if (variation == CoreEject && gunReady && charging && (input.Fire2.WasCanceledThisFrame || !cheat && input.Fire1.WasPerformedThisFrame))
        {
            // Only the flag is cleared; grenadeForce stays, since a copy's delayed ShootSinks
            // still has to read it.
            charging = false;
            Act(ShootSinks);
            if (tempChargeSound.Exists()) Obj.Destroy(tempChargeSound.GameObject);
            tempChargeSound = null;
        }
    }

    /// <summary>
    /// The second test catches a press that is already over by the time the frame reads it.
    /// </summary>
    static bool Held(InputActionState action) => action.IsPressed || action.WasPerformedThisFrame;

    // A dual-wield copy repeats the action a moment later.
    void Act(Action action)
    {
        // Cleared at once for a copy too; otherwise a held button would book the action again on
        // each frame of the delay.
        gunReady = false;
        if (IsCopy) After(wid!.delay, action);
        else action();
    }

    void Charge()
    {
        charging = true;
        // Goes from 0 to 60 in one second of holding.
        grenadeForce = MathX.MoveTowards(grenadeForce, FullCharge, ChargeRate * Time.DeltaTime);
        // Recomputed on each charging frame, so the throw follows the latest aim, and a stronger
        // charge is lifted a little more.
        grenadeVector = AimDirection() + new Vector3(0f, grenadeForce * ThrowLift, 0f);
        // Full charge shakes by 60 / 3000 = 0.02 units each way.
        var r = grenadeForce / ShakeDivisor;
        Transform.LocalPosition = RestPosition + new Vector3(Rng.Range(-r, r), Rng.Range(-r, r), Rng.Range(-r, r));
        if (!tempChargeSound.Exists() && chargeSoundBubble.Exists())
        {
            tempChargeSound = Obj.Instantiate(chargeSoundBubble, Transform.Position, Quaternion.Identity, Transform).GetComponent<AudioSource>();
            // The later a copy fires, the quieter its charge sound: a delay of 0.1 takes 0.2 off
            // the volume, stopping at 0.
            if (tempChargeSound.Exists() && IsCopy) tempChargeSound.volume = MathF.Max(0f, tempChargeSound.volume - wid!.delay * 2f);
        }
        if (!tempChargeSound.Exists()) return;
        tempChargeSound.pitch = grenadeForce / FullCharge;
        if (RumbleManager.Instance is { } rumble)
            rumble.SetVibrationTracked(RumbleProperties.ShotgunCharge, tempChargeSound.GameObject).intensityMultiplier = grenadeForce / FullCharge;
    }

    Vector3 RestPosition => wpos.Exists() ? wpos.currentDefault : Transform.LocalPosition;

    Transform Eye => cc.Exists() ? cc.Transform : Transform;

    GameObject CurrentWeapon => gc.Exists() && gc.currentWeapon.Exists() ? gc.currentWeapon : GameObject;

    Vector3 AimDirection()
    {
        // Normalized, so the distance to the target does not change the speed of a throw or the
        // force of the lift beside it.
        if (CameraFrustumTargeter.Instance is { CurrentTarget: { } target, IsAutoAimed: true } && target.Exists())
            return (target.Bounds.center - Eye.Position).Normalized();
        return Eye.Forward;
    }

    /// <summary>One pump: the next shot grows, up to three.</summary>
    public void Pump()
    {
        anim?.SetTrigger("Pump");
        // The pump clip is triggered even at the cap, but the count stays at 3, the value Shoot
        // compares with for the blast.
        if (primaryCharge < MaxPumps) primaryCharge++;
    }

    /// <summary>Fires at once, skipping the start of the shot clip; used when a shot must not wait for it.</summary>
    public void SkipShoot()
    {
        if (!anim.Exists()) return;
        // Drops a pending trigger that would otherwise start the shot clip again, then enters the
        // clip 5 percent in. Only the animator is touched here: no pellets are spawned and no
        // charge is spent.
        anim.ResetTrigger("Fire");
        anim.Play("FireWithReload", 0, 0.05f);
    }

    public bool ShouldUpdateCosmetic() => true;

    /// <summary>The clip hands the gun back.</summary>
    public void ReadyGun()
    {
        gunReady = true;
        // Lets UpdateMeter draw again after a throw, now showing the idle full bar.
        meterOverride = false;
    }
}
