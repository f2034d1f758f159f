namespace Morvantic.Content;

public static partial class Level1_2
{
    /// <summary>The doorways of the undercroft, lower than the streets' under its vault.</summary>
    public const float VaultDoorHeight = 8f;

    /// <summary>Room-local: the burning doorways down each side of Tanners' Lane, along it.</summary>
    static readonly float[] LaneDoorways = [-16f, 4f, 24f];

    /// <summary>Room-local: the balcony high across the lane's far end that the first Mortar Post fires from, down the street.</summary>
    static readonly Vector3 LaneMortarAt = new(0f, 11f, 42.5f);

    /// <summary>Room-local: the canal along the quay's east side, its size and depth.</summary>
    static readonly Vector3 CanalCentre = new(10f, 0f, 3f);
    static readonly Vector2 CanalSpan = new(16f, 40f);
    public const float CanalDepth = 6f;

    /// <summary>Room-local: the undercroft's two flooded vaults either side of its causeway, and how deep they are.</summary>
    static readonly Vector3[] VaultPools = [new(-11.5f, 0f, 0f), new(11.5f, 0f, 0f)];
    static readonly Vector2 VaultPoolSpan = new(13f, 52f);
    public const float VaultDepth = 8f;

    /// <summary>The parapet along the causeway, too high to stumble over, and the gap at its near end where the steps go down.</summary>
    const float ParapetHeight = 4.4f, ParapetGap = 4f;

    /// <summary>Room-local: where the heavy arm turns over its plinth, at the foundry's far end.</summary>
    public static readonly Vector3 ArmAt = new(0f, 0.4f, 12f);

    /// <summary>Room-local: the foundry's gantries, where the Idols stand, and its three doorways.</summary>
    const float GantryHeight = 9f, GantryDepth = 5f, GantryFrom = -4f, GantryRun = 14f;

    /// <summary>Room-local: the low casting daises where the foundry's two Idols stand, within a jump of the floor.</summary>
    static readonly Vector3[] IdolDaises = [new(-9f, 0f, 10f), new(9f, 0f, -12f)];
    const float IdolDaisHeight = 1.2f;
    static readonly (Side side, float along)[] FoundryDoorways = [(Side.West, 2f), (Side.East, 2f), (Side.North, -12f)];

    /// <summary>
    /// Room-local, along the bridge: its two launchers, the gaps they throw over, and the foot of the stair to the
    /// roofs. A launch carries a player who keeps running some thirty units, onto the timbers well past each gap.
    /// </summary>
    static readonly Vector3[] BridgeLaunchers = [new(0f, 0f, -33f), new(0f, 0f, 10f)];
    static readonly (float from, float to)[] BridgeGaps = [(-29f, -10f), (17f, 33f)];
    const float BridgeStairFoot = 37f;

    /// <summary>How far below the bridge's deck the canal runs, seen through its gaps.</summary>
    const float BridgeDrop = 7f;

    /// <summary>Room-local: the Beacon in the square, the height of its lower gallery, and the shaft's half width.</summary>
    public static readonly Vector3 BeaconAt = new(0f, 0f, -8f);
    public const float BeaconGallery = 9.5f;
    const float BeaconHalf = Room.BeaconShaftHalf;

    /// <summary>Room-local: the stair down from the roofs' door to the square's floor, and the balcony that reaches toward the gallery.</summary>
    const float SquareStairX = -24f, SquareStairRun = 14f;

    /// <summary>How high the square's two Mortar Posts stand on their brackets over the far wall, in sight of the floor.</summary>
    const float SquareMortarHeight = 9f;

    /// <summary>Room-local: where the square's two Mortar Posts stand, one on each bracket.</summary>
    public static Vector3[] SquareMortarPlaces => [new(-21f, SquareMortarHeight, SquareSize.Z / 2f - 3.2f), new(21f, SquareMortarHeight, SquareSize.Z / 2f - 3.2f)];
    const float SquareLedgeDepth = 6f;

    /// <summary>How high the eaves of the houses round the square stand, over their two storeys.</summary>
    const float SquareEaves = 18f;

    /// <summary>How high over the roofs' walk the eaves of the taller houses behind them stand.</summary>
    const float RoofsEaves = 13f;

    /// <summary>Room-local: the square's canal along its east side.</summary>
    static readonly Vector3 SquareCanalCentre = new(29f, 0f, 4f);
    static readonly Vector2 SquareCanalSpan = new(8f, 54f);
    const float SquareCanalDepth = 1.2f;

