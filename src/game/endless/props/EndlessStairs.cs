namespace Morvantic;

/// <summary>
/// Stairs that fit themselves to the column beside them: on each axis the part faces the one neighbour
/// that stands higher (a wall within three units, lower than six), doubled for a wall four or more high,
/// and slides up into place. They tell the grid once, when every part used is there.
/// </summary>
public sealed class EndlessStairs : Behaviour
{
    const float WallReach = 3f;
    const float TooHigh = 6f;
    const float StepHeight = 1f;
    const float DoubleHeight = 4f;
    const float RiseFrom = 5f;
    const float ArrivedSqr = 0.001f;
    static readonly Vector3 Doubled = new(1f, 2f, 1f);
    static readonly Wait ActivationDelay = Wait.Seconds(0.02f);

    public Transform? primaryStairs, secondaryStairs;
    public MeshRenderer? primaryMeshRenderer, secondaryMeshRenderer;
    public bool activateFirst, activateSecond;
    public bool moving;
    public Vector3 targetPos;
    public int lmask;
    public EndlessGrid? grid;
    public Transform? myTransform;

    bool reported;

    public MeshRenderer? PrimaryMeshRenderer => primaryMeshRenderer;
    public MeshRenderer? SecondaryMeshRenderer => secondaryMeshRenderer;
    public bool ActivateFirst => activateFirst;
    public bool ActivateSecond => activateSecond;

    protected override void Awake()
    {
        myTransform = Transform;
        grid = GetComponentInParent<EndlessGrid>();
        if (Transform.ChildCount > 0) primaryStairs = Transform.GetChild(0);
        if (Transform.ChildCount > 1) secondaryStairs = Transform.GetChild(1);
        primaryMeshRenderer = primaryStairs?.GetComponent<MeshRenderer>();
        secondaryMeshRenderer = secondaryStairs?.GetComponent<MeshRenderer>();
    }

    protected override void Start()
    {
        lmask = 1 << Layers.Outdoors;
        targetPos = Transform.Position;
        activateFirst = Fit(primaryStairs, Transform.Forward, out var firstDouble);
        activateSecond = Fit(secondaryStairs, Transform.Right, out var secondDouble);
        // A doubled flight beside a single one would stand in its way: the single one is enough.
        if (activateFirst && firstDouble && activateSecond && !secondDouble) activateFirst = false;
        else if (activateSecond && secondDouble && activateFirst && !firstDouble) activateSecond = false;
        StartRoutine(Activate());
    }

    /// <summary>True when a wall higher than <paramref name="height"/> and lower than six stands within reach that way.</summary>
    public bool RayCastCheck(Vector3 direction, float height) =>
        Physics.Raycast(targetPos + Vector3.UnitY * height, direction, WallReach, lmask, QueryTriggerInteraction.Ignore)
        && !Physics.Raycast(targetPos + Vector3.UnitY * TooHigh, direction, WallReach, lmask, QueryTriggerInteraction.Ignore);

    // A part faces the only side of its axis with a wall to climb; with walls on both sides, or none, it is not used.
    bool Fit(Transform? part, Vector3 axis, out bool doubled)
    {
        doubled = false;
        if (part is null) return false;
        var ahead = RayCastCheck(axis, StepHeight);
        var behind = RayCastCheck(-axis, StepHeight);
        if (ahead == behind) return false;
        var facing = ahead ? axis : -axis;
        part.Rotation = MathX.LookRotation(facing, Vector3.UnitY);
        doubled = RayCastCheck(facing, DoubleHeight);
        part.LocalScale = doubled ? Doubled : Vector3.One;
        return true;
    }

    IEnumerator<Wait?> Activate()
    {
        yield return ActivationDelay;
        moving = true;
        foreach (var (part, used) in Parts())
        {
            if (!used || part is null) continue;
            part.Position = targetPos - Vector3.UnitY * RiseFrom;
            part.GameObject.SetActive(true);
        }
    }

    (Transform? part, bool used)[] Parts() => [(primaryStairs, activateFirst), (secondaryStairs, activateSecond)];

    protected override void Update()
    {
        if (!moving) return;
        var dt = Time.DeltaTime;
        var allThere = true;
        if (activateFirst) allThere &= Step(primaryStairs, dt);
        if (activateSecond) allThere &= Step(secondaryStairs, dt);
        if (!allThere) return;
        moving = false;
        if (reported) return;
        reported = true;
        if (grid.Exists()) grid.OnePrefabDone();
    }

    bool Step(Transform? part, float dt)
    {
        if (part is null) return true;
        var at = part.Position;
        var next = MathX.MoveTowards(at, targetPos, dt * 2f + dt * Vector3.Distance(at, targetPos) * 5f);
        if ((next - targetPos).LengthSquared() < ArrivedSqr) next = targetPos;
        part.Position = next;
        return next == targetPos;
    }
}
