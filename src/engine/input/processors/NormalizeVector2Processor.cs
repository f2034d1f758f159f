namespace Morvantic.Engine;

/// <summary>Gives a vector length 1, and zero stays zero.</summary>
public sealed class NormalizeVector2Processor : InputProcessor<Vector2>
{
    public override Vector2 Process(Vector2 value, InputControl? control)
    {
        var length = value.Length();
        return length > 0f ? value / length : Vector2.Zero;
    }
}
