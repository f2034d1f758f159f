using Train;
using Turn = Morvantic.TrainTrackPoint.TurningMethod;

namespace Morvantic.Content;

public static partial class Level2_1
{
    static readonly Color Sodium = new(1f, 0.68f, 0.28f);
    static readonly Color Fire = new(1f, 0.48f, 0.16f);
    static readonly Color StormCyan = new(0.7f, 0.85f, 1f);

    /// <summary>How far below the deck the gorge's water lies, under the viaduct's piers.</summary>
    const float GorgeDepth = 90f;

    /// <summary>Room-local: the toll tower's gantry either side of the way on, where the lone Sentry keeps its post, and the toll booths' places.</summary>
    public static readonly Vector3 GantryAt = new(-10f, GantryHeight, 12.5f);
    const float GantryHeight = 5f, GantryDepth = 4f;
    static readonly float[] BoothsX = [-9f, 0f, 9f];
    const float BoothZ = -1f;

    /// <summary>Room-local to the deck: the tram's line down its west side, from its buffer past its stand to the far stop under the shelter.</summary>
    public const float TramLineX = -12f;
    public static readonly TrackNode[] TramLine =
    [
        new(new Vector3(TramLineX, 0f, -58f)),
        new(new Vector3(TramLineX, 0f, -40f)),
        new(new Vector3(TramLineX, 0f, 28f)),
        new(new Vector3(TramLineX, 0f, 38f), stop: StopBehaviour.EaseOut),
    ];
    public const int TramStand = 1;
    public const float TramTrailer = 14f;

    /// <summary>The wrecked older tram's chain down the deck's east side.</summary>
    static readonly ChainNode[] OldTramLine =
    [
        new(new Vector3(14f, 0f, -44f)),
        new(new Vector3(14f, 0f, -30f)),
        new(new Vector3(14f, 0f, 4f), Turn.TurnInstantly, Morvantic.TrainTrackPoint.StoppingMethod.StopSlowly),
    ];
    const int OldTramStand = 1;
    public const string OldTramFire = "Old tram fire", OldTramSmoke = "Old tram smoke";

    /// <summary>Room-local to the deck: the shelter beyond the far stop, whose roof's edge the tram's nose stops under, and how high its roof's top stands.</summary>
    public static readonly Vector3 ShelterAt = new(TramLineX, 0f, 51f);
    public const float ShelterRoof = 8.6f;
    public static Vector3 ShelterSecretAt => ShelterAt + new Vector3(0f, ShelterRoof + 1.2f, 0f);

    /// <summary>Room-local to the span: where the bridge has fallen away, the hook arm's plinth at the near lip, and the hook points over the gap.</summary>
    public const float GapFrom = -10f, GapTo = 22f;
    public static readonly Vector3 HookArmAt = new(-4f, 0.4f, -17f);
    public static readonly Vector3 FarHookAt = new(0f, 8f, 27f);
    static readonly Vector3[] GapHooks = [new(-6f, 10f, 0f), new(6f, 11f, 12f)];

    /// <summary>
    /// Room-local to the plaza: the Toll Gate's foot, the Sentry's balcony on the east pylon, and the hook points up to
    /// the lintel, the second out in front of the gate so that the pull to the last, over the lintel, clears its edge.
    /// </summary>
    public static readonly Vector3 TollGateAt = new(0f, 0f, 18f);
    public static readonly Vector3 BalconyAt = new(Room.GatePylonApart / 2f, 9f, 18f - Room.GatePylonHalf - 2f);
    public static readonly Vector3[] PylonHooks = [new(10f, 14f, 8f), new(2f, 34f, 2f), new(-4f, Room.GateLintelUnder + 9f, 18f)];
    public static Vector3 LintelSecretAt => TollGateAt + new Vector3(-8f, Room.GateLintelUnder + 5.4f, 0f);

    /// <summary>Room-local to the flood stair: the middle of the exit pit.</summary>
    public static readonly Vector2 PitCentre = new(0f, 6f);

