namespace Morvantic;

/// <summary>Marks a field whose elements may be of any subclass of <see cref="baseType"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PolymorphicFieldAttribute(Type baseType) : Attribute
{
    public readonly Type baseType = baseType;
}
