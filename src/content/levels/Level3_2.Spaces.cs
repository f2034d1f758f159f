namespace Morvantic.Content;

public static partial class Level3_2
{
    /// <summary>How far north of the coils' middle the slit into the vein lies, between two of their cartilage rings.</summary>
    public const float VeinMouthAt = 9f;

    /// <summary>How far the vein runs behind the coils' west wall before it starts.</summary>
    const float VeinGap = 4f;

    /// <summary>The middle of the vein's floor in level space: it runs west from the slit.</summary>
    public static Vector3 VeinAt => CoilsAt + new Vector3(-(CoilsSize.X / 2f + Room.WallThickness + VeinGap + WickedKit.Length / 2f), 0f, VeinMouthAt);

    /// <summary>Vein-local: the secret at the vein's far west end, where it narrows into the beast's dark.</summary>
    public static readonly Vector3 VeinSecretAt = new(-WickedKit.Length / 2f + 2.5f, 1.4f, 0f);

    /// <summary>Atrium-local: the eight Heartstrings, each a cord from the roof's valve leaves down to a knuckle of muscle.</summary>
    public static readonly Vector3[] StringsAt =
        [new(-14f, 0f, -14f), new(14f, 0f, -12f), new(-18f, 0f, 4f), new(18f, 0f, 6f), new(-10f, 0f, 18f), new(10f, 0f, 20f), new(-4f, 0f, -2f), new(5f, 0f, 8f)];
    const float KnuckleHeight = 3f;

    /// <summary>
    /// The sump: a bowl of bruised meat where the plate from the prison's chamber comes down, bile pooled green along its
    /// walls, two ribs over it and the torn mouth in its roof the plate sank through; the armoury and the bestiary stand
    /// in the meat like things the beast could not digest.
    /// </summary>
    static Room Entry(Level level)
    {
        var sump = level.FirstRoom("Sump", SumpSize, Side.North, out _, Bowel);
        sump.Roof();
        var (hx, hz) = (sump.HalfWidth, sump.HalfDepth);
        foreach (var z in (ReadOnlySpan<float>)[-hz + 2f, hz - 2f])
            sump.Rib(z, 2.5f, SumpSize.Y - 0.6f, 1.5f);
        sump.Teeth(Side.South, SumpSize.Y - 0.4f, 2f, 2.6f);
        // The mouth the plate came down through: a ring of torn meat in the roof over the landing, swollen shut behind it.
        var mouth = new Vector3(0f, SumpSize.Y - 0.3f, -5f);
        sump.Shape(ThemeSlot.Wall, m => m.Torus(3.4f, 0.9f, 18, 6, at: MeshBuilder.At(mouth)))
            .Shape(ThemeSlot.Wall, m => m.Sphere(3f, 14, 6, at: MeshBuilder.At(mouth + new Vector3(0f, 0.3f, 0f), 0f, new Vector3(1f, 0.35f, 1f))));
        sump.HangingFlesh([new(-9f, SumpSize.Y, -3f), new(8f, SumpSize.Y, -7f), new(-6f, SumpSize.Y, 6f), new(9f, SumpSize.Y, 4f)], 4f);
        // Green bile pooled along the foot of the walls.
        foreach (var x in (ReadOnlySpan<float>)[-hx + 1.5f, hx - 1.5f])
            sump.Detail(new Vector3(x, 0.03f, 0f), new Vector3(2f, 0.06f, SumpSize.Z - 8f), ThemeSlot.Glow);
        sump.Polyp(new Vector3(-9f, 0f, 7f), 1.6f).Polyp(new Vector3(10f, 0f, -8f), 1.4f);
        sump.Lamp(mouth + new Vector3(0f, -2f, 0f), Bowel.keyLight, 26f, 1.6f)
            .Lamp(new Vector3(-hx + 2f, 1f, 0f), Bowel.accentLight, 12f, 1.2f)
            .Lamp(new Vector3(hx - 2f, 1f, 0f), Bowel.accentLight, 12f, 1.2f)
            .Lamp(new Vector3(0f, 6f, hz - 3f), Heart.keyLight, 14f, 1f);
        return sump;
    }

