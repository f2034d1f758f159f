namespace Morvantic.Content;

public static partial class Level2_4
{
    /// <summary>Stair-local: each terrace's top, from the top landing down to the floor, and the z its flight leaves it at.</summary>
    static readonly (float top, float from, float to)[] Terraces = [(24f, -40f, -28f), (16f, -16f, -10f), (8f, 2f, 8f), (0f, 20f, 40f)];

    const float FlightRun = 12f;

    /// <summary>
    /// The processional stair: three straight flights cut down the gorge's wall under the open sky, each with a
    /// landing, and at the foot a broad landing where the Sentry keeps watch before the cursed hall's door.
    /// Obelisks of the kings stand on the landings; rain streams down past them.
    /// </summary>
    static Room Stair(Level level, OutdoorLightMaster dawn)
    {
        // The stair's south wall is the landing's north wall: the landing's window looks out over the stair from its top.
        var stair = level.Room("Processional stair", StairAt, StairSize, Gorge).Outdoors()
            .Open(GorgeWindow with { side = Side.South, sill = GorgeWindow.sill + StairTop });
        var width = StairSize.X;
        for (var k = 0; k < Terraces.Length - 1; k++)
        {
            var (top, from, to) = Terraces[k];
            // The terrace as a block of the gorge's rock, and the flight down from its edge on its own block.
            var depth = to - from;
            stair.Solid(new Vector3(0f, top / 2f, (from + to) / 2f), new Vector3(width, top, depth), ThemeSlot.Wall, Tags.Floor, "Terrace")
                .Detail(new Vector3(0f, top - 0.15f, to - 0.3f), new Vector3(width, 0.3f, 0.6f), ThemeSlot.Trim);
            var below = Terraces[k + 1].top;
            if (below > 0f)
                stair.Solid(new Vector3(0f, below / 2f, to + FlightRun / 2f), new Vector3(width, below, FlightRun), ThemeSlot.Wall, Tags.Wall, "Flight footing");
            stair.Stairs(new Vector3(0f, below, to + FlightRun), width - 4f, top - below, FlightRun, 10, yaw: 180f);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                stair.Solid(new Vector3(side * (width / 2f - 1f), below + (top - below) / 2f + 0.6f, to + FlightRun / 2f), new Vector3(2f, top - below + 1.2f, FlightRun), ThemeSlot.Trim, Tags.Wall, "Stair cheek");
        }
        // The kings' obelisks on the landings, by the walls.
        foreach (var (top, from, to) in Terraces[..3])
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Obelisk(stair, new Vector3(side * (width / 2f - 2.4f), top, (from + to) / 2f), 9f);
        // The foot: a low wall of fallen blocks to take cover behind, and the Sentry's plinth by the hall's door.
        stair.Platform(new Vector3(-5f, 0.8f, 30f), new Vector3(5f, 1.6f, 2f), ThemeSlot.Trim)
            .Platform(new Vector3(6f, 0.8f, 24f), new Vector3(3f, 1.6f, 3f), ThemeSlot.Trim)
            .Platform(new Vector3(0f, 1f, 36f), new Vector3(6f, 2f, 4f));
        stair.Stream("Rain", new Vector3(0f, StairSize.Y - 2f, 0f), RainSprite, new Color(0.7f, 0.78f, 0.9f, 0.5f), 120f, (1.6f, 2.2f), (-28f, -22f), (0.12f, 0.25f), 12f);
        stair.Lamp(new Vector3(0f, 6f, 30f), Gorge.accentLight, 24f, 1.4f)
            .Lamp(new Vector3(0f, 30f, -34f), Gorge.accentLight, 18f, 1f);
        SkyKit.OutdoorsZone(stair, dawn, new Vector3(0f, StairSize.Y / 2f, 0f), StairSize);
        return stair;
    }

    /// <summary>The rain's streaks: soft, additive, falling.</summary>
    static readonly Material RainSprite = ParticleSprites.Material("Rain streaks", ParticleSprite.Spark, BlendMode.Additive);

