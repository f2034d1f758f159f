/*
 * Exercises the playlist editor within the whole terminal, together with the soundtrack browser
 * that feeds it and the key-value store that keeps its list. Store, when used, and the default
 * songs given to Open must be in place before the terminal wakes, because the editor takes its
 * playlist from them then. Tests afterwards act on the editor or browser and compare the playlist,
 * the buttons shown and the stored keys.
 */
namespace Morvantic.Tests;

public sealed class PlaylistEditorTests : GameTest
{
    readonly GameObject terminal;

    public PlaylistEditorTests() => terminal = MusicPageFixture.Terminal();

    CustomMusicPlaylistEditor Editor => terminal.Part<CustomMusicPlaylistEditor>();
    CustomMusicSoundtrackBrowser Browser => terminal.Part<CustomMusicSoundtrackBrowser>();
    Playlist List => Editor.playlist;

    /// <summary>
    /// The browser's root folder doubles as the default playlist when nothing is stored, so it is
    /// set before waking.
    /// </summary>
    void Open(params string[] defaults)
    {
        Browser.rootFolder = MusicPageFixture.Songs(defaults);
        terminal.SetActive(true);
        world.Frame(0.01f);
    }

    /// <summary>
    /// Writes the four keys in their saved form: ids joined by commas, the rest as integers, where
    /// loop 1 reads back as LoopOne and 0 as Loop.
    /// </summary>
    void Store(string ids, int selected, int loop, int shuffle)
    {
        KeyValueStore.SetString(CustomMusicPlaylistEditor.PrefKeyIds, ids);
        KeyValueStore.SetInt(CustomMusicPlaylistEditor.PrefKeySelected, selected);
        KeyValueStore.SetInt(CustomMusicPlaylistEditor.PrefKeyLoop, loop);
        KeyValueStore.SetInt(CustomMusicPlaylistEditor.PrefKeyShuffle, shuffle);
    }

    static string Id(string name) => MusicPageFixture.Prefix + name;

    /// <summary>
    /// Captions of the current page alone. The label upper-cases its whole text, which is why the
    /// colour tags appear in capitals in the expected strings.
    /// </summary>
    string Shown() => string.Join(",", Editor.buttons.Select(b => b.GetComponent<CustomContentButton>()!.text.text));

    [Fact]
    public void A_fresh_install_holds_the_arenas_tracks_one_song_on_repeat_shuffled_and_saves_nothing_until_a_change()
    {
        Open("Gridlock", "Hymn");

        Assert.Equal([Id("Gridlock"), Id("Hymn")], List.ids);
        Assert.Equal((0, Playlist.LoopMode.LoopOne, true), (List.selected, List.loopMode, List.shuffled));
        // Opening the page with defaults must not write them to the store.
        Assert.False(KeyValueStore.HasKey(CustomMusicPlaylistEditor.PrefKeyIds));
        Assert.Equal("GRIDLOCK <COLOR=GREY></COLOR>,HYMN <COLOR=GREY></COLOR>", Shown());

        Editor.ToggleLoopMode();
        Editor.ToggleShuffle();
        Assert.Equal(Id("Gridlock") + "," + Id("Hymn"), KeyValueStore.GetString(CustomMusicPlaylistEditor.PrefKeyIds));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal((0, 0), (KeyValueStore.GetInt(CustomMusicPlaylistEditor.PrefKeyLoop, -1), KeyValueStore.GetInt(CustomMusicPlaylistEditor.PrefKeyShuffle, -1)));
        Assert.Same(MusicIcons.Loop, Editor.loopModeImage.texture);
    }

    /// <summary>
    /// Rows two and three hold values outside the usual ones: loop 3 falls back to Loop, shuffle 2
    /// counts as off, and selection 9 is pulled back to the last index, 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, Playlist.LoopMode.LoopOne, true)]
    [InlineData(0, 0, 2, Playlist.LoopMode.Loop, false)]
    [InlineData(9, 3, 0, Playlist.LoopMode.Loop, false)]
    public void A_stored_playlist_reads_back_without_empty_or_missing_ids_and_its_selection_in_range(int stored, int loop, int shuffle, Playlist.LoopMode mode, bool shuffled)
    {
        MusicPageFixture.Song("One");
        MusicPageFixture.Song("Two");
        // Empty ids at the start, middle and end, and one that was never registered; just the two
        // known songs should remain.
        Store($",{Id("One")},,{Id("gone")},{Id("Two")},", stored, loop, shuffle);

        Open("Default");

        Assert.Equal([Id("One"), Id("Two")], List.ids);
        Assert.Equal((Math.Min(stored, 1), mode, shuffled), (List.selected, List.loopMode, List.shuffled));
    }

    [Fact]
    public void Adding_a_ninth_song_turns_the_editor_to_the_third_page_with_the_song_in_its_first_slot()
    {
        // Eight songs fill two pages of four, so the ninth, at index 8, opens page 8 / 4 = 2.
        Open("A", "B", "C", "D", "E", "F", "G", "H");
        var song = MusicPageFixture.Song("Ninth");
        var load = new AssetReferenceSoundtrackSong(song).LoadAssetAsync();

        Browser.SelectSong(song, load.WaitForCompletion()!);

        Assert.Equal(2, Editor.currentPage);
        Assert.Equal("3/3", Editor.pageText.text);
        Assert.Equal("NINTH <COLOR=GREY></COLOR>", Shown());
        // Choosing a song also leads back from the browser to the editor.
        Assert.True(terminal.Part<CustomMusicPlaylistEditor>().GameObject.ActiveSelf);
        Assert.False(Browser.GameObject.ActiveSelf);
    }

    [Fact]
    public void Moving_across_a_page_boundary_takes_the_selection_along_and_leaves_the_shown_page()
    {
        Open("A", "B", "C", "D", "E");
        // D is the last entry of the first page; moving it swaps it with E at index 4, on the next
        // page. The selection follows D, the page does not, so the controls for the selected entry
        // are hidden.
        Editor.Select(3, true);

        Editor.Move(1);

        Assert.Equal([Id("A"), Id("B"), Id("C"), Id("E"), Id("D")], List.ids);
        Assert.Equal(4, List.selected);
        Assert.Equal(0, Editor.currentPage);
        Assert.False(Editor.selectedControls.GameObject.ActiveSelf);

        Editor.Select(0, true);
        // The first entry cannot move up; the call leaves the list as it was.
        Editor.Move(-1);
        Assert.Equal(Id("A"), List.ids[0]);
        Editor.Move(1);
        Assert.Equal([Id("B"), Id("A")], List.ids.Take(2));
        Assert.Equal(1, List.selected);
    }

    [Fact]
    public void Removing_the_selected_last_entry_selects_the_new_last_and_the_last_song_stays()
    {
        Open("A", "B", "C", "D", "E");
        Editor.Select(4, true);

        Editor.Remove();

        Assert.Equal(4, List.Count);
        Assert.Equal(3, List.selected);
        // Five calls meet four songs: D, C and B go, as the selection falls back to the new last
        // entry each time, and the other two calls are refused.
        for (var i = 0; i < 5; i++) Editor.Remove();
        Assert.Equal([Id("A")], List.ids);
        Assert.Equal(Id("A"), KeyValueStore.GetString(CustomMusicPlaylistEditor.PrefKeyIds));
    }
}
