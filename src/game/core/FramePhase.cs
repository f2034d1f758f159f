namespace Morvantic;

/// <summary>
/// The every-second-frame rule of components that thin out their work: such a component acts on frames
/// whose number plus its phase (the low bit of its instance id) is even, and then covers two frames' time.
/// </summary>
public readonly struct FramePhase(GameObject owner)
{
    readonly int phase = owner.InstanceId & 1;

    /// <summary>This is one of the frames on which the component acts.</summary>
    public bool Due => ((Time.FrameCount + phase) & 1) == 0;

    /// <summary>The scaled time that one acting frame covers.</summary>
    public static float Delta => Time.DeltaTime * 2f;
}
