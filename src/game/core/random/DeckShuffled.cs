using System.Collections;

namespace Morvantic;

/// <summary>
/// A shuffled deck, walked in its current order. A reshuffle keeps each item in its half, so that the
/// end of one pass and the start of the next rarely repeat an item.
/// </summary>
public sealed class DeckShuffled<T> : IEnumerable<T>
{
    public List<T> current;

    public DeckShuffled(IEnumerable<T> items) => current = [.. Randomize(items)];

    public void Reshuffle()
    {
        if (current.Count < 2) return;
        var half = current.Count / 2;
        current = [.. Randomize(current.Take(half)), .. Randomize(current.Skip(half))];
    }

    /// <summary>Every order equally likely; an item is drawn only when the sequence reaches it.</summary>
    public static IEnumerable<T> Randomize(IEnumerable<T> items)
    {
        var a = items.ToArray();
        if (a.Length == 0) yield break;
        for (var i = a.Length - 1; i >= 1; i--)
        {
            var j = Rng.Range(0, i + 1);
            yield return a[j];
            a[j] = a[i];
        }
        yield return a[0];
    }

    public IEnumerator<T> GetEnumerator() => current.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
