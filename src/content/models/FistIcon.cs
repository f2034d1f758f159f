namespace Morvantic.Content;

/// <summary>The fist's HUD icon, painted pixel by pixel: a clenched fist seen from the front, white so that the slot tints it.</summary>
public static class FistIcon
{
    static readonly Lazy<Texture2D> icon = new(Paint);

    public static Texture2D Icon => icon.Value;

    // Rows from the top (a texture counts its rows from the bottom): four knuckles, the fingers, the thumb
    // folded across them, the wrist. Creases are painted faint rather than cut out, so that the fist reads as
    // one solid shape.
    static readonly string[] Rows =
    [
        "................",
        "..##o##o##o##...",
        ".#############..",
        ".#############..",
        ".##o##o##o####..",
        ".#############..",
        ".oooooooo#####..",
        ".########o####..",
        ".########o####..",
        "..#######o###...",
        "..###########...",
        "...#########....",
        "....#######.....",
        "....#######.....",
        "....#######.....",
        "................",
    ];

    const float Crease = 0.45f;

    static Texture2D Paint()
    {
        var t = new Texture2D(16, 16) { filterMode = FilterMode.Point };
        for (var y = 0; y < 16; y++)
            for (var x = 0; x < 16; x++)
                t.SetPixel(x, y, Rows[15 - y][x] switch
                {
                    '#' => Color.White,
                    'o' => Color.White with { a = Crease },
                    _ => Color.Clear,
                });
        t.Apply();
        return t;
    }
}
