namespace Morvantic.Tests;

/// <summary>
/// The tutorial: its boot text calibrates a new profile through the options' own handlers, its hints follow
/// the keys the player has bound, and its halls lead, move by move, to the pit that ends it.
/// </summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class TutorialTests : IDisposable
{
    readonly Playtest game;

    public TutorialTests()
    {
        game = Playtest.Start(Tutorial.SceneName);
    }

    public void Dispose() => game.Dispose();

    static PrefsManager Prefs => PrefsManager.Required;

    void RunUntil(Func<bool> condition, float seconds, string what)
    {
        for (var t = 0f; t < seconds && !condition(); t += Playtest.FrameSeconds) game.Run(Playtest.FrameSeconds);
        Assert.True(condition(), what);
    }

    /// <summary>Confirms every calibration window as it comes, changing nothing, and answers yes.</summary>
    IntroTextController ConfirmEverything()
    {
        var intro = Obj.FindFirst<IntroTextController>()!;
        var camera = CameraController.Instance!;
        var ahead = (camera.rotationX, camera.rotationY);
        foreach (var name in new[] { StoryScreens.SoundWindowName, StoryScreens.HudWindowName, StoryScreens.ControlsWindowName })
        {
            var window = game.Find<CalibrationWindow>(name);
            // A hand on the mouse while the text types turns nothing behind the black screen.
            game.Run(0.5f).Look(30f, -150f).Run(0.1f);
            Assert.Equal(ahead, (camera.rotationX, camera.rotationY));
            RunUntil(() => window.GameObject.ActiveInHierarchy, 20f, $"the {name} shows");
            // Moving the pointer over to the window leaves the camera where it looked.
            game.Look(120f, -240f).Run(0.1f);
            Assert.Equal(ahead, (camera.rotationX, camera.rotationY));
            game.ClickOn(window.GetComponentInChildren<Button>()!);
            Assert.False(window.GameObject.ActiveSelf);
            // The music slider records its choice; the music comes in only as the boot text ends.
            Assert.True(AudioMixerController.Required.musicSound!.GetFloat(AudioMixerController.VolumeParameter, out var music) && music <= -79f, $"music at {music} dB during the boot text");
        }
        RunUntil(() => intro.page1Screen!.GetComponent<IntroText>()!.waitingForInput, 10f, "the boot text asks");
        game.Press(Key.Y);
        RunUntil(() => intro.page2Screen!.ActiveInHierarchy, 10f, "the last page shows");
        game.Run(0.1f);
        Assert.Equal(ahead, (camera.rotationX, camera.rotationY));
        // Woken, the player looks about as the screen fades in.
        game.Look(0f, 40f);
        Assert.True(camera.rotationX > ahead.rotationX, "the player looks up once the last page shows");
        RunUntil(() => !intro.GameObject.ActiveInHierarchy, 30f, "the boot text ends");
        return intro;
    }

    (float all, float music, float shake, float mouse) Numbers() => (Prefs.GetFloat(ConfigProperties.AllVolume), Prefs.GetFloat(ConfigProperties.MusicVolume),
        Prefs.GetFloat(ConfigProperties.ScreenShake), Prefs.GetFloatLocal(ConfigProperties.Local.MouseSensitivity));

    (bool meter, bool info, bool weapon, bool arm) Hud() => (Prefs.GetBool(ConfigProperties.StyleMeter), Prefs.GetBool(ConfigProperties.StyleInfo),
        Prefs.GetBool(ConfigProperties.WeaponIcons), Prefs.GetBool(ConfigProperties.ArmIcons));

    [Fact]
    public void A_new_player_who_only_confirms_ends_up_with_sound_the_whole_HUD_a_usable_mouse_and_screen_shake()
    {
        game.Run(0.5f);
        Assert.Equal((0f, 0f, 0f), (Numbers().all, Numbers().music, Numbers().shake));
        Assert.Equal((false, false, false, false), Hud());

        var intro = ConfirmEverything();

        Assert.Equal((1f, 0.6f, 1f, 50f), Numbers());
        Assert.Equal((true, true, true, true), Hud());
        // The calibration's controls are views of the options pages' own, which show what was chosen.
        var bridge = OptionsMenuToManager.Required;
        var page = Obj.FindFirst<HUDOptions>(includeInactive: true)!;
        Assert.Equal((100f, 60f, 100f, 50f), (bridge.masterVolume!.Value, bridge.musicVolume!.Value, bridge.screenShakeSlider!.Value, bridge.mouseSensitivitySlider!.Value));
        Assert.Equal((true, true, true, true), (page.styleMeter!.IsOn, page.styleInfo!.IsOn, page.weaponIcon!.IsOn, page.armIcon!.IsOn));
        // Stored by the options' handlers, so applied as they were stored.
        Assert.Equal((1f, 50f), (AudioListener.Volume, OptionsManager.Required.mouseSensitivity));
        var classic = Obj.FindAll<HudController>(includeInactive: true).First(h => !h.altHud);
        Assert.NotEqual(HudController.HiddenDepth, classic.styleMeter!.Transform.LocalPosition.Z);
        AudioMixerController.Required.allSound!.GetFloat(AudioMixerController.VolumeParameter, out var all);
        AudioMixerController.Required.musicSound!.GetFloat(AudioMixerController.VolumeParameter, out var music);
        Assert.Equal((0f, MathF.Round(20f * MathF.Log10(0.6f), 2)), (MathF.Round(all, 2), MathF.Round(music, 2)));
        Assert.True(GameProgressSaver.GetIntro());
        Assert.False(intro.inMenu || OptionsManager.Required.inIntro);
    }

    [Fact]
    public void A_player_who_chose_before_the_intro_was_ever_shown_keeps_every_choice_but_the_volumes_which_start_silent_and_are_offered_anew()
    {
        Prefs.SetFloat(ConfigProperties.AllVolume, 0.3f);
        Prefs.SetFloat(ConfigProperties.MusicVolume, 0.2f);
        Prefs.SetFloat(ConfigProperties.ScreenShake, 0.4f);
        Prefs.SetFloatLocal(ConfigProperties.Local.MouseSensitivity, 70f);
        Prefs.SetBool(ConfigProperties.StyleMeter, false);
        Prefs.SetBool(ConfigProperties.StyleInfo, true);
        game.Restart().Run(0.5f);

        var intro = ConfirmEverything();

        Assert.Equal((1f, 0.6f, 0.4f, 70f), Numbers());
        // What was never chosen is offered; what was chosen stays, even when it was "off".
        Assert.Equal((false, true, true, true), Hud());
    }

    [Fact]
    public void A_volume_set_with_the_mouse_in_the_calibration_is_the_options_pages_choice_and_stays_silent_until_the_end()
    {
        var intro = Obj.FindFirst<IntroTextController>()!;
        var window = game.Find<CalibrationWindow>(StoryScreens.SoundWindowName);
        RunUntil(() => window.GameObject.ActiveInHierarchy, 20f, "the sound window shows");
        game.ClickOn(intro.musicSlider!).Run(0.1f);
        var chosen = intro.musicSlider!.Value;
        Assert.InRange(chosen, 20f, 80f);
        Assert.NotEqual(60f, chosen);
        Assert.Equal((chosen, chosen / 100f), (OptionsMenuToManager.Required.musicVolume!.Value, Prefs.GetFloat(ConfigProperties.MusicVolume)));
        Assert.True(AudioMixerController.Required.musicSound!.GetFloat(AudioMixerController.VolumeParameter, out var music) && music <= -79f, $"music at {music} dB");
    }

    [Fact]
    public void The_boot_text_counts_the_machines_own_cores()
    {
        var page = game.Find<Label>("First page");
        // Typed on to the next line, the count has its colours in place of the operators.
        RunUntil(() => page.text.Contains("AUDIO") && !page.text.Contains('^'), 20f, "the boot text types its core count");
        var cores = Environment.ProcessorCount;
        Assert.True(System.Text.RegularExpressions.Regex.IsMatch(page.text, $@"CORES (<[^>]*>)?\s*{cores} OF {cores}\b"), page.text);
    }

    [Fact]
    public void A_hint_names_the_key_the_player_has_bound_to_its_move()
    {
        Prefs.SetInt(ConfigProperties.BindPrefix + "Jump", (int)LegacyKeyCode.J);
        game.Restart();
        Assert.Null(new Autopilot(game).PassBootText(60f));
        // The wall hall's hint lies across the room, short of the wall.
        game.PlacePlayer(Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 2f, 34f)).Run(0.3f);
        Assert.Equal("A wall in the way: jump it with J.", HudMessageReceiver.Instance!.text!.text);
    }

    [Theory]
    [InlineData(2f, 34f, "A wall in the way", Key.Space)]
    [InlineData(2f, 80f, "Too low to walk under", Key.LeftCtrl)]
    [InlineData(10f, 146f, "Too far to jump", Key.LeftShift)]
    [InlineData(10f, 263f, "Shoot with", Key.None)]
    public void A_hint_goes_as_soon_as_the_player_makes_its_move(float y, float z, string hint, Key key)
    {
        Assert.Null(new Autopilot(game).PassBootText(60f));
        game.PlacePlayer(Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, y, z)).Run(0.3f);
        var text = HudMessageReceiver.Instance!.text!;
        Assert.StartsWith(hint, text.text);
        Assert.True(text.Enabled, "the hint never showed");
        // Standing still in its volume, the hint stays up until the move is made.
        game.Run(1f);
        Assert.True(text.Enabled, "the hint went before its move was made");
        if (key == Key.None) game.Click(MouseButton.Left);
        else game.Press(key);
        game.Run(0.1f);
        Assert.False(text.Enabled, "the hint stayed up after its move");
    }

    [Fact]
    public void Each_step_onto_the_gap_halls_near_platform_fills_the_stamina_that_dashes_spent()
    {
        Assert.Null(new Autopilot(game).PassBootText(60f));
        var body = game.Player;
        var floor = Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 2f, 158f);
        var takeOff = Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 10f, 146f);
        void DashAll()
        {
            for (var i = 0; i < 3; i++) game.Press(Key.LeftShift).Run(0.35f);
        }

        // Fallen short onto the floor: three dashes leave little, and the floor gives none back at once.
        game.PlacePlayer(floor).Run(0.5f);
        DashAll();
        Assert.True(body.boostCharge < NewMovement.MaxStamina - 100f, $"the dashes left {body.boostCharge}");
        for (var round = 0; round < 2; round++)
        {
            game.PlacePlayer(takeOff).Run(0.1f);
            Assert.Equal(NewMovement.MaxStamina, body.boostCharge);
            // Dashes on the platform are not given back while the player stays on it.
            DashAll();
            Assert.True(body.boostCharge < NewMovement.MaxStamina - 100f, $"round {round}: the platform gave back {body.boostCharge}");
            game.PlacePlayer(floor).Run(0.1f);
        }
    }

    [Fact]
    public void Every_move_has_a_hint_and_every_hint_but_the_farewell_names_a_bound_key()
    {
        game.Run(0.5f);
        var inputs = InputManager.Required.Inputs;
        var hints = Obj.FindAll<HudMessage>(includeInactive: true).Where(h => h.GameObject.name == "Hint").ToList();
        var unnamed = hints.Where(h => !inputs.ContainsKey(h.input)).Select(h => h.message).ToList();
        Assert.Equal(["That is every move. Drop into the pit to begin."], unnamed);
        // Walking, jumping, sliding (and slamming), dashing, punching, shooting and switching both ways.
        Assert.Subset(hints.Select(h => h.input).ToHashSet(), new HashSet<string> { "W", "Jump", "Slide", "Dodge", "Punch", "Fire1", "Slot1", "Slot2" });
    }

    [Fact]
    public void Its_halls_are_played_through_by_their_moves_to_the_pit_which_marks_it_beaten_and_opens_the_main_menu()
    {
        var pilot = new Autopilot(game);

        Assert.Null(pilot.Drive(maxSeconds: 5f * 60f));
        game.Run(1f);

        Assert.Equal(SceneNames.MainMenu, game.World.Scenes.Active.Name);
        Assert.True(GameProgressSaver.GetTutorial());
        Assert.Equal(0, pilot.Deaths);
        // The training grades nothing: no rank record, no level reached.
        Assert.Null(GameProgressSaver.GetRank(0, returnNull: true));
        Assert.Equal(1, GameProgressSaver.GetProgress(0));
        // The revolver it hands out is the player's for good; the shotgun was only lent.
        Assert.Equal((1, 0), (GameProgressSaver.CheckGear("rev0"), GameProgressSaver.CheckGear("sho0")));
    }
}
