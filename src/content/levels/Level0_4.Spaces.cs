namespace Morvantic.Content;

/// <summary>The machine yard's spaces, from the yard up to the crown.</summary>
public static partial class Level0_4
{
    /// <summary>The height of the gantry hall's crane rails, which Strays walk.</summary>
    const float GantryRail = 16f;

    /// <summary>The height of the scrap works' side galleries.</summary>
    const float WorksLedge = 12f;

    /// <summary>
    /// The yard: a tall open court under the great crane. A pad at the foot of the east stack throws the
    /// player onto it; a catwalk runs from its top to the north gallery and the way on, and a second pad on
    /// the stack reaches the crane's cab.
    /// </summary>
    static Room BuildYard(Level level)
    {
        var yard = level.Room("Yard", YardAt, new Vector3(64f, 60f, 72f));
        yard.Pilasters(14f).GlowBands(30f).GlowBands(50f).Beams(12f).Ledge(Side.North, StackSize.Y, 8f)
            .Feature(Landmark.Crane, CraneAt)
            .Lamp(new Vector3(-16f, 40f, -20f), Yard.keyLight, 70f, 1.8f)
            .Lamp(new Vector3(16f, 40f, 20f), Yard.keyLight, 70f, 1.6f);
        Containers(yard, StackFoot, StackSize, paint: 0);
        Containers(yard, new Vector3(-22f, 0f, -18f), new Vector3(10f, 11f, 14f), paint: 1);
        Containers(yard, new Vector3(-24f, 0f, 14f), new Vector3(12f, 16.5f, 10f), paint: 2);
        // The catwalk from the stack's top to the north gallery, railed on both sides.
        var catwalkZ = (StackFoot.Z + StackSize.Z / 2f + 30f) / 2f;
        var catwalkLength = 30f - (StackFoot.Z + StackSize.Z / 2f);
        yard.Solid(new Vector3(StackFoot.X, StackSize.Y - 0.5f, catwalkZ), new Vector3(6f, 1f, catwalkLength), ThemeSlot.Grating, Tags.Floor, "Catwalk");
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            yard.Detail(new Vector3(StackFoot.X + side * 3.1f, StackSize.Y + 0.5f, catwalkZ), new Vector3(0.2f, 1f, catwalkLength), ThemeSlot.Trim)
                .Detail(new Vector3(StackFoot.X + side * 3.1f, StackSize.Y - 1.2f, catwalkZ), new Vector3(0.3f, 0.2f, catwalkLength), ThemeSlot.Glow);
        foreach (var at in (ReadOnlySpan<Vector3>)[new(-6f, 0f, -22f), new(-14f, 0f, 10f), new(10f, 0f, 22f), new(-2f, 0f, 16f)])
            Crate(yard, at, 4f);
        ZoneKit.JumpPad(yard, YardPad, Balance.Zones.PadForce);
        ZoneKit.JumpPad(yard, CranePad, Balance.Zones.PadForce);
        LogicKit.Hint(yard, YardPad + new Vector3(0f, 2f, -8f), new Vector3(10f, 4f, 6f), "A pad throws you high.$Run over it at a stack and you ride up its face.");
        LogicKit.Hint(yard, CranePad + new Vector3(3f, 2f, 0f), new Vector3(6f, 4f, 8f), "Ride this pad up to the crane's cab$and steer onto its roof: that is the level's challenge.");
        var flag = LogicKit.Flag(yard, CraneAt + new Vector3(-2f, Room.CraneCabTop, -2f), Yard.accentLight);
        LogicKit.ChallengeGoal(yard, CraneAt + new Vector3(0f, Room.CraneCabTop + 1.5f, -2f), new Vector3(6f, 3f, 6f), flag);
        return yard;
    }

    /// <summary>The gantry hall: a long shed under a travelling crane, its rails high on both walls.</summary>
    static Room BuildGantry(Level level)
    {
        var gantry = level.Room("Gantry hall", GantryAt, new Vector3(44f, 30f, 60f));
        gantry.Pilasters(12f).GlowBands(24f).Ledge(Side.East, GantryRail, 4f).Ledge(Side.West, GantryRail, 4f)
            .Lamp(new Vector3(0f, 22f, -12f), Yard.keyLight, 44f, 1.8f)
            .Lamp(new Vector3(0f, 22f, 14f), Yard.accentLight, 40f, 1.6f);
        // The travelling crane: a bridge between the rails, its trolley and a load hanging over the floor.
        gantry.Detail(new Vector3(0f, GantryRail + 2f, 4f), new Vector3(44f, 1.8f, 3f), ThemeSlot.Trim, 0.2f)
            .Detail(new Vector3(0f, GantryRail + 0.9f, 4f), new Vector3(44f, 0.25f, 3.2f), ThemeSlot.Hazard)
            .Detail(new Vector3(-4f, GantryRail + 0.6f, 4f), new Vector3(3f, 1.4f, 3.6f), ThemeSlot.Dark, 0.1f)
            .Detail(new Vector3(-4f, GantryRail - 3f, 4f), new Vector3(0.2f, 6f, 0.2f), ThemeSlot.Dark)
            .Detail(new Vector3(-4f, GantryRail - 7f, 4f), new Vector3(5f, 2.4f, 3f), ThemeSlot.Hazard, 0.2f);
        foreach (var x in (ReadOnlySpan<float>)[-8f, 8f])
            gantry.Channel(x, 1.2f, margin: 4f);
        Crate(gantry, new Vector3(-14f, 0f, -10f), 4f);
        Crate(gantry, new Vector3(14f, 0f, 6f), 4f);
        Containers(gantry, new Vector3(-15f, 0f, 20f), new Vector3(8f, 5.5f, 12f), paint: 3);
        return gantry;
    }

