namespace Morvantic.Content;

/// <summary>
/// The giant's fight, whole: a court far bigger than any room before it, open to the sky, with the giant chained
/// in a black pit across its far end. Stepping in shuts the door and wakes the giant; its three zones tell it
/// where on the court the player stands; its death is the fight's end. A level places it with
/// <see cref="Build"/> and hangs its own ending on <see cref="Court.fallen"/>.
/// </summary>
public static class GiantKit
{
    /// <summary>The court: wide across, long from the door to the pit, and tall enough that the giant's head is far overhead.</summary>
    public static readonly Vector3 CourtSize = new(124f, 96f, 128f);

    /// <summary>The black pit the giant stands in, across the court's far end.</summary>
    public static readonly Vector2 PitSize = new(96f, 28f);
    const float PitDepth = 36f;
    const float PitMargin = 3f;

    /// <summary>How far across the court each zone reaches from the giant's middle, on its right and left; the middle zone overlaps both.</summary>
    const float SideFrom = 12f, SideTo = 62f, MiddleHalf = 18f;
    const float ZoneHeight = 60f;

    public const string ZoneName = "Giant zone";
    public const string FallenName = "Giant fallen";

    /// <summary>What <see cref="Build"/> made: the court, the way in, its arena, the giant, and an object switched on once it has fallen.</summary>
    public sealed record Court(Room room, Passage way, Arena arena, MinosBoss giant, GameObject fallen)
    {
        /// <summary>The giant's zones, right, middle and left as <see cref="MinosBoss.PlayerInZone"/> numbers them.</summary>
        public ObjectActivator[] zones = [];

        /// <summary>Where the player is put back after falling into the pit: the middle of the court, facing the giant.</summary>
        public Vector3 respawn;
    }

    /// <summary>
    /// Builds the court beyond <paramref name="from"/>'s wall on <paramref name="side"/>, <paramref name="gap"/> away,
    /// joined to it by a corridor and a door whose middle lies <paramref name="offset"/> along that wall; with
    /// <paramref name="outdoors"/> the court takes the level's outdoor light.
    /// </summary>
    public static Court Build(Level level, Room from, Side side, string name = "Giant court", float offset = 0f, float gap = 10f, Theme? theme = null, bool outdoors = false)
    {
        var outward = side.Outward();
        var across = side is Side.North or Side.South ? CourtSize : new Vector3(CourtSize.Z, CourtSize.Y, CourtSize.X);
        var depth = CourtSize.Z;
        var centre = from.WallPoint(side, offset) + outward * (Room.WallThickness + gap + depth / 2f) - Level.ArrivalPoint;
        var room = level.Room(name, centre.WithY(from.root.Transform.Position.Y - Level.ArrivalPoint.Y), across, theme);
        if (outdoors) room.Outdoors();
        var way = level.Connect(from, side, room, offset);

        // The giant's own frame: it faces the door, its right to the door's left.
        var facing = MathX.LookRotation(-outward);
        var pitAt = outward * (depth / 2f - PitSize.Y / 2f - PitMargin);
        var pitSize = side is Side.North or Side.South ? PitSize : new Vector2(PitSize.Y, PitSize.X);
        var respawn = room.World(-outward * (depth * 0.1f));
        var pit = ZoneKit.DeathPit(room, pitAt, pitSize, PitDepth, instant: false, respawn);
        pit.affected = AffectedSubjects.PlayerOnly;
        Dress(room, outward, pitAt);

        var arena = level.Arena(room, [way.door], null, new Wave().Add(TemplateCatalog.Get(EnemyTemplates.Giant), pitAt));
        var giant = arena.GetComponentInChildren<MinosBoss>(includeInactive: true)!;
        giant.Transform.Rotation = facing;
        var wave = giant.Transform.Parent!;
        wave.GameObject.AddComponent<GoreZone>();
        var zones = Zones(giant, wave);
        var fallen = KitObjects.Child(room.root.Transform, FallenName, Vector3.Zero);
        fallen.SetActive(false);
        giant.onDeathOver.Add(fallen, static f => f.SetActive(true));
        var look = centre - outward * (depth * 0.42f);
        level.Shot(name, look + new Vector3(0f, 6f, 0f) + Vector3.Cross(Vector3.UnitY, outward) * 10f, centre + outward * (depth * 0.4f) + new Vector3(0f, 34f, 0f));
        return new Court(room, way, arena, giant, fallen) { zones = zones, respawn = respawn };
    }