    /// <summary>A king's obelisk on a stepped plinth, tapering to a pyramid cap of verdigris copper.</summary>
    static void Obelisk(Room room, Vector3 foot, float height)
    {
        room.Solid(foot + new Vector3(0f, 0.5f, 0f), new Vector3(2.4f, 1f, 2.4f), ThemeSlot.Trim, Tags.Wall, "Obelisk plinth")
            .Shape(ThemeSlot.Pillar, m => m.TaperedBox(new Vector2(1.6f, 1.6f), new Vector2(1f, 1f), height, at: MeshBuilder.At(foot + new Vector3(0f, 1f + height / 2f, 0f))))
            .Shape(ThemeSlot.Trim, m => m.TaperedBox(new Vector2(1.1f, 1.1f), new Vector2(0.05f, 0.05f), 1.2f, at: MeshBuilder.At(foot + new Vector3(0f, height + 1.6f, 0f))));
        room.Collider(foot + new Vector3(0f, 1f + height / 2f, 0f), new Vector3(1.4f, height, 1.4f), Tags.Wall, "Obelisk");
    }

    /// <summary>Hall-local: the bone pit, a railed well in the west aisle.</summary>
    public static readonly Vector3 BonePitAt = new(-11f, 0f, 0f);
    public static readonly Vector2 BonePitSize = new(3f, 7f);
    public const float BonePitDepth = 14f;

    /// <summary>Hall-local: the secret's niche, high in the east wall over the stalls.</summary>
    public static readonly Vector3 NicheSecretAt = new(13f, 6.4f, -18f);

    /// <summary>
    /// The cursed hall: the ossuary of the drowned kings, a long vault whose walls are racks of bone niches, lit
    /// green by grave lamps. Stalls of stone coffins line the east aisle; in the west aisle the bone pit opens
    /// behind an iron rail, a green haze rising out of it. Nothing heals here.
    /// </summary>
    static Room Hall(Level level)
    {
        var hall = level.Room("Cursed hall", HallAt, HallSize, Crypt);
        hall.Roof().Colonnade(12f, 16f).GlowBands(14f);
        var (hx, hz) = (hall.HalfWidth, hall.HalfDepth);
        // Racks of bone niches on both long walls: dark recesses with a skull in each.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var z = -hz + 5f; z < hz - 4f; z += 4f)
                for (var y = 2.5f; y < 12f; y += 3f)
                {
                    var at = new Vector3(side * (hx - 0.25f), y, z);
                    var skull = at + new Vector3(-side * 0.3f, -0.4f, 0f);
                    hall.Detail(at, new Vector3(0.3f, 2f, 2.6f), ThemeSlot.Dark)
                        .Shape(ThemeSlot.Wall, m => m.Sphere(0.45f, 8, 5, at: MeshBuilder.At(skull), color: BoneColour));
                    // Here and there a skull's sockets burn with the curse.
                    if (((int)(z + y) & 3) == 0)
                        foreach (var eye in (ReadOnlySpan<float>)[-0.16f, 0.16f])
                            hall.Detail(skull + new Vector3(-side * 0.4f, 0.06f, eye), new Vector3(0.08f, 0.12f, 0.12f), ThemeSlot.Glow);
                }
        // Coffin stalls along the east aisle, clear of both doors; their tops are a step up to the high niche.
        for (var z = -11f; z <= 13f; z += 8f)
            Coffin(hall, new Vector3(hx - 2.4f, 0f, z));
        hall.Platform(NicheSecretAt with { Y = 2.5f }, new Vector3(3.4f, 5f, 4f), ThemeSlot.Trim)
            .Secret(NicheSecretAt);
        hall.Detail(new Vector3(hx - 0.2f, NicheSecretAt.Y + 1f, NicheSecretAt.Z), new Vector3(0.3f, 3f, 3.4f), ThemeSlot.Glow);
        // The bone pit and its rail: low enough to throw a body over, high enough that nothing walks or backs into it.
        ZoneKit.DeathPit(hall, BonePitAt, BonePitSize, BonePitDepth, instant: true, respawn: Vector3.Zero);
        // The pit takes what comes within two units of its mouth, so the rail stands round that margin.
        RailAround(hall, BonePitAt, BonePitSize + new Vector2(4f, 4f), 1.6f);
        hall.Detail(BonePitAt + new Vector3(0f, 0.05f, 0f), new Vector3(BonePitSize.X + 4f, 0.1f, BonePitSize.Y + 4f), ThemeSlot.Dark);
        hall.Stream("Grave haze", BonePitAt + new Vector3(0f, -2f, 0f), SmokeSprite, new Color(0.3f, 0.9f, 0.45f, 0.4f), 16f, (3f, 5f), (1f, 2.2f), (3f, 5f), 3f)
            .Stream("Floor haze", new Vector3(0f, 0.2f, 0f), SmokeSprite, new Color(0.24f, 0.6f, 0.34f, 0.22f), 12f, (4f, 6f), (0.2f, 0.5f), (4f, 7f), 12f)
            .Stream("Grave motes", BonePitAt + new Vector3(0f, -1f, 0f), MoteSprite, new Color(0.5f, 1f, 0.6f), 14f, (2f, 4f), (1.5f, 3f), (0.15f, 0.3f), 2.4f);
        for (var z = -hz + 8f; z < hz - 4f; z += 14f)
            hall.Lamp(new Vector3(0f, 12f, z), Crypt.keyLight, 24f, 1.5f);
        hall.Lamp(BonePitAt + new Vector3(0f, 2f, 0f), Crypt.accentLight, 16f, 2f);
        BoneLitter(hall);
        return hall;
    }

