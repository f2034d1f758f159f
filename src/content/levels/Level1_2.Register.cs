/*
 * Fills in two partial hooks that enter level 1-2 and its song; without these bodies, calls to
 * them would silently compile to nothing.
 */
namespace Morvantic.Content;

public static partial class GameContent
{
    static partial void RegisterLevel1_2() => RegisterLevel(Level1_2.SceneName, Level1_2.Build, Level1_2.Prepare, Level1_2.Mission, Level1_2.ChallengeText);
}

public static partial class Soundtrack
{
    static partial void AddLevel1_2Song() => AddLayerSong(1, "ost.kindling", Level1_2Themes.Score, "1-2", new Color(1f, 0.5f, 0.16f));
}
