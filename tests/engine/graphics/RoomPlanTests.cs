namespace Morvantic.Engine.Tests;

/// <summary>
/// Two rooms along +Z, each 20 wide, 10 high and 20 deep inside, with a wall 2 thick round it: the near one
/// from z 0 to 20, the far one from z 24 to 44, joined by a door 4 wide and 6 high through both walls. A third
/// room stands beside the far one, in view but joined to nothing.
/// </summary>
public sealed class RoomPlanTests : IDisposable
{
    readonly World world = new();
    readonly RoomPlan plan;
    readonly int near, far, aside;

    static readonly Mesh Cube = UnitCube();

    public RoomPlanTests()
    {
        plan = new GameObject("Plan").AddComponent<RoomPlan>();
        near = Room(0f, roofed: true);
        far = Room(24f, roofed: true);
        aside = Room(24f, roofed: true, x: 30f);
        // The door's gap through the near room's north wall and through the far room's south wall.
        plan.AddHole(near, new Bounds(new Vector3(0f, 3f, 21f), new Vector3(4f, 6f, 2f)));
        plan.AddHole(far, new Bounds(new Vector3(0f, 3f, 23f), new Vector3(4f, 6f, 2f)));
    }

    int Room(float z, bool roofed, float x = 0f)
    {
        var inside = Bounds.FromMinMax(new Vector3(x - 10f, 0f, z), new Vector3(x + 10f, 10f, z + 20f));
        var shell = Bounds.FromMinMax(inside.Min - new Vector3(2f), inside.Max + new Vector3(2f, roofed ? 2f : 0f, 2f));
        return plan.AddRoom(inside, shell, openAbove: !roofed);
    }

    public void Dispose() => world.Dispose();

    static Mesh UnitCube()
    {
        var m = new Mesh { vertices = [new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f)], subMeshes = [[0, 1, 2]] };
        m.RecalculateBounds();
        return m;
    }

    static RenderView Looking(Vector3 from, Vector3 toward) =>
        RenderView.Perspective(from, Quaternion.CreateFromYawPitchRoll(MathF.Atan2(toward.X - from.X, toward.Z - from.Z), 0f, 0f), 90f, 16f / 9f, 0.1f, 500f);

    [Fact]
    public void The_room_beyond_a_door_is_seen_only_through_it_and_a_room_joined_to_nothing_not_at_all()
    {
        Assert.True(plan.See(Looking(new Vector3(0f, 3f, 5f), new Vector3(0f, 3f, 30f)), out var outside));
        var seen = plan.Seen;
        Assert.True(seen[near].IsWhole);
        Assert.True(outside.IsEmpty, "a closed room shows no sky");
        Assert.True(seen[aside].IsEmpty);
        // The door, 16 ahead and 4 wide, is a small part of the screen in the middle.
        var door = seen[far];
        Assert.False(door.IsEmpty);
        Assert.InRange(door.maxX - door.minX, 0.05f, 0.4f);
        Assert.True(door.minX < 0f && door.maxX > 0f && door.minY < 0f && door.maxY > 0f, $"the door is not ahead: {door}");
    }

    [Fact]
    public void Turned_from_the_door_the_camera_sees_its_own_room_alone_and_from_the_doorway_both()
    {
        Assert.True(plan.See(Looking(new Vector3(0f, 3f, 15f), new Vector3(0f, 3f, 0f)), out _));
        Assert.True(plan.Seen[far].IsEmpty);

        Assert.True(plan.See(Looking(new Vector3(0f, 3f, 22f), new Vector3(8f, 3f, 22f)), out _));
        Assert.True(plan.Seen[near].IsWhole && plan.Seen[far].IsWhole);
    }

    [Fact]
    public void A_camera_in_no_room_sees_everything_and_a_room_open_above_lets_the_sky_and_all_the_rest_show_over_its_walls()
    {
        Assert.False(plan.See(Looking(new Vector3(0f, 30f, 5f), new Vector3(0f, 30f, 30f)), out _));

        var open = Room(100f, roofed: false);
        Assert.True(plan.See(Looking(new Vector3(0f, 3f, 102f), new Vector3(0f, 8f, 118f)), out var outside));
        Assert.False(outside.IsEmpty);
        Assert.True(plan.Seen[open].IsWhole);
        Assert.True(plan.Seen[aside].Holds(outside), "what stands outside may show over the walls");
    }

    [Fact]
    public void Looking_level_across_a_room_open_above_the_sky_shows_only_over_its_walls_though_its_top_reaches_behind_the_eye()
    {
        var open = Room(100f, roofed: false);
        // From the floor, the far wall's top (7 up, 20 on) stands at 0.35 of the screen's half height; the open
        // top reaches back over the camera, so no part of the screen below that line can show what lies outside.
        Assert.True(plan.See(Looking(new Vector3(0f, 3f, 102f), new Vector3(0f, 3f, 118f)), out var outside));
        Assert.True(plan.Seen[open].IsWhole);
        Assert.InRange(outside.minY, 0.3f, 0.4f);
        Assert.Equal(new ScreenRect(-1f, outside.minY, 1f, 1f), outside);
        Assert.Equal(outside, plan.Seen[aside]);
    }

    [Fact]
    public void A_room_whose_walls_stand_within_another_room_is_seen_from_it_where_they_stand()
    {
        // A closet inside the far room's space, with no door: its walls are in plain view of the far room.
        var closet = plan.AddRoom(Bounds.FromMinMax(new Vector3(-4f, 0f, 30f), new Vector3(4f, 4f, 34f)),
            Bounds.FromMinMax(new Vector3(-5f, -1f, 29f), new Vector3(5f, 5f, 35f)), openAbove: false);
        Assert.True(plan.See(Looking(new Vector3(0f, 3f, 26f), new Vector3(0f, 3f, 40f)), out _));
        Assert.True(plan.Seen[closet].Holds(new ScreenRect(-0.1f, -0.1f, 0.1f, 0.1f)), $"the closet is seen only at {plan.Seen[closet]}");
        Assert.True(plan.Seen[aside].IsEmpty);
    }

    [Fact]
    public void The_collector_leaves_out_what_stands_in_an_unseen_room_and_keeps_a_room_seen_through_a_door_to_the_door()
    {
        var material = new Material();
        RenderObject In(Vector3 at) => new(Cube, [material], Matrix4x4.CreateTranslation(at)) { room = plan.RoomOf(new Bounds(at, Vector3.One)) };
        var list = new DrawList();
        var view = Looking(new Vector3(0f, 3f, 5f), new Vector3(0f, 3f, 30f));
        // A wall across the near room, large in view, before the door.
        var wall = new RenderObject(Cube, [new Material()], Matrix4x4.CreateScale(8f, 4f, 1f) * Matrix4x4.CreateTranslation(6f, 3f, 12f)) { room = near };
        new DrawCollector().Collect(view, [In(new Vector3(0f, 3f, 12f)), In(new Vector3(0f, 3f, 34f)), In(new Vector3(30f, 3f, 34f)), wall], [], list, plan);

        // The far room's box, the near one's and the wall: the box in the room beside is not drawn.
        Assert.Equal(3, list.Instances.Length);
        var clips = list.Opaque.ToArray().Select(c => c.clip).Order().ToArray();
        Assert.Equal([0, 0, far], clips);
        Assert.Equal(plan.Seen[far], list.SeenOf(far));
        Assert.True(list.sky.IsEmpty);
        // The wall's depth goes down first, so that what it hides in its own room is never shaded; the small boxes wait.
        Assert.Equal([false, false, true], list.Opaque.ToArray().Select(c => c.occluder).Order().ToArray());
    }
}