    /// <summary>
    /// The coils: the beast's bowel, a long tube ringed with cartilage, polyps swelling from its floor, strands of meat
    /// hanging from its roof, bile in a groove down its middle; a slit low in its west wall, half hidden by a polyp,
    /// lets into the vein.
    /// </summary>
    static Room Coils(Level level)
    {
        var coils = level.Room("Coils", CoilsAt, CoilsSize, Bowel).Roof();
        var hz = coils.HalfDepth;
        coils.CartilageRings(9f);
        coils.Detail(new Vector3(0f, 0.03f, 0f), new Vector3(1.4f, 0.06f, CoilsSize.Z - 4f), ThemeSlot.Glow);
        foreach (var (x, z, r) in (ReadOnlySpan<(float, float, float)>)[(-7f, -20f, 2f), (6.5f, -6f, 2.4f), (-8f, 4f, 1.6f), (-6f, 16f, 2.2f), (6f, 26f, 1.9f)])
            coils.Polyp(new Vector3(x, 0f, z), r);
        var hangs = new List<Vector3>();
        for (var z = -hz + 6f; z < hz - 4f; z += 9f)
            hangs.Add(new Vector3(hangs.Count % 2 == 0 ? -4.5f : 4f, CoilsSize.Y, z));
        coils.HangingFlesh([.. hangs], 5.5f);
        for (var z = -hz + 5f; z < hz; z += 18f)
            coils.Lamp(new Vector3(0f, CoilsSize.Y - 3f, z), Bowel.keyLight, 22f, 1.4f)
                .Lamp(new Vector3(0f, 1f, z + 9f), Bowel.accentLight, 10f, 1.1f);
        return coils;
    }

    /// <summary>
    /// The vein: a narrow, low tube behind the coils' west wall, reached by a bare slit, dark but for a few sick lamps
    /// and the pale light at its far end, where Wicked walks. What it hides lies where it narrows into the beast's dark.
    /// </summary>
    static WickedKit.Corridor Vein(Level level, Room coils)
    {
        var vein = WickedKit.Build(level, coils, Side.West, "Vein", offset: VeinMouthAt, gap: VeinGap, theme: Heart, door: false);
        vein.room.Secret(VeinSecretAt);
        vein.room.Lamp(VeinSecretAt + new Vector3(2f, 2f, 0f), Heart.accentLight, 8f, 1.2f);
        return vein;
    }

    /// <summary>
    /// The villi: a hall whose floor and roof grow fingers of meat that sway as the beast digests, where it strings
    /// up what it has drained of blood; bone hoops overhead, and a sick green glow at the fingers' roots.
    /// </summary>
    static Room Villi(Level level)
    {
        var villi = level.Room("Villi", VilliAt, VilliSize, Bowel).Roof();
        var (hx, hz) = (villi.HalfWidth, villi.HalfDepth);
        foreach (var z in (ReadOnlySpan<float>)[-hz + 3f, 0f, hz - 3f])
            villi.Rib(z, 2f, VilliSize.Y - 0.5f, 1.2f);
        var hangs = new List<Vector3>();
        for (var x = -hx + 3f; x < hx - 2f; x += 5f)
            for (var z = -hz + 5f; z < hz - 4f; z += 7f)
                hangs.Add(new Vector3(x + (z % 2f), VilliSize.Y, z));
        villi.HangingFlesh([.. hangs], 6f, 0.4f);
        foreach (var (x, z, r) in (ReadOnlySpan<(float, float, float)>)[(-10f, -8f, 1.3f), (9f, -4f, 1.5f), (-6f, 9f, 1.2f), (11f, 10f, 1.4f), (0f, 2f, 1.1f)])
            villi.Polyp(new Vector3(x, 0f, z), r)
                .Detail(new Vector3(x, 0.04f, z), new Vector3(r * 3f, 0.06f, r * 3f), ThemeSlot.Glow);
        villi.Lamp(new Vector3(0f, VilliSize.Y - 3f, 0f), Bowel.keyLight, 28f, 1.5f)
            .Lamp(new Vector3(-12f, 1.5f, 0f), Bowel.accentLight, 12f, 1.1f)
            .Lamp(new Vector3(12f, 1.5f, 0f), Bowel.accentLight, 12f, 1.1f);
        return villi;
    }

