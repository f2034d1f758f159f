namespace Morvantic.Content;

/// <summary>
/// Layer 3, Viscera: the inside of the living thing that lies under the drowned city, from its gullet down through
/// its belly to the heart where the first angel keeps it, in two levels ("Level 3-1" and "Level 3-2", missions 14
/// and 15) that close Act I. What the two share lives here: the layer's name, its missions, the gear each level
/// starts with, the scene after its last level and the layer's <see cref="LevelSetup"/>. Each level adds its own
/// look and music in files of its own.
/// </summary>
public static partial class Layer3
{
    /// <summary>The layer's name as its card heads it.</summary>
    public const string Name = "VISCERA";
    public const string LayerName = "LAYER 3 /// " + Name;

    /// <summary>The layer's first mission number; its missions run from it to <see cref="LastMission"/>.</summary>
    public const int FirstMission = 14;
    public const int LastMission = 15;

    /// <summary>The layer's missions in order, for the map in each level's first room.</summary>
    public static readonly int[] Missions = [.. Enumerable.Range(FirstMission, LastMission - FirstMission + 1)];

    /// <summary>The rocket launcher's first variation, handed out in "Level 3-1".</summary>
    public const string RocketLauncher = PickUpTemplates.RocketGear;

    /// <summary>The intermission that closes Act I, where the layer's last level leads.</summary>
    public const string IntermissionScene = "Intermission 2";

    /// <summary>What a player holds at the start of each level of the layer: all of layer 2's gear, and the rocket launcher from "Level 3-2" on.</summary>
    public static string[] StartingGear(int mission) => mission switch
    {
        <= FirstMission => Layer2.StartingGear(Layer2.LastMission),
        _ => [.. Layer2.StartingGear(Layer2.LastMission), RocketLauncher],
    };

    /// <summary>
    /// A level of the layer by its mission number: its names from the mission table, the next scene, its starting
    /// gear, its row of results thresholds and the layer's missions for the map.
    /// </summary>
    public static LevelSetup Setup(int mission, LevelScore score, string challenge)
    {
        if (mission is < FirstMission or > LastMission) throw new ArgumentOutOfRangeException(nameof(mission), mission, "not a mission of layer 3");
        return LevelSetup.Campaign(mission, LayerName, Missions, Balance.Style.ThirdLayer[mission - FirstMission], StartingGear(mission), score, challenge);
    }
}
