namespace Morvantic;

/// <summary>The forced options of the three variants of one weapon type.</summary>
public sealed class VariantSetting
{
    public VariantOption blueVariant;
    public VariantOption greenVariant;
    public VariantOption redVariant;
}
