namespace Morvantic.Content;

public static partial class Level3_2
{
    /// <summary>The gut's meat, deeper than the belly's: bruised toward purple, over the sick green of the bile.</summary>
    static readonly Palette BowelMeat = Layer3.VisceraBile with
    {
        name = "Bowel meat",
        flesh = new(0x24081E, 0x3E1034, 0x5E1C4C, 0x7E2C62, 0xA0487C, 0xC886A4),
    };

    /// <summary>The heart's muscle: dark red-violet, its bile glow turned to the angel's cold gold.</summary>
    static readonly Palette HeartMeat = Layer3.Viscera with
    {
        name = "Heart meat",
        flesh = new(0x280616, 0x480C28, 0x6E1840, 0x942A58, 0xB84872, 0xDE8A9E),
        glow = new(0x403008, 0x806010, 0xC09020, 0xFFD050, 0xFFF0B0),
    };

    /// <summary>The sump, the coils and the villi: bruised purple meat lit sick green from its folds.</summary>
    internal static readonly Theme Bowel = new()
    {
        name = "Bowel",
        palette = BowelMeat,
        pillars = PillarStyle.Rib,
        wall = Surface.Flesh,
        floor = Surface.Flesh,
        trim = Surface.Bone,
        pillar = Surface.Flesh,
        keyLight = new Color(0.7f, 1f, 0.55f),
        accentLight = new Color(0.85f, 0.4f, 0.9f),
        ambient = new Color(0.17f, 0.15f, 0.17f),
        fog = new Color(0.05f, 0.07f, 0.04f),
        fogStart = 24f,
        fogEnd = 190f,
        skyTop = new Color(0.02f, 0.03f, 0.01f),
        skyHorizon = new Color(0.07f, 0.09f, 0.04f),
        skyBottom = new Color(0.01f, 0.02f, 0.01f),
        musicSlot = "bowel",
    };

    /// <summary>The vein, the valve, the atrium and the ventricle: the heart's dark muscle, lit red and, nearer the nest, gold.</summary>
    internal static readonly Theme Heart = new()
    {
        name = "Heart",
        palette = HeartMeat,
        pillars = PillarStyle.Rib,
        wall = Surface.Flesh,
        floor = Surface.Flesh,
        trim = Surface.Bone,
        pillar = Surface.Flesh,
        keyLight = new Color(1f, 0.55f, 0.5f),
        accentLight = new Color(1f, 0.82f, 0.45f),
        ambient = new Color(0.22f, 0.12f, 0.15f),
        fog = new Color(0.12f, 0.03f, 0.06f),
        fogStart = 30f,
        fogEnd = 220f,
        skyTop = new Color(0.04f, 0.01f, 0.02f),
        skyHorizon = new Color(0.14f, 0.03f, 0.06f),
        skyBottom = new Color(0.03f, 0.01f, 0.01f),
        musicSlot = "heart",
    };
}
