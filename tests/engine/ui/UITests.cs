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

    Button AddButton(string name, Vector2 position, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent ?? canvas.Transform);
        go.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(200, 60), position);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    void Frame(UIInput input)
    {
        ui.input = input;
        world.Frame(1f / 60f);
    }

    void Click(Vector2 at)
    {
        Frame(new UIInput { pointer = at });
        Frame(new UIInput { pointer = at, pointerPressed = true, pointerHeld = true });
        Frame(new UIInput { pointer = at, pointerReleased = true });
    }

    [Fact]
    public void A_click_on_a_button_fires_it_and_a_click_beside_it_does_not()
    {
        var clicks = 0;
        AddButton("Play", new Vector2(100, 100)).onClick.AddListener(() => clicks++);
        world.Frame(1f / 60f);
        Click(new Vector2(150, 120));
        Click(new Vector2(500, 500));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_canvas_group_that_is_not_interactable_swallows_clicks_and_the_top_button_wins()
    {
        var low = 0;
        var high = 0;
        AddButton("Under", new Vector2(100, 100)).onClick.AddListener(() => low++);
        var over = AddButton("Over", new Vector2(100, 100));
        over.onClick.AddListener(() => high++);
        world.Frame(1f / 60f);
        Click(new Vector2(150, 120));
        Assert.Equal((0, 1), (low, high));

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
        Assert.Equal(new Rect(0, 70, 400, 60), b.Graphic!.Rect.ScreenRect);

        Screen.Resize(960, 540);
        world.Frame(1f / 60f);
        Assert.Equal(new Rect(0, 35, 200, 30), b.Graphic!.Rect.ScreenRect);
        Assert.Equal(0f, a.Graphic!.Rect.ScreenRect.y);
    }

    public override void Dispose()
    {
        Screen.Resize(1280, 720);
        base.Dispose();
    }
}
