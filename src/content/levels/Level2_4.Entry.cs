namespace Morvantic.Content;

public static partial class Level2_4
{
    /// <summary>Room-local: the broad window in the landing's north wall, left of the way on, that looks out over the gorge at the Chainstones.</summary>
    public static readonly Opening GorgeWindow = new(Side.North, -8.5f, 8f, 6f, 3.5f);

    static readonly Color Lantern = Color.Hex(0xFFB04A);

    /// <summary>
    /// The ferry landing: a basalt landing stage under a low vault at the foot of the pump works, where the
    /// court's ferry once put in. A black slip of water runs along its south wall with the last barge still
    /// moored in it; lanterns on iron posts, a rack of poles, the ferryman's bell. Through the broad window
    /// beside the way on the gorge opens, and far off in it the Chainstones stand over the court.
    /// </summary>
    static Room Entry(Level level)
    {
        var landing = level.FirstRoom("Ferry landing", LandingSize, Side.North, out _, Landing);
        landing.Open(GorgeWindow).Roof().Beams(4f);
        var (hx, hz) = (landing.HalfWidth, landing.HalfDepth);
        // The vault's ribs and the stone piers that carry them.
        foreach (var x in (ReadOnlySpan<float>)[-hx + 0.8f, hx - 0.8f])
            for (var z = -8f; z <= 8f; z += 8f)
                landing.Solid(new Vector3(x, LandingSize.Y / 2f, z), new Vector3(1.6f, LandingSize.Y, 1.4f), ThemeSlot.Pillar, Tags.Wall, "Pier");
        // The slip: black water along the south wall, a kerb of copper along its edge, the barge moored in it.
        ZoneKit.Pool(landing, new Vector3(0f, 0f, -hz + 4.5f), new Vector2(22f, 5f), 3f, pocket: false);
        landing.Detail(new Vector3(0f, 0.15f, -hz + 7.3f), new Vector3(22.4f, 0.3f, 0.5f), ThemeSlot.Trim);
        Barge(landing, new Vector3(-1f, -0.5f, -hz + 4.5f));
        foreach (var x in (ReadOnlySpan<float>)[-9f, 9f])
            landing.Shape(ThemeSlot.Dark, m => m.Cylinder(0.35f, 1.1f, 10, at: MeshBuilder.At(new Vector3(x, 0.55f, -hz + 8.2f)))
                .Cylinder(0.5f, 0.2f, 10, at: MeshBuilder.At(new Vector3(x, 1.15f, -hz + 8.2f))));
        // Lanterns on iron posts by the slip, and one hung over the way on.
        foreach (var x in (ReadOnlySpan<float>)[-5f, 5f])
            LanternPost(landing, new Vector3(x, 0f, -hz + 8.8f));
        // A rack of ferry poles on the east wall, behind the bestiary's end, and the ferryman's bell on its bracket.
        for (var z = 1f; z <= 7f; z += 1.2f)
            landing.Detail(new Vector3(hx - 0.5f, 5f, z), new Vector3(0.16f, 10f, 0.16f), ThemeSlot.Trim);
        landing.Detail(new Vector3(hx - 0.6f, 2.2f, 4f), new Vector3(0.5f, 0.3f, 7.5f), ThemeSlot.Dark)
            .Detail(new Vector3(hx - 0.6f, 8.8f, 4f), new Vector3(0.5f, 0.3f, 7.5f), ThemeSlot.Dark)
            .Shape(ThemeSlot.Trim, m => m.Lathe([new(0.02f, -0.8f), new(0.7f, -0.8f), new(0.55f, -0.4f), new(0.42f, 0.2f), new(0.02f, 0.3f)], 12,
                at: MeshBuilder.At(new Vector3(-hx + 1.6f, 9f, 6f))))
            .Detail(new Vector3(-hx + 0.9f, 9.5f, 6f), new Vector3(1.6f, 0.25f, 0.25f), ThemeSlot.Dark);
        WindowFrame(landing);
        landing.Lamp(new Vector3(0f, LandingSize.Y - 3f, 0f), Landing.keyLight, 30f, 1.6f)
            .Lamp(new Vector3(0f, 3f, -hz + 4.5f), Landing.accentLight, 14f, 1.4f)
            .Lamp(new Vector3(GorgeWindow.offset, 7f, hz - 3f), Gorge.keyLight, 14f, 1f);
        return landing;
    }

