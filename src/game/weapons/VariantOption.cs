namespace Morvantic;

/// <summary>How a level's forced loadout treats one weapon or arm variant.</summary>
public enum VariantOption
{
    IfEquipped = 0,
    ForceOn = 1,
    ForceOff = 2,
}
