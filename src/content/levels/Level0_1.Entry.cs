namespace Morvantic.Content;

public static partial class Level0_1
{
    static readonly Vector3 DescentSize = new(30f, 26f, 34f);
    const float PierHeight = 10f;

    /// <summary>
    /// The descent: the foot of the stair the player came down, its way back shut behind a portcullis. Two
    /// obelisks keep the door on, iron arches span the open sky and a ring of candles hangs over the landing.
    /// </summary>
    static Room Entry(Level level)
    {
        // The obelisks stand before the wall either side of the door, and the door stands clear for the title:
        // the layer's map hangs over the flight the player came down, on the way back.
        var descent = level.FirstRoom("Descent", DescentSize, Side.North, out _, layerMapAt: (Side.South, new Vector2(8f, 10f)));
        var back = -DescentSize.Z / 2f;
        // The flight behind the player, in four broad steps up to the shut way back.
        for (var step = 0; step < 4; step++)
        {
            var rise = 1.5f * (step + 1);
            var depth = 7f - 1.75f * step;
            descent.Platform(new Vector3(0f, rise / 2f, back + depth / 2f), new Vector3(DescentSize.X, rise, depth), ThemeSlot.Floor);
        }
        Portcullis(descent, new Vector3(0f, 6f, back + 0.6f));
        foreach (var x in (ReadOnlySpan<float>)[-9.5f, 9.5f])
        {
            descent.Feature(Landmark.Obelisk, new Vector3(x, 0f, 12.5f), 0.5f);
            // Fallen stone at the stair's ends, where the flight has broken away from the walls.
            descent.Solid(new Vector3(x * 1.3f, 5.5f, back + 2.5f), new Vector3(2.6f, 2f, 3f), ThemeSlot.Pillar, Tags.Floor, "Fallen block");
        }
        // Piers against the side walls, and iron spans from their heads over the open top.
        foreach (var z in (ReadOnlySpan<float>)[-11.5f, 11.5f])
        {
            foreach (var x in (ReadOnlySpan<float>)[-DescentSize.X / 2f + 1.9f, DescentSize.X / 2f - 1.9f])
                descent.Pillar(new Vector3(x, 0f, z), PierHeight, solid: true);
            descent.CrossArch(z, foot: PierHeight);
        }
        Candles(descent, new Vector3(0f, 16f, -1f));
        descent.GlowBands(19f).Lamp(new Vector3(0f, 9f, -10f), Themes.Foundation.keyLight, 30f, 1.6f);
        level.Picture(new Vector3(4f, 11f, -14f), new Vector3(-1f, 7f, 14f));
        return descent;
    }

    /// <summary>The way back up: an arched frame in the wall and a grille let down in it.</summary>
    static void Portcullis(Room room, Vector3 foot)
    {
        const float width = 12f, height = 15f, opening = 8f;
        room.Shape(ThemeSlot.Trim, m => m.Arch(new Vector3(width, height, 1.2f), opening, 8f, at: MeshBuilder.At(foot + new Vector3(0f, height / 2f, 0f))))
            .Detail(foot + new Vector3(0f, 6f, -0.4f), new Vector3(opening, 12f, 0.2f), ThemeSlot.Dark);
        for (var x = -opening / 2f + 1f; x < opening / 2f; x += 1.5f)
            room.Detail(foot + new Vector3(x, 6f, 0.1f), new Vector3(0.35f, 12f, 0.35f), ThemeSlot.Grating);
        foreach (var y in (ReadOnlySpan<float>)[2f, 6f, 10f])
            room.Detail(foot + new Vector3(0f, y, 0.2f), new Vector3(opening, 0.4f, 0.4f), ThemeSlot.Grating);
        room.Detail(foot + new Vector3(0f, 0.3f, 0.6f), new Vector3(opening + 1f, 0.6f, 0.6f), ThemeSlot.Hazard);
    }

    /// <summary>A ring of candles on chains, hung over the landing.</summary>
    static void Candles(Room room, Vector3 at)
    {
        const float radius = 4f;
        room.Shape(ThemeSlot.Trim, m => m.Torus(radius, 0.35f, 16, 4, smooth: false, at: MeshBuilder.At(at)));
        var chain = room.size.Y - at.Y;
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.Tau / 8f;
            var rim = at + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
            room.Detail(rim + new Vector3(0f, 0.6f, 0f), new Vector3(0.3f, 0.9f, 0.3f), ThemeSlot.Glow);
            if (k % 2 == 0) room.Detail(Vector3.Lerp(rim, at, 0.5f) + new Vector3(0f, chain / 2f, 0f), new Vector3(0.15f, chain, 0.15f), ThemeSlot.Trim);
        }
        room.Lamp(at + new Vector3(0f, 1.5f, 0f), Themes.Foundation.keyLight, 36f, 2.4f);
    }
}
