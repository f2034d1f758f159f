namespace Morvantic.Engine;

/// <summary>A call of a behaviour's method after a delay, once or repeating.</summary>
sealed class DelayedCall(Behaviour owner, Action method, float due, float interval, bool realTime)
{
    public readonly Behaviour owner = owner;
    public readonly Action method = method;
    public float due = due;
    public readonly float interval = interval;
    public readonly bool realTime = realTime;
    public bool cancelled;
}
