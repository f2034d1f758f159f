/*
 * Walks the pause menu and the options with a gamepad and checks which object the UI has selected
 * after each step. The menu tests share the Press helper, which plays a frame after each press,
 * and read the result through Selected. The later tests build small objects of their own to try
 * single components: the selector stack that restores a lost selection, the redirector, the
 * navigation links, the objects shown while selected and the face button shortcut. Several of them
 * press a pad button first, since selection behaves differently while the keyboard was the last
 * device used.
 */
namespace Morvantic.Tests;

/// <summary>The pause menu and the options played with a pad alone: selection, stepping, paging and the outline.</summary>
public sealed class GamepadMenuTests : IDisposable
{
    readonly Playtest game = MenusBay.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Null when nothing is selected, which is the expected state after pausing with the keyboard.
    /// </summary>
    static string? Selected => World.Current!.UI.Selected?.name;

    Image Outline => game.Find<GamepadSelectionOutline>("Selection Outline").image!;

    /// <summary>
    /// The extra frame after each press lets the menu settle on its new selection before the next
    /// step is taken from it.
    /// </summary>
    Playtest Press(GamepadButton button, int times = 1)
    {
        for (var i = 0; i < times; i++) game.Press(button).Run(Playtest.FrameSeconds);
        return game;
    }

