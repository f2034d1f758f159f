namespace Morvantic.Engine;

/// <summary>The world triangles a navigation mesh is baked from, each with an area type.</summary>
public sealed class NavMeshSource
{
    public readonly List<Vector3> vertices = [];

    /// <summary>Three vertex indices a triangle.</summary>
    public readonly List<int> triangles = [];

    /// <summary>One area type a triangle; <see cref="NavMeshAreas.NotWalkable"/> makes a triangle an obstacle only.</summary>
    public readonly List<int> areas = [];

    /// <summary>
    /// Runs of triangles, by first triangle and count, that close a solid (a box, a capsule). A bake fills each
    /// one, so that no floor is found inside it: its triangles alone would leave it hollow, with the ground it
    /// stands on walkable under its roof.
    /// </summary>
    public readonly List<(int first, int count)> solids = [];

    public int TriangleCount => areas.Count;

    public void Clear()
    {
        vertices.Clear();
        triangles.Clear();
        areas.Clear();
        solids.Clear();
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
        var firstTriangle = TriangleCount;
        vertices.AddRange(other.vertices);
        foreach (var i in other.triangles) triangles.Add(first + i);
        areas.AddRange(other.areas);
        foreach (var (from, count) in other.solids) solids.Add((firstTriangle + from, count));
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
        var first = TriangleCount;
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
        solids.Add((first, TriangleCount - first));
    }

    /// <summary>Adds an axis-aligned box between two corners.</summary>
    public void AddBox(Vector3 min, Vector3 max, int area = NavMeshAreas.Walkable) =>
        AddBox(Matrix4x4.CreateTranslation((min + max) * 0.5f), max - min, area);

    /// <summary>
    /// Adds a capsule between two cap centres, as a ring of flat faces; equal ends give a sphere. Coarse on
    /// purpose: the voxels are coarser still.
    /// </summary>
    public void AddCapsule(in Matrix4x4 localToWorld, Vector3 bottom, Vector3 top, float radius, int area = NavMeshAreas.Walkable)
    {
        const int Segments = 12;
        const int HalfRings = 3;
        var first = TriangleCount;
        var axis = top - bottom;
        axis = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var v = Vector3.Cross(u, axis);
        Span<Vector3> ring = stackalloc Vector3[Segments];
        Span<Vector3> below = stackalloc Vector3[Segments];
        for (var k = 0; k <= HalfRings * 2 + 1; k++)
        {
            // Rings from the bottom pole to the bottom cap's equator, then from the top cap's equator to the top pole.
            var upper = k > HalfRings;
            var phi = MathF.PI * 0.5f * ((upper ? k - 1 : k) - HalfRings) / HalfRings;
            var centre = upper ? top : bottom;
            var rr = MathF.Cos(phi) * radius;
            var h = MathF.Sin(phi) * radius;
            for (var j = 0; j < Segments; j++)
            {
                var theta = MathF.Tau * j / Segments;
                var local = centre + axis * h + (u * MathF.Cos(theta) + v * MathF.Sin(theta)) * rr;
                ring[j] = Vector3.Transform(local, localToWorld);
            }
            if (k > 0)
            {
                for (var j = 0; j < Segments; j++)
                {
                    var n = (j + 1) % Segments;
                    AddQuad(below[j], ring[j], ring[n], below[n], area);
                }
            }
            ring.CopyTo(below);
        }
        solids.Add((first, TriangleCount - first));
    }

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
