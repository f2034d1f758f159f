namespace Morvantic.Content;

public static partial class Level2_3
{
    /// <summary>Room-local, in the sump bridges: the sump under the spans, how deep its water lies, and the landings either end.</summary>
    static readonly Vector2 SumpSize = new(44f, 72f);
    public const float SumpDepth = 18f;

    /// <summary>
    /// Room-local: the three open spans over the sump, each from its start to its far end at deck height, and the two
    /// piers between them. The way zigzags: up the west side, across, and up the east side to the north landing.
    /// </summary>
    public static readonly (Vector3 from, Vector3 to)[] Spans =
        [(new(-12f, 0f, -36f), new(-12f, 0f, -16f)), (new(-7f, 0f, -12f), new(7f, 0f, -12f)), (new(12f, 0f, -8f), new(12f, 0f, 36f))];
    public static readonly Vector3[] Piers = [new(-12f, 0f, -12f), new(12f, 0f, -12f)];
    static readonly Vector2 PierSize = new(10f, 8f);
    public const float SpanWidth = 6f;

    /// <summary>Room-local: where each span gate stands, in the order they are passed: the south landing, the piers and the north landing.</summary>
    public static readonly Vector3[] SpanGates = [new(0f, 0f, -42f), Piers[0], Piers[1], new(0f, 0f, 42f)];

    /// <summary>Room-local: the Sentries' posts, rising out of the sump beside the long east span.</summary>
    public static readonly Vector3[] SentryPosts = [new(-8f, 5f, 18f), new(0f, 5f, 28f)];
    const float PostTop = 5f;

    /// <summary>The Heart: its drum's radius and height, the catwalk round the hall, and the pistons at its corners.</summary>
    public const float HeartDrumRadius = 9.5f, HeartDrumHeight = 30f, CatwalkHeight = 12f, CatwalkDepth = 6f;
    static readonly Vector3[] HeartPistons = [new(-14f, 0f, -14f), new(14f, 0f, -14f), new(-14f, 0f, 14f), new(14f, 0f, 14f)];

    /// <summary>Heart-local: the hook point high over the drum's south shoulder, in reach from the south catwalk, and the crown's secret.</summary>
    public static readonly Vector3 CrownHook = new(0f, 40f, -4f);
    public static readonly Vector3 CrownSecretAt = new(0f, HeartDrumHeight + 1.5f, 2f);

