using System.Text.RegularExpressions;

namespace Morvantic;

public sealed partial class EndlessGrid
{
    public const string NoPatternWarning = "NO PATTERNS SELECTED.";

    static readonly Regex CapitalRun = new(@"(\P{Ll})(\P{Ll}\p{Ll})", RegexOptions.CultureInvariant);
    static readonly Regex LowerThenCapital = new(@"(\p{Ll})(\P{Ll})", RegexOptions.CultureInvariant);

    readonly int[,] readHeights = new int[ArenaSize, ArenaSize];

    /// <summary>The object layer of <see cref="currentPattern"/>, read with its heights.</summary>
    readonly char[,] currentObjects = new char[ArenaSize, ArenaSize];

    bool hasObjects;

    /// <summary>The deck in play: the player's own patterns in custom mode, else the built-in ones.</summary>
    public ArenaPattern[] CurrentPatternPool => customPatternMode ? customPatterns : patterns;

    /// <summary>
    /// Shuffles each half of the deck within itself. The halves were drawn once, when the arena was built, so
    /// a run meets the patterns of one half before any of the other comes round again.
    /// </summary>
    public void ShuffleDecks()
    {
        var deck = CurrentPatternPool;
        var half = deck.Length / 2;
        for (var i = 0; i < half; i++) Swap(deck, i, Rng.Range(i, half));
        for (var i = half; i < deck.Length; i++) Swap(deck, i, Rng.Range(i, deck.Length));
    }

    public void ShuffleDecksPublic() => ShuffleDecks();

    static void ShuffleWhole(ArenaPattern[] deck)
    {
        for (var i = 0; i < deck.Length; i++) Swap(deck, i, Rng.Range(i, deck.Length));
    }

    static void Swap<T>(IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    public void LoadPatternPublic(ArenaPattern pattern) => LoadPattern(pattern);

    /// <summary>
    /// Sends every column to the height the pattern gives it. Both layers are read before anything moves, so
    /// a damaged pattern is refused whole: its error is logged and the columns stay as they are.
    /// </summary>
    public bool LoadPattern(ArenaPattern pattern)
    {
        if (!ArenaPatternReader.TryRead(pattern, readHeights, currentObjects, out var error))
        {
            Log.Error(error);
            return false;
        }
        hasObjects = true;
        if (customPatternMode) HudMessageReceiver.Instance?.SendHudMessage(DisplayName(pattern.name), silent: true);
        for (var r = 0; r < ArenaSize; r++)
            for (var c = 0; c < ArenaSize; c++)
            {
                var cube = cubes[r][c];
                cube.SetTarget(Transform.Position.Y + offset * readHeights[r, c] * 0.5f);
                cube.blockedByPrefab = false;
                incompleteBlocks++;
            }
        currentPattern = pattern;
        MakeGridDynamic();
        return true;
    }

    /// <summary>
    /// Loads the pattern at <see cref="currentPatternNum"/>, or the first after it that reads, so that one
    /// damaged pattern in the deck costs the run nothing but a line in the log.
    /// </summary>
    bool LoadCurrentOrNext()
    {
        var deck = CurrentPatternPool;
        for (var tried = 0; tried < deck.Length; tried++)
        {
            if (LoadPattern(deck[currentPatternNum])) return true;
            currentPatternNum++;
            if (currentPatternNum < deck.Length) continue;
            currentPatternNum = 0;
            ShuffleDecks();
        }
        return false;
    }

    /// <summary>A pattern file's path as the player reads it: "cg_BigPit_twoLevels.cgp" shows as "BIG PIT TWO LEVELS".</summary>
    public static string DisplayName(string path)
    {
        var name = path[(path.LastIndexOfAny(['/', '\\']) + 1)..];
        name = name.Length >= 4 ? name[..^4] : "";
        name = name.Replace("CG_", "").Replace("Cg_", "").Replace("cg_", "").Replace('_', ' ');
        return SplitCamelCase(name).Replace("  ", " ").ToUpperInvariant();
    }

    /// <summary>Puts a blank between the words of a name written in capitals and small letters.</summary>
    public static string SplitCamelCase(string text) => LowerThenCapital.Replace(CapitalRun.Replace(text, "$1 $2"), "$1 $2");

    public void DisplayNoPatternWarning() => HudMessageReceiver.Instance?.SendHudMessage(NoPatternWarning);

    /// <summary>Draws every column and stairs part on its own, for as long as they move.</summary>
    public void MakeGridDynamic()
    {
        foreach (var row in cubes)
            foreach (var cube in row)
                if (cube.meshRenderer.Exists()) cube.meshRenderer.Enabled = true;
        foreach (var placed in spawnedPrefabs)
            if (placed.Exists() && placed.GetComponent<EndlessStairs>() is { } stairs) ShowStairs(stairs, true);
        if (combinedGridStaticMeshRenderer.Exists()) combinedGridStaticMeshRenderer.Enabled = false;
    }

    static void ShowStairs(EndlessStairs stairs, bool shown)
    {
        if (stairs.ActivateFirst && stairs.PrimaryMeshRenderer.Exists()) stairs.PrimaryMeshRenderer.Enabled = shown;
        if (stairs.ActivateSecond && stairs.SecondaryMeshRenderer.Exists()) stairs.SecondaryMeshRenderer.Enabled = shown;
    }
}