    /// <summary>
    /// Tanners' Lane: a narrow street between the tanners' houses, each doorway a furnace of the fire inside. The
    /// fire spills out over the thresholds; the middle of the street is clear. High on the east wall a ledge holds
    /// the first Mortar Post.
    /// </summary>
    static Room Lane(Level level, OutdoorLightMaster sun)
    {
        var lane = level.Room("Tanners' Lane", LaneAt, LaneSize).Outdoors();
        foreach (var z in LaneDoorways)
            foreach (var side in (ReadOnlySpan<Side>)[Side.East, Side.West])
                BurningDoorway(lane, side, z + (side == Side.East ? 6f : 0f));
        for (var z = -40f; z <= 40f; z += 16f)
            foreach (var side in (ReadOnlySpan<Side>)[Side.East, Side.West])
            {
                Eave(lane, side, z, 16f);
                HouseFront(lane, side, z, 16f);
            }
        // Smoke pours off the burning roofs either side, and embers drift down the street.
        foreach (var z in LaneDoorways)
            foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
                lane.Stream("Roof smoke", new Vector3(x * (LaneSize.X / 2f + 1f), LaneSize.Y - 1f, z + x * 3f), Room.SmokeSprite, new Color(0.22f, 0.17f, 0.15f, 0.6f), 3f, (6f, 9f), (3f, 6f), (5f, 9f), 3f);
        lane.Stream("Embers", new Vector3(0f, 3f, 0f), Room.EmberSprite, new Color(1f, 0.6f, 0.2f), 18f, (3f, 5f), (0.5f, 1.6f), (0.1f, 0.22f), LaneSize.X / 2f);
        lane.Ledge(Side.North, LaneMortarAt.Y, 4f, -7f, 7f)
            .Lamp(new Vector3(0f, 16f, -30f), Streets.keyLight, 40f, 1.4f)
            .Lamp(new Vector3(0f, 16f, 30f), Streets.keyLight, 40f, 1.4f);
        SkyKit.OutdoorsZone(lane, sun, Vector3.Zero, LaneSize);
        // Behind a few of the upper windows the fire has the house already.
        foreach (var (side, z) in FireWindows)
            LookKit.FireWindow(lane, new Vector3(side.Outward().X * (LaneSize.X / 2f - 0.45f), 10.4f, z), new Vector3(1.8f, 2.4f, 0.1f), side == Side.East ? -90f : 90f, new Color(1f, 0.5f, 0.15f));
        return lane;
    }

    const float DoorHeapHeight = 5.4f;

    /// <summary>A house's doorway let into a wall of the lane, its inside ablaze, and the fire on the threshold before it.</summary>
    static void BurningDoorway(Room room, Side side, float along)
    {
        const float width = 3.4f, height = 5.5f;
        var inset = room.HalfWidth - 0.1f;
        var at = side.Outward() * inset + Vector3.UnitZ * along;
        room.Detail(at + Vector3.UnitY * (height / 2f), new Vector3(0.4f, height + 1f, width + 1.4f), ThemeSlot.Trim)
            .Detail(at - side.Outward() * 0.2f + Vector3.UnitY * (height / 2f - 0.4f), new Vector3(0.3f, height - 0.8f, width), ThemeSlot.Glow)
            .Detail(at + Vector3.UnitY * (height + 3.5f), new Vector3(0.3f, 2f, 1.6f), ThemeSlot.Glow)
            .Detail(at + Vector3.UnitY * (height + 3.5f) - side.Outward() * 0.15f, new Vector3(0.3f, 2.4f, 0.2f), ThemeSlot.Trim);
        // The fire burns in the doorway behind a heap of fallen, smouldering beams: it throws its light and heat
        // into the street but keeps to the threshold, so the street between the houses stays clear.
        ZoneKit.HurtField(room, at - side.Outward() * 0.8f, new Vector2(1.2f, width), EnviroDamageType.Burn, Balance.Zones.FieldDamage[(int)EnviroDamageType.Burn]);
        var heap = at - side.Outward() * 2f;
        room.Solid(heap + Vector3.UnitY * (DoorHeapHeight / 2f), new Vector3(0.8f, DoorHeapHeight, width + 0.8f), ThemeSlot.Dark, Tags.Wall, "Fallen beams");
        // The doorway's jambs stand out from the wall to the heap, so that the fire is shut in on every side.
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
            room.Solid(at - side.Outward() * 1.1f + new Vector3(0f, DoorHeapHeight / 2f, end * (width / 2f + 0.3f)), new Vector3(2.2f, DoorHeapHeight, 0.6f), ThemeSlot.Trim, Tags.Wall, "Doorway jamb");
        foreach (var (y, turn) in (ReadOnlySpan<(float, float)>)[(0.5f, 8f), (1.5f, -6f), (2.6f, 12f), (3.6f, -10f), (4.7f, 6f)])
            room.Shape(ThemeSlot.Trim, m => m.Box(new Vector3(0.6f, 0.5f, width + 1.6f), MeshBuilder.At(heap + new Vector3(0f, y, 0f), MathX.Euler(turn, 0f, 0f))));
        room.Detail(heap + Vector3.UnitY * (DoorHeapHeight + 0.1f), new Vector3(0.9f, 0.2f, width * 0.7f), ThemeSlot.Glow);
    }

