/*
 * Checks Level 2-3's rooms and rules, with a separate playtest for each fact and theory row.
 * Nothing is run on construction, so each test plays a first second itself before it searches the
 * scene. Most place the player directly in a room, using In to turn a room's place and a local
 * offset into world space, and then wait on game time for doors, waves, hooks or checkpoints to
 * respond. The fight tests find an Arena by its parent's name, take its waves in order, and finish
 * what is left through LevelEnding. Outcomes are read from the scene and from the shared stats and
 * challenge managers.
 */
namespace Morvantic.Tests;

/// <summary>
/// "Level 2-3" as played: the layer's gear and the hook in hand, the heart's beat in light and sound, the spans that
/// put a fallen player back on the last one crossed, the sluice's locks that only the black hole cannon's lightning
/// reaches, the race up the valve shafts and the hook's way to the Heart's crown, the Sentries' challenge, and each
/// fight's waves locking the way until they are dead.
/// </summary>
public sealed class Level2_3Tests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level2_3.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 In(Vector3 room, Vector3 local) => Morvantic.Content.Level.ArrivalPoint + room + local;

    /// <summary>The door that leads into <paramref name="room"/>.</summary>
    static Door DoorInto(string room) => Obj.FindAll<Door>(includeInactive: true)
        .Single(d => d.GameObject.name == $"Door to {room}" || d.Transform.Parent?.name == $"Door to {room}");

    [Fact]
    public void A_fresh_slot_holds_layer_ones_gear_and_the_hook()
    {
        game.Run(1f);
        foreach (var gear in Layer2.StartingGear(Level2_3.Mission)) Assert.Equal(1, GameProgressSaver.CheckGear(gear));
        Assert.Contains(Layer2.HookArm, Layer2.StartingGear(Level2_3.Mission));
    }

    [Fact]
    public void The_heart_beats_twice_a_stroke_flushing_its_lamps_and_driving_its_crossheads_down_with_a_thump()
    {
        // The second played first lets the heart settle into its running state, and the beat count
        // and rest height below are read after it as baselines.
        game.Run(1f);
        var heart = Obj.FindAll<PumpHeart>().Single();
        var lamp = heart.lamps[0];
        var head = heart.pistons[0];
        var rest = head.LocalPosition.Y;
        // The extremes start at the far end of their range, so the first frame sampled replaces
        // them.
        var (beats, dim, bright, lowest, thumped) = (heart.beats, float.MaxValue, 0f, float.MaxValue, false);
        // Two whole intervals are stepped a frame at a time, because a short flush or thump could
        // fall between coarser samples. An interval of 1 second would give about 120 samples.
        for (var t = 0f; t < heart.interval * 2f; t += 1f / 60f)
        {
            game.Run(1f / 60f);
            (dim, bright, lowest) = (MathF.Min(dim, lamp.intensity), MathF.Max(bright, lamp.intensity), MathF.Min(lowest, head.LocalPosition.Y));
            // The flag latches, so one frame of sound anywhere in the two beats is enough.
            thumped |= heart.thump!.IsPlaying;
        }
        Assert.Equal(beats + 2, heart.beats);
        // The test is a ratio, not a fixed brightness: lamps that dim to 0.4 must rise above 1.0.
        Assert.True(bright > dim * 2.5f, $"the lamps only went from {dim} to {bright}");
        // The crosshead must drop at least four fifths of its stroke below rest; for a stroke of 2
        // that is 1.6. The margin allows for frames that miss the very bottom.
        Assert.True(lowest < rest - heart.stroke * 0.8f, "the crossheads stood still");
        Assert.True(thumped, "the beat was never heard");
    }

    [Fact]
    public void A_fall_into_the_sump_puts_the_player_back_at_the_last_span_gate_passed()
    {
        game.Run(1f);
        var sump = In(Level2_3.BridgesAt, new Vector3(0f, -Level2_3.SumpDepth + 2f, 0f));
        // The gates are passed in array order within one playtest, so each round also shows that
        // the newest gate replaces the one before it.
        foreach (var gate in Level2_3.SpanGates)
        {
            // Health is restored each round, so that damage from earlier falls cannot add up to a
            // death, which would move the player for another reason.
            game.Player.hp = 100;
            game.PlacePlayer(In(Level2_3.BridgesAt, gate + new Vector3(0f, 1.5f, 0f))).Run(0.3f);
            game.PlacePlayer(sump).Run(1f);
            var at = game.Player.Transform.Position;
            // The height is checked as well, because a player still lying in the sump straight
            // below the gate would pass on flat distance alone.
            Assert.True((at - In(Level2_3.BridgesAt, gate)).Flat().Length() < 1f && at.Y > In(Level2_3.BridgesAt, gate).Y,
                $"fallen after the gate at {gate}, the player was put back at {at}");
        }
    }

    [Fact]
    public void The_sluice_gate_stays_locked_until_a_hole_armed_against_its_grating_burns_the_locks_that_no_shot_reaches()
    {
        game.Run(1f);
        game.PlacePlayer(In(Level2_3.SluiceAt, new Vector3(0f, 1.5f, -Level2_3.SluiceSize.Z / 2f + 3f))).Run(0.5f);
        // The list is kept from here on, so the later checks read these same three locks even once
        // they are dead.
        var locks = Obj.FindAll<EnemyIdentifier>().Where(e => e.name == Level2_3.LockName).ToList();
        Assert.Equal(3, locks.Count);
        Assert.True(DoorInto("Outfall").locked, "the gate was open with its locks standing");

        // The grating stops the revolver's shot.
        game.PlacePlayer(In(Level2_3.SluiceAt, Level2_3.CradleAt + new Vector3(0f, 0.5f, -4f))).Run(0.5f);
        game.AimAt(locks[0].Center).Click(MouseButton.Left).Run(0.5f);
        // Health must equal the full value exactly, so even slight damage through the grating
        // fails.
        Assert.Equal(Level2_3.LockHealth, locks[0].health);

        // The cradle hands out the cannon; its hole, armed where it stops on the grating, burns all three.
        game.PlacePlayer(In(Level2_3.SluiceAt, Level2_3.CradleAt + new Vector3(0f, 0.5f, 0f))).Run(0.5f);
        var cannon = Obj.FindFirst<BlackHoleCannon>();
        Assert.True(cannon.Exists() && cannon.GameObject.ActiveInHierarchy, "the cradle handed out no cannon");
        game.PlacePlayer(In(Level2_3.SluiceAt, new Vector3(0f, 1.5f, 6f))).Run(0.3f);
        // The left click fires the hole, the second of game time lets it fly and come to rest on
        // the grating, and the right click arms it. Arming it at once would set it off short of
        // the locks.
        game.AimAt(locks[1].Center).Click(MouseButton.Left).Run(1f).Click(MouseButton.Right);
        // One hole aimed at a single lock has to kill all three, and the message lists the health
        // left on each.
        Assert.True(game.RunUntil(() => locks.All(l => l.dead), 10f), $"the locks stood: {string.Join(", ", locks.Select(l => l.health))}");
        game.Run(0.5f);
        // Unlocking and opening are separate states of the door, so a gate that unlocks but stays
        // shut is caught by the next check.
        Assert.False(DoorInto("Outfall").locked, "the gate stayed locked");
        Assert.True(DoorInto("Outfall").open, "the gate did not open");
    }

    [Fact]
    public void The_race_up_the_valve_shafts_shows_the_orb_at_the_top_and_it_counts_as_a_secret()
    {
        var stats = StatsManager.Required;
        game.Run(1f);
        // Copies kept for checkpoints lie at or beyond the template offset in X; leaving them out
        // keeps Single to the one playable orb.
        var orb = Obj.FindAll<Bonus>(includeInactive: true).Single(b => b.GameObject.name == Level2_3.RaceOrbName && b.Transform.Position.X < CheckPoint.TemplateOffset);
        Assert.False(orb.GameObject.ActiveInHierarchy, "the orb showed before the race");
        game.PlacePlayer(In(Level2_3.ShaftsAt, Level2_3.RaceStart + new Vector3(0f, 1.5f, 0f))).Run(0.3f);
        // The start is touched first, then the rings in array order, each for a quarter of a
        // second, so eight rings would take 2 seconds. The player is set 0.8 below each ring's
        // place.
        foreach (var ring in Level2_3.RaceRings) game.PlacePlayer(In(Level2_3.ShaftsAt, ring - new Vector3(0f, 0.8f, 0f))).Run(0.25f);
        Assert.True(orb.GameObject.ActiveInHierarchy, "the last ring did not show the orb");
        game.PlacePlayer(In(Level2_3.ShaftsAt, Level2_3.ShaftSecretAt)).Run(0.5f);
        Assert.Equal(1, stats.secrets);
    }

    [Fact]
    public void From_the_south_catwalk_the_hook_carries_the_player_over_the_drum_onto_the_crown_and_its_secret()
    {
        var stats = StatsManager.Required;
        game.Run(1f);
        game.PlacePlayer(In(Level2_3.HeartAt, new Vector3(0f, Level2_3.CatwalkHeight + 1.5f, -Level2_3.HeartSize.Z / 2f + 3f))).Run(0.5f);
        // The anchor is the hook point closest to the planned place, so a small difference in
        // where it was built does not matter.
        var anchor = Obj.FindAll<HookPoint>().OrderBy(p => (p.Transform.Position - In(Level2_3.HeartAt, Level2_3.CrownHook)).Length()).First();
        game.AimAt(anchor.Transform.Position).KeyDown(Key.R);
        Assert.True(game.RunUntil(() => anchor.hooked, 0.5f), "the hook did not catch the point over the drum");
        game.KeyUp(Key.R);
        Assert.True(game.RunUntil(() => HookArm.Instance!.state == HookState.Ready, 3f));
        // The hook being ready only means the pull is over; the player may still be falling, so
        // the height is read after landing.
        Assert.True(game.RunUntil(() => game.Player.gc is { onGround: true }, 3f));
        // Landing above the drum's height tells the crown from the hall floor, where a player who
        // slipped off would end.
        Assert.True(game.Player.Transform.Position.Y > In(Level2_3.HeartAt, Vector3.Zero).Y + Level2_3.HeartDrumHeight, $"the player came down at {game.Player.Transform.Position}");
        var orb = In(Level2_3.HeartAt, Level2_3.CrownSecretAt);
        game.KeyDown(Key.W);
        // The aim takes the orb's X and Z but a height just above the player's own position, so
        // the look stays nearly level while walking. The loop gives up after 240 frames, 4
        // seconds.
        for (var i = 0; i < 240 && stats.secrets == 0; i++) game.AimAt(orb with { Y = game.Player.Transform.Position.Y + 1f }).Run(1f / 60f);
        game.KeyUp(Key.W);
        Assert.Equal(1, stats.secrets);
    }

    [Fact]
    public void The_flayers_cell_meets_the_player_with_a_lone_mindflayer_and_its_hint()
    {
        game.Run(1f);
        var arena = Obj.FindAll<Arena>().Single(a => a.Transform.Parent!.name == "Flayer's cell");
        // Inactive enemies are searched too, so Single also rules out a second enemy waiting in a
        // later wave.
        var lone = arena.GetComponentsInChildren<EnemyIdentifier>(includeInactive: true).Single();
        Assert.Equal(EnemyType.Mindflayer, lone.enemyType);
        var hint = Obj.FindAll<HudMessage>().Single(h => h.GameObject.name == Level2_3.FlayerHintName && h.Transform.Position.X < CheckPoint.TemplateOffset);
        Assert.Equal(Level2_3.FlayerHint, hint.message);
        game.PlacePlayer(In(Level2_3.CellAt, new Vector3(0f, 1.5f, -4f))).Run(2f);
        Assert.True(lone.GameObject.ActiveInHierarchy && !lone.dead, "the cell's Mindflayer never woke");
        // The cell's full width serves as the radius, twice the distance from its centre to a side
        // wall, so an enemy just outside would be counted as well.
        Assert.Single(Obj.FindAll<EnemyIdentifier>(), e => !e.dead && (e.Transform.Position - In(Level2_3.CellAt, Vector3.Zero)).Flat().Length() < Level2_3.CellSize.X);
    }

    /// <summary>
    /// Compared with the name of the object the current checkpoint activates. With no checkpoint
    /// reached that name is null, which the test below also accepts as not being this one.
    /// </summary>
    const string CellCheckpoint = "Checkpoint - Flayer's cell";

    [Fact]
    public void The_bridges_second_wave_comes_in_on_the_north_landing_clear_of_the_checkpoint_beyond_it()
    {
        game.Run(1f);
        game.PlacePlayer(In(Level2_3.BridgesAt, new Vector3(0f, 1.5f, -38f))).Run(1f);
        var waves = Obj.FindAll<Arena>().Single(a => a.Transform.Parent!.name == "Sump bridges").GetComponentsInChildren<ActivateNextWave>(includeInactive: true);
        // Enemies tied to a difficulty are left out, because one that stays inactive on this
        // difficulty would keep the wait below from ever ending.
        var first = waves[0].GetComponentsInChildren<EnemyIdentifier>(includeInactive: true).Where(e => e.GetComponent<DifficultyDependantObject>() is null).ToList();
        Assert.True(game.RunUntil(() => first.All(e => e.GameObject.ActiveInHierarchy), 5f), "the bridges' fight never woke");
        // The second wave comes only once the first is dead, so these kills must precede the wait
        // for it.
        foreach (var enemy in first) enemy.Kill();
        var second = waves[1].GetComponentsInChildren<EnemyIdentifier>(includeInactive: true);
        Assert.True(game.RunUntil(() => second.All(e => e.GameObject.ActiveInHierarchy), 5f), "the second wave never woke");
        // The player meets the Gutterman where it came in: the fight is not yet won, so no restart may start here.
        var gutterman = second.Single(e => e.enemyType == EnemyType.Gutterman);
        game.PlacePlayer(gutterman.Transform.Position + new Vector3(0f, 1.5f, -2f)).Run(0.5f);
        Assert.NotEqual(CellCheckpoint, StatsManager.Required.currentCheckPoint?.toActivate?.name);
        LevelEnding.EndTheFights(game);
        // The same checkpoint is tried again with the fights over. Together with the refusal
        // above, this shows that the unfinished fight was what held it back.
        game.PlacePlayer(In(Level2_3.CellCheckpoint, new Vector3(0f, 1.5f, 0f))).Run(0.5f);
        Assert.Equal(CellCheckpoint, StatsManager.Required.currentCheckPoint?.toActivate?.name);
    }

    /// <summary>
    /// The gap is the time between the first Sentry's death and that of the others. The slow row is
    /// built from the constant, so it stays one second too late if the limit changes.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(Level2_3.ChallengeSeconds + 1f, false)]
    public void The_heart_watch_killed_within_three_seconds_meets_the_challenge_and_slower_does_not(float gap, bool met)
    {
        game.Run(1f);
        game.PlacePlayer(In(Level2_3.HeartAt, new Vector3(-16f, 1.5f, -16f))).Run(1f);
        var waves = Obj.FindAll<Arena>().Single(a => a.Transform.Parent!.name == "Heart hall").GetComponentsInChildren<ActivateNextWave>(includeInactive: true);
        var first = waves[0].GetComponentsInChildren<EnemyIdentifier>(includeInactive: true);
        Assert.True(game.RunUntil(() => first.All(e => e.GameObject.ActiveInHierarchy), 5f), "the hall's fight never woke");
        foreach (var enemy in first) enemy.Kill();
        var watch = waves[1].GetComponentsInChildren<EnemyIdentifier>(includeInactive: true);
        Assert.True(game.RunUntil(() => watch.All(s => s.GameObject.ActiveInHierarchy), 5f), "the watch never woke");
        Assert.All(watch, s => Assert.Equal(EnemyType.Turret, s.enemyType));
        // Restored because the watch is awake while the gap runs, and in the slow row the player
        // must live through more than the challenge's whole limit.
        game.Player.hp = 100;
        watch[0].Kill();
        game.Run(gap);
        // The rest die together, so the whole watch falls within the gap, counted from the first
        // kill.
        foreach (var sentry in watch.Skip(1)) sentry.Kill();
        game.Run(0.5f);
        Assert.Equal(met, ChallengeManager.Required.challengeDone);
        LevelEnding.EndTheFights(game);
        // PitCentre is a flat pair whose Y is the level's Z. The player is aimed 20 below the
        // outfall's height, inside the pit, so the results come up and the challenge can be
        // checked there too.
        LevelEnding.FallIntoThePit(game, Level2_3.OutfallAt + new Vector3(Level2_3.PitCentre.X, -20f, Level2_3.PitCentre.Y));
        LevelEnding.ShowTheChallenge(met, Level2_3.ChallengeText, Level2_3.Mission);
    }

    /// <summary>
    /// Each row names the fight's room, the room whose door it locks, and its enemies without the
    /// difficulty-bound ones. Most fights bar the way to the next room, but the Sluice bars the
    /// door into itself, as its far gate is held by the locks.
    /// </summary>
    [Theory]
    [InlineData("Penstock", "Sump bridges", 10)]
    [InlineData("Sump bridges", "Flayer's cell", 9)]
    [InlineData("Flayer's cell", "Heart hall", 1)]
    [InlineData("Heart hall", "Sluice", 19)]
    [InlineData("Sluice", "Sluice", 6)]
    public void Each_fight_locks_its_door_until_its_waves_are_dead(string room, string door, int enemies)
    {
        game.Run(1f);
        var arena = Obj.FindAll<Arena>().Single(a => a.Transform.Parent!.name == room);
        var waves = arena.GetComponentsInChildren<ActivateNextWave>(includeInactive: true);
        // Inactive enemies are included, so waves that have not yet come in are counted before the
        // fight begins.
        Assert.Equal(enemies, waves.Sum(w => w.GetComponentsInChildren<EnemyIdentifier>(includeInactive: true).Count(e => e.GetComponent<DifficultyDependantObject>() is null)));
        game.PlacePlayer(arena.Transform.Position + new Vector3(0f, 1f, 0f)).Run(1f);
        Assert.True(DoorInto(door).locked, $"the door into the {door} stayed open during the fight");
        LevelEnding.EndTheFights(game);
        // Each wave's own tally is checked as well as the door, so a door that opened with a wave
        // unfinished would be noticed.
        Assert.All(waves, w => Assert.True(w.deadEnemies >= w.enemyCount, $"{w.name}: {w.deadEnemies} of {w.enemyCount} dead"));
        Assert.False(DoorInto(door).locked, $"the door into the {door} stayed shut after the fight");
    }
}
