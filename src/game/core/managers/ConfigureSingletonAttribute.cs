namespace Morvantic;

/// <summary>The creation rules of one manager class; a class without it has <see cref="SingletonFlags.None"/>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ConfigureSingletonAttribute(SingletonFlags flags) : Attribute
{
    public SingletonFlags Flags { get; } = flags;
}
