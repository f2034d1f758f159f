namespace Morvantic.Content;

public static partial class Level2_1
{
    /// <summary>
    /// The viaduct at dusk: the layer's wet basalt and soot brick and its verdigris copper, with rust-orange fire
    /// in every glow under a bruised violet sky.
    /// </summary>
    static readonly Palette Dusk = Layer2.Undertow with
    {
        name = "Bridgeburner dusk",
        rust = new(0x2A1008, 0x4C1C0A, 0x70300E, 0x984418),
        glow = new(0x3E0C02, 0x8C2806, 0xE05A10, 0xFF9030, 0xFFE0A8),
    };

    /// <summary>The deck under the open sky: basalt and brick lit red-orange from the west and from the fires, the sky bruised violet over it.</summary>
    static readonly Theme Viaduct = new()
    {
        name = "Burning viaduct",
        palette = Dusk,
        pillars = PillarStyle.Block,
        wall = Surface.StoneTiles,
        floor = Surface.Concrete,
        trim = Surface.MetalPlate,
        pillar = Surface.Brick,
        keyLight = new Color(1f, 0.62f, 0.4f),
        accentLight = new Color(1f, 0.44f, 0.14f),
        ambient = new Color(0.34f, 0.27f, 0.34f),
        fog = new Color(0.34f, 0.2f, 0.28f),
        fogStart = 80f,
        fogEnd = 620f,
        skyTop = new Color(0.14f, 0.09f, 0.22f),
        skyHorizon = new Color(0.95f, 0.42f, 0.24f),
        skyBottom = new Color(0.2f, 0.1f, 0.16f),
        musicSlot = "viaduct",
    };

    /// <summary>Indoors: the toll house and the toll tower, soot brick and copper under sodium lamps.</summary>
    static readonly Theme TollHall = new()
    {
        name = "Toll hall",
        palette = Dusk,
        pillars = PillarStyle.Rib,
        wall = Surface.Brick,
        floor = Surface.StoneTiles,
        trim = Surface.MetalPlate,
        pillar = Surface.MetalPlate,
        keyLight = new Color(1f, 0.7f, 0.36f),
        accentLight = new Color(0.5f, 0.85f, 0.8f),
        ambient = new Color(0.3f, 0.25f, 0.24f),
        fog = new Color(0.2f, 0.14f, 0.14f),
        fogStart = 40f,
        fogEnd = 260f,
        skyTop = new Color(0.14f, 0.09f, 0.22f),
        skyHorizon = new Color(0.8f, 0.36f, 0.22f),
        musicSlot = "toll",
    };
}
