namespace Morvantic.Content;

/// <summary>
/// "Level 0-3": a glassworks. Through the lehr and the hall of windows, across the annealing floor's glass
/// over the kiln pit, past the great cone where the nailgun waits and the first Malicious Face floats alone,
/// along the cullet run, into the court of the twin kilns where two Faces wait, and down through the quench.
/// Glass is the level's mechanism: plain shots do not break it, but a charged shot, a blast or a Face's beam
/// does, and whatever stood on a glass floor drops into the kiln. The challenge: drop three enemies through
/// one glass floor at once; the red barrels standing on the annealing floor's glass are there for it.
/// </summary>
public static partial class Level0_3
{
    public const string SceneName = "Level 0-3";
    public const string ChallengeText = "DROP 3 ENEMIES THROUGH ONE GLASS FLOOR";
    public const int ChallengeKills = 3;

    /// <summary>Cool stone and verdigris under the green light of hot glass.</summary>
    static readonly Palette Glassworks = Palettes.Foundation with
    {
        name = "Glassworks",
        stone = new(0x2A2E30, 0x434A4C, 0x5E6868, 0x7C8886, 0x9EAAA6),
        metal = new(0x16221F, 0x28403A, 0x3C5E54, 0x568074, 0x7CA698, 0xB0D0C4),
        glow = new(0x083A28, 0x107A50, 0x20C080, 0x70F0B0, 0xD0FFE8),
    };

    /// <summary>Pale stone and green-tinted steel, lit white and sea-green: the cold end of the works.</summary>
    static readonly Theme Works = new()
    {
        name = "Glassworks",
        palette = Glassworks,
        pillars = PillarStyle.Block,
        wall = Surface.StoneTiles,
        floor = Surface.Concrete,
        keyLight = new Color(1f, 0.92f, 0.8f),
        accentLight = new Color(0.35f, 1f, 0.7f),
        ambient = new Color(0.24f, 0.26f, 0.27f),
        fog = new Color(0.16f, 0.22f, 0.22f),
        fogStart = 40f,
        fogEnd = 280f,
        skyTop = new Color(0.04f, 0.08f, 0.09f),
        skyHorizon = new Color(0.3f, 0.42f, 0.38f),
        musicSlot = "glassworks",
    };

    /// <summary>Brick and brass in the orange of the kilns: the hot end of the works.</summary>
    static readonly Theme Kilns = new()
    {
        name = "Kilns",
        palette = Palettes.Furnace,
        pillars = PillarStyle.Rib,
        trim = Surface.MetalPlate,
        pillar = Surface.MetalPlate,
        keyLight = new Color(1f, 0.7f, 0.45f),
        accentLight = new Color(1f, 0.45f, 0.15f),
        ambient = new Color(0.26f, 0.18f, 0.15f),
        fog = new Color(0.28f, 0.15f, 0.1f),
        fogStart = 35f,
        fogEnd = 240f,
        skyTop = new Color(0.1f, 0.04f, 0.03f),
        skyHorizon = new Color(0.62f, 0.3f, 0.14f),
        musicSlot = "kilns",
    };

    static readonly Color HotGlass = new(0.4f, 1f, 0.75f);
    static readonly Color KilnGlow = new(1f, 0.5f, 0.2f);
    static readonly Color SecretGlow = new(0.6f, 0.4f, 1f);

    /// <summary>Where the annealing floor's glass walkway lies, room-local, and where its barrels stand on it.</summary>
    public static readonly Vector3 AnnealingPit = Vector3.Zero;
    public static readonly float[] BarrelRows = [-12f, 0f, 12f];

    /// <summary>Where the nailgun turns on its plinth in the cone hall, room-local.</summary>
    public static readonly Vector3 NailgunAt = new(0f, 0f, -22f);

    /// <summary>The secret niche behind a pane in the cullet run's west wall, room-local.</summary>
    public static readonly Vector3 SecretAt = new(-16.5f, 4f, 0f);

    /// <summary>Where the book stands at the end of the hall of windows, room-local.</summary>
    public static readonly Vector3 LecternAt = new(-12f, 0f, 28f);

    const string GlassNotes =
        "ON GLASS\n\n" +
        "The works are glazed throughout: windows, and floors laid over the kilns. A plain shot only scores " +
        "glass. A charged shot, a blast or the beam of a Face breaks a pane in one piece.\n\n" +
        "Whatever stands on a floor that breaks falls into the kiln. The red barrels on the annealing " +
        "floor's glass are there to be shot: drop three of them at once, through one floor, and the " +
        "level's challenge is met.\n\n" +
        "Put this book down to take up your weapons again.";

    /// <summary>Paints the level's surfaces and renders its music on the thread pool, so that building it finds them ready.</summary>
    public static Task Prepare()
    {
        Level0_3Themes.Score.Prefetch();
        return Task.WhenAll(Works.PrepareTextures(), Kilns.PrepareTextures());
    }

    public static void Build(Scene scene)
    {
        var level = new Level(SceneName, Works, LevelSetup.Prelude(3, Level0_3Themes.Score, ChallengeText, ["rev0"]));
        var spaces = Spaces(level);
        Fights(level, spaces);
        Wear(level, spaces);
        Route(level);
        Shots(level);
        LevelTemplate.Place(level, new Vector3(0f, 2f, 2f), 0f);
        level.Finish();
    }
}
