namespace Morvantic.Playtesting;

/// <summary>
/// Component classes that no scene or template carries because the game's own code adds them in play, each
/// with what adds it. The wiring check counts them as placed; a class leaves the table once a scene or
/// template carries it.
/// </summary>
public static class MadeInPlay
{
    public static readonly IReadOnlyDictionary<Type, string> makers = new Dictionary<Type, string>
    {
        // Keep the entries sorted by class name, one to a line.
        [typeof(CoinChainCache)] = "a coin that starts a ricochet chain",
        [typeof(CoinCollector)] = "a coin that is spent",
        [typeof(DelayedActivationManager)] = "a revolver beam that ricochets",
    };
}
