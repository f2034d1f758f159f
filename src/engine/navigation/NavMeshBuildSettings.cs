namespace Morvantic.Engine;

/// <summary>
/// The body a navigation mesh is baked for and the resolution of the bake. The walkable surface is shrunk by
/// the agent's radius, so that a path may run right along its edge without the body touching a wall.
/// </summary>
[Serializable]
public sealed class NavMeshBuildSettings
{
    /// <summary>A copy, for a bake that goes on while the original may change.</summary>
    public NavMeshBuildSettings Copy() => (NavMeshBuildSettings)MemberwiseClone();

    public float agentRadius = 0.5f;
    public float agentHeight = 2f;

    /// <summary>The highest step the agent walks up or down without a link.</summary>
    public float agentClimb = 0.4f;

    /// <summary>The steepest walkable slope, in degrees.</summary>
    public float agentSlope = 45f;

    /// <summary>Horizontal size of one voxel; smaller is finer and slower.</summary>
    public float cellSize = 0.25f;

    /// <summary>Vertical size of one voxel.</summary>
    public float cellHeight = 0.1f;

    /// <summary>Floors smaller than this, in square units, are left out: the tops of crates and railings.</summary>
    public float minRegionArea = 2f;

    /// <summary>The largest side of one polygon, in cells; bounds the work of carving and of one step of a search.</summary>
    public int maxPolygonCells = 48;

    /// <summary>Optional limits of the bake; when empty, the bounds of the source are used.</summary>
    public Bounds? bounds;
}
