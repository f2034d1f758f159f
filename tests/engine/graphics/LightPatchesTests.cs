namespace Morvantic.Engine.Tests;

public class LightPatchesTests
{
    /// <summary>
    /// A floor of unit tiles whose corners are shared, in two sub-meshes (the chequer's two colours), with a
    /// long sliver across the whole floor and a vertex that no triangle uses.
    /// </summary>
    static Mesh Floor(int side)
    {
        var vertices = new List<Vector3>();
        var colours = new List<Color>();
        for (var z = 0; z <= side; z++)
            for (var x = 0; x <= side; x++)
            {
                vertices.Add(new Vector3(x, 0.25f + 0.25f * MathF.Sin(x + z), z));
                colours.Add(new Color(x / (float)side, z / (float)side, 0.5f));
            }
        int At(int x, int z) => z * (side + 1) + x;
        var (even, odd) = (new List<int>(), new List<int>());
        for (var z = 0; z < side; z++)
            for (var x = 0; x < side; x++)
                ((x + z) % 2 == 0 ? even : odd).AddRange([At(x, z), At(x, z + 1), At(x + 1, z + 1), At(x, z), At(x + 1, z + 1), At(x + 1, z)]);
        even.AddRange([At(0, 0), At(side, 1), At(side, 0)]);
        vertices.Add(new Vector3(-50, 0, -50));
        colours.Add(Color.Red);
        var mesh = new Mesh
        {
            vertices = [.. vertices],
            normals = [.. vertices.Select(_ => Vector3.UnitY)],
            uv = [.. vertices.Select(v => new Vector2(v.X, v.Z))],
            colors = [.. colours],
            subMeshes = [[.. even], [.. odd]],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    static IEnumerable<(Vector3 a, Vector3 b, Vector3 c, int[] corners)> Triangles(Mesh m, int subMesh)
    {
        var t = m.subMeshes[subMesh];
        for (var i = 0; i + 2 < t.Length; i += 3)
            yield return (m.vertices[t[i]], m.vertices[t[i + 1]], m.vertices[t[i + 2]], [t[i], t[i + 1], t[i + 2]]);
    }

    [Fact]
    public void Splitting_keeps_every_triangle_as_it_was_and_cuts_the_floor_into_patches_of_its_size()
    {
        var whole = Floor(40);
        var split = Floor(40);
        LightPatches.Split(split, 8f);

        Assert.Equal(split.vertices.Length, split.lightPatches.Length);
        Assert.All(new[] { split.normals.Length, split.uv.Length, split.colors.Length }, n => Assert.Equal(split.vertices.Length, n));
        Assert.DoesNotContain(new Vector3(-50, 0, -50), split.vertices);
        for (var s = 0; s < 2; s++)
        {
            Assert.Equal(whole.subMeshes[s].Length, split.subMeshes[s].Length);
            for (var i = 0; i < whole.subMeshes[s].Length; i++)
            {
                var (before, after) = (whole.subMeshes[s][i], split.subMeshes[s][i]);
                Assert.Equal(whole.vertices[before], split.vertices[after]);
                Assert.Equal(whole.normals[before], split.normals[after]);
                Assert.Equal(whole.uv[before], split.uv[after]);
                Assert.Equal(whole.colors[before], split.colors[after]);
            }
        }
        // Twenty-five patches of eight by eight tiles; the sliver's middle lies in one of them, which it widens.
        var boxes = split.lightPatches.Distinct().ToList();
        Assert.Equal(25, boxes.Count);
        Assert.Equal(24, boxes.Count(b => b.Size.X <= 8f && b.Size.Z <= 8f));
    }

    [Fact]
    public void A_light_that_reaches_a_triangle_reaches_the_patch_of_each_of_its_corners()
    {
        var floor = Floor(24);
        LightPatches.Split(floor, 5f);
        var random = new Random(3);
        var (dropped, kept) = (0, 0);
        for (var n = 0; n < 200; n++)
        {
            var light = new Vector3(random.NextSingle() * 32 - 4, random.NextSingle() * 6 - 1, random.NextSingle() * 32 - 4);
            var range = 0.5f + random.NextSingle() * 6;
            for (var s = 0; s < 2; s++)
                foreach (var (a, b, c, corners) in Triangles(floor, s))
                {
                    var reaches = false;
                    for (var u = 0; u <= 8 && !reaches; u++)
                        for (var v = 0; u + v <= 8 && !reaches; v++)
                            reaches = Vector3.Distance(a + (b - a) * (u / 8f) + (c - a) * (v / 8f), light) < range;
                    foreach (var corner in corners)
                    {
                        var box = floor.lightPatches[corner];
                        var patchReached = Vector3.Distance(box.ClosestPoint(light), light) < range;
                        Assert.True(patchReached || !reaches, $"a light at {light} of range {range} reaches the triangle {a} {b} {c} but not its patch {box}");
                        if (patchReached) kept++;
                        else dropped++;
                    }
                }
        }
        // The patches are worth having: most lights miss most of the floor.
        Assert.True(dropped > kept, $"{dropped} corners dropped a light, {kept} kept it");
    }
}
