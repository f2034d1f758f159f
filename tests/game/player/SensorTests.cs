/*
 * Places colliders at measured distances around the wall and ground sensors, then checks which
 * contact they choose, keep or drop. Wall tests fill a sensor's list by hand and call
 * CheckForCols, while ground tests let the running game find the contacts. The last two tests use
 * the player itself, for skimming off water and for the falling wind sound. The game is started
 * and settled in the constructor and ended in Dispose, and new colliders need a short run before
 * they are queried.
 */
namespace Morvantic.Tests;

/// <summary>The ground and wall sensors against colliders placed around them.</summary>
public sealed class SensorTests : IDisposable
{
    readonly Playtest game;

    public SensorTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
        game.RunAt(0.3f, 60f);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_nearest_wall_point_wins_and_walls_too_far_away_are_dropped()
    {
        var sensor = new GameObject("Sensor").AddComponent<WallCheck>();
        // The X offset of 100 keeps the sensor and its walls well apart from the platforms' usual
        // spot at the origin.
        sensor.Transform.Position = new Vector3(100f, 10f, 0f);
        // Walls whose near faces lie √30, 3 and 4 units from the sensor.
        var far = PlayerRange.Block("Far", new Vector3(100f + MathF.Sqrt(30f) + 0.5f, 10f, 0f), Vector3.One, Tags.Wall).GetComponent<Collider>()!;
        var near = PlayerRange.Block("Near", new Vector3(100f, 10f, -3.5f), Vector3.One, Tags.Wall).GetComponent<Collider>()!;
        var middle = PlayerRange.Block("Middle", new Vector3(100f, 10f, 4.5f), Vector3.One, Tags.Wall).GetComponent<Collider>()!;
        game.RunAt(0.05f, 60f);
        // The farthest wall is listed first, so taking the first entry would give the wrong
        // answer.
        sensor.cols.AddRange([far, near, middle]);
        Assert.True(sensor.CheckForCols());
        // The near cube is centred at -3.5 and is 1 wide, so the face towards the sensor is at -3.
        Assert.Equal(-3f, sensor.poc.Z, 0.01f);
        // At √30, about 5.48 units, this wall is removed from the list, while the one at 4 stays
        // although it was not chosen.
        Assert.DoesNotContain(far, sensor.cols);
        Assert.Contains(middle, sensor.cols);
    }

    [Fact]
    public void A_wall_jump_off_a_level_mesh_finds_its_wall_not_the_floor_underfoot()
    {
        var sensor = new GameObject("Sensor").AddComponent<WallCheck>();
        sensor.Transform.Position = new Vector3(100f, 10f, 0f);
        // One mesh with a floor 1 unit below the sensor and a wall 3 units to its side.
        var room = new GameObject("Room") { Layer = Layers.Environment };
        // The first triangle is the floor at Y 9 and the second the wall at X 103. Both are large
        // enough to hold the point straight below or straight beside the sensor.
        var mesh = new Mesh
        {
            vertices = [new(90f, 9f, -10f), new(90f, 9f, 20f), new(120f, 9f, -10f), new(103f, 0f, -10f), new(103f, 30f, -10f), new(103f, 0f, 20f)],
            Triangles = [0, 1, 2, 3, 4, 5],
        };
        var level = room.AddComponent<MeshCollider>();
        level.SharedMesh = mesh;
        // Its near face is 4 units away, farther than the mesh's wall at 3, so the mesh should
        // still win.
        var other = PlayerRange.Block("Other", new Vector3(100f, 10f, -4.5f), Vector3.One, Tags.Wall).GetComponent<Collider>()!;
        game.RunAt(0.05f, 60f);
        sensor.cols.AddRange([level, other]);
        Assert.True(sensor.CheckForCols());
        // The floor is nearer, at 1 unit, yet the point must be on the wall, level with the
        // sensor.
        Assert.Equal(new Vector3(103f, 10f, 0f), sensor.poc);
    }

    [Fact]
    public void A_single_wall_six_units_away_is_no_wall_point_but_stays_listed()
    {
        var sensor = new GameObject("Sensor").AddComponent<WallCheck>();
        sensor.Transform.Position = new Vector3(100f, 10f, 0f);
        // The near face is 6 units away, beyond reach for a wall point.
        var wall = PlayerRange.Block("Wall", new Vector3(100f, 10f, 6.5f), Vector3.One, Tags.Wall).GetComponent<Collider>()!;
        game.RunAt(0.05f, 60f);
        sensor.cols.Add(wall);
        Assert.False(sensor.CheckForCols());
        // Being out of reach does not remove a lone wall from the list, unlike the far wall among
        // several.
        Assert.Contains(wall, sensor.cols);
    }

