namespace Morvantic;

/// <summary>The crossfades in progress, so that a new one takes over the sources an older one is still moving.</summary>
public sealed class CrossfadeTracker : MonoSingleton<CrossfadeTracker>
{
    public readonly List<Crossfade> actives = [];

    /// <summary>Stops every crossfade that moves a source; true when there was one.</summary>
    public bool StopAllUsing(AudioSource source)
    {
        var stopped = false;
        // Walked from the end: a stopped fade leaves the list without the next one being skipped.
        for (var i = actives.Count - 1; i >= 0; i--)
        {
            if (i >= actives.Count) continue;
            var fade = actives[i];
            if (fade.from != source && fade.to != source) continue;
            fade.StopFade();
            stopped = true;
        }
        return stopped;
    }
}
