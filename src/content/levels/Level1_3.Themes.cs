namespace Morvantic.Content;

public static partial class Level1_3
{
    /// <summary>
    /// The Sunward stone gone underground: pale limestone yellowed by centuries of candle smoke, bone-white
    /// trim, gilt gone brown, and amber glass glowing in the niches.
    /// </summary>
    static readonly Palette Bone = Palettes.Foundation with
    {
        name = "Bone",
        brick = new(0x3A2E22, 0x5A4A36, 0x7E6A50, 0xA08A6A, 0xC4B08C),
        mortar = new(0x2A241C, 0x40382C, 0x5A5040, 0x746A56),
        stone = new(0x4A4236, 0x6E6452, 0x948A72, 0xBCB096, 0xE0D6BC),
        concrete = new(0x3A342C, 0x544C40, 0x6E6656, 0x887E6C, 0xA69C86),
        metal = new(0x241A10, 0x40301A, 0x644A26, 0x8C6A36, 0xB48E4A, 0xDCB468),
        glow = new(0x401800, 0x803C04, 0xC86A10, 0xFFA830, 0xFFE2A0),
    };

    /// <summary>Low vaults of smoked limestone lit by candles: the vestibule, the vestry and the small halls.</summary>
    static readonly Theme Crypt = new()
    {
        name = "Reliquary crypt",
        palette = Bone,
        pillars = PillarStyle.Round,
        wall = Surface.StoneTiles,
        floor = Surface.Brick,
        trim = Surface.MetalPlate,
        pillar = Surface.StoneTiles,
        keyLight = new Color(1f, 0.78f, 0.5f),
        accentLight = new Color(1f, 0.6f, 0.22f),
        ambient = new Color(0.3f, 0.25f, 0.2f),
        fog = new Color(0.2f, 0.15f, 0.1f),
        fogStart = 24f,
        fogEnd = 170f,
        skyTop = new Color(0.08f, 0.06f, 0.05f),
        skyHorizon = new Color(0.3f, 0.2f, 0.12f),
        skyBottom = new Color(0.06f, 0.05f, 0.04f),
        musicSlot = "crypt",
    };

    /// <summary>The bone halls: walls of packed bone-white block, bronze ribs and amber, where the watchers and the press stand.</summary>
    static readonly Theme Ossuary = new()
    {
        name = "Ossuary",
        palette = Bone,
        pillars = PillarStyle.Rib,
        wall = Surface.Brick,
        floor = Surface.StoneTiles,
        trim = Surface.MetalPlate,
        pillar = Surface.MetalPlate,
        keyLight = new Color(1f, 0.74f, 0.46f),
        accentLight = new Color(1f, 0.5f, 0.16f),
        ambient = new Color(0.28f, 0.23f, 0.19f),
        fog = new Color(0.22f, 0.15f, 0.1f),
        fogStart = 30f,
        fogEnd = 200f,
        skyTop = new Color(0.08f, 0.06f, 0.05f),
        skyHorizon = new Color(0.3f, 0.2f, 0.12f),
        skyBottom = new Color(0.06f, 0.05f, 0.04f),
        musicSlot = "ossuary",
    };

    /// <summary>The rotunda of saints: pale stone under the lantern's gold, square piers and gilt.</summary>
    static readonly Theme SaintsLight = new()
    {
        name = "Rotunda of saints",
        palette = Bone,
        pillars = PillarStyle.Block,
        wall = Surface.StoneTiles,
        floor = Surface.Brick,
        trim = Surface.MetalPlate,
        pillar = Surface.Concrete,
        keyLight = new Color(1f, 0.84f, 0.6f),
        accentLight = new Color(1f, 0.66f, 0.24f),
        ambient = new Color(0.34f, 0.28f, 0.22f),
        fog = new Color(0.24f, 0.17f, 0.11f),
        fogStart = 40f,
        fogEnd = 240f,
        skyTop = new Color(0.08f, 0.06f, 0.05f),
        skyHorizon = new Color(0.3f, 0.2f, 0.12f),
        skyBottom = new Color(0.06f, 0.05f, 0.04f),
        musicSlot = "rotunda",
    };

    /// <summary>Paints the level's surfaces and renders its music on the thread pool, so that building it finds them ready.</summary>
    public static Task Prepare()
    {
        Level1_3Themes.Score.Prefetch();
        return Task.WhenAll(Crypt.PrepareTextures(), Ossuary.PrepareTextures(), SaintsLight.PrepareTextures(),
            MusicRoomSounds.StrangeHums[0].Ready, MusicRoomSounds.StrangeHums[1].Ready, MusicRoomSounds.StrangeHums[2].Ready);
    }
}
