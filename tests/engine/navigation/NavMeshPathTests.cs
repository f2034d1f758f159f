/*
 * Checks paths over baked meshes without a running world. A test builds a source from boxes and
 * ramps, bakes it, and queries paths directly; obstacles and links are then added to the baked
 * data and affect the next query. The shape of a path is judged by its status and corners: two
 * corners are a straight line, more mean a bend. A partial path ends where the walker can get no
 * further.
 */
namespace Morvantic.Engine.Tests;

public class NavMeshPathTests
{
    [Theory]
    [InlineData(20f, NavMeshPathStatus.Complete)]
    [InlineData(60f, NavMeshPathStatus.Partial)]
    public void A_path_climbs_a_ramp_only_when_it_is_walkable(float degrees, NavMeshPathStatus expected)
    {
        // A platform 3 high at the far end, reached only by a ramp along its near edge.
        var source = NavFixtures.Floor();
        source.AddBox(new Vector3(14, 0, 0), new Vector3(20, 3, 20));
        // At 20 degrees the ramp is about 8.2 long on the ground and starts near x 5.8; at 60
        // degrees it is only about 1.7 long and too steep to walk.
        NavFixtures.Ramp(source, 14f, 3f, degrees, 4f);
        var data = NavFixtures.Bake(source);

        var path = NavFixtures.Path(data, new Vector3(2, 0, 2), new Vector3(17, 3, 16));

        Assert.Equal(expected, path.status);
        // A partial path never reaches the platform, so the checks on its height and its bend
        // apply only to the complete one.
        if (expected != NavMeshPathStatus.Complete) return;
        var end = path.Corners[^1];
        Assert.Equal(3f, end.Y, 0.2f);
        // The straight line would meet the platform's wall; the path bends round the top of the ramp.
        Assert.Contains(path.Corners, c => MathF.Abs(c.X - 14f) < 0.6f && c.Z < 4f && c.Y > 2.5f);
    }

    [Fact]
    public void A_path_goes_round_a_carved_obstacle_and_straight_again_once_it_is_removed()
    {
        var data = NavFixtures.Bake(NavFixtures.Floor());
        var from = new Vector3(2, 0, 10);
        var to = new Vector3(18, 0, 10);
        Assert.Equal(2, NavFixtures.Path(data, from, to).CornerCount);

        // The box covers x 9 to 11 and z 7 to 13, right across the line between the two points.
        // The returned handle is needed to remove it.
        var box = data.AddObstacle(NavMeshCarveVolume.Box(new Vector3(10, 1, 10), new Vector3(2, 2, 6)));
        var around = NavFixtures.Path(data, from, to);
        Assert.Equal(NavMeshPathStatus.Complete, around.status);
        Assert.True(around.CornerCount > 2);
        // 3 is the box's half length in z, so a path cutting closer to the centre along that side
        // would touch it.
        Assert.False(NavFixtures.PassesNear(around, new Vector2(10, 10), 3f));

        data.RemoveObstacle(box);
        Assert.Equal(2, NavFixtures.Path(data, from, to).CornerCount);
    }

    [Fact]
    public void A_moving_obstacle_keeps_paths_clear_of_wherever_it_stands_now()
    {
        var data = NavFixtures.Bake(NavFixtures.Floor(40f));
        var from = new Vector3(2, 0, 20);
        var to = new Vector3(38, 0, 20);
        var box = data.AddObstacle(NavMeshCarveVolume.Cylinder(new Vector3(4, 1, 20), 1.5f, 2));
        // Across many tiles and far more re-cuts than there are polygons, so dead ones are swept up on the way.
        for (var x = 4f; x <= 36f; x += 0.5f)
        {
            data.MoveObstacle(box, NavMeshCarveVolume.Cylinder(new Vector3(x, 1, 20), 1.5f, 2));
            var path = NavFixtures.Path(data, from, to);
            Assert.Equal(NavMeshPathStatus.Complete, path.status);
            // The cylinder's radius is 1.5, so 1.9 also demands room for the walker's own body
            // beside it.
            Assert.False(NavFixtures.PassesNear(path, new Vector2(x, 20), 1.9f));
        }
        data.RemoveObstacle(box);
        // After 65 moves and the removal the path is straight again, so no earlier cut has been
        // left in the mesh.
        Assert.Equal(2, NavFixtures.Path(data, from, to).CornerCount);
    }

