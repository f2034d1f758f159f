namespace Morvantic.Content;

public static partial class Level2_2
{
    /// <summary>Room-local: the three turbine housings down the hall's middle, and how tall each stands.</summary>
    static readonly float[] TurbinesAlong = [-22f, 2f, 26f];
    const float TurbineHeight = 11.1f, TurbineRadius = 5.5f;

    /// <summary>How high the crane rail runs along the hall's east wall, and the secret on its north end.</summary>
    const float CraneRail = 18f;
    public static readonly Vector3 RailSecretAt = new(20.5f, CraneRail + 1.4f, 36f);

    /// <summary>Room-local: the hook points strung along the hall under the crane rail, from the floor up to its end.</summary>
    static readonly Vector3[] RailHooks = [new(12f, 12f, 0f), new(14f, 16f, 14f), new(17f, 22f, 29f)];

    /// <summary>Room-local: the coal yard's heaps, its landmines between them, and the Gutterman's gate.</summary>
    static readonly Vector3[] CoalHeaps = [new(-12f, 0f, -6f), new(12f, 0f, 2f), new(-10f, 0f, 12f)];
    static readonly Vector3[] Mines = [new(-4f, 0f, -2f), new(5f, 0f, -8f), new(3f, 0f, 8f), new(-5f, 0f, 14f), new(9f, 0f, 13f)];

    /// <summary>Room-local: the dais at the sand store's far end where its Soldier waits for the Stalker.</summary>
    public static readonly Vector3 StoreDais = new(0f, 0f, 13f);
    const float StoreDaisHeight = 0.5f;

    /// <summary>
    /// The turbine hall: three great turbine housings in a row down its middle, each a drum on a plinth with its
    /// lit inspection ports, a crane rail high along the east wall with hook points strung under it, sodium lamps in
    /// the roof. The first fight, the old kinds, with a Sentry on the middle turbine.
    /// </summary>
    static Room TurbineHall(Level level)
    {
        var hall = level.Room("Turbine hall", HallAt, HallSize, Works);
        hall.Roof().Pilasters(10f).Beams(10f).GlowBands(24f)
            .Ledge(Side.East, CraneRail, 3f, 10f, HallSize.Z / 2f);
        foreach (var z in TurbinesAlong) Turbine(hall, new Vector3(-2f, 0f, z));
        // The crane's rail girder along the ledge's edge, its hook hanging over the middle turbine.
        hall.Detail(new Vector3(HallSize.X / 2f - 3.2f, CraneRail + 0.6f, 0f), new Vector3(0.6f, 1.2f, HallSize.Z), ThemeSlot.Hazard)
            .Detail(new Vector3(2f, CraneRail + 4f, 2f), new Vector3(HallSize.X - 2f, 1.6f, 2.4f), ThemeSlot.Trim, 0.1f)
            .Detail(new Vector3(2f, CraneRail - 2f, 2f), new Vector3(0.2f, 11f, 0.2f), ThemeSlot.Dark)
            .Detail(new Vector3(2f, TurbineHeight + 5f, 2f), new Vector3(1.4f, 1.2f, 1.4f), ThemeSlot.Hazard)
            .Secret(RailSecretAt);
        foreach (var at in RailHooks) hall.HookPoint(at);
        foreach (var z in (ReadOnlySpan<float>)[-30f, 0f, 30f])
            hall.Lamp(new Vector3(0f, HallSize.Y - 4f, z), SodiumAmber, 40f, 1.6f);
        hall.Lamp(new Vector3(-18f, 6f, 0f), ArcCyan, 30f, 0.8f);
        Hoist(hall);
        VentFans(hall);
        return hall;
    }

