/*
 * Queues callbacks posted from any thread under a lock, until Drain runs them on the thread that
 * calls it.
 */
namespace Morvantic.Engine;

/// <summary>Brings awaited continuations back to the main thread, where the frame runs them.</summary>
sealed class MainThreadContext : SynchronizationContext
{
    readonly Queue<(SendOrPostCallback, object?)> queue = new();
    readonly Lock gate = new();
    readonly List<(SendOrPostCallback, object?)> batch = [];

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate) queue.Enqueue((d, state));
    }

    /// <summary>
    /// Returns before the callback has run, as Post does.
    /// </summary>
    public override void Send(SendOrPostCallback d, object? state) => Post(d, state);

    public void Drain()
    {
        lock (gate)
        {
            if (queue.Count == 0) return;
            while (queue.Count > 0) batch.Add(queue.Dequeue());
        }
        // Runs outside the lock, so a callback can post again; what it posts waits for the next
        // Drain.
        foreach (var (callback, state) in batch)
        {
            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                Log.Exception(e, "An awaited task");
            }
        }
        batch.Clear();
    }
}
