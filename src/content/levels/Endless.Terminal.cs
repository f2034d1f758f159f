namespace Morvantic.Content;

public static partial class Endless
{
    /// <summary>The terminal's screen, in level space: over the plinth beside the landing, facing the way onto the grid.</summary>
    public static Vector3 TerminalAt => new(TerminalPlinth.X - 2.6f, 6.4f, TerminalPlinth.Z);

    /// <summary>Where a player stands to work the terminal, in level space.</summary>
    public static Vector3 TerminalStand => new(TerminalPlinth.X + 8f, 0f, TerminalPlinth.Z);

    static Vector3 TerminalPlinth => new(-24f, 2f, -HallSize.Z / 2f + 12f);

    /// <summary>Small enough to stand on its plinth, large enough to read from the landing.</summary>
    const float TerminalUnitsPerPixel = 0.0075f;

    /// <summary>The screen faces east, toward the middle of the landing.</summary>
    const float TerminalYaw = 90f;

    static readonly Color ConsoleGlow = new(0.62f, 0.36f, 1f);

    /// <summary>
    /// The terminal: a console of plate and glow on the plinth, its screen over it. The columns are dressed through
    /// materials of this scene's own, so that a player's pictures never reach another scene's columns; the sky is
    /// a material of its own too, in the hall's colours until a picture is laid on it.
    /// </summary>
    static void Terminal(Level level, Room hall, EndlessGrid grid)
    {
        var columns = OwnColumns(hall, grid);
        var sky = new Material("Sky", Color.White) { name = "Arena sky" };
        sky.SetColor("_TopColor", Hall.skyTop);
        sky.SetColor("_HorizonColor", Hall.skyHorizon);
        sky.SetColor("_BottomColor", Hall.skyBottom);
        var master = KitObjects.Child(level.root.Transform, "Sky", Vector3.Zero).AddComponent<OutdoorLightMaster>();
        (master.skyboxMaterial, master.dontRotateSkybox) = (sky, true);

        var surfaces = new EndlessTerminal.Surfaces(columns, sky, ArenaLooks.Themes(EndlessTemplates.ColumnMaterials), CustomTextures.NoGlow);
        var placed = EndlessTerminal.Place(hall.root.Transform, TerminalAt, TerminalYaw, surfaces, Level2_4Themes.Score.Clips, TerminalUnitsPerPixel);
        placed.GetComponentInChildren<CustomTextures>(includeInactive: true)!.olm = master;
        Console(hall);

        level.Shot("Arena terminal", TerminalStand + new Vector3(0f, 4.2f, 0f), TerminalAt);
    }

    /// <summary>The column the grid copies, with this scene's own copies of its materials.</summary>
    static Material[] OwnColumns(Room hall, EndlessGrid grid)
    {
        var holder = KitObjects.Child(hall.root.Transform, "Column template", Vector3.Zero);
        holder.SetActive(false);
        var column = Obj.Instantiate(TemplateCatalog.Get(EndlessTemplates.Column), holder.Transform);
        column.name = EndlessTemplates.Column;
        var renderer = column.GetComponentInChildren<MeshRenderer>(includeInactive: true)!;
        Material[] own = [.. EndlessTemplates.ColumnMaterials.Select(m => m.Clone())];
        renderer.sharedMaterials = own;
        grid.gridCube = column;
        return own;
    }

    /// <summary>
    /// A display wall on the plinth: the screen in a frame of the hall's plate between two posts that stand on the
    /// landing, lit along its top and foot, with a low desk on the plinth before it.
    /// </summary>
    static void Console(Room hall)
    {
        var p = TerminalPlinth;
        var (x, z) = (p.X - 3.2f, p.Z);
        hall.Solid(new Vector3(x, 6.4f, z), new Vector3(0.7f, 11f, 21f), ThemeSlot.Trim, Tags.Wall, "Terminal frame")
            .Detail(new Vector3(x + 0.3f, 12f, z), new Vector3(1.2f, 0.4f, 21.4f), ThemeSlot.Glow)
            .Detail(new Vector3(x + 0.3f, 0.95f, z), new Vector3(1.2f, 0.3f, 21.4f), ThemeSlot.Glow);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            hall.Solid(new Vector3(x, 6.6f, z + side * 11.1f), new Vector3(1.6f, 13.2f, 1.2f), ThemeSlot.Pillar, Tags.Wall, "Terminal post")
                .Detail(new Vector3(x + 0.85f, 6.6f, z + side * 11.1f), new Vector3(0.1f, 11f, 0.3f), ThemeSlot.Glow);
        hall.Solid(new Vector3(p.X + 1.2f, p.Y + 0.5f, z), new Vector3(2.4f, 1f, 7f), ThemeSlot.Trim, Tags.Floor, "Terminal desk")
            .Detail(new Vector3(p.X + 2.45f, p.Y + 0.9f, z), new Vector3(0.1f, 0.15f, 7f), ThemeSlot.Glow);
        hall.Lamp(new Vector3(p.X + 4f, 11f, z), ConsoleGlow, 22f, 1.2f);
    }
}
