/*
 * Turns input into motion in two stages that meet in shared fields. Update reads the input into
 * movementDirection, then works through air time, landing, slams, slope snapping, jumps, slides,
 * crouching, dashes and HUD sway. FixedUpdate spends that direction as ground velocity or air
 * force in WalkOrFly, or hands the step to MoveWithBoost while sliding or boost is set. The ground
 * sensor gc decides most branches, and activated gates the player's input. Start has to find both
 * ground sensors, or the component disables itself.
 */
namespace Morvantic;

/// <summary>
/// The first-person player body: reads the game actions every frame, decides what the player is doing,
/// and moves its rigid body. Walking and air control run in the physics step; jumps and launches are
/// forces; slopes and height changes are position snaps. This file holds the state, the order of the
/// frame and step work, walking, falling and landing; the moves, slides and damage have files of their own.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class NewMovement : MonoSingleton<NewMovement>
{
    const float FallTimeRate = 5f;
    const float FallSpeedSample = -2f;
    const float MaxFallSpeed = 100f;
    /// <summary>
    /// Falling speeds are negative throughout, so a landing counts as hard when the sampled speed
    /// is -50 or lower.
    /// </summary>
    const float HardLandingSpeed = -50f;
    const float HardLandingShake = 0.5f;
    const float WindMinSpeed = -20f;
    /// <summary>
    /// Negative divisors turn a downward velocity into positive sound values: at -60 the pitch is
    /// 0.5 and the volume 0.75, or 0.25 while the player is not activated.
    /// </summary>
    const float WindPitchSpeed = -120f;
    const float WindVolumeSpeed = -80f;
    const float WindVolumeInactive = -240f;
    const float MoveFactor = 2.75f;
    const float SlowMoveFactor = 1.25f;
    const float GroundFriction = 0.25f;
    const float SlopeSnapRate = 10f;
    const float HudSwayDivisor = 1000f;
    const float HudSwayRate = 15f;
    const float HudCamSwayDivisor = 350f;
    const float HudCamSwayMax = 0.2f;
    const float HudCamSwayRate = 25f;
    const float StandingHeight = 3.5f;
    const float CrouchedHeightLimit = 2f;
    const float CameraMinHeight = 0.5f;
    const float CameraFallbackHeight = 1.4f;
    static readonly Vector3 CapsuleCentre = new(0f, 0.25f, 0f);

    public const string FallImpactRumble = RumbleProperties.FallImpact;
    public const string SlideRumble = RumbleProperties.Slide;
    public const string DashRumble = RumbleProperties.Dash;
    public const string WalkFlag = "WalkF";
    public const string RunFlag = "Run";

    public float walkSpeed = Balance.Player.WalkSpeed;
    public float jumpPower = Balance.Player.JumpPower;
    public float airAcceleration = Balance.Player.AirAcceleration;
    public float wallJumpPower = Balance.Player.WallJumpPower;

    /// <summary>What the body's own rays test: ground below, head room, the wall ahead.</summary>
    public int lmask = LayerMaskDefaults.Get(LMD.EnvironmentAndBigEnemies);

    /// <summary>A constant velocity added to ground movement and slides.</summary>
    public Vector3 pushForce;

    public bool modNoJump, modNoDashSlide;
    /// <summary>
    /// Scales the blend that WalkOrFly applies on the ground in each step: 1 keeps the base of
    /// 0.25, and 0 leaves the velocity as it is.
    /// </summary>
    public float modForcedFrictionMultip = 1f;
    public bool quakeJump;
    public bool activated;

    public AudioClip? jumpSound, landingSound, finalWallJump, dodgeSound;
    public GameObject? dashJumpSound, staminaFailSound, slideStopSound, quakeJumpSound;
    public GameObject? impactDust, fallParticle, scrapePrefab, slideParticle, slideScrapePrefab, dodgeParticle, scrnVudav;

    public GameObject? screenHud, hudCam;
    public GroundCheck gc = null!;
    public GroundCheck slopeCheck = null!;

    public Rigidbody rb = null!;
    public CameraController? cc;
    AudioSource? aud, aud2, aud3;
    Animator? anim;
    PlayerAnimations? pa;
    public WallCheck? wc;
    public CapsuleCollider? playerCollider;
    FistControl? punch;

    /// <summary>
    /// Stands in for the move action when that reads exactly zero; any input from the device wins
    /// over it.
    /// </summary>
    public Vector2 externalInput;
    /// <summary>
    /// World-space direction with a length of at most 1, written once a frame and used by the
    /// physics steps until the next write.
    /// </summary>
    public Vector3 movementDirection;
    public Vector3 movementDirection2;
    public Vector3 airDirection;
    public int gamepadFreezeCount;
    public bool walking;
    public bool jumping;
    public bool jumpCooldown;
    public bool falling;
    public float fallTime;
    /// <summary>
    /// The last vertical velocity below -2 sampled in the air. It is kept until Land because
    /// contact may already have stopped the body by the time the landing is handled.
    /// </summary>
    public float fallSpeed;
    public int currentWallJumps;
    public float clingFade;
    public Vector3 wallJumpPos;
    public int rocketRides;

    /// <summary>The rocket the player rides, set by the rocket.</summary>
    public GameObject? ridingRocket;

    public CustomGroundProperties? groundProperties;
    Vector3 groundCheckPos;
    /// <summary>
    /// Rest positions saved in Start. SwayHud works out its targets from these and not from the
    /// current position, so the sway cannot drift.
    /// </summary>
    Vector3 hudOriginalPos, camOriginalPos;
    RigidbodyConstraints defaultRBConstraints;
    public int difficulty;
    public float currentAllPitch = 1f;
    public bool endlessMode;
    public bool exploded;

    /// <summary>Rocket jumps since the body last stood on the ground; each launches less than the one before.</summary>
    public int rocketJumps;

    GameObject? scrapeParticle;
    Vector2 moveInput;

    static PlayerInput? Input => InputManager.Instance?.InputSource;

    /// <summary>
    /// Without a game state manager the input counts as unlocked.
    /// </summary>
    static bool InputLocked => GameStateManager.Instance is { PlayerInputLocked: true };

    protected override void Awake()
    {
        base.Awake();
        rb = GetComponent<Rigidbody>()!;
    }

    protected override void Start()
    {
        // This check comes before the other lookups, since Update and FixedUpdate read both
        // sensors without testing them for null.
        if (!gc.Exists() || !slopeCheck.Exists())
        {
            // A body without its sensors cannot tell ground from air; it stands still rather than guess.
            Log.Warning($"{GameObject.name} has no ground sensors; its movement is switched off.");
            Enabled = false;
            return;
        }
        aud = GetComponent<AudioSource>();
        anim = GetComponentInChildren<Animator>();
        wc = GetComponentInChildren<WallCheck>();
        if (gc.Exists()) aud2 = gc.GetComponent<AudioSource>();
        if (wc.Exists()) aud3 = wc.GetComponent<AudioSource>();
        cc = GetComponentInChildren<CameraController>();
        pa = GetComponentInChildren<PlayerAnimations>();
        SetUpScreens();
        if (screenHud.Exists()) hudOriginalPos = screenHud.Transform.LocalPosition;
        if (hudCam.Exists()) camOriginalPos = hudCam.Transform.LocalPosition;
        SetAllPitch(1f);
        // The engine's solver needs no extra iterations for this body: its contacts are welded and seam-filtered.
        defaultRBConstraints = rb.Constraints;
        playerCollider = GetComponent<CapsuleCollider>();
        if (gc.Exists()) groundCheckPos = gc.Transform.LocalPosition;
        difficulty = Difficulty.Current;
        // On difficulty 0 only a health of exactly 100 is doubled; a value already set to
        // something else stays.
        if (difficulty == 0 && hp == 100) hp = 200;
        StartRoutine(ResetHeightSoon());
    }

    /// <summary>
    /// Waits for a frame and a physics step before the reset, so the height is set after the other
    /// objects' start work and not in the middle of it.
    /// </summary>
    IEnumerator<Wait?> ResetHeightSoon()
    {
        yield return Wait.Frame;
        yield return Wait.Step;
        ResetPlayerHeight();
    }

    /// <summary>
    /// The order matters: CountAirTime sets falling and fallSpeed before Land uses them, and Land
    /// clears heavyFall before the slam lines below would force the body down again. A frozen
    /// gamepad ends the frame early, so landing, timers and HUD sway wait as well.
    /// </summary>
    protected override void Update()
    {
        var dt = Time.DeltaTime;
        ReadMoveInput();
        if (GamepadFrozen()) return;
        if (dead && !endlessMode) DeathFade(dt);
        CountAirTime(dt);
        PlayWind();
        CapFallSpeed();
        if (gc.onGround && falling && !jumpCooldown) Land();
        if (!gc.onGround && activated && Input is { Slide.WasPerformedThisFrame: true } && !InputLocked) StartSlam();
        // A slam replaces the whole velocity each frame, which also drops sideways motion. While
        // slamStorage is set the body keeps its own velocity.
        if (gc.heavyFall && !slamStorage) rb.Velocity = new Vector3(0f, -MaxFallSpeed, 0f);
        // Set anew every frame, so collisions with enemy bodies return in the first full frame
        // after a slam or slide ends.
        Physics.IgnoreLayerCollision(Layers.Player, Layers.EnemyBody, gc.heavyFall || sliding);
        SnapToSlope(dt);
        if (gc.heavyFall) GrowSlam(dt);
        if (Input is { Slide.WasCanceledThisFrame: true }) stillHolding = false;
        if (activated) JumpAndCling(dt);
        StartOrStopSlide();
        UpdateCrouch(dt);
        GuardCameraRise();
        if (Input is { Dodge.WasPerformedThisFrame: true } && activated && !slowMode && !InputLocked) StartDash();
        UpdateWalkingFlag();
        FadeHurtScreen(dt);
        RefillStamina(dt);
        SwayHud(dt);
        RegenerateHardDamage(dt);
        if (!gc.heavyFall) DestroyFallParticle();
    }

    void ReadMoveInput()
    {
        moveInput = Vector2.Zero;
        // A screen or menu that locks the player's input holds the walk too, not only jumps and dashes.
        if (activated && !InputLocked)
        {
            moveInput = Input?.Move.ReadValue<Vector2>() ?? Vector2.Zero;
            if (moveInput.LengthSquared() == 0f) moveInput = externalInput;
        }
        if (cc.Exists())
        {
            cc.movementHor = moveInput.X;
            cc.movementVer = moveInput.Y;
        }
        // Clamping keeps diagonals from being faster: input (1, 1) has length 1.41 and becomes
        // about 0.71 on each axis, while a half-pressed stick keeps its smaller length.
        movementDirection = MathX.ClampMagnitude(Transform.Right * moveInput.X + Transform.Forward * moveInput.Y, 1f);
        // The fists are looked up when first needed; the call then waits for the next frame.
        var fists = punch;
        if (!fists.Exists()) punch = FistControl.Instance;
        if (activated)
        {
            if (fists.Exists() && !fists.Enabled) fists.YesFist();
            return;
        }
        // Reached only while the player is not activated: sideways motion is stopped every frame,
        // but the vertical speed is kept so that the body can still fall.
        rb.Velocity = new Vector3(0f, rb.Velocity.Y, 0f);
        DestroyFallParticle();
        if (currentSlideParticle.Exists()) Obj.Destroy(currentSlideParticle);
        else if (slideScrape.Exists()) Obj.Destroy(slideScrape);
        if (fists.Exists()) fists.NoFist();
    }

    /// <summary>
    /// Holds the player only while the count is positive and the last button came from a gamepad,
    /// so keyboard players are not held. Vertical velocity survives, and movementDirection is
    /// cleared because FixedUpdate still runs and would otherwise walk on with the old direction.
    /// </summary>
    bool GamepadFrozen()
    {
        if (gamepadFreezeCount <= 0 || InputManager.Instance?.LastButtonDevice is not Gamepad) return false;
        moveInput = Vector2.Zero;
        rb.Velocity = new Vector3(0f, rb.Velocity.Y, 0f);
        if (cc.Exists()) cc.movementHor = cc.movementVer = 0f;
        movementDirection = Vector3.Zero;
        return true;
    }

    /// <summary>
    /// fallTime grows by 5 a second, so falling becomes true after about 0.2 seconds off the
    /// ground. Shorter hops and small steps therefore never reach Land. Only after that does
    /// fallSpeed start to follow the velocity.
    /// </summary>
    void CountAirTime(float dt)
    {
        if (pa.Exists() && pa.onGround != gc.onGround) pa.onGround = gc.onGround;
        if (gc.onGround)
        {
            fallTime = 0f;
            clingFade = 0f;
            return;
        }
        if (fallTime < 1f)
        {
            fallTime += FallTimeRate * dt;
            if (fallTime > 1f) falling = true;
        }
        else if (rb.Velocity.Y < FallSpeedSample)
        {
            fallSpeed = rb.Velocity.Y;
        }
    }

    /// <summary>
    /// Starts below -20 and is silenced above it. A body on the ground that still moves down faster
    /// than that meets neither branch, so the sound keeps its last values until the velocity
    /// recovers.
    /// </summary>
    void PlayWind()
    {
        if (!aud3.Exists()) return;
        var vy = rb.Velocity.Y;
        if (!gc.onGround && vy < WindMinSpeed)
        {
            aud3.pitch = vy / WindPitchSpeed;
            aud3.volume = vy / (activated ? WindVolumeSpeed : WindVolumeInactive);
            if (!aud3.IsPlaying) aud3.Play();
        }
        else if (vy > WindMinSpeed)
        {
            aud3.pitch = 0f;
            aud3.volume = 0f;
        }
    }

    void CapFallSpeed()
    {
        if (rb.Velocity.Y < -MaxFallSpeed) rb.Velocity = rb.Velocity.WithY(-MaxFallSpeed);
    }

    /// <summary>
    /// Uses up the fall that CountAirTime recorded. A soft landing is louder the faster it was: at
    /// -30 the volume is 0.5 + 0.3 = 0.8. A hard one swaps the sound for dust, shake and rumble.
    /// fallSpeed is cleared at the end, as both cases depend on it.
    /// </summary>
    void Land()
    {
        falling = false;
        rocketJumps = 0;
        slamStorage = false;
        if (fallSpeed > HardLandingSpeed)
        {
            if (aud2.Exists() && landingSound is not null)
            {
                aud2.clip = landingSound;
                aud2.volume = 0.5f - 0.01f * fallSpeed;
                aud2.pitch = Rng.Range(0.9f, 1.1f);
                aud2.Play();
            }
        }
        else
        {
            Spawn(impactDust, gc.Transform.Position, MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ));
            CameraController.Instance?.CameraShake(HardLandingShake);
            RumbleManager.Instance?.SetVibration(FallImpactRumble);
        }
        fallSpeed = 0f;
        gc.heavyFall = false;
        DestroyFallParticle();
    }

    /// <summary>
    /// Pulls the body down when the slope sensor has lost the floor without a jump or boost, as
    /// when walking over the crest of a ramp.
    /// </summary>
    void SnapToSlope(float dt)
    {
        if (slopeCheck.onGround || slopeCheck.forcedOff > 0 || jumping || boost || rb.Velocity == Vector3.Zero || !playerCollider.Exists()) return;
        // Distance from the body's origin to the capsule's bottom: standing, 3.5 / 2 - 0.25 = 1.5.
        // The ray reaches one unit further, so a floor more than a unit below the feet is left to
        // normal falling.
        var h = playerCollider.Height * 0.5f - playerCollider.Center.Y;
        var down = -Transform.Up;
        if (!Physics.Raycast(Transform.Position, down, out var hit, h + 1f, lmask, QueryTriggerInteraction.Ignore)) return;
        var p = Transform.Position;
        var target = new Vector3(p.X, p.Y - hit.distance + h, p.Z);
        // With h at 1.5 and the floor at 2, the target is 0.5 lower and the body moves towards it
        // at 2 * 10 = 20 units a second, without overshooting.
        Transform.Position = MathX.MoveTowards(p, target, hit.distance * dt * SlopeSnapRate);
        // Leftover upward speed would lift the body off the slope again.
        if (rb.Velocity.Y > 0f) rb.Velocity = rb.Velocity.WithY(0f);
    }

    void UpdateWalkingFlag()
    {
        var moving = moveInput.LengthSquared() > 1e-6f;
        if (moving && gc.onGround && !sliding)
        {
            if (!walking) SetWalking(true);
        }
        else if (!moving || !gc.onGround || sliding)
        {
            if (walking || !gc.onGround || sliding) SetWalking(false);
        }
    }

    void SetWalking(bool value)
    {
        walking = value;
        anim?.SetBool(WalkFlag, value);
    }

    void SwayHud(float dt)
    {
        if (!cc.Exists()) return;
        var v = cc.Transform.InverseTransformDirection(rb.Velocity);
        if (screenHud.Exists())
        {
            var hud = screenHud.Transform;
            var target = hudOriginalPos - v / HudSwayDivisor;
            // The step is a share of the remaining gap, so the motion eases out: at 60 frames a
            // second the HUD covers a quarter of the gap each frame.
            hud.LocalPosition = MathX.MoveTowards(hud.LocalPosition, target, Vector3.Distance(hud.LocalPosition, target) * dt * HudSwayRate);
        }
        if (hudCam.Exists())
        {
            var cam = hudCam.Transform;
            // The clamp covers the rest position and the sway together, so the camera stays within
            // 0.2 of its parent's origin.
            var target = MathX.ClampMagnitude(camOriginalPos + v / HudCamSwayDivisor, HudCamSwayMax);
            cam.LocalPosition = MathX.MoveTowards(cam.LocalPosition, target, Vector3.Distance(cam.LocalPosition, target) * dt * HudCamSwayRate);
        }
    }

    protected override void FixedUpdate()
    {
        if (sliding)
        {
            TestSlideTooSlow();
            // Tested again because TestSlideTooSlow can end the slide; the step then goes on as a
            // normal one instead of being lost.
            if (sliding)
            {
                MoveWithBoost();
                return;
            }
        }
        if (activated)
        {
            if (gc.heavyFall) SweepSlamLanding();
            else TrackSlideBoost();
        }
        if (boost) MoveWithBoost();
        else WalkOrFly();
    }

    void MoveWithBoost()
    {
        rb.UseGravity = true;
        if (sliding) SlideStep();
        else DashStep();
    }

    void WalkOrFly()
    {
        var dt = Time.FixedDeltaTime;
        if (!hurting)
        {
            GameObject.Layer = Layers.Player;
            exploded = false;
        }
        var dir = movementDirection;
        var k = slowMode ? SlowMoveFactor : MoveFactor;
        var v = rb.Velocity;
        // A jump counts as airborne even while the sensor still touches the floor; otherwise
        // ground friction would eat into the take-off and the wall jump count would reset.
        if (!gc.onGround || jumping)
        {
            rb.UseGravity = true;
            movementDirection2 = new Vector3(dir.X * walkSpeed * dt * k, v.Y, dir.Z * walkSpeed * dt * k);
            airDirection = new Vector3(AirAxis(movementDirection2.X, v.X), 0f, AirAxis(movementDirection2.Z, v.Z));
            // Normalizing leaves only the direction of airDirection, so the push has the same
            // strength whether one axis or both need speed.
            rb.AddForce(airDirection.Normalized() * airAcceleration);
            return;
        }
        currentWallJumps = 0;
        rocketRides = 0;
        var y = v.Y;
        if (slopeCheck.onGround && dir.X == 0f && dir.Z == 0f)
        {
            // A player standing still does not slide down slopes.
            y = 0f;
            // The other paths through a physics step, walking, flying and boosting, each switch
            // gravity back on.
            rb.UseGravity = false;
        }
        else
        {
            rb.UseGravity = true;
        }
        k *= groundProperties.Exists() ? groundProperties.speedMultiplier : 1f;
        movementDirection2 = new Vector3(k * dir.X * walkSpeed * dt, y, k * dir.Z * walkSpeed * dt);
        var t = modForcedFrictionMultip * GroundFriction * (groundProperties.Exists() ? groundProperties.friction : 1f);
        // Closes part of the gap to the target each step. With the default 0.25, a start from rest
        // towards 16 gives 4, then 7, then 9.25. Pushes are added to the target, so they carry a
        // standing player too.
        rb.Velocity = v.LerpTo(movementDirection2 + pushForce + GroundPush(), t);
        anim?.SetBool(RunFlag, false);
    }

    /// <summary>
    /// Gives the target only while the current speed falls short of it in that direction, so air
    /// control adds speed up to the walking pace but never brakes a faster launch. With target 10,
    /// a current 14 gives 0 and a current -3 gives 10.
    /// </summary>
    static float AirAxis(float target, float current) =>
        target > 0f && current < target || target < 0f && current > target ? target : 0f;

    Vector3 GroundPush() => groundProperties is { push: true } ground ? ground.WorldPush : Vector3.Zero;

    protected override void OnDisable()
    {
        if (sliding) StopSlide();
        DestroyFallParticle();
        if (scrapeParticle.Exists()) Obj.Destroy(scrapeParticle);
        // The layer rule belongs to the physics world and outlasts this component, and Update no
        // longer runs to lift it after a slide or slam. With no world there is nothing to restore.
        if (World.Current is not null) Physics.IgnoreLayerCollision(Layers.Player, Layers.EnemyBody, false);
    }

    public void ActivatePlayer()
    {
        activated = true;
        if (CameraController.Instance is { } camera) camera.activated = true;
        ResetPlayerHeight();
        GunControl.Instance?.YesWeapon();
        FistControl.Instance?.YesFist();
    }

    /// <summary>
    /// From the next frame ReadMoveInput sees the cleared flag, ignores input and stops sideways
    /// motion.
    /// </summary>
    public void DeactivatePlayer()
    {
        activated = false;
        if (CameraController.Instance is { } camera) camera.activated = false;
        GunControl.Instance?.NoWeapon();
        FistControl.Instance?.NoFist();
        if (sliding) StopSlide();
    }

    public void StopMovement()
    {
        if (sliding) StopSlide();
        boostLeft = 0f;
        // Left set, boost would send the next physics step to DashStep instead of WalkOrFly.
        boost = false;
        rb.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Leaves only vertical movement free. Rotation stays frozen here and after unlocking, so that
    /// contacts cannot tip the body over.
    /// </summary>
    public void LockMovementAxes() => rb.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;

    public void UnlockMovementAxes() => rb.Constraints = RigidbodyConstraints.FreezeRotation;

    /// <summary>Returns the body to standing height, with the camera at its rest position.</summary>
    public void ResetPlayerHeight()
    {
        StopSlide();
        slowMode = rising = crouching = false;
        standing = true;
        if (playerCollider.Exists())
        {
            if (playerCollider.Height < CrouchedHeightLimit) groundProperties = null;
            playerCollider.Height = StandingHeight;
            playerCollider.Center = CapsuleCentre;
        }
        // Relies on the position saved in Start, so Start has to run first.
        if (gc.Exists()) gc.Transform.LocalPosition = groundCheckPos;
        var camera = cc.Exists() ? cc : CameraController.Instance;
        if (!camera.Exists()) return;
        // A rest height under 0.5 is not accepted: the camera's present position replaces it, or a
        // height of 1.4 if that is too low as well. A rest height of 0 with the camera at 1.1
        // gives 1.1; with the camera at 0.2 it gives 1.4.
        if (camera.originalPos.Y < CameraMinHeight)
        {
            var local = camera.Transform.LocalPosition;
            camera.originalPos = local.Y < CameraMinHeight ? local.WithY(CameraFallbackHeight) : local;
        }
        camera.defaultPos = camera.originalPos;
        camera.ResetToDefaultPos();
    }

    /// <summary>A detached copy of the falling wind that plays on from where the body's own left off.</summary>
    public AudioSource? DuplicateDetachWhoosh()
    {
        if (!aud3.Exists()) return null;
        var time = aud3.Time;
        aud3.Enabled = false;
        var copy = Obj.Instantiate(aud3.GameObject, aud3.Transform.Parent, worldPositionStays: true);
        // The sound sits on the same object as the wall sensor, so the copy must lose its
        // duplicate sensor.
        if (copy.TryGetComponent<WallCheck>(out var sensor)) Obj.Destroy(sensor);
        var source = copy.GetComponent<AudioSource>()!;
        source.Enabled = true;
        source.Play();
        source.Time = time;
        return source;
    }

    public AudioSource? RestoreWhoosh()
    {
        if (aud3.Exists()) aud3.Enabled = true;
        return aud3;
    }

    void SetAllPitch(float pitch)
    {
        currentAllPitch = pitch;
        if (AudioMixerController.Instance is not { } mixers) return;
        mixers.allSound?.SetFloat(AudioMixerController.PitchParameter, pitch);
        mixers.doorSound?.SetFloat(AudioMixerController.PitchParameter, pitch);
    }

    /// <summary>
    /// A missing template gives null, which makes each effect optional.
    /// </summary>
    static GameObject? Spawn(GameObject? template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Exists() ? Obj.Instantiate(template, position, rotation, parent) : null;

    /// <summary>
    /// Can be called repeatedly; Update does so in every frame without a slam.
    /// </summary>
    void DestroyFallParticle()
    {
        if (currentFallParticle.Exists()) Obj.Destroy(currentFallParticle);
        currentFallParticle = null;
    }
}
