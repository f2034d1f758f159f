/*
 * Flips the sign of a float, so 0.4 becomes -0.4.
 */
namespace Morvantic.Engine;

public sealed class InvertProcessor : InputProcessor<float>
{
    public override float Process(float value, InputControl? control) => -value;
}
