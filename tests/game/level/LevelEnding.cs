namespace Morvantic.Tests;

/// <summary>What the levels' challenge tests share: the fights ended by decree, and the results' challenge row.</summary>
static class LevelEnding
{
    /// <summary>Kills whatever wakes until three quiet seconds pass; the next wave wakes a little after the last enemy of one falls.</summary>
    public static void EndTheFights(Playtest game)
    {
        for (var (tries, quiet) = (0, 0); tries < 40 && quiet < 3; tries++)
        {
            var awake = Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead).ToList();
            quiet = awake.Count == 0 ? quiet + 1 : 0;
            foreach (var enemy in awake) enemy.Kill();
            game.Run(1f);
        }
    }

    /// <summary>Drops the player into the exit pit at <paramref name="pit"/> (level space) and waits for the results.</summary>
    public static void FallIntoThePit(Playtest game, Vector3 pit)
    {
        game.PlacePlayer(Morvantic.Content.Level.ArrivalPoint + pit).Run(12f);
        Assert.True(StatsManager.Required.infoSent, "the level did not end at the results");
    }

    /// <summary>The results' challenge row: whether it is lit, its colour and its caption.</summary>
    public static (bool shown, Color colour, string caption) ChallengeRow()
    {
        var row = Obj.FindAll<ChallengeManager>(includeInactive: true).Single();
        var panel = row.challengePanel!;
        return (panel.ActiveInHierarchy, panel.GetComponent<Image>()!.color, row.Transform.Find("Caption")!.GetComponent<Label>()!.text);
    }
}
