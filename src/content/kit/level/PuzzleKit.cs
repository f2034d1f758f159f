namespace Morvantic.Content;

/// <summary>
/// The tile-path puzzle: an in-world screen of tiles, laid out from rows of cells, that is shown when the
/// player walks up to it and worked with the middle of the view and Fire1. Each cell is two letters, the kind
/// and the colour: S start, E end, F fill, P pit, - no tile; then . (none), r, g or b. "Sr F. Pb Er" is a red
/// start, a plain fill, a blue pit and a red end.
/// </summary>
public static class PuzzleKit
{
    public const string ScreenName = "Tile puzzle";
    public const string FaceName = "Puzzle face";

    /// <summary>Tiles' middles lie this far apart, in the screen's pixels.</summary>
    public const float Spacing = 112f;

    /// <summary>
    /// A line runs from a tile's middle to its neighbour's and a little past, so that a neighbour counts as one
    /// (a tile nearer than the line's length less 3).
    /// </summary>
    public const int LineLength = (int)Spacing + 4;

    const float TileSize = 96f;
    const float UnitsPerPixel = 0.01f;
    const int RingSize = 16;
    const int RingBorder = 4;
    static readonly Color FaceColour = Color.Black;
    static readonly Color Dark = new(0.04f, 0.04f, 0.05f, 1f);
    static readonly Color Plain = new(0.92f, 0.92f, 0.95f, 1f);
    static readonly Lazy<Texture2D> RingTexture = new(Ring);

    /// <summary>
    /// Places a puzzle facing out from a wall at <paramref name="at"/> (room-local); <paramref name="yaw"/>
    /// turns its face toward the player. Solving it switches on <paramref name="toActivate"/> half a second later.
    /// </summary>
    public static PuzzleController Place(Room room, Vector3 at, float yaw, string[] rows, params GameObject[] toActivate)
    {
        var grid = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var columns = grid.Max(r => r.Length);
        var size = new Vector2(Math.Max(columns * Spacing + 120f, 560f), grid.Length * Spacing + 200f);
        var root = ScreenKit.WorldScreen(ScreenName, size, at, yaw, UnitsPerPixel);
        ScreenKit.Fill(root, "Bezel", ScreenTheme.PanelDeep);
        var face = ScreenKit.Child(root, FaceName);
        ScreenKit.Rect(face, new Vector2(0.5f, 0.5f), size - new Vector2(24f, 24f));
        var image = face.AddComponent<Image>();
        (image.color, image.raycastTarget) = (FaceColour, false);
        ScreenKit.Text(face, "Title", "DRAW EACH PATH TO ITS END", ScreenTheme.HeadingSize, new Vector2(0.5f, 1f), new Vector2(size.X - 60f, 60f), new Vector2(0f, -16f), alignment: 0.5f);
        var hint = ScreenKit.Text(face, "Hint", "", ScreenTheme.BodySize, new Vector2(0.5f, 0f), new Vector2(size.X - 60f, 40f), new Vector2(0f, 14f), alignment: 0.5f, color: ScreenTheme.Dim);
        var binds = hint.GameObject.AddComponent<TextBinds>();
        (binds.text1, binds.input, binds.text2) = ("[", "Fire1", "] ON A START");

        var tiles = ScreenKit.Child(face, "Tiles");
        ScreenKit.Rect(tiles, new Vector2(0.5f, 0.5f), new Vector2(columns * Spacing, grid.Length * Spacing), new Vector2(0f, -6f));
        for (var r = 0; r < grid.Length; r++)
            for (var c = 0; c < grid[r].Length; c++)
            {
                var offset = new Vector2((c - (columns - 1) / 2f) * Spacing, ((grid.Length - 1) / 2f - r) * Spacing);
                Tile(tiles, grid[r][c], offset, $"Tile {r + 1}-{c + 1}");
            }

        var controller = face.AddComponent<PuzzleController>();
        controller.toActivate = toActivate;
        controller.puzzleClick = Sound("Tile click", SwitchHallSounds.TileClick);
        controller.puzzleCorrect = Sound("Puzzle solved", SwitchHallSounds.Solved);
        controller.puzzleWrong = Sound("Puzzle wrong", SwitchHallSounds.Wrong);

        var zoneCentre = new Vector3(0f, -2f, -5f);
        var zoneSize = new Vector3(12f, 8f, 9f);
        var placed = ScreenKit.PlaceWorldScreen(root, room.root.Transform, zoneCentre, zoneSize);
        // The same volume shows the tiles while the player stands before them and hides them on leaving, which
        // clears an unsolved puzzle; they are up from the start, so the screen reads from across the room.
        var zone = placed.Transform.Find(ScreenName + " zone")!.GameObject;
        var shows = zone.AddComponent<ObjectActivator>();
        shows.disableOnExit = true;
        var placedFace = placed.Transform.Find(FaceName)!.GameObject;
        shows.events.toActivateObjects = [placedFace];
        var placedController = placedFace.GetComponent<PuzzleController>()!;
        placedController.activationZone = shows;
        return placedController;
    }

