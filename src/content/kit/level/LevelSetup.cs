namespace Morvantic.Content;

/// <summary>What the level template needs to know of a level: its number and the names it shows.</summary>
public sealed class LevelSetup
{
    public required int levelNumber;
    public required string layerName;
    public required string levelName;

    /// <summary>The scene the exit pit leads to.</summary>
    public string nextScene = SceneNames.MainMenu;

    /// <summary>Gear ids the level gives for good as it starts (the first level hands out the revolver).</summary>
    public string[] startingGear = [];

    /// <summary>
    /// A developers' scene lends its starting gear for the visit instead of giving it: the save slot keeps
    /// only what the player earned.
    /// </summary>
    public bool lendsGear;

    /// <summary>What the level's challenge asks, as its row on the results screen reads.</summary>
    public string challenge = "";

    /// <summary>The missions of the level's layer, in order, for the map in its first room; none, no map.</summary>
    public int[] layerMissions = [];

    /// <summary>The level's music.</summary>
    public LevelScore score = FirstLayerThemes.Score;

    /// <summary>The results' thresholds; a row of <see cref="Balance.Style.Prelude"/> for the prelude's levels.</summary>
    public LevelRanks ranks = Balance.Style.Prelude[0];

    /// <summary>
    /// A level of the prelude by its mission number: its names from the mission table, the next mission's scene
    /// (the intermission that ends the prelude after the last one), and its row of results thresholds.
    /// </summary>
    public static LevelSetup Prelude(int mission, LevelScore score, string challenge, string[] startingGear) => new()
    {
        levelNumber = mission,
        layerName = "LAYER 0 /// PRELUDE",
        levelName = GetMissionName.GetMission(mission),
        nextScene = PreludeSceneAfter(mission),
        startingGear = startingGear,
        challenge = challenge,
        score = score,
        ranks = Balance.Style.Prelude[mission - 1],
        layerMissions = [.. Enumerable.Range(1, Balance.Style.Prelude.Length)],
    };

    /// <summary>The scene a prelude level's pit leads to: the next level, and after the last the intermission that ends the prelude.</summary>
    public static string PreludeSceneAfter(int mission) =>
        mission < Balance.Style.Prelude.Length ? GetMissionName.GetSceneName(mission + 1) : PreludeEnd.SceneName;

    /// <summary>
    /// A level of a campaign layer by its mission number: its names from the mission table, the next mission's
    /// scene, the layer's name and missions for the map, its starting gear and its row of results thresholds.
    /// </summary>
    public static LevelSetup Campaign(int mission, string layerName, int[] layerMissions, LevelRanks ranks, string[] startingGear, LevelScore score, string challenge) => new()
    {
        levelNumber = mission,
        layerName = layerName,
        levelName = GetMissionName.GetMission(mission),
        nextScene = SceneAfter(mission, layerMissions[^1]),
        startingGear = startingGear,
        challenge = challenge,
        score = score,
        ranks = ranks,
        layerMissions = layerMissions,
    };

    /// <summary>
    /// The scene a campaign level's pit leads to: the next level of its layer, and after the layer's last the next
    /// layer's first once it exists, the main menu until then. The last level of Act I leads to the intermission
    /// that closes the act, once it exists.
    /// </summary>
    public static string SceneAfter(int mission, int lastOfLayer)
    {
        if (mission == Layer3.LastMission) return SceneManager.Exists(Layer3.IntermissionScene) ? Layer3.IntermissionScene : SceneNames.MainMenu;
        var next = GetMissionName.GetSceneName(mission + 1);
        return mission < lastOfLayer || SceneManager.Exists(next) ? next : SceneNames.MainMenu;
    }
}
