/*
 * Checks the meshes that MeshBuilder produces by measuring their triangles. Solids and Burials are
 * tables of named recipes, each run on a fresh builder, whose keys become the theory cases. The
 * tests look at closure and winding, volume, texture scale, sub-mesh slots and the removal of
 * hidden triangles. Builder calls chain, and settings such as Material and Within hold for the
 * parts added after them, so the order of calls in a recipe is part of what is tested.
 */
namespace Morvantic.Tests.Content;

public class MeshBuilderTests
{
    /// <summary>
    /// A negative scale on one axis reverses the winding of triangles, so a part placed with this
    /// comes out inside out unless the builder turns them back. The move is applied after the
    /// scale.
    /// </summary>
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(3f, 1f, -2f);

    /// <summary>
    /// A new shape needs only an entry here to be tested for closure. It must be closed by itself:
    /// an open sheet would fail the edge check.
    /// </summary>
    static readonly Dictionary<string, Func<MeshBuilder, MeshBuilder>> Solids = new()
    {
        ["box"] = b => b.Box(new Vector3(2, 3, 4)),
        ["bevel box"] = b => b.BevelBox(new Vector3(2, 3, 4), 0.4f),
        ["bevel box, mirrored"] = b => b.BevelBox(new Vector3(2, 1, 1), 0.2f, Mirror),
        ["tapered box"] = b => b.TaperedBox(new Vector2(2, 1), new Vector2(1, 0.5f), 3, new Vector2(0.2f, 0)),
        ["bevelled limb"] = b => b.TaperedBox(new Vector2(1, 0.8f), new Vector2(0.6f, 0.5f), 3, new Vector2(0, 0.2f), 0.15f),
        ["limb bevelled along its length"] = b => b.TaperedBox(new Vector2(1, 0.8f), new Vector2(0.6f, 0.5f), 3, new Vector2(0.1f, 0.2f), 0.15f, bevelEnds: false),
        ["bar bevelled along its length, mirrored"] = b => b.TaperedBox(new Vector2(0.3f, 0.4f), new Vector2(0.3f, 0.4f), 2, bevel: 0.05f, at: Mirror, bevelEnds: false),
        ["pyramid"] = b => b.TaperedBox(new Vector2(2, 2), Vector2.Zero, 1),
        ["ramp"] = b => b.Ramp(new Vector3(4, 2, 6)),
        ["stairs"] = b => b.Stairs(new Vector3(4, 3, 6), 5),
        ["arch"] = b => b.Arch(new Vector3(8, 8, 1), 4, 3, 6),
        ["extruded L"] = b => b.Extrude([new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)], 2),
        ["cylinder"] = b => b.Cylinder(1, 2, 8),
        ["frustum"] = b => b.Cylinder(1, 2, 6, topRadius: 0.5f, smooth: false),
        ["cone"] = b => b.Cone(1, 2, 7),
        ["sphere"] = b => b.Sphere(1, 8, 5),
        ["torus"] = b => b.Torus(2, 0.5f, 10, 5),
        ["ring"] = b => b.Ring(1, 1.5f, 0.5f, 9),
        ["appended mirror"] = b => b.Append(new MeshBuilder().Stairs(new Vector3(2, 2, 2), 3).Build(), Mirror),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_part_is_closed_and_faces_outward(string solid)
    {
        var mesh = Solids[solid](new MeshBuilder()).Build();

        // Counts directed edges. In a closed surface with consistent winding, neighbouring
        // triangles run along their common edge in opposite directions, so (a, b) and (b, a) each
        // occur exactly once.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        var volume = 0.0;
        var tris = mesh.Triangles;
        for (var i = 0; i < tris.Length; i += 3)
        {
            // Corners are compared by position, not by index, because the same corner may be
            // stored several times with different normals or texture coordinates.
            var (a, b, c) = (Snap(mesh.vertices[tris[i]]), Snap(mesh.vertices[tris[i + 1]]), Snap(mesh.vertices[tris[i + 2]]));
            foreach (var edge in new[] { (a, b), (b, c), (c, a) }) edges[edge] = edges.GetValueOrDefault(edge) + 1;
            var faceNormal = Vector3.Cross(b - a, c - a);
            // Signed volume of the tetrahedron between the origin and this triangle. Over a closed
            // surface the parts outside the solid cancel, wherever the origin lies, and the sum is
            // positive when the faces wind outward. For example, (1,0,0), (0,1,0), (0,0,1) gives
            // 1/6.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
            // Smooth shading tilts normals away from the face, so they need only lie on its outer
            // side, not equal its normal.
            foreach (var v in new[] { tris[i], tris[i + 1], tris[i + 2] })
                Assert.True(Vector3.Dot(mesh.normals[v], faceNormal) > 0f, $"{solid}: a vertex normal points against its face");
        }

        foreach (var ((from, to), count) in edges)
        {
            // A second use in the same direction means a doubled triangle or a neighbour wound the
            // wrong way.
            Assert.True(count == 1, $"{solid}: edge {from}→{to} is used {count} times");
            Assert.True(edges.ContainsKey((to, from)), $"{solid}: edge {from}→{to} has no twin, so the surface has a hole");
        }
        // Edges alone cannot show this: a solid turned wholly inside out still has a twin for each
        // edge, but its volume is negative.
        Assert.True(volume > 0, $"{solid}: encloses {volume}, so its faces point inward");
    }

