namespace Morvantic.Tests;

/// <summary>Cheat mode in a level: the ten keys, the consent question, the menu key and the status list.</summary>
public sealed class CheatModeTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    static CheatsController Controller => CheatsController.Instance!;

    static readonly Key[] Keys = [Key.Q, Key.W, Key.Q, Key.W, Key.Z, Key.X, Key.Z, Key.X, Key.M, Key.N];
    static readonly GamepadButton[] Pad =
    [
        GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadButton.DpadLeft,
        GamepadButton.DpadRight, GamepadButton.DpadLeft, GamepadButton.DpadRight, GamepadButton.East, GamepadButton.South,
    ];

    /// <summary>Step i of the sequence on the keyboard, on the pad, or both at once.</summary>
    void Step(int i, string device)
    {
        if (device == "pad") game.Press(Pad[i]);
        else if (device == "keys") game.Press(Keys[i]);
        else
        {
            // Both twins inside one frame count as one step.
            var at = InputSystem.Time + 1e-6;
            game.Input.Set(game.Input.Keyboard[Keys[i]], 1f, at).Set(game.Input.Gamepad[Pad[i]], 1f, at);
            game.Run(Playtest.FrameSeconds);
            game.Input.Set(game.Input.Keyboard[Keys[i]], 0f, InputSystem.Time + 1e-6).Set(game.Input.Gamepad[Pad[i]], 0f, InputSystem.Time + 1e-6);
            game.Run(Playtest.FrameSeconds);
        }
        game.Run(0.05f);
    }

    void Enter(string device)
    {
        for (var i = 0; i < Keys.Length; i++) Step(i, device == "mixed" ? (i % 2 == 0 ? "keys" : "pad") : device);
    }

    void EnableCheats()
    {
        Enter("keys");
        game.ClickOn(game.Button(CheatScreens.AcceptName)).Run(0.05f);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    [InlineData("mixed")]
    [InlineData("both")]
    public void The_ten_keys_or_their_pad_twins_pause_and_ask_before_cheats_go_on(string device)
    {
        Enter(device);
        Assert.True(Controller.consentScreen!.ActiveSelf);
        Assert.True(OptionsManager.Instance!.paused);
        Assert.False(Controller.cheatsEnabled);

        game.ClickOn(game.Button(CheatScreens.AcceptName)).Run(0.05f);
        Assert.True(Controller.cheatsEnabled);
        Assert.True(AssistController.Instance!.cheatsEnabled);
        Assert.False(Controller.consentScreen.ActiveSelf);
        Assert.True(Controller.cheatsEnabledPanel!.ActiveSelf);
        Assert.True(Controller.cheatsInfoPanel!.ActiveSelf);
    }

    [Fact]
    public void The_sequence_is_heard_over_the_pause_menu_too()
    {
        game.Press(Key.Escape).Run(0.1f);
        Assert.True(OptionsManager.Instance!.paused);
        Enter("keys");
        Assert.True(Controller.consentScreen!.ActiveSelf);
    }

    [Fact]
    public void A_wrong_key_starts_the_sequence_over_and_does_not_count_as_its_first_step()
    {
        for (var i = 0; i < 9; i++) Step(i, "keys");
        // The wrong key here is the sequence's own first key.
        game.Press(Key.Q).Run(0.05f);
        for (var i = 1; i < Keys.Length; i++) Step(i, "keys");
        Assert.False(Controller.consentScreen!.ActiveSelf);
        // A mouse click between steps leaves the progress alone.
        Step(0, "keys");
        game.Click(MouseButton.Left).Run(0.05f);
        for (var i = 1; i < Keys.Length; i++) Step(i, "keys");
        Assert.True(Controller.consentScreen.ActiveSelf);
    }

    [Fact]
    public void Declining_leaves_cheats_off_and_the_game_paused_and_the_sequence_can_be_entered_again()
    {
        Enter("keys");
        game.ClickOn(game.Button(CheatScreens.DeclineName)).Run(0.05f);
        Assert.False(Controller.cheatsEnabled);
        Assert.False(Controller.consentScreen!.ActiveSelf);
        Assert.True(OptionsManager.Instance!.paused);
        Assert.False(Controller.cheatsInfoPanel!.ActiveSelf);
        game.Press(Key.Escape).Run(0.1f);
        Enter("pad");
        Assert.True(Controller.consentScreen.ActiveSelf);
    }

    [Theory]
    [InlineData(Key.Home)]
    [InlineData(Key.Backquote)]
    public void The_menu_key_opens_the_menu_over_a_pause_and_closes_it_leaving_the_pause(Key key)
    {
        game.Press(key).Run(0.05f);
        Assert.False(CheatsManager.Instance!.IsMenuVisible);
        EnableCheats();
        game.Press(Key.Escape).Run(0.1f);
        Assert.False(OptionsManager.Instance!.paused);

        game.Press(key).Run(0.05f);
        Assert.True(CheatsManager.Instance.IsMenuVisible);
        Assert.True(OptionsManager.Instance.paused);
        Assert.True(GameStateManager.Instance!.IsStateActive(CheatsManager.MenuState));
        game.Press(key).Run(0.05f);
        Assert.False(CheatsManager.Instance.IsMenuVisible);
        Assert.True(OptionsManager.Instance.paused);
    }

    [Fact]
    public void Select_held_and_the_right_trigger_open_the_menu_on_a_pad_which_then_works_its_rows()
    {
        EnableCheats();
        game.Press(Key.Escape).Run(0.1f);
        game.Input.Set(game.Input.Gamepad.select, 1f, InputSystem.Time + 1e-6);
        game.Run(0.05f).Press(GamepadButton.RightTrigger).Run(0.1f);
        game.Input.Set(game.Input.Gamepad.select, 0f, InputSystem.Time + 1e-6);
        var cheats = CheatsManager.Instance!;
        Assert.True(cheats.IsMenuVisible);

        game.Run(0.1f).Press(GamepadButton.South).Run(0.1f);
        Assert.True(cheats.GetCheatState(CheatsManager.KeepEnabledId));
        game.Press(GamepadButton.DpadDown).Run(0.1f).Press(GamepadButton.DpadDown).Run(0.1f).Press(GamepadButton.South).Run(0.1f);
        Assert.True(cheats.GetCheatState(MORVANTIC.Cheats.FullBright.Id));
    }

    [Fact]
    public void The_menu_lists_the_categories_in_order_with_a_row_for_each_cheat()
    {
        EnableCheats();
        game.Press(Key.Escape).Run(0.1f).Press(Key.Home).Run(0.1f);
        var rows = CheatsManager.Instance!.itemContainer!.GetComponentsInChildren<CheatMenuItem>();
        var labels = rows.Select(r => r.longName!.text).ToArray();
        string[] release = ["META", "Keep Cheats Enabled", "GENERAL", "Teleport Menu", "Fullbright", "MOVEMENT", "Noclip", "Flight", "Infinite Wall Jumps",
            "WEAPONS", "No Weapon Cooldown", "Infinite Power-Ups", "ENEMIES", "Blind Enemies", "Disable Enemy Spawns", "Invincible Enemies", "Kill All Enemies"];
        Assert.Equal(release, labels.Take(release.Length));
#if DEBUG
        Assert.Equal("DEBUG", labels[release.Length]);
#else
        Assert.Equal(release.Length, labels.Length);
#endif
        var noclip = rows.Single(r => r.longName!.text == "Noclip");
        Assert.Equal(("DISABLED", "V"), (noclip.stateText!.text, noclip.bindButtonText!.text));
        Assert.Equal("Press to Bind", rows.Single(r => r.longName!.text == "Fullbright").bindButtonText!.text);
        Assert.Equal("Kill All", rows.Single(r => r.longName!.text == "Kill All Enemies").stateText!.text);
        Assert.NotNull(noclip.iconTarget!.texture);
    }
}
