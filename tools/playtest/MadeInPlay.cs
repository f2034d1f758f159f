namespace Morvantic.Playtesting;

/// <summary>
/// Component classes that no scene or template need carry because the game's own code adds them in play, each
/// with what adds it. The wiring check counts them as placed. A manager made on first use may also turn up
/// while a scene settles, so being seen there is no reason to leave the table.
/// </summary>
public static class MadeInPlay
{
    public static readonly IReadOnlyDictionary<Type, string> makers = new Dictionary<Type, string>
    {
        // Keep the entries sorted by class name, one to a line.
        [typeof(CoinChainCache)] = "a coin that starts a ricochet chain",
        [typeof(CoinCollector)] = "a coin that is spent",
        [typeof(CrossfadeTracker)] = "a crossfade that starts, such as the music room's stands",
        [typeof(DelayedActivationManager)] = "a revolver beam that ricochets",
        [typeof(DualWield)] = "a dual-wield pick-up taken, such as the Proving Grounds' in its revolver range, one for each extra copy wielded",
        [typeof(EndlessPooledPrefab)] = "an endless wave whose pattern places more jump pads than the arena keeps, one for each new pad",
        [typeof(NailBurstController)] = "a magnet that lets go of the nails it holds",
        [typeof(PaletteEntry)] = "the palette page, one for each picture in the palette folder",
        [typeof(StalkerController)] = "a Stalker that chooses an enemy to sand, such as those of the Proving Grounds' den",
        [typeof(Wet)] = "a body that goes into water and comes out again, such as in the Proving Grounds' pools",
    };
}