    [Theory]
    [InlineData(2f, 3f, 4f)]
    [InlineData(4f, 1.5f, 6f)]
    public void Stairs_hold_the_volume_of_their_steps(float width, float height, float depth)
    {
        // Three steps: one, two and three risers tall, each a third of the depth.
        var mesh = new MeshBuilder().Stairs(new Vector3(width, height, depth), 3).Build();
        var volume = 0f;
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var (a, b, c) = (mesh.vertices[mesh.Triangles[i]], mesh.vertices[mesh.Triangles[i + 1]], mesh.vertices[mesh.Triangles[i + 2]]);
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        // The steps fill (1 + 2 + 3) / 3 of the height over a third of the depth each, so 6/9 of
        // the box: 2 × 3 × 4 gives 24 × 6/9 = 16.
        Assert.Equal(width * height * depth * 6f / 9f, volume, 3);
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(2.5f)]
    public void Texture_coordinates_follow_world_distance_on_every_piece(float tileSize)
    {
        var builder = new MeshBuilder { tileSize = tileSize };
        // The parts are moved and turned so that coordinates measured in a part's own space, or
        // stretched to fit a face, would not pass unnoticed.
        builder.Box(new Vector3(10, 1, 3), Matrix4x4.CreateTranslation(7, -3, 2));
        builder.Stairs(new Vector3(4, 3, 6), 4, Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(-5, 0, 1));
        builder.BevelBox(new Vector3(1, 5, 1), 0.25f, Matrix4x4.CreateTranslation(0, 20, 0));
        var mesh = builder.Build();

        var tris = mesh.Triangles;
        for (var i = 0; i < tris.Length; i += 3)
        {
            var n = mesh.normals[tris[i]];
            // Picks the axis the face looks along most; on a tie X wins over Y, and Y over Z.
            var axis = MathF.Abs(n.X) >= MathF.Abs(n.Y) && MathF.Abs(n.X) >= MathF.Abs(n.Z) ? 0 : MathF.Abs(n.Y) >= MathF.Abs(n.Z) ? 1 : 2;
            for (var k = 0; k < 3; k++)
            {
                var (p, q) = (tris[i + k], tris[i + (k + 1) % 3]);
                var world = mesh.vertices[q] - mesh.vertices[p];
                // Dropping that axis leaves the edge as seen along it, which is the length the
                // texture should follow. On a slanted face this is shorter than the edge itself.
                world[axis] = 0f;
                // An edge of 10 units at a tile size of 4 must span 2.5 repeats.
                Assert.Equal(world.Length() / tileSize, Vector2.Distance(mesh.uv[p], mesh.uv[q]), 3);
            }
        }
    }

