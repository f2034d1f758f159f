namespace Morvantic;

/// <summary>
/// Reads the two layers of an <see cref="ArenaPattern"/>. The built-in deck and the player's pattern files go
/// through here alone, so a layer that one accepts the other accepts too.
/// </summary>
/// <remarks>
/// A height row of exactly sixteen characters is plain: each character is one cell, its code less that of
/// "0" (so "0" to "9" give 0 to 9, and nothing is refused). A longer row is extended: digits and "-" are
/// cells of their own ("-" is 0), a group in brackets is one cell of any integer ("(12)(-2)" gives 12 and -2),
/// and anything else between cells is skipped. The object layer is sixteen rows of sixteen codes.
/// </remarks>
public static class ArenaPatternReader
{
    const int Size = EndlessGrid.ArenaSize;

    /// <summary>A melee spawn spot.</summary>
    public const char Melee = 'n';

    /// <summary>A projectile spawn spot.</summary>
    public const char Projectile = 'p';

    public const char JumpPad = 'J';
    public const char Stairs = 's';

    /// <summary>The heavy mass, when the wave allows one.</summary>
    public const char Mass = 'H';

    public const char Nothing = '0';

    /// <summary>Both layers of a pattern, read whole; the error names what is wrong, as the log shows it.</summary>
    public static bool TryRead(ArenaPattern pattern, int[,] heights, char[,] objects, out string error) =>
        TryReadHeights(pattern, heights, out error) && TryReadObjects(pattern, objects, out error);

    /// <summary>The cell values of the height layer, <c>heights[row, column]</c>.</summary>
    public static bool TryReadHeights(ArenaPattern pattern, int[,] heights, out string error)
    {
        var rows = pattern.heights.Split('\n');
        if (rows.Length != Size)
        {
            error = $"[Heights] Pattern \"{pattern.name}\" has {rows.Length} rows instead of {Size}";
            return false;
        }
        for (var r = 0; r < rows.Length; r++)
        {
            var row = rows[r];
            if (row.Length < Size)
            {
                error = $"[Heights] Pattern \"{pattern.name}\" has {row.Length} elements in row {r} instead of {Size}";
                return false;
            }
            if (row.Length == Size)
            {
                for (var c = 0; c < Size; c++) heights[r, c] = row[c] - '0';
                continue;
            }
            if (!TryReadExtendedRow(pattern.name, row, r, heights, out error)) return false;
        }
        error = "";
        return true;
    }

    static bool TryReadExtendedRow(string name, string row, int r, int[,] heights, out string error)
    {
        var cells = 0;
        var groupAt = -1;
        for (var i = 0; i < row.Length; i++)
        {
            var ch = row[i];
            int value;
            if (groupAt < 0)
            {
                if (ch == '(')
                {
                    groupAt = i + 1;
                    continue;
                }
                if (ch == ')') return ExtendedError(name, out error);
                if (char.IsAsciiDigit(ch)) value = ch - '0';
                else if (ch == '-') value = 0;
                else continue;
            }
            else
            {
                if (ch == '(') return ExtendedError(name, out error);
                if (ch != ')') continue;
                if (!int.TryParse(GroupDigits(row.AsSpan(groupAt, i - groupAt)), out value)) return ExtendedError(name, out error);
                groupAt = -1;
            }
            if (cells == Size)
            {
                error = $"Unable to parse pattern: {name} at row {r} and column {i}";
                return false;
            }
            heights[r, cells++] = value;
        }
        if (cells != Size)
        {
            error = $"[Heights] Pattern \"{name}\" has {cells} elements in row {r} instead of {Size}";
            return false;
        }
        error = "";
        return true;
    }

    // Inside a group only digits and "-" count; whatever else stands there is skipped.
    static string GroupDigits(ReadOnlySpan<char> group)
    {
        Span<char> kept = stackalloc char[group.Length];
        var n = 0;
        foreach (var ch in group)
            if (char.IsAsciiDigit(ch) || ch == '-') kept[n++] = ch;
        return new string(kept[..n]);
    }

    static bool ExtendedError(string name, out string error)
    {
        error = $"[Heights] Pattern \"{name}\", Error while parsing extended numbers!";
        return false;
    }

    /// <summary>The codes of the object layer, <c>objects[row, column]</c>.</summary>
    public static bool TryReadObjects(ArenaPattern pattern, char[,] objects, out string error)
    {
        var rows = pattern.prefabs.Split('\n');
        if (rows.Length != Size)
        {
            error = $"[Prefabs] Pattern \"{pattern.name}\" has {rows.Length} rows instead of {Size}";
            return false;
        }
        for (var r = 0; r < rows.Length; r++)
        {
            if (rows[r].Length != Size)
            {
                error = $"[Prefabs] Pattern \"{pattern.name}\" has {rows[r].Length} elements in row {r} instead of {Size}";
                return false;
            }
            for (var c = 0; c < Size; c++) objects[r, c] = rows[r][c];
        }
        error = "";
        return true;
    }
}
