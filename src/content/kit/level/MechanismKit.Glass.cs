namespace Morvantic.Content;

public static partial class MechanismKit
{
    /// <summary>The glass pane's face, as its template is made.</summary>
    public const float PaneSize = 8f;

    /// <summary>The glass floor tile's side, as its template is made.</summary>
    public const float FloorTile = 12f;

    const float FloorTileThickness = 0.4f;
    const float WellBack = 0.6f;
    const float KilnClearance = 1f;

    /// <summary>
    /// A window in a wall of <paramref name="room"/>: an opening <paramref name="across"/> panes wide and
    /// <paramref name="high"/> panes tall over a sill of <paramref name="sill"/>, glazed with breakable panes, and a
    /// light well of <paramref name="depth"/> behind it, lit in <paramref name="glow"/> at <paramref name="brightness"/>
    /// and closed at its back (a glowing panel unless <paramref name="back"/> says otherwise), so that a broken window
    /// shows a niche and never a way out of the level. The panes are returned left to right, then up.
    /// </summary>
    public static Glass[] Window(Room room, Side side, float offset, int across, int high, float sill, Color glow, float depth = 2.4f, ThemeSlot back = ThemeSlot.Glow, float brightness = 2.2f)
    {
        var width = across * PaneSize;
        var height = high * PaneSize;
        room.Open(new Opening(side, offset, width, height, sill));
        var inset = side is Side.North or Side.South ? room.HalfDepth : room.HalfWidth;
        var outward = side.Outward();
        var along = side.Along();
        Vector3 Oriented(float a, float h, float d) => side is Side.North or Side.South ? new Vector3(a, h, d) : new Vector3(d, h, a);

        // The well: a floor at the sill, two cheeks, a lid and a glowing back, all beyond the wall.
        var wellMiddle = outward * (inset + Room.WallThickness + depth / 2f) + along * offset;
        room.Solid(wellMiddle + Vector3.UnitY * (sill - 0.5f), Oriented(width + 2f, 1f, depth), ThemeSlot.Trim, Tags.Floor, "Window sill")
            .Solid(wellMiddle + Vector3.UnitY * (sill + height + 0.5f), Oriented(width + 2f, 1f, depth), ThemeSlot.Trim, Tags.Wall, "Window lid");
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            room.Solid(wellMiddle + along * (sign * (width / 2f + 0.5f)) + Vector3.UnitY * (sill + height / 2f), Oriented(1f, height, depth), ThemeSlot.Wall, Tags.Wall, "Window cheek");
        var backAt = outward * (inset + Room.WallThickness + depth + WellBack / 2f) + along * offset + Vector3.UnitY * (sill + height / 2f);
        room.Solid(backAt, Oriented(width + 2f, height + 2f, WellBack), back, Tags.Wall, "Window back");
        room.Lamp(outward * (inset + Room.WallThickness + depth * 0.5f) + along * offset + Vector3.UnitY * (sill + height * 0.6f), glow, 18f + height, brightness);

        // The panes stand in the middle of the wall's thickness, facing into the room.
        var panes = new Glass[across * high];
        var yaw = side.Yaw();
        for (var row = 0; row < high; row++)
            for (var column = 0; column < across; column++)
            {
                var at = outward * (inset + Room.WallThickness / 2f) + along * (offset - width / 2f + PaneSize * (column + 0.5f))
                    + Vector3.UnitY * (sill + PaneSize * (row + 0.5f));
                panes[row * across + column] = Place(room, WorldPieceTemplates.GlassPane, at, yaw, "Window pane").GetComponent<Glass>()!;
            }
        return panes;
    }

    /// <summary>
    /// A kiln pit in the floor of <paramref name="room"/>, <paramref name="across"/> by <paramref name="deep"/> tiles
    /// about <paramref name="centre"/>, glazed over with glass floor tiles. Whatever stands on a tile when it breaks
    /// drops into the glow: enemies die there, and the player is burnt and thrown back up to <paramref name="respawn"/>
    /// (room-local). The tiles are returned row by row along z.
    /// </summary>
    public static Glass[] GlassFloor(Room room, Vector3 centre, int across, int deep, float depth, Vector3 respawn)
    {
        var size = new Vector2(across * FloorTile, deep * FloorTile);
        var pit = ZoneKit.DeathPit(room, centre, size, depth, instant: false, room.World(respawn));
        pit.name = "Kiln pit";
        // Its top sinks a little below the glass, so that a player standing on an unbroken tile never touches it.
        pit.Transform.LocalPosition -= new Vector3(0f, KilnClearance, 0f);
        // The pit's walls, and the cullet glowing on its floor, so that the drop reads from above through the glass.
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            room.Solid(centre + new Vector3(sign * (size.X / 2f + 0.5f), -depth / 2f, 0f), new Vector3(1f, depth, size.Y + 2f), ThemeSlot.Dark, Tags.Wall, "Kiln pit wall")
                .Solid(centre + new Vector3(0f, -depth / 2f, sign * (size.Y / 2f + 0.5f)), new Vector3(size.X, depth, 1f), ThemeSlot.Dark, Tags.Wall, "Kiln pit wall");
        }
        room.Detail(centre + new Vector3(0f, -depth + 0.3f, 0f), new Vector3(size.X, 0.2f, size.Y), ThemeSlot.Glow)
            .Lamp(centre + new Vector3(0f, -depth * 0.4f, 0f), room.theme.accentLight, depth + size.Length() * 0.5f, 2.6f);

        var tiles = new Glass[across * deep];
        for (var row = 0; row < deep; row++)
            for (var column = 0; column < across; column++)
            {
                var at = centre + new Vector3(-size.X / 2f + FloorTile * (column + 0.5f), -FloorTileThickness / 2f, -size.Y / 2f + FloorTile * (row + 0.5f));
                tiles[row * across + column] = Place(room, WorldPieceTemplates.GlassFloor, at, 0f, "Glass floor").GetComponent<Glass>()!;
            }
        return tiles;
    }

    /// <summary>
    /// The level's glass challenge: met once a single broken pane or tile has dropped <paramref name="kills"/>
    /// enemies at once, as the level's statistics record it.
    /// </summary>
    public static Envirokills GlassChallenge(Level level, int kills)
    {
        var challenge = KitObjects.Child(level.root.Transform, "Glass challenge", Vector3.Zero).AddComponent<Envirokills>();
        (challenge.ekt, challenge.killAmount) = (enviroKillType.Glass, kills);
        return challenge;
    }

    static GameObject Place(Room room, string template, Vector3 at, float yaw, string name)
    {
        var go = Obj.Instantiate(TemplateCatalog.Get(template), room.World(at), MathX.Euler(0f, yaw, 0f), room.root.Transform);
        go.name = name;
        return go;
    }
}
