namespace Morvantic.Content;

/// <summary>
/// A level's music manager with its three themes, each a looping source under it; the manager starts off
/// and the level's start turns it on.
/// </summary>
public static class LevelMusic
{
    public static GameObject Build(Song calm, Song battle, Song boss)
    {
        var root = GameObject.Template("Music");
        var music = root.AddComponent<MusicManager>();
        music.off = true;
        music.fadeSpeed = 1.5f;
        music.cleanTheme = Theme(root, "Clean Theme", calm);
        music.battleTheme = Theme(root, "Battle Theme", battle);
        music.bossTheme = Theme(root, "Boss Theme", boss);
        return root;
    }

    public static GameObject FirstLayer() => Build(FirstLayerThemes.Calm(), FirstLayerThemes.Battle(), FirstLayerThemes.Boss());

    static AudioSource Theme(GameObject root, string name, Song song)
    {
        var go = GameObject.Template(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        var source = go.AddComponent<AudioSource>();
        (source.clip, source.loop, source.playOnAwake, source.volume) = (song.Render(), true, false, 0f);
        return source;
    }
}
