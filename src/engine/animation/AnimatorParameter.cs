namespace Morvantic.Engine;

/// <summary>A named value of a controller that code sets and transitions test.</summary>
public sealed class AnimatorParameter
{
    public readonly string name;
    public readonly int hash;
    public readonly AnimatorParameterType type;

    /// <summary>The value a fresh animator starts with; bools and triggers read it as 0 or 1.</summary>
    public readonly float defaultValue;

    /// <summary>The slot of this parameter among its controller's values of the same kind.</summary>
    internal readonly int index;

    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultValue, int index)
    {
        this.name = name;
        hash = Animator.StringToHash(name);
        this.type = type;
        this.defaultValue = defaultValue;
        this.index = index;
    }

    internal bool IsBoolean => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;

    public override string ToString() => $"{type} \"{name}\"";
}
