using System.Diagnostics.CodeAnalysis;

namespace Morvantic.Content;

/// <summary>
/// A generated clip that is made on a worker thread once asked for, so that no frame waits for the synthesis.
/// The main thread polls <see cref="TryGet"/> or awaits <see cref="Ready"/>, which resumes on the main thread;
/// a template that needs the clip now makes it itself unless a worker has begun it.
/// </summary>
public sealed class LazyClip(Func<AudioClip> make)
{
    readonly MadeOnce<AudioClip> clip = new(make);

    public static LazyClip Of(SoundPatch patch) => new(() => patch.ToClip());

    public static LazyClip Of(Song song) => new(() => song.Render());

    /// <summary>Starts making the clip, once; later calls do nothing.</summary>
    public void Request() => clip.Ahead();

    public bool IsReady => clip.IsMade;

    /// <summary>The clip when it is made; asks for it otherwise.</summary>
    public bool TryGet([NotNullWhen(true)] out AudioClip? made)
    {
        Request();
        made = clip.IsMade ? clip.Value : null;
        return made is not null;
    }

    /// <summary>The clip, for templates, which need it now: made here, or waited for if a worker is making it.</summary>
    public AudioClip Wait() => clip.Value;

    public Task<AudioClip> Ready => clip.Task;
}
