/*
 * Checks `Layer2.Setup` for missions 10 to 13: names, rank row, next scene, the gear carried over
 * from the layer before, and the refusal of numbers outside that range.
 */
namespace Morvantic.Tests;

/// <summary>The layer's setup: each level's names, its place in the layer, what it starts with and where it leads.</summary>
public sealed class Layer2Tests
{
    [Theory]
    [InlineData(10, "2-1: BRIDGEBURNER", "Level 2-2", false)]
    [InlineData(11, "2-2: DEATH AT 20,000 VOLTS", "Level 2-3", true)]
    [InlineData(12, "2-3: SHEER HEART ATTACK", "Level 2-4", true)]
    public void A_level_carries_its_mission_names_rank_row_and_the_gear_the_levels_before_hand_out(int mission, string name, string next, bool hook)
    {
        var setup = Layer2.Setup(mission, FirstLayerThemes.Score, "THE CHALLENGE");
        Assert.Equal(name, setup.levelName);
        Assert.Equal("LAYER 2 /// UNDERTOW", setup.layerName);
        Assert.Equal(next, setup.nextScene);
        Assert.Equal([10, 11, 12, 13], setup.layerMissions);
        Assert.Same(Balance.Style.SecondLayer[mission - 10], setup.ranks);
        // The hook arm is missing from the start of mission 10 and present from mission 11 on.
        Assert.Equal(hook, setup.startingGear.Contains(Layer2.HookArm));
        // The first argument is the containing set: whatever the last mission of layer 1 starts
        // with must also be in this level's gear, which may hold more.
        Assert.Subset(setup.startingGear.ToHashSet(), Layer1.StartingGear(Layer1.LastMission).ToHashSet());
        Assert.Equal("THE CHALLENGE", setup.challenge);
    }

    [Fact]
    public void The_last_level_leads_to_the_main_menu_until_the_next_layer_exists_and_other_missions_are_refused()
    {
        Assert.Equal(SceneManager.Exists("Level 3-1") ? "Level 3-1" : SceneNames.MainMenu, Layer2.Setup(13, FirstLayerThemes.Score, "").nextScene);
        // 9 and 14 are the nearest numbers outside the layer.
        Assert.Throws<ArgumentOutOfRangeException>(() => Layer2.Setup(9, FirstLayerThemes.Score, ""));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layer2.Setup(14, FirstLayerThemes.Score, ""));
    }
}
