/*
 * Decides when a ranged husk walks, retreats, wanders or attacks. A self-booking think loop
 * measures the distance to the target and chooses between seeking and attacking, while the frame
 * update counts the cooldown down, turns the body and looks for the first sight of the target. The
 * two meet in shared fields: playerSpotted unlocks the attack choices, swinging holds off new ones
 * until the clip's end event clears it, and coolDown paces the shots. SetValues has to run before
 * the rest, so both OnEnable and Start call it.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The ranged husks, thrower, shooter and soldier in one: it must first see its target, then on its think
/// loop walks toward it or attacks from where it stands, keeps away or wanders by its scene flags, and
/// throws or shoots when its clip says so. The attacks and the soldier's block are in
/// <c>ZombieProjectiles.Attacks.cs</c>.
/// </summary>
public sealed partial class ZombieProjectiles : HuskBehaviour
{
    const float ChaserThink = 0.1f;
    const float FearRange = 15f;
    const float FleeDistance = 10f;
    const float StuckSpeed = 1f;
    const float StuckStep = 0.5f;
    /// <summary>
    /// Each think spent slower than StuckSpeed while retreating adds 0.5, so the limit is passed on
    /// the second in a row: 0.5, then 1.0.
    /// </summary>
    const float StuckLimit = 0.75f;
    const float CloseRange = 30f;
    const float FarRange = 60f;
    const float MeleeRange = 3f;
    const float StandingSpeed = 2.5f;
    const float SpawnLeash = 5f;
    const float SameDestination = 0.05f;
    const float WanderRadius = 10f;
    const float FirstWander = 0.5f;
    const float FaceRate = 3.5f;
    /// <summary>
    /// Used as a bit mask, not a count: masking with 3 gives the four phases 0 to 3.
    /// </summary>
    const int SightPhases = 3;

    public bool stationary;
    public bool wanderer;
    public bool afraid;
    public bool chaser;
    public bool hasMelee;
    public GameObject? player;
    public GameObject? camObj;
    public NavMeshPath nmp = new();
    public Vector3 targetPosition;
    public float coolDown;
    public TrailRenderer? tr;
    public GameObject? projectile;
    public GameObject? currentProjectile;
    public Transform? shootPos;
    public GameObject? head;
    public bool playerSpotted;
    public int lookForPlayerMask = LayerMaskDefaults.Get(LMD.Environment);
    public bool seekingPlayer = true;
    public GameObject? decProjectileSpawner;
    public GameObject? decProjectile;
    public GameObject? currentDecProjectile;
    public bool swinging;
    public bool blocking;
    public float coolDownReduce;
    public GameObject? origWP;
    public Transform? aimer;
    public bool aiming;
    public Quaternion origRotation = Quaternion.Identity;
    public float aimEase;
    public SwingCheck2[] swingChecks = [];
    public float lengthOfStop;
    public Vector3 spawnPos;
    public bool valuesSet;
    public Transform? cachedTransform;
    public Transform? headTransform;
    public Vector3 lastPathDestination;
    public bool hasPathDestination;
    public int losCheckPhase;

    static readonly int runningHash = Animator.StringToHash("Running");
    static readonly int swingHash = Animator.StringToHash("Swing");
    static readonly int meleeHash = Animator.StringToHash("Melee");

    /// <summary>
    /// Spreads the sight checks over frames: a husk whose id masks to 2 looks on frames 2, 6, 10
    /// and so on, so a crowd doesn't cast its lines all at once.
    /// </summary>
    protected override void Awake() => losCheckPhase = InstanceId & SightPhases;

    bool TargetIsPlayer => Target is { } t && player.Exists() && t == player.Transform;

    /// <summary>
    /// Runs its body once, however often it is called. The weak point is read here, before a charge
    /// can take its place, so that RemoveCharge has the real one to put back; the spawn position
    /// likewise stays that of the first call.
    /// </summary>
    public void SetValues()
    {
        if (valuesSet) return;
        valuesSet = true;
        FindParts();
        player = PlayerTracker.Instance?.GetPlayer()?.GameObject;
        camObj = PlayerTracker.Instance?.GetTarget()?.GameObject;
        nmp = new NavMeshPath();
        if (hasMelee && swingChecks.Length == 0) swingChecks = [.. GetComponentsInChildren<SwingCheck2>()];
        ReadDifficulty();
        origWP = eid?.weakPoint;
        cachedTransform = Transform;
        headTransform = head.Exists() ? head.Transform : null;
        spawnPos = Transform.Position;
        // Taken off the random pauses: after a swing, 1 to 2.5 becomes 0 to 1.5. A wanderer's can
        // fall below zero, which counts as ready.
        if (difficulty > 2) coolDownReduce = 1f;
    }

    protected override void Start()
    {
        SetValues();
        if (!stationary && wanderer && !BlindEnemies.Blind) After(FirstWander, Wander);
        if (playerSpotted && TargetIsPlayer) RequestBattleMusic();
        thinking = true;
        SlowUpdate();
    }

    /// <summary>
    /// Clears what an attack cut off by the disable may have left behind: open hit boxes, the
    /// trail, the charge and the swinging flag. With swinging still set, Think would return at once
    /// on each run.
    /// </summary>
    protected override void OnEnable()
    {
        SetValues();
        if (playerSpotted && TargetIsPlayer) RequestBattleMusic();
        if (hasMelee) MeleeDamageEnd();
        if (tr.Exists()) tr.emitting = false;
        RemoveCharge();
        swinging = false;
        // A husk that was switched off and on again goes on thinking where it left off.
        ResumeThinking(SlowUpdate);
    }

    protected override void OnDisable()
    {
        ReleaseBattleMusic();
        CancelCalls(SlowUpdate);
        CancelCalls(Wander);
        coolDown = Rng.Range(1f, 2.5f) - coolDownReduce;
    }

    /// <summary>The think loop: walk, hold or attack; it books its own next run until the enemy dies.</summary>
    public void SlowUpdate()
    {
        if (GameObject.ActiveInHierarchy) Think();
        if (!(eid is { dead: true })) After(chaser ? ChaserThink : ThinkDelay(), SlowUpdate);
    }

    void Think()
    {
        // A swinging husk makes no new choice; SwingEnd or CancelAttack has to clear the flag
        // first.
        if (zmb is not { grounded: true, limp: false } || !nma.Exists() || Target is not { } target || !target.Exists() || swinging) return;
        var d = Vector3.Distance(Transform.Position, target.Position);
        if (afraid && d < FearRange) Retreat(target);
        // A fearful husk within 15 units just retreats, unless it has been stuck long enough to
        // turn and fight; that clears the count, so it must get stuck afresh before the next try.
        if (d > FearRange || lengthOfStop > StuckLimit || !afraid)
        {
            lengthOfStop = 0f;
            if (!playerSpotted)
            {
                if (!stationary) Seek(target);
            }
            else Decide(target, d);
        }
        // Once moved more than 5 units from its spawn point, by a push for instance, the husk
        // gives up its post for good and may walk.
        if (stationary && Vector3.Distance(Transform.Position, spawnPos) > SpawnLeash) stationary = false;
    }

    void Retreat(Transform target)
    {
        nma!.updateRotation = true;
        // The vector points from the husk to the target, which is why the next line subtracts it
        // to get a point on the far side.
        var away = (target.Position - Transform.Position).Normalized().Flat();
        targetPosition = Transform.Position - away * FleeDistance;
        if (Steerable(nma))
        {
            // Off the mesh (over a drop, behind a wall) it backs up to the mesh's nearest edge instead.
            if (NavMesh.SamplePosition(targetPosition, out _, 1f, nma.areaMask)) SetDestination(targetPosition);
            else if (NavMesh.FindClosestEdge(targetPosition, out var edge, nma.areaMask))
            {
                targetPosition = edge.position;
                SetDestination(targetPosition);
            }
        }
        if (nma.Velocity.Length() < StuckSpeed) lengthOfStop += StuckStep;
        else lengthOfStop = 0f;
    }

    /// <summary>
    /// Under 30 units a clear line is enough to attack; from 30 to 60 the cooldown must also have
    /// run out. At 45 units with 0.4 left, a husk free to move falls through to the path test. For
    /// a stationary one Seek does nothing, so a blocked view means waiting.
    /// </summary>
    void Decide(Transform target, float d)
    {
        var blocked = headTransform.Exists()
            ? Physics.Linecast(headTransform.Position, target.Position, lookForPlayerMask)
            : Physics.Linecast(Transform.Position, target.Position, lookForPlayerMask);
        if (chaser && d >= MeleeRange && coolDown > 0f) Seek(target);
        else if (d < CloseRange || d < FarRange && coolDown <= 0f)
        {
            if (blocked) Seek(target);
            else Attack(target, d);
        }
        else if (stationary)
        {
            if (blocked) Seek(target);
            else Attack(target, d);
        }
        else if (WalkRatherThanAttack(blocked)) Seek(target);
        else Attack(target, d);
    }

    /// <summary>From far off, a husk whose last path ends near it and who sees its target attacks; any other walks.</summary>
    bool WalkRatherThanAttack(bool blocked)
    {
        // Reads the path last computed by SetDestination. A complete one means the target can be
        // approached, so walking wins even with a clear view.
        if (nmp.status == NavMeshPathStatus.Complete) return true;
        var corners = nmp.Corners;
        if (corners.Length == 0) return blocked;
        return blocked || Vector3.Distance(corners[^1], Transform.Position) >= MeleeRange;
    }

    void Seek(Transform target)
    {
        if (stationary) return;
        seekingPlayer = true;
        if (nma.Exists()) nma.updateRotation = true;
        SetDestination(target.Position);
    }

    void Attack(Transform target, float d)
    {
        seekingPlayer = false;
        // Its own position as destination brings it to a stop. A wanderer keeps its stroll until
        // its cooldown is over, and a wandering chaser isn't stopped here at all.
        if (!wanderer || !chaser && coolDown <= 0f) SetDestination(Transform.Position);
        // Melee ignores the cooldown. A ranged swing waits until the agent has slowed to 2.5, so a
        // husk still braking tries again on a later think.
        if (d <= MeleeRange && hasMelee) Melee();
        else if (coolDown <= 0f && (!nma!.Enabled || nma.Velocity.Length() <= StandingSpeed)) Swing();
    }

    public void SetDestination(Vector3 position)
    {
        if (!Steerable(nma)) return;
        // A destination within 0.05 of the last one keeps the current path and merely lifts the
        // stop, which saves a path calculation on each think.
        if (hasPathDestination && nma!.HasPath && Vector3.Distance(position, lastPathDestination) <= SameDestination)
        {
            nma.IsStopped = false;
            return;
        }
        NavMesh.CalculatePath(Transform.Position, position, nma!.areaMask, nmp);
        nma.SetPath(nmp);
        nma.IsStopped = false;
        lastPathDestination = position;
        hasPathDestination = true;
    }

    public void Wander()
    {
        if (!Steerable(nma)) return;
        var point = Transform.Position + Rng.OnUnitSphere * WanderRadius;
        if (NavMesh.SamplePosition(point, out var hit, WanderRadius, 1)) nma!.SetDestination(hit.position);
    }

    protected override void Update()
    {
        if (zmb is not { grounded: true, limp: false } || Target is not { } target || !target.Exists() || !nma.Exists()) return;
        if (coolDown > 0f) coolDown = MathX.MoveTowards(coolDown, 0f, Time.DeltaTime * SpeedModifier);
        Steer(target);
        if (!playerSpotted && headTransform.Exists() && (Time.FrameCount & SightPhases) == losCheckPhase) LookFor(target);
    }

    void Steer(Transform target)
    {
        var v = nma!.Enabled ? nma.Velocity.Length() : 0f;
        if (v > StandingSpeed)
        {
            anim?.SetBool(runningHash, true);
            nma.updateRotation = true;
            return;
        }
        if (!playerSpotted || seekingPlayer) return;
        anim?.SetBool(runningHash, false);
        nma.updateRotation = false;
        // Just a wanderer that is swinging and no chaser has its turning limited: from difficulty
        // 3 it faces at once, at 2 it eases round, and below that it keeps the facing Swing gave
        // it.
        if (!wanderer || !swinging || chaser) FaceAt(target.Position);
        else if (difficulty >= 3) FaceAt(target.Position);
        else if (difficulty == 2)
        {
            var flat = ToPlanePos(target.Position) - Transform.Position;
            if (flat.LengthSquared() > MathX.Epsilon)
                Transform.Rotation = Transform.Rotation.SlerpTo(MathX.LookRotation(flat), Time.DeltaTime * FaceRate * SpeedModifier);
        }
    }

    void LookFor(Transform target)
    {
        // A hit means something in the mask stands between head and target. Once the line is clear
        // the first attack waits 1 second, or 0.5 with the reduction.
        if (Physics.Linecast(headTransform!.Position, target.Position, lookForPlayerMask)) return;
        seekingPlayer = false;
        playerSpotted = true;
        coolDown = 1f - 0.5f * coolDownReduce;
        if (TargetIsPlayer) RequestBattleMusic();
    }

    /// <summary>After animation, so that the aiming bone follows the target over the pose.</summary>
    protected override void LateUpdate()
    {
        if (!aiming || !aimer.Exists() || Target is not { } target || !target.Exists()) return;
        // The step shrinks as the ease nears 1: at 60 frames a second and normal speed it goes 0,
        // 0.33, 0.56. The blend starts from the rotation stored by DamageStart, not from the
        // current pose, so the clip can't shake the aim.
        aimEase = MathX.MoveTowards(aimEase, 1f, Time.DeltaTime * (20f - 20f * aimEase) * SpeedModifier);
        var look = MathX.LookRotation(target.Position - aimer.Position);
        aimer.Rotation = origRotation.SlerpTo(look, aimEase);
    }
}
