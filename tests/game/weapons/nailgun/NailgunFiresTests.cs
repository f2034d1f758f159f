/*
 * Each variant is armed through the save data and the weapon key, then fired with mouse input at a
 * husk that is free to move. Armed builds the range and hands back the husk, and AimAndRun keeps
 * the view on its chest while time passes. The tests read who was hurt by what from the
 * identifier, the health from the body, and the spending from the gun or the shared weapon
 * charges.
 */
namespace Morvantic.Tests;

/// <summary>Both fires of every nailgun variant, played by the real player against a real husk.</summary>
public sealed class NailgunFiresTests
{
    const float Frame = Playtest.FrameSeconds;

    /// <summary>A range whose player owns one nailgun variant (the sawblade launcher with <paramref name="saws"/>) and holds it drawn.</summary>
    internal static Playtest Armed(string gear, bool saws, out Husk husk, float distance = 14f)
    {
        var game = FistRange.Start(() =>
        {
            // Gear and settings are written before the range starts, so the weapons are set up
            // from them.
            GameProgressSaver.AddGear(gear);
            if (!saws) return;
            GameProgressSaver.AddGear("naialt");
            // For the saws the range sets both the naialt gear and this variant's own equipped
            // setting.
            PrefsManager.Required.SetInt(WeaponPrefs.Equipped(gear), 2);
        });
        // The wave is there only while the range starts: the husk joins it at once.
        var spawned = FistRange.Spawn(EnemyTemplates.Soldier, distance);
        husk = new Husk(spawned.GetComponent<EnemyIdentifier>()!, spawned.GetComponent<Zombie>()!);
        // The 0.6 s lets the weapon be drawn before a test fires it.
        return game.Press(Key.Digit3).Run(0.6f);
    }

    /// <summary>
    /// Pairs the part that records hits with the part that keeps the health.
    /// </summary>
    internal readonly record struct Husk(EnemyIdentifier eid, Zombie body);

