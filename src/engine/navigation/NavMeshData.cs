namespace Morvantic.Engine;

/// <summary>
/// A baked navigation mesh: convex polygons over the walkable floors with the openings between them, plus
/// off-mesh links and carving obstacles that change it at run time. Made by <see cref="NavMeshBuilder"/>,
/// read through <see cref="NavMeshQuery"/>.
/// </summary>
public sealed partial class NavMeshData
{
    /// <summary>How far above the floor the debug mesh is drawn, so that it shows over the geometry.</summary>
    const float DrawLift = 0.02f;

    public readonly float agentRadius;
    public readonly float agentHeight;
    public readonly float agentClimb;
    public readonly Bounds bounds;

    readonly OpenHeightfield cells;
    readonly int maxPolygonCells;

    /// <summary>Counts every change of polygons or links, so that a held path knows to be planned again.</summary>
    public int Version { get; private set; }

    /// <summary>The polygons in use; carving leaves dead ones behind until the next full cut.</summary>
    public int PolygonCount => polyCount - deadCount;

    /// <summary>Polygon indices run below this, dead ones included.</summary>
    internal int PolygonSlots => polyCount;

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

    /// <summary>The polygons as a mesh, slightly lifted, for drawing the walkable surface while debugging.</summary>
    public Mesh ToMesh()
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var p = 0; p < polyCount; p++)
        {
            ref readonly var poly = ref polys[p];
            if (poly.dead) continue;
            var first = vertices.Count;
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(poly.minX, poly.minZ), (poly.minX, poly.maxZ), (poly.maxX, poly.maxZ), (poly.maxX, poly.minZ)])
                vertices.Add(new Vector3(x, poly.HeightAt(x, z) + DrawLift, z));
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        var mesh = new Mesh { name = "NavMesh", vertices = [.. vertices], Triangles = [.. triangles] };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    void Changed()
    {
        ConnectLinks();
        Version++;
    }
}
