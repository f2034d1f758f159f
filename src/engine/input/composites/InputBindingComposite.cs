namespace Morvantic.Engine;

/// <summary>
/// Builds one value from several part bindings, such as four keys into a direction. Part bindings name
/// their part (case does not matter); public fields are the composite's parameters.
/// </summary>
public abstract class InputBindingComposite
{
    public abstract IReadOnlyList<string> PartNames { get; }

    /// <summary>1 for a float, 2 for a vector.</summary>
    public abstract int Dimensions { get; }

    public abstract Vector2 ReadValue(in CompositeParts parts);

    public virtual float EvaluateMagnitude(in CompositeParts parts, Vector2 value) =>
        Dimensions == 1 ? MathF.Abs(value.X) : value.Length();
}
