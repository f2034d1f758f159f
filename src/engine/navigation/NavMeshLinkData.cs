namespace Morvantic.Engine;

/// <summary>An off-mesh link: a jump, drop or ladder between two points that the surface does not join.</summary>
public struct NavMeshLinkData
{
    public Vector3 startPosition;
    public Vector3 endPosition;

    /// <summary>How wide the mouth of the link is; an agent may cross anywhere along it.</summary>
    public float width;

    public bool bidirectional;
    public int area;

    /// <summary>Multiplies the cost of crossing; a negative value means the area's cost alone.</summary>
    public float costModifier;

    public NavMeshLinkData(Vector3 start, Vector3 end, bool bidirectional = true, int area = NavMeshAreas.Walkable)
    {
        startPosition = start;
        endPosition = end;
        width = 0f;
        this.bidirectional = bidirectional;
        this.area = area;
        costModifier = -1f;
    }
}
