/*
 * Limits a float to min..max; Math.Clamp throws if min exceeds max.
 */
namespace Morvantic.Engine;

public sealed class ClampProcessor : InputProcessor<float>
{
    public float min, max = 1f;

    public override float Process(float value, InputControl? control) => Math.Clamp(value, min, max);
}
