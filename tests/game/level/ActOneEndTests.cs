namespace Morvantic.Tests;

/// <summary>
/// The hollow heart that the last pit of Act I lets out into: its intermission, read through, and the light that
/// returns to the main menu, where the finished act is open and the next stays shut.
/// </summary>
public sealed class ActOneEndTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ActOneEnd.SceneName);

    public void Dispose() => game.Dispose();

    static GameObject End => Obj.FindFirst<AbruptLevelChanger>(includeInactive: true)!.GameObject;

    /// <summary>Clicks through the intermission's prompts until its screen goes.</summary>
    void ReadThrough(IntermissionController typer)
    {
        for (var click = 0; click < 8 && typer.GameObject.ActiveInHierarchy; click++)
        {
            game.Run(6f);
            game.Click(MouseButton.Left);
        }
        game.Run(3f);
        Assert.False(typer.GameObject.ActiveInHierarchy, "the intermission never ended");
    }

    [Fact]
    public void The_last_pit_of_the_act_leads_through_its_results_to_the_intermission_whose_light_returns_to_the_main_menu_with_the_next_act_shut()
    {
        game.World.Scenes.LoadNow(Level3_2.SceneName);
        game.Run(2f);
        LevelEnding.FallIntoThePit(game, Level3_2.SanctumAt + new Vector3(Level3_2.PitCentre.X, -20f, Level3_2.PitCentre.Y));
        for (var t = 0f; t < 30f && game.World.Scenes.Active.Name != ActOneEnd.SceneName; t += 0.5f) game.Click(MouseButton.Left).Run(0.5f);
        Assert.Equal(ActOneEnd.SceneName, game.World.Scenes.Active.Name);
        // The act's last level is kept as passed.
        var difficulty = Difficulty.Current;
        Assert.True(GameProgressSaver.GetProgress(difficulty) > Layer3.LastMission, $"progress {GameProgressSaver.GetProgress(difficulty)}");
        Assert.NotNull(GameProgressSaver.GetRank(Level3_2.Mission, returnNull: true));

        // Held while the text stands, and the light shut until it is read.
        game.Run(2f);
        var typer = Obj.FindFirst<IntermissionController>()!;
        Assert.StartsWith("ACT I", typer.txt!.text);
        Assert.False(End.ActiveInHierarchy);
        var start = game.Player.Transform.Position;
        game.Hold(Key.W, 0.5f);
        Assert.True((game.Player.Transform.Position - start).Flat().Length() < 0.5f, "the player walked while the text stood");
        ReadThrough(typer);
        Assert.True(End.ActiveInHierarchy, "reading it through did not open the light");

        game.AimAt(End.Transform.Position with { Y = game.Player.Transform.Position.Y }).Hold(Key.W, 3f);
        for (var t = 0f; t < 10f && game.World.Scenes.Active.Name != SceneNames.MainMenu; t += 0.5f) game.Run(0.5f);
        Assert.Equal(SceneNames.MainMenu, game.World.Scenes.Active.Name);
        Assert.False(game.World.QuitRequested);
        Assert.True(GameProgressSaver.GetProgress(difficulty) > Layer3.LastMission, "the progress was lost on the way to the menu");

        // On the chapters page Act I opens and Act II, whose levels are not in the game, stays shut.
        game.Run(1f);
        var page = Obj.FindAll<Transform>(includeInactive: true).Single(t => t.name == MainMenuScreen.ChapterPageName).GameObject;
        page.SetActive(true);
        game.Run(0.2f);
        var acts = Obj.FindAll<MenuActSelect>(includeInactive: true).ToDictionary(a => a.GameObject.name);
        Assert.True(acts["ACT I"].GetComponent<Button>()!.interactable, "Act I stayed shut");
        Assert.True(acts["ACT II"].forceOff);
        Assert.False(acts["ACT II"].GetComponent<Button>()!.interactable, "Act II opened");
    }
}
