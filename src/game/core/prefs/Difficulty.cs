namespace Morvantic;

/// <summary>
/// The difficulty the player chose, from 0 (easiest) to 5. Never chosen, it is the defaults table's 2. A
/// stored value outside the range reads as its nearest end, so that nothing indexes a table by difficulty
/// past its end, whoever wrote the preference file.
/// </summary>
public static class Difficulty
{
    public const int Count = 6;
    public const int Highest = Count - 1;

    /// <summary>The names the menus give the difficulties, the gentlest first.</summary>
    public static readonly string[] Names = ["CALM", "MILD", "NORMAL", "FIERCE", "SAVAGE", "DOOMED"];

    public static int Current => Math.Clamp(PrefsManager.Required.GetInt(ConfigProperties.Difficulty), 0, Highest);
}
