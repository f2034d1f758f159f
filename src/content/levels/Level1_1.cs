using Logic;

namespace Morvantic.Content;

/// <summary>
/// "Level 1-1", "HEART OF THE SUNRISE": the basilica of the Sunward Precinct in the blue hour before dawn. The
/// player rides up out of the crypt on the lift, fights through the narthex and down the nave, learns the Idol in
/// its chapel off the crossing, and turns the sun dial in the crossing's floor: night gives way to dawn, and the
/// Sunheart in the apse, seen down the whole church, turns from dark bronze to blazing gold. The way on runs out
/// through the garth under the first sun, back in by the east walk to the choir, and down the sun well. A
/// checkpoint stands before the nave, before the crossing and chapel, before the garth and before the choir. Its secrets lie on
/// the ledge over the west door and on the garth's well-head canopy. The challenge: one slide the length of the
/// nave, as the book in the narthex tells.
/// </summary>
public static partial class Level1_1
{
    public const string SceneName = "Level 1-1";
    public const int Mission = 6;
    public const string ChallengeText = "SLIDE THE LENGTH OF THE NAVE";

    /// <summary>The challenge's slide, in seconds of sliding: at 24 units a second, about the nave's length.</summary>
    public const float SlideSeconds = 4.5f;

    /// <summary>The map variable the sun dial sets, which lights the Sunheart.</summary>
    public const string SunriseVariable = "sunrise";

    public const string IdolHint = "THE IDOL FALLS ONLY TO A PUNCH OR A SLAM$PUNCH: ";

    /// <summary>The floor of everything above the crypt, in level space: the lift's rise.</summary>
    public const float Up = 40f;

    /// <summary>The middles of the spaces' floors, in level space.</summary>
    public static readonly Vector3 ShaftCentre = new(0f, 0f, 26f), NarthexCentre = new(0f, Up, 50f), NaveCentre = new(0f, Up, 132f),
        CrossingCentre = new(0f, Up, 226f), ChapelCentre = new(-49f, Up, 226f), GarthCentre = new(58f, Up, 226f),
        WalkCentre = new(58f, Up, 272f), ChoirCentre = new(0f, Up, 276f), WellCentre = new(0f, Up, 310f);

    /// <summary>Where the lift sets a player who is still below at its arrival: the top landing, past the shaft.</summary>
    public static readonly Vector3 Landing = new(0f, Up + 1.5f, 36.5f);

    /// <summary>The secrets: on the ledge over the nave's west door, and on the garth's well-head canopy (room-local).</summary>
    public static readonly Vector3 LedgeSecretAt = new(0f, 17.5f, -54f), CanopySecretAt = new(0f, 9.8f, 0f);

    static readonly Vector3 ShaftSize = new(12f, 54f, 12f), NarthexSize = new(40f, 18f, 20f), NaveSize = new(44f, 26f, 112f),
        CrossingSize = new(44f, 34f, 44f), ChapelSize = new(30f, 20f, 30f), GarthSize = new(48f, 30f, 48f),
        WalkSize = new(12f, 16f, 28f), ChoirSize = new(36f, 40f, 40f), WellSize = new(12f, 30f, 12f);

    /// <summary>How high the clerestory ledges run along the nave, and the gallery round the crossing.</summary>
    const float Clerestory = 16f, Gallery = 14f;

    /// <summary>The nave's three lights of coloured glass over the way in, across from the middle, and their glass.</summary>
    static readonly (float x, Color glass)[] RoseLights = [(-6f, new Color(0.85f, 0.2f, 0.18f)), (0f, new Color(0.25f, 0.4f, 0.95f)), (6f, new Color(0.95f, 0.7f, 0.25f))];

    /// <summary>How far off a choir stall is still heard; beyond it the stall falls silent.</summary>
    public const float ChoirHearing = 60f;

    const string NarthexNotes =
        "THE LENGTH OF THE NAVE\n\n" +
        "In the years of the sun the faithful once slid the nave on their knees, from the west door to the crossing step, " +
        "in one long breath, and the sun was said to rise a little sooner for it.\n\n" +
        "The centre aisle is kept clear for them still. Slide it end to end without rising, and the precinct will remember. " +
        "That is the level's challenge.\n\n" +
        "Put this book down to take up your weapons again.";

