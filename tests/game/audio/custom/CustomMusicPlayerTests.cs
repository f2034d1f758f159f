/*
 * Plays playlists in simulated time and checks the order of the clips that reach the music
 * manager's clean theme. The constructor wires manager, editor and player by hand and leaves the
 * player inactive. A test fills the editor's playlist with Add, sets its modes, then activates the
 * player, which starts the pass. Play advances the world in steps of 10 ms and appends to the
 * shared heard list.
 */
namespace Morvantic.Tests;

public sealed class CustomMusicPlayerTests : GameTest
{
    readonly MusicManager music;
    readonly CustomMusicPlaylistEditor editor;
    readonly CustomMusicPlayer player;
    /// <summary>
    /// Clip names in the order heard. Equal neighbours are merged, so a clip that directly follows
    /// itself shows once.
    /// </summary>
    readonly List<string> heard = [];

    public CustomMusicPlayerTests()
    {
        var go = new GameObject("music");
        // Kept inactive until the three themes are assigned, so that the manager wakes with them
        // in place.
        go.SetActive(false);
        music = go.AddComponent<MusicManager>();
        (music.cleanTheme, music.battleTheme, music.bossTheme) = (Theme(go), Theme(go), Theme(go));
        go.SetActive(true);

        // The editor only lends its playlist here; it never wakes.
        var page = new GameObject("page");
        page.SetActive(false);
        editor = page.AddComponent<CustomMusicPlaylistEditor>();

        var panel = new GameObject("panel");
        var playerObject = new GameObject("player");
        playerObject.SetActive(false);
        player = playerObject.AddComponent<CustomMusicPlayer>();
        player.changer = playerObject.AddComponent<MusicChanger>();
        (player.panelGroup, player.panelText, player.panelIcon) = (panel.AddComponent<CanvasGroup>(), panel.AddComponent<Label>(), new GameObject("icon").AddComponent<Image>());
        (player.playlistEditor, player.panelApproachTime, player.panelStayTime) = (editor, 0.05f, 0.05f);
    }

    static AudioSource Theme(GameObject manager)
    {
        var go = new GameObject("theme");
        go.Transform.SetParent(manager.Transform, false);
        var source = go.AddComponent<AudioSource>();
        (source.loop, source.volume) = (true, 0f);
        return source;
    }

    /// <summary>
    /// Registers a song in the catalogue, loads it at once and hands it to the playlist under its
    /// id. With maxClips left at -1 the song plays all its clips, as C does in the looping test.
    /// </summary>
    void Add(string name, int clips, int maxClips = -1, bool intro = false)
    {
        var id = MusicPageFixture.Song(name, clips, maxClips, intro);
        var load = new AssetReferenceSoundtrackSong(id).LoadAssetAsync();
        editor.playlist.AddSoundtrackSong(id, load.WaitForCompletion());
        load.Release();
    }

    /// <summary>
    /// The callback runs after the frame and its recording, so an edit made at frame 15 can first
    /// be heard in frame 16.
    /// </summary>
    void Play(float seconds, Action<int>? each = null)
    {
        for (var frame = 0; frame < seconds * 100f; frame++)
        {
            world.Frame(0.01f);
            if (music.cleanTheme!.IsPlaying && music.cleanTheme.clip is { } clip && (heard.Count == 0 || heard[^1] != clip.name)) heard.Add(clip.name);
            each?.Invoke(frame);
        }
    }

    [Fact]
    public void Looping_the_list_plays_each_songs_first_clips_and_the_intro_only_once()
    {
        Add("A", 3, maxClips: 2, intro: true);
        Add("B", 2, maxClips: 1);
        Add("C", 3);
        (editor.playlist.loopMode, editor.playlist.shuffled) = (Playlist.LoopMode.Loop, false);

        player.GameObject.SetActive(true);
        // Clips last 0.1 s, so the ten names compared below need about one second; the rest is
        // slack.
        Play(1.6f);

        Assert.Equal(["A.intro", "A.1", "A.2", "B.1", "C.1", "C.2", "C.3", "A.1", "A.2", "B.1"], heard.Take(10));
        Assert.Equal(1f, player.panelGroup.alpha, 0.001f);
        // The player puts its clip on all three themes, not just on the one being listened to.
        Assert.Equal(new[] { music.cleanTheme, music.battleTheme, music.bossTheme }.Select(t => t!.clip), Enumerable.Repeat(music.cleanTheme!.clip, 3));
    }

