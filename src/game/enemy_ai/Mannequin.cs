/*
 * Runs a Mannequin on two clocks: SlowUpdate decides at intervals what to do, and Update,
 * FixedUpdate and LateUpdate carry it out frame by frame. A decision is either an attack or a
 * destination; SetMovementTarget turns a direction into a point, and MoveToTarget hands that point
 * to the nav agent or, on a wall, to Crawl. The flag inAction is the shared lock: while it is set,
 * SlowUpdate switches the agent off and chooses nothing. Awake finds the parts, then Start fills
 * in the speeds and the first mode before it begins the thinking loop.
 */
namespace Morvantic;

/// <summary>How a Mannequin moves between its attacks; drawn again after each action.</summary>
public enum MannequinBehavior
{
    /// <summary>
    /// Means that no mode has been drawn yet: GetValues replaces it at the start, and
    /// ChangeBehavior does not draw it.
    /// </summary>
    Random = 0,
    Melee = 1,
    RunAway = 2,
    Wander = 3,
    Jump = 4,
}

/// <summary>The axis of a crawl along the surface a Mannequin holds.</summary>
public enum ClungMannequinMovementDirection
{
    Horizontal = 0,
    Vertical = 1,
}

/// <summary>
/// The Mannequin's mind: a pale machine that walks the mesh or skitters across it far faster, swipes at what
/// comes within reach, charges and fires a homing bolt when it sees its target, and leaps to ceilings and
/// clings to walls, crawling along them and firing from there until it drops again. Where it goes between
/// attacks is a mode drawn at random after each action. Its attacks and its hold on walls are in
/// <c>Mannequin.Actions.cs</c> and <c>Mannequin.Clinging.cs</c>.
/// </summary>
public sealed partial class Mannequin : EnemyBehaviour
{
    const float NearThink = 0.2f;
    const float FarThink = 0.5f;
    const float FarPath = 10f;
    /// <summary>
    /// Ranges ending in Sqr are compared with squared distances, so a change here must keep the
    /// product form.
    /// </summary>
    const float ControlRangeSqr = 75f * 75f;
    const float MeleeRangeSqr = 5f * 5f;
    const float FarRangeSqr = 50f * 50f;
    const float KeepAway = 40f;
    const float RunAwayRangeSqr = 15f * 15f;
    const float RunAwayTo = 20f;
    const float CeilingReach = 40f;
    const float CeilingDrop = 3f;
    const float RoamArrive = 5f;
    const float RoamNear = 5f;
    const float RoamFar = 25f;
    const float WallProjection = 5f;
    const float MeshProjection = 15f;
    const float SkitterFarSqr = 15f * 15f;
    const float TargetDrop = 200f;
    const float MeleeModeChance = 0.35f;
    const float MeleeModeSeconds = 3.5f;
    const float MovingFast = 3f;
    const float ClimbingSpeed = 2f;
    const float ClimbRay = 6f;
    const float ClimbSideRay = 2f;
    const float CrawlSpeed = 30f;
    const float CrawlArriveSqr = 0.01f;
    const float CrawlEndGround = 3f;
    const float TurnFloor = 10f;
    const float TurnRate = 10f;

    static readonly float[] AnimSpeeds = [0.75f, 0.85f, 1f];
    static readonly float[] WalkSpeeds = [10f, 12f, 16f];
    static readonly float[] SkitterSpeeds = [32f, 48f, 64f];

    /// <summary>Shared by every Mannequin: the overlap query of the cling check writes here instead of allocating.</summary>
    static readonly PerWorld<Collider[]> clingOverlapBuffer = new(() => new Collider[32]);
    static readonly int envMask = LayerMaskDefaults.Get(LMD.Environment);
    static readonly int envBigMask = LayerMaskDefaults.Get(LMD.EnvironmentAndBigEnemies);
    static readonly int envPlayerMask = LayerMaskDefaults.Get(LMD.EnvironmentAndPlayer);
    static readonly int WalkingId = Animator.StringToHash("Walking");
    static readonly int SkitteringId = Animator.StringToHash("Skittering");
    static readonly int InControlId = Animator.StringToHash("InControl");
    static readonly int YSpeedId = Animator.StringToHash("ySpeed");
    static readonly int ClingingId = Animator.StringToHash("Clinging");
    static readonly int JumpId = Animator.StringToHash("Jump");

