/*
 * Checks the UI by building objects on a canvas, stepping whole frames and reading back screen
 * rectangles, drawn quads and the events heard. AddBox and AddButton make the objects; Frame hands
 * one input to the UI system and steps the world, and Click chains three such frames. Screen
 * rectangles come from a layout pass, so tests step a frame or call LayoutNow before they rely on
 * where a new object lies. The expected numbers count pixels from the top left of a 1920 by 1080
 * screen, with y running down.
 */
namespace Morvantic.Engine.Tests;

public class UITests : WorldTest
{
    readonly UISystem ui;
    readonly GameObject canvas;

    public UITests()
    {
        Screen.Resize(1920, 1080);
        canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        ui = world.UI;
    }

    /// <summary>
    /// The size is fixed at 200 by 60, so a button at (100, 100) reaches to (300, 160) and holds
    /// the point (150, 120) that many tests click.
    /// </summary>
    Button AddButton(string name, Vector2 position, Transform? parent = null) =>
        AddBox(name, new Vector2(200, 60), position, parent).AddComponent<Button>();

    /// <summary>An image of a given size at a point of its parent, the canvas unless named.</summary>
    GameObject AddBox(string name, Vector2 size, Vector2 position, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent ?? canvas.Transform);
        // The position counts right and down from the parent's top left corner: (50, 50) in a
        // panel at (100, 100) lands at (150, 150).
        go.AddComponent<UIRect>().Place(Vector2.Zero, size, position);
        // The image gives the pointer something to hit and the overlay something to draw, so tests
        // that count quads have to reckon with it.
        go.AddComponent<Image>();
        return go;
    }

    void Frame(UIInput input)
    {
        // Has to be set before the step, because the UI reads it during the frame. Tests that use
        // SimulatedInput step the world themselves for those frames.
        ui.input = input;
        world.Frame(1f / 60f);
    }

    void Click(Vector2 at)
    {
        // One frame to move there, one to press and one to let go, so that press and release are
        // seen as separate changes at the same point.
        Frame(new UIInput { pointer = at });
        Frame(new UIInput { pointer = at, pointerPressed = true, pointerHeld = true });
        Frame(new UIInput { pointer = at, pointerReleased = true });
    }

    /// <summary>Writes down each press and release it hears, with the pointer's id.</summary>
    sealed class PressLog : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public readonly List<string> heard = [];

        public void OnPointerDown(PointerEvent e) => heard.Add($"down {e.pointerId}");

        public void OnPointerUp(PointerEvent e) => heard.Add($"up {e.pointerId}");
    }

    [Fact]
    public void Each_finger_presses_and_releases_its_own_control_while_the_other_holds_and_a_quick_tap_still_clicks()
    {
        var left = AddBox("Stick", new Vector2(200, 200), new Vector2(100, 600)).AddComponent<PressLog>();
        var right = AddBox("Fire", new Vector2(200, 200), new Vector2(1500, 600)).AddComponent<PressLog>();
        var clicks = 0;
        AddButton("Pause", new Vector2(100, 100)).onClick.AddListener(() => clicks++);
        var fingers = new SimulatedInput("Fingers");
        // Lays the controls out before the first finger comes down.
        world.Frame(1f / 60f);

        fingers.TouchDown(7, new Vector2(200, 700));
        world.Frame(1f / 60f);
        fingers.TouchDown(8, new Vector2(1600, 700));
        world.Frame(1f / 60f);
        // The finger has moved but is still on the stick, which spans (100, 600) to (300, 800).
        // Only finger 7 is released; the other control must hear nothing of it.
        fingers.TouchUp(7, new Vector2(260, 650));
        world.Frame(1f / 60f);
        Assert.Equal(["down 7", "up 7"], left.heard);
        Assert.Equal(["down 8"], right.heard);

        fingers.TouchUp(8, new Vector2(1600, 700));
        // Down and up both arrive within one frame, and the button must still count a click.
        fingers.TouchDown(9, new Vector2(150, 120)).TouchUp(9, new Vector2(150, 120));
        world.Frame(1f / 60f);
        Assert.Equal(["down 8", "up 8"], right.heard);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_on_a_button_fires_it_and_a_click_beside_it_does_not()
    {
        var clicks = 0;
        AddButton("Play", new Vector2(100, 100)).onClick.AddListener(() => clicks++);
        world.Frame(1f / 60f);
        // The first point lies on the button, the second well outside it, so one click is heard
        // from the two.
        Click(new Vector2(150, 120));
        Click(new Vector2(500, 500));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_pointer_is_over_the_ui_only_on_a_graphic_that_takes_it_and_never_while_held_for_mouse_look()
    {
        AddBox("Panel", new Vector2(200, 60), new Vector2(100, 100));
        // The crosshair is drawn, but the pointer passes through it: (910, 510) lies inside its
        // rectangle and still gives false.
        AddBox("Crosshair", new Vector2(40, 40), new Vector2(900, 500)).GetComponent<Image>()!.raycastTarget = false;
        world.Frame(1f / 60f);
        var over = new List<bool>();
        foreach (var at in (ReadOnlySpan<Vector2>)[new(150, 120), new(910, 510), new(500, 800)])
        {
            Frame(new UIInput { pointer = at });
            over.Add(ui.IsPointerOverUI);
        }
        Assert.Equal([true, false, false], over);
        // Brings the pointer back over the panel, so that the lock alone can make the answer
        // false.
        Frame(new UIInput { pointer = new Vector2(150, 120) });
        Cursor.locked = true;
        try
        {
            // Asked without another frame: the lock counts at once.
            Assert.False(ui.IsPointerOverUI);
        }
        finally
        {
            // The lock is static and would otherwise reach into later tests.
            Cursor.locked = false;
        }
        Frame(new UIInput());
        Assert.False(ui.IsPointerOverUI);
    }

    [Fact]
    public void A_canvas_group_that_is_not_interactable_swallows_clicks_and_the_top_button_wins()
    {
        var low = 0;
        var high = 0;
        AddButton("Under", new Vector2(100, 100)).onClick.AddListener(() => low++);
        // Same place as the first button but added later, so it is drawn above it and takes the
        // click.
        var over = AddButton("Over", new Vector2(100, 100));
        over.onClick.AddListener(() => high++);
        world.Frame(1f / 60f);
        Click(new Vector2(150, 120));
        Assert.Equal((0, 1), (low, high));

        // The group stops the upper button from firing but not from catching the pointer, so the
        // click does not fall through and both counts stay as they were.
        over.GameObject.AddComponent<CanvasGroup>().interactable = false;
        world.Frame(1f / 60f);
        Click(new Vector2(150, 120));
        Assert.Equal((0, 1), (low, high));
    }

    [Fact]
    public void A_pad_moves_the_selection_to_the_nearest_button_below_and_submit_presses_it()
    {
        var pressed = "";
        foreach (var (name, y) in new[] { ("Resume", 100f), ("Options", 200f), ("Quit", 300f) })
            AddButton(name, new Vector2(100, y)).onClick.AddListener(() => pressed = name);
        world.Frame(1f / 60f);

        // With nothing selected yet, the first move only picks a button, the top one; the second
        // move goes on from there to the one at 200.
        Frame(new UIInput { move = MoveDirection.Down });
        Assert.Equal("Resume", ui.Selected?.name);
        Frame(new UIInput { move = MoveDirection.Down });
        Frame(new UIInput { submit = true });
        Assert.Equal("Options", pressed);
    }

    [Fact]
    public void A_slider_clamps_rounds_and_notifies_only_on_change()
    {
        var go = new GameObject("Volume");
        go.Transform.SetParent(canvas.Transform);
        var slider = go.AddComponent<Slider>();
        (slider.minValue, slider.maxValue, slider.wholeNumbers) = (0, 10, true);
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);

        slider.Value = 3.4f;
        slider.Value = 3f;
        slider.Value = 99f;
        slider.SetValueWithoutNotify(5f);
        slider.OnMove(MoveDirection.Right);

        // 3.4 rounds to 3 and is heard, 3 again changes nothing, and 99 is held to the maximum of
        // 10. The silent 5 is not heard, but the move to the right starts from it and gives 6.
        Assert.Equal([3f, 10f, 6f], heard);
    }

    [Fact]
    public void A_vertical_layout_stacks_children_with_spacing_and_a_screen_scales_the_reference_size()
    {
        var column = new GameObject("Column");
        column.Transform.SetParent(canvas.Transform);
        column.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(400, 1000));
        var layout = column.AddComponent<LayoutGroup>();
        layout.spacing = 10;
        var a = AddButton("A", default, column.Transform);
        var b = AddButton("B", default, column.Transform);
        world.Frame(1f / 60f);
        // The first button is 60 high and the spacing 10, so the second starts at 70. The layout
        // also widens it from 200 to the column's 400.
        Assert.Equal(new Rect(0, 70, 400, 60), b.Graphic!.Rect.ScreenRect);

        // Half the screen in both directions halves the rectangles: 70, 400 and 60 become 35, 200
        // and 30.
        Screen.Resize(960, 540);
        world.Frame(1f / 60f);
        Assert.Equal(new Rect(0, 35, 200, 30), b.Graphic!.Rect.ScreenRect);
        Assert.Equal(0f, a.Graphic!.Rect.ScreenRect.y);
    }

    [Fact]
    public void A_wrapping_row_starts_a_new_line_where_the_next_tile_would_run_past_its_end_and_skips_hidden_tiles()
    {
        var grid = AddBox("Grid", new Vector2(330, 400), new Vector2(10, 20));
        var layout = grid.AddComponent<LayoutGroup>();
        (layout.axis, layout.wrap, layout.spacing, layout.padding) = (LayoutAxis.Horizontal, true, 10f, new Vector4(5, 5, 0, 0));
        var tiles = Enumerable.Range(0, 5).Select(i => AddBox("Tile " + i, new Vector2(100, i == 1 ? 80 : 50), default, grid.Transform)).ToList();
        // Hidden, it takes no room, so the tile after it becomes the first of the second line.
        tiles[3].SetActive(false);
        world.Frame(1f / 60f);

        // Three fit in 330 (100 + 10 + 100 + 10 + 100 = 320 past the padding of 5); the second line starts below the tallest.
        Assert.Equal(new Rect(235, 25, 100, 50), tiles[2].GetComponent<UIRect>()!.ScreenRect);
        // The tallest tile of the first line is 80, so the second line starts at 25 + 80 + 10 =
        // 115.
        Assert.Equal(new Rect(15, 115, 100, 50), tiles[4].GetComponent<UIRect>()!.ScreenRect);
        // The layout moves the tiles but leaves their sizes alone, unlike the column above, which
        // widens its buttons.
        Assert.Equal(new Vector2(100, 80), tiles[1].GetComponent<UIRect>()!.sizeDelta);
    }

    [Fact]
    public void An_input_field_takes_typing_only_while_editing_keeps_to_its_limit_and_ends_on_submit()
    {
        var go = AddBox("Name", new Vector2(300, 60), new Vector2(100, 100));
        var field = go.AddComponent<InputField>();
        field.characterLimit = 5;
        var changes = new List<string>();
        var ends = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
        world.Frame(1f / 60f);

        // The field is not being edited yet, so this text goes nowhere.
        Frame(new UIInput { pointer = new Vector2(5, 5), text = "lost" });
        Click(new Vector2(150, 120));
        Assert.True(field.IsFocused);
        Frame(new UIInput { text = "abc" });
        // The backspace comes first and takes the 'c'. Of "defgh" only "def" fits the limit of 5,
        // and the whole frame's typing is heard as one change, "abdef".
        Frame(new UIInput { text = "\bdefgh" });
        Frame(new UIInput { submit = true });
        Frame(new UIInput { text = "after" });
        field.SetTextWithoutNotify("quiet");
        // Text set from code is cut to the limit too and is heard, while the silent setter before
        // it is not. Neither counts as an end of editing.
        field.Text = "too long";

        Assert.Equal(["abc", "abdef", "too l"], changes);
        Assert.Equal(["abdef"], ends);
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// Fitted inside, 600 wide gives 300 high with (500 - 300) / 2 = 100 left above. Covering, 500
    /// high gives 1000 wide, which starts at (600 - 1000) / 2 = -200. The last two start from the
    /// child's own 100 by 50: 100 / 4 = 25 high, and 50 * 0.5 = 25 wide.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.FitInParent, 2f, 0f, 100f, 600f, 300f)]
    [InlineData(AspectMode.EnvelopeParent, 2f, -200f, 0f, 1000f, 500f)]
    [InlineData(AspectMode.WidthControlsHeight, 4f, 0f, 0f, 100f, 25f)]
    [InlineData(AspectMode.HeightControlsWidth, 0.5f, 0f, 0f, 25f, 50f)]
    public void An_aspect_fitter_keeps_its_ratio_from_its_own_side_or_inside_or_around_its_parent(AspectMode mode, float ratio, float x, float y, float w, float h)
    {
        // A parent of 600 by 500: a ratio of 2 fits it by its width and covers it by its height, centred.
        var parent = AddBox("Parent", new Vector2(600, 500), Vector2.Zero);
        var child = AddBox("Child", new Vector2(100, 50), Vector2.Zero, parent.Transform);
        var fitter = child.AddComponent<AspectRatioFitter>();
        (fitter.aspectMode, fitter.aspectRatio) = (mode, ratio);
        world.Frame(1f / 60f);
        Assert.Equal(new Rect(x, y, w, h), child.GetComponent<UIRect>()!.ScreenRect);
    }

    [Fact]
    public void A_layout_pass_on_demand_places_a_new_row_within_the_same_frame()
    {
        world.Frame(1f / 60f);
        var box = AddBox("Late", new Vector2(120, 40), new Vector2(30, 70));
        // Made after the frame's layout, the box has no place until a pass runs.
        Assert.Equal(default, box.GetComponent<UIRect>()!.ScreenRect);
        ui.LayoutNow();
        Assert.Equal(new Rect(30, 70, 120, 40), box.GetComponent<UIRect>()!.ScreenRect);
    }

    [Fact]
    public void A_rectangle_pushed_back_behind_the_view_is_neither_drawn_nor_clicked_and_one_turned_round_lays_its_inside_out_mirrored()
    {
        // The canvas stands 100 in front of the viewer; depths add up from it through every parent.
        var panel = AddBox("Panel", new Vector2(1000, 400), new Vector2(100, 100));
        var clicks = 0;
        var button = AddButton("Fire", new Vector2(50, 50), panel.Transform);
        button.onClick.AddListener(() => clicks++);
        world.Frame(1f / 60f);
        Click(new Vector2(150, 170));
        panel.Transform.LocalPosition = new Vector3(0f, 0f, -60f);
        // -60 and -45 add up to -105, which is 5 behind the viewer, so the click finds nothing.
        button.Transform.LocalPosition = new Vector3(0f, 0f, -45f);
        Click(new Vector2(150, 170));
        Assert.Equal(1, clicks);
        // Now the sum is -99, still 1 in front of the viewer, and the button takes clicks again.
        button.Transform.LocalPosition = new Vector3(0f, 0f, -39f);
        Click(new Vector2(150, 170));
        Assert.Equal(2, clicks);

        panel.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
        world.Frame(1f / 60f);
        // Turned half round about its middle, the panel covers the same area. Its depth does not
        // change its size on the screen either.
        Assert.Equal(new Rect(100, 100, 1000, 400), panel.GetComponent<UIRect>()!.ScreenRect);
        // The button was 50 from the left edge and is now 50 from the right one: 1100 - 50 - 200 =
        // 850.
        Assert.Equal(new Rect(850, 150, 200, 60), button.GetComponent<UIRect>()!.ScreenRect);
        Click(new Vector2(900, 170));
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void A_scaled_rectangle_shrinks_about_its_pivot_with_everything_inside_it()
    {
        var column = AddBox("Column", new Vector2(400, 200), new Vector2(100, 100));
        // With the pivot in its top left corner the column shrinks towards that corner, which
        // stays at (100, 100).
        column.GetComponent<UIRect>()!.pivot = Vector2.Zero;
        var inner = AddBox("Inner", new Vector2(100, 100), new Vector2(40, 20), column.Transform);
        inner.GetComponent<UIRect>()!.pivot = Vector2.Zero;
        column.Transform.LocalScale = new Vector3(1f, 0.5f, 1f);
        world.Frame(1f / 60f);
        Assert.Equal(new Rect(100, 100, 400, 100), column.GetComponent<UIRect>()!.ScreenRect);
        // The offset inside the column shrinks along with the height: 100 + 20 / 2 = 110, and 100
        // becomes 50.
        Assert.Equal(new Rect(140, 110, 100, 50), inner.GetComponent<UIRect>()!.ScreenRect);
        // Size is the rectangle's own measure before scaling; just the screen rectangle shows the
        // scale.
        Assert.Equal(new Vector2(100, 100), inner.GetComponent<UIRect>()!.Size);
    }

    [Fact]
    public void A_dropdown_keeps_its_value_in_range_and_chooses_from_its_open_list_by_click_or_pad()
    {
        var go = AddBox("Quality", new Vector2(300, 50), new Vector2(100, 100));
        var dropdown = go.AddComponent<Dropdown>();
        dropdown.options = ["Low", "Medium", "High"];
        dropdown.itemHeight = 40;
        var heard = new List<int>();
        dropdown.onValueChanged.AddListener(heard.Add);
        // A button made after the dropdown lies under its open list, which still takes the click.
        var under = 0;
        AddButton("Under", new Vector2(100, 180)).onClick.AddListener(() => under++);

        // Held to the last option, 2, which is heard; setting 2 again changes nothing. The silent
        // -3 becomes 0 and is not heard.
        dropdown.Value = 7;
        dropdown.Value = 2;
        dropdown.SetValueWithoutNotify(-3);
        Assert.Equal(0, dropdown.Value);
        world.Frame(1f / 60f);

        Click(new Vector2(150, 120));
        Assert.True(dropdown.IsOpen);
        // One more frame lays out the items that opening the list has made.
        world.Frame(1f / 60f);
        var medium = dropdown.Items.ElementAt(1).Graphic!.Rect.ScreenRect;
        // The list starts at the box's lower edge, 150, and the second item one item height
        // further down, at 190.
        Assert.Equal(new Rect(100, 190, 300, 40), medium);
        // This centre, (250, 210), also lies on the button underneath, which must not hear the
        // click.
        Click(medium.Center);
        Assert.False(dropdown.IsOpen);

        // The dropdown is still selected, so submit opens it again. Down goes from the current
        // option 1 to 2, and the second submit takes that.
        Frame(new UIInput { submit = true });
        Frame(new UIInput { move = MoveDirection.Down });
        Frame(new UIInput { submit = true });

        Assert.Equal([2, 1, 2], heard);
        Assert.Equal(0, under);
        Assert.False(dropdown.IsOpen);
        // The selection returns to the dropdown itself once its list is gone.
        Assert.Equal(go, ui.Selected);
    }

    /// <summary>
    /// Three items of 40 need 120. Below the box at 100 they start at 150; below the one at 1000
    /// they would end at 1170, past 1080, so they start at 1000 - 120 = 880.
    /// </summary>
    [Theory]
    [InlineData(100f, 150f)]
    [InlineData(1000f, 880f)]
    public void A_dropdown_opens_its_list_above_when_below_it_the_screen_ends_too_soon(float top, float firstItemTop)
    {
        var dropdown = AddBox("Wheel", new Vector2(300, 50), new Vector2(100, top)).AddComponent<Dropdown>();
        (dropdown.options, dropdown.itemHeight) = (["Weapons", "Variations", "Both"], 40);
        world.Frame(1f / 60f);
        dropdown.Open();
        world.Frame(1f / 60f);
        Assert.Equal([firstItemTop, firstItemTop + 40f, firstItemTop + 80f], dropdown.Items.Select(i => i.Graphic!.Rect.ScreenRect.y));
    }

    [Fact]
    public void A_scroll_view_moves_its_content_by_wheel_and_drag_and_stops_at_its_ends()
    {
        var view = AddBox("View", new Vector2(400, 300), new Vector2(100, 100));
        view.AddComponent<RectMask>();
        var content = new GameObject("Content");
        content.Transform.SetParent(view.Transform);
        var contentRect = content.AddComponent<UIRect>();
        contentRect.sizeDelta = new Vector2(400, 1300);
        var hidden = AddButton("Row", new Vector2(0, 20), content.Transform);
        var hiddenClicks = 0;
        hidden.onClick.AddListener(() => hiddenClicks++);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = contentRect;
        var heard = new List<Vector2>();
        scroll.onValueChanged.AddListener(heard.Add);
        world.Frame(1f / 60f);
        // How far the content can travel: 1300 - 300 = 1000 down, and nothing sideways because
        // both are 400 wide.
        Assert.Equal(new Vector2(0, 1000), scroll.Room);

        Frame(new UIInput { pointer = new Vector2(200, 200), scroll = new Vector2(0, -5 * Mouse.WheelNotch) });
        // Five notches move it 200 of the 1000 pixels, so a notch is 40.
        Assert.Equal(0.2f, scroll.NormalizedPosition.Y, 4);
        Frame(new UIInput { pointer = new Vector2(200, 200), pointerPressed = true, pointerHeld = true });
        Frame(new UIInput { pointer = new Vector2(200, 300), pointerHeld = true });
        Frame(new UIInput { pointer = new Vector2(200, 300), pointerReleased = true });
        // The drag pulls the content down by 100 pixels, which scrolls back from 200 to 100.
        Assert.Equal(0.1f, scroll.NormalizedPosition.Y, 4);
        // The content's rectangle catches up with the new position in the next layout.
        world.Frame(1f / 60f);
        Assert.Equal(new Rect(100, 0, 400, 1300), contentRect.ScreenRect);
        // The view's mask cuts what was scrolled out of it, for the pointer too.
        Assert.Equal(new Rect(100, 20, 200, 60), hidden.Graphic!.Rect.ScreenRect);
        // This point lies within the row's own rectangle but above the view's top edge at 100.
        Click(new Vector2(150, 50));
        Assert.Equal(0, hiddenClicks);
        // Back at the start, the row lies at 120 to 180 inside the view, and the same button can
        // be clicked.
        scroll.NormalizedPosition = Vector2.Zero;
        world.Frame(1f / 60f);
        Click(new Vector2(150, 150));
        Assert.Equal(1, hiddenClicks);

        // Held to the range, and to 0 across, where there is no room to scroll. The silent call
        // after it sets the position but adds nothing to what was heard, so the last entry is
        // still (0, 1).
        scroll.NormalizedPosition = new Vector2(3, 3);
        scroll.SetNormalizedPositionWithoutNotify(new Vector2(0, 0.5f));
        Assert.Equal(new Vector2(0, 0.5f), scroll.NormalizedPosition);
        Assert.Equal(1f, heard[^1].Y);
        Assert.Equal(0f, heard[^1].X);
    }

    [Fact]
    public void A_scroll_bar_shows_the_views_place_and_share_and_a_click_along_it_moves_the_view()
    {
        var view = AddBox("View", new Vector2(400, 300), new Vector2(100, 100));
        var content = new GameObject("Content");
        content.Transform.SetParent(view.Transform);
        var contentRect = content.AddComponent<UIRect>();
        contentRect.sizeDelta = new Vector2(400, 1200);
        var bar = AddBox("Bar", new Vector2(20, 300), new Vector2(520, 100)).AddComponent<Scrollbar>();
        var handle = new GameObject("Handle");
        handle.Transform.SetParent(bar.Transform);
        bar.handle = handle.AddComponent<UIRect>();
        bar.direction = ScrollbarDirection.BottomToTop;
        var scroll = view.AddComponent<ScrollRect>();
        (scroll.content, scroll.verticalScrollbar) = (contentRect, bar);
        // The bar follows the layout of the frame before, as the content does.
        world.Frame(1f / 60f);
        world.Frame(1f / 60f);
        // The view shows a quarter of the content, from its top: the handle is a quarter long, at the top.
        Assert.Equal((1f, 0.25f), (bar.Value, bar.size));
        Assert.Equal(new Rect(520, 100, 20, 75), bar.handle.ScreenRect);

        // 225 of the bar's 300 pixels down is 0.25 counted from the bottom, which the view takes
        // as 0.75 from the top.
        Click(new Vector2(530, 325));
        Assert.Equal(0.75f, scroll.NormalizedPosition.Y, 4);
        scroll.NormalizedPosition = new Vector2(0f, 1f);
        Assert.Equal(0f, bar.Value);
    }

    /// <summary>
    /// The point is 25 of 100 across and 30 of 50 down, giving 0.25 and 0.6; the opposite
    /// directions give what is left to 1.
    /// </summary>
    [Theory]
    [InlineData(ScrollbarDirection.LeftToRight, 0.25f)]
    [InlineData(ScrollbarDirection.RightToLeft, 0.75f)]
    [InlineData(ScrollbarDirection.TopToBottom, 0.6f)]
    [InlineData(ScrollbarDirection.BottomToTop, 0.4f)]
    public void A_scroll_bars_value_at_a_point_runs_in_its_direction(ScrollbarDirection direction, float value) =>
        Assert.Equal(value, Scrollbar.ValueAt(new Rect(0, 0, 100, 50), new Vector2(25, 30), direction), 4);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_world_canvas_is_clicked_where_the_camera_sees_it_and_not_from_behind_or_through_a_wall(bool lowResolution)
    {
        var eye = new GameObject("Eye") { tag = Camera.MainCameraTag };
        // A camera that draws into a small texture shown over the whole screen sees the canvas in the same place.
        var camera = eye.AddComponent<Camera>();
        // The texture has the screen's shape, 16 to 9, so the expected places are the same and
        // stay in screen pixels.
        if (lowResolution) camera.targetTexture = new RenderTexture(480, 270);
        var terminal = new GameObject("Terminal");
        terminal.Transform.Position = new Vector3(0, 0, 10);
        var board = terminal.AddComponent<Canvas>();
        board.mode = CanvasMode.World;
        terminal.AddComponent<UIRect>().sizeDelta = new Vector2(200, 100);
        var clicks = 0;
        var button = AddBox("Buy", default, default, terminal.Transform);
        button.GetComponent<UIRect>()!.Stretch();
        button.AddComponent<Button>().onClick.AddListener(() => clicks++);
        world.Frame(1f / 60f);

        // One world unit high at ten units, under a vertical view of 60 degrees, on a screen 1080 high.
        var high = 1080f / (20f * MathF.Tan(MathF.PI / 6f));
        var shown = button.GetComponent<UIRect>()!.ScreenRect;
        Assert.Equal(960f, shown.Center.X, 1);
        Assert.Equal(540f, shown.Center.Y, 1);
        Assert.Equal(high, shown.height, 1);
        Assert.Equal(2f * high, shown.width, 1);
        // The canvas is two units wide, so its edge lies one unit from the middle: 0.9 is on the
        // button and 1.1 is past it.
        Click(new Vector2(960 + high * 0.9f, 540));
        Click(new Vector2(960 + high * 1.1f, 540));
        Assert.Equal(1, clicks);

        // Turned half round, the canvas shows its back to the camera, and its middle no longer
        // takes the click.
        terminal.Transform.Rotation = MathX.Euler(0, 180, 0);
        Click(new Vector2(960, 540));
        terminal.Transform.Rotation = Quaternion.Identity;
        var wall = new GameObject("Wall");
        // Halfway between camera and canvas, and large enough to cover the whole of it.
        wall.Transform.Position = new Vector3(0, 0, 5);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 10, 1);
        Click(new Vector2(960, 540));
        Assert.Equal(1, clicks);

        Obj.Destroy(wall);
        // The frame lets the destruction take effect before the next click.
        world.Frame(1f / 60f);
        Click(new Vector2(960, 540));
        Assert.Equal(2, clicks);
    }

    [Theory]
    [InlineData(0f, 35f, 0f)]
    [InlineData(-40f, 0f, 0f)]
    [InlineData(30f, -25f, 20f)]
    public void A_world_canvas_at_a_slant_is_drawn_where_the_camera_sees_its_corners(float pitch, float yaw, float roll)
    {
        var eye = new GameObject("Eye") { tag = Camera.MainCameraTag };
        var camera = eye.AddComponent<Camera>();
        var sign = new GameObject("Sign");
        sign.Transform.Position = new Vector3(1, 0.5f, 8);
        sign.Transform.Rotation = MathX.Euler(pitch, yaw, roll);
        var board = sign.AddComponent<Canvas>();
        board.mode = CanvasMode.World;
        sign.AddComponent<UIRect>().sizeDelta = new Vector2(300, 100);
        var face = new GameObject("Face");
        // Keeps the face's local placement, so that it takes on the sign's slant instead of
        // standing straight in the world.
        face.Transform.SetParent(sign.Transform, worldPositionStays: false);
        face.AddComponent<UIRect>().Stretch();
        face.AddComponent<Image>();
        world.Frame(1f / 60f);

        // The canvas's own four corners, seen by the camera: top left, top right, bottom right, bottom left.
        var half = new Vector2(150, 50) * board.worldUnitsPerPixel;
        // Gives the screen point of a canvas corner, with x and y as -1 or 1. Here y runs up, as
        // in the world, so (-1, 1) is the top left.
        Vector2 Seen(float x, float y)
        {
            var p = camera.WorldToScreenPoint(sign.Transform.TransformPoint(new Vector3(x * half.X, y * half.Y, 0)));
            return new Vector2(p.X, p.Y);
        }
        // The face is the only image in the scene. Place takes a point of the quad's flat
        // rectangle to where it is drawn, which is what has to match the camera.
        var quad = Assert.Single(world.Graphics.Overlay.Quads.ToArray());
        var r = quad.rect;
        var drawn = new[] { quad.Place(r.x, r.y), quad.Place(r.XMax, r.y), quad.Place(r.XMax, r.YMax), quad.Place(r.x, r.YMax) };
        var seen = new[] { Seen(-1, 1), Seen(1, 1), Seen(1, -1), Seen(-1, -1) };
        for (var i = 0; i < 4; i++) Assert.True(Vector2.Distance(seen[i], drawn[i]) < 0.5f, $"corner {i}: seen at {seen[i]}, drawn at {drawn[i]}");

        var faceRect = face.GetComponent<UIRect>()!;
        // Checked apart from the corners, because under perspective the middle of the canvas is
        // not the average of its drawn corners.
        Assert.True(Vector2.Distance(Seen(0, 0), faceRect.DrawnCenter) < 0.5f, $"its middle is drawn at {faceRect.DrawnCenter}");

        // The pointer takes what is drawn under it: just inside each drawn corner is the face, just outside nothing.
        var middle = (seen[0] + seen[1] + seen[2] + seen[3]) / 4f;
        for (var i = 0; i < 4; i++)
        {
            // A twentieth of the way from the corner towards the inside; the negative share below
            // goes as far outwards.
            Assert.Equal(face, ui.ObjectAt(Vector2.Lerp(seen[i], middle, 0.05f)));
            Assert.Null(ui.ObjectAt(Vector2.Lerp(seen[i], middle, -0.05f)));
        }
    }

    [Fact]
    public void An_input_field_being_edited_reads_the_keyboards_and_asks_for_typed_text_only_then()
    {
        var keys = new SimulatedInput();
        var field = AddBox("Name", new Vector2(300, 60), new Vector2(100, 100)).AddComponent<InputField>();
        world.Frame(1f / 60f);
        keys.Type("lost");
        world.Frame(1f / 60f);
        Assert.False(ui.WantsText);

        field.Select();
        field.Focus();
        // Asking for text starts with the focus itself, without waiting for a frame.
        Assert.True(ui.WantsText);
        keys.Type("abc");
        world.Frame(1f / 60f);
        keys.Tap(Key.Backspace);
        world.Frame(1f / 60f);
        keys.Type("d");
        world.Frame(1f / 60f);
        Frame(new UIInput { submit = true });

        // "abc" loses its last letter to the backspace and then gets the 'd'. The word typed
        // before editing has left no trace.
        Assert.Equal("abd", field.Text);
        Assert.False(ui.WantsText);
    }

    /// <summary>
    /// The picture is 32 by 32, so a border of 8 is a quarter of it, and the box always starts at
    /// (100, 100).
    /// </summary>
    Image ImageOf(Vector2 size, ImageType type)
    {
        var image = AddBox("Image", size, new Vector2(100, 100)).GetComponent<Image>()!;
        (image.texture, image.type) = (new Texture2D(32, 32), type);
        return image;
    }

    /// <summary>
    /// Two borders of 8 need 16 pixels. In a box 12 wide they share what there is, 6 each.
    /// </summary>
    [Theory]
    [InlineData(200f, 8f)]
    [InlineData(12f, 6f)]
    public void A_sliced_image_keeps_its_corners_and_stretches_its_middle_and_a_small_one_shrinks_its_borders(float width, float corner)
    {
        ImageOf(new Vector2(width, 100), ImageType.Sliced).border = new Vector4(8, 8, 8, 8);
        world.Frame(1f / 60f);

        var quads = world.Graphics.Overlay.Quads.ToArray();
        // The pieces of the top row are those that start at the box's upper edge, sorted from left
        // to right.
        var top = quads.Where(q => q.rect.y == 100f).OrderBy(q => q.rect.x).ToArray();
        Assert.Equal(corner, top[0].rect.width, 3);
        Assert.Equal(corner, top[^1].rect.width, 3);
        Assert.Equal(width, top.Sum(q => q.rect.width), 3);
        Assert.Equal(100f + width, top[^1].rect.XMax, 3);
        // The corner takes the same quarter of the picture even where it is drawn smaller.
        Assert.Equal(8f / 32f, top[0].uv.width, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sliced_frame_without_its_centre_draws_the_eight_pieces_round_it_with_or_without_a_picture(bool textured)
    {
        var image = ImageOf(new Vector2(200, 100), ImageType.Sliced);
        (image.border, image.fillCenter) = (new Vector4(8, 8, 8, 8), false);
        if (!textured) image.texture = null;
        world.Frame(1f / 60f);

        var quads = world.Graphics.Overlay.Quads.ToArray();
        Assert.Equal(8, quads.Length);
        // The missing middle would be 184 by 84, the one piece that is large both ways.
        Assert.DoesNotContain(quads, q => q.rect.width > 100f && q.rect.height > 50f);
        // 20000 - 15456 = 4544: the eight pieces fill the frame without gaps or overlaps.
        Assert.Equal(200f * 100f - 184f * 84f, quads.Sum(q => q.rect.width * q.rect.height), 1);
    }

    [Fact]
    public void A_turned_rectangle_turns_its_image_and_its_children_about_its_pivot_anticlockwise_as_seen()
    {
        // A bar from (100, 100) rightwards, pivoted at its left end and turned a quarter: it points up the screen.
        var bar = AddBox("Bar", new Vector2(80, 8), new Vector2(100, 100));
        var rect = bar.GetComponent<UIRect>()!;
        (rect.pivot, rect.anchoredPosition) = (new Vector2(0f, 0.5f), new Vector2(100, 100));
        AddBox("Tip", new Vector2(4, 4), new Vector2(76, 2), bar.Transform);
        bar.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        // An unturned neighbour, to show that the turn ends with the bar and its children.
        AddBox("Beside", new Vector2(4, 4), new Vector2(300, 300));
        world.Frame(1f / 60f);

        var quads = world.Graphics.Overlay.Quads.ToArray();
        Assert.True(quads[0].turned && quads[1].turned);
        Assert.False(quads[2].turned);
        // The quad keeps its flat rectangle, and Place applies the turn. The far end lies 80 from
        // the pivot, so it comes to 100 - 80 = 20.
        var far = quads[0].Place(quads[0].rect.XMax, quads[0].rect.y + 4f);
        Assert.Equal(100f, far.X, 3);
        Assert.Equal(20f, far.Y, 3);
        // The child at the bar's far end went up with it.
        var tip = quads[1].Place(quads[1].rect.x + 2f, quads[1].rect.y + 2f);
        Assert.Equal(100f, tip.X, 3);
        // The tip's middle is 76 + 2 = 78 along the bar, hence 100 - 78 = 22.
        Assert.Equal(22f, tip.Y, 3);
    }

    /// <summary>
    /// A quarter of 200 by 100 is 50 across or 25 up. Vertical filling starts at the bottom, at
    /// 175, and v counts upwards from there, so the share at the top starts at 0.75.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 100f, 100f, 50f, 100f, 0f, 0f)]
    [InlineData(FillMethod.Horizontal, true, 250f, 100f, 50f, 100f, 0.75f, 0f)]
    [InlineData(FillMethod.Vertical, false, 100f, 175f, 200f, 25f, 0f, 0f)]
    [InlineData(FillMethod.Vertical, true, 100f, 100f, 200f, 25f, 0f, 0.75f)]
    public void A_filled_image_shows_its_share_from_the_chosen_end(FillMethod method, bool fromEnd, float x, float y, float w, float h, float u, float v)
    {
        var image = ImageOf(new Vector2(200, 100), ImageType.Filled);
        (image.fillMethod, image.fillFromEnd, image.FillAmount) = (method, fromEnd, 0.25f);
        world.Frame(1f / 60f);

        var quad = Assert.Single(world.Graphics.Overlay.Quads.ToArray());
        Assert.Equal(new Rect(x, y, w, h), quad.rect);
        Assert.Equal((u, v), (quad.uv.x, quad.uv.y));
    }

    [Fact]
    public void Text_whose_size_animates_is_drawn_from_nearby_atlases_and_gets_its_own_once_it_settles()
    {
        var drawn = new List<int>();
        var font = new Font("Counted", ['A', '?'], '?', size =>
        {
            drawn.Add(size);
            var glyphs = new Dictionary<int, GlyphImage> { ['A'] = new(new RectInt(0, 0, 4, 6), 0, 6, size / 2), ['?'] = new(new RectInt(4, 0, 4, 6), 0, 6, size / 2) };
            return new FontAtlas(size, new Texture2D(8, 8), size, size + 2, glyphs);
        });
        var label = AddBox("Title", new Vector2(400, 100), new Vector2(0, 0)).AddComponent<Label>();
        (label.font, label.text) = (font, "AAAA");

        // The size changes in each of these 41 frames, yet only a few atlases may be drawn for
        // them.
        for (var size = 20f; size <= 60f; size += 1f)
        {
            label.fontSize = size;
            world.Frame(1f / 60f);
        }
        var whileAnimating = drawn.Count;
        // The first frame in which the size stays the same; now the label gets an atlas of exactly
        // 60.
        world.Frame(1f / 60f);

        Assert.InRange(whileAnimating, 2, 8);
        Assert.Equal(60, drawn[^1]);
        // Settled, the glyphs are the atlas's own, unscaled: four of them, a glyph's width apart.
        var glyphs = world.Graphics.Overlay.Quads.ToArray().Where(q => q.rect.width < 50f).ToArray();
        Assert.Equal(4, glyphs.Length);
        // An atlas of another size would be scaled, and the images would not be exactly 4 wide.
        // The filter above leaves out the box's own image, which is 400 wide.
        Assert.All(glyphs, q => Assert.Equal(4f, q.rect.width));
    }

    public override void Dispose()
    {
        // The screen size is static, so it is set back for the tests that follow.
        Screen.Resize(1280, 720);
        base.Dispose();
    }

    [Fact]
    public void A_canvas_ray_caster_lists_its_own_graphics_under_a_point_in_drawing_order()
    {
        AddBox("Back", new Vector2(400, 400), Vector2.Zero);
        AddBox("Front", new Vector2(100, 100), new Vector2(50, 50));
        AddBox("Elsewhere", new Vector2(100, 100), new Vector2(600, 0));
        var other = new GameObject("Other canvas");
        // This canvas lies above and covers the tested point as well, but the caster sits on the
        // first canvas and must not list its box.
        other.AddComponent<Canvas>().sortOrder = 5;
        var otherBox = new GameObject("Over");
        otherBox.Transform.SetParent(other.Transform);
        otherBox.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(400, 400), Vector2.Zero);
        otherBox.AddComponent<Image>();
        var caster = canvas.AddComponent<GraphicRaycaster>();
        Frame(default);

        var results = new List<UIRaycastResult>();
        caster.Raycast(new Vector2(80, 80), results);
        Assert.Equal(["Back", "Front"], results.Select(r => r.gameObject.name));
        Assert.True(results[1].depth > results[0].depth);
        // The same list is passed again and comes back empty, so a cast clears what an earlier one
        // left in it.
        caster.Raycast(new Vector2(1500, 900), results);
        Assert.Empty(results);
    }

    [Fact]
    public void A_button_left_by_navigation_shows_itself_unselected_again()
    {
        var first = AddButton("First", new Vector2(0, 0));
        var second = AddButton("Second", new Vector2(0, 100));
        (first.selectedColor, second.selectedColor) = (Color.Red, Color.Red);
        first.Select();
        Frame(default);
        Assert.Equal(Color.Red, first.Graphic!.tint);
        Frame(new UIInput { move = MoveDirection.Down });
        Assert.True(second.IsSelected);
        // Both buttons change in the frame of the move: the one left goes back to its normal
        // colour as the other takes the selected one.
        Assert.Equal(first.normalColor, first.Graphic!.tint);
        Assert.Equal(Color.Red, second.Graphic!.tint);
    }
}
