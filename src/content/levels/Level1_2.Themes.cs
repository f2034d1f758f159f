namespace Morvantic.Content;

public static partial class Level1_2
{
    /// <summary>
    /// The lower town under smoke: soot-stained limestone, blue-grey lead and black iron, with the gilt of the
    /// shrines and the orange of the fires in every glow.
    /// </summary>
    static readonly Palette Soot = Palettes.Foundation with
    {
        name = "Soot",
        brick = new(0x2E241E, 0x4A3A2E, 0x6A5444, 0x8A725C, 0xA8907A),
        mortar = new(0x221C18, 0x3A322A, 0x544A3E, 0x6E6454),
        stone = new(0x3C3834, 0x5A544C, 0x7C746A, 0x9E9688, 0xBEB6A6),
        concrete = new(0x34363A, 0x4A4E54, 0x62666E, 0x7A8088, 0x949AA2),
        metal = new(0x141416, 0x26262A, 0x3C3A3C, 0x5A5450, 0x86745C, 0xC89A50),
        glow = new(0x3A0E02, 0x8A2A04, 0xD85A0C, 0xFF9A28, 0xFFE2A0),
    };

    /// <summary>The town's streets and squares under the smoky morning: pale stone gone grey, lit orange from the fires.</summary>
    static readonly Theme Streets = new()
    {
        name = "Burning streets",
        palette = Soot,
        pillars = PillarStyle.Block,
        wall = Surface.Brick,
        floor = Surface.StoneTiles,
        trim = Surface.MetalPlate,
        pillar = Surface.StoneTiles,
        keyLight = new Color(1f, 0.72f, 0.45f),
        accentLight = new Color(1f, 0.48f, 0.14f),
        ambient = new Color(0.38f, 0.3f, 0.27f),
        fog = new Color(0.5f, 0.3f, 0.2f),
        fogStart = 70f,
        fogEnd = 560f,
        skyTop = new Color(0.2f, 0.11f, 0.1f),
        skyHorizon = new Color(1f, 0.5f, 0.2f),
        skyBottom = new Color(0.34f, 0.18f, 0.12f),
        musicSlot = "streets",
    };

    /// <summary>Indoors on the town wall and in the foundry: dark timber and lead, lit by braziers.</summary>
    static readonly Theme Works = new()
    {
        name = "Foundry",
        palette = Soot,
        pillars = PillarStyle.Rib,
        wall = Surface.StoneTiles,
        floor = Surface.Brick,
        trim = Surface.Wood,
        pillar = Surface.MetalPlate,
        keyLight = new Color(1f, 0.7f, 0.42f),
        accentLight = new Color(1f, 0.36f, 0.1f),
        ambient = new Color(0.3f, 0.24f, 0.22f),
        fog = new Color(0.24f, 0.15f, 0.12f),
        fogStart = 40f,
        fogEnd = 240f,
        skyTop = new Color(0.2f, 0.12f, 0.1f),
        skyHorizon = new Color(0.7f, 0.34f, 0.16f),
        musicSlot = "foundry",
    };

    /// <summary>The drowned undercroft: wet grey stone lit green-blue from the water, warm only in the air pockets.</summary>
    static readonly Theme Drowned = new()
    {
        name = "Drowned",
        palette = Soot,
        pillars = PillarStyle.Round,
        wall = Surface.StoneTiles,
        floor = Surface.StoneTiles,
        trim = Surface.Concrete,
        pillar = Surface.StoneTiles,
        keyLight = new Color(0.62f, 0.8f, 0.86f),
        accentLight = new Color(1f, 0.62f, 0.3f),
        ambient = new Color(0.24f, 0.28f, 0.3f),
        fog = new Color(0.12f, 0.18f, 0.2f),
        fogStart = 24f,
        fogEnd = 160f,
        skyTop = new Color(0.06f, 0.08f, 0.1f),
        skyHorizon = new Color(0.2f, 0.28f, 0.3f),
        musicSlot = "undercroft",
    };
}
