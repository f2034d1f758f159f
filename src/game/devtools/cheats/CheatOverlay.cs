using System.Text;

namespace MORVANTIC.Cheats;

/// <summary>
/// The debug overlays' one column of labels: each overlay cheat adds its lines on the overlay pass, and the
/// cheat canvas shows what the pass gathered.
/// </summary>
public static class CheatOverlay
{
    // Each running game gathers its own overlay, as games side by side draw at once.
    static StringBuilder text => textSlot.Value;
    static readonly PerWorld<StringBuilder> textSlot = new(() => new());

    public static void Begin() => text.Clear();

    public static void Draw(IEnumerable<string> lines)
    {
        foreach (var line in lines) text.Append(line).Append('\n');
    }

    public static string Gathered => text.ToString();

    public static bool IsEmpty => text.Length == 0;
}