    /// <summary>Paints the level's surfaces and renders its music on the thread pool, so that building it finds them ready.</summary>
    public static Task Prepare()
    {
        Level1_1Themes.Score.Prefetch();
        return Task.WhenAll(Crypt.PrepareTextures(), Basilica.PrepareTextures(), Shrine.PrepareTextures(), Sunrise.PrepareTextures(),
            AmbienceSounds.Organ.Ready, AmbienceSounds.Choir[0].Ready, AmbienceSounds.Choir[1].Ready);
    }

    public static void Build(Scene scene)
    {
        var level = new Level(SceneName, Basilica, Layer1.Setup(Mission, Level1_1Themes.Score, ChallengeText));

        Entry(level);
        var shaft = level.Room("Lift shaft", ShaftCentre, ShaftSize, Crypt);
        shaft.Roof().GlowBands(12f).GlowBands(30f).GlowBands(48f)
            .Lamp(new Vector3(0f, 10f, 0f), Crypt.keyLight, 24f, 1.6f).Lamp(new Vector3(0f, 34f, 0f), NightKey, 30f, 1.6f);
        level.LeaveFirstRoom(shaft);
        MechanismKit.Lift(shaft, new Vector3(0f, 0.3f, 0f), new Vector3(ShaftSize.X - 0.4f, 0.6f, ShaftSize.Z - 0.4f), Up - 0.6f, 6f, Landing);

        var narthex = Narthex(level);
        var toNarthex = level.Connect(shaft, Side.North, narthex, sill: Up, height: 12f);
        var nave = Nave(level);
        var toNave = level.Connect(narthex, Side.North, nave);
        var crossing = Crossing(level);
        var toCrossing = level.Connect(nave, Side.North, crossing);
        var chapel = Chapel(level);
        var toChapel = level.Connect(crossing, Side.West, chapel);
        var choir = Choir(level);
        // The choir screen: iron bars across the crossing's east arm, through which the Sunheart shows down the church.
        var screen = level.Connect(crossing, Side.North, choir, door: false, width: 16f, height: 22f);
        screen.corridor!.Solid(new Vector3(0f, 11f, 0f), new Vector3(16f, 22f, 0.4f), ThemeSlot.Grating, Tags.Wall, "Choir screen");
        var garth = Garth(level);
        var toGarth = level.Connect(crossing, Side.East, garth);
        var walk = level.Room("East walk", WalkCentre, WalkSize, Sunrise);
        walk.Roof().Pilasters(7f).GlowBands(11f).Lamp(new Vector3(0f, 11f, -6f), DawnKey, 24f, 1.6f).Lamp(new Vector3(0f, 11f, 8f), DawnKey, 24f, 1.6f);
        var toWalk = level.Connect(garth, Side.North, walk);
        var toChoir = level.Connect(walk, Side.West, choir);
        var well = level.Room("Sun well", WellCentre, WellSize, Sunrise);
        well.Pilasters(6f).GlowBands(20f).Lamp(new Vector3(0f, 22f, 0f), DawnKey, 30f, 2f);
        var toWell = level.Connect(choir, Side.North, well);
        level.ExitPit(well, Vector2.Zero, 8f);

        Fights(level, narthex, nave, chapel, crossing, garth, choir,
            toNarthex.door!, toNave.door!, toCrossing.door!, toChapel.door!, toGarth.door!, toWalk.door!, toChoir.door!, toWell.door!);
        var slide = level.root.AddComponent<SlideLengthChallenge>();
        slide.slideLength = SlideSeconds;

        level.Checkpoint(new Vector3(0f, Up, 68f), 0f, [nave], [toNave.door]);
        level.Checkpoint(new Vector3(0f, Up, 196f), 0f, [crossing, chapel], [toCrossing.door, toChapel.door]);
        level.Checkpoint(new Vector3(28f, Up, 226f), 90f, [garth], [toGarth.door]);
        level.Checkpoint(WalkCentre + new Vector3(0f, 0f, 4f), 270f, [choir], [toChoir.door]);

        Route(level);
        Shots(level);
        LevelTemplate.Place(level, new Vector3(0f, 2f, -6f), 0f);
        level.Finish();
    }

