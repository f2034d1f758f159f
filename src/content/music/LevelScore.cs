namespace Morvantic.Content;

/// <summary>
/// A level's music: one piece in three versions (calm, battle, boss) that share every bar line, so the
/// manager can cross-fade between them mid-phrase. Rendering takes seconds, so each score renders once a
/// run, on a worker, the first time it is asked for, and is shared by every level and menu that plays it.
/// </summary>
public sealed class LevelScore(string name, Func<Song> calm, Func<Song> battle, Func<Song> boss)
{
    readonly Lazy<AudioClip[]> clips = new(() => [.. Task.WhenAll(calm().RenderAsync(), battle().RenderAsync(), boss().RenderAsync()).Result]);

    /// <summary>The name the soundtrack lists it by.</summary>
    public string Name { get; } = name;

    /// <summary>Whether the three versions are rendered.</summary>
    public bool IsRendered => clips.IsValueCreated;

    /// <summary>Calm, battle and boss, rendering them here if they are not yet.</summary>
    public AudioClip[] Clips => clips.Value;

    /// <summary>The calm version alone.</summary>
    public AudioClip Calm => clips.Value[0];

    /// <summary>Calm, battle and boss, rendered on a worker if they are not yet.</summary>
    public Task<AudioClip[]> Ready() => clips.IsValueCreated ? Task.FromResult(clips.Value) : Task.Run(() => clips.Value);

    /// <summary>Starts rendering in the background, so that the score is ready, or nearly, when a level asks.</summary>
    public void Prefetch() => Task.Run(() => clips.Value);
}
