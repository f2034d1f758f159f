namespace Morvantic.Engine;

/// <summary>
/// What a routine waits for. Yield one from an <c>IEnumerator&lt;Wait?&gt;</c>; <c>null</c> waits one frame.
/// </summary>
public abstract class Wait
{
    internal enum Phase { Frame, Step, EndOfFrame }

    internal virtual Phase ResumePhase => Phase.Frame;

    /// <summary>Whether the routine may go on, checked in its phase.</summary>
    internal abstract bool Ready(World world, double startScaled, double startReal);

    public static readonly Wait Frame = new FrameWait();
    public static readonly Wait Step = new StepWait();
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Game seconds, which stand while time is scaled to zero.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, real: false);

    /// <summary>Real seconds, which pass while the game is paused.</summary>
    public static Wait Realtime(float seconds) => new SecondsWait(seconds, real: true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    /// <summary>Waits for another routine to finish.</summary>
    public static Wait For(Routine routine) => new ConditionWait(() => !routine.Running, expected: true);

    /// <summary>Waits for a task, whose continuation then runs on the main thread.</summary>
    public static Wait For(Task task) => new ConditionWait(() => task.IsCompleted, expected: true);

    sealed class FrameWait : Wait
    {
        internal override bool Ready(World world, double startScaled, double startReal) => true;
    }

    sealed class StepWait : Wait
    {
        internal override Phase ResumePhase => Phase.Step;
        internal override bool Ready(World world, double startScaled, double startReal) => true;
    }

    sealed class EndOfFrameWait : Wait
    {
        internal override Phase ResumePhase => Phase.EndOfFrame;
        internal override bool Ready(World world, double startScaled, double startReal) => true;
    }

    sealed class SecondsWait(float seconds, bool real) : Wait
    {
        internal override bool Ready(World world, double startScaled, double startReal) =>
            (real ? world.Clock.RealNow - startReal : world.Clock.PreciseNow - startScaled) >= seconds - Clock.DueTolerance;
    }

    sealed class ConditionWait(Func<bool> condition, bool expected) : Wait
    {
        internal override bool Ready(World world, double startScaled, double startReal) => condition() == expected;
    }
}
