/*
 * Keeps the music page's pictures as rows of characters and paints each one only when it is first
 * needed. Paint passes the rows with an edge colour and a fill colour to ScreenKit.PixelIcon. The
 * fixed pictures sit in lazy fields behind the properties, while song discs are made on request
 * and kept by colour. Callers share the same texture, so altering one would alter it wherever it
 * is shown.
 */
namespace Morvantic.Content;

/// <summary>The music page's small pictures, drawn pixel by pixel: a disc in each song's colour, a lock, and the loop and shuffle marks.</summary>
public static class MusicIcons
{
    /// <summary>
    /// These rows serve both Disc, which fills them with the song's colour, and BlankDisc, which
    /// uses the theme's muted colours, so an edit here changes both.
    /// </summary>
    static readonly string[] DiscRows =
    [
        "................",
        ".....######.....",
        "...##oooooo##...",
        "..#oooooooooo#..",
        ".#oooo####oooo#.",
        ".#ooo#....#ooo#.",
        "#ooo#......#ooo#",
        "#ooo#..##..#ooo#",
        "#ooo#..##..#ooo#",
        "#ooo#......#ooo#",
        ".#ooo#....#ooo#.",
        ".#oooo####oooo#.",
        "..#oooooooooo#..",
        "...##oooooo##...",
        ".....######.....",
        "................",
    ];

    static readonly string[] LockRows =
    [
        "................",
        ".....######.....",
        "....#......#....",
        "...#........#...",
        "...#........#...",
        "...#........#...",
        "..############..",
        "..#oooooooooo#..",
        "..#oooo##oooo#..",
        "..#oooo##oooo#..",
        "..#ooooo#ooooo#.",
        "..#ooooo#oooo#..",
        "..#oooooooooo#..",
        "..############..",
        "................",
        "................",
    ];

    static readonly string[] LoopRows =
    [
        "................",
        "................",
        "....#########...",
        "...#.........#..",
        "..#...........#.",
        "..#.........#####",
        "..#..........###.",
        "..#...........#..",
        "..#..............",
        ".###..........#..",
        "#####.........#..",
        "..#...........#..",
        "..#..........#...",
        "...##########....",
        "................",
        "................",
    ];

    /// <summary>
    /// The outline matches LoopRows and only the middle differs, with a figure 1 added, so a button
    /// that swaps the two pictures keeps its arrows in place.
    /// </summary>
    static readonly string[] LoopOnceRows =
    [
        "................",
        "................",
        "....#########...",
        "...#.........#..",
        "..#.....#.....#.",
        "..#....##...#####",
        "..#.....#....###.",
        "..#.....#.....#..",
        "..#.....#........",
        ".###...###....#..",
        "#####.........#..",
        "..#...........#..",
        "..#..........#...",
        "...##########....",
        "................",
        "................",
    ];

    static readonly string[] ShuffleRows =
    [
        "................",
        "................",
        "...........#....",
        "##.........##...",
        "..##....#######.",
        "....#..#...##...",
        ".....##....#....",
        ".....##.........",
        "....#..#...#....",
        "..##....#..##...",
        "##.......######.",
        "...........##...",
        "...........#....",
        "................",
        "................",
        "................",
    ];

    /// <summary>
    /// Holds one texture for each distinct colour asked for. Nothing here removes entries, so the
    /// textures stay referenced for as long as the class is loaded.
    /// </summary>
    static readonly Dictionary<Color, Texture2D> Discs = [];
    static readonly Lock Gate = new();
    /// <summary>
    /// Lazy's default mode lets a single thread paint while others wait for its result, so these
    /// fields need no Gate.
    /// </summary>
    static readonly Lazy<Texture2D> LockIcon = new(() => Paint(LockRows, ScreenTheme.Dim, ScreenTheme.Track));
    /// <summary>
    /// The loop and shuffle rows have no 'o' cells, so white is passed for the fill as well as the
    /// edge.
    /// </summary>
    static readonly Lazy<Texture2D> LoopIcon = new(() => Paint(LoopRows, Color.White, Color.White));
    static readonly Lazy<Texture2D> LoopOnceIcon = new(() => Paint(LoopOnceRows, Color.White, Color.White));
    static readonly Lazy<Texture2D> ShuffleIcon = new(() => Paint(ShuffleRows, Color.White, Color.White));
    static readonly Lazy<Texture2D> BlankDisc = new(() => Paint(DiscRows, ScreenTheme.Dim, ScreenTheme.Track));

    /// <summary>A disc with its groove in a song's colour; one picture per colour.</summary>
    public static Texture2D Disc(Color colour)
    {
        // The lookup and the painting share one lock, so two threads asking for the same new
        // colour cannot both paint it.
        lock (Gate)
        {
            // The first request for a colour paints and stores its disc; a second request with an
            // equal colour finds that entry and skips Paint.
            if (!Discs.TryGetValue(colour, out var disc)) Discs[colour] = disc = Paint(DiscRows, ScreenTheme.Text, colour);
            return disc;
        }
    }

    /// <summary>The disc of a song that has no picture of its own.</summary>
    public static Texture2D Default => BlankDisc.Value;

    public static Texture2D Locked => LockIcon.Value;

    public static Texture2D Loop => LoopIcon.Value;

    public static Texture2D LoopOnce => LoopOnceIcon.Value;

    public static Texture2D Shuffle => ShuffleIcon.Value;

    static Texture2D Paint(string[] rows, Color edge, Color fill) => ScreenKit.PixelIcon(rows, edge, fill);
}