    [Fact]
    public void The_pad_pauses_steps_down_to_the_options_and_into_a_page()
    {
        Press(GamepadButton.Start);
        Assert.True(MonoSingleton<OptionsManager>.Instance!.paused);
        Assert.Equal("CONTINUE", Selected);
        Press(GamepadButton.DpadDown, times: 3);
        Assert.Equal("OPTIONS", Selected);
        Press(GamepadButton.South);
        Assert.Equal("CONTROLS", Selected);
        var hint = game.Find<Label>(ControlsScreen.PadHintName).GameObject;
        // The pad hint goes with the key bindings: hidden while the category CONTROLS is selected,
        // shown once S among the keys is, and hidden again after stepping back to the left.
        Assert.False(hint.ActiveSelf);
        Press(GamepadButton.DpadRight);
        Assert.Equal("W", Selected);
        Press(GamepadButton.DpadDown);
        Assert.Equal("S", Selected);
        Assert.True(hint.ActiveSelf);
        Press(GamepadButton.DpadLeft);
        Assert.Equal("CONTROLS", Selected);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void With_the_keyboard_last_used_nothing_is_selected_and_the_outline_shows_only_once_the_pad_is_used()
    {
        game.Press(Key.Escape).Run(Playtest.FrameSeconds);
        Assert.Null(Selected);
        Assert.False(Outline.Enabled);

        // The first pad press brings a selection about, and the two further frames give the
        // outline time to appear and reach it.
        Press(GamepadButton.DpadDown).Run(Playtest.FrameSeconds * 2);
        Assert.NotNull(Selected);
        Assert.True(Outline.Enabled);
        var selected = World.Current!.UI.Selected!.GetComponent<UIRect>()!.ScreenRect;
        var frame = Outline.GetComponent<UIRect>()!.ScreenRect;
        Assert.Equal(selected.Center.X, frame.Center.X, 1f);
        Assert.Equal(selected.Center.Y, frame.Center.Y, 1f);
        // The outline shares its centre with the selected element, to within a pixel, but must be
        // larger both ways so that it frames the element and does not cover it.
        Assert.True(frame.width > selected.width && frame.height > selected.height);
    }

    [Fact]
    public void Closing_a_page_gives_the_selection_back_to_the_menu_beneath()
    {
        Press(GamepadButton.Start);
        Press(GamepadButton.DpadDown, times: 3);
        Press(GamepadButton.South);
        Press(GamepadButton.DpadDown);
        Assert.Equal("RUMBLE", Selected);
        Press(GamepadButton.South);
        Assert.Equal("Master", Selected);
        // Up from the master strip wraps to nothing, so the way back is the page's own button.
        game.Find<RumbleSettingsMenu>("Rumble").quitButton.Select();
        Press(GamepadButton.South).Run(Playtest.FrameSeconds * 2);
        // The selection goes back to CONTROLS, where it stood when the options opened, and not to
        // RUMBLE, the entry that led to the page.
        Assert.Equal("CONTROLS", Selected);
    }

    [Fact]
    public void Stepping_down_the_rumble_rows_runs_through_every_strip_and_keeps_the_selection_in_view()
    {
        Press(GamepadButton.Start);
        Press(GamepadButton.DpadDown, times: 3);
        Press(GamepadButton.South);
        Press(GamepadButton.DpadDown);
        Press(GamepadButton.South);
        var menu = game.Find<RumbleSettingsMenu>("Rumble");
        var view = menu.container.GetComponentInParent<ScrollRect>()!.GetComponent<UIRect>()!;
        // A key whose default duration is finite has a second strip to stop at, so it counts
        // twice. With three keys, two of them timed, there would be 3 + 2 = 5 stops.
        var timed = RumbleProperties.All.Count(k => !float.IsPositiveInfinity(RumbleManager.ResolveDefaultDuration(k)));
        var stops = RumbleProperties.All.Length + timed;
        for (var i = 0; i < stops; i++)
        {
            // The view scrolls over time, so each step gets 0.4 seconds before its position is
            // checked; the check itself allows one pixel of overshoot at either edge.
            Press(GamepadButton.DpadDown).Run(0.4f);
            var rect = World.Current!.UI.Selected!.GetComponent<UIRect>()!.ScreenRect;
            Assert.True(rect.y >= view.ScreenRect.y - 1f && rect.YMax <= view.ScreenRect.YMax + 1f, $"stop {i} ({Selected}) is out of view");
        }
        // One step past the last strip reaches the quit button, and one step up returns to the
        // last key. This proves that the count of stops was exact, neither short nor long.
        Press(GamepadButton.DpadDown);
        Assert.Equal(menu.quitButton.GameObject, World.Current!.UI.Selected);
        Press(GamepadButton.DpadUp);
        Assert.Equal(RumbleProperties.All[^1], World.Current!.UI.Selected!.GetComponentInParent<RumbleKeyOptionEntry>()!.key);

        // Back near the top of the list, the view runs all the way up.
        Press(GamepadButton.DpadUp, times: stops - 1);
        game.Run(1f);
        Assert.Equal(RumbleProperties.All[0], World.Current!.UI.Selected!.GetComponentInParent<RumbleKeyOptionEntry>()!.key);
        Assert.Equal(0f, menu.container.GetComponentInParent<ScrollRect>()!.NormalizedPosition.Y);
    }

    [Fact]
    public void The_east_button_backs_out_from_a_slider_to_its_strip_then_out_of_the_page_the_options_and_the_pause()
    {
        Press(GamepadButton.Start);
        Press(GamepadButton.DpadDown, times: 3);
        Press(GamepadButton.South);
        Press(GamepadButton.DpadDown);
        Press(GamepadButton.South);
        // The second South enters the Master strip and puts the selection on its slider, where
        // right changes the value and no longer moves between elements.
        Press(GamepadButton.South);
        Assert.Equal("Slider", Selected);
        Press(GamepadButton.DpadRight, times: 4);
        Assert.Equal(0.2f, PrefsManager.Required.GetFloat(ConfigProperties.TotalRumbleIntensity), 0.001f);
        Press(GamepadButton.South);
        Assert.Equal("Master", Selected);

        // South leaves the slider as well as East does, so the slider is entered again here to try
        // the way out by East.
        Press(GamepadButton.South);
        Press(GamepadButton.East);
        Assert.Equal("Master", Selected);
        Press(GamepadButton.East).Run(Playtest.FrameSeconds * 2);
        Assert.Equal("CONTROLS", Selected);
        // From here each East closes one layer: first the options, which gives the selection back
        // to CONTINUE in the pause menu, then the pause itself.
        var options = MonoSingleton<OptionsManager>.Instance!;
        Press(GamepadButton.East).Run(Playtest.FrameSeconds * 2);
        Assert.False(options.optionsMenu!.ActiveSelf);
        Assert.Equal("CONTINUE", Selected);
        game.Press(GamepadButton.East);
        Assert.False(options.paused);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_pause_key_backs_out_of_the_page_opened_last_unless_a_key_is_awaited(bool waitingForKey, bool stays)
    {
        // A frozen pause controller leaves the pause key to the overlay's pages.
        var options = MonoSingleton<OptionsManager>.Instance!;
        options.Freeze();
        options.dontUnpause = waitingForKey;
        var previous = new GameObject("Previous");
        previous.SetActive(false);
        var page = new GameObject("Page");
        // The page stays inactive until previousPage is set, so that MenuEsc is complete when it
        // is first enabled.
        page.SetActive(false);
        page.AddComponent<MenuEsc>().previousPage = previous;
        page.SetActive(true);
        game.Run(Playtest.FrameSeconds).Press(Key.Escape).Run(Playtest.FrameSeconds);
        Assert.Equal(stays, page.ActiveSelf);
        Assert.Equal(!stays, previous.ActiveSelf);
        // Holds in both cases: the frozen controller does not answer Escape by pausing, so the
        // change in the pages comes from MenuEsc.
        Assert.False(options.paused);
    }

    /// <summary>
    /// Returns the panel still inactive. The caller decides when its selector is enabled, and the
    /// order of enabling sets the order on the stack, the last one being on top.
    /// </summary>
    static (GamepadObjectSelector selector, Button button) Panel(string name, bool interactable)
    {
        var panel = new GameObject(name);
        panel.SetActive(false);
        var button = new GameObject(name + " button").AddComponent<Button>();
        button.Transform.SetParent(panel.Transform, worldPositionStays: false);
        button.interactable = interactable;
        var selector = panel.AddComponent<GamepadObjectSelector>();
        selector.mainTarget = button.GameObject;
        return (selector, button);
    }

    [Fact]
    public void The_repair_falls_through_to_the_selector_beneath_when_the_top_target_cannot_be_selected()
    {
        // Makes the pad the device used last; with the keyboard last used, having nothing selected
        // is the normal state.
        Press(GamepadButton.DpadUp);
        var (lower, usable) = Panel("Lower", interactable: true);
        var (upper, _) = Panel("Upper", interactable: false);
        lower.GameObject.SetActive(true);
        upper.GameObject.SetActive(true);
        Assert.Same(upper, GamepadObjectSelector.Stack[^1]);
        // Drops the selection on purpose. The upper target is on top but is not interactable, so
        // the repair has to reach the lower panel's button.
        World.Current!.UI.Select(null);
        game.Run(Playtest.FrameSeconds * 2);
        Assert.Equal(usable.GameObject, World.Current!.UI.Selected);

        // A valid selection is left alone.
        upper.mainTarget!.GetComponent<Button>()!.Select();
        game.Run(Playtest.FrameSeconds * 2);
        Assert.Equal("Upper button", Selected);
    }

    [Fact]
    public void A_selector_destroyed_beneath_the_top_leaves_the_stack_when_the_next_menu_opens()
    {
        var (lower, _) = Panel("Lower", interactable: true);
        var (upper, _) = Panel("Upper", interactable: true);
        lower.GameObject.SetActive(true);
        upper.GameObject.SetActive(true);
        // Going with its scene, beneath a menu that stays: it is never the top, so it is never popped.
        Obj.Destroy(lower.GameObject);
        // Destruction is completed by playing a frame; only after that is the next selector
        // enabled, which is when the stack is expected to shed the dead entry.
        game.Run(Playtest.FrameSeconds);
        var (next, _) = Panel("Next", interactable: true);
        next.GameObject.SetActive(true);

        Assert.DoesNotContain(lower, GamepadObjectSelector.Stack);
        // Only the top two are compared, because the stack is shared and the menus of the running
        // scene may have entries of their own beneath.
        Assert.Equal([upper, next], GamepadObjectSelector.Stack.TakeLast(2));
    }

    /// <summary>
    /// The button in the panel is not interactable. It is passed over by default, which leaves the
    /// panel itself, and is accepted once allowNonInteractable is set. The object returned is also
    /// the one selected.
    /// </summary>
    [Theory]
    [InlineData(false, "Panel")]
    [InlineData(true, "Panel button")]
    public void The_first_child_is_the_first_usable_selectable_below_or_else_the_panel_itself(bool allowNonInteractable, string selected)
    {
        var (selector, _) = Panel("Panel", interactable: false);
        selector.allowNonInteractable = allowNonInteractable;
        selector.GameObject.SetActive(true);
        Assert.Equal(selected, selector.SelectFirstChild(selector.GameObject).name);
        Assert.Equal(selected, Selected);
    }

    static T Live<T>(string name) where T : Component, new() => new GameObject(name).AddComponent<T>();

    [Fact]
    public void Objects_shown_while_selected_come_and_go_with_the_selection_once_the_pad_is_used()
    {
        var item = Live<Button>("Item");
        var other = Live<Button>("Other");
        var shown = new GameObject("Shown");
        var hidden = new GameObject("Hidden");
        shown.SetActive(false);
        var watch = item.GameObject.AddComponent<GamepadEnableWhileSelected>();
        (watch.EnableObjects, watch.Disable, watch.DisableWhenDeselected) = ([shown, null], [hidden], true);
        // No pad button has been pressed yet, so this selection must leave the watched object
        // hidden.
        item.Select();
        game.Run(Playtest.FrameSeconds);
        Assert.False(shown.ActiveSelf);

        // The press makes the pad the device used last, but it may also move the selection, so the
        // item is selected again.
        Press(GamepadButton.DpadUp);
        item.Select();
        game.Run(Playtest.FrameSeconds);
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        other.Select();
        game.Run(Playtest.FrameSeconds);
        Assert.False(shown.ActiveSelf);
        // Deselecting hides what was shown, as DisableWhenDeselected asks, but does not bring back
        // what was disabled.
        Assert.False(hidden.ActiveSelf);
    }

    [Fact]
    public void A_redirector_hands_the_selection_to_its_first_live_entry_by_the_end_of_the_frame()
    {
        var gone = Live<Button>("Gone");
        gone.GameObject.SetActive(false);
        var live = Live<Button>("Live");
        var redirector = Live<SelectionRedirector>("Redirector");
        // The null entry and the inactive one come first, so reaching the third proves that both
        // are skipped without an error.
        redirector.Selectables = [null, gone, live];
        redirector.Select();
        game.Run(Playtest.FrameSeconds);
        Assert.Equal("Live", Selected);
    }

    [Fact]
    public void Rect_tools_link_down_and_up_to_the_first_usable_choice_when_enabled()
    {
        var shut = Live<Button>("Shut");
        shut.interactable = false;
        var open = Live<Button>("Open");
        var target = Live<Button>("Target");
        // The links are made when the component is enabled, so the target is off while its options
        // are set.
        target.GameObject.SetActive(false);
        var tools = target.GameObject.AddComponent<SelectableRectTools>();
        (tools.autoSwitchForDown, tools.autoSwitchForUp, tools.prioritySwitch) = (true, false, [shut, open]);
        target.GameObject.SetActive(true);
        // The choice named first is not interactable, so down goes to the second. Up stays
        // unlinked because its switch is off.
        Assert.Same(open, target.down);
        Assert.Null(target.up);
    }

    /// <summary>
    /// Both West and North are pressed, and a total of 1 shows that just one of the two works the
    /// shortcut. In the pause neither does.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_face_button_shortcut_presses_its_button_only_outside_the_pause(bool paused, int presses)
    {
        if (paused) game.Press(Key.Escape).Run(Playtest.FrameSeconds);
        var button = Live<Button>("Shortcut");
        var count = 0;
        button.onClick.AddListener(() => count++);
        var label = new GameObject("Label");
        // The shortcut sits on a label beneath the button and not on the button itself, so it has
        // to find its button among its parents.
        label.Transform.SetParent(button.Transform, worldPositionStays: false);
        label.AddComponent<ControllerBandaidFor2S>().y = true;
        Press(GamepadButton.West);
        Press(GamepadButton.North);
        Assert.Equal(presses, count);
    }
}
