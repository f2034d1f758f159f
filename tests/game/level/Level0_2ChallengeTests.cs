namespace Morvantic.Tests;

/// <summary>
/// Level 0-2's challenge: husks that come at the player through the press hall's crushers are crushed, three
/// of them meet it, and the results show it in gold and the level's record keeps it.
/// </summary>
public sealed class Level0_2ChallengeTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_2.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InPressHall(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + Level0_2.PressHallAt + new Vector3(x, y, z);

    static KillHitterCache Kills => KillHitterCache.Instance ?? throw new InvalidOperationException("Level 0-2 has no kill challenge.");

    /// <summary>Half the depth of the wall of machinery the presses stand in.</summary>
    const float LaneHalfDepth = 5f;

    [Fact]
    public void Husks_crushed_by_the_presses_meet_the_challenge_and_the_results_show_and_keep_it()
    {
        game.Run(1f);
        game.PlacePlayer(InPressHall(0f, 1.6f, -24f)).Run(0.5f);
        // The player waits behind the presses; whatever gets past them, or shoots from afar, is put down by hand,
        // which counts for nothing, so that only the presses' kills meet the challenge.
        for (var i = 0; i < 600 && Kills.currentScore < Level0_2.ChallengeKills; i++)
        {
            foreach (var enemy in Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead))
                if (enemy.enemyType != EnemyType.Filth || enemy.Transform.Position.Z < InPressHall(0f, 0f, -LaneHalfDepth - 1f).Z) enemy.Kill();
            game.Run(0.2f);
        }
        Assert.False(game.Player.dead);
        Assert.True(Kills.currentScore >= Level0_2.ChallengeKills, $"only {Kills.currentScore} husks crushed");
        Assert.True(ChallengeManager.Required.challengeDone);

        game.PlacePlayer(Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, -20f, 336f)).Run(12f);
        Assert.True(StatsManager.Required.infoSent, "the level did not end at the results");
        var row = Obj.FindAll<ChallengeManager>(includeInactive: true).Single();
        Assert.True(row.challengePanel!.ActiveInHierarchy, "the challenge panel did not light up");
        Assert.Equal(Level0_2.ChallengeText, row.Transform.Find("Caption")!.GetComponent<Label>()!.text);
        Assert.True(GameProgressSaver.GetRankData(2).challenge);
    }
}
