namespace Morvantic.Content;

public static partial class Level1_3
{
    /// <summary>Press-local: the crushers' places along the walkway, and how wide their heads are.</summary>
    public static readonly float[] PressCrushers = [-8f, 3f, 14f];
    public const float PressCrusherWidth = 8f;
    const float PressClearance = 8f;
    const float BinHeight = 6f;

    /// <summary>Seconds between one crusher's stroke and the next one's along the walkway.</summary>
    public const float CrusherStagger = 1.1f;

    /// <summary>Press-local: the side arch in its niche off the walkway, under the middle crusher's edge.</summary>
    public static readonly Vector3 SideArchAt = new(-12.5f, 0f, 3f);

    /// <summary>Cell-local: where the secret lies in the sealed cell beyond the side arch.</summary>
    public static readonly Vector3 CellSecretAt = new(0f, 2f, 3f);

    /// <summary>
    /// The relic press: a walkway down the middle between bins heaped with bones, under three crushers that
    /// stamp in turn, a delay apart. Off the walkway, past the middle crusher's edge, a gap in the west bin
    /// leads to a violet arch in a niche, that carries whoever times it between two strokes into a sealed cell.
    /// </summary>
    static Room Press(Level level)
    {
        var press = level.Room("Relic press", PressCentre, PressSize, Ossuary);
        press.Pilasters(10f).Roof().GlowBands(17f)
            .Lamp(new Vector3(-9f, 16f, 0f), Ossuary.keyLight, 30f, 1.3f)
            .Lamp(new Vector3(9f, 16f, 0f), Ossuary.keyLight, 30f, 1.3f);
        for (var k = 0; k < PressCrushers.Length; k++)
            MechanismKit.Crusher(press, new Vector3(0f, 0f, PressCrushers[k]), PressCrusherWidth, PressClearance, PressSize.Y,
                upSeconds: 2.5f, downSeconds: 0.8f, delaySeconds: k * CrusherStagger);

        // The bins either side of the walkway, heaped with bone; the west one broken open at the middle crusher.
        var binWidth = PressSize.X / 2f - PressCrusherWidth / 2f - 0.5f;
        var binX = PressCrusherWidth / 2f + 0.5f + binWidth / 2f;
        const float gap = 6f;
        var runs = (ReadOnlySpan<(float x, float from, float to)>)[(binX, -PressSize.Z / 2f + 6f, PressSize.Z / 2f - 4f),
            (-binX, -PressSize.Z / 2f + 6f, SideArchAt.Z - gap / 2f), (-binX, SideArchAt.Z + gap / 2f, PressSize.Z / 2f - 4f)];
        foreach (var (x, from, to) in runs)
        {
            var centre = new Vector3(x, BinHeight / 2f, (from + to) / 2f);
            var size = new Vector3(binWidth, BinHeight, to - from);
            press.Solid(centre, size, ThemeSlot.Pillar, Tags.Wall, "Bone bin")
                .Detail(centre with { Y = BinHeight + 0.2f }, size with { Y = 0.4f } + new Vector3(0.4f, 0f, 0.4f), ThemeSlot.Trim);
            for (var z = from + 1.5f; z < to - 1f; z += 2.2f)
                press.Shape(ThemeSlot.Wall, m => m.Sphere(0.7f, 7, 5, at: MeshBuilder.At(new Vector3(x + MathF.Sin(z * 3.1f) * binWidth * 0.3f, BinHeight + 0.6f, z), z * 40f, new Vector3(1f, 0.8f, 1.2f))));
        }
        // The niche: its floor glows, and the arch stands in it facing the walkway.
        press.Detail(SideArchAt + new Vector3(0f, 0.03f, 0f), new Vector3(3f, 0.06f, gap - 0.4f), ThemeSlot.Glow);
        var cellDoor = ZoneKit.Teleporter(press, SideArchAt, Level.ArrivalPoint + CellCentre + new Vector3(0f, 1f, -3f), 0f, yaw: 90f);
        cellDoor.GameObject.name = "Side arch";
        return press;
    }

    /// <summary>The sealed cell beyond the side arch: a reliquary in the dark, the secret over its altar, an arch home.</summary>
    static Room ReliquaryCell(Level level, Room press)
    {
        var cell = level.Room("Reliquary cell", CellCentre, CellSize, Crypt);
        cell.Roof().GlowBands(8f)
            .Platform(new Vector3(0f, 0.5f, 4f), new Vector3(5f, 1f, 2.4f), ThemeSlot.Trim)
            .Lamp(new Vector3(0f, 6f, 2f), Crypt.accentLight, 14f, 1.8f)
            .Secret(CellSecretAt);
        CandleNiche(cell, Side.East, 0f, 4.5f);
        CandleNiche(cell, Side.West, 0f, 4.5f);
        // Home is past the press, in the passage to the gallery: the secret spares its finder the last two crushers.
        var home = ZoneKit.Teleporter(cell, new Vector3(0f, 0f, -5f), press.World(new Vector3(0f, 1f, PressSize.Z / 2f + 5f)), 0f);
        home.GameObject.name = "Arch home";
        return cell;
    }
}
