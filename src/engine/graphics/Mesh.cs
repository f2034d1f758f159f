namespace Morvantic.Engine;

/// <summary>
/// Triangles with per-vertex attributes. Meshes are built at run time, by the content kit or by effects;
/// the renderer uploads one again whenever its <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    public string name = "Mesh";
    public Vector3[] vertices = [];
    public Vector3[] normals = [];
    public Vector2[] uv = [];
    public Color[] colors = [];

    /// <summary>
    /// The fourth texture channel: for a combined mesh, each vertex's rectangle in a texture atlas (left,
    /// bottom, right, top, in 0 to 1), within which its own coordinates tile; empty elsewhere.
    /// </summary>
    public Vector4[] uv4 = [];

    /// <summary>
    /// For a large mesh split into patches of surface, each vertex's patch: the box around the triangles
    /// it belongs to, in the mesh's own space. A triangle is lit only by the lights that reach its patch,
    /// so that one wall of a room does not pay for the lamps on the far side. Empty elsewhere.
    /// </summary>
    public Bounds[] lightPatches = [];

    /// <summary>False for a mesh whose vertices the game may not read back, which combiners leave alone.</summary>
    public bool isReadable = true;

    /// <summary>Triangle indices of each sub-mesh; a renderer takes one material per sub-mesh.</summary>
    public int[][] subMeshes = [[]];

    /// <summary>Named targets that move vertices by weight, for faces and swelling flesh.</summary>
    public List<BlendShape> blendShapes = [];

    public Bounds bounds;

    /// <summary>Counts edits, so that the renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    public int[] Triangles
    {
        get => subMeshes[0];
        set
        {
            subMeshes = [value];
            MarkChanged();
        }
    }

    public int SubMeshCount => subMeshes.Length;

    public int TriangleCount
    {
        get
        {
            var n = 0;
            foreach (var s in subMeshes) n += s.Length / 3;
            return n;
        }
    }

    /// <summary>Call after editing arrays in place.</summary>
    public void MarkChanged() => Version++;

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            bounds = default;
            return;
        }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = Bounds.FromMinMax(min, max);
        MarkChanged();
    }

    /// <summary>Smooth normals from the triangles, weighted by area; shared vertices blend, split ones stay flat.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertices.Length];
        foreach (var tris in subMeshes)
        {
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var (a, b, c) = (tris[i], tris[i + 1], tris[i + 2]);
                var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                result[a] += n;
                result[b] += n;
                result[c] += n;
            }
        }
        for (var i = 0; i < result.Length; i++)
        {
            var len = result[i].Length();
            result[i] = len > 1e-12f ? result[i] / len : Vector3.UnitY;
        }
        normals = result;
        MarkChanged();
    }
}

/// <summary>One blend-shape target: offsets added to the vertices, scaled by a weight from 0 to 100.</summary>
public sealed class BlendShape
{
    public string name = "";
    public Vector3[] deltaVertices = [];
}