    /// <summary>
    /// The valve: the narrow neck into the heart, ringed by the beast's nerves, a knot of which grows from its east
    /// wall round a board of nerve panels; the valve's leaves hang over the way on.
    /// </summary>
    static Room Valve(Level level)
    {
        var valve = level.Room("Valve", ValveAt, ValveSize, Heart).Roof();
        var hz = valve.HalfDepth;
        valve.CartilageRings(10f, 1f);
        valve.Teeth(Side.North, ValveSize.Y - 0.4f, 2.6f, 2f);
        valve.Lamp(new Vector3(0f, ValveSize.Y - 3f, 0f), Heart.keyLight, 20f, 1.4f)
            .Lamp(new Vector3(0f, 2f, hz - 2f), Heart.accentLight, 10f, 1.2f);
        return valve;
    }

    /// <summary>
    /// The atrium: the heart's first chamber, a vault of bruised muscle strung with the Heartstrings, eight pale tendon
    /// cords from the valve leaves in its roof down to knuckles of muscle on its floor; its north wall is the heart's
    /// own, swelling and beating, with veins of gold light where the angel's nest shows through.
    /// </summary>
    static Room Atrium(Level level)
    {
        var atrium = level.Room("Atrium", AtriumAt, AtriumSize, Heart).Roof();
        var (hx, hz) = (atrium.HalfWidth, atrium.HalfDepth);
        foreach (var at in StringsAt)
        {
            var knuckle = at with { Y = KnuckleHeight };
            atrium.Solid(at with { Y = KnuckleHeight / 2f }, new Vector3(3f, KnuckleHeight, 3f), ThemeSlot.Wall, Tags.Floor, "String knuckle")
                .Shape(ThemeSlot.Wall, m => m.Sphere(2.2f, 12, 8, at: MeshBuilder.At(knuckle, 0f, new Vector3(1f, 0.7f, 1f))));
            // The cord leans a little as it rises, toward the valve leaf it holds.
            var top = new Vector3(at.X * 0.45f, AtriumSize.Y - 2f, at.Z * 0.5f - 4f);
            atrium.Bone(ThemeSlot.Trim, knuckle, top, 0.9f, 0.5f);
        }
        // The valve leaves in the roof: three long flaps of pale gristle drooping in toward the ring where the cords gather.
        var crown = new Vector3(0f, AtriumSize.Y - 1f, -4f);
        atrium.Shape(ThemeSlot.Trim, m => m.Torus(3f, 0.8f, 20, 6, at: MeshBuilder.At(crown)));
        for (var k = 0; k < 3; k++)
        {
            var a = k * MathF.Tau / 3f;
            var outward = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var droop = Quaternion.CreateFromAxisAngle(Vector3.Cross(Vector3.UnitY, outward), -0.35f) * MathX.LookRotation(outward);
            atrium.Shape(ThemeSlot.Trim, m => m.Sphere(1f, 12, 6, at: MeshBuilder.At(crown + outward * 7f + new Vector3(0f, -1.2f, 0f), droop, new Vector3(3.2f, 0.5f, 7f))));
        }
        Heartwall(atrium);
        foreach (var z in (ReadOnlySpan<float>)[-hz + 3f, hz - 3f])
            atrium.Rib(z, 4f, AtriumSize.Y - 0.6f, 2f);
        atrium.HangingFlesh([new(-16f, AtriumSize.Y, -20f), new(15f, AtriumSize.Y, -24f), new(-20f, AtriumSize.Y, 10f), new(19f, AtriumSize.Y, 14f)], 8f, 0.7f);
        atrium.Lamp(new Vector3(0f, AtriumSize.Y - 6f, -4f), Heart.keyLight, 60f, 1.8f)
            .Lamp(new Vector3(-hx + 4f, 3f, -10f), Bowel.accentLight, 18f, 1.2f)
            .Lamp(new Vector3(hx - 4f, 3f, 10f), Bowel.accentLight, 18f, 1.2f)
            .Lamp(new Vector3(0f, 12f, hz - 6f), AngelKit.Bone.keyLight, 30f, 1.6f);
        return atrium;
    }