    /// <summary>The west porch: a broad low hall of lead-roofed bays, where the first husks wait and the book on the lectern tells of the nave.</summary>
    static Room Narthex(Level level)
    {
        var narthex = level.Room("Narthex", NarthexCentre, NarthexSize);
        narthex.Roof().Pilasters(8f).GlowBands(13f).Beams(8f)
            .Lamp(new Vector3(-10f, 13f, 0f), NightKey, 30f, 1.8f).Lamp(new Vector3(10f, 13f, 0f), NightKey, 30f, 1.8f);
        ItemKit.Lectern(narthex, new Vector3(-14f, 0f, 4f), "Narthex book", NarthexNotes);
        LogicKit.Hint(narthex, new Vector3(-14f, 2f, 4f), new Vector3(10f, 4f, 10f), "The book on the lectern tells of the nave's challenge.$Take it with ", "Punch", " to read it.");
        return narthex;
    }

    /// <summary>
    /// The nave: a long hall between two rows of columns, its aisles behind them, clerestory ledges high along both
    /// walls and one over the west door, where the first secret waits. The centre aisle is clear from door to
    /// crossing, for the challenge's slide.
    /// </summary>
    static Room Nave(Level level)
    {
        var nave = level.Room("Nave", NaveCentre, NaveSize);
        nave.Colonnade(aisle: 24f, spacing: 15f, margin: 10f)
            .Ledge(Side.East, Clerestory, 4f).Ledge(Side.West, Clerestory, 4f).Ledge(Side.South, Clerestory, 4f)
            .GlowBands(22f).Beams(14f)
            .Secret(LedgeSecretAt);
        foreach (var z in (ReadOnlySpan<float>)[-36f, 0f, 36f])
            nave.Lamp(new Vector3(0f, 20f, z), NightKey, 44f, 1.6f);
        // Lancets down both walls above the ledges, the blue hour outside.
        foreach (var side in (ReadOnlySpan<Side>)[Side.East, Side.West])
            foreach (var z in (ReadOnlySpan<float>)[-42f, -21f, 0f, 21f, 42f])
                nave.Lancet(side, z, Clerestory + 1.5f, 2.6f, 8f, NightKey);
        // Over the way in, three lights of coloured glass, each casting its own colour down the nave.
        foreach (var (x, glass) in RoseLights)
            LookKit.Window(nave, new Vector3(x, Clerestory + 5f, -NaveSize.Z / 2f + 0.2f), new Vector3(3f, 6f, 0.2f), glass, new Vector3(x, Clerestory + 3f, -NaveSize.Z / 2f + 5f));
        // The choir sings from stalls down both aisles, each voice on a beat of its own.
        foreach (var x in (ReadOnlySpan<float>)[-17f, 17f])
            foreach (var z in (ReadOnlySpan<float>)[-30f, 0f, 30f])
                AmbienceKit.ChoirStall(nave, new Vector3(x, 3f, z), [.. AmbienceSounds.Choir.Select(c => c.Wait())], 0.3f, ChoirHearing);
        return nave;
    }