    public bool gotValues;
    public NavMeshPath? nmp;
    public Machine? mach;
    public Rigidbody? rb;
    public SwingCheck2? sc;
    /// <summary>
    /// Chosen anew with each path or crawl; Update reads it every frame to pick the agent's speed
    /// and the animation.
    /// </summary>
    public bool skitterMode;
    public float walkSpeed;
    public float skitterSpeed;
    public bool inAction;
    /// <summary>
    /// A mode set before the start is kept until the first redraw, because GetValues only draws
    /// when this is Random.
    /// </summary>
    public MannequinBehavior behavior;
    /// <summary>
    /// Holds the mode fixed; ChangeBehavior still clears the roaming destination.
    /// </summary>
    public bool dontChangeBehavior;
    public bool dontAutoDrop;
    public bool stationary;
    public Vector3 randomMovementTarget;
    public bool trackTarget;
    public bool moveForward;
    public TrailRenderer?[] trails = [];
    public Transform? shootPoint;
    public bool aiming;
    public Transform? aimBone;
    public Vector3 aimPoint;
    public Projectile? projectile;
    public GameObject? chargeProjectile;
    public GameObject? currentChargeProjectile;
    public bool chargingProjectile;
    public float meleeCooldown = 0.5f;
    public float projectileCooldown = 1f;
    public float jumpCooldown = 2f;
    public float meleeBehaviorCancel = MeleeModeSeconds;
    public bool inControl;
    public bool canCling = true;
    public bool clinging;
    public int attacksWhileClinging;
    public Vector3 clingNormal;
    /// <summary>
    /// Null means it is not crawling, which is also what lets SlowUpdate fire from a wall.
    /// </summary>
    public Vector3? clungMovementTarget;
    public float clungMovementTolerance = 1.25f;
    public bool firstClingCheck = true;
    public GameObject? clingSound;
    public Collider? col;
    public AudioSource? skitterSound;
    public string mostRecentAction = "";
    public bool jumping;

    /// <summary>The spray that each part of the body trails when it bursts apart at death.</summary>
    public GameObject? vudavSpray;

    /// <summary>
    /// Made once in the constructor, so booking the next tick again and again allocates no new
    /// delegate.
    /// </summary>
    readonly Action slowUpdate;
    readonly Action delayedGroundCheckReenable;

    public Mannequin()
    {
        slowUpdate = SlowUpdate;
        delayedGroundCheckReenable = DelayedGroundCheckReenable;
    }

    /// <summary>
    /// A missing machine or ground check counts as being in the air.
    /// </summary>
    bool OnGround => mach is { gc: { onGround: true } };

    float AnimSpeed => anim.Exists() ? anim.speed : 1f;

    /// <summary>
    /// Gives null for a missing identifier, no target or a target no longer valid, so callers need
    /// a single check.
    /// </summary>
    EnemyTarget? TargetRecord => eid.Exists() && eid.target is { isValid: true } t ? t : null;

    protected override void Awake()
    {
        FindParts();
        mach = body as Machine ?? GetComponent<Machine>();
        rb ??= GetComponent<Rigidbody>();
        sc ??= GetComponentInChildren<SwingCheck2>(includeInactive: true);
        col ??= GetComponent<Collider>();
        nmp ??= new NavMeshPath();
    }

    protected override void Start()
    {
        GetValues();
        thinking = true;
        SlowUpdate();
    }

    protected override void OnEnable()
    {
        CancelActions(false);
        ResumeThinking(slowUpdate);
    }

    void GetValues()
    {
        // Lets the setup run only once, so a later call cannot draw the mode or the sound's
        // priority again.
        if (gotValues) return;
        gotValues = true;
        ReadDifficulty();
        if (skitterSound.Exists()) skitterSound.priority = Rng.Range(100, 200);
        SetSpeed();
        if (behavior == MannequinBehavior.Random) ChangeBehavior();
    }

    public void UpdateBuff() => SetSpeed();

