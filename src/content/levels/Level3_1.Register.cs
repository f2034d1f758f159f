/*
 * Plugs level 3-1 into the game's registries through two partial methods, one for its scene and
 * one for its layer-3 song.
 */
namespace Morvantic.Content;

public static partial class GameContent
{
    static partial void RegisterLevel3_1() => RegisterLevel(Level3_1.SceneName, Level3_1.Build, Level3_1.Prepare, Level3_1.Mission, Level3_1.ChallengeText);
}

public static partial class Soundtrack
{
    static partial void AddLevel3_1Song() => AddLayerSong(3, "ost.peristalsis", Level3_1Themes.Score, "3-1", new Color(0.9f, 0.2f, 0.3f));
}
