namespace Morvantic.Content;

/// <summary>The game's typeface as an engine font: every screen, the HUD and world-space signs use this one.</summary>
public static class GameFont
{
    static readonly Lazy<Font> font = new(() =>
        new Font("Morvantic", Typeface.Glyphs.Keys, Typeface.Fallback, GlyphAtlasBuilder.Draw, Typeface.Kerning()));

    public static Font Font => font.Value;
}
