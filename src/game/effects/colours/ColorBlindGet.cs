/*
 * Looks up its target once, then asks ColorBlindSettings for the colour on start, on each enable
 * and whenever UpdateHudColors calls UpdateColor.
 */
namespace Morvantic;

/// <summary>Paints its own image, or else its text, in a configured HUD or variant colour.</summary>
public sealed class ColorBlindGet : Behaviour
{
    public HudColorType hct;
    public Image? img;
    public Label? txt;
    public bool gotTarget;
    public bool variationColor;
    public int variationNumber;

    protected override void Start() => UpdateColor();

    protected override void OnEnable() => UpdateColor();

    public void UpdateColor()
    {
        if (!gotTarget)
        {
            img = GetComponent<Image>();
            txt = GetComponent<Label>();
            gotTarget = true;
        }
        // With no settings table the target keeps its colour; gotTarget stays set, so a later call
        // can paint without another lookup.
        if (ColorBlindSettings.Instance is not { } colors) return;
        var color = variationColor ? ColorBlindSettings.VariationColor(variationNumber) : colors.GetHudColor(hct);
        if (img.Exists()) img.color = color;
        else if (txt.Exists()) txt.color = color;
    }
}
