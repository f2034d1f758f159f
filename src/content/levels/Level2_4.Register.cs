/*
 * Plugs the level and its song into the game's registration through partial methods.
 */
namespace Morvantic.Content;

public static partial class GameContent
{
    /// <summary>
    /// Without this body, calls to the partial method would compile away silently.
    /// </summary>
    static partial void RegisterLevel2_4() => RegisterLevel(Level2_4.SceneName, Level2_4.Build, Level2_4.Prepare, Level2_4.Mission, Level2_4.ChallengeText);
}

public static partial class Soundtrack
{
    static partial void AddLevel2_4Song() => AddLayerSong(2, "ost.requiem", Level2_4Themes.Score, "2-4", new Color(0.82f, 0.8f, 0.74f));
}
