/*
 * Tests the terminal's pattern page by calling it directly, without a player. The constructor
 * builds the terminal asleep, a test fills the patterns folder and the stored set, and Open wakes
 * it so that the page reads both. From there tests press entries or call the page's methods, then
 * look at the enabled deck, the stored JSON, the pictures and the logged errors. The order
 * matters: files written after Open are not what the page was opened on.
 */
using static Morvantic.Tests.ArenaTerminalFixture;

namespace Morvantic.Tests;

public sealed class CustomPatternsTests : GameTest
{
    readonly GameObject terminal;

    /// <summary>
    /// The column and sky materials are not needed here, so they are discarded.
    /// </summary>
    public CustomPatternsTests() => terminal = Terminal(out _, out _);

    static string Folder => CustomPatterns.PatternsPath;

    CustomPatterns Page => terminal.Part<CustomPatterns>();

    static PrefsManager Prefs => PrefsManager.Required;

    /// <summary>Makes the patterns folder as a player who has been here before left it: no sample is written into it.</summary>
    static void Existing() => Directory.CreateDirectory(Folder);

    /// <summary>
    /// Waking the terminal runs the page's start-up code, and the short frame lets what is due on
    /// the next update happen. Call it after the folder and preferences are ready.
    /// </summary>
    void Open()
    {
        terminal.SetActive(true);
        world.Frame(0.01f);
    }

    /// <summary>
    /// Reads an absent preference as an empty string, so tests can compare it before anything has
    /// been stored.
    /// </summary>
    static string Stored => Prefs.GetStringLocal(ConfigProperties.Local.RovezOraviEnabledPatterns) ?? "";

    [Fact]
    public void The_first_visit_writes_the_sample_pattern_which_reads_whole_and_a_later_visit_leaves_a_deleted_sample_gone()
    {
        // Existing is not called first, so the folder is missing; that is what makes the page
        // write its sample.
        Open();
        var sample = Path.Combine(Folder, ArenaFiles.SamplePatternName);
        Assert.True(File.Exists(sample));
        var pattern = Page.LoadPattern(ArenaFiles.SamplePatternName)!;
        Assert.True(ArenaPatternReader.TryRead(pattern, new int[16, 16], new char[16, 16], out var error), error);

        File.Delete(sample);
        // The sample is gone but its folder remains, which marks the player as a returning one.
        // The terminal has to be built anew because the restart replaces the world it stood in.
        Restart();
        var again = Terminal(out _, out _);
        again.SetActive(true);
        world.Frame(0.01f);
        Assert.False(File.Exists(sample));
    }

    [Theory]
    [InlineData("lf.cgp", "\n", 33, true)]
    [InlineData("crlf.cgp", "\r\n", 33, true)]
    [InlineData("cr.cgp", "\r", 33, true)]
    [InlineData("short.cgp", "\n", 32, false)]
    [InlineData("long.cgp", "\n", 34, false)]
    public void A_file_loads_only_with_exactly_33_lines_whatever_its_line_ends(string name, string end, int lines, bool loads)
    {
        Existing();
        var rows = Enumerable.Range(0, lines).Select(i => i == 16 ? "free" : i < 16 ? new string((char)('0' + i % 10), 16) : new string('n', 16));
        // The closing line end does not count as a further line: 33 rows with it still load.
        Write(Folder, name, string.Join(end, rows) + end);
        Open();

        var pattern = Page.LoadPattern(name);
        Assert.Equal(loads, pattern is not null);
        if (pattern is null) return;
        Assert.Equal(name, pattern.name);
        // Rows come back joined by a plain line feed whichever line ends the file had.
        Assert.Equal(string.Join('\n', Enumerable.Range(0, 16).Select(i => new string((char)('0' + i % 10), 16))), pattern.heights);
        Assert.Equal(string.Join('\n', Enumerable.Repeat(new string('n', 16), 16)), pattern.prefabs);
    }

