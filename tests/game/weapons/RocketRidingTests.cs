/*
 * Covers riding a rocket, from landing on a frozen one to being carried, sinking and jumping off,
 * and pulling one in with the hook. The scenes put the enemy far away so that it stays out of the
 * flight. The link between player and rocket is ridingRocket on the player, while the sink is kept
 * in downpull on the rocket.
 */
namespace Morvantic.Tests;

public sealed class RocketRidingTests
{
    [Fact]
    public void A_frozen_rocket_catches_the_player_who_drops_onto_it_and_carries_them_once_it_thaws()
    {
        using var game = ArsenalRange.Start("rock0", false, EnemyTemplates.Filth, 60f, out _);
        game.Click(MouseButton.Left).Run(0.05f).Click(MouseButton.Right).Run(0.1f);
        var rocket = Obj.FindFirst<Grenade>()!;
        Assert.True(rocket.frozen);
        var nose = rocket.Transform.Position + rocket.Transform.Forward;
        // The player is put three units above a point just ahead of the rocket's centre and falls
        // onto it, so the catch comes from the drop and not from a direct call.
        game.PlacePlayer(nose + new Vector3(0f, 3f, 0f)).Run(0.5f);
        Assert.Same(rocket.GameObject, game.Player.ridingRocket);

        var start = game.Player.Transform.Position;
        game.Click(MouseButton.Right).Run(0.3f);
        Assert.False(rocket.frozen);
        // Carried along at three quarters of the rocket's speed, a little sinking.
        var travelled = game.Player.Transform.Position.Z - start.Z;
        // The band runs from 80 to 110 percent of the ideal distance. For a rocket speed of 100
        // the ideal is 0.75 * 100 * 0.3 = 22.5, and the band is 18 to 24.75.
        Assert.InRange(travelled, 0.75f * Balance.Rockets.RocketSpeed * 0.3f * 0.8f, 0.75f * Balance.Rockets.RocketSpeed * 0.3f * 1.1f);

        Assert.Same(rocket.GameObject, game.Player.ridingRocket);
        game.Press(Key.Space);
        Assert.Null(game.Player.ridingRocket);
        game.Run(0.08f);
        Assert.True(game.Player.rb.Velocity.Y > 10f, "the jump off the rocket");
    }

    [Fact]
    public void A_rocket_that_was_never_frozen_flies_under_a_falling_player_without_catching_them()
    {
        using var game = ArsenalRange.Start("rock2", false, EnemyTemplates.Filth, 60f, out _);
        // Raised by six units and aiming steeply down, the player fires the rocket beneath their
        // own fall, where a frozen one could have caught them.
        game.PlacePlayer(game.Player.Transform.Position + new Vector3(0f, 6f, 0f)).Aim(0f, -60f).Click(MouseButton.Left).Run(0.3f);
        Assert.Null(game.Player.ridingRocket);
    }

    [Theory]
    [InlineData(0, -0.5f)]
    [InlineData(2, -0.5f)]
    [InlineData(3, -0.25f)]
    [InlineData(4, 0f)]
    public void Each_ride_beyond_the_third_since_landing_makes_the_rocket_sink_sooner(int earlierRides, float downpull)
    {
        using var game = ArsenalRange.Start("rock0", false, EnemyTemplates.Filth, 60f, out _);
        game.Click(MouseButton.Left).Run(0.05f);
        var rocket = Obj.FindFirst<Grenade>()!;
        // The count is set by hand in place of real rides. With 2 earlier rides this is the third
        // and keeps -0.5. Each one after that adds 0.25, so 3 gives -0.25 and 4 gives 0.
        game.Player.rocketRides = earlierRides;
        rocket.PlayerRideStart();
        Assert.Equal(downpull, rocket.downpull, 0.001f);
        rocket.PlayerRideEnd();
        // Mounting the same rocket again must neither raise the downpull nor count as another
        // ride, so the total grows by one and not two.
        rocket.PlayerRideStart();
        Assert.Equal(downpull, rocket.downpull, 0.001f);
        Assert.Equal(earlierRides + 1, game.Player.rocketRides);
    }

    [Fact]
    public void With_a_downpull_of_one_the_ridden_rocket_drops_straight_down_at_a_hundred()
    {
        using var game = ArsenalRange.Start("rock2", false, EnemyTemplates.Filth, 60f, out _);
        game.PlacePlayer(new Vector3(0f, 30f, 0f)).Click(MouseButton.Left).Run(0.02f);
        var rocket = Obj.FindFirst<Grenade>()!;
        // Set before the ride starts, so the rocket drops from its first ridden frames. The start
        // height of 30 leaves room for the fall.
        rocket.downpull = 1f;
        rocket.PlayerRideStart();
        game.Run(0.05f);
        var v = rocket.rb!.Velocity;
        Assert.Equal(-100f, v.Y, 1f);
        Assert.Equal(0f, new Vector2(v.X, v.Z).Length(), 0.5f);
    }
}

public sealed class HookedRocketTests
{
    [Fact]
    public void A_rocket_reeled_in_from_ahead_blows_up_in_the_players_face()
    {
        using var game = ArsenalRange.Start("rock2", false, EnemyTemplates.Filth, 80f, out _);
        game.Click(MouseButton.Left);
        var rocket = Obj.FindFirst<Grenade>()!;
        game.Run(0.05f).KeyDown(Key.R).Run(0.15f);
        Assert.Same(rocket, HookArm.Instance!.caughtGrenade);
        Assert.True(rocket.rideable);
        game.KeyUp(Key.R);
        // RunUntil reports whether the rocket vanished within two seconds, so a reel that never
        // arrives fails here. The local still refers to the destroyed rocket, which lets its
        // exploded flag be read next.
        Assert.True(game.RunUntil(() => !rocket.Exists(), 2f));
        Assert.True(rocket.exploded);
        Assert.True(game.Player.hp < 100);
    }
}
