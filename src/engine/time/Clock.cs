namespace Morvantic.Engine;

/// <summary>The world's clocks: scaled game time, unscaled time, real time, and the physics step.</summary>
public sealed class Clock
{
    /// <summary>At most this much game time passes in one frame, so that a stall does not flood physics.</summary>
    public float maximumDeltaTime = 0.1f;

    float timeScale = 1f;
    float fixedDeltaTime = WorldConstants.PhysicsStep;

    public int FrameCount { get; internal set; }
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float Now => (float)PreciseNow;

    /// <summary>
    /// Game time summed in double precision. A float sum of frame times falls short of a whole number of frames
    /// within minutes, and a wait that ends on a frame would then run a frame late.
    /// </summary>
    internal double PreciseNow { get; set; }

    /// <summary>How much earlier than its due time a wait may end: less than any frame, more than rounding.</summary>
    internal const double DueTolerance = 1e-5;
    public float UnscaledNow { get; internal set; }
    public double RealNow { get; internal set; }
    public float FixedNow { get; internal set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>How far the frame lies between the last physics step and the next, 0 to 1, for drawing moving bodies.</summary>
    public float StepFraction { get; internal set; }

    internal float frameDelta;
    internal float stepAccumulator;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!Guard.Finite(value, "a time scale")) return;
            timeScale = MathF.Max(0f, value);
        }
    }

    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (!Guard.Finite(value, "a physics step")) return;
            fixedDeltaTime = Math.Clamp(value, 0.0001f, 0.1f);
        }
    }
}
