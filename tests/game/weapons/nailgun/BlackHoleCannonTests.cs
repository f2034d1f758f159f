/*
 * A black hole is followed from pickup to collapse as the player would play it. Walking-range
 * setup gives a husk and a loadout pad, the pad puts the cannon in hand, and clicks do the rest.
 * Each step leans on the one before: one hole must be flying when the later clicks come.
 */
namespace Morvantic.Tests;

public sealed class BlackHoleCannonTests
{
    [Fact]
    public void The_cannon_from_its_pad_fires_a_hole_only_while_input_is_free_that_arms_on_the_second_fire_and_strikes_a_husk_down()
    {
        using var game = FistRange.Start();
        var husk = FistRange.Spawn(EnemyTemplates.Filth, 26f);
        var eid = husk.GetComponent<EnemyIdentifier>()!;
        var pad = new GameObject("Pad");
        pad.Transform.Position = game.Player.Transform.Position;
        var box = pad.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(3f, 4f, 3f));
        // The pad's trigger box is centred on the player, so the weapon is handed over without a
        // step being taken.
        pad.AddComponent<LoadoutPad>().weapon = TemplateCatalog.Get(BlackHoleTemplates.Cannon);
        game.Run(0.3f);
        Assert.NotNull(GunControl.Instance!.currentWeapon!.GetComponent<BlackHoleCannon>());
        // A click while the pause holds player input launches nothing.
        GameStateManager.Instance!.RegisterState(new GameState(StateProperties.Pause) { playerInputLock = LockMode.Lock, priority = 2 });
        game.Aim(0f, 0f).Click(MouseButton.Left).Run(0.1f);
        Assert.Empty(Obj.FindAll<BlackHoleProjectile>());
        // The lock has to go before the next click, or that click would launch nothing either.
        GameStateManager.Instance!.PopState(StateProperties.Pause);
        game.Click(MouseButton.Left).Run(0.7f);
        var hole = Obj.FindFirst<BlackHoleProjectile>()!;
        // Left in flight for 0.7 s, the hole must still be unarmed; only the right click below
        // sets activated.
        Assert.False(hole.activated);
        // A second click while the hole flies only clicks.
        game.Click(MouseButton.Left).Run(0.1f);
        Assert.Single(Obj.FindAll<BlackHoleProjectile>());
        game.Click(MouseButton.Right).Run(0.1f);
        Assert.True(hole.activated);
        Assert.True(game.RunUntil(() => eid.dead, 2f), "the lightning did not strike the husk down");
        Assert.Equal(HitTypes.Secret, eid.hitter);
        Assert.True(game.RunUntil(() => !hole.Exists(), 4f));
        Assert.Empty(game.Faults);
    }
}
