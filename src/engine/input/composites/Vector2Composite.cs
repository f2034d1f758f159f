/*
 * Subtracts opposing parts to form a vector, from raw values or from pressed states depending on
 * the mode.
 */
namespace Morvantic.Engine;

/// <summary>"2DVector" (also "Dpad"): up, down, left and right parts into a direction, such as WASD.</summary>
public sealed class Vector2Composite : InputBindingComposite
{
    /// <summary>
    /// ReadValue addresses the parts by these positions, so reordering the names would swap
    /// directions.
    /// </summary>
    static readonly string[] parts = ["up", "down", "left", "right"];

    public Vector2Mode mode;

    public override IReadOnlyList<string> PartNames => parts;
    public override int Dimensions => 2;

    public override Vector2 ReadValue(in CompositeParts p)
    {
        if (mode == Vector2Mode.Analog)
            return new Vector2(p.ReadValue(3) - p.ReadValue(2), p.ReadValue(0) - p.ReadValue(1));
        var value = new Vector2(Digit(p, 3) - Digit(p, 2), Digit(p, 0) - Digit(p, 1));
        // Only diagonals are scaled: (1, 1) becomes about (0.71, 0.71). Testing both axes also
        // keeps a zero vector out of the division.
        return mode == Vector2Mode.DigitalNormalized && value.X != 0f && value.Y != 0f ? value / value.Length() : value;
    }

    static float Digit(in CompositeParts p, int part) => p.IsPressed(part) ? 1f : 0f;
}