    static void Tile(GameObject tiles, string cell, Vector2 offset, string name)
    {
        var kind = cell[0] switch
        {
            'S' => TileType.White,
            'E' => TileType.WhiteEnd,
            'F' => TileType.WhiteFill,
            'P' => TileType.WhitePit,
            _ => TileType.None,
        };
        if (kind == TileType.None) return;
        var colour = cell.Length < 2 ? TileColor.None : cell[1] switch
        {
            'r' => TileColor.Red,
            'g' => TileColor.Green,
            'b' => TileColor.Blue,
            _ => TileColor.None,
        };
        var go = ScreenKit.Child(tiles, name);
        ScreenKit.Rect(go, new Vector2(0.5f, 0.5f), new Vector2(TileSize, TileSize), offset, pivot: new Vector2(0.5f, 0.5f));
        var image = go.AddComponent<Image>();
        image.color = Color.White.WithAlpha(0.5f);
        var panel = go.AddComponent<PuzzlePanel>();
        (panel.tileType, panel.tileColor) = (kind, colour);

        // The first child is the tile's stretch of line; it waits hidden.
        var line = ScreenKit.Child(go, "Line");
        ScreenKit.Rect(line, new Vector2(0.5f, 0.5f), new Vector2(LineLength, 8f), pivot: new Vector2(0.5f, 0.5f));
        line.AddComponent<Image>().raycastTarget = false;
        line.AddComponent<PuzzleLine>().length = LineLength;
        line.SetActive(false);

        var mark = colour == TileColor.None ? Plain : PuzzleLine.TranslateColor(colour);
        switch (kind)
        {
            case TileType.WhiteEnd:
                // Next comes the end's ring, whose middle fills when a path reaches it.
                var ring = Mark(go, "Ring", 64f, mark);
                (ring.texture, ring.type, ring.border, ring.fillCenter) = (RingTexture.Value, ImageType.Sliced, new Vector4(RingBorder + 1), false);
                panel.currentPanel = ring.GameObject;
                break;
            case TileType.White:
                Mark(go, "Start backing", 60f, Dark);
                panel.whiteSquare = Mark(go, "Start", 44f, mark).GameObject;
                break;
            case TileType.WhiteFill:
                panel.fillSquare = Mark(go, "Fill", colour == TileColor.None ? 14f : 36f, mark).GameObject;
                break;
            case TileType.WhitePit:
                panel.pitSquare = Mark(go, "Pit", 84f, Dark).GameObject;
                panel.blackSquare = Mark(go, "Pit mouth", 60f, colour == TileColor.None ? Color.Black : mark * 0.45f).GameObject;
                break;
        }
    }

    static Image Mark(GameObject tile, string name, float size, Color colour)
    {
        var go = ScreenKit.Child(tile, name);
        ScreenKit.Rect(go, new Vector2(0.5f, 0.5f), new Vector2(size, size), pivot: new Vector2(0.5f, 0.5f));
        var image = go.AddComponent<Image>();
        (image.color, image.raycastTarget) = (colour.WithAlpha(1f), false);
        return image;
    }

    static GameObject Sound(string name, LazyClip clip)
    {
        var go = GameObject.Template(name);
        var source = go.AddComponent<AudioSource>();
        (source.clip, source.playOnAwake, source.spatialBlend, source.maxDistance) = (clip.Wait(), true, 1f, 40f);
        go.AddComponent<RemoveOnTime>().time = 2f;
        return go;
    }

    /// <summary>A square frame, sliced so that it keeps its width at any size.</summary>
    static Texture2D Ring()
    {
        var picture = new Texture2D(RingSize, RingSize) { filterMode = FilterMode.Point, mipmaps = false, wrapMode = WrapMode.Clamp };
        for (var y = 0; y < RingSize; y++)
            for (var x = 0; x < RingSize; x++)
            {
                var edge = Math.Min(Math.Min(x, y), Math.Min(RingSize - 1 - x, RingSize - 1 - y));
                picture.SetPixel(x, y, edge < RingBorder || x is >= RingBorder + 2 and < RingSize - RingBorder - 2 && y is >= RingBorder + 2 and < RingSize - RingBorder - 2
                    ? Color.White : new Color(0f, 0f, 0f, 0f));
            }
        picture.Apply();
        return picture;
    }
}
