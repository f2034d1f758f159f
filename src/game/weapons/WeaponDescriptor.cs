namespace Morvantic;

/// <summary>What every copy of one weapon variant shares: its name, icons and colour.</summary>
public sealed class WeaponDescriptor
{
    public string weaponName = "";
    public Texture2D? icon;

    /// <summary>The outline the weapon wheel draws.</summary>
    public Texture2D? glowIcon;

    public WeaponVariant variationColor;
}
