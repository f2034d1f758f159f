namespace Morvantic.Content;

public static partial class Level2_3
{
    /// <summary>The pump heart's stone and iron: the Undertow's basalt and verdigris gone green-black with the sump's damp, and red valve glass.</summary>
    static readonly Palette Sumpstone = Layer2.Undertow with
    {
        name = "Sumpstone",
        stone = new(0x0C1412, 0x16221E, 0x22322C, 0x32463E, 0x465E54),
        concrete = new(0x1A2220, 0x26302C, 0x343E3A, 0x46524C, 0x5C6862),
        metal = new(0x0A1212, 0x141E1C, 0x1E2C28, 0x2C3E38, 0x3E564C, 0x5E7C6C),
        glow = new(0x3A0606, 0x7A0E0C, 0xC81E16, 0xFF4A30, 0xFFB8A0),
    };

    /// <summary>The same stone where the sodium lamps fall: the catwalks and the dam's gallery.</summary>
    static readonly Palette Sodium = Sumpstone with
    {
        name = "Sump sodium",
        glow = Layer2.Undertow.glow,
    };

    /// <summary>The dam's valve gallery: concrete and copper under amber lamps.</summary>
    static readonly Theme Gallery = new()
    {
        name = "Valve gallery",
        palette = Sodium,
        pillars = PillarStyle.Block,
        wall = Surface.Concrete,
        floor = Surface.Concrete,
        trim = Surface.MetalPlate,
        pillar = Surface.Concrete,
        keyLight = new Color(1f, 0.72f, 0.4f),
        accentLight = new Color(1f, 0.26f, 0.16f),
        ambient = new Color(0.18f, 0.17f, 0.16f),
        fog = new Color(0.05f, 0.08f, 0.07f),
        fogStart = 40f,
        fogEnd = 260f,
        skyTop = new Color(0.01f, 0.02f, 0.03f),
        skyHorizon = new Color(0.05f, 0.1f, 0.1f),
        skyBottom = new Color(0.01f, 0.02f, 0.02f),
        musicSlot = "gallery",
    };

    /// <summary>The works' halls and tunnels: wet green-black stone and iron plate, amber lamps and red valve glass.</summary>
    static readonly Theme Works = new()
    {
        name = "Pump works",
        palette = Sumpstone,
        pillars = PillarStyle.Rib,
        wall = Surface.StoneTiles,
        floor = Surface.MetalPlate,
        trim = Surface.MetalPlate,
        pillar = Surface.MetalPlate,
        keyLight = new Color(1f, 0.68f, 0.36f),
        accentLight = new Color(1f, 0.22f, 0.14f),
        ambient = new Color(0.16f, 0.2f, 0.19f),
        fog = new Color(0.04f, 0.08f, 0.07f),
        fogStart = 30f,
        fogEnd = 240f,
        skyTop = new Color(0.01f, 0.02f, 0.03f),
        skyHorizon = new Color(0.05f, 0.1f, 0.1f),
        skyBottom = new Color(0.01f, 0.02f, 0.02f),
        musicSlot = "works",
    };

    /// <summary>The sump's cistern: brick vaults sweating over black water, lit green from below and amber from the spans.</summary>
    static readonly Theme Sump = new()
    {
        name = "Sump",
        palette = Sumpstone,
        pillars = PillarStyle.Round,
        wall = Surface.Brick,
        floor = Surface.Concrete,
        trim = Surface.MetalPlate,
        pillar = Surface.StoneTiles,
        keyLight = new Color(0.5f, 0.86f, 0.74f),
        accentLight = new Color(1f, 0.66f, 0.3f),
        ambient = new Color(0.14f, 0.2f, 0.19f),
        fog = new Color(0.03f, 0.08f, 0.07f),
        fogStart = 24f,
        fogEnd = 200f,
        skyTop = new Color(0.01f, 0.02f, 0.03f),
        skyHorizon = new Color(0.04f, 0.1f, 0.09f),
        skyBottom = new Color(0.01f, 0.02f, 0.02f),
        musicSlot = "sump",
    };

    /// <summary>The heart hall: copper and iron round the great pump, red from its valve lamps.</summary>
    static readonly Theme HeartWorks = new()
    {
        name = "Heart hall",
        palette = Sumpstone,
        pillars = PillarStyle.Rib,
        wall = Surface.Brick,
        floor = Surface.MetalPlate,
        trim = Surface.MetalPlate,
        pillar = Surface.MetalPlate,
        keyLight = new Color(1f, 0.42f, 0.3f),
        accentLight = new Color(1f, 0.7f, 0.36f),
        ambient = new Color(0.2f, 0.15f, 0.15f),
        fog = new Color(0.08f, 0.04f, 0.04f),
        fogStart = 40f,
        fogEnd = 280f,
        skyTop = new Color(0.02f, 0.01f, 0.01f),
        skyHorizon = new Color(0.1f, 0.04f, 0.04f),
        skyBottom = new Color(0.02f, 0.01f, 0.01f),
        musicSlot = "heart",
    };
}
