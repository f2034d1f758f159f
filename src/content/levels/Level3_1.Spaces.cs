namespace Morvantic.Content;

public static partial class Level3_1
{
    /// <summary>Cyst-local: the plinth the rocket launcher turns over, just inside the way in, before the lesson's volume.</summary>
    public static readonly Vector3 LauncherAt = new(0f, 0f, -11f);

    /// <summary>Cyst-local: the tallest crate, the bone shelf over it and the swallowed lockbox's secret on the shelf.</summary>
    public static readonly Vector3 TallCrateAt = new(10.5f, 0f, 11f);
    const float TallCrateHeight = 5f, ShelfHeight = 8f;
    public static readonly Vector3 CystSecretAt = new(12f, ShelfHeight + 1.4f, 11.5f);

    /// <summary>Ribcage-local: where the madness gas rises from a wound in the floor, and how big its bank is.</summary>
    public static readonly Vector3 GasAt = new(-12f, 0f, 6f);
    public static readonly Vector3 GasSize = new(10f, 4f, 10f);

    /// <summary>How the Ribcage's ribs stand: how many, how far apart, and how thick and high each arches.</summary>
    const int RibCount = 10;
    const float RibSpacing = 8f, RibThickness = 2.5f, RibFoot = 4f, RibCrown = 38f;

    /// <summary>Ribcage-local: the hook point under the ribs in reach of the marrow hollow's mouth; the mouth's width and height.</summary>
    public static readonly Vector3 HollowHook = new(21f, 30f, 16f);
    public static readonly Vector2 HollowMouth = new(6f, 6f);
    public static readonly Vector3 HollowSecretAt = new(2f, 1.4f, 0f);

    /// <summary>Stomach-local: the bile pool in the middle, the island in it where the Zovoziz Uroz lies, and the island's size.</summary>
    public static readonly Vector2 PoolSize = new(24f, 26f);
    public static readonly Vector3 IslandAt = new(0f, 0f, 2f);
    static readonly Vector3 IslandSize = new(9f, 1f, 9f);
    const float BileDamage = 12f;

    /// <summary>Stomach-local: the fold in the east wall that the husks crawl out of once its pad is stepped on, and the pad.</summary>
    public static readonly Vector3 FoldAt = new(16f, 0f, -16f), FoldPadAt = new(16f, 0f, -8f);

    /// <summary>Pylorus-local: the light pillars that rise out of its floor as the player walks in.</summary>
    public static readonly Vector3[] PillarsAt = [new(-5f, 0f, -4f), new(5f, 0f, -4f), new(-5f, 0f, 6f), new(5f, 0f, 6f)];
    const float PillarHeight = 13f;

    /// <summary>
    /// The gullet: a long muscular tube going down from the throat, rings of cartilage round it every eight units,
    /// the meat between them hanging in quivering strands, swollen polyps along its floor for cover, and bile
    /// seeping yellow down a groove in its floor.
    /// </summary>
    static Room Gullet(Level level)
    {
        var gullet = level.Room("Gullet", GulletAt, GulletSize, Gut).Roof();
        var hz = gullet.HalfDepth;
        gullet.CartilageRings(8f);
        gullet.Detail(new Vector3(0f, 0.03f, 0f), new Vector3(1.6f, 0.06f, GulletSize.Z - 4f), ThemeSlot.Glow);
        foreach (var (x, z, r) in (ReadOnlySpan<(float, float, float)>)[(-6f, -18f, 2f), (6.5f, -4f, 2.3f), (-6f, 12f, 2.1f), (5.5f, 24f, 1.8f)])
            gullet.Polyp(new Vector3(x, 0f, z), r);
        var hangs = new List<Vector3>();
        for (var z = -hz + 8f; z < hz - 4f; z += 8f)
            hangs.Add(new Vector3(z % 16f == 0f ? -4f : 4f, GulletSize.Y, z));
        gullet.HangingFlesh([.. hangs], 5f);
        for (var z = -hz + 4f; z < hz; z += 16f)
            gullet.Lamp(new Vector3(0f, GulletSize.Y - 3f, z), Gut.keyLight, 20f, 1.4f)
                .Lamp(new Vector3(0f, 1f, z + 8f), Gut.accentLight, 10f, 1.1f);
        return gullet;
    }