    /// <summary>
    /// Speeds are worked out from the tables each time, not from their current values, so repeated
    /// calls do not compound the modifier.
    /// </summary>
    public void SetSpeed()
    {
        FindParts();
        ReadDifficulty();
        var m = SpeedModifier;
        walkSpeed = Pick<float>(WalkSpeeds) * m;
        skitterSpeed = Pick<float>(SkitterSpeeds) * m;
        if (!anim.Exists()) return;
        anim.speed = Pick<float>(AnimSpeeds) * m;
        anim.SetFloat("DifficultyDependentSpeed", difficulty >= 3 ? 1f : 0.66f);
    }

    public void ChangeBehavior()
    {
        if (!dontChangeBehavior)
        {
            // Melee comes up 35% of the time, and the other three modes share the rest at about
            // 22% each. The upper bound of the integer draw is exclusive, hence the + 1 that lets
            // Jump be drawn.
            if (Rng.Value < MeleeModeChance)
            {
                behavior = MannequinBehavior.Melee;
                meleeBehaviorCancel = MeleeModeSeconds;
            }
            else behavior = (MannequinBehavior)Rng.Range((int)MannequinBehavior.RunAway, (int)MannequinBehavior.Jump + 1);
        }
        // A destination under its own feet counts as reached, so the next Roam picks a new one
        // instead of finishing the old walk.
        randomMovementTarget = Transform.Position;
    }

    public void ResetMovementTarget() => randomMovementTarget = Transform.Position;

    void SlowUpdate()
    {
        // The next tick is booked before anything can return; booked at the end, the first tick
        // without a target would stop the thinking for good.
        After(EnemyUpdateUtility.GetUpdateRate(nma, NearThink, FarThink, FarPath), slowUpdate);
        var target = TargetRecord;
        if (inAction || target is null)
        {
            // The agent stays off during an action so that it does not steer the body while an
            // attack moves it; a later tick on the ground turns it on again.
            if (nma.Exists()) nma.Enabled = false;
            return;
        }
        var here = Transform.Position;
        var targetPos = target.position;
        var dSqr = (targetPos - here).LengthSquared();
        var distance = MathF.Sqrt(dSqr);
        var centre = Centre;
        var lineClear = !Physics.Linecast(centre, targetPos, envBigMask);
        // Control is gained on the first tick that finds it grounded, on the mesh and within 75
        // units of its target.
        if (!inControl && OnGround && dSqr < ControlRangeSqr && nma is { IsOnNavMesh: true })
        {
            inControl = true;
            anim?.SetBool(InControlId, true);
        }
        // Must come before the next check, which requires an enabled agent; otherwise a Mannequin
        // would never walk again after an action.
        if (OnGround && nma.Exists()) nma.Enabled = true;
        if (nma is { Enabled: true, IsOnNavMesh: true } && OnGround)
        {
            canCling = true;
            // Melee is tried ahead of the mode, so any mode swipes at a target within 5 units once
            // the cooldown is spent.
            if (dSqr < MeleeRangeSqr && meleeCooldown <= 0f)
            {
                MeleeAttack();
                return;
            }
            if (behavior != MannequinBehavior.Melee && lineClear)
            {
                var toward = targetPos - here;
                // The first case that fits wins: fire if ready, close in when over 50 units away,
                // stay put if stationary, back off, jump, and otherwise roam. Closing in stops
                // about 40 units short, so from 60 away it goes 20 forward. Backing off aims for
                // 20 units of distance, so from 12 away it goes 8 back.
                if (projectileCooldown <= 0f) ProjectileAttack();
                else if (dSqr > FarRangeSqr && !stationary) SetMovementTarget(toward, distance - KeepAway);
                else if (stationary) { }
                else if (dSqr < RunAwayRangeSqr && behavior == MannequinBehavior.RunAway) SetMovementTarget(-toward, RunAwayTo - distance);
                else if (!(behavior == MannequinBehavior.Jump && canCling && jumpCooldown <= 0f && TryJumpToCeiling(targetPos))) Roam();
                return;
            }
            if (!stationary)
            {
                // Chasing drops the roaming destination, so that roaming starts afresh from
                // wherever the chase ends.
                randomMovementTarget = here;
                MoveToTarget(GetTargetPosition(), forceSkitter: true, clungMode: false);
            }
            return;
        }
        if (!clinging) return;
        // From a wall it can only fire, so a blocked line makes it let go and hunt on foot; a
        // stationary one holds on.
        if (!stationary && !lineClear)
        {
            inControl = true;
            anim?.SetBool(InControlId, true);
            Uncling();
            return;
        }
        // Waits for a crawl to end before firing.
        if (projectileCooldown <= 0f && clungMovementTarget is null) ProjectileAttack();
    }