    /// <summary>
    /// The lift shaft: two blocks of different height, each with a pad at its foot, climbed pad to pad to the
    /// door near the top. A ledge high on the west wall holds the secret.
    /// </summary>
    static Room BuildShaft(Level level)
    {
        // Its walls stand well over the tall stack of containers, which a wall-jump chain climbs some 32 above.
        var shaft = level.Room("Lift shaft", ShaftAt, new Vector3(28f, ShaftHeight, 28f));
        shaft.GlowBands(18f).GlowBands(38f).GlowBands(56f).Beams(7f)
            .Lamp(new Vector3(0f, 12f, -8f), Yard.keyLight, 36f, 2f)
            .Lamp(new Vector3(0f, 40f, 0f), Yard.keyLight, 40f, 2f)
            .Lamp(new Vector3(-8f, 54f, 8f), Yard.accentLight, 30f, 1.6f);
        Containers(shaft, new Vector3(0f, 0f, 4f), new Vector3(10f, 22f, 8f), paint: 2);
        Containers(shaft, new Vector3(9.5f, 0f, 4f), new Vector3(9f, 44f, 20f), paint: 0);
        ZoneKit.JumpPad(shaft, LowPad, Balance.Zones.PadForce);
        ZoneKit.JumpPad(shaft, HighPad, Balance.Zones.PadForce);
        // The secret ledge, its orb tucked in the far corner, a jump from the low block's top.
        shaft.Ledge(Side.West, SecretAt.Y - 1.6f, 5f, from: -14f, to: -3f);
        shaft.Secret(SecretAt).Lamp(SecretAt + new Vector3(1.5f, 1f, 0f), Yard.accentLight, 8f, 1.4f);
        return shaft;
    }

    /// <summary>The scrap works: a furnace hall round a crucible of molten scrap, with galleries reached by pads.</summary>
    static Room BuildWorks(Level level)
    {
        var works = level.Room("Scrap works", WorksAt, new Vector3(56f, 32f, 64f), Themes.Furnace);
        works.Pilasters(14f).GlowBands(26f).Beams(10f)
            .Ledge(Side.East, WorksLedge, 6f, to: 20f).Ledge(Side.West, WorksLedge, 6f, to: 20f)
            .Feature(Landmark.Crucible, new Vector3(0f, 0f, 6f), 1.2f)
            .Channel(-12f, 3f).Channel(12f, 3f)
            .Lamp(new Vector3(0f, 6f, 6f), Themes.Furnace.accentLight, 40f, 2.5f)
            .Lamp(new Vector3(0f, 24f, -18f), Themes.Furnace.keyLight, 50f, 1.8f);
        foreach (var x in (ReadOnlySpan<float>)[-25f, 25f])
            ZoneKit.JumpPad(works, new Vector3(x, 0f, 25f), Balance.Zones.PadForce);
        Crate(works, new Vector3(-6f, 0f, -20f), 4f);
        Crate(works, new Vector3(8f, 0f, -16f), 4f);
        Scrap(works);
        return works;
    }

    /// <summary>The crown: the top of the works, a square court with four perches reached by pads and the ring over the way out.</summary>
    static Room BuildCrown(Level level)
    {
        var crown = level.Room("Crown", CrownAt, new Vector3(60f, 40f, 60f), Crown);
        crown.Pilasters(12f).GlowBands(30f).Beams(10f)
            .Feature(Landmark.Gate, new Vector3(0f, 0f, 24f), 1.1f)
            .Lamp(new Vector3(0f, 30f, 0f), Crown.keyLight, 60f, 2f)
            .Lamp(new Vector3(0f, 8f, 8f), Crown.accentLight, 30f, 1.6f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-22f, -22f), (22f, -22f), (-22f, 14f), (22f, 14f)])
        {
            crown.Platform(new Vector3(x, 5f, z), new Vector3(10f, 10f, 10f));
            ZoneKit.JumpPad(crown, new Vector3(x - MathF.Sign(x) * 8f, 0f, z), Balance.Zones.PadForce);
        }
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-10f, -6f), (10f, -6f), (0f, -16f)])
            crown.Platform(new Vector3(x, 1f, z), new Vector3(5f, 2f, 5f), ThemeSlot.Dark);
        // The duelling ring the boss waits in, let into the floor and glowing red.
        crown.Shape(ThemeSlot.Glow, b => b.Ring(15f, 16f, 0.1f, 40, MeshBuilder.At(new Vector3(0f, 0.05f, 2f))))
            .Shape(ThemeSlot.Trim, b => b.Ring(16f, 17.2f, 0.16f, 40, MeshBuilder.At(new Vector3(0f, 0.08f, 2f))));
        return crown;
    }
}
