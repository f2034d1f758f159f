namespace Morvantic.Tests;

/// <summary>Level 0-1 from the first room to the results, arena by arena, with a death and a restart on the way.</summary>
public sealed class Level0_1Tests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    /// <summary>Stands at a point of the route, then kills whatever wakes until the arena there is over; gives back those it killed.</summary>
    List<EnemyIdentifier> FightAt(Vector3 at, int expectedWaves)
    {
        game.PlacePlayer(at).Run(2f);
        var killed = new List<EnemyIdentifier>();
        var waves = 0;
        for (var tries = 0; tries < 20; tries++)
        {
            var awake = Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead).ToList();
            if (awake.Count == 0)
            {
                if (waves >= expectedWaves) break;
                game.Run(0.5f);
                continue;
            }
            waves++;
            foreach (var enemy in awake) enemy.Kill();
            killed.AddRange(awake);
            game.Run(2.2f);
        }
        Assert.Equal(expectedWaves, waves);
        return killed;
    }

    [Fact]
    public void The_level_is_played_from_the_first_room_to_the_results_with_a_restart_at_a_checkpoint()
    {
        var stats = StatsManager.Required;
        game.Run(2.5f);
        Assert.True(stats.timer, "the first room's door group starts the timer");
        Assert.True(game.Find<Door>("First door").open);

        // The title stands over the gatehouse's way in, and its fight is armed once the title has gone.
        game.PlacePlayer(InLevel(0f, 2f, 48f)).Run(TitleScreen.TitleSeconds);
        FightAt(InLevel(0f, 2f, 70f), expectedWaves: 2);
        game.PlacePlayer(InLevel(0f, 2f, 142f)).Run(0.5f);
        Assert.Equal("Checkpoint", stats.currentCheckPoint!.name);

        // Dies in the first wave of the cistern and comes back to the checkpoint.
        game.PlacePlayer(InLevel(0f, 2f, 190f)).Run(2f);
        var killsBefore = stats.kills;
        foreach (var enemy in Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead)) enemy.Kill();
        game.Run(0.5f);
        stats.Restart();
        game.Run(0.5f);
        Assert.Equal(killsBefore, stats.kills);
        Assert.DoesNotContain(Obj.FindAll<EnemyIdentifier>(), e => !e.dead);

        FightAt(InLevel(0f, 2f, 190f), expectedWaves: 3);
        game.PlacePlayer(InLevel(0f, 38f, 265f)).Run(0.5f);
        FightAt(InLevel(0f, 10f, 310f), expectedWaves: 3);

        game.PlacePlayer(InLevel(0f, 10f, 378f)).Run(1f);
        game.PlacePlayer(InLevel(0f, -20f, 390f)).Run(6f);
        Assert.True(stats.infoSent);
        Assert.Equal(1, stats.restarts);
        Assert.Equal(9 + 16 + 18, stats.kills);
    }

    [Theory]
    [InlineData(Level0_1.ViolentDifficulty - 1, 2)]
    [InlineData(Level0_1.ViolentDifficulty, 4)]
    public void The_foundrys_last_wave_brings_more_soldiers_on_the_hard_difficulties_and_ends_either_way(int difficulty, int soldiers)
    {
        game.PlayOn(difficulty).Run(1f);
        game.PlacePlayer(InLevel(0f, 36f, 265f)).Run(0.5f);
        var killed = FightAt(InLevel(0f, 10f, 300f), expectedWaves: 3);

        Assert.Equal(soldiers, killed.Count(e => e.enemyType == EnemyType.Soldier));
        game.Run(2f);
        Assert.True(game.Find<Door>("Door to Threshold").open, "the foundry's fight did not end");
    }
}
