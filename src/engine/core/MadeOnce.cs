namespace Morvantic.Engine;

/// <summary>
/// A value that is slow to make, made once: on the thread pool when it is asked for ahead of need, or by the
/// first thread that needs it before a worker has begun. A thread that needs the value waits only for a worker
/// that is already making it, never for one to come free, so a busy pool cannot hold up a level's build.
/// </summary>
public sealed class MadeOnce<T>(Func<T> make)
{
    readonly TaskCompletionSource<T> made = new(TaskCreationOptions.RunContinuationsAsynchronously);
    int claimed, queued;

    // The thread making the value, so that a maker that needs its own value fails rather than waiting for itself.
    int maker;

    /// <summary>Whether the value is made.</summary>
    public bool IsMade => made.Task.IsCompletedSuccessfully;

    /// <summary>The value, made here if nobody has begun it, or once the thread that is making it is done.</summary>
    public T Value
    {
        get
        {
            Make();
            if (!made.Task.IsCompleted && Volatile.Read(ref maker) == Environment.CurrentManagedThreadId)
                throw new InvalidOperationException($"The maker of a {typeof(T).Name} needs the value it is making.");
            return made.Task.GetAwaiter().GetResult();
        }
    }

    /// <summary>Finishes with the value; asks the thread pool for it if nobody has begun it.</summary>
    public Task<T> Task
    {
        get
        {
            Ahead();
            return made.Task;
        }
    }

    /// <summary>Starts making the value on the thread pool, once; does nothing once it is begun.</summary>
    public void Ahead()
    {
        if (Volatile.Read(ref claimed) != 0 || Interlocked.Exchange(ref queued, 1) != 0) return;
        AheadQueue.Add(Make);
    }

    void Make()
    {
        if (Interlocked.Exchange(ref claimed, 1) != 0) return;
        Volatile.Write(ref maker, Environment.CurrentManagedThreadId);
        try
        {
            made.SetResult(make());
        }
        catch (Exception e)
        {
            made.SetException(e);
        }
    }
}
