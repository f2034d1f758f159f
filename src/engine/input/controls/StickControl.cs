/*
 * Stores raw x and y through its base class and applies the dead zone at each read. The direction
 * buttons compute their values from that processed vector, so they ignore direct writes.
 */
namespace Morvantic.Engine;

/// <summary>A thumb stick: a vector with a radial dead zone, plus its four directions as buttons.</summary>
public sealed class StickControl : Vector2Control
{
    public readonly ButtonControl up, down, left, right;

    public StickControl(string name, string? displayName = null) : base(name, displayName: displayName)
    {
        // Each button keeps one half of an axis: a processed Y of -0.6 reads 0 on up and 0.6 on
        // down.
        up = AddChild(new ButtonControl("up", () => MathF.Max(ReadValue().Y, 0f), "Up"));
        down = AddChild(new ButtonControl("down", () => MathF.Max(-ReadValue().Y, 0f), "Down"));
        left = AddChild(new ButtonControl("left", () => MathF.Max(-ReadValue().X, 0f), "Left"));
        right = AddChild(new ButtonControl("right", () => MathF.Max(ReadValue().X, 0f), "Right"));
    }

    public override Vector2 ReadValue()
    {
        var settings = InputSystem.settings;
        return StickDeadzoneProcessor.Apply(ReadRaw(), settings.defaultDeadzoneMin, settings.defaultDeadzoneMax);
    }
}
