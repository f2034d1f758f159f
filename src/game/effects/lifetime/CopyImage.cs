/*
 * Each frame the component finds its own image and, when no source is set, asks the weapon HUD for
 * one, then copies texture and colour only when they differ from what it copied last.
 */
namespace Morvantic;

/// <summary>Mirrors another UI image's picture (and colour), or the held weapon's icon or its shadow.</summary>
public sealed class CopyImage : Behaviour
{
    public Image? img;
    public Image? imgToCopy;
    public CopyType copyType;
    public bool copyColor;

    Texture? lastSprite;
    bool hasLastSprite;
    Color lastColor;
    bool hasLastColor;

    protected override void Update()
    {
        if (!img.Exists()) img = GetComponent<Image>();
        // A source once found is kept while it exists, so changing copyType later has no effect;
        // until then the search repeats.
        if (!imgToCopy.Exists() && copyType != CopyType.None && WeaponHUD.Instance is { } hud && hud.Exists()) imgToCopy = FromHud(hud);
        if (!imgToCopy.Exists() || !img.Exists()) return;
        // The flag lets the first copy through even when the source has no texture, which would
        // equal the initial lastSprite.
        if (!hasLastSprite || imgToCopy.texture != lastSprite)
        {
            (lastSprite, hasLastSprite) = (imgToCopy.texture, true);
            img.texture = lastSprite;
        }
        if (copyColor && (!hasLastColor || imgToCopy.color != lastColor))
        {
            (lastColor, hasLastColor) = (imgToCopy.color, true);
            img.color = lastColor;
        }
    }

    Image? FromHud(WeaponHUD hud) => copyType switch
    {
        CopyType.WeaponShadow => hud.Transform.ChildCount > 0 ? hud.Transform.GetChild(0).GetComponent<Image>() : null,
        CopyType.WeaponIcon => hud.GetComponent<Image>(),
        _ => null,
    };
}