    [Fact]
    public void A_name_that_leads_out_of_the_folder_reads_nothing_though_a_pattern_lies_there()
    {
        Existing();
        Write(RovezOraviFolders.Root, "outside.cgp", PatternText());
        Write(Path.Combine(RovezOraviFolders.Root, "Outside pack"), "a.cgp", PatternText());
        Open();

        // Tries the same readable file by a relative and by an absolute path; both must give null.
        Assert.Null(Page.LoadPattern("../outside.cgp"));
        Assert.Null(Page.LoadPattern(Path.Combine(RovezOraviFolders.Root, "outside.cgp")));
        // The second argument says whether the name is a pack's, so the two calls cover the file
        // and the folder case.
        Page.TogglePattern("../outside.cgp", false);
        Page.TogglePattern("../Outside pack", true);
        Assert.Empty(Page.AllEnabledPatterns);
    }

    [Fact]
    public void A_stored_set_is_reduced_to_bare_names_so_a_pack_or_file_named_with_folders_reads_only_from_the_patterns_folder()
    {
        Existing();
        // Each file has its own height digit, so the digits of the deck tell which files were
        // really read.
        Write(Folder, "x.cgp", PatternText('1'));
        Write(Path.Combine(Folder, "Pack"), "x.cgp", PatternText('2'));
        Write(Path.Combine(Folder, "Pack"), "y.cgp", PatternText('3'));
        // A pack of the same name one folder up must not be what "../Pack" reads.
        Write(Path.Combine(RovezOraviFolders.Root, "Elsewhere"), "z.cgp", PatternText('4'));
        // Names are cut to their last part: "Pack/x.cgp" and "..\x.cgp" both become "x.cgp" and
        // merge with the plain one, and "../Pack" becomes "Pack". The number, the null and ".."
        // are dropped, and "Elsewhere" goes because the patterns folder has no such pack.
        Prefs.SetStringLocal(ConfigProperties.Local.RovezOraviEnabledPatterns,
            """{"enabledPatterns":["Pack/x.cgp","x.cgp","..\\x.cgp",7,".."],"enabledPatternPacks":["../Pack","../../Elsewhere","..",null]}""");
        Open();

        Assert.Equal(["x.cgp"], Page.enabledPatterns.Keys);
        Assert.Equal(["Pack"], Page.enabledPatternPacks.Keys);
        Assert.Equal(["x.cgp", Path.Combine("Pack", "x.cgp"), Path.Combine("Pack", "y.cgp")], Page.AllEnabledPatterns.Select(p => p.name));
        // 1 is the loose x.cgp, 2 and 3 are the pack's files; a 4 would mean the folder outside
        // was read.
        Assert.Equal("123", string.Concat(Page.AllEnabledPatterns.Select(p => p.heights[0])));
    }

    /// <summary>
    /// Covers no text, text that is not JSON, a string where a list belongs, and a list where the
    /// object belongs. x.cgp exists in the folder, so a lenient reading of the third case would put
    /// it in the deck and fail the test.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"enabledPatterns":"x.cgp"}""")]
    [InlineData("[1,2,3]")]
    public void A_damaged_stored_set_restores_as_empty(string stored)
    {
        Existing();
        Write(Folder, "x.cgp", PatternText());
        Prefs.SetStringLocal(ConfigProperties.Local.RovezOraviEnabledPatterns, stored);
        Open();

        Assert.Empty(Page.AllEnabledPatterns);
    }

