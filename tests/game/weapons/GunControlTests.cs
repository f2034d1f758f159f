/*
 * Drives the weapon holder through stored preferences and key presses, and checks which weapon is
 * held, where it sits and what the HUD shows. Most cases seed the gear and any preferences through
 * WeaponsBay.Start, run a few frames, then read WeaponsBay.Holder. Slots are numbered from 1,
 * while variations are indexes from 0 into a slot's list. Later cases cover the order of guns
 * within a slot and a loadout forced over the owned gear.
 */
namespace Morvantic.Tests;

public sealed class GunControlTests
{
    /// <summary>
    /// Slot 6 is a real slot, but with only rev0 given it has nothing to draw, so it must fall back
    /// just as slots 9, 0 and -3 do. The row (1, 7) has a good slot and only its variation is out
    /// of range.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(1, 7)]
    [InlineData(-3, 2)]
    [InlineData(0, -1)]
    [InlineData(6, 0)]
    public void A_stored_slot_or_variation_out_of_range_falls_back_to_the_first_revolver(int slot, int variation)
    {
        // The values are written in the callback handed to Start, because they matter only if they
        // are there when the holder picks its first weapon.
        using var game = WeaponsBay.Start(() =>
        {
            KeyValueStore.SetInt(WeaponPrefs.CurrentSlot, slot);
            KeyValueStore.SetInt(WeaponPrefs.CurrentVariation, variation);
        }, "rev0").Run(0.1f);
        var holder = WeaponsBay.Holder;
        Assert.Equal(1, holder.currentSlot);
        Assert.Equal(0, holder.currentVariation);
        Assert.Same(holder.slot1[0], holder.currentWeapon);
        Assert.True(holder.currentWeapon!.ActiveSelf);
    }

    [Theory]
    [InlineData(9, 7)]
    [InlineData(1, -5)]
    [InlineData(1, 12)]
    public void A_stored_last_weapon_or_remembered_variation_out_of_range_falls_back_to_a_weapon_there_is(int lastSlot, int variation)
    {
        using var game = WeaponsBay.Start(() =>
        {
            KeyValueStore.SetInt(WeaponPrefs.LastSlot, lastSlot);
            KeyValueStore.SetInt(WeaponPrefs.LastVariation, variation);
            KeyValueStore.SetInt(WeaponPrefs.SlotVariation(1), variation);
            PrefsManager.Required.SetBool(ConfigProperties.VariationMemory, true);
        }, "rev0", "rev1").Run(0.1f);
        var holder = WeaponsBay.Holder;
        // Q comes first, while the stored last slot and variation have not yet been replaced by a
        // switch. Digit1 and the second Q then go on from whatever that gave. Two revolvers are
        // owned, so a valid variation is 0 or 1.
        foreach (var key in new[] { Key.Q, Key.Digit1, Key.Q })
        {
            game.Press(key);
            Assert.Contains(holder.currentWeapon, holder.slot1);
            Assert.True(holder.currentWeapon!.ActiveSelf);
            Assert.InRange(holder.currentVariation, 0, 1);
        }
    }

    [Theory]
    [InlineData(Key.E, 1)]
    [InlineData(Key.Digit1, 1)]
    [InlineData(Key.Q, 0)]
    public void The_variation_key_steps_on_and_the_last_weapon_key_swaps_back(Key key, int variation)
    {
        using var game = WeaponsBay.Start("rev0", "rev1", "rev2").Run(0.1f);
        game.Press(Key.Digit1).Press(Key.Digit1);
        Assert.Equal(2, WeaponsBay.Holder.currentVariation);
        game.Press(key);
        // Stepping on from variation 2 wraps round: (2 + 1) % 3 = 0. For Q the row's own 0 is the
        // expected variation, the one held before the two presses and not the 1 passed on the way.
        Assert.Equal(key == Key.Q ? variation : (2 + variation) % 3, WeaponsBay.Holder.currentVariation);
        Assert.True(WeaponsBay.Holder.currentWeapon!.ActiveSelf);
    }

    [Fact]
    public void Each_draw_puts_the_held_variant_on_the_hud_in_its_colour_and_tints_its_strip()
    {
        using var game = WeaponsBay.Start("rev0", "rev1", "rev2").Run(0.1f);
        var hud = MonoSingleton<WeaponHUD>.Instance!.img!;
        Assert.Equal(ColorBlindSettings.VariationColor((int)WeaponVariant.BlueVariant), hud.color);
        game.Press(Key.Digit1);
        var icon = WeaponsBay.Holder.currentWeapon!.GetComponent<WeaponIcon>()!;
        Assert.Equal(WeaponVariant.GreenVariant, icon.weaponDescriptor!.variationColor);
        Assert.Equal(ColorBlindSettings.VariationColor((int)WeaponVariant.GreenVariant), hud.color);
        var block = new MaterialPropertyBlock();
        // The strip's tint is set per renderer through a property block, so it has to be read back
        // from there and not from the material.
        icon.variationColoredRenderers[0]!.GetPropertyBlock(block);
        Assert.Equal(ColorBlindSettings.VariationColor((int)WeaponVariant.GreenVariant), block.emission);
    }