    /// <summary>The timbered front of a house over the street: corner posts, a beam at each storey, braces, and its upper windows lit by the fire inside.</summary>
    /// <summary>The lane's upper windows with the fire behind them: the wall, and how far along the lane.</summary>
    static readonly (Side side, float z)[] FireWindows = [(Side.East, -20f), (Side.West, 4f), (Side.East, 20f), (Side.West, 36f)];

    /// <summary>The bridge's lanterns, bridge-local: along the deck clear of its gaps, how high they hang, and the distances between which their light gives way to their halo.</summary>
    public static readonly float[] BridgeLanterns = [-44f, 3f, 45f];
    const float BridgeLanternHeight = 5.5f;
    public const float LanternNear = 18f, LanternFar = 60f;

    public const float TownFireVolume = 0.3f, VaultWaterVolume = 0.5f, VaultBlendSeconds = 2f;

    static void HouseFront(Room room, Side side, float along, float length)
    {
        var face = side.Outward() * (room.HalfWidth - 0.15f) + Vector3.UnitZ * along;
        var height = room.size.Y - 3f;
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
            room.Detail(face + new Vector3(0f, height / 2f, end * (length / 2f - 0.5f)), new Vector3(0.3f, height, 0.7f), ThemeSlot.Dark);
        foreach (var y in (ReadOnlySpan<float>)[7.2f, 13.6f])
            room.Detail(face + Vector3.UnitY * y, new Vector3(0.35f, 0.6f, length - 0.4f), ThemeSlot.Dark);
        foreach (var z in (ReadOnlySpan<float>)[-4f, 4f])
        {
            room.Detail(face + new Vector3(0f, 10.4f, z), new Vector3(0.25f, 2.4f, 1.8f), ThemeSlot.Glow)
                .Detail(face + new Vector3(-side.Outward().X * 0.1f, 10.4f, z), new Vector3(0.3f, 2.6f, 0.2f), ThemeSlot.Dark)
                .Detail(face + new Vector3(-side.Outward().X * 0.1f, 9.1f, z), new Vector3(0.5f, 0.25f, 2.4f), ThemeSlot.Trim);
            room.Shape(ThemeSlot.Dark, m => m.Box(new Vector3(0.25f, 0.4f, 7.6f), MeshBuilder.At(face + new Vector3(0f, 4f, z * 0.5f), MathX.Euler(z > 0 ? 38f : -38f, 0f, 0f))));
        }
    }

    /// <summary>A stretch of a house's roof eave over the street: a beam on brackets under a lead lip.</summary>
    static void Eave(Room room, Side side, float along, float length)
    {
        var at = side.Outward() * (room.HalfWidth - 0.8f) + Vector3.UnitZ * along + Vector3.UnitY * (room.size.Y - 3f);
        room.Detail(at, new Vector3(1.6f, 0.6f, length - 1f), ThemeSlot.Trim, bevel: 0.1f)
            .Detail(at + Vector3.UnitY * 0.5f - side.Outward() * 0.3f, new Vector3(2.4f, 0.3f, length - 0.6f), ThemeSlot.Pillar);
    }

