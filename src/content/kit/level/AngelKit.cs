namespace Morvantic.Content;

/// <summary>
/// The first angel's fight, whole: a tall sanctum of pale bone grown inside the flesh, ringed by ribbed columns
/// under a vault of arching ribs, with a round altar dais at its middle and gold light falling on it from a
/// ring high above: holy, and wrong. Stepping in shuts the door and wakes the angel's intro; the intro's end
/// (or a skip) lets the angel loose with its bar; its death hands over to the outro figure, and when that is
/// gone <see cref="Sanctum.over"/> comes on for the level to finish by.
/// </summary>
public static class AngelKit
{
    /// <summary>Wide and tall enough for a flier that teleports up to nineteen from the player and dives from fifteen above.</summary>
    public static readonly Vector3 SanctumSize = new(84f, 60f, 100f);

    /// <summary>Where the angel hangs and kneels, and where its outro blinks to: over the altar, this high.</summary>
    public const float HoverHeight = 9f;

    const float DaisRadius = 14f;
    const float ColumnRing = 34f;
    const int Columns = 10;

    public const string EncounterName = "Angel encounter";
    public const string DefeatName = "Angel defeated";
    public const string OverName = "Angel gone";

    /// <summary>What <see cref="Build"/> made.</summary>
    public sealed record Sanctum(Room room, Passage way, Arena arena, Vivovar angel, VivovarIntro intro, VivovarOutro outro, GameObject over);

    /// <summary>Pale bone over living meat, lit gold from above with a sick green under it.</summary>
    public static readonly Theme Bone = new()
    {
        name = "Sanctum",
        palette = Palettes.Viscera with
        {
            name = "Sanctum",
            stone = new(0x4A3E38, 0x6E5E54, 0x968474, 0xBCA892, 0xE0D0B8),
            glow = new(0x403008, 0x806010, 0xC09020, 0xFFD050, 0xFFF0B0),
        },
        pillars = PillarStyle.Rib,
        wall = Surface.Flesh,
        floor = Surface.StoneTiles,
        pillar = Surface.StoneTiles,
        trim = Surface.StoneTiles,
        keyLight = new Color(1f, 0.86f, 0.6f),
        accentLight = new Color(0.6f, 0.95f, 0.35f),
        ambient = new Color(0.34f, 0.24f, 0.28f),
        fog = new Color(0.3f, 0.14f, 0.2f),
        fogStart = 40f,
        fogEnd = 240f,
        skyTop = new Color(0.12f, 0.03f, 0.08f),
        skyHorizon = new Color(0.5f, 0.16f, 0.22f),
        musicSlot = "sanctum",
    };

