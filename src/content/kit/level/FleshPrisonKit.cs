namespace Morvantic.Content;

/// <summary>
/// The flesh prison's fight, whole: a round chamber of meat under a vault of ribs, far taller and wider than any
/// room the player has crossed, with the prison turning on its bone in the middle. Low barricades of bone give
/// cover from the drones' beams and the stream; the floor between them is open, to run from the pillars. Stepping
/// in shuts the door and wakes the prison; its bar comes after the reveal; once its death is over the object
/// <see cref="Chamber.freed"/> switches on, for the level to hang its way out on.
/// </summary>
public static class FleshPrisonKit
{
    /// <summary>The chamber's box; its floor is walled round inside it at <see cref="RingRadius"/>.</summary>
    public static readonly Vector3 ChamberSize = new(150f, 92f, 150f);

    public const float RingRadius = 66f;
    const float RingWallHeight = 34f;
    const int Ribs = 28;
    const float DoorGap = 10f;
    const float CoverRadius = 36f;
    const float LedgeRadius = 54f;

    public const string FreedName = "Prison freed";

    /// <summary>What <see cref="Build"/> made: the chamber, the way in, its arena, the prison, and the object switched on once it is dead.</summary>
    public sealed record Chamber(Room room, Passage way, Arena arena, FleshPrison prison, GameObject freed);

    /// <summary>Bruised violet meat and bone under bile-yellow light: the chamber's own look, for a level that brings none.</summary>
    public static readonly Theme Womb = new()
    {
        name = "Prison womb",
        palette = Palettes.Viscera,
        pillars = PillarStyle.Rib,
        wall = Surface.Flesh,
        floor = Surface.StoneTiles,
        trim = Surface.Flesh,
        pillar = Surface.Concrete,
        keyLight = new Color(1f, 0.9f, 0.45f),
        accentLight = new Color(0.55f, 1f, 0.35f),
        ambient = new Color(0.24f, 0.13f, 0.17f),
        fog = new Color(0.16f, 0.06f, 0.09f),
        fogStart = 20f,
        fogEnd = 200f,
    };

    /// <summary>
    /// Builds the chamber beyond <paramref name="from"/>'s wall on <paramref name="side"/>, <paramref name="gap"/> away,
    /// joined to it by a corridor and a door whose middle lies <paramref name="offset"/> along that wall. With
    /// <paramref name="alternate"/> the prison is its alternate version.
    /// </summary>
    public static Chamber Build(Level level, Room from, Side side, string name = "Prison chamber", float offset = 0f, float gap = 10f, Theme? theme = null, bool alternate = false)
    {
        var outward = side.Outward();
        var depth = ChamberSize.Z;
        var centre = from.WallPoint(side, offset) + outward * (Room.WallThickness + gap + depth / 2f) - Level.ArrivalPoint;
        var room = level.Room(name, centre.WithY(from.root.Transform.Position.Y - Level.ArrivalPoint.Y), ChamberSize, theme ?? Womb);
        room.Roof();
        var way = level.Connect(from, side, room, offset);
        Dress(room, -outward);

        var template = TemplateCatalog.Get(alternate ? EnemyTemplates.FleshPrisonAlt : EnemyTemplates.FleshPrison);
        var arena = level.Arena(room, [way.door], null, new Wave().Add(template, Vector3.Zero));
        var prison = arena.GetComponentInChildren<FleshPrison>(includeInactive: true)!;
        prison.Transform.Rotation = MathX.LookRotation(-outward);
        // A wave counts every child as one of its enemies, so the gore hangs from the arena: the prison alone is its
        // wave, its drones hang from it, and the end of its death ends the fight.
        arena.GameObject.AddComponent<GoreZone>();
        var freed = KitObjects.Child(room.root.Transform, FreedName, Vector3.Zero);
        freed.SetActive(false);
        var wave = prison.Transform.Parent!.GetComponent<ActivateNextWave>()!;
        wave.toActivate = [freed];
        var door = centre - outward * (depth / 2f - 14f);
        level.Shot(name, door + new Vector3(0f, 5f, 0f) + Vector3.Cross(Vector3.UnitY, outward) * 12f, centre + new Vector3(0f, 26f, 0f));
        return new Chamber(room, way, arena, prison, freed);
    }