    /// <returns>Whether the look upward ended the tick: a ceiling was found, whether or not it was good to jump to.</returns>
    bool TryJumpToCeiling(Vector3 targetPos)
    {
        // No ceiling within 40 units gives false, and the caller roams instead.
        if (!Physics.Raycast(Transform.Position + Vector3.UnitY, Vector3.UnitY, out var ceiling, CeilingReach, envMask)) return false;
        // Looks from 3 units below the ceiling, roughly where it would hang, and jumps only if the
        // target can be seen from there.
        if (!Physics.Linecast(ceiling.point - Vector3.UnitY * CeilingDrop, targetPos, envBigMask)) Jump();
        return true;
    }

    void Roam()
    {
        // Within 5 units counts as arrived. The random direction may point up or down, but
        // SetMovementTarget flattens it.
        if ((Transform.Position - randomMovementTarget).LengthSquared() < RoamArrive * RoamArrive) SetMovementTarget(Rng.OnUnitSphere, -1f);
        else if (Steerable(nma)) nma!.SetDestination(randomMovementTarget);
    }

    Vector3 Centre => eid is { overrideCenter: { } c } && c.Exists() ? c.Position : Transform.Position;

    /// <summary>Where to go for the target: the ground under it while it is in the air.</summary>
    public Vector3 GetTargetPosition()
    {
        // Without a target it returns its own position, so distances and paths come out as nothing
        // to travel.
        var target = TargetRecord;
        if (target is null) return Transform.Position;
        var pos = target.position;
        var airborne = target.isPlayer ? !target.isOnGround
            : target.isEnemy && !(target.enemyIdentifier!.gce is { onGround: true });
        // An enemy without a ground check is treated as airborne. With no ground within 200 units
        // below, the position in the air is returned as it is.
        if (airborne && Physics.Raycast(pos, -Vector3.UnitY, out var ground, TargetDrop, envMask)) return ground.point;
        return pos;
    }

