namespace Morvantic.Engine;

/// <summary>The running world's clock. Inside a physics step, <see cref="DeltaTime"/> is the step.</summary>
public static class Time
{
    static Clock Clock => World.Require().Clock;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the world started.</summary>
    public static float Now => Clock.Now;
    public static float UnscaledNow => Clock.UnscaledNow;

    /// <summary>Real seconds since the world started, passing even while the game is paused.</summary>
    public static double RealNow => Clock.RealNow;
    public static float FixedNow => Clock.FixedNow;
    public static int FrameCount => Clock.FrameCount;
    public static bool InFixedStep => Clock.InFixedStep;
    public static float StepFraction => Clock.StepFraction;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    public static float MaximumDeltaTime
    {
        get => Clock.maximumDeltaTime;
        set => Clock.maximumDeltaTime = value;
    }
}