    /// <summary>
    /// Aims anew on each frame, since a husk moves. Once the chest is gone the view stays where it
    /// was and time still runs, so a husk that dies early does no harm. Time goes by in whole
    /// frames.
    /// </summary>
    static void AimAndRun(Playtest game, Zombie body, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (body.chest is { } chest && chest.Exists()) game.AimAt(chest.Transform.Position);
            game.Run(Frame);
        }
    }

    [Theory]
    [InlineData("nai0", false, "nailgun1", HitTypes.Nail)]
    [InlineData("nai1", false, "nailgun0", HitTypes.Nail)]
    [InlineData("nai2", false, "nailgun2", HitTypes.Nail)]
    [InlineData("nai0", true, "nailgun1", HitTypes.Sawblade)]
    [InlineData("nai1", true, "nailgun0", HitTypes.Sawblade)]
    [InlineData("nai2", true, "nailgun2", HitTypes.Sawblade)]
    public void Holding_fire_hurts_a_husk_with_the_variants_own_projectile(string gear, bool saws, string weapon, string hitter)
    {
        using var game = Armed(gear, saws, out var husk);
        var (eid, body) = husk;
        var full = body.health;
        // The button is pressed by hand and stays down, stamped just after the current time, so
        // that AimAndRun can follow the husk while the gun fires.
        game.Input.Set(game.Input.Mouse[MouseButton.Left], 1f, InputSystem.Time + 1e-6);
        AimAndRun(game, body, 1f);
        // Either outcome counts, as a strong variant may kill the husk within the second.
        Assert.True(eid.dead || body.health < full, $"{body.health} of {full}");
        Assert.Equal(hitter, eid.hitter);
        Assert.Contains(weapon, eid.hitterWeapons);
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_magnet_guns_alternate_fire_harpoons_a_husk(bool saws)
    {
        using var game = Armed("nai0", saws, out var husk);
        var (eid, body) = husk;
        var full = body.health;
        // The view settles on the chest first, so the click sends the harpoon there.
        AimAndRun(game, body, 0.1f);
        game.Click(MouseButton.Right);
        AimAndRun(game, body, 0.6f);
        Assert.True(eid.dead || body.health < full);
        Assert.Equal(HitTypes.Harpoon, eid.hitter);
        Assert.Contains(eid.stuckMagnets, m => m.Exists());
        // One harpoon takes one charge of the three that the red gun's test finds untouched; the
        // margin allows for a small change in the time since the shot.
        Assert.Equal(2f, WeaponCharges.Instance!.naiMagnetCharge, 0.2f);
    }

    [Fact]
    public void A_burn_out_fires_heated_nails_by_itself_until_the_heat_is_gone()
    {
        using var game = Armed("nai1", saws: false, out var husk, distance: 30f);
        var (eid, body) = husk;
        // The gun is found by its template's name with the suffix that a copy carries.
        var gun = game.Find<Nailgun>(NailgunTemplates.OverheatGun + "(Clone)");
        // Heat the barrels aimed away, then let go and start the burn-out at the husk.
        game.Aim(180f, 0f).Hold(MouseButton.Left, 0.5f);
        var full = body.health;
        var heat = gun.heatUp;
        Assert.InRange(heat, 0.1f, 0.5f);
        game.Click(MouseButton.Right);
        Assert.True(gun.burnOut);
        // The heat also gives the time to wait: with 0.3 left, 0.5 s are run, by which time the
        // burn-out must have ended by itself.
        AimAndRun(game, body, heat + 0.2f);
        Assert.True(eid.dead || body.health < full);
        Assert.False(gun.burnOut);
        Assert.InRange(gun.heatSinks, 1f, 1.2f);
    }

    [Fact]
    public void The_overheat_launchers_super_saw_grinds_a_husk()
    {
        using var game = Armed("nai1", saws: true, out var husk, distance: 20f);
        var (eid, body) = husk;
        var gun = game.Find<Nailgun>(NailgunTemplates.OverheatSaws + "(Clone)");
        game.Aim(180f, 0f).Hold(MouseButton.Left, 0.3f).Run(0.2f);
        // Checked before the super saw is fired, so that a cold gun fails here and not as a saw
        // that never came.
        Assert.True(gun.heatUp >= 0.1f, $"heat {gun.heatUp}");
        var full = body.health;
        AimAndRun(game, body, 0.05f);
        game.Click(MouseButton.Right);
        // The super saw takes all the heat at the click, unlike the burn-out, which uses it up
        // over time.
        Assert.Equal(0f, gun.heatUp);
        // The saw is heated: as it grinds, the husk catches fire, whose pulses strike between its cuts.
        var hitters = new HashSet<string>();
        // The identifier keeps only its latest hitter, so it is read on every frame to catch a
        // fire pulse between two cuts.
        for (var t = 0f; t < 0.5f; t += Frame)
        {
            AimAndRun(game, body, Frame);
            hitters.Add(eid.hitter);
        }
        // Its cuts, not the fire's slow pulses alone, took the husk down.
        Assert.True(eid.dead || full - body.health > 1f, $"the husk kept {body.health} of {full}");
        Assert.Contains("nailgun0", eid.hitterWeapons);
        Assert.Contains(HitTypes.Fire, hitters);
    }

    [Fact]
    public void The_red_gun_has_no_alternate_fire_and_spends_nothing()
    {
        using var game = Armed("nai2", saws: false, out _);
        var charges = WeaponCharges.Instance!;
        game.Click(MouseButton.Right).Run(0.3f);
        Assert.Empty(Obj.FindAll<Harpoon>());
        game.Hold(MouseButton.Left, 0.5f);
        // The main fire is held as well, so the full 100 and 3 show that neither button draws on
        // the shared charges.
        Assert.Equal(100f, charges.naiAmmo);
        Assert.Equal(3f, charges.naiMagnetCharge);
    }
}
