namespace Morvantic.Content;

public static partial class Level2_4
{
    /// <summary>
    /// The court's stone before dawn: the Undertow's wet basalt bleached toward bone, cold grey under a pale sky,
    /// with verdigris copper and the amber of the last sodium lamps.
    /// </summary>
    static readonly Palette Bonestone = Layer2.Undertow with
    {
        name = "Bonestone",
        stone = new(0x2C2C2E, 0x48484A, 0x6A6866, 0x908C86, 0xBCB6AC),
        brick = new(0x2E2A26, 0x46403A, 0x625A50, 0x847A6C, 0xA89C8A),
        concrete = new(0x32343A, 0x4A4E54, 0x666A70, 0x868A90, 0xA8ACB0),
        wood = new(0x1A1612, 0x2C241C, 0x40342A, 0x564838, 0x6E5C48),
    };

    /// <summary>The cursed hall: the same bone and basalt, its lamps burning the green of grave light.</summary>
    static readonly Palette Gravelight = Bonestone with
    {
        name = "Gravelight",
        stone = new(0x1A201C, 0x2C3630, 0x44524A, 0x627466, 0x8AA08C),
        brick = new(0x1C1E1A, 0x30332C, 0x484C40, 0x646A58, 0x848C74),
        glow = new(0x062A10, 0x0C5A22, 0x1EA046, 0x62E08A, 0xD0FFD8),
    };

    /// <summary>The ferry landing: lamp-lit basalt under a low vault, the barge's timbers and the lamps' amber.</summary>
    static readonly Theme Landing = new()
    {
        name = "Ferry landing",
        palette = Layer2.Undertow,
        pillars = PillarStyle.Block,
        wall = Surface.StoneTiles,
        floor = Surface.Wood,
        trim = Surface.MetalPlate,
        pillar = Surface.StoneTiles,
        keyLight = new Color(1f, 0.7f, 0.38f),
        accentLight = new Color(1f, 0.58f, 0.2f),
        ambient = new Color(0.18f, 0.17f, 0.18f),
        fog = new Color(0.22f, 0.24f, 0.28f),
        fogStart = 60f,
        fogEnd = 900f,
        skyTop = new Color(0.16f, 0.2f, 0.28f),
        skyHorizon = new Color(0.62f, 0.6f, 0.58f),
        skyBottom = new Color(0.12f, 0.13f, 0.15f),
        musicSlot = "landing",
    };

    /// <summary>Out in the gorge: bone-grey stone under the breaking storm, the dawn's cold light over it.</summary>
    static readonly Theme Gorge = new()
    {
        name = "Gorge at dawn",
        palette = Bonestone,
        pillars = PillarStyle.Rib,
        wall = Surface.StoneTiles,
        floor = Surface.StoneTiles,
        trim = Surface.MetalPlate,
        pillar = Surface.Concrete,
        keyLight = new Color(0.82f, 0.86f, 0.96f),
        accentLight = new Color(1f, 0.64f, 0.28f),
        ambient = new Color(0.24f, 0.25f, 0.29f),
        fog = new Color(0.34f, 0.36f, 0.4f),
        fogStart = 120f,
        fogEnd = 900f,
        skyTop = new Color(0.18f, 0.22f, 0.32f),
        skyHorizon = new Color(0.76f, 0.72f, 0.66f),
        skyBottom = new Color(0.16f, 0.17f, 0.2f),
        musicSlot = "gorge",
    };

    /// <summary>The cursed hall: green grave light on bone niches, the fog close and sickly.</summary>
    static readonly Theme Crypt = new()
    {
        name = "Cursed hall",
        palette = Gravelight,
        pillars = PillarStyle.Rib,
        wall = Surface.Brick,
        floor = Surface.StoneTiles,
        trim = Surface.StoneTiles,
        pillar = Surface.StoneTiles,
        keyLight = new Color(0.5f, 1f, 0.62f),
        accentLight = new Color(0.34f, 0.95f, 0.5f),
        ambient = new Color(0.08f, 0.14f, 0.1f),
        fog = new Color(0.05f, 0.12f, 0.08f),
        fogStart = 20f,
        fogEnd = 150f,
        skyTop = new Color(0.03f, 0.06f, 0.04f),
        skyHorizon = new Color(0.1f, 0.2f, 0.14f),
        skyBottom = new Color(0.02f, 0.04f, 0.03f),
        musicSlot = "crypt",
    };

    /// <summary>The drowned gallery: wet basalt and copper over black water, sodium lamps on the walks.</summary>
    static readonly Theme Drowned = new()
    {
        name = "Drowned gallery",
        palette = Layer2.Undertow,
        pillars = PillarStyle.Rib,
        wall = Surface.Brick,
        floor = Surface.Concrete,
        trim = Surface.MetalPlate,
        pillar = Surface.MetalPlate,
        keyLight = new Color(1f, 0.72f, 0.4f),
        accentLight = new Color(0.36f, 0.84f, 1f),
        ambient = new Color(0.17f, 0.18f, 0.2f),
        fog = new Color(0.1f, 0.13f, 0.16f),
        fogStart = 30f,
        fogEnd = 220f,
        skyTop = new Color(0.05f, 0.07f, 0.1f),
        skyHorizon = new Color(0.2f, 0.24f, 0.3f),
        skyBottom = new Color(0.03f, 0.04f, 0.05f),
        musicSlot = "gallery",
    };
}
