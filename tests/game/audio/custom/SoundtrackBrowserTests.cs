/*
 * Tests the soundtrack browser in the terminal: which folders stand at its root, how locked and
 * open songs behave, and how entries share loads. Open sets the folder lists, wakes the terminal
 * and switches to the browser. Songs load asynchronously, so Play must run after each step that
 * starts loads, before Entries is read. Until a load ends, its entry is a placeholder.
 */
namespace Morvantic.Tests;

public sealed class SoundtrackBrowserTests : GameTest
{
    readonly GameObject terminal;

    public SoundtrackBrowserTests() => terminal = MusicPageFixture.Terminal();

    CustomMusicSoundtrackBrowser Browser => terminal.Part<CustomMusicSoundtrackBrowser>();

    void Open(List<AssetReferenceSoundtrackSong> arena)
    {
        // A stored, empty playlist: the editor does not wait for the arena's songs as its defaults.
        KeyValueStore.SetString(CustomMusicPlaylistEditor.PrefKeyIds, "");
        Browser.rootFolder = arena;
        // The other folders are emptied so that a test deals with no songs but its own.
        Browser.levelFolders = [];
        (Browser.secretLevelFolder, Browser.primeFolder, Browser.miscFolder) = ([], [], []);
        terminal.SetActive(true);
        world.Frame(0.01f);
        Browser.navigator!.GoToNoMenu(Browser.GameObject);
        Play();
    }

    /// <summary>A hundred frames; then, for what loads on the pool (which a loaded machine may hold up), on until it is there.</summary>
    void Play(Func<bool>? until = null)
    {
        // Runs at least 100 frames, then up to 30,000 while the condition is false. Reaching the
        // cap throws nothing; the caller's assertions report it.
        for (var i = 0; i < 100 || (until is not null && !until() && i < 30_000); i++)
        {
            Thread.Sleep(1);
            world.Frame(0.01f);
        }
    }

    /// <summary>
    /// Songs that have finished loading, or failed; placeholders have no CustomContentButton and
    /// are left out.
    /// </summary>
    List<CustomContentButton> Entries() =>
        [.. Browser.itemParent.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GetComponent<CustomContentButton>()).OfType<CustomContentButton>()];

    /// <summary>
    /// Any active child without a CustomContentButton counts as a folder, placeholders included, so
    /// this suits the root, where no songs stand.
    /// </summary>
    List<string> Folders() =>
        [.. Browser.itemParent.Children.Where(c => c.GameObject.ActiveSelf && c.GetComponent<CustomContentButton>() is null).Select(c => c.GetComponentInChildren<Label>()!.text)];

    /// <summary>
    /// With sanctum 0 no progress is written. The other row records the second alone, showing that
    /// the first is not required.
    /// </summary>
    [Theory]
    [InlineData(0, "THE ROVEZ ORAVI,SECRET LEVELS,MISCELLANEOUS TRACKS")]
    [InlineData(2, "THE ROVEZ ORAVI,SECRET LEVELS,PRIME SANCTUMS,MISCELLANEOUS TRACKS")]
    public void The_sanctums_folder_shows_once_any_sanctum_is_reached(int sanctum, string folders)
    {
        if (sanctum > 0) GameProgressSaver.SetPrime(sanctum, 1);

        Open([]);

        Assert.Equal(folders, string.Join(",", Folders()));
    }

    [Fact]
    public void A_locked_song_tells_what_unlocks_it_and_an_unlocked_one_joins_the_playlist()
    {
        var locked = MusicPageFixture.Song("Hidden", level: "0-S",
            change: s => { s.conditions = [new UnlockCondition.HasCompletedSecretLevel { secretLevelIndex = 0 }]; return s; });
        var open = MusicPageFixture.Song("Open");
        Open([new(locked), new(open)]);
        // The first folder is the one filled from the list given to Open.
        Browser.StepDown(Browser.currentDirectory.children.First());
        Play();

        var (hidden, shown) = (Entries()[0], Entries()[1]);
        // The title is masked, but the level stays readable and the cost line names the condition.
        Assert.Equal("????????? (0-S)", hidden.text.text);
        Assert.Equal("COMPLETE 0-S", hidden.costText.text);
        Assert.Same(MusicIcons.Locked, hidden.icon.texture);
        Assert.Equal(CustomMusicSoundtrackBrowser.UnlockedCost, shown.costText.text);
        var before = Browser.playlistEditorLogic.playlist.Count;

        // A click on a locked entry must leave the playlist as it was.
        hidden.button.onClick.Invoke();
        Assert.Equal(before, Browser.playlistEditorLogic.playlist.Count);
        shown.button.onClick.Invoke();
        Assert.Equal(open, Browser.playlistEditorLogic.playlist.ids[^1]);
    }

    [Fact]
    public void Two_entries_of_one_song_share_one_load_and_a_song_that_fails_leaves_nobody_waiting()
    {
        var made = 0;
        // Holds the slow song's load open until the test sets its result, so the waiting state can
        // be examined.
        var gate = new TaskCompletionSource<SoundtrackSong>();
        var slow = MusicPageFixture.Prefix + "slow";
        SoundtrackCatalog.Register(slow, () =>
        {
            // Counts loader calls; interlocked because the loader may run on another thread.
            Interlocked.Increment(ref made);
            return gate.Task;
        });
        var broken = MusicPageFixture.Prefix + "broken";
        SoundtrackCatalog.Register(broken, () => Task.FromException<SoundtrackSong>(new InvalidDataException("no such song")));
        Open([new(slow), new(slow), new(broken)]);
        Browser.StepDown(Browser.currentDirectory.children.First());
        Play();

        // The broken song already has its entry while both slow ones wait: a failure neither
        // blocks the others nor is held up by them.
        Assert.Single(Entries());
        Assert.Equal(CustomMusicSoundtrackBrowser.FailedName, Entries()[0].text.text);
        // Counts the rows that have a placeholder beneath them, not objects that are placeholders
        // themselves.
        Assert.Equal(2, Browser.itemParent.Children.Count(c => c.GameObject.ActiveSelf && c.GetComponent<CustomMusicPlaceholder>() is null && c.GetComponentInChildren<CustomMusicPlaceholder>() is not null));

        gate.SetResult(new SoundtrackSong { songName = "Slow", clips = [MusicPageFixture.Clip("slow")] });
        Play(until: () => Entries().Count == 3);

        // Both entries were served by a single call of the loader.
        Assert.Equal(1, made);
        Assert.Equal(["SLOW <color=grey></color>", "SLOW <color=grey></color>", CustomMusicSoundtrackBrowser.FailedName], Entries().Select(e => e.text.text));
        Assert.DoesNotContain(Browser.itemParent.Children, c => c.GameObject.ActiveSelf && c.GetComponentInChildren<CustomMusicPlaceholder>() is not null);
    }
}
