/*
 * Checks in a running level how damage acts on the style rank and the statistics, and that the
 * restart key is ignored while the player is alive.
 */
namespace Morvantic.Tests;

/// <summary>The style meter and the statistics in a running level, with the real player body.</summary>
public sealed class LevelStyleTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_heavy_hit_drops_the_style_rank_and_costs_style()
    {
        var style = StyleHUD.Instance!;
        var stats = StatsManager.Instance!;
        style.AddPoints(1500, StyleIds.Headshot);
        game.Run(0.05f);
        // Taken after a short run and before the hit, so that the points gained have reached the
        // rank and the comparison starts from there.
        var (rank, points) = (style.rankIndex, stats.stylePoints);
        // Guards the setup: the rank needs room to fall by one, or the check below would prove
        // nothing.
        Assert.True(rank >= 2, $"rank {rank}");
        game.Player.GetHurt(30, false);
        game.Run(0.05f);
        Assert.Equal(rank - 1, style.rankIndex);
        Assert.True(stats.stylePoints < points);
        Assert.True(stats.tookDamage);
    }

    [Fact]
    public void The_restart_key_does_nothing_while_the_player_lives()
    {
        var level = StatsManager.Instance!;
        // The key and a click are both tried, and neither may queue a scene or count a restart.
        game.Press(Key.R).Click(MouseButton.Left).Run(0.1f);
        Assert.Null(SceneHelper.PendingScene);
        Assert.Equal(0, level.restarts);
    }
}
