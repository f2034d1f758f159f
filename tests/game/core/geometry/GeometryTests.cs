/*
 * Covers the geometric helpers: layer masks, point-in-triangle tests, closest points on colliders,
 * ray result order and conveyor pickup. The mesh tests share MeshWall and two triangles, Floor in
 * the plane y = 0 and Wall in the plane x = 2, chosen so that expected points can be worked out by
 * hand. The conveyor test needs world frames; the others call the helpers directly.
 */
using Quillfen.Rendering;

namespace Morvantic.Tests;

public sealed class GeometryTests : GameTest
{
    /// <summary>
    /// Masks add up by layer bits: Enemies is 1024 + 2048 = 3072, Environment is 16777216 + 256 =
    /// 16777472, and adding the player adds 4. Values outside the enum give an empty mask, which
    /// matches no layer.
    /// </summary>
    [Theory]
    [InlineData(LMD.Enemies, 3072)]
    [InlineData(LMD.Environment, 16777472)]
    [InlineData(LMD.EnvironmentAndBigEnemies, 16779520)]
    [InlineData(LMD.EnemiesAndEnvironment, 16780544)]
    [InlineData(LMD.EnemiesAndPlayer, 3076)]
    [InlineData(LMD.EnvironmentAndPlayer, 16777476)]
    [InlineData(LMD.EnemiesEnvironmentAndPlayer, 16780548)]
    [InlineData((LMD)7, 0)]
    [InlineData((LMD)(-1), 0)]
    public void Each_cast_filter_names_its_layers(LMD lmd, int mask) => Assert.Equal(mask, LayerMaskDefaults.Get(lmd));

    [Theory]
    [InlineData(0.5f, 0.5f, false)] // on the edge opposite the first corner
    [InlineData(0f, 0f, true)] // the first corner itself
    [InlineData(0.2f, 0.2f, true)]
    [InlineData(-0.01f, 0.5f, false)]
    public void A_point_on_the_far_edge_is_outside_and_the_first_corner_inside(float x, float z, bool inside) =>
        Assert.Equal(inside, ColliderUtility.InTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, new Vector3(x, 0f, z)));

    /// <summary>
    /// All three corners lie on the X axis, so the area is zero. The point sits on that same line
    /// and must still be refused.
    /// </summary>
    [Fact]
    public void A_degenerate_triangle_holds_no_point() =>
        Assert.False(ColliderUtility.InTriangle(Vector3.Zero, Vector3.UnitX, 2f * Vector3.UnitX, new Vector3(0.5f, 0f, 0f)));

    [Fact]
    public void A_triangle_has_three_elements()
    {
        // The constructor fills 4, 5, 6 and the initializer then overwrites the middle element
        // through the indexer.
        var triangle = new Triangle<int>(4, 5, 6) { [1] = 9 };
        Assert.Equal((4, 9, 6), (triangle[0], triangle[1], triangle[2]));
        Assert.Throws<IndexOutOfRangeException>(() => triangle[3]);
        Assert.Throws<IndexOutOfRangeException>(() => triangle[-1] = 0);
    }

    /// <summary>
    /// Builds one submesh with no shared vertices: each group of three is a triangle, so two
    /// triangles get the indices 0 to 5.
    /// </summary>
    static MeshCollider MeshWall(params Vector3[][] triangles)
    {
        var mesh = new Mesh { vertices = [.. triangles.SelectMany(t => t)] };
        mesh.subMeshes = [[.. Enumerable.Range(0, mesh.vertices.Length)]];
        var go = new GameObject("wall") { Layer = Layers.Environment };
        var collider = go.AddComponent<MeshCollider>();
        collider.SharedMesh = mesh;
        return collider;
    }

    static readonly Vector3[] Floor = [new(-5f, 0f, -5f), new(-5f, 0f, 5f), new(5f, 0f, -5f)];
    static readonly Vector3[] Wall = [new(2f, -5f, -5f), new(2f, 5f, -5f), new(2f, -5f, 5f)];

    [Fact]
    public void On_a_box_the_closest_point_is_the_physics_engines()
    {
        var box = new GameObject("box").AddComponent<BoxCollider>();
        var point = new Vector3(3f, 0.2f, 0f);
        Assert.Equal(box.ClosestPoint(point), ColliderUtility.FindClosestPoint(box, point));
    }

    [Fact]
    public void A_point_beside_every_triangle_of_a_mesh_has_no_closest_point()
    {
        var wall = MeshWall(Wall);
        // The point projects onto the wall's plane at (2, 20, 20), beyond the triangle.
        // Vector3.Zero is the answer for no hit, so callers cannot tell it from a real point at
        // the origin.
        Assert.Equal(Vector3.Zero, ColliderUtility.FindClosestPoint(wall, new Vector3(0f, 20f, 20f)));
    }

    /// <summary>
    /// The point is 0.5 above the floor and 2 from the wall, so the floor wins at (0, 0, -1).
    /// Vertical refers to the triangle's normal: with the flag set the floor drops out and the wall
    /// gives (2, 0.5, -1).
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, -1f)]
    [InlineData(true, 2f, 0.5f, -1f)]
    public void Ignoring_vertical_triangles_skips_the_floor_under_a_point(bool ignore, float x, float y, float z)
    {
        var mesh = MeshWall(Floor, Wall);
        Assert.Equal(new Vector3(x, y, z), ColliderUtility.FindClosestPoint(mesh, new Vector3(0f, 0.5f, -1f), ignore));
    }

    [Fact]
    public void Ray_results_sort_nearest_first()
    {
        var target = new GameObject("target").AddComponent<BoxCollider>();
        var results = new List<CustomRay.RaycastResult>
        {
            new(new RaycastHit { distance = 3f, collider = target }),
            new(new RaycastHit { distance = 1f, collider = target }),
        };
        results.Sort();
        Assert.Equal([1f, 3f], results.Select(r => r.distance));
    }

    [Fact]
    public void A_conveyor_takes_an_object_that_starts_on_it_once_and_the_checker_removes_itself()
    {
        var belt = new GameObject("belt") { Layer = Layers.Environment };
        belt.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        var texture = belt.AddComponent<ScrollingTexture>();
        texture.scrollAttachedObjects = true;
        world.Frame(0.01f);

        var crate = new GameObject("crate");
        // Kept inactive until checkOnCollision is off, so the checker wakes with its final
        // settings.
        crate.SetActive(false);
        crate.Transform.Position = new Vector3(0f, 1f, 0f);
        var checker = crate.AddComponent<CheckForScroller>();
        checker.checkOnCollision = false;
        crate.SetActive(true);
        world.Frame(0.01f);
        world.Frame(0.01f);

        // Comparing the whole list after two frames also catches a crate that was attached twice.
        Assert.Equal([crate.Transform], texture.attachedObjects);
        Assert.False(checker.Exists());
    }
}
