/*
 * Covers weapon pick-ups, the beam gun, the off-hand revolver and the zones that holster guns,
 * mostly in the small FistRange scene. A case usually places a template at the player's position,
 * runs the game so that contact is noticed, then checks the gear, the held weapon or an enemy's
 * health. The last case uses the ProvingGrounds scene and moves the player from pad to pad.
 */
namespace Morvantic.Tests;

/// <summary>The pick-ups and the guns no slot holds, as the revolver range lays them out.</summary>
public sealed class RangeGunTests
{
    /// <summary>
    /// Templates go 1.5 units below the player's position, so the player touches them without
    /// having to walk.
    /// </summary>
    static GameObject PlaceAtPlayer(Playtest game, string template) =>
        Obj.Instantiate(TemplateCatalog.Get(template), game.Player.Transform.Position - new Vector3(0f, 1.5f, 0f), Quaternion.Identity);

    /// <summary>
    /// Static, so it outlives a test; a case that counts tracers has to clear it first. Being a
    /// set, it counts a beam once however often it is found.
    /// </summary>
    static readonly HashSet<RevolverBeam> seen = [];

    // Every tracer seen so far, also those that have faded since.
    static int Tracers()
    {
        foreach (var b in Obj.FindAll<RevolverBeam>())
            if (b.name.StartsWith(OffhandTemplates.Tracer, StringComparison.Ordinal)) seen.Add(b);
        return seen.Count;
    }

    [Fact]
    public void Walking_onto_a_weapon_pick_up_adds_its_gear_and_puts_the_weapon_in_hand_once()
    {
        using var game = FistRange.Start();
        var pickUp = PlaceAtPlayer(game, PickUpTemplates.WeaponName("rai1"));
        game.Run(0.2f);
        var guns = MonoSingleton<GunControl>.Instance!;
        Assert.Equal(1, GameProgressSaver.CheckGear("rai1"));
        Assert.NotNull(guns.currentWeapon!.GetComponent<Railcannon>());
        Assert.Equal(Railcannon.Screwdriver, guns.currentWeapon!.GetComponent<Railcannon>()!.variation);
        // The taken pick-up is switched off and not destroyed, so it can be found only by
        // including inactive children.
        Assert.False(pickUp.GetComponentInChildren<WeaponPickUp>(includeInactive: true)!.GameObject.ActiveSelf);
        Assert.Single(guns.slot4);
    }

    [Fact]
    public void A_weapon_pick_up_glows_in_its_variations_colour_and_follows_the_colour_page()
    {
        using var game = FistRange.Start();
        // Twelve units ahead is out of the player's reach, so the pick-up stays in place and keeps
        // glowing.
        var pickUp = Obj.Instantiate(TemplateCatalog.Get(PickUpTemplates.WeaponName("rev2")), game.Player.Transform.Position + new Vector3(0f, -1.5f, 12f), Quaternion.Identity);
        game.Run(0.1f);
        var glow = pickUp.GetComponentInChildren<SpriteRenderer>()!;
        var alpha = glow.color.a;
        // The glow keeps its own alpha and takes only red, green and blue from the variation's
        // colour, both here and after the change below.
        Assert.Equal(ColorBlindSettings.VariationColor(1) with { a = alpha }, glow.color);
        var chosen = new Color(0.9f, 0.1f, 0.8f);
        // The range has no colour table of its own; a level places one with its managers.
        new GameObject("Colours").AddComponent<ColorBlindSettings>().variationColors[1] = chosen;
        game.Run(0.1f);
        Assert.Equal(chosen with { a = alpha }, glow.color);
    }