    /// <summary>A turbine housing: a drum lying along the hall on a plinth, banded, with its ports lit from the rotor inside and an exhaust stack on top.</summary>
    static void Turbine(Room hall, Vector3 at)
    {
        hall.Solid(at + new Vector3(0f, 1f, 0f), new Vector3(TurbineRadius * 2f + 2f, 2f, 16f), ThemeSlot.Trim, Tags.Floor, "Turbine plinth");
        hall.Shape(ThemeSlot.Trim, m => m.Cylinder(TurbineRadius, 14f, 16, smooth: true, at: MeshBuilder.At(at + new Vector3(0f, 2f + TurbineRadius * 0.75f, 0f), MathX.Euler(90f, 0f, 0f))));
        hall.Collider(at + new Vector3(0f, (2f + TurbineHeight) / 2f, 0f), new Vector3(TurbineRadius * 1.8f, TurbineHeight - 2f, 14f), Tags.Floor, "Turbine");
        foreach (var z in (ReadOnlySpan<float>)[-5f, 0f, 5f])
            hall.Shape(ThemeSlot.Hazard, m => m.Torus(TurbineRadius + 0.1f, 0.3f, 16, 4, at: MeshBuilder.At(at + new Vector3(0f, 2f + TurbineRadius * 0.75f, z), MathX.Euler(90f, 0f, 0f))));
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            for (var z = -4f; z <= 4f; z += 4f)
                hall.Detail(at + new Vector3(x * (TurbineRadius - 0.3f), 2f + TurbineRadius * 0.75f, z + 2f), new Vector3(0.4f, 1.2f, 1.2f), ThemeSlot.Glow);
        // The rotor's glow shows through the end plate's ring, and a lamp of the current burns over the drum.
        foreach (var z in (ReadOnlySpan<float>)[-7.05f, 7.05f])
            hall.Shape(ThemeSlot.Glow, m => m.Torus(TurbineRadius * 0.55f, 0.35f, 16, 4, at: MeshBuilder.At(at + new Vector3(0f, 2f + TurbineRadius * 0.75f, z), MathX.Euler(90f, 0f, 0f))));
        hall.Lamp(at + new Vector3(0f, 2f + TurbineRadius * 0.75f, 9f), ArcCyan, 14f, 1.4f);
        // Its top is flat where the Sentry stands, round the stack.
        hall.Solid(at + new Vector3(0f, TurbineHeight + 0.3f, 0f), new Vector3(6f, 0.6f, 10f), ThemeSlot.Grating, Tags.Floor, "Turbine walk")
            .Shape(ThemeSlot.Dark, m => m.Cylinder(1.2f, 6f, 10, topRadius: 0.9f, at: MeshBuilder.At(at + new Vector3(0f, TurbineHeight + 3.5f, -3.5f))));
        hall.Collider(at + new Vector3(0f, TurbineHeight + 3.5f, -3.5f), new Vector3(2.2f, 6f, 2.2f), Tags.Wall, "Stack");
        hall.Stream("Stack haze", at + new Vector3(0f, TurbineHeight + 6.6f, -3.5f), Room.SmokeSprite, new Color(0.3f, 0.3f, 0.32f, 0.35f), 2f, (3f, 5f), (1f, 2f), (1.5f, 3f), 0.6f);
    }

    /// <summary>
    /// The coal yard behind the hall, open to the storm: heaps of coal behind low concrete bunkers, a rail siding
    /// down the west side, and the iron gate at its far end where the first Gutterman stands behind its shield.
    /// Landmines lie between the heaps.
    /// </summary>
    static Room CoalYard(Level level, OutdoorLightMaster storm)
    {
        var coal = level.Room("Coal yard", CoalAt, CoalSize, Yard).Outdoors().SkyAt(CoalSky);
        coal.Pilasters(11f);
        foreach (var at in CoalHeaps)
        {
            coal.Solid(at + new Vector3(0f, 1f, 0f), new Vector3(9f, 2f, 7f), ThemeSlot.Pillar, Tags.Floor, "Bunker")
                .Shape(ThemeSlot.Dark, m => m.TaperedBox(new Vector2(8f, 6f), new Vector2(2f, 1.4f), 3.2f, at: MeshBuilder.At(at + new Vector3(0f, 2f, 0f))));
            coal.Collider(at + new Vector3(0f, 3.2f, 0f), new Vector3(5f, 2.4f, 3.6f), Tags.Floor, "Coal heap");
        }
        // The rail siding and its buffer.
        foreach (var x in (ReadOnlySpan<float>)[-17.5f, -15.5f])
            coal.Detail(new Vector3(x, 0.1f, 0f), new Vector3(0.3f, 0.2f, CoalSize.Z - 4f), ThemeSlot.Trim);
        for (var z = -20f; z <= 20f; z += 2f)
            coal.Detail(new Vector3(-16.5f, 0.05f, z), new Vector3(3.4f, 0.1f, 0.5f), ThemeSlot.Dark);
        coal.Detail(new Vector3(-16.5f, 0.8f, -CoalSize.Z / 2f + 1.5f), new Vector3(3.6f, 1.6f, 1f), ThemeSlot.Hazard);
        var mine = TemplateCatalog.Get(NailTemplates.Landmine);
        foreach (var at in Mines)
            Obj.Instantiate(mine, coal.World(at + new Vector3(0f, 0.15f, 0f)), Quaternion.Identity, coal.root.Transform).name = "Landmine";
        coal.Lamp(new Vector3(12f, 10f, -16f), SodiumAmber, 30f, 1.4f).Lamp(new Vector3(-10f, 10f, 16f), SodiumAmber, 30f, 1.4f);
        var open = SkyKit.OutdoorsZone(coal, storm, Vector3.Zero, CoalSize);
        CoalChute(coal);
        // The works' searchlight drone keeps its beam on whoever crosses the yard.
        SkyKit.Spotlight(coal, open.GetComponent<Collider>()!, CoalSky - 3f, 7f, new Color(1f, 0.93f, 0.8f));
        return coal;
    }

