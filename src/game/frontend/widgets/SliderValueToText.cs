namespace Morvantic;

/// <summary>
/// Writes the value of the slider it sits under into its text, with a suffix, or a word of its own at
/// either end of the range ("OFF", "MAX"), in that end's colour when one is set.
/// </summary>
public sealed class SliderValueToText : Behaviour
{
    public DecimalType decimalType;
    public string? decString;
    public Slider? targetSlider;
    public Label? targetText;
    public string suffix = "";
    public string ifMax = "";
    public string ifMin = "";
    public Color minColor;
    public Color maxColor;
    public Color origColor;

    /// <summary>Transparent black: no colour of its own at that end.</summary>
    public readonly Color nullColor = new(0f, 0f, 0f, 0f);

    float lastSliderValue;
    bool hasLastSliderValue;

    protected override void Start()
    {
        decString = decimalType switch
        {
            DecimalType.Three => "F3",
            DecimalType.Two => "F2",
            DecimalType.One => "F1",
            DecimalType.NoDecimals => "F0",
            _ => null,
        };
        targetSlider ??= GetComponentInParent<Slider>();
        targetText ??= GetComponent<Label>();
        if (targetText.Exists()) origColor = targetText.color;
    }

    protected override void Update()
    {
        if (!targetSlider.Exists() || !targetText.Exists()) return;
        var value = targetSlider.Value;
        if (hasLastSliderValue && value == lastSliderValue) return;
        (lastSliderValue, hasLastSliderValue) = (value, true);
        var atMax = value == targetSlider.maxValue;
        var atMin = value == targetSlider.minValue;
        targetText.text = atMax && ifMax.Length > 0 ? ifMax
            : atMin && ifMin.Length > 0 ? ifMin
            : (decString is null ? value.ToString(System.Globalization.CultureInfo.InvariantCulture) : value.ToString(decString, System.Globalization.CultureInfo.InvariantCulture)) + suffix;
        targetText.color = atMax && maxColor != nullColor ? maxColor : atMin && minColor != nullColor ? minColor : origColor;
    }
}
