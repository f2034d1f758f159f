/*
 * Checks the player's arm slot by starting a game through FistRange.Start, mostly with a callback
 * that writes preferences, gear or a stored arm number for that start to pick up. The tests then
 * drive the slot with key presses or direct calls on FistControl, let some time run, and read back
 * which arms are spawned, which one is shown and what the current punch reports. Expected arms are
 * given as arm numbers, in slot order.
 */
namespace Morvantic.Tests;

public sealed class FistSlotTests
{
    /// <summary>
    /// Evaluated on each use, so a test that restarts the game reads whatever FistRange.Fists gives
    /// afterwards and not a reference kept from before.
    /// </summary>
    static FistControl Fists => FistRange.Fists;

    /// <summary>Preferences and owned gear before the level, then a level loadout: which arms exist, in order.</summary>
    [Theory]
    [InlineData(1, false, VariantOption.IfEquipped, VariantOption.IfEquipped, new[] { 0 })]
    [InlineData(1, true, VariantOption.IfEquipped, VariantOption.IfEquipped, new[] { 0, 1 })]
    [InlineData(0, false, VariantOption.IfEquipped, VariantOption.IfEquipped, new int[0])]
    [InlineData(0, false, VariantOption.ForceOn, VariantOption.IfEquipped, new[] { 0 })]
    [InlineData(1, true, VariantOption.ForceOff, VariantOption.IfEquipped, new[] { 1 })]
    [InlineData(1, false, VariantOption.IfEquipped, VariantOption.ForceOn, new[] { 0, 1 })]
    [InlineData(1, true, VariantOption.IfEquipped, VariantOption.ForceOff, new[] { 0 })]
    public void The_arms_follow_preferences_owned_gear_and_the_levels_loadout(int standardPref, bool ownsRed, VariantOption blue, VariantOption red, int[] arms)
    {
        using var game = FistRange.Start(() =>
        {
            PrefsManager.Instance!.SetInt("weapon.arm0", standardPref);
            if (ownsRed) GameProgressSaver.AddGear("arm1");
        });
        // A forced option outranks preference and gear, while IfEquipped leaves the choice to
        // them. With preference 0, ForceOn for blue still gives { 0 }; with arm1 owned, ForceOff
        // for red cuts { 0, 1 } down to { 0 }.
        var loadout = new ForcedLoadout();
        loadout.arm.blueVariant = blue;
        loadout.arm.redVariant = red;
        Fists.forcedLoadout = loadout;
        // The game is already running when the loadout is assigned, so the slot has to be reset
        // for its arms to be chosen again under it.
        Fists.ResetFists();
        // A stored arm that no longer exists shows none at first; the slot falls back to the first arm.
        game.Run(0.1f);
        Assert.Equal(arms, Fists.spawnedArmNums);
        Assert.Equal(arms.Length, Fists.spawnedArms.Count(a => a.Exists()));
        // One arm is shown however many are spawned: two arms give Min(2, 1) = 1, and an empty
        // slot gives 0.
        Assert.Equal(Math.Min(arms.Length, 1), Fists.spawnedArms.Count(a => a.Exists() && a.ActiveSelf));
    }

    [Fact]
    public void ChangeFist_shows_the_next_arm_and_the_shown_arm_is_remembered_after_a_restart()
    {
        // The second arm must be owned before the start, or G would have nothing to change to.
        using var game = FistRange.Start(static () => GameProgressSaver.AddGear("arm1"));
        Assert.Equal(FistControl.StandardArm, Fists.currentVarNum);
        game.Press(Key.G).Run(0.1f);
        Assert.Equal(FistControl.RedArm, Fists.currentVarNum);
        Assert.Equal(FistType.Heavy, Fists.currentPunch!.type);
        // Changing arms leaves the first one spawned and only deactivates it.
        Assert.False(Fists.spawnedArms[0]!.ActiveSelf);
        game.Restart().Run(FistRange.EquipSeconds);
        Assert.Equal(FistControl.RedArm, Fists.currentVarNum);
        Assert.Equal(FistType.Heavy, Fists.currentPunch!.type);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(FistControl.RedArm)]
    public void A_stored_arm_that_is_not_there_falls_back_to_the_first_arm(int stored)
    {
        // 7 and -1 match no arm of the slot, while RedArm is a real number whose gear is not
        // granted here. All three must end at the standard arm.
        using var game = FistRange.Start(() => KeyValueStore.SetInt(FistControl.CurrentArmKey, stored));
        Assert.Equal(FistControl.StandardArm, Fists.currentVarNum);
        Assert.Equal(FistType.Standard, Fists.LivePunch!.type);
        Assert.True(Fists.spawnedArms[0]!.ActiveSelf);
    }

