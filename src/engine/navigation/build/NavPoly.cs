namespace Morvantic.Engine;

/// <summary>
/// One polygon of the mesh: a rectangle of cells on one floor, with a plane for its height. Rectangles cover
/// the walkable cells exactly, so the mesh has no simplification error to push a path into a wall, and a
/// carve only has to re-cut rectangles.
/// </summary>
struct NavPoly
{
    public int x0, z0, x1, z1;
    public float minX, minZ, maxX, maxZ;
    public float centerY, slopeX, slopeZ;
    public byte area;

    /// <summary>Cut away by a carve; kept only so that the other polygons keep their indices.</summary>
    public bool dead;
    public int portalStart, portalCount;

    public readonly float CenterX => (minX + maxX) * 0.5f;
    public readonly float CenterZ => (minZ + maxZ) * 0.5f;

    public readonly float HeightAt(float x, float z) =>
        centerY + slopeX * (x - CenterX) + slopeZ * (z - CenterZ);

    public readonly Vector3 Center => new(CenterX, centerY, CenterZ);

    /// <summary>The point of the polygon straight below or above p, or its edge point nearest to p.</summary>
    public readonly Vector3 ClosestPoint(Vector3 p)
    {
        var x = Math.Clamp(p.X, minX, maxX);
        var z = Math.Clamp(p.Z, minZ, maxZ);
        return new Vector3(x, HeightAt(x, z), z);
    }

    public readonly bool ContainsXZ(float x, float z, float margin = 0f) =>
        x >= minX - margin && x <= maxX + margin && z >= minZ - margin && z <= maxZ + margin;
}
