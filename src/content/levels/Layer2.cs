namespace Morvantic.Content;

/// <summary>
/// Layer 2, Undertow: the drowned power city below the Sunward ridge, one night of storm from the burning viaduct
/// to the sunken court, in four levels ("Level 2-1" to "Level 2-4", missions 10 to 13). What the four share lives
/// here: the layer's name, its missions, the gear each level starts with, and the layer's <see cref="LevelSetup"/>.
/// Each level adds its own look and music in files of its own.
/// </summary>
public static partial class Layer2
{
    public const string LayerName = "LAYER 2 /// UNDERTOW";

    /// <summary>The layer's first mission number; its missions run from it to <see cref="LastMission"/>.</summary>
    public const int FirstMission = 10;
    public const int LastMission = 13;

    /// <summary>The layer's missions in order, for the map in each level's first room.</summary>
    public static readonly int[] Missions = [.. Enumerable.Range(FirstMission, LastMission - FirstMission + 1)];

    /// <summary>The hook arm, found in "Level 2-1".</summary>
    public const string HookArm = "arm2";

    /// <summary>What a player holds at the start of each level of the layer: all of layer 1's gear, and the hook from "Level 2-2" on.</summary>
    public static string[] StartingGear(int mission) => mission switch
    {
        <= FirstMission => Layer1.StartingGear(Layer1.LastMission),
        _ => [.. Layer1.StartingGear(Layer1.LastMission), HookArm],
    };

    /// <summary>
    /// A level of the layer by its mission number: its names from the mission table, the next mission's scene,
    /// its starting gear, its row of results thresholds and the layer's missions for the map.
    /// </summary>
    public static LevelSetup Setup(int mission, LevelScore score, string challenge)
    {
        if (mission is < FirstMission or > LastMission) throw new ArgumentOutOfRangeException(nameof(mission), mission, "not a mission of layer 2");
        return LevelSetup.Campaign(mission, LayerName, Missions, Balance.Style.SecondLayer[mission - FirstMission], StartingGear(mission), score, challenge);
    }
}
