/*
 * Bakes small floors built from boxes and checks what NavMeshQuery answers about them: nearest
 * point, closest edge, raycast and path. Tests of the plain floor share one static query; those
 * that add a block or wall fill their own source, bake it and then ask. Expected numbers are the
 * box faces moved by the 0.5 agent radius, so the 20 by 20 floor is walkable from 0.5 to 19.5, and
 * the tolerances absorb the voxel grid.
 */
namespace Morvantic.Engine.Tests;

public class NavMeshQueryTests
{
    // A 20 by 20 floor; the mesh keeps the agent radius (0.5) from its edges.
    static readonly NavMeshQuery Floor = new(NavFixtures.Bake(NavFixtures.Floor()));

    /// <summary>
    /// Height 1.5 is within the distance of 2 and height 4 is not. From x -1 the nearest mesh is at
    /// 0.5, 1.5 away; from x -3 it is 3.5 away, a miss.
    /// </summary>
    [Theory]
    [InlineData(5f, 1.5f, 5f, 2f, true, 5f, 5f)]
    [InlineData(5f, 4f, 5f, 2f, false, 0f, 0f)]
    [InlineData(-1f, 0f, 5f, 2f, true, 0.5f, 5f)]
    [InlineData(-3f, 0f, 5f, 2f, false, 0f, 0f)]
    public void SamplePosition_finds_the_nearest_mesh_point_within_the_distance(float x, float y, float z, float distance,
        bool found, float expectX, float expectZ)
    {
        Assert.Equal(found, Floor.SamplePosition(new Vector3(x, y, z), out var hit, distance));
        Assert.Equal(found, hit.hit);
        if (!found) return;
        Assert.Equal(expectX, hit.position.X, 0.1f);
        Assert.Equal(0f, hit.position.Y, 0.15f);
        Assert.Equal(expectZ, hit.position.Z, 0.1f);
    }

    [Fact]
    public void The_polygons_cover_the_floor_less_a_border_of_the_agent_radius()
    {
        var mesh = Floor.data.ToMesh();

        var area = 0f;
        var tris = mesh.Triangles;
        for (var i = 0; i < tris.Length; i += 3)
        {
            var (a, b, c) = (mesh.vertices[tris[i]], mesh.vertices[tris[i + 1]], mesh.vertices[tris[i + 2]]);
            area += Vector3.Cross(b - a, c - a).Length() * 0.5f;
        }
        // Losing 0.5 on each side turns 20 into 19, so the area is 361; overlapping or missing
        // triangles would shift the sum.
        Assert.Equal(19f * 19f, area, 1f);
        Assert.All(mesh.vertices, v => Assert.InRange(v.X, 0.49f, 19.51f));
    }

    /// <summary>
    /// Less 0.5 a side, the 2-wide top leaves 1 by 1 and is dropped, while the 3-wide top leaves 2
    /// by 2 and is kept. The search of 0.5 cannot reach the ground 3 below, so a hit must be the
    /// crate's top.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]
    [InlineData(3f, true)]
    public void A_floor_too_small_to_matter_is_left_out_of_the_bake(float crateSize, bool kept)
    {
        var source = NavFixtures.Floor();
        source.AddBox(new Vector3(10, 0, 10), new Vector3(10 + crateSize, 3, 10 + crateSize));
        var query = new NavMeshQuery(NavFixtures.Bake(source));

        var top = new Vector3(10 + crateSize * 0.5f, 3, 10 + crateSize * 0.5f);
        Assert.Equal(kept, query.SamplePosition(top, out _, 0.5f));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(45f, false)]
    [InlineData(0f, true)]
    public void A_solid_block_leaves_no_floor_inside_it_and_keeps_its_roof(float yaw, bool fromAnotherSource)
    {
        // Taller than the agent: by its faces alone, the ground it stands on would be walkable under its roof.
        var source = NavFixtures.Floor();
        var into = fromAnotherSource ? new NavMeshSource() : source;
        // The rotation comes first in the product, so the block turns about its own centre and
        // then moves to stand from y 0 to 4.
        into.AddBox(Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(10, 2, 10), new Vector3(8, 4, 8));
        if (fromAnotherSource) source.AddSource(into);
        var query = new NavMeshQuery(NavFixtures.Bake(source));

        // The roof is 4 above and the block's nearest face 4 away at either yaw, so a hit within
        // 1.5 can only be floor inside the block.
        Assert.False(query.SamplePosition(new Vector3(10, 0, 10), out var inside, 1.5f), $"a floor inside the block at {inside.position}");
        Assert.True(query.SamplePosition(new Vector3(10, 4, 10), out _, 0.5f));
        Assert.True(query.SamplePosition(new Vector3(1, 0, 1), out _, 0.5f));
    }

