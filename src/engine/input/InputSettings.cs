namespace Morvantic.Engine;

/// <summary>Thresholds and default timings shared by every control and interaction.</summary>
public sealed class InputSettings
{
    /// <summary>How far a button or trigger must go to count as pressed.</summary>
    public float defaultPressPoint = 0.5f;

    /// <summary>A pressed button is released below this fraction of its press point.</summary>
    public float buttonReleaseThreshold = 0.75f;

    public float defaultHoldTime = 0.4f;
    public float defaultTapTime = 0.2f;
    public float multiTapDelayTime = 0.75f;

    /// <summary>A stick reads zero inside the minimum and full outside the maximum.</summary>
    public float defaultDeadzoneMin = 0.125f;
    public float defaultDeadzoneMax = 0.925f;
}
