/*
 * Checks that `Layer1.Setup` turns the mission numbers 6 to 9 into the right names, rank row,
 * starting gear and next scene, and that it throws for the numbers on either side.
 */
namespace Morvantic.Tests;

/// <summary>The layer's setup: each level's names, its place in the layer, what it starts with and where it leads.</summary>
public sealed class Layer1Tests
{
    [Theory]
    [InlineData(6, "1-1: HEART OF THE SUNRISE", "Level 1-2", 4)]
    [InlineData(7, "1-2: THE BURNING WORLD", "Level 1-3", 4)]
    [InlineData(8, "1-3: HALLS OF SACRED REMAINS", "Level 1-4", 5)]
    public void A_level_carries_its_mission_names_rank_row_and_the_gear_the_levels_before_hand_out(int mission, string name, string next, int gear)
    {
        var setup = Layer1.Setup(mission, FirstLayerThemes.Score, "THE CHALLENGE");
        Assert.Equal(name, setup.levelName);
        Assert.Equal("LAYER 1 /// SUNWARD", setup.layerName);
        Assert.Equal(next, setup.nextScene);
        Assert.Equal([6, 7, 8, 9], setup.layerMissions);
        // The layer's first mission is 6, so mission 7 takes row 1. `Same` asks for the very row
        // held in `Balance`, not one with equal values.
        Assert.Same(Balance.Style.FirstLayer[mission - 6], setup.ranks);
        Assert.Equal(gear, setup.startingGear.Length);
        Assert.Equal("THE CHALLENGE", setup.challenge);
    }

    [Fact]
    public void The_last_level_leads_to_the_main_menu_until_the_next_layer_exists_and_other_missions_are_refused()
    {
        // The expected scene depends on whether "Level 2-1" exists, so the test holds before and
        // after that level is added.
        Assert.Equal(SceneManager.Exists("Level 2-1") ? "Level 2-1" : SceneNames.MainMenu, Layer1.Setup(9, FirstLayerThemes.Score, "").nextScene);
        Assert.Contains("rai0", Layer1.Setup(9, FirstLayerThemes.Score, "").startingGear);
        Assert.Throws<ArgumentOutOfRangeException>(() => Layer1.Setup(5, FirstLayerThemes.Score, ""));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layer1.Setup(10, FirstLayerThemes.Score, ""));
    }
}
