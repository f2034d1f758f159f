namespace Morvantic.Engine;

/// <summary>
/// A baked navigation mesh: convex polygons over the walkable floors with the openings between them, plus
/// off-mesh links and carving obstacles that change it at run time. Made by <see cref="NavMeshBuilder"/>,
/// read through <see cref="NavMeshQuery"/>.
/// </summary>
public sealed partial class NavMeshData
{
    public readonly float agentRadius;
    public readonly float agentHeight;
    public readonly float agentClimb;
    public readonly Bounds bounds;

    readonly OpenHeightfield cells;
    readonly int maxPolygonCells;

    /// <summary>Counts every change of polygons or links, so that a held path knows to be planned again.</summary>
    public int Version { get; private set; }

    public int PolygonCount => polyCount;

    internal NavMeshData(NavMeshBuildSettings settings, OpenHeightfield cells, Bounds bounds)
    {
        agentRadius = settings.agentRadius;
        agentHeight = settings.agentHeight;
        agentClimb = settings.agentClimb;
        maxPolygonCells = Math.Max(1, settings.maxPolygonCells);
        this.cells = cells;
        this.bounds = bounds;
        polyOfSpan = new int[cells.SpanCount];
        BuildPolygons();
    }

    /// <summary>How far a point may lie from the mesh, sideways and up or down, and still count as on it.</summary>
    public Vector3 QueryExtents => new(agentRadius + cells.cellSize * 2f, Math.Max(agentHeight * 0.5f, agentClimb * 2f),
        agentRadius + cells.cellSize * 2f);

    void Changed()
    {
        ConnectLinks();
        Version++;
    }
}
