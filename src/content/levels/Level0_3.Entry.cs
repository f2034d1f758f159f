namespace Morvantic.Content;

public static partial class Level0_3
{
    static readonly Vector3 LehrSize = new(28f, 18f, 34f);

    /// <summary>Where the vault's ribs stand on the side walls.</summary>
    const float RibFoot = 2f;

    /// <summary>
    /// The lehr: the vaulted tunnel where finished glass cooled on its way from the kiln. The kiln's window glows
    /// behind the player, the roller bed runs from it to the door, and racks of sheet glass stand in the corners,
    /// still warm at the kiln's end and cold at the door's. The light cools from amber to sea-green along it.
    /// </summary>
    static Room Entry(Level level)
    {
        var lehr = level.FirstRoom("Lehr", LehrSize, Side.North, out _);
        lehr.Roof();
        MechanismKit.Window(lehr, Side.South, 0f, 3, 2, 1f, HotGlass);
        // Ribs clear of the screens' stands, which take the middle of the side walls.
        foreach (var z in (ReadOnlySpan<float>)[-15f, -11f, 11f, 15f]) lehr.CrossArch(z, RibFoot, depth: 1.2f);
        RollerBed(lehr, 8f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            GlassRack(lehr, new Vector3(side * 9.5f, 0f, -13f), hot: true);
            GlassRack(lehr, new Vector3(side * 9.5f, 0f, 13f), hot: false);
        }
        lehr.Lamp(new Vector3(0f, 8f, -12f), KilnGlow, 26f, 2.2f)
            .Lamp(new Vector3(0f, 12f, 0f), Works.keyLight, 30f, 1.4f)
            .Lamp(new Vector3(0f, 10f, 12f), Works.accentLight, 26f, 1.8f);
        level.Picture(new Vector3(8f, 9f, 15f), new Vector3(-2f, 6f, -16f));
        return lehr;
    }

    /// <summary>The bed of rollers the glass rode on, let into the floor from the kiln's window to the door.</summary>
    static void RollerBed(Room lehr, float width)
    {
        var (from, to) = (-LehrSize.Z / 2f + 1f, LehrSize.Z / 2f - 3f);
        lehr.Detail(new Vector3(0f, 0.01f, (from + to) / 2f), new Vector3(width, 0.02f, to - from), ThemeSlot.Dark);
        foreach (var x in (ReadOnlySpan<float>)[-width / 2f - 0.3f, width / 2f + 0.3f])
            lehr.Detail(new Vector3(x, 0.06f, (from + to) / 2f), new Vector3(0.6f, 0.12f, to - from), ThemeSlot.Hazard);
        var across = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        for (var z = from + 0.6f; z < to; z += 1.2f)
            lehr.Shape(ThemeSlot.Trim, m => m.Cylinder(0.22f, width - 0.2f, 6, at: MeshBuilder.At(new Vector3(0f, 0.02f, z), across)));
    }

    /// <summary>An A-frame rack of glass sheets leaning on its spine; warm ones still glow from the kiln.</summary>
    static void GlassRack(Room lehr, Vector3 foot, bool hot)
    {
        const float length = 5f, height = 6f;
        lehr.Solid(foot + new Vector3(0f, 0.3f, 0f), new Vector3(3.2f, 0.6f, length + 1f), ThemeSlot.Trim, Tags.Floor, "Rack base")
            .Detail(foot + new Vector3(0f, height / 2f + 0.6f, 0f), new Vector3(0.4f, height, length + 1f), ThemeSlot.Trim);
        var sheet = hot ? ThemeSlot.Glow : ThemeSlot.Grating;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var k = 0; k < 3; k++)
            {
                var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * (0.16f + 0.05f * k));
                var at = foot + new Vector3(side * (0.45f + 0.35f * k), height / 2f + 0.6f - 0.3f * k, 0f);
                lehr.Shape(sheet, m => m.Box(new Vector3(0.12f, height - 0.6f * k, length - 0.4f * k), MeshBuilder.At(at, lean)));
            }
    }
}
