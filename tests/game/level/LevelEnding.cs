namespace Morvantic.Tests;

/// <summary>What the levels' challenge tests share: the fights ended by decree, and what the results' challenge row shows.</summary>
static class LevelEnding
{
    /// <summary>Kills whatever wakes until three quiet seconds pass; the next wave wakes a little after the last enemy of one falls.</summary>
    public static void EndTheFights(Playtest game)
    {
        for (var (tries, quiet) = (0, 0); tries < 40 && quiet < 3; tries++)
        {
            var awake = Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead).ToList();
            quiet = awake.Count == 0 ? quiet + 1 : 0;
            foreach (var enemy in awake) Kill(enemy);
            game.Run(1f);
        }
    }

    /// <summary>The enemies of <paramref name="wave"/> that every difficulty places (those added on the hard ones left out).</summary>
    public static List<EnemyIdentifier> NormalEnemies(ActivateNextWave wave) =>
        [.. wave.GetComponentsInChildren<EnemyIdentifier>(includeInactive: true).Where(e => e.GetComponent<DifficultyDependantObject>() is null)];

    /// <summary>
    /// Each of an arena's <paramref name="waves"/> in turn: it wakes (a sleeper takes its time to rise, a big one to
    /// die), and is killed; at the end every wave counts its enemies dead.
    /// </summary>
    public static void FightTheWaves(Playtest game, IReadOnlyList<ActivateNextWave> waves)
    {
        foreach (var wave in waves)
        {
            var normal = NormalEnemies(wave);
            Assert.True(game.RunUntil(() => normal.All(e => e.GameObject.ActiveInHierarchy || e.dead), 15f), $"{wave.name} never woke");
            game.Player.hp = 100;
            EndTheFights(game);
        }
        Assert.All(waves, w => Assert.True(w.deadEnemies >= w.enemyCount, $"{w.name}: {w.deadEnemies} of {w.enemyCount} dead"));
    }

    /// <summary>Kills an enemy; an Idol, which nothing but a blow by hand breaks, is struck by a punch.</summary>
    static void Kill(EnemyIdentifier enemy)
    {
        if (enemy.enemyType != EnemyType.Idol)
        {
            enemy.Kill();
            return;
        }
        enemy.hitter = HitTypes.Punch;
        enemy.DeliverDamage(enemy.GameObject, Vector3.Zero, enemy.Transform.Position, 1f, false);
    }

    /// <summary>Drops the player into the exit pit at <paramref name="pit"/> (level space) and waits for the results.</summary>
    public static void FallIntoThePit(Playtest game, Vector3 pit)
    {
        game.PlacePlayer(Morvantic.Content.Level.ArrivalPoint + pit).Run(12f);
        Assert.True(StatsManager.Required.infoSent, "the level did not end at the results");
    }

    static readonly Color ChallengeGold = new(1f, 0.696f, 0f, 1f);

    /// <summary>
    /// The results' challenge row reads <paramref name="caption"/> and is lit in gold only when the challenge was
    /// <paramref name="met"/>, and the record of level <paramref name="level"/> keeps the same.
    /// </summary>
    public static void ShowTheChallenge(bool met, string caption, int level)
    {
        var row = Obj.FindAll<ChallengeManager>(includeInactive: true).Single();
        var panel = row.challengePanel!;
        Assert.True(met == panel.ActiveInHierarchy, met ? "the challenge panel did not light up" : "the challenge panel lit up");
        if (met) Assert.Equal(ChallengeGold, panel.GetComponent<Image>()!.color);
        Assert.Equal(caption, row.Transform.Find("Caption")!.GetComponent<Label>()!.text);
        Assert.Equal(met, GameProgressSaver.GetRankData(level).challenge);
    }
}
