namespace Morvantic;

/// <summary>Puts its variant's icon on the HUD and tints the variant-coloured parts of the weapon, each time the weapon is drawn.</summary>
public sealed class WeaponIcon : Behaviour
{
    static MaterialPropertyBlock Block => blockSlot.Value;
    static readonly PerWorld<MaterialPropertyBlock> blockSlot = new(() => new());

    public WeaponDescriptor? weaponDescriptor;
    public Renderer?[] variationColoredRenderers = [];
    public Image?[] variationColoredImages = [];
    public int lastVariationColor = -1;

    /// <summary>The variant colour, or −1 without a descriptor.</summary>
    public int variationColor => weaponDescriptor is { } d ? (int)d.variationColor : -1;

    protected override void OnEnable() => UpdateMaterials();

    /// <summary>Forces a re-tint and a HUD update, as when the colour-blind colours change.</summary>
    public void UpdateMaterials()
    {
        lastVariationColor = -1;
        UpdateIcon();
        ApplyVariationColor();
    }

    public void UpdateIcon()
    {
        if (MonoSingleton<WeaponHUD>.Instance is { } hud && weaponDescriptor is { } d) hud.UpdateImage(d.icon, variationColor);
    }

    public void ApplyVariationColor()
    {
        var v = variationColor;
        if (v < 0 || v == lastVariationColor) return;
        lastVariationColor = v;
        var c = ColorBlindSettings.VariationColor(v);
        foreach (var r in variationColoredRenderers)
        {
            if (!r.Exists()) continue;
            r.GetPropertyBlock(Block);
            // A glowing part takes the colour as its glow, any other part as its colour.
            if (r.SharedMaterial is { } m && m.emission != Color.Black) Block.emission = c;
            else Block.color = c;
            r.SetPropertyBlock(Block);
        }
        foreach (var image in variationColoredImages)
            if (image.Exists()) image.color = c.WithAlpha(image.color.a);
    }
}