    [Fact]
    public void A_part_within_a_region_keeps_its_scale_there_and_one_too_big_is_squeezed_in()
    {
        var region = FigureSheet.Area(FigureSlot.Metal);
        // The region stays in force across the change to slot 1 and ends at Within(null), so slots
        // 0 and 1 are confined and slot 2 is not.
        var mesh = new MeshBuilder { tileSize = 2f }
            .Within(region).Box(new Vector3(0.4f, 0.6f, 0.4f), Matrix4x4.CreateTranslation(30, 0, 0))
            .Material(1).Box(new Vector3(5f, 0.5f, 0.5f))
            .Within(null).Material(2).Box(new Vector3(10f, 1f, 1f))
            .Build();

        (Vector2 min, Vector2 max) Span(int slot)
        {
            // A sub-mesh holds indices into the shared vertex arrays. Min and Max work on each
            // component, giving the corners of the box around the slot's coordinates.
            var uvs = mesh.subMeshes[slot].Select(i => mesh.uv[i]).ToList();
            return (uvs.Aggregate(Vector2.Min), uvs.Aggregate(Vector2.Max));
        }
        foreach (var slot in (int[])[0, 1])
        {
            var (min, max) = Span(slot);
            Assert.True(region.Contains(min) && region.Contains(max), $"slot {slot}: {min} to {max} leaves {region.x}, {region.y}");
        }
        // The small box runs 0.6 high at 2 units a repeat, wherever it stands; the long one fills the region's width.
        Assert.Equal(0.3f, Span(0).max.Y - Span(0).min.Y, 3);
        Assert.Equal(region.width, Span(1).max.X - Span(1).min.X, 1);
        // Without a region the texture tiles again, running 10 units across in five repeats.
        Assert.Equal(5f, Span(2).max.X - Span(2).min.X, 3);
    }

    [Fact]
    public void Neighbouring_walls_share_texture_coordinates_where_they_meet()
    {
        // The first box covers x from 0 to 3 and the second from 3 to 8, both with y from 0 to 4,
        // so their ends at x = 3 match corner for corner.
        var mesh = new MeshBuilder()
            .Box(new Vector3(3, 4, 1), Matrix4x4.CreateTranslation(1.5f, 2, 0))
            .Box(new Vector3(5, 4, 1), Matrix4x4.CreateTranslation(5.5f, 2, 0))
            .Build();

        // The two front faces meet along x = 3. Where every attribute agrees the builder shares the
        // vertex, so two corners there (not four) prove that the texture runs on unbroken.
        var seam = mesh.vertices.Where((p, i) => MathF.Abs(p.X - 3f) < 1e-4f && p.Z < 0f && mesh.normals[i].Z < -0.5f);
        Assert.Equal(2, seam.Count());
    }

    [Fact]
    public void Parts_in_different_slots_land_in_their_own_sub_meshes_and_survive_a_merge()
    {
        // Slot 1 is skipped on purpose: the merged mesh must keep it as an empty sub-mesh, or slot
        // 2 would move down to its place.
        var door = new MeshBuilder().Box(Vector3.One).Material(2).Cylinder(0.2f, 1, 6).Build();
        var merged = MeshBuilder.Merge("Pair", (door, Matrix4x4.Identity), (door, Matrix4x4.CreateTranslation(4, 0, 0)));
        var wall = new MeshBuilder().Material(1).Append(door).Box(Vector3.One).Build();

        Assert.Equal(3, merged.SubMeshCount);
        Assert.Empty(merged.subMeshes[1]);
        Assert.Equal(door.subMeshes[0].Length * 2, merged.subMeshes[0].Length);
        Assert.Equal(door.subMeshes[2].Length * 2, merged.subMeshes[2].Length);
        // The second door stands at x = 4 and its box reaches half a unit further.
        Assert.Equal(4.5f, merged.bounds.Max.X, 4);
        // Appending keeps the slot that the builder was on for the parts after it.
        Assert.Equal(door.subMeshes[0].Length, wall.subMeshes[1].Length);
    }