    /// <summary>
    /// The cyst: a sac where the beast walled off what it swallowed from the city's arsenal. Crates of it lie half
    /// sunk in the meat, the rocket launcher turns on a bone plinth by the way in, and a shelf of bone grows out of
    /// the east wall over the tallest crate, with a swallowed lockbox on it.
    /// </summary>
    static Room Cyst(Level level)
    {
        var cyst = level.Room("Cyst", CystAt, CystSize, Gut).Roof();
        var (hx, hz) = (cyst.HalfWidth, cyst.HalfDepth);
        foreach (var z in (ReadOnlySpan<float>)[-hz + 4f, 0f, hz - 4f])
            cyst.Rib(z, 2.5f, CystSize.Y - 0.5f, 1.4f);
        // Crates of the arsenal, sunk at all angles into the floor.
        foreach (var (x, z, w, h, yaw) in (ReadOnlySpan<(float, float, float, float, float)>)[(-9f, -2f, 3.5f, 3f, 12f), (-6f, 8f, 4f, 2.2f, -20f), (7f, 2f, 3f, 2.6f, 35f), (-10f, 12f, 3f, 3.4f, 5f)])
        {
            cyst.Collider(new Vector3(x, h / 2f, z), new Vector3(w, h, w), Tags.Floor, "Crate");
            cyst.Shape(ThemeSlot.Dark, m => m.BevelBox(new Vector3(w, h, w), 0.15f, MeshBuilder.At(new Vector3(x, h / 2f - 0.3f, z), yaw)))
                .Shape(ThemeSlot.Hazard, m => m.Box(new Vector3(w + 0.1f, 0.4f, w + 0.1f), MeshBuilder.At(new Vector3(x, h * 0.6f, z), yaw)))
                .Shape(ThemeSlot.Wall, m => m.Torus(w * 0.62f, 0.45f, 14, 6, at: MeshBuilder.At(new Vector3(x, 0.1f, z))));
        }
        cyst.Solid(TallCrateAt + new Vector3(0f, TallCrateHeight / 2f, 0f), new Vector3(4f, TallCrateHeight, 4f), ThemeSlot.Dark, Tags.Floor, "Tall crate")
            .Detail(TallCrateAt + new Vector3(0f, TallCrateHeight * 0.7f, 0f), new Vector3(4.1f, 0.5f, 4.1f), ThemeSlot.Hazard)
            .Solid(new Vector3(hx - 1.6f, ShelfHeight - 0.4f, CystSecretAt.Z), new Vector3(3.2f, 0.8f, 5f), ThemeSlot.Trim, Tags.Floor, "Bone shelf")
            .Detail(CystSecretAt + new Vector3(0f, -0.9f, 0f), new Vector3(1.2f, 0.8f, 0.9f), ThemeSlot.Hazard)
            .Secret(CystSecretAt);
        cyst.Detail(LauncherAt + new Vector3(0f, 0.03f, 0f), new Vector3(5f, 0.06f, 5f), ThemeSlot.Glow);
        cyst.HangingFlesh([new(-4f, CystSize.Y, -6f), new(5f, CystSize.Y, 6f), new(-2f, CystSize.Y, 10f)], 4f);
        cyst.Lamp(new Vector3(0f, CystSize.Y - 2.5f, -4f), Gut.keyLight, 24f, 1.5f)
            .Lamp(LauncherAt + new Vector3(0f, 4f, 0f), Gut.accentLight, 10f, 1.6f)
            .Lamp(CystSecretAt + new Vector3(-1.5f, 1f, 0f), Gut.accentLight, 6f, 1f);
        return cyst;
    }

