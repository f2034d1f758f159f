namespace Morvantic.Content;

public static partial class Level3_1
{
    /// <summary>Room-local: the scabbed wound in the roof where the court's shaft broke through, under the bone shards round it.</summary>
    static readonly Vector3 WoundAt = new(0f, 0f, -5f);

    /// <summary>
    /// The throat: a cave of red meat where the court's exit shaft broke through the beast's palate. Two pale ribs
    /// arch over it, rows of bone teeth hang from the roof along the side walls and stand up from the floor along
    /// the south one, and strands of meat hang quivering from the roof. The shaft's wound in the roof has closed
    /// over in a scab of swollen meat; the armoury and the bestiary are set into the meat like things the beast swallowed.
    /// </summary>
    static Room Entry(Level level)
    {
        var throat = level.FirstRoom("Throat", ThroatSize, Side.North, out _, Throat);
        throat.Roof();
        var (hx, hz) = (throat.HalfWidth, throat.HalfDepth);
        foreach (var z in (ReadOnlySpan<float>)[-hz + 1.6f, hz - 1.6f])
            throat.Rib(z, 3f, ThroatSize.Y - 0.6f, 1.6f);
        throat.Teeth(Side.West, ThroatSize.Y - 0.4f, 2.2f, 2.4f)
            .Teeth(Side.East, ThroatSize.Y - 0.4f, 2.2f, 2.4f)
            .Teeth(Side.South, 0f, 1.8f, 2.2f, up: true);
        throat.HangingFlesh([new(-8f, ThroatSize.Y, -4f), new(7f, ThroatSize.Y, -6f), new(-5f, ThroatSize.Y, 5f), new(9f, ThroatSize.Y, 3f), new(2f, ThroatSize.Y, 8f)], 4.5f);
        // The wound the shaft tore in the palate: a ring of torn meat round a swollen scab, shards of bone hanging from it.
        var wound = WoundAt with { Y = ThroatSize.Y - 0.3f };
        throat.Shape(ThemeSlot.Wall, m => m.Torus(3.2f, 0.8f, 18, 6, at: MeshBuilder.At(wound)))
            .Shape(ThemeSlot.Wall, m => m.Sphere(2.9f, 14, 6, at: MeshBuilder.At(wound + new Vector3(0f, 0.3f, 0f), 0f, new Vector3(1f, 0.35f, 1f))));
        for (var k = 0; k < 7; k++)
        {
            var angle = k * MathF.Tau / 7f;
            var rim = wound + new Vector3(MathF.Cos(angle) * 3.4f, -0.2f, MathF.Sin(angle) * 3.4f);
            throat.Bone(ThemeSlot.Trim, rim, rim + new Vector3(MathF.Cos(angle) * 0.6f, -1.4f - k % 3 * 0.4f, MathF.Sin(angle) * 0.6f), 0.22f, 0.04f);
        }
        // Bile seeps along the foot of the walls, glowing yellow in the folds.
        foreach (var x in (ReadOnlySpan<float>)[-hx + 1.2f, hx - 1.2f])
            throat.Detail(new Vector3(x, 0.03f, -hz + 4f), new Vector3(1.4f, 0.06f, 3f), ThemeSlot.Glow);
        throat.Lamp(WoundAt + new Vector3(0f, ThroatSize.Y - 2f, 0f), Throat.keyLight, 26f, 1.7f)
            .Lamp(new Vector3(-hx + 2f, 1f, -hz + 4f), Throat.accentLight, 10f, 1.2f)
            .Lamp(new Vector3(hx - 2f, 1f, -hz + 4f), Throat.accentLight, 10f, 1.2f)
            .Lamp(new Vector3(0f, 6f, hz - 3f), Gut.keyLight, 14f, 1f);
        return throat;
    }
}
