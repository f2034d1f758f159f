/*
 * Reads stored preferences, checks the numeric ones against a table of ranges, and passes them to
 * the menu's controls and to the live objects that use them. Start reaches it through
 * LoadSettingsFromPrefs, which works down the options and hands volume, resolution and field of
 * view to helpers. Most controls are set with notification, so their handlers run during the load;
 * the dropdowns are set silently, and the sensitivity slider is set under a guard flag. The
 * controller, the frame rate dropdown and the resolution dropdown must exist before anything is
 * loaded, while other controls may be missing.
 */
namespace Morvantic;

// Filling the controls from the store when the scene starts. A stored number outside what its option can
// be (a hand-edited or damaged file) reads as the option's default, and its handler then stores that.
public sealed partial class OptionsMenuToManager
{
    /// <summary>What each numeric option may be, in stored units, with the value a new install reads.</summary>
    public static class Ranges
    {
        /// <summary>
        /// Both ends are allowed, so 0 to 7 gives eight dropdown positions.
        /// </summary>
        public static readonly (int min, int max, int fallback) FrameRate = (0, 7, PerformanceSettings.DefaultFrameRateSetting);
        public static readonly (int min, int max, int fallback) WeaponHold = (0, 2, 0);
        public static readonly (float min, float max, float fallback) Sensitivity = (0f, 100f, 50f);
        public static readonly (float min, float max, float fallback) FieldOfView = (60f, 150f, 105f);
        /// <summary>
        /// Shared by options stored as a fraction; a caller that needs a fallback other than 0
        /// swaps it in using a with expression.
        /// </summary>
        public static readonly (float min, float max, float fallback) Unit = (0f, 1f, 0f);
        public static readonly (float min, float max, float fallback) SimplifiedDistance = (0f, 100f, 0f);
        public static readonly (int min, int max, int fallback) OutlineThickness = (1, 5, 1);
        public static readonly (float min, float max, float fallback) MaxGore = (0f, 6000f, 300f);
    }

