namespace Morvantic.Content;

public static partial class Level3_1
{
    /// <summary>The belly's own meat: the layer's flesh gone a warm raw red with the heat of digestion, under yellow bile light.</summary>
    static readonly Palette BellyMeat = Layer3.Viscera with
    {
        name = "Belly meat",
        flesh = new(0x300610, 0x560E1E, 0x82182E, 0xAA2A40, 0xD0505A, 0xF0948C),
    };

    /// <summary>The stomach's folds, where the digesting bile and the madness gas glow sick green.</summary>
    static readonly Palette StomachMeat = Layer3.VisceraBile with
    {
        name = "Stomach meat",
        flesh = new(0x260818, 0x44102A, 0x681C3E, 0x8C2C52, 0xB0486C, 0xD88496),
    };

    /// <summary>The throat where the shaft falls in: meat and bone under the pale light that follows the player down.</summary>
    static readonly Theme Throat = new()
    {
        name = "Throat",
        palette = BellyMeat,
        pillars = PillarStyle.Rib,
        wall = Surface.Flesh,
        floor = Surface.Flesh,
        trim = Surface.Bone,
        pillar = Surface.Flesh,
        keyLight = new Color(1f, 0.78f, 0.62f),
        accentLight = new Color(1f, 0.86f, 0.3f),
        ambient = new Color(0.24f, 0.14f, 0.15f),
        fog = new Color(0.12f, 0.03f, 0.05f),
        fogStart = 30f,
        fogEnd = 200f,
        skyTop = new Color(0.04f, 0.01f, 0.02f),
        skyHorizon = new Color(0.14f, 0.03f, 0.05f),
        skyBottom = new Color(0.03f, 0.01f, 0.01f),
        musicSlot = "throat",
    };

    /// <summary>The gullet, the cyst and the crop: ribbed muscle, wet and red, lit by bile in its folds.</summary>
    static readonly Theme Gut = new()
    {
        name = "Gullet",
        palette = BellyMeat,
        pillars = PillarStyle.Rib,
        wall = Surface.Flesh,
        floor = Surface.Flesh,
        trim = Surface.Bone,
        pillar = Surface.Flesh,
        keyLight = new Color(1f, 0.5f, 0.42f),
        accentLight = new Color(1f, 0.86f, 0.26f),
        ambient = new Color(0.22f, 0.11f, 0.12f),
        fog = new Color(0.14f, 0.03f, 0.05f),
        fogStart = 24f,
        fogEnd = 190f,
        skyTop = new Color(0.04f, 0.01f, 0.02f),
        skyHorizon = new Color(0.14f, 0.03f, 0.05f),
        skyBottom = new Color(0.03f, 0.01f, 0.01f),
        musicSlot = "gullet",
    };

    /// <summary>The belly under the Ribcage: the great pale ribs over a floor of red meat, yellow light pooling below.</summary>
    static readonly Theme Belly = new()
    {
        name = "Belly",
        palette = BellyMeat,
        pillars = PillarStyle.Rib,
        wall = Surface.Flesh,
        floor = Surface.Flesh,
        trim = Surface.Bone,
        pillar = Surface.Flesh,
        keyLight = new Color(1f, 0.84f, 0.5f),
        accentLight = new Color(1f, 0.34f, 0.3f),
        ambient = new Color(0.24f, 0.13f, 0.13f),
        fog = new Color(0.12f, 0.04f, 0.04f),
        fogStart = 40f,
        fogEnd = 260f,
        skyTop = new Color(0.04f, 0.01f, 0.02f),
        skyHorizon = new Color(0.14f, 0.04f, 0.04f),
        skyBottom = new Color(0.03f, 0.01f, 0.01f),
        musicSlot = "belly",
    };

    /// <summary>The stomach, the pylorus and the prison: bruised folds over the green bile.</summary>
    static readonly Theme Bile = new()
    {
        name = "Stomach",
        palette = StomachMeat,
        pillars = PillarStyle.Rib,
        wall = Surface.Flesh,
        floor = Surface.Flesh,
        trim = Surface.Bone,
        pillar = Surface.Flesh,
        keyLight = new Color(0.62f, 1f, 0.5f),
        accentLight = new Color(1f, 0.5f, 0.6f),
        ambient = new Color(0.16f, 0.16f, 0.13f),
        fog = new Color(0.05f, 0.08f, 0.03f),
        fogStart = 24f,
        fogEnd = 200f,
        skyTop = new Color(0.02f, 0.03f, 0.01f),
        skyHorizon = new Color(0.06f, 0.1f, 0.03f),
        skyBottom = new Color(0.01f, 0.02f, 0.01f),
        musicSlot = "stomach",
    };

    /// <summary>The prison's chamber: the stomach's bruised meat, its ribs and barricades bone, its knot and ledges meat.</summary>
    static readonly Theme Womb = new()
    {
        name = "Prison womb",
        palette = StomachMeat,
        pillars = PillarStyle.Rib,
        wall = Surface.Flesh,
        floor = Surface.Flesh,
        trim = Surface.Flesh,
        pillar = Surface.Bone,
        keyLight = new Color(1f, 0.9f, 0.45f),
        accentLight = new Color(0.55f, 1f, 0.35f),
        ambient = new Color(0.22f, 0.14f, 0.16f),
        fog = new Color(0.1f, 0.06f, 0.06f),
        fogStart = 40f,
        fogEnd = 320f,
        skyTop = new Color(0.02f, 0.03f, 0.01f),
        skyHorizon = new Color(0.06f, 0.1f, 0.03f),
        skyBottom = new Color(0.01f, 0.02f, 0.01f),
        musicSlot = "prison",
    };
}