    [Fact]
    public void An_upper_floor_keeps_its_paths_and_drops_to_the_lower_one_only_over_a_link()
    {
        // A slab 4 above the ground, with head room beneath it, and no way down but a link.
        var source = NavFixtures.Floor();
        source.AddBox(new Vector3(0, 4, 0), new Vector3(20, 4.5f, 8));
        var data = NavFixtures.Bake(source);
        var upper = new Vector3(2, 4.5f, 4);

        var along = NavFixtures.Path(data, upper, new Vector3(18, 4.5f, 4));
        Assert.Equal(NavMeshPathStatus.Complete, along.status);
        Assert.All(along.Corners, c => Assert.Equal(4.5f, c.Y, 0.2f));

        var down = new Vector3(10, 0, 15);
        var stranded = NavFixtures.Path(data, upper, down);
        Assert.Equal(NavMeshPathStatus.Partial, stranded.status);
        // The goal lies on the ground, but the partial path must end on the slab, where the walker
        // is stranded.
        Assert.Equal(4.5f, stranded.Corners[^1].Y, 0.2f);

        var link = data.AddLink(new NavMeshLinkData(new Vector3(10, 4.5f, 7.4f), new Vector3(10, 0, 9.5f), bidirectional: false));
        var dropped = NavFixtures.Path(data, upper, down);
        Assert.Equal(NavMeshPathStatus.Complete, dropped.status);
        // LinkAt tells which link, if any, is taken from a corner, so some corner has to carry the
        // new one.
        Assert.Contains(Enumerable.Range(0, dropped.CornerCount), i => dropped.LinkAt(i) == link);
        // The link goes one way only, so the climb back stays partial.
        Assert.Equal(NavMeshPathStatus.Partial, NavFixtures.Path(data, down, upper).status);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(6f, 7f)]
    public void A_link_across_a_gap_is_crossed_at_the_point_of_its_width_nearest_the_walker(float width, float crossingZ)
    {
        var source = new NavMeshSource();
        // The two floors end at x 8 and begin again at x 11, and only the link joins them.
        source.AddBox(new Vector3(0, -1, 0), new Vector3(8, 0, 20));
        source.AddBox(new Vector3(11, -1, 0), new Vector3(20, 0, 20));
        var data = NavFixtures.Bake(source);
        // The width spreads along z about the centre at 10. A width of 6 reaches from 7 to 13, and
        // the walker at z 4 crosses at 7; a width of 0 leaves only 10.
        var link = data.AddLink(new NavMeshLinkData(new Vector3(7.4f, 0, 10), new Vector3(11.6f, 0, 10)) { width = width });

        var path = NavFixtures.Path(data, new Vector3(3, 0, 4), new Vector3(17, 0, 4));

        Assert.Equal(NavMeshPathStatus.Complete, path.status);
        // Single also asserts that the link is taken from exactly one corner. That corner is the
        // take-off, and the next one is the landing.
        var i = Enumerable.Range(0, path.CornerCount).Single(k => path.LinkAt(k) == link);
        Assert.Equal(crossingZ, path.Corner(i).Z, 0.2f);
        Assert.Equal(crossingZ, path.Corner(i + 1).Z, 0.2f);
    }

    [Fact]
    public void A_start_off_the_mesh_gives_an_invalid_path()
    {
        var data = NavFixtures.Bake(NavFixtures.Floor());
        var path = new NavMeshPath();

        // The floor ends at 20, so a start at 50 has no mesh near it. The call returns false and
        // leaves the path with no corners.
        Assert.False(new NavMeshQuery(data).CalculatePath(new Vector3(50, 0, 50), new Vector3(5, 0, 5), NavMeshAreas.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.Invalid, path.status);
        Assert.Equal(0, path.CornerCount);
    }

    [Theory]
    [InlineData(1f, NavMeshAreas.AllAreas, false)]
    [InlineData(10f, NavMeshAreas.AllAreas, true)]
    [InlineData(1f, NavMeshAreas.WalkableMask, true)]
    public void Costly_areas_are_walked_round_and_masked_areas_never_entered(float mudCost, int mask, bool detours)
    {
        // A band of mud across the middle of the floor, with a dry gap at the far end.
        var source = NavFixtures.Floor();
        // The mud covers x 0 to 16 and z 8 to 12, so the dry gap is x 16 to 20.
        source.AddBox(new Vector3(0, -1, 8), new Vector3(16, 0.01f, 12), area: 3);
        var query = new NavMeshQuery(NavFixtures.Bake(source));
        // The cost belongs to the query and not to the baked data, so it can change without
        // another bake.
        query.SetAreaCost(3, mudCost);
        var path = new NavMeshPath();

        query.CalculatePath(new Vector3(4, 0, 4), new Vector3(4, 0, 16), mask, path);

        Assert.Equal(NavMeshPathStatus.Complete, path.status);
        // Straight through is 12 long with 4 in mud: 12 at cost 1, but 8 + 40 = 48 at cost 10. The
        // way round past x 16 is about 29, so only the higher cost makes it pay. The walkable mask
        // forces the detour even at cost 1.
        Assert.Equal(detours, path.Corners.Any(c => c.X > 15.9f));
    }
}
