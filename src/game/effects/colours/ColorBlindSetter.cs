/*
 * Carries one colour between the preferences, three sliders and the shared ColorBlindSettings
 * table. ColorBlindActivator calls Prepare first, which records the reset colour, loads the saved
 * channels and pushes the result into the table if it differs. After that the Change methods feed
 * UpdateColor, which stores changed channels, repaints the swatch and pushes the colour on.
 * variationColor wins when enemyColor is set too, and a row with neither flag edits a HUD colour.
 */
namespace Morvantic;

/// <summary>One row of the colour page: three sliders and a swatch that edit one colour and keep it in the preferences.</summary>
public sealed class ColorBlindSetter : Behaviour
{
    const string EnemyPrefix = "enemyColor.";
    const string HudPrefix = "hudColor.";
    const string Unknown = "???";

    public Label? nameText;
    public string originalName = "";

    /// <summary>The colour's key word in the preferences.</summary>
    public new string name = "";
    public bool enemyColor;
    public bool variationColor;
    public HudColorType hct;
    public EnemyType ect;
    public int variationNumber;
    public Color originalColor;
    public Color newColor;
    public Image? colorExample;
    public float redAmount, greenAmount, blueAmount;
    public Slider? redSlider, greenSlider, blueSlider;

    /// <summary>
    /// Variant rows share the HUD prefix, so their names must differ from those of HUD rows: the
    /// name "x" gives hudColor.x.r for both.
    /// </summary>
    string Prefix => enemyColor && !variationColor ? EnemyPrefix : HudPrefix;

    static ColorBlindSettings? Table => ColorBlindSettings.Instance;

    public void Prepare()
    {
        if (Table is not { } table) return;
        originalColor = variationColor ? ColorBlindSettings.VariationColor(variationNumber) : enemyColor ? table.GetEnemyColor(ect) : table.GetHudColor(hct);
        var prefs = PrefsManager.Instance;
        redAmount = prefs?.GetFloat(Prefix + name + ".r", originalColor.r) ?? originalColor.r;
        greenAmount = prefs?.GetFloat(Prefix + name + ".g", originalColor.g) ?? originalColor.g;
        blueAmount = prefs?.GetFloat(Prefix + name + ".b", originalColor.b) ?? originalColor.b;
        newColor = new Color(redAmount, greenAmount, blueAmount, originalColor.a);
        Paint();
        // A push makes the table search the scene for things to repaint, so an unchanged colour is
        // not pushed.
        if (newColor != originalColor) Push(table);
        SetSliders();
        if (Transform.ChildCount > 0 && Transform.GetChild(0).GetComponent<Label>() is { } label)
        {
            nameText = label;
            originalName = label.text;
            ShowName();
        }
    }

    protected override void OnEnable()
    {
        if (nameText.Exists()) ShowName();
    }

    // An enemy the player has not met yet keeps its name to itself.
    void ShowName()
    {
        if (!enemyColor || variationColor) return;
        var met = BestiaryData.Instance is { } bestiary && bestiary.GetEnemy(ect) > 0;
        nameText!.text = met ? originalName : Unknown;
    }

    public void ChangeRed(float amount)
    {
        redAmount = amount;
        UpdateColor();
    }

    public void ChangeGreen(float amount)
    {
        greenAmount = amount;
        UpdateColor();
    }

    public void ChangeBlue(float amount)
    {
        blueAmount = amount;
        UpdateColor();
    }

    public void UpdateColor()
    {
        // Until Prepare has succeeded newColor is all zero, alpha included, so an early slider
        // event cannot write over saved preferences.
        if (newColor.a == 0f || Table is not { } table) return;
        // The single | runs all three Store calls; with || a change in red would leave green and
        // blue unsaved.
        var changed = Store(ref newColor.r, redAmount, ".r") | Store(ref newColor.g, greenAmount, ".g") | Store(ref newColor.b, blueAmount, ".b");
        Paint();
        if (changed) Push(table);
    }

    bool Store(ref float channel, float amount, string suffix)
    {
        if (channel == amount) return false;
        channel = amount;
        PrefsManager.Instance?.SetFloat(Prefix + name + suffix, amount);
        return true;
    }

    public void ResetToDefault()
    {
        (redAmount, greenAmount, blueAmount) = (originalColor.r, originalColor.g, originalColor.b);
        // The sliders move without notifying, so the one UpdateColor call below does the storing.
        // Defaults are written to the preferences as values, not removed from them.
        SetSliders();
        UpdateColor();
    }

    void Push(ColorBlindSettings table)
    {
        if (variationColor)
        {
            // An index outside the palette is dropped, in step with VariationColor, which gives
            // white for it.
            if (variationNumber >= 0 && variationNumber < table.variationColors.Length) table.variationColors[variationNumber] = newColor;
            table.UpdateWeaponColors();
        }
        else if (enemyColor)
        {
            table.SetEnemyColor(ect, newColor);
        }
        else
        {
            table.SetHudColor(hct, newColor);
        }
    }

    void Paint()
    {
        if (colorExample.Exists()) colorExample.color = newColor;
    }

    void SetSliders()
    {
        redSlider?.SetValueWithoutNotify(redAmount);
        greenSlider?.SetValueWithoutNotify(greenAmount);
        blueSlider?.SetValueWithoutNotify(blueAmount);
    }
}
