using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

/// <summary>
/// Triangles for level geometry, or with <see cref="Convex"/> the hull of the mesh's points, which may
/// also move with a dynamic body. Triangles report their index in ray hits.
/// </summary>
public sealed class MeshCollider : Collider
{
    [CloneKeep] Mesh? sharedMesh;
    [CloneKeep] bool convex;
    int builtVersion = -1;

    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            ShapeChanged();
        }
    }

    public bool Convex
    {
        get => convex;
        set
        {
            if (convex == value) return;
            convex = value;
            ShapeChanged();
        }
    }

    internal override bool Reshape(in Matrix4x4 toBody) => false;

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into)
    {
        var mesh = sharedMesh;
        builtVersion = mesh?.Version ?? -1;
        if (mesh is null || mesh.vertices.Length < 3) return;
        var points = new Vector3[mesh.vertices.Length];
        for (var i = 0; i < points.Length; i++) points[i] = Vector3.Transform(mesh.vertices[i], toBody);
        if (convex)
        {
            var hull = new ColliderShape(this, new PointCloudShape(MemoryMarshalPoints(points)));
            hull.Place(JVector.Zero, JMatrix.Identity);
            into.Add(hull);
            return;
        }
        var indices = new List<int>();
        foreach (var sub in mesh.subMeshes) indices.AddRange(sub);
        if (indices.Count < 3) return;
        var triangles = TriangleMesh.Create<Vector3>(points, indices.ToArray(), ignoreDegenerated: true);
        for (var i = 0; i < triangles.Indices.Length; i++) into.Add(new MeshTriangleShape(this, triangles, i));
    }

    /// <summary>True when the mesh was edited after the shapes were built.</summary>
    internal bool MeshEdited => (sharedMesh?.Version ?? -1) != builtVersion;

    static JVector[] MemoryMarshalPoints(Vector3[] points)
    {
        var result = new JVector[points.Length];
        for (var i = 0; i < points.Length; i++) result[i] = points[i];
        return result;
    }
}
