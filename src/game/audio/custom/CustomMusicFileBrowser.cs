namespace Morvantic;

/// <summary>
/// The player's own music, five entries a page, from the folder "RovezOravi/Music" beside the game's data
/// folder. Only the files it can read are listed; a clicked one is loaded and shown as the selected song.
/// A loaded file goes no further: confirming it does nothing.
/// </summary>
public sealed class CustomMusicFileBrowser : DirectoryTreeBrowser<FileInfo>
{
    public const string NoSong = "NO SONG SELECTED";
    public const string Loading = "LOADING...";
    public const string InvalidFormat = "ERROR: INVALID FILE FORMAT";
    public const string LoadFailed = "ERROR: COULD NOT LOAD ";

    public Label songName = null!;
    public Image songIcon = null!;
    public Texture? defaultIcon;
    public AudioClip? selectedClip;

    // Each load's number: a load that a later one has overtaken does not leave its clip selected.
    int loads;

    // The decode under way, stopped when another load overtakes it or the page closes.
    CancellationTokenSource? loading;

    public readonly Dictionary<string, AudioFileType> extensionTypeDict = new(StringComparer.Ordinal)
    {
        [".wav"] = AudioFileType.Wav,
        [".mp3"] = AudioFileType.Mpeg,
        [".ogg"] = AudioFileType.OggVorbis,
    };

    /// <summary>The folder of the player's music, made when missing.</summary>
    public static string MusicFolder => RovezOraviFolders.Music;

    protected override int maxPageLength => 5;

    protected override IDirectoryTree<FileInfo> baseDirectory => new FileDirectoryTree(MusicFolder);

    protected override Action? BuildLeaf(FileInfo item, int indexInPage)
    {
        if (!extensionTypeDict.ContainsKey(item.Extension.ToLowerInvariant())) return null;
        var copy = Obj.Instantiate(itemButtonTemplate, itemParent);
        if (copy.GetComponentInChildren<Label>(includeInactive: true) is { } caption) caption.text = item.Name;
        if (copy.GetComponent<Button>() is { } button) OnClick(button, () => LoadSong(item));
        copy.SetActive(true);
        return () => Discard(copy);
    }

    public void LoadSong(FileInfo file) => StartRoutine(Load(file));

    IEnumerator<Wait?> Load(FileInfo file)
    {
        var mine = ++loads;
        SelectSong(null, Loading);
        if (!extensionTypeDict.TryGetValue(file.Extension.ToLowerInvariant(), out var kind))
        {
            SelectSong(null, InvalidFormat);
            yield break;
        }
        // The file is opened by its own path: on a file system that tells letter case apart, any other form misses it.
        loading?.Cancel();
        loading = new CancellationTokenSource();
        var request = AudioDecoder.LoadAsync(file.FullName, kind, loading.Token);
        yield return Wait.For(request);
        var result = request.Result;
        if (!result.Succeeded)
        {
            Log.Warning(result.Error ?? "A music file could not be loaded.");
            if (mine == loads) SelectSong(null, LoadFailed + file.Name);
            yield break;
        }
        // Whichever load finishes last is shown, and only its clip is kept.
        SelectSong(result.Value, file.Name);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        loading?.Cancel();
    }

    /// <summary>Shows a song as selected and lets go of the one before.</summary>
    public void SelectSong(AudioClip? clip, string name)
    {
        songName.text = name.ToUpperInvariant();
        songIcon.texture = defaultIcon;
        selectedClip = clip;
    }

    public void SetToDefault()
    {
        songName.text = NoSong;
        songIcon.texture = defaultIcon;
    }

    /// <summary>A loaded file goes no further than being selected.</summary>
    public void ConfirmSong() { }
}
