/*
 * Tests the playlist alone, without any page: which removals it refuses, how it treats duplicate
 * and null songs, and how it names them. The constructor subscribes a counter to OnChanged, so
 * each test can tell real changes from calls that were ignored.
 */
namespace Morvantic.Tests;

public sealed class PlaylistTests : GameTest
{
    readonly Playlist playlist = new();
    int changes;

    public PlaylistTests() => playlist.OnChanged += () => changes++;

    static SoundtrackSong Song(string name, string level = "") => new() { songName = name, levelName = level, clips = [MusicPageFixture.Clip(name)] };

    [Fact]
    public void Removing_is_refused_out_of_bounds_and_for_the_last_song()
    {
        playlist.AddSoundtrackSong("a", Song("A"));
        // Adding raised the event too, so the count starts afresh here.
        changes = 0;

        playlist.Remove(0);
        playlist.Remove(-1);
        playlist.Remove(1);

        Assert.Equal(["a"], playlist.ids);
        Assert.Equal(0, changes);
        // The whole list is compared, order included. With one song, -1 and 1 are reported as out
        // of bounds, so the range is checked before the rule about the last song.
        Assert.Equal(
            ["Attempted to remove last song from playlist!",
             "Attempted to remove index '-1' from playlist, which is out of bounds.",
             "Attempted to remove index '1' from playlist, which is out of bounds."],
            Logged(LogLevel.Warning));
    }

    [Fact]
    public void A_song_added_twice_has_two_entries_and_one_name_with_its_level_in_grey()
    {
        playlist.AddSoundtrackSong("a", Song("Gridlock"));
        playlist.AddSoundtrackSong("a", Song("Gridlock"));
        playlist.AddSoundtrackSong("b", Song("First layer", "0-1"));
        playlist.AddSoundtrackSong("c", null);

        Assert.Equal(["a", "a", "b"], playlist.ids);
        Assert.True(playlist.GetSongData("a", out var a));
        Assert.True(playlist.GetSongData("b", out var b));
        Assert.Equal("Gridlock <color=grey></color>", a.name);
        Assert.Equal("First layer <color=grey>(0-1)</color>", b.name);
        Assert.False(playlist.IsSongLoaded("c"));
        // Three songs were added; the null one raises no event.
        Assert.Equal(3, changes);
        Assert.Contains("Attempted to add null song to playlist, ID 'c'. Ignoring...", Logged(LogLevel.Warning));
    }
}
