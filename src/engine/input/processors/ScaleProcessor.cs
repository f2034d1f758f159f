/*
 * Multiplies a float by factor, without limiting the result's range.
 */
namespace Morvantic.Engine;

public sealed class ScaleProcessor : InputProcessor<float>
{
    public float factor = 1f;

    public override float Process(float value, InputControl? control) => value * factor;
}
