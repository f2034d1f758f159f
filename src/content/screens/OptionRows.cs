namespace Morvantic.Content;

/// <summary>
/// A column of option rows on an options page, laid down from the top: a switch fills its row, a slider or a
/// choice sits right of its dim caption, a slider with its value at the end. Every control it makes joins
/// <see cref="Items"/>, in order, for the pad.
/// </summary>
public sealed class OptionRows(GameObject parent, float x, float top = -130f)
{
    public const float Row = 78f;
    public const float Width = 580f;
    static readonly Vector2 CaptionBox = new(290f, 64f);
    static readonly Vector2 ControlBox = new(290f, 64f);
    const float ValueWidth = 96f;

    int row;

    public List<Selectable> Items { get; } = [];

    /// <summary>Where the next row goes, for a group that should start there.</summary>
    public Vector2 Next => new(x, top - row * Row);

    public OptionRows Skip(int rows = 1)
    {
        row += rows;
        return this;
    }

    public Toggle Toggle<T>(string caption, T target, Action<T, bool> changed) where T : EngineObject
    {
        var toggle = Toggle(caption);
        toggle.onValueChanged.Add(target, changed);
        return toggle;
    }

    /// <summary>A switch whose own component on it hears its changes.</summary>
    public Toggle Toggle(string caption) =>
        Add(ScreenKit.Toggle(parent, caption, caption, new Vector2(0f, 1f), new Vector2(Width, ControlBox.Y), Next));

    public Dropdown Choice<T>(string caption, string[] choices, T target, Action<T, int> changed) where T : EngineObject
    {
        Caption(caption);
        var choice = ScreenKit.Choice(parent, caption, choices, new Vector2(0f, 1f), ControlBox, Next + new Vector2(CaptionBox.X, 0f));
        choice.onValueChanged.Add(target, changed);
        return Add(choice);
    }

    /// <summary>A slider with its value written at the end of the row; <paramref name="ifMin"/> names the bottom of the range.</summary>
    public Slider Slider<T>(string caption, float min, float max, string suffix, T target, Action<T, float> changed, string ifMin = "")
        where T : EngineObject
    {
        Caption(caption);
        var at = Next + new Vector2(CaptionBox.X + 8f, -21f);
        var slider = ScreenKit.Slider(parent, caption, new Vector2(0f, 1f), new Vector2(ControlBox.X - ValueWidth - 24f, 22f), at, min, max);
        slider.wholeNumbers = true;
        slider.onValueChanged.Add(target, changed);
        var value = ScreenKit.Text(slider.GameObject, "Value", "", ScreenTheme.BodySize, new Vector2(1f, 0.5f), new Vector2(ValueWidth, 50f),
            new Vector2(ValueWidth + 16f, 0f), alignment: 1f);
        var shown = value.GameObject.AddComponent<SliderValueToText>();
        (shown.decimalType, shown.suffix, shown.ifMin, shown.targetSlider, shown.minColor) = (DecimalType.NoDecimals, suffix, ifMin, slider, ScreenTheme.Dim);
        return Add(slider);
    }

    void Caption(string caption) =>
        ScreenKit.Text(parent, caption + " caption", caption, ScreenTheme.BodySize, new Vector2(0f, 1f), CaptionBox, Next, color: ScreenTheme.Dim);

    TControl Add<TControl>(TControl control) where TControl : Selectable
    {
        Items.Add(control);
        row++;
        return control;
    }

    /// <summary>
    /// The page's pad order: down each column in turn, wrapping, and across between the rows of the two
    /// columns; the back button closes the loop.
    /// </summary>
    public static void Chain(OptionRows left, OptionRows right, Selectable back)
    {
        var all = new List<Selectable>(left.Items);
        all.AddRange(right.Items);
        all.Add(back);
        OptionsScreen.Chain(all);
        for (var i = 0; i < left.Items.Count && right.Items.Count > 0; i++)
        {
            left.Items[i].right = right.Items[Math.Min(i, right.Items.Count - 1)];
            right.Items[Math.Min(i, right.Items.Count - 1)].left ??= left.Items[i];
        }
    }
}
