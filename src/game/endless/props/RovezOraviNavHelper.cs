namespace Morvantic;

/// <summary>Which sides of a column already have a bridge over the gap beyond them.</summary>
public struct BridgeBlock
{
    public bool TopBridge, BottomBridge, LeftBridge, RightBridge;
}

public enum BridgeDirection
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}

/// <summary>
/// The navigation links between the arena's columns, made again for every layout: a walker may step between
/// neighbouring columns, and leap a deep gap between two columns of one height.
/// </summary>
public sealed class RovezOraviNavHelper : Behaviour
{
    const float StepWidth = 5f;
    const float BridgeWidth = 3f;
    const float MaxStepRise = 0.5f;
    const float GapDepth = 10f;
    const float LinkHeight = 25f;
    const float LinkInset = 1.75f;
    const string LinkName = "NavLink";

    public BridgeBlock[,]? bridges;
    public Transform? myTransform;

    protected override void Awake() => myTransform = Transform;

    /// <summary>Replaces every link with those the columns' present heights call for.</summary>
    public void GenerateLinks(EndlessCube[][]? cbs)
    {
        ResetLinks();
        if (cbs is null) return;
        const int n = EndlessGrid.ArenaSize;
        bridges = new BridgeBlock[n, n];
        for (var x = 0; x < n; x++)
            for (var y = 0; y < n; y++)
            {
                if (!At(cbs, x, y).Exists()) continue;
                Step(cbs, x, y, x - 1, y);
                Bridge(cbs, x, y, x - 1, y, x - 2, y, BridgeDirection.Left);
                Step(cbs, x, y, x + 1, y);
                Bridge(cbs, x, y, x + 1, y, x + 2, y, BridgeDirection.Right);
                Step(cbs, x, y, x, y - 1);
                Bridge(cbs, x, y, x, y - 1, x, y - 2, BridgeDirection.Top);
                Step(cbs, x, y, x, y + 1);
                Bridge(cbs, x, y, x, y + 1, x, y + 2, BridgeDirection.Bottom);
            }
    }

    static EndlessCube? At(EndlessCube[][] cbs, int x, int y) =>
        x >= 0 && y >= 0 && x < cbs.Length && cbs[x] is { } row && y < row.Length ? row[y] : null;

    void Step(EndlessCube[][] cbs, int x, int y, int nx, int ny)
    {
        if (At(cbs, x, y) is not { } dom || At(cbs, nx, ny) is not { } sub || !sub.Exists()) return;
        if (dom.blockedByPrefab || sub.blockedByPrefab) return;
        // Links go both ways, so each is made from the lower (or level) side of its pair.
        if (dom.Transform.Position.Y - sub.Transform.Position.Y <= MaxStepRise) CreateLink(dom.Transform.Position, sub.Transform.Position, StepWidth);
    }

    void Bridge(EndlessCube[][] cbs, int x, int y, int mx, int my, int sx, int sy, BridgeDirection direction)
    {
        if (At(cbs, x, y) is not { } dom || At(cbs, mx, my) is not { } mid || At(cbs, sx, sy) is not { } sub || !mid.Exists() || !sub.Exists()) return;
        var height = dom.Transform.Position.Y;
        if (sub.Transform.Position.Y != height || mid.Transform.Position.Y >= height - GapDepth) return;
        ref var mine = ref bridges![x, y];
        ref var theirs = ref bridges[sx, sy];
        switch (direction)
        {
            case BridgeDirection.Left when !mine.LeftBridge:
                (mine.LeftBridge, theirs.RightBridge) = (true, true);
                break;
            case BridgeDirection.Right when !mine.RightBridge:
                (mine.RightBridge, theirs.LeftBridge) = (true, true);
                break;
            case BridgeDirection.Top when !mine.TopBridge:
                (mine.TopBridge, theirs.BottomBridge) = (true, true);
                break;
            case BridgeDirection.Bottom when !mine.BottomBridge:
                (mine.BottomBridge, theirs.TopBridge) = (true, true);
                break;
            default:
                return;
        }
        CreateLink(dom.Transform.Position, sub.Transform.Position, BridgeWidth);
    }

    /// <summary>Destroys every link.</summary>
    public void ResetLinks()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--) Obj.Destroy(Transform.GetChild(i).GameObject);
        bridges = null;
    }

    /// <summary>One two-way link from a column's top towards another's, each end set in from the edge between them.</summary>
    public void CreateLink(Vector3 domPos, Vector3 subPos, float width)
    {
        var go = new GameObject(LinkName);
        // Set up switched off, the link joins the navigation once, as it is switched on.
        go.SetActive(false);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        go.Transform.Position = domPos + Vector3.UnitY * LinkHeight;
        var across = (subPos - domPos) with { Y = 0f };
        var start = across.LengthSquared() < 0.0001f * 0.0001f ? Vector3.Zero : across.Normalized() * LinkInset;
        var link = go.AddComponent<NavMeshLink>();
        link.startPoint = start;
        link.endPoint = across - start + Vector3.UnitY * (subPos.Y - domPos.Y);
        link.width = width;
        link.bidirectional = true;
        go.SetActive(true);
    }
}
