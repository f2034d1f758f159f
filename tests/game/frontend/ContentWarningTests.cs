/*
 * Plays the opening warning from a fresh start and checks how long it stands and which scene
 * follows. WarningShown runs until the fade is complete, and LeadsOnWithin then runs until the
 * screen component disables itself, which is the sign that it has asked for a scene. The saved
 * intro and tutorial flags choose between the tutorial and the main menu.
 */
namespace Morvantic.Tests;

/// <summary>The content warning that opens the game, confirmed or sat through.</summary>
public sealed class ContentWarningTests : IDisposable
{
    readonly Playtest game;

    public ContentWarningTests()
    {
        game = Playtest.Start(Intro.SceneName);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use, inactive objects included, so it can still be read after the screen
    /// has finished.
    /// </summary>
    IntroViolenceScreen Screen => Obj.FindFirst<IntroViolenceScreen>(includeInactive: true)!;

    /// <summary>Plays frame by frame until the screen asks for the next scene, which it names.</summary>
    string? LeadsOnWithin(float seconds)
    {
        for (var t = 0f; t < seconds && Screen.Enabled; t += Playtest.FrameSeconds) game.Run(Playtest.FrameSeconds);
        // Null means the time ran out with the screen still up, so a comparison with a scene name
        // then fails.
        return Screen.Enabled ? null : SceneHelper.PendingScene;
    }

    /// <summary>Plays until the warning stands in full.</summary>
    void WarningShown()
    {
        for (var t = 0f; t < 3f && Screen.fadeAmount < 1f; t += Playtest.FrameSeconds) game.Run(Playtest.FrameSeconds);
        Assert.Equal(1f, Screen.fadeAmount);
    }

    [Fact]
    public void The_backdrop_video_stops_as_the_screen_starts_and_the_warning_fades_in_a_second_later_stands_and_leads_a_new_player_to_the_tutorial()
    {
        game.Run(0.5f);
        var video = Obj.FindFirst<VideoPlayer>()!;
        Assert.True(video.IsPrepared && !video.IsPlaying, "the video plays from the generated file and stops at once");
        Assert.Equal(0f, Screen.fadeAmount);
        Assert.True(GameStateManager.Instance!.IsStateActive(IntroViolenceScreen.IntroState));
        WarningShown();
        // Well into its stand the warning must still be at full strength, so nothing but time has
        // passed when it leads on.
        game.Run(2.5f);
        Assert.Equal(1f, Screen.fadeAmount);
        Assert.Equal(SceneNames.Tutorial, LeadsOnWithin(2f));
    }

    [Theory]
    [InlineData("space")]
    [InlineData("enter")]
    [InlineData("pad south")]
    [InlineData("pad start")]
    public void A_confirm_while_the_warning_stands_fades_it_out_at_once_and_a_returning_player_goes_to_the_main_menu(string confirm)
    {
        // A returning player needs both flags, and they are saved before the screen picks its next
        // scene.
        GameProgressSaver.SetIntro(true);
        GameProgressSaver.SetTutorial(true);
        WarningShown();
        _ = confirm switch
        {
            "space" => game.Press(Key.Space),
            "enter" => game.Press(Key.Enter),
            "pad south" => game.Press(GamepadButton.South),
            _ => game.Press(GamepadButton.Start),
        };
        // The target drops in the frames of the press itself, while the visible fade follows over
        // the next second or so.
        Assert.Equal(0f, Screen.targetAlpha);
        Assert.Equal(SceneNames.MainMenu, LeadsOnWithin(1.2f));
        Assert.False(Screen.shouldLoadTutorial);
    }
}
