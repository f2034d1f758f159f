namespace Morvantic.Content;

public static partial class Level1_1
{
    /// <summary>The cold blue of the hour before dawn, and the gold of the sun once the dial has turned it.</summary>
    public static readonly Color NightKey = new(0.6f, 0.7f, 1f), DawnKey = new(1f, 0.82f, 0.5f);

    static readonly Color NightFog = new(0.12f, 0.15f, 0.24f), NightAmbient = new(0.2f, 0.23f, 0.32f);
    static readonly Color DawnFog = new(0.5f, 0.38f, 0.28f), DawnAmbient = new(0.36f, 0.3f, 0.26f);

    /// <summary>The crypt under the basilica: rough stone, gilt reliquaries and candlelight against the cold.</summary>
    static readonly Theme Crypt = new()
    {
        name = "Crypt",
        palette = Layer1.SunwardLead,
        pillars = PillarStyle.Rib,
        wall = Surface.Brick,
        floor = Surface.StoneTiles,
        trim = Surface.MetalPlate,
        pillar = Surface.StoneTiles,
        keyLight = new Color(1f, 0.78f, 0.5f),
        accentLight = new Color(1f, 0.66f, 0.3f),
        ambient = new Color(0.2f, 0.2f, 0.26f),
        fog = NightFog,
        fogStart = 30f,
        fogEnd = 200f,
        skyTop = new Color(0.04f, 0.05f, 0.12f),
        skyHorizon = new Color(0.2f, 0.26f, 0.42f),
        skyBottom = new Color(0.05f, 0.05f, 0.08f),
        musicSlot = "crypt",
    };

    /// <summary>The basilica in the blue hour: pale limestone, lead and gilt, lit cold through tall windows.</summary>
    static readonly Theme Basilica = new()
    {
        name = "Basilica",
        palette = Layer1.SunwardLead,
        pillars = PillarStyle.Round,
        wall = Surface.StoneTiles,
        floor = Surface.Brick,
        trim = Surface.MetalPlate,
        pillar = Surface.StoneTiles,
        keyLight = NightKey,
        accentLight = new Color(0.45f, 0.6f, 1f),
        ambient = NightAmbient,
        fog = NightFog,
        fogStart = 50f,
        fogEnd = 320f,
        skyTop = new Color(0.03f, 0.05f, 0.14f),
        skyHorizon = new Color(0.36f, 0.42f, 0.66f),
        skyBottom = new Color(0.06f, 0.06f, 0.1f),
        musicSlot = "basilica",
    };

    /// <summary>
    /// The Idol chapel: the basilica's stone in gilt rather than lead, kept dim, so that the candles round its
    /// plinths make warm pools in the blue hour and draw the eye to what stands on them.
    /// </summary>
    static readonly Theme Shrine = Basilica.InPalette("Chapel", Layer1.Sunward);

    /// <summary>The east end once the sun is up: the same stone, warm, with gilt that burns.</summary>
    static readonly Theme Sunrise = new()
    {
        name = "Sunrise",
        palette = Layer1.Sunward,
        pillars = PillarStyle.Round,
        wall = Surface.StoneTiles,
        floor = Surface.Brick,
        trim = Surface.MetalPlate,
        pillar = Surface.StoneTiles,
        keyLight = DawnKey,
        accentLight = new Color(1f, 0.64f, 0.26f),
        ambient = DawnAmbient,
        fog = DawnFog,
        fogStart = 60f,
        fogEnd = 360f,
        skyTop = new Color(0.22f, 0.3f, 0.56f),
        skyHorizon = new Color(1f, 0.66f, 0.36f),
        skyBottom = new Color(0.2f, 0.14f, 0.12f),
        musicSlot = "sunrise",
    };
}