    static readonly Color BoneColour = Color.Hex(0xD8D0B8);

    static readonly Material SmokeSprite = ParticleSprites.Material("Grave haze", ParticleSprite.Smoke, BlendMode.Transparent),
        MoteSprite = ParticleSprites.Material("Grave motes", ParticleSprite.Glow, BlendMode.Additive);

    /// <summary>A king's stone coffin on a low step, its lid carved with a recumbent figure's outline.</summary>
    static void Coffin(Room room, Vector3 foot)
    {
        room.Solid(foot + new Vector3(0f, 0.9f, 0f), new Vector3(2.6f, 1.8f, 5.6f), ThemeSlot.Trim, Tags.Floor, "Coffin")
            .Detail(foot + new Vector3(0f, 1.9f, 0f), new Vector3(2.9f, 0.25f, 6f), ThemeSlot.Pillar, bevel: 0.08f)
            .Shape(ThemeSlot.Trim, m => m.Sphere(0.5f, 8, 5, at: MeshBuilder.At(foot + new Vector3(0f, 2.2f, -2f)), color: BoneColour)
                .BevelBox(new Vector3(1.2f, 0.35f, 3.2f), 0.12f, MeshBuilder.At(foot + new Vector3(0f, 2.15f, 0.4f)), color: BoneColour));
    }

