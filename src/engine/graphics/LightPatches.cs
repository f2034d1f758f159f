namespace Morvantic.Engine;

/// <summary>
/// Splits a mesh's triangles into patches of a grid by where each triangle lies, and marks every vertex
/// with the box of its patch (<see cref="Mesh.lightPatches"/>). A vertex that triangles of two patches share
/// is made twice, so that each triangle's corners all carry the box of its own patch.
/// </summary>
public static class LightPatches
{
    /// <summary>Side of a patch: a few floor tiles, small beside a lamp's reach.</summary>
    public const float DefaultSize = 8f;

    public static void Split(Mesh mesh, float size = DefaultSize)
    {
        var source = mesh.vertices;
        var patchOfTriangle = new List<int>();
        var patches = new Dictionary<(int, int, int), int>();
        var boxes = new List<Bounds>();
        foreach (var triangles in mesh.subMeshes)
        {
            for (var t = 0; t + 2 < triangles.Length; t += 3)
            {
                var (a, b, c) = (source[triangles[t]], source[triangles[t + 1]], source[triangles[t + 2]]);
                var cell = (a + b + c) / (3f * size);
                var key = (MathX.FloorToInt(cell.X), MathX.FloorToInt(cell.Y), MathX.FloorToInt(cell.Z));
                if (!patches.TryGetValue(key, out var patch))
                {
                    patches[key] = patch = boxes.Count;
                    boxes.Add(Bounds.FromMinMax(a, a));
                }
                var box = boxes[patch];
                box.Encapsulate(b);
                box.Encapsulate(c);
                box.Encapsulate(a);
                boxes[patch] = box;
                patchOfTriangle.Add(patch);
            }
        }

        // Each vertex once for every patch that uses it, in the order first met; vertices no triangle uses go.
        var made = new Dictionary<(int vertex, int patch), int>();
        var order = new List<(int vertex, int patch)>();
        var subMeshes = new int[mesh.subMeshes.Length][];
        var triangle = 0;
        for (var s = 0; s < mesh.subMeshes.Length; s++)
        {
            var triangles = mesh.subMeshes[s];
            var remapped = new int[triangles.Length - triangles.Length % 3];
            for (var t = 0; t < remapped.Length; t += 3, triangle++)
            {
                for (var k = 0; k < 3; k++)
                {
                    var key = (triangles[t + k], patchOfTriangle[triangle]);
                    if (!made.TryGetValue(key, out var index))
                    {
                        made[key] = index = order.Count;
                        order.Add(key);
                    }
                    remapped[t + k] = index;
                }
            }
            subMeshes[s] = remapped;
        }

        mesh.vertices = Pick(mesh.vertices, order, Vector3.Zero);
        mesh.normals = Pick(mesh.normals, order, Vector3.UnitY);
        mesh.uv = Pick(mesh.uv, order, Vector2.Zero);
        mesh.colors = Pick(mesh.colors, order, Color.White);
        mesh.uv4 = Pick(mesh.uv4, order, Vector4.Zero);
        mesh.lightPatches = [.. order.Select(o => boxes[o.patch])];
        mesh.subMeshes = subMeshes;
        mesh.MarkChanged();
    }

    /// <summary>
    /// A channel in the new vertex order. A channel the mesh leaves empty stays empty; one that stops short
    /// gets the value that the renderer would have read for the vertices it lacks.
    /// </summary>
    static T[] Pick<T>(T[] channel, List<(int vertex, int patch)> order, T missing) =>
        channel.Length == 0 ? channel : [.. order.Select(o => o.vertex < channel.Length ? channel[o.vertex] : missing)];
}
