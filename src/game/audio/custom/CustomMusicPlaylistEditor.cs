/*
 * Start loads the playlist, brings the selection, loop and shuffle displays in line with it, and
 * only then subscribes the save. Rebuild has the base browser lay out a page, for which BuildLeaf
 * makes a button for each id and appends it to buttons, so a place in buttons is a slot on the
 * page. An entry's index in the playlist is its slot plus four times the page. A move within a
 * page slides the buttons it has, while a removal or a move to another page builds the page anew.
 */
namespace Morvantic;

/// <summary>
/// The playlist, four entries a page: select an entry, move it up or down, remove it, switch the loop mode
/// and shuffle. The list is kept in the engine's key-value store and saved after every change.
/// </summary>
public sealed class CustomMusicPlaylistEditor : DirectoryTreeBrowser<string>
{
    public const string PrefKeyIds = "QZ_Playlist_IDs";
    public const string PrefKeySelected = "QZ_Playlist_Selected";
    public const string PrefKeyLoop = "QZ_Playlist_Loop";
    public const string PrefKeyShuffle = "QZ_Playlist_Shuffle";
    const int PageLength = 4;
    const float SlideSeconds = 0.15f;
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    static readonly Color Red = new(0.85f, 0.08f, 0.05f);

    public CustomMusicSoundtrackBrowser browser = null!;
    public Texture? defaultIcon;
    public Texture? loopSprite, loopOnceSprite;
    public Image loopModeImage = null!;
    public Image shuffleImage = null!;

    /// <summary>The move and remove controls, placed at the selected entry.</summary>
    public UIRect selectedControls = null!;

    /// <summary>Where the four entries of a page stand.</summary>
    public List<UIRect> anchors = [];
    public readonly Playlist playlist = new();
    /// <summary>
    /// Holds the latest slide of each rectangle, so that a new one can stop it first and two never
    /// pull at the same rectangle.
    /// </summary>
    readonly Dictionary<UIRect, Routine> changeAnchorRoutines = [];

    /// <summary>The entry buttons of the page shown, in slot order.</summary>
    public readonly List<UIRect> buttons = [];

    protected override int maxPageLength => PageLength;

    // Built on every read, over the playlist's live ids.
    protected override IDirectoryTree<string> baseDirectory => new FakeDirectoryTree<string>("Songs", playlist.ids);

    public CustomContentButton? currentButton
    {
        get
        {
            var slot = playlist.selected % PageLength;
            return slot >= 0 && slot < buttons.Count && buttons[slot].Exists() ? buttons[slot].GetComponent<CustomContentButton>() : null;
        }
    }

    protected override void Start()
    {
        LoadPlaylist();
        Select(playlist.selected, true);
        SetLoopMode(playlist.loopMode);
        SetShuffle(playlist.shuffled);
        // Subscribed last, so that nothing done while loading writes the list back to the store.
        playlist.OnChanged += SavePlaylist;
    }

    protected override void OnDestroy() => playlist.OnChanged -= SavePlaylist;

    public void LoadPlaylist()
    {
        Log.Info("Loading the playlist from the key-value store.");
        if (!KeyValueStore.HasKey(PrefKeyIds))
        {
            Log.Info("No saved playlist found. Loading defaults from browser...");
            foreach (var reference in browser.rootFolder) AddLoaded(reference.AssetGUID);
            Rebuild(true);
            return;
        }
        playlist.selected = KeyValueStore.GetInt(PrefKeySelected, 0);
        // A stored number other than LoopOne's is read as Loop, so an unknown value cannot reach
        // the playlist.
        playlist.loopMode = (Playlist.LoopMode)KeyValueStore.GetInt(PrefKeyLoop, 0) == Playlist.LoopMode.LoopOne ? Playlist.LoopMode.LoopOne : Playlist.LoopMode.Loop;
        playlist.shuffled = KeyValueStore.GetInt(PrefKeyShuffle, 0) == 1;
        foreach (var id in KeyValueStore.GetString(PrefKeyIds).Split(',', StringSplitOptions.RemoveEmptyEntries)) AddLoaded(id, skipMissing: true);
        // Songs that no longer load leave the list shorter than the stored selection.
        if (playlist.selected >= playlist.Count || playlist.selected < 0) playlist.selected = Math.Clamp(playlist.selected, 0, Math.Max(0, playlist.Count - 1));
        Rebuild(true);
    }

    // The editor waits for each song here, once, as it starts.
    void AddLoaded(string id, bool skipMissing = false)
    {
        var load = new AssetReferenceSoundtrackSong(id).LoadAssetAsync();
        var song = load.WaitForCompletion();
        // A song that comes back as none is dropped when skipMissing is set; otherwise its id is
        // added all the same, with no song.
        if (song is not null || !skipMissing) playlist.AddSoundtrackSong(id, song);
        load.Release();
    }

    public void SavePlaylist()
    {
        // LoadPlaylist splits this string at commas, so an id must not contain one.
        KeyValueStore.SetString(PrefKeyIds, string.Join(",", playlist.ids));
        KeyValueStore.SetInt(PrefKeySelected, playlist.selected);
        KeyValueStore.SetInt(PrefKeyLoop, (int)playlist.loopMode);
        KeyValueStore.SetInt(PrefKeyShuffle, playlist.shuffled ? 1 : 0);
        Log.Info("Saved the playlist to the key-value store.");
    }

