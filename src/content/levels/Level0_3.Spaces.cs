namespace Morvantic.Content;

public static partial class Level0_3
{
    /// <summary>The rooms of the level and the ways between them, as the fights and checkpoints need them.</summary>
    sealed class Plan
    {
        public required Room hall, annealing, cone, cullet, court;
        public required Passage toAnnealing, toCone, toCullet, toCourt, toQuench;
        public required GameObject nailgun;
    }

    static Plan Spaces(Level level)
    {
        Entry(level);

        // The hall of windows: tall panes down both long walls, a stray's ledge either side of the way on.
        var hall = level.Room("Hall of windows", new Vector3(0f, 0f, 66f), new Vector3(40f, 28f, 72f));
        foreach (var side in (ReadOnlySpan<Side>)[Side.East, Side.West])
            foreach (var along in (ReadOnlySpan<float>)[-24f, 0f, 24f])
                MechanismKit.Window(hall, side, along, 1, 2, 4f, HotGlass);
        hall.Pilasters(12f).Colonnade(aisle: 20f, spacing: 18f, margin: 14f).Beams(9f).GlowBands(24f)
            .Ledge(Side.North, 10f, 5f, -20f, -7.5f).Ledge(Side.North, 10f, 5f, 7.5f, 20f)
            .Lamp(new Vector3(0f, 20f, -8f), Works.keyLight, 44f, 2.2f)
            .Lamp(new Vector3(0f, 20f, 20f), Works.accentLight, 36f, 1.6f);
        ItemKit.Lectern(hall, LecternAt, "Glass book", GlassNotes);
        LogicKit.Hint(hall, LecternAt + new Vector3(4f, 2f, -2f), new Vector3(12f, 4f, 10f),
            "The book on the lectern tells how glass breaks.$Take it with ", "Punch", " to read it.");
        level.LeaveFirstRoom(hall);

        // The annealing floor: a walkway of glass over the kiln pit, a red barrel standing on each tile.
        var annealing = level.Room("Annealing floor", new Vector3(0f, 0f, 150f), new Vector3(48f, 30f, 60f));
        annealing.Pilasters(12f).Beams(8f).GlowBands(25f)
            .Ledge(Side.North, 9f, 5f, -24f, -7.5f).Ledge(Side.North, 9f, 5f, 7.5f, 24f)
            .Lamp(new Vector3(-14f, 18f, -10f), Works.keyLight, 40f, 2f)
            .Lamp(new Vector3(14f, 18f, 10f), Works.keyLight, 40f, 2f);
        foreach (var side in (ReadOnlySpan<Side>)[Side.East, Side.West])
            foreach (var along in (ReadOnlySpan<float>)[-12f, 12f])
                MechanismKit.Window(annealing, side, along, 1, 2, 3f, HotGlass);
        MechanismKit.GlassFloor(annealing, AnnealingPit, 1, 3, 12f, new Vector3(-14f, 0f, -22f));
        foreach (var z in BarrelRows)
            Obj.Instantiate(TemplateCatalog.Get(WorldPieceTemplates.Barrel), annealing.World(AnnealingPit + new Vector3(2.5f, 1.6f, z)), Quaternion.Identity, annealing.root.Transform)
                .name = WorldPieceTemplates.Barrel;
        var toAnnealing = level.Connect(hall, Side.North, annealing);

        // The cone hall: the great cone of the works under a roof, the nailgun turning on its plinth before it.
        var cone = level.Room("Cone hall", new Vector3(0f, 0f, 240f), new Vector3(60f, 44f, 64f), Kilns);
        cone.Pilasters(14f).Ledge(Side.East, 12f, 6f).Ledge(Side.West, 12f, 6f).Roof().GlowBands(36f).GlowBands(20f)
            .Feature(Landmark.Cone, new Vector3(0f, 0f, 12f))
            .Lamp(new Vector3(0f, 14f, -18f), Kilns.keyLight, 40f, 2.4f);
        foreach (var along in (ReadOnlySpan<float>)[-18f, 18f])
            MechanismKit.Window(cone, Side.North, along, 1, 3, 6f, KilnGlow);
        var gun = Obj.Instantiate(TemplateCatalog.Get(PickUpTemplates.WeaponName(NailgunGear)), cone.World(NailgunAt), Quaternion.Identity, cone.root.Transform);
        gun.name = "Nailgun";
        cone.Detail(NailgunAt + new Vector3(0f, 0.03f, 0f), new Vector3(4f, 0.06f, 4f), ThemeSlot.Glow);
        var toCone = level.Connect(annealing, Side.North, cone);

        // The cullet run: a long gallery of windows, a chute of broken glass under a glass floor down its middle,
        // and behind one low pane a niche with the level's secret in it.
        var cullet = level.Room("Cullet run", new Vector3(0f, 0f, 318f), new Vector3(24f, 22f, 56f));
        foreach (var along in (ReadOnlySpan<float>)[-18f, 0f, 18f])
        {
            var panes = MechanismKit.Window(cullet, Side.East, along, 1, 2, 2f, HotGlass);
            // The run is named for its broken glass: the lower pane of its middle window lies in pieces already.
            if (along == 0f) KitObjects.Child(panes[0].Transform, "Already broken", Vector3.Zero).AddComponent<GlassBreaker>();
        }
        foreach (var along in (ReadOnlySpan<float>)[-18f, 18f])
            MechanismKit.Window(cullet, Side.West, along, 1, 2, 2f, HotGlass);
        MechanismKit.Window(cullet, Side.West, 0f, 1, 1, 0f, SecretGlow, depth: 5f, back: ThemeSlot.Dark, brightness: 0.7f);
        cullet.Secret(SecretAt).GlowBands(19f).Beams(7f).Roof()
            .Lamp(new Vector3(0f, 16f, -14f), Works.keyLight, 30f, 1.8f)
            .Lamp(new Vector3(0f, 16f, 14f), Works.keyLight, 30f, 1.8f);
        MechanismKit.GlassFloor(cullet, Vector3.Zero, 1, 2, 10f, new Vector3(8.5f, 0f, -22f));
        var toCullet = level.Connect(cone, Side.North, cullet);

        // The court of the twin kilns: two cones set into its far corners, a glass floor over the fire, ledges either side.
        var court = level.Room("Court of the twin kilns", new Vector3(0f, 0f, 408f), new Vector3(64f, 40f, 80f), Kilns);
        court.Pilasters(14f).Ledge(Side.East, 12f, 6f, to: 26f).Ledge(Side.West, 12f, 6f, to: 26f).Roof().GlowBands(34f).GlowBands(20f)
            .Feature(Landmark.Cone, new Vector3(-26.5f, 0f, 34.5f), 0.7f).Feature(Landmark.Cone, new Vector3(26.5f, 0f, 34.5f), 0.7f)
            .Lamp(new Vector3(0f, 18f, -20f), Kilns.keyLight, 46f, 2.4f);
        foreach (var side in (ReadOnlySpan<Side>)[Side.East, Side.West])
            foreach (var along in (ReadOnlySpan<float>)[-24f, 0f])
                MechanismKit.Window(court, side, along, 1, 2, 15f, KilnGlow);
        MechanismKit.GlassFloor(court, CourtPit, 2, 2, 14f, new Vector3(-16f, 0f, -26f));
        var toCourt = level.Connect(cullet, Side.North, court);

        // The quench: the pit that ends the level, under a ring.
        var quench = level.Room("Quench", new Vector3(0f, 0f, 476f), new Vector3(36f, 26f, 40f), Kilns);
        quench.Pilasters(10f).GlowBands(20f).Beams(8f).Feature(Landmark.Gate, new Vector3(0f, 0f, 14f), 0.8f);
        var toQuench = level.Connect(court, Side.North, quench);
        level.ExitPit(quench, new Vector2(0f, -2f), 10f);

        return new Plan
        {
            hall = hall,
            annealing = annealing,
            cone = cone,
            cullet = cullet,
            court = court,
            toAnnealing = toAnnealing,
            toCone = toCone,
            toCullet = toCullet,
            toCourt = toCourt,
            toQuench = toQuench,
            nailgun = gun,
        };
    }

    /// <summary>The middle of the court's glass floor, room-local.</summary>
    public static readonly Vector3 CourtPit = new(0f, 0f, -2f);

    /// <summary>The gear id of the nailgun that the cone hall hands out.</summary>
    public const string NailgunGear = "nai0";
}
