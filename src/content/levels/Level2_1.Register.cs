/*
 * Adds the level and its song to the game by implementing one partial method in each of two shared
 * classes.
 */
namespace Morvantic.Content;

public static partial class GameContent
{
    static partial void RegisterLevel2_1() => RegisterLevel(Level2_1.SceneName, Level2_1.Build, Level2_1.Prepare, Level2_1.Mission, Level2_1.ChallengeText);
}

public static partial class Soundtrack
{
    static partial void AddLevel2_1Song() => AddLayerSong(2, "ost.tollfire", Level2_1Themes.Score, "2-1", new Color(1f, 0.42f, 0.2f));
}
