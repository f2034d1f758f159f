/*
 * Changes HUD settings by clicks on the options page, by pad presses or by writing preferences,
 * and checks what the live classic HUD, the two alternative HUDs and the crosshair then show.
 * Parts of the classic HUD are judged by local depth as well as by active state, because switching
 * one off moves it to a hidden depth. Input is followed by at least a frame of running before its
 * result is read. Tests of stored settings restart the game and then look their objects up again,
 * since the old references belong to the run before.
 */
namespace Morvantic.Tests;

/// <summary>The HUD page of the options and the HUD variants it switches, in the running game.</summary>
public sealed class HudOptionsTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public void Dispose() => game.Dispose();

    static PrefsManager Prefs => PrefsManager.Required;

    static HudController Classic => HudController.Instance!;

    /// <summary>
    /// Inactive objects are searched too, because the variant not in use is still part of the
    /// scene. Single fails the test unless exactly one HUD matches.
    /// </summary>
    static HudController Alternative(bool colorless) => Obj.FindAll<HudController>(includeInactive: true).Single(c => c.altHud && c.colorless == colorless);

    static float Depth(GameObject? part) => part!.Transform.LocalPosition.Z;

    HUDOptions OpenPage()
    {
        // The short run lets the level start before the page is opened, and the page component is
        // looked up only once it is open.
        game.Run(0.2f).OpenPage(HudScreen.ObjectName);
        return Obj.FindFirst<HUDOptions>()!;
    }

    /// <summary>
    /// Picking takes two clicks: the first opens the list, the second hits the entry. The items are
    /// read only after a frame has passed, when the opened list can be clicked.
    /// </summary>
    Playtest Choose(Dropdown choice, int option)
    {
        game.ClickOn(choice).Run(Playtest.FrameSeconds);
        return game.ClickOn(choice.Items.ElementAt(option)).Run(Playtest.FrameSeconds);
    }

    [Fact]
    public void A_new_install_shows_the_classic_hud_without_the_weapon_icon_style_meter_and_backgrounds()
    {
        game.Run(0.2f);
        Assert.False(Classic.weaponIcon!.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(ConfigProperties.HudType));
        // Both icons stand at their shown depths although their settings start off, so depth alone
        // does not tell whether a part is visible. The weapon icon is hidden here by its inactive
        // object, as checked above.
        Assert.Equal((HudController.GunCanvasDepth, HudController.WeaponIconDepth, 0f), (Depth(Classic.gunCanvas), Depth(Classic.weaponIcon), Depth(Classic.armIcon)));
        Assert.Equal((HudController.HiddenDepth, HudController.HiddenDepth), (Depth(Classic.styleMeter), Depth(Classic.styleInfo)));
        Assert.False(StyleHUD.Instance!.aud!.Enabled);
        // Fully transparent backgrounds are how an opacity of zero shows; the graphics themselves
        // remain in the list.
        Assert.All(Classic.hudBackgrounds, b => Assert.Equal(0f, b!.color.a));
        Assert.False(Alternative(false).altHudObj!.ActiveSelf);
        Assert.False(Alternative(true).altHudObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_weapon_icon_comes_up_with_the_level_start_hud_when_the_player_asks_for_it(bool icons)
    {
        Prefs.SetBool(ConfigProperties.WeaponIcons, icons);
        // The preference is written before the restart, so the new run starts with it. Three
        // seconds give the level start time to bring up its HUD.
        game.Restart().Run(3f);
        Assert.Equal(icons, Classic.weaponIcon!.ActiveSelf);
    }

    [Fact]
    public void Each_switch_clicked_on_the_page_changes_the_live_hud_at_once()
    {
        var page = OpenPage();
        // Both style switches start off, so one click each turns them on and brings the parts from
        // the hidden depth to 0.
        game.ClickOn(page.styleMeter!).Run(Playtest.FrameSeconds);
        game.ClickOn(page.styleInfo!).Run(Playtest.FrameSeconds);
        Assert.Equal((0f, 0f, true), (Depth(Classic.styleMeter), Depth(Classic.styleInfo), StyleHUD.Instance!.aud!.Enabled));
        game.ClickOn(page.weaponIcon!).Run(Playtest.FrameSeconds);
        Assert.Equal((HudController.WeaponIconDepth, true), (Depth(Classic.weaponIcon), Classic.weaponIcon!.ActiveSelf));
        game.ClickOn(page.weaponIcon!).Run(Playtest.FrameSeconds);
        // The second click moves the icon to the hidden depth, not back to where a new install had
        // it.
        Assert.Equal((HudController.HiddenDepth, false), (Depth(Classic.weaponIcon), Prefs.GetBool(ConfigProperties.WeaponIcons)));
        // The arm icon's setting starts off even though its depth starts at 0. Two clicks turn it
        // on and off again, which leaves it at the hidden depth.
        game.ClickOn(page.armIcon!).Run(Playtest.FrameSeconds).ClickOn(page.armIcon!).Run(Playtest.FrameSeconds);
        Assert.Equal(HudController.HiddenDepth, Depth(Classic.armIcon));
        game.ClickOn(page.railcannonMeter!).Run(Playtest.FrameSeconds);
        // One click leaves the railcannon meter on and two leave the power-up meter off, so both
        // settings must start off for the check below to hold.
        game.ClickOn(page.powerUpMeter!).Run(Playtest.FrameSeconds).ClickOn(page.powerUpMeter!).Run(Playtest.FrameSeconds);
        Assert.Equal((true, false), (Prefs.GetBool(ConfigProperties.RailcannonMeter), HUDOptions.powerUpMeterEnabled));

        // The option's index is the stored HUD type: 0 shows no HUD, 1 the classic one, 2 the
        // coloured alternative and 3 the colourless one. Types other than 1 push the classic gun
        // canvas to its hidden depth.
        Choose(page.hudType!, 2);
        Assert.Equal((HudController.GunCanvasHiddenDepth, true, false), (Depth(Classic.gunCanvas), Alternative(false).altHudObj!.ActiveSelf, Alternative(true).altHudObj!.ActiveSelf));
        Choose(page.hudType!, 3);
        Assert.Equal((false, true), (Alternative(false).altHudObj!.ActiveSelf, Alternative(true).altHudObj!.ActiveSelf));
        // Type 0 must also switch off the colourless HUD left active by the previous choice.
        Choose(page.hudType!, 0);
        Assert.Equal((HudController.GunCanvasHiddenDepth, false, false), (Depth(Classic.gunCanvas), Alternative(false).altHudObj!.ActiveSelf, Alternative(true).altHudObj!.ActiveSelf));

        Choose(page.crossHairHud!, 2);
        var crosshair = Obj.FindFirst<Crosshair>()!;
        Assert.All(crosshair.chuds, bar => Assert.True(bar!.Enabled));
        Choose(page.crossHairType!, 0);
        Assert.False(crosshair.mainch!.Enabled);

        // The opacity bar is dragged to a quarter of its length.
        var track = page.bgOpacity!.GetComponent<UIRect>()!.ScreenRect;
        // A click at a given point of the bar sets the value in proportion: a quarter of the
        // length on a scale of 0 to 100 gives 25.
        game.Input.PointMouse(new Vector2(track.x + track.width * 0.25f, track.Center.Y));
        game.Click(MouseButton.Left).Run(Playtest.FrameSeconds);
        // Precision 0 compares whole numbers, which absorbs the small error of a pointer position
        // on the bar.
        Assert.Equal(25f, Prefs.GetFloat(ConfigProperties.HudBackgroundOpacity), 0);
        // The alpha is the stored percentage over 100, so 25 gives 0.25, and the coloured
        // alternative follows even though type 0 has it switched off.
        Assert.All(Classic.hudBackgrounds.Concat(Alternative(false).hudBackgrounds), b => Assert.Equal(0.25f, b!.color.a, 3));
        // The label is read after one more frame, which gives the page time to write the new
        // value.
        game.Run(Playtest.FrameSeconds);
        Assert.Equal("25%", page.bgOpacity.GetComponentInChildren<Label>()!.text);
    }

    [Fact]
    public void The_inverted_crosshair_colour_draws_the_crosshair_inverting_what_is_behind_it_and_white_draws_it_plainly()
    {
        var page = OpenPage();
        var crosshair = Obj.FindFirst<Crosshair>()!;
        bool[] Inverting()
        {
            var at = crosshair.mainch!.Rect.ScreenRect;
            // The crosshair's quad is found by exact equality with its screen rectangle. One flag
            // comes back per match, so the one-element comparisons below also prove that it is
            // drawn just once.
            return [.. game.World.Graphics.Overlay.Quads.ToArray().Where(q => q.rect == at).Select(q => q.invert)];
        }

        Choose(page.crossHairColor!, 0);
        Assert.Equal([true], Inverting());
        // Inversion travels in the quad's flag and the tint stays white, so colour alone could not
        // tell option 0 from option 1.
        Assert.Equal(Color.White, crosshair.mainch!.color);
        Choose(page.crossHairColor!, 1);
        Assert.Equal([false], Inverting());
    }

    [Fact]
    public void The_hud_over_the_world_switch_takes_the_classic_hud_out_of_the_world_and_back_and_the_crosshair_stays_over_it()
    {
        var page = OpenPage();
        var panel = Classic.hudBackgrounds[0]!;
        var crosshair = Obj.FindFirst<Crosshair>()!.mainch!;
        // The depths of what is drawn in a graphic's rectangle: the health panel's bars and numbers (and the
        // page's own backdrop over them), the crosshair.
        float[] Depths(Graphic g)
        {
            var at = g.Rect.ScreenRect;
            // Repeated depths are collapsed, so a result of exactly one 0 means that everything
            // centred in the rectangle is drawn at depth 0.
            return [.. game.World.Graphics.Overlay.Quads.ToArray().Where(q => at.Contains(q.rect.Center)).Select(q => q.depth).Distinct()];
        }
        // Quads laid over the world have depth 0 and fall outside this range, while those placed
        // in the world have a depth above 0.5.
        static bool InTheWorld(float d) => d is > 0.5f and < 1f;

        // A new install stands the classic HUD in the world, just past the body's radius, so that only a wall the
        // player is pressed against comes in front of it.
        Assert.False(page.alwaysOnTop!.IsOn);
        // One matching depth is enough here, because the page's own backdrop adds a quad at
        // another depth in the same rectangle.
        Assert.Contains(Depths(panel), InTheWorld);
        Assert.Equal([0f], Depths(crosshair));

        game.ClickOn(page.alwaysOnTop).Run(Playtest.FrameSeconds);
        Assert.True(Prefs.GetBool(ConfigProperties.HudAlwaysOnTop));
        Assert.Equal([0f], Depths(panel));

        // Kept for the next run, and undone by the same switch.
        game.Restart().Run(0.2f);
        // The variable still holds the panel of the run before the restart, so it is fetched again
        // from the current HUD.
        panel = Classic.hudBackgrounds[0]!;
        Assert.Equal([0f], Depths(panel));
        var reopened = OpenPage();
        Assert.True(reopened.alwaysOnTop!.IsOn);
        game.ClickOn(reopened.alwaysOnTop).Run(Playtest.FrameSeconds);
        // The panel was fetched after the restart and is still the live one, so the change must
        // show without another restart.
        Assert.Contains(Depths(panel), InTheWorld);
    }

    [Fact]
    public void A_pad_reaches_the_page_and_its_switches_from_the_pause_menu()
    {
        game.Run(0.2f);
        game.Press(GamepadButton.Start).Run(Playtest.FrameSeconds);
        // The numbers of presses follow the order of the menu entries, so adding or moving an
        // entry changes them. A frame after each press makes it count as a separate step.
        for (var i = 0; i < 3; i++) game.Press(GamepadButton.DpadDown).Run(Playtest.FrameSeconds);
        game.Press(GamepadButton.South).Run(Playtest.FrameSeconds);
        for (var i = 0; i < 4; i++) game.Press(GamepadButton.DpadDown).Run(Playtest.FrameSeconds);
        // Checked midway, so that a changed menu order fails here and not later on some other
        // switch.
        Assert.Equal("HUD", World.Current!.UI.Selected?.name);
        game.Press(GamepadButton.South).Run(Playtest.FrameSeconds);
        game.Press(GamepadButton.DpadRight).Run(Playtest.FrameSeconds);
        game.Press(GamepadButton.DpadRight).Run(Playtest.FrameSeconds);
        // From the page's first selection, two steps right and three down arrive at the style
        // meter, as the next check confirms by name.
        game.Press(GamepadButton.DpadDown).Run(Playtest.FrameSeconds);
        game.Press(GamepadButton.DpadDown).Run(Playtest.FrameSeconds);
        game.Press(GamepadButton.DpadDown).Run(Playtest.FrameSeconds);
        Assert.Equal("Style meter", World.Current.UI.Selected?.name);
        game.Press(GamepadButton.South).Run(Playtest.FrameSeconds);
        Assert.Equal((true, 0f), (Prefs.GetBool(ConfigProperties.StyleMeter), Depth(Classic.styleMeter)));
    }

    [Fact]
    public void The_chosen_hud_is_kept_for_the_next_run()
    {
        var page = OpenPage();
        Choose(page.hudType!, 3);
        game.ClickOn(page.weaponIcon!).Run(Playtest.FrameSeconds);
        game.ClickOn(page.styleMeter!).Run(Playtest.FrameSeconds);
        // Everything below is read after the restart, so it can come only from what was stored.
        game.Restart().Run(0.2f);
        Assert.Equal((3, true), (Prefs.GetInt(ConfigProperties.HudType), Prefs.GetBool(ConfigProperties.WeaponIcons)));
        Assert.True(Alternative(true).altHudObj!.ActiveSelf);
        // The weapon icon setting reaches the alternative HUD as well, and the arm icon, which was
        // never clicked, stays off there.
        Assert.True(Alternative(true).weaponIcon!.ActiveSelf);
        Assert.False(Alternative(true).armIcon!.ActiveSelf);
        // The style meter keeps its shown depth while the gun canvas is hidden, so it does not
        // depend on the HUD type.
        Assert.Equal((HudController.GunCanvasHiddenDepth, 0f), (Depth(Classic.gunCanvas), Depth(Classic.styleMeter)));
        var reopened = OpenPage();
        Assert.Equal((3, true, false), (reopened.hudType!.Value, reopened.weaponIcon!.IsOn, reopened.armIcon!.IsOn));
    }

    [Fact]
    public void Stored_values_out_of_range_fall_back_to_what_the_hud_can_show()
    {
        // Each value lies past its range and is corrected in its own way: type 9 becomes 1, the
        // classic HUD, an opacity of 250 is cut to 100, which is alpha 1, and crosshair choice 7
        // shows no bars.
        Prefs.SetInt(ConfigProperties.HudType, 9);
        Prefs.SetFloat(ConfigProperties.HudBackgroundOpacity, 250f);
        Prefs.SetInt(ConfigProperties.CrossHairHud, 7);
        game.Restart().Run(0.2f);
        Assert.Equal(HudController.GunCanvasDepth, Depth(Classic.gunCanvas));
        Assert.All(Classic.hudBackgrounds, b => Assert.Equal(1f, b!.color.a));
        Assert.All(Obj.FindFirst<Crosshair>()!.chuds, bar => Assert.False(bar!.Enabled));
        var page = OpenPage();
        // The page must show the corrected values too, or its controls would disagree with the HUD
        // on screen.
        Assert.Equal((1, 100f), (page.hudType!.Value, page.bgOpacity!.Value));
        Assert.Equal("CLASSIC", page.hudType.caption!.text);
    }

    [Fact]
    public void Holding_the_weapons_on_the_other_side_mirrors_the_classic_gun_canvas_and_holding_them_back_restores_it()
    {
        game.Run(0.2f);
        var icon = Classic.armIcon!.GetComponent<UIRect>()!;
        var pose = Classic.hudpos!;
        // The icon's right edge is left of the middle, so the whole icon starts in the left half.
        // The mirrored check uses its left edge for the same reason.
        Assert.True(icon.ScreenRect.XMax < Screen.Width / 2f);
        Prefs.SetInt(ConfigProperties.WeaponHoldPosition, HUDPos.ReversedHoldPosition);
        // The preference is written directly and not through a page, so the pose is told to read
        // it again.
        pose.CheckPos();
        game.Run(Playtest.FrameSeconds);
        Assert.True(icon.ScreenRect.x > Screen.Width / 2f, "the arm icon stayed on the left");
        Prefs.SetInt(ConfigProperties.WeaponHoldPosition, 0);
        pose.CheckPos();
        game.Run(Playtest.FrameSeconds);
        // Going back must leave no rotation behind; the comparison is approximate to allow for
        // rounding.
        Assert.True(pose.Transform.LocalRotation.ApproxEquals(Quaternion.Identity));
        Assert.True(icon.ScreenRect.XMax < Screen.Width / 2f);
    }

    [Fact]
    public void Crosshair_bars_fade_a_second_after_they_stop_changing_and_come_back_when_the_player_is_hurt()
    {
        // Both preferences are set before the restart, so the crosshair starts with the bars
        // chosen and fading on.
        Prefs.SetInt(ConfigProperties.CrossHairHud, 1);
        Prefs.SetBool(ConfigProperties.CrossHairHudFade, true);
        game.Restart();
        var health = Obj.FindFirst<Crosshair>()!.Transform.Find(RevolverTemplates.CrosshairHealthBar)!.GetComponent<Image>()!;
        // The meters fill up as the level starts; the bars hold on until they have stopped.
        game.Run(1f);
        Assert.Equal(1f, health.FillAmount);
        // At 1.8 s the bars are still opaque and at 3.3 s they are gone. Filling counts as change,
        // so the wait starts only once the meters are full.
        game.Run(0.8f);
        Assert.Equal(1f, health.color.a);
        game.Run(1.5f);
        Assert.Equal(0f, health.color.a);
        // Losing health changes the fill, and that change returns the bar to full opacity.
        game.Player.GetHurt(30, invincible: false);
        game.Run(0.2f);
        Assert.Equal(1f, health.color.a);
        Assert.True(health.FillAmount < 1f);
    }

    [Fact]
    public void The_stencil_icon_pack_chosen_on_the_page_shows_at_once_in_every_weapon_icon_and_is_kept_in_the_preferences()
    {
        var page = OpenPage();
        // The position in this list is the pack's number, which also picks the picture from each
        // preview's sprites.
        Assert.Equal([IconPacks.StandardName, IconPacks.StencilName], page.iconPackDropdown!.options);
        var previews = page.GetComponentsInChildren<IconPackSprite>();
        // One preview per weapon key, so the checks over all previews cannot pass on an empty or
        // partial list.
        Assert.Equal(IconPacks.WeaponKeys.Count, previews.Count);
        Assert.All(previews, p => Assert.Same(p.sprites[0], p.GetComponent<Image>()!.texture));

        Choose(page.iconPackDropdown, 1);
        Assert.Equal(1, Prefs.GetInt(ConfigProperties.IconPack));
        Assert.Equal(IconPacks.StencilName, IconManager.Instance!.CurrentIcons!.name);
        Assert.All(previews, p => Assert.Same(p.sprites[1], p.GetComponent<Image>()!.texture));
        // Every weapon has its own picture in each pack, and the stencilled one is not the standard one.
        var stencil = IconManager.Instance.CurrentIcons;
        // The keys must match in order as well as in content.
        Assert.Equal(IconPacks.WeaponKeys, stencil.sandboxMenuIcons.Select(i => i.key));
        Assert.All(stencil.sandboxMenuIcons, i => Assert.DoesNotContain(i.sprite, IconManager.Instance.iconPacks[0]!.sandboxMenuIcons.Select(s => s.sprite)));
    }
}
