/*
 * Runs a walking gunner on three beats. SlowUpdate, which books itself again each time, picks
 * where to walk; Update counts the cooldowns, starts a kick or a wind-up and advances the aim;
 * LateUpdate turns the torso and gun. The flag inAction holds back walking and deciding from the
 * start of an attack until StopAction or an instant CancelAim clears it. StartWindup only begins
 * the attack: StartAiming, called from outside the class, sets aiming, and Aim then runs through
 * beeps and flash to Shoot. Each way out of an aim passes through CancelAim, which restores the
 * lights, line, weak point and parry flag.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The Sentry: a walking gun platform. It wanders the mesh, or guards its post, and whenever its cooldown has
/// run out and it has a clear line of fire it stops, digs both feet in and aims a long shot at the player: an
/// aim line and an antenna that beeps ever faster as the aim fills, then a warning flash in which the shot can
/// be parried, then a hitscan beam. A revolver shot or a coin on one of its interruptable parts breaks the aim,
/// and a player out of sight for a second cancels it. Up close, from the middle difficulty on, it kicks.
/// </summary>
public sealed class Turret : EnemyBehaviour
{
    const float NearThink = 0.25f;
    const float FarThink = 0.5f;
    const float FarPath = 10f;
    const float PostReach = 1f;
    const float SightDrop = 0.5f;
    const float SightLift = 1f;
    const float SightRadius = 1.5f;
    const float WanderReach = 25f;
    const float WanderMeshReach = 5f;
    const float WanderProbeRadius = 1f;
    const float WanderArrived = 1f;
    /// <summary>
    /// Compared with a squared distance, so the kick reaches 5 units.
    /// </summary>
    const float KickRangeSqr = 25f;
    const int KickFrom = 2;
    const float RunningAboveSqr = 1f;
    const float FlashScale = 2.5f;
    const float KickFlashScale = 2.5f;
    const float FarAim = 10000f;
    const float OutOfSightLimit = 1f;
    /// <summary>
    /// Each wait between beeps is this fraction, one sixth, of the aim time still left.
    /// </summary>
    const float BeepSteps = 6f;
    const float FastestBeep = 0.075f;
    const float FollowRate = 5f;
    const float TorsoTurn = -90f;
    const float TrackRate = 35f;
    const float ResetRate = 10f;
    const float PulseRate = 0.25f;
    const float PulseHigh = 1.5f;
    const float PulseLow = 1.25f;
    const float CooldownLow = 2.5f;
    const float CooldownHigh = 3.5f;
    const float InterruptCooldown = 3f;
    const float CancelCooldown = 1f;
    const float UnlodgedKickCooldown = 0.25f;
    const float AntennaLightFactor = 8f;
    const float StepPitchSpread = 0.1f;
    const float DefaultStepPitch = 1.5f;

    static readonly Color KickLights = new(0.35f, 0.55f, 1f);
    static readonly Color FlashLine = new(1f, 0.75f, 0.5f);
    static readonly Color DeadLights = new(0.05f, 0.05f, 0.05f, 1f);

    // The animation speed, longest aim and the flash's fill rate, by difficulty.
    static readonly float[] AnimationSpeeds = [0.5f, 0.75f, 1f];
    static readonly float[] AimTimes = [7.5f, 5f, 5f, 4f];
    /// <summary>
    /// The flash runs from 0 to 1, so at a SpeedModifier of 1 a rate of 1 lasts one second and a
    /// rate of 2 half a second.
    /// </summary>
    static readonly float[] FlashRates = [1f, 1f, 2f];

    public const string KickTrigger = "Kick";
    public const string InterruptTrigger = "Interrupt";
    public const string IdleState = "Idle";
    public const string ShootState = "Shoot";
    public const string EmissiveColorName = "_EmissiveColor";
    public const string EmissiveIntensityName = "_EmissiveIntensity";
    static readonly int envMask = LayerMaskDefaults.Get(LMD.Environment);
    static readonly int envBigMask = LayerMaskDefaults.Get(LMD.EnvironmentAndBigEnemies);
    static readonly int envPlayerMask = LayerMaskDefaults.Get(LMD.EnvironmentAndPlayer);

    public bool stationary;
    public Vector3 stationaryPosition;
    public NavMeshPath path = new();
    public Transform? target;
    public Vector3 aimPos;
    /// <summary>
    /// True only while both feet are in; pulling out either one clears it.
    /// </summary>
    public bool lodged;
    public bool aiming;
    public float outOfSightTimer;
    /// <summary>
    /// Grows with SpeedModifier up to maxAimTime. CancelAim sets it back to zero, StartAiming does
    /// not.
    /// </summary>
    public float aimTime;
    public float maxAimTime = 5f;
    /// <summary>
    /// Zero means the flash has not begun. Any other value commits the shot, since losing sight no
    /// longer cancels it.
    /// </summary>
    public float flashTime;
    public float nextBeepTime;
    public bool whiteLine;
    public Color defaultColor = new(1f, 0.44f, 0.74f, 1f);
    public Vector3 lastPlayerPosition;
    public float cooldown = 2f;
    public float kickCooldown = 1f;

    /// <summary>Kicking or aiming, from the wind-up to the end of its clip.</summary>
    public bool inAction;
    /// <summary>
    /// Set these three flags together through BodyTrack, BodyFreeze or BodyReset; LateUpdate reads
    /// them as one mode and ignores them while aiming.
    /// </summary>
    public bool bodyRotate;
    public bool bodyTrackPlayer;
    public bool bodyReset;
    /// <summary>
    /// The direction the torso looks in, before the quarter turn that Turned adds. It is kept
    /// between frames so that freezing, tracking and resetting carry on from the last pose.
    /// </summary>
    public Quaternion currentBodyRotation = Quaternion.Identity;
    public bool walking;
    public Vector3 walkTarget;
    public Color defaultLightsColor = Color.Hex(0xFF7040);
    public Color attackingLightsColor = Color.Hex(0xFFE0A0);
    public float lightsIntensityTarget = PulseHigh;
    public float currentLightsIntensity = PulseLow;
    public float sinceLastBeep;
    static readonly int runningHash = Animator.StringToHash("Running");
    static readonly int aimingHash = Animator.StringToHash("Aiming");
    static readonly int kickHash = Animator.StringToHash(KickTrigger);
    static readonly int interruptHash = Animator.StringToHash(InterruptTrigger);

    public Transform? torso;
    public Transform? turret;
    public Transform? shootPoint;
    public LineRenderer? aimLine;
    public GameObject? beam;
    public GameObject? warningFlash;
    public ParticleSystem? antennaFlash;
    public Light? antennaLight;
    public AudioSource? antennaSound;
    public Machine? mach;
    public GameObject? head;
    public GameObject? antenna;

    /// <summary>Parts whose hit by a revolver shot or a coin breaks the aim.</summary>
    public List<Transform> interruptables = [];
    public GameObject? interruptSound, cancelSound, footStep, extendSound, thunkSound, kickWarningSound, aimWarningSound;

    /// <summary>The warning sound now playing; one at a time.</summary>
    public GameObject? currentSound;
    public GameObject? rubble;
    public GameObject? rubbleLeft, rubbleRight;
    public bool leftLodged, rightLodged;
    public Renderer? smr;
    public int lightsMaterial;
    public MaterialPropertyBlock? emissiveBlock;
    public GameObject? unparryableFlash;
    public SwingCheck2? sc;
    public TrailRenderer? tr;

    Action? think;
    Color lightsColor;

    /// <summary>
    /// One delegate, made on first use and reused, so the endless rebooking allocates no new one.
    /// </summary>
    Action ThinkCall => think ??= SlowUpdate;

    /// <summary>
    /// Without a Machine it counts as grounded, so the checks on falling never hold it back.
    /// </summary>
    bool Grounded => !mach.Exists() || mach.grounded;

    protected override void Awake()
    {
        FindParts();
        mach ??= GetComponent<Machine>();
        lightsColor = defaultLightsColor;
    }

    protected override void Start()
    {
        FindParts();
        mach ??= GetComponent<Machine>();
        target = PlayerTracker.Instance?.GetPlayer();
        currentBodyRotation = Transform.Rotation;
        ReadDifficulty();
        if (stationary) stationaryPosition = Transform.Position;
        maxAimTime = Pick<float>(AimTimes);
        SetAnimationSpeed();
        thinking = true;
        After(ThinkDelay(), ThinkCall);
    }

    protected override float ThinkDelay() => EnemyUpdateUtility.GetUpdateRate(nma, NearThink, FarThink, FarPath);

    public void UpdateBuff() => SetAnimationSpeed();

    /// <summary>
    /// The speed is worked out only when this is called, so a change of SpeedModifier needs
    /// UpdateBuff to reach the animator.
    /// </summary>
    void SetAnimationSpeed()
    {
        if (anim.Exists()) anim.speed = Pick<float>(AnimationSpeeds) * SpeedModifier;
    }

    protected override void OnEnable()
    {
        UnlodgeFoot(0);
        UnlodgeFoot(1);
        kickCooldown = UnlodgedKickCooldown;
        // Being switched off can cut an attack short, so the instant form is used: it clears
        // inAction, which nothing else would do if the clip never reached its end.
        CancelAim(true);
        DamageStop();
        ResumeThinking(ThinkCall);
    }

    void SlowUpdate()
    {
        // Booked before anything else, so that none of the early returns below can end the loop.
        After(ThinkDelay(), ThinkCall);
        if (BlindEnemies.Blind) return;
        if (inAction || !Grounded || !nma.Exists() || !nma.IsOnNavMesh)
        {
            // Forgets the wander point, so a fresh one is picked once it can walk again.
            walking = false;
            return;
        }
        if (stationary)
        {
            // Walks back only when pushed more than PostReach from its post, and only along a path
            // that gets all the way there.
            if (Vector3.Distance(Transform.Position, stationaryPosition) > PostReach && nma.CalculatePath(stationaryPosition, path) && path.status == NavMeshPathStatus.Complete)
                nma.SetPath(path);
            return;
        }
        if (!target.Exists()) return;
        // With no complete path to the player it falls through and wanders instead of pressing
        // against an obstacle.
        if (!LineOfFire() && nma.CalculatePath(target.Position, path) && path.status == NavMeshPathStatus.Complete)
        {
            // No shot from here: it walks toward the player until it has one.
            walking = false;
            nma.SetPath(path);
            return;
        }
        if (!walking)
        {
            Wander();
            return;
        }
        // Clearing the flag makes the next think pick a new point, either on arrival or when the
        // path turns out not to lead all the way.
        if ((Transform.Position - walkTarget).Length() <= WanderArrived || nma.PathStatus != NavMeshPathStatus.Complete) walking = false;
    }

    /// <summary>Whether the shot from the torso to just above the target is clear of walls and big enemies.</summary>
    public bool LineOfFire()
    {
        if (!target.Exists()) return false;
        var from = (torso.Exists() ? torso.Position : Transform.Position) - Vector3.UnitY * SightDrop;
        var to = target.Position + Vector3.UnitY * SightLift;
        var line = to - from;
        var length = line.Length();
        // A sphere cast does not report colliders it already overlaps at its start, so a wall
        // pressed against the torso has to be found by this check first.
        if (Physics.CheckSphere(from, SightRadius, envBigMask, QueryTriggerInteraction.Ignore)) return false;
        // A length near zero has no direction to divide out, and the overlap check has already
        // covered that spot.
        return length <= MathX.Epsilon || !Physics.SphereCast(from, SightRadius, line / length, out _, length, envBigMask, QueryTriggerInteraction.Ignore);
    }

    /// <summary>
    /// Sends a level ray in a random direction. If it meets a wall within 25 units, the goal is the
    /// mesh within 5 units of the hit, or else the floor below it; if it meets none, the goal is
    /// the ground under the ray's far end. When no probe finds anything, walkTarget keeps its
    /// earlier value. The caller must have checked nma.
    /// </summary>
    void Wander()
    {
        var flat = Rng.OnUnitSphere.WithY(0f);
        // A direction straight up or down flattens to nothing and cannot be normalized, so a fixed
        // one stands in.
        var direction = flat.LengthSquared() > MathX.Epsilon ? flat.Normalized() : Vector3.UnitZ;
        var from = torso.Exists() ? torso.Position : Transform.Position + Vector3.UnitY;
        if (Physics.Raycast(from, direction, out var hit, WanderReach, envMask, QueryTriggerInteraction.Ignore))
        {
            if (NavMesh.SamplePosition(hit.point, out var onMesh, WanderMeshReach, nma!.areaMask)) walkTarget = onMesh.position;
            else if (Physics.SphereCast(hit.point, WanderProbeRadius, -Vector3.UnitY, out var below, WanderReach, envMask, QueryTriggerInteraction.Ignore)) walkTarget = below.point;
        }
        else if (Physics.Raycast(from + direction * WanderReach, -Vector3.UnitY, out var ground, float.PositiveInfinity, envMask, QueryTriggerInteraction.Ignore))
            walkTarget = ground.point;
        nma!.CalculatePath(walkTarget, path);
        nma.SetPath(path);
        walking = true;
    }

    protected override void Update()
    {
        // Losing the ground ends the aim before Aim can run this frame, and the instant form frees
        // inAction too.
        if (aiming && !Grounded) CancelAim(true);
        if (!inAction) HideRubble();
        if (inAction || !Grounded || BlindEnemies.Blind)
        {
            if (anim.Exists()) anim.SetBool(runningHash, false);
        }
        else Decide();
        if (aiming) Aim();
        PulseLights();
    }

    /// <summary>
    /// Runs only outside an action, so both cooldowns stand still during a kick or an aim and count
    /// down after it.
    /// </summary>
    void Decide()
    {
        var m = SpeedModifier;
        cooldown = MathX.MoveTowards(cooldown, 0f, Time.DeltaTime * m);
        kickCooldown = MathX.MoveTowards(kickCooldown, 0f, Time.DeltaTime * m);
        if (!target.Exists()) target = PlayerTracker.Instance?.GetPlayer();
        if (!target.Exists()) return;
        // At its post it faces the player by itself; walking, its walk turns it.
        if (stationary && Vector3.Distance(Transform.Position, stationaryPosition) <= PostReach) Face(target.Position);
        else if (nma.Exists()) nma!.updateRotation = true;
        // The kick is tested first, so a player within reach is kicked even when a shot is ready
        // too.
        if ((target.Position - Transform.Position).LengthSquared() < KickRangeSqr && kickCooldown <= 0f && difficulty >= KickFrom) Kick();
        else if (cooldown <= 0f && LineOfFire()) StartWindup();
        else if (anim.Exists()) anim.SetBool(runningHash, nma.Exists() && nma.Velocity.LengthSquared() >= RunningAboveSqr);
    }

    /// <summary>Turns to face a point and holds that turn: the walk leaves the body's turning to the Sentry until it walks again.</summary>
    void Face(Vector3 position)
    {
        if (nma.Exists()) nma!.updateRotation = false;
        FaceAt(position);
    }

    void Stop()
    {
        if (nma.Exists() && nma.IsOnNavMesh) nma.SetDestination(Transform.Position);
    }

    /// <summary>A stamp of the foot that cannot be parried, with the blue lights and a warning flash.</summary>
    public void Kick()
    {
        if (anim.Exists()) anim.SetTrigger(kickHash);
        Stop();
        // A target must exist here; Decide checks for one before it calls.
        Face(target!.Position);
        inAction = true;
        SetLights(KickLights);
        kickCooldown = 1f;
        WarningSound(kickWarningSound);
        if (!unparryableFlash.Exists()) return;
        var at = (torso.Exists() ? torso.Position : Transform.Position) + Transform.Forward;
        var flash = Obj.Instantiate(unparryableFlash, at, Transform.Rotation);
        flash.Transform.LocalScale *= KickFlashScale;
    }

    public void StartWindup()
    {
        if (anim.Exists()) anim.SetBool(aimingHash, true);
        Stop();
        if (target.Exists()) Face(target.Position);
        // The cooldown does not run during the aim, so a zero here has the kick ready as soon as
        // the action ends.
        kickCooldown = 0f;
        inAction = true;
        WarningSound(aimWarningSound);
    }

    /// <summary>The wind-up's end: the antenna is up, the line drawn and the beeps begin.</summary>
    public void StartAiming()
    {
        aiming = true;
        whiteLine = false;
        LineColour(defaultColor);
        flashTime = 0f;
        // With maxAimTime 5 and aimTime 0 the first beep is due at 0.83. The 4.17 left then gives
        // a wait of 0.69, so the next is due at about 1.53, and each wait is five sixths of the
        // one before.
        nextBeepTime = aimTime + (maxAimTime - aimTime) / BeepSteps;
        // The antenna is the weak point only while it aims; CancelAim hands that back to the head.
        if (eid.Exists()) eid.weakPoint = antenna;
        Beep();
    }

    void Beep()
    {
        if (antennaFlash.Exists()) antennaFlash.Play();
        if (antennaSound.Exists()) antennaSound.Play();
        sinceLastBeep = 0f;
    }

    void Aim()
    {
        if (BlindEnemies.Blind)
        {
            CancelAim(false);
            return;
        }
        if (!target.Exists()) return;
        var m = SpeedModifier;
        var from = torso.Exists() ? torso.Position : Transform.Position;
        // Read before aimTime advances, so the frame that fills the aim still goes through the
        // sight test below.
        var full = aimTime >= maxAimTime;
        // On the two lowest difficulties a full aim lets go of the player: at 0 it stays on
        // lastPlayerPosition, at 1 it drifts after the player. The timer is held at zero, so
        // hiding cannot cancel the shot any more.
        if (difficulty <= 1 && full)
        {
            if (difficulty == 1)
                lastPlayerPosition = MathX.MoveTowards(lastPlayerPosition, target.Position, Vector3.Distance(lastPlayerPosition, target.Position) * FollowRate * m * Time.DeltaTime);
            var direction = lastPlayerPosition - from;
            var d = direction.LengthSquared() > MathX.Epsilon ? direction.Normalized() : Transform.Forward;
            aimPos = Physics.Raycast(from, d, out var struck, float.PositiveInfinity, envPlayerMask, QueryTriggerInteraction.Ignore) ? struck.point : from + d * FarAim;
            outOfSightTimer = 0f;
        }
        else
        {
            var line = target.Position - from;
            var length = line.Length();
            if (length > MathX.Epsilon && Physics.Raycast(from, line / length, out var blocked, length, envMask, QueryTriggerInteraction.Ignore))
            {
                // The line ends at the wall, while the torso goes on turning toward the player.
                aimPos = blocked.point;
                if (flashTime == 0f) outOfSightTimer += Time.DeltaTime;
            }
            else
            {
                aimPos = target.Position;
                // One frame in sight wipes the count, so only an unbroken second behind cover
                // cancels the aim.
                outOfSightTimer = 0f;
            }
        }
        aimTime = MathX.MoveTowards(aimTime, maxAimTime, Time.DeltaTime * m);
        if (outOfSightTimer >= OutOfSightLimit)
        {
            WarningSound(cancelSound);
            CancelAim(false);
        }
        else if (aimTime >= maxAimTime && (outOfSightTimer == 0f || flashTime != 0f))
        {
            // The step below moves flashTime off zero, so the flash starts once for each aim.
            if (flashTime == 0f) FlashStart();
            flashTime = MathX.MoveTowards(flashTime, 1f, Time.DeltaTime * Pick<float>(FlashRates) * m);
            // Besides being due, a beep needs 0.075 seconds since the last one. Without that floor
            // the shrinking waits would crowd together as the aim fills.
            if (flashTime >= 1f) Shoot();
        }
        else if (aimTime >= nextBeepTime && sinceLastBeep >= FastestBeep)
        {
            LineColour(whiteLine ? Color.White : defaultColor);
            Beep();
            whiteLine = !whiteLine;
            nextBeepTime = aimTime + (maxAimTime - aimTime) / BeepSteps;
        }
        sinceLastBeep += Time.DeltaTime;
    }

    // The shot can be parried from here until it fires.
    void FlashStart()
    {
        if (mach.Exists()) mach.parryable = true;
        if (warningFlash.Exists() && shootPoint.Exists())
        {
            var flash = Obj.Instantiate(warningFlash, shootPoint.Position, shootPoint.Rotation, shootPoint);
            flash.Transform.LocalScale *= FlashScale;
        }
        LineColour(FlashLine);
        // Gives the two lowest difficulties the point they hold or drift from while the flash
        // runs.
        lastPlayerPosition = target!.Position;
        SetLights(attackingLightsColor);
    }

    /// <summary>
    /// Runs after Update, so the torso turn set here is laid over the pose the animation gives.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!torso.Exists()) return;
        if (aiming)
        {
            // Must choose the same point as Aim does on low difficulties, or the gun would point
            // away from its own line.
            var point = difficulty <= 1 && aimTime >= maxAimTime ? lastPlayerPosition : target.Exists() ? target.Position : aimPos;
            AimAt(point);
            return;
        }
        if (!bodyRotate) return;
        if (bodyTrackPlayer || bodyReset)
        {
            var goal = bodyTrackPlayer && target.Exists() ? MathX.LookRotation(target.Position - torso.Position) : Transform.Rotation;
            var k = bodyTrackPlayer ? TrackRate : ResetRate;
            var angle = MathX.Angle(currentBodyRotation, goal);
            // The rate grows with the angle left: at TrackRate 35 an angle of 10 turns at 35 + 350
            // = 385 a second. The constant part keeps it moving near the goal, so it arrives
            // instead of creeping closer.
            currentBodyRotation = MathX.RotateTowards(currentBodyRotation, goal, Time.DeltaTime * (k + k * angle) * SpeedModifier);
            // The reset ends itself once the torso is in line with the body, and from the next
            // frame the animation has it back.
            if (bodyReset && MathX.Angle(currentBodyRotation, goal) <= MathX.Epsilon) bodyRotate = bodyReset = false;
        }
        // When frozen, neither flag is set and the last rotation is simply written again.
        torso.Rotation = Turned(currentBodyRotation);
    }

    /// <summary>
    /// Adds the quarter turn about the torso's own up axis, so callers can work with plain look
    /// rotations.
    /// </summary>
    static Quaternion Turned(Quaternion rotation) => rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, TorsoTurn * MathX.Deg2Rad);

    void AimAt(Vector3 point)
    {
        var look = point - torso!.Position;
        if (look.LengthSquared() > MathX.Epsilon)
        {
            // Stored as well as applied, so BodyFreeze after a shot holds the aimed pose and
            // BodyReset starts from it.
            currentBodyRotation = MathX.LookRotation(look);
            torso.Rotation = Turned(currentBodyRotation);
        }
        if (turret.Exists())
        {
            var gunLook = point - turret.Position;
            // Uses the torso's up axis, so the torso has to be turned before the gun.
            if (gunLook.LengthSquared() > MathX.Epsilon) turret.Rotation = Turned(MathX.LookRotation(gunLook, torso.Up));
        }
        if (!aimLine.Exists() || !shootPoint.Exists()) return;
        aimLine.Enabled = true;
        aimLine.SetPosition(0, shootPoint.Position);
        // Ends at aimPos, not at the point looked at, so the line stops at a wall in the way.
        aimLine.SetPosition(1, aimPos);
    }

    public void BodyTrack() => (bodyRotate, bodyTrackPlayer, bodyReset) = (true, true, false);

    public void BodyFreeze() => (bodyRotate, bodyTrackPlayer, bodyReset) = (true, false, false);

    public void BodyReset() => (bodyRotate, bodyTrackPlayer, bodyReset) = (true, false, true);

    public void Shoot()
    {
        if (beam.Exists() && shootPoint.Exists())
        {
            // The beam is placed at the body's own x and z, level with the muzzle;
            // alternateStartPoint hands it the muzzle itself.
            var at = Transform.Position.WithY(shootPoint.Position.Y);
            var shot = Obj.Instantiate(beam, at, shootPoint.Rotation, GoreZone.ResolveGoreZone(Transform).Transform);
            if (shot.TryGetComponent<RevolverBeam>(out var rb))
            {
                rb.alternateStartPoint = shootPoint.Position;
                if (DamageModifier != 1f) rb.damage *= DamageModifier;
            }
        }
        if (anim.Exists()) anim.Play(ShootState, 0, 0f);
        CancelAim(false);
        // Must follow CancelAim, which calls BodyReset and would undo the freeze. The cooldown
        // comes after it too, to replace the one-second minimum.
        BodyFreeze();
        cooldown = Rng.Range(CooldownLow, CooldownHigh);
    }

    /// <summary>The aim ends; with <paramref name="instant"/> the action too, standing at once where it is.</summary>
    public void CancelAim(bool instant)
    {
        SetLights(defaultLightsColor);
        aiming = false;
        if (aimLine.Exists()) aimLine.Enabled = false;
        outOfSightTimer = 0f;
        aimTime = 0f;
        if (anim.Exists()) anim.SetBool(aimingHash, false);
        BodyReset();
        if (eid.Exists()) eid.weakPoint = head;
        if (mach.Exists()) mach.parryable = false;
        // Without instant, inAction stays set, so it neither walks nor attacks until StopAction is
        // called.
        if (instant)
        {
            inAction = false;
            if (Grounded && anim.Exists()) anim.Play(IdleState, 0, 0f);
        }
        // Raises a short cooldown and never cuts a long one: 0.2 becomes 1, while 2 stays 2.
        cooldown = MathF.Max(cooldown, CancelCooldown);
    }

    /// <summary>A parry, or a revolver shot or coin on an interruptable part: the aim breaks and it staggers.</summary>
    public void Interrupt()
    {
        // A limp body has no aim left to break.
        if (mach is { limp: true }) return;
        if (anim.Exists()) anim.SetTrigger(interruptHash);
        CancelAim(false);
        BodyFreeze();
        cooldown = InterruptCooldown;
        WarningSound(interruptSound);
    }

    public void GotParried() => Interrupt();

    /// <summary>
    /// Foot 0 is the left and 1 the right; any other number moves neither.
    /// </summary>
    public void LodgeFoot(int foot)
    {
        if (foot == 0)
        {
            leftLodged = true;
            rubbleLeft?.SetActive(true);
        }
        else if (foot == 1)
        {
            rightLodged = true;
            rubbleRight?.SetActive(true);
        }
        lodged = leftLodged && rightLodged;
    }

    /// <summary>
    /// Only a foot that is in throws up rubble, so calling this again for a free foot makes no
    /// second burst.
    /// </summary>
    public void UnlodgeFoot(int foot)
    {
        if (foot == 0 && leftLodged)
        {
            leftLodged = false;
            Unearth(rubbleLeft);
        }
        else if (foot == 1 && rightLodged)
        {
            rightLodged = false;
            Unearth(rubbleRight);
        }
        lodged = false;
    }

    void Unearth(GameObject? debris)
    {
        if (!debris.Exists()) return;
        debris.SetActive(false);
        if (rubble.Exists()) Obj.Instantiate(rubble, debris.Transform.Position, Transform.Rotation);
    }

    /// <summary>Both feet pulled out at once, by a heavy blow or a shockwave.</summary>
    public void Unlodge()
    {
        UnlodgeFoot(0);
        UnlodgeFoot(1);
        kickCooldown = UnlodgedKickCooldown;
    }

    /// <summary>
    /// Hides the debris without the burst that Unearth makes, and leaves the lodged flags alone.
    /// </summary>
    void HideRubble()
    {
        if (rubbleLeft is { ActiveSelf: true }) rubbleLeft.SetActive(false);
        if (rubbleRight is { ActiveSelf: true }) rubbleRight.SetActive(false);
    }

    /// <summary>The end of a kick, a shot or an interruption.</summary>
    public void StopAction()
    {
        inAction = false;
        HideRubble();
    }

    public void DamageStart()
    {
        if (sc.Exists()) sc.DamageStart();
        if (tr.Exists()) tr.emitting = true;
    }

    public void DamageStop()
    {
        if (sc.Exists()) sc.DamageStop();
        if (tr.Exists()) tr.emitting = false;
        // Ends the blue of a kick, which otherwise lasts until the next CancelAim.
        SetLights(defaultLightsColor);
    }

    public void FootStep(float targetPitch)
    {
        if (!footStep.Exists()) return;
        // A pitch of zero stands for the default, so a step then sounds between 1.4 and 1.6.
        var pitch = targetPitch == 0f ? DefaultStepPitch : targetPitch;
        var step = Obj.Instantiate(footStep, Transform.Position, Quaternion.Identity);
        if (step.TryGetComponent<AudioSource>(out var aud)) aud.pitch = Rng.Range(pitch - StepPitchSpread, pitch + StepPitchSpread);
    }

    public void Thunk()
    {
        if (thunkSound.Exists()) Obj.Instantiate(thunkSound, Transform.Position, Quaternion.Identity);
    }

    public void ExtendBarrel()
    {
        if (extendSound.Exists()) Obj.Instantiate(extendSound, Transform.Position, Quaternion.Identity);
    }

    /// <summary>
    /// The old sound is destroyed first, even when there is no new one, so passing null just
    /// silences it. The new one hangs on the torso and moves with it.
    /// </summary>
    void WarningSound(GameObject? sound)
    {
        if (currentSound.Exists()) Obj.Destroy(currentSound);
        currentSound = null;
        if (!sound.Exists()) return;
        var parent = torso.Exists() ? torso : Transform;
        currentSound = Obj.Instantiate(sound, parent.Position, parent.Rotation, parent);
    }

    /// <summary>Its death, from the body: the aim dropped, the lights out and the feet free.</summary>
    public void OnDeath()
    {
        CancelAim(false);
        if (currentSound.Exists()) Obj.Destroy(currentSound);
        // Has to come after CancelAim, which puts the default lights back.
        SetLights(DeadLights);
        if (antennaLight.Exists()) antennaLight.Enabled = false;
        Unlodge();
        if (sc.Exists()) sc.GameObject.SetActive(false);
        // Removes only this component, so the body stays while its thinking and aiming end.
        Obj.Destroy(this);
    }

    /// <summary>
    /// Applies the colour at once instead of waiting for the next pulse, which matters at death,
    /// when no further Update will come.
    /// </summary>
    void SetLights(Color colour)
    {
        lightsColor = colour;
        ApplyLights();
    }

    void PulseLights()
    {
        currentLightsIntensity = MathX.MoveTowards(currentLightsIntensity, lightsIntensityTarget, PulseRate * Time.DeltaTime);
        // The exact comparison works because MoveTowards lands on its target. The gap of 0.25 at a
        // rate of 0.25 makes each rise or fall last one second.
        if (currentLightsIntensity == lightsIntensityTarget) lightsIntensityTarget = lightsIntensityTarget == PulseHigh ? PulseLow : PulseHigh;
        ApplyLights();
    }

    // The lights show only on a material that has them.
    void ApplyLights()
    {
        if (smr.Exists() && smr.sharedMaterials is { } materials && lightsMaterial < materials.Length && materials[lightsMaterial] is { } material && material.HasFloat(EmissiveIntensityName))
        {
            // A property block changes this renderer alone; writing to the shared material would
            // recolour every renderer that uses it.
            emissiveBlock ??= new MaterialPropertyBlock();
            emissiveBlock.SetColor(EmissiveColorName, lightsColor);
            emissiveBlock.SetFloat(EmissiveIntensityName, currentLightsIntensity);
            emissiveBlock.emission = lightsColor * currentLightsIntensity;
            smr.SetPropertyBlock(emissiveBlock, lightsMaterial);
        }
        if (!antennaLight.Exists()) return;
        antennaLight.color = lightsColor;
        // The pulse between 1.25 and 1.5 becomes a light intensity between 10 and 12.
        antennaLight.intensity = currentLightsIntensity * AntennaLightFactor;
    }

    void LineColour(Color colour)
    {
        if (!aimLine.Exists()) return;
        // Alpha is forced to 1, so the line is opaque whatever colour is passed in.
        aimLine.startColor = aimLine.endColor = colour.WithAlpha(1f);
    }
}
