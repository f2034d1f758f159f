/*
 * Checks how checkpoints are switched off, re-armed and restarted from, in small worlds built by
 * hand from only the objects a test needs. Objects are created first and the world is run briefly
 * before the test acts on them. Restarts go through StatsManager, which returns to the checkpoint
 * last activated. The closing test needs no world objects and asks FinalPit which level number to
 * save.
 */
namespace Morvantic.Tests;

public sealed class CheckpointTests : GameTest
{
    [Fact]
    public void Disable_requests_are_counted_and_surplus_releases_never_go_below_zero()
    {
        var cp = new GameObject("Checkpoint").AddComponent<CheckPoint>();
        world.Run(0.05f);
        var controller = CheckPointsController.Required;
        controller.DisableCheckpoints();
        controller.DisableCheckpoints();
        // One of two requests is still open, so the checkpoint stays off until the second release.
        controller.EnableCheckpoints();
        Assert.True(cp.forceOff);
        controller.EnableCheckpoints();
        Assert.False(cp.forceOff);
        controller.EnableCheckpoints();
        // Were the count to reach -1, the next disable would only bring it back to 0.
        Assert.Equal(0, controller.requests);
    }

    [Fact]
    public void A_shop_that_opens_while_checkpoints_are_off_is_forced_off_at_once()
    {
        // Comes before the shop exists, so the shop has to pick up the state when it opens.
        CheckPointsController.Required.DisableCheckpoints();
        var shop = new GameObject("Shop").AddComponent<ShopZone>();
        world.Run(0.05f);
        Assert.True(shop.forcedOff);
    }

    /// <summary>
    /// The limit itself does not count: at exactly 15 units the checkpoint stays activated. Player
    /// and checkpoint both start at the origin, so the x position is the distance.
    /// </summary>
    [Theory]
    [InlineData(15f, false)]
    [InlineData(15.1f, true)]
    public void A_multi_use_checkpoint_re_arms_only_once_the_player_is_more_than_15_units_away(float distance, bool rearmed)
    {
        var player = new GameObject("Player") { tag = Tags.Player };
        player.AddComponent<NewMovement>();
        var cp = new GameObject("Checkpoint").AddComponent<CheckPoint>();
        cp.multiUse = true;
        world.Run(0.05f);
        cp.ActivateCheckPoint();
        player.Transform.Position = new Vector3(distance, 0f, 0f);
        world.Run(0.05f);
        Assert.Equal(rearmed, !cp.activated);
        Assert.Equal(rearmed, cp.notFirstTime);
    }

    [Fact]
    public void A_restart_gives_back_the_kills_made_since_the_taking_and_two_thirds_of_the_style_held_then()
    {
        var stats = new GameObject("Stats").AddComponent<StatsManager>();
        var player = Obj.Instantiate(Templates.Player, new Vector3(0f, 50f, 0f), Quaternion.Identity);
        var cp = new GameObject("Checkpoint").AddComponent<CheckPoint>();
        world.Run(0.05f);
        stats.kills = 5;
        stats.stylePoints = 100;
        cp.ActivateCheckPoint();
        cp.AddCustomKill();
        cp.restartKills++;
        stats.kills++;
        stats.stylePoints = 400;
        stats.Restart();
        Assert.Equal(5, stats.kills);
        // Two thirds of the 100 held at the taking is 66.67, cut down to 66. The 400 held at the
        // restart plays no part.
        Assert.Equal(66, stats.stylePoints);
        // No frame runs after Restart, so the player must be moved within the call itself.
        Assert.Equal(cp.Transform.Position + new Vector3(0.1f, 1.25f, 0f), player.Transform.Position);
    }

    [Fact]
    public void A_blast_that_throws_the_player_in_the_frame_of_a_restart_does_not_throw_them_from_the_checkpoint()
    {
        new GameObject("Stats").AddComponent<StatsManager>();
        var floor = new GameObject("Floor") { tag = Tags.Floor, Layer = Layers.Environment };
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var cp = new GameObject("Checkpoint").AddComponent<CheckPoint>();
        // Starts 40 units from the checkpoint, so that ending near it can only come from the
        // restart.
        Obj.Instantiate(Templates.Player, new Vector3(40f, 2f, 0f), Quaternion.Identity);
        world.Run(0.5f);
        cp.ActivateCheckPoint();
        var player = NewMovement.Instance!;
        player.GetHurt(1000, false);
        world.Run(0.5f);
        // A blast (of an explosion's strength) lands on the body as the restart comes.
        player.LaunchFromPoint(player.Transform.Position + new Vector3(2f, -1f, 2f), 200f, 10f);
        // No frame runs between the launch and the restart, so the throw is still fresh when the
        // player is moved. The half second afterwards gives any leftover speed time to show.
        StatsManager.Required.Restart();
        world.Run(0.5f);
        var spawn = cp.Transform.Position + new Vector3(0.1f, 1.25f, 0f);
        // Height is left out, since the player drops from the spawn point to the floor.
        Assert.True((player.Transform.Position - spawn).Flat().Length() < 0.5f, $"thrown to {player.Transform.Position} from {spawn}");
    }

    /// <summary>
    /// Level 420 is the last with a successor to save: 419 gives 420, while 420 itself and anything
    /// tried above it give 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(419, 420)]
    [InlineData(420, 0)]
    [InlineData(666, 0)]
    public void Finishing_a_level_saves_the_next_level_number_and_nothing_past_the_campaign(int level, int saved) =>
        Assert.Equal(saved, FinalPit.ProgressToSave(level));
}
