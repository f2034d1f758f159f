/*
 * Tries the fires of the shotguns and hammers on a live enemy, then checks what a beam does to a
 * core in flight. In the first class the fire name selects a sequence of input in the switch, and
 * any loss of health is enough. The second builds its beam by hand, so the blast can be traced to
 * a known weapon.
 */
namespace Morvantic.Tests;

public sealed class ShotgunPlayTests
{
    [Theory]
    [InlineData("sho0", false, "fire", 6f)]
    [InlineData("sho0", false, "core", 10f)]
    [InlineData("sho1", false, "fire", 6f)]
    [InlineData("sho1", false, "over-pump", 6f)]
    [InlineData("sho2", false, "fire", 6f)]
    [InlineData("sho0", true, "swing", 3.5f)]
    [InlineData("sho0", true, "pumped swing", 3.5f)]
    [InlineData("sho1", true, "swing", 3.5f)]
    [InlineData("sho1", true, "pumped swing", 3.5f)]
    [InlineData("sho2", true, "swing", 3.5f)]
    [InlineData("sho2", true, "pumped swing", 3.5f)]
    public void Every_fire_of_every_shotgun_and_hammer_hurts_a_real_enemy(string gear, bool hammer, string fire, float distance)
    {
        // The fodder walks up to the player, into the reach of every fire.
        using var game = ArsenalRange.Start(gear, hammer, EnemyTemplates.Filth, distance, out var filth);
        var before = ArsenalRange.Health(filth);
        switch (fire)
        {
            case "fire":
                game.Click(MouseButton.Left).Run(0.3f);
                break;
            case "core":
                game.Hold(MouseButton.Right, 0.3f).Run(1.5f);
                break;
            case "over-pump":
                // Each pump gets 0.45 seconds to finish before the next. After three of them the
                // left click sets off the over-pumped blast.
                for (var i = 0; i < 3; i++) game.Click(MouseButton.Right).Run(0.45f);
                game.Click(MouseButton.Left).Run(0.3f);
                break;
            case "swing":
                game.Hold(MouseButton.Left, 0.5f).Run(0.8f);
                break;
            case "pumped swing":
                // The hammer is pumped first and given half a second, then swung with the same
                // hold and wait as a plain swing.
                game.Click(MouseButton.Right).Run(0.5f).Hold(MouseButton.Left, 0.5f).Run(0.8f);
                break;
        }
        Assert.True(ArsenalRange.Hurt(filth, before), $"{gear} {fire}: {before} -> {ArsenalRange.Health(filth)}");
    }
}

public sealed class CoreInTheAirTests
{
    [Fact]
    public void A_core_set_off_in_the_air_as_a_beam_does_makes_the_big_blast_there()
    {
        using var game = ArsenalRange.Start("sho0", false, EnemyTemplates.Soldier, 40f, out _);
        // Aiming 40 degrees up and charging for over a second sends the core high, so it is still
        // in the air when the beam arrives.
        game.Aim(0f, 40f).Hold(MouseButton.Right, 1.1f).Run(0.1f);
        var core = Obj.FindFirst<Grenade>()!;
        var up = core.Transform.Position;
        Assert.True(up.Y > 4f, $"the core flies high: {up}");
        // A revolver beam fired at it in flight: the core's super blast, carrying the beam's weapon.
        var from = game.Player.Transform.Position + new Vector3(0f, 1f, 0f);
        // The beam starts one unit above the player's position and is turned to where the core is
        // now, so it must strike within the next frames, before the core has moved far.
        var shot = Obj.Instantiate(TemplateCatalog.Get(RevolverTemplates.Beam), from, MathX.LookRotation(core.Transform.Position - from));
        var weapon = new GameObject("Beam's revolver");
        // Set before the first frame runs, so the beam already carries its weapon when it hits.
        // The blast is expected to name that same object and not the shotgun.
        shot.GetComponent<RevolverBeam>()!.sourceWeapon = weapon;
        game.Run(Playtest.FrameSeconds * 2f);
        Assert.False(core.Exists());
        // Single throws on none or on several, so a second explosion from the same core would fail
        // the test.
        var blast = Obj.FindAll<Explosion>().Single();
        Assert.Equal(Balance.Explosions.BigSize, blast.maxSize, 0.01f);
        Assert.Equal(weapon, blast.sourceWeapon);
        // Three units allow for the core's flight between the reading of its position and the hit.
        Assert.True(Vector3.Distance(up, blast.Transform.Position) < 3f, $"{up} -> {blast.Transform.Position}");
    }
}
