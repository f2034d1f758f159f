namespace Morvantic;

/// <summary>
/// Something that cannot be killed, walking a secret corridor between its patrol points. It runs at the player
/// while it sees them and for five seconds after it loses them, and a player it touches dies. Any blow, and
/// any touch, sends it back unharmed to the patrol point farthest from the player.
/// </summary>
public sealed class Wicked : Behaviour
{
    public const float PursuitTime = 5f;
    public const float ChaseSpeed = 22f;
    public const float PatrolSpeed = 8f;
    public const int TouchDamage = 999;

    const float NearThink = 0.2f;
    const float FarThink = 0.5f;
    const float FarPath = 10f;
    const float EyeHeight = 2f;
    const float PointReached = 1f;

    public Transform?[] patrolPoints = [];
    public Transform? targetPoint;
    public GameObject? player;
    public int lmask;
    public float playerSpotTime;
    public AudioSource? aud;
    public NavMeshAgent? nma;
    public GameObject? hitSound;
    public bool lineOfSight;
    public EnemyIdentifier? eid;
    public Transform? selfTransform;

    /// <summary>Its figure's animator, told whether it runs.</summary>
    public Animator? anim;

    static readonly int RunningId = Animator.StringToHash("Running");

    bool started;
    int sentAwayFrame = -1;
    readonly Action navTick;

    public Wicked() => navTick = NavTick;

    protected override void Start()
    {
        selfTransform = Transform;
        eid ??= GetComponent<EnemyIdentifier>();
        nma ??= GetComponent<NavMeshAgent>();
        anim ??= GetComponentInChildren<Animator>();
        player ??= PlayerTracker.Instance?.GetPlayer()?.GameObject;
        // A scene that names no point to start for leaves the first choice to chance.
        if (!targetPoint.Exists() && patrolPoints.Length > 0) targetPoint = patrolPoints[Rng.Range(0, patrolPoints.Length)];
        started = true;
        NavTick();
    }

    // The think loop stops with a disable; enabled again, the Wicked takes up its patrol where it stands.
    protected override void OnEnable()
    {
        if (started && !IsCalling(navTick)) After(Delay(), navTick);
    }

    protected override void OnDisable() => CancelCalls(navTick);

    float SpeedModifier => eid.Exists() ? eid.totalSpeedModifier : 1f;

    float Delay() => EnemyUpdateUtility.GetUpdateRate(nma, NearThink, FarThink, FarPath);

    protected override void Update()
    {
        player ??= PlayerTracker.Instance?.GetPlayer()?.GameObject;
        if (nma.Exists()) nma.speed = (playerSpotTime > 0f ? ChaseSpeed : PatrolSpeed) * SpeedModifier;
        anim?.SetBool(RunningId, playerSpotTime > 0f);
        if (!player.Exists()) return;
        var blocked = MORVANTIC.Cheats.BlindEnemies.Blind;
        if (!blocked)
        {
            var toPlayer = player.Transform.Position - Transform.Position + Vector3.UnitY * EyeHeight;
            var length = toPlayer.Length();
            blocked = length > MathX.Epsilon && Physics.Raycast(Transform.Position + Vector3.UnitY * EyeHeight, toPlayer / length, length, lmask, QueryTriggerInteraction.Ignore);
        }
        if (blocked)
        {
            lineOfSight = false;
            if (playerSpotTime > 0f) playerSpotTime = MathF.Max(0f, playerSpotTime - Time.DeltaTime);
            return;
        }
        if (!lineOfSight && aud.Exists() && !aud.IsPlaying) aud.Play();
        lineOfSight = true;
        playerSpotTime = PursuitTime;
    }

    void NavTick()
    {
        CancelCalls(navTick);
        After(Delay(), navTick);
        if (!nma.Exists() || !nma.Enabled || !nma.IsOnNavMesh) return;
        if (playerSpotTime > 0f && player.Exists())
        {
            nma.SetDestination(player.Transform.Position);
            return;
        }
        if (patrolPoints.Length == 0) return;
        if (!targetPoint.Exists() || (Transform.Position - targetPoint.Position).LengthSquared() < PointReached * PointReached)
            targetPoint = patrolPoints[Rng.Range(0, patrolPoints.Length)];
        if (targetPoint.Exists()) nma.SetDestination(targetPoint.Position);
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.GameObject);

    // Its reach: a player inside it is touched, whatever the bodies' collision makes of it.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player)) Touched(other.GameObject);
    }

    void Touched(GameObject other)
    {
        // Its body and its reach report the same touch in the same step; the first has already sent it away.
        if (sentAwayFrame == Time.FrameCount) return;
        if (other.CompareTag(Tags.Player))
        {
            var tracker = PlayerTracker.Instance;
            if (tracker is { playerType: PlayerType.Platformer, pmov: { } platformer }) platformer.Explode(false);
            else if (NewMovement.Instance is { } nmov)
                nmov.GetHurt(MathX.RoundToInt(TouchDamage * (eid.Exists() ? eid.totalDamageModifier : 1f)), false, 1f);
        }
        GetHit();
    }

    /// <summary>Every blow lands here instead of on a body: it does no harm, and the Wicked is gone to the far end of its walk.</summary>
    public void GetHit()
    {
        if (!GameObject.ActiveInHierarchy) return;
        sentAwayFrame = Time.FrameCount;
        if (hitSound.Exists()) Obj.Instantiate(hitSound, Transform.Position, Quaternion.Identity);
        var farthest = Farthest();
        if (eid is { hooked: true })
        {
            Log.Info("Hooked");
            HookArm.Instance?.StopThrow(1f, true);
        }
        BestiaryData.Instance?.SetEnemy(EnemyType.Wicked, BestiaryData.Killed);
        aud?.Stop();
        if (farthest.Exists() && nma.Exists()) nma.Warp(farthest.Position);
        playerSpotTime = 0f;
    }

    Transform? Farthest()
    {
        if (patrolPoints.Length == 0) return null;
        var from = player.Exists() ? player.Transform.Position : Transform.Position;
        var (best, bestDistance) = (patrolPoints[0], 0f);
        foreach (var point in patrolPoints)
        {
            if (!point.Exists()) continue;
            var d = (point.Position - from).LengthSquared();
            if (d > bestDistance) (best, bestDistance) = (point, d);
        }
        return best;
    }
}