    /// <summary>
    /// The approach: the viaduct's road deck between low parapets, the gorge falling away either side. Sodium lamp
    /// standards line it, one fallen across the way; the carts that were crossing burn where they were left.
    /// </summary>
    static Room Approach(Level level, OutdoorLightMaster sun)
    {
        var approach = ViaductRoom(level, "Approach", ApproachAt, ApproachSize, sun);
        LampStandards(approach, -32f, 32f, 16f);
        // The fallen standard, lying across the deck's east half.
        approach.Solid(new Vector3(5f, 0.5f, 8f), new Vector3(12f, 1f, 1f), ThemeSlot.Trim, Tags.Wall, "Fallen lamp standard")
            .Detail(new Vector3(11.2f, 0.9f, 8f), new Vector3(1.6f, 1.4f, 1.6f), ThemeSlot.Glow);
        foreach (var (x, z, turn) in (ReadOnlySpan<(float, float, float)>)[(-6f, -14f, 12f), (7f, 22f, -20f), (-5f, 30f, 70f)])
            BurningCart(approach, new Vector3(x, 0f, z), turn);
        return approach;
    }

    /// <summary>
    /// The toll tower: the toll hall the deck runs through, its three toll booths across the middle for cover, and a
    /// gantry either side of the way on where the toll's Sentry keeps its post, under a ring of sodium lamps.
    /// </summary>
    static Room Tower(Level level)
    {
        var tower = level.Room("Toll tower", TowerAt, TowerSize, TollHall).Roof();
        tower.Pilasters(10f).Beams(7.5f)
            .Ledge(Side.North, GantryHeight, GantryDepth, -15f, -6f).Ledge(Side.North, GantryHeight, GantryDepth, 6f, 15f);
        foreach (var x in BoothsX)
        {
            var foot = new Vector3(x, 0f, BoothZ);
            tower.Solid(foot + new Vector3(0f, 2.2f, 0f), new Vector3(4f, 4.4f, 3f), ThemeSlot.Trim, Tags.Wall, "Toll booth")
                .Detail(foot + new Vector3(0f, 4.7f, 0f), new Vector3(4.8f, 0.6f, 3.8f), ThemeSlot.Pillar, bevel: 0.1f)
                .Detail(foot + new Vector3(0f, 2.8f, -1.55f), new Vector3(2.6f, 1.4f, 0.1f), ThemeSlot.Glow)
                .Detail(foot + new Vector3(0f, 1.3f, -1.6f), new Vector3(3f, 0.2f, 0.3f), ThemeSlot.Pillar);
        }
        TollBarriers(tower);
        tower.WatchCamera(new Vector3(TowerSize.X / 2f - 0.3f, 9f, -TowerSize.Z / 2f + 6f), Side.West);
        tower.WatchCamera(new Vector3(-TowerSize.X / 2f + 0.3f, 9f, TowerSize.Z / 2f - 6f), Side.East);
        tower.Lamp(new Vector3(-8f, TowerSize.Y - 4f, -6f), TollHall.keyLight, 30f, 1.6f)
            .Lamp(new Vector3(8f, TowerSize.Y - 4f, -6f), TollHall.keyLight, 30f, 1.6f)
            .Lamp(new Vector3(0f, TowerSize.Y - 4f, 8f), Sodium, 30f, 1.6f)
            .Lamp(GantryAt + new Vector3(0f, 4f, -2f), TollHall.accentLight, 12f, 1.2f);
        return tower;
    }