    [Fact]
    public void Enabling_a_file_from_the_built_in_deck_turns_the_custom_deck_on_and_stores_the_set_as_compact_json()
    {
        Existing();
        Write(Folder, "b.cgp", PatternText('5'));
        Write(Path.Combine(Folder, "Pack"), "a.cgp", PatternText('6'));
        Open();
        Assert.Equal(CustomPatterns.DisabledText, Page.stateButtonText!.text);
        // The grid shows packs before single files, the reverse of the deck's order checked below.
        var (pack, file) = (Shown(Page.grid)[0], Shown(Page.grid)[1]);

        file.GetComponent<Button>()!.onClick.Invoke();
        Assert.True(Prefs.GetBoolLocal(ConfigProperties.Local.RovezOraviCustomPool));
        Assert.Equal(CustomPatterns.EnabledText, Page.stateButtonText.text);
        Assert.True(Page.enableWhenCustom!.ActiveSelf);
        // An entry's first child is its enabled mark: active while the entry is in the deck.
        Assert.True(file.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal("""{"enabledPatterns":["b.cgp"],"enabledPatternPacks":[]}""", Stored);

        pack.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal("""{"enabledPatterns":["b.cgp"],"enabledPatternPacks":["Pack"]}""", Stored);
        Assert.Equal(["b.cgp", Path.Combine("Pack", "a.cgp")], Page.AllEnabledPatterns.Select(p => p.name));

        // Pressed again the file leaves the deck; the deck stays custom until the switch is pressed.
        file.GetComponent<Button>()!.onClick.Invoke();
        Assert.False(file.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal([Path.Combine("Pack", "a.cgp")], Page.AllEnabledPatterns.Select(p => p.name));
        // Toggle switches the custom deck off here, as the first press had switched it on.
        Page.Toggle();
        Assert.False(Prefs.GetBoolLocal(ConfigProperties.Local.RovezOraviCustomPool));
        Assert.False(Page.enableWhenCustom.ActiveSelf);
    }

    [Fact]
    public void A_file_that_does_not_parse_shows_the_error_picture_and_pressing_it_changes_nothing()
    {
        Existing();
        // Four ways to fail: object rows of 4 codes, a group left open in the heights, letters in
        // plain height rows, and a file with far fewer than 33 lines.
        Write(Folder, "bad rows.cgp", PatternText(objectRow: "0000"));
        Write(Folder, "bad heights.cgp", string.Join('\n', [.. Enumerable.Repeat("(1)(2", 16), "x", .. Enumerable.Repeat(new string('0', 16), 16)]));
        Write(Folder, "letters.cgp", PatternText('A'));
        Write(Folder, "short.cgp", "0000000000000000\n");
        Open();
        // Taken after opening, so the comparison below shows what the presses did and not what
        // waking the page did.
        var before = (Stored, Prefs.GetBoolLocal(ConfigProperties.Local.RovezOraviCustomPool));

        var shown = Shown(Page.grid);
        Assert.Equal(4, shown.Count);
        foreach (var button in shown)
        {
            Assert.Same(ArenaFiles.ErrorTexture, button.Transform.Find(CustomPatterns.PictureName)!.GetComponent<Image>()!.texture);
            Assert.False(button.Transform.GetChild(0).GameObject.ActiveSelf);
            button.GetComponent<Button>()!.onClick.Invoke();
        }
        // Goes past the button straight to the page, which must refuse the pattern by itself.
        Page.TogglePattern("bad rows.cgp", false);

        Assert.Empty(Page.AllEnabledPatterns);
        Assert.Equal(before.Stored, Stored);
        Assert.Contains(Logged(LogLevel.Error), m => m == "[Prefabs] Pattern \"bad rows.cgp\" has 4 elements in row 0 instead of 16");
    }

    [Fact]
    public void A_pack_shows_six_pictures_keeps_its_seventh_pattern_in_the_deck_and_leaves_out_one_that_does_not_read()
    {
        Existing();
        var pack = Path.Combine(Folder, "Seven");
        // Heights run from 1 to 7, so each block of the picture has its own shade.
        for (var i = 0; i < 7; i++) Write(pack, $"p{i}.cgp", PatternText((char)('1' + i)));
        // A pack also reads files with other extensions: this one is tried, fails on its one-code
        // object rows and is logged.
        Write(pack, "p9 broken.txt", PatternText(objectRow: "J"));
        Open();

        var picture = (Texture2D)Shown(Page.grid)[0].Transform.Find(CustomPatterns.PictureName)!.GetComponent<Image>()!.texture!;
        // Three by three blocks of 16 pixels, one pixel to a cell, make 48.
        Assert.Equal((48, 48), (picture.Width, picture.Height));
        // Blocks 0 to 2 run along the bottom, 3 to 5 above them; the top row of blocks stays black.
        var curve = Page.colorCurve;
        // Block k starts at column k % 3 and row k / 3. For k = 4 the sampled pixel is (21, 21),
        // and it must have the shade of height 5.
        for (var k = 0; k < 6; k++)
            Assert.Equal(curve.Evaluate(1 + k), picture.GetPixel(16 * (k % 3) + 5, 16 * (k / 3) + 5).r, 0.01f);
        Assert.Equal(Color.Black, picture.GetPixel(20, 40));

        Page.TogglePattern("Seven", true);
        // The limit of six is the picture's alone; the seventh pattern still counts, and the
        // broken one does not.
        Assert.Equal(7, Page.AllEnabledPatterns.Length);
        Assert.Contains(Logged(LogLevel.Error), m => m.Contains("p9 broken.txt", StringComparison.Ordinal));
    }

    [Fact]
    public void The_preview_puts_row_0_at_the_bottom_reads_extended_rows_and_refuses_letters_in_a_plain_row()
    {
        Open();
        var rows = Enumerable.Repeat(new string('0', 16), 16).ToArray();
        // Rows 0 and 15 differ from the rest, so an upside-down preview would fail. Cell (0, 0)
        // has height 9, and the extended row puts 12 and -2 in the first two pixels at y = 15.
        rows[0] = "9000000000000000";
        rows[15] = "(12)(-2)00000000000000";
        var target = new Texture2D(16, 16);
        Assert.True(Page.GeneratePatternPreview(new ArenaPattern("p", string.Join('\n', rows), ArenaPattern.FlatLayer), (0, 0), target));
        Assert.Equal(Page.colorCurve.Evaluate(9), target.GetPixel(0, 0).r, 0.01f);
        Assert.Equal(Page.colorCurve.Evaluate(12), target.GetPixel(0, 15).r, 0.01f);
        Assert.Equal(Page.colorCurve.Evaluate(-2), target.GetPixel(1, 15).r, 0.01f);

        // The row keeps its sixteen characters and so stays a plain one, where the preview takes
        // no letter.
        rows[3] = "000000A000000000";
        Assert.False(Page.GeneratePatternPreview(new ArenaPattern("letters", string.Join('\n', rows), ArenaPattern.FlatLayer), (0, 0), target));
        Assert.False(Page.GeneratePatternPreview(new ArenaPattern("few", "0000000000000000", ArenaPattern.FlatLayer), (0, 0), target));
        // The row count's error also shows the whole height text, so the player sees what was read.
        Assert.Contains("0000000000000000", Logged(LogLevel.Error));
    }

    [Theory]
    [InlineData(0, 1, "1/0", 0)]
    [InlineData(15, 1, "1/1", 15)]
    [InlineData(16, 2, "2/2", 1)]
    public void Pages_hold_fifteen_entries_and_paging_stops_at_either_end(int files, int pages, string pageText, int onLastPage)
    {
        // The folder must exist beforehand, or the sample pattern would be written and add one to
        // every count.
        Existing();
        for (var i = 0; i < files; i++) Write(Folder, $"f{i:00}.cgp", PatternText());
        Open();

        // Five steps are more than there are pages in any case, so both loops run against the
        // ends.
        for (var i = 0; i < 5; i++) Page.NextPage();
        Assert.Equal(pages, Page.currentPage);
        Assert.Equal(pageText, Page.pageText!.text);
        Assert.Equal(onLastPage, Shown(Page.grid).Count);
        for (var i = 0; i < 5; i++) Page.PreviousPage();
        Assert.Equal(1, Page.currentPage);
    }
}
