namespace Morvantic.Engine;

/// <summary>The world triangles a navigation mesh is baked from, each with an area type.</summary>
public sealed class NavMeshSource
{
    public readonly List<Vector3> vertices = [];

    /// <summary>Three vertex indices a triangle.</summary>
    public readonly List<int> triangles = [];

    /// <summary>One area type a triangle; <see cref="NavMeshAreas.NotWalkable"/> makes a triangle an obstacle only.</summary>
    public readonly List<int> areas = [];

    public int TriangleCount => areas.Count;

    public void Clear()
    {
        vertices.Clear();
        triangles.Clear();
        areas.Clear();
    }

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, int area = NavMeshAreas.Walkable)
    {
        var i = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        triangles.Add(i);
        triangles.Add(i + 1);
        triangles.Add(i + 2);
        areas.Add(area);
    }

    public void AddSource(NavMeshSource other)
    {
        var first = vertices.Count;
        vertices.AddRange(other.vertices);
        foreach (var i in other.triangles) triangles.Add(first + i);
        areas.AddRange(other.areas);
    }

    /// <summary>Adds every triangle of a mesh, placed by a local-to-world matrix.</summary>
    public void AddMesh(Mesh mesh, in Matrix4x4 localToWorld, int area = NavMeshAreas.Walkable)
    {
        foreach (var tris in mesh.subMeshes) AddTriangles(mesh.vertices, tris, localToWorld, area);
    }

    public void AddTriangles(IReadOnlyList<Vector3> points, IReadOnlyList<int> indices, in Matrix4x4 localToWorld,
        int area = NavMeshAreas.Walkable)
    {
        var first = vertices.Count;
        foreach (var p in points) vertices.Add(Vector3.Transform(p, localToWorld));
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            triangles.Add(first + indices[i]);
            triangles.Add(first + indices[i + 1]);
            triangles.Add(first + indices[i + 2]);
            areas.Add(area);
        }
    }

    /// <summary>Adds a solid box of the given size around the origin of the matrix.</summary>
    public void AddBox(in Matrix4x4 localToWorld, Vector3 size, int area = NavMeshAreas.Walkable)
    {
        var h = size * 0.5f;
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            c[i] = Vector3.Transform(local, localToWorld);
        }
        // Faces wound counter-clockwise seen from outside: bottom, top, -x, +x, -z, +z.
        AddQuad(c[0], c[1], c[5], c[4], area);
        AddQuad(c[2], c[6], c[7], c[3], area);
        AddQuad(c[0], c[4], c[6], c[2], area);
        AddQuad(c[1], c[3], c[7], c[5], area);
        AddQuad(c[0], c[2], c[3], c[1], area);
        AddQuad(c[4], c[5], c[7], c[6], area);
    }

    /// <summary>Adds an axis-aligned box between two corners.</summary>
    public void AddBox(Vector3 min, Vector3 max, int area = NavMeshAreas.Walkable) =>
        AddBox(Matrix4x4.CreateTranslation((min + max) * 0.5f), max - min, area);

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, int area = NavMeshAreas.Walkable)
    {
        AddTriangle(a, b, c, area);
        AddTriangle(a, c, d, area);
    }

    public Bounds CalculateBounds()
    {
        if (vertices.Count == 0) return default;
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return Bounds.FromMinMax(min, max);
    }
}
