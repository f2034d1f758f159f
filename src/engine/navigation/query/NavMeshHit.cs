namespace Morvantic.Engine;

/// <summary>What a sample or a ray on the mesh found.</summary>
public struct NavMeshHit
{
    public Vector3 position;
    public Vector3 normal;
    public float distance;

    /// <summary>The area bit of the polygon found.</summary>
    public int mask;

    public bool hit;
}