    /// <summary>The length of a path along its corners; the straight way to the target when it has none.</summary>
    public float GetRealDistance(NavMeshPath path)
    {
        // A path needs two corners to have a length, so anything shorter falls back to the
        // straight line.
        if (path.status == NavMeshPathStatus.Invalid || path.Corners.Length < 2) return Vector3.Distance(Transform.Position, GetTargetPosition());
        var corners = path.Corners;
        var length = 0f;
        // Sums the legs between neighbouring corners: corners at 0, 3 and 7 along a line give 3 +
        // 4 = 7.
        for (var i = 1; i < corners.Length; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        return length;
    }

    /// <summary>A roaming destination along a level direction; −1 for a random distance from 5 to 25.</summary>
    public void SetMovementTarget(Vector3 direction, float distance)
    {
        // The exact value −1 is the marker for a random distance. The computed distances
        // SlowUpdate passes are all above 5, so they cannot be mistaken for it.
        if (distance == -1f) distance = Rng.Range(RoamNear, RoamFar);
        var flat = direction.WithY(0f);
        var centre = Centre;
        // A wall in the way shortens the walk: the goal becomes the mesh within 5 units of the
        // hit, or else the ground below it. If neither is found, the previous destination stands.
        if (Physics.Raycast(centre, flat, out var wall, distance, envMask))
        {
            if (NavMesh.SamplePosition(wall.point, out var onMesh, WallProjection, NavMeshAreas.AllAreas)) randomMovementTarget = onMesh.position;
            else if (Physics.SphereCast(wall.point, 1f, -Vector3.UnitY, out var below, distance, envMask)) randomMovementTarget = below.point;
        }
        else if (Physics.Raycast(centre + flat.Normalized() * distance, -Vector3.UnitY, out var ground, float.PositiveInfinity, envMask))
            randomMovementTarget = ground.point;
        // Off the mesh or in the air only the destination is stored; Roam takes it up on a later
        // tick.
        if (nma is { Enabled: true, IsOnNavMesh: true } && OnGround) MoveToTarget(randomMovementTarget, forceSkitter: false, clungMode: false);
    }

    public void MoveToTarget(Vector3 target, bool forceSkitter, bool clungMode)
    {
        // On a wall there is no mesh to follow, so the goal is only stored and Crawl moves the
        // body toward it in a straight line.
        if (clungMode)
        {
            clungMovementTarget = target;
            skitterMode = true;
            return;
        }
        if (inAction || !Steerable(nma)) return;
        // Pulls the goal onto the mesh if there is some within 15 units, since a point in the air
        // or inside a wall has no path of its own.
        if (NavMesh.SamplePosition(target, out var onMesh, MeshProjection, nma!.areaMask)) target = onMesh.position;
        nmp ??= new NavMeshPath();
        nma.CalculatePath(target, nmp);
        // Unless forced, it skitters only for goals over 15 units away: every time from difficulty
        // 3, and on about half of the draws below that.
        skitterMode = forceSkitter || ((difficulty >= 3 || Rng.Value > 0.5f) && (target - Transform.Position).LengthSquared() > SkitterFarSqr);
        nma.SetPath(nmp);
    }

    protected override void Update()
    {
        // Once limp, it stops steering, turning and counting down.
        if (mach is { limp: true } || !rb.Exists()) return;
        var agentSpeed = nma is { Enabled: true } ? nma.Velocity.Length() : 0f;
        if (anim.Exists())
        {
            anim.SetBool(WalkingId, OnGround && agentSpeed > MovingFast);
            anim.SetBool(SkitteringId, skitterMode);
            anim.SetBool(InControlId, inControl);
        }
        if (nma.Exists()) nma.speed = skitterMode ? skitterSpeed : walkSpeed;
        CrawlSound(agentSpeed);
        Face();
        // Cooldowns run on the modified clock: at a modifier of 2, a cooldown of 1 is over in half
        // a second.
        var step = Time.DeltaTime * SpeedModifier;
        if (meleeCooldown > 0f) meleeCooldown = MathX.MoveTowards(meleeCooldown, 0f, step);
        if (projectileCooldown > 0f) projectileCooldown = MathX.MoveTowards(projectileCooldown, 0f, step);
        if (jumpCooldown > 0f) jumpCooldown = MathX.MoveTowards(jumpCooldown, 0f, step);
        if (behavior == MannequinBehavior.Melee && !inAction)
        {
            // Melee mode lasts 3.5 seconds of time spent outside actions; a redraw may land on
            // Melee again and refill it.
            meleeBehaviorCancel = MathX.MoveTowards(meleeBehaviorCancel, 0f, step);
            if (meleeBehaviorCancel <= 0f) ChangeBehavior();
        }
        ClimbFromFloor(agentSpeed);
        Crawl();
    }

    void CrawlSound(float agentSpeed)
    {
        if (!skitterSound.Exists()) return;
        if (skitterMode && agentSpeed > MovingFast)
        {
            if (skitterSound.IsPlaying) skitterSound.Stop();
            else
            {
                skitterSound.pitch = Rng.Range(0.9f, 1.1f);
                if (skitterSound.clip is { } clip) skitterSound.Time = Rng.Range(0f, clip.Length);
                skitterSound.Play();
            }
        }
        else skitterSound.Stop();
    }

    void Face()
    {
        if (!(inAction || clinging) || !trackTarget || TargetRecord is not { } target) return;
        var up = Transform.Up;
        // Flattened onto the plane of its own up axis, so on a wall it turns within the wall's
        // surface instead of tipping off it.
        var offset = MathX.ProjectOnPlane(target.position - Transform.Position, up);
        if (offset.LengthSquared() <= MathX.Epsilon) return;
        var goal = MathX.LookRotation(offset, up);
        var angle = MathX.Angle(Transform.Rotation, goal);
        // Turns faster the further off it is, with a floor so that it does finish: 90 degrees off
        // turns at 900 degrees a second, and anything under 10 turns at 100.
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, goal, MathF.Max(angle, TurnFloor) * TurnRate * Time.DeltaTime);
    }

