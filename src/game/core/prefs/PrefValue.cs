/*
 * Turns a loosely typed stored value into the bool, int, float or string that a getter asked for.
 * PrefsManager calls the generic TryConvert, which hands the type to the untyped one; that picks
 * the converter for the type, and a null from it becomes false. The getter then falls back to its
 * defaults. Numbers are parsed and formatted in the invariant culture, so a file reads alike under
 * any locale.
 */
using System.Globalization;

namespace Morvantic;

/// <summary>
/// The conversions between the four kinds of preference value and what a file gives back: whole numbers
/// as 64-bit integers, fractional ones as 64-bit floats. A value that does not convert counts as not stored.
/// </summary>
static class PrefValue
{
    public static bool TryConvert<T>(object? stored, out T value)
    {
        var ok = TryConvert(stored, typeof(T), out var converted);
        value = ok ? (T)converted! : default!;
        return ok;
    }

    static bool TryConvert(object? stored, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            value = stored switch
            {
                null => null,
                string s => s,
                bool b => b ? "True" : "False",
                IConvertible c => c.ToString(CultureInfo.InvariantCulture),
                _ => null,
            };
            // A stored null succeeds as a string, so the getter returns null and not its fallback;
            // the other kinds refuse null.
            return stored is null or string or bool or IConvertible;
        }
        if (stored is null) return false;
        // The patterns test only for null, so a converted false or 0 still counts as a value.
        if (type == typeof(bool) && ToBool(stored) is { } flag) value = flag;
        else if (type == typeof(int) && ToInt(stored) is { } number) value = number;
        else if (type == typeof(float) && ToFloat(stored) is { } real) value = real;
        return value is not null;
    }

    static bool? ToBool(object stored) => stored switch
    {
        bool b => b,
        int i => i != 0,
        long l => l != 0,
        float f => f != 0f,
        double d => d != 0d,
        string s => bool.TryParse(s, out var b) ? b : null,
        _ => null,
    };

    /// <summary>
    /// A long beyond the int range gives null instead of wrapping. Text must be a whole number:
    /// "2.5" is refused, though the number 2.5 becomes 2.
    /// </summary>
    static int? ToInt(object stored) => stored switch
    {
        int i => i,
        long l => l is >= int.MinValue and <= int.MaxValue ? (int)l : null,
        float f => FromReal(f),
        double d => FromReal(d),
        bool b => b ? 1 : 0,
        string s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : null,
        _ => null,
    };

    // Halves round to even, as the standard conversions do.
    static int? FromReal(double d)
    {
        if (!double.IsFinite(d)) return null;
        // Rounding comes before the range check, so 2147483647.4 still fits.
        var rounded = Math.Round(d, MidpointRounding.ToEven);
        return rounded is >= int.MinValue and <= int.MaxValue ? (int)rounded : null;
    }

    /// <summary>
    /// A finite double too large for a float, such as 1e300, is refused because the cast would make
    /// it infinite; a stored infinity or NaN passes through.
    /// </summary>
    static float? ToFloat(object stored) => stored switch
    {
        float f => f,
        double d => float.IsFinite((float)d) || !double.IsFinite(d) ? (float)d : null,
        int i => i,
        long l => l,
        bool b => b ? 1f : 0f,
        string s => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : null,
        _ => null,
    };
}