    /// <summary>
    /// Builds the sanctum beyond <paramref name="from"/>'s wall on <paramref name="side"/>, <paramref name="gap"/>
    /// away, joined to it by a corridor and a door whose middle lies <paramref name="offset"/> along that wall.
    /// </summary>
    public static Sanctum Build(Level level, Room from, Side side, string name = "Sanctum", float offset = 0f, float gap = 10f, Theme? theme = null)
    {
        var outward = side.Outward();
        var size = side is Side.North or Side.South ? SanctumSize : new Vector3(SanctumSize.Z, SanctumSize.Y, SanctumSize.X);
        var centre = from.WallPoint(side, offset) + outward * (Room.WallThickness + gap + SanctumSize.Z / 2f) - Level.ArrivalPoint;
        var room = level.Room(name, centre.WithY(from.root.Transform.Position.Y - Level.ArrivalPoint.Y), size, theme ?? Bone).Roof();
        var way = level.Connect(from, side, room, offset);
        Dress(room);

        var facing = MathX.LookRotation(-outward);
        var hover = new Vector3(0f, HoverHeight, 0f);
        var arena = level.Arena(room, [way.door], null, new Wave().Add(TemplateCatalog.Get(EnemyTemplates.Vivovar), hover));
        arena.GameObject.AddComponent<GoreZone>();
        var angel = arena.GetComponentInChildren<Vivovar>(includeInactive: true)!;
        angel.Transform.Rotation = facing;
        var wave = angel.Transform.Parent!;
        // The wave's one enemy is the whole encounter: the intro, the angel and its outro take turns in it.
        var encounter = KitObjects.Child(wave, EncounterName, Vector3.Zero);
        angel.Transform.SetParent(encounter.Transform, worldPositionStays: true);
        angel.GameObject.SetActive(false);
        var bar = angel.GameObject.AddComponent<BossHealthBar>();
        bar.healthLayers = [new HealthLayer { health = Balance.Bosses.VivovarPhaseChange }, new HealthLayer { health = Balance.Bosses.VivovarHealth - Balance.Bosses.VivovarPhaseChange }];
        bar.Enabled = false;

        var intro = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.VivovarIntro), room.World(hover), facing, encounter.Transform).GetComponent<VivovarIntro>()!;
        intro.name = EnemyTemplates.VivovarIntro;
        var wake = intro.GameObject.AddComponent<ObjectActivator>();
        wake.oneTime = true;
        wake.events.onActivate.Add(intro, static i => i.Begin());
        // The intro's end and its skip let the angel loose alike.
        foreach (var start in (MorvanticEvent[])[intro.GetComponent<AnimationEventToMorvanticEvent>()!.onEvent, intro.GetComponent<CutsceneSkip>()!.onSkip])
        {
            start.toDisActivateObjects = [intro.GameObject];
            start.toActivateObjects = [angel.GameObject];
            start.onActivate.Add(bar, static b => b.Enabled = true);
        }

        var outro = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.VivovarOutro), room.World(hover), facing, encounter.Transform).GetComponent<VivovarOutro>()!;
        outro.name = EnemyTemplates.VivovarOutro;
        (outro.gabe, outro.middlePosition) = (angel, room.World(hover));
        outro.GameObject.SetActive(false);
        // A moment after it falls, once its body has told everyone, the outro's figure takes its place.
        var defeat = KitObjects.Child(encounter.Transform, DefeatName, Vector3.Zero);
        defeat.SetActive(false);
        var handOver = defeat.AddComponent<ObjectActivator>();
        (handOver.oneTime, handOver.delay) = (true, 0.1f);
        handOver.events.toDisActivateObjects = [angel.GameObject];
        handOver.events.toActivateObjects = [outro.GameObject];
        handOver.events.onActivate.Add(outro, static o => o.SetSource(o.gabe!.Transform));
        angel.GetComponent<EnemyIdentifier>()!.activateOnDeath = [defeat];

        var over = KitObjects.Child(room.root.Transform, OverName, hover);
        over.SetActive(false);
        Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.VivovarTeleport), over.Transform, worldPositionStays: false);
        // The outro's figure blinks out, and the end of the fight shows where it stood.
        outro.onDisappear.Add(outro.GameObject, static o => o.SetActive(false));
        outro.onDisappear.Add(over, static o => o.SetActive(true));

        // From inside the ring of columns: from the door the nearest column hides the altar.
        level.Shot(name, centre + new Vector3(0f, 7f, 0f) - outward * (ColumnRing * 0.85f), centre + hover + new Vector3(0f, 4f, 0f));
        return new Sanctum(room, way, arena, angel, intro, outro, over);
    }

    /// <summary>
    /// The sanctum's bones: a ring of ribbed columns round the altar, ribs arching over the vault from column to
    /// column, a raised round dais with steps, a ring of gold light high overhead, and pools of sick green glow
    /// at the columns' feet where the meat shows through the floor.
    /// </summary>
    static void Dress(Room room)
    {
        for (var k = 0; k < Columns; k++)
        {
            var a = k * MathF.Tau / Columns;
            var at = new Vector3(MathF.Sin(a) * ColumnRing, 0f, MathF.Cos(a) * ColumnRing * 1.15f);
            room.Pillar(at, SanctumSize.Y - 8f, solid: true);
            room.Detail(at + new Vector3(0f, 0.05f, 0f), new Vector3(7f, 0.1f, 7f), ThemeSlot.Glow);
            // A rib from the column's head arching in toward the middle of the vault.
            var inward = Vector3.Normalize(-at);
            var rib = Quaternion.CreateFromAxisAngle(Vector3.Cross(Vector3.UnitY, inward), 0.9f);
            room.Shape(ThemeSlot.Pillar, m => m.TaperedBox(new Vector2(2.4f, 1.6f), new Vector2(1f, 0.8f), 26f, bevel: 0.3f,
                at: MeshBuilder.At(at + new Vector3(0f, SanctumSize.Y - 10f, 0f), rib)));
        }
        // The altar's dais: two round steps and its top, the angel's ground.
        room.Shape(ThemeSlot.Trim, m => m.Cylinder(DaisRadius, 1f, 24, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.5f, 0f))));
        room.Shape(ThemeSlot.Pillar, m => m.Cylinder(DaisRadius - 3f, 1f, 24, smooth: false, at: MeshBuilder.At(new Vector3(0f, 1.5f, 0f))));
        room.Collider(new Vector3(0f, 0.5f, 0f), new Vector3(DaisRadius * 1.6f, 1f, DaisRadius * 1.6f), Tags.Floor, "Dais");
        room.Collider(new Vector3(0f, 1.5f, 0f), new Vector3((DaisRadius - 3f) * 1.6f, 1f, (DaisRadius - 3f) * 1.6f), Tags.Floor, "Dais top");
        room.Detail(new Vector3(0f, 2.05f, 0f), new Vector3(6f, 0.1f, 6f), ThemeSlot.Glow);
        // The crown of light: a ring of gold high over the altar, and the light it pours down.
        room.Shape(ThemeSlot.Glow, m => m.Torus(12f, 0.7f, 32, 6, at: MeshBuilder.At(new Vector3(0f, SanctumSize.Y - 6f, 0f))));
        room.Lamp(new Vector3(0f, SanctumSize.Y - 8f, 0f), new Color(1f, 0.85f, 0.55f), 90f, 2.6f);
        room.Lamp(new Vector3(0f, 6f, 0f), new Color(1f, 0.8f, 0.5f), 30f, 1.4f);
        // Sconces of gold fire halfway up the walls, so that a figure in the air is lit from the side and not from above alone.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(1f, 0f), (-1f, 0f), (0f, 1f), (0f, -1f)])
            room.Lamp(new Vector3(x * (SanctumSize.X / 2f - 6f), 20f, z * (SanctumSize.Z / 2f - 6f)), new Color(1f, 0.8f, 0.55f), 70f, 1.6f, sconce: true);
        room.Lamp(new Vector3(0f, 4f, SanctumSize.Z * 0.4f), new Color(0.6f, 0.95f, 0.35f), 40f, 1.2f);
        room.Lamp(new Vector3(0f, 4f, -SanctumSize.Z * 0.4f), new Color(0.6f, 0.95f, 0.35f), 40f, 1.2f);
        room.Stream("Sanctum motes", new Vector3(0f, SanctumSize.Y - 10f, 0f), ParticleSprites.Material("Sanctum motes", ParticleSprite.Glow, BlendMode.Additive),
            new Color(1f, 0.85f, 0.5f, 0.5f), 10f, (4f, 7f), (0.5f, 1.5f), (0.15f, 0.35f), 12f);
    }
}
