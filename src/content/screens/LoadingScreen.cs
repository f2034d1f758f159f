namespace Morvantic.Content;

/// <summary>
/// The cover the scene loader shows while a scene loads: black over everything, a heading, a red rule and a
/// line of loading text beneath. It starts hidden and goes with the scene loader from scene to scene.
/// </summary>
public static class LoadingScreen
{
    public const string BlockerName = "Loading Blocker";
    public const string SubtextName = "Loading Text";
    public const string Heading = "LOADING";

    // Above every other screen, the save dialog's question included: nothing of the old scene shows through.
    const int SortOrder = 1000;
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 HeadingBox = new(900f, 90f);
    static readonly Vector2 RuleSize = new(360f, ScreenTheme.EdgeWidth);
    static readonly Vector2 SubtextBox = new(1200f, 50f);

    // Built once for the process, whole before any game sees it: games on other threads may ask at once.
    static readonly Lazy<GameObject> template = new(Build);

    /// <summary>The cover's template: a canvas whose child is the cover itself.</summary>
    static GameObject Template => template.Value;

    static GameObject Build()
    {
        var template = GameObject.Template("Loading Screen");
        var canvas = ScreenKit.Canvas(template, "Canvas", SortOrder);
        var cover = ScreenKit.Child(canvas, BlockerName);
        cover.AddComponent<UIRect>().Stretch();
        var shade = cover.AddComponent<Image>();
        shade.color = Color.Black;
        ScreenKit.Text(cover, "Heading", Heading, ScreenTheme.TitleSize, Centre, HeadingBox, new Vector2(0f, 40f), 0.5f);
        ScreenKit.Rect(ScreenKit.Fill(cover, "Rule", ScreenTheme.Edge).GameObject, Centre, RuleSize, new Vector2(0f, -12f));
        ScreenKit.Text(cover, SubtextName, "", ScreenTheme.BodySize, Centre, SubtextBox, new Vector2(0f, -60f), 0.5f, ScreenTheme.Dim);
        cover.SetActive(false);
        return template;
    }

    /// <summary>Places the cover under the scene loader and hands it the cover and its loading text.</summary>
    public static void Place(SceneHelper loader)
    {
        var placed = Obj.Instantiate(Template, loader.Transform);
        var cover = placed.Transform.Find("Canvas")!.Find(BlockerName)!;
        loader.loadingBlocker = cover.GameObject;
        loader.loadingBar = cover.Find(SubtextName)!.GetComponent<Label>();
    }
}
