namespace Morvantic.Content;

/// <summary>
/// What each level's challenge asks, by mission number, for the screens that name a challenge outside its
/// level: the level select shows it over a finished level's challenge marker. A level registers its line
/// with its scene.
/// </summary>
public static class LevelChallenges
{
    static readonly Dictionary<int, string> Texts = [];

    public static void Register(int mission, string text) => Texts[mission] = text;

    /// <summary>The challenge of a mission, or the empty string when its level has none or is not in the game.</summary>
    public static string Of(int mission) => Texts.GetValueOrDefault(mission, "");
}