    /// <summary>
    /// The canal stair: a quay stepping down into a canal along its east side. Crates and bollards stand about the
    /// quay; steps lead down under the water, so that whatever walks them is led into it.
    /// </summary>
    static Room CanalStair(Level level, OutdoorLightMaster sun)
    {
        var canal = level.Room("Canal stair", CanalAt, CanalSize).Outdoors();
        ZoneKit.Pool(canal, CanalCentre, CanalSpan, CanalDepth, pocket: false);
        var west = CanalCentre.X - CanalSpan.X / 2f;
        // A step down under the water the length of the quay's lip, and a stair up out of it at the far end.
        canal.Platform(new Vector3(west + 1.2f, -CanalDepth / 2f - 0.6f, CanalCentre.Z), new Vector3(2.4f, CanalDepth - 1.2f, CanalSpan.Y - 14f), ThemeSlot.Floor);
        StairOut(canal, CanalCentre, CanalSpan, CanalDepth);
        for (var z = CanalCentre.Z - CanalSpan.Y / 2f + 4f; z < CanalCentre.Z + CanalSpan.Y / 2f; z += 9f)
            canal.Detail(new Vector3(west - 1f, 0.6f, z), new Vector3(0.8f, 1.2f, 0.8f), ThemeSlot.Dark, bevel: 0.2f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-14f, -10f), (-6f, 4f), (-15f, 14f)])
            canal.Platform(new Vector3(x, 1.2f, z), new Vector3(3.6f, 2.4f, 3.6f), ThemeSlot.Trim);
        // A footbridge's stump over the far end, burnt off half way.
        canal.Detail(new Vector3(CanalCentre.X - 3f, 3f, CanalCentre.Z + CanalSpan.Y / 2f - 2f), new Vector3(10f, 0.8f, 3f), ThemeSlot.Trim)
            .Detail(new Vector3(CanalCentre.X + 6f, 3.6f, CanalCentre.Z + CanalSpan.Y / 2f - 2f), new Vector3(2f, 0.6f, 2.6f), ThemeSlot.Glow)
            .Lamp(new Vector3(-12f, 14f, -10f), Streets.keyLight, 44f, 1.5f)
            .Lamp(new Vector3(6f, 10f, 14f), Streets.accentLight, 30f, 1.4f);
        foreach (var z in (ReadOnlySpan<float>)[-14f, 10f])
            BurningDoorway(canal, Side.West, z);
        SkyKit.OutdoorsZone(canal, sun, Vector3.Zero, CanalSize);
        return canal;
    }

    /// <summary>A stair from the floor of a pool up to the room's floor at its far end, so that whoever falls in can walk out.</summary>
    static void StairOut(Room room, Vector3 centre, Vector2 span, float depth)
    {
        var run = depth * 2f;
        room.Stairs(new Vector3(centre.X, -depth, centre.Z + span.Y / 2f - run), span.X, depth, run, (int)(depth * 2f));
    }

    /// <summary>
    /// The drowned undercroft: a low vault under the market whose two side vaults have flooded. A causeway runs up
    /// the middle under the arches; either side the water stands eight deep, and at the far end of each flooded
    /// vault a fallen vault head traps a pocket of air over the water. The last pocket hides a secret.
    /// </summary>
    static Room Undercroft(Level level)
    {
        var undercroft = level.Room("Drowned undercroft", UndercroftAt, UndercroftSize, Drowned).Roof();
        foreach (var pool in VaultPools)
        {
            ZoneKit.Pool(undercroft, pool, VaultPoolSpan, VaultDepth, pocket: true);
            // A parapet along the causeway's edge, open at the near end where steps go down into the water; there too
            // an underwater ramp comes back up for whoever swims back.
            var edge = pool.X - MathF.Sign(pool.X) * (VaultPoolSpan.X / 2f - 0.3f);
            var from = pool.Z - VaultPoolSpan.Y / 2f + ParapetGap;
            var length = VaultPoolSpan.Y - ParapetGap;
            undercroft.Solid(new Vector3(edge, ParapetHeight / 2f, from + length / 2f), new Vector3(0.6f, ParapetHeight, length), ThemeSlot.Trim, Tags.Wall, "Parapet")
                .Detail(new Vector3(edge, ParapetHeight + 0.15f, from + length / 2f), new Vector3(1f, 0.3f, length), ThemeSlot.Pillar);
            var ramp = VaultDepth * 1.6f;
            undercroft.Stairs(new Vector3(pool.X, -VaultDepth, pool.Z - VaultPoolSpan.Y / 2f), VaultPoolSpan.X, VaultDepth, ramp, 8);
        }
        for (var z = -24f; z <= 24f; z += 12f)
        {
            foreach (var x in (ReadOnlySpan<float>)[-3.6f, 3.6f])
                undercroft.Pillar(new Vector3(x, 0f, z), UndercroftSize.Y, solid: true);
            undercroft.Detail(new Vector3(0f, UndercroftSize.Y - 0.5f, z), new Vector3(UndercroftSize.X, 1f, 1.4f), ThemeSlot.Trim, bevel: 0.15f);
        }
        // The fallen vault heads: blocks of the vault lying on the lids over the pockets.
        foreach (var pool in VaultPools)
            foreach (var (dx, dz, s) in (ReadOnlySpan<(float, float, float)>)[(-2.5f, 14f, 2.2f), (2f, 19f, 3f), (-1f, 23f, 1.6f)])
                undercroft.Detail(pool + new Vector3(dx, 0.4f + s / 2f, dz), new Vector3(s, s, s * 1.3f), ThemeSlot.Wall, bevel: 0.2f);
        undercroft.Lamp(new Vector3(0f, 8f, -18f), Drowned.keyLight, 30f, 1.6f)
            .Lamp(new Vector3(0f, 8f, 6f), Drowned.keyLight, 30f, 1.6f)
            .Lamp(new Vector3(0f, 8f, 24f), Drowned.accentLight, 20f, 1.4f)
            .Secret(PocketSecretAt);
        // Under the vault the town's fire fades to the lap and drip of the water, and back outside it roars again.
        AmbienceKit.Threshold(undercroft, new Vector3(0f, UndercroftSize.Y / 2f, 0f), UndercroftSize - new Vector3(2f, 0f, 2f), (AmbienceSounds.FireRoar.Wait(), TownFireVolume), (AmbienceSounds.VaultWater.Wait(), VaultWaterVolume), VaultBlendSeconds);
        return undercroft;
    }

    /// <summary>
    /// The bell foundry: a casting pit of glowing metal in the middle of the floor among cracked bells, gantries
    /// down both long walls, three doorways for the founders' husks, and at the far end the heavy arm turning over
    /// its plinth in red light.
    /// </summary>
    static Room Foundry(Level level)
    {
        var foundry = level.Room("Bell foundry", FoundryAt, FoundrySize, Works).Roof();
        // The gantries along both long walls, each with its stair up from the floor's near end.
        foundry.Ledge(Side.East, GantryHeight, GantryDepth, GantryFrom).Ledge(Side.West, GantryHeight, GantryDepth, GantryFrom).Beams(8f)
            .Detail(new Vector3(0f, 0.05f, -2f), new Vector3(13f, 0.1f, 13f), ThemeSlot.Glow);
        foreach (var side in Enum.GetValues<Side>())
        {
            var across = side is Side.North or Side.South;
            var at = new Vector3(0f, 0.5f, -2f) + side.Outward() * 7f;
            foundry.Detail(at with { Y = 0.15f }, across ? new Vector3(15f, 0.3f, 1f) : new Vector3(1f, 0.3f, 13f), ThemeSlot.Trim, bevel: 0.1f);
        }
        foreach (var (x, z, s) in (ReadOnlySpan<(float, float, float)>)[(-13f, -12f, 1f), (13f, -10f, 0.8f), (-12f, 8f, 0.7f), (12f, 10f, 1.1f)])
            Bell(foundry, new Vector3(x, 0f, z), s);
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            foundry.Stairs(new Vector3(x * (FoundrySize.X / 2f - GantryDepth / 2f), 0f, GantryFrom - GantryRun), GantryDepth - 1f, GantryHeight, GantryRun, 14);
        foreach (var (side, along) in FoundryDoorways) Doorway(foundry, side, along);
        foreach (var at in IdolDaises)
            foundry.Platform(at with { Y = IdolDaisHeight / 2f }, new Vector3(3.6f, IdolDaisHeight, 3.6f), ThemeSlot.Trim);
        foundry.Platform(ArmAt with { Y = ArmAt.Y / 2f }, new Vector3(6f, ArmAt.Y, 6f), ThemeSlot.Trim)
            .Lamp(ArmAt + new Vector3(0f, 7f, 0f), new Color(1f, 0.12f, 0.08f), 16f, 3f)
            .Lamp(new Vector3(0f, 4f, -2f), Works.accentLight, 24f, 2.4f)
            .Lamp(new Vector3(0f, 18f, -10f), Works.keyLight, 46f, 1.6f);
        return foundry;
    }

    static readonly Vector2[] BellProfile = [new(3.4f, 0f), new(3.2f, 0.5f), new(2.4f, 2f), new(2f, 4.5f), new(1.8f, 5.6f), new(1f, 6.2f), new(0f, 6.3f)];

    /// <summary>A cast bell standing mouth down on the floor, cracked up one side.</summary>
    static void Bell(Room room, Vector3 foot, float s)
    {
        room.Shape(ThemeSlot.Pillar, m => m.Lathe(BellProfile, 14, smooth: true, at: MeshBuilder.At(foot, 0f, new Vector3(s))))
            .Detail(foot + new Vector3(2.6f * s, 2.4f * s, 0f), new Vector3(0.15f, 3.2f * s, 0.3f), ThemeSlot.Glow);
        room.Collider(foot + Vector3.UnitY * (3f * s), new Vector3(4.6f, 6f, 4.6f) * s, Tags.Wall, "Bell");
    }

    /// <summary>A dark doorway in a wall under a lintel, where the founders' husks come through.</summary>
    static void Doorway(Room room, Side side, float along)
    {
        var across = side is Side.North or Side.South;
        var inset = (across ? room.HalfDepth : room.HalfWidth) - 0.1f;
        var at = side.Outward() * inset + side.Along() * along;
        Vector3 Sized(float w, float h, float d) => across ? new Vector3(w, h, d) : new Vector3(d, h, w);
        room.Detail(at + Vector3.UnitY * 3.5f, Sized(5f, 7f, 0.2f), ThemeSlot.Dark)
            .Detail(at + Vector3.UnitY * 7.4f, Sized(6.4f, 0.8f, 0.6f), ThemeSlot.Trim)
            .Detail(at + side.Along() * 2.9f + Vector3.UnitY * 3.5f, Sized(0.8f, 7f, 0.6f), ThemeSlot.Trim)
            .Detail(at - side.Along() * 2.9f + Vector3.UnitY * 3.5f, Sized(0.8f, 7f, 0.6f), ThemeSlot.Trim)
            .Lamp(at - side.Outward() * 2f + Vector3.UnitY * 6f, Works.accentLight, 12f, 1.2f);
    }

    /// <summary>
    /// The burnt bridge over the canal: its timbers are gone in two places, and a launcher before each gap throws
    /// the player over. A fall is forgiven, back at the bridge's foot. At its far end a stair climbs to the roofs.
    /// </summary>
    static Room Bridge(Level level, OutdoorLightMaster sun)
    {
        var bridge = level.Room("Burnt bridge", BridgeAt, BridgeSize).Outdoors();
        foreach (var (from, to) in BridgeGaps)
        {
            ZoneKit.DeathPit(bridge, new Vector3(0f, 0f, (from + to) / 2f), new Vector2(BridgeSize.X, to - from), 30f, instant: false,
                bridge.World(new Vector3(0f, 0f, -BridgeSize.Z / 2f + 4f)));
            ZoneKit.CanalBelow(bridge, new Vector3(0f, 0f, (from + to) / 2f), new Vector2(BridgeSize.X, to - from), BridgeDrop);
            // Charred beam ends over each lip.
            foreach (var (lip, dir) in (ReadOnlySpan<(float, float)>)[(from, 1f), (to, -1f)])
                foreach (var x in (ReadOnlySpan<float>)[-6f, -1f, 5f])
                    bridge.Detail(new Vector3(x, -0.3f, lip + dir * (0.8f + MathF.Abs(x) * 0.15f)), new Vector3(0.9f, 0.6f, 1.6f + MathF.Abs(x) * 0.3f), ThemeSlot.Dark);
        }
        foreach (var at in BridgeLaunchers)
            ZoneKit.Launcher(bridge, at, Balance.Zones.LaunchDirection, 0f);
        foreach (var x in (ReadOnlySpan<float>)[-BridgeSize.X / 2f + 0.6f, BridgeSize.X / 2f - 0.6f])
            for (var z = -BridgeSize.Z / 2f + 3f; z < BridgeSize.Z / 2f - 2f; z += 5f)
                if (!BridgeGaps.Any(g => z > g.from - 1f && z < g.to + 1f))
                    bridge.Detail(new Vector3(x, 1f, z), new Vector3(0.5f, 2f, 0.5f), ThemeSlot.Trim);
        bridge.Stairs(new Vector3(0f, 0f, BridgeStairFoot), 10f, RoofHeight, BridgeSize.Z / 2f - BridgeStairFoot - 2f, 10)
            .Platform(new Vector3(0f, RoofHeight / 2f, BridgeSize.Z / 2f - 1f), new Vector3(10f, RoofHeight, 2f), ThemeSlot.Floor)
            .Lamp(new Vector3(0f, 12f, -20f), Streets.accentLight, 40f, 1.4f)
            .Lamp(new Vector3(0f, 14f, 24f), Streets.keyLight, 40f, 1.4f);
        // Lanterns on posts down both parapets: each lights the deck round it, and from along the bridge only its halo shows.
        foreach (var x in (ReadOnlySpan<float>)[-BridgeSize.X / 2f + 0.6f, BridgeSize.X / 2f - 0.6f])
            foreach (var z in BridgeLanterns)
            {
                bridge.Detail(new Vector3(x, BridgeLanternHeight / 2f, z), new Vector3(0.4f, BridgeLanternHeight, 0.4f), ThemeSlot.Dark)
                    .Detail(new Vector3(x - MathF.Sign(x) * 0.5f, BridgeLanternHeight, z), new Vector3(1.2f, 0.25f, 0.25f), ThemeSlot.Dark);
                LookKit.FarLamp(bridge, new Vector3(x - MathF.Sign(x) * 1f, BridgeLanternHeight - 0.5f, z), Streets.accentLight, 12f, 1.8f, LanternNear, LanternFar);
            }
        SkyKit.OutdoorsZone(bridge, sun, Vector3.Zero, BridgeSize);
        return bridge;
    }

    /// <summary>
    /// The roofs: a lead walk between the pitched roofs of two rows of houses, chimneys standing up out of it to
    /// take cover behind, open to the sky so that a pillar of light can be seen coming and run from.
    /// </summary>
    static Room Roofs(Level level, OutdoorLightMaster sun)
    {
        var roofs = level.Room("Roofs", RoofsAt, RoofsSize).Outdoors();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Each row of houses' roof pitches down toward the walk.
            roofs.Shape(ThemeSlot.Trim, m => m.TaperedBox(new Vector2(7f, RoofsSize.Z - 2f), new Vector2(1f, RoofsSize.Z - 2f), 5f,
                at: MeshBuilder.At(new Vector3(side * (RoofsSize.X / 2f - 3.5f), 2.5f, 0f))));
            roofs.Collider(new Vector3(side * (RoofsSize.X / 2f - 3f), 2f, 0f), new Vector3(6f, 4f, RoofsSize.Z), Tags.Floor, "Pitched roof");
        }
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-6f, -16f), (7f, -4f), (-5f, 9f), (6f, 20f)])
            Chimney(roofs, new Vector3(x, 0f, z));
        // The upper storeys of the taller houses behind, over the pitched roofs.
        foreach (var side in (ReadOnlySpan<Side>)[Side.East, Side.West])
            Frontage(roofs, side, -RoofsSize.Z / 2f + 1f, RoofsSize.Z / 2f - 1f, RoofsEaves);
        roofs.Lamp(new Vector3(0f, 12f, 0f), Streets.keyLight, 40f, 1.2f);
        SkyKit.OutdoorsZone(roofs, sun, Vector3.Zero, RoofsSize);
        return roofs;
    }

    /// <summary>A brick chimney stack with its pots, smoking.</summary>
    static void Chimney(Room room, Vector3 foot)
    {
        room.Solid(foot + new Vector3(0f, 3f, 0f), new Vector3(3f, 6f, 2.2f), ThemeSlot.Wall, Tags.Wall, "Chimney")
            .Detail(foot + new Vector3(0f, 6.2f, 0f), new Vector3(3.4f, 0.4f, 2.6f), ThemeSlot.Trim);
        foreach (var x in (ReadOnlySpan<float>)[-0.7f, 0.7f])
            room.Shape(ThemeSlot.Dark, m => m.Cylinder(0.45f, 1.2f, 8, topRadius: 0.35f, at: MeshBuilder.At(foot + new Vector3(x, 7f, 0f))));
        room.Detail(foot + new Vector3(0f, 7.65f, 0f), new Vector3(2.2f, 0.1f, 0.7f), ThemeSlot.Glow);
    }

    /// <summary>
    /// The market square: the Beacon in the middle burning over the town, the wayside shrine at its foot, a canal
    /// down the east side, market stalls for cover, and a ledge along the south wall where the roofs come in, with
    /// a stair down and a balcony reaching toward the Beacon's lower gallery.
    /// </summary>
    static Room Square(Level level, OutdoorLightMaster sun)
    {
        var square = level.Room("Market square", SquareAt, SquareSize).Outdoors();
        square.Beacon(BeaconAt, BeaconGallery).Ledge(Side.South, RoofHeight, SquareLedgeDepth)
            .Platform(new Vector3(-21f, SquareMortarHeight - 0.5f, SquareSize.Z / 2f - 2.5f), new Vector3(5f, 1f, 5f), ThemeSlot.Trim)
            .Platform(new Vector3(21f, SquareMortarHeight - 0.5f, SquareSize.Z / 2f - 2.5f), new Vector3(5f, 1f, 5f), ThemeSlot.Trim)
            .Platform(new Vector3(0f, RoofHeight / 2f, -SquareSize.Z / 2f + SquareLedgeDepth + 4f), new Vector3(8f, RoofHeight, 8f), ThemeSlot.Trim);
        // The stair off the ledge, down toward the middle of the square.
        square.Stairs(new Vector3(SquareStairX, 0f, -SquareSize.Z / 2f + SquareLedgeDepth + SquareStairRun), 6f, RoofHeight, SquareStairRun, 10, yaw: 180f);
        // The houses round the square, their fronts lit from the fires inside, under their lead roofs.
        foreach (var side in (ReadOnlySpan<Side>)[Side.East, Side.West])
            Frontage(square, side, -SquareSize.Z / 2f + SquareLedgeDepth + 1f, SquareSize.Z / 2f - 1f, SquareEaves);
        Frontage(square, Side.North, -SquareSize.X / 2f + 1f, SquareSize.X / 2f - 1f, SquareEaves, (-WatergateSize.X / 2f - 2f, WatergateSize.X / 2f + 2f));
        // The square's canal runs shallow, a step down: whatever falls in walks out again, but a Streetcleaner dies in it.
        ZoneKit.Pool(square, SquareCanalCentre, SquareCanalSpan, SquareCanalDepth, pocket: false);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-22f, 2f), (-16f, 20f), (14f, 16f), (-26f, -12f), (16f, -18f)])
            Stall(square, new Vector3(x, 0f, z));
        square.Lamp(new Vector3(-24f, 16f, 22f), Streets.keyLight, 50f, 1.4f)
            .Lamp(new Vector3(20f, 16f, -20f), Streets.keyLight, 50f, 1.4f)
            .Secret(GallerySecretAt);
        SkyKit.OutdoorsZone(square, sun, Vector3.Zero, SquareSize);
        level.Picture(SquareAt + new Vector3(-18f, 12f, -30f), SquareAt + BeaconAt + new Vector3(0f, 44f, 0f));
        return square;
    }

    /// <summary>How wide each house of a frontage is, and how deep its lean-to roof reaches out over the street.</summary>
    const float HouseWidth = 11f, RoofReach = 4f;

    /// <summary>
    /// A row of the town's houses fronting a wall of an open room, from <paramref name="from"/> to <paramref name="to"/>
    /// along it, leaving a gap round <paramref name="gap"/> (a doorway): each a stone front crossed by dark timbers,
    /// two storeys of windows lit by the fire inside, a door at its foot, and over it a lean-to lead roof at
    /// <paramref name="eaves"/> with a smoking chimney, so that the brick above reads as the town behind.
    /// </summary>
    static void Frontage(Room room, Side side, float from, float to, float eaves, (float from, float to)? gap = null)
    {
        var across = side is Side.North or Side.South;
        var inward = -side.Outward();
        var wall = side.Outward() * ((across ? room.HalfDepth : room.HalfWidth) - 0.1f);
        Vector3 At(float u, float v, float w) => wall + side.Along() * u + Vector3.UnitY * v + inward * w;
        Vector3 Sized(float alongWall, float high, float outOfWall) => across ? new Vector3(alongWall, high, outOfWall) : new Vector3(outOfWall, high, alongWall);
        var facing = MathX.Euler(0f, side.Yaw() + 180f, 0f);
        var count = (int)MathF.Floor((to - from) / HouseWidth);
        for (var k = 0; k < count; k++)
        {
            var u = from + (k + 0.5f) * (to - from) / count;
            if (gap is var (g0, g1) && u + HouseWidth / 2f > g0 && u - HouseWidth / 2f < g1) continue;
            var width = (to - from) / count - 0.4f;
            // The front, proud of the wall, its corner posts and storey beams.
            room.Detail(At(u, eaves / 2f, 0.15f), Sized(width, eaves, 0.3f), ThemeSlot.Pillar);
            foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
                room.Detail(At(u + end * (width / 2f - 0.3f), eaves / 2f, 0.4f), Sized(0.6f, eaves, 0.3f), ThemeSlot.Dark);
            foreach (var v in (ReadOnlySpan<float>)[0.42f, 0.78f])
                room.Detail(At(u, eaves * v, 0.45f), Sized(width, 0.5f, 0.35f), ThemeSlot.Dark);
            // Two storeys of windows, shuttered and lit from within.
            foreach (var v in (ReadOnlySpan<float>)[0.6f, 0.9f])
                foreach (var du in (ReadOnlySpan<float>)[-0.25f, 0.25f])
                {
                    var centre = At(u + du * width, eaves * v - 1.2f, 0.32f);
                    room.Detail(centre, Sized(1.6f, 2.2f, 0.1f), ThemeSlot.Glow)
                        .Detail(centre + inward * 0.15f + Vector3.UnitY * -1.25f, Sized(2.2f, 0.25f, 0.5f), ThemeSlot.Trim);
                    foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
                        room.Detail(centre + side.Along() * (end * 1.15f) + inward * 0.1f, Sized(0.6f, 2.4f, 0.12f), ThemeSlot.Dark);
                }
            // The door, dark under its lintel, off the house's middle.
            var door = u + (k % 2 == 0 ? -0.2f : 0.2f) * width;
            room.Detail(At(door, 2.2f, 0.33f), Sized(2.4f, 4.4f, 0.1f), ThemeSlot.Dark)
                .Detail(At(door, 4.6f, 0.5f), Sized(3.2f, 0.4f, 0.4f), ThemeSlot.Trim);
            // The lean-to roof over it, sloping down from the wall toward the street, and a chimney through it.
            var roofAt = At(u, eaves + 1.2f, RoofReach / 2f);
            room.Shape(ThemeSlot.Trim, m => m.TaperedBox(new Vector2(width + 0.4f, RoofReach), new Vector2(width + 0.4f, 0.6f), 2.4f,
                topOffset: new Vector2(0f, -(RoofReach - 0.6f) / 2f), at: MeshBuilder.At(roofAt, facing)));
            var chimney = At(u + width * 0.3f, eaves + 3.4f, 1.2f);
            room.Detail(chimney, new Vector3(1.6f, 4.4f, 1.6f), ThemeSlot.Wall)
                .Detail(chimney + Vector3.UnitY * 2.3f, new Vector3(2f, 0.3f, 2f), ThemeSlot.Trim);
            if (k % 2 == 0)
                room.Stream("Chimney smoke", chimney + Vector3.UnitY * 2.6f, Room.SmokeSprite, new Color(0.22f, 0.17f, 0.15f, 0.5f), 1.5f, (5f, 8f), (2f, 4f), (2f, 5f), 0.6f);
        }
    }

    /// <summary>A market stall: a counter under a scorched awning on four posts.</summary>
    static void Stall(Room room, Vector3 foot)
    {
        room.Solid(foot + new Vector3(0f, 1f, 0f), new Vector3(5f, 2f, 2.4f), ThemeSlot.Trim, Tags.Wall, "Stall counter");
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-2.3f, -1.1f), (2.3f, -1.1f), (-2.3f, 1.1f), (2.3f, 1.1f)])
            room.Detail(foot + new Vector3(x, 2.4f, z), new Vector3(0.25f, 4.8f, 0.25f), ThemeSlot.Dark);
        room.Shape(ThemeSlot.Hazard, m => m.TaperedBox(new Vector2(5.8f, 3.4f), new Vector2(5.8f, 0.4f), 1f, at: MeshBuilder.At(foot + new Vector3(0f, 5.2f, 0f))));
    }
}