    /// <summary>
    /// The crossing: a tall square under an open lantern, four piers at its corners and a gallery round it, the sun
    /// dial in its floor, and the choir screen across its east arm.
    /// </summary>
    static Room Crossing(Level level)
    {
        var crossing = level.Room("Crossing", CrossingCentre, CrossingSize);
        crossing.Ledge(Side.East, Gallery, 4f).Ledge(Side.West, Gallery, 4f).Ledge(Side.South, Gallery, 4f)
            .GlowBands(28f).GlowBands(Gallery + 0.5f)
            .Platform(new Vector3(-12f, 0.5f, 11f), new Vector3(5f, 1f, 5f), ThemeSlot.Trim);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-16f, -16f), (16f, -16f), (-16f, 16f), (16f, 16f)])
            crossing.Pillar(new Vector3(x, 0f, z), CrossingSize.Y - 2f, solid: true);
        // The dial's ring inlaid in the floor, the hours in gilt round it.
        crossing.Shape(ThemeSlot.Trim, m => m.Torus(5f, 0.25f, 32, 4, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.05f, 0f))));
        for (var h = 0; h < 12; h++)
        {
            var angle = h * MathF.Tau / 12f;
            crossing.Detail(new Vector3(MathF.Sin(angle) * 6.2f, 0.05f, MathF.Cos(angle) * 6.2f), new Vector3(0.5f, 0.1f, 1.4f), ThemeSlot.Glow);
        }
        var night = SkyKit.Hour(crossing, "Night", [new(-12f, 24f, -12f), new(12f, 24f, 12f), new(0f, 30f, 0f)], NightKey, 44f, 1.6f, now: true);
        var dawn = SkyKit.Hour(crossing, "Dawn", [new(-12f, 24f, -12f), new(12f, 24f, 12f), new(0f, 30f, 0f)], DawnKey, 48f, 2f, now: false);
        var dial = SkyKit.Dial(crossing, "Sun dial", Vector3.Zero, night, dawn, DawnFog, DawnAmbient, DawnKey);
        var sunrise = dial.GameObject.AddComponent<MapBoolSetter>();
        (sunrise.variableName, sunrise.inputType, sunrise.value, sunrise.setOnEnable) = (SunriseVariable, BoolInputType.Set, true, false);
        dial.GetComponent<ObjectActivator>()!.events.onActivate.Add(sunrise, static s => s.SetVar());
        dial.GameObject.SetActive(false);
        SkyKit.Settle(crossing, NightFog, NightAmbient);
        // Night holds whenever the crossing is built anew, at the start and at a restart before dawn: the write
        // puts the Sunheart out again, and gives the checkpoint before the crossing a store to keep.
        var holds = KitObjects.Child(crossing.root.Transform, "Night holds", Vector3.Zero).AddComponent<MapBoolSetter>();
        (holds.variableName, holds.inputType, holds.value, holds.setOnEnable) = (SunriseVariable, BoolInputType.Set, false, true);
        return crossing;
    }

    /// <summary>
    /// The Idol chapel, the north transept: a dim gilt chapel whose three plinths stand along its far wall in plain
    /// sight, each in the pool of its own candles, under a reredos and the one cold window; a dark runner leads
    /// from the door to the altar's pavement.
    /// </summary>
    static Room Chapel(Level level)
    {
        var chapel = level.Room("Idol chapel", ChapelCentre, ChapelSize, Shrine);
        var wall = -ChapelSize.X / 2f;
        chapel.Roof().Pilasters(7.5f, lampIntensity: 0.5f).GlowBands(15f).Lamp(new Vector3(6f, 14f, 0f), NightKey, 22f, 0.45f)
            // The altar's pavement along the far wall, the reredos's gilt frame behind it round the window.
            .Detail(new Vector3(wall + 4.5f, 0.03f, 0f), new Vector3(7f, 0.06f, ChapelSize.Z - 6f), ThemeSlot.Pillar)
            .Detail(new Vector3(wall + 0.3f, 10f, 0f), new Vector3(0.4f, 0.8f, 10f), ThemeSlot.Trim, 0.1f)
            .Detail(new Vector3(wall + 0.3f, 5.4f, -4.6f), new Vector3(0.4f, 9.2f, 0.8f), ThemeSlot.Trim, 0.1f)
            .Detail(new Vector3(wall + 0.3f, 5.4f, 4.6f), new Vector3(0.4f, 9.2f, 0.8f), ThemeSlot.Trim, 0.1f)
            .Detail(new Vector3(wall + 0.2f, 5.4f, 0f), new Vector3(0.2f, 9.2f, 8.4f), ThemeSlot.Dark)
            // The runner from the door to the pavement.
            .Detail(new Vector3(3f, 0.03f, 0f), new Vector3(ChapelSize.X - 10f, 0.06f, 3f), ThemeSlot.Dark);
        foreach (var z in (ReadOnlySpan<float>)[-8f, 0f, 8f])
        {
            chapel.Platform(new Vector3(-11f, 0.5f, z), new Vector3(4f, 1f, 4f), ThemeSlot.Trim)
                .Lamp(new Vector3(-8.5f, 3.5f, z), new Color(1f, 0.72f, 0.4f), 12f, 2.2f);
            foreach (var side in (ReadOnlySpan<float>)[-2.6f, 2.6f])
                chapel.Detail(new Vector3(-9.5f, 0.9f, z + side), new Vector3(0.5f, 1.8f, 0.5f), ThemeSlot.Trim)
                    .Detail(new Vector3(-9.5f, 2f, z + side), new Vector3(0.25f, 0.4f, 0.25f), ThemeSlot.Glow);
        }
        chapel.Lancet(Side.West, 0f, 6f, 2.6f, 8f, NightKey);
        LogicKit.Hint(chapel, new Vector3(0f, 2f, 0f), new Vector3(ChapelSize.X - 4f, 4f, ChapelSize.Z - 4f), IdolHint, "Punch");
        return chapel;
    }

    /// <summary>
    /// The garth: the cloister's open court under the dawn, the cloister roof round it, a well-head in its middle
    /// under a canopy. A broken gutter juts from the north roof toward the canopy: the way up to the second secret.
    /// </summary>
    static Room Garth(Level level)
    {
        var garth = level.Room("Garth", GarthCentre, GarthSize, Sunrise).Outdoors();
        const float roof = 8f;
        garth.Ledge(Side.East, roof, 6f).Ledge(Side.West, roof, 6f).Ledge(Side.North, roof, 6f).Ledge(Side.South, roof, 6f)
            .Pilasters(8f)
            // The well-head: a low kerb, four posts and the canopy over them.
            .Platform(new Vector3(0f, 0.6f, 0f), new Vector3(6f, 1.2f, 6f), ThemeSlot.Trim)
            .Platform(new Vector3(0f, 8.6f, 0f), new Vector3(10f, 0.8f, 10f), ThemeSlot.Trim)
            // The broken gutter, from the north roof's edge.
            .Platform(new Vector3(0f, roof - 0.3f, 13.5f), new Vector3(2f, 0.6f, 9f), ThemeSlot.Trim)
            .Secret(CanopySecretAt);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-4.5f, -4.5f), (4.5f, -4.5f), (-4.5f, 4.5f), (4.5f, 4.5f)])
            garth.Pillar(new Vector3(x, 0f, z), 8.2f, solid: true);
        var sun = SkyKit.OutdoorLights(level, GarthCentre + new Vector3(-60f, 50f, 70f), DawnKey, 200f, 1.4f);
        SkyKit.OutdoorsZone(garth, sun, Vector3.Zero, GarthSize);
        garth.Lamp(new Vector3(0f, 20f, 0f), DawnKey, 50f, 1.2f);
        return garth;
    }

    /// <summary>The choir and apse: stalls down both sides, and the Sunheart hung over the apse behind the screen.</summary>
    static Room Choir(Level level)
    {
        var choir = level.Room("Choir and apse", ChoirCentre, ChoirSize, Sunrise);
        choir.Roof().Beams(10f).Pilasters(9f).GlowBands(34f).Ledge(Side.East, 10f, 3f).Ledge(Side.West, 10f, 3f)
            .Platform(new Vector3(-13f, 1f, -2f), new Vector3(4f, 2f, 20f), ThemeSlot.Trim)
            .Platform(new Vector3(13f, 1f, -2f), new Vector3(4f, 2f, 20f), ThemeSlot.Trim)
            .Platform(new Vector3(0f, 0.5f, 12f), new Vector3(8f, 1f, 4f), ThemeSlot.Trim);
        choir.Sunheart(new Vector3(0f, 21f, 16f), 18f, SunriseVariable);
        choir.Lamp(new Vector3(0f, 14f, -10f), DawnKey, 40f, 1.6f).Lamp(new Vector3(0f, 30f, 4f), DawnKey, 40f, 1.4f);
        choir.Lancet(Side.North, -12f, 8f, 2.6f, 8f, DawnKey);
        choir.Lancet(Side.North, 12f, 8f, 2.6f, 8f, DawnKey);
        // The organ behind the screen: all round a player in the apse, thin and placed from the crossing.
        AmbienceKit.Organ(choir, new Vector3(0f, 8f, 17f), AmbienceSounds.Organ.Wait(), 0.35f, 10f, 34f);
        return choir;
    }
}
