using System.Globalization;

namespace Morvantic;

public sealed partial class CustomPatterns
{
    /// <summary>The child of an entry's button that shows its picture; the first child is its "enabled" marker.</summary>
    public const string PictureName = "Picture";
    public const string CaptionName = "Caption";

    /// <summary>Replaces the page's buttons: a pack shows up to six of its patterns, a file its own; a file that does not read shows the error picture and cannot be pressed.</summary>
    public void BuildButtons()
    {
        var entries = Entries();
        for (var i = grid.ChildCount - 1; i >= TemplateChildren; i--)
        {
            var old = grid.GetChild(i).GameObject;
            old.SetActive(false);
            Obj.Destroy(old);
        }
        patternActiveIndicators.Clear();
        patternPackActiveIndicators.Clear();
        maxPages = (entries.Count + maxItemsPerPage - 1) / maxItemsPerPage;
        currentPage = Math.Clamp(currentPage, 1, Math.Max(1, maxPages));
        foreach (var entry in entries.Skip((currentPage - 1) * maxItemsPerPage).Take(maxItemsPerPage))
        {
            if (entry.folder) PackButton(entry.path);
            else FileButton(entry.path);
        }
        // An empty folder reads "1/0": the player stands on the first page of none.
        if (pageText.Exists()) pageText.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currentPage, maxPages);
        buttonTemplate.SetActive(false);
    }

    void PackButton(string folder)
    {
        var copy = Obj.Instantiate(packButtonTemplate, grid);
        var picture = Blank(PackColumns * Size, 2 * Size);
        var files = RovezOraviFolders.Inside(PatternsPath, folder) is { } path ? PackFiles(path) : [];
        for (var k = 0; k < Math.Min(PackPreviews, files.Length); k++)
            if (LoadPattern(Path.Combine(folder, files[k].Name)) is { } pattern)
                GeneratePatternPreview(pattern, (k % PackColumns, k < PackColumns ? 0 : 1), picture);
        // The pack's picture is square: the row of blocks above its six previews stays black.
        Dress(copy, Square(picture), folder);
        Press(copy, () => TogglePattern(folder, true));
        Marker(copy, patternPackActiveIndicators, folder, enabledPatternPacks.ContainsKey(folder));
        copy.SetActive(true);
    }

    void FileButton(string file)
    {
        var copy = Obj.Instantiate(buttonTemplate, grid);
        var picture = Blank(Size, Size);
        var good = LoadPattern(file) is { } pattern && GeneratePatternPreview(pattern, (0, 0), picture)
            && ArenaPatternReader.TryReadObjects(pattern, new char[Size, Size], out _);
        Dress(copy, good ? picture : parsingErrorTexture, file);
        if (good)
        {
            Press(copy, () => TogglePattern(file, false));
            Marker(copy, patternActiveIndicators, file, enabledPatterns.ContainsKey(file));
        }
        else
        {
            Press(copy, static () => { });
            if (copy.Transform.ChildCount > 0) copy.Transform.GetChild(0).GameObject.SetActive(false);
        }
        copy.SetActive(true);
    }

    static Texture2D Blank(int width, int height)
    {
        var texture = new Texture2D(width, height) { filterMode = FilterMode.Point, name = "Pattern preview" };
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++) texture.SetPixel(x, y, Color.Black);
        return texture;
    }

    // Three blocks wide and two tall, set in a square so that it keeps its proportions on a square button.
    static Texture2D Square(Texture2D previews)
    {
        var square = Blank(previews.Width, previews.Width);
        for (var y = 0; y < previews.Height; y++)
            for (var x = 0; x < previews.Width; x++) square.SetPixel(x, y, previews.GetPixel(x, y));
        square.Apply();
        return square;
    }

    static void Dress(GameObject copy, Texture2D? picture, string name)
    {
        if (copy.Transform.Find(PictureName)?.GetComponent<Image>() is { } image) image.texture = picture;
        if (copy.Transform.Find(CaptionName)?.GetComponent<Label>() is { } caption) caption.text = name;
    }

    static void Press(GameObject copy, Action action)
    {
        copy.GetComponent<Button>()?.onClick.ReplaceWith(action);
    }

    static void Marker(GameObject copy, Dictionary<string, GameObject> markers, string key, bool on)
    {
        if (copy.Transform.ChildCount == 0) return;
        var marker = copy.Transform.GetChild(0).GameObject;
        markers[key] = marker;
        marker.SetActive(on);
    }

    /// <summary>
    /// Draws a pattern's heights into a 16 by 16 block of the target, its first row at the bottom; false, with
    /// the error logged, when the heights do not read or a plain row holds anything but digits.
    /// </summary>
    public bool GeneratePatternPreview(ArenaPattern pattern, (int X, int Y) offset, Texture2D target)
    {
        var heights = new int[Size, Size];
        if (!ArenaPatternReader.TryReadHeights(pattern, heights, out var error))
        {
            Log.Error(error);
            if (pattern.heights.Split('\n').Length != Size) Log.Error(pattern.heights);
            return false;
        }
        var rows = pattern.heights.Split('\n');
        for (var r = 0; r < Size; r++)
        {
            if (rows[r].Length != Size || rows[r].All(char.IsAsciiDigit)) continue;
            Log.Error($"[Heights] Pattern \"{pattern.name}\" has {rows[r].Count(char.IsAsciiDigit)} elements in row {r} instead of {Size}");
            return false;
        }
        for (var r = 0; r < Size; r++)
            for (var c = 0; c < Size; c++)
            {
                var level = Math.Clamp(colorCurve.Evaluate(heights[r, c]), 0f, 1f);
                target.SetPixel(c + Size * offset.X, r + Size * offset.Y, new Color(level, level, level, 1f));
            }
        target.Apply();
        return true;
    }
}
