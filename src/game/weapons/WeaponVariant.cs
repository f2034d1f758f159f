namespace Morvantic;

/// <summary>The colour of a weapon variant, an index into the colour-blind settings' variant colours.</summary>
public enum WeaponVariant
{
    BlueVariant = 0,
    GreenVariant = 1,
    RedVariant = 2,
    GoldVariant = 3,
}
