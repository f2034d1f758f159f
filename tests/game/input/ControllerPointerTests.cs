/*
 * Works the Proving Grounds' terminal through the camera and checks how ControllerPointer reports
 * pointing, pressing and releasing on its elements. The constructor starts the scene, finds the
 * terminal and puts the player beside it, so every test begins within reach of the screen. From
 * there a test turns the view with LookAt, presses or releases fire on the game's input, plays a
 * frame so that the input is read, and then asserts on the pointer's flags or on the value of the
 * control.
 */
namespace Morvantic.Tests;

/// <summary>The Proving Grounds' terminal worked by looking at its controls and firing, as a player does.</summary>
public sealed class ControllerPointerTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);
    readonly Transform terminal;

    public ControllerPointerTests()
    {
        game.Run(1f);
        terminal = game.Find<Canvas>(TerminalScreen.ObjectName).Transform;
        // The half second at the new spot lets the game react to the player's arrival; the first
        // test then expects this terminal's raycaster to be the pointer's current one.
        game.PlacePlayer(Level.ArrivalPoint + ProvingGrounds.TerminalAt + new Vector3(7f, -3f, 0f)).Run(0.5f);
    }

    public void Dispose() => game.Dispose();

    /// <summary>Turns the view onto a point of the screen given in its pixels from its middle, +Y up.</summary>
    Playtest LookAt(float x, float y)
    {
        // Pixels become the canvas's local units at a hundredth each: (0, 50) is the local point
        // (0, 0.5, 0).
        var point = terminal.TransformPoint(new Vector3(x, y, 0f) * 0.01f);
        var to = point - CameraController.Instance!.Transform.Position;
        // Yaw runs from +Z towards +X and pitch upwards from the horizontal: an offset of (1, 0,
        // 1) from the camera gives yaw 45 and pitch 0. The frame played at the end turns the view,
        // so callers can assert at once.
        var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        return game.Aim(yaw, pitch).Run(Playtest.FrameSeconds);
    }

    [Fact]
    public void Stepping_up_to_the_screen_lets_the_view_press_its_bell_and_drag_its_lamp_slider()
    {
        Assert.Same(terminal.GetComponent<GraphicRaycaster>(), ControllerPointer.raycaster);
        Assert.Equal("AIM AND PRESS [Left Mouse Button]", game.Find<Label>("Hint").text);
        var bell = game.Find<AudioSource>(TerminalScreen.BellCaption);
        LookAt(0f, 50f);
        Assert.True(bell.GetComponent<ControllerPointer>()!.entered);
        game.Click(MouseButton.Left).Run(Playtest.FrameSeconds);
        Assert.True(bell.IsPlaying);

        var lamp = game.Find<Light>("Terminal lamp");
        LookAt(-40f, -80f);
        game.Input.Press(MouseButton.Left);
        game.Run(Playtest.FrameSeconds);
        // Read before the view moves on, so that the final 4 is shown to come from the drag and
        // not from the first press.
        var grabbed = lamp.intensity;
        // A grabbed slider follows the view even past its end, and stops at its maximum.
        LookAt(400f, -80f);
        game.Input.Release(MouseButton.Left);
        game.Run(Playtest.FrameSeconds);
        Assert.InRange(grabbed, 0.1f, 2f);
        Assert.Equal(4f, lamp.intensity, 0.01f);
    }

    static GameObject Live(Transform parent, string name)
    {
        var go = new GameObject(name) { Layer = Layers.UI };
        go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    [Fact]
    public void A_scroll_bar_pressed_under_the_view_follows_it_while_fire_is_held_even_past_its_end()
    {
        var view = Live(terminal, "Log");
        ScreenKit.Rect(view, new Vector2(0.5f, 0.5f), new Vector2(200f, 100f), new Vector2(-250f, -170f));
        var content = Live(view.Transform, "Lines");
        var contentRect = ScreenKit.Rect(content, new Vector2(0f, 1f), new Vector2(200f, 1000f));
        var bar = Live(terminal, "Log bar");
        ScreenKit.Rect(bar, new Vector2(0.5f, 0.5f), new Vector2(100f, 300f), new Vector2(320f, 0f));
        bar.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        (scroll.content, scroll.verticalScrollbar) = (contentRect, bar.AddComponent<Scrollbar>());
        // With this direction, looking further down the bar raises the value, and 1 is the end of
        // the log.
        scroll.verticalScrollbar.direction = ScrollbarDirection.TopToBottom;
        view.AddComponent<ControllerPointer>();
        game.Run(Playtest.FrameSeconds);

        LookAt(320f, 100f);
        game.Input.Press(MouseButton.Left);
        game.Run(Playtest.FrameSeconds);
        Assert.InRange(scroll.NormalizedPosition.Y, 0.05f, 0.95f);
        LookAt(320f, -300f);
        Assert.Equal(1f, scroll.NormalizedPosition.Y);
        game.Input.Release(MouseButton.Left);
        // The release and the new aim share one frame, so a bar that had not let go would follow
        // the view back up from 1.
        LookAt(320f, 100f);
        Assert.Equal(1f, scroll.NormalizedPosition.Y);
    }

    [Fact]
    public void While_paused_nothing_is_pointed_at_or_pressed()
    {
        LookAt(0f, 50f);
        game.Press(Key.Escape).Run(Playtest.FrameSeconds);
        var pointer = game.Find<ControllerPointer>(TerminalScreen.BellCaption);
        // Looking at the bell before the pause set this flag. Clearing it by hand means that a
        // true value below could only come from pointing done while paused.
        pointer.entered = false;
        game.Click(MouseButton.Left).Run(Playtest.FrameSeconds);
        Assert.False(pointer.entered || pointer.pointerDown);
        Assert.False(game.Find<AudioSource>(TerminalScreen.BellCaption).IsPlaying);
    }

    [Fact]
    public void Looking_off_while_firing_leaves_the_element_and_the_release_still_reaches_it_but_empty_space_changes_nothing()
    {
        var pointer = game.Find<ControllerPointer>(TerminalScreen.BellCaption);
        var releases = 0;
        pointer.OnReleased.AddListener(() => releases++);
        LookAt(0f, 50f);
        game.Input.Press(MouseButton.Left);
        game.Run(Playtest.FrameSeconds);
        Assert.True(pointer.entered && pointer.pointerDown);
        LookAt(-220f, 120f);
        Assert.False(pointer.entered);
        Assert.True(pointer.pointerDown);
        game.Input.Release(MouseButton.Left);
        game.Run(Playtest.FrameSeconds);
        Assert.False(pointer.pointerDown);
        Assert.Equal(1, releases);

        LookAt(0f, 50f);
        Assert.True(pointer.entered);
        // A quarter turn away meets no element, so bestResult is null, yet entered stays set,
        // unlike the earlier look at (-220, 120), which cleared it.
        game.Aim(CameraController.Instance!.rotationY + 90f, 0f).Run(Playtest.FrameSeconds);
        Assert.Null(ControllerPointer.bestResult);
        Assert.True(pointer.entered);
    }
}
