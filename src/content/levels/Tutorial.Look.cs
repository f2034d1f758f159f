namespace Morvantic.Content;

public static partial class Tutorial
{
    /// <summary>Pale concrete and blue-grey steel, lit white: a place to learn in, not to be afraid of.</summary>
    static readonly Palette Pale = Palettes.Foundation with
    {
        name = "Training",
        brick = new(0x5A6068, 0x727A84, 0x8C949E, 0xA4ACB6, 0xBEC6CE),
        mortar = new(0x4A4E54, 0x62666C, 0x7A7E84, 0x92969C),
        stone = new(0x4A4E56, 0x60646C, 0x767A82, 0x8C9098, 0xA4A8AE),
        concrete = new(0x6A6C6E, 0x828486, 0x9A9C9E, 0xB2B4B6, 0xCCCED0),
        metal = new(0x3A4450, 0x526070, 0x6C7C8E, 0x8898AA, 0xA8B6C6, 0xD0DAE4),
        glow = new(0x0A3050, 0x106090, 0x2098D0, 0x70D0F8, 0xD8F4FF),
    };

    /// <summary>The training halls: concrete walls over tiled floors, under a clear morning sky.</summary>
    static readonly Theme Training = Hall("Training", PillarStyle.Block, Surface.Concrete, Surface.StoneTiles,
        key: new Color(1f, 0.96f, 0.9f), accent: new Color(0.45f, 0.8f, 1f), ambient: new Color(0.52f, 0.55f, 0.6f));

    /// <summary>The range: the same halls in steel, warmer, where the husks are kept.</summary>
    static readonly Theme Range = Hall("Training range", PillarStyle.Rib, Surface.MetalPlate, Surface.Concrete,
        key: new Color(1f, 0.9f, 0.75f), accent: new Color(1f, 0.7f, 0.35f), ambient: new Color(0.48f, 0.48f, 0.5f));

    /// <summary>A hall of the training's pale palette, under its sky and its thin, far fog.</summary>
    static Theme Hall(string name, PillarStyle pillars, Surface wall, Surface floor, Color key, Color accent, Color ambient) => new()
    {
        name = name,
        palette = Pale,
        pillars = pillars,
        wall = wall,
        floor = floor,
        trim = Surface.MetalPlate,
        pillar = wall,
        keyLight = key,
        accentLight = accent,
        ambient = ambient,
        fog = new Color(0.62f, 0.7f, 0.8f),
        fogStart = 60f,
        fogEnd = 420f,
        skyTop = new Color(0.25f, 0.45f, 0.75f),
        skyHorizon = new Color(0.75f, 0.82f, 0.9f),
        skyBottom = new Color(0.5f, 0.55f, 0.6f),
        musicSlot = "training",
    };
}
