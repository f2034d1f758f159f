namespace Morvantic.Tests;

/// <summary>
/// Level 0-1's challenge: husks lured across the foundry's fire troughs burn, three of them meet it, the
/// results show it in gold and the level's record keeps it; kills of any other kind count nothing.
/// </summary>
public sealed class Level0_1ChallengeTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    static readonly Vector3 Foundry = Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 8f, 310f);
    static Vector3 InFoundry(float x, float y, float z) => Foundry + new Vector3(x, y, z);

    static KillHitterCache Kills => KillHitterCache.Instance ?? throw new InvalidOperationException("Level 0-1 has no kill challenge.");

    static List<EnemyIdentifier> Awake() => [.. Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead)];

    /// <summary>Takes the checkpoint before the foundry, then drops in so that its first wave wakes.</summary>
    void EnterTheFoundry()
    {
        game.Run(1f);
        game.PlacePlayer(Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 38f, 265f)).Run(0.5f);
        Assert.Equal("Checkpoint", StatsManager.Required.currentCheckPoint!.name);
        game.PlacePlayer(InFoundry(0f, 2f, -10f)).Run(2f);
        Assert.NotEmpty(Awake());
    }

    /// <summary>Walks east over the trough with the keys and waits past it while the husks come across.</summary>
    void LureAcrossTheTrough(int kills)
    {
        var beyond = InFoundry(Level0_1.TroughCentres[1].X + 4f, 0f, 8f);
        game.KeyDown(Key.W);
        for (var i = 0; i < 600 && game.Player.Transform.Position.X < beyond.X; i++)
            game.AimAt(beyond with { Y = game.Player.Transform.Position.Y + 1f }).Run(1f / 60f);
        game.KeyUp(Key.W).Run(0.2f);
        Assert.True(game.Player.Transform.Position.X >= beyond.X - 1f, $"the player got stuck at {game.Player.Transform.Position}");
        for (var i = 0; i < 40 && Kills.currentScore < kills; i++) game.Run(0.5f);
        Assert.False(game.Player.dead);
    }

    void FinishTheLevel()
    {
        LevelEnding.EndTheFights(game);
        game.PlacePlayer(InFoundry(0f, 2f, 60f)).Run(1f);
        LevelEnding.FallIntoThePit(game, new Vector3(0f, -20f, 390f));
    }

    [Fact]
    public void Three_husks_burnt_in_a_trough_meet_the_challenge_and_the_results_show_and_keep_it()
    {
        EnterTheFoundry();
        LureAcrossTheTrough(Level0_1.ChallengeKills);

        Assert.True(Kills.currentScore >= Level0_1.ChallengeKills, $"only {Kills.currentScore} husks burnt");
        Assert.True(ChallengeManager.Required.challengeDone);
        FinishTheLevel();

        LevelEnding.ShowTheChallenge(met: true, Level0_1.ChallengeText, 1);
    }

    [Fact]
    public void A_husk_in_a_trough_catches_fire_from_the_hips_out_and_burns_on_after_it_leaves()
    {
        EnterTheFoundry();
        var trough = InFoundry(Level0_1.TroughCentres[0].X, 0.2f, Level0_1.TroughCentres[0].Z + 12f);
        var husk = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), trough, Quaternion.Identity).GetComponent<EnemyIdentifier>()!;
        var parts = husk.GetComponentsInChildren<Flammable>().ToArray();
        Assert.True(parts.Length > 5, $"a husk has {parts.Length} parts that burn");
        for (var i = 0; i < 30 && !parts[0].burning; i++) game.Run(Playtest.FrameSeconds);

        Assert.Equal("Hips", parts[0].name);
        Assert.All(parts, p => Assert.True(p.burning && p.currentFire.Exists(), $"{p.name} is not alight"));
        Assert.All(parts[1..], p => Assert.True(p.secondary, $"{p.name} burns as a fire of its own"));
        Assert.Contains(parts[0], husk.burners);

        // Out of the trough the fire goes on hurting it until its heat is spent.
        husk.Transform.Position = InFoundry(0f, 0.2f, -30f);
        game.Run(0.2f);
        var health = husk.health;
        game.Run(1.5f);
        Assert.True(husk.dead || husk.health < health, $"a burning husk kept {husk.health} of {health}");
    }

    [Fact]
    public void Burns_taken_back_by_a_checkpoint_restart_and_shots_leave_the_challenge_unmet()
    {
        EnterTheFoundry();
        LureAcrossTheTrough(1);
        Assert.True(Kills.currentScore >= 1);

        game.Player.GetHurt(1000, false);
        for (var i = 0; i < 120 && game.Player.dead; i++) game.Press(Key.R).Run(1f / 60f);
        game.Run(0.5f);
        Assert.Equal(0, Kills.currentScore);
        Assert.False(ChallengeManager.Required.challengeDone);

        // Every husk of the foundry shot this time.
        game.PlacePlayer(InFoundry(0f, 2f, -10f)).Run(2f);
        FinishTheLevel();

        Assert.Equal(0, Kills.currentScore);
        LevelEnding.ShowTheChallenge(met: false, Level0_1.ChallengeText, 1);
    }

    /// <summary>The hint by the book in the foundry in play, not in the copy its checkpoint keeps to rebuild from.</summary>
    static GameObject BookHint() => Obj.FindAll<HudMessage>(includeInactive: true)
        .Single(h => h.message.StartsWith("The book on the lectern", StringComparison.Ordinal) && h.Transform.Parent!.GameObject.ActiveInHierarchy).GameObject;

    [Fact]
    public void The_books_hint_speaks_until_the_level_is_finished_and_not_to_a_player_who_comes_back()
    {
        EnterTheFoundry();
        Assert.True(BookHint().ActiveInHierarchy, "the first run has no hint about the book");
        FinishTheLevel();

        game.Restart().Run(1f);
        Assert.False(BookHint().ActiveSelf, "a finished level still hints at its book");
    }
}
