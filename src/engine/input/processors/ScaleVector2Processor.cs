/*
 * Scales each axis by its own factor; the defaults change nothing.
 */
namespace Morvantic.Engine;

public sealed class ScaleVector2Processor : InputProcessor<Vector2>
{
    public float x = 1f, y = 1f;

    public override Vector2 Process(Vector2 value, InputControl? control) => new(value.X * x, value.Y * y);
}