    /// <summary>
    /// The unlisted value 7 is expected to act like 0 and put the gun at the side, 0.27 along x;
    /// only 1 centres it.
    /// </summary>
    [Theory]
    [InlineData(0, 0.27f)]
    [InlineData(1, 0f)]
    [InlineData(7, 0.27f)]
    public void The_hold_position_preference_puts_the_gun_at_the_side_or_in_the_middle(int hold, float x)
    {
        using var game = WeaponsBay.Start(() => PrefsManager.Required.SetInt(ConfigProperties.WeaponHoldPosition, hold), "rev0").Run(0.1f);
        Assert.Equal(x, WeaponsBay.Holder.currentWeapon!.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_slot_key_holsters_the_held_slot_and_draws_the_other_which_fires_after_its_draw()
    {
        using var game = WeaponsBay.Start("rev0").Run(0.5f);
        var holder = WeaponsBay.Holder;
        var first = holder.currentWeapon!;
        // The gun goes straight into the slot's list without being owned as gear, so the holder is
        // told to refresh its list before the key is pressed.
        holder.slot6.Add(Obj.Instantiate(TemplateCatalog.Get(RevolverTemplates.TwirlGun), holder.Transform));
        holder.UpdateWeaponList(false);
        game.Press(Key.Digit6);
        Assert.Equal(6, holder.currentSlot);
        Assert.False(first.ActiveSelf);
        var drawn = holder.currentWeapon!.GetComponent<Revolver>()!;
        Assert.True(drawn.GameObject.ActiveSelf);
        // The draw is still under way right after the key press, so the gun is not ready until the
        // half second below has passed.
        Assert.False(drawn.gunReady);
        game.Run(0.5f);
        Assert.True(drawn.gunReady);
        game.Press(Key.Digit1);
        Assert.Same(first, holder.currentWeapon);
        Assert.Equal(6, holder.lastUsedSlot);
    }

    [Fact]
    public void The_held_weapon_is_the_one_held_before_a_restart()
    {
        using var game = WeaponsBay.Start("rev0", "rev1", "rev2").Run(0.1f);
        game.Press(Key.Digit1).Press(Key.Digit1);
        // The name is kept instead of the reference, so the comparison holds even if the restart
        // builds new weapon objects.
        var held = WeaponsBay.Holder.currentWeapon!.name;
        game.Restart();
        MonoSingleton<CameraController>.Instance!.activated = true;
        game.Run(Playtest.FrameSeconds);
        WeaponsBay.Holder.YesWeapon();
        Assert.Equal(held, WeaponsBay.Holder.currentWeapon!.name);
        Assert.Equal(2, WeaponsBay.Holder.currentVariation);
    }

    /// <summary>
    /// Each digit gives the place of one revolver: the first digit is for the Piercer, the second
    /// for the Twirl and the third for the CoinGun. So "3121" puts the Twirl first, the CoinGun
    /// second and the Piercer third. "12" is too short and must yield the same guns as "1324".
    /// </summary>
    [Theory]
    [InlineData("1324", new[] { Revolver.Piercer, Revolver.CoinGun, Revolver.Twirl })]
    [InlineData("1234", new[] { Revolver.Piercer, Revolver.Twirl, Revolver.CoinGun })]
    [InlineData("3121", new[] { Revolver.Twirl, Revolver.CoinGun, Revolver.Piercer })]
    [InlineData("12", new[] { Revolver.Piercer, Revolver.CoinGun, Revolver.Twirl })]
    public void The_revolvers_fill_their_slot_in_the_stored_order_and_a_faulty_order_is_reset(string order, int[] variations)
    {
        using var game = WeaponsBay.Start(() => PrefsManager.Required.SetString(WeaponPrefs.Order("rev"), order), "rev0", "rev1", "rev2");
        Assert.Equal(variations, WeaponsBay.Holder.slot1.Select(w => w!.GetComponent<Revolver>()!.gunVariation));
        // For "12" this shows that the preference itself was rewritten at full length, not just
        // ignored while the slot was filled.
        Assert.Equal(4, PrefsManager.Required.GetString(WeaponPrefs.Order("rev"))!.Length);
    }

    [Fact]
    public void A_forced_loadout_adds_unowned_gear_and_leaves_out_forbidden_gear()
    {
        using var game = WeaponsBay.Start("rev0");
        var setter = MonoSingleton<GunSetter>.Instance!;
        setter.forcedLoadout = new ForcedLoadout();
        setter.forcedLoadout.revolver.redVariant = VariantOption.ForceOn;
        setter.forcedLoadout.revolver.blueVariant = VariantOption.ForceOff;
        // Only rev0 is owned, yet the blue variant is forced off and the red one forced on, so
        // rebuilding the weapons must leave the Twirl revolver alone in the slot.
        setter.ResetWeapons(false);
        game.Run(Playtest.FrameSeconds);
        Assert.Equal([Revolver.Twirl], WeaponsBay.Holder.slot1.Select(w => w!.GetComponent<Revolver>()!.gunVariation));
    }
}
