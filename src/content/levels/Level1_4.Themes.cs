namespace Morvantic.Content;

public static partial class Level1_4
{
    /// <summary>
    /// The precinct's stone by moonlight: pale limestone gone silver, blue-grey lead, black iron and old gilt,
    /// and lamp glass that burns warm against it.
    /// </summary>
    static readonly Palette Moonstone = Palettes.Foundation with
    {
        name = "Moonstone",
        brick = new(0x2A2E3A, 0x40465A, 0x586076, 0x737C94, 0x949CB4),
        mortar = new(0x1E2028, 0x30343E, 0x444A56, 0x5A606C),
        stone = new(0x343844, 0x4E5464, 0x6C7486, 0x8E96A8, 0xB4BCCC),
        concrete = new(0x2C3038, 0x40464E, 0x565C66, 0x6E747E, 0x888E98),
        metal = new(0x16181C, 0x24282E, 0x363C44, 0x4E5660, 0x6E7886, 0x98A2B0),
        wood = new(0x1E140E, 0x33221A, 0x4A3222, 0x62442E, 0x7C583C),
        glow = new(0x3A1E04, 0x7A4208, 0xC87818, 0xFFB848, 0xFFEAB0),
    };

    /// <summary>The tower's inside: the same stone, warm where the lamps fall on it.</summary>
    static readonly Palette Lamplit = Moonstone with
    {
        name = "Lamplit stone",
        stone = new(0x3A342E, 0x585046, 0x786E60, 0x9C907E, 0xC0B49E),
        brick = new(0x3A2C24, 0x584234, 0x785A46, 0x98765C, 0xB89476),
        metal = new(0x1A1410, 0x2E241A, 0x4A3824, 0x6C5430, 0x947440, 0xC09C58),
    };

    /// <summary>The bellringers' loft: timber and warm stone under a low ceiling, lamps by the ropes.</summary>
    static readonly Theme Loft = new()
    {
        name = "Bellringers' loft",
        palette = Lamplit,
        pillars = PillarStyle.Block,
        wall = Surface.StoneTiles,
        floor = Surface.Wood,
        trim = Surface.Wood,
        pillar = Surface.Wood,
        keyLight = new Color(1f, 0.74f, 0.46f),
        accentLight = new Color(1f, 0.6f, 0.28f),
        ambient = new Color(0.2f, 0.17f, 0.16f),
        fog = new Color(0.1f, 0.11f, 0.16f),
        fogStart = 40f,
        fogEnd = 300f,
        skyTop = new Color(0.02f, 0.03f, 0.08f),
        skyHorizon = new Color(0.16f, 0.2f, 0.34f),
        skyBottom = new Color(0.03f, 0.04f, 0.07f),
        musicSlot = "loft",
    };

    /// <summary>The roofs at night: silver limestone and blue lead under the moon.</summary>
    static readonly Theme Roofs = new()
    {
        name = "Moonlit roofs",
        palette = Moonstone,
        pillars = PillarStyle.Rib,
        wall = Surface.StoneTiles,
        floor = Surface.MetalPlate,
        trim = Surface.MetalPlate,
        pillar = Surface.StoneTiles,
        keyLight = new Color(0.62f, 0.72f, 1f),
        accentLight = new Color(1f, 0.66f, 0.3f),
        ambient = new Color(0.16f, 0.18f, 0.26f),
        fog = new Color(0.07f, 0.09f, 0.15f),
        fogStart = 60f,
        fogEnd = 420f,
        skyTop = new Color(0.01f, 0.02f, 0.07f),
        skyHorizon = new Color(0.14f, 0.2f, 0.36f),
        skyBottom = new Color(0.02f, 0.03f, 0.06f),
        musicSlot = "roofs",
    };

    /// <summary>The chapter house and the clockworks: the tower's warm inside, iron and gilt.</summary>
    static readonly Theme Works = new()
    {
        name = "Tower works",
        palette = Lamplit,
        pillars = PillarStyle.Rib,
        wall = Surface.Brick,
        floor = Surface.StoneTiles,
        trim = Surface.MetalPlate,
        pillar = Surface.MetalPlate,
        keyLight = new Color(1f, 0.76f, 0.5f),
        accentLight = new Color(1f, 0.56f, 0.22f),
        ambient = new Color(0.22f, 0.18f, 0.17f),
        fog = new Color(0.12f, 0.1f, 0.1f),
        fogStart = 40f,
        fogEnd = 260f,
        skyTop = new Color(0.02f, 0.03f, 0.08f),
        skyHorizon = new Color(0.16f, 0.2f, 0.34f),
        musicSlot = "works",
    };

    /// <summary>The moon terrace: the crown of the tower in silver light, the bell's bronze warm under its lamps.</summary>
    static readonly Theme Crown = new()
    {
        name = "Moon terrace",
        palette = Moonstone,
        pillars = PillarStyle.Block,
        wall = Surface.StoneTiles,
        floor = Surface.StoneTiles,
        trim = Surface.MetalPlate,
        pillar = Surface.StoneTiles,
        keyLight = new Color(0.7f, 0.78f, 1f),
        accentLight = new Color(1f, 0.66f, 0.3f),
        ambient = new Color(0.17f, 0.19f, 0.27f),
        fog = new Color(0.07f, 0.09f, 0.15f),
        fogStart = 70f,
        fogEnd = 460f,
        skyTop = new Color(0.01f, 0.02f, 0.07f),
        skyHorizon = new Color(0.14f, 0.2f, 0.36f),
        skyBottom = new Color(0.02f, 0.03f, 0.06f),
        musicSlot = "crown",
    };
}
