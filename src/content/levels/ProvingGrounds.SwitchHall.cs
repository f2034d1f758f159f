namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    public const string SwitchHallName = "Switch hall";
    public const string SwitchAlcoveName = "Pillar alcove";
    public const string PuzzleRewardName = "Puzzle reward";

    /// <summary>The switch hall's middle, in the level's plan: against the mechanisms wing's north wall.</summary>
    public static readonly Vector3 SwitchHallCentre = new(-232f, 0f, 228f);

    public static readonly Vector3 SwitchHallSize = new(60f, 28f, 60f);

    /// <summary>The alcove of light pillars beyond the hall's locked north door.</summary>
    public static readonly Vector3 SwitchAlcoveCentre = new(-232f, 0f, 278f);

    /// <summary>From the hall's middle: the puzzle on the west wall, the two switches by the east wall, the race's start pad.</summary>
    public static readonly Vector3 SwitchHallPuzzleAt = new(-29.4f, 4.6f, -8f);
    public static readonly Vector3[] SwitchHallSwitches = [new(24f, 0f, -4f), new(24f, 0f, 12f)];
    public static readonly Vector3 SwitchHallRaceStart = new(12f, 0f, -22f);

    public static readonly Vector3[] SwitchHallRings =
        [new(8f, 2.6f, -10f), new(-2f, 2.6f, 0f), new(-10f, 2.6f, 12f), new(2f, 2.6f, 20f), new(12f, 2.6f, 10f)];

    /// <summary>The alcove's three pillars, from its middle, and the piston in its corner that the same step wakes.</summary>
    public static readonly Vector3[] SwitchAlcovePillars = [new(-10f, 0f, 4f), new(0f, 0f, 8f), new(10f, 0f, 4f)];
    public static readonly Vector3 SwitchAlcovePistonAt = new(-15f, 0f, -9f);

    /// <summary>
    /// The switch hall, through the mechanisms wing's north wall: a tile-path puzzle on the west wall that
    /// lights a beacon when solved, two switches kept in the progress whose lock of lights opens the door to an
    /// alcove where pillars of light rise (and a piston wakes) as the player walks in, and a course of rings to
    /// race round the hall. A checkpoint in the wing before it rebuilds both rooms.
    /// </summary>
    static partial void SwitchHall(Level level, Room wing)
    {
        var hall = level.Room(SwitchHallName, SwitchHallCentre, SwitchHallSize);
        hall.Pilasters(12f, eastWest: true).GlowBands(22f).Beams(12f);
        var mouth = SwitchHallCentre.X + 22f - MechanismsWingCentre.X;
        level.Connect(wing, Side.North, hall, mouth, door: false, width: 12f);
        hall.Lamp(new Vector3(-20f, 14f, -8f), new Color(0.6f, 0.8f, 1f), 30f, 2f)
            .Lamp(new Vector3(18f, 14f, 4f), new Color(1f, 0.7f, 0.35f), 30f, 2f)
            .Lamp(new Vector3(0f, 18f, 20f), new Color(0.8f, 0.7f, 1f), 34f, 1.6f);

        PuzzleBay(hall);
        var switches = new LimboSwitch[SwitchHallSwitches.Length];
        for (var i = 0; i < switches.Length; i++) switches[i] = SwitchKit.Switch(hall, SwitchHallSwitches[i], i + 1, Side.West);
        SwitchKit.RaceCourse(hall, SwitchHallRaceStart, SwitchHallRings, 2.4f);

        var alcove = level.Room(SwitchAlcoveName, SwitchAlcoveCentre, new Vector3(40f, 24f, 32f));
        alcove.Pilasters(10f, eastWest: true).GlowBands(18f);
        var door = level.Connect(hall, Side.North, alcove, 0f).door!;
        SwitchKit.Lock(hall, new Vector3(0f, Level.DoorHeight + 2.5f, SwitchHallSize.Z / 2f - 0.3f), Side.South, switches, door);
        var pillars = SwitchAlcovePillars.Select(at => SwitchKit.Pillar(alcove, at, 20f, 3f)).ToArray();
        var piston = MechanismKit.Piston(alcove, SwitchAlcovePistonAt, 4f, reach: 5f, attackTime: 3f, returnTime: 2f);
        alcove.Detail(SwitchAlcovePistonAt + new Vector3(0f, 0.03f, 0f), new Vector3(7f, 0.06f, 7f), ThemeSlot.Hazard);
        SwitchKit.Reveal(alcove, new Vector3(0f, 3f, -10f), new Vector3(18f, 6f, 6f), pillars, [piston]);
        alcove.Lamp(new Vector3(0f, 16f, 0f), new Color(0.55f, 0.85f, 1f), 26f, 1.2f);

        // Over the open hall, a far city of floating islands and a halo in the north drift with the view.
        SkyBackdropKit.FloatingCity(level, SwitchHallCentre, Side.North);

        level.Checkpoint(MechanismsWingCentre + new Vector3(mouth, 0f, 14f), 0f, [hall, alcove], []);
        level.Shot("Switch hall", SwitchHallCentre + new Vector3(22f, 9f, -26f), SwitchHallCentre + new Vector3(-10f, 3f, 6f));
        level.Shot("Switch hall puzzle", SwitchHallCentre + SwitchHallPuzzleAt + new Vector3(9f, -2.5f, 0f), SwitchHallCentre + SwitchHallPuzzleAt);
        level.Shot("Switch hall switches", SwitchHallCentre + new Vector3(8f, 6f, 4f), SwitchHallCentre + new Vector3(26f, 3f, 4f));
        level.Shot("Switch hall lock", SwitchHallCentre + new Vector3(0f, 8f, 8f), SwitchHallCentre + new Vector3(0f, 12f, 30f));
        level.Shot("Switch hall sky", SwitchHallCentre + new Vector3(0f, 4f, -24f), SwitchHallCentre + new Vector3(0f, 60f, 20f));
        level.Shot("Pillar alcove", SwitchAlcoveCentre + new Vector3(0f, 5f, -14f), SwitchAlcoveCentre + new Vector3(0f, 6f, 6f));
    }

    /// <summary>Tiles for two paths: red across the top and down round a pit, then blue along the bottom, over the red pit.</summary>
    public static readonly string[] SwitchHallPuzzle =
    [
        "Sr F. F. P. Er",
        "P. P. F. F. F.",
        "Sb F. Pr Fb Eb",
    ];

    static void PuzzleBay(Room hall)
    {
        var wall = SwitchHallPuzzleAt with { X = -30.2f };
        hall.Solid(wall, new Vector3(1.2f, 7f, 9f), ThemeSlot.Trim, Tags.Wall, "Puzzle frame")
            .Detail(wall + new Vector3(0.3f, -3.9f, 0f), new Vector3(2f, 0.8f, 9.8f), ThemeSlot.Trim, bevel: 0.15f)
            .Detail(wall + new Vector3(0.3f, 3.8f, 0f), new Vector3(1.6f, 0.5f, 9.4f), ThemeSlot.Glow)
            .Detail(new Vector3(-24f, 0.05f, SwitchHallPuzzleAt.Z), new Vector3(8f, 0.1f, 10f), ThemeSlot.Hazard);

        // What the solution switches on: a beacon over the screen and its light.
        var reward = new GameObject(PuzzleRewardName);
        reward.Transform.SetParent(hall.root.Transform, worldPositionStays: false);
        reward.Transform.LocalPosition = wall + new Vector3(1.2f, 5.6f, 0f);
        var beacon = reward.AddComponent<MeshRenderer>();
        beacon.mesh = new MeshBuilder().Sphere(1f, 12, 8).Build("Puzzle beacon");
        (beacon.sharedMaterials, beacon.isStatic) = ([new Material("Lit", Color.White) { name = "Puzzle beacon", emission = new Color(0.3f, 1f, 0.4f) * 3f }], false);
        var glow = reward.AddComponent<Light>();
        (glow.color, glow.range, glow.intensity) = (new Color(0.4f, 1f, 0.5f), 24f, 2.5f);
        reward.SetActive(false);

        PuzzleKit.Place(hall, SwitchHallPuzzleAt, 90f, SwitchHallPuzzle, reward);
    }
}
