namespace Morvantic.Tests;

/// <summary>The prelude's bosses in their levels: the assist's boss difficulty and the boss style apply to them.</summary>
public sealed class PreludeBossTests
{
    static Vector3 Crown => Morvantic.Content.Level.ArrivalPoint + Level0_4.CrownAt + new Vector3(0f, 1.6f, -14f);

    /// <summary>Walks into the crown of Level 0-4, where its boss wakes.</summary>
    static SwordsMachine MeetTheCrownsBoss(Playtest game)
    {
        game.Run(1f);
        game.PlacePlayer(Crown).Run(2f);
        return Obj.FindAll<SwordsMachine>().Single(s => s.bossVersion);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, -1)]
    public void The_crowns_boss_fights_at_the_assists_boss_difficulty_while_major_assists_are_on(bool major, int expected)
    {
        using var game = Playtest.Start(Level0_4.SceneName);
        PrefsManager.Required.SetBool(ConfigProperties.MajorAssist, major);
        game.Restart();
        // The assist page's drop-down: entry 1 sets the bosses to difficulty 0.
        Obj.FindAll<AssistOptions>(includeInactive: true).Single().BossDifficultyOverride(1);
        var boss = MeetTheCrownsBoss(game);
        var eid = boss.GetComponent<EnemyIdentifier>()!;
        Assert.NotNull(boss.GetComponent<BossIdentifier>());
        Assert.Equal(expected, eid.difficultyOverride);
        Assert.Equal(major ? 0 : EnemyDifficulty.FromPrefs(), EnemyDifficulty.Of(eid));
    }

    [Fact]
    public void A_boss_difficulty_chosen_in_an_earlier_level_holds_before_the_assist_page_is_opened()
    {
        using var game = Playtest.Start(Level0_4.SceneName);
        PrefsManager.Required.SetBool(ConfigProperties.MajorAssist, true);
        // Entry 2 of the drop-down, stored as the page left it: difficulty 1.
        PrefsManager.Required.SetInt(ConfigProperties.BossDifficultyOverride, 2);
        PrefsManager.Required.SetBool(ConfigProperties.HideMajorAssistPopup, true);
        game.Restart();
        var eid = MeetTheCrownsBoss(game).GetComponent<EnemyIdentifier>()!;
        Assert.Equal((1, 1), (eid.difficultyOverride, EnemyDifficulty.Of(eid)));
        Assert.True(AssistController.Required.hidePopup);
    }

    [Fact]
    public void Style_earned_on_the_crowns_boss_counts_half_again_as_on_an_unmarked_enemy()
    {
        var onBoss = StyleOfAHeadshot(marked: true);
        var unmarked = StyleOfAHeadshot(marked: false);
        Assert.True(unmarked > 0, "the headshot earned no style");
        Assert.InRange(onBoss, unmarked * 1.5f - 2f, unmarked * 1.5f + 2f);
    }

    /// <summary>The style points that a revolver shot in the boss's head earns.</summary>
    static int StyleOfAHeadshot(bool marked)
    {
        using var game = Playtest.Start(Level0_4.SceneName);
        var boss = MeetTheCrownsBoss(game);
        if (!marked) Obj.Destroy(boss.GetComponent<BossIdentifier>());
        game.Run(0.1f);
        var stats = StatsManager.Required;
        var before = stats.stylePoints;
        var head = boss.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(c => c.CompareTag(Tags.Head));
        game.AimAt(head.GetComponent<Collider>()!.Bounds.center).Click(MouseButton.Left).Run(0.3f);
        return stats.stylePoints - before;
    }
}
