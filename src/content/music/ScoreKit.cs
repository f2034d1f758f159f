namespace Morvantic.Content;

/// <summary>The small pieces of notation every score is written with: bars joined in order, held notes, octaves.</summary>
public static class ScoreKit
{
    /// <summary>One bar written for each item, in order, as one track's pattern.</summary>
    public static string Each<T>(IEnumerable<T> items, Func<T, string> bar) => string.Join(" | ", items.Select(bar));

    /// <summary>One bar written for each item and its bar number, in order, as one track's pattern.</summary>
    public static string Each<T>(IEnumerable<T> items, Func<T, int, string> bar) => string.Join(" | ", items.Select(bar));

    /// <summary>A note (or chord) struck and held for a number of steps.</summary>
    public static string Held(string note, int steps) => note + string.Concat(Enumerable.Repeat(" -", steps - 1));

    /// <summary>A note an octave up: "G3" becomes "G4".</summary>
    public static string Up(string note) => note[..^1] + (char)(note[^1] + 1);
}