    /// <summary>A flat-bottomed ferry barge lying in the slip: a tarred hull, its deck of planks, a low cabin and a mooring line.</summary>
    static void Barge(Room room, Vector3 at)
    {
        room.Shape(ThemeSlot.Dark, m => m.TaperedBox(new Vector2(14f, 2.6f), new Vector2(17f, 3.6f), 1.6f, at: MeshBuilder.At(at + new Vector3(0f, 0.1f, 0f))))
            .Solid(at + new Vector3(0f, 0.9f, 0f), new Vector3(16f, 0.2f, 3.4f), ThemeSlot.Floor, Tags.Floor, "Barge deck")
            .Solid(at + new Vector3(4f, 1.8f, 0f), new Vector3(4f, 1.6f, 2.6f), ThemeSlot.Floor, Tags.Wall, "Barge cabin")
            .Detail(at + new Vector3(4f, 2.7f, 0f), new Vector3(4.4f, 0.2f, 3f), ThemeSlot.Dark)
            .Detail(at + new Vector3(4f, 1.9f, -1.32f), new Vector3(1.2f, 0.6f, 0.05f), ThemeSlot.Glow)
            .Shape(ThemeSlot.Trim, m => m.Cylinder(0.06f, 4.2f, 4, at: MeshBuilder.At(at + new Vector3(-8f, 1.2f, 2.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.2f))));
    }

    /// <summary>An iron lamp post with a caged lantern at its head.</summary>
    static void LanternPost(Room room, Vector3 foot)
    {
        room.Shape(ThemeSlot.Dark, m => m.Cylinder(0.14f, 4.2f, 6, at: MeshBuilder.At(foot + new Vector3(0f, 2.1f, 0f)))
                .Cylinder(0.4f, 0.2f, 8, at: MeshBuilder.At(foot + new Vector3(0f, 0.1f, 0f)))
                .TaperedBox(new Vector2(0.7f, 0.7f), new Vector2(0.2f, 0.2f), 0.4f, at: MeshBuilder.At(foot + new Vector3(0f, 5.3f, 0f))))
            .Shape(ThemeSlot.Glow, m => m.Box(new Vector3(0.5f, 0.8f, 0.5f), MeshBuilder.At(foot + new Vector3(0f, 4.7f, 0f)), color: Lantern))
            .Lamp(foot + new Vector3(0f, 4.7f, 0f), Landing.accentLight, 10f, 1.2f);
    }

    /// <summary>The window's deep basalt frame, its sill and the iron mullions across it.</summary>
    static void WindowFrame(Room room)
    {
        var wall = LandingSize.Z / 2f + Room.WallThickness / 2f;
        var (x, sill, w, h) = (GorgeWindow.offset, GorgeWindow.sill, GorgeWindow.width, GorgeWindow.height);
        foreach (var k in (ReadOnlySpan<float>)[1f, 2f, 3f])
            room.Solid(new Vector3(x - w / 2f + k * w / 4f, sill + h / 2f, wall), new Vector3(0.2f, h, 0.2f), ThemeSlot.Dark, Tags.Wall, "Mullion");
        // The window is glazed: the player looks out over the gorge but does not climb through.
        room.Collider(new Vector3(x, sill + h / 2f, wall), new Vector3(w, h, 0.4f), Tags.Wall, "Window glass");
        room.Detail(new Vector3(x, sill + h * 0.55f, wall), new Vector3(w, 0.18f, 0.18f), ThemeSlot.Dark)
            .Detail(new Vector3(x, sill - 0.3f, wall - 1.1f), new Vector3(w + 1.2f, 0.6f, 0.8f), ThemeSlot.Pillar)
            .Detail(new Vector3(x, sill + h + 0.4f, wall - 0.9f), new Vector3(w + 1.2f, 0.8f, 0.6f), ThemeSlot.Pillar);
    }
}