    [Fact]
    public void Repeating_one_song_plays_all_its_clips_again_and_again()
    {
        Add("A", 1);
        // The limit of one clip applies when a song is not repeating; under LoopOne all three
        // clips must be heard.
        Add("B", 3, maxClips: 1);
        (editor.playlist.loopMode, editor.playlist.shuffled, editor.playlist.selected) = (Playlist.LoopMode.LoopOne, false, 1);

        player.GameObject.SetActive(true);
        Play(0.8f);

        Assert.Equal(["B.1", "B.2", "B.3", "B.1", "B.2", "B.3"], heard.Take(6));
    }

    [Fact]
    public void A_shuffled_pass_plays_every_entry_once_and_never_opens_with_the_song_that_closed_the_last()
    {
        foreach (var name in (string[])["A", "B", "C", "D", "E"]) Add(name, 1);
        (editor.playlist.loopMode, editor.playlist.shuffled) = (Playlist.LoopMode.Loop, true);

        player.GameObject.SetActive(true);
        Play(6f);

        // With one clip a song, five names make a pass; a cut-off last pass is dropped. As heard
        // merges equal neighbours, a song repeated across two passes could also shift these chunks
        // and break the sorted comparison.
        var passes = heard.Chunk(5).Where(p => p.Length == 5).ToList();
        // Guards the loops below, which would pass on an empty list.
        Assert.True(passes.Count >= 3);
        foreach (var pass in passes) Assert.Equal(["A.1", "B.1", "C.1", "D.1", "E.1"], pass.Order());
        for (var i = 1; i < passes.Count; i++) Assert.NotEqual(passes[i - 1][^1], passes[i][0]);
    }

    [Fact]
    public void Editing_the_list_while_it_plays_changes_the_next_pass_and_breaks_nothing()
    {
        Add("A", 2);
        Add("B", 2);
        Add("C", 2);
        (editor.playlist.loopMode, editor.playlist.shuffled) = (Playlist.LoopMode.Loop, false);

        player.GameObject.SetActive(true);
        Play(1.4f, frame =>
        {
            // Both edits fall in the first pass, which still runs A, B, C to its end. The swap
            // makes the list C, B, A, and removing index 1 leaves C, A, the order of the next
            // pass.
            if (frame == 15) editor.playlist.Swap(0, 2);
            if (frame == 25) editor.playlist.Remove(1);
        });

        Assert.Equal(["A.1", "A.2", "B.1", "B.2", "C.1", "C.2", "C.1", "C.2", "A.1", "A.2", "C.1"], heard.Take(11));
    }

    [Fact]
    public void Stopping_lets_the_pass_finish_and_an_empty_playlist_never_starts()
    {
        player.GameObject.SetActive(true);
        Assert.Contains("No songs in playlist, somehow. Not starting playlist routine...", Logged(LogLevel.Error));
        // Switched off again so that the next activation, now with songs, is a new start.
        player.GameObject.SetActive(false);
        logged.Clear();

        Add("A", 1);
        Add("B", 1);
        (editor.playlist.loopMode, editor.playlist.shuffled) = (Playlist.LoopMode.Loop, false);
        player.GameObject.SetActive(true);
        // Half of A's only clip, so the stop arrives before B has begun; B must still play.
        Play(0.05f);
        player.StopPlaylist();
        Play(1f);

        Assert.Equal(["A.1", "B.1"], heard);
        Assert.False(music.cleanTheme!.IsPlaying);
    }
}
