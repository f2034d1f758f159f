namespace Morvantic.Content;

/// <summary>
/// The game's own display face: straight strokes of one weight on a grid of 12 units to the em, capitals
/// 7 units tall, with the top-left and bottom-right corners of round letters cut at 45 degrees. Drawn on a
/// grid like that it lands on whole pixels at the small sizes of the HUD and keeps its hard edges when big.
/// </summary>
static partial class Typeface
{
    public const float UnitsPerEm = 12f;

    /// <summary>The stroke's thickness, in grid units: one pixel at 12 px, two at 24.</summary>
    public const float Weight = 1.25f;

    /// <summary>Space kept clear on each side of a glyph's ink.</summary>
    public const float Bearing = 0.75f;

    /// <summary>From the top of a line (above the accents on capitals) to the baseline.</summary>
    public const float Ascent = 11f;

    public const float LineHeight = 14.5f;

    /// <summary>Where an accent sits on a capital and on a small letter.</summary>
    const float CapitalAccent = 8.5f;
    const float SmallAccent = 6.5f;

    public const int Fallback = 0xFFFD;

    static readonly Lazy<Dictionary<int, GlyphDesign>> glyphs = new(Design);

    public static IReadOnlyDictionary<int, GlyphDesign> Glyphs => glyphs.Value;

    static Dictionary<int, GlyphDesign> Design()
    {
        var all = new Dictionary<int, GlyphDesign>();
        foreach (var (c, notation) in Ascii) all[c] = GlyphDesign.Parse(notation);
        foreach (var (c, notation) in Supplement) all[c] = GlyphDesign.Parse(notation);
        foreach (var (c, notation) in Symbols) all[c] = GlyphDesign.Parse(notation);
        foreach (var d in (ReadOnlySpan<char>)"0123456789") all[d].width = 5f;
        all[' '].width = 2.5f;
        all['\u00A0'] = all[' '];
        AddAccented(all);
        AddComposed(all);
        return all;
    }

    /// <summary>Each accented letter is its base letter with the accent centred over it.</summary>
    static void AddAccented(Dictionary<int, GlyphDesign> all)
    {
        foreach (var (c, letter, accent) in Accented)
        {
            var basis = all[letter];
            var (min, max) = basis.Span();
            var mark = GlyphDesign.Parse(Accents[accent]);
            var y = accent == "cedilla" ? 0f : char.IsUpper(letter) ? CapitalAccent : SmallAccent;
            all[c] = basis.With(mark, Matrix3x2.CreateTranslation((min + max) * 0.5f, y));
        }
    }

    /// <summary>Superscripts, fractions and turned marks, made from other glyphs.</summary>
    static void AddComposed(Dictionary<int, GlyphDesign> all)
    {
        var small = Matrix3x2.CreateScale(0.5f);
        GlyphDesign Raised(char c) => new GlyphDesign().With(all[c], small * Matrix3x2.CreateTranslation(0f, 4f));
        all['¹'] = Raised('1');
        all['²'] = Raised('2');
        all['³'] = Raised('3');
        var slash = GlyphDesign.Parse("0.5,0 6,7");
        GlyphDesign Fraction(char top, char bottom) =>
            slash.With(all[top], small * Matrix3x2.CreateTranslation(0f, 4f)).With(all[bottom], small * Matrix3x2.CreateTranslation(4f, 0f));
        all['¼'] = Fraction('1', '4');
        all['½'] = Fraction('1', '2');
        all['¾'] = Fraction('3', '4');
        // Turned about the middle of the glyph, for the Spanish opening marks.
        var turn = Matrix3x2.CreateScale(-1f, -1f) * Matrix3x2.CreateTranslation(5f, 5f);
        all['¿'] = new GlyphDesign().With(all['?'], turn);
        all['¡'] = new GlyphDesign().With(all['!'], Matrix3x2.CreateScale(-1f, -1f) * Matrix3x2.CreateTranslation(2f, 5f));
    }
}
