/*
 * Implements two partial methods, whose calls would silently vanish without these bodies, to
 * register level 2-3 and its song.
 */
namespace Morvantic.Content;

public static partial class GameContent
{
    static partial void RegisterLevel2_3() => RegisterLevel(Level2_3.SceneName, Level2_3.Build, Level2_3.Prepare, Level2_3.Mission, Level2_3.ChallengeText);
}

public static partial class Soundtrack
{
    static partial void AddLevel2_3Song() => AddLayerSong(2, "ost.systole", Level2_3Themes.Score, "2-3", new Color(1f, 0.18f, 0.12f));
}
