namespace Morvantic.Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// Calls one of this behaviour's methods after some game seconds. Calls stack, never run inside this
    /// call, keep running while the behaviour is disabled or its object inactive, and die with it.
    /// </summary>
    protected void After(float seconds, Action method) => World.Require().Schedule(this, method, seconds, -1f, realTime: false);

    /// <summary>Like <see cref="After"/>, in real seconds that pass while the game is paused.</summary>
    protected void AfterRealtime(float seconds, Action method) => World.Require().Schedule(this, method, seconds, -1f, realTime: true);

    /// <summary>Calls a method after <paramref name="first"/> seconds and then every <paramref name="interval"/>.</summary>
    protected void Repeat(float first, float interval, Action method) =>
        World.Require().Schedule(this, method, first, MathF.Max(interval, 0.0001f), realTime: false);

    /// <summary>Cancels the pending calls of one method.</summary>
    protected void CancelCalls(Action method) => World.Current?.CancelCalls(this, method);

    /// <summary>Cancels every pending call of this behaviour.</summary>
    protected void CancelCalls() => World.Current?.CancelCalls(this, null);

    protected bool IsCalling(Action method) => World.Current?.IsCalling(this, method) ?? false;

    protected bool IsCalling() => World.Current?.IsCalling(this, null) ?? false;

    /// <summary>Starts a routine, which runs to its first wait before this returns.</summary>
    public Routine StartRoutine(IEnumerator<Wait?> routine) => World.Require().StartRoutine(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Current?.StopRoutines(this);
}
