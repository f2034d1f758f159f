namespace Morvantic;

/// <summary>
/// Every song of the soundtrack by id, as content registers them. A song is made on first load and kept
/// while any load holds it, so two buttons for one song share one rendering.
/// </summary>
public static class SoundtrackCatalog
{
    static readonly Dictionary<string, Func<Task<SoundtrackSong>>> Makers = new(StringComparer.Ordinal);
    static readonly Dictionary<string, (Task<SoundtrackSong?> task, int holders)> Loaded = new(StringComparer.Ordinal);
    static readonly Lock Gate = new();

    /// <summary>Adds a song; a second registration of an id replaces the first, also for loads still held.</summary>
    public static void Register(string id, Func<Task<SoundtrackSong>> make)
    {
        lock (Gate)
        {
            Makers[id] = make;
            Loaded.Remove(id);
        }
    }

    public static bool Has(string id)
    {
        lock (Gate) return Makers.ContainsKey(id);
    }

    internal static Load Begin(string id)
    {
        lock (Gate)
        {
            if (Loaded.TryGetValue(id, out var held))
            {
                Loaded[id] = (held.task, held.holders + 1);
                return new Load(id, held.task);
            }
            var task = Makers.TryGetValue(id, out var make) ? Make(id, make) : Task.FromResult<SoundtrackSong?>(null);
            Loaded[id] = (task, 1);
            return new Load(id, task);
        }
    }

    static async Task<SoundtrackSong?> Make(string id, Func<Task<SoundtrackSong>> make)
    {
        try
        {
            return await make().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Log.Warning($"The soundtrack song \"{id}\" could not be made: {e.Message}");
            return null;
        }
    }

    static void Release(string id)
    {
        lock (Gate)
        {
            if (!Loaded.TryGetValue(id, out var held)) return;
            if (held.holders <= 1) Loaded.Remove(id);
            else Loaded[id] = (held.task, held.holders - 1);
        }
    }

    /// <summary>One load of a song; its holder releases it when done.</summary>
    public sealed class Load(string id, Task<SoundtrackSong?> task)
    {
        bool released;

        public Task<SoundtrackSong?> Task { get; } = task;

        public bool IsDone => Task.IsCompleted;

        /// <summary>The song once loaded; none while loading or when it could not be loaded.</summary>
        public SoundtrackSong? Result => Task.IsCompletedSuccessfully ? Task.Result : null;

        /// <summary>Blocks until the song is made, as the playlist editor does once when it starts.</summary>
        public SoundtrackSong? WaitForCompletion() => Task.GetAwaiter().GetResult();

        public void Release()
        {
            if (released) return;
            released = true;
            SoundtrackCatalog.Release(id);
        }
    }
}
