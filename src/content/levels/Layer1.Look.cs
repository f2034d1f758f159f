namespace Morvantic.Content;

public static partial class Layer1
{
    /// <summary>
    /// The Sunward look that runs through the layer: pale limestone walls with gilt trim, blue-grey lead and
    /// black iron. Each level lights it at its own hour.
    /// </summary>
    public static readonly Palette Sunward = Palettes.Foundation with
    {
        name = "Sunward",
        brick = new(0x5A5248, 0x7C7266, 0x9C9284, 0xBAB0A0, 0xD8CFBE),
        mortar = new(0x3E3A36, 0x58534C, 0x726C62, 0x8E877A),
        stone = new(0x545450, 0x76766E, 0x98978C, 0xBAB8AA, 0xDAD8CA),
        concrete = new(0x3A3E46, 0x505660, 0x68707C, 0x828B98, 0x9EA8B4),
        metal = new(0x2A1E0C, 0x4E3814, 0x7A5A1E, 0xA8822C, 0xD4AA40, 0xF4D678),
        rust = new(0x14141A, 0x222228, 0x32323A, 0x44444E),
        dark = new(0x08080C, 0x111218, 0x1A1C24),
        glow = new(0x3A2404, 0x7A4C08, 0xC88418, 0xFFC040, 0xFFEEB0),
    };

    /// <summary>Lead roofs and ironwork: the same stone under a blue-grey metal, for rooms lit cold.</summary>
    public static readonly Palette SunwardLead = Sunward with
    {
        name = "Sunward lead",
        metal = new(0x1A1E24, 0x2C323A, 0x444C56, 0x5E6874, 0x7E8A96, 0xA6B0BA),
        glow = new(0x0C1C3A, 0x183A70, 0x3060B0, 0x70A0F0, 0xC8DCFF),
    };
}
