namespace Morvantic.Engine;

/// <summary>An axis reads zero below min and ±1 above max, rescaled between; 0 takes the system's default.</summary>
public sealed class AxisDeadzoneProcessor : InputProcessor<float>
{
    public float min, max;

    public override float Process(float value, InputControl? control)
    {
        var low = min > 0f ? min : InputSystem.settings.defaultDeadzoneMin;
        var high = max > 0f ? max : InputSystem.settings.defaultDeadzoneMax;
        var magnitude = MathF.Abs(value);
        if (magnitude < low) return 0f;
        if (magnitude > high) return MathF.Sign(value);
        return MathF.Sign(value) * (magnitude - low) / (high - low);
    }
}