    public void LoadSettingsFromPrefs()
    {
        // Start has already done this, but the method is public and can run alone; a repeat
        // returns early once the controller holds this panel.
        SetPauseMenu();
        // LoadResolutions relies on this check, since it uses the resolution dropdown without
        // testing it again.
        if (!Controller.Exists() || !framerateLimiter.Exists() || !resolutionDropdown.Exists()) return;
        var controller = Controller!;
        var prefs = Prefs;

        var frameRate = StoredLocal(ConfigProperties.Local.FrameRateLimit, Ranges.FrameRate);
        framerateLimiter.SetValueWithoutNotify(frameRate);
        // The dropdown was set silently, so the handler is called by hand to put the limit into
        // effect.
        FrameRateLimiter(frameRate);

        var simple = prefs.GetBoolLocal(ConfigProperties.Local.SimpleExplosions);
        SetToggle(simplerExplosions, simple);
        // Called directly as well, so the setting takes effect even in a scene that lacks the
        // toggle.
        ApplySimpleExplosions(simple);
        SetToggle(fullScreen, prefs.GetBoolLocal(ConfigProperties.Local.Fullscreen));
        SetToggle(simplerFire, prefs.GetBoolLocal(ConfigProperties.Local.SimpleFire));
        SetToggle(simplerSpawns, prefs.GetBoolLocal(ConfigProperties.Local.SimpleSpawns));
        SetToggle(noEnviroParts, prefs.GetBoolLocal(ConfigProperties.Local.DisableEnvironmentParticles));

        // The shared value is assigned before the toggle is touched, because SetToggle does
        // nothing when the control is missing.
        simpleNailPhysics = prefs.GetBoolLocal(ConfigProperties.Local.SimpleNailPhysics);
        SetToggle(simpleNailPhysicsToggle, simpleNailPhysics);
        vudavEnabled = prefs.GetBoolLocal(ConfigProperties.Local.VudavEnabled, true);
        SetToggle(vudavAndGore, vudavEnabled);
        SetToggle(freezeGore, prefs.GetBoolLocal(ConfigProperties.Local.FreezeGore));

        controller.simplifyEnemies = prefs.GetBool(ConfigProperties.SimplifyEnemies);
        SetToggle(simplifyEnemies, controller.simplifyEnemies);
        if (simplifiedDistanceGroup.Exists()) simplifiedDistanceGroup.SetActive(controller.simplifyEnemies);
        controller.outlinesOnly = prefs.GetBool(ConfigProperties.EnemyOutlinesOnly);
        SetToggle(outlinesOnly, controller.outlinesOnly);
        controller.simplifiedDistance = Stored(ConfigProperties.SimplifyEnemiesDistance, Ranges.SimplifiedDistance);
        SetSlider(simplifiedDistanceSlider, controller.simplifiedDistance);
        SetSlider(outlineThickness, StoredInt(ConfigProperties.OutlineThickness, Ranges.OutlineThickness));

        controller.mouseSensitivity = StoredLocalFloat(ConfigProperties.Local.MouseSensitivity, Ranges.Sensitivity);
        if (mouseSensitivitySlider.Exists())
        {
            // The flag must cover only this assignment: left set, it would keep the player's own
            // later changes from being stored. The controller has already been given the value
            // above.
            ignoreSensitivitySliderChange = true;
            mouseSensitivitySlider.Value = controller.mouseSensitivity;
            ignoreSensitivitySliderChange = false;
        }

        SetToggle(reverseMouseX, prefs.GetBool(ConfigProperties.MouseReverseX));
        SetToggle(reverseMouseY, prefs.GetBool(ConfigProperties.MouseReverseY));
        SetSlider(screenShakeSlider, Stored(ConfigProperties.ScreenShake, Ranges.Unit) * Percent);
        SetToggle(cameraTilt, prefs.GetBool(ConfigProperties.CameraTilt));
        ResolveCamera()?.RefreshControlPrefs();

        SetToggle(discordIntegration, prefs.GetBool(ConfigProperties.DiscordIntegration));
        SetToggle(levelLeaderboards, prefs.GetBool(ConfigProperties.LevelLeaderboards));
        SetToggle(seasonalEvents, prefs.GetBool(ConfigProperties.SeasonalEvents));
        SetToggle(restartWarning, prefs.GetBool(ConfigProperties.PauseMenuConfirmationDialogs));

        // The store holds a fraction, while the controller and the slider both hold it multiplied
        // by Percent. Only the fallback of Unit is replaced, so the limits stay 0 and 1.
        controller.bloodstainChance = StoredLocalFloat(ConfigProperties.Local.VudavStainChance, Ranges.Unit with { fallback = 0.5f }) * Percent;
        SetSlider(bloodstainChanceSlider, controller.bloodstainChance);
        controller.maxGore = StoredLocalFloat(ConfigProperties.Local.MaxGore, Ranges.MaxGore);
        // Here the controller keeps the stored amount and only the slider works in the smaller
        // unit, so the two must not be swapped.
        SetSlider(maxGoreSlider, controller.maxGore / Percent);

        var subtitlesOn = prefs.GetBool(ConfigProperties.SubtitlesEnabled);
        SetToggle(subtitles, subtitlesOn);
        if (SubtitleController.Instance is { } captions && captions.Exists()) captions.subtitlesEnabled = subtitlesOn;

        LoadVolumes();
        LoadResolutions();
        weaponPosDropdown?.SetValueWithoutNotify(StoredInt(ConfigProperties.WeaponHoldPosition, Ranges.WeaponHold));
        SetToggle(variationMemory, prefs.GetBool(ConfigProperties.VariationMemory));
        LoadFieldOfView();
    }

