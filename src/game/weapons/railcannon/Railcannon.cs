/*
 * Runs a charged gun from frame to frame: Update reads the shared charge, lets WhileFull handle
 * the ready effects and the trigger, then settles zoom, hum and band glow. Firing empties the
 * charge at once and calls Shoot, straight away or, for a dual-wield copy, after its delay. A copy
 * also keeps its own altCharge, so that it can still fire when another gun has just emptied the
 * shared one. GetStuff fills the references the other methods work with, and what is missing is
 * mostly skipped. Disabling the gun puts back its position and the zoom, since Update no longer
 * does.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The railcannons of slot 4. They share one charge in <see cref="WeaponCharges"/>; when it is full, Fire1
/// fires one shot and empties it, and Fire2 zooms. Variation 0 fires a piercing electric beam, 1 launches a
/// drill, 2 the malicious beam. The gun shows its charge on a glowing band and a row of pips, and trembles
/// and hums when it is ready.
/// </summary>
public sealed class Railcannon : Behaviour
{
    public const int Electric = 0, Screwdriver = 1, Malicious = 2;

    const float FullCharge = 5f;
    const float Tremble = 0.005f;
    const float ZoomFactor = 0.5f;
    const float HumPitchTop = 2f, HumPitchRise = 4f;
    const float CopyVolumeDropPerSecondOfDelay = 2f;
    const float ShotShake = 2f;

    public int variation;
    public GameObject? beam;
    public Transform? shootPoint;
    public GameObject? fullCharge;
    public GameObject? fireSound;
    public Light? fullChargeLight;
    public ParticleSystem? fullChargeParticles;
    public AudioSource? fullAud;
    public bool pitchRise;

    public InputManager? inman;
    public WeaponIdentifier? wid;
    public AudioSource? aud;
    public CameraController? cc;
    public Camera? cam;
    public GunControl? gc;
    public Animator? anim;

    /// <summary>The gun body, whose charge band glows with the charge.</summary>
    public MeshRenderer? smr;

    /// <summary>The material slot of the charge band on the gun body.</summary>
    public int bandSlot;

    public WeaponCharges? wc;
    public WeaponPos? wpos;
    public CameraFrustumTargeter? targeter;
    /// <summary>
    /// Set on the first GetStuff call, so Start and OnEnable can both call it in either order and
    /// the lookups run once.
    /// </summary>
    public bool gotStuff;
    /// <summary>
    /// The delay MatchCopyVolume last acted on; the volume drops when wid.delay differs from it,
    /// not on each frame.
    /// </summary>
    public float gotWidDelay;
    public bool zooming;

    /// <summary>A dual-wield copy's own charge, which fills with the shared one and empties when it fires.</summary>
    public float altCharge;

    MaterialPropertyBlock? propBlock;
    /// <summary>
    /// Starts below any intensity Update passes for a charge of zero or more, so the first
    /// SetEmissive call gets past the equality test and writes the glow.
    /// </summary>
    float lastEmissive = -1f;

    /// <summary>
    /// A delay above zero marks a dual-wield copy; without an identifier the gun counts as the main
    /// one.
    /// </summary>
    bool IsCopy => wid.Exists() && wid.delay > 0f;

    protected override void Awake()
    {
        if (!gotStuff) wid = GetComponent<WeaponIdentifier>();
    }

    protected override void Start() => GetStuff();

    protected override void OnEnable()
    {
        GetStuff();
        // Coming out with less than a full charge, the gun must not show the ready effect left on
        // from before; WhileFull switches it on again once the charge is full.
        if (wc.Exists() && wc.raicharge != FullCharge)
        {
            if (fullCharge.Exists()) fullCharge.SetActive(false);
            if (wpos.Exists()) Transform.LocalPosition = wpos.currentDefault;
        }
        else if (variation == Malicious) StartPitchRise();
    }

    protected override void OnDisable()
    {
        // WhileFull leaves the gun at a random offset, so it is put back at rest before it goes
        // away.
        if (wpos.Exists()) Transform.LocalPosition = wpos.currentDefault;
        // Zoom runs from Update, so a gun disabled while Fire2 is held has to release the camera
        // here.
        if (!zooming) return;
        zooming = false;
        if (cc.Exists()) cc.StopZoom();
    }

    public void GetStuff()
    {
        if (gotStuff) return;
        gotStuff = true;
        inman = MonoSingleton<InputManager>.Instance;
        wid = GetComponent<WeaponIdentifier>();
        aud = GetComponent<AudioSource>();
        cc = MonoSingleton<CameraController>.Instance;
        cam = cc.Exists() ? cc.GetComponent<Camera>() : null;
        gc = GetComponentInParent<GunControl>(includeInactive: true);
        anim = GetComponentInChildren<Animator>(includeInactive: true);
        if (!smr.Exists()) smr = GetComponentInChildren<MeshRenderer>(includeInactive: true);
        wc = MonoSingleton<WeaponCharges>.Instance;
        wpos = GetComponent<WeaponPos>();
        targeter = CameraFrustumTargeter.Instance;
        if (fullCharge.Exists() && !fullAud.Exists()) fullAud = fullCharge.GetComponent<AudioSource>();
    }

    void StartPitchRise()
    {
        // The hum restarts from pitch 0 and RaisePitch carries it up over the following frames.
        pitchRise = true;
        if (!fullAud.Exists() && fullCharge.Exists()) fullAud = fullCharge.GetComponent<AudioSource>();
        if (fullAud.Exists()) fullAud.pitch = 0f;
    }

    protected override void Update()
    {
        if (!wc.Exists()) return;
        var charge = wc.raicharge;
        if (IsCopy)
        {
            // The copy's charge follows the shared one upward but not down. If the main gun fires
            // at 5, the shared charge drops to 0 while altCharge stays 5, so the copy can still
            // fire.
            if (wc.raicharge > altCharge) altCharge = wc.raicharge;
            charge = altCharge;
        }
        // With the cooldown cheat on, the gun counts as full at any charge, and the band gets 1
        // instead of the true fraction.
        var full = charge >= FullCharge || NoWeaponCooldown.NoCooldown;
        if (full) WhileFull();
        if (!IsCopy) Zoom();
        MatchCopyVolume();
        RaisePitch();
        SetEmissive(full ? 1f : charge / FullCharge, wc.raicharge);
    }

    // No weapon acts while the holder is holstered or player input is locked (a pause, a menu).
    bool CanAct => gc.Exists() && gc.activated && !(GameStateManager.Instance is { PlayerInputLocked: true });

    void WhileFull()
    {
        if (fullCharge.Exists())
        {
            RumbleManager.Instance?.SetVibrationTracked(RumbleProperties.RailcannonIdle, fullCharge);
            // The inactive effect marks the first full frame, so the hum's rise starts once rather
            // than being reset to 0 each frame.
            if (!fullCharge.ActiveSelf)
            {
                fullCharge.SetActive(true);
                if (variation == Malicious) StartPitchRise();
            }
        }
        // The flag lives in the shared charges, so several railcannons filling together play the
        // sound once; firing clears it for the next charge.
        if (!wc!.railChargePlayed) wc.PlayRailCharge();
        // The offset is taken from the resting position each frame, so the tremble stays within
        // 0.005 on each axis and does not drift.
        if (wpos.Exists())
            Transform.LocalPosition = wpos.currentDefault + new Vector3(Rng.Range(-Tremble, Tremble), Rng.Range(-Tremble, Tremble), Rng.Range(-Tremble, Tremble));
        var colour = ColorBlindSettings.VariationColor(variation);
        if (fullChargeLight.Exists()) fullChargeLight.color = colour;
        if (fullChargeParticles.Exists()) fullChargeParticles.startColor = new ColorRange(colour, colour);
        var input = inman.Exists() ? inman.InputSource : null;
        // WasPerformedThisFrame needs a fresh press: holding Fire1 while the gun charges does not
        // fire it on the frame it fills.
        if (input is null || inman!.PerformingCheatMenuCombo() || !input.Fire1.WasPerformedThisFrame || !CanAct) return;
        if (fullCharge.Exists()) fullCharge.SetActive(false);
        if (wpos.Exists()) Transform.LocalPosition = wpos.currentDefault;
        // The charge goes when the trigger is pulled, not when the shot leaves, so a copy waiting
        // out its delay cannot be fired again on that charge.
        wc.raicharge = 0f;
        wc.railChargePlayed = false;
        altCharge = 0f;
        if (IsCopy) After(wid!.delay, Shoot);
        else Shoot();
    }

    void Zoom()
    {
        var input = inman.Exists() ? inman.InputSource : null;
        // Losing CanAct while Fire2 is still held falls into the other branch, so a pause or
        // holstering ends the zoom too.
        if (input is not null && input.Fire2.IsPressed && CanAct)
        {
            zooming = true;
            if (cc.Exists()) cc.Zoom(cc.defaultFov * ZoomFactor);
        }
        else if (zooming)
        {
            zooming = false;
            if (cc.Exists()) cc.StopZoom();
        }
    }

    // A dual-wield copy hums more quietly the later it follows.
    void MatchCopyVolume()
    {
        if (!wid.Exists() || wid.delay == gotWidDelay) return;
        gotWidDelay = wid.delay;
        // The drop is subtracted from the current volume: a delay of 0.1 takes off 0.2, and the
        // result stops at 0.
        if (gotWidDelay != 0f && fullAud.Exists()) fullAud.volume = MathF.Max(fullAud.volume - gotWidDelay * CopyVolumeDropPerSecondOfDelay, 0f);
    }

    void RaisePitch()
    {
        if (!pitchRise || !fullAud.Exists()) return;
        // From 0 to 2 at 4 per second takes half a second. MoveTowards ends exactly on its target,
        // which is why the equality test below can end the rise.
        fullAud.pitch = MathX.MoveTowards(fullAud.pitch, HumPitchTop, HumPitchRise * Time.DeltaTime);
        if (fullAud.pitch == HumPitchTop) pitchRise = false;
    }

    /// <summary>
    /// Spends no charge itself; WhileFull has done that before calling it or scheduling it.
    /// </summary>
    public void Shoot()
    {
        // The shot starts from the camera so that it goes where the player looks; the gun's own
        // place serves when there is no camera.
        var from = cc.Exists() ? cc.GetDefaultPos() : Transform.Position;
        var rotation = cc.Exists() ? cc.Transform.Rotation : Transform.Rotation;
        if (beam.Exists())
        {
            var shot = Obj.Instantiate(beam, from, rotation);
            // Auto-aim turns the shot before the drill is pushed, because the push follows the
            // shot's own forward direction.
            if (targeter.Exists() && targeter.CurrentTarget is { } target && target.Exists() && targeter.IsAutoAimed) shot.Transform.LookAt(target.Bounds.center);
            if (variation == Screwdriver)
            {
                if (shot.GetComponent<Rigidbody>() is { } body) body.AddForce(shot.Transform.Forward * Balance.Railcannon.DrillLaunchSpeed, ForceMode.VelocityChange);
            }
            else if (shot.GetComponent<RevolverBeam>() is { } rb)
            {
                rb.sourceWeapon = gc.Exists() ? gc.currentWeapon : GameObject;
                // The beam is given the muzzle as its other start point, while the shot object
                // itself stands at the camera.
                if (shootPoint.Exists()) rb.alternateStartPoint = shootPoint.Position;
            }
        }
        if (fireSound.Exists()) Obj.Instantiate(fireSound, Transform.Position, Quaternion.Identity);
        if (anim.Exists()) anim.SetTrigger("Shoot");
        if (cc.Exists()) cc.CameraShake(ShotShake);
        RumbleManager.Instance?.SetVibration(RumbleProperties.GunFireStrong);
    }

    /// <summary>Glows the charge band in the variant's colour, by the charge.</summary>
    public void SetEmissive(float intensity, float position)
    {
        if (!smr.Exists() || intensity == lastEmissive) return;
        lastEmissive = intensity;
        propBlock ??= new MaterialPropertyBlock();
        // Reading the slot's current block first keeps its other overrides, which setting a block
        // with just the emission would drop.
        smr.GetPropertyBlock(propBlock, bandSlot);
        // The band keeps a faint glow when empty: the colour is scaled by 0.15 at no charge, by
        // 1.4 at half and by 2.65 when full.
        propBlock.emission = ColorBlindSettings.VariationColor(variation) * (0.15f + intensity * 2.5f);
        smr.SetPropertyBlock(propBlock, bandSlot);
    }
}
