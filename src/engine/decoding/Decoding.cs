namespace Morvantic.Engine;

/// <summary>
/// The one edge through which every file from outside the game is decoded: pictures, sounds and videos,
/// the player's own and those the game made earlier. Whatever the bytes hold, the answer is a value or a
/// sentence naming the file: a decoder that throws, reads past the end without stopping, or works on past
/// its time is stopped here, so that no file can crash the game or hold up its frame.
/// </summary>
public static class Decoding
{
    /// <summary>How long a decode may work before it is stopped and its file called damaged.</summary>
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(15);

    /// <summary>
    /// Decodes on the calling thread, for work that is bounded already (a small file, or one inside a
    /// <see cref="Run{T}"/>): any exception becomes the error.
    /// </summary>
    public static Result<T> Guard<T>(string name, Func<Result<T>> decode)
    {
        try
        {
            return decode();
        }
        catch (DecodeStoppedException e)
        {
            return Result<T>.Fail($"\"{name}\" is damaged: {e.Message}.");
        }
        catch (OutOfMemoryException)
        {
            return Result<T>.Fail($"\"{name}\" is too large to load.");
        }
        catch (Exception e)
        {
            // A decoder's own exceptions are no fault of the game's: the file is what is wrong.
            return Result<T>.Fail($"\"{name}\" is damaged: {e.Message.TrimEnd('.')}.");
        }
    }

    /// <summary>
    /// Decodes on a thread of its own and waits for it at most <paramref name="limit"/>. The decoder is
    /// handed a token that is cancelled when time is up or <paramref name="cancel"/> is, and a
    /// <see cref="DecodeStream"/> made with it stops at its next read; one that spins without reading is
    /// left behind on its low-priority thread and its answer is dropped.
    /// </summary>
    public static Task<Result<T>> RunAsync<T>(string name, Func<CancellationToken, Result<T>> decode,
        CancellationToken cancel = default, TimeSpan? limit = null)
    {
        var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        stop.CancelAfter(limit ?? TimeLimit);
        var answer = new TaskCompletionSource<Result<T>>(TaskCreationOptions.RunContinuationsAsynchronously);
        var stopped = stop.Token.Register(() => answer.TrySetResult(cancel.IsCancellationRequested
            ? Result<T>.Fail($"Loading \"{name}\" was cancelled.")
            : Result<T>.Fail($"\"{name}\" is damaged: it did not finish decoding in {(limit ?? TimeLimit).TotalSeconds:0.#} seconds.")));
        var worker = new Thread(() =>
        {
            if (!stop.IsCancellationRequested) answer.TrySetResult(Guard(name, () => decode(stop.Token)));
            stopped.Dispose();
            stop.Dispose();
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = $"Decoding {name}",
        };
        worker.Start();
        return answer.Task;
    }

    /// <summary>As <see cref="RunAsync{T}"/>, waiting for the answer: for a caller that cannot go on without it.</summary>
    public static Result<T> Run<T>(string name, Func<CancellationToken, Result<T>> decode, TimeSpan? limit = null) =>
        RunAsync(name, decode, default, limit).GetAwaiter().GetResult();
}

/// <summary>Thrown inside a decoder to stop it: its file is damaged or its time is up.</summary>
public sealed class DecodeStoppedException(string why) : Exception(why);
