namespace Morvantic.Engine;

/// <summary>A volume that cuts the mesh away beneath it, widened by the agent radius.</summary>
public struct NavMeshCarveVolume
{
    public NavMeshCarveShape shape;
    public Vector3 center;

    /// <summary>Full size of a box in its own axes; for an upright cylinder, X is the diameter and Y the height.</summary>
    public Vector3 size;

    /// <summary>Only the turn about the vertical axis counts: carving is a footprint.</summary>
    public Quaternion rotation;

    public static NavMeshCarveVolume Box(Vector3 center, Vector3 size, Quaternion rotation) =>
        new() { shape = NavMeshCarveShape.Box, center = center, size = size, rotation = rotation };

    public static NavMeshCarveVolume Box(Vector3 center, Vector3 size) => Box(center, size, Quaternion.Identity);

    public static NavMeshCarveVolume Cylinder(Vector3 center, float radius, float height) =>
        new() { shape = NavMeshCarveShape.Cylinder, center = center, size = new Vector3(radius * 2f, height, radius * 2f), rotation = Quaternion.Identity };
}
