/*
 * Animates the legs procedurally, without clips. The controller carries the rig under the head,
 * which moves each SpiderLegPos anchor away from its foot; an anchor left more than 3 units away
 * casts a ray for new ground and hands the hit to its SpiderLeg. SpiderLegLines then draws head,
 * knee and foot from wherever they stand that frame.
 */
namespace Morvantic;

/// <summary>Keeps the leg rig under the head, turned with the head's heading only.</summary>
public sealed class SpiderLegsController : Behaviour
{
    public GameObject? spiderBody;

    protected override void Update()
    {
        // Without an assigned body, the parent's first child serves as the head, so sibling order
        // matters.
        var head = spiderBody.Exists() ? spiderBody.Transform : Transform.Parent is { ChildCount: > 0 } root ? root.GetChild(0) : null;
        if (head is null || !head.Exists()) return;
        Transform.SetPositionAndRotation(head.Position, MathX.Euler(0f, head.EulerAngles.Y, 0f));
    }
}

/// <summary>A leg's anchor on the rig: when its foot lags too far behind, it finds a new foothold ahead.</summary>
public sealed class SpiderLegPos : Behaviour
{
    /// <summary>
    /// Compared with a squared distance, so a step starts past 3 units.
    /// </summary>
    const float StrideSquared = 9f;
    const float Reach = 35f;

    public GameObject? childLeg;
    public SpiderLeg? sl;
    public bool movingLeg;
    public bool backLeg;

    protected override void Start()
    {
        sl ??= childLeg?.GetComponent<SpiderLeg>();
        MoveLeg();
    }

    protected override void Update()
    {
        if (!childLeg.Exists()) return;
        var gap = Vector3.DistanceSquared(childLeg.Transform.Position, Transform.Position);
        if (!movingLeg && gap > StrideSquared) MoveLeg();
        if (!movingLeg) return;
        // Speed falls with the gap, about 60 units a second at 3 units. The added 0.1 lets the
        // foot land exactly on the anchor, which the equality test below needs to end the step.
        var d = MathF.Sqrt(gap);
        childLeg.Transform.Position = MathX.MoveTowards(childLeg.Transform.Position, Transform.Position, Time.DeltaTime * (d * 20f + 0.1f));
        if (childLeg.Transform.Position == Transform.Position) movingLeg = false;
    }

    /// <summary>
    /// Casts down with a random lean along one diagonal, from one part backward to two parts
    /// forward; back legs use the opposite side. On a miss movingLeg stays false, so Update tries
    /// again next frame while the foot lags.
    /// </summary>
    void MoveLeg()
    {
        var side = backLeg ? -(Transform.Forward + Transform.Right) : Transform.Forward - Transform.Right;
        var dir = -Transform.Up + side * Rng.Range(-1f, 2f);
        if (!Physics.Raycast(Transform.Position, dir, out var hit, Reach, LayerMaskDefaults.Get(LMD.Environment), QueryTriggerInteraction.Ignore)) return;
        if (sl.Exists()) sl.target = hit.point;
        movingLeg = true;
    }
}

/// <summary>A foot that eases toward its foothold.</summary>
public sealed class SpiderLeg : Behaviour
{
    public Vector3 target;

    /// <summary>
    /// Starting from its own place keeps the foot still instead of sliding toward the world origin.
    /// </summary>
    protected override void Start() => target = Transform.Position;

    /// <summary>
    /// Covers a share of the remaining gap each frame, about a sixth at 60 frames a second.
    /// </summary>
    protected override void Update() => Transform.Position = Transform.Position.LerpTo(target, Time.DeltaTime * 10f);
}

/// <summary>Draws a leg as a bent line from the head through its knee to its foot.</summary>
public sealed class SpiderLegLines : Behaviour
{
    public GameObject? body;
    public GameObject? legEnd;
    public LineRenderer? lr;

    protected override void Start()
    {
        lr ??= GetComponent<LineRenderer>();
        // Update writes points 0 to 2, so the line must hold three.
        if (lr.Exists() && lr.positions.Length != 3) lr.positions = new Vector3[3];
    }

    protected override void Update()
    {
        // The fallback head is the first child of the grandparent, one level higher than the
        // controller looks.
        var head = body.Exists() ? body.Transform : Transform.Parent?.Parent is { ChildCount: > 0 } root ? root.GetChild(0) : null;
        if (!lr.Exists() || head is null || !head.Exists() || !legEnd.Exists()) return;
        lr.SetPosition(0, head.Position);
        lr.SetPosition(1, Transform.Position);
        lr.SetPosition(2, legEnd.Transform.Position);
    }
}