    /// <summary>An iron rail round a rectangle of floor: posts at its corners and along it, a bar at <paramref name="height"/>.</summary>
    static void RailAround(Room room, Vector3 centre, Vector2 size, float height)
    {
        var (hx, hz) = (size.X / 2f + 0.3f, size.Y / 2f + 0.3f);
        foreach (var sz in (ReadOnlySpan<float>)[-1f, 1f])
            room.Solid(centre + new Vector3(0f, height / 2f, sz * hz), new Vector3(size.X + 0.8f, height, 0.2f), ThemeSlot.Dark, Tags.Wall, "Rail");
        foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
            room.Solid(centre + new Vector3(sx * hx, height / 2f, 0f), new Vector3(0.2f, height, size.Y + 0.8f), ThemeSlot.Dark, Tags.Wall, "Rail");
        foreach (var (sx, sz) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
            room.Detail(centre + new Vector3(sx * hx, height / 2f + 0.1f, sz * hz), new Vector3(0.4f, height + 0.2f, 0.4f), ThemeSlot.Trim);
    }

    /// <summary>
    /// The drowned gallery: a flooded arcade, black water down its middle under copper lamps, a walk along each
    /// wall and a bridge across the middle. The far walk's raised end is the second Sentry's post.
    /// </summary>
    public const float FloodDepth = 4f;

    /// <summary>Gallery-local: the middle of each basin along the gallery (one either side of the middle bridge), their
    /// size, and the flight of steps in each, which climbs from the basin's middle toward the bridge.</summary>
    public const float BasinZ = 12f, BasinSize = 18f, BasinStepsWidth = 6f, BasinStepsRun = 9f;

    static Room Gallery(Level level)
    {
        var gallery = level.Room("Drowned gallery", GalleryAt, GallerySize, Drowned);
        gallery.Roof().Beams(6f).GlowBands(11f);
        var (hx, hz) = (gallery.HalfWidth, gallery.HalfDepth);
        // The flood: two basins either side of the middle bridge, the walks along the walls between them and the doors.
        // Each basin is railed, and its steps come up out of the water by the middle bridge for whoever goes over.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            ZoneKit.Pool(gallery, new Vector3(0f, 0f, side * BasinZ), new Vector2(BasinSize, BasinSize), FloodDepth, pocket: false);
            gallery.Stairs(new Vector3(0f, -FloodDepth, side * BasinZ), BasinStepsWidth, FloodDepth, BasinStepsRun, 8, yaw: side > 0f ? 180f : 0f);
            RailAround(gallery, new Vector3(0f, 0f, side * BasinZ), new Vector2(BasinSize, BasinSize), 1.4f);
            // The chains that drowned the kings' barges hang from the vault into each basin, turning slowly in the current.
            gallery.SwingingChain(new Vector3(side * 2f, GallerySize.Y - 0.8f, side * BasinZ), 14f, side * 24f);
        }
        gallery.Detail(new Vector3(0f, 0.1f, 0f), new Vector3(18f, 0.2f, 6f), ThemeSlot.Trim);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var z = -hz + 6f; z < hz - 4f; z += 8f)
                gallery.Pillar(new Vector3(side * 10.5f, 0f, z), GallerySize.Y, solid: true);
        gallery.Platform(new Vector3(hx - 4f, 1.5f, hz - 6f), new Vector3(7f, 3f, 7f))
            .Stairs(new Vector3(hx - 4f, 0f, hz - 15.5f), 4f, 3f, 6f, 6);
        for (var z = -hz + 8f; z < hz; z += 14f)
            gallery.Lamp(new Vector3(-hx + 3f, 7f, z), Drowned.keyLight, 18f, 1.4f, sconce: true)
                .Lamp(new Vector3(hx - 3f, 7f, z), Drowned.keyLight, 18f, 1.4f, sconce: true);
        return gallery;
    }

    /// <summary>Bridge-local: the deck's half-width, the top of the secret's ledge below the deck's east side, and its orb.</summary>
    public const float DeckHalf = 5f;
    const float GorgeDepth = 60f;
    public static readonly Vector3 LedgeAt = new(17f, -6f, 12f);
    public static Vector3 LedgeSecretAt => LedgeAt + new Vector3(0f, 1.4f, 0f);

    /// <summary>
    /// The bone bridge: a narrow deck over the court's gorge, its parapets the ribs of a fallen giant that arch
    /// up over it. The gorge falls away on both sides; below the deck's east edge a ledge on the gorge wall holds
    /// a secret, a running jump down from the deck, and two hook points over the gorge swing a player back up.
    /// </summary>
    static Room Bridge(Level level, OutdoorLightMaster dawn)
    {
        var bridge = level.Room("Bone bridge", BridgeAt, BridgeSize, Gorge).Outdoors();
        var (hx, hz) = (bridge.HalfWidth, bridge.HalfDepth);
        const float abutment = 6f;
        var span = BridgeSize.Z - 2 * abutment;
        var gap = hx - DeckHalf;
        // The gorge either side of the deck: whoever falls is caught by the level's net far below and put back.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            bridge.FloorHole(new Vector2(side * (DeckHalf + gap / 2f), 0f), new Vector2(gap, span))
                .Detail(new Vector3(side * (DeckHalf + gap / 2f), -GorgeDepth, 0f), new Vector3(gap, 0.2f, span), ThemeSlot.Dark);
        // The gorge's walls falling away under the floor's edges, lost in the haze below.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            bridge.Detail(new Vector3(side * (hx - 0.5f), -GorgeDepth / 2f, 0f), new Vector3(1f, GorgeDepth, span), ThemeSlot.Wall);
            foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
                bridge.Detail(new Vector3(side * (DeckHalf + gap / 2f), -GorgeDepth / 2f, end * (span / 2f + 0.5f)), new Vector3(gap, GorgeDepth, 1f), ThemeSlot.Wall);
        }
        // The deck's underside and its piers down into the gorge.
        bridge.Detail(new Vector3(0f, -1.5f, 0f), new Vector3(DeckHalf * 2f, 3f, span), ThemeSlot.Trim);
        foreach (var z in (ReadOnlySpan<float>)[-18f, 0f, 18f])
            bridge.Shape(ThemeSlot.Pillar, m => m.TaperedBox(new Vector2(6f, 6f), new Vector2(8f, 5f), GorgeDepth - 3f, at: MeshBuilder.At(new Vector3(0f, -(GorgeDepth + 3f) / 2f, z))));
        // A low kerb of bone-grey stone along each edge of the deck, broken on the east side over the ledge.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (var (from, to) in side > 0f ? (ReadOnlySpan<(float, float)>)[(-span / 2f, LedgeAt.Z - 3f), (LedgeAt.Z + 3f, span / 2f)] : [(-span / 2f, span / 2f)])
                bridge.Solid(new Vector3(side * (DeckHalf - 0.4f), 0.5f, (from + to) / 2f), new Vector3(0.8f, 1f, to - from), ThemeSlot.Wall, Tags.Wall, "Kerb");
        // The ribs: pairs of curved bones rising from the deck's edges and leaning in over it.
        for (var z = -hz + abutment + 4f; z < hz - abutment; z += 7f)
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Rib(bridge, new Vector3(side * (DeckHalf - 0.4f), 0f, z), side);
        // The secret's ledge on the east gorge wall, and the hook points that swing a player back up from it.
        bridge.Solid(LedgeAt - new Vector3(0f, 0.5f, 0f), new Vector3(8f, 1f, 8f), ThemeSlot.Wall, Tags.Floor, "Secret ledge")
            .Secret(LedgeSecretAt)
            .HookPoint(new Vector3(DeckHalf + 4f, 6f, 4f))
            .HookPoint(new Vector3(DeckHalf + 10f, 3f, 9f));
        bridge.Lamp(LedgeAt + new Vector3(0f, 3f, 0f), Gorge.accentLight, 10f, 1.2f)
            .Lamp(new Vector3(0f, 8f, -20f), Gorge.accentLight, 22f, 1f)
            .Lamp(new Vector3(0f, 8f, 20f), Gorge.accentLight, 22f, 1f);
        SkyKit.OutdoorsZone(bridge, dawn, new Vector3(0f, BridgeSize.Y / 2f, 0f), BridgeSize);
        return bridge;
    }

    /// <summary>A giant's rib rising from the deck's edge: three bent segments of bone leaning in over the deck.</summary>
    static void Rib(Room room, Vector3 foot, float side)
    {
        var points = new[] { foot, foot + new Vector3(side * 1.2f, 4f, 0f), foot + new Vector3(side * 0.6f, 8f, 0f), foot + new Vector3(-side * 1.6f, 10.5f, 0f) };
        for (var i = 0; i < points.Length - 1; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            var dir = Vector3.Normalize(b - a);
            var turn = MathX.FromToRotation(Vector3.UnitY, dir);
            var length = Vector3.Distance(a, b);
            room.Shape(ThemeSlot.Wall, m => m.Cylinder(0.55f - i * 0.12f, length, 8, topRadius: 0.45f - i * 0.12f, at: MeshBuilder.At((a + b) / 2f, turn), color: BoneColour));
        }
        room.Collider(foot + new Vector3(side * 0.6f, 2.5f, 0f), new Vector3(1.2f, 5f, 1.2f), Tags.Wall, "Rib");
    }

    public const string CrumblingWallName = "Crumbling wall";

    /// <summary>Seconds between one slab of the breach's crumbling wall giving way and the next.</summary>
    public const float CrumbleDelay = 0.45f;

    /// <summary>
    /// The breach: where the court's outer wall broke, a short roofless passage through its rubble from the bridge to
    /// the ramp's head, its jagged edges standing up either side.
    /// </summary>
    static Room Breach(Level level, OutdoorLightMaster dawn)
    {
        var breach = level.Room("Breach", BreachAt, BreachSize, Gorge).Outdoors();
        foreach (var (x, z, width, height) in (ReadOnlySpan<(float, float, float, float)>)[(-6.5f, -2f, 3f, 11f), (6.2f, 1f, 3.6f, 8f), (-5.8f, 3.5f, 4.4f, 5f)])
            breach.Solid(new Vector3(x, height / 2f, z), new Vector3(width, height, 3f), ThemeSlot.Wall, Tags.Wall, "Broken wall")
                .Detail(new Vector3(x, height + 0.3f, z), new Vector3(width + 0.4f, 0.6f, 3.4f), ThemeSlot.Trim);
        breach.Solid(new Vector3(4f, 0.6f, -3.5f), new Vector3(2.4f, 1.2f, 1.8f), ThemeSlot.Pillar, Tags.Floor, "Fallen block")
            .Lamp(new Vector3(0f, 6f, 0f), Gorge.accentLight, 14f, 1.2f);
        SkyKit.OutdoorsZone(breach, dawn, new Vector3(0f, BreachSize.Y / 2f, 0f), BreachSize);
        // Cracked slabs still standing in the gaps of the fallen wall give way as the player walks through, one after another.
        MechanismKit.CrumblingWall(breach, CrumblingWallName, new Vector3(0f, 2f, 0f), new Vector3(7f, 4f, 4f), CrumbleDelay,
            (new Vector3(6.6f, 0f, -3.5f), 0f, new Vector3(0.3f, 0.55f, 1.2f)),
            (new Vector3(-6.4f, 0f, 0.75f), 0f, new Vector3(0.34f, 0.7f, 1.4f)),
            (new Vector3(6.4f, 0f, 3.6f), 0f, new Vector3(0.34f, 0.5f, 1.2f)));
        return breach;
    }

    /// <summary>
    /// The rubble ramp: where the court's wall fell, a broad slope of fallen blocks from the bridge's level down to
    /// the court's, piled blocks on both sides for cover, and the great gate at its foot into the court.
    /// </summary>
    static Room Ramp(Level level, OutdoorLightMaster dawn)
    {
        var ramp = level.Room("Rubble ramp", RampAt, RampSize, Gorge).Outdoors();
        var hz = ramp.HalfDepth;
        var (top, run) = (-hz + 10f, 34f);
        ramp.Solid(new Vector3(0f, RampTop / 2f, (-hz + top) / 2f), new Vector3(RampSize.X, RampTop, top + hz), ThemeSlot.Wall, Tags.Floor, "Ramp head");
        ramp.Stairs(new Vector3(0f, 0f, top + run), RampSize.X - 4f, RampTop, run, 14, yaw: 180f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            ramp.Solid(new Vector3(side * (RampSize.X / 2f - 1f), RampTop / 2f, top + run / 2f), new Vector3(2f, RampTop, run), ThemeSlot.Wall, Tags.Wall, "Ramp side");
        // Blocks fallen on the slope, sunk into it, and stubs of the broken wall standing along its sides.
        foreach (var (x, z, size) in (ReadOnlySpan<(float, float, float)>)[(-11f, -8f, 3f), (8f, 0f, 3.6f), (-3f, 6f, 2.2f)])
        {
            var ground = RampTop * (top + run - z) / run;
            ramp.Solid(new Vector3(x, ground + size / 2f - 0.6f, z), new Vector3(size * 1.3f, size, size), ThemeSlot.Pillar, Tags.Floor, "Fallen block");
        }
        foreach (var (side, z, height) in (ReadOnlySpan<(float, float, float)>)[(-1f, -4f, 30f), (1f, 8f, 24f), (-1f, 20f, 18f), (1f, 24f, 28f)])
            ramp.Solid(new Vector3(side * (RampSize.X / 2f - 3f), height / 2f, z), new Vector3(4f, height, 5f), ThemeSlot.Wall, Tags.Wall, "Wall stub")
                .Detail(new Vector3(side * (RampSize.X / 2f - 3f), height + 0.3f, z), new Vector3(4.6f, 0.6f, 5.6f), ThemeSlot.Trim);
        // A column fallen across the foot, broken in two drums.
        ramp.Shape(ThemeSlot.Pillar, m => m.Cylinder(1.6f, 7f, 12, at: MeshBuilder.At(new Vector3(-12f, 1.6f, 27f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)))
            .Cylinder(1.6f, 5f, 12, at: MeshBuilder.At(new Vector3(-3.5f, 1.6f, 26f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2.2f))));
        ramp.Collider(new Vector3(-12f, 1.6f, 27f), new Vector3(7f, 3.2f, 3.2f), Tags.Floor, "Fallen column");
        // Fallen blocks: cover at the slope's foot.
        foreach (var (x, y, z, s) in (ReadOnlySpan<(float, float, float, float)>)[(-10f, 0f, 22f, 3f), (9f, 0f, 18f, 4f), (-4f, 0f, 26f, 2.4f), (12f, 0f, 25f, 2.6f), (-14f, 0f, 14f, 2.2f)])
            ramp.Solid(new Vector3(x, y + s / 2f, z), new Vector3(s * 1.4f, s, s), ThemeSlot.Pillar, Tags.Floor, "Fallen block");
        ramp.Lamp(new Vector3(0f, 8f, 24f), Gorge.accentLight, 26f, 1.3f);
        SkyKit.OutdoorsZone(ramp, dawn, new Vector3(0f, RampSize.Y / 2f, 0f), RampSize);
        StoneSpill(ramp);
        return ramp;
    }

    /// <summary>
    /// The gateway under the court's wall: a vaulted passage through the wall's thickness, ribbed with arches on piers,
    /// the great gate at its far end.
    /// </summary>
    static Room Gateway(Level level)
    {
        // As deep as the court's wall is thick: the gate's reach stays inside it, clear of the ramp's door.
        var gateway = level.Room("Court gateway", GatewayAt, GatewaySize, Gorge);
        gateway.Roof();
        for (var z = -GatewaySize.Z / 2f + 5f; z < GatewaySize.Z / 2f - 2f; z += 6.5f)
        {
            gateway.CrossArch(z, 16f);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                gateway.Solid(new Vector3(side * (GatewaySize.X / 2f - 0.6f), 8f, z), new Vector3(1.2f, 16f, 1.6f), ThemeSlot.Pillar, Tags.Wall, "Gateway pier");
        }
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            gateway.Lamp(new Vector3(side * (GatewaySize.X / 2f - 2f), 7f, -6f), Gorge.accentLight, 14f, 1.4f, sconce: true)
                .Lamp(new Vector3(side * (GatewaySize.X / 2f - 2f), 7f, 8f), Gorge.accentLight, 14f, 1.4f, sconce: true);
        return gateway;
    }

    /// <summary>Court-local: the two Chainstones' feet, at the court's near corners, and how high they stand.</summary>
    public static readonly Vector3[] Chainstones = [new(-44f, 0f, -50f), new(44f, 0f, -50f)];
    public const float ChainstoneHeight = 110f;

    /// <summary>
    /// The sunken court, round the giant's fight: at its near corners the Chainstones tower over the player, each
    /// chained to the king who stands in the pit across the far end; just inside the door a plate covers the
    /// exit shaft, and sinks once the king's fall is over.
    /// </summary>
    static void Court(Level level, GiantKit.Court court, OutdoorLightMaster dawn)
    {
        var room = court.room;
        var king = court.giant.Transform.Position - room.root.Transform.Position;
        foreach (var (foot, side) in (ReadOnlySpan<(Vector3, float)>)[(Chainstones[0], -1f), (Chainstones[1], 1f)])
            Chainstone(room, foot, ChainstoneHeight, king + new Vector3(side * 22f, 34f, 0f));
        MechanismKit.CoveredPit(level, room, PitCentre, PitWidth, court.fallen, PlateDelay, PlateName);
        SkyKit.OutdoorsZone(room, dawn, new Vector3(0f, CourtSize.Y / 2f, 0f), CourtSize);
    }

    /// <summary>
    /// A Chainstone: a colossal basalt pillar banded in copper, crowned with a ring, its chain slanting from half
    /// its height to the king's shackle at <paramref name="king"/>, link after link.
    /// </summary>
    static void Chainstone(Room room, Vector3 foot, float height, Vector3 king)
    {
        room.Solid(foot + new Vector3(0f, 2f, 0f), new Vector3(16f, 4f, 16f), ThemeSlot.Trim, Tags.Floor, "Chainstone plinth")
            .Shape(ThemeSlot.Pillar, m => m.TaperedBox(new Vector2(11f, 11f), new Vector2(7f, 7f), height, bevel: 0.6f, at: MeshBuilder.At(foot + new Vector3(0f, 4f + height / 2f, 0f))));
        room.Collider(foot + new Vector3(0f, 4f + height / 2f, 0f), new Vector3(9f, height, 9f), Tags.Wall, "Chainstone");
        for (var y = 14f; y < height; y += 22f)
            room.Detail(foot + new Vector3(0f, 4f + y, 0f), new Vector3(11.5f - y * 0.035f, 1.2f, 11.5f - y * 0.035f), ThemeSlot.Trim);
        room.Shape(ThemeSlot.Trim, m => m.Torus(4.4f, 0.8f, 16, 6, at: MeshBuilder.At(foot + new Vector3(0f, height + 5f, 0f))));
        // The chain: links alternating in their turn along the line from the pillar's ring to the king's shackle.
        var from = foot + new Vector3(0f, height * 0.5f, 0f) + Vector3.Normalize((king - foot) with { Y = 0f }) * 4f;
        var to = king;
        var dir = Vector3.Normalize(to - from);
        var along = MathX.FromToRotation(Vector3.UnitZ, dir);
        var count = (int)(Vector3.Distance(from, to) / 2.6f);
        for (var i = 0; i < count; i++)
        {
            var at = from + dir * (i * 2.6f + 1.3f);
            // A link is a ring lying along the chain, drawn long; each is turned a quarter about the chain from the last.
            var twist = along * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i % 2 == 0 ? 0f : MathF.PI / 2f);
            room.Shape(ThemeSlot.Dark, m => m.Torus(1.1f, 0.38f, 10, 5, at: MeshBuilder.At(at, twist, new Vector3(1f, 1f, 1.7f))));
        }
    }
}