    static readonly Matrix4x4 Up = Matrix4x4.CreateTranslation(0, 1, 0);

    /// <summary>
    /// The number is the count of triangles that must remain. A box has 12. Face to face, each box
    /// loses the 2 triangles of the touching side: 24 - 4 = 20. The sunk globe keeps its upper
    /// half, 8 triangles at the pole and 16 in the band below. Identical boxes keep all 24, and
    /// neither a flat square nor stairs may hide anything.
    /// </summary>
    static readonly Dictionary<string, (Func<MeshBuilder, MeshBuilder> build, int triangles)> Burials = new()
    {
        ["a globe buried in a box"] = (b => b.Box(new Vector3(2)).Sphere(0.5f, 8, 4), 12),
        ["a globe sunk to its waist"] = (b => b.Box(new Vector3(2)).Sphere(1, 8, 4, at: Up), 12 + 24),
        ["boxes face to face"] = (b => b.Box(Vector3.One).Box(Vector3.One, Up), 20),
        ["the same box twice"] = (b => b.Box(Vector3.One).Box(Vector3.One), 24),
        ["a mirrored box round a globe"] = (b => b.Box(new Vector3(2), Mirror).Sphere(0.5f, 8, 4, at: Mirror), 12),
        ["a globe in another slot"] = (b => b.Box(new Vector3(2)).Material(1).Sphere(0.5f, 8, 4), 12),
        ["a box behind a flat square"] = (b => b.Polygon([new(-2, -2, 1), new(-2, 2, 1), new(2, 2, 1), new(2, -2, 1)]).Box(Vector3.One), 2 + 12),
        ["a box inside stairs, which are not convex"] = (b => b.Stairs(new Vector3(4, 3, 6), 3).Box(Vector3.One), new MeshBuilder().Stairs(new Vector3(4, 3, 6), 3).Build().TriangleCount + 12),
    };

    public static TheoryData<string> BurialNames => [.. Burials.Keys];

    [Theory]
    [MemberData(nameof(BurialNames))]
    public void What_another_part_buries_is_left_out_and_only_that(string burial)
    {
        var (build, triangles) = Burials[burial];
        // The same recipe runs twice, and the full mesh serves as the reference for the lean one.
        var full = build(new MeshBuilder()).Build();
        var lean = build(new MeshBuilder { dropHidden = true }).Build();

        Assert.Equal(triangles, lean.TriangleCount);
        Assert.Equal(full.bounds, lean.bounds);
        // What stays is what there was: the same triangles, none moved or turned.
        var kept = Triangles(full);
        Assert.All(Triangles(lean), t => Assert.Contains(t, kept));
    }

    /// <summary>
    /// Positions are exact and corner order counts, so a triangle that was moved, flipped or
    /// started from another corner would not be found. Slots are not recorded.
    /// </summary>
    static HashSet<(Vector3, Vector3, Vector3)> Triangles(Mesh mesh)
    {
        var set = new HashSet<(Vector3, Vector3, Vector3)>();
        foreach (var tris in mesh.subMeshes)
            for (var i = 0; i < tris.Length; i += 3)
                set.Add((mesh.vertices[tris[i]], mesh.vertices[tris[i + 1]], mesh.vertices[tris[i + 2]]));
        return set;
    }

    /// <summary>
    /// Rounds to thousandths, so that corners computed along different paths become equal
    /// dictionary keys.
    /// </summary>
    static Vector3 Snap(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
