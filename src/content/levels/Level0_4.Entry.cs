namespace Morvantic.Content;

public static partial class Level0_4
{
    static readonly Vector3 WeighbridgeSize = new(32f, 22f, 28f);
    const float GirderEnds = 11.5f;

    /// <summary>Where the scale's dial hangs, room-local: over the door, where a wagon's driver reads it.</summary>
    static readonly Vector3 DialAt = new(0f, 17.6f, 13.4f);

    /// <summary>
    /// The weighbridge: the steel shed at the yard's gate where the wagons were weighed. The scale's plate is let
    /// into the floor across the rails, its great dial hangs over the door, a laden wagon stands on the rails
    /// behind the player and the weighmaster's booth keeps the corner. Lattice girders carry the roof.
    /// </summary>
    static Room Entry(Level level)
    {
        // Roofed as a shed is: open, it would show the yard's taller walls from outside over its own.
        var weighbridge = level.FirstRoom("Weighbridge", WeighbridgeSize, Side.North, out _).Roof();
        weighbridge.Detail(new Vector3(0f, 0.05f, 2f), new Vector3(14f, 0.1f, 18f), ThemeSlot.Hazard)
            .Detail(new Vector3(0f, 0.12f, 2f), new Vector3(12f, 0.1f, 16f), ThemeSlot.Grating);
        Rails(weighbridge, -9.5f);
        Wagon(weighbridge, new Vector3(-6f, 0f, -9.5f));
        Booth(weighbridge, new Vector3(12f, 0f, -12f));
        Dial(weighbridge);
        foreach (var z in (ReadOnlySpan<float>)[-GirderEnds, 0f, GirderEnds]) Girder(weighbridge, z);
        // The end girders stand on steel columns, clear of the screens in the middle of the side walls.
        foreach (var z in (ReadOnlySpan<float>)[-GirderEnds, GirderEnds])
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Column(weighbridge, new Vector3(side * (WeighbridgeSize.X / 2f - 0.7f), 0f, z));
        foreach (var x in (ReadOnlySpan<float>)[-8f, 8f]) FloodLamp(weighbridge, new Vector3(x, WeighbridgeSize.Y - 2f, 0f));
        weighbridge.Lamp(new Vector3(0f, 15f, 0f), Yard.keyLight, 34f, 1.8f)
            .Lamp(new Vector3(-6f, 9f, -9.5f), Yard.accentLight, 16f, 1.4f);
        level.Picture(new Vector3(11f, 10f, 9f), new Vector3(-4f, 3f, -10f));
        return weighbridge;
    }

    /// <summary>Two rails across the shed from wall to wall, on sleepers.</summary>
    static void Rails(Room room, float z)
    {
        foreach (var offset in (ReadOnlySpan<float>)[-1.2f, 1.2f])
            room.Detail(new Vector3(0f, 0.25f, z + offset), new Vector3(room.size.X, 0.3f, 0.3f), ThemeSlot.Trim);
        for (var x = -room.size.X / 2f + 1f; x < room.size.X / 2f; x += 2f)
            room.Detail(new Vector3(x, 0.06f, z), new Vector3(0.8f, 0.12f, 3.6f), ThemeSlot.Dark);
    }

    /// <summary>An ore wagon on four wheels, heaped over its sides.</summary>
    static void Wagon(Room room, Vector3 at)
    {
        room.Solid(at + new Vector3(0f, 2.7f, 0f), new Vector3(9f, 3.6f, 4f), ThemeSlot.Trim, Tags.Wall, "Wagon")
            .Detail(at + new Vector3(0f, 4.6f, 0f), new Vector3(9.4f, 0.4f, 4.4f), ThemeSlot.Hazard)
            .Detail(at + new Vector3(0f, 1.2f, 0f), new Vector3(9.6f, 0.6f, 3.2f), ThemeSlot.Dark)
            .Shape(ThemeSlot.Pillar, m => m.TaperedBox(new Vector2(8.4f, 3.6f), new Vector2(4f, 1.6f), 2f, bevel: 0.4f, at: MeshBuilder.At(at + new Vector3(0f, 5.8f, 0f))));
        foreach (var x in (ReadOnlySpan<float>)[-3f, 0f, 3f])
            room.Detail(at + new Vector3(x, 2.7f, 2.05f), new Vector3(0.3f, 3.6f, 0.2f), ThemeSlot.Dark);
        var axle = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        foreach (var x in (ReadOnlySpan<float>)[-3f, 3f])
            foreach (var z in (ReadOnlySpan<float>)[-1.2f, 1.2f])
                room.Shape(ThemeSlot.Dark, m => m.Cylinder(0.85f, 0.4f, 10, smooth: false, at: MeshBuilder.At(at + new Vector3(x, 0.9f, z * 1.15f), axle)));
    }