    /// <summary>
    /// The tram deck: the tram lines along the viaduct. The tram and its trailer stand at the near platform, driven
    /// from the panel at the tram's front to the far stop, where it eases in under the shelter; the older tram stands
    /// wrecked and burning on the east line, still driveable a stretch. Catenary masts stand down the middle.
    /// </summary>
    static Room Deck(Level level, OutdoorLightMaster sun)
    {
        var deck = ViaductRoom(level, "Tram deck", DeckAt, DeckSize, sun);
        var line = TramKit.Track(deck, "Tram line", TramLine);
        TramKit.Tram(deck, line[TramStand], trailer: TramTrailer);
        var chain = TramKit.Chain(deck, "Old tram chain", OldTramLine);
        var oldTram = TramKit.OldTram(deck, chain[OldTramStand]);
        // Its cab still burns, and the fire and its smoke go where it is driven.
        deck.Stream(OldTramFire, OldTramLine[OldTramStand].at + new Vector3(0f, 3.2f, 0f), Room.FlameSprite, Fire, 18f, (0.5f, 1f), (2f, 3.5f), (0.8f, 1.8f), 1f)
            .Stream(OldTramSmoke, OldTramLine[OldTramStand].at + new Vector3(0f, 5f, 0f), Room.SmokeSprite, new Color(0.16f, 0.13f, 0.13f, 0.55f), 5f, (5f, 8f), (2f, 4f), (3f, 7f), 2f);
        foreach (var name in (string[])[OldTramFire, OldTramSmoke]) deck.root.Transform.Find(name)!.SetParent(oldTram.Transform, worldPositionStays: true);
        // The boarding platform beside the tram's stand, its edge striped.
        var top = TramKit.DeckTop;
        deck.Solid(new Vector3(TramLineX - 6f, top / 2f, -40f), new Vector3(6f, top, 22f), ThemeSlot.Floor, Tags.Floor, "Tram platform")
            .Detail(new Vector3(TramLineX - 3.3f, top + 0.02f, -40f), new Vector3(0.5f, 0.04f, 22f), ThemeSlot.Hazard);
        Shelter(deck);
        for (var z = -48f; z <= 48f; z += 24f)
            CatenaryMast(deck, new Vector3(-2f, 0f, z), 12f, broken: false);
        LampStandards(deck, -50f, 50f, 25f);
        BurningCart(deck, new Vector3(4f, 0f, -12f), 30f);
        BurningCart(deck, new Vector3(-2f, 0f, 26f), -15f);
        deck.Secret(ShelterSecretAt);
        return deck;
    }

