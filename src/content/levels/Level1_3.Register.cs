/*
 * Hooks the level into the game's registry and its soundtrack by filling in one partial method of
 * each class.
 */
namespace Morvantic.Content;

public static partial class GameContent
{
    static partial void RegisterLevel1_3() => RegisterLevel(Level1_3.SceneName, Level1_3.Build, Level1_3.Prepare, Level1_3.Mission, Level1_3.ChallengeText);
}

public static partial class Soundtrack
{
    /// <summary>The reliquary halls' candle amber.</summary>
    static readonly Color OssuaryColour = new(1f, 0.7f, 0.3f);

    /// <summary>
    /// Names the same score that Level1_3.Prepare prefetches, so change both together.
    /// </summary>
    static partial void AddLevel1_3Song() => AddLayerSong(1, "ost.ossuary", Level1_3Themes.Score, "1-3", OssuaryColour);
}