    /// <summary>
    /// The sand store: the dry store of the works' sand, long bins down both walls under the chutes that fed them,
    /// pale sand drifted over the floor, and a dais at the far end where the Soldier stands that the first Stalker
    /// walks at.
    /// </summary>
    static Room SandStore(Level level)
    {
        var store = level.Room("Sand store", StoreAt, StoreSize, Store);
        store.Roof().Pilasters(9f, lampIntensity: 1.2f).Beams(8f)
            .Platform(StoreDais + new Vector3(0f, StoreDaisHeight / 2f, 0f), new Vector3(12f, StoreDaisHeight, 6f), ThemeSlot.Trim);
        foreach (var side in (ReadOnlySpan<Side>)[Side.East, Side.West])
            for (var z = -12f; z <= 8f; z += 10f)
            {
                var at = side.Outward() * (StoreSize.X / 2f - 2.5f) + new Vector3(0f, 0f, z);
                store.Solid(at + new Vector3(0f, 1.3f, 0f), new Vector3(4.6f, 2.6f, 8f), ThemeSlot.Pillar, Tags.Floor, "Sand bin")
                    .Shape(ThemeSlot.Pillar, m => m.TaperedBox(new Vector2(4f, 7.4f), new Vector2(1.4f, 4.6f), 1.4f, at: MeshBuilder.At(at + new Vector3(0f, 2.6f, 0f))))
                    .Detail(at + new Vector3(0f, StoreSize.Y - 5f, 0f), new Vector3(2f, 6f, 2f), ThemeSlot.Trim, 0.1f);
            }
        // Sand drifted over the floor from the split bins, in low banks either side of the walk.
        foreach (var (x, z, w) in (ReadOnlySpan<(float, float, float)>)[(-9f, -6f, 7f), (8f, 2f, 6f), (-6f, 8f, 5f)])
            store.Shape(ThemeSlot.Pillar, m => m.TaperedBox(new Vector2(w, w * 1.4f), new Vector2(w * 0.5f, w * 0.8f), 0.35f, at: MeshBuilder.At(new Vector3(x, 0f, z))));
        // The dais reads from the door: a striped lip, and a lamp of its own over whoever waits on it.
        store.Detail(StoreDais + new Vector3(0f, StoreDaisHeight + 0.08f, -3.1f), new Vector3(12.4f, 0.12f, 0.5f), ThemeSlot.Hazard)
            .Lamp(StoreDais + new Vector3(0f, 7f, 0f), SodiumAmber, 16f, 1.6f);
        // Dust hangs in the lamplight, stirred up off the drifts.
        store.Stream("Sand dust", new Vector3(0f, 1f, 0f), Room.SmokeSprite, new Color(0.72f, 0.6f, 0.42f, 0.22f), 5f, (4f, 7f), (0.3f, 0.9f), (3f, 6f), 14f)
            .Lamp(new Vector3(0f, StoreSize.Y - 3f, -8f), SodiumAmber, 30f, 1.4f).Lamp(new Vector3(0f, StoreSize.Y - 3f, 10f), SodiumAmber, 30f, 1.4f);
        return store;
    }

    /// <summary>The lift house: a tall brick shaft, its lift plate on the floor, lamps banded up it and the door to the lines at its top.</summary>
    static Room LiftHouse(Level level)
    {
        var lift = level.Room("Lift house", LiftAt, LiftSize, Works);
        lift.Roof().GlowBands(12f).GlowBands(28f).GlowBands(Up + 10f)
            .Lamp(new Vector3(0f, 8f, 0f), SodiumAmber, 20f, 1.4f).Lamp(new Vector3(0f, Up - 4f, 0f), ArcCyan, 30f, 1.6f);
        MechanismKit.Lift(lift, new Vector3(0f, 0.3f, 0f), new Vector3(LiftSize.X - 0.4f, 0.6f, LiftSize.Z - 0.4f), Up - 0.6f, 6f, Landing);
        return lift;
    }

    /// <summary>The substation at the lines' end: transformers humming along its walls round the open shaft of the exit.</summary>
    static Room Substation(Level level)
    {
        var sub = level.Room("Substation", SubstationAt, SubstationSize, Works);
        sub.Roof().Pilasters(7f).GlowBands(12f);
        foreach (var x in (ReadOnlySpan<float>)[-7.5f, 7.5f])
            sub.Solid(new Vector3(x, 2.5f, -3f), new Vector3(3f, 5f, 6f), ThemeSlot.Pillar, Tags.Wall, "Transformer")
                .Detail(new Vector3(x, 5.3f, -3f), new Vector3(2f, 0.6f, 5f), ThemeSlot.Glow);
        sub.Lamp(new Vector3(0f, 12f, 0f), ArcCyan, 24f, 1.4f);
        return sub;
    }
}
