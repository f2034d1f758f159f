/*
 * Tests small scene components one at a time: seasonal hats, the closest-point picker, lights
 * under full bright, trailing parts and the delayed switch. Each test builds its objects by hand,
 * then steps the world and reads the state. Components that act on waking are added to an inactive
 * object, which is activated once everything is set.
 */
namespace Morvantic.Tests;

public sealed class SceneBehaviourTests : GameTest
{
    /// <summary>
    /// The clock source is static, so the one in place before the test is kept here and put back in
    /// `Dispose`.
    /// </summary>
    readonly Func<DateTime> deviceClock = LocalClock.source;

    public override void Dispose()
    {
        LocalClock.source = deviceClock;
        base.Dispose();
    }

    /// <summary>
    /// Easter fell on 20 April 2025 and 31 March 2024. The rows show its hat out two days before
    /// and gone three days before and on the day after.
    /// </summary>
    [Theory]
    [InlineData(2026, 10, 31, "halloween")]
    [InlineData(2026, 11, 1, null)]
    [InlineData(2026, 12, 21, null)]
    [InlineData(2026, 12, 28, "christmas")]
    [InlineData(2025, 4, 18, "easter")]
    [InlineData(2025, 4, 21, null)]
    [InlineData(2024, 3, 29, "easter")]
    [InlineData(2024, 3, 28, null)]
    public void Seasonal_hats_show_in_their_window_only(int year, int month, int day, string? shown)
    {
        // The hats depend on this preference; the next test leaves it unset and sees none.
        PrefsManager.Required.SetBool(ConfigProperties.SeasonalEvents, true);
        LocalClock.source = () => new DateTime(year, month, day, 12, 0, 0);
        var hats = new GameObject("hats").AddComponent<SeasonalHats>();
        (hats.halloween, hats.christmas, hats.easter) = (Hidden("halloween"), Hidden("christmas"), Hidden("easter"));
        world.Frame(0.01f);
        // `SingleOrDefault` gives null when no hat shows and throws when two do, so overlapping
        // seasons would fail as well.
        Assert.Equal(shown, new[] { hats.halloween, hats.christmas, hats.easter }.SingleOrDefault(h => h.ActiveSelf)?.name);
    }

    [Fact]
    public void Without_the_preference_no_hat_shows_and_easter_falls_where_the_calendar_says()
    {
        LocalClock.source = () => new DateTime(2026, 10, 31);
        var hats = new GameObject("hats").AddComponent<SeasonalHats>();
        hats.halloween = Hidden("halloween");
        world.Frame(0.01f);
        Assert.False(hats.halloween.ActiveSelf);
        Assert.Equal([new DateTime(2025, 4, 20), new DateTime(2024, 3, 31), new DateTime(2019, 4, 21)],
            new[] { 2025, 2024, 2019 }.Select(SeasonalHats.GetEaster));
    }

    /// <summary>
    /// Starts inactive, so finding the object active later proves that the component under test
    /// switched it on.
    /// </summary>
    static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    [Fact]
    public void The_first_of_two_equally_near_points_takes_the_target()
    {
        var reference = new GameObject("reference").Transform;
        Transform Point(float x)
        {
            var t = new GameObject("point").Transform;
            t.Position = new Vector3(x, 0f, 0f);
            // With a parent scaled by 2, a target that kept its world size would end up with a
            // local scale of 0.5, so the check for 1 shows that the scale is reset.
            t.LocalScale = new Vector3(2f, 2f, 2f);
            return t;
        }
        var (left, right, far) = (Point(-1f), Point(1f), Point(9f));
        var target = new GameObject("target").Transform;
        var go = new GameObject("picker");
        // Kept inactive until its fields are filled, because activation makes the first pick.
        go.SetActive(false);
        var picker = go.AddComponent<PickClosestPoint>();
        (picker.target, picker.points, picker.customComparisonPoint, picker.closestToPlayer) = (target, [far, left, right], reference, false);
        go.SetActive(true);
        // `left` and `right` are both 1 away from the reference; `left` comes earlier in the array
        // and wins.
        Assert.Equal((left, Vector3.One, Vector3.Zero), (target.Parent, target.LocalScale, target.LocalPosition));
        // With no points to choose from, `Pick` logs a warning instead of throwing.
        picker.points = [];
        picker.Pick();
        Assert.Contains("Unable to find closest point", Logged(LogLevel.Warning));
    }

    [Fact]
    public void Lights_go_out_with_full_bright_at_once_and_return_on_an_even_frame_after_it_ends()
    {
        var cheats = new GameObject("cheats").AddComponent<CheatsManager>();
        world.Frame(0.01f);
        var fullBright = cheats.Find(DisableLightsOnFullBright.FullBrightCheat)!;
        cheats.WrappedSetState(fullBright, true);
        var room = new GameObject("room");
        // The lamp has to be in place before the component wakes, with full bright already on.
        room.SetActive(false);
        var lamp = new GameObject("lamp");
        lamp.Transform.SetParent(room.Transform, worldPositionStays: false);
        var light = lamp.AddComponent<Light>();
        room.AddComponent<DisableLightsOnFullBright>();
        room.SetActive(true);
        // Checked without a frame in between, so the light must go out during activation.
        Assert.False(light.Enabled);
        cheats.WrappedSetState(fullBright, false);
        // Lights return only on an even frame. Of two frames in a row one is even, whatever the
        // count was.
        world.Frame(0.01f);
        world.Frame(0.01f);
        Assert.True(light.Enabled);
    }

    [Fact]
    public void A_part_that_does_not_move_keeps_its_pose()
    {
        var part = new GameObject("tail");
        part.Transform.Rotation = MathX.Euler(10f, 20f, 0f);
        var drag = part.AddComponent<DragBehind>();
        (drag.active, drag.dragAmount) = (true, 0.5f);
        var rest = part.Transform.Rotation;
        world.Run(0.2f);
        Assert.Equal(drag.currentRotation, drag.nextRotation);
        // For unit quaternions a dot product near 1 means nearly the same orientation.
        Assert.True(Quaternion.Dot(rest, part.Transform.Rotation) > 0.9999f);
        Assert.Equal(Vector3.Zero, drag.previousPosition);
    }

    [Fact]
    public void A_moving_part_trails_behind_its_motion()
    {
        var part = new GameObject("tail");
        var drag = part.AddComponent<DragBehind>();
        (drag.active, drag.dragAmount) = (true, 0f);
        // Moves the part 0.3 units a frame along +Z, 9 units in all, so that it has a steady
        // direction to trail from.
        for (var i = 0; i < 30; i++)
        {
            part.Transform.Position += new Vector3(0f, 0f, 0.3f);
            world.Frame(1f / 60f);
        }
        // The part hangs back along its path: its up axis points behind it.
        Assert.True(Vector3.Dot(part.Transform.Up, -Vector3.UnitZ) > 0.5f);
    }

    [Fact]
    public void An_attribute_switch_fires_after_its_delay()
    {
        var door = Hidden("door");
        var checker = new GameObject("switch").AddComponent<AttributeChecker>();
        checker.toActivate = door;
        checker.DelayedActivate(0.5f);
        world.Run(0.3f);
        Assert.False(door.ActiveSelf);
        world.Run(0.3f);
        // By now 0.6 s have passed, more than the delay of 0.5 s. The switch has also turned its
        // own object off.
        Assert.Equal((true, false), (door.ActiveSelf, checker.GameObject.ActiveSelf));
    }
}
