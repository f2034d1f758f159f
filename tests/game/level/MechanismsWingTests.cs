namespace Morvantic.Tests;

/// <summary>The Proving Grounds' mechanisms wing, played: riding its lift, and the wing after a checkpoint restart.</summary>
public sealed class MechanismsWingTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(Vector3 plan) => Level.ArrivalPoint + plan;

    static MovingPlatform Lift()
    {
        foreach (var platform in Obj.FindAll<MovingPlatform>())
            if (!platform.reverseAtEnd && platform.Transform.Position.X < CheckPoint.TemplateOffset) return platform;
        throw new InvalidOperationException("The wing has no lift.");
    }

    /// <summary>Stands the player on the lift while it is down, and rides it to the top.</summary>
    void RideLift()
    {
        var lift = Lift();
        while (lift.moving || lift.Transform.Position.Y > InLevel(ProvingGrounds.MechanismsWingCentre + ProvingGrounds.MechanismsLiftAt).Y + 0.01f) game.Run(0.1f);
        game.PlacePlayer(lift.Transform.Position + new Vector3(0f, 0.25f + 1.5f, 0f)).Run(0.05f);
        var offset = (game.Player.Transform.Position - lift.Transform.Position).Flat();
        for (var i = 0; i < 80 && !lift.moving; i++) game.Run(0.05f);
        Assert.True(lift.moving);
        var worst = 0f;
        while (lift.moving)
        {
            game.Run(1f / 30f);
            worst = MathF.Max(worst, ((game.Player.Transform.Position - lift.Transform.Position).Flat() - offset).Length());
        }
        Assert.True(worst < 0.2f, $"the player slid {worst} units across the lift");
        Assert.True(game.Player.Transform.Position.Y > lift.Transform.Position.Y, "the player rode on top");
        Assert.Equal(ProvingGrounds.MechanismsLiftRise, lift.Transform.Position.Y - lift.originalPosition.Y, 0.01f);
    }

    [Fact]
    public void The_player_rides_the_lift_up_without_slipping_and_again_after_a_checkpoint_restart()
    {
        RideLift();

        // Taking the checkpoint at the wing's mouth, dying and coming back there rebuilds the wing.
        var checkpoint = game.Find<CheckPoint>("Checkpoint");
        foreach (var cp in Obj.FindAll<CheckPoint>())
            if (Vector3.Distance(cp.Transform.Position, InLevel(ProvingGrounds.MechanismsWingCentre)) < 60f) checkpoint = cp;
        game.PlacePlayer(checkpoint.Transform.Position + new Vector3(0f, 2f, 0f)).Run(0.3f);
        Assert.Same(checkpoint, StatsManager.Required.currentCheckPoint);
        game.Player.dead = true;
        StatsManager.Required.Restart();
        game.Run(0.2f);
        Assert.False(game.Player.dead);

        RideLift();
    }

    [Fact]
    public void The_pistons_wait_until_the_player_steps_up_to_them_and_a_strike_kills()
    {
        var wing = InLevel(ProvingGrounds.MechanismsWingCentre);
        // The wing's own: the switch hall's alcove beyond its north wall has one too.
        var pistons = Obj.FindAll<Piston>().Where(p => MathF.Abs(p.Transform.Position.Z - wing.Z) < ProvingGrounds.MechanismsWingSize.Z / 2f).ToList();
        Assert.Equal(ProvingGrounds.MechanismsPistonXs.Length, pistons.Count);
        game.Run(1f);
        Assert.All(pistons, p => Assert.True(p.off));

        var first = pistons[0];
        var over = new Vector3(ProvingGrounds.MechanismsPistonXs[0], 0f, ProvingGrounds.MechanismsPistonZ);
        game.PlacePlayer(wing + new Vector3(over.X, 1.5f, over.Z - 8f)).Run(0.1f);
        Assert.All(pistons, p => Assert.False(p.off));
        // Standing on its pit while it comes up is fatal.
        for (var i = 0; i < 200 && first.Transform.LocalPosition != first.minPos; i++) game.Run(0.05f);
        game.PlacePlayer(wing + new Vector3(over.X, -1f, over.Z));
        for (var i = 0; i < 120 && !game.Player.dead; i++) game.Run(0.05f);
        Assert.True(game.Player.dead);
    }
}
