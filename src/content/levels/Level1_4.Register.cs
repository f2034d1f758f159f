/*
 * Adds Level 1-4 and its song to the game's registries through two partial methods.
 */
namespace Morvantic.Content;

public static partial class GameContent
{
    /// <summary>
    /// Without this body the compiler silently drops calls to it, leaving the level unregistered.
    /// </summary>
    static partial void RegisterLevel1_4()
    {
        MechanismKit.RegisterCenser();
        RegisterLevel(Level1_4.SceneName, Level1_4.Build, Level1_4.Prepare, Level1_4.Mission, Level1_4.ChallengeText);
    }
}

public static partial class Soundtrack
{
    static partial void AddLevel1_4Song() => AddLayerSong(1, "ost.nocturne", Level1_4Themes.Score, "1-4", new Color(0.55f, 0.68f, 1f));
}
