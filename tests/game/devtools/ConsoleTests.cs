/*
 * Exercises the developer console inside a level in two ways: through real key presses and clicks,
 * and by handing lines straight to the console and collecting what they print. Enter and Open take
 * the first way and need the keyboard path to work; Run takes the second and also works while the
 * console is closed. Results are read from the shared log, the console's pooled rows and the
 * managers for game state, pause and preferences. The log outlives a scene, so tests that count
 * lines either clear it or measure from its current length.
 */
using GameConsole;

namespace Morvantic.Tests;

/// <summary>The developer console in a level, opened, typed into and closed through the real keyboard.</summary>
public sealed class ConsoleTests : IDisposable
{
    /// <summary>
    /// No frame has been run at this point, so the tests let the level play briefly before they use
    /// the console.
    /// </summary>
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public void Dispose() => game.Dispose();

    static GameConsole.Console Con => GameConsole.Console.Instance!;

    static GameStateManager States => GameStateManager.Instance!;

    static OptionsManager Pause => OptionsManager.Instance!;

    /// <summary>
    /// Builds a new list at each read, so a result taken earlier does not grow with the log.
    /// </summary>
    static List<string> Messages => [.. ConsoleLog.lines.Select(l => l.message)];

    /// <summary>Types a line into the console's input and submits it with the submit key.</summary>
    void Enter(string line) => game.Type(line).Press(Key.Enter);

    /// <summary>The lines a command line printed after its echo.</summary>
    List<string> Run(string line)
    {
        // The echo of the command is skipped along with the older lines: with 5 lines before, the
        // echo has index 5 and the output starts at index 6. A command that empties the log gives
        // an empty list.
        var before = ConsoleLog.lines.Count;
        Con.ProcessUserInput(line);
        return [.. ConsoleLog.lines.Skip(before + 1).Select(l => l.message)];
    }