    void LoadVolumes()
    {
        var all = Stored(ConfigProperties.AllVolume, Ranges.Unit with { fallback = 1f });
        var music = Stored(ConfigProperties.MusicVolume, Ranges.Unit with { fallback = 0.6f });
        SetSlider(masterVolume, all * Percent);
        SetSlider(musicVolume, music * Percent);
        // Before the intro has been seen, its screens hold the volume themselves.
        if (!GameProgressSaver.GetIntro()) return;
        // The sliders are already filled by now, so leaving early above affects only what is
        // heard; the listener and mixer take the fraction, not the slider's number.
        AudioListener.Volume = all;
        if (AudioMixerController.Instance is { } mixers && mixers.Exists()) mixers.SetMusicVolume(music);
    }

    /// <summary>One entry for each size the display offers; the first refresh rate listed for a size is the one kept.</summary>
    void LoadResolutions()
    {
        // Both lists are cleared and filled together so that a dropdown index finds its size in
        // availableResolutions. The resolutions list keeps the repeated sizes, so that index does
        // not fit it.
        availableResolutions.Clear();
        options.Clear();
        resolutionDropdown!.options.Clear();
        resolutions = Screen.Resolutions;
        var selected = 0;
        foreach (var size in resolutions)
        {
            var label = size.width + " x " + size.height;
            if (options.Contains(label)) continue;
            // Read before the entry is added, when the count equals its coming index. With 1920 x
            // 1080 listed at two refresh rates and then 2560 x 1440, the second size gets index 1.
            // If no size matches the screen, the first entry stays selected.
            if (size.width == Screen.Width && size.height == Screen.Height) selected = options.Count;
            options.Add(label);
            availableResolutions.Add(size);
        }
        resolutionDropdown.options.AddRange(options);
        resolutionDropdown.SetValueWithoutNotify(selected);
        resolutionDropdown.Show();
    }

    void LoadFieldOfView()
    {
        var fov = Stored(ConfigProperties.FieldOfView, Ranges.FieldOfView);
        SetSlider(fovSlider, fov);
        ResolveBody();
        // Must precede the use of mainCam, which this call fills in from the camera controller
        // when it is unset. Without a camera only the slider is set.
        if (ResolveCamera() is not { } camera) return;
        camera.defaultFov = fov;
        if (mainCam.Exists()) mainCam.fieldOfView = fov;
    }

    // A control's value is set with its notification, so its handler stores the value read, or the fallback.
    static void SetToggle(Toggle? toggle, bool on)
    {
        if (toggle.Exists()) toggle.IsOn = on;
    }

    static void SetSlider(Slider? slider, float value)
    {
        if (slider.Exists()) slider.Value = value;
    }

    /// <summary>
    /// A value outside the limits is replaced, not clamped: a field of view of 200 becomes 105, not
    /// 150, while 60 and 150 themselves are kept. NaN and the infinities also give the fallback.
    /// </summary>
    static float InRange(float value, (float min, float max, float fallback) range) =>
        float.IsFinite(value) && value >= range.min && value <= range.max ? value : range.fallback;

    static int InRange(int value, (int min, int max, int fallback) range) => value >= range.min && value <= range.max ? value : range.fallback;

    /// <summary>
    /// The fallback serves twice, as the default handed to the store and as the replacement for a
    /// number out of range.
    /// </summary>
    static float Stored(string key, (float min, float max, float fallback) range) => InRange(Prefs.GetFloat(key, range.fallback), range);

    /// <summary>
    /// Keys under ConfigProperties.Local go through the Local readers and the others through the
    /// plain ones; a new option has to keep key and reader matched.
    /// </summary>
    static float StoredLocalFloat(string key, (float min, float max, float fallback) range) => InRange(Prefs.GetFloatLocal(key, range.fallback), range);

    static int StoredInt(string key, (int min, int max, int fallback) range) => InRange(Prefs.GetInt(key, range.fallback), range);

    static int StoredLocal(string key, (int min, int max, int fallback) range) => InRange(Prefs.GetIntLocal(key, range.fallback), range);
}
