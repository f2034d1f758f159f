namespace Morvantic.Engine;

/// <summary>
/// A call of a behaviour's method after a delay, once or repeating. The world keeps the ones that have run
/// their course and fills them in again for the next calls, so that a behaviour that calls itself again
/// every moment makes no garbage for it.
/// </summary>
sealed class DelayedCall
{
    public Behaviour owner = null!;
    public Action method = null!;
    public double due;
    public float interval;
    public bool realTime;
    public bool cancelled;

    public DelayedCall Set(Behaviour owner, Action method, double due, float interval, bool realTime)
    {
        (this.owner, this.method, this.due, this.interval, this.realTime, cancelled) = (owner, method, due, interval, realTime, false);
        return this;
    }

    /// <summary>Lets go of the owner and the method, so that a spare call keeps neither alive.</summary>
    public void Clear() => (owner, method) = (null!, null!);
}
