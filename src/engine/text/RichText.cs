/*
 * Turns marked-up text into a plain string plus runs that index into that string, not into the
 * markup. Parse scans once from left to right, asks TryTag at each '<' whether a known tag starts
 * there, and keeps a stack of the styles to return to. TryTag leaves values to TrySize and
 * TryColor, and a value they reject makes the whole tag ordinary text. No state outlives a call
 * except the fixed table of colour names.
 */
namespace Morvantic.Engine;

/// <summary>The look of one stretch of text.</summary>
public readonly record struct TextStyle(float size, Color color, bool bold, bool italic);

/// <summary>A stretch of text that shares one style, as rich text splits it.</summary>
public readonly record struct TextRun(int start, int length, TextStyle style);

/// <summary>
/// Rich-text markup: &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt; (pixels, or N% of the base size) and
/// &lt;color=#RRGGBB[AA]&gt; or a colour name, each closed by its &lt;/tag&gt;. A tag that is not one of
/// these, or is malformed, prints as it is.
/// </summary>
public static class RichText
{
    /// <summary>
    /// TryTag lowercases tag names but not values, so this comparer is what lets "Red" match.
    /// </summary>
    static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Hex(0xFF2020),
        ["green"] = Color.Hex(0x20FF40),
        ["lime"] = Color.Hex(0x80FF20),
        ["blue"] = Color.Hex(0x3070FF),
        ["yellow"] = Color.Hex(0xFFE020),
        ["orange"] = Color.Hex(0xFF8A00),
        ["grey"] = Color.Grey,
        ["gray"] = Color.Grey,
        ["cyan"] = Color.Hex(0x20E0FF),
        ["magenta"] = Color.Hex(0xFF30E0),
        ["purple"] = Color.Hex(0x9040FF),
    };

    /// <summary>Splits markup into plain text and runs of style.</summary>
    public static string Parse(string markup, TextStyle baseStyle, List<TextRun> runs)
    {
        runs.Clear();
        var text = new System.Text.StringBuilder(markup.Length);
        var stack = new List<(string tag, TextStyle style)>();
        var style = baseStyle;
        var runStart = 0;

        // Ends the current run at the text built so far. It stamps the run with the style in
        // force, so it must be called before style changes. Adjacent tags add no empty run:
        // "a<b><i>c" gives (0,1) and (1,1).
        void Flush()
        {
            if (text.Length > runStart) runs.Add(new TextRun(runStart, text.Length - runStart, style));
            runStart = text.Length;
        }

        var i = 0;
        while (i < markup.Length)
        {
            if (markup[i] == '<' && TryTag(markup, i, baseStyle, style, out var end, out var tag, out var next, out var closing))
            {
                if (closing)
                {
                    // The innermost open tag of that name is closed, along with any opened inside
                    // it: in "<b><i>x</b>y</i>", y is plain and the late "</i>" prints as text.
                    var open = stack.FindLastIndex(s => s.tag == tag);
                    if (open < 0)
                    {
                        text.Append(markup, i, end - i);
                        i = end;
                        continue;
                    }
                    Flush();
                    style = stack[open].style;
                    stack.RemoveRange(open, stack.Count - open);
                }
                else
                {
                    Flush();
                    // Keeps the style from before the tag, which is what closing it restores.
                    stack.Add((tag, style));
                    style = next;
                }
                i = end;
                continue;
            }
            // A rejected '<' adds just itself, so a real tag further on is still found, as in "1 <
            // 2 <b>x</b>".
            text.Append(markup[i]);
            i++;
        }
        Flush();
        return text.ToString();
    }

    static bool TryTag(string s, int at, TextStyle baseStyle, TextStyle current, out int end, out string tag, out TextStyle next, out bool closing)
    {
        (end, tag, next, closing) = (at, "", current, false);
        var close = s.IndexOf('>', at + 1);
        if (close < 0) return false;
        var body = s.AsSpan(at + 1, close - at - 1);
        end = close + 1;
        if (body.Length > 0 && body[0] == '/')
        {
            closing = true;
            tag = body[1..].ToString().ToLowerInvariant();
            return tag is "b" or "i" or "size" or "color";
        }
        var eq = body.IndexOf('=');
        tag = (eq < 0 ? body : body[..eq]).ToString().ToLowerInvariant();
        var value = eq < 0 ? "" : body[(eq + 1)..].ToString().Trim('"');
        switch (tag)
        {
            // With a value, as in "<b=1>", the tag falls to the default case and prints.
            case "b" when eq < 0:
                next = current with { bold = true };
                return true;
            case "i" when eq < 0:
                next = current with { italic = true };
                return true;
            case "size" when TrySize(value, baseStyle.size, out var size):
                next = current with { size = size };
                return true;
            case "color" when TryColor(value, out var color):
                next = current with { color = color };
                return true;
            default:
                return false;
        }
    }

    static bool TrySize(string value, float baseSize, out float size)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        if (value.EndsWith('%') && float.TryParse(value[..^1], System.Globalization.NumberStyles.Float, culture, out var percent))
        {
            // Percentages are of the base size, so they do not compound when nested: with base 20,
            // 50% inside 200% gives 10.
            size = baseSize * percent / 100f;
            return size > 0f;
        }
        return float.TryParse(value, System.Globalization.NumberStyles.Float, culture, out size) && size > 0f && size < 10_000f;
    }

    /// <summary>A colour from "#RRGGBB", "#RRGGBBAA" or a name.</summary>
    public static bool TryColor(string value, out Color color)
    {
        if (Names.TryGetValue(value, out color)) return true;
        if (value.Length is 7 or 9 && value[0] == '#' && uint.TryParse(value.AsSpan(1), System.Globalization.NumberStyles.HexNumber, null, out var hex))
        {
            var alpha = value.Length == 9 ? (hex & 0xFF) / 255f : 1f;
            // With nine characters the lowest byte is alpha and is shifted out of the colour:
            // "#FF800080" gives 0xFF8000 at 128/255, about 0.5.
            color = Color.Hex(value.Length == 9 ? hex >> 8 : hex, alpha);
            return true;
        }
        return false;
    }
}
