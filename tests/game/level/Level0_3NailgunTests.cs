/*
 * Plays the taking and first use of the nailgun in one run: the player walks onto it, the saved
 * gear, held weapon, slot and vanished pickup are checked, and a husk is then shot with it. The
 * order matters, since the shooting relies on the weapon just handed out.
 */
namespace Morvantic.Tests;

/// <summary>The nailgun that the cone hall of Level 0-3 hands out, taken and fired as a player would.</summary>
public sealed class Level0_3NailgunTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_3.SceneName);

    public void Dispose() => game.Dispose();

    static readonly Vector3 ConeHall = Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 0f, 240f);

    [Fact]
    public void Walking_over_the_plinth_hands_out_the_nailgun_for_good_and_it_fires_nails_at_the_husks()
    {
        game.Run(1f);
        Assert.Equal(0, GameProgressSaver.CheckGear(Level0_3.NailgunGear));
        var gc = MonoSingleton<GunControl>.Instance!;
        game.PlacePlayer(ConeHall + new Vector3(0f, 1.6f, -29f)).Run(0.3f).Aim(0f, 0f);
        game.KeyDown(Key.W).Run(0.6f).KeyUp(Key.W).Run(0.5f);

        Assert.Equal(1, GameProgressSaver.CheckGear(Level0_3.NailgunGear));
        Assert.NotNull(gc.currentWeapon?.GetComponent<Nailgun>());
        Assert.Single(gc.slots[2]);
        Assert.DoesNotContain(Obj.FindAll<WeaponPickUp>(), p => p.pPref == Level0_3.NailgunGear);

        // The cone hall's first wave has woken: the nailgun takes a husk down.
        game.Run(1.5f);
        var husk = Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead && e.enemyType == EnemyType.Filth).MinBy(e => Vector3.Distance(e.Transform.Position, game.Player.Transform.Position))!;
        // Aim is renewed on every pass because the husk moves, and the cap of 240 passes turns a
        // gun that does no harm into a failed assertion instead of an endless loop.
        for (var i = 0; i < 240 && !husk.dead; i++)
        {
            game.AimAt(husk.Transform.Position + Vector3.UnitY).Run(Playtest.FrameSeconds);
            game.Click(MouseButton.Left).Run(Playtest.FrameSeconds);
        }
        // A dead husk counts as proof too, since no nail need be left by then.
        Assert.True(Obj.FindAll<Nail>().Any() || husk.dead, "no nail was fired");
        Assert.True(husk.dead, $"the husk at {husk.Transform.Position} lives on with {husk.health}");
    }
}
