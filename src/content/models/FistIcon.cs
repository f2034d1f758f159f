namespace Morvantic.Content;

/// <summary>The fist's HUD icon, painted pixel by pixel: a clenched fist seen from the front, white so that the slot tints it.</summary>
public static class FistIcon
{
    static readonly Lazy<Texture2D> icon = new(Paint);

    public static Texture2D Icon => icon.Value;

    // Rows from the top: four knuckles, the fingers, the thumb folded across, the wrist.
    static readonly string[] Rows =
    [
        "................",
        "...##.##.##.....",
        "..###########...",
        "..############..",
        "..############..",
        "..############..",
        "..#.#..#..#.##..",
        "..############..",
        ".#######....##..",
        ".##########.##..",
        "..###########...",
        "...#########....",
        "....#######.....",
        "....#######.....",
        "....#######.....",
        "................",
    ];

    static Texture2D Paint()
    {
        var t = new Texture2D(16, 16) { filterMode = FilterMode.Point };
        for (var y = 0; y < 16; y++)
            for (var x = 0; x < 16; x++)
                t.SetPixel(x, y, Rows[y][x] == '#' ? Color.White : Color.Clear);
        t.Apply();
        return t;
    }
}
