namespace Morvantic.Engine;

/// <summary>Builds the flat strip that lines and trails draw: two vertices a point, turned to face the camera.</summary>
static class Ribbon
{
    /// <summary>
    /// Fills <paramref name="mesh"/> with a strip through the world-space points; width and colour run from
    /// the first point's values to the last one's. The mesh's arrays grow by doubling and unused vertices
    /// fold onto the last point, so that a trail that changes length each frame allocates nothing.
    /// </summary>
    public static void Build(Mesh mesh, ReadOnlySpan<Vector3> points, bool loop, Vector3 eye,
        float startWidth, float endWidth, Color startColor, Color endColor)
    {
        var n = points.Length < 2 ? 0 : points.Length + (loop ? 1 : 0);
        if (mesh.vertices.Length < n * 2)
        {
            var capacity = (int)BitOperations.RoundUpToPowerOf2((uint)n);
            mesh.vertices = new Vector3[capacity * 2];
            mesh.normals = new Vector3[capacity * 2];
            mesh.uv = new Vector2[capacity * 2];
            mesh.colors = new Color[capacity * 2];
            var tris = new int[(capacity - 1) * 6];
            for (var i = 0; i + 1 < capacity; i++)
            {
                var (a, b) = (i * 2, i * 2 + 2);
                // Wound to face the eye that the strip turns to.
                (tris[i * 6], tris[i * 6 + 1], tris[i * 6 + 2]) = (a, a + 1, b);
                (tris[i * 6 + 3], tris[i * 6 + 4], tris[i * 6 + 5]) = (a + 1, b + 1, b);
            }
            mesh.subMeshes = [tris];
        }
        for (var i = 0; i < n; i++)
        {
            var p = points[i % points.Length];
            var before = points[Math.Max(0, i - 1) % points.Length];
            var after = points[Math.Min(n - 1, i + 1) % points.Length];
            var along = (after - before).Normalized();
            var toEye = (eye - p).Normalized();
            var side = Vector3.Cross(along, toEye).Normalized();
            var t = n > 1 ? i / (float)(n - 1) : 0f;
            var half = MathX.LerpUnclamped(startWidth, endWidth, t) * 0.5f;
            var color = Color.Lerp(startColor, endColor, t);
            mesh.vertices[i * 2] = p - side * half;
            mesh.vertices[i * 2 + 1] = p + side * half;
            mesh.normals[i * 2] = mesh.normals[i * 2 + 1] = toEye;
            mesh.uv[i * 2] = new Vector2(t, 0);
            mesh.uv[i * 2 + 1] = new Vector2(t, 1);
            mesh.colors[i * 2] = mesh.colors[i * 2 + 1] = color;
        }
        if (n == 0)
        {
            mesh.bounds = default;
            mesh.MarkChanged();
            return;
        }
        var last = mesh.vertices[n * 2 - 1];
        for (var v = n * 2; v < mesh.vertices.Length; v++)
        {
            mesh.vertices[v] = last;
            mesh.colors[v] = Color.Clear;
        }
        mesh.RecalculateBounds();
    }
}
