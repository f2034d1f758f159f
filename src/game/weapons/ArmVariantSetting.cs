namespace Morvantic;

/// <summary>The forced options of the three arms.</summary>
public sealed class ArmVariantSetting
{
    public VariantOption blueVariant;
    public VariantOption redVariant;
    public VariantOption greenVariant;
}
