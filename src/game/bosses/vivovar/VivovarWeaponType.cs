namespace Morvantic;

/// <summary>The weapons the angel summons into its hands, one template each.</summary>
public enum VivovarWeaponType
{
    Sword = 0,
    Zweihander = 1,
    Axe = 2,
    Spear = 3,
    Glaive = 4,
}
