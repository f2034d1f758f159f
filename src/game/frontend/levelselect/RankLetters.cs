namespace Morvantic;

/// <summary>How the level select writes ranks: the stored rank of a level, and a layer's or chapter's mean grade.</summary>
public static class RankLetters
{
    public static readonly Color Gold = new(1f, 0.686f, 0f, 1f);
    public static readonly Color GoldCard = new(1f, 0.686f, 0f, 0.75f);
    public static readonly Color PlainCard = new(0f, 0f, 0f, 0.75f);
    public static readonly Color AssistedFrame = new(0.3f, 0.6f, 0.9f, 1f);

    /// <summary>The grade 0 to 4 of a stored rank 0 to 11 or above 12: D, C, B, A, S, and D past S.</summary>
    public static int Score(int rank) => rank is >= 0 and <= 3 ? rank : rank is >= 4 and <= 6 ? 4 : 0;

    /// <summary>The coloured letter of a grade; grades from 4 up to <paramref name="highestS"/> are S, anything else D.</summary>
    public static string Grade(int score, int highestS)
    {
        if (score >= 4 && score <= highestS) return RankTexts.Letters[4];
        return score is >= 1 and <= 3 ? RankTexts.Letters[score] : RankTexts.Letters[0];
    }

    /// <summary>A rank frame: gold and filled, or white and empty.</summary>
    public static void Frame(Image? frame, bool gold)
    {
        if (!frame.Exists()) return;
        frame.color = gold ? Gold : Color.White;
        frame.fillCenter = gold;
    }
}
