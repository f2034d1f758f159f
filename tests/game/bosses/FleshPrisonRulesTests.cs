namespace Morvantic.Tests;

/// <summary>The prison's counts by difficulty and health, its choice of attack, and what cover and damage do to its waves.</summary>
public sealed class FleshPrisonRulesTests
{
    const float Frame = Playtest.FrameSeconds;

    [Fact]
    public void Its_rings_streams_and_pillars_count_by_difficulty_and_health()
    {
        // Difficulties 0 to 5, above half its health and at half or below.
        int[] ringAbove = [5, 7, 10, 10, 10, 10], ringBelow = [6, 8, 12, 12, 12, 12];
        int[] altAbove = [3, 3, 5, 5, 5, 5], altBelow = [3, 4, 6, 6, 6, 6];
        int[] streamAbove = [35, 35, 50, 50, 50, 50], streamBelow = [50, 50, 75, 75, 75, 75];
        int[] altStreamAbove = [11, 11, 16, 16, 16, 16], altStreamBelow = [16, 16, 25, 25, 25, 25];
        int[] pillarAbove = [2, 2, 2, 3, 2, 2], pillarBelow = [3, 3, 3, 4, 3, 3];
        for (var d = 0; d <= 5; d++)
        {
            Assert.Equal((ringAbove[d], ringBelow[d]), (FleshPrison.WaveSize(true, d, false), FleshPrison.WaveSize(false, d, false)));
            Assert.Equal((altAbove[d], altBelow[d]), (FleshPrison.WaveSize(true, d, true), FleshPrison.WaveSize(false, d, true)));
            Assert.Equal((streamAbove[d], streamBelow[d]), (FleshPrison.StreamLength(true, d, false), FleshPrison.StreamLength(false, d, false)));
            Assert.Equal((altStreamAbove[d], altStreamBelow[d]), (FleshPrison.StreamLength(true, d, true), FleshPrison.StreamLength(false, d, true)));
            Assert.Equal((pillarAbove[d], pillarBelow[d]), (FleshPrison.InsigniaCharges(true, d), FleshPrison.InsigniaCharges(false, d)));
        }
        // The skull drones of a ring of ten, from its first place.
        string Skulls(int difficulty) => string.Concat(Enumerable.Range(0, 10).Select(i => FleshPrison.SkullDroneAt(i, difficulty) ? 'S' : '-'));
        Assert.Equal(["----------", "----------", "----------", "S----S----", "S--S--S--S", "SSSSSSSSSS"], Enumerable.Range(0, 6).Select(Skulls));
    }

    [Theory]
    // roll, previous, choices → attack: the previous one is stepped past, and a step past the last wraps to the first.
    [InlineData(0, FleshPrison.NoAttack, 3, 0)]
    [InlineData(1, 1, 3, 2)]
    [InlineData(2, 2, 3, 0)]
    [InlineData(0, 0, 3, 1)]
    [InlineData(1, 1, 2, 0)]
    [InlineData(1, 0, 2, 1)]
    public void The_same_attack_never_comes_twice_running_unless_the_step_past_it_wraps(int roll, int previous, int choices, int attack) =>
        Assert.Equal(attack, FleshPrison.NextAttack(roll, previous, choices));

    [Fact]
    public void No_black_hole_on_the_easiest_difficulty_nor_a_second_while_one_lives()
    {
        Assert.Equal([2, 3, 3, 3, 3, 3], Enumerable.Range(0, 6).Select(d => FleshPrison.AttackChoices(d, blackHoleLives: false)));
        Assert.All(Enumerable.Range(0, 6), d => Assert.Equal(2, FleshPrison.AttackChoices(d, blackHoleLives: true)));
    }

    /// <summary>
    /// Damage brings the next wave on, 1.5 seconds a point while nine or more drones fly; and when the wave comes, drones
    /// whose line to the bone is walled off feed the body nothing, though every one still bursts.
    /// </summary>
    [Fact]
    public void Damage_hurries_the_next_wave_and_drones_behind_cover_feed_nothing_but_still_burst()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        var prison = FleshPrisonTests.Wake(game, 2);
        var stat = prison.GetComponent<Statue>()!;
        var seen = new FleshPrisonTests.Seen();
        FleshPrisonTests.Watch(game, prison, seen, 4f);
        Assert.Equal(10, prison.currentDrones.Count);

        // Four points of damage with ten drones flying take six seconds off the wait, beside the two frames' own tick.
        var wait = prison.fleshDroneCooldown;
        FleshPrisonTests.Hurt(prison, 4f);
        FleshPrisonTests.Watch(game, prison, seen, Frame * 2);
        var lost = wait - prison.fleshDroneCooldown;
        Assert.InRange(lost, 6f, 6.2f);

        // The wave comes: at the heal's start every drone is walled in, and the heal gives back nothing.
        var drones = new List<DroneFlesh>();
        for (var t = 0f; t < 40f && !(prison.healing && prison.timesHealed == 2); t += Frame) FleshPrisonTests.Watch(game, prison, seen, Frame);
        Assert.True(prison.healing, "the second wave never came");
        foreach (var drone in prison.currentDrones)
        {
            if (!drone.Exists()) continue;
            drones.Add(drone);
            var wall = new GameObject("Cover") { Layer = Layers.Environment, tag = Tags.Wall };
            wall.Transform.Position = drone.Transform.Position;
            wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 4f);
        }
        Assert.NotEmpty(drones);
        var before = stat.health;
        for (var t = 0f; t < 20f && drones.Any(d => d.Exists() && prison.currentDrones.Contains(d)); t += Frame) FleshPrisonTests.Watch(game, prison, seen, Frame);
        Assert.All(drones, d => Assert.DoesNotContain(d, prison.currentDrones));
        Assert.True(stat.health <= before, $"walled-off drones fed it: {before} before, {stat.health} after");
    }
}
