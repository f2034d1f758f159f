namespace Morvantic.Content;

public static partial class Level2_2
{
    /// <summary>The storm's white-cyan, the flash that lights everything outdoors.</summary>
    public static readonly Color StormKey = new(0.62f, 0.86f, 1f), ArcCyan = new(0.3f, 0.9f, 1f), SodiumAmber = new(1f, 0.66f, 0.28f);

    static readonly Color NightFog = new(0.05f, 0.08f, 0.12f);

    /// <summary>
    /// The works' iron: gunmetal gone dark with soot, the layer's verdigris only in its brightest edges, so that the
    /// copper of the mast and the current's glow stand out against it.
    /// </summary>
    static readonly Ramp WorksIron = new(0x0C1012, 0x161C1F, 0x222B2E, 0x303D40, 0x46585A, 0x6E8C86);

    static readonly Palette Plant = Layer2.Undertow with { name = "Power works", metal = WorksIron };

    static readonly Palette StormPlant = Layer2.UndertowArc with { name = "Switchyard", metal = WorksIron };

    /// <summary>
    /// The works indoors: soot brick and verdigris plate under sodium lamps, the gauges and the turbines' windows
    /// glowing amber.
    /// </summary>
    static readonly Theme Works = new()
    {
        name = "Power works",
        palette = Plant,
        pillars = PillarStyle.Block,
        wall = Surface.Brick,
        floor = Surface.Concrete,
        trim = Surface.MetalPlate,
        pillar = Surface.Concrete,
        keyLight = SodiumAmber,
        accentLight = ArcCyan,
        ambient = new Color(0.24f, 0.24f, 0.28f),
        fog = NightFog,
        fogStart = 40f,
        fogEnd = 260f,
        skyTop = new Color(0.01f, 0.02f, 0.05f),
        skyHorizon = new Color(0.1f, 0.18f, 0.28f),
        skyBottom = new Color(0.02f, 0.03f, 0.05f),
        musicSlot = "works",
    };

    /// <summary>
    /// The open works under the storm: black basalt and wet concrete, the glow the current's cyan, the sky bruised
    /// blue-black with the lightning's white on its clouds.
    /// </summary>
    static readonly Theme Yard = new()
    {
        name = "Switchyard",
        palette = StormPlant,
        pillars = PillarStyle.Block,
        wall = Surface.Concrete,
        floor = Surface.StoneTiles,
        trim = Surface.MetalPlate,
        pillar = Surface.Concrete,
        keyLight = StormKey,
        accentLight = ArcCyan,
        ambient = new Color(0.26f, 0.3f, 0.38f),
        fog = new Color(0.07f, 0.11f, 0.17f),
        fogStart = 70f,
        fogEnd = 480f,
        skyTop = new Color(0.01f, 0.02f, 0.06f),
        skyHorizon = new Color(0.16f, 0.28f, 0.42f),
        skyBottom = new Color(0.02f, 0.03f, 0.05f),
        musicSlot = "yard",
    };

    /// <summary>The sand store: the works' brick gone pale and dry, lit amber, its glow the Stalker's sand.</summary>
    static readonly Theme Store = Works.InPalette("Sand store", Plant with
    {
        name = "Sand store",
        concrete = new(0x3A342A, 0x524A3C, 0x6C6250, 0x887C66, 0xA49880),
    });
}