    public void Select(int newIndex, bool rebuild = true)
    {
        // Also turns away every index while the playlist is empty.
        if (newIndex < 0 || newIndex >= playlist.Count) return;
        // currentButton is worked out from playlist.selected, so the old border must be whitened
        // before the selection changes.
        if (currentButton is { } old) old.border.color = Color.White;
        playlist.selected = newIndex;
        if (currentButton is { } now) now.border.color = Red;
        selectedControls.GameObject.SetActive(PageOf(newIndex) == currentPage);
        if (anchors.Count == PageLength) ChangeAnchorOf(selectedControls, anchors[playlist.selected % PageLength], SlideSeconds);
        // Rebuild stops the slide just begun, and BuildLeaf then puts the controls at the selected
        // entry at once; the slide is seen only when rebuild is false.
        if (rebuild) Rebuild(false);
    }

    public void Remove()
    {
        playlist.Remove(playlist.selected);
        // Reached when the removal leaves the selection past the end, and steps back to the new
        // last entry. With nothing left, Select gets -1 and returns at its range check.
        if (playlist.selected >= playlist.Count) Select(playlist.Count - 1, true);
        Rebuild(false);
    }

    public void Move(int amount)
    {
        var from = playlist.selected;
        var target = from + amount;
        if (target < 0 || target >= playlist.Count) return;
        playlist.Swap(from, target);
        // The neighbour's button is not on the page shown, so there is nothing to slide; the
        // controls are hidden and the page is rebuilt.
        if (PageOf(target) != PageOf(from))
        {
            selectedControls.GameObject.SetActive(false);
            Select(target, true);
            return;
        }
        // Moving entry 5 to 6 gives slots 1 and 2: the two buttons trade anchors and the controls
        // follow the moved one.
        var (a, b) = (from % PageLength, target % PageLength);
        if (a < buttons.Count && b < buttons.Count)
        {
            ChangeAnchorOf(buttons[a], anchors[b], SlideSeconds);
            ChangeAnchorOf(selectedControls, anchors[b], SlideSeconds);
            ChangeAnchorOf(buttons[b], anchors[a], SlideSeconds);
            // Keeps buttons in slot order, on which currentButton and the click handlers rely. For
            // a step of one, taking out and putting back amounts to a swap.
            var moved = buttons[a];
            buttons.RemoveAt(a);
            buttons.Insert(b, moved);
        }
        // No rebuild here, since it would stop the slides just started.
        Select(target, false);
    }

    public void ToggleLoopMode() => SetLoopMode(playlist.loopMode == Playlist.LoopMode.LoopOne ? Playlist.LoopMode.Loop : Playlist.LoopMode.LoopOne);

    public void SetLoopMode(Playlist.LoopMode mode)
    {
        playlist.loopMode = mode;
        loopModeImage.texture = mode == Playlist.LoopMode.LoopOne ? loopOnceSprite : loopSprite;
    }

    public void ToggleShuffle() => SetShuffle(!playlist.shuffled);

    public void SetShuffle(bool shuffle)
    {
        playlist.shuffled = shuffle;
        shuffleImage.color = shuffle ? Color.White : Grey;
    }

    /// <summary>Slides a rectangle onto an anchor over a time; 0 places it at once.</summary>
    public void ChangeAnchorOf(UIRect obj, UIRect anchor, float time)
    {
        // The new slide starts from wherever the stopped one left the rectangle, so a change of
        // course shows no jump.
        if (changeAnchorRoutines.Remove(obj, out var running)) running.Stop();
        changeAnchorRoutines[obj] = StartRoutine(Slide(obj, anchor, time));
    }

    static IEnumerator<Wait?> Slide(UIRect obj, UIRect anchor, float time)
    {
        var start = obj.anchoredPosition;
        // With a time of 0 the body never runs, so nothing is divided by 0 and the last line
        // places the rectangle.
        for (var elapsed = 0f; elapsed < time; elapsed += Time.DeltaTime)
        {
            if (!obj.Exists()) yield break;
            obj.anchoredPosition = start.LerpTo(anchor.anchoredPosition, elapsed / time);
            yield return Wait.Frame;
        }
        // Inside the loop elapsed / time stays below 1, so this line makes the landing exact.
        if (obj.Exists()) obj.anchoredPosition = anchor.anchoredPosition;
    }

    public override void Rebuild(bool setToPageZero = true)
    {
        // Slides are stopped and buttons emptied before the base builds, because BuildLeaf starts
        // new slides and appends new buttons that clearing afterwards would lose.
        foreach (var routine in changeAnchorRoutines.Values) routine.Stop();
        changeAnchorRoutines.Clear();
        buttons.Clear();
        base.Rebuild(setToPageZero);
    }

    /// <summary>
    /// Builds one entry at its slot and returns the action that discards it, or none when the
    /// playlist has no song data for the id.
    /// </summary>
    protected override Action? BuildLeaf(string id, int currentIndex)
    {
        if (!playlist.GetSongData(id, out var song)) return null;
        var copy = Obj.Instantiate(itemButtonTemplate, itemButtonTemplate.Transform.Parent);
        copy.SetActive(true);
        var entry = copy.GetComponent<CustomContentButton>()!;
        entry.text.text = song.name.ToUpperInvariant();
        entry.icon.texture = song.icon ?? defaultIcon;
        var rect = copy.GetComponent<UIRect>()!;
        ChangeAnchorOf(rect, anchors[currentIndex], 0f);
        buttons.Add(rect);
        // Slot 2 on page 1 is entry 2 + 1 * 4 = 6.
        var index = currentIndex + currentPage * PageLength;
        if (PageOf(playlist.selected) == currentPage && playlist.selected == index)
        {
            entry.border.color = Red;
            selectedControls.GameObject.SetActive(true);
            ChangeAnchorOf(selectedControls, anchors[currentIndex], 0f);
        }
        // The slot is looked up at the click, not captured now, because Move may since have put
        // the button in another slot.
        OnClick(entry.button, () => Select(buttons.IndexOf(rect) + currentPage * PageLength, true));
        return () => Discard(copy);
    }
}
