namespace Morvantic.Content;

/// <summary>
/// The anatomy of a room inside a living thing: ribs that arch from wall to wall, rings of cartilage round a tube,
/// rows of bone teeth, and strands of meat that hang and quiver. Ribs, rings and teeth are the theme's trim (bone);
/// the hanging meat is the wall's flesh.
/// </summary>
public sealed partial class Room
{
    /// <summary>How many straight pieces a rib's curve is drawn in.</summary>
    const int RibSegments = 14;

    public const string QuiverName = "Quivering flesh";

    /// <summary>
    /// A rib across the room at <paramref name="z"/>: a bone <paramref name="thickness"/> thick rising from a knuckle
    /// on each side wall at <paramref name="foot"/> to a crown <paramref name="crown"/> over the floor, curving like a
    /// pointed vault. The knuckles are solid, to stand on and take cover behind; the curve overhead is not.
    /// </summary>
    public Room Rib(float z, float foot, float crown, float thickness)
    {
        var half = HalfWidth - thickness / 2f;
        // A rib swells toward its feet and thins at the crown, where the two sides meet at a ridge of cartilage.
        Vector3 Point(float t)
        {
            var angle = t * MathF.PI / 2f;
            var x = half * MathF.Cos(angle);
            var y = foot + (crown - foot) * MathF.Pow(MathF.Sin(angle), 0.8f);
            return new Vector3(x, y, z);
        }
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var i = 0; i < RibSegments; i++)
            {
                var (a, b) = (Point(i / (float)RibSegments), Point((i + 1) / (float)RibSegments));
                (a.X, b.X) = (a.X * side, b.X * side);
                var radius = thickness / 2f * (1.15f - 0.45f * i / RibSegments);
                Bone(ThemeSlot.Trim, a, b, radius, radius * 0.92f);
            }
            var knuckle = new Vector3(side * (HalfWidth - thickness * 0.6f), foot, z);
            Solid(knuckle with { Y = foot / 2f }, new Vector3(thickness * 1.2f, foot, thickness * 1.4f), ThemeSlot.Trim, Tags.Wall, "Rib knuckle")
                .Shape(ThemeSlot.Trim, m => m.Sphere(thickness * 0.85f, 10, 8, at: MeshBuilder.At(knuckle)));
        }
        Shape(ThemeSlot.Pillar, m => m.Sphere(thickness * 0.6f, 8, 6, at: MeshBuilder.At(new Vector3(0f, crown, z), 0f, new Vector3(1.6f, 0.8f, 1.3f))));
        return this;
    }

    /// <summary>A straight piece of bone from <paramref name="from"/> to <paramref name="to"/>, tapering from one radius to the other.</summary>
    public Room Bone(ThemeSlot slot, Vector3 from, Vector3 to, float radius, float toRadius)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 0.01f) return this;
        var turn = MathX.FromToRotation(Vector3.UnitY, along / length);
        return Shape(slot, m => m.Cylinder(radius, length * 1.08f, 10, topRadius: toRadius, at: MeshBuilder.At((from + to) / 2f, turn)));
    }

    /// <summary>
    /// Rings of cartilage round a tube running along z, every <paramref name="spacing"/> from one end to the other: each
    /// a band that hugs the walls and roof, a little proud of them, with a glistening ridge of gristle on its inner edge.
    /// </summary>
    public Room CartilageRings(float spacing, float band = 1.4f)
    {
        var radius = MathF.Min(HalfWidth, size.Y / 2f);
        var across = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        for (var z = -HalfDepth + spacing / 2f; z < HalfDepth; z += spacing)
        {
            var centre = new Vector3(0f, size.Y / 2f, z);
            Shape(ThemeSlot.Trim, m => m.Torus(radius - 0.3f, band / 2f, 28, 8, at: MeshBuilder.At(centre, across)));
            // The band's feet, where the ring meets the floor in the corners, stand solid.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Solid(new Vector3(side * (HalfWidth - 0.9f), 1.2f, z), new Vector3(1.8f, 2.4f, band), ThemeSlot.Trim, Tags.Wall, "Cartilage");
        }
        return this;
    }

    /// <summary>
    /// A row of bone teeth along the room's <paramref name="side"/> wall, hanging from <paramref name="height"/>
    /// (or standing up from it, with <paramref name="up"/>), each <paramref name="length"/> long, every
    /// <paramref name="spacing"/> along the wall.
    /// </summary>
    public Room Teeth(Side side, float height, float length, float spacing, bool up = false)
    {
        var wallRun = side is Side.North or Side.South ? size.X : size.Z;
        var outward = side.Outward() * ((side is Side.North or Side.South ? HalfDepth : HalfWidth) - length * 0.25f);
        var along = side.Along();
        var flip = up ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var k = 0;
        for (var s = -wallRun / 2f + spacing / 2f; s < wallRun / 2f; s += spacing, k++)
        {
            // The teeth are not all alike: every third is a fang, and each leans a little its own way.
            var tooth = length * (k % 3 == 1 ? 1.35f : 0.8f + 0.1f * (k % 2));
            var lean = Quaternion.CreateFromAxisAngle(along, (k % 2 == 0 ? 0.12f : -0.08f));
            var root = outward + along * s + Vector3.UnitY * height;
            var tip = up ? tooth / 2f : -tooth / 2f;
            Shape(ThemeSlot.Trim, m => m.Cone(tooth * 0.22f, tooth, 8, at: MeshBuilder.At(root + Vector3.UnitY * tip, lean * flip * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0f))));
            Shape(ThemeSlot.Wall, m => m.Sphere(tooth * 0.3f, 8, 4, at: MeshBuilder.At(root, 0f, new Vector3(1.4f, 0.5f, 1.4f))));
        }
        return this;
    }

    /// <summary>
    /// Strands of meat hanging from the roof at <paramref name="hangs"/> (room-local points at the roof), each
    /// <paramref name="drop"/> long and swelling to a wet bulb at its end. They quiver as the beast breathes: each
    /// strand is a body of its own that glides about where it hangs.
    /// </summary>
    public Room HangingFlesh(ReadOnlySpan<Vector3> hangs, float drop, float thickness = 0.5f)
    {
        var material = theme[ThemeSlot.Wall];
        for (var i = 0; i < hangs.Length; i++)
        {
            var length = drop * (0.7f + 0.15f * (i % 3));
            var strand = KitObjects.Child(root.Transform, QuiverName, hangs[i]);
            var renderer = strand.AddComponent<MeshRenderer>();
            renderer.mesh = new MeshBuilder()
                .Cylinder(thickness, length, 8, topRadius: thickness * 1.5f, at: MeshBuilder.At(new Vector3(0f, -length / 2f, 0f)))
                .Sphere(thickness * 1.9f, 10, 8, at: MeshBuilder.At(new Vector3(0f, -length, 0f), 0f, new Vector3(1f, 1.3f, 1f)))
                .Build(QuiverName);
            renderer.sharedMaterials = [material];
            renderer.isStatic = false;
            var quiver = strand.AddComponent<Vibrate>();
            (quiver.intensity, quiver.speed) = (0.12f + 0.04f * (i % 3), 0.3f);
        }
        return this;
    }
    /// <summary>
    /// A swollen lump of meat growing from the floor at <paramref name="at"/>, <paramref name="radius"/> across and a
    /// little less high, with a smaller one budding on its side: cover to stand behind, and solid to climb.
    /// </summary>
    public Room Polyp(Vector3 at, float radius)
    {
        var height = radius * 1.4f;
        Collider(at + new Vector3(0f, height / 2f, 0f), new Vector3(radius * 1.5f, height, radius * 1.5f), Tags.Floor, "Polyp");
        return Shape(ThemeSlot.Wall, m => m.Sphere(radius, 12, 8, at: MeshBuilder.At(at + new Vector3(0f, height * 0.45f, 0f), 0f, new Vector3(1f, 0.8f, 1f)))
            .Sphere(radius * 0.45f, 10, 6, at: MeshBuilder.At(at + new Vector3(radius * 0.7f, height * 0.75f, radius * 0.3f))));
    }
}