    /// <summary>The weighmaster's booth: a small steel hut with a lit window onto the plate.</summary>
    static void Booth(Room room, Vector3 at)
    {
        const float height = 6f;
        var size = new Vector3(6f, height, 4f);
        // Its side window looks into the shed, whichever corner the booth keeps.
        var inward = -MathF.Sign(at.X);
        room.Solid(at + new Vector3(0f, height / 2f, 0f), size, ThemeSlot.Pillar, Tags.Wall, "Booth")
            .Detail(at + new Vector3(0f, height + 0.2f, 0f), new Vector3(size.X + 0.8f, 0.4f, size.Z + 0.8f), ThemeSlot.Trim, bevel: 0.1f)
            .Detail(at + new Vector3(inward * (size.X / 2f + 0.02f), height * 0.62f, 0f), new Vector3(0.1f, 1.8f, 3.4f), ThemeSlot.Glow)
            .Detail(at + new Vector3(0f, height * 0.62f, size.Z / 2f + 0.02f), new Vector3(3.6f, 1.8f, 0.1f), ThemeSlot.Glow)
            .Detail(at + new Vector3(inward * (size.X / 2f + 0.05f), height * 0.62f - 1.1f, 0f), new Vector3(0.4f, 0.2f, 3.8f), ThemeSlot.Trim)
            .Lamp(at + new Vector3(inward * (size.X / 2f + 1.5f), height * 0.62f, 0f), Yard.keyLight, 10f, 1.2f);
    }

    /// <summary>The scale's dial: a round face ringed in steel, its marks lit, its needle resting at empty.</summary>
    static void Dial(Room room)
    {
        const float radius = 3.4f;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        room.Shape(ThemeSlot.Pillar, m => m.Cylinder(radius, 0.4f, 20, smooth: false, at: MeshBuilder.At(DialAt, facing)))
            .Shape(ThemeSlot.Trim, m => m.Torus(radius, 0.35f, 20, 4, smooth: false, at: MeshBuilder.At(DialAt - Vector3.UnitZ * 0.2f, facing)));
        for (var k = 0; k < 12; k++)
        {
            var angle = k * MathF.Tau / 12f;
            var mark = DialAt + new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0f) * (radius - 0.6f) - Vector3.UnitZ * 0.25f;
            room.Shape(ThemeSlot.Glow, m => m.Box(new Vector3(0.18f, k % 3 == 0 ? 0.7f : 0.35f, 0.1f), MeshBuilder.At(mark, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle))));
        }
        var needle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f);
        room.Shape(ThemeSlot.Hazard, m => m.Box(new Vector3(0.2f, radius - 0.5f, 0.1f), MeshBuilder.At(DialAt + new Vector3(-0.5f, 0.9f, -0.35f), needle)))
            .Detail(DialAt + new Vector3(0f, radius + 1f, 0.3f), new Vector3(0.4f, 2f, 0.4f), ThemeSlot.Trim)
            .Lamp(DialAt - Vector3.UnitZ * 3f, Yard.keyLight, 14f, 2.2f);
    }

    /// <summary>A lattice girder across the shed's top: two chords and the diagonals between them.</summary>
    static void Girder(Room room, float z)
    {
        const float depth = 2.4f;
        var (top, bottom) = (room.size.Y + 0.4f, room.size.Y + 0.4f - depth);
        var width = room.size.X + 2f * Room.WallThickness;
        room.Detail(new Vector3(0f, top, z), new Vector3(width, 0.4f, 0.6f), ThemeSlot.Trim)
            .Detail(new Vector3(0f, bottom, z), new Vector3(width, 0.4f, 0.6f), ThemeSlot.Trim);
        var bay = depth;
        var slant = MathF.Atan2(depth, bay);
        var length = MathF.Sqrt(depth * depth + bay * bay);
        var k = 0;
        for (var x = -room.size.X / 2f + bay / 2f; x < room.size.X / 2f; x += bay, k++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, k % 2 == 0 ? slant : -slant);
            room.Shape(ThemeSlot.Trim, m => m.Box(new Vector3(length, 0.25f, 0.4f), MeshBuilder.At(new Vector3(x, (top + bottom) / 2f, z), turn)));
        }
    }

    /// <summary>A steel column against a side wall, flanged, with a knee brace under the girder it carries.</summary>
    static void Column(Room room, Vector3 foot)
    {
        var height = room.size.Y;
        var inward = -MathF.Sign(foot.X);
        room.Solid(foot + new Vector3(0f, height / 2f, 0f), new Vector3(1.4f, height, 0.5f), ThemeSlot.Trim, Tags.Wall, "Column")
            .Detail(foot + new Vector3(0f, height / 2f, -0.7f), new Vector3(1.4f, height, 0.25f), ThemeSlot.Trim)
            .Detail(foot + new Vector3(0f, height / 2f, 0.7f), new Vector3(1.4f, height, 0.25f), ThemeSlot.Trim)
            .Detail(foot + new Vector3(0f, 0.4f, 0f), new Vector3(2.2f, 0.8f, 2.2f), ThemeSlot.Hazard)
            .Shape(ThemeSlot.Trim, m => m.Box(new Vector3(4f, 0.4f, 0.4f), MeshBuilder.At(foot + new Vector3(inward * 1.4f, height - 2.6f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, inward * 0.6f))));
    }

    /// <summary>A sodium flood hung under the middle girder, shining down on the plate.</summary>
    static void FloodLamp(Room room, Vector3 at)
    {
        room.Shape(ThemeSlot.Trim, m => m.TaperedBox(new Vector2(1f, 1f), new Vector2(2.4f, 1.6f), 1.2f, at: MeshBuilder.At(at, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))))
            .Detail(at - Vector3.UnitY * 0.62f, new Vector3(2.2f, 0.12f, 1.4f), ThemeSlot.Glow)
            .Lamp(at - Vector3.UnitY * 1.5f, Yard.keyLight, 26f, 1.8f);
    }
}
