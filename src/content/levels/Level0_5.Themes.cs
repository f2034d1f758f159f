namespace Morvantic.Content;

public static partial class Level0_5
{
    /// <summary>Pale limestone, sandstone and bronze with amber light: the stone the Virazores are carved from.</summary>
    static readonly Palette Limestone = Palettes.Foundation with
    {
        name = "Limestone",
        brick = new(0x4A3222, 0x6A4A32, 0x8C6646, 0xAA825C, 0xC89E74),
        mortar = new(0x3A342C, 0x544C40, 0x6E6656, 0x8A8270),
        stone = new(0x4E483E, 0x70685A, 0x948A78, 0xB6AC98, 0xD6CEBA),
        concrete = new(0x3E3A34, 0x58534A, 0x726C60, 0x8C8576, 0xA69E8C),
        metal = new(0x2A1E12, 0x4A341C, 0x6E4E28, 0x946C38, 0xBC904C, 0xE4BC70),
        glow = new(0x3A1E04, 0x7A4008, 0xC87010, 0xFFB030, 0xFFE8A0),
    };

    /// <summary>Sandstone walls and round limestone columns under an amber dusk: the road to the court.</summary>
    static readonly Theme Processional = new()
    {
        name = "Processional",
        palette = Limestone,
        pillars = PillarStyle.Round,
        wall = Surface.Brick,
        floor = Surface.StoneTiles,
        trim = Surface.MetalPlate,
        pillar = Surface.StoneTiles,
        keyLight = new Color(1f, 0.8f, 0.55f),
        accentLight = new Color(1f, 0.62f, 0.22f),
        ambient = new Color(0.3f, 0.25f, 0.22f),
        fog = new Color(0.36f, 0.25f, 0.2f),
        fogStart = 40f,
        fogEnd = 280f,
        skyTop = new Color(0.14f, 0.08f, 0.16f),
        skyHorizon = new Color(0.9f, 0.48f, 0.24f),
        skyBottom = new Color(0.2f, 0.12f, 0.1f),
        musicSlot = "processional",
    };

    /// <summary>A vaulted hall of bronze ribs and dark stone where relics glow in their shrines.</summary>
    static readonly Theme Reliquary = new()
    {
        name = "Reliquary",
        palette = Limestone,
        pillars = PillarStyle.Rib,
        wall = Surface.StoneTiles,
        floor = Surface.Brick,
        trim = Surface.MetalPlate,
        pillar = Surface.MetalPlate,
        keyLight = new Color(1f, 0.7f, 0.45f),
        accentLight = new Color(1f, 0.45f, 0.15f),
        ambient = new Color(0.26f, 0.2f, 0.18f),
        fog = new Color(0.22f, 0.14f, 0.12f),
        fogStart = 30f,
        fogEnd = 220f,
        skyTop = new Color(0.1f, 0.05f, 0.08f),
        skyHorizon = new Color(0.6f, 0.3f, 0.16f),
        musicSlot = "reliquary",
    };

    /// <summary>The great court: pale blocks under a burning sky, square pillars and bronze.</summary>
    static readonly Theme Court = new()
    {
        name = "Court",
        palette = Limestone,
        pillars = PillarStyle.Block,
        wall = Surface.StoneTiles,
        floor = Surface.Brick,
        trim = Surface.MetalPlate,
        pillar = Surface.Concrete,
        keyLight = new Color(1f, 0.84f, 0.62f),
        accentLight = new Color(1f, 0.55f, 0.18f),
        ambient = new Color(0.34f, 0.28f, 0.25f),
        fog = new Color(0.42f, 0.28f, 0.22f),
        fogStart = 50f,
        fogEnd = 320f,
        skyTop = new Color(0.2f, 0.1f, 0.18f),
        skyHorizon = new Color(1f, 0.52f, 0.26f),
        skyBottom = new Color(0.24f, 0.14f, 0.1f),
        musicSlot = "court",
    };
}
