namespace Morvantic.Content;

public static partial class Layer2
{
    /// <summary>
    /// The Undertow look that runs through the layer: wet black basalt and soot-streaked brick, verdigris copper,
    /// sodium lamps burning amber against the storm's cyan. Each level lights it at its own hour of the night.
    /// </summary>
    public static readonly Palette Undertow = Palettes.Foundation with
    {
        name = "Undertow",
        brick = new(0x2A2622, 0x3C3530, 0x524840, 0x6A5E52, 0x847666),
        mortar = new(0x18181A, 0x262628, 0x363638, 0x48484A),
        stone = new(0x141618, 0x22262A, 0x323840, 0x464E58, 0x5E6872),
        concrete = new(0x26282A, 0x383B3E, 0x4C5054, 0x62676C, 0x7A8086),
        metal = new(0x0E2420, 0x1A3A32, 0x2A5A4C, 0x3E7E6A, 0x5AA48C, 0x8ED0B6),
        rust = new(0x1E0E06, 0x38180A, 0x54260E, 0x743816),
        dark = new(0x040608, 0x0A0E12, 0x12181E),
        glow = new(0x3A1E02, 0x7A4206, 0xC87010, 0xFFA630, 0xFFE2A0),
    };

    /// <summary>The storm's own light: the same stone under cyan-white arcs, for rooms lit by current and lightning.</summary>
    public static readonly Palette UndertowArc = Undertow with
    {
        name = "Undertow arc",
        glow = new(0x02202E, 0x044A66, 0x0A86B0, 0x40C8F0, 0xC8F4FF),
    };
}