    /// <summary>The shelter over the far stop: a copper roof on four iron posts, its top within a jump of the tram's canopy.</summary>
    static void Shelter(Room deck)
    {
        var at = ShelterAt;
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-4.5f, -6f), (4.5f, -6f), (-4.5f, 6f), (4.5f, 6f)])
            deck.Solid(at + new Vector3(x, ShelterRoof / 2f, z), new Vector3(0.5f, ShelterRoof, 0.5f), ThemeSlot.Dark, Tags.Wall, "Shelter post");
        deck.Solid(at + new Vector3(0f, ShelterRoof - 0.3f, 0f), new Vector3(10f, 0.6f, 13f), ThemeSlot.Trim, Tags.Floor, "Shelter roof")
            .Detail(at + new Vector3(0f, ShelterRoof - 0.75f, 0f), new Vector3(0.4f, 0.1f, 12f), ThemeSlot.Glow)
            .Lamp(at + new Vector3(0f, ShelterRoof - 1.5f, 0f), Sodium, 16f, 1.4f);
    }

    /// <summary>
    /// The broken span: the bridge's middle has fallen into the gorge. Its deck ends at a ragged lip with the hook arm
    /// on a plinth before it; beyond, catenary masts' stumps hang hook points over the gap, the last over the far side.
    /// A fall is forgiven, back at the near lip.
    /// </summary>
    static Room Span(Level level, OutdoorLightMaster sun)
    {
        var span = ViaductRoom(level, "Broken span", SpanAt, SpanSize, sun);
        var gap = GapTo - GapFrom;
        span.FloorHole(new Vector2(0f, (GapFrom + GapTo) / 2f), new Vector2(SpanSize.X, gap));
        ZoneKit.DeathPit(span, new Vector3(0f, -6f, (GapFrom + GapTo) / 2f), new Vector2(SpanSize.X + 4f, gap), GorgeDepth - 10f, instant: false,
            span.World(new Vector3(0f, 0f, GapFrom - 12f)));
        // The broken ends: slabs and rebar hanging over each lip.
        foreach (var (lip, dir) in (ReadOnlySpan<(float, float)>)[(GapFrom, 1f), (GapTo, -1f)])
            foreach (var (x, reach, drop) in (ReadOnlySpan<(float, float, float)>)[(-10f, 1.6f, 0.8f), (-3f, 2.6f, 1.6f), (4f, 1.2f, 0.5f), (11f, 2f, 1.2f)])
                span.Detail(new Vector3(x, -0.6f - drop / 2f, lip + dir * reach / 2f), new Vector3(5f, 1.2f + drop, reach), ThemeSlot.Floor)
                    .Detail(new Vector3(x + 1.4f, -0.4f - drop, lip + dir * (reach + 0.6f)), new Vector3(0.12f, 0.12f, 1.4f), ThemeSlot.Dark);
        // The masts' stumps stand aside of the line over the gap, so that nothing stands between the lip and the far hook.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-9f, GapFrom - 2f), (9f, GapTo + 2f)])
            CatenaryMast(span, new Vector3(x, 0f, z), 14f, broken: true);
        foreach (var at in GapHooks) span.HookPoint(at);
        span.HookPoint(FarHookAt);
        LampStandards(span, -34f, -20f, 14f);
        LampStandards(span, 28f, 34f, 6f);
        // The gorge under the gap: the viaduct's fallen arch and the flood far below.
        span.Detail(new Vector3(0f, -GorgeDepth, 0f), new Vector3(240f, 0.5f, 240f), ThemeSlot.Dark)
            .Detail(new Vector3(-8f, -GorgeDepth + 6f, 4f), new Vector3(9f, 8f, 14f), ThemeSlot.Floor, bevel: 0.6f)
            .Detail(new Vector3(7f, -GorgeDepth + 4f, 14f), new Vector3(12f, 6f, 7f), ThemeSlot.Floor, bevel: 0.6f);
        return span;
    }

    /// <summary>
    /// The gate plaza: the viaduct widens at its city end under the Toll Gate, whose pylons carry hook points up to the
    /// lintel; a balcony on the east pylon holds a Sentry. Wrecks and the toll's concrete blocks give cover.
    /// </summary>
    static Room Plaza(Level level, OutdoorLightMaster sun)
    {
        var plaza = ViaductRoom(level, "Gate plaza", PlazaAt, PlazaSize, sun, PlazaSky);
        plaza.TollGate(TollGateAt)
            .Platform(BalconyAt - new Vector3(0f, 0.5f, 0f), new Vector3(6f, 1f, 4f), ThemeSlot.Trim);
        foreach (var at in PylonHooks) plaza.HookPoint(at);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-20f, -12f), (-8f, -4f), (10f, -14f), (22f, -2f), (-24f, 8f), (14f, 6f)])
            plaza.Solid(new Vector3(x, 1.2f, z), new Vector3(4f, 2.4f, 2f), ThemeSlot.Trim, Tags.Wall, "Toll block")
                .Detail(new Vector3(x, 2.45f, z), new Vector3(4f, 0.1f, 0.5f), ThemeSlot.Hazard);
        BurningCart(plaza, new Vector3(-14f, 0f, -22f), 40f);
        BurningCart(plaza, new Vector3(20f, 0f, 16f), -70f);
        LampStandards(plaza, -26f, 26f, 26f);
        plaza.Secret(LintelSecretAt);
        // The storm over the drowned city beyond the gate.
        SkyKit.Thunder(plaza, new Vector3(-40f, 90f, 200f), new Vector2(160f, 50f), StormCyan, 420f, 11f, 4f, 4f);
        return plaza;
    }

    /// <summary>The flood stair: a vaulted stairhead at the viaduct's foot, the drowned city's water standing in its shaft.</summary>
    static Room FloodStair(Level level)
    {
        var stair = level.Room("Flood stair", StairAt, StairSize, TollHall).Roof();
        stair.Pilasters(8f).GlowBands(11f)
            .Lamp(new Vector3(0f, 12f, -6f), Sodium, 24f, 1.6f);
        level.ExitPit(stair, PitCentre, 10f);
        return stair;
    }

    /// <summary>
    /// A stretch of the viaduct under the open sky: a deck between low parapets that can be looked over, a clear sky
    /// overhead for what flies, and the piers and arches that carry it going down into the gorge.
    /// </summary>
    static Room ViaductRoom(Level level, string name, Vector3 at, Vector3 size, OutdoorLightMaster sun, float sky = DeckSky)
    {
        var room = level.Room(name, at, size).Outdoors().SkyAt(sky);
        var (hx, hz) = (size.X / 2f, size.Z / 2f);
        // A coping along the parapets' tops.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            room.Detail(new Vector3(side * (hx + 1f), size.Y + 0.2f, 0f), new Vector3(Room.WallThickness + 0.6f, 0.4f, size.Z), ThemeSlot.Trim);
        // Piers under the deck every forty units, and the arch ribs between them, going down into the gorge.
        for (var z = -hz + 6f; z <= hz - 6f; z += 40f)
            room.Detail(new Vector3(0f, -GorgeDepth / 2f - 1f, z), new Vector3(size.X * 0.6f, GorgeDepth, 8f), ThemeSlot.Pillar);
        room.Detail(new Vector3(0f, -2.5f, 0f), new Vector3(size.X + 4f, 3f, size.Z), ThemeSlot.Wall)
            .Detail(new Vector3(0f, -5f, 0f), new Vector3(size.X * 0.7f, 2f, size.Z), ThemeSlot.Trim);
        SkyKit.OutdoorsZone(room, sun, Vector3.Zero, size with { Y = sky });
        Embers(room, size);
        return room;
    }

    public const string EmbersName = "Embers";

    /// <summary>
    /// Embers of the burning viaduct, blown up out of the gorge and drifting over the deck, for players who keep the
    /// surroundings' particles on.
    /// </summary>
    static void Embers(Room room, Vector3 size)
    {
        var source = KitObjects.Child(room.root.Transform, EmbersName, new Vector3(0f, -4f, 0f));
        // The emitter throws along its forward axis, turned up; its box lies flat along the deck.
        source.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        var embers = source.AddComponent<ParticleSystem>();
        (embers.rateOverTime, embers.startSpeed, embers.startLifetime, embers.startSize) = (size.Z * 0.25f, new FloatRange(0.5f, 1.5f), new FloatRange(5f, 8f), new FloatRange(0.06f, 0.16f));
        (embers.startColor, embers.simulationSpace, embers.gravityModifier) = (new Color(1f, 0.55f, 0.2f), ParticleSimulationSpace.World, -0.05f);
        (embers.shape.type, embers.shape.boxSize) = (ParticleShapeType.Box, new Vector3(size.X + 10f, size.Z, 2f));
        embers.colorOverLifetime = Gradient.FadeOut(new Color(1f, 0.7f, 0.35f));
        ParticleSprites.Look(embers.GameObject.AddComponent<ParticleRenderer>(), EmbersName, ParticleSprite.Glow, BlendMode.Additive);
        embers.GameObject.AddComponent<EnviroParticle>();
    }

    /// <summary>Sodium lamp standards down both parapets from <paramref name="from"/> to <paramref name="to"/>, their lamps burning amber.</summary>
    static void LampStandards(Room room, float from, float to, float spacing)
    {
        var hx = room.HalfWidth - 0.8f;
        for (var z = from; z <= to + 0.01f; z += spacing)
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var foot = new Vector3(side * hx, 0f, z);
                room.Solid(foot + new Vector3(0f, 4.5f, 0f), new Vector3(0.45f, 9f, 0.45f), ThemeSlot.Dark, Tags.Wall, "Lamp standard")
                    .Detail(foot + new Vector3(-side * 1.2f, 9f, 0f), new Vector3(2.8f, 0.3f, 0.3f), ThemeSlot.Dark)
                    .Detail(foot + new Vector3(-side * 2.4f, 8.6f, 0f), new Vector3(0.9f, 0.5f, 0.9f), ThemeSlot.Glow)
                    .Lamp(foot + new Vector3(-side * 2.4f, 8f, 0f), Sodium, 20f, 1.3f);
            }
    }

    /// <summary>A cart left burning on the deck: a charred bed on two wheels, its load ablaze, and the fire's heat round it.</summary>
    static void BurningCart(Room room, Vector3 foot, float yaw)
    {
        var turn = MathX.Euler(0f, yaw, 0f);
        room.Solid(foot + new Vector3(0f, 1.2f, 0f), new Vector3(3.4f, 1.6f, 3.4f), ThemeSlot.Dark, Tags.Wall, "Burning cart")
            .Shape(ThemeSlot.Dark, m => m.Box(new Vector3(3f, 0.4f, 5.2f), MeshBuilder.At(foot + new Vector3(0f, 1.1f, 0f), turn)))
            .Shape(ThemeSlot.Trim, m => m.Cylinder(1f, 0.3f, 10, smooth: false, at: MeshBuilder.At(foot + Vector3.Transform(new Vector3(1.7f, 0.9f, 0.6f), turn), MathX.Euler(0f, yaw, 90f)))
                .Cylinder(1f, 0.3f, 10, smooth: false, at: MeshBuilder.At(foot + Vector3.Transform(new Vector3(-1.7f, 0.9f, 0.6f), turn), MathX.Euler(0f, yaw, 90f))))
            .Detail(foot + new Vector3(0f, 2.1f, 0f), new Vector3(2.6f, 0.3f, 2.6f), ThemeSlot.Glow)
            .Stream("Cart fire", foot + new Vector3(0f, 2.2f, 0f), Room.FlameSprite, Fire, 26f, (0.5f, 1.1f), (2f, 4f), (1f, 2.2f), 1.2f)
            .Stream("Cart smoke", foot + new Vector3(0f, 4.5f, 0f), Room.SmokeSprite, new Color(0.18f, 0.14f, 0.14f, 0.55f), 5f, (5f, 8f), (2f, 4f), (3f, 6f), 1.4f)
            .Lamp(foot + new Vector3(0f, 3.5f, 0f), Fire, 16f, 1.8f)
            .Glare(foot + new Vector3(0f, 3f, 0f), Fire.WithAlpha(0.5f), 7f);
        ZoneKit.HurtField(room, foot + new Vector3(0f, 0f, 0f), new Vector2(4.4f, 4.4f), EnviroDamageType.Burn, Balance.Zones.FieldDamage[(int)EnviroDamageType.Burn]);
    }

    /// <summary>A catenary mast: an iron pole with its cross arm; a broken one leans, its wires hanging loose.</summary>
    static void CatenaryMast(Room room, Vector3 foot, float height, bool broken)
    {
        room.Solid(foot + new Vector3(0f, height / 2f, 0f), new Vector3(0.7f, height, 0.7f), ThemeSlot.Dark, Tags.Wall, "Catenary mast")
            .Detail(foot + new Vector3(0f, height - 0.5f, 0f), new Vector3(broken ? 9f : 22f, 0.4f, 0.4f), ThemeSlot.Dark)
            .Detail(foot + new Vector3(0f, 0.4f, 0f), new Vector3(1.4f, 0.8f, 1.4f), ThemeSlot.Trim);
        if (!broken) return;
        foreach (var x in (ReadOnlySpan<float>)[-4f, 4f])
            room.Shape(ThemeSlot.Dark, m => m.Box(new Vector3(0.08f, 6f, 0.08f), MeshBuilder.At(foot + new Vector3(x, height - 3.5f, 0.6f), MathX.Euler(14f, 0f, x * 2f))));
        // The storm keeps the torn wires live: the east one spits sparks from its end.
        room.SparkingWire(foot + new Vector3(4.1f, height - 6.4f, -0.1f));
    }
}
