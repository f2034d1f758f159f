/*
 * Drives the walk through its rooms by switching scenes and running frames, and checks its
 * counter, its choice of scenes and its hold on the clock. The walk's object is kept across loads,
 * since the switches would otherwise destroy it with the old scene.
 */
namespace Morvantic.Tests;

public sealed class RoomSequenceTests : GameTest
{
    [Theory]
    [InlineData(1, "001")]
    [InlineData(12, "012")]
    [InlineData(999, "999")]
    [InlineData(1000, "???")]
    public void The_counter_shows_three_digits_and_gives_up_past_999(int passed, string shown) =>
        Assert.Equal(shown, RoomManager.Counter(passed));

    [Fact]
    public void The_walk_shows_only_plain_scenes_at_first_never_repeats_a_special_one_and_ends_once_all_were_seen()
    {
        var go = new GameObject("Rooms");
        Obj.KeepAcrossLoads(go);
        var walk = go.AddComponent<RoomManager>();
        walk.rooms = 2;
        walk.buildOrder = [.. Enumerable.Repeat("Empty", 7)];
        for (var i = 0; i < 3; i++)
        {
            walk.SwitchRooms(i % 2 == 0 ? "Hallway" : "Room");
            // Eight frames of 0.02 seconds let one switch finish before the next is asked for.
            for (var f = 0; f < 8; f++) world.Frame(0.02f);
        }
        Assert.Empty(walk.visitedRooms);

        // The limit of 200 switches turns a walk that never ends into a failed assertion below.
        for (var i = 0; i < 200 && !walk.allClear; i++)
        {
            walk.SwitchRooms(i % 2 == 0 ? "Hallway" : "Room");
            for (var f = 0; f < 8; f++) world.Frame(0.02f);
        }

        Assert.True(walk.allClear);
        Assert.Equal(walk.visitedRooms.Distinct().Count(), walk.visitedRooms.Count);
        Assert.Equal(4, walk.visitedRooms.Count);
    }

    [Fact]
    public void The_final_fade_slows_the_clock_and_the_final_scene_gets_it_back()
    {
        var go = new GameObject("Rooms");
        Obj.KeepAcrossLoads(go);
        var walk = go.AddComponent<RoomManager>();
        (walk.rooms, walk.allClear) = (2, true);
        walk.buildOrder = [.. Enumerable.Repeat("Empty", 7)];
        // Saved before the switch slows them, to compare once the walk has destroyed itself.
        var (scale, step) = (Time.TimeScale, Time.FixedDeltaTime);

        walk.SwitchRooms("Room");
        world.Frame(0.02f);
        Assert.Equal((0.1f, 0.002f), (Time.TimeScale, Time.FixedDeltaTime));

        for (var f = 0; f < 200 && walk.Exists(); f++) world.Frame(0.02f);

        Assert.False(walk.Exists());
        Assert.Equal((scale, step), (Time.TimeScale, Time.FixedDeltaTime));
    }
}
