namespace Morvantic.Content;

public static partial class Layer3
{
    /// <summary>
    /// The Viscera look that runs through the layer: raw red-violet meat for the walls, pale bone and cartilage for
    /// the ribs and trim, black clotted hollows, and the bile's yellow glow in the wet folds. Its meat is the flesh ramp, its ribs and teeth the bone ramp. Each level lights it
    /// at its own depth in the beast.
    /// </summary>
    public static readonly Palette Viscera = Palettes.Foundation with
    {
        name = "Viscera",
        brick = new(0x2E0A16, 0x4A1222, 0x681C30, 0x882A40, 0xA84258),
        mortar = new(0x1A0610, 0x2A0C1A, 0x3C1426, 0x521E34),
        stone = new(0x24101C, 0x3A1A2C, 0x54263E, 0x703652, 0x8E4A68),
        concrete = new(0x3A302A, 0x5A4C40, 0x7E6E5C, 0xA8967E, 0xD2C4A8),
        metal = new(0x2A2418, 0x463C2A, 0x665A40, 0x8C7E5C, 0xB4A47E, 0xDCD0AC),
        rust = new(0x200410, 0x3A081A, 0x560E26, 0x741834),
        flesh = new(0x2A0614, 0x4E0E26, 0x781A38, 0xA02C4C, 0xC84E66, 0xEC8C94),
        sinew = new(0x160410, 0x300A1C, 0x4C142A),
        bone = new(0x3A3020, 0x5E5236, 0x887A54, 0xB0A276, 0xD6CA9C, 0xF2EAC4),
        dark = new(0x0A0206, 0x14040C, 0x200812),
        glow = new(0x2A2A02, 0x5A5606, 0x9C9410, 0xD8D030, 0xF8F4A0),
    };

    /// <summary>The sick green of the beast's gut: the same meat where the digesting pools and the gas glow.</summary>
    public static readonly Palette VisceraBile = Viscera with
    {
        name = "Viscera bile",
        glow = new(0x06260A, 0x0C4A14, 0x1C8428, 0x4CC850, 0xB8F8A8),
    };
}
