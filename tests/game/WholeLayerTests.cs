namespace Morvantic.Tests;

/// <summary>
/// The first layer as a player who has finished the prelude meets it: "Level 1-1" to "Level 1-4" played by the
/// autopilot in order, each level's results leading on through its second pit into the next, the last to the
/// next layer's first level (the main menu before that is built); then the game started again on the same
/// folder, which must find the layer's ranks, its pay and the gear it handed out.
/// </summary>
[LongPlay]
public sealed class WholeLayerTests() : CampaignPlay(SceneNames.MainMenu)
{
    /// <summary>A profile that has seen the intro, beaten the tutorial and every level of the prelude, and holds its weapons.</summary>
    static void FinishThePrelude()
    {
        GameProgressSaver.SetIntro(true);
        GameProgressSaver.SetTutorial(true);
        GameProgressSaver.SaveProgress(Layer1.FirstMission);
        foreach (var gear in Level0_5.PreludeGear) GameProgressSaver.AddGear(gear);
    }

    [Fact]
    public void A_player_who_finished_the_prelude_plays_the_layer_through_its_pits_and_finds_its_ranks_pay_and_gear_kept_after_a_restart()
    {
        game.Run(1f);
        FinishThePrelude();
        Assert.All(Layer1.Missions, m => Assert.True(SceneManager.Exists(GetMissionName.GetSceneName(m)), $"{GetMissionName.GetSceneName(m)} is not built"));

        var ranks = PlayLayer(Layer1.Missions, Layer1.LastMission);
        Assert.Equal(Layer1.Missions.Length, ranks.Count);
        var money = GameProgressSaver.GetMoney();
        Assert.True(money > 0);
        string[] gear = [.. Layer1.StartingGear(Layer1.LastMission)];
        Assert.All(gear, g => Assert.Equal(1, GameProgressSaver.CheckGear(g)));
        RestartFinds(ranks, money, gear);
    }
}