    /// <summary>
    /// The penstock: the great intake pipe from the dam, laid on its side, an iron rib round it every eight units
    /// and a trickle channel of dark water down the middle of its floor. Red valve lamps hang at its ribs.
    /// </summary>
    static Room Penstock(Level level)
    {
        var pipe = level.Room("Penstock", PenstockAt, PenstockSize, Works);
        pipe.Roof();
        var (hx, hz) = (pipe.HalfWidth, pipe.HalfDepth);
        // The pipe's curve: sloped haunches along both walls and a rounded crown, so the square room reads as a tube.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            pipe.Solid(new Vector3(side * (hx - 1.5f), 1.5f, 0f), new Vector3(3f, 3f, PenstockSize.Z), ThemeSlot.Trim, Tags.Floor, "Haunch")
                .Detail(new Vector3(side * (hx - 1.8f), PenstockSize.Y - 2f, 0f), new Vector3(3.6f, 4f, PenstockSize.Z), ThemeSlot.Wall);
        }
        for (var z = -hz + 6f; z < hz - 2f; z += 8f)
        {
            pipe.Detail(new Vector3(0f, PenstockSize.Y - 0.6f, z), new Vector3(PenstockSize.X, 1.2f, 1.4f), ThemeSlot.Dark, bevel: 0.15f);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                pipe.Detail(new Vector3(side * (hx - 0.5f), PenstockSize.Y / 2f, z), new Vector3(1f, PenstockSize.Y, 1.4f), ThemeSlot.Dark, bevel: 0.15f);
            pipe.Lamp(new Vector3(0f, PenstockSize.Y - 2.5f, z), z % 16f == 0f ? Works.accentLight : Works.keyLight, 18f, 1.3f);
        }
        pipe.Detail(new Vector3(0f, 0.04f, 0f), new Vector3(2f, 0.08f, PenstockSize.Z - 2f), ThemeSlot.Grating)
            .Detail(new Vector3(0f, 0.02f, 0f), new Vector3(2.6f, 0.04f, PenstockSize.Z - 1f), ThemeSlot.Dark);
        // Crates of spares and a pressure valve stood against the walls for cover.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-7f, -12f), (7f, 11f), (-7f, 20f)])
            pipe.Solid(new Vector3(x, 1.5f, z), new Vector3(3.5f, 3f, 3.5f), ThemeSlot.Trim, Tags.Floor, "Crate");
        return pipe;
    }

    /// <summary>
    /// The sump bridges: a brick-vaulted cistern over black water. Three open spans without rails zigzag over the
    /// drop by two piers to the north landing, a gate at each far end keeping where a fall puts the player back.
    /// Two Sentries' posts rise out of the water beside the long span.
    /// </summary>
    static Room SumpBridges(Level level)
    {
        var cistern = level.Room("Sump bridges", BridgesAt, BridgesSize, Sump);
        cistern.Roof().Beams(12f);
        var sump = ZoneKit.Sump(cistern, Vector3.Zero, SumpSize, SumpDepth);
        cistern.Stream("Sump mist", new Vector3(0f, -SumpDepth + 1f, 0f), Room.SmokeSprite, new Color(0.3f, 0.5f, 0.42f, 0.3f), 8f, (5f, 8f), (0.5f, 1.5f), (5f, 9f), SumpSize.X / 2f);
        var below = SumpDepth + 6f;
        foreach (var (from, to) in Spans)
            Span(cistern, from, to, below);
        foreach (var pier in Piers)
            cistern.Solid(pier + new Vector3(0f, -below / 2f, 0f), new Vector3(PierSize.X, below, PierSize.Y), ThemeSlot.Pillar, Tags.Floor, "Pier")
                .Detail(pier + new Vector3(0f, 0.05f, 0f), new Vector3(PierSize.X - 1f, 0.1f, PierSize.Y - 1f), ThemeSlot.Grating)
                .Lamp(pier + new Vector3(0f, 6f, 0f), Sump.accentLight, 14f, 1.4f);
        foreach (var post in SentryPosts)
            cistern.Solid(post with { Y = (PostTop - below) / 2f }, new Vector3(5f, PostTop + below, 5f), ThemeSlot.Pillar, Tags.Floor, "Sentry post")
                .Detail(post with { Y = PostTop + 0.05f }, new Vector3(4f, 0.1f, 4f), ThemeSlot.Hazard)
                .Lamp(post + new Vector3(0f, 5f, 0f), Works.accentLight, 10f, 1.2f);
        foreach (var at in SpanGates)
            ZoneKit.SpanGate(cistern, at, at == SpanGates[0] || at == SpanGates[^1] ? new Vector2(BridgesSize.X - 4f, 8f) : PierSize, sump);
        // Round brick piers hold up the vault along both walls.
        foreach (var x in (ReadOnlySpan<float>)[-cistern.HalfWidth + 1.5f, cistern.HalfWidth - 1.5f])
            for (var z = -30f; z <= 30f; z += 20f)
                cistern.Detail(new Vector3(x, BridgesSize.Y / 2f, z), new Vector3(3f, BridgesSize.Y, 3f), ThemeSlot.Pillar, bevel: 0.2f);
        cistern.Lamp(new Vector3(0f, BridgesSize.Y - 4f, -30f), Sump.keyLight, 40f, 1.2f)
            .Lamp(new Vector3(0f, BridgesSize.Y - 4f, 30f), Sump.keyLight, 40f, 1.2f)
            .Lamp(new Vector3(0f, 4f, -44f), Works.keyLight, 20f, 1.4f)
            .Lamp(new Vector3(0f, 4f, 44f), Works.keyLight, 20f, 1.4f);
        return cistern;
    }

    /// <summary>An open span over the sump: an iron deck on two girders, lamp posts at its ends, and no rail.</summary>
    static void Span(Room room, Vector3 from, Vector3 to, float below)
    {
        var along = to - from;
        var alongZ = MathF.Abs(along.Z) > MathF.Abs(along.X);
        var length = along.Length();
        var mid = (from + to) / 2f;
        var deck = alongZ ? new Vector3(SpanWidth, 1f, length) : new Vector3(length, 1f, SpanWidth);
        room.Solid(mid + new Vector3(0f, -0.5f, 0f), deck, ThemeSlot.Floor, Tags.Floor, "Span");
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var offset = alongZ ? new Vector3(side * (SpanWidth / 2f - 0.6f), -1.8f, 0f) : new Vector3(0f, -1.8f, side * (SpanWidth / 2f - 0.6f));
            room.Detail(mid + offset, alongZ ? new Vector3(0.8f, 1.6f, length) : new Vector3(length, 1.6f, 0.8f), ThemeSlot.Dark);
        }
        // The deck's edges striped, so that the drop either side reads in the dark.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var edge = alongZ ? new Vector3(side * (SpanWidth / 2f - 0.25f), 0.03f, 0f) : new Vector3(0f, 0.03f, side * (SpanWidth / 2f - 0.25f));
            room.Detail(mid + edge, alongZ ? new Vector3(0.5f, 0.06f, length) : new Vector3(length, 0.06f, 0.5f), ThemeSlot.Hazard);
        }
        // A trestle under the middle of a long span, down into the water.
        if (length > 24f)
            room.Detail(mid + new Vector3(0f, -below / 2f, 0f), new Vector3(2f, below, 2f), ThemeSlot.Dark);
        room.Lamp(mid + new Vector3(0f, 5f, 0f), Works.keyLight, length * 0.7f, 1.2f);
    }

    /// <summary>
    /// The Flayer's cell: a round valve chamber, its corners filled by the drums of four great valves, a ring of
    /// red lamps round its middle and an open grating over the dry pit in its floor.
    /// </summary>
    static Room FlayersCell(Level level)
    {
        var cell = level.Room("Flayer's cell", CellAt, CellSize, Works);
        cell.Roof().GlowBands(15f);
        var (hx, hz) = (cell.HalfWidth, cell.HalfDepth);
        foreach (var (sx, sz) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
        {
            var corner = new Vector3(sx * (hx - 3.5f), 0f, sz * (hz - 3.5f));
            cell.Collider(corner + new Vector3(0f, CellSize.Y / 2f, 0f), new Vector3(7f, CellSize.Y, 7f), Tags.Wall, "Valve drum");
            cell.Shape(ThemeSlot.Trim, m => m.Cylinder(4.4f, CellSize.Y, 12, at: MeshBuilder.At(corner + new Vector3(0f, CellSize.Y / 2f, 0f))));
            for (var y = 3f; y < CellSize.Y; y += 6f)
                cell.Shape(ThemeSlot.Dark, m => m.Cylinder(4.7f, 0.6f, 12, smooth: false, at: MeshBuilder.At(corner + new Vector3(0f, y, 0f))));
            cell.Lamp(corner * 0.55f + new Vector3(0f, 8f, 0f), Works.accentLight, 14f, 1.6f);
        }
        cell.Detail(new Vector3(0f, 0.05f, 0f), new Vector3(12f, 0.1f, 12f), ThemeSlot.Grating)
            .Detail(new Vector3(0f, 0.03f, 0f), new Vector3(13f, 0.06f, 13f), ThemeSlot.Hazard)
            .Lamp(new Vector3(0f, 1f, 0f), new Color(1f, 0.16f, 0.1f), 10f, 2f)
            .Lamp(new Vector3(0f, CellSize.Y - 3f, 0f), Works.keyLight, 30f, 1.1f);
        return cell;
    }

    /// <summary>
    /// The heart hall: the Heart in the middle, a catwalk round all four walls with a stair up its east side, and
    /// the four piston columns at the drum's corners. The way on is its north door; the valve shafts open off its east.
    /// </summary>
    static Room HeartHall(Level level)
    {
        var hall = level.Room("Heart hall", HeartAt, HeartSize, HeartWorks);
        hall.Roof().Beams(10f);
        foreach (var side in (ReadOnlySpan<Side>)[Side.North, Side.South, Side.East, Side.West])
            hall.Ledge(side, CatwalkHeight, CatwalkDepth);
        // The stair up to the catwalk climbs the east wall, clear of the fight's ground in the south-west quarter.
        hall.Stairs(new Vector3(hall.HalfWidth - CatwalkDepth - 2f, 0f, -22f), 4f, CatwalkHeight, 18f, 12);
        foreach (var piston in HeartPistons)
            hall.Solid(piston + new Vector3(0f, HeartDrumHeight / 2f + 2f, 0f), new Vector3(2.6f, HeartDrumHeight + 4f, 2.6f), ThemeSlot.Pillar, Tags.Wall, "Piston column");
        hall.Heart(Vector3.Zero, HeartDrumRadius, HeartDrumHeight, HeartPistons);
        // Steam off the drum's crown and from the foot of each piston, red-lit.
        hall.Stream("Heart steam", new Vector3(0f, HeartDrumHeight + 0.5f, 0f), Room.SmokeSprite, new Color(0.7f, 0.5f, 0.48f, 0.4f), 5f, (3f, 5f), (2f, 4f), (3f, 6f), HeartDrumRadius * 0.6f);
        foreach (var piston in HeartPistons)
            hall.Stream("Piston steam", piston + new Vector3(0f, 0.5f, 0f), Room.SmokeSprite, new Color(0.6f, 0.66f, 0.6f, 0.3f), 2f, (1.5f, 3f), (1f, 2f), (1.5f, 3f), 1.5f);
        hall.HookPoint(CrownHook);
        hall.Secret(CrownSecretAt);
        hall.Lamp(new Vector3(0f, HeartSize.Y - 4f, -20f), HeartWorks.accentLight, 40f, 1f)
            .Lamp(new Vector3(0f, HeartSize.Y - 4f, 20f), HeartWorks.accentLight, 40f, 1f);
        return hall;
    }

    /// <summary>Room-local, in the valve shafts: the race's pad, its rings climbing the valve platforms, and the cage's orb at the top.</summary>
    public static readonly Vector3 RaceStart = new(-4f, 0f, -14f);
    public static readonly Vector3[] ShaftPlatforms = [new(4f, 5f, -8f), new(-3f, 10f, 0f), new(4f, 15f, 8f), new(-3f, 20f, 14f)];
    public static Vector3[] RaceRings => [.. ShaftPlatforms.Select(p => p + new Vector3(0f, 3f, 0f))];
    public static readonly Vector3 ShaftSecretAt = new(5f, 26.5f, 16f);
    static readonly Vector3 CageLedge = new(5f, 25f, 16f);
    public const string RaceOrbName = "Race orb";

    /// <summary>
    /// The valve shafts: a tall brick shaft off the heart hall, its valve platforms stepping up one above the other
    /// a jump apart, and a pad at the foot that starts the race through the rings to the top.
    /// </summary>
    static Room ValveShafts(Level level)
    {
        var shafts = level.Room("Valve shafts", ShaftsAt, ShaftsSize, Works);
        shafts.Roof();
        foreach (var p in ShaftPlatforms)
            shafts.Platform(p with { Y = p.Y - 0.5f }, new Vector3(6f, 1f, 6f), ThemeSlot.Trim)
                .Shape(ThemeSlot.Dark, m => m.Cylinder(0.5f, p.Y - 1f, 8, at: MeshBuilder.At(p with { Y = (p.Y - 1f) / 2f })))
                .Lamp(p + new Vector3(0f, 3f, 0f), Works.accentLight, 10f, 1.2f);
        // The cage's ledge at the top, a jump beyond the last platform, where the orb shows once the race is won.
        shafts.Platform(CageLedge with { Y = CageLedge.Y - 0.5f }, new Vector3(5f, 1f, 5f), ThemeSlot.Trim);
        foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-2.2f, -2.2f), (2.2f, -2.2f), (-2.2f, 2.2f), (2.2f, 2.2f)])
            shafts.Detail(CageLedge + new Vector3(dx, 2f, dz), new Vector3(0.2f, 4f, 0.2f), ThemeSlot.Dark);
        shafts.Detail(CageLedge + new Vector3(0f, 4.1f, 0f), new Vector3(4.8f, 0.2f, 4.8f), ThemeSlot.Dark)
            .Lamp(CageLedge + new Vector3(0f, 3f, 0f), new Color(0.4f, 0.7f, 1f), 8f, 1.4f);
        var race = SwitchKit.RaceCourse(shafts, RaceStart, RaceRings, 2.4f);
        var orb = Obj.Instantiate(TemplateCatalog.Get(SecretTemplates.BlueOrb), shafts.World(ShaftSecretAt), Quaternion.Identity, shafts.root.Transform);
        orb.name = RaceOrbName;
        orb.SetActive(false);
        race.onVictory.toActivateObjects = [orb];
        // Risers up the east wall, banded where each valve platform meets them, and handwheels at the landings.
        foreach (var z in (ReadOnlySpan<float>)[-12f, -4f, 4f, 12f])
        {
            shafts.Shape(ThemeSlot.Trim, m => m.Cylinder(0.9f, ShaftsSize.Y, 10, at: MeshBuilder.At(new Vector3(shafts.HalfWidth - 1.2f, ShaftsSize.Y / 2f, z))));
            for (var y = 5f; y < ShaftsSize.Y; y += 5f)
                shafts.Shape(ThemeSlot.Dark, m => m.Cylinder(1.1f, 0.4f, 10, smooth: false, at: MeshBuilder.At(new Vector3(shafts.HalfWidth - 1.2f, y, z))));
        }
        foreach (var p in ShaftPlatforms)
            Handwheel(shafts, new Vector3(-shafts.HalfWidth + 0.9f, p.Y + 3f, p.Z), -1f, 1.4f);
        shafts.Lamp(new Vector3(0f, ShaftsSize.Y - 4f, 0f), Works.keyLight, 36f, 1.6f)
            .Lamp(new Vector3(0f, 6f, -12f), Works.keyLight, 20f, 1.4f);
        return shafts;
    }

    /// <summary>The outfall: the drained outflow tunnel behind the gate, its floor dropping into the exit shaft.</summary>
    static void Outfall(Room outfall)
    {
        for (var z = -outfall.HalfDepth + 4f; z < outfall.HalfDepth; z += 6f)
            outfall.Detail(new Vector3(0f, OutfallSize.Y - 0.5f, z), new Vector3(OutfallSize.X, 1f, 1f), ThemeSlot.Dark);
        // The great outflow pipe's mouth in the far wall, dry now, and the runnel from the gate to the shaft.
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var mouth = new Vector3(0f, 8f, outfall.HalfDepth - 0.6f);
        outfall.Shape(ThemeSlot.Trim, m => m.Torus(5f, 0.8f, 24, 6, at: MeshBuilder.At(mouth, facing)))
            .Shape(ThemeSlot.Dark, m => m.Cylinder(4.4f, 0.4f, 24, smooth: false, at: MeshBuilder.At(mouth + new Vector3(0f, 0f, 0.3f), facing)))
            .Detail(new Vector3(0f, 0.03f, -outfall.HalfDepth / 2f + PitCentre.Y / 2f - 2f), new Vector3(2.4f, 0.06f, outfall.HalfDepth + PitCentre.Y - PitWidth / 2f - 2f), ThemeSlot.Grating)
            .Stream("Shaft mist", new Vector3(PitCentre.X, -2f, PitCentre.Y), Room.SmokeSprite, new Color(0.3f, 0.5f, 0.42f, 0.3f), 4f, (3f, 5f), (1f, 2.5f), (3f, 6f), PitWidth / 2f - 1f);
        outfall.Lamp(new Vector3(0f, OutfallSize.Y - 3f, -6f), Works.keyLight, 22f, 1.5f)
            .Lamp(new Vector3(PitCentre.X, 3f, PitCentre.Y), new Color(0.2f, 0.8f, 0.6f), 14f, 1.8f)
            .Lamp(mouth - new Vector3(0f, 0f, 2f), Works.accentLight, 12f, 1.2f);
    }
}
