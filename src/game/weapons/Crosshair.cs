/*
 * Applies three stored preferences to the crosshair images: which parts show, their colour and
 * material, and the ring sprite. Start finds the main image, registers the object with
 * StatsManager and calls CheckCrossHair, which does the reading. Nothing here polls, so a changed
 * preference shows only when CheckCrossHair runs again.
 */
namespace Morvantic;

/// <summary>The crosshair, drawn as the "crossHair", "crossHairColor" and "crossHairHud" preferences say.</summary>
public sealed class Crosshair : Behaviour
{
    const int Hidden = 0, MainOnly = 1, WithAlternates = 2;
    const int InvertedWhite = 0;

    /// <summary>
    /// Indexed by the stored colour number. Entries 0 and 1 are both white; they differ in that 0
    /// also gets the inverting material.
    /// </summary>
    static readonly Color[] Colours =
    [
        Color.White, Color.White, new(0.5f, 0.5f, 0.5f), Color.Black, Color.Red, Color.Green, Color.Blue,
        new(0f, 1f, 1f), new(1f, 235f / 255f, 4f / 255f), new(1f, 0f, 1f),
    ];

    public int crossHairType;
    public Image? mainch;
    public Image?[] altchs = [];
    public Image?[] chuds = [];
    public Texture2D?[] circles = [];
    public Material? invertMaterial;

    protected override void Start()
    {
        if (!mainch.Exists()) mainch = GetComponent<Image>();
        if (MonoSingleton<StatsManager>.Instance is { } stats) stats.crosshair = GameObject;
        CheckCrossHair();
    }

    public void CheckCrossHair()
    {
        var prefs = PrefsManager.Required;
        crossHairType = prefs.GetInt(ConfigProperties.CrossHair);
        // A stored value outside these three leaves each image's enabled state as it was.
        if (crossHairType is Hidden or MainOnly or WithAlternates)
        {
            SetEnabled(mainch, crossHairType != Hidden);
            foreach (var alt in altchs) SetEnabled(alt, crossHairType == WithAlternates);
        }
        var colour = prefs.GetInt(ConfigProperties.CrossHairColor);
        // Only the first colour draws through the inverting material, which shows on any background.
        var material = colour == InvertedWhite ? invertMaterial : null;
        // A colour number outside the table falls back to plain white.
        var c = colour >= 0 && colour < Colours.Length ? Colours[colour] : Color.White;
        Paint(mainch, c, material);
        foreach (var alt in altchs) Paint(alt, c, material);
        ShowRings(prefs.GetInt(ConfigProperties.CrossHairHud));
    }

    void ShowRings(int hud)
    {
        // A stored ring beyond the sprites there are falls back to hiding the rings rather than failing.
        var show = hud > 0 && hud <= circles.Length;
        foreach (var ring in chuds)
        {
            if (!ring.Exists()) continue;
            ring.Enabled = show;
            // The preference counts from 1 because 0 means no ring: with three sprites, 1 to 3
            // pick circles[0] to circles[2], and 4 hides the rings.
            if (show) ring.texture = circles[hud - 1];
        }
    }

    static void Paint(Image? image, Color colour, Material? material)
    {
        if (!image.Exists()) return;
        image.color = colour;
        image.material = material;
    }

    static void SetEnabled(Image? image, bool value)
    {
        if (image.Exists()) image.Enabled = value;
    }
}
