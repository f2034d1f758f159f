/*
 * Drives the terminal's music file browser against files written to a folder of the test's own.
 * The constructor points storage at a Data folder and builds the terminal inactive; a test then
 * writes its files with Put, wakes the page with Open and clicks entries with Load. Load pumps
 * frames until the song label leaves its loading text, so results are read from the same label and
 * from the selected clip.
 */
using System.Runtime.CompilerServices;

namespace Morvantic.Tests;

public sealed class CustomMusicFileBrowserTests : GameTest
{
    static readonly string Fixtures = FixtureFolder();
    readonly GameObject terminal;
    readonly string folder;

    /// <summary>
    /// The compiler fills in this source file's path, and three steps up from its directory lead to
    /// the tests root, where engine/audio/fixtures lies. The sources must therefore still be at
    /// their build-time path when the tests run.
    /// </summary>
    static string FixtureFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "engine", "audio", "fixtures"));

    public CustomMusicFileBrowserTests()
    {
        // The player's music lies beside the data folder, so the data folder is one level inside the test's own.
        Storage.UseDataFolder(DataPath("Data"));
        folder = DataPath("RovezOravi", "Music");
        // Terminal moves the data folder itself unless it is already named Data, so the call above
        // has to come first to keep this class's choice.
        terminal = MusicPageFixture.Terminal();
    }

    CustomMusicFileBrowser Browser => terminal.Part<CustomMusicFileBrowser>();

    /// <summary>
    /// Captions in child order, which is display order; inactive children are skipped.
    /// </summary>
    List<string> Entries() =>
        [.. Browser.itemParent.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GetComponentInChildren<Label>()!.text)];

    void Open()
    {
        terminal.SetActive(true);
        world.Frame(0.01f);
    }

    /// <summary>Clicks an entry and plays until its load is done; the display after the click comes first.</summary>
    (string atOnce, string after) Load(string file)
    {
        // The caption must match exactly, case included, or First throws.
        var entry = Browser.itemParent.Children.First(c => c.GameObject.ActiveSelf && c.GetComponentInChildren<Label>()!.text == file);
        entry.GetComponent<Button>()!.onClick.Invoke();
        // Read before another frame runs, so it holds what the click itself wrote.
        var atOnce = Browser.songName.text;
        // The file is read on the pool, which a loaded machine may keep from it for seconds: up to half a
        // minute, which only a load that never ends waits out.
        for (var i = 0; i < 15_000 && Browser.songName.text == CustomMusicFileBrowser.Loading; i++)
        {
            Thread.Sleep(2);
            world.Frame(0.01f);
        }
        // After a timeout the second value is still the loading text, so the caller's assertion
        // fails instead of the test hanging.
        return (atOnce, Browser.songName.text);
    }

    /// <summary>
    /// Builds a mono 16-bit PCM wave at 22050 Hz: 44 header bytes, then two bytes a frame. 11025
    /// frames give half a second in 22094 bytes.
    /// </summary>
    static byte[] Wave(int frames)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size leaves out the eight bytes up to its own end: 44 - 8 = 36, plus the
        // samples.
        w.Write(36 + frames * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((ushort)1);
        w.Write((ushort)1);
        w.Write(22050);
        w.Write(22050 * 2);
        w.Write((ushort)2);
        w.Write((ushort)16);
        w.Write("data"u8);
        w.Write(frames * 2);
        for (var i = 0; i < frames; i++) w.Write((short)(MathF.Sin(i * 440f * MathF.Tau / 22050f) * 12000f));
        return stream.ToArray();
    }

    void Put(string name, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    [Fact]
    public void A_missing_music_folder_is_made_and_shows_one_empty_page()
    {
        Open();

        Assert.True(Directory.Exists(folder));
        Assert.Empty(Entries());
        Assert.Equal("1/1", Browser.pageText.text);
        Assert.Equal(CustomMusicFileBrowser.NoSong, Browser.songName.text);
    }

    [Fact]
    public void Only_files_it_can_read_get_an_entry_whatever_the_case_of_their_extension()
    {
        // Empty files will do, because the list goes by extension and a file's content matters
        // only once it is loaded.
        Put("a.mp3", []);
        Put("b.txt", []);
        Put("c.OGG", []);
        Directory.CreateDirectory(Path.Combine(folder, "Albums"));

        Open();

        // Folders come first; files stand in the order the file system lists them.
        Assert.Equal("ALBUMS", Entries()[0]);
        Assert.Equal(["a.mp3", "c.OGG"], Entries().Skip(1).Order());
        Assert.Equal(1, Browser.maxPages);
    }

    [Theory]
    [InlineData("Tone.wav", null)]
    [InlineData("Tone.ogg", "tone.ogg")]
    [InlineData("Tone.MP3", "tone.mp3")]
    public void A_wav_an_ogg_and_an_mp3_file_load_into_the_selected_song(string name, string? fixture)
    {
        Put(name, fixture is null ? Wave(11025) : File.ReadAllBytes(Path.Combine(Fixtures, fixture)));
        Open();

        var (atOnce, after) = Load(name);

        Assert.Equal(CustomMusicFileBrowser.Loading, atOnce);
        Assert.Equal(name.ToUpperInvariant(), after);
        Assert.NotNull(Browser.selectedClip);
        // The wave lasts 11025 / 22050 = 0.5 s; the range leaves room for the encoded fixtures to
        // differ a little.
        Assert.InRange(Browser.selectedClip.Length, 0.45f, 0.6f);
    }

    [Theory]
    [InlineData("Cut.wav", null)]
    [InlineData("Cut.ogg", "tone.ogg")]
    [InlineData("Cut.mp3", "tone.mp3")]
    [InlineData("Wave in disguise.mp3", null)]
    public void A_damaged_or_misnamed_file_shows_an_error_and_selects_nothing(string name, string? fixture)
    {
        var whole = fixture is null ? Wave(11025) : File.ReadAllBytes(Path.Combine(Fixtures, fixture));
        // A cut wave keeps its header but ends after 22094 / 2 + 3 = 11050 bytes, short of the
        // length it declares. The disguised one stays whole, so its extension is all that is
        // wrong.
        Put(name, name.StartsWith("Cut", StringComparison.Ordinal) ? whole[..(whole.Length / 2 + 3)] : whole);
        Put("Fine.wav", Wave(4000));
        Open();
        // Loading a good file first gives the null check below its meaning: a failed load must
        // also drop the earlier selection.
        Load("Fine.wav");

        var (_, after) = Load(name);

        Assert.Equal(CustomMusicFileBrowser.LoadFailed + name.ToUpperInvariant(), after);
        Assert.Null(Browser.selectedClip);
        Assert.NotEmpty(Logged(LogLevel.Warning));
    }
}
