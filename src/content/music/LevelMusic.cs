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

    /// <summary>Places a level's music manager, with its themes now or, when they may arrive late, once they are rendered.</summary>
    public static GameObject Place(LevelScore score) =>
        score.IsRendered || !themesMayArriveLate ? Obj.Instantiate(Build(score.Clips)) : Place(score.Ready());

    /// <summary>Places a music manager whose themes come from a render that may not have finished.</summary>
    public static GameObject Place(Task<AudioClip[]> themes)
    {
        if (themes.IsCompletedSuccessfully || SynchronizationContext.Current is not { } mainThread) return Obj.Instantiate(Build(themes.Result));
        var placed = Obj.Instantiate(Build([null, null, null]));
        var music = placed.GetComponent<MusicManager>()!;
        themes.ContinueWith(rendered => mainThread.Post(_ => Arrive(music, rendered.Result), null), TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously);
        return placed;
    }

    /// <summary>Gives a placed manager its themes; if the level already turned the music on, they start together.</summary>
    static void Arrive(MusicManager music, AudioClip[] themes)
    {
        if (!music.Exists()) return;
        (music.cleanTheme!.clip, music.battleTheme!.clip, music.bossTheme!.clip) = (themes[0], themes[1], themes[2]);
        if (music.off) return;
        foreach (var theme in music.allThemes)
        {
            theme.Time = 0f;
            theme.Play();
        }
    }

    public static GameObject Build(AudioClip?[] themes)
    {
        var root = GameObject.Template("Music");
        var music = root.AddComponent<MusicManager>();
        music.off = true;
        music.fadeSpeed = 1.5f;
        music.cleanTheme = Theme(root, "Clean Theme", themes[0]);
        music.battleTheme = Theme(root, "Battle Theme", themes[1]);
        music.bossTheme = Theme(root, "Boss Theme", themes[2]);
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
