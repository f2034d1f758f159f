namespace Morvantic.Content;

/// <summary>
/// The screens of the story's flow: the title that comes up with the first weapon, the intermission's
/// typewriter over a black screen, the wall screen a cutscene plays on, and the prompt that offers the skip.
/// </summary>
public static class StoryScreens
{
    public const string TitleName = "Title";
    public const string GameTitle = "MORVANTIC";
    public const string IntermissionName = "Intermission";
    public const string SkipPromptName = "Skip prompt";
    const int SortOrder = 30;
    static readonly Vector2 CutsceneSize = new(960f, 540f);
    const float CutsceneUnitsPerPixel = 0.0095f;

    /// <summary>The title band's width over height once open, as a line when it starts, and how fast it opens, in ratio a second.</summary>
    public const float TitleBandRatio = 1920f / 320f;
    public const float TitleLineRatio = 1920f / 12f;
    public const float TitleOpeningSpeed = 400f;

    /// <summary>Seconds between the title's flashes while it stands.</summary>
    public const float TitleFlashEvery = 3f;

    /// <summary>The title over the whole view, hidden until the sequence shows it; sized to fit its band.</summary>
    public static Label Title(GameObject parent)
    {
        var canvas = ScreenKit.Canvas(parent, TitleName, SortOrder);
        var band = ScreenKit.Panel(canvas, "Band", new Vector2(0.5f, 0.5f), new Vector2(1920f, 320f), new Vector2(0f, 120f), ScreenTheme.Panel);
        var text = ScreenKit.Text(band.GameObject, "Text", GameTitle, ScreenTheme.TitleSize, new Vector2(0.5f, 0.5f), new Vector2(1700f, 260f), alignment: 0.5f, color: ScreenTheme.Edge);
        (text.bestFit, text.bestFitMinSize, text.bestFitMaxSize) = (true, ScreenTheme.TitleSize, ScreenTheme.TitleSize);
        // The band opens out of a thin line as it comes up, and the title lands on it with a white flash.
        var fitter = band.GameObject.AddComponent<AspectRatioFitter>();
        (fitter.aspectMode, fitter.aspectRatio) = (AspectMode.WidthControlsHeight, TitleLineRatio);
        var opening = band.GameObject.AddComponent<AspectRatioChanger>();
        (opening.arf, opening.targetRatio, opening.speed) = (fitter, TitleBandRatio, TitleOpeningSpeed);
        var flash = text.GameObject.AddComponent<FlashingText>();
        (flash.flashColor, flash.fadeTime, flash.delay) = (Color.White, 0.8f, TitleFlashEvery);
        ScreenKit.Text(band.GameObject, "Underline", "A FAST GAME ABOUT MACHINES AND BLOOD", ScreenTheme.BodySize, new Vector2(0.5f, 0f), new Vector2(1700f, 50f), new Vector2(0f, 14f), alignment: 0.5f, color: ScreenTheme.Dim);
        canvas.SetActive(false);
        return text;
    }

    /// <summary>The game state an intermission's screen holds the player with.</summary>
    public const string IntermissionState = "intermission";

    /// <summary>
    /// Holds the player's movement, weapons and view while <paramref name="screen"/> is up, through a game
    /// state of its own that lapses when the screen goes; the pause key keeps working.
    /// </summary>
    public static void HoldWhileShown(GameObject screen)
    {
        var hold = screen.AddComponent<AutoRegisterState>();
        (hold.stateKey, hold.playerInputLock, hold.cameraInputLock) = (IntermissionState, LockMode.Lock, LockMode.Lock);
    }

    public const string VeilName = "Black";
    static readonly Color IntermissionVeil = new(0f, 0f, 0f, 0.96f);

    /// <summary>Alpha a second: the veil is full in half a second.</summary>
    const float VeilFadeSpeed = 2f;

