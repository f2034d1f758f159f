namespace Morvantic.Engine;

/// <summary>
/// A curve that drives a number on a bone's object: a blend-shape weight through
/// <see cref="IAnimatedProperties"/>, or a public float, int or bool member named "Component.member".
/// </summary>
public sealed class PropertyCurve
{
    public readonly string path;
    public readonly string property;
    public readonly FloatCurve curve;

    internal PropertyCurve(string path, string property, FloatCurve curve)
    {
        this.path = path;
        this.property = property;
        this.curve = curve;
    }
}
