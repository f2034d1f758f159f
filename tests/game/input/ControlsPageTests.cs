/*
 * Plays the controls page in the paused menus: a click on a binding's button starts a wait, and
 * the next key or mouse button is stored for that binding. Results are followed along their path,
 * from the stored preference through the input manager's Inputs to the caption on the button.
 * Tests that write a preference directly call UpdateBindings before opening the page, which
 * carries the stored value into the live input. The last two tests cover the naming of key codes
 * and the hint label that shows a binding's name.
 */
namespace Morvantic.Tests;

/// <summary>The controls page played with the mouse and keys: capturing keys, resetting, the wheel options.</summary>
public sealed class ControlsPageTests : IDisposable
{
    readonly Playtest game = MenusBay.Start();

    public void Dispose() => game.Dispose();

    static PrefsManager Prefs => PrefsManager.Required;

    /// <summary>
    /// Looked up afresh at each use, so after a Restart it finds the newly built page and not the
    /// one from the earlier run.
    /// </summary>
    ControlsOptions Page => game.Find<ControlsOptions>("Controls");

    string KeyShown(string binding) => game.Button(binding).GetComponentInChildren<Label>()!.text;

    /// <summary>
    /// Captions count mouse buttons from one while the codes count from zero: the Back button is
    /// stored as Mouse3 and shown as Mouse4.
    /// </summary>
    [Theory]
    [InlineData(ChoiceKind.Key, Key.K, 0, LegacyKeyCode.K, "K")]
    [InlineData(ChoiceKind.Key, Key.Enter, 0, LegacyKeyCode.Return, "Return")]
    [InlineData(ChoiceKind.Mouse, Key.None, (int)MouseButton.Right, LegacyKeyCode.Mouse1, "Right Mouse Button")]
    [InlineData(ChoiceKind.Mouse, Key.None, (int)MouseButton.Back, LegacyKeyCode.Mouse3, "Mouse4")]
    [InlineData(ChoiceKind.HeldKey, Key.LeftShift, 0, LegacyKeyCode.LeftShift, "Left Shift")]
    [InlineData(ChoiceKind.HeldKey, Key.RightShift, 0, LegacyKeyCode.RightShift, "Right Shift")]
    public void A_clicked_key_button_takes_the_next_key_or_button_and_stores_it(ChoiceKind kind, Key key, int button, LegacyKeyCode stored, string shown)
    {
        game.OpenPage("CONTROLS").ClickOn(game.Button("Fire2")).Run(Playtest.FrameSeconds);
        Assert.NotNull(Page.currentKey);
        Assert.True(MonoSingleton<OptionsManager>.Instance!.dontUnpause);
        Assert.True(Page.listenSound!.IsPlaying);
        // Press and Click play the frame that takes the input, while KeyDown only holds the key
        // and needs the Run after it.
        switch (kind)
        {
            case ChoiceKind.Key:
                game.Press(key);
                break;
            case ChoiceKind.Mouse:
                game.Click((MouseButton)button);
                break;
            case ChoiceKind.HeldKey:
                // A shift held down is taken even when its own press went by before the capture.
                game.KeyDown(key).Run(Playtest.FrameSeconds);
                break;
        }
        Assert.Null(Page.currentKey);
        Assert.Equal((int)stored, Prefs.GetInt("keyBinding.Fire2"));
        Assert.Equal((int)stored, ControlsBay.Input.Inputs["Fire2"]);
        Assert.Equal(shown, KeyShown("Fire2"));
        Assert.True(Page.boundSound!.IsPlaying, "taking a key is heard over the paused game");
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum ChoiceKind { Key, Mouse, HeldKey }

    [Fact]
    public void Escape_ends_a_capture_binding_nothing_and_the_options_stay_open_until_the_next_frame()
    {
        game.OpenPage("CONTROLS").ClickOn(game.Button("Jump")).Run(Playtest.FrameSeconds);
        var options = MonoSingleton<OptionsManager>.Instance!;
        game.Press(Key.Escape);
        Assert.Null(Page.currentKey);
        Assert.False(Prefs.HasKey("keyBinding.Jump"));
        Assert.True(Page.cancelSound!.IsPlaying);
        // The Escape that ended the wait must not also unpause. The guard dontUnpause outlasts
        // that frame and is cleared in the next one, after which a second Escape does end the
        // pause.
        Assert.True(options.paused);
        Assert.True(Page.GameObject.ActiveInHierarchy, "the page's back key took the Escape that ended the wait");
        game.Run(Playtest.FrameSeconds);
        Assert.False(options.dontUnpause);
        game.Press(Key.Escape);
        Assert.False(options.paused);
    }

    /// <summary>
    /// One code too high, zero and one negative: for each of them Jump falls back to Space, in the
    /// live Inputs as well as in the caption.
    /// </summary>
    [Theory]
    [InlineData(5000)]
    [InlineData(0)]
    [InlineData(-7)]
    public void A_stored_binding_that_names_no_key_shows_the_default_it_falls_back_to(int stored)
    {
        Prefs.SetInt("keyBinding.Jump", stored);
        ControlsBay.Input.UpdateBindings();
        game.OpenPage("CONTROLS");
        Assert.Equal("Space", KeyShown("Jump"));
        Assert.Equal((int)LegacyKeyCode.Space, ControlsBay.Input.Inputs["Jump"]);
    }

    [Fact]
    public void Resetting_stores_every_default_so_the_bindings_read_the_legacy_device()
    {
        Prefs.SetInt("keyBinding.Jump", (int)LegacyKeyCode.J);
        ControlsBay.Input.UpdateBindings();
        game.OpenPage("CONTROLS").ClickOn(game.Button(ControlsScreen.ResetCaption));
        foreach (var (name, key) in ControlsOptions.PageBindings) Assert.Equal((int)key, Prefs.GetInt("keyBinding." + name));
        Assert.Equal("Space", KeyShown("Jump"));
        Assert.Equal("1", KeyShown("Slot1"));
        var jump = ControlsBay.Actions.Jump.Action;
        // A stored default is not the same as no stored choice: once Space is written as a
        // preference the keyboard binding reads the legacy device, whereas an untouched Jump keeps
        // its ordinary keyboard path.
        Assert.StartsWith("/LegacyInput/", jump.Bindings[jump.GetBindingIndex(group: PlayerInput.KeyboardGroup)].EffectivePath);
    }

    [Fact]
    public void The_wheel_options_are_stored_and_shown_again_when_the_page_is_built_anew()
    {
        game.OpenPage("CONTROLS");
        // Choice 2 switches on scrolling through both weapons and variations, so this one value is
        // kept as two stored flags.
        Page.variationWheel!.Value = 2;
        Page.reverseWheel!.IsOn = true;
        Assert.True(Prefs.GetBool("scrollWeapons") && Prefs.GetBool("scrollVariations") && Prefs.GetBool("scrollReversed"));
        Assert.True(ControlsBay.Input.ScrWep && ControlsBay.Input.ScrVar && ControlsBay.Input.ScrRev);

        game.Restart().Run(Playtest.FrameSeconds).OpenPage("CONTROLS");
        Assert.Equal(2, Page.variationWheel!.Value);
        Assert.True(Page.reverseWheel!.IsOn);
    }

    /// <summary>
    /// The page shortens Alpha1 to 1 and splits LeftShift into two words, while a hint keeps the
    /// enum's name. Numbered mouse buttons read as their code less 322, so 326 gives Mouse4. A code
    /// without a name is shown as its number.
    /// </summary>
    [Theory]
    [InlineData(32, "Space", "Space")]
    [InlineData(49, "1", "Alpha1")]
    [InlineData(304, "Left Shift", "LeftShift")]
    [InlineData(307, "Right Alt", "RightAlt")]
    [InlineData(323, "Left Mouse Button", "Left Mouse Button")]
    [InlineData(326, "Mouse4", "Mouse4")]
    [InlineData(329, "Mouse7", "Mouse7")]
    [InlineData(273, "UpArrow", "UpArrow")]
    [InlineData(5000, "5000", "5000")]
    public void Key_names_read_as_the_page_and_the_hints_show_them(int code, string page, string hint)
    {
        Assert.Equal(page, ControlsOptions.GetKeyName(code));
        Assert.Equal(hint, TextBinds.KeyName(code));
    }

    [Fact]
    public void A_hint_names_the_pads_button_when_the_pad_was_last_used_and_breaks_its_line_at_a_dollar()
    {
        var label = new GameObject("Hint").AddComponent<Label>();
        // Switched off before TextBinds is added, so that the three fields are filled in by the
        // time the component is enabled and writes the label.
        label.GameObject.SetActive(false);
        var hint = label.GameObject.AddComponent<TextBinds>();
        (hint.text1, hint.input, hint.text2) = ("PRESS ", "Jump", "$TO JUMP");
        label.GameObject.SetActive(true);
        Assert.Equal("PRESS Space\nTO JUMP", label.text);

        game.Press(GamepadButton.North);
        // Switching the label off and on has the text written again for the device used last.
        // North was the button pressed, but the hint names South, because that is the pad's button
        // for Jump.
        label.GameObject.SetActive(false);
        label.GameObject.SetActive(true);
        Assert.Equal("PRESS " + game.Input.Gamepad.buttonSouth.displayName + "\nTO JUMP", label.text);
    }
}
