namespace Morvantic;

/// <summary>The HUD image that shows the held weapon's icon in its variant colour.</summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class WeaponHUD : MonoSingleton<WeaponHUD>
{
    public Image? img;
    public Image? glowImg;
    public bool glowDisabled;

    protected override void Awake()
    {
        base.Awake();
        DisableGlow();
        // With nothing held there is no icon, and an image without one would show as a bare white box.
        if (GetComponent<Image>() is { texture: null } empty) empty.Enabled = false;
        if (Obj.FindFirst<WeaponIcon>() is { } icon) icon.UpdateIcon();
    }

    public void DisableGlow()
    {
        if (glowDisabled) return;
        glowDisabled = true;
        if (Transform.ChildCount == 0) return;
        var child = Transform.GetChild(0).GameObject;
        glowImg = child.GetComponent<Image>();
        if (glowImg.Exists()) glowImg.Enabled = false;
        Obj.Destroy(child);
        glowImg = null;
    }

    public void UpdateImage(Texture2D? icon, int variation)
    {
        if (!img.Exists()) img = GetComponent<Image>();
        DisableGlow();
        if (!img.Exists()) return;
        img.texture = icon;
        img.Enabled = icon is not null;
        img.color = ColorBlindSettings.VariationColor(variation);
    }
}
