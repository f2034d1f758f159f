namespace Morvantic.Content;

/// <summary>
/// A level's music manager with its three themes, each a looping source under it; the manager starts off
/// and the level's start turns it on.
/// </summary>
public static class LevelMusic
{
    // Rendering the three themes takes seconds, so each is rendered once per run and shared by every level.
    static readonly Lazy<AudioClip[]> FirstLayerClips = new(() =>
        [.. Task.WhenAll(FirstLayerThemes.Calm().RenderAsync(), FirstLayerThemes.Battle().RenderAsync(), FirstLayerThemes.Boss().RenderAsync()).Result]);

    public static GameObject FirstLayer() => Build(FirstLayerClips.Value);

    /// <summary>The first layer's calm theme alone, which the main menu plays.</summary>
    public static AudioClip FirstLayerCalm => FirstLayerClips.Value[0];

    /// <summary>Starts rendering the themes in the background, so that they are ready, or nearly, when a level asks.</summary>
    public static void Prefetch() => Task.Run(() => FirstLayerClips.Value);

    /// <summary>The first layer's calm, battle and boss themes, rendered on a worker if they are not yet.</summary>
    public static Task<AudioClip[]> FirstLayerReady() => FirstLayerClips.IsValueCreated ? Task.FromResult(FirstLayerClips.Value) : Task.Run(() => FirstLayerClips.Value);

    public static GameObject Build(AudioClip[] themes)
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

    static AudioSource Theme(GameObject root, string name, AudioClip clip)
    {
        var go = GameObject.Template(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        var source = go.AddComponent<AudioSource>();
        (source.clip, source.loop, source.playOnAwake, source.volume) = (clip, true, false, 0f);
        source.outputGroup = GameMixers.Themes;
        return source;
    }
}
