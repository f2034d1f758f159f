namespace Morvantic.Content;

public static partial class Level2_3
{
    /// <summary>Room-local: the porthole in the north wall, left of the way on, through which the Heart's red pulse shows far below.</summary>
    static readonly Vector3 PortholeAt = new(-9f, 8f, 11.85f);
    const float PortholeRadius = 2.6f;

    /// <summary>
    /// The valve gallery in the dam's wall: a concrete control room under a run of copper pipes, great handwheels
    /// on the east and west walls, a gauge board whose needles glow amber, and in the north wall beside the way on
    /// a round porthole where the Heart throbs red in the dark below.
    /// </summary>
    static Room Entry(Level level)
    {
        var gallery = level.FirstRoom("Valve gallery", GallerySize, Side.North, out _, Gallery);
        gallery.Roof().Beams(6f);
        var (hx, hz) = (gallery.HalfWidth, gallery.HalfDepth);
        // Copper pipes along the ceiling, each with collars every few units.
        foreach (var x in (ReadOnlySpan<float>)[-10f, -7.5f, 7.5f, 10f])
        {
            gallery.Shape(ThemeSlot.Trim, m => m.Cylinder(0.55f, GallerySize.Z, 10, at: MeshBuilder.At(new Vector3(x, GallerySize.Y - 1.4f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f))));
            for (var z = -hz + 2f; z < hz; z += 4f)
                gallery.Shape(ThemeSlot.Dark, m => m.Cylinder(0.72f, 0.35f, 10, smooth: false, at: MeshBuilder.At(new Vector3(x, GallerySize.Y - 1.4f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f))));
        }
        // Two great handwheels on each side wall, behind the screens' ends.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (var z in (ReadOnlySpan<float>)[-7f, 7f])
                Handwheel(gallery, new Vector3(side * (hx - 0.9f), 6f, z), side, 2.2f);
        GaugeBoard(gallery, new Vector3(0f, 4.5f, -hz + 0.4f));
        Porthole(gallery, PortholeAt, PortholeRadius);
        gallery.Lamp(new Vector3(0f, GallerySize.Y - 3f, 0f), Gallery.keyLight, 30f, 1.7f)
            .Lamp(new Vector3(-hx + 2f, 9f, 0f), Gallery.keyLight, 14f, 1.1f, sconce: true)
            .Lamp(new Vector3(hx - 2f, 9f, 0f), Gallery.keyLight, 14f, 1.1f, sconce: true);
        return gallery;
    }

    /// <summary>A valve's handwheel on a wall: a rim on four spokes round a hub, on a stem from a flanged valve body.</summary>
    static void Handwheel(Room room, Vector3 at, float side, float radius)
    {
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        room.Shape(ThemeSlot.Dark, m => m.Cylinder(0.9f, 1.2f, 10, smooth: false, at: MeshBuilder.At(at + new Vector3(side * 0.4f, 0f, 0f), facing)))
            .Shape(ThemeSlot.Trim, m => m.Cylinder(0.18f, 1.2f, 6, at: MeshBuilder.At(at - new Vector3(side * 0.8f, 0f, 0f), facing)))
            .Shape(ThemeSlot.Hazard, m => m.Torus(radius, 0.16f, 20, 6, at: MeshBuilder.At(at - new Vector3(side * 1.4f, 0f, 0f), facing)));
        for (var k = 0; k < 4; k++)
        {
            var spoke = Quaternion.CreateFromAxisAngle(Vector3.UnitX, k * MathF.PI / 4f);
            room.Shape(ThemeSlot.Trim, m => m.Box(new Vector3(0.14f, radius * 2f, 0.14f), MeshBuilder.At(at - new Vector3(side * 1.4f, 0f, 0f), spoke)));
        }
    }

    /// <summary>The gauge board on the south wall: an iron panel of round dials whose faces glow, under a pressure bar.</summary>
    static void GaugeBoard(Room room, Vector3 at)
    {
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        room.Detail(at, new Vector3(12f, 5f, 0.4f), ThemeSlot.Dark, bevel: 0.1f)
            .Detail(at + new Vector3(0f, 2.9f, 0.1f), new Vector3(12.4f, 0.5f, 0.6f), ThemeSlot.Trim)
            .Detail(at + new Vector3(0f, -1.9f, 0.35f), new Vector3(10f, 0.3f, 0.2f), ThemeSlot.Glow);
        for (var k = 0; k < 5; k++)
        {
            var dial = at + new Vector3(-4.8f + k * 2.4f, 0.6f, 0.3f);
            room.Shape(ThemeSlot.Trim, m => m.Cylinder(0.95f, 0.2f, 14, smooth: false, at: MeshBuilder.At(dial, facing)))
                .Shape(ThemeSlot.Glow, m => m.Cylinder(0.78f, 0.1f, 14, smooth: false, at: MeshBuilder.At(dial + new Vector3(0f, 0f, 0.12f), facing)))
                .Shape(ThemeSlot.Dark, m => m.Box(new Vector3(0.08f, 0.7f, 0.05f), MeshBuilder.At(dial + new Vector3(0f, 0f, 0.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.6f + k * 0.4f))));
        }
        room.Lamp(at + new Vector3(0f, 0f, 3f), Gallery.keyLight, 10f, 1f);
    }

    /// <summary>A round window in a riveted iron frame, glowing with the Heart's red light beyond.</summary>
    static void Porthole(Room room, Vector3 at, float radius)
    {
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        room.Shape(ThemeSlot.Glow, m => m.Cylinder(radius, 0.2f, 24, smooth: false, at: MeshBuilder.At(at, facing)))
            .Shape(ThemeSlot.Trim, m => m.Torus(radius + 0.3f, 0.35f, 24, 6, at: MeshBuilder.At(at - new Vector3(0f, 0f, 0.15f), facing)))
            .Shape(ThemeSlot.Dark, m => m.Box(new Vector3(radius * 2f, 0.16f, 0.1f), MeshBuilder.At(at - new Vector3(0f, 0f, 0.2f))))
            .Shape(ThemeSlot.Dark, m => m.Box(new Vector3(0.16f, radius * 2f, 0.1f), MeshBuilder.At(at - new Vector3(0f, 0f, 0.2f))));
        for (var k = 0; k < 12; k++)
        {
            var angle = k * MathF.Tau / 12f;
            room.Detail(at + new Vector3(MathF.Cos(angle) * (radius + 0.3f), MathF.Sin(angle) * (radius + 0.3f), -0.4f), new Vector3(0.2f, 0.2f, 0.15f), ThemeSlot.Dark);
        }
        room.Lamp(at - new Vector3(0f, 0f, 2f), new Color(1f, 0.2f, 0.12f), 12f, 1.4f);
    }
}
