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
    const float CutsceneUnitsPerPixel = 0.0085f;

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

    /// <summary>The skip prompt, low on the right, hidden until a sequence offers it.</summary>
    public static CutsceneSkipText SkipPrompt(GameObject canvas)
    {
        var label = ScreenKit.Text(canvas, SkipPromptName, "", ScreenTheme.SmallSize, new Vector2(1f, 0f), new Vector2(520f, 40f), new Vector2(-40f, 40f), alignment: 1f, color: ScreenTheme.Dim);
        var binds = label.GameObject.AddComponent<TextBinds>();
        (binds.text1, binds.input, binds.text2) = ("PRESS [", "Pause", "] TO SKIP");
        var prompt = label.GameObject.AddComponent<CutsceneSkipText>();
        prompt.txt = label;
        return prompt;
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
