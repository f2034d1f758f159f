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

    /// <summary>The title over the whole view, hidden until the sequence shows it; sized to fit its band.</summary>
    public static Label Title(GameObject parent)
    {
        var canvas = ScreenKit.Canvas(parent, TitleName, SortOrder);
        var band = ScreenKit.Panel(canvas, "Band", new Vector2(0.5f, 0.5f), new Vector2(1920f, 320f), new Vector2(0f, 120f), ScreenTheme.Panel);
        var text = ScreenKit.Text(band.GameObject, "Text", GameTitle, ScreenTheme.TitleSize, new Vector2(0.5f, 0.5f), new Vector2(1700f, 260f), alignment: 0.5f, color: ScreenTheme.Edge);
        (text.bestFit, text.bestFitMinSize, text.bestFitMaxSize) = (true, ScreenTheme.TitleSize, ScreenTheme.TitleSize);
        ScreenKit.Text(band.GameObject, "Underline", "A FAST GAME ABOUT MACHINES AND BLOOD", ScreenTheme.BodySize, new Vector2(0.5f, 0f), new Vector2(1700f, 50f), new Vector2(0f, 14f), alignment: 0.5f, color: ScreenTheme.Dim);
        canvas.SetActive(false);
        return text;
    }

    /// <summary>The intermission: a typewriter text on black, read at the left third, with its key sound.</summary>
    public static IntermissionController Intermission(GameObject parent, string text, string preText = "")
    {
        var canvas = ScreenKit.Canvas(parent, IntermissionName, SortOrder);
        ScreenKit.Fill(canvas, "Black", new Color(0f, 0f, 0f, 0.96f)).raycastTarget = true;
        var label = ScreenKit.Text(canvas, "Text", text, ScreenTheme.BodySize, new Vector2(0.5f, 0.5f), new Vector2(1300f, 700f), alignment: 0f);
        (label.wrap, label.verticalAlignment, label.richText) = (true, 0f, true);
        var typer = label.GameObject.AddComponent<IntermissionController>();
        (typer.txt, typer.preText) = (label, preText);
        typer.aud = ScreenKit.Sound(label.GameObject, ScreenSounds.Clip(ScreenSounds.Key), volume: 0.6f);
        canvas.SetActive(false);
        return typer;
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
        var window = Calibration(canvas, controller);
        (first.calibrationWindows, returning.calibrationWindows) = ([window], [window]);
        (controller.page1Screen, controller.page1SecondTimeScreen, controller.page2Screen, controller.deactivateOnIntroEnd) =
            (first.GameObject, returning.GameObject, last.GameObject, [canvas]);
        canvas.SetActive(false);
        OfferSkip(canvas, returning);
        return controller;
    }

    /// <summary>The calibration window: the sound and music sliders, and the button that carries on.</summary>
    static GameObject Calibration(GameObject canvas, IntroTextController controller)
    {
        var window = ScreenKit.Panel(canvas, "Calibration", new Vector2(0.5f, 0.5f), new Vector2(900f, 420f), new Vector2(0f, -120f), ScreenTheme.PanelDeep).GameObject;
        ScreenKit.Text(window, "Title", "AUDIO CALIBRATION", ScreenTheme.HeadingSize, new Vector2(0.5f, 1f), new Vector2(800f, 70f), new Vector2(0f, -20f), alignment: 0.5f);
        Slider Row(string caption, float y)
        {
            ScreenKit.Text(window, caption, caption, ScreenTheme.BodySize, new Vector2(0f, 0.5f), new Vector2(220f, 50f), new Vector2(60f, y));
            return ScreenKit.Slider(window, caption + " slider", new Vector2(0f, 0.5f), new Vector2(520f, 36f), new Vector2(300f, y), 0f, 100f);
        }
        controller.soundSlider = Row("SOUND", 50f);
        controller.musicSlider = Row("MUSIC", -30f);
        // TODO: the options bridge's volume handlers, once the options pages carry them, in place of the preferences set here.
        controller.soundSlider.onValueChanged.Add(controller, static (_, v) => PrefsManager.Required.SetFloat(ConfigProperties.AllVolume, v / 100f));
        controller.musicSlider.onValueChanged.Add(controller, static (_, v) => PrefsManager.Required.SetFloat(ConfigProperties.MusicVolume, v / 100f));
        var done = ScreenKit.Button(window, "Confirm", "CONFIRM", new Vector2(0.5f, 0f), new Vector2(360f, 72f), new Vector2(0f, 30f));
        done.onClick.Add(controller, static c => c.DoneWithSetting());
        OptionsScreen.Chain([controller.soundSlider, controller.musicSlider, done]);
        window.AddComponent<GamepadObjectSelector>().mainTarget = controller.soundSlider.GameObject;
        window.SetActive(false);
        return window;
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
        image.GameObject.AddComponent<SetVideoFilePath>().videoName = Videos.Ensure(video);
        var player = image.GameObject.AddComponent<VideoPlayer>();
        player.targetImage = image;
        return (root, player);
    }
}
