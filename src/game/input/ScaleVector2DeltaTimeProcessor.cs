namespace Morvantic;

/// <summary>Turns a stick's deflection into a rate per second: the value times the frame's scaled time.</summary>
public sealed class ScaleVector2DeltaTimeProcessor : InputProcessor<Vector2>
{
    static ScaleVector2DeltaTimeProcessor() => Initialize();

    /// <summary>Makes "scaleVector2DeltaTime" usable in bindings; registering again is harmless.</summary>
    public static void Initialize() => InputSystem.RegisterProcessor<ScaleVector2DeltaTimeProcessor>();

    public override Vector2 Process(Vector2 value, InputControl? control) => value * Time.DeltaTime;
}
