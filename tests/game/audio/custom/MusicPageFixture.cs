namespace Morvantic.Tests;

/// <summary>Songs of tiny clips in the soundtrack catalogue, and the real music terminal built in a test's world.</summary>
static class MusicPageFixture
{
    public const string Prefix = "test.song.";

    /// <summary>A silent clip whose name tells which it is, a tenth of a second long.</summary>
    public static AudioClip Clip(string name, float seconds = 0.1f) => AudioClip.Create(name, new float[(int)(8000 * seconds)], 1, 8000);

    /// <summary>Song "n" has clips "n.1" to "n.count" and, when asked, an intro "n.intro".</summary>
    public static string Song(string name, int clips = 1, int maxClips = -1, bool intro = false, string level = "", Func<SoundtrackSong, SoundtrackSong>? change = null)
    {
        var id = Prefix + name;
        SoundtrackCatalog.Register(id, () => Task.FromResult((change ?? (s => s))(new SoundtrackSong
        {
            songName = name,
            levelName = level,
            clips = [.. Enumerable.Range(1, clips).Select(i => Clip($"{name}.{i}"))],
            introClip = intro ? Clip(name + ".intro") : null,
            maxClipsIfNotRepeating = maxClips,
        })));
        return id;
    }

    public static List<AssetReferenceSoundtrackSong> Songs(params string[] names) => [.. names.Select(n => new AssetReferenceSoundtrackSong(Song(n)))];

    /// <summary>The terminal, placed inactive so that a test can set its lists before it wakes.</summary>
    public static GameObject Terminal()
    {
        GameContent.Register();
        // The player's music lies beside the data folder: one level down, it stays inside the test's own folder.
        if (Path.GetFileName(Storage.DataFolder) != "Data") Storage.UseDataFolder(Path.Combine(Storage.DataFolder, "Data"));
        var holder = new GameObject("Music room");
        holder.SetActive(false);
        var themes = new[] { Clip("calm", 1f), Clip("battle", 1f), Clip("boss", 1f) };
        MusicScreens.Place(holder.Transform, Vector3.Zero, 0f, themes);
        return holder;
    }

    public static T Part<T>(this GameObject terminal) where T : class => terminal.GetComponentInChildren<T>(includeInactive: true)!;
}
