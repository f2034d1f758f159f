namespace Morvantic.Content;

public static partial class Level1_4
{
    static readonly Color Sally = Color.Hex(0xA8262C);

    /// <summary>
    /// The bellringers' loft: a timbered ringing chamber under the low ceiling, the bell ropes hanging through
    /// it in a ring with their striped grips, a bench along the wall, and in the north wall beside the way on a
    /// tall window where the Moon Bell hangs black against the moon.
    /// </summary>
    static Room Entry(Level level)
    {
        var loft = level.FirstRoom("Bellringers' loft", LoftSize, Side.North, out _, Loft);
        loft.Roof().Beams(5f);
        var (hx, hz) = (loft.HalfWidth, loft.HalfDepth);
        // Timber posts in the corners and a ceiling frame over the ring of ropes.
        foreach (var (sx, sz) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
            loft.Solid(new Vector3(sx * (hx - 0.8f), LoftSize.Y / 2f, sz * (hz - 0.8f)), new Vector3(1.2f, LoftSize.Y, 1.2f), ThemeSlot.Pillar, Tags.Wall, "Post");
        loft.Detail(new Vector3(0f, LoftSize.Y - 0.8f, -2f), new Vector3(12f, 0.6f, 12f), ThemeSlot.Trim, bevel: 0.1f);
        // The ropes: six in a ring, each through a boss in the ceiling, a red-and-white sally at hand height.
        for (var k = 0; k < 6; k++)
        {
            var angle = k * MathF.Tau / 6f + 0.3f;
            var foot = new Vector3(MathF.Sin(angle) * 4.5f, 0f, -2f + MathF.Cos(angle) * 4.5f);
            Rope(loft, foot, LoftSize.Y - 1.1f, 2.2f + 0.4f * (k % 3));
        }
        // A bench along the south wall.
        loft.Solid(new Vector3(0f, 0.9f, -hz + 1.2f), new Vector3(14f, 0.3f, 1.6f), ThemeSlot.Trim, Tags.Floor, "Bench")
            .Detail(new Vector3(0f, 0.45f, -hz + 1.2f), new Vector3(13f, 0.9f, 0.3f), ThemeSlot.Pillar);
        MoonWindow(loft, new Vector3(-8.5f, 9f, hz - 0.15f));
        loft.Lamp(new Vector3(0f, LoftSize.Y - 3f, -2f), Loft.keyLight, 28f, 1.8f)
            .Lamp(new Vector3(-hx + 2f, 8f, -6f), Loft.accentLight, 14f, 1.2f, sconce: true)
            .Lamp(new Vector3(hx - 2f, 8f, -6f), Loft.accentLight, 14f, 1.2f, sconce: true);
        return loft;
    }

    /// <summary>A bell rope from the ceiling: a boss where it comes through, the rope, the tufted sally and the tail below it.</summary>
    static void Rope(Room room, Vector3 foot, float top, float tail)
    {
        var sallyAt = tail + 2.2f;
        room.Shape(ThemeSlot.Trim, m => m.Cylinder(0.5f, 0.4f, 8, smooth: false, at: MeshBuilder.At(foot + new Vector3(0f, top + 0.4f, 0f))))
            .Shape(ThemeSlot.Trim, m => m.Cylinder(0.07f, top - sallyAt - 1f, 6, at: MeshBuilder.At(foot + new Vector3(0f, (top + sallyAt + 1f) / 2f, 0f)))
                .Cylinder(0.07f, sallyAt - 1f - tail, 6, at: MeshBuilder.At(foot + new Vector3(0f, (sallyAt - 1f + tail) / 2f, 0f))));
        for (var k = 0; k < 4; k++)
        {
            var colour = k % 2 == 0 ? Sally : Color.Hex(0xE8E2D0);
            room.Shape(ThemeSlot.Trim, m => m.Cylinder(0.2f, 0.5f, 8, at: MeshBuilder.At(foot + new Vector3(0f, sallyAt - 0.75f + k * 0.5f, 0f)), color: colour));
        }
    }

    /// <summary>A tall round-headed window glowing with the moon, the bell's black shape hung across it, in a stone frame.</summary>
    static void MoonWindow(Room room, Vector3 at)
    {
        const float width = 4.4f, height = 8f;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        room.Detail(at, new Vector3(width + 1.2f, height + 1.2f, 0.3f), ThemeSlot.Pillar)
            .Detail(at - new Vector3(0f, 0f, 0.1f), new Vector3(width, height, 0.3f), ThemeSlot.Glow)
            .Shape(ThemeSlot.Glow, m => m.Cylinder(width / 2f, 0.3f, 16, smooth: false, at: MeshBuilder.At(at + new Vector3(0f, height / 2f, -0.1f), facing)))
            .Shape(ThemeSlot.Pillar, m => m.Torus(width / 2f + 0.3f, 0.3f, 16, 4, smooth: false, at: MeshBuilder.At(at + new Vector3(0f, height / 2f, 0f), facing)))
            // The bell, black against the moon, and its yoke.
            .Shape(ThemeSlot.Dark, m => m.Lathe([new(0.02f, -1.6f), new(1.1f, -1.6f), new(0.9f, -1.1f), new(0.7f, -0.2f), new(0.5f, 0.2f), new(0.02f, 0.25f)], 12,
                at: MeshBuilder.At(at + new Vector3(0f, 1.2f, -0.35f))))
            .Detail(at + new Vector3(0f, 1.6f, -0.35f), new Vector3(3f, 0.25f, 0.2f), ThemeSlot.Dark)
            .Detail(at + new Vector3(0f, -height / 2f - 0.4f, -0.4f), new Vector3(width + 1.6f, 0.5f, 0.9f), ThemeSlot.Pillar)
            .Lamp(at - new Vector3(0f, 0f, 2.5f), Roofs.keyLight, 16f, 1.2f);
    }
}
