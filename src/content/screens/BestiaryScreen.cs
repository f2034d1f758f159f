namespace Morvantic.Content;

/// <summary>
/// The bestiary terminal on a wall of each level's first room: a button for every enemy down the left,
/// locked until met, and the chosen one's entry with its model turning beside the text.
/// </summary>
public static class BestiaryScreen
{
    public const string ObjectName = "Bestiary";
    public const string ListName = "Enemies";
    public const string EntryButton = "Enemy button";
    public const string TitleName = "Entry title";
    public const string ContentName = "Entry text";
    public const string PreviewName = "Preview";

    /// <summary>Large enough that an entry's smallest words read from where a player stands before it, at 1280 × 720.</summary>
    const float UnitsPerPixel = 0.0104f;
    static readonly Vector2 Size = new(1800f, 1000f);
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 ButtonSize = new(440f, 70f);
    // Clear, so that the model turning before the stand shows through: screens are drawn over the world.
    static readonly Color FaceColour = new(0.05f, 0.06f, 0.06f, 0f);

    /// <summary>Where the model turns: before the right of the entry panel, in the screen's own units.</summary>
    static readonly Vector3 PreviewAt = new(6.4f, -0.4f, -1.6f);

    static readonly Lazy<SpawnableObjectsDatabase> Database = new(Build);

    static readonly string[] FigureRows =
    [
        "................",
        "......####......",
        ".....#oooo#.....",
        ".....#oooo#.....",
        "......#oo#......",
        "...##########...",
        "..#oooooooooo#..",
        "..#o#oooooo#o#..",
        "..#o#oooooo#o#..",
        "..#o#oooooo#o#..",
        "....#oooooo#....",
        "....#oo##oo#....",
        "....#oo##oo#....",
        "....#oo##oo#....",
        "....####.####...",
        "................",
    ];

    static readonly Lazy<Texture2D> Figure = new(() => ScreenKit.PixelIcon(FigureRows, ScreenTheme.PanelDeep, ScreenTheme.Text));

    /// <summary>
    /// The bestiary's database: every enemy of the game with its words, colour and model. A model is made
    /// when its entry is first shown, since making one builds that enemy's whole template.
    /// </summary>
    public static SpawnableObjectsDatabase Enemies => Database.Value;

    static SpawnableObjectsDatabase Build() => new()
    {
        enemies = [.. BestiaryEntries.All.Select(e => new SpawnableObject
        {
            objectName = e.name, type = e.type, description = e.data, strategy = e.strategy, enemyType = e.enemy,
            backgroundColor = e.colour, gridIcon = Figure.Value, makePreview = () => PreviewModel.Of(e.template, e.scale), menuOffset = new Vector3(0f, -2.8f, 0f),
        })],
    };

    /// <summary>Places the terminal facing out from a wall; <paramref name="yaw"/> turns its face toward the player.</summary>
    public static GameObject Place(Transform parent, Vector3 at, float yaw)
    {
        var root = ScreenKit.WorldScreen(ObjectName, Size, at, yaw, UnitsPerPixel);
        var face = ScreenKit.Panel(root, "Face", new Vector2(0.5f, 0.5f), Size, color: FaceColour);
        face.raycastTarget = true;
        ScreenKit.Text(face.GameObject, "Title", "BESTIARY", ScreenTheme.TitleSize, TopLeft, new Vector2(800f, 90f), new Vector2(40f, -20f));
        var hint = ScreenKit.Text(face.GameObject, "Hint", "", ScreenTheme.BodySize, new Vector2(0.5f, 0f), new Vector2(1200f, 40f), new Vector2(0f, 16f), alignment: 0.5f, color: ScreenTheme.Dim);
        var binds = hint.GameObject.AddComponent<TextBinds>();
        (binds.text1, binds.input, binds.text2) = ("AIM AT AN ENEMY AND PRESS [", "Fire1", "]");

        var page = root.AddComponent<EnemyInfoPage>();
        page.objects = Enemies;
        page.lockedSprite = MusicIcons.Locked;
        EnemyList(face.GameObject, page);
        Entry(face.GameObject, page);
        var wrapper = GameObject.Template(PreviewName);
        wrapper.Transform.SetParent(root.Transform, worldPositionStays: false);
        wrapper.Transform.LocalPosition = PreviewAt;
        page.enemyPreviewWrapper = wrapper.Transform;

        return ScreenKit.PlaceWorldScreen(root, parent, new Vector3(0f, -2f, -6f), new Vector3(14f, 8f, 8f));
    }

    static void EnemyList(GameObject face, EnemyInfoPage page)
    {
        var panel = ScreenKit.Panel(face, "Enemy panel", TopLeft, new Vector2(520f, 820f), new Vector2(40f, -130f), ScreenTheme.PanelDeep).GameObject;
        ScreenKit.Text(panel, "Header", "MET SO FAR", ScreenTheme.BodySize, TopLeft, new Vector2(ButtonSize.X, 56f), new Vector2(40f, -10f), color: ScreenTheme.Dim);
        // The button template is the list's first row: rebuilding keeps it, hidden, and copies it below.
        var list = ScreenKit.Child(panel, ListName);
        ScreenKit.Rect(list, TopLeft, new Vector2(ButtonSize.X, 740f), new Vector2(40f, -74f));
        var column = list.AddComponent<LayoutGroup>();
        (column.spacing, column.stretchAcross) = (8f, true);

        var template = ScreenKit.Panel(list, EntryButton, TopLeft, ButtonSize, color: ScreenTheme.Track);
        template.raycastTarget = true;
        var button = template.GameObject.AddComponent<Button>();
        (button.targetGraphic, button.highlightedColor, button.selectedColor) = (template, ScreenTheme.Edge, ScreenTheme.Edge);
        template.GameObject.AddComponent<ShopButton>();
        template.GameObject.AddComponent<BestiaryEntryButton>();
        var icon = ScreenKit.Child(template.GameObject, "Icon");
        ScreenKit.Rect(icon, new Vector2(0.5f, 0.5f), new Vector2(56f, 56f));
        var image = icon.AddComponent<Image>();
        image.raycastTarget = false;
        (page.enemyList, page.buttonTemplate, page.buttonTemplateBackground, page.buttonTemplateForeground) = (list.Transform, template.GameObject, template, image);
    }

    static void Entry(GameObject face, EnemyInfoPage page)
    {
        var panel = ScreenKit.Panel(face, "Entry", TopLeft, new Vector2(660f, 820f), new Vector2(600f, -130f), ScreenTheme.PanelDeep).GameObject;
        page.enemyPageTitle = ScreenKit.Text(panel, TitleName, "CHOOSE AN ENEMY", ScreenTheme.HeadingSize, TopLeft, new Vector2(600f, 70f), new Vector2(40f, -20f));
        var holder = ScreenKit.Child(panel, "Entry body");
        ScreenKit.Rect(holder, TopLeft, new Vector2(590f, 700f), new Vector2(40f, -100f));
        var text = ScreenKit.Text(holder, ContentName, "", ScreenTheme.BodySize, TopLeft, new Vector2(590f, 700f));
        (text.wrap, text.verticalAlignment) = (true, 0f);
        // Read from a few steps back: as large as the entry allows, never below the screens' small size.
        (text.bestFit, text.bestFitMinSize, text.bestFitMaxSize) = (true, ScreenTheme.SmallSize, ScreenTheme.BodySize);
        page.enemyPageContent = text;
    }
}
