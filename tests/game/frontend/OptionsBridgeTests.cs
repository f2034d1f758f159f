/*
 * Follows each option from its widget to the stored preference and on to the object it drives, in
 * a real level. A test sets a widget, or writes a preference directly, and then compares the
 * three. Preferences outlive Restart while the scene's objects are built anew, so checking again
 * after a restart shows that a value is really stored and read back. The static properties look
 * the managers up on each use for that reason. Display settings are static and are put back by the
 * tests that touch them.
 */
namespace Morvantic.Tests;

/// <summary>The options bridge in a level: what a fresh install shows, each control's key and effect, and a restart.</summary>
public sealed class OptionsBridgeTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    /// <summary>
    /// Full screen is static state that one of the controls switches on, so it is cleared after the
    /// game ends and does not reach the next test.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        Screen.fullScreen = false;
    }

    /// <summary>
    /// Looked up on each use. A reference kept across Restart would point at the bridge of the
    /// scene that was left.
    /// </summary>
    static OptionsMenuToManager Bridge => OptionsMenuToManager.Required;

    static OptionsManager Options => OptionsManager.Required;

    static PrefsManager Prefs => PrefsManager.Required;

    [Fact]
    public void A_fresh_install_shows_the_documented_defaults_and_applies_them()
    {
        game.Run(0.2f);
        var b = Bridge;
        Assert.Equal((true, true, true, true, true), (b.simplerExplosions!.IsOn, b.simplerFire!.IsOn, b.freezeGore!.IsOn, b.vudavAndGore!.IsOn, b.simplifyEnemies!.IsOn));
        // The gore slider counts in hundreds: 3 on the slider is the 300 that the options manager
        // holds below.
        Assert.Equal((50f, 3f, 50f, 105f, 100f, 60f, 0f), (b.bloodstainChanceSlider!.Value, b.maxGoreSlider!.Value, b.mouseSensitivitySlider!.Value, b.fovSlider!.Value,
            b.masterVolume!.Value, b.musicVolume!.Value, b.screenShakeSlider!.Value));
        // A position in the list of limits and not a rate; the test of values outside their range
        // shows that 5 stands for 144 frames per second.
        Assert.Equal(5, b.framerateLimiter!.Value);
        Assert.Equal((50f, 300f, 50f), (Options.mouseSensitivity, Options.maxGore, Options.bloodstainChance));
        Assert.True(OptionsMenuToManager.vudavEnabled);
        Assert.True(Physics.GetIgnoreLayerCollision(Layers.Debris, Layers.Gib));
        Assert.Equal(105f, Camera.Main!.fieldOfView);
    }

    /// <summary>
    /// Each name is a case label in both Change and Applied. Neither switch has a default branch,
    /// so a new control needs its name here and a case in each of the two.
    /// </summary>
    public static TheoryData<string> Controls => new() { "sensitivity", "fov", "shake", "master", "music", "gore", "stain", "blood", "simplify", "explosions", "hold", "nails",
        "reverse", "tilt", "memory", "subtitles", "fullscreen", "outlines", "distance", "thickness", "fire", "spawns", "freeze", "asks", "boards" };

    /// <summary>
    /// No frame runs between Change and the first Applied, so the effect must come from the
    /// widget's own change handler. The second Applied, after the restart, must find the same state
    /// rebuilt from the stored values.
    /// </summary>
    [Theory]
    [MemberData(nameof(Controls))]
    public void Each_control_stores_its_key_applies_it_at_once_and_the_choice_survives_a_restart(string control)
    {
        game.Run(0.2f);
        Change(control);
        Applied(control);
        game.Restart().Run(0.2f);
        Applied(control);
    }

    /// <summary>
    /// Sets the widget itself and not the preference, so the bridge's handlers do the storing. The
    /// values differ from the defaults, such as 80 against a sensitivity of 50, since setting an
    /// equal value would prove nothing.
    /// </summary>
    static void Change(string control)
    {
        var b = Bridge;
        switch (control)
        {
            case "sensitivity": b.mouseSensitivitySlider!.Value = 80f; break;
            case "fov": b.fovSlider!.Value = 120f; break;
            case "shake": b.screenShakeSlider!.Value = 40f; break;
            case "master": b.masterVolume!.Value = 30f; break;
            case "music": b.musicVolume!.Value = 20f; break;
            case "gore": b.maxGoreSlider!.Value = 12f; break;
            case "stain": b.bloodstainChanceSlider!.Value = 20f; break;
            case "blood": b.vudavAndGore!.IsOn = false; break;
            case "simplify": b.simplifyEnemies!.IsOn = false; break;
            case "explosions": b.simplerExplosions!.IsOn = false; break;
            case "hold": b.weaponPosDropdown!.Value = 2; break;
            case "nails": b.simpleNailPhysicsToggle!.IsOn = true; break;
            case "reverse": b.reverseMouseX!.IsOn = true; b.reverseMouseY!.IsOn = true; break;
            case "tilt": b.cameraTilt!.IsOn = true; break;
            case "memory": b.variationMemory!.IsOn = true; break;
            case "subtitles": Open(b.subtitles!); b.subtitles!.IsOn = true; break;
            case "fullscreen": b.fullScreen!.IsOn = true; break;
            case "outlines": b.outlinesOnly!.IsOn = true; break;
            case "distance": b.simplifiedDistanceSlider!.Value = 30f; break;
            case "thickness": b.outlineThickness!.Value = 3f; break;
            case "fire": b.simplerFire!.IsOn = false; break;
            case "spawns": b.simplerSpawns!.IsOn = true; break;
            case "freeze": b.freezeGore!.IsOn = false; break;
            case "asks": b.restartWarning!.IsOn = true; break;
            case "boards": b.levelLeaderboards!.IsOn = true; b.seasonalEvents!.IsOn = true; b.discordIntegration!.IsOn = true; break;
        }
    }

    /// <summary>Opens the page that holds a control, as a player does before using it; the switch that hears itself wakes then.</summary>
    static void Open(Component control)
    {
        // A widget is awake when it and its ancestors are active, so the walk switches on each
        // object from the control up to the root, where Parent is null.
        for (var at = control.Transform; at is not null; at = at.Parent) at.GameObject.SetActive(true);
    }

    /// <summary>The stored value, the control that shows it and what it drives.</summary>
    static void Applied(string control)
    {
        // Fetched again here because Applied also runs after a restart, with a new bridge.
        var b = Bridge;
        switch (control)
        {
            case "sensitivity":
                Assert.Equal((80f, 80f, 80f), (Prefs.GetFloatLocal(ConfigProperties.Local.MouseSensitivity), b.mouseSensitivitySlider!.Value, Options.mouseSensitivity));
                break;
            // The camera controller keeps a default view angle of its own, which must follow along
            // with the angle the camera has at the moment.
            case "fov":
                Assert.Equal((120f, 120f, 120f), (Prefs.GetFloat(ConfigProperties.FieldOfView), Camera.Main!.fieldOfView, CameraController.Instance!.defaultFov));
                break;
            // Shake and the volumes are stored as fractions of their percentage sliders: 40
            // becomes 0.4, and is turned back into 40 for the slider after the restart.
            case "shake":
                Assert.Equal((0.4f, 40f), (Prefs.GetFloat(ConfigProperties.ScreenShake), b.screenShakeSlider!.Value));
                break;
            case "master":
                Assert.Equal((0.3f, 30f), (Prefs.GetFloat(ConfigProperties.AllVolume), b.masterVolume!.Value));
                break;
            case "music":
                Assert.Equal((0.2f, 20f), (Prefs.GetFloat(ConfigProperties.MusicVolume), b.musicVolume!.Value));
                // The mixer takes the fraction, not the slider's 20, and is compared to three
                // decimals.
                Assert.Equal(0.2f, AudioMixerController.Instance!.optionsMusicVolume, 3);
                break;
            // Here the stored value is larger than the slider's: 12 is stored as 1200, and the
            // gore zones already in the level must take the new limit too.
            case "gore":
                Assert.Equal((1200f, 1200f), (Prefs.GetFloatLocal(ConfigProperties.Local.MaxGore), Options.maxGore));
                Assert.All(Obj.FindAll<GoreZone>(), zone => Assert.Equal(1200f, zone.maxGore));
                break;
            // Stored as the fraction 0.2, while the options manager holds the percentage 20. Both
            // are compared with a tolerance, as the conversion may not be exact in floating point.
            case "stain":
                Assert.Equal(0.2f, Prefs.GetFloatLocal(ConfigProperties.Local.VudavStainChance), 4);
                Assert.Equal(20f, Options.bloodstainChance, 3);
                break;
            case "blood":
                Assert.Equal((false, false), (Prefs.GetBoolLocal(ConfigProperties.Local.VudavEnabled), OptionsMenuToManager.vudavEnabled));
                break;
            // Switching simplification off also hides the group that holds the distance setting,
            // which has a meaning just while it is on.
            case "simplify":
                Assert.Equal((false, false, false), (Prefs.GetBool(ConfigProperties.SimplifyEnemies), Options.simplifyEnemies, b.simplifiedDistanceGroup!.ActiveSelf));
                break;
            // With simple explosions off the two layers must no longer ignore each other, so
            // debris collides with that layer again.
            case "explosions":
                Assert.False(Prefs.GetBoolLocal(ConfigProperties.Local.SimpleExplosions));
                Assert.False(Physics.GetIgnoreLayerCollision(Layers.Debris, Layers.NonSolid));
                break;
            case "hold":
                Assert.Equal((2, 2), (Prefs.GetInt(ConfigProperties.WeaponHoldPosition), b.weaponPosDropdown!.Value));
                // The classic HUD's gun panel turns to the side the weapons are held on at once.
                Assert.Equal(180f, Obj.FindFirst<HUDPos>()!.Transform.LocalEulerAngles.Y, 1);
                break;
            // The switch reaches the nails through a static flag and shows in the collision mode
            // they report.
            case "nails":
                Assert.Equal((true, true), (Prefs.GetBoolLocal(ConfigProperties.Local.SimpleNailPhysics), OptionsMenuToManager.simpleNailPhysics));
                Assert.Equal(CollisionDetectionMode.Discrete, Nail.HeldCollisionMode);
                break;
            case "reverse":
                Assert.Equal((true, true, true, true), (Prefs.GetBool(ConfigProperties.MouseReverseX), Prefs.GetBool(ConfigProperties.MouseReverseY),
                    CameraController.Instance!.reverseX, CameraController.Instance.reverseY));
                break;
            case "tilt":
                Assert.Equal((true, true), (Prefs.GetBool(ConfigProperties.CameraTilt), CameraController.Instance!.tilt));
                break;
            case "memory":
                Assert.True(Prefs.GetBool(ConfigProperties.VariationMemory) && b.variationMemory!.IsOn);
                // A level may have no gun control. The stored value and the switch are checked
                // regardless, the weapon side just where one exists.
                if (GunControl.Instance is { } guns) Assert.True(guns.variationMemory);
                break;
            case "subtitles":
                Assert.True(Prefs.GetBool(ConfigProperties.SubtitlesEnabled) && b.subtitles!.IsOn);
                // As with the weapons, the captions are checked if the scene has a subtitle
                // controller.
                if (SubtitleController.Instance is { } captions) Assert.True(captions.subtitlesEnabled);
                break;
            case "fullscreen":
                Assert.Equal((true, true), (Prefs.GetBoolLocal(ConfigProperties.Local.Fullscreen), b.fullScreen!.IsOn));
                break;
            case "outlines":
                Assert.Equal((true, true), (Prefs.GetBool(ConfigProperties.EnemyOutlinesOnly), Options.outlinesOnly));
                break;
            case "distance":
                Assert.Equal((30f, 30f), (Prefs.GetFloat(ConfigProperties.SimplifyEnemiesDistance), Options.simplifiedDistance));
                break;
            // Stored as a whole number although the slider works in floats, so the two halves of
            // the comparison differ in type.
            case "thickness":
                Assert.Equal((3, 3f), (Prefs.GetInt(ConfigProperties.OutlineThickness), b.outlineThickness!.Value));
                break;
            case "fire":
                // One negated "or" demands that both the stored value and the switch are off.
                Assert.False(Prefs.GetBoolLocal(ConfigProperties.Local.SimpleFire) || b.simplerFire!.IsOn);
                break;
            case "spawns":
                Assert.True(Prefs.GetBoolLocal(ConfigProperties.Local.SimpleSpawns) && b.simplerSpawns!.IsOn);
                break;
            case "freeze":
                Assert.False(Prefs.GetBoolLocal(ConfigProperties.Local.FreezeGore) || b.freezeGore!.IsOn);
                break;
            case "asks":
                Assert.True(Prefs.GetBool(ConfigProperties.PauseMenuConfirmationDialogs) && b.restartWarning!.IsOn);
                break;
            // Three switches share this case; they are set together in Change and checked here in
            // the store and on the page.
            case "boards":
                Assert.True(Prefs.GetBool(ConfigProperties.LevelLeaderboards) && Prefs.GetBool(ConfigProperties.SeasonalEvents) && Prefs.GetBool(ConfigProperties.DiscordIntegration));
                Assert.True(b.levelLeaderboards!.IsOn && b.seasonalEvents!.IsOn && b.discordIntegration!.IsOn);
                break;
        }
    }

    static NewMovement Player => NewMovement.Instance!;

    /// <summary>
    /// Writes the bad values straight into the store, past the sliders and their limits, and
    /// restarts so that they are read as a start finds them. Each must give way to its default,
    /// both on the widget and in what it drives.
    /// </summary>
    [Fact]
    public void Stored_values_outside_their_range_read_as_the_defaults()
    {
        Prefs.SetIntLocal(ConfigProperties.Local.FrameRateLimit, 42);
        Prefs.SetFloat(ConfigProperties.FieldOfView, 900f);
        Prefs.SetFloatLocal(ConfigProperties.Local.MouseSensitivity, -20f);
        Prefs.SetInt(ConfigProperties.WeaponHoldPosition, 9);
        // Volume is stored as a fraction, so 7 would mean 700 percent.
        Prefs.SetFloat(ConfigProperties.AllVolume, 7f);
        // NaN makes each ordered comparison false, so a check for "below the minimum or above the
        // maximum" alone would let it through.
        Prefs.SetFloatLocal(ConfigProperties.Local.MaxGore, float.NaN);
        game.Restart().Run(0.2f);
        var b = Bridge;
        Assert.Equal((5, 0), (b.framerateLimiter!.Value, b.weaponPosDropdown!.Value));
        Assert.Equal((105f, 50f, 100f, 3f), (b.fovSlider!.Value, b.mouseSensitivitySlider!.Value, b.masterVolume!.Value, b.maxGoreSlider!.Value));
        Assert.Equal((105f, 50f, 300f), (Camera.Main!.fieldOfView, Options.mouseSensitivity, Options.maxGore));
        // The rejected 42 falls back to position 5 in the list, which sets a target of 144.
        Assert.Equal(144, Screen.targetFrameRate);
    }

    [Fact]
    public void Weapons_held_in_the_middle_with_the_classic_hud_turn_the_old_jump_sound_on()
    {
        game.Run(0.2f);
        // The HUD type is stored first, because the jump sound is worked out when the weapon
        // position changes and depends on both. Moving the position back to 0 turns it off
        // although the HUD type stays the same.
        Prefs.SetInt(ConfigProperties.HudType, 2);
        Bridge.weaponPosDropdown!.Value = 1;
        Assert.True(Player.quakeJump);
        Bridge.weaponPosDropdown.Value = 0;
        Assert.False(Player.quakeJump);
    }

    [Fact]
    public void The_sensitivity_slider_moved_by_the_console_is_not_stored_again()
    {
        game.Run(0.2f);
        Bridge.MouseSensitivity(70f);
        // 12 serves as a marker that differs from the slider's 70. If moving the slider stored its
        // value again, the marker would be overwritten.
        Prefs.SetFloatLocal(ConfigProperties.Local.MouseSensitivity, 12f);
        Bridge.UpdateSensitivitySlider(70f);
        Assert.Equal((70f, 12f), (Bridge.mouseSensitivitySlider!.Value, Prefs.GetFloatLocal(ConfigProperties.Local.MouseSensitivity)));
    }

    [Fact]
    public void A_display_listing_a_size_at_several_rates_offers_it_once_at_its_first_rate()
    {
        // Three entries with two distinct sizes: 1920 x 1080 is listed first at 144 and again at
        // 60, so the list must shrink to two lines and keep 144.
        Screen.ReportResolutions([new(1920, 1080, 144f), new(1920, 1080, 60f), new(1280, 720, 60f)]);
        // The present size is the second line of the shortened list, which is why the dropdown
        // must start at 1.
        Screen.Resize(1280, 720);
        try
        {
            // The restart makes the bridge build its list from the sizes reported above.
            game.Restart().Run(0.2f);
            var b = Bridge;
            Assert.Equal(["1920 x 1080", "1280 x 720"], b.resolutionDropdown!.options);
            Assert.Equal(1, b.resolutionDropdown.Value);
            b.resolutionDropdown.Value = 0;
            Assert.Equal(144f, b.availableResolutions[0].refreshRate);
            Assert.Equal((1920, 1080), (Prefs.GetIntLocal(ConfigProperties.Local.ResolutionWidth), Prefs.GetIntLocal(ConfigProperties.Local.ResolutionHeight)));
        }
        finally
        {
            // The reported sizes are static, so they are cleared even when an assertion has
            // failed.
            Screen.ReportResolutions([]);
        }
    }

    /// <summary>
    /// Without confirmations the click leads straight to the main menu. With them the level stays
    /// active behind the question, and confirming is what leaves it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_confirmations_on_quitting_waits_for_the_question_to_be_answered(bool ask)
    {
        game.Run(0.2f);
        // Set on the bridge before the menu opens, so the choice is in force when quit is clicked.
        Bridge.restartWarning!.IsOn = ask;
        game.Press(Key.Escape).Run(0.05f);
        game.ClickOn(game.Button("QUIT MISSION")).Run(0.2f);
        Assert.Equal(ask ? ProvingGrounds.SceneName : SceneNames.MainMenu, World.Current!.Scenes.Active.Name);
        if (!ask) return;
        Assert.True(Bridge.quitDialog!.GameObject.ActiveSelf);
        game.ClickOn(game.Button(DialogScreen.ConfirmName)).Run(0.2f);
        Assert.Equal(SceneNames.MainMenu, World.Current.Scenes.Active.Name);
    }
}
