/*
 * Adds two part magnitudes, each scaled by its own limit, into one float carried in X.
 */
namespace Morvantic.Engine;

/// <summary>"1DAxis" (also "Axis"): negative and positive parts into −1..+1; both held cancel out.</summary>
public sealed class AxisComposite : InputBindingComposite
{
    static readonly string[] parts = ["negative", "positive"];

    public float minValue = -1f, maxValue = 1f;

    public override IReadOnlyList<string> PartNames => parts;
    public override int Dimensions => 1;

    public override Vector2 ReadValue(in CompositeParts p)
    {
        var negative = p.Magnitude(0);
        var positive = p.Magnitude(1);
        // The sign comes from minValue: negative 1 and positive 0.25 give -0.75. Both held cancel
        // only while the limits are opposite.
        var value = positive * maxValue + negative * minValue;
        return new Vector2(value, 0f);
    }
}
