namespace Morvantic.Content;

/// <summary>
/// Layer 1, Sunward: a walled cathedral town on a ridge, one day from before dawn to moonrise, in four levels
/// ("Level 1-1" to "Level 1-4", missions 6 to 9). What the four share lives here: the layer's name, its
/// missions, the gear each level starts with, and the layer's <see cref="LevelSetup"/>. Each level adds its own
/// look and music in files of its own.
/// </summary>
public static partial class Layer1
{
    public const string LayerName = "LAYER 1 /// SUNWARD";

    /// <summary>The layer's first mission number; its missions run from it to <see cref="LastMission"/>.</summary>
    public const int FirstMission = 6;
    public const int LastMission = 9;

    /// <summary>The layer's missions in order, for the map in each level's first room.</summary>
    public static readonly int[] Missions = [.. Enumerable.Range(FirstMission, LastMission - FirstMission + 1)];

    /// <summary>The heavy arm, found in "Level 1-2".</summary>
    public const string HeavyArm = "arm1";

    /// <summary>The arc cannon, the railcannons' first variant, found in "Level 1-3".</summary>
    public const string ArcCannon = "rai0";

    /// <summary>What a player holds at the start of each level of the layer, from "Level 1-1" on: what the levels before it hand out.</summary>
    public static string[] StartingGear(int mission) => mission switch
    {
        <= 7 => Level0_5.PreludeGear,
        8 => [.. Level0_5.PreludeGear, HeavyArm],
        _ => [.. Level0_5.PreludeGear, HeavyArm, ArcCannon],
    };

    /// <summary>
    /// A level of the layer by its mission number: its names from the mission table, the next mission's scene,
    /// its starting gear, its row of results thresholds and the layer's missions for the map.
    /// </summary>
    public static LevelSetup Setup(int mission, LevelScore score, string challenge)
    {
        if (mission is < FirstMission or > LastMission) throw new ArgumentOutOfRangeException(nameof(mission), mission, "not a mission of layer 1");
        return LevelSetup.Campaign(mission, LayerName, Missions, Balance.Style.FirstLayer[mission - FirstMission], StartingGear(mission), score, challenge);
    }
}
