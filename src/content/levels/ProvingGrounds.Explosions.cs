namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    /// <summary>The world's violent pieces: a blast bay and a glass and fire bay, off the gallery's west end.</summary>
    static partial void ExplosionBays(Level level, Room gallery)
    {
        BlastBay(level, gallery);
        GlassAndFireBay(level, gallery);
    }

    static GameObject Piece(Room bay, string template, Vector3 at, float yaw = 0f)
    {
        var go = Obj.Instantiate(TemplateCatalog.Get(template), bay.World(at), MathX.Euler(0f, yaw, 0f), bay.root.Transform);
        go.name = template;
        return go;
    }

    // Crates to punch or blow apart, a cluster of red barrels that go up together, a weak wall over a
    // lit closet, and a pair of glass panes on the east side to shoot out.
    static void BlastBay(Level level, Room gallery)
    {
        var bay = GalleryBay(level, gallery, Side.North, 0, "Blast bay");
        foreach (var at in (ReadOnlySpan<Vector3>)[new(-15f, 1.5f, 6f), new(-11.8f, 1.5f, 6f), new(-13.4f, 4.5f, 6f), new(-15f, 1.5f, 9.5f)])
            Piece(bay, WorldPieceTemplates.Crate, at, yaw: at.X * 7f);
        foreach (var at in (ReadOnlySpan<Vector3>)[new(9f, 1.6f, 4f), new(11.6f, 1.6f, 5.5f), new(9.6f, 1.6f, 7f), new(12.8f, 1.6f, 9f)])
            Piece(bay, WorldPieceTemplates.Barrel, at);
        bay.Detail(new Vector3(10.8f, 0.03f, 6.5f), new Vector3(9f, 0.06f, 9f), ThemeSlot.Hazard);

        // The closet behind the weak wall: two cheeks and a lid, and a lamp inside that shows through the seams.
        var wall = WorldPieceTemplates.WeakWallSize;
        var front = 14f;
        bay.Solid(new Vector3(-wall.X / 2f - 1f, wall.Y / 2f, front + 5f), new Vector3(2f, wall.Y, 10f), ThemeSlot.Pillar, Tags.Wall, "Closet side")
            .Solid(new Vector3(wall.X / 2f + 1f, wall.Y / 2f, front + 5f), new Vector3(2f, wall.Y, 10f), ThemeSlot.Pillar, Tags.Wall, "Closet side")
            .Solid(new Vector3(0f, wall.Y + 1f, front + 5f), new Vector3(wall.X + 4f, 2f, 10f), ThemeSlot.Trim, Tags.Wall, "Closet lid")
            .Lamp(new Vector3(0f, 6f, front + 6f), new Color(1f, 0.5f, 0.2f), 14f, 2.5f);
        Piece(bay, WorldPieceTemplates.WeakWall, new Vector3(0f, wall.Y / 2f, front));

        foreach (var z in (ReadOnlySpan<float>)[-5f, 5f])
            Piece(bay, WorldPieceTemplates.GlassPane, new Vector3(18f, 4.5f, z), yaw: 90f);
        bay.Platform(new Vector3(18f, 0.25f, 0f), new Vector3(1.2f, 0.5f, 19f), ThemeSlot.Trim);

        BloodVessel(bay, new Vector3(-17f, 0f, 18f));
        CrateChain(bay);

        var centre = bay.World(Vector3.Zero) - Level.ArrivalPoint;
        level.Shot("Blast bay", centre + new Vector3(-4f, 7f, -21f), centre + new Vector3(2f, 3f, 8f));
        level.Shot("Blood vessel", centre + new Vector3(-11f, 10f, 7f), centre + new Vector3(-17f, 2.5f, 18f));
    }

    // A row of crates along the west wall that burst one after another, the first as the player walks past.
    static void CrateChain(Room bay)
    {
        var crates = new Breakable[5];
        for (var i = 0; i < crates.Length; i++)
            crates[i] = Piece(bay, WorldPieceTemplates.Crate, new Vector3(-20.5f, 1.5f, -14f + i * 3.4f)).GetComponent<Breakable>()!;
        var chain = new GameObject("Crate chain");
        chain.Transform.SetParent(bay.root.Transform, false);
        chain.Transform.LocalPosition = new Vector3(-16f, 3f, -7f);
        var box = chain.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(4f, 6f, 16f));
        var breaker = chain.AddComponent<BreakBreakables>();
        breaker.breakables = crates;
        breaker.delay = 0.3f;
    }

    // A chain hung from the roof beams over the pool, so that its end sweeps a ring through the water.
    static void SwingingChain(Room bay, Vector3 pool) =>
        bay.SwingingChain(pool + new Vector3(0f, 16f, 0f), 15f, 45f)
            .Detail(new Vector3(0f, 17.2f, pool.Z), new Vector3(GalleryBayWidth, 0.8f, 1f), ThemeSlot.Trim, bevel: 0.1f);

    // The blood vessel in the blast bay's corner: stepping up to it pours it full, and a full vessel lights
    // the red lamp above it.
    static void BloodVessel(Room bay, Vector3 at)
    {
        var vessel = Piece(bay, WorldPieceTemplates.BloodVessel, at).GetComponent<VudavFiller>()!;
        var lamp = new GameObject("Vessel lamp");
        lamp.SetActive(false);
        lamp.Transform.SetParent(bay.root.Transform, false);
        lamp.Transform.LocalPosition = at + new Vector3(0f, WorldPieceTemplates.VesselHeight + 2f, 0f);
        var light = lamp.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (new Color(1f, 0.1f, 0.08f), 16f, 3f);
        vessel.onFullyFilled = new MorvanticEvent { toActivateObjects = [lamp] };
        var reach = new GameObject("Vessel reach");
        reach.Transform.SetParent(bay.root.Transform, false);
        reach.Transform.LocalPosition = at + new Vector3(4f, 2f, -4f);
        var box = reach.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(4f, 4f, 4f));
        var pour = reach.AddComponent<ObjectActivator>();
        pour.oneTime = true;
        pour.events.onActivate.Add(vessel, static v => v.InstaFill());
    }

    // A glass floor over a pit, with three husks penned on it and a red barrel beside the pen to blow it in;
    // a pool of water beside a fuel barrel ringed with pyres and loose logs, to set alight and put out, and a
    // torch to carry to them.
    static void GlassAndFireBay(Level level, Room gallery)
    {
        var bay = GalleryBay(level, gallery, Side.North, 1, "Glass and fire bay");
        var pit = new Vector3(-9f, 0f, 8f);
        const float PitDepth = 10f;
        const float Pen = 12f;
        bay.FloorHole(new Vector2(pit.X, pit.Z), new Vector2(Pen, Pen))
            .Solid(pit + new Vector3(0f, -PitDepth - 1f, 0f), new Vector3(Pen + 4f, 2f, Pen + 4f), ThemeSlot.Floor, Tags.Floor, "Pit floor")
            .Lamp(pit + new Vector3(0f, -PitDepth + 2f, 0f), new Color(1f, 0.15f, 0.1f), 14f, 2f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            bay.Solid(pit + new Vector3(side * (Pen / 2f + 1f), -PitDepth / 2f - 1f, 0f), new Vector3(2f, PitDepth + 2f, Pen + 4f), ThemeSlot.Wall, Tags.Wall, "Pit wall")
                .Solid(pit + new Vector3(0f, -PitDepth / 2f - 1f, side * (Pen / 2f + 1f)), new Vector3(Pen, PitDepth + 2f, 2f), ThemeSlot.Wall, Tags.Wall, "Pit wall");
            // The pen: a rail high enough that the husks stay on the glass.
            bay.Solid(pit + new Vector3(side * (Pen / 2f + 0.5f), 1.5f, 0f), new Vector3(1f, 3f, Pen + 2f), ThemeSlot.Trim, Tags.Wall, "Pen rail")
                .Solid(pit + new Vector3(0f, 1.5f, side * (Pen / 2f + 0.5f)), new Vector3(Pen, 3f, 1f), ThemeSlot.Trim, Tags.Wall, "Pen rail");
        }
        Piece(bay, WorldPieceTemplates.GlassFloor, pit + new Vector3(0f, -0.2f, 0f));
        var penned = new GameObject("Glass floor husks");
        penned.Transform.SetParent(bay.root.Transform, false);
        penned.AddComponent<ActivateNextWave>();
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        // The barrel stands off the pen's north-west corner: the husks, drawn to a player who shoots it from the south,
        // crowd the other way, out of its reach, so that the fall is what takes them.
        foreach (var at in (ReadOnlySpan<Vector3>)[new(-4f, 0f, -3f), new(-1f, 0f, 2f), new(-4f, 0f, 3.5f)])
            Obj.Instantiate(filth, bay.World(pit + at), MathX.LookRotation(-Vector3.UnitZ), penned.Transform).name = filth.name;
        Piece(bay, WorldPieceTemplates.Barrel, pit + new Vector3(-(Pen / 2f + 4.5f), 1.6f, 4f));

        var pool = new Vector3(11f, 0f, 10f);
        ZoneKit.Pool(bay, pool, new Vector2(10f, 10f), 4f, pocket: false);
        SwingingChain(bay, pool);
        var fuel = new Vector3(11f, 0f, -4f);
        Piece(bay, WorldPieceTemplates.FuelBarrel, fuel + new Vector3(0f, 1.6f, 0f));
        foreach (var at in (ReadOnlySpan<Vector3>)[new(-6f, 1.2f, -3f), new(6f, 1.2f, -3f), new(0f, 1.2f, -7f)])
            Piece(bay, WorldPieceTemplates.Pyre, fuel + at);
        foreach (var at in (ReadOnlySpan<Vector3>)[new(-2f, 0.3f, 5f), new(2f, 0.3f, 5.5f), new(0f, 0.9f, 5.2f)])
            Piece(bay, WorldPieceTemplates.Log, fuel + at, yaw: at.X * 20f);
        // A torch on a stone stand between the pen and the pyres: punch it to take it, punch a pyre with it.
        var stand = new Vector3(3f, 0f, 1f);
        bay.Solid(stand + new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), ThemeSlot.Pillar, Tags.Floor, "Torch stand");
        Piece(bay, WorldPieceTemplates.Torch, stand + new Vector3(0f, 2f, 0f));

        var centre = bay.World(Vector3.Zero) - Level.ArrivalPoint;
        level.Shot("Glass floor", centre + new Vector3(-9f, 9f, -12f), centre + pit + new Vector3(0f, 0f, 2f));
        level.Shot("Fire and water", centre + new Vector3(2f, 7f, -18f), centre + new Vector3(11f, 1f, 3f));
        level.Shot("Torch", centre + stand + new Vector3(-3f, 3.5f, -5f), centre + stand + new Vector3(0f, 2f, 0f));
    }
}
