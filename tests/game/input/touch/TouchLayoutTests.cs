/*
 * Drives the touch layout editor with a simulated finger and checks where controls end up, on
 * screen and in KeyValueStore. The editor tests go in through the pause menu, mostly with
 * OpenEditor, move controls with Drag, and compare the editor's fire button with the live one and
 * with the default layout. Stored places lie under the button's id with "_x" and "_y" added and
 * outlive game.Restart, which is how a layout is carried from one run of the game to the next. The
 * live button can be read only once a finger has shown the touch layer.
 */
namespace Morvantic.Tests;

/// <summary>The touch layout editor, opened from the pause menu and worked with a finger, and the stored layout.</summary>
public sealed class TouchLayoutTests : TouchTest
{
    const string Fire = "touch.fire";

    /// <summary>
    /// Looked up afresh on each read, so a test can go on using it after game.Restart.
    /// </summary>
    UIRect LiveFire => game.TouchRect(Fire);

    UIRect EditorFire => game.TouchRect(Fire, inEditor: true);

    /// <summary>
    /// Read from DefaultLayout itself and not from the live layer, which gives a yardstick that
    /// does not shift when the live or edited button is moved.
    /// </summary>
    static Vector2 DefaultFire => TouchHud.DefaultLayout.GetComponentsInChildren<DraggableButton>(includeInactive: true)
        .First(b => b.buttonID == Fire).GetComponent<UIRect>()!.anchoredPosition;

    /// <summary>
    /// Needs the game unpaused and the touch layer showing, since it starts from the touch pause
    /// button. It leaves the game paused with the editor open.
    /// </summary>
    void OpenEditor()
    {
        game.Tap("touch.pause").Run(0.2f);
        Assert.True(OptionsManager.Instance!.paused);
        game.Tap("Launcher", inEditor: true).Run(Playtest.FrameSeconds);
    }

    /// <summary>
    /// Moves the finger in two halves with a frame after each event, so that press, motion and
    /// release reach the editor in separate frames. For by = (-300, -150) the finger stops at
    /// (-150, -75) on its way. It starts from the control's present place, so a second drag adds to
    /// the first.
    /// </summary>
    void Drag(string control, Vector2 by)
    {
        var from = game.TouchPoint(control, inEditor: true);
        var finger = game.FingerDown(from);
        game.Run(Playtest.FrameSeconds);
        game.FingerMove(finger, from + by / 2f).Run(Playtest.FrameSeconds);
        game.FingerMove(finger, from + by).Run(Playtest.FrameSeconds);
        game.FingerUp(finger, from + by).Run(Playtest.FrameSeconds);
    }

    [Fact]
    public void No_two_controls_of_the_default_layout_overlap_and_each_is_on_screen()
    {
        var rects = Layer.GetComponentsInChildren<DraggableButton>().Where(b => b.buttonID != TouchHud.MoveStickId)
            .Select(b => (id: b.buttonID, rect: b.GetComponent<UIRect>()!.ScreenRect)).ToList();
        // Guards against an empty pass: with no controls showing, the loops below would check
        // nothing and the test would still succeed.
        Assert.True(rects.Count >= 10, $"only {rects.Count} controls show");
        var screen = Layer.GetComponent<UIRect>()!.ScreenRect;
        foreach (var (id, rect) in rects)
        {
            Assert.True(rect.x >= screen.x && rect.y >= screen.y && rect.XMax <= screen.XMax && rect.YMax <= screen.YMax, $"{id} at {rect} leaves the screen {screen}");
            // The ordinal order of the ids picks each pair once and keeps a control from being
            // held against itself: touch.fire is compared with touch.jump, but not the other way
            // round.
            foreach (var (other, near) in rects)
                if (string.CompareOrdinal(id, other) < 0)
                    Assert.False(rect.Overlaps(near), $"{id} at {rect} overlaps {other} at {near}");
        }
    }

    [Fact]
    public void A_control_dragged_and_saved_keeps_its_place_after_a_restart_and_a_reset_puts_it_back_and_forgets_it()
    {
        OpenEditor();
        Drag(Fire, new Vector2(-300f, -150f));
        var moved = EditorFire.anchoredPosition;
        Assert.NotEqual(DefaultFire, moved);
        game.Tap("Save", inEditor: true).Run(Playtest.FrameSeconds);
        Assert.True(KeyValueStore.HasKey(Fire + "_x"));
        Assert.Equal(moved, LiveFire.anchoredPosition);

        game.Restart().Run(1f);
        var somewhere = new Vector2(640f, 200f);
        game.FingerUp(game.FingerDown(somewhere), somewhere);
        game.Run(0.5f);
        Assert.Equal(moved, LiveFire.anchoredPosition);

        OpenEditor();
        Assert.Equal(moved, EditorFire.anchoredPosition);
        game.Tap("Reset", inEditor: true);
        Assert.Equal(DefaultFire, EditorFire.anchoredPosition);
        Assert.False(KeyValueStore.HasKey(Fire + "_x") || KeyValueStore.HasKey(Fire + "_y"));
        game.Tap("Back", inEditor: true);
        Assert.Equal(DefaultFire, LiveFire.anchoredPosition);
        Assert.True(OptionsManager.Instance!.paused, "leaving the editor goes back to the pause menu");
    }

