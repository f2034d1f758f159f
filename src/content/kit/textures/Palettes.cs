namespace Morvantic.Content;

/// <summary>The palettes of the campaign's layers.</summary>
public static class Palettes
{
    /// <summary>Grey stone and cold steel under red brick: the first layer, and the Proving Grounds.</summary>
    public static readonly Palette Foundation = new()
    {
        name = "Foundation",
        brick = new(0x3A1A16, 0x5E2A20, 0x7E3B2A, 0x9A5038, 0xB86A4A),
        mortar = new(0x2A2624, 0x423C37, 0x5A534B, 0x6F675D),
        stone = new(0x25262A, 0x3C3E44, 0x55585F, 0x6F727A, 0x8D9098),
        concrete = new(0x35332F, 0x4B4843, 0x615D56, 0x77726A, 0x8E887E),
        metal = new(0x1E2328, 0x343B43, 0x4D5660, 0x6A7581, 0x929DA8, 0xC0C8CF),
        rust = new(0x2E160C, 0x552A12, 0x7A3F18, 0x9C5A22),
        flesh = new(0x2C0A10, 0x561620, 0x802630, 0xA8444A, 0xD07068, 0xF0A890),
        sinew = new(0x1E0608, 0x3E0E14, 0x5E1A20),
        bone = new(0x3A3428, 0x5E5442, 0x867A62, 0xAEA284, 0xD4CAAA, 0xF0E8CC),
        wood = new(0x2A1A10, 0x45291A, 0x5E3A24, 0x7A4E30, 0x966640),
        hazard = new(0x6A4A08, 0xB08A10, 0xE0B818, 0xF8DC50),
        dark = new(0x08080A, 0x121316, 0x1C1E22),
        glow = new(0x0A3A40, 0x107A80, 0x20C0C8, 0x70F0F0, 0xD0FFFF),
    };

    /// <summary>Scorched red and brass: the furnace layers.</summary>
    public static readonly Palette Furnace = Foundation with
    {
        name = "Furnace",
        stone = new(0x2A1612, 0x462520, 0x63362C, 0x80483A, 0x9E5E4A),
        concrete = new(0x33241E, 0x4C362C, 0x664A3C, 0x7F5E4C, 0x98735E),
        metal = new(0x241A12, 0x3E2C1C, 0x5C4228, 0x7E5C36, 0xA87E48, 0xD8AC68),
        glow = new(0x401008, 0x802010, 0xD04010, 0xFF8020, 0xFFD070),
    };

    /// <summary>Bruised violet and bone: the layers where the walls are alive.</summary>
    public static readonly Palette Viscera = Foundation with
    {
        name = "Viscera",
        brick = new(0x2A1020, 0x44182E, 0x5E2440, 0x783454, 0x96486A),
        stone = new(0x2C2426, 0x4A3C3C, 0x685654, 0x86726C, 0xA89488),
        metal = new(0x1E1820, 0x342A36, 0x4C3E50, 0x685870, 0x8C7A94, 0xB8A8C0),
        glow = new(0x300818, 0x701030, 0xC02050, 0xFF5080, 0xFFB0C8),
    };
}