    /// <summary>
    /// The ring wall of ribs and stretched membrane, open toward the door; the ribs arch on overhead and meet in a
    /// knot of bone above the prison; barricades and ledges on the floor; and the light: bile-yellow from the knot,
    /// sick green about the ring and a red glow from the floor's gutters.
    /// </summary>
    static void Dress(Room room, Vector3 toDoor)
    {
        var doorYaw = MathF.Atan2(toDoor.X, toDoor.Z);
        var halfGap = MathF.Asin(DoorGap / RingRadius);
        for (var k = 0; k < Ribs; k++)
        {
            var yaw = (k + 0.5f) / Ribs * MathF.Tau;
            Rib(room, yaw);
            var next = (k + 1.5f) / Ribs * MathF.Tau;
            var middle = (yaw + next) / 2f;
            if (MathF.Abs(MathX.DeltaAngle(middle * MathX.Rad2Deg, doorYaw * MathX.Rad2Deg)) * MathX.Deg2Rad < halfGap + MathF.PI / Ribs) continue;
            Membrane(room, middle, 2f * RingRadius * MathF.Sin(MathF.PI / Ribs) + 0.6f);
        }
        room.Shape(ThemeSlot.Trim, m => m.Sphere(7f, 12, 8, smooth: true, at: MeshBuilder.At(new Vector3(0f, ChamberSize.Y - 4f, 0f), 0f, new Vector3(1f, 0.6f, 1f))));
        for (var k = 0; k < 6; k++)
        {
            var yaw = (k + 0.5f) / 6f * MathF.Tau + doorYaw;
            Barricade(room, new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * CoverRadius, yaw);
        }
        for (var k = 0; k < 4; k++)
        {
            var yaw = k / 4f * MathF.Tau + doorYaw + MathF.PI / 4f;
            var at = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * LedgeRadius;
            room.Platform(at + new Vector3(0f, 3f, 0f), new Vector3(9f, 6f, 9f), ThemeSlot.Trim);
        }
        room.Lamp(new Vector3(0f, ChamberSize.Y - 12f, 0f), new Color(1f, 0.88f, 0.45f), 150f, 1.5f);
        for (var k = 0; k < 4; k++)
        {
            var yaw = k / 4f * MathF.Tau + MathF.PI / 4f;
            room.Lamp(new Vector3(MathF.Sin(yaw) * (RingRadius - 8f), 16f, MathF.Cos(yaw) * (RingRadius - 8f)), new Color(0.55f, 1f, 0.4f), 60f, 1.4f);
        }
        room.Lamp(new Vector3(0f, 2f, 0f), new Color(1f, 0.25f, 0.2f), 45f, 1.6f);
    }

    /// <summary>One rib: up from the floor at the ring, then curving in overhead toward the knot above the middle.</summary>
    static void Rib(Room room, float yaw)
    {
        var out_ = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        const int Segments = 9;
        var top = ChamberSize.Y - 6f;
        Vector3 Point(int s)
        {
            var a = s / (float)Segments * MathF.PI / 2f;
            var r = RingRadius - (RingRadius - 6f) * (1f - MathF.Cos(a));
            return out_ * r + Vector3.UnitY * (top * MathF.Sin(a));
        }
        room.Shape(ThemeSlot.Pillar, m =>
        {
            for (var s = 0; s < Segments; s++)
            {
                var (from, to) = (Point(s), Point(s + 1));
                var thick = 3.2f - s * 0.2f;
                m.TaperedBox(new Vector2(thick, thick * 1.3f), new Vector2(thick * 0.9f, thick * 1.2f), (to - from).Length() + 0.8f, bevel: 0.4f,
                    at: MeshBuilder.At((from + to) / 2f, MathX.FromToRotation(Vector3.UnitY, to - from)));
            }
            m.Sphere(3.4f, 8, 5, smooth: true, at: MeshBuilder.At(out_ * RingRadius + Vector3.UnitY * 1.5f, 0f, new Vector3(1f, 0.6f, 1f)));
        });
        room.Collider(out_ * RingRadius + Vector3.UnitY * (RingWallHeight / 2f), new Vector3(3.4f, RingWallHeight, 3.4f), Tags.Wall, "Rib");
    }

    /// <summary>Membrane stretched between two ribs, sagging and veined: the chamber's round wall.</summary>
    static void Membrane(Room room, float yaw, float width)
    {
        var at = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * (RingRadius + 0.6f) + Vector3.UnitY * (RingWallHeight / 2f);
        var size = new Vector3(width, RingWallHeight, 1.4f);
        var yawDegrees = yaw * MathX.Rad2Deg;
        room.Shape(ThemeSlot.Wall, m => m.BevelBox(size, 0.5f, MeshBuilder.At(at, yawDegrees)));
        room.Shape(ThemeSlot.Dark, m => m.BevelBox(new Vector3(width * 0.8f, 1.6f, 1.8f), 0.4f, MeshBuilder.At(at + Vector3.UnitY * (RingWallHeight / 2f - 1f), yawDegrees)));
        room.Collider(at, size, Tags.Wall, "Membrane", yawDegrees);
    }

    /// <summary>A low curved wall of bone slabs and meat packed between, waist high to the player and wide enough to hide behind.</summary>
    static void Barricade(Room room, Vector3 at, float yaw)
    {
        var yawDegrees = yaw * MathX.Rad2Deg;
        var size = new Vector3(11f, 3.6f, 2.4f);
        room.Shape(ThemeSlot.Pillar, m =>
        {
            m.BevelBox(size, 0.5f, MeshBuilder.At(at + Vector3.UnitY * (size.Y / 2f), yawDegrees));
            for (var s = -1; s <= 1; s++)
            {
                var along = Vector3.Transform(new Vector3(s * 4.2f, 0f, 0f), MathX.Euler(0f, yawDegrees, 0f));
                m.Cone(0.8f, 3f, 6, smooth: false, at: MeshBuilder.At(at + along + Vector3.UnitY * (size.Y + 1.2f)));
            }
        });
        room.Shape(ThemeSlot.Wall, m => m.Sphere(2.2f, 8, 5, smooth: true, at: MeshBuilder.At(at + Vector3.UnitY * 1.4f + Vector3.Transform(new Vector3(0f, 0f, 1.3f), MathX.Euler(0f, yawDegrees, 0f)), yawDegrees, new Vector3(2.2f, 0.8f, 0.6f))));
        room.Collider(at + Vector3.UnitY * (size.Y / 2f), size, Tags.Wall, "Barricade", yawDegrees);
    }
}
