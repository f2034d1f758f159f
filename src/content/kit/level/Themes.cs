namespace Morvantic.Content;

/// <summary>The three themes of the first layer: its halls, its cisterns and its furnace.</summary>
public static class Themes
{
    /// <summary>Red brick over grey stone under a bruised dusk: the halls of the first layer.</summary>
    public static readonly Theme Foundation = new()
    {
        name = "Foundation",
        palette = Palettes.Foundation,
        pillars = PillarStyle.Block,
        keyLight = new Color(1f, 0.78f, 0.55f),
        accentLight = new Color(0.25f, 0.85f, 0.95f),
        ambient = new Color(0.2f, 0.17f, 0.2f),
        fog = new Color(0.24f, 0.17f, 0.2f),
        skyTop = new Color(0.07f, 0.05f, 0.12f),
        skyHorizon = new Color(0.52f, 0.24f, 0.2f),
        musicSlot = "foundation",
    };

    /// <summary>Wet concrete and steel under cold teal light: the cisterns.</summary>
    public static readonly Theme Cistern = new()
    {
        name = "Cistern",
        palette = Palettes.Foundation,
        pillars = PillarStyle.Round,
        wall = Surface.Concrete,
        floor = Surface.StoneTiles,
        pillar = Surface.StoneTiles,
        keyLight = new Color(0.55f, 0.8f, 1f),
        accentLight = new Color(0.2f, 1f, 0.85f),
        ambient = new Color(0.2f, 0.25f, 0.3f),
        fog = new Color(0.12f, 0.18f, 0.22f),
        fogStart = 20f,
        fogEnd = 200f,
        skyTop = new Color(0.03f, 0.06f, 0.1f),
        skyHorizon = new Color(0.16f, 0.3f, 0.34f),
        musicSlot = "cistern",
    };

    /// <summary>Scorched brick and brass in orange glare: the furnace where the layer ends.</summary>
    public static readonly Theme Furnace = new()
    {
        name = "Furnace",
        palette = Palettes.Furnace,
        pillars = PillarStyle.Rib,
        trim = Surface.MetalPlate,
        pillar = Surface.MetalPlate,
        keyLight = new Color(1f, 0.55f, 0.25f),
        accentLight = new Color(1f, 0.35f, 0.1f),
        ambient = new Color(0.22f, 0.13f, 0.1f),
        fog = new Color(0.3f, 0.14f, 0.08f),
        fogStart = 25f,
        fogEnd = 220f,
        skyTop = new Color(0.1f, 0.03f, 0.02f),
        skyHorizon = new Color(0.7f, 0.28f, 0.1f),
        musicSlot = "furnace",
    };
}
