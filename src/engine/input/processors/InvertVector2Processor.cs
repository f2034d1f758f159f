namespace Morvantic.Engine;

/// <summary>"invertVector2(invertX=false)" flips only Y, as an inverted look setting wants.</summary>
public sealed class InvertVector2Processor : InputProcessor<Vector2>
{
    public bool invertX = true, invertY = true;

    public override Vector2 Process(Vector2 value, InputControl? control) =>
        new(invertX ? -value.X : value.X, invertY ? -value.Y : value.Y);
}
