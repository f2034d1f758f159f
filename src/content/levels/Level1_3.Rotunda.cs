namespace Morvantic.Content;

public static partial class Level1_3
{
    /// <summary>Rotunda-local: how high the Bone Lantern's crown hangs, and how wide it is.</summary>
    public const float LanternHeight = 22f;
    const float LanternAcross = 16f;

    /// <summary>Rotunda-local: the Idol's dais, and how high the Face hangs straight over it.</summary>
    public static readonly Vector3 IdolAt = new(0f, 1f, 16f);
    public const float FaceOverIdol = 13f;

    /// <summary>Rotunda-local: the east stair up to the gallery ring, its foot and its top.</summary>
    const float RotundaStairX = 21f;
    const float RotundaStairFoot = -10f;
    const float RotundaStairTop = 6f;

    /// <summary>Rotunda-local: the third secret, on the gallery ring behind the lantern's chain as seen from the saints' doors.</summary>
    public static readonly Vector3 RingSecretAt = new(-8f, GalleryRing + 1.5f, -RotundaSizeZ / 2f + 3f);
    const float RotundaSizeZ = 60f;

    /// <summary>Saints' doors local: the row the arches stand in, and their places along it.</summary>
    const float ArchZ = 4f;
    static readonly float[] ArchX = [-6f, 0f, 6f];

    /// <summary>Charnel stair local: the landing the arches lead to, at the head of the stair.</summary>
    const float LandingHeight = 18f;
    public static readonly Vector3 LandingAt = new(0f, LandingHeight, 19f);

    /// <summary>
    /// The rotunda of saints: a tall round-shouldered hall under the Bone Lantern, its walls lined with saints in
    /// niches, a gallery ring twelve up reached by a stair on either side, and the Idol on its dais at the north,
    /// with the saints' doors above it.
    /// </summary>
    static Room Rotunda(Level level)
    {
        var rotunda = level.Room("Rotunda of saints", RotundaCentre, RotundaSize, SaintsLight);
        rotunda.Pilasters(10f).Roof().GlowBands(30f).GlowBands(GalleryRing + 4f);
        foreach (var side in Enum.GetValues<Side>()) rotunda.Ledge(side, GalleryRing, 6f);
        foreach (var x in (ReadOnlySpan<float>)[-RotundaStairX, RotundaStairX])
            rotunda.Stairs(new Vector3(x, 0f, RotundaStairFoot), 6f, GalleryRing - 0.5f, RotundaStairTop - RotundaStairFoot, 14)
                .Platform(new Vector3(x + MathF.Sign(x) * 1.5f, (GalleryRing - 0.5f) / 2f, RotundaStairTop + 2f), new Vector3(9f, GalleryRing - 0.5f, 4f));
        // Under each flight the steps are solid to the floor: blocks under the climb keep anyone from walking in beneath it.
        foreach (var x in (ReadOnlySpan<float>)[-RotundaStairX, RotundaStairX])
            for (var k = 0; k < 3; k++)
            {
                var from = RotundaStairFoot + 4f + k * 4f;
                var under = (GalleryRing - 0.5f) * (from - RotundaStairFoot) / (RotundaStairTop - RotundaStairFoot) - 0.6f;
                rotunda.Collider(new Vector3(x, under / 2f, from + 2f), new Vector3(6f, under, 4f), Tags.Wall, "Stair's underside");
            }
        // The vault's ribs run from the corners to a gilt boss over the lantern.
        for (var k = 0; k < 8; k++)
        {
            var yaw = k * 45f;
            var reach = k % 2 == 0 ? RotundaSize.X / 2f : RotundaSize.X / 2f * 1.41f;
            rotunda.Shape(ThemeSlot.Trim, m => m.Box(new Vector3(1.2f, 1.2f, reach), MeshBuilder.At(new Vector3(0f, RotundaSize.Y - 0.6f, 0f) + Vector3.Transform(new Vector3(0f, 0f, reach / 2f), MathX.Euler(0f, yaw, 0f)), yaw)));
        }
        rotunda.Shape(ThemeSlot.Trim, m => m.Cylinder(3f, 1f, 16, smooth: false, at: MeshBuilder.At(new Vector3(0f, RotundaSize.Y - 0.5f, 0f))));
        rotunda.BoneLantern(new Vector3(0f, RotundaSize.Y - 1f, 0f), RotundaSize.Y - 1f - LanternHeight, LanternAcross, SaintsLight.accentLight);
        // Saints stand in niches round the floor, lit from below, between the piers.
        foreach (var side in (ReadOnlySpan<Side>)[Side.East, Side.West])
            foreach (var along in (ReadOnlySpan<float>)[-20f, 20f])
                SaintNiche(rotunda, side, along);
        // The Idol's dais, with candles round it.
        rotunda.Platform(IdolAt with { Y = 0.5f }, new Vector3(6f, 1f, 6f), ThemeSlot.Trim)
            .Lamp(IdolAt + new Vector3(0f, 4f, -4f), SaintsLight.keyLight, 14f, 1.6f);
        rotunda.Lamp(new Vector3(0f, 8f, -18f), SaintsLight.keyLight, 30f, 1.3f)
            .Lamp(new Vector3(-24f, GalleryRing + 5f, 0f), SaintsLight.accentLight, 22f, 1.2f)
            .Lamp(new Vector3(24f, GalleryRing + 5f, 0f), SaintsLight.accentLight, 22f, 1.2f)
            .Secret(RingSecretAt);
        return rotunda;
    }

