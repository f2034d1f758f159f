/*
 * Plays three passages of the level by key presses alone after placing the player at the start of
 * each, and judges the outcome by where the body ends up. The timings of the key presses are the
 * moves themselves, so changing one changes what is tested.
 */
namespace Morvantic.Tests;

/// <summary>The places in Level 0-1 that reward a move, played with the real body and keys.</summary>
public sealed class Level0_1MovesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each begins in a fresh level. The two
    /// bridge jumps share one.
    /// </summary>
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_slide_takes_the_player_under_the_culverts_fallen_gantry(bool slide)
    {
        game.Run(1f);
        game.PlacePlayer(InLevel(3f, 1.6f, 120f)).Run(0.3f).Aim(0f, 0f);
        game.KeyDown(Key.W).Run(0.4f);
        if (slide) game.KeyDown(Key.LeftCtrl);
        game.Run(1.2f).KeyUp(Key.LeftCtrl).KeyUp(Key.W).Run(0.2f);
        var through = game.Player.Transform.Position.Z > InLevel(0f, 0f, 133f).Z;
        // Holds both ways: the slide must get past and the plain run must be stopped.
        Assert.Equal(slide, through);
    }

    [Fact]
    public void A_dash_jump_carries_the_player_over_the_cisterns_broken_bridge_and_a_plain_jump_falls_short()
    {
        var dashed = JumpTheBridge(dash: true);
        Assert.True(dashed.Y > InLevel(0f, 7f, 0f).Y && dashed.Z > InLevel(0f, 0f, 218f).Z, "the dash lands on the far walkway");
        Assert.True(JumpTheBridge(dash: false).Y < InLevel(0f, 4f, 0f).Y, "the plain jump falls into the water");
    }

    /// <summary>
    /// Places the player at the same spot each time, so a second call is not affected by where the
    /// first one ended.
    /// </summary>
    Vector3 JumpTheBridge(bool dash)
    {
        game.Run(0.5f);
        game.PlacePlayer(InLevel(-10f, 9.6f, 168f)).Run(0.3f).Aim(0f, 0f);
        game.KeyDown(Key.W).Run(0.8f);
        if (dash) game.Press(Key.LeftShift).Run(0.05f);
        game.Press(Key.Space);
        game.Run(2f).KeyUp(Key.W).Run(0.3f);
        return game.Player.Transform.Position;
    }

    [Fact]
    public void Jumps_from_foothold_to_foothold_climb_the_shaft_to_its_high_exit()
    {
        game.Run(0.5f);
        // Each foothold is one plain jump above the last; the top one is a step below the exit.
        (float x, float y, float z)[] footholds = [(-4f, 6f, 254f), (4f, 13f, 246f), (-4f, 20f, 246f), (4f, 27f, 254f)];
        game.PlacePlayer(InLevel(4f, 9.6f, 246f)).Run(0.3f);
        foreach (var (x, y, z) in footholds)
        {
            var from = game.Player.Transform.Position;
            var to = InLevel(x, 8f + y, z);
            var flat = (to - from).Flat();
            // Yaw 0 faces positive Z. The first hop goes from (4, 246) to (-4, 254), a flat step
            // of (-8, 8), which gives -45 degrees.
            game.Aim(MathF.Atan2(flat.X, flat.Z) * MathX.Rad2Deg, 0f).Run(0.1f);
            // Rises for 0.15 s before pushing forward, then lets go of the key to come down on the
            // foothold.
            game.Press(Key.Space).Run(0.15f).KeyDown(Key.W).Run(0.35f).KeyUp(Key.W).Run(0.8f);
        }
        // The top foothold is at 8 + 27 = 35 and the one below at 28, so only the last passes 34.
        Assert.True(game.Player.Transform.Position.Y > InLevel(0f, 8f + 26f, 0f).Y);
    }
}
