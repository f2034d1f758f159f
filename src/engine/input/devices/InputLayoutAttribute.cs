namespace Morvantic.Engine;

/// <summary>Names a device class's layout in binding paths when it should differ from the class name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InputLayoutAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
