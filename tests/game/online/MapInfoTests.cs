/*
 * Covers which map metadata counts as current and how a content path is shortened for display.
 * Both tests read the result straight from the objects they make, without stepping the world.
 */
namespace Morvantic.Tests;

public sealed class MapInfoTests : GameTest
{
    [Fact]
    public void The_metadata_created_last_is_the_current_map_and_a_fresh_one_has_the_placeholder_names()
    {
        var stock = new GameObject("Stock").AddComponent<StockMapInfo>();
        var custom = new GameObject("Custom").AddComponent<MapInfo>();
        // The stock info was made first, so the general instance has moved on to the custom one
        // while the stock type keeps its own.
        Assert.Same(custom, MapInfoBase.InstanceAnyType);
        Assert.Same(stock, StockMapInfo.Instance);
        Assert.Equal("LAYER /// NUMBER", custom.layerName);
        Assert.Equal("LEVEL NAME", custom.levelName);
    }

    [Theory]
    [InlineData("maps/arena.vudav", false, "arena.vudav")]
    [InlineData("campaigns/Tour", true, "Tour/")]
    [InlineData("campaigns/", true, "/")]
    public void The_short_path_is_the_last_part_of_the_path_and_a_campaign_ends_in_a_slash(string path, bool campaign, string shortPath)
    {
        // With nothing after the last slash, "campaigns/" gives an empty name plus the added
        // slash.
        CustomGameContent content = campaign ? new CustomCampaign { path = path } : new MapDataRebuild { path = path };
        Assert.Equal(shortPath, content.shortPath);
    }
}
