/*
 * Plays a whole game, started on the main menu scene, through simulated mouse and pad input and
 * checks what comes of it: which panels are active, which widget is selected, what is stored and
 * which scene is loaded. xUnit builds a new instance for each test, so the constructor starts a
 * game of its own and Dispose ends it. The tests first run 0.3 seconds to let the menu come up,
 * then alternate input with short runs so that frames can act on it.
 */
namespace Morvantic.Tests;

/// <summary>The main menu played with the mouse and with the pad, from a fresh profile.</summary>
public sealed class MainMenuTests : IDisposable
{
    readonly Playtest game;

    public MainMenuTests()
    {
        GameContent.Register();
        game = Playtest.Start(MainMenu.SceneName);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Null while nothing is selected. The world is asked anew on each read, so the answer belongs
    /// to the frames just run.
    /// </summary>
    static string? Selected => World.Current!.UI.Selected?.name;

    static OptionsManager Options => OptionsManager.Required;

    /// <summary>
    /// Paired by index with PageNames, and listed in the column's order from the top: the pad test
    /// reaches button i with i presses down. A new page needs its entry at the same place in both
    /// arrays.
    /// </summary>
    static readonly string[] PageButtons = ["CONTROLS", "RUMBLE", "GRAPHICS", "COLOURS", "HUD", "GENERAL", "SOUND AND SCREEN", "DETAIL", "ASSISTS"];
    static readonly string[] PageNames =
    [
        ControlsScreen.ObjectName, RumbleScreen.ObjectName, GraphicsScreen.ObjectName, ColourScreen.ObjectName, HudScreen.ObjectName, GeneralScreen.ObjectName,
        SoundScreen.ObjectName, DetailScreen.ObjectName, AssistScreen.ObjectName,
    ];

    /// <summary>
    /// Runs a frame's length after each press, so that repeated presses are handled one by one and
    /// the selection has moved before the caller reads it.
    /// </summary>
    Playtest Press(GamepadButton button, int times = 1)
    {
        for (var i = 0; i < times; i++) game.Press(button).Run(Playtest.FrameSeconds);
        return game;
    }

    /// <summary>
    /// Has to find closed pages as well as open ones, since the tests assert that ActiveSelf is
    /// false on them.
    /// </summary>
    GameObject Page(string name) => Options.optionsMenu!.Transform.Find(name)!.GameObject;

    /// <summary>
    /// The main menu counts as paused although time runs at 1; the pause in a level holds time at
    /// zero instead.
    /// </summary>
    [Fact]
    public void The_menu_shows_at_full_speed_with_a_free_cursor()
    {
        game.Run(0.3f);
        Assert.True(Options.paused);
        Assert.True(Options.pauseMenu!.ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Cursor.locked);
        Assert.Equal("-- NORMAL --", game.Find<DifficultyTitle>("Chosen difficulty").txt!.text);
    }

    [Fact]
    public void The_mouse_opens_every_options_page_and_backs_out_to_the_menu()
    {
        game.Run(0.3f);
        game.ClickOn(game.Button(MainMenuScreen.OptionsCaption)).Run(0.1f);
        Assert.True(Options.optionsMenu!.ActiveInHierarchy);
        Assert.False(Options.pauseMenu!.ActiveInHierarchy);
        // Goes from page to page without backing out, so opening page i must also close page i -
        // 1. The last one, the assists page, is still open when the loop ends.
        for (var i = 0; i < PageButtons.Length; i++)
        {
            game.ClickOn(game.Button(PageButtons[i])).Run(0.1f);
            Assert.True(Page(PageNames[i]).ActiveSelf, PageNames[i]);
            Assert.All(PageNames.Where((_, j) => j != i), other => Assert.False(Page(other).ActiveSelf, other));
        }
        // The back caption is used on the page and on the options column alike, so this button is
        // looked up inside the page. The next click, with the page closed, takes the column's own.
        game.ClickOn(Page(AssistScreen.ObjectName).Transform.Find(OptionsScreen.BackCaption)!.GetComponent<Button>()!).Run(0.1f);
        Assert.False(Page(AssistScreen.ObjectName).ActiveSelf);
        game.ClickOn(game.Button(OptionsScreen.BackCaption)).Run(0.1f);
        Assert.False(Options.optionsMenu.ActiveInHierarchy);
        Assert.True(Options.pauseMenu.ActiveInHierarchy);
    }

    [Fact]
    public void The_pad_steps_into_every_options_page_and_backs_out_with_east()
    {
        game.Run(0.3f);
        Press(GamepadButton.DpadDown);
        Assert.Equal(MainMenuScreen.PlayCaption, Selected);
        // Two presses from PLAY land on OPTIONS, the third entry.
        Press(GamepadButton.DpadDown, times: 2);
        Assert.Equal(MainMenuScreen.OptionsCaption, Selected);
        Press(GamepadButton.South);
        Assert.True(Options.optionsMenu!.ActiveInHierarchy);
        // The first page shows as the options open; each other page in turn: down the column from the top,
        // in with south and out again with east, which gives the selection back to the column's top.
        Assert.True(Page(PageNames[0]).ActiveSelf);
        // Starts at 1 because page 0 is already open, and stops before the last page, which is
        // walked separately below. For i = 3, three presses lead from CONTROLS to COLOURS.
        for (var i = 1; i < PageButtons.Length - 1; i++)
        {
            Press(GamepadButton.DpadDown, times: i);
            Assert.Equal(PageButtons[i], Selected);
            Press(GamepadButton.South);
            Assert.True(Page(PageNames[i]).ActiveSelf, PageNames[i]);
            Press(GamepadButton.East);
            Assert.False(Page(PageNames[i]).ActiveSelf, PageNames[i]);
            // The selection is checked after two further frames; the next round counts its presses
            // from the top and depends on it being back there.
            game.Run(Playtest.FrameSeconds * 2);
            Assert.Equal(PageButtons[0], Selected);
        }
        // Nine buttons, so eight presses lead from the first to the last.
        Press(GamepadButton.DpadDown, times: PageButtons.Length - 1);
        Press(GamepadButton.South);
        Assert.True(Page(AssistScreen.ObjectName).ActiveSelf);
        Assert.Equal("MAJOR ASSISTS", Selected);
        Press(GamepadButton.DpadRight);
        Assert.Equal("AIM ASSIST", Selected);
        // East backs out one level at a time: the first press closes the page, the second the
        // options.
        Press(GamepadButton.East);
        Assert.False(Page(AssistScreen.ObjectName).ActiveSelf);
        Press(GamepadButton.East);
        Assert.False(Options.optionsMenu.ActiveInHierarchy);
        Assert.True(Options.pauseMenu!.ActiveInHierarchy);
        // The main panel itself stays whatever is pressed.
        Press(GamepadButton.East);
        Assert.True(Options.pauseMenu.ActiveInHierarchy);
    }

    [Fact]
    public void Play_asks_the_difficulty_stores_it_and_shows_the_chapters_whose_prelude_lists_the_first_level_to_start()
    {
        game.Run(0.3f);
        game.ClickOn(game.Button(MainMenuScreen.PlayCaption)).Run(0.1f);
        game.ClickOn(game.Button("FIERCE")).Run(0.1f);
        // Reads the stored number as well as the title, so both the preference and its display
        // must follow the click.
        Assert.Equal(3, PrefsManager.Required.GetInt(ConfigProperties.Difficulty));
        Assert.Equal("-- FIERCE --", game.Find<DifficultyTitle>("Chosen difficulty").txt!.text);
        Assert.Equal(2, Obj.FindAll<MenuActSelect>().Count(static a => !a.GetComponent<Button>()!.interactable));
        Assert.Equal(MainMenuScreen.FurthestCaption + "0-1: INTO THE FIRE", game.Find<Label>(MainMenuScreen.FurthestName).text);
        game.ClickOn(game.Button(MainMenuScreen.FirstChapterCaption)).Run(0.1f);
        game.ClickOn(game.Button(Level0_1.SceneName)).Run(0.5f);
        Assert.Equal(Level0_1.SceneName, World.Current!.Scenes.Active.Name);
        // The restart shows that the difficulty outlives the running game and is not just held in
        // memory.
        game.Restart();
        Assert.Equal(3, PrefsManager.Required.GetInt(ConfigProperties.Difficulty));
    }

    [Fact]
    public void The_hint_names_the_buttons_of_the_device_pressed_last_within_a_frame()
    {
        game.Run(0.3f);
        var hint = game.Find<Label>(MainMenuScreen.HintName);
        game.Press(Key.Space).Run(Playtest.FrameSeconds);
        Assert.StartsWith("CLICK", hint.text);
        Press(GamepadButton.DpadUp);
        Assert.StartsWith("SOUTH", hint.text);
        // The flag is set between two presses of the same button, so the change from SOUTH to
        // CROSS comes from the kind of pad alone.
        game.Input.Gamepad.dualShock = true;
        Press(GamepadButton.DpadUp);
        Assert.StartsWith("CROSS", hint.text);
        game.Press(Key.Space).Run(Playtest.FrameSeconds);
        Assert.StartsWith("CLICK", hint.text);
    }

    [Fact]
    public void Quit_asks_first_east_answers_no_and_confirming_quits()
    {
        game.Run(0.3f);
        game.ClickOn(game.Button(MainMenuScreen.QuitCaption)).Run(0.1f);
        var dialog = game.Find<BasicConfirmationDialog>(MainMenuScreen.QuitDialogName);
        Assert.True(dialog.GameObject.ActiveSelf && dialog.blocker!.ActiveSelf);
        // Answering no must hide the dialog and its blocker together and leave the quit request
        // unset, which is why the question can be asked a second time below.
        Press(GamepadButton.East);
        Assert.False(dialog.GameObject.ActiveSelf || dialog.blocker!.ActiveSelf);
        Assert.False(World.Current!.QuitRequested);
        game.ClickOn(game.Button(MainMenuScreen.QuitCaption)).Run(0.1f);
        game.ClickOn(game.Button(DialogScreen.ConfirmName)).Run(0.1f);
        Assert.True(World.Current.QuitRequested);
    }
}