    [Fact]
    public void Leaving_the_editor_without_saving_keeps_the_moves_for_the_scene_but_stores_nothing_and_one_finger_moves_one_control()
    {
        OpenEditor();
        // Two controls under the same finger: the first to look takes the drag, the other stays put.
        var jump = game.TouchRect("touch.jump", inEditor: true);
        // Nothing is stored or moved yet, so both controls now stand at the default fire place.
        // Whichever takes the drag is then the one no longer at DefaultFire, and the test need not
        // know which it will be.
        jump.anchoredPosition = EditorFire.anchoredPosition;
        game.Run(Playtest.FrameSeconds);
        Drag(Fire, new Vector2(200f, -100f));
        var moved = new[] { EditorFire, jump }.Where(r => r.anchoredPosition != DefaultFire).ToList();
        Assert.Single(moved);

        game.Tap("Back", inEditor: true);
        Assert.False(KeyValueStore.HasKey(Fire + "_x") || KeyValueStore.HasKey("touch.jump_x"));
        Assert.Equal(moved[0].anchoredPosition, game.TouchRect(moved[0].GameObject.name).anchoredPosition);

        // Opened again, the editor starts from the unsaved place.
        game.Tap("Launcher", inEditor: true).Run(Playtest.FrameSeconds);
        Assert.Equal(moved[0].anchoredPosition, game.TouchRect(moved[0].GameObject.name, inEditor: true).anchoredPosition);
    }

    [Fact]
    public void The_editor_opened_before_the_controls_ever_showed_starts_from_the_stored_layout()
    {
        var stored = new Vector2(-400f, -500f);
        KeyValueStore.SetFloat(Fire + "_x", stored.X);
        KeyValueStore.SetFloat(Fire + "_y", stored.Y);
        game.Restart().Run(0.5f);
        // Paused from the keyboard, the first finger lands on the pause menu: the live controls stay hidden.
        OptionsManager.Instance!.Pause();
        game.TapAt(new Vector2(900f, 200f)).Run(10 * Playtest.FrameSeconds);
        game.Tap("Launcher", inEditor: true).Run(Playtest.FrameSeconds);
        Assert.Equal(stored, EditorFire.anchoredPosition);
    }

    /// <summary>Stored values for the fire button's x and y: a number, a word where a number belongs, or nothing.</summary>
    public static TheoryData<object?, object?, bool> StoredPlaces => new()
    {
        { null, null, false },
        { -400f, -500f, true },
        { -400f, null, true },
        { "left", -500f, false },
        { -400f, "up", false },
        { -90000f, -500f, false },
        { -400f, 2000f, false },
    };

    /// <summary>
    /// A null writes nothing and leaves the key absent, which is a case of its own. Numbers must be
    /// floats: an int matches neither branch and would be dropped silently.
    /// </summary>
    static void Store(string key, object? value)
    {
        if (value is float number) KeyValueStore.SetFloat(key, number);
        else if (value is string word) KeyValueStore.SetString(key, word);
    }

    [Theory]
    [MemberData(nameof(StoredPlaces))]
    public void A_stored_place_is_taken_only_when_it_is_a_number_that_keeps_the_control_on_screen(object? x, object? y, bool taken)
    {
        // The base constructor has already shown the controls once, so the values count only for
        // the game restarted below.
        Store(Fire + "_x", x);
        Store(Fire + "_y", y);
        game.Restart().Run(0.5f);
        // The controls read their places once they first show, at the first finger.
        var somewhere = new Vector2(640f, 200f);
        game.FingerUp(game.FingerDown(somewhere), somewhere);
        game.Run(0.5f);

        // A place is refused as a whole: "left" for x also discards a good y of -500. A missing y
        // counts as 0, so -400 with no y gives (-400, 0). Rows marked as taken need a float x, or
        // the cast throws.
        var expected = taken ? new Vector2((float)x!, y as float? ?? 0f) : DefaultFire;
        Assert.Equal(expected, LiveFire.anchoredPosition);
    }
}