    /// <summary>
    /// With the radius added, the wall blocks x 8.5 to 11.5 up to z 14.5. The point at x 9.5 lies
    /// inside it, 1 from the near side and 2 from the far one; x 4 is 3.5 from the outer border but
    /// 4.5 from the wall.
    /// </summary>
    [Theory]
    [InlineData(-3f, 5f, 0.5f, 5f)]
    [InlineData(5f, 25f, 5f, 19.5f)]
    [InlineData(9.5f, 5f, 8.5f, 5f)]
    [InlineData(4f, 10f, 0.5f, 10f)]
    [InlineData(10f, 16f, 10f, 14.5f)]
    public void The_closest_edge_is_the_nearest_wall_point_and_never_a_seam_between_polygons(float x, float z, float expectX, float expectZ)
    {
        // The floor with a wall across its south part, from x 9 to 11.
        var source = NavFixtures.Floor();
        source.AddBox(new Vector3(9, 0, 0), new Vector3(11, 3, 14));
        var query = new NavMeshQuery(NavFixtures.Bake(source));

        Assert.True(query.FindClosestEdge(new Vector3(x, 0f, z), out var hit));
        // Within a cell of the wall: the mesh's borders lie on the voxel grid.
        Assert.Equal(expectX, hit.position.X, 0.3f);
        Assert.Equal(0f, hit.position.Y, 0.15f);
        Assert.Equal(expectZ, hit.position.Z, 0.3f);
        Assert.Equal(Vector3.Distance(hit.position, new Vector3(x, 0f, z)), hit.distance, 0.001f);
    }

    [Fact]
    public void A_raycast_on_the_mesh_stops_at_a_wall_and_passes_where_it_is_clear()
    {
        var source = NavFixtures.Floor();
        source.AddBox(new Vector3(9, 0, 0), new Vector3(11, 3, 14));
        var query = new NavMeshQuery(NavFixtures.Bake(source));

        // True means blocked: the ray from x 2 stops at 8.5 after 6.5, with the normal facing back
        // along it. At z 17 it clears the wall's end, returns false and reports the target as its
        // position.
        Assert.True(query.Raycast(new Vector3(2, 0, 5), new Vector3(18, 0, 5), out var hit));
        Assert.Equal(8.5f, hit.position.X, 0.15f);
        Assert.Equal(-1f, hit.normal.X, 0.01f);
        Assert.Equal(6.5f, hit.distance, 0.15f);

        Assert.False(query.Raycast(new Vector3(2, 0, 17), new Vector3(18, 0, 17), out var clear));
        Assert.Equal(18f, clear.position.X, 0.01f);
    }

    [Fact]
    public void Queries_again_on_a_used_query_allocate_nothing()
    {
        var source = NavFixtures.Floor();
        source.AddBox(new Vector3(9, 0, 0), new Vector3(11, 3, 14));
        var query = new NavMeshQuery(NavFixtures.Bake(source));
        var path = new NavMeshPath();
        void Ask()
        {
            query.CalculatePath(new Vector3(2, 0, 5), new Vector3(18, 0, 5), NavMeshAreas.AllAreas, path);
            query.Raycast(new Vector3(2, 0, 5), new Vector3(18, 0, 5), out _);
            query.SamplePosition(new Vector3(5, 1, 5), out _, 2f);
        }
        // The first round may allocate while buffers grow; the second, with the same path object,
        // must leave the thread's allocation count unchanged.
        Ask();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Ask();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(path.CornerCount > 2);
    }
}
