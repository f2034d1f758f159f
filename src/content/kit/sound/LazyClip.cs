using System.Diagnostics.CodeAnalysis;

namespace Morvantic.Content;

/// <summary>
/// A generated clip that is made on a worker thread the first time it is asked for, so that no frame
/// waits for the synthesis. The main thread polls <see cref="TryGet"/> or awaits <see cref="Ready"/>,
/// which resumes on the main thread.
/// </summary>
public sealed class LazyClip(Func<AudioClip> make)
{
    Task<AudioClip>? task;

    public static LazyClip Of(SoundPatch patch) => new(() => patch.ToClip());

    public static LazyClip Of(Song song) => new(() => song.Render());

    /// <summary>Starts making the clip, once; later calls do nothing.</summary>
    public void Request() => task ??= Task.Run(make);

    public bool IsReady => task is { IsCompletedSuccessfully: true };

    /// <summary>The clip when it is made; asks for it otherwise.</summary>
    public bool TryGet([NotNullWhen(true)] out AudioClip? clip)
    {
        Request();
        clip = task!.IsCompletedSuccessfully ? task.Result : null;
        return clip is not null;
    }

    /// <summary>The clip, waiting for it if it is still being made; for templates, which need it now.</summary>
    public AudioClip Wait() => Ready.GetAwaiter().GetResult();

    public Task<AudioClip> Ready
    {
        get
        {
            Request();
            return task!;
        }
    }
}