    [Fact]
    public void The_beam_gun_burns_down_a_husk_in_quick_ticks_while_fire_is_held()
    {
        using var game = FistRange.Start();
        var husk = FistRange.Spawn(EnemyTemplates.Filth, 8f).GetComponent<EnemyIdentifier>()!;
        PlaceAtPlayer(game, OffhandTemplates.BeamGunStand);
        game.Run(0.1f);
        Assert.NotNull(Obj.FindFirst<Beamgun>());
        var chest = husk.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(b => b.CompareTag(Tags.Body));
        game.AimAt(chest.GetComponent<Collider>()!.Bounds.center);
        var health = husk.GetComponent<Zombie>()!.health;
        // The button is set down and no release follows, so fire stays held through both runs
        // below. The time stamp lies just after the current input time.
        game.Input.Set(game.Input.Mouse[MouseButton.Left], 1f, InputSystem.Time + 1e-6);
        game.Run(0.1f);
        // After a tenth of a second the husk must be hurt but alive, which rules out a single
        // killing hit; one more second finishes it.
        Assert.InRange(husk.GetComponent<Zombie>()!.health, 0.01f, health - 0.01f);
        game.Run(1f);
        Assert.True(husk.dead);
    }

    [Fact]
    public void The_off_hand_revolver_fires_a_harmless_tracer_and_again_only_once_recharged()
    {
        using var game = FistRange.Start();
        seen.Clear();
        var husk = FistRange.Spawn(EnemyTemplates.Filth, 10f).GetComponent<EnemyIdentifier>()!;
        PlaceAtPlayer(game, OffhandTemplates.SecondaryStand);
        game.Run(0.7f);
        var health = husk.GetComponent<Zombie>()!.health;
        game.Click(MouseButton.Left).Run(Playtest.FrameSeconds);
        Assert.Equal(1, Tracers());
        // The second click comes about 0.2 seconds after the first shot and must add no tracer.
        // The third comes after another half second, when the gun has recharged.
        game.Run(0.2f).Click(MouseButton.Left).Run(Playtest.FrameSeconds);
        Assert.Equal(1, Tracers());
        game.Run(0.5f).Click(MouseButton.Left).Run(Playtest.FrameSeconds);
        Assert.Equal(2, Tracers());
        Assert.Equal(health, husk.GetComponent<Zombie>()!.health);
    }

    [Fact]
    public void A_weapon_state_zone_with_its_default_flags_holsters_the_guns_inside_and_draws_them_outside_and_leaves_the_arm()
    {
        using var game = FistRange.Start(static () => GameProgressSaver.AddGear("rev0"));
        var guns = MonoSingleton<GunControl>.Instance!;
        guns.YesWeapon();
        game.Run(0.2f);
        var zone = new GameObject("Weapon State Zone");
        zone.Transform.Position = game.Player.Transform.Position;
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // The box is centred on the player and reaches 3 units each way, so the later move to x =
        // 20 is well outside.
        box.Size = new Vector3(6f, 6f, 6f);
        zone.AddComponent<WeaponStateZone>();
        game.Run(0.1f);
        Assert.False(guns.activated);
        Assert.True(FistRange.Fists.activated);
        game.PlacePlayer(new Vector3(20f, PlayerRange.StandingY, 0f)).Run(0.1f);
        Assert.True(guns.activated);
    }

    [Fact]
    public void The_range_pads_holster_the_guns_while_stood_on_and_lock_then_free_the_revolvers_freshness()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);
        var guns = MonoSingleton<GunControl>.Instance!;
        var style = MonoSingleton<StyleHUD>.Instance!;
        Vector3 Pad(string name) => Obj.Find(name)!.Transform.Position;

        game.PlacePlayer(Pad("Holster pad")).Run(0.2f);
        Assert.False(guns.activated);
        Assert.False(guns.currentWeapon!.ActiveSelf);
        Assert.True(FistControl.Instance!.activated);
        // Six units along z takes the player off the pad, which must bring the same guns back into
        // hand.
        game.PlacePlayer(Pad("Holster pad") + new Vector3(0f, 0f, 6f)).Run(0.2f);
        Assert.True(guns.activated);
        Assert.True(guns.currentWeapon!.ActiveSelf);

        game.PlacePlayer(Pad("Fresh pad")).Run(0.2f);
        // Key 1 is the revolvers' slot; the release pad must remove the entry altogether, not just
        // change its value.
        Assert.True(style.slotFreshnessLock.ContainsKey(1));
        game.PlacePlayer(Pad("Fresh pad release")).Run(0.2f);
        Assert.False(style.slotFreshnessLock.ContainsKey(1));
    }
}
