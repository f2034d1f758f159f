/*
 * Checks the dual wield power-up, which gives the player extra copies of the held weapon that fire
 * a little later. StartWithRevolver gives the player a revolver and a railcannon, PickUpAtPlayer
 * drops a pick-up on the player, and the next frames collect it. Copies then lists the copies
 * under GunControl by delay, so the order of the list is the order in which they were gained.
 */
namespace Morvantic.Tests;

public sealed class DualWieldTests
{
    static Playtest StartWithRevolver()
    {
        var game = FistRange.Start(static () =>
        {
            GameProgressSaver.AddGear("rev0");
            GameProgressSaver.AddGear("rai0");
        });
        MonoSingleton<GunControl>.Instance!.YesWeapon();
        return game.Run(0.5f);
    }

    static DualWieldPickup PickUpAtPlayer(Playtest game)
    {
        var pickUp = new GameObject("Dual Wield Pick-up");
        pickUp.Transform.Position = game.Player.Transform.Position;
        // The trigger surrounds the player, so the pick-up is taken without any movement.
        var trigger = pickUp.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.Size = Vector3.One * 2f;
        return pickUp.AddComponent<DualWieldPickup>();
    }

    static DualWield[] Copies() => [.. MonoSingleton<GunControl>.Instance!.GetComponentsInChildren<DualWield>().OrderBy(d => d.delay)];

    [Fact]
    public void Three_pick_ups_give_copies_ever_later_and_further_out_mirrored_on_alternate_sides()
    {
        using var game = StartWithRevolver();
        for (var i = 0; i < 3; i++)
        {
            PickUpAtPlayer(game);
            game.Run(0.1f);
        }
        var copies = Copies();
        // Each pick-up adds 0.05 seconds of delay; rounding hides float error from the sum.
        Assert.Equal([0.05f, 0.1f, 0.15f], copies.Select(c => MathF.Round(c.delay, 3)));
        Assert.Equal([0f, 1.5f, -1.5f], copies.Select(c => c.Transform.LocalPosition.X));
        Assert.Equal([-1f, 1f, -1f], copies.Select(c => c.Transform.LocalScale.X));
        // The weapon inside a copy must carry exactly the delay of that copy, since its shots wait
        // by it.
        Assert.All(copies, c => Assert.Equal(0.0f, c.currentWeapon!.GetComponent<WeaponIdentifier>()!.delay - c.delay));
    }

    [Fact]
    public void A_copy_fires_its_own_beam_a_moment_after_the_held_revolver_and_follows_a_switch()
    {
        using var game = StartWithRevolver();
        PickUpAtPlayer(game);
        game.Run(0.6f);
        var copy = Copies().Single();
        Assert.NotNull(copy.currentWeapon!.GetComponent<Revolver>());
        game.Click(MouseButton.Left).Run(Playtest.FrameSeconds);
        Assert.Single(Obj.FindAll<RevolverBeam>());
        // The copy's delay is 0.05 seconds, so its beam is absent after one frame and present
        // after a further 0.06.
        game.Run(0.06f);
        Assert.Equal(2, Obj.FindAll<RevolverBeam>().Count);
        game.Press(Key.Digit4).Run(Playtest.FrameSeconds * 2);
        Assert.NotNull(copy.currentWeapon!.GetComponent<Railcannon>());
    }

    [Fact]
    public void The_power_up_runs_down_and_every_copy_goes_with_it()
    {
        using var game = StartWithRevolver();
        // The amount is set before any frame runs, so the pick-up is collected with 1 second of
        // juice, which the runs of 0.5 and 1 seconds outlast.
        PickUpAtPlayer(game).juiceAmount = 1f;
        game.Run(0.5f);
        Assert.True(PowerUpMeter.Instance!.juice > 0f);
        Assert.Single(Copies());
        game.Run(1f);
        Assert.Empty(Copies());
        Assert.False(PowerUpMeter.Instance!.hasPowerUp);
    }

    [Fact]
    public void A_railcannon_copy_keeps_its_own_charge_and_fires_its_shot_after_its_delay()
    {
        using var game = StartWithRevolver();
        game.Press(Key.Digit4).Run(0.6f);
        PickUpAtPlayer(game);
        game.Run(0.2f);
        var copy = Copies().Single().currentWeapon!.GetComponent<Railcannon>()!;
        Assert.Equal(5f, copy.altCharge);
        game.Click(MouseButton.Left).Run(Playtest.FrameSeconds);
        Assert.Single(Obj.FindAll<RevolverBeam>());
        // The copy's charge is spent at the click, before its delayed beam appears.
        Assert.True(copy.altCharge < 0.1f);
        game.Run(0.06f);
        Assert.Equal(2, Obj.FindAll<RevolverBeam>().Count);
    }
}
