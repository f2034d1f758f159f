/*
 * Implements the partial hooks that pass the level's scene name, build steps and texts to
 * RegisterLevel, and its score to AddLayerSong.
 */
namespace Morvantic.Content;

public static partial class GameContent
{
    static partial void RegisterLevel1_1() => RegisterLevel(Level1_1.SceneName, Level1_1.Build, Level1_1.Prepare, Level1_1.Mission, Level1_1.ChallengeText);
}

public static partial class Soundtrack
{
    public const string Matins = "ost.matins";

    static partial void AddLevel1_1Song() => AddLayerSong(1, Matins, Level1_1Themes.Score, "1-1", Level1_1.DawnKey);
}
