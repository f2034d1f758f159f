namespace Morvantic.Content;

/// <summary>
/// The content warning: over the backdrop video, a dark plate with the hot red edge, a warning mark, its
/// heading and its lines, which fades in, stands and fades out as one, with the keys that go on below it.
/// </summary>
public static class ContentWarningScreen
{
    public const string ObjectName = "Content warning";
    public const string Heading = "CONTENT WARNING";
    public const string Body =
        "This game shows constant, graphic violence against machines and the remains of people:\n" +
        "blood, gore, dismemberment and body horror, with flashing lights and loud noises.\n" +
        "Play at a volume that suits you, and stop if it stops being fun.";
    public const string Prompt = "PRESS SPACE, ENTER OR START TO GO ON";
    static readonly Vector2 PlateSize = new(1400f, 520f);

    public static IntroViolenceScreen Build(GameObject canvas)
    {
        ScreenKit.Fill(canvas, "Black", Color.Black);
        var video = ScreenKit.Fill(canvas, "Video", Color.White);
        Videos.Attach(video.GameObject, Videos.IntroBackdrop);
        var player = video.GameObject.AddComponent<VideoPlayer>();
        player.targetImage = video;
        player.audioTracks = [ScreenKit.Sound(video.GameObject, null)];

        var plate = ScreenKit.Panel(canvas, ObjectName, new Vector2(0.5f, 0.5f), PlateSize, default, ScreenTheme.PanelDeep);
        plate.color = plate.color with { a = 0f };
        var texts = ScreenKit.Child(plate.GameObject, "Texts");
        texts.AddComponent<UIRect>().Stretch();
        var group = texts.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var fade = plate.GameObject.AddComponent<ImageAlphaGroup>();
        (fade.image, fade.group) = (plate, group);
        // The edge is part of the plate's look, so it fades with the texts.
        plate.Transform.Find("Edge")!.SetParent(texts.Transform, worldPositionStays: false);

        Mark(texts, new Vector2(0f, 170f));
        ScreenKit.Text(texts, "Heading", Heading, ScreenTheme.TitleSize, new Vector2(0.5f, 1f), new Vector2(1200f, 90f), new Vector2(0f, -150f), alignment: 0.5f, color: ScreenTheme.Edge);
        var body = ScreenKit.Text(texts, "Body", Body, ScreenTheme.BodySize, new Vector2(0.5f, 0.5f), new Vector2(1300f, 170f), new Vector2(0f, -60f), alignment: 0.5f);
        body.wrap = true;
        ScreenKit.Text(texts, "Prompt", Prompt, ScreenTheme.SmallSize, new Vector2(0.5f, 0f), new Vector2(1200f, 50f), new Vector2(0f, 40f), alignment: 0.5f, color: ScreenTheme.Dim);

        var screen = plate.GameObject.AddComponent<IntroViolenceScreen>();
        (screen.img, screen.vp) = (plate, player);
        return screen;
    }

    /// <summary>A warning mark: a red block with a white bar and dot.</summary>
    static void Mark(GameObject parent, Vector2 offset)
    {
        var diamond = ScreenKit.Child(parent, "Mark");
        ScreenKit.Rect(diamond, new Vector2(0.5f, 0.5f), new Vector2(70f, 70f), offset);
        diamond.AddComponent<Image>().color = ScreenTheme.Edge;
        var bar = ScreenKit.Child(parent, "Mark bar");
        ScreenKit.Rect(bar, new Vector2(0.5f, 0.5f), new Vector2(10f, 34f), offset + new Vector2(0f, 8f));
        bar.AddComponent<Image>().color = ScreenTheme.Text;
        var dot = ScreenKit.Child(parent, "Mark dot");
        ScreenKit.Rect(dot, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), offset + new Vector2(0f, -20f));
        dot.AddComponent<Image>().color = ScreenTheme.Text;
    }
}
