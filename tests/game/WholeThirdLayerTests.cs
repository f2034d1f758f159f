namespace Morvantic.Tests;

/// <summary>
/// The end of Act I as a player who has come through "Level 3-1" meets it: "Level 3-2" played by the autopilot
/// through the angel to its results, its second pit leading into the intermission, the intermission read through
/// and its light taken to the main menu; then the game started again on the same folder, which must find the level's
/// rank, the pay and the layer's gear, with Act I passed. "Level 3-1" is left to its own plays: the autopilot does
/// not beat the flesh prison.
/// </summary>
[LongPlay]
public sealed class WholeThirdLayerTests() : CampaignPlay(SceneNames.MainMenu)
{
    /// <summary>A profile that has seen the intro, beaten the tutorial and every level up to "Level 3-2", and holds their gear.</summary>
    static void ComeThroughTheBelly()
    {
        GameProgressSaver.SetIntro(true);
        GameProgressSaver.SetTutorial(true);
        GameProgressSaver.SaveProgress(Level3_2.Mission);
        foreach (var gear in Layer3.StartingGear(Level3_2.Mission)) GameProgressSaver.AddGear(gear);
    }

    [Fact]
    public void A_player_who_came_through_the_belly_beats_the_angel_reads_the_intermission_and_finds_act_one_passed_after_a_restart()
    {
        game.Run(1f);
        ComeThroughTheBelly();
        var ranks = PlayLayer([Level3_2.Mission], Layer3.LastMission);
        Assert.Equal(ActOneEnd.SceneName, Active);

        game.Run(2f);
        var typer = Obj.FindFirst<IntermissionController>()!;
        for (var click = 0; click < 8 && typer.GameObject.ActiveInHierarchy; click++) game.Run(6f).Click(MouseButton.Left);
        var light = Obj.FindFirst<AbruptLevelChanger>(includeInactive: true)!.GameObject;
        RunUntil(() => light.ActiveInHierarchy, 5f, "the intermission never opened its light");
        game.AimAt(light.Transform.Position with { Y = game.Player.Transform.Position.Y }).Hold(Key.W, 3f);
        RunUntil(() => Active == SceneNames.MainMenu, 10f, "the intermission's light did not lead to the main menu");

        var money = GameProgressSaver.GetMoney();
        RestartFinds(ranks, money, Layer3.StartingGear(Level3_2.Mission));
        Assert.True(GameProgressSaver.GetProgress(StandardDifficulty) > Layer3.LastMission, "Act I was not kept as passed");
    }
}