    // Walking into a wall while wandering or running off climbs it.
    void ClimbFromFloor(float agentSpeed)
    {
        var climbing = behavior == MannequinBehavior.Wander || behavior == MannequinBehavior.RunAway && nma is { Enabled: true } && !inAction;
        // Update passes a speed of 0 unless the agent exists and is enabled, so getting past this
        // line also proves that nma is not null below.
        if (!climbing || agentSpeed <= ClimbingSpeed) return;
        var origin = Centre + Vector3.UnitY * 0.5f;
        var along = nma!.Velocity.WithY(0f);
        if (along.LengthSquared() <= MathX.Epsilon) return;
        along = along.Normalized();
        if (!Physics.Raycast(origin, along, out var wall, ClimbRay, envMask)) return;
        var left = Vector3.Transform(along, MathX.AngleAxis(-90f, Vector3.UnitY));
        var right = Vector3.Transform(along, MathX.AngleAxis(90f, Vector3.UnitY));
        // A wall within 2 units on either side means a corner or a narrow passage, where it does
        // not climb.
        if (Physics.Raycast(origin, left, ClimbSideRay, envMask) || Physics.Raycast(origin, right, ClimbSideRay, envMask)) return;
        // Clears any leftover crawl goal before the new hold, or Crawl could drag it toward a
        // point on another wall.
        clungMovementTarget = null;
        ClingToSurface(wall.point, wall.normal);
        RelocateWhileClinging(ClungMannequinMovementDirection.Vertical);
    }

    void Crawl()
    {
        if (clungMovementTarget is not { } goal || !clinging || inAction) return;
        Transform.Position = MathX.MoveTowards(Transform.Position, goal, CrawlSpeed * Time.DeltaTime * SpeedModifier);
        // Close enough is within 0.1 units, the root of 0.01.
        if ((Transform.Position - goal).LengthSquared() >= CrawlArriveSqr) return;
        clungMovementTarget = null;
        skitterMode = false;
        // A crawl that ends within 3 units of the ground finishes by stepping off the wall.
        if (Physics.Raycast(Transform.Position, -Vector3.UnitY, CrawlEndGround, envMask)) Uncling();
    }

    protected override void FixedUpdate()
    {
        if (mach is { limp: true } || !rb.Exists()) return;
        if (inAction && moveForward) Lunge();
        // Holds are looked for only in the air; canCling comes back each time it thinks on the
        // mesh.
        if (canCling && !OnGround) CheckClings();
        anim?.SetFloat(YSpeedId, rb.IsKinematic ? 0f : rb.Velocity.Y);
    }

    // The swing's lunge carries it forward, but never into a wall or the player, nor off a ledge.
    void Lunge()
    {
        var m = SpeedModifier;
        var forward = Transform.Forward;
        // Looks as far as one physics step of the lunge would carry it: 1.1 units for a step of
        // 0.02 seconds at a modifier of 1.
        if (Physics.Raycast(Transform.Position + Vector3.UnitY * 3f, forward, Time.FixedDeltaTime * 55f * m, envPlayerMask)) return;
        var drop = 22f;
        // Ground up to 22 units down does not count as a ledge, and a target further below deepens
        // that: one 30 units lower allows 32.5, so it can lunge down after it.
        if (TargetRecord is { } target) drop = MathF.Max(22f, Transform.Position.Y - target.position.Y + 2.5f);
        var ledge = !Physics.Raycast(Transform.Position + Vector3.UnitY + forward, -Vector3.UnitY, drop, envMask, QueryTriggerInteraction.Ignore);
        rb!.Velocity = ledge ? Vector3.Zero : forward * 55f * AnimSpeed * m;
    }

    protected override void LateUpdate()
    {
        if (!aiming || !aimBone.Exists()) return;
        // The vector points from the target to the bone, so the bone's forward axis looks away
        // from the target and its back faces it. When tracking stops, the last vector is kept and
        // the aim freezes.
        if (trackTarget && TargetRecord is { } target) aimPoint = aimBone.Position - target.position;
        aimBone.LookAt(aimBone.Position + aimPoint, Transform.Up);
    }
}
