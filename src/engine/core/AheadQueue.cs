using System.Collections.Concurrent;

namespace Morvantic.Engine;

/// <summary>
/// Where values asked for ahead of need wait (<see cref="MadeOnce{T}.Ahead"/>): made in the order asked, on
/// all the cores but one. That one is left to the thread that loads: what it needs before a worker has begun,
/// it makes itself, and on a machine of two cores the work ahead would otherwise take half its speed.
/// </summary>
static class AheadQueue
{
    static readonly ConcurrentQueue<Action> Waiting = new();
    static readonly int Workers = Math.Max(1, Environment.ProcessorCount - 1);
    static int working;

    public static void Add(Action make)
    {
        Waiting.Enqueue(make);
        StartWorker();
    }

    static void StartWorker()
    {
        while (true)
        {
            var now = Volatile.Read(ref working);
            if (now >= Workers || Waiting.IsEmpty) return;
            if (Interlocked.CompareExchange(ref working, now + 1, now) == now) break;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static _ => Work(), null);
    }

    static void Work()
    {
        while (Waiting.TryDequeue(out var make)) make();
        Interlocked.Decrement(ref working);
        // Work may have come in between the last look and the count going down.
        StartWorker();
    }
}