    [Theory]
    [InlineData(Tags.Wall, true)]
    [InlineData(GameObject.Untagged, false)]
    public void A_sensor_that_accepts_only_tagged_ground_ignores_the_rest(string tag, bool grounded)
    {
        var holder = new GameObject("Sensor");
        // Inactive until the trigger box, the body and the flag are ready, so the sensor starts in
        // its final setup.
        holder.SetActive(false);
        holder.Transform.Position = new Vector3(200f, 5.6f, 0f);
        var box = holder.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.Size = new Vector3(0.5f, 0.5f, 0.5f);
        holder.AddComponent<Rigidbody>().IsKinematic = true;
        var sensor = holder.AddComponent<GroundCheck>();
        // This flag is what makes the sensor demand tagged ground; the untagged slab is then
        // ignored.
        sensor.enemy = true;
        holder.SetActive(true);
        // The slab's top is at 5.5 and the sensor box reaches down to 5.35, so they overlap by
        // 0.15 in both cases and the tag alone decides.
        PlayerRange.Block("Slab", new Vector3(200f, 5.25f, 0f), new Vector3(4f, 0.5f, 4f), tag);
        game.RunAt(0.1f, 60f);
        Assert.Equal(grounded, sensor.onGround);
    }

    [Fact]
    public void A_ground_collider_moved_to_the_inert_layer_stops_counting()
    {
        var body = game.Player;
        var slab = PlayerRange.Block("Slab", new Vector3(0f, 0.25f, 0f), new Vector3(4f, 0.5f, 4f), Tags.Floor);
        body.Transform.Position = new Vector3(0f, 0.5f + PlayerRange.StandingY, 0f);
        game.RunAt(0.2f, 60f);
        // Contact with this very slab must be shown first, or the later checks could pass without
        // testing anything.
        Assert.Same(slab.GetComponent<Collider>(), body.gc.currentCol);
        // The slab stays under the player's feet, so the layer change is the sole reason for the
        // contact to end.
        slab.Layer = Layers.Inert;
        game.RunAt(0.1f, 60f);
        Assert.False(body.gc.touchingGround);
        Assert.False(body.gc.onGround);
    }

    [Fact]
    public void A_sliding_player_skims_off_water_below()
    {
        var water = new GameObject("Water") { Layer = Layers.Water };
        water.Transform.Position = new Vector3(0f, 20f, -150f);
        var volume = water.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        // The volume is 2 high around Y 20, so its surface is at 21, 3 units below the player's
        // starting point.
        volume.Size = new Vector3(40f, 2f, 40f);
        var body = game.Player;
        body.Transform.Position = new Vector3(0f, 24f, -150f);
        game.RunAt(0.1f, 60f);
        body.StartSlide();
        // The player is falling, so an upward velocity within the second means that it bounced.
        Assert.True(game.RunUntil(() => body.rb.Velocity.Y > 0f, 1f));
        Assert.True(body.Transform.Position.Y > 20f);
    }

    [Fact]
    public void Fading_the_falling_wind_twice_leaves_only_the_second_copy()
    {
        var utilities = new GameObject("Utilities").AddComponent<PlayerUtilities>();
        utilities.FadeOutFallingWhoosh();
        // Kept aside because the second fade puts a new copy in the static field.
        var first = PlayerUtilities.detachedWhoosh;
        utilities.FadeOutFallingWhoosh();
        // The frame lets the removal of the first copy take effect before it is checked.
        game.RunAt(1f / 60f, 60f);
        Assert.False(first.Exists());
        Assert.True(PlayerUtilities.detachedWhoosh.Exists());
        utilities.RestoreFallingWhoosh();
        game.RunAt(1f / 60f, 60f);
        Assert.False(PlayerUtilities.detachedWhoosh.Exists());
        // Restoring also switches the original source on the wall sensor's object back on.
        Assert.True(game.Player.wc!.GetComponent<AudioSource>()!.Enabled);
    }
}
