namespace Morvantic.Engine.Tests;

public class NavMeshQueryTests
{
    // A 20 by 20 floor; the mesh keeps the agent radius (0.5) from its edges.
    static readonly NavMeshQuery Floor = new(NavFixtures.Bake(NavFixtures.Floor()));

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
    public void A_raycast_on_the_mesh_stops_at_a_wall_and_passes_where_it_is_clear()
    {
        var source = NavFixtures.Floor();
        source.AddBox(new Vector3(9, 0, 0), new Vector3(11, 3, 14));
        var query = new NavMeshQuery(NavFixtures.Bake(source));

        Assert.True(query.Raycast(new Vector3(2, 0, 5), new Vector3(18, 0, 5), out var hit));
        Assert.Equal(8.5f, hit.position.X, 0.15f);
        Assert.Equal(-1f, hit.normal.X, 0.01f);
        Assert.Equal(6.5f, hit.distance, 0.15f);

        Assert.False(query.Raycast(new Vector3(2, 0, 17), new Vector3(18, 0, 17), out var clear));
        Assert.Equal(18f, clear.position.X, 0.01f);
    }
}
