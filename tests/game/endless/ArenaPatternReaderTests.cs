/*
 * Checks how arena text becomes height and object cells, and the exact message given when it
 * cannot. Test rows are wrapped into a full layer by Layer, read through Heights into a fresh
 * array, and compared cell by cell or by error text. The object layer goes through the same reader
 * class with its own message prefix. A last theory covers the name under which a pattern file is
 * shown.
 */
namespace Morvantic.Tests;

/// <summary>The one reader of arena patterns: plain and extended height rows, the object layer, and what each refuses.</summary>
public sealed class ArenaPatternReaderTests
{
    const int Size = EndlessGrid.ArenaSize;
    static readonly string Zeros = new('0', Size);

    /// <summary>
    /// Puts the row under test at row 0 above fifteen rows of zeros, with no line end after the
    /// last, so a refusal can come from row 0 alone unless the caller adds more.
    /// </summary>
    static string Layer(string firstRow) => string.Join('\n', [firstRow, .. Enumerable.Repeat(Zeros, Size - 1)]);

    /// <summary>
    /// Pairs the text with a flat object layer, so that whatever is refused here is refused for its
    /// heights.
    /// </summary>
    static (bool ok, int[,] heights, string error) Heights(string text)
    {
        var heights = new int[Size, Size];
        var ok = ArenaPatternReader.TryReadHeights(new ArenaPattern("Test", text, ArenaPattern.FlatLayer), heights, out var error);
        return (ok, heights, error);
    }

    static int[] FirstRow(int[,] heights) => [.. Enumerable.Range(0, Size).Select(c => heights[0, c])];

    /// <summary>
    /// A row's length picks its reading: sixteen characters are plain, more are extended.
    /// "(10)(-1)" and fourteen zeros make 22 characters but sixteen cells. In "(1x2)" the letter is
    /// dropped inside the group, which leaves 12.
    /// </summary>
    public static TheoryData<string, int[]> ReadRows => new()
    {
        { new string('9', Size), [.. Enumerable.Repeat(9, Size)] },
        // A plain row is sixteen characters, each its code less that of "0": a blank is -16, ":" is 10.
        { " :" + new string('0', Size - 2), [-16, 10, .. Enumerable.Repeat(0, Size - 2)] },
        // Longer, the row is extended: groups hold any integer, "-" is 0, blanks and returns are skipped.
        { "(10)(-1)" + new string('0', Size - 2), [10, -1, .. Enumerable.Repeat(0, Size - 2)] },
        { "1 2 - (12) " + new string('3', Size - 4) + "\r", [1, 2, 0, 12, .. Enumerable.Repeat(3, Size - 4)] },
        { "(1x2)" + new string('0', Size - 1), [12, .. Enumerable.Repeat(0, Size - 1)] },
    };

    [Theory]
    [MemberData(nameof(ReadRows))]
    public void A_height_row_reads_as_its_sixteen_cells(string row, int[] cells)
    {
        var (ok, heights, error) = Heights(Layer(row));
        // Passing the reader's error as the message makes a failed case print why the row was
        // refused.
        Assert.True(ok, error);
        Assert.Equal(cells, FirstRow(heights));
    }

    /// <summary>
    /// Counts are of cells, not characters: "(10)(-1)" with thirteen zeros gives 15. A line end
    /// after the last row opens an empty seventeenth row. 99999999999 does not fit an int. The last
    /// row has 18 characters and so is extended; its blank is skipped, and the seventeenth zero
    /// falls on column 16, past the last index of 15.
    /// </summary>
    public static TheoryData<string, string> RefusedLayers => new()
    {
        { string.Join('\n', Enumerable.Repeat(Zeros, Size - 1)), "[Heights] Pattern \"Test\" has 15 rows instead of 16" },
        { Layer(Zeros) + "\n", "[Heights] Pattern \"Test\" has 17 rows instead of 16" },
        { Layer("0000"), "[Heights] Pattern \"Test\" has 4 elements in row 0 instead of 16" },
        { Layer("(10)(-1)" + new string('0', Size - 3)), "[Heights] Pattern \"Test\" has 15 elements in row 0 instead of 16" },
        { Layer("((1)" + new string('0', Size)), "[Heights] Pattern \"Test\", Error while parsing extended numbers!" },
        { Layer("1)" + new string('0', Size)), "[Heights] Pattern \"Test\", Error while parsing extended numbers!" },
        { Layer("(--)" + new string('0', Size)), "[Heights] Pattern \"Test\", Error while parsing extended numbers!" },
        { Layer("(99999999999)" + new string('0', Size)), "[Heights] Pattern \"Test\", Error while parsing extended numbers!" },
        { Layer(new string('0', Size + 1) + " "), "Unable to parse pattern: Test at row 0 and column 16" },
    };

    [Theory]
    [MemberData(nameof(RefusedLayers))]
    public void A_damaged_height_layer_is_refused_with_its_reason(string text, string reason)
    {
        var (ok, _, error) = Heights(text);
        Assert.False(ok);
        Assert.Equal(reason, error);
    }

    [Fact]
    public void The_object_layer_must_be_sixteen_rows_of_sixteen_codes()
    {
        var objects = new char[Size, Size];
        // Six chosen codes and ten "x" make sixteen; the seven read back below cover the codes and
        // the first filler.
        var good = new ArenaPattern("Test", ArenaPattern.FlatLayer, Layer("nJps0H" + new string('x', Size - 6)));
        Assert.True(ArenaPatternReader.TryRead(good, new int[Size, Size], objects, out var error), error);
        Assert.Equal("nJps0Hx", new string([.. Enumerable.Range(0, 7).Select(c => objects[0, c])]));

        // Seventeen characters are refused here, as object rows have no extended form to fall back
        // on.
        Assert.False(ArenaPatternReader.TryReadObjects(new ArenaPattern("Test", ArenaPattern.FlatLayer, Layer(Zeros + "0")), objects, out error));
        Assert.Equal("[Prefabs] Pattern \"Test\" has 17 elements in row 0 instead of 16", error);
        Assert.False(ArenaPatternReader.TryReadObjects(new ArenaPattern("Test", ArenaPattern.FlatLayer, Zeros), objects, out error));
        Assert.Equal("[Prefabs] Pattern \"Test\" has 1 rows instead of 16", error);
    }

    /// <summary>
    /// Folder, extension and the "cg_" prefix, in either case, are dropped. Words break at
    /// underscores, capitals and digits, and a run of capitals breaks before its last one, so
    /// "HTMLParser" gives "HTML PARSER".
    /// </summary>
    [Theory]
    [InlineData("Packs/cg_BigPit_twoLevels.cgp", "BIG PIT TWO LEVELS")]
    [InlineData("CG_HTMLParser.cgp", "HTML PARSER")]
    [InlineData("cg_twoTowers_v2.cgp", "TWO TOWERS V 2")]
    public void A_pattern_file_is_shown_by_the_words_of_its_name(string path, string shown) => Assert.Equal(shown, EndlessGrid.DisplayName(path));
}
