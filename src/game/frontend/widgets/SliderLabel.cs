/*
 * Update polls the slider each frame, scales its value and cuts it to the shown precision before
 * comparing, so the text is rewritten only when the visible number changes.
 */
namespace Morvantic;

/// <summary>Shows a slider's value, scaled, as a whole number or with one decimal, always cut downward.</summary>
public sealed class SliderLabel : Behaviour
{
    public bool floor = true;
    public float multiplier = 1f;
    public Slider? slider;
    public string postfix = "";
    public Label? text;

    /// <summary>
    /// Each mode has its own last value; the shared flag forces the first write, even of 0, which
    /// the fields already hold.
    /// </summary>
    int lastIntValue;
    float lastFloatValue;
    bool hasLastValue;

    protected override void Awake() => text ??= GetComponent<Label>();

    protected override void Update()
    {
        if (!slider.Exists() || !text.Exists()) return;
        var scaled = slider.Value * multiplier;
        if (floor)
        {
            var whole = (int)MathF.Floor(scaled);
            if (hasLastValue && whole == lastIntValue) return;
            (lastIntValue, hasLastValue) = (whole, true);
            text.text = whole.ToString(System.Globalization.CultureInfo.InvariantCulture) + postfix;
            return;
        }
        // The cut goes toward negative infinity: 0.58 becomes 0.5, but -0.25 becomes -0.3.
        var tenths = MathF.Floor(scaled * 10f) / 10f;
        if (hasLastValue && tenths == lastFloatValue) return;
        (lastFloatValue, hasLastValue) = (tenths, true);
        text.text = tenths.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + postfix;
    }
}