    [Fact]
    public void A_punch_without_arms_says_so_and_the_tutorial_check_gives_the_standard_arm_back()
    {
        using var game = FistRange.Start(static () => PrefsManager.Instance!.SetInt("weapon.arm0", 0));
        // The receiver is created before the key press so that it is there to take the message.
        var hints = new GameObject("Hints").AddComponent<HudMessageReceiver>();
        game.Press(Key.F);
        Assert.StartsWith("<color=red>CAN'T PUNCH", hints.message);
        // With both arm preferences at 0 nothing can punch, so the standard arm found below can
        // only come from the tutorial check.
        PrefsManager.Instance!.SetInt("weapon.arm1", 0);
        Fists.TutorialCheckForArmThatCanPunch();
        game.Run(Playtest.FrameSeconds);
        Assert.Equal([FistControl.StandardArm], Fists.spawnedArmNums);
        Assert.NotNull(Fists.LivePunch);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_arm_panels_show_with_more_than_one_arm_when_the_player_asks_for_them(bool ownsRed, bool armIcons, bool shown)
    {
        // Both conditions must hold: owning two arms with the icons off hides the panels, and so
        // does having the icons on with a single arm.
        using var game = FistRange.Start(() =>
        {
            PrefsManager.Instance!.SetBool(ConfigProperties.ArmIcons, armIcons);
            if (ownsRed) GameProgressSaver.AddGear("arm1");
        });
        // Assert.All passes on an empty collection, so without this line a slot with no panels
        // would go unnoticed.
        Assert.NotEmpty(Fists.fistPanels);
        Assert.All(Fists.fistPanels, panel => Assert.Equal(shown, panel!.ActiveSelf));
    }

    [Fact]
    public void Forcing_the_hook_into_view_keeps_the_shown_fist_and_equips_the_owned_hook()
    {
        using var game = FistRange.Start(static () => GameProgressSaver.AddGear("arm2"));
        Assert.True(HookArm.Instance!.equipped);
        // The hook is gear too, but it is tracked by HookArm.equipped and takes no place among the
        // spawned fists.
        Assert.Equal([FistControl.StandardArm], Fists.spawnedArmNums);
        Fists.ForceArm(FistControl.HookArmNumber, animation: true);
        game.Run(Playtest.FrameSeconds);
        Assert.Equal(FistControl.StandardArm, Fists.currentVarNum);
        Assert.True(Fists.spawnedArms[0]!.ActiveSelf);
        Assert.True(Fists.aud!.IsPlaying);
    }

    [Fact]
    public void Shop_mode_lasts_while_any_request_is_open_and_the_shown_fist_follows_it()
    {
        using var game = FistRange.Start();
        // Requests add up: two opens and one stop leave one open, so shop mode holds until the
        // second stop.
        Fists.ShopMode();
        Fists.ShopMode();
        Fists.StopShop();
        game.Run(0.1f);
        Assert.True(Fists.shopping);
        // The punch carries a shopping flag of its own, which is read after a short run so that it
        // can follow the slot's.
        Assert.True(Fists.currentPunch!.shopping);
        Fists.StopShop();
        game.Run(0.1f);
        Assert.False(Fists.shopping);
        Assert.False(Fists.currentPunch!.shopping);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.75f)]
    public void A_punch_from_rest_locks_the_fist_by_its_weight(bool heavy, float locked)
    {
        using var game = FistRange.Start(static () => GameProgressSaver.AddGear("arm1"));
        if (heavy) game.Press(Key.G).Run(FistRange.EquipSeconds);
        // Read before the press to show that the punch starts from rest. The lower bound further
        // down allows for one frame of draining, and 0.001 on either side absorbs float rounding.
        var before = Fists.fistCooldown;
        game.Press(Key.F);
        Assert.Equal(0f, before);
        // The slot drains its lock at two a second, so the figure is a quarter or three eighths of a second.
        Assert.InRange(Fists.fistCooldown, locked - 2f * Playtest.FrameSeconds - 0.001f, locked + 0.001f);
    }
}
