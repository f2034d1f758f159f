/*
 * Fires the railcannon variants at enemies on the fist range and checks damage, charge, zoom and
 * the charge pips. StartWith grants one gear item and arms the player; the tests then aim, click
 * and let frames run before reading results. Charge lives in the shared WeaponCharges singleton,
 * which some tests write directly to set up a case. Held and Charges look their objects up again
 * on each use, so they are valid only while a game is running.
 */
namespace Morvantic.Tests;

public sealed class RailcannonTests
{
    const float DrawSeconds = 0.6f;

    static Playtest StartWith(string gear)
    {
        // The gear is granted in the callback passed to Start, and YesWeapon follows once the game
        // exists. The final run gives the gun time to be drawn before a test clicks.
        var game = FistRange.Start(() => GameProgressSaver.AddGear(gear));
        MonoSingleton<GunControl>.Instance!.YesWeapon();
        return game.Run(DrawSeconds);
    }

    static WeaponCharges Charges => MonoSingleton<WeaponCharges>.Instance!;

    static Railcannon Held => MonoSingleton<GunControl>.Instance!.currentWeapon!.GetComponent<Railcannon>()!;

    /// <summary>
    /// Works only for enemies that carry a Zombie component; the machine target keeps its health in
    /// EnemyBody, so its test reads that instead.
    /// </summary>
    static float Health(EnemyIdentifier eid) => eid.GetComponent<Zombie>()!.health;

    /// <summary>
    /// Aims at the centre of the first collider tagged as body, and throws if the enemy has none.
    /// Returns the game so that a click can be chained on.
    /// </summary>
    static Playtest AimAtChest(Playtest game, EnemyIdentifier eid) =>
        game.AimAt(eid.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(b => b.CompareTag(Tags.Body)).GetComponent<Collider>()!.Bounds.center);

    [Theory]
    [InlineData("rai0", Railcannon.Electric)]
    [InlineData("rai2", Railcannon.Malicious)]
    public void A_full_railcannon_beam_strikes_a_soldier_as_a_railcannon_hit_and_empties_the_charge(string gear, int variation)
    {
        using var game = StartWith(gear);
        Assert.Equal(variation, Held.variation);
        var soldier = FistRange.Spawn(EnemyTemplates.Soldier, 16f).GetComponent<EnemyIdentifier>()!;
        game.Run(0.1f);
        var before = Health(soldier);
        AimAtChest(game, soldier).Click(MouseButton.Left).Run(0.2f);
        Assert.True(soldier.dead || Health(soldier) < before);
        // The beam counts for its variation; the malicious beam's blast lands after it.
        Assert.Contains("railcannon" + variation, soldier.hitterWeapons);
        // hitter holds the latest kind of hit, so the malicious beam's later explosion replaces
        // "railcannon" there, while hitterWeapons still lists the beam.
        Assert.Equal(variation == Railcannon.Malicious ? "explosion" : "railcannon", soldier.hitter);
        Assert.True(Charges.raicharge < 0.2f);
        // An empty gun does nothing on the next click.
        var after = Health(soldier);
        game.Click(MouseButton.Left).Run(0.2f);
        Assert.Equal(after, Health(soldier));
    }

    [Fact]
    public void The_electric_beam_pierces_a_row_of_husks_one_short_pause_after_another()
    {
        using var game = StartWith("rai0");
        var husks = new[] { 10f, 14f, 18f }.Select(d => FistRange.Spawn(EnemyTemplates.Filth, d).GetComponent<EnemyIdentifier>()!).ToArray();
        game.Run(0.05f);
        // Only the nearest husk is aimed at; the two behind stand in the same line and must fall
        // to the same beam. After one frame just the first has to be dead, and the others get
        // another 0.3 s.
        AimAtChest(game, husks[0]).Click(MouseButton.Left).Run(Playtest.FrameSeconds);
        Assert.True(husks[0].dead);
        game.Run(0.3f);
        Assert.All(husks, h => Assert.True(h.dead));
    }

    [Fact]
    public void The_screwdriver_launches_its_drill_at_two_hundred_and_fifty_along_the_aim()
    {
        using var game = StartWith("rai1");
        game.Aim(0f, 0f).Click(MouseButton.Left).Run(2 * Playtest.FrameSeconds);
        var drill = Obj.FindFirst<Harpoon>()!;
        Assert.True(drill.drill);
        var v = drill.GetComponent<Rigidbody>()!.Velocity;
        // With the aim at zero the shot goes along Z, so that component alone gives the speed,
        // within 5 of 250.
        Assert.InRange(v.Z, 245f, 255f);
    }

    [Fact]
    public void The_screwdrivers_drill_bores_into_the_machine_target_and_grinds_it_down()
    {
        using var game = StartWith("rai1");
        var target = FistRange.Spawn(EnemyTemplates.Target, 14f).GetComponent<EnemyIdentifier>()!;
        game.Run(0.1f);
        var body = target.GetComponent<EnemyBody>()!;
        var before = body.health;
        // Two seconds cover both the drill's flight and its grinding after it has stuck.
        AimAtChest(game, target).Click(MouseButton.Left).Run(2f);
        Assert.True(body.health < before, $"{before} -> {body.health}");
        Assert.Equal(HitTypes.Drill, target.hitter);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(3.9f, false)]
    public void Only_a_full_charge_fires(float charge, bool fires)
    {
        using var game = StartWith("rai0");
        Charges.raicharge = charge;
        // Only one frame runs after the click, so the beam is looked for right after it would have
        // been fired.
        game.Run(Playtest.FrameSeconds).Click(MouseButton.Left).Run(Playtest.FrameSeconds);
        Assert.Equal(fires, Obj.FindFirst<RevolverBeam>() is not null);
    }

    [Fact]
    public void Holding_the_alternate_fire_zooms_to_half_the_field_of_view_until_it_is_let_go()
    {
        using var game = StartWith("rai0");
        var camera = MonoSingleton<CameraController>.Instance!;
        game.Input.Set(game.Input.Mouse[MouseButton.Right], 1f, InputSystem.Time + 1e-6);
        game.Run(0.1f);
        Assert.True(camera.zooming);
        // The zoom target is compared, not the current field of view, so the check does not depend
        // on how far the zoom has got.
        Assert.Equal(camera.defaultFov * 0.5f, camera.zoomTarget, 0.01f);
        game.Input.Set(game.Input.Mouse[MouseButton.Right], 0f, InputSystem.Time + 1e-6);
        game.Run(0.1f);
        Assert.False(camera.zooming);
    }

    [Fact]
    public void The_pips_light_one_by_one_as_the_charge_passes_their_levels()
    {
        using var game = StartWith("rai0");
        Charges.raicharge = 2.5f;
        game.Run(0.3f);
        var pips = Held.GetComponentsInChildren<RailCannonPip>();
        Assert.Equal(5, pips.Count);
        foreach (var pip in pips)
        {
            // The charge is read again here, so any change during the 0.3 s is allowed for. At
            // 2.5, a pip with level 2 must sit at its origPos and one with level 3 must be away
            // from it.
            var lit = Charges.raicharge >= pip.chargeLevel;
            Assert.Equal(lit, Vector3.Distance(pip.Transform.LocalPosition, pip.origPos) < 0.005f);
        }
    }
}
