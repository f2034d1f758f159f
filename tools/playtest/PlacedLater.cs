namespace Morvantic.Playtesting;

/// <summary>
/// Component classes that are built but that only a later level or mode of the game will place, each with the
/// level or mode that will. The wiring check names the reason beside each, and fails on any class that no scene
/// or template places and that this table does not excuse. A class leaves the table in the change that
/// places it.
/// </summary>
public static class PlacedLater
{
    public static readonly IReadOnlyDictionary<Type, string> reasons = new Dictionary<Type, string>
    {
        // Keep the entries sorted by class name, one to a line.
        [typeof(ChallengeDoneByDefault)] = "the first later level whose challenge only a slip can fail",
        [typeof(CrateCounter)] = "the platformer",
        [typeof(LeaderboardController)] = "online",
        [typeof(PreviousMissionSaver)] = "a secret level that returns the player where they came from",
    };
}
