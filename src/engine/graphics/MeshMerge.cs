namespace Morvantic.Engine;

/// <summary>One piece of a merge: a sub-mesh of a mesh, placed by a matrix.</summary>
public readonly record struct CombineInstance(Mesh mesh, int subMeshIndex, Matrix4x4 transform);

/// <summary>
/// Merges sub-meshes of several meshes into one: moved into one space by their matrices (or left as they
/// are), and either welded into a single sub-mesh or kept one sub-mesh per piece. Every channel is carried.
/// </summary>
public static class MeshMerge
{
    public static Mesh Combine(ReadOnlySpan<CombineInstance> parts, bool mergeSubMeshes = true, bool useMatrices = true, string name = "Combined Mesh")
    {
        var builder = new Builder();
        var subMeshes = new List<int[]>();
        foreach (var part in parts)
        {
            var from = builder.triangles.Count;
            var m = useMatrices ? part.transform : Matrix4x4.Identity;
            builder.Append(part.mesh, part.mesh.subMeshes[part.subMeshIndex], m);
            if (!mergeSubMeshes) subMeshes.Add([.. builder.triangles.GetRange(from, builder.triangles.Count - from)]);
        }
        var mesh = builder.Build(name);
        if (!mergeSubMeshes) mesh.subMeshes = [.. subMeshes];
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Collects vertices and triangles of pieces moved into one space.</summary>
    internal sealed class Builder
    {
        public readonly List<Vector3> vertices = [];
        public readonly List<Vector3> normals = [];
        public readonly List<Vector2> uv = [];
        public readonly List<Color> colors = [];
        public readonly List<Vector4> uv4 = [];
        public readonly List<int> triangles = [];

        public void Append(Mesh mesh, int[] pieceTriangles, in Matrix4x4 m)
        {
            Matrix4x4.Invert(m, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            // Mirrored pieces wind the other way; flip them back so that back-face culling still holds.
            var mirrored = m.GetDeterminant() < 0;
            var start = vertices.Count;
            for (var v = 0; v < mesh.vertices.Length; v++)
            {
                vertices.Add(Vector3.Transform(mesh.vertices[v], m));
                var n = v < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[v], normalMatrix) : Vector3.UnitY;
                normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
                uv.Add(v < mesh.uv.Length ? mesh.uv[v] : Vector2.Zero);
                colors.Add(v < mesh.colors.Length ? mesh.colors[v] : Color.White);
                uv4.Add(v < mesh.uv4.Length ? mesh.uv4[v] : Vector4.Zero);
            }
            for (var i = 0; i + 2 < pieceTriangles.Length; i += 3)
            {
                triangles.Add(start + pieceTriangles[i]);
                triangles.Add(start + pieceTriangles[mirrored ? i + 2 : i + 1]);
                triangles.Add(start + pieceTriangles[mirrored ? i + 1 : i + 2]);
            }
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh
            {
                name = name,
                vertices = [.. vertices],
                normals = [.. normals],
                uv = [.. uv],
                colors = [.. colors],
                uv4 = [.. uv4],
                subMeshes = [[.. triangles]],
            };
            mesh.RecalculateBounds();
            return mesh;
        }
    }
}