    public const string HeartwallName = "Heartwall";

    /// <summary>
    /// The heart's own wall along the atrium's north side: swollen lobes of muscle that beat, veins of gold glowing
    /// between them, and its thud carried in the floor.
    /// </summary>
    static void Heartwall(Room atrium)
    {
        var wall = KitObjects.Child(atrium.root.Transform, HeartwallName, new Vector3(0f, 0f, atrium.HalfDepth - 2.5f));
        var renderer = wall.AddComponent<MeshRenderer>();
        var b = new MeshBuilder();
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(-16f, 14f, 7f), (-5f, 22f, 8f), (8f, 16f, 7.5f), (18f, 26f, 6f), (-18f, 30f, 6f), (3f, 32f, 6.5f)])
            b.Sphere(r, 14, 10, at: MeshBuilder.At(new Vector3(x, y, 0f), 0f, new Vector3(1f, 1f, 0.35f)));
        renderer.mesh = b.Build(HeartwallName);
        renderer.sharedMaterials = [atrium.theme[ThemeSlot.Wall]];
        renderer.isStatic = false;
        var beat = wall.AddComponent<Vibrate>();
        (beat.intensity, beat.speed) = (0.18f, 1.6f);
        // Its beat, heard across the atrium, its pitch drifting as the beast's pulse does.
        var thud = wall.AddComponent<AudioSource>();
        (thud.clip, thud.loop, thud.playOnAwake, thud.volume) = (Level3_2Themes.Heartbeat, true, true, 0.8f);
        (thud.spatialBlend, thud.minDistance, thud.maxDistance) = (1f, 10f, 70f);
        var drift = wall.AddComponent<SoundWobbler>();
        (drift.wobbleTime, drift.wobbleSpeed) = (3f, 0.04f);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-11f, 18f), (2f, 26f), (13f, 21f), (-8f, 31f)])
            atrium.Detail(new Vector3(x, y, atrium.HalfDepth - 0.6f), new Vector3(0.5f, 6f, 0.3f), ThemeSlot.Glow);
    }

    /// <summary>
    /// The ventricle: the heart's pumping chamber, squat and round, its floor of muscle ridged where it clenches, ribs
    /// of gristle over it, gold light from the aorta beyond its north wall.
    /// </summary>
    static Room Ventricle(Level level)
    {
        var ventricle = level.Room("Ventricle", VentricleAt, VentricleSize, Heart).Roof();
        var (hx, hz) = (ventricle.HalfWidth, ventricle.HalfDepth);
        foreach (var z in (ReadOnlySpan<float>)[-hz + 3f, -7f, 7f, hz - 3f])
            ventricle.Rib(z, 2.5f, VentricleSize.Y - 0.6f, 1.4f);
        foreach (var (x, z, r) in (ReadOnlySpan<(float, float, float)>)[(-12f, -8f, 2.4f), (12f, -10f, 2.2f), (-10f, 10f, 2.6f), (11f, 12f, 2f)])
            ventricle.Polyp(new Vector3(x, 0f, z), r);
        // The ridges where the floor clenches, swelling across it.
        foreach (var z in (ReadOnlySpan<float>)[-14f, 0f, 14f])
            ventricle.Shape(ThemeSlot.Wall, m => m.Cylinder(0.7f, VentricleSize.X - 6f, 10, at: MeshBuilder.At(new Vector3(0f, 0.1f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f))));
        ventricle.HangingFlesh([new(-8f, VentricleSize.Y, -4f), new(9f, VentricleSize.Y, 3f), new(-2f, VentricleSize.Y, 12f)], 5f);
        ventricle.Lamp(new Vector3(0f, VentricleSize.Y - 3f, 0f), Heart.keyLight, 34f, 1.6f)
            .Lamp(new Vector3(0f, 5f, hz - 3f), AngelKit.Bone.keyLight, 16f, 1.4f)
            .Lamp(new Vector3(-hx + 3f, 1.5f, 0f), Bowel.accentLight, 12f, 1.1f)
            .Lamp(new Vector3(hx - 3f, 1.5f, 0f), Bowel.accentLight, 12f, 1.1f);
        return ventricle;
    }
}