    /// <summary>A button of the console's own window, by name.</summary>
    static Button Widget(string name) => Con.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.GameObject.name == name);

    void Open()
    {
        // The short run lets the level start up before the key is pressed.
        game.Run(0.3f).Press(Key.F8);
        Assert.True(GameConsole.Console.IsOpen);
    }

    [Fact]
    public void The_open_key_shows_the_console_over_a_paused_level_with_input_and_camera_locked_and_the_cursor_free_and_closes_it_again()
    {
        game.Run(0.5f);
        Assert.False(GameConsole.Console.IsOpen);
        Assert.True(States.CursorLocked);

        game.Press(Key.F8);
        Assert.True(GameConsole.Console.IsOpen);
        Assert.True(States.IsStateActive(StateProperties.Console));
        Assert.True(States.PlayerInputLocked);
        Assert.True(States.CameraLocked);
        Assert.False(States.CursorLocked);
        Assert.False(Cursor.locked);
        Assert.True(Pause.paused);
        Assert.True(Con.consoleInput!.IsFocused);
        game.Run(0.3f);
        Assert.Equal(1f, Con.consoleBlocker!.alpha);

        game.Press(Key.F8);
        Assert.False(GameConsole.Console.IsOpen);
        Assert.False(States.IsStateActive(StateProperties.Console));
        Assert.False(Pause.paused);
        // Input and cursor are checked only after some frames, whereas the closed console, its
        // popped state and the lifted pause are expected at once.
        game.Run(0.1f);
        Assert.False(States.PlayerInputLocked);
        Assert.True(States.CursorLocked);
    }

    [Fact]
    public void Opened_over_the_pause_menu_the_console_leaves_the_game_paused_when_closed_by_its_key()
    {
        game.Run(0.5f).Press(Key.Escape);
        Assert.True(Pause.paused);
        game.Press(Key.F8);
        Assert.True(GameConsole.Console.IsOpen);
        game.Press(Key.F8);
        Assert.False(GameConsole.Console.IsOpen);
        // The pause was there before the console, so closing the console must not lift it.
        Assert.True(Pause.paused);
    }

    [Fact]
    public void Escape_closes_the_console_and_pops_its_state()
    {
        Open();
        game.Press(Key.Escape);
        Assert.False(GameConsole.Console.IsOpen);
        Assert.False(States.IsStateActive(StateProperties.Console));
    }

    [Fact]
    public void A_typed_line_runs_on_submit_goes_into_the_history_and_comes_back_with_the_history_keys()
    {
        Open();
        // The two spaces between the words are deliberate: both the echo and the output must keep
        // them. The echo is then the last line but one, and the output the last.
        Enter("echo Hello  there");
        Assert.Equal("> echo Hello  there", ConsoleLog.lines[^2].message);
        Assert.Equal("Hello  there", ConsoleLog.lines[^1].message);
        Assert.Equal(ConsoleLogType.Cli, ConsoleLog.lines[^2].type);
        Assert.Equal("", Con.consoleInput!.Text);

        Enter("nothing here");
        Assert.Equal("Unknown command: 'nothing'", ConsoleLog.lines[^1].message);
        Assert.Equal(ConsoleLogType.Warning, ConsoleLog.lines[^1].type);

        game.Press(Key.UpArrow);
        Assert.Equal("nothing here", Con.consoleInput.Text);
        // Only one older line is left, so the second press here has nowhere to go and must stay on
        // the oldest entry.
        game.Press(Key.UpArrow).Press(Key.UpArrow);
        Assert.Equal("echo Hello  there", Con.consoleInput.Text);
        game.Press(Key.DownArrow);
        Assert.Equal("nothing here", Con.consoleInput.Text);
        // Stepping past the newest entry empties the input line again.
        game.Press(Key.DownArrow);
        Assert.Equal("", Con.consoleInput.Text);
    }

    [Fact]
    public void Keys_typed_into_the_console_do_not_reach_the_player()
    {
        Open();
        var at = game.Player.Transform.Position;
        // W is held down for half a second besides being typed, because movement reads the held
        // key and not the letters.
        game.KeyDown(Key.W).Type("wwww").Run(0.5f).KeyUp(Key.W);
        Assert.Equal("wwww", Con.consoleInput!.Text);
        Assert.True(Vector3.Distance(at, game.Player.Transform.Position) < 0.01f);
    }

    /// <summary>
    /// The first word is matched without regard to case, while arguments keep theirs. Spaces count:
    /// a leading one makes the first word empty, and a trailing one keeps the sv_cheats line from
    /// its special answer, so it falls through to the unknown commands. A null expectation means
    /// that nothing is printed at all, which differs from the empty line that a bare echo prints.
    /// </summary>
    [Theory]
    [InlineData(" help", "Unknown command: ''")]
    [InlineData("ECHO Keeps Case", "Keeps Case")]
    [InlineData("SV_CHEATS 1", "Cheats are switched on by entering the cheat sequence during play, not from the console.")]
    [InlineData("sv_cheats 1 ", "Unknown command: 'sv_cheats'")]
    [InlineData("help prefs", "<b>prefs</b> - Interfaces with the PrefsManager.")]
    [InlineData("help nothing", "Command not found.")]
    [InlineData("echo", "")]
    [InlineData("scenes", "Cheats aren't enabled!")]
    [InlineData("scene", "Cheats aren't enabled!")]
    [InlineData("style freshness set 5", "Cheats aren't enabled!")]
    [InlineData("buffs radiancetier get", "Current radiance tier is 1")]
    [InlineData("mapvar list", "Cheats aren't enabled!")]
    [InlineData("prefs last_played", "The game has been played 0 months ago last.\nThis is only valid per session.")]
    [InlineData("prefs get int difficulty", "difficulty = 2")]
    [InlineData("prefs get string nothing.here", "nothing.here = ")]
    [InlineData("rumble stop_all", null)]
    [InlineData("console list_binds", "Listing binds:")]
    public void A_command_line_prints_its_first_line(string line, string? first)
    {
        game.Run(0.2f);
        var printed = Run(line);
        if (first is null) Assert.Empty(printed);
        else Assert.Equal(first, printed[0]);
    }

    [Fact]
    public void Help_lists_every_command_in_registration_order()
    {
        game.Run(0.2f);
        var printed = Run("help");
        Assert.Equal("Listing recognized commands:", printed[0]);
        string[] words = ["help", "clear", "echo", "exit", "prefs", "scenes", "scene", "console", "style", "buffs", "mapvar", "input", "rumble"];
        // Each help line starts with its word in bold, so cutting from index 3 to the closing tag
        // turns "<b>help</b>" into "help". Take limits the comparison to the 13 expected words.
        Assert.Equal(words, printed.Skip(1).Take(words.Length).Select(l => l[3..l.IndexOf("</b>", StringComparison.Ordinal)]));
    }

    /// <summary>
    /// Claims the word of the echo command in another case. Its type is new to the console, so only
    /// the check on the word can refuse it.
    /// </summary>
    sealed class Impostor : ICommand
    {
        public string Name => "Echo";
        public string Description => "Claims a word that is taken.";
        public string Command => "ECHO";
        public void Execute(GameConsole.Console con, string[] args) => con.PrintLine("impostor");
    }

    [Fact]
    public void A_command_type_registers_once_and_a_taken_word_keeps_its_first_command()
    {
        game.Run(0.2f);
        var before = Con.RecognizedCommands.Count;
        // A second instance of a type already known is turned down with a plain log line, not with
        // an exception.
        Con.RegisterCommand(new GameConsole.Commands.Prefs());
        Assert.Equal("Command Prefs already registered!", Messages[^1]);
        Assert.Equal(ConsoleLogType.Log, ConsoleLog.lines[^1].type);

        // A taken word throws, and the refusal must leave no trace: neither the type nor the list
        // of commands may change.
        Assert.Throws<InvalidOperationException>(() => Con.RegisterCommand(new Impostor()));
        Assert.False(Con.IsRegistered(typeof(Impostor)));
        Assert.Equal(before, Con.RecognizedCommands.Count);
        Assert.Equal(["kept"], Run("echo kept"));
    }

    [Fact]
    public void A_tree_command_prints_its_usage_where_the_words_stop_and_fails_on_a_wrong_word_count()
    {
        game.Run(0.2f);
        Assert.Equal(["Usage: prefs <subcommand>", "Subcommands:", " - get", " - set", " - get_local", " - set_local", " - delete", " - list_defaults", " - list_cached",
            " - list_cached_local", " - last_played"], Run("prefs"));
        Assert.Equal(["Usage: prefs get <subcommand>", "Subcommands:", " - bool", " - int", " - float", " - string"], Run("prefs get"));
        // Below the first word case does matter: GET is no subcommand, so the usage of the last
        // word that matched, prefs, is printed.
        Assert.Equal(["Usage: prefs <subcommand>", "Subcommands:"], Run("prefs GET bool x").Take(2));

        var printed = Run("prefs get bool");
        Assert.Equal("Usage: prefs get bool <key: String>", printed[0]);
        Assert.Equal("Usage: prefs get bool <subcommand>", printed[1]);
        Assert.Equal("Command <b>'prefs'</b> failed.\n<b>'bool'</b> has <i>1</i> parameters, but <i>0</i> arguments were given", printed[^1]);
        Assert.Equal(ConsoleLogType.Error, ConsoleLog.lines[^1].type);

        // Arguments are split at spaces and are not joined again, so name, two and words make 3
        // against the 2 parameters, key and value.
        Assert.EndsWith("<b>'string'</b> has <i>2</i> parameters, but <i>3</i> arguments were given", Run("prefs set string name two words")[^1]);
    }

    /// <summary>
    /// Covers a word that is no number, whole numbers above and below the difficulty's range, and a
    /// fraction for a whole-number preference.
    /// </summary>
    [Theory]
    [InlineData("prefs set int difficulty x")]
    [InlineData("prefs set int difficulty 9")]
    [InlineData("prefs set int difficulty -1")]
    [InlineData("prefs set float difficulty 5.5")]
    [InlineData("input mouse sensitivity fast")]
    public void A_bad_word_is_the_command_s_failure_and_changes_nothing(string line)
    {
        game.Run(0.2f);
        var printed = Run(line);
        Assert.StartsWith("Command <b>'", printed[^1]);
        Assert.Equal(ConsoleLogType.Error, ConsoleLog.lines[^1].type);
        Assert.Equal(2, PrefsManager.Required.GetInt(ConfigProperties.Difficulty));
        // A failed command must not stop the console from running the next one.
        Assert.Equal("Hi", Run("echo Hi")[0]);
    }

    [Fact]
    public void Prefs_set_stores_a_value_in_range_and_get_reads_it_back_from_the_right_store()
    {
        game.Run(0.2f);
        Assert.Equal(["Set difficulty to 4"], Run("prefs set int difficulty 4"));
        Assert.Equal(4, PrefsManager.Required.GetInt(ConfigProperties.Difficulty));
        // The word is parsed without regard to case and printed back as the parsed value, hence
        // True.
        Assert.Equal(["Set my.flag to True"], Run("prefs set_local bool my.flag TRUE"));
        Assert.Equal(["my.flag = True"], Run("prefs get_local bool my.flag"));
        // The same key in the other store was never set and reads as False, which proves that the
        // two stores are separate.
        Assert.Equal(["my.flag = False"], Run("prefs get bool my.flag"));
        Assert.Equal(["Set my.name to Vex"], Run("prefs set string my.name Vex"));
        Assert.Equal(["Deleted my.name"], Run("prefs delete my.name"));
        Assert.False(PrefsManager.Required.HasKey("my.name"));
        Assert.Equal(["Set mouse sensitivity to 12.5"], Run("input mouse sensitivity 12.5"));
        Assert.Equal(12.5f, PrefsManager.Required.GetFloatLocal(ConfigProperties.Local.MouseSensitivity));
    }

    [Theory]
    [InlineData(9, Difficulty.Highest)]
    [InlineData(-3, 0)]
    public void A_difficulty_stored_outside_its_range_by_other_means_reads_as_its_nearest_end(int stored, int read)
    {
        // The value goes in without the console's range check, so the limit has to be applied when
        // it is read: 9 becomes the highest difficulty and -3 becomes 0.
        game.PlayOn(stored).Run(0.2f);
        Assert.Equal(read, game.Player.difficulty);
    }

    [Fact]
    public void Cheat_commands_run_once_cheats_are_on()
    {
        game.Run(0.2f);
        // The flag is set on a controller added here, so the cheat sequence need not be played.
        new GameObject("Cheats").AddComponent<CheatsController>().cheatsEnabled = true;
        Assert.Equal(["<color=#db872c>meter</color> is now <color=#4ac246>on</color>"], Run("style meter on"));
        Assert.True(StyleHUD.Instance!.forceMeterOn);
        Assert.Equal(["The current value is <color=#4ac246>on</color>"], Run("style meter read"));
        Run("style meter toggle");
        Assert.False(StyleHUD.Instance.forceMeterOn);

        Assert.Equal(["Set current radiance tier to 2.5"], Run("buffs radiancetier set 2.5"));
        Assert.Equal(2.5f, OptionsManager.radianceTier);

        // A variable that was never set counts as false, so the first toggle makes it true and the
        // second makes it false.
        Run("mapvar toggle_bool door.open");
        Assert.True(Logic.MapVarManager.Instance!.GetBool("door.open"));
        Run("mapvar toggle_bool door.open");
        Assert.False(Logic.MapVarManager.Instance.GetBool("door.open"));
        Run("mapvar set_int wave 3");
        Assert.Contains("wave (int) - <color=orange>3</color>", Run("mapvar list"));

        Assert.Equal("Locking slot 1 to Stale", Run("style freshness lock_state 1 Stale")[0]);
        // The state's name must match in case: Stale is accepted just above, stale fails the
        // command.
        Assert.StartsWith("Command <b>'style'</b> failed.", Run("style freshness lock_state 1 stale")[^1]);
        Assert.Equal("<b>Available Scenes:</b>", Run("scenes")[0]);
        Assert.Contains(ProvingGrounds.SceneName + " [<color=orange>" + ProvingGrounds.SceneName + "</color>]", Run("scenes"));
    }

    [Fact]
    public void Rebinding_the_open_key_moves_the_console_to_the_new_key_and_stores_it()
    {
        game.Run(0.2f);
        // The bind's name is given in capitals yet reaches the same preference as the lower-case
        // name, so binds are found whatever their case.
        Run("console change_bind OPEN /Keyboard/f9");
        Assert.Equal("/Keyboard/f9", PrefsManager.Required.GetString(ConfigProperties.ConsoleBindPrefix + Binds.Open));
        Assert.Equal("F9", Con.openBindText!.text);
        // The old key must have stopped working before the new one is tried.
        game.Press(Key.F8);
        Assert.False(GameConsole.Console.IsOpen);
        game.Press(Key.F9);
        Assert.True(GameConsole.Console.IsOpen);

        var printed = Run("console change_bind nothing x");
        Assert.Equal("nothing is not a valid bind.\nListing valid binds:", printed[0]);
        // The refusal and the heading share one log line with a break inside it, followed by one
        // line for each of the 8 binds: 1 + 8 = 9.
        Assert.Equal(9, printed.Count);
        Assert.Equal("scroll_to_top  -  /Keyboard/end", printed[^1]);
    }

    [Fact]
    public void A_bound_submit_key_runs_the_typed_command()
    {
        Open();
        Con.ProcessUserInput("console change_bind submit /Keyboard/tab");
        // Enter no longer submits, so the typed text stays in the input line and the Tab below
        // runs it without typing it again.
        game.Type("echo by tab").Press(Key.Enter);
        Assert.NotEqual("by tab", ConsoleLog.lines[^1].message);
        game.Press(Key.Tab);
        Assert.Equal("by tab", ConsoleLog.lines[^1].message);
    }

    [Fact]
    public void Scrolling_keys_move_the_view_by_a_line_and_stop_at_the_oldest_line()
    {
        Open();
        Con.Clear();
        for (var i = 0; i < 3; i++) Con.PrintLine("line " + i);
        // Five presses are more than three lines allow. The scroll state counts the lines hidden
        // below the view and stops at 3 - 1 = 2, which keeps the oldest line on screen.
        for (var i = 0; i < 5; i++) game.Press(Key.PageUp);
        Assert.Equal(2, Con.scrollState);
        Assert.True(Con.scroller!.ActiveSelf);
        Assert.Equal("2 lines below", Con.scrollText!.text);
        Assert.Equal("line 0", Con.logLinePool[0].log!.message);
        // Row 0 is the bottom one and holds the oldest line, so nothing is left for the row above
        // and it is switched off.
        Assert.False(Con.logLinePool[1].GameObject.ActiveSelf);

        game.Press(Key.PageDown);
        Assert.Equal(1, Con.scrollState);
        game.Press(Key.Home);
        Assert.Equal(0, Con.scrollState);
        Assert.False(Con.scroller.ActiveSelf);
        Assert.Equal("line 2", Con.logLinePool[0].log!.message);

        Con.Clear();
        // With an empty log the count less one would be -1, so the jump to the oldest line has to
        // stop at 0.
        game.Press(Key.End);
        Assert.Equal(0, Con.scrollState);
        Assert.False(Con.scroller.ActiveSelf);
    }

    [Fact]
    public void Holding_page_up_repeats_after_half_a_second()
    {
        Open();
        // Sixty lines keep the upper limit out of reach, so only the repeat rate decides the
        // result.
        for (var i = 0; i < 60; i++) Con.PrintLine("line " + i);
        game.Hold(Key.PageUp, 0.4f);
        Assert.Equal(1, Con.scrollState);
        // The view starts at 1, the new press makes it 2, and the repeats of the remaining half
        // second must add between 6 and 10.
        game.Hold(Key.PageUp, 1f);
        Assert.InRange(Con.scrollState, 8, 12);
    }

    [Fact]
    public void A_new_line_keeps_a_scrolled_view_on_the_same_lines()
    {
        Open();
        for (var i = 0; i < 5; i++) Con.PrintLine("line " + i);
        game.Press(Key.PageUp);
        var shown = Con.logLinePool[0].log;
        Con.PrintLine("later");
        // The offset grows from 1 to 2 with the added line; left at 1, the view would slip one
        // line towards the newest.
        Assert.Equal(2, Con.scrollState);
        Assert.Same(shown, Con.logLinePool[0].log);
    }

    [Fact]
    public void The_rows_show_the_newest_line_at_the_bottom_in_their_kind_s_colour_and_expand_to_the_stack_trace()
    {
        Open();
        Con.PrintLine("first");
        Con.PrintLine("broken", ConsoleLogType.Error, "at One()\nat Two()");
        var bottom = Con.logLinePool[0];
        Assert.Equal("broken", bottom.message!.text);
        Assert.Equal(bottom.errorLogColor, bottom.mainPanel!.color);
        Assert.Equal("first", Con.logLinePool[1].message!.text);
        Assert.Equal(bottom.normalLogColor, Con.logLinePool[1].mainPanel!.color);
        // The pool counts upwards from the bottom, while later siblings are laid out lower, so row
        // 0 must come after row 1 among the siblings.
        Assert.True(bottom.Transform.GetSiblingIndex() > Con.logLinePool[1].Transform.GetSiblingIndex());

        bottom.ToggleExpand();
        // Expanding sets the message in bold with the trace beneath it, and the break inside the
        // trace is dropped.
        Assert.Equal("<b>broken</b>\nat One()at Two()", bottom.message.text);
        Assert.Equal(bottom.expandedHeight, bottom.GetComponent<UIRect>()!.sizeDelta.Y);
        // Expansion belongs to the log line and not to the row: when the line moves up a row it
        // stays expanded, and the reused bottom row returns to its normal height.
        Con.PrintLine("newer");
        Assert.Equal("<b>broken</b>\nat One()at Two()", Con.logLinePool[1].message!.text);
        Assert.Equal(bottom.normalHeight, Con.logLinePool[0].GetComponent<UIRect>()!.sizeDelta.Y);
    }

    [Theory]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.35f, 0.5f)]
    [InlineData(0.5f, 0f)]
    public void A_new_line_flashes_its_row_on_a_pinned_console_over_the_running_game(float age, float alpha)
    {
        Open();
        // Pinning and then closing leaves the rows visible while the game runs on, which is the
        // situation this flash is for.
        game.ClickOn(Widget("Pin")).Press(Key.F8);
        Con.PrintLine("fresh");
        game.Run(age);
        Assert.Equal(alpha, Con.logLinePool[0].attentionFlashGroup!.alpha, 0.07f);
    }

    [Fact]
    public void The_filter_buttons_count_each_kind_and_hide_it_from_the_rows()
    {
        Open();
        Con.Clear();
        Con.PrintLine("a log");
        // Warnings and errors come in through the game's own log here, so the console must be
        // listening to it.
        Log.Warning("a warning");
        Log.Error("an error");
        var filters = Con.GetComponentInChildren<ConsoleFilters>(includeInactive: true)!;
        game.Run(0.05f);
        Assert.Equal("errors (1)", filters.errorsFilter.text!.text);
        Assert.Equal("warnings (1)", filters.warningsFilter.text!.text);
        Assert.Equal("logs (1)", filters.logsFilter.text!.text);

        game.ClickOn(Widget("Filter"));
        Assert.True(filters.popup!.ActiveSelf);
        game.ClickOn(filters.errorsFilter.buttonBackground!);
        Assert.False(filters.errorsFilter.active);
        Assert.Equal(0.1f, filters.errorsFilter.buttonBackground!.color.a, 0.001f);
        Assert.False(filters.errorsFilter.checkmark!.ActiveSelf);
        // The newest line is the hidden error, so the bottom row has to show the next older line
        // that passes the filter.
        Assert.Equal("a warning", Con.logLinePool[0].log!.message);

        Log.Error("hidden error");
        // A hidden error still counts, giving 1 + 1 = 2.
        Assert.Equal(2, Con.errorCount);
        Assert.Equal("a warning", Con.logLinePool[0].log!.message);

        game.ClickOn(filters.logsFilter.buttonBackground!).ClickOn(filters.logsFilter.buttonBackground!);
        Assert.Equal(1f, filters.logsFilter.buttonBackground!.color.a, 0.001f);
        Assert.True(filters.logsFilter.checkmark!.ActiveSelf);
        game.ClickOn(filters.errorsFilter.buttonBackground!);
        // The filter only chooses what the rows show; the error logged while it was off was kept
        // and appears once errors are shown again.
        Assert.Equal("hidden error", Con.logLinePool[0].log!.message);
    }

    [Fact]
    public void The_error_badge_counts_errors_stays_lit_outside_the_console_and_is_cleared_by_opening_it()
    {
        game.Run(0.2f);
        var badge = Con.errorBadge!;
        Con.Clear();
        // Clearing switches the badge off, so it has to be enabled again after the call above and
        // before the first error.
        badge.SetEnabled(true);
        Log.Error("one");
        // Half a second is enough for the flash to fade to 0 while the alert itself stays fully
        // lit.
        game.Run(0.5f);
        Assert.True(badge.badgeContainer!.ActiveSelf);
        Assert.Equal("1 error", badge.errorCountText!.text);
        Assert.Equal(1f, badge.alertGroup!.alpha);
        Assert.Equal(0f, badge.flashGroup!.alpha);
        Log.Error("two");
        game.Run(0.1f);
        Assert.Equal("2 errors", badge.errorCountText.text);

        game.Press(Key.F8);
        Assert.Equal(0f, badge.alertGroup.alpha);
        // An error that arrives while the console is open counts as seen and must not light the
        // alert again.
        Log.Error("seen");
        game.Run(0.5f);
        Assert.Equal(0f, badge.alertGroup.alpha);

        Assert.Equal(["<color=#db872c>hide_badge</color> is now <color=#4ac246>on</color>"], CheatsOn().Run("console hide_badge on"));
        // The switch is named for hiding, so on makes the badge disappear and toggling it brings
        // it back.
        Assert.False(badge.badgeContainer.ActiveSelf);
        Assert.Equal(["The current value is <color=#4ac246>on</color>"], Run("console hide_badge read"));
        Run("console hide_badge toggle");
        Assert.True(badge.badgeContainer.ActiveSelf);
    }

    [Fact]
    public void Clear_empties_the_log_and_switches_the_badge_off_until_it_is_switched_on_again()
    {
        game.Run(0.2f);
        var badge = Con.errorBadge!;
        Log.Error("before");
        Run("clear");
        Assert.Empty(ConsoleLog.lines);
        Assert.Equal(0, Con.errorCount);
        Assert.All(Con.logLinePool, row => Assert.False(row.GameObject.ActiveSelf));
        Log.Error("after");
        game.Run(0.1f);
        // The new error is logged, but the badge stays dark because clearing disabled it.
        Assert.False(badge.badgeContainer!.ActiveSelf);
        Run("clear");
        badge.SetEnabled(true);
        // Being enabled is not enough either: after the second clear there is no error to count,
        // so the container stays hidden.
        Assert.False(badge.badgeContainer.ActiveSelf);
    }

    /// <summary>
    /// Returns the test itself so that a command can be chained onto the call.
    /// </summary>
    ConsoleTests CheatsOn()
    {
        new GameObject("Cheats").AddComponent<CheatsController>().cheatsEnabled = true;
        return this;
    }

    [Fact]
    public void The_log_lives_for_the_run_and_a_new_scene_s_console_shows_it()
    {
        game.Run(0.2f);
        Con.PrintLine("from the last scene");
        SceneHelper.LoadScene(Tutorial.SceneName, true);
        game.Run(0.5f);
        Assert.Contains("from the last scene", Messages);
        // The console is looked up anew, so these are the rows of the new scene. A row without a
        // line has a null log, which the conditional access lets pass.
        Assert.Contains(Con.logLinePool, row => row.log?.message == "from the last scene");
    }

    [Fact]
    public void Copying_puts_every_line_on_the_clipboard_whatever_the_filter()
    {
        Open();
        Con.Clear();
        Con.PrintLine("kept");
        Con.PrintLine("bad", ConsoleLogType.Error, "at Here()");
        // The filters are narrowed before copying to show that they affect the rows only.
        Con.UpdateFilters(true, false, false);
        game.ClickOn(Widget("Clipboard")).ClickOn(Widget("COPY LOG"));
        var lines = Clipboard.Text.Split('\n');
        // Each entry takes a line for its message and one for its stack trace, so 2 entries make 4
        // lines. The first entry has no trace and leaves its second line empty.
        Assert.Equal(4, lines.Length);
        Assert.Matches(@"^\[\d\d:\d\d:\d\d\.\d\] \[Log\] kept$", lines[0]);
        Assert.Equal("", lines[1]);
        Assert.EndsWith("[Error] bad", lines[2]);
        Assert.Equal("at Here()", lines[3]);
        game.ClickOn(Widget("OPEN LOG FILE"));
        Assert.Equal("file://" + Storage.DataFolder + "/Player.log", Links.LastOpened);
    }

    [Fact]
    public void A_pinned_console_keeps_its_rows_on_screen_after_closing_but_takes_no_input()
    {
        Open();
        Con.PrintLine("pinned line");
        game.ClickOn(Widget("Pin"));
        Assert.True(Con.pinned);
        game.Press(Key.F8);
        Assert.False(Con.consoleOpen);
        // The static flag also holds for a pinned console, whereas the instance's own flag tells
        // whether it takes input; here the two differ.
        Assert.True(GameConsole.Console.IsOpen);
        Assert.True(Con.consoleContainer!.ActiveSelf);
        Assert.False(Con.consoleInput!.GameObject.ActiveSelf);
        Assert.False(Con.masterGroup!.interactable);
        Assert.False(States.IsStateActive(StateProperties.Console));
        Assert.True(Con.logLinePool[0].GameObject.ActiveInHierarchy);
        // On a pinned console the key brings back the input line and the console's game state, not
        // a second window.
        game.Press(Key.F8);
        Assert.True(Con.consoleInput.GameObject.ActiveSelf);
        Assert.True(States.IsStateActive(StateProperties.Console));
    }

    // A fast typist's last letters and the Enter press can come in one frame; they belong to the line sent.
    [Fact]
    public void Letters_typed_in_the_frame_of_the_enter_press_are_part_of_the_line()
    {
        Open();
        // The stamps lie millionths of a second ahead, so letters and Enter fall into the same
        // next frame, with Enter stamped later to settle their order.
        var at = InputSystem.Time + 1e-6;
        game.Input.Type("echo same frame", at).Tap(Key.Enter, at: at + 1e-6);
        game.Run(0.1f);
        // The echo shows that the whole line was sent; letters handled after the submit would be
        // missing from it.
        Assert.Contains("> echo same frame", Messages);
        Assert.Contains("same frame", Messages);
    }
}
