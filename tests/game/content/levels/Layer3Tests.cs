/*
 * Checks `Layer3.Setup` for its two missions, 14 and 15: names, rank row, the gear carried over
 * from layer 2, and the refusal of other numbers. The scene after the last level is the act's
 * intermission, with the main menu in its place while that scene does not exist.
 */
namespace Morvantic.Tests;

/// <summary>The layer's setup: each level's names, its place in the layer, what it starts with and where it leads.</summary>
public sealed class Layer3Tests
{
    [Theory]
    [InlineData(14, "3-1: BELLY OF THE BEAST", false)]
    [InlineData(15, "3-2: IN THE FLESH", true)]
    public void A_level_carries_its_mission_names_rank_row_and_the_gear_the_levels_before_hand_out(int mission, string name, bool rockets)
    {
        var setup = Layer3.Setup(mission, FirstLayerThemes.Score, "THE CHALLENGE");
        Assert.Equal(name, setup.levelName);
        Assert.Equal("LAYER 3 /// VISCERA", setup.layerName);
        Assert.Equal([14, 15], setup.layerMissions);
        Assert.Same(Balance.Style.ThirdLayer[mission - 14], setup.ranks);
        Assert.Equal(rockets, setup.startingGear.Contains(Layer3.RocketLauncher));
        // Gear accumulates: the starting gear of layer 2's last mission must be contained in this
        // level's. The rocket launcher joins only in mission 15, whereas the hook arm is there
        // from mission 14.
        Assert.Subset(setup.startingGear.ToHashSet(), Layer2.StartingGear(Layer2.LastMission).ToHashSet());
        Assert.Contains(Layer2.HookArm, setup.startingGear);
        Assert.Equal("THE CHALLENGE", setup.challenge);
    }

    [Fact]
    public void The_first_level_leads_to_the_second_the_last_to_the_acts_intermission_once_it_exists_and_other_missions_are_refused()
    {
        // Comes before the scene lookups, so that `SceneManager.Exists` is asked with the game's
        // content registered.
        GameContent.Register();
        Assert.Equal("Level 3-2", Layer3.Setup(14, FirstLayerThemes.Score, "").nextScene);
        Assert.Equal(SceneManager.Exists(Layer3.IntermissionScene) ? Layer3.IntermissionScene : SceneNames.MainMenu, Layer3.Setup(15, FirstLayerThemes.Score, "").nextScene);
        // Never the next layer's first level, which belongs to the next act.
        Assert.NotEqual(GetMissionName.GetSceneName(16), Layer3.Setup(15, FirstLayerThemes.Score, "").nextScene);
        Assert.Throws<ArgumentOutOfRangeException>(() => Layer3.Setup(13, FirstLayerThemes.Score, ""));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layer3.Setup(16, FirstLayerThemes.Score, ""));
    }
}
