namespace Morvantic;

/// <summary>
/// The game's soundtrack in folders, four entries a page. A locked song shows what unlocks it; clicking an
/// unlocked one adds it to the playlist and turns to the editor on the page that holds it.
/// </summary>
public sealed class CustomMusicSoundtrackBrowser : DirectoryTreeBrowser<AssetReferenceSoundtrackSong>
{
    public const string LockedName = "????????? ";
    public const string UnlockedCost = "<i>UNLOCKED</i>";
    public const string FailedName = "COULD NOT LOAD";
    const int PrimeSanctums = 3;
    static readonly Color Locked = new(0.5f, 0.5f, 0.5f);

    public CustomMusicPlaylistEditor playlistEditorLogic = null!;
    public GameObject playlistEditorPanel = null!;
    public RovezOraviSettingsNavigator? navigator;
    public GameObject loadingPrefab = null!;
    public Texture? lockedLevelSprite;
    public Texture? defaultIcon;

    /// <summary>The arena's own tracks, and the playlist's songs on a fresh install.</summary>
    public List<AssetReferenceSoundtrackSong> rootFolder = [];
    public List<SoundtrackFolder> levelFolders = [];
    public List<AssetReferenceSoundtrackSong> secretLevelFolder = [];
    public List<AssetReferenceSoundtrackSong> primeFolder = [];
    public List<AssetReferenceSoundtrackSong> miscFolder = [];

    FakeDirectoryTree<AssetReferenceSoundtrackSong>? _baseDirectory;

    /// <summary>Each song loaded, or none while it loads; a song that failed to load leaves the cache.</summary>
    readonly Dictionary<AssetReferenceSoundtrackSong, SoundtrackSong?> referenceCache = [];

    protected override int maxPageLength => 4;

    protected override IDirectoryTree<AssetReferenceSoundtrackSong> baseDirectory => _baseDirectory ??= BuildTree();

    FakeDirectoryTree<AssetReferenceSoundtrackSong> BuildTree()
    {
        levelFolders.Add(new SoundtrackFolder("SECRET LEVELS", secretLevelFolder));
        for (var n = 1; n <= PrimeSanctums; n++)
        {
            if (GameProgressSaver.GetPrime(0, n) < 1) continue;
            levelFolders.Add(new SoundtrackFolder("PRIME SANCTUMS", primeFolder));
            break;
        }
        levelFolders.Add(new SoundtrackFolder("MISCELLANEOUS TRACKS", miscFolder));
        levelFolders.Insert(0, new SoundtrackFolder("THE ROVEZ ORAVI", rootFolder));
        var folders = new List<IDirectoryTree<AssetReferenceSoundtrackSong>>();
        foreach (var folder in levelFolders) folders.Add(new FakeDirectoryTree<AssetReferenceSoundtrackSong>(folder.name, folder.songs));
        return Folder("OST", [], folders);
    }

    protected override void OnEnable() => Rebuild(true);

    protected override Action? BuildLeaf(AssetReferenceSoundtrackSong item, int indexInPage)
    {
        var copy = Obj.Instantiate(itemButtonTemplate, itemParent);
        StartRoutine(SongButton(item, copy));
        return () => Discard(copy);
    }

    IEnumerator<Wait?> SongButton(AssetReferenceSoundtrackSong reference, GameObject button)
    {
        var placeholder = Obj.Instantiate(loadingPrefab, itemParent);
        placeholder.SetActive(true);
        if (!referenceCache.ContainsKey(reference)) _ = Fill(reference);
        yield return Wait.Until(() => !referenceCache.TryGetValue(reference, out var s) || s is not null || !button.Exists());
        Obj.Destroy(placeholder);
        if (!button.Exists()) yield break;
        var entry = button.GetComponent<CustomContentButton>();
        if (entry is null) yield break;
        entry.button.onClick.calls.Clear();
        entry.button.onClick.RemoveAllListeners();
        if (referenceCache.GetValueOrDefault(reference) is { } song) Show(entry, reference, song);
        else ShowFailed(entry);
        button.SetActive(true);
    }

    /// <summary>
    /// Loads a song into the cache on its own, not in a button's routine: a page turned or a browser hidden
    /// while it loads still fills the cache, so every button waiting for it is served.
    /// </summary>
    async Task Fill(AssetReferenceSoundtrackSong reference)
    {
        referenceCache[reference] = null;
        var load = reference.LoadAssetAsync();
        var song = await load.Task;
        load.Release();
        if (!this.Exists()) return;
        if (song is null) referenceCache.Remove(reference);
        else referenceCache[reference] = song;
    }

    void Show(CustomContentButton entry, AssetReferenceSoundtrackSong reference, SoundtrackSong song)
    {
        if (song.conditions.AllMet())
        {
            entry.icon.texture = song.icon ?? defaultIcon;
            entry.text.text = song.songName.ToUpperInvariant() + " <color=grey>" + song.extraLevelBit + "</color>";
            entry.costText.text = UnlockedCost;
            entry.button.onClick.AddListener(() => SelectSong(reference.AssetGUID, song));
            SetActiveAll(entry.objectsToActivateIfAvailable, true);
            return;
        }
        SetActiveAll(entry.objectsToActivateIfAvailable, false);
        entry.text.text = LockedName + song.extraLevelBit;
        entry.costText.text = song.conditions.DescribeAll();
        entry.icon.texture = lockedLevelSprite;
        Grey(entry);
    }

    // A song that could not be made is shown as such rather than left spinning.
    void ShowFailed(CustomContentButton entry)
    {
        SetActiveAll(entry.objectsToActivateIfAvailable, false);
        entry.text.text = FailedName;
        entry.costText.text = "";
        entry.icon.texture = lockedLevelSprite;
        Grey(entry);
    }

    static void Grey(CustomContentButton entry) => entry.border.color = entry.text.color = entry.costText.color = Locked;

    public void SelectSong(string id, SoundtrackSong song)
    {
        if (song.clips.Count == 0)
        {
            Log.Warning("Attempted to add song with no clips to playlist.");
            return;
        }
        var page = playlistEditorLogic.PageOf(playlistEditorLogic.playlist.Count);
        playlistEditorLogic.playlist.AddSoundtrackSong(id, song);
        playlistEditorLogic.Rebuild(false);
        playlistEditorLogic.SetPage(page);
        if (navigator.Exists()) navigator.GoToNoMenu(playlistEditorPanel);
    }

    public static void SetActiveAll(List<GameObject> objects, bool active)
    {
        foreach (var go in objects)
            if (go.Exists()) go.SetActive(active);
    }
}