    /// <summary>A saint's effigy standing in a tall niche: a dark recess, an arched head and a figure of robed stone.</summary>
    static void SaintNiche(Room room, Side side, float along)
    {
        var inset = room.HalfWidth - 0.2f;
        var at = side.Outward() * inset + side.Along() * along;
        var inward = -side.Outward();
        room.Detail(at + Vector3.UnitY * 5f, new Vector3(0.3f, 10f, 4.4f), ThemeSlot.Dark)
            .Shape(ThemeSlot.Trim, m => m.Arch(new Vector3(5f, 2.6f, 0.6f), 4.4f, 0f, at: MeshBuilder.At(at + Vector3.UnitY * 9.1f, side.Yaw())))
            .Shape(ThemeSlot.Wall, m => m.TaperedBox(new Vector2(2f, 1.4f), new Vector2(1.2f, 0.9f), 6f, bevel: 0.2f, at: MeshBuilder.At(at + inward * 1.2f + Vector3.UnitY * 3.6f, side.Yaw())))
            .Shape(ThemeSlot.Wall, m => m.Cone(0.8f, 1.8f, 8, at: MeshBuilder.At(at + inward * 1.2f + Vector3.UnitY * 7.1f)))
            .Shape(ThemeSlot.Glow, m => m.Torus(0.8f, 0.06f, 16, 4, at: MeshBuilder.At(at + inward * 0.7f + Vector3.UnitY * 8.2f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f))))
            .Lamp(at + inward * 2.5f + Vector3.UnitY * 1f, SaintsLight.accentLight, 9f, 1.4f);
    }

    /// <summary>The saints' doors: a small chamber off the gallery ring where three arches of violet light stand in a row.</summary>
    static Room SaintsDoors(Level level)
    {
        var doors = level.Room("Saints' doors", SaintsDoorsCentre, SaintsDoorsSize, Crypt);
        doors.Pilasters(6f).Roof().GlowBands(9f)
            .Lamp(new Vector3(0f, 9f, -4f), Crypt.keyLight, 20f, 1.4f);
        foreach (var x in ArchX)
            doors.Platform(new Vector3(x, 0.15f, ArchZ), new Vector3(4.4f, 0.3f, 2f), ThemeSlot.Trim);
        return doors;
    }

    /// <summary>Each of the saints' arches carries the player down to the landing at the head of the charnel stair.</summary>
    static void SaintsArches(Room doors, Room stair)
    {
        for (var k = 0; k < ArchX.Length; k++)
            ZoneKit.Teleporter(doors, new Vector3(ArchX[k], 0.3f, ArchZ), stair.World(LandingAt + Vector3.UnitY), 180f).GameObject.name = $"Saints' arch {k + 1}";
    }

    /// <summary>
    /// The charnel stair: a tall narrow shaft walled in skulls, a landing at its head where the saints' arches
    /// set the player down, and a long flight down to the pit at its foot.
    /// </summary>
    static Room CharnelStair(Level level)
    {
        var stair = level.Room("Charnel stair", StairCentre, StairSize, Ossuary);
        stair.Pilasters(8f).Roof().GlowBands(26f).GlowBands(12f)
            .Platform(new Vector3(0f, LandingHeight / 2f, 18f), new Vector3(StairSize.X, LandingHeight, 12f))
            .Stairs(new Vector3(0f, 0f, -10f), 8f, LandingHeight, 22f, 24)
            .Lamp(new Vector3(0f, 26f, 18f), Ossuary.keyLight, 24f, 1.5f)
            .Lamp(new Vector3(0f, 12f, 0f), Ossuary.accentLight, 26f, 1.4f)
            .Lamp(new Vector3(0f, 6f, -17f), Ossuary.accentLight, 14f, 1.6f);
        // The walls are packed with skulls in rows, each row a band of small domes.
        foreach (var side in (ReadOnlySpan<Side>)[Side.East, Side.West])
            for (var y = 3f; y < 26f; y += 3.5f)
                for (var z = -22f; z < 23f; z += 2.2f)
                {
                    var at = side.Outward() * (StairSize.X / 2f - 0.3f) + new Vector3(0f, y, z + (y % 7f > 3f ? 1.1f : 0f));
                    stair.Shape(ThemeSlot.Wall, m => m.Sphere(0.75f, 6, 4, at: MeshBuilder.At(at, 0f, new Vector3(0.6f, 0.9f, 1f))));
                }
        return stair;
    }
}
