namespace Morvantic.Tests;

/// <summary>
/// The glass of Level 0-3, played with the real body and revolver: a plain shot only scores a window, a
/// charged shot breaks the pane it strikes; a player on a floor tile that breaks drops into the kiln and is
/// thrown back up, burnt but alive; and the secret behind the cullet run's low pane is reached only through it.
/// </summary>
public sealed class Level0_3GlassTests : IDisposable
{
    /// <summary>Long enough for the piercer to charge fully before the button is let go.</summary>
    const float ChargeSeconds = 0.8f;

    readonly Playtest game = Playtest.Start(Level0_3.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    static Glass GlassNear(Vector3 at) => Obj.FindAll<Glass>().MinBy(g => Vector3.Distance(g.Transform.Position, at))!;

    static Vector3 CulletRun => InLevel(0f, 0f, 318f);

    [Fact]
    public void A_plain_shot_leaves_the_lehrs_window_whole_and_a_charged_shot_breaks_only_the_pane_it_strikes()
    {
        game.Run(1f);
        var pane = GlassNear(InLevel(0f, 6f, -16f));
        var others = Obj.FindAll<Glass>().Where(g => g != pane && Vector3.Distance(g.Transform.Position, pane.Transform.Position) < 12f).ToList();
        Assert.Equal(5, others.Count);

        game.AimAt(pane.Transform.Position).Run(0.2f).Click(MouseButton.Left).Run(0.6f);
        Assert.False(pane.broken, "a plain shot broke the pane");

        game.AimAt(pane.Transform.Position).Run(0.1f).Hold(MouseButton.Right, ChargeSeconds).Run(0.3f);
        Assert.True(pane.broken, "the charged shot left the pane whole");
        Assert.All(others, g => Assert.False(g.broken));
        Assert.DoesNotContain(pane.GetComponentsInChildren<Collider>(), c => c.Enabled && !c.isTrigger);
    }

    [Fact]
    public void A_player_on_a_glass_floor_that_breaks_drops_into_the_kiln_and_is_thrown_back_up_burnt_but_alive()
    {
        game.Run(1f);
        var tile = GlassNear(CulletRun + new Vector3(0f, 0f, 6f));
        game.PlacePlayer(tile.Transform.Position + new Vector3(0f, 2f, 0f)).Run(0.5f);
        Assert.True(game.Player.gc!.onGround, "the player does not stand on the glass");
        Assert.Equal(100, game.Player.hp);

        game.Aim(0f, -89f).Run(0.1f).Hold(MouseButton.Right, ChargeSeconds).Run(1.5f);

        Assert.True(tile.broken);
        Assert.False(game.Player.dead);
        Assert.InRange(game.Player.hp, 1, 99);
        var respawn = CulletRun + new Vector3(8.5f, 0f, -22f);
        Assert.True((game.Player.Transform.Position - respawn).Flat().Length() < 2f, $"thrown back to {game.Player.Transform.Position}, not beside the kiln");
    }

    [Fact]
    public void The_secret_behind_the_cullet_runs_low_pane_is_out_of_reach_until_a_charged_shot_breaks_the_pane()
    {
        game.Run(1f);
        var stats = StatsManager.Required;
        var pane = GlassNear(CulletRun + new Vector3(-13f, 4f, 0f));
        var orb = CulletRun + Level0_3.SecretAt;
        Assert.True(Vector3.Distance(pane.Transform.Position, CulletRun + new Vector3(-13f, 4f, 0f)) < 0.5f);

        void WalkIntoTheNiche()
        {
            game.PlacePlayer(CulletRun + new Vector3(-6f, 1.6f, 0f)).Run(0.3f).Aim(-90f, 0f);
            game.KeyDown(Key.W).Run(1.2f).KeyUp(Key.W).Run(0.3f);
        }

        WalkIntoTheNiche();
        Assert.Equal(0, stats.secrets);
        Assert.True(game.Player.Transform.Position.X > pane.Transform.Position.X, "the player walked through the pane");

        game.AimAt(pane.Transform.Position).Run(0.1f).Hold(MouseButton.Right, ChargeSeconds).Run(0.3f);
        Assert.True(pane.broken);
        WalkIntoTheNiche();
        Assert.Equal(1, stats.secrets);
        Assert.True(game.Player.Transform.Position.X < orb.X + 2f);
    }
}
