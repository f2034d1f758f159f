/*
 * Plays the Proving Grounds scene in a running Playtest and checks its doors, arena waves,
 * checkpoint, exit pit and curio. Tests put the player at a spot, run game time so that triggers
 * and animations can act, then read the state of the components and managers. Spots are offsets
 * from the level's arrival point, turned into world positions by InLevel, with an entry of
 * BayOffsets as Z to pick the bay. The arena tests walk in first, then count the enemies under the
 * wave objects. ArenaDoor and LiveEnemies search the scene at each use, so they still answer after
 * a checkpoint restart has changed the room.
 */
namespace Morvantic.Tests;

/// <summary>The Proving Grounds' door, arena, checkpoint and exit bays, played with the level's own player body.</summary>
public sealed class LevelFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and disposes it afterwards, so doors,
    /// kills and saves start fresh from a newly started scene.
    /// </summary>
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    Door ArenaDoor => game.Find<Door>("Door to Arena room");


    /// <summary>The arena's living enemies; other bays keep targets of their own.</summary>
    List<EnemyIdentifier> LiveEnemies() => [.. Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead && e.GetComponentInParent<ActivateNextWave>() is not null)];

    /// <summary>
    /// Stops before the door at X 80, then inside at X 106, where the arena starts. The first wave
    /// is not waited for here: callers run about 1.5 seconds more before they count enemies.
    /// </summary>
    void WalkIntoArena()
    {
        game.PlacePlayer(InLevel(80f, 2f, ProvingGrounds.BayOffsets[1])).Run(0.5f);
        game.PlacePlayer(InLevel(106f, 2f, ProvingGrounds.BayOffsets[1])).Run(0.2f);
    }

    [Fact]
    public void A_gate_swings_its_leaves_away_from_the_player_who_walks_up_and_lets_them_through()
    {
        var gate = game.Find<Door>("Gate to Door bay annex");
        var line = gate.Transform.Position;
        // Starts 20 units short of the gate on its -X side and faces +X, so that holding W leads
        // straight through the opening.
        game.Run(0.5f).PlacePlayer(line + new Vector3(-20f, 2f, 0f)).Aim(90f, 0f).Run(0.2f);
        game.Hold(Key.W, 0.6f);
        Assert.True(gate.open);
        foreach (var leaf in gate.bdoors)
        {
            // The collider's centre is measured because a leaf turning on a hinge can keep its own
            // position while its plate moves.
            var middle = leaf.GetComponent<BoxCollider>()!.Bounds.center;
            Assert.True(middle.X > line.X + 2f, $"{leaf.GameObject.name} swings into the annex, away from the player");
        }

        // With the 0.6 seconds above, W is held for 2 seconds, in which the player must cover 24
        // units, from X -20 to beyond +4 of the gate.
        game.Hold(Key.W, 1.4f);
        Assert.True(game.Player.Transform.Position.X > line.X + 4f, $"the player walks through the open gate, not stopping at {game.Player.Transform.Position}");
    }

    [Fact]
    public void A_door_opens_as_the_player_comes_near_and_locks_shut_once_the_arena_starts()
    {
        game.Run(0.5f);
        Assert.False(ArenaDoor.open);
        game.PlacePlayer(InLevel(80f, 2f, ProvingGrounds.BayOffsets[1])).Run(1f);
        Assert.True(ArenaDoor.open);
        Assert.True(ArenaDoor.Transform.LocalPosition.Y > Morvantic.Content.Level.DoorHeight, "the plate has slid up into the lintel");

        game.PlacePlayer(InLevel(106f, 2f, ProvingGrounds.BayOffsets[1])).Run(1.5f);
        Assert.True(ArenaDoor.locked);
        Assert.True(ArenaDoor.noPass!.ActiveSelf);
        Assert.Equal(Color.Red, ArenaDoor.currentLightsColor);
        Assert.Equal(3, LiveEnemies().Count);
        game.Run(1f);
        // A lowered plate rests with its position near half the door's height; the 0.2 allows for
        // the last of the movement.
        Assert.True(ArenaDoor.Transform.LocalPosition.Y < Morvantic.Content.Level.DoorHeight / 2f + 0.2f, "the door has come down");
    }

    [Fact]
    public void Each_wave_wakes_the_next_when_its_dead_are_counted_and_the_last_unlocks_and_opens_the_way_on()
    {
        WalkIntoArena();
        game.Run(1.5f);
        var first = LiveEnemies();
        Assert.Equal(3, first.Count);
        first[0].Kill();
        first[1].Kill();
        // Waits as long as a wave needs to wake, so a second wave started too early would show
        // here as five living enemies, not one.
        game.Run(1.5f);
        Assert.Single(LiveEnemies());

        first[2].Kill();
        game.Run(1.6f);
        var second = LiveEnemies();
        Assert.Equal(4, second.Count);
        Assert.True(ArenaDoor.locked);

        foreach (var enemy in second) enemy.Kill();
        game.Run(1.6f);
        Assert.False(ArenaDoor.locked);
        Assert.True(ArenaDoor.open);
        Assert.False(MusicManager.Instance!.arenaMode);
        // Three kills from the first wave and four from the second.
        Assert.Equal(7, StatsManager.Required.kills);
    }

    [Fact]
    public void A_restart_at_the_checkpoint_puts_the_arena_back_as_it_was_and_the_player_above_the_checkpoint()
    {
        // The checkpoint is taken before the arena, so the state to come back to has an unlocked
        // door, no living enemies and no kills.
        game.PlacePlayer(InLevel(62f, 2f, ProvingGrounds.BayOffsets[1])).Run(0.3f);
        var checkpoint = game.Find<CheckPoint>("Checkpoint");
        Assert.True(checkpoint.activated);
        Assert.Same(checkpoint, StatsManager.Required.currentCheckPoint);

        WalkIntoArena();
        game.Run(1.5f);
        // LiveEnemies returns a finished list, so killing inside the loop does not disturb the
        // enumeration.
        foreach (var enemy in LiveEnemies()) enemy.Kill();
        game.Run(1.6f);
        Assert.Equal(4, LiveEnemies().Count);
        Assert.Equal(3, StatsManager.Required.kills);

        game.Player.dead = true;
        StatsManager.Required.Restart();
        game.Run(0.1f);

        Assert.Equal(0, StatsManager.Required.kills);
        Assert.False(ArenaDoor.locked);
        Assert.Empty(LiveEnemies());
        // The bosses' rooms hold arenas of their own, far from this one.
        var arena = Assert.Single(Obj.FindAll<Arena>(), static a => a.Transform.Parent?.name == "Arena room");
        // Copies kept by a checkpoint stand far out along X, so a position below TemplateOffset
        // tells the live room from a stored one.
        Assert.True(arena.Transform.Position.X < CheckPoint.TemplateOffset, "the live arena stands where the room was built");
        Assert.Equal(2, arena.GetWaves().Count);
        Assert.False(game.Player.dead);
        Assert.True((game.Player.Transform.Position - checkpoint.Transform.Position).Length() < 3f);

        // Entering again must wake the first wave of three; four here would mean the wave count
        // had survived the restart.
        WalkIntoArena();
        game.Run(1.5f);
        Assert.Equal(3, LiveEnemies().Count);
    }

    [Fact]
    public void Dropping_into_the_exit_pit_stops_the_timer_saves_the_progress_and_shows_the_results()
    {
        var stats = StatsManager.Required;
        stats.levelNumber = 3;
        stats.StartTimer();
        game.Run(0.5f);
        game.PlacePlayer(InLevel(62f + 6f, -15f, ProvingGrounds.BayOffsets[3])).Run(0.3f);
        Assert.False(game.Player.activated);
        Assert.False(stats.timer);
        game.Run(5.5f);
        Assert.True(stats.infoSent);
        Assert.True(Obj.FindFirst<FinalRank>()!.GameObject.ActiveSelf);
        // Finishing level 3 records 4 as the progress.
        Assert.Equal(4, GameProgressSaver.GetProgress(0));
    }

    [Fact]
    public void The_exit_pit_keeps_drawing_the_player_to_its_axis_after_the_results_are_sent()
    {
        game.Run(0.5f);
        game.PlacePlayer(InLevel(62f + 6f, -15f, ProvingGrounds.BayOffsets[3])).Run(0.3f);
        var pit = Obj.FindFirst<FinalPit>()!;
        // Sends the results directly, without the wait of several seconds that the pit takes by
        // itself.
        pit.SendInfo();
        Assert.True(pit.infoSent);

        var p = game.Player.Transform.Position;
        // Sets the player half a unit off the axis in X only, so the pull has a known distance to
        // close.
        game.PlacePlayer(new Vector3(pit.Transform.Position.X + 0.5f, p.Y, pit.Transform.Position.Z)).Run(0.1f);

        var now = game.Player.Transform.Position;
        Assert.Equal(pit.Transform.Position.X, now.X, 3);
        Assert.Equal(pit.Transform.Position.Z, now.Z, 3);
    }

    [Fact]
    public void A_restart_removes_the_harpoons_stuck_in_the_level_and_the_marked_objects_not_kept()
    {
        game.Run(0.5f);
        var harpoon = new GameObject("Harpoon").AddComponent<Harpoon>();
        var gone = new GameObject("Gone").AddComponent<DestroyOnCheckpointRestart>();
        var kept = new GameObject("Kept").AddComponent<DestroyOnCheckpointRestart>();
        kept.dontDestroy = true;
        game.Run(0.05f);

        Obj.FindFirst<CheckPoint>()!.OnRespawn();
        game.Run(0.05f);

        Assert.False(harpoon.Exists());
        Assert.False(gone.Exists());
        Assert.True(kept.Exists());
    }

    [Fact]
    public void The_curio_is_taken_by_walking_into_it_and_its_find_is_saved()
    {
        var curio = InLevel(68f, 5.2f, ProvingGrounds.BayOffsets[2]);
        game.Run(0.3f);
        Assert.Empty(GameProgressSaver.GetUnlockables());
        // Eight units short of the curio nothing may be saved, which shows that the later find
        // comes from touching it.
        game.PlacePlayer(curio + new Vector3(-8f, -1f, 0f)).Run(0.3f);
        Assert.Empty(GameProgressSaver.GetUnlockables());
        game.PlacePlayer(curio + new Vector3(0f, -1f, 0f)).Run(0.3f);
        Assert.Equal([UnlockableType.Florp], GameProgressSaver.GetUnlockables());
        Assert.DoesNotContain(Obj.FindAll<Spin>(), s => s.GameObject.name == "Curio");
    }
}