    /// <summary>
    /// The crop: a round muscular pouch where the beast stores what it has not yet ground down. Ribs of gristle
    /// hoop over it, polyps swell from its floor for cover, and a heap of what it swallowed lies in its middle.
    /// </summary>
    static Room Crop(Level level)
    {
        var crop = level.Room("Crop", CropAt, CropSize, Gut).Roof();
        var hz = crop.HalfDepth;
        foreach (var z in (ReadOnlySpan<float>)[-hz + 3f, -5f, 5f, hz - 3f])
            crop.Rib(z, 2f, CropSize.Y - 0.6f, 1.2f);
        foreach (var (x, z, r) in (ReadOnlySpan<(float, float, float)>)[(-9f, -6f, 2.4f), (9f, -4f, 2.2f), (-8f, 8f, 2f), (10f, 9f, 2.6f)])
            crop.Polyp(new Vector3(x, 0f, z), r);
        // The heap: swallowed stones and plates in a mound of half-ground meat.
        crop.Solid(new Vector3(0f, 0.6f, 3f), new Vector3(6f, 1.2f, 5f), ThemeSlot.Wall, Tags.Floor, "Heap")
            .Shape(ThemeSlot.Dark, m => m.BevelBox(new Vector3(2.6f, 0.5f, 1.8f), 0.1f, MeshBuilder.At(new Vector3(-1f, 1.4f, 2f), 24f)))
            .Shape(ThemeSlot.Trim, m => m.Sphere(0.9f, 8, 6, at: MeshBuilder.At(new Vector3(1.5f, 1.3f, 4f))));
        crop.Teeth(Side.North, CropSize.Y - 0.4f, 1.8f, 2.4f).Teeth(Side.South, CropSize.Y - 0.4f, 1.8f, 2.4f);
        crop.Lamp(new Vector3(0f, CropSize.Y - 3f, 0f), Gut.keyLight, 28f, 1.5f)
            .Lamp(new Vector3(-12f, 1f, 0f), Gut.accentLight, 10f, 1.1f)
            .Lamp(new Vector3(12f, 1f, 0f), Gut.accentLight, 10f, 1.1f);
        return crop;
    }

    /// <summary>
    /// The Ribcage: the belly hall under ten pairs of colossal pale ribs, arching forty units over a floor of red
    /// meat from knuckles along both walls, with the beast's spine running along the crown. Polyps swell from its
    /// floor for cover; from a wound in the west half of the floor rises a bank of violet madness gas; high on the
    /// east side a hook point hangs under the ribs by the mouth of the marrow hollow.
    /// </summary>
    static Room Ribcage(Level level)
    {
        var hall = level.Room("Ribcage", RibcageAt, RibcageSize, Belly).Roof();
        var hz = hall.HalfDepth;
        for (var k = 0; k < RibCount; k++)
            hall.Rib(-hz + RibSpacing / 2f + k * RibSpacing, RibFoot, RibCrown, RibThickness);
        // The spine along the crown: a run of vertebrae, each a knob of bone with its spur.
        hall.Bone(ThemeSlot.Trim, new Vector3(0f, RibCrown + 0.8f, -hz), new Vector3(0f, RibCrown + 0.8f, hz), 1.3f, 1.3f);
        for (var z = -hz + RibSpacing / 2f; z < hz; z += RibSpacing / 2f)
            hall.Shape(ThemeSlot.Trim, m => m.Sphere(1.9f, 10, 6, at: MeshBuilder.At(new Vector3(0f, RibCrown + 0.8f, z), 0f, new Vector3(1.3f, 0.9f, 0.8f))));
        foreach (var (x, z, r) in (ReadOnlySpan<(float, float, float)>)[(-16f, -22f, 2.6f), (14f, -14f, 3f), (6f, 4f, 2.2f), (18f, 14f, 2.8f), (-6f, 22f, 2.4f), (-18f, 28f, 2.6f), (10f, 30f, 2f)])
            hall.Polyp(new Vector3(x, 0f, z), r);
        hall.HangingFlesh([new(-10f, RibCrown - 2f, -20f), new(12f, RibCrown - 3f, -6f), new(-6f, RibCrown - 2f, 10f), new(8f, RibCrown - 2f, 26f), new(-14f, RibCrown - 4f, 30f)], 9f, 0.8f);
        ZoneKit.MadnessGas(hall, GasAt, GasSize);
        hall.HookPoint(HollowHook);
        for (var z = -hz + 12f; z < hz; z += 24f)
            hall.Lamp(new Vector3(0f, RibCrown - 8f, z), Belly.keyLight, 40f, 1.6f)
                .Lamp(new Vector3(-20f, 2f, z), Belly.accentLight, 16f, 1.2f)
                .Lamp(new Vector3(20f, 2f, z), Belly.accentLight, 16f, 1.2f);
        return hall;
    }

