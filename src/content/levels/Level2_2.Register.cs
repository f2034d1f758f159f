/*
 * Plugs Level 2-2 and its song into the game's shared registration through two partial methods.
 */
namespace Morvantic.Content;

public static partial class GameContent
{
    /// <summary>
    /// Without this body, the compiler would silently drop any call to it.
    /// </summary>
    static partial void RegisterLevel2_2() => RegisterLevel(Level2_2.SceneName, Level2_2.Build, Level2_2.Prepare, Level2_2.Mission, Level2_2.ChallengeText);
}

public static partial class Soundtrack
{
    static partial void AddLevel2_2Song() => AddLayerSong(2, "ost.tension", Level2_2Themes.Score, "2-2", new Color(0.3f, 0.85f, 1f));
}
