namespace Morvantic.Tests;

/// <summary>
/// The end of Act I as a player who has finished the second layer meets it: "Level 3-1" and "Level 3-2" played by the
/// autopilot in order, through the flesh prison and the angel to their results, the first's second pit leading into
/// the second and the second's into the intermission, the intermission read through and its light taken to the main
/// menu; then the game started again on the same folder, which must find the layer's ranks, the pay and its gear,
/// with Act I passed.
/// </summary>
[LongPlay]
public sealed class WholeThirdLayerTests() : CampaignPlay(SceneNames.MainMenu)
{
    /// <summary>A profile that has seen the intro, beaten the tutorial and every level of the second layer, and holds its gear.</summary>
    static void FinishTheSecondLayer()
    {
        GameProgressSaver.SetIntro(true);
        GameProgressSaver.SetTutorial(true);
        GameProgressSaver.SaveProgress(Layer3.FirstMission);
        foreach (var gear in Layer3.StartingGear(Layer3.FirstMission)) GameProgressSaver.AddGear(gear);
    }

    [Fact]
    public void A_player_who_finished_the_second_layer_beats_the_prison_and_the_angel_reads_the_intermission_and_finds_act_one_passed_after_a_restart()
    {
        game.Run(1f);
        FinishTheSecondLayer();
        var ranks = PlayLayer(Layer3.Missions, Layer3.LastMission);
        Assert.Equal(ActOneEnd.SceneName, Active);
        ReadIntermission(SceneNames.MainMenu);

        var money = GameProgressSaver.GetMoney();
        RestartFinds(ranks, money, Layer3.StartingGear(Layer3.LastMission));
        Assert.True(GameProgressSaver.GetProgress(StandardDifficulty) > Layer3.LastMission, "Act I was not kept as passed");
    }
}
