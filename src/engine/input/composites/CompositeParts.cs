namespace Morvantic.Engine;

/// <summary>The current values of a composite's parts, by the index of the part's name in its list.</summary>
public readonly struct CompositeParts
{
    readonly Vector2[] values;
    readonly float[] magnitudes;

    internal CompositeParts(Vector2[] values, float[] magnitudes)
    {
        this.values = values;
        this.magnitudes = magnitudes;
    }

    /// <summary>The part's float value; with several bindings for one part, the most actuated wins.</summary>
    public float ReadValue(int part) => values[part].X;

    public Vector2 ReadVector(int part) => values[part];

    public float Magnitude(int part) => magnitudes[part];

    public bool IsPressed(int part) => magnitudes[part] >= InputSystem.settings.defaultPressPoint;
}