    /// <summary>Three tall volumes across the court in the giant's own frame; each tells it when the player comes in and goes out.</summary>
    static ObjectActivator[] Zones(MinosBoss giant, Transform wave)
    {
        var holder = KitObjects.Child(wave, "Giant zones", Vector3.Zero);
        holder.Transform.Position = giant.Transform.Position;
        holder.Transform.Rotation = giant.Transform.Rotation;
        var reach = CourtSize.Z - PitSize.Y;
        var sideWidth = SideTo - SideFrom;
        var zones = new ObjectActivator[3];
        var places = (ReadOnlySpan<(int zone, float x, float width)>)[
            (MinosBoss.RightZone, (SideFrom + SideTo) / 2f, sideWidth), (MinosBoss.MiddleZone, 0f, MiddleHalf * 2f), (MinosBoss.LeftZone, -(SideFrom + SideTo) / 2f, sideWidth),
        ];
        foreach (var (zone, x, width) in places)
        {
            var go = KitObjects.Trigger(holder.Transform, ZoneName + " " + zone, new Vector3(x, ZoneHeight / 2f - 2f, PitSize.Y / 2f + reach / 2f), new Vector3(width, ZoneHeight, reach));
            go.Layer = Layers.PlayerZone;
            var a = go.AddComponent<ObjectActivator>();
            a.disableOnExit = true;
            switch (zone)
            {
                case MinosBoss.RightZone:
                    a.events.onActivate.Add(giant, static g => g.PlayerInZone(MinosBoss.RightZone));
                    a.events.onDisActivate.Add(giant, static g => g.PlayerExitZone(MinosBoss.RightZone));
                    break;
                case MinosBoss.MiddleZone:
                    a.events.onActivate.Add(giant, static g => g.PlayerInZone(MinosBoss.MiddleZone));
                    a.events.onDisActivate.Add(giant, static g => g.PlayerExitZone(MinosBoss.MiddleZone));
                    break;
                default:
                    a.events.onActivate.Add(giant, static g => g.PlayerInZone(MinosBoss.LeftZone));
                    a.events.onDisActivate.Add(giant, static g => g.PlayerExitZone(MinosBoss.LeftZone));
                    break;
            }
            zones[zone] = a;
        }
        return zones;
    }

    /// <summary>
    /// The court's walls and light: tall buttresses down both long sides, the pit's rim in broken slabs, and
    /// light falling from the sky onto the court while the pit glows red from far below.
    /// </summary>
    static void Dress(Room room, Vector3 outward, Vector3 pitAt)
    {
        var across = Vector3.Cross(Vector3.UnitY, outward);
        var half = CourtSize.X / 2f;
        for (var k = 0; k < 6; k++)
        {
            var along = -CourtSize.Z / 2f + 12f + k * (CourtSize.Z - 24f) / 5f;
            foreach (var s in (float[])[-1f, 1f])
                room.Pillar(across * (s * (half - 3f)) + outward * along, 70f, solid: true);
        }
        // Broken slabs of the old floor heaped at the pit's lip, ledges a player may jump onto from the court.
        for (var k = 0; k < 5; k++)
        {
            var x = (k - 2) * 22f + (k % 2 == 0 ? 4f : -3f);
            var at = pitAt - outward * (PitSize.Y / 2f + 4f) + across * x;
            var size = new Vector3(6f + 2f * (k % 3), 1.5f + (k % 2), 5f);
            room.Platform(at + new Vector3(0f, size.Y / 2f, 0f), side(size, across));
        }
        room.Lamp(new Vector3(0f, CourtSize.Y - 8f, 0f), new Color(1f, 0.78f, 0.55f), 150f, 2.2f);
        room.Lamp(pitAt + outward * -30f + new Vector3(0f, 50f, 0f), new Color(1f, 0.6f, 0.4f), 90f, 1.6f);
        room.Lamp(pitAt + new Vector3(0f, -30f, 0f), new Color(1f, 0.25f, 0.1f), 34f, 2.4f);
        static Vector3 side(Vector3 size, Vector3 across) => MathF.Abs(across.X) > 0.5f ? size : new Vector3(size.Z, size.Y, size.X);
    }
}
