namespace Morvantic.Tests;

/// <summary>
/// The second layer as a player who has finished the first meets it: each of "Level 2-1" to "Level 2-4" that is
/// built, played by the autopilot in order, each level's results leading on through its second pit into the next
/// (a level not built yet is stepped over by loading the next one that is), the last to what follows the layer;
/// then the game started again on the same folder, which must find the layer's ranks, its pay and its gear.
/// </summary>
[LongPlay]
public sealed class WholeSecondLayerTests() : CampaignPlay(SceneNames.MainMenu)
{
    /// <summary>A profile that has seen the intro, beaten the tutorial and every level of the first layer, and holds its gear.</summary>
    static void FinishTheFirstLayer()
    {
        GameProgressSaver.SetIntro(true);
        GameProgressSaver.SetTutorial(true);
        GameProgressSaver.SaveProgress(Layer2.FirstMission);
        foreach (var gear in Layer1.StartingGear(Layer1.LastMission)) GameProgressSaver.AddGear(gear);
    }

    [Fact]
    public void A_player_who_finished_the_first_layer_plays_the_second_through_its_pits_and_finds_its_ranks_pay_and_gear_kept_after_a_restart()
    {
        game.Run(1f);
        FinishTheFirstLayer();
        var missions = Layer2.Missions.Where(m => SceneManager.Exists(GetMissionName.GetSceneName(m))).ToList();
        Assert.Contains(Level2_4.Mission, missions);

        var ranks = PlayLayer(missions, Layer2.LastMission);
        var money = GameProgressSaver.GetMoney();
        Assert.True(money > 0);
        string[] gear = [.. Layer2.StartingGear(Layer2.LastMission)];
        Assert.All(gear, g => Assert.Equal(1, GameProgressSaver.CheckGear(g)));
        RestartFinds(ranks, money, gear);
    }
}
