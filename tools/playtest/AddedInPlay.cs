namespace Morvantic.Playtesting;

/// <summary>
/// Component classes that no scene or template holds because the game's own code adds them to objects in play,
/// each with a scene where a player meets them: the burst of a magnet's nails, the buttons of the palettes
/// the player has put in the palette folder, the scene changer that the first change of scene makes. The wiring
/// check counts them as placed.
/// </summary>
public static class AddedInPlay
{
    public static readonly IReadOnlyDictionary<Type, string> scenes = new Dictionary<Type, string>
    {
        // Keep the entries sorted by class name, one to a line.
        [typeof(NailBurstController)] = "Level 0-5",
        [typeof(PaletteEntry)] = "Level 0-1",
        [typeof(SceneHelper)] = "Intro",
    };
}
