namespace Morvantic.Content;

public static partial class Level1_2
{
    /// <summary>
    /// The watch house: taller than the plan's guard room, so that the way on's door stands in its north wall.
    /// </summary>
    static readonly Vector3 WatchSize = new(30f, 16f, 24f);

    /// <summary>Room-local: the grille in the north wall, left of the way on, through which the Beacon burns over the roofs.</summary>
    public static readonly Opening Grille = new(Side.North, -11f, 5f, 5f, 4.5f);

    /// <summary>
    /// The watch house on the town wall: a guard room under heavy timber beams, a brazier burning low in the middle,
    /// the watch's table with its benches, a rack of pikes and the alarm bell's rope. Through the iron grille beside
    /// the way on, the Beacon burns far off over the town's roofs.
    /// </summary>
    static Room Entry(Level level)
    {
        var watch = level.FirstRoom("Watch house", WatchSize, Side.North, out _, Works);
        watch.Open(Grille).Roof();
        GrilleBars(watch);
        for (var z = -9f; z <= 9f; z += 6f)
            watch.Detail(new Vector3(0f, WatchSize.Y - 0.6f, z), new Vector3(WatchSize.X, 1.2f, 1f), ThemeSlot.Trim, bevel: 0.1f);
        foreach (var x in (ReadOnlySpan<float>)[-7f, 7f])
            watch.Detail(new Vector3(x, WatchSize.Y - 1.6f, 0f), new Vector3(1f, 0.8f, WatchSize.Z), ThemeSlot.Trim, bevel: 0.1f);
        // The brazier, low in the middle of the floor.
        watch.Shape(ThemeSlot.Dark, m => m.Cylinder(1.4f, 1f, 10, topRadius: 2f, smooth: false, at: MeshBuilder.At(new Vector3(0f, 1.1f, -3f)))
                .Cylinder(0.3f, 0.8f, 6, at: MeshBuilder.At(new Vector3(0f, 0.4f, -3f))))
            .Detail(new Vector3(0f, 1.65f, -3f), new Vector3(2.4f, 0.2f, 2.4f), ThemeSlot.Glow)
            .Lamp(new Vector3(0f, 4f, -3f), Works.accentLight, 20f, 2f);
        watch.Collider(new Vector3(0f, 0.8f, -3f), new Vector3(3.4f, 1.6f, 3.4f), Tags.Wall, "Brazier");
        // The watch's table and benches by the east wall, behind the bestiary's end.
        watch.Solid(new Vector3(6f, 1.5f, -8f), new Vector3(8f, 0.3f, 3f), ThemeSlot.Trim, Tags.Floor, "Table");
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(2.6f, -9.1f), (9.4f, -9.1f), (2.6f, -6.9f), (9.4f, -6.9f)])
            watch.Detail(new Vector3(x, 0.7f, z), new Vector3(0.4f, 1.4f, 0.4f), ThemeSlot.Dark);
        foreach (var z in (ReadOnlySpan<float>)[-10.4f, -5.6f])
            watch.Solid(new Vector3(6f, 0.8f, z), new Vector3(7f, 0.25f, 1f), ThemeSlot.Trim, Tags.Floor, "Bench");
        // Pikes racked on the south wall, and the alarm bell's rope hanging through the ceiling.
        for (var x = -12f; x <= -4f; x += 1.6f)
            watch.Detail(new Vector3(x, 4.5f, -WatchSize.Z / 2f + 0.7f), new Vector3(0.18f, 9f, 0.18f), ThemeSlot.Dark)
                .Detail(new Vector3(x, 9.3f, -WatchSize.Z / 2f + 0.7f), new Vector3(0.4f, 0.8f, 0.12f), ThemeSlot.Pillar);
        watch.Detail(new Vector3(-8f, 4f, -WatchSize.Z / 2f + 0.8f), new Vector3(9.5f, 0.4f, 0.6f), ThemeSlot.Trim)
            .Detail(new Vector3(10f, WatchSize.Y / 2f + 2f, 6f), new Vector3(0.2f, WatchSize.Y - 4f, 0.2f), ThemeSlot.Pillar)
            .Detail(new Vector3(10f, 3.6f, 6f), new Vector3(0.5f, 1.2f, 0.5f), ThemeSlot.Hazard)
            .Lamp(new Vector3(0f, WatchSize.Y - 3f, 4f), Works.keyLight, 30f, 1.6f)
            .Lamp(Grille.offset * Vector3.UnitX + new Vector3(0f, 7f, WatchSize.Z / 2f - 3f), Streets.accentLight, 14f, 1.2f);
        return watch;
    }

    /// <summary>Square iron bars across the grille, set into a stone frame.</summary>
    static void GrilleBars(Room watch)
    {
        var wall = WatchSize.Z / 2f + Room.WallThickness / 2f;
        var (x, sill, w, h) = (Grille.offset, Grille.sill, Grille.width, Grille.height);
        for (var k = 1; k < 5; k++)
            watch.Solid(new Vector3(x - w / 2f + k * w / 5f, sill + h / 2f, wall), new Vector3(0.25f, h, 0.25f), ThemeSlot.Dark, Tags.Wall, "Grille bar");
        for (var k = 1; k < 3; k++)
            watch.Detail(new Vector3(x, sill + k * h / 3f, wall), new Vector3(w, 0.22f, 0.22f), ThemeSlot.Dark);
        watch.Detail(new Vector3(x, sill - 0.3f, wall - 1.2f), new Vector3(w + 1.2f, 0.6f, 0.8f), ThemeSlot.Trim);
    }
}
