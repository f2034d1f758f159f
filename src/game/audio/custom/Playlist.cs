namespace Morvantic;

/// <summary>
/// The player's own running order of the game's soundtrack: song ids in play order, the data of each song
/// ever added, the selected entry, the loop mode and shuffle. Every change raises <see cref="OnChanged"/>,
/// so that the editor can store the list. Once it holds a song it never goes empty.
/// </summary>
public sealed class Playlist
{
    public enum LoopMode
    {
        /// <summary>The whole list again and again.</summary>
        Loop = 0,

        /// <summary>One song over and over.</summary>
        LoopOne = 1,
    }

    /// <summary>What the player needs of a song to play it.</summary>
    public sealed class SongData(string name, Texture? icon, AudioClip? introClip, List<AudioClip> clips, int maxClips)
    {
        /// <summary>The display name, which may hold colour tags.</summary>
        public readonly string name = name;
        public readonly Texture? icon = icon;

        /// <summary>Played before the song's clips when it opens a run.</summary>
        public readonly AudioClip? introClip = introClip;
        public readonly List<AudioClip> clips = clips;

        /// <summary>How many clips to play on each pass; negative means all.</summary>
        public readonly int maxClips = maxClips;
    }

    readonly List<string> _ids = [];
    LoopMode _loopMode = LoopMode.LoopOne;
    int _selected;
    bool _shuffled = true;
    readonly Dictionary<string, SongData> loadedSongDict = new(StringComparer.Ordinal);

    public event Action? OnChanged;

    public IReadOnlyList<string> ids => _ids;

    public int Count => _ids.Count;

    public LoopMode loopMode
    {
        get => _loopMode;
        set
        {
            _loopMode = value;
            OnChanged?.Invoke();
        }
    }

    /// <summary>An index into <see cref="ids"/>; the list itself does not test its range.</summary>
    public int selected
    {
        get => _selected;
        set
        {
            _selected = value;
            OnChanged?.Invoke();
        }
    }

    public bool shuffled
    {
        get => _shuffled;
        set
        {
            _shuffled = value;
            OnChanged?.Invoke();
        }
    }

    public bool AllSongsLoaded
    {
        get
        {
            foreach (var id in _ids)
                if (loadedSongDict.ContainsKey(id)) return true;
            return false;
        }
    }

    public bool IsSongLoaded(string id) => loadedSongDict.ContainsKey(id);

    public bool GetSongData(string id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SongData? data) => loadedSongDict.TryGetValue(id, out data);

    public void AddSoundtrackSong(string id, SoundtrackSong? song)
    {
        if (song is null)
        {
            Log.Warning("Attempted to add null song to playlist, ID '" + id + "'. Ignoring...");
            return;
        }
        _ids.Add(id);
        if (!loadedSongDict.ContainsKey(id))
            loadedSongDict[id] = new SongData(song.songName + " <color=grey>" + song.extraLevelBit + "</color>", song.icon, song.introClip, [.. song.clips], song.maxClipsIfNotRepeating);
        OnChanged?.Invoke();
    }

    public void Remove(int index)
    {
        if (index < 0 || index >= Count)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Attempted to remove index '{0}' from playlist, which is out of bounds.", index));
            return;
        }
        if (Count < 2)
        {
            Log.Warning("Attempted to remove last song from playlist!");
            return;
        }
        _ids.RemoveAt(index);
        OnChanged?.Invoke();
    }

    public void Swap(int index1, int index2)
    {
        (_ids[index1], _ids[index2]) = (_ids[index2], _ids[index1]);
        OnChanged?.Invoke();
    }

    /// <summary>The player's own files do not join the playlist: a loaded file goes no further than the file browser.</summary>
    public void AddCustomSong(string filePath) { }
}
