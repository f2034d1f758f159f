using MORVANTIC.Cheats;
using Quillfen.Rendering;

namespace Morvantic;

/// <summary>
/// The closest point on a non-convex mesh collider, which the physics engine does not answer, and the
/// triangle tests it is made of. One pair of scratch lists serves every call, so a query allocates nothing;
/// it is therefore not re-entrant.
/// </summary>
public static class ColliderUtility
{
    static List<Vector3> s_Vertices => s_VerticesSlot.Value;
    static readonly PerWorld<List<Vector3>> s_VerticesSlot = new(() => []);
    static List<int> s_Triangles => s_TrianglesSlot.Value;
    static readonly PerWorld<List<int>> s_TrianglesSlot = new(() => []);

    const float SameNormal = 1e-5f;

    public static Vector3 FindClosestPoint(Collider collider, Vector3 position) => FindClosestPoint(collider, position, false);

    /// <summary>
    /// The point nearest to <paramref name="position"/>; on a non-convex mesh, the nearest projection that
    /// falls inside one of its triangles, or the zero vector when none does.
    /// </summary>
    public static Vector3 FindClosestPoint(Collider collider, Vector3 position, bool ignoreVerticalTriangles)
    {
        if (NonConvexJumpDebug.Active) NonConvexJumpDebug.Reset();
        if (collider is not MeshCollider { Convex: false, SharedMesh: { } mesh }) return collider.ClosestPoint(position);

        s_Vertices.Clear();
        s_Vertices.AddRange(mesh.vertices);
        var best = Vector3.Zero;
        var bestDistance = float.PositiveInfinity;
        for (var sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            s_Triangles.Clear();
            s_Triangles.AddRange(mesh.subMeshes[sub]);
            if (s_Triangles.Count <= 2) continue;
            for (var i = 0; i < s_Triangles.Count / 3; i++)
            {
                var triangle = GetWorldTriangle(collider.Transform, i);
                var plane = GetWorldTrianglePlane(triangle);
                var distance = Plane.DotCoordinate(plane, position);
                var projected = position - plane.Normal * distance;
                // Floors and ceilings are no walls to jump off.
                if (ignoreVerticalTriangles && (Near(plane.Normal, Vector3.UnitY) || Near(plane.Normal, -Vector3.UnitY))) continue;
                var inside = InTriangle(triangle.Index0, triangle.Index1, triangle.Index2, projected);
                if (NonConvexJumpDebug.Active) NonConvexJumpDebug.CreateTri(plane, triangle, new Color(0f, 0f, inside ? 1f : Rng.Range(0.1f, 0.4f)));
                if (inside && MathF.Abs(distance) < bestDistance)
                {
                    best = projected;
                    bestDistance = MathF.Abs(distance);
                }
            }
        }
        if (NonConvexJumpDebug.Active) NonConvexJumpDebug.CreateBall(Color.Green, best, 1f);
        return best;
    }

    static bool Near(Vector3 a, Vector3 b) => (a - b).Length() < SameNormal;

    /// <summary>Triangle <paramref name="index"/> of the scratch lists, carried into world space.</summary>
    public static Triangle<Vector3> GetWorldTriangle(Transform transform, int index) => new(
        transform.TransformPoint(s_Vertices[s_Triangles[index * 3]]),
        transform.TransformPoint(s_Vertices[s_Triangles[index * 3 + 1]]),
        transform.TransformPoint(s_Vertices[s_Triangles[index * 3 + 2]]));

    public static Plane GetWorldTrianglePlane(Transform transform, int index) => GetWorldTrianglePlane(GetWorldTriangle(transform, index));

    /// <summary>The plane through the corners, its normal by their winding.</summary>
    public static Plane GetWorldTrianglePlane(Triangle<Vector3> source) => Plane.CreateFromVertices(source.Index0, source.Index1, source.Index2);

    /// <summary>Whether p lies inside the triangle: on the far edge counts as outside, and so does any degenerate triangle.</summary>
    public static bool InTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 p)
    {
        var e = b - a;
        var f = c - a;
        var g = p - a;
        var ee = Vector3.Dot(e, e);
        var ef = Vector3.Dot(e, f);
        var eg = Vector3.Dot(e, g);
        var ff = Vector3.Dot(f, f);
        var fg = Vector3.Dot(f, g);
        var k = 1f / (ee * ff - ef * ef);
        if (!float.IsFinite(k)) return false;
        var u = (ff * eg - ef * fg) * k;
        var w = (ee * fg - ef * eg) * k;
        return u >= 0f && w >= 0f && u + w < 1f;
    }
}
