/*
 * Plays the real start-up scene from its first frame and follows the player to the tutorial, or
 * through the intro to the main menu. RunUntil steps frame by frame until a scene is active and
 * reports whether the loading cover was seen. Tests that read the preferences file first run past
 * the slow commit interval, because settings reach the disk on that tick. A restart starts the
 * game anew over the same stored files, which is how reading back is tested.
 */
namespace Morvantic.Tests;

/// <summary>The game as a player starts it: through the start-up scene, on to the tutorial or the intro.</summary>
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// Preferences that a first run must store by itself; the test that looks for them sets none of
    /// them.
    /// </summary>
    static readonly string[] FirstRunKeys = [ConfigProperties.HudType, ConfigProperties.CrossHair, ConfigProperties.CrossHairColor, ConfigProperties.Pixelization, ConfigProperties.SimplifyEnemies];

    /// <summary>
    /// Not readonly, because one test replaces the game with one started in a level.
    /// </summary>
    Playtest game;

    public StartUpTests()
    {
        game = Playtest.Start(StartUp.SceneName);
    }

    public void Dispose() => game.Dispose();

    string Active => game.World.Scenes.Active.Name;

    static string RoamingFile => Storage.PathIn("Preferences", "Prefs.json");

    static GameObject Blocker => SceneHelper.Instance!.loadingBlocker!;

    /// <summary>Plays until the condition holds, and says whether the loading cover showed on the way.</summary>
    bool RunUntil(Func<bool> condition, float seconds, string what)
    {
        var covered = false;
        // The condition is checked before each frame, so one that already holds costs no frame and
        // returns false. Running out of time ends the loop, and the assertion then fails with the
        // given text.
        for (var t = 0f; t < seconds && !condition(); t += Playtest.FrameSeconds)
        {
            game.Run(Playtest.FrameSeconds);
            // The helper or its blocker may not exist yet in the first frames, which counts as not
            // covered. A single sighting is kept even if the cover is gone by the end.
            covered |= SceneHelper.Instance?.loadingBlocker is { } blocker && blocker.ActiveInHierarchy;
        }
        Assert.True(condition(), what);
        return covered;
    }

    /// <summary>
    /// Has to be called before any frame runs, since the start-up scene reads these flags to choose
    /// where to go.
    /// </summary>
    static void ReturningPlayer()
    {
        GameProgressSaver.SetTutorial(true);
        GameProgressSaver.SetIntro(true);
    }

    [Fact]
    public void A_new_profile_goes_straight_to_the_tutorial_with_the_first_arm_stored_beside_the_first_run_keys()
    {
        var covered = RunUntil(() => Active == SceneNames.Tutorial, 5f, "a new player is sent to the tutorial");
        Assert.False(covered, "the first scene comes up without the loading cover");

        // The extra tenth of a second makes sure that the commit tick falls inside the run.
        game.Run(PrefsManager.SlowTickCommitInterval + 0.1f);
        var stored = File.ReadAllText(RoamingFile);
        foreach (var key in FirstRunKeys) Assert.Contains($"\"{key}\"", stored);
        Assert.Contains($"\"{Bootstrap.FirstArmKey}\": 1", stored);
    }

    [Fact]
    public void The_tutorial_gives_the_standard_arm_even_to_a_profile_that_put_it_away()
    {
        // Set before the first frame, so the tutorial meets a profile whose arm is already put
        // away.
        PrefsManager.Required.SetInt(Bootstrap.FirstArmKey, 0);

        RunUntil(() => Active == SceneNames.Tutorial, 5f, "the tutorial is unbeaten");
        game.Run(0.5f);

        Assert.Contains(FistControl.StandardArm, FistControl.Instance!.spawnedArmNums);
    }

    [Fact]
    public void Whole_numbers_read_back_from_the_files_are_written_back_as_whole_numbers()
    {
        RunUntil(() => Active == SceneNames.Tutorial, 5f, "the first run reaches the tutorial");
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 3);
        // One whole number and one float that happens to be whole: in the file they must stay
        // apart, as 3 and 90.0.
        PrefsManager.Required.SetFloat(ConfigProperties.FieldOfView, 90f);
        game.Run(PrefsManager.SlowTickCommitInterval + 0.1f);

        // The second run reads the file and, storing the first arm again, writes all of it back.
        game.Restart();
        RunUntil(() => Active == SceneNames.Tutorial, 5f, "the second run reaches the tutorial");
        game.Run(PrefsManager.SlowTickCommitInterval + 0.1f);

        var stored = File.ReadAllText(RoamingFile);
        // The comma matters: a difficulty that came back from the file as a float would be written
        // as 3.0 and would not match.
        Assert.Contains("\"difficulty\": 3,", stored);
        Assert.Contains("\"hudType\": 1,", stored);
        Assert.Contains($"\"{Bootstrap.FirstArmKey}\": 1", stored);
        Assert.Contains("\"fieldOfView\": 90.0", stored);
        Assert.Equal(3, PrefsManager.Required.GetInt(ConfigProperties.Difficulty));
    }

    [Fact]
    public void The_saved_window_settings_apply_once_at_start_up_and_later_scenes_are_fixed_for_rain()
    {
        var prefs = PrefsManager.Required;
        prefs.SetIntLocal(ConfigProperties.Local.ResolutionWidth, 800);
        prefs.SetIntLocal(ConfigProperties.Local.ResolutionHeight, 600);
        prefs.SetBoolLocal(ConfigProperties.Local.Fullscreen, true);
        // No frame runs between setting the preferences and quitting, so they have to reach the
        // disk without the slow commit tick.
        game.World.Quit();
        // Switched off by hand, so that finding it on after the restart can only come from the
        // saved setting.
        Screen.fullScreen = false;

        game.Restart().Run(Playtest.FrameSeconds);

        Assert.True(InitGame.hasInitialized);
        Assert.True(Screen.fullScreen);
        Assert.True(DownpourRainSceneFixer.Watches(game.World.Scenes));
        // Later scenes leave the window as the player has it.
        Screen.fullScreen = false;
        RunUntil(() => Active == SceneNames.Tutorial, 5f, "the start-up moves on");
        Assert.False(Screen.fullScreen);
        Screen.fullScreen = false;
    }

    [Fact]
    public void A_returning_player_goes_to_the_intro_and_on_to_the_main_menu_behind_the_loading_cover()
    {
        ReturningPlayer();

        RunUntil(() => Active == SceneNames.Intro, 5f, "a returning player sees the intro");
        game.Press(Key.Space);
        // The cover goes up and down while frames pass, so it is caught along the way. The check
        // further down sees only that it has gone.
        var covered = RunUntil(() => Active == SceneNames.MainMenu, 20f, "the intro leads to the main menu");

        Assert.True(covered, "the loading cover shows while the main menu loads");
        game.Run(0.2f);
        Assert.False(Blocker.ActiveInHierarchy);
        // The start-up's run-long objects came along, one of each.
        Assert.Single(Obj.FindAll<SceneHelper>());
        Assert.Single(Obj.FindAll<GameStateManager>());
        Assert.True(ProgressChecker.Instance.Exists());
        Assert.True(ProgressChecker.Instance.GameObject.CompareTag(Tags.OptionsManager));
    }

    [Fact]
    public void A_new_player_who_reaches_a_level_another_way_is_sent_to_the_tutorial()
    {
        // The game from the constructor is ended before another is started, and the field then
        // holds the new one so that Dispose ends it.
        game.Dispose();
        game = Playtest.StartAsPlayer(Level0_1.SceneName);
        Assert.Equal(Level0_1.SceneName, Active);
        // The level itself is active at first; the redirect comes from the checker once frames
        // run.
        RunUntil(() => Active == SceneNames.Tutorial, 5f, "the level's progress checker sends the new player to the tutorial");

        Assert.Equal(1, PrefsManager.Required.GetInt(Bootstrap.FirstArmKey));
        // One checker for the run: the tutorial's pause controller finds it there.
        Assert.Single(Obj.FindAll<ProgressChecker>());
    }

    [Theory]
    [InlineData(PlatformDependantObject.ReleaseLaunchMode, false)]
    [InlineData("DEVELOPMENT", true)]
    [InlineData(null, true)]
    public void The_main_menu_offers_quit_unless_an_outside_launcher_started_its_release(string? launchMode, bool offered)
    {
        ReturningPlayer();
        // The variable is set for the whole process and must be cleared even if the run fails, or
        // later tests would start in this launch mode.
        Environment.SetEnvironmentVariable(PlatformDependantObject.LaunchModeVariable, launchMode);
        try
        {
            RunUntil(() => Active == SceneNames.Intro, 5f, "a returning player sees the intro");
            game.Press(Key.Space);
            RunUntil(() => Active == SceneNames.MainMenu, 20f, "the intro leads to the main menu");
            game.Run(0.2f);
        }
        finally
        {
            Environment.SetEnvironmentVariable(PlatformDependantObject.LaunchModeVariable, null);
        }

        // Inactive buttons count too, so for the outside release the quit button must not exist at
        // all, not merely be hidden.
        Assert.Equal(offered, Obj.FindAll<Button>(includeInactive: true).Any(b => b.GameObject.name == MainMenuScreen.QuitCaption));
    }
}
