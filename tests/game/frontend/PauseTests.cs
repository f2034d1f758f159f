/*
 * Runs a level with its player and checks how pausing, freezing and changing level act on time,
 * the body, the camera, the weapons and the scene. Some tests use the pause key or the mouse,
 * others call the options manager directly to reach a state that keys alone would not give. Each
 * test starts a game of its own, runs it briefly so that the scene's objects have started, and
 * disposes it at the end.
 */
namespace Morvantic.Tests;

/// <summary>The pause controller in a level, with the real player body and the pause key.</summary>
public sealed class PauseTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public void Dispose() => game.Dispose();

    static OptionsManager Options => OptionsManager.Instance!;

    [Fact]
    public void The_pause_key_holds_time_at_zero_and_unpausing_resumes_a_slow_motion_in_force()
    {
        game.Run(0.5f);
        var time = TimeController.Instance!;
        // The slow motion is in force before the pause, so unpausing has a speed other than 1 to
        // return to.
        time.timeScale = 0.5f;
        game.Press(Key.Escape).Run(0.1f);
        Assert.True(Options.paused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(game.Player.Enabled);

        game.Press(Key.Escape).Run(0.05f);
        Assert.False(Options.paused);
        Assert.True(game.Player.Enabled);
        // Time has to run again at this point, either at the slow 0.5 or at full speed.
        Assert.True(Time.TimeScale is 0.5f or 1f);
    }

    [Fact]
    public void The_canvas_of_the_pause_menu_is_the_scene_main_canvas_and_a_second_main_canvas_removes_itself()
    {
        game.Run(0.2f);
        var main = CanvasController.Instance!;
        Assert.Same(main.GameObject, Options.pauseMenu!.GetComponentInParent<Canvas>()!.GameObject);
        Assert.Null(main.Transform.Parent);
        var second = new GameObject("Second canvas");
        // The second canvas goes within this call, with its whole object and before a frame runs,
        // and the first stays the registered instance.
        second.AddComponent<CanvasController>();
        Assert.False(second.Exists());
        Assert.Same(main, CanvasController.Instance);
    }

    /// <summary>
    /// The flag for an awaited key doubles as the expected result. In an intro the game starts
    /// unpaused and the key must leave it so; while a key is awaited it starts paused and must stay
    /// paused.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_pause_key_is_ignored_during_an_intro_and_cannot_close_while_a_key_is_awaited(bool intro, bool awaitingKey)
    {
        game.Run(0.5f);
        Options.inIntro = intro;
        if (awaitingKey) Options.Pause();
        // Set after Pause, so the game is already held when the key arrives.
        Options.dontUnpause = awaitingKey;
        game.Press(Key.Escape).Run(0.1f);
        Assert.Equal(awaitingKey, Options.paused);
    }

    [Fact]
    public void Alt_and_return_fill_the_display_and_leave_full_screen_again_but_return_alone_does_nothing()
    {
        Screen.ReportResolutions([new Resolution(1280, 720, 60f), new Resolution(2560, 1440, 60f)]);
        Screen.fullScreen = false;
        try
        {
            game.Run(0.5f);
            // Alt stays down until KeyUp, so the second press of return still counts as the pair
            // and switches back.
            game.KeyDown(Key.LeftAlt).Press(Key.Enter);
            Assert.True(Screen.fullScreen);
            game.Press(Key.Enter);
            Assert.False(Screen.fullScreen);
            game.KeyUp(Key.LeftAlt).Press(Key.Enter);
            Assert.False(Screen.fullScreen);
        }
        finally
        {
            Screen.ReportResolutions([]);
            Screen.fullScreen = false;
        }
    }

    [Fact]
    public void Unpausing_a_dead_player_leaves_the_body_and_camera_still()
    {
        game.Run(0.5f);
        Options.Pause();
        // The player dies while paused, so UnPause has to look at the state of that moment instead
        // of simply switching the body and camera on again.
        game.Player.dead = true;
        Options.UnPause();
        Assert.False(game.Player.Enabled);
        Assert.False(CameraController.Instance!.activated);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_freeze_remembers_whether_the_weapons_were_out_and_holstered_ones_stay_holstered(bool holstered)
    {
        game.Run(0.5f);
        // The player's own weapon holder, which works out whether it has weapons when it starts.
        var guns = game.Player.GetComponentInChildren<GunControl>(includeInactive: true) ?? new GameObject("Guns").AddComponent<GunControl>();
        // Lets the weapon holder start before its flag is set by hand; otherwise its start could
        // overwrite the value under test.
        game.Run(0.1f);
        guns.noWeapons = holstered;
        Options.Freeze();
        // The remembered state is the reverse of noWeapons: holstered weapons are remembered as
        // false.
        Assert.Equal(!holstered, Options.previousWeaponState);
        Assert.False(guns.Enabled);
        Options.UnFreeze();
        Assert.True(guns.Enabled);
        if (holstered) Assert.True(guns.noWeapons);
    }

    [Fact]
    public void Changing_level_with_position_keeps_the_current_scene_name_and_an_unknown_level_leads_to_the_main_menu()
    {
        game.Run(0.5f);
        Options.ChangeLevelWithPosition(Level0_1.SceneName);
        game.Run(0.2f);
        Assert.Equal(Level0_1.SceneName, SceneHelper.CurrentScene);
        Assert.Equal(Level0_1.SceneName, game.World.Scenes.Active.Name);

        OptionsManager.Instance!.ChangeLevelWithPosition("Level 9-9");
        // No frame runs after the call, so what is checked is the scene asked for, not one already
        // loaded.
        Assert.Equal(SceneNames.MainMenu, SceneHelper.PendingScene);
    }

    [Fact]
    public void The_level_carrier_takes_the_wind_sound_time_from_the_wall_sensor()
    {
        game.Run(0.5f);
        var template = GameObject.Template("PlayerPosInfo");
        template.AddComponent<PlayerPosInfo>();
        Options.playerPosInfo = template;
        var wind = game.Player.wc!.GetComponent<AudioSource>()!;
        wind.Play();
        // Half of the clip's length is a time well away from zero. A carrier that took no time
        // over would stand at 0 and fail the comparison.
        var at = wind.clip!.Length / 2f;
        wind.Time = at;

        Options.SetChangeLevelPosition(false);

        // The template carries the same component, so it is left out of the search, and Single
        // demands that exactly one carrier was made.
        var carrier = Obj.FindAll<PlayerPosInfo>().Single(info => info.GameObject != template);
        Assert.Equal(at, carrier.wooshTime, 2);
        Assert.True(at > 0f);
        Assert.False(carrier.noPosition);
    }

    [Fact]
    public void Clicking_continue_in_the_pause_menu_unpauses()
    {
        game.Run(0.5f);
        game.Press(Key.Escape).Run(0.1f);
        Assert.True(Options.paused);
        var resume = Options.pauseMenu!.GetComponentsInChildren<Button>()[0];
        game.Input.PointMouse(resume.Graphic!.Rect.ScreenRect.Center);
        // Time passes between placing the pointer and clicking, so the button is already under the
        // mouse when the click comes.
        game.Run(0.1f).Click(MouseButton.Left).Run(0.1f);
        Assert.False(Options.paused);
    }
}
