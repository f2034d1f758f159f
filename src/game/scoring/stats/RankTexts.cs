namespace Morvantic;

/// <summary>The letters of a graded level, as the results screen shows them, and the codes stored for them.</summary>
public static class RankTexts
{
    /// <summary>D, C, B, A, S in their colours; index 4 means every threshold was met.</summary>
    public static readonly string[] Letters =
    [
        "<color=#0094FF>D</color>",
        "<color=#4CFF00>C</color>",
        "<color=#FFD800>B</color>",
        "<color=#FF6A00>A</color>",
        "<color=#FF0000>S</color>",
    ];

    public static readonly string[] BareLetters = ["D", "C", "B", "A", "S"];

    public const string P = "<color=#FFFFFF>P</color>";
    public const string Cheated = "<color=#FFFFFF>-</color>";

    /// <summary>The stored code of a perfect level; 0 to 4 are D to S, -1 unfinished or cheated.</summary>
    public const int PCode = 12;
    public const int NoRank = -1;
}
