namespace Morvantic.Content;

/// <summary>
/// A level's music: one piece in three versions (calm, battle, boss) that share every bar line, so the
/// manager can cross-fade between them mid-phrase. Rendering takes seconds, so each score renders once a
/// run, on a worker, the first time it is asked for, and is shared by every level and menu that plays it.
/// </summary>
public sealed class LevelScore(string name, Func<Song> calm, Func<Song> battle, Func<Song> boss)
{
    // Each version renders on a worker of its own when asked for ahead, or here when nobody has begun it.
    readonly MadeOnce<AudioClip>[] versions = [new(() => calm().Render()), new(() => battle().Render()), new(() => boss().Render())];
    AudioClip[]? clips;

    /// <summary>
    /// Holds back the renders that are asked for ahead (<see cref="Prefetch"/>, <see cref="Ready()"/>, <see cref="Ready(int)"/>) until it
    /// is done; a version needed now (<see cref="Clips"/>, <see cref="Calm"/>) renders at once. The game holds
    /// them back until its first frame is drawn: seconds of synthesis would otherwise take the cores that the
    /// first level's build and its first drawing need, and the level lets its themes arrive late.
    /// </summary>
    public static Task rendersAfter = Task.CompletedTask;

    /// <summary>The name the soundtrack lists it by.</summary>
    public string Name { get; } = name;

    /// <summary>Whether the three versions are rendered.</summary>
    public bool IsRendered => Array.TrueForAll(versions, v => v.IsMade);

    /// <summary>Calm, battle and boss, rendering here what no worker has begun.</summary>
    public AudioClip[] Clips
    {
        get
        {
            if (clips is not null) return clips;
            RenderAhead();
            return clips = [.. versions.Select(v => v.Value)];
        }
    }

    /// <summary>The calm version alone.</summary>
    public AudioClip Calm => versions[0].Value;

    /// <summary>Calm, battle and boss, rendered on workers if they are not yet.</summary>
    public async Task<AudioClip[]> Ready()
    {
        if (!IsRendered) await rendersAfter.ConfigureAwait(false);
        await Task.WhenAll(versions.Select(v => v.Task)).ConfigureAwait(false);
        return Clips;
    }

    /// <summary>One version alone (0 calm, 1 battle, 2 boss), rendered on a worker if it is not yet.</summary>
    public async Task<AudioClip> Ready(int version)
    {
        if (!versions[version].IsMade) await rendersAfter.ConfigureAwait(false);
        return await versions[version].Task.ConfigureAwait(false);
    }

    /// <summary>Starts rendering in the background, so that the score is ready, or nearly, when a level asks.</summary>
    public void Prefetch()
    {
        if (rendersAfter.IsCompleted) RenderAhead();
        // At once as renders are let through, so that the versions queue in their order and the calm one, which
        // a level starts with, comes first.
        else rendersAfter.ContinueWith(_ => RenderAhead(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    void RenderAhead()
    {
        foreach (var version in versions) version.Ahead();
    }
}