    /// <summary>The intermission: a typewriter text on black, read at the left third, with its key sound.</summary>
    public static IntermissionController Intermission(GameObject parent, string text, string preText = "")
    {
        var canvas = ScreenKit.Canvas(parent, IntermissionName, SortOrder);
        // The veil darkens over the hall as the screen opens, and the band behind the text deepens with it.
        var veil = ScreenKit.Fill(canvas, VeilName, IntermissionVeil);
        veil.raycastTarget = true;
        var fade = veil.GameObject.AddComponent<ImageFadeIn>();
        (fade.speed, fade.maxAlpha, fade.startAt0) = (VeilFadeSpeed, IntermissionVeil.a, true);
        var band = ScreenKit.Child(canvas, "Text band");
        band.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(1400f, 10000f));
        (band.AddComponent<Image>().raycastTarget, band.AddComponent<CopyColor>().target) = (false, veil);
        var label = ScreenKit.Text(canvas, "Text", text, ScreenTheme.BodySize, new Vector2(0.5f, 0.5f), new Vector2(1300f, 700f), alignment: 0f);
        (label.wrap, label.verticalAlignment, label.richText) = (true, 0f, true);
        var typer = label.GameObject.AddComponent<IntermissionController>();
        (typer.txt, typer.preText) = (label, preText);
        typer.aud = ScreenKit.Sound(label.GameObject, ScreenSounds.Clip(ScreenSounds.Key), volume: 0.6f);
        canvas.SetActive(false);
        return typer;
    }

    /// <summary>
    /// An intermission shown over a hall as it opens: the player held while <paramref name="text"/> is typed, its
    /// "}" switching <paramref name="end"/> on, and the screen gone once the text is read. It stands at a root of its
    /// own after the level's managers, so that its hold wakes after the state manager.
    /// </summary>
    public static IntermissionController ShowIntermission(string text, GameObject end)
    {
        var screens = GameObject.Template("Story screens");
        var typer = Intermission(screens, text);
        var screen = typer.Transform.Parent!.GameObject;
        HoldWhileShown(screen);
        typer.onTextEvent.toActivateObjects = [end];
        typer.onComplete.toDisActivateObjects = [screen];
        var placed = Obj.Instantiate(screens);
        var shown = placed.Transform.Find(IntermissionName)!.GameObject;
        shown.SetActive(true);
        return shown.GetComponentInChildren<IntermissionController>()!;
    }

    public const string BootName = "Boot text";

    /// <summary>
    /// The intro's boot text over black: a first-time page that calibrates the two volumes in a window, a
    /// shorter page for a returning player, and the page after, which ends the intro and fades it away.
    /// </summary>
    public static IntroTextController Boot(GameObject parent, string firstPage, string returningPage, string lastPage)
    {
        var canvas = ScreenKit.Canvas(parent, BootName, SortOrder);
        var black = ScreenKit.Fill(canvas, "Black", Color.Black);
        black.raycastTarget = true;
        var controller = canvas.AddComponent<IntroTextController>();
        controller.img = black;
        var key = ScreenSounds.Clip(ScreenSounds.Key);
        IntroText Page(string name, string text)
        {
            var label = ScreenKit.Text(canvas, name, text, ScreenTheme.BodySize, new Vector2(0.5f, 0.5f), new Vector2(1400f, 760f), alignment: 0f, color: ScreenTheme.Text);
            (label.wrap, label.verticalAlignment) = (true, 0f);
            ScreenKit.Sound(label.GameObject, key, volume: 0.5f);
            var page = label.GameObject.AddComponent<IntroText>();
            label.GameObject.SetActive(false);
            return page;
        }
        var first = Page("First page", firstPage);
        var returning = Page("Returning page", returningPage);
        var last = Page("Last page", lastPage);
        foreach (var page in new[] { first, returning })
            (page.activateOnEnd, page.deactivateOnEnd) = ([last.GameObject], [page.GameObject]);
        // A new player calibrates the sound, the HUD and the controls; a returning one only the sound.
        var sound = SoundCalibration(canvas, controller);
        first.calibrationWindows = [sound, HudCalibration(canvas, controller), ControlsCalibration(canvas, controller)];
        returning.calibrationWindows = [sound];
        (controller.page1Screen, controller.page1SecondTimeScreen, controller.page2Screen, controller.deactivateOnIntroEnd) =
            (first.GameObject, returning.GameObject, last.GameObject, [canvas]);
        canvas.SetActive(false);
        OfferSkip(canvas, returning);
        return controller;
    }

    public const string SoundWindowName = "Sound calibration";
    public const string HudWindowName = "HUD calibration";
    public const string ControlsWindowName = "Controls calibration";

    /// <summary>The two volumes, through the sound page's own handlers.</summary>
    static GameObject SoundCalibration(GameObject canvas, IntroTextController controller) =>
        Calibration(canvas, controller, SoundWindowName, "AUDIO CALIBRATION", rows =>
        {
            controller.soundSlider = rows.Slider("VOLUME", 0f, 100f, "%", controller, static (_, v) => OptionsMenuToManager.Instance?.MasterVolume(v), ifMin: "MUTE");
            controller.musicSlider = rows.Slider("MUSIC", 0f, 100f, "%", controller, static (_, v) => OptionsMenuToManager.Instance?.MusicVolume(v), ifMin: "MUTE");
            return
            [
                new CalibrationSetting { slider = controller.soundSlider, key = ConfigProperties.AllVolume, scale = Percent, suggested = 100f },
                new CalibrationSetting { slider = controller.musicSlider, key = ConfigProperties.MusicVolume, scale = Percent, suggested = 60f },
            ];
        });

    /// <summary>The parts of the HUD a new profile starts without, through the HUD page's own handlers.</summary>
    static GameObject HudCalibration(GameObject canvas, IntroTextController controller) =>
        Calibration(canvas, controller, HudWindowName, "DISPLAY CALIBRATION", rows =>
        [
            Switch(rows.Toggle("STYLE METER", controller, static (_, on) => HudPage?.StyleMeter(on)), ConfigProperties.StyleMeter),
            Switch(rows.Toggle("STYLE INFORMATION", controller, static (_, on) => HudPage?.StyleInfo(on)), ConfigProperties.StyleInfo),
            Switch(rows.Toggle("WEAPON ICON", controller, static (_, on) => HudPage?.WeaponIcon(on)), ConfigProperties.WeaponIcons),
            Switch(rows.Toggle("ARM ICON", controller, static (_, on) => HudPage?.ArmIcon(on)), ConfigProperties.ArmIcons),
        ]);

    /// <summary>How fast the mouse turns and how hard the view shakes, through the general page's own handlers.</summary>
    static GameObject ControlsCalibration(GameObject canvas, IntroTextController controller) =>
        Calibration(canvas, controller, ControlsWindowName, "MOTOR CALIBRATION", rows =>
        [
            new CalibrationSetting
            {
                slider = rows.Slider("SENSITIVITY", 0f, 100f, "", controller, static (_, v) => OptionsMenuToManager.Instance?.MouseSensitivity(v)),
                key = ConfigProperties.Local.MouseSensitivity, local = true, suggested = 50f,
            },
            new CalibrationSetting
            {
                slider = rows.Slider("SCREEN SHAKE", 0f, 100f, "%", controller, static (_, v) => OptionsMenuToManager.Instance?.ScreenShake(v), ifMin: "OFF"),
                key = ConfigProperties.ScreenShake, scale = Percent, suggested = 100f,
            },
        ]);

    const float Percent = 100f;
    const float WindowWidth = 900f;
    const float WindowFoot = 110f;
    const float WindowHead = 100f;
    const float WindowButtonRoom = 120f;

    static CalibrationSetting Switch(Toggle toggle, string key) => new() { toggle = toggle, key = key, suggestedOn = true };

    /// <summary>The HUD page may not have woken yet when the calibration needs its handlers.</summary>
    static HUDOptions? HudPage => HUDOptions.Instance ?? Obj.FindFirst<HUDOptions>(includeInactive: true);

    /// <summary>A calibration window: its title, a column of option rows, and the button that carries on.</summary>
    static GameObject Calibration(GameObject canvas, IntroTextController controller, string name, string title, Func<OptionRows, CalibrationSetting[]> fill)
    {
        // Every window stands on the same line, so that its button is where the last one's was.
        var window = ScreenKit.Panel(canvas, name, new Vector2(0.5f, 0f), new Vector2(WindowWidth, 0f), new Vector2(0f, WindowFoot), ScreenTheme.PanelDeep).GameObject;
        ScreenKit.Text(window, "Title", title, ScreenTheme.HeadingSize, new Vector2(0.5f, 1f), new Vector2(800f, 70f), new Vector2(0f, -20f), alignment: 0.5f);
        var rows = new OptionRows(window, 160f, top: -100f);
        window.AddComponent<CalibrationWindow>().settings = fill(rows);
        // As tall as its rows, with room for the title above them and the button below; its edge runs the whole height.
        var height = WindowHead + rows.Items.Count * OptionRows.Row + WindowButtonRoom;
        window.GetComponent<UIRect>()!.sizeDelta = new Vector2(WindowWidth, height);
        window.Transform.Find("Edge")!.GetComponent<UIRect>()!.sizeDelta = new Vector2(ScreenTheme.EdgeWidth, height);
        var done = ScreenKit.Button(window, "Confirm", "CONFIRM", new Vector2(0.5f, 0f), new Vector2(360f, 72f), new Vector2(0f, 30f));
        done.onClick.Add(controller, static c => c.DoneWithSetting());
        OptionsScreen.Chain([.. rows.Items, done]);
        window.AddComponent<GamepadObjectSelector>().mainTarget = rows.Items[0].GameObject;
        window.SetActive(false);
        return window;
    }

    /// <summary>
    /// Makes the placed boot text's calibration controls second views of the options pages' controls of the
    /// same settings: each starts at what its options control shows and moves it, so that the options' own
    /// handlers store and apply the choice and the pause menu shows it. Without the options pages the controls
    /// call those handlers themselves.
    /// </summary>
    public static void ViewOptions(GameObject placedBoot)
    {
        if (Obj.FindFirst<OptionsMenuToManager>(includeInactive: true) is not { } bridge) return;
        var hud = bridge.GetComponent<HUDOptions>() ?? Obj.FindFirst<HUDOptions>(includeInactive: true);
        var sliders = new Dictionary<string, Slider?>
        {
            [ConfigProperties.AllVolume] = bridge.masterVolume,
            [ConfigProperties.MusicVolume] = bridge.musicVolume,
            [ConfigProperties.Local.MouseSensitivity] = bridge.mouseSensitivitySlider,
            [ConfigProperties.ScreenShake] = bridge.screenShakeSlider,
        };
        var toggles = new Dictionary<string, Toggle?>
        {
            [ConfigProperties.StyleMeter] = hud?.styleMeter,
            [ConfigProperties.StyleInfo] = hud?.styleInfo,
            [ConfigProperties.WeaponIcons] = hud?.weaponIcon,
            [ConfigProperties.ArmIcons] = hud?.armIcon,
        };
        foreach (var window in placedBoot.GetComponentsInChildren<CalibrationWindow>(includeInactive: true))
            foreach (var setting in window.settings)
            {
                if (setting.slider is { } slider && sliders.GetValueOrDefault(setting.key) is { } viewed)
                {
                    slider.GameObject.AddComponent<CopySliderValue>().target = viewed;
                    slider.onValueChanged.calls.Clear();
                    slider.onValueChanged.Add(viewed, static (options, value) => options.Value = value);
                }
                if (setting.toggle is { } toggle && toggles.GetValueOrDefault(setting.key) is { } viewedToggle)
                {
                    toggle.GameObject.AddComponent<CopyToggleValue>().target = viewedToggle;
                    toggle.onValueChanged.calls.Clear();
                    toggle.onValueChanged.Add(viewedToggle, static (options, on) => options.IsOn = on);
                }
            }
    }

    /// <summary>The skip prompt, low on the right, hidden until a sequence offers it.</summary>
    public static CutsceneSkipText SkipPrompt(GameObject canvas)
    {
        var label = SkipText(canvas, SkipPromptName);
        var prompt = label.GameObject.AddComponent<CutsceneSkipText>();
        prompt.txt = label;
        return prompt;
    }

    public const string BootSkipName = "Skip hint";
    public const string SkipKeys = "PRESS [ESCAPE] TO SKIP";

    /// <summary>
    /// A player who has seen the intro may skip it with the pause key while the returning page types, and is
    /// told so; a first-time player is not offered it. The hint goes once that page is done.
    /// </summary>
    static void OfferSkip(GameObject canvas, IntroText returning)
    {
        var label = SkipText(canvas, BootSkipName);
        label.GameObject.SetActive(false);
        returning.deactivateOnEnd = [.. returning.deactivateOnEnd, label.GameObject];
        ScreenKit.Child(canvas, "Skip check").AddComponent<IntroTextChecker>().secondTime = label.GameObject;
    }

    /// <summary>The line low on the right that says the pause key skips; the key is fixed, so it is named by the device pressed last.</summary>
    static Label SkipText(GameObject canvas, string name)
    {
        var label = ScreenKit.Text(canvas, name, SkipKeys, ScreenTheme.SmallSize, new Vector2(1f, 0f), new Vector2(520f, 40f), new Vector2(-40f, 40f),
            alignment: 1f, color: ScreenTheme.Dim);
        var keys = label.GameObject.AddComponent<TextOverride>();
        (keys.m_GenericText, keys.m_DualShockText) = ("PRESS [START] TO SKIP", "PRESS [OPTIONS] TO SKIP");
        return label;
    }

    /// <summary>A wall screen that plays a video while it is shown: the object a cutscene switches on.</summary>
    public static (GameObject root, VideoPlayer player) CutsceneScreen(string name, string video, Vector3 at, float yaw)
    {
        var root = ScreenKit.WorldScreen(name, CutsceneSize, at, yaw, CutsceneUnitsPerPixel);
        var image = ScreenKit.Fill(root, "Picture", Color.White);
        Videos.Attach(image.GameObject, video);
        var player = image.GameObject.AddComponent<VideoPlayer>();
        player.targetImage = image;
        return (root, player);
    }
}