    /// <summary>The marrow hollow: a pocket in a rib's joint over the Ribcage's east side, soft marrow glowing in its walls, the secret in it.</summary>
    static Room Hollow(Level level)
    {
        var hollow = level.Room("Marrow hollow", HollowAt, HollowSize, Belly).Roof();
        hollow.Detail(new Vector3(3f, HollowSize.Y / 2f, 0f), new Vector3(0.4f, HollowSize.Y - 2f, HollowSize.Z - 3f), ThemeSlot.Glow)
            .Shape(ThemeSlot.Trim, m => m.Sphere(2.2f, 10, 6, at: MeshBuilder.At(new Vector3(3.5f, 0.6f, -3.5f), 0f, new Vector3(1f, 0.6f, 1f))))
            .Secret(HollowSecretAt)
            .Lamp(new Vector3(0f, HollowSize.Y - 2f, 0f), Belly.accentLight, 12f, 1.4f);
        return hollow;
    }

    /// <summary>
    /// The stomach: folds of stomach wall round a pool of green bile, an island of meat in its middle where the
    /// Zovoziz Uroz lies asleep, walks of firm meat round the pool, and in the east wall a fold that disgorges husks
    /// once the pad before it is stepped on.
    /// </summary>
    static Room Stomach(Level level)
    {
        var stomach = level.Room("Stomach", StomachAt, StomachSize, Bile).Roof();
        var (hx, hz) = (stomach.HalfWidth, stomach.HalfDepth);
        ZoneKit.BilePool(stomach, Vector3.Zero, PoolSize, BileDamage);
        stomach.Platform(IslandAt + new Vector3(0f, IslandSize.Y / 2f, 0f), IslandSize, ThemeSlot.Wall);
        // The folds: long ridges of stomach wall along the side walls, and rugae across the roof.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var z = -hz + 6f; z < hz - 2f; z += 9f)
                stomach.Shape(ThemeSlot.Wall, m => m.Sphere(2.4f, 10, 6, at: MeshBuilder.At(new Vector3(side * (hx - 0.8f), 6f, z), 0f, new Vector3(0.6f, 2.2f, 1.4f))));
        for (var z = -hz + 4f; z < hz; z += 6f)
            stomach.Shape(ThemeSlot.Wall, m => m.Cylinder(0.8f, StomachSize.X, 8, at: MeshBuilder.At(new Vector3(0f, StomachSize.Y - 0.4f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f))));
        // The fold that gives birth: a puckered wound in the east wall, ringed with teeth.
        stomach.Shape(ThemeSlot.Wall, m => m.Torus(2.6f, 0.9f, 16, 6, at: MeshBuilder.At(FoldAt + new Vector3(hx - FoldAt.X - 0.4f, 3f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f))))
            .Detail(FoldAt + new Vector3(hx - FoldAt.X - 0.2f, 3f, 0f), new Vector3(0.2f, 3.6f, 3.6f), ThemeSlot.Glow);
        stomach.HangingFlesh([new(-12f, StomachSize.Y, -14f), new(12f, StomachSize.Y, 14f), new(-8f, StomachSize.Y, 16f)], 5f);
        stomach.Lamp(new Vector3(0f, StomachSize.Y - 3f, -12f), Bile.keyLight, 30f, 1.2f)
            .Lamp(new Vector3(0f, StomachSize.Y - 3f, 14f), Bile.keyLight, 30f, 1.2f)
            .Lamp(new Vector3(-16f, 3f, 0f), Bile.accentLight, 14f, 1.2f)
            .Lamp(new Vector3(16f, 3f, 0f), Bile.accentLight, 14f, 1.2f);
        return stomach;
    }

    /// <summary>
    /// The pylorus: the ringed sphincter passage out of the stomach to the prison. Four pillars of light wait flat in
    /// its floor and rise as the player walks in, lighting the way to the chamber door.
    /// </summary>
    static Room Pylorus(Level level)
    {
        var pylorus = level.Room("Pylorus", PylorusAt, PylorusSize, Bile).Roof();
        pylorus.CartilageRings(6f, 1.1f);
        var pillars = new LightPillar[PillarsAt.Length];
        for (var k = 0; k < PillarsAt.Length; k++) pillars[k] = SwitchKit.Pillar(pylorus, PillarsAt[k], PillarHeight, 4f);
        SwitchKit.Reveal(pylorus, new Vector3(0f, 3f, -PylorusSize.Z / 2f + 3f), new Vector3(PylorusSize.X - 2f, 6f, 4f), pillars, []).GameObject.name = PillarRevealName;
        pylorus.Lamp(new Vector3(0f, PylorusSize.Y - 2.5f, 0f), Bile.keyLight, 18f, 1f);
        return pylorus;
    }

    public const string PillarRevealName = "Pillar reveal";
}
