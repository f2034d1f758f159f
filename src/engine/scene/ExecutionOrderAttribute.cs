namespace Morvantic.Engine;

/// <summary>Callbacks of classes with a lower order run first; ordinary components have 0.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

/// <summary>A private field that a clone copies as it is now, instead of starting fresh.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CloneKeepAttribute : Attribute;

/// <summary>A public field that a clone does not copy; the clone starts with its initial value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CloneFreshAttribute : Attribute;

/// <summary>A reference that a scene or template must set; the wiring check reports one left empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute;
