/*
 * Fills in the partial hooks that enter this level, the scene ending the act, which passes no
 * mission or challenge text, and the level's song.
 */
namespace Morvantic.Content;

public static partial class GameContent
{
    static partial void RegisterLevel3_2()
    {
        RegisterLevel(Level3_2.SceneName, Level3_2.Build, Level3_2.Prepare, Level3_2.Mission, Level3_2.ChallengeText);
        RegisterLevel(ActOneEnd.SceneName, ActOneEnd.Build, ActOneEnd.Prepare);
    }
}

public static partial class Soundtrack
{
    static partial void AddLevel3_2Song() => AddLayerSong(3, "ost.systole", Level3_2Themes.Score, "3-2", new Color(0.95f, 0.75f, 0.3f));
}
