namespace Morvantic.Engine;

/// <summary>A radial dead zone: below min a stick reads zero, above max full length, rescaled between.</summary>
public sealed class StickDeadzoneProcessor : InputProcessor<Vector2>
{
    public float min, max;

    public override Vector2 Process(Vector2 value, InputControl? control) => Apply(value,
        min > 0f ? min : InputSystem.settings.defaultDeadzoneMin, max > 0f ? max : InputSystem.settings.defaultDeadzoneMax);

    public static Vector2 Apply(Vector2 value, float min, float max)
    {
        var length = value.Length();
        if (length < min || length == 0f) return Vector2.Zero;
        var scaled = length > max ? 1f : (length - min) / (max - min);
        return value / length * scaled;
    }
}
