/*
 * Follows scene changes made through SceneHelper, and the start-up choices built on them. A
 * request sets the pending name at once and normally raises the blocker; the load finishes in
 * later frames, after which the current and last names are updated and the blocker drops. The
 * listed scenes are overridden with builders that only count, so no real level is needed. Tests
 * therefore make a request, call Settle, and then read names, counts and the blocker.
 */
namespace Morvantic.Tests;

public sealed class SceneLoadingTests : GameTest
{
    static readonly Dictionary<string, int> Builds = [];
    readonly GameObject blocker;

    public SceneLoadingTests()
    {
        // The counts are static and would otherwise carry over from the test before.
        Builds.Clear();
        foreach (var name in new[] { "Level 1-1", "Level 1-2", SceneNames.MainMenu, SceneNames.Intro, SceneNames.Tutorial })
            world.Scenes.Override(name, _ => Builds[name] = Builds.GetValueOrDefault(name) + 1);
        var helper = new GameObject("scene helper").AddComponent<SceneHelper>();
        blocker = new GameObject("blocker");
        blocker.Transform.SetParent(helper.Transform, worldPositionStays: false);
        // Starts inactive, so finding it active later means that a load raised it.
        blocker.SetActive(false);
        helper.loadingBlocker = blocker;
        helper.eventSystem = GameObject.Template("events");
    }

    string Active => world.Scenes.Active.Name;

    /// <summary>
    /// Runs long enough for a requested load to finish or fail, since requests do not complete
    /// within the call.
    /// </summary>
    void Settle() => world.Run(0.3f);

    [Theory]
    [InlineData("Assets/Scenes/Level 1-1" + SceneHelper.SceneFileExtension, "Level 1-1")]
    [InlineData("", SceneNames.MainMenu)]
    [InlineData(null, SceneNames.MainMenu)]
    public void A_scene_name_is_cleaned_before_it_is_loaded(string? asked, string loaded)
    {
        SceneHelper.LoadScene(asked);
        // The pending name is kept as it was asked for, path and extension included, while the
        // loaded scene has the cleaned name. An empty or null name leads to the main menu, and for
        // null the pending name stays null although a load is under way.
        Assert.Equal(asked, SceneHelper.PendingScene);
        Assert.True(blocker.ActiveSelf);
        Settle();
        Assert.Equal(loaded, Active);
        Assert.Equal(loaded, SceneHelper.CurrentScene);
        Assert.Null(SceneHelper.PendingScene);
        Assert.False(blocker.ActiveSelf);
    }

    [Fact]
    public void Asking_twice_for_the_pending_scene_loads_it_once()
    {
        SceneHelper.LoadScene(SceneNames.Intro, noBlocker: true);
        // The second request matches the pending one and is dropped, so the scene is built once,
        // not twice.
        SceneHelper.LoadScene(SceneNames.Intro, noBlocker: true);
        Assert.False(blocker.ActiveSelf);
        Settle();
        Assert.Equal(1, Builds[SceneNames.Intro]);
    }

    [Fact]
    public void The_previous_scene_is_remembered_across_a_restart()
    {
        // No scene has been left yet, so going back falls to the main menu.
        SceneHelper.LoadPreviousScene();
        Settle();
        Assert.Equal(SceneNames.MainMenu, Active);

        SceneHelper.LoadScene("Level 1-1");
        Settle();
        SceneHelper.LoadScene("Level 1-2");
        Settle();
        // Restarting builds Level 1-2 a second time but leaves LastScene at Level 1-1. If it
        // became Level 1-2, going back would only reload the same level.
        SceneHelper.RestartScene();
        Settle();
        Assert.Equal(("Level 1-2", "Level 1-1"), (Active, SceneHelper.LastScene));
        Assert.Equal(2, Builds["Level 1-2"]);

        SceneHelper.LoadPreviousScene();
        Settle();
        Assert.Equal("Level 1-1", Active);
    }

    [Fact]
    public void A_scene_that_cannot_be_loaded_leaves_the_names_and_removes_the_blocker()
    {
        SceneHelper.LoadScene("Level 1-1");
        Settle();
        // This name has no scene. The failed load must not shift the names, so LastScene is still
        // Untitled, the scene that was active before Level 1-1.
        SceneHelper.LoadScene("Nowhere");
        Settle();
        Assert.Equal("Level 1-1", Active);
        Assert.Equal(("Level 1-1", "Untitled"), (SceneHelper.CurrentScene, SceneHelper.LastScene));
        Assert.Null(SceneHelper.PendingScene);
        Assert.False(blocker.ActiveSelf);
        Assert.Contains(Logged(LogLevel.Error), m => m.Contains("\"Nowhere\""));
    }

    [Fact]
    public void Every_loaded_scene_gets_one_copy_of_the_event_system()
    {
        SceneHelper.LoadScene("Level 1-1");
        Settle();
        SceneHelper.LoadScene("Level 1-2");
        Settle();
        // A copy kept from the first level beside the one made for the second would give two
        // matches here.
        Assert.Single(world.Scenes.LoadedScenes().SelectMany(s => s.Roots), go => go.name == "events(Clone)" && go.Exists());
    }

    [Fact]
    public void A_new_player_starts_in_the_tutorial_with_the_first_arm()
    {
        new GameObject("bootstrap").AddComponent<Bootstrap>();
        world.Frame(0.01f);
        // Checked while the load is still running, as a finished load hides the blocker in any
        // case.
        Assert.False(blocker.ActiveSelf);
        Settle();
        Assert.Equal(SceneNames.Tutorial, Active);
        Assert.Equal(1, PrefsManager.Required.GetInt(Bootstrap.FirstArmKey, 0));
    }

    [Theory]
    [InlineData(true, true, SceneNames.Intro)]
    [InlineData(true, false, SceneNames.Tutorial)]
    [InlineData(false, true, SceneNames.Tutorial)]
    public void A_returning_player_starts_on_the_intro_only_with_tutorial_and_intro_behind_them(bool tutorial, bool intro, string first)
    {
        // Either flag missing is enough for the tutorial; the intro comes first only when both are
        // set.
        GameProgressSaver.SetTutorial(tutorial);
        GameProgressSaver.SetIntro(intro);
        new GameObject("bootstrap").AddComponent<Bootstrap>();
        Settle();
        Assert.Equal(first, Active);
    }

    [Theory]
    [InlineData("RELEASE", true, true)]
    [InlineData("RELEASE", false, false)]
    [InlineData("DEBUG", true, false)]
    public void A_platform_object_leaves_only_in_the_outside_release_launch_mode(string mode, bool hides, bool removed)
    {
        // Environment variables belong to the whole process, so this one is removed again in the
        // finally block.
        Environment.SetEnvironmentVariable(PlatformDependantObject.LaunchModeVariable, mode);
        try
        {
            var go = new GameObject("store badge");
            // Held inactive so that the flag and the listener are in place before the object
            // decides whether to go.
            go.SetActive(false);
            var platform = go.AddComponent<PlatformDependantObject>();
            platform.hideInQuendralRelease = hides;
            var told = false;
            platform.onDestroy.onActivate.AddListener(() => told = true);
            go.SetActive(true);
            world.Frame(0.01f);
            // Removal and the onDestroy event must go together: both happen or neither does.
            Assert.Equal((removed, removed), (!go.Exists(), told));
        }
        finally
        {
            Environment.SetEnvironmentVariable(PlatformDependantObject.LaunchModeVariable, null);
        }
    }
}
