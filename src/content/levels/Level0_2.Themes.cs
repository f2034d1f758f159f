namespace Morvantic.Content;

public static partial class Level0_2
{
    /// <summary>Pale tiles gone green with damp, cold steel, and sodium lamps: the works' own colours.</summary>
    static readonly Palette WorksPalette = Palettes.Foundation with
    {
        name = "Works",
        stone = new(0x2A302C, 0x46504A, 0x66726A, 0x8A968C, 0xB0BAAE),
        concrete = new(0x2E2C2A, 0x46423E, 0x5E5852, 0x787068, 0x948A80),
        metal = new(0x1A1E22, 0x2E353C, 0x47515A, 0x64707A, 0x8C98A2, 0xBCC6CE),
        glow = new(0x401A04, 0x803808, 0xD07010, 0xFFB040, 0xFFE0A0),
    };

    /// <summary>White tile and frost under blue-white tubes.</summary>
    static readonly Palette ColdPalette = WorksPalette with
    {
        name = "Cold store",
        stone = new(0x3A4650, 0x5A6A76, 0x7E909C, 0xA6B6C0, 0xD2DEE4),
        glow = new(0x0A2A40, 0x105A80, 0x3090C8, 0x90D0F0, 0xE0F4FF),
    };

    /// <summary>Blood-dark brick and greasy brass under the grinder's red.</summary>
    static readonly Palette MincerPalette = WorksPalette with
    {
        name = "Mincer",
        brick = new(0x2A0C0C, 0x4A1612, 0x6A241C, 0x8A3426, 0xA84A34),
        metal = new(0x201812, 0x382A1E, 0x54402C, 0x74583C, 0x9C7A50, 0xC8A070),
        glow = new(0x400808, 0x801010, 0xD02018, 0xFF6040, 0xFFC0A0),
    };

    /// <summary>The works' halls: tiled walls, a concrete floor, steel trim under warm sodium light.</summary>
    static readonly Theme Works = new()
    {
        name = "Works",
        palette = WorksPalette,
        pillars = PillarStyle.Block,
        wall = Surface.StoneTiles,
        floor = Surface.Concrete,
        pillar = Surface.MetalPlate,
        keyLight = new Color(1f, 0.8f, 0.52f),
        accentLight = new Color(1f, 0.32f, 0.18f),
        ambient = new Color(0.26f, 0.23f, 0.22f),
        fog = new Color(0.22f, 0.17f, 0.14f),
        fogStart = 40f,
        fogEnd = 260f,
        skyTop = new Color(0.08f, 0.06f, 0.08f),
        skyHorizon = new Color(0.62f, 0.34f, 0.18f),
        musicSlot = "works",
    };

    /// <summary>The cold store: white tile, frost-blue light, and the red of what hangs there.</summary>
    static readonly Theme ColdStore = new()
    {
        name = "Cold store",
        palette = ColdPalette,
        pillars = PillarStyle.Block,
        wall = Surface.StoneTiles,
        floor = Surface.StoneTiles,
        pillar = Surface.MetalPlate,
        keyLight = new Color(0.7f, 0.88f, 1f),
        accentLight = new Color(1f, 0.3f, 0.3f),
        ambient = new Color(0.26f, 0.3f, 0.36f),
        fog = new Color(0.16f, 0.2f, 0.26f),
        fogStart = 30f,
        fogEnd = 200f,
        musicSlot = "cold store",
    };

    /// <summary>The mincer: dark red brick and brass round the grinder, in its glare.</summary>
    static readonly Theme Mincer = new()
    {
        name = "Mincer",
        palette = MincerPalette,
        pillars = PillarStyle.Rib,
        wall = Surface.Brick,
        floor = Surface.MetalPlate,
        trim = Surface.MetalPlate,
        pillar = Surface.MetalPlate,
        keyLight = new Color(1f, 0.62f, 0.45f),
        accentLight = new Color(1f, 0.22f, 0.12f),
        ambient = new Color(0.28f, 0.18f, 0.17f),
        fog = new Color(0.26f, 0.12f, 0.1f),
        fogStart = 40f,
        fogEnd = 240f,
        skyTop = new Color(0.1f, 0.03f, 0.03f),
        skyHorizon = new Color(0.6f, 0.2f, 0.12f),
        musicSlot = "mincer",
    };
}
