namespace Morvantic.Content;

/// <summary>
/// A level's music manager with its three themes, each a looping source under it; the manager starts off
/// and the level's start turns it on.
/// </summary>
public static class LevelMusic
{
    /// <summary>
    /// Lets a level be built before its themes are rendered: its manager then starts silent and the themes
    /// join it on the world's main thread as they arrive. The game sets it so that its first frame does not
    /// wait for the music; tools and tests leave it off and always build with the themes in place.
    /// </summary>
    public static bool themesMayArriveLate;

    /// <summary>Places a level's music manager, with its themes now or, when they may arrive late, each once it is rendered.</summary>
    public static GameObject Place(LevelScore score) =>
        score.IsRendered || !themesMayArriveLate ? Obj.Instantiate(Build(score.Clips)) : Place(score.Ready(0), score.Ready(1), score.Ready(2));

    /// <summary>Places a music manager whose three themes come from a render that may not have finished.</summary>
    public static GameObject Place(Task<AudioClip[]> themes) =>
        Place([.. Enumerable.Range(0, 3).Select(i => themes.ContinueWith(rendered => rendered.Result[i], TaskContinuationOptions.ExecuteSynchronously))]);

    /// <summary>
    /// Places a music manager whose themes (calm, battle, boss) come from renders that may not have finished;
    /// each joins the manager on the world's main thread as it arrives, the calm one, rendered first, soonest.
    /// A theme whose render failed stays silent, and the failure goes to the log.
    /// </summary>
    public static GameObject Place(params Task<AudioClip>[] themes)
    {
        if (Array.TrueForAll(themes, t => t.IsCompletedSuccessfully) || SynchronizationContext.Current is not { } mainThread)
            return Obj.Instantiate(Build([.. themes.Select(t => t.Result)]));
        var placed = Obj.Instantiate(Build([null, null, null]));
        var music = placed.GetComponent<MusicManager>()!;
        for (var i = 0; i < themes.Length; i++)
        {
            var index = i;
            themes[i].ContinueWith(rendered => mainThread.Post(_ => Arrive(music, index, rendered), null), TaskContinuationOptions.ExecuteSynchronously);
        }
        return placed;
    }

    /// <summary>
    /// Gives a placed manager one of its themes. If the level already turned the music on, it starts: from the
    /// top if it is the first to come, or where the others already are, so that all three stay in step.
    /// </summary>
    static void Arrive(MusicManager music, int index, Task<AudioClip> rendered)
    {
        if (!rendered.IsCompletedSuccessfully)
        {
            var failure = rendered.Exception?.GetBaseException() ?? new OperationCanceledException("The render was called off.");
            Log.Exception(failure, $"The level's {ThemeNames[index].ToLowerInvariant()} could not be rendered");
            return;
        }
        var clip = rendered.Result;
        if (!music.Exists()) return;
        AudioSource?[] themes = [music.cleanTheme, music.battleTheme, music.bossTheme];
        if (themes[index] is not { } theme) return;
        theme.clip = clip;
        if (music.off) return;
        var playing = Array.Find(themes, t => t is not null && t != theme && t.clip is not null && t.IsPlaying);
        theme.Time = playing?.Time ?? 0f;
        theme.Play();
    }

    static readonly string[] ThemeNames = ["Clean Theme", "Battle Theme", "Boss Theme"];

    public static GameObject Build(AudioClip?[] themes)
    {
        var root = GameObject.Template("Music");
        var music = root.AddComponent<MusicManager>();
        music.off = true;
        music.fadeSpeed = 1.5f;
        music.cleanTheme = Theme(root, ThemeNames[0], themes[0]);
        music.battleTheme = Theme(root, ThemeNames[1], themes[1]);
        music.bossTheme = Theme(root, ThemeNames[2], themes[2]);
        return root;
    }

    static AudioSource Theme(GameObject root, string name, AudioClip? clip)
    {
        var go = GameObject.Template(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        var source = go.AddComponent<AudioSource>();
        (source.clip, source.loop, source.playOnAwake, source.volume) = (clip, true, false, 0f);
        source.outputGroup = GameMixers.Themes;
        return source;
    }
}
