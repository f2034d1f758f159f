namespace Morvantic;

/// <summary>
/// The difficulty enemy components play at, and the one way to read a value from a table by it: a stored
/// difficulty outside the tables falls back to their nearest end instead of indexing past them.
/// </summary>
public static class EnemyDifficulty
{
    public const int Highest = Difficulty.Highest;

    /// <summary>The preference alone, for the components that ignore an enemy's override.</summary>
    public static int FromPrefs() => Difficulty.Current;

    /// <summary>An enemy's own override when it has one, else the preference.</summary>
    public static int Of(EnemyIdentifier? eid) =>
        eid.Exists() && eid.difficultyOverride >= 0 ? Math.Min(eid.difficultyOverride, Highest) : FromPrefs();

    /// <summary>The entry for a difficulty; tables shorter than six entries repeat their last one.</summary>
    public static T Pick<T>(ReadOnlySpan<T> table, int difficulty) => table[Math.Clamp(difficulty, 0, table.Length - 1)];
}
