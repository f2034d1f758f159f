namespace Morvantic.Content;

public static partial class Level2_2
{
    public const string HoistName = "Hoist", HoistCableName = "Hoist cable", HoistHookName = "Hoist hook", VentFanName = "Vent fan",
        CoalChuteName = "Coal chute", CoalLumpName = "Coal lump", CageCurrentName = "Cage current";

    /// <summary>Room-local to the turbine hall: the two ends of the hoist's run along the crane bridge, and how fast it travels.</summary>
    public static readonly Vector3 HoistWest = new(-14f, CraneRail + 2.9f, 2f), HoistEast = new(15f, CraneRail + 2.9f, 2f);
    static readonly Vector3 HoistMiddle = (HoistWest + HoistEast) / 2f;
    public const float HoistSpeed = 4f, HoistEase = 1.5f, HoistDrop = 7f;

    /// <summary>Room-local to the coal yard: where the conveyor's chute tips coal onto the east heap, and how often a lump drops.</summary>
    public static readonly Vector3 ChuteMouth = new(12f, 8.5f, 2f);
    public const float CoalEvery = 0.6f, CoalLife = 5f;

    /// <summary>
    /// The turbine hall's travelling hoist on the crane bridge: a motor trolley that runs the bridge's length and
    /// back for as long as the works stand, easing in at each end, its motor's whine rising and falling with its
    /// speed, its hook on a cable hanging under it. The trolley's parts are merged into one mesh once the hall stands.
    /// </summary>
    static void Hoist(Room hall)
    {
        var hoist = KitObjects.Child(hall.root.Transform, HoistName, HoistWest);
        var parts = KitObjects.Child(hoist.Transform, "Hoist parts", Vector3.Zero);
        var (frame, motor, wheel) = (hall.theme[ThemeSlot.Hazard], hall.theme[ThemeSlot.Dark], hall.theme[ThemeSlot.Trim]);
        Part(parts, "Hoist frame", new MeshBuilder().BevelBox(new Vector3(3.2f, 1f, 3.4f), 0.1f).Build("Hoist frame"), frame, Vector3.Zero);
        Part(parts, "Hoist motor", new MeshBuilder().Cylinder(0.7f, 2.2f, 10, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(0f, 0f, 90f))).Build("Hoist motor"), motor, new Vector3(0f, 0.9f, 0.6f));
        Part(parts, "Hoist drum", new MeshBuilder().Cylinder(0.5f, 2.6f, 10, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(0f, 0f, 90f))).Build("Hoist drum"), wheel, new Vector3(0f, -0.7f, -0.4f));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.3f, -1.5f), (1.3f, -1.5f), (-1.3f, 1.5f), (1.3f, 1.5f)])
            Part(parts, "Hoist wheel", new MeshBuilder().Cylinder(0.4f, 0.3f, 10, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(90f, 0f, 0f))).Build("Hoist wheel"), wheel, new Vector3(x, 0.6f, z));
        parts.AddComponent<SimpleMeshCombiner>();

        var glide = hoist.AddComponent<MoveTowards>();
        (glide.targetPosition, glide.speed, glide.easeAtEnd) = (hall.World(HoistEast), HoistSpeed, HoistEase);
        var whine = hoist.AddComponent<AudioSource>();
        (whine.clip, whine.loop, whine.playOnAwake, whine.spatialBlend, whine.minDistance, whine.maxDistance, whine.volume) =
            (LevelSounds.HoistWhineSound, true, true, 1f, 6f, 45f, 0.5f);
        (glide.aud, glide.originalPitch, glide.pitchAudioWithSpeed) = (whine, 1f, true);
        // At each end it turns back for the other.
        glide.onReachTarget = new MorvanticEvent();
        glide.onReachTarget.onActivate.Add(glide, static m => m.ChangeTarget(2f * m.Transform.Parent!.TransformPoint(HoistMiddle) - m.targetPosition));

        // The cable takes the trolley's place first thing each frame, the hook block last, so neither lags the glide.
        var hang = KitObjects.Child(hoist.Transform, "Hang point", new Vector3(0f, -HoistDrop, -0.4f));
        var cable = KitObjects.Child(hall.root.Transform, HoistCableName, HoistWest);
        Part(cable, "Cable", new MeshBuilder().Box(new Vector3(0.12f, HoistDrop, 0.12f), MeshBuilder.At(new Vector3(0f, -HoistDrop / 2f, -0.4f))).Build(HoistCableName), motor, Vector3.Zero);
        cable.AddComponent<CopyPositionAndRotation>().target = hoist.Transform;
        var hook = KitObjects.Child(hall.root.Transform, HoistHookName, HoistWest + hang.Transform.LocalPosition);
        Part(hook, "Hook block", new MeshBuilder().BevelBox(new Vector3(1f, 1.2f, 0.6f), 0.1f)
            .Torus(0.45f, 0.12f, 10, 5, at: MeshBuilder.At(new Vector3(0f, -1.1f, 0f))).Build(HoistHookName), frame, Vector3.Zero);
        hook.AddComponent<LateCopyPositionAndRotation>().target = hang.Transform;
    }

    static void Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 local)
    {
        var look = KitObjects.Child(parent.Transform, name, local).AddComponent<MeshRenderer>();
        (look.mesh, look.sharedMaterials) = (mesh, [material]);
    }

    /// <summary>
    /// Vent fans high in the hall's west wall, each a four-bladed rotor in a housing ring, spinning about the wall's
    /// normal, which it is given as it starts.
    /// </summary>
    static void VentFans(Room hall)
    {
        var blades = new MeshBuilder().BevelBox(new Vector3(0.25f, 5.2f, 0.9f), 0.06f).BevelBox(new Vector3(0.25f, 0.9f, 5.2f), 0.06f)
            .Cylinder(0.7f, 0.6f, 10, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(0f, 0f, 90f))).Build(VentFanName);
        foreach (var z in (ReadOnlySpan<float>)[-22f, 26f])
        {
            var at = new Vector3(-HallSize.X / 2f + 0.6f, 15f, z);
            hall.Shape(ThemeSlot.Trim, m => m.Torus(3f, 0.35f, 16, 6, at: MeshBuilder.At(at, MathX.Euler(0f, 0f, 90f))))
                .Detail(at + new Vector3(-0.3f, 0f, 0f), new Vector3(0.2f, 5.6f, 5.6f), ThemeSlot.Glow);
            var fan = KitObjects.Child(hall.root.Transform, VentFanName, at + new Vector3(0.2f, 0f, 0f));
            var look = fan.AddComponent<MeshRenderer>();
            (look.mesh, look.sharedMaterials) = (blades, [hall.theme[ThemeSlot.Dark]]);
            var spin = fan.AddComponent<Spin>();
            spin.speed = 160f;
            var axis = fan.AddComponent<SpinDirectionChanger>();
            (axis.target, axis.direction) = (spin, Vector3.UnitX);
        }
    }

    /// <summary>
    /// The conveyor's chute over the east heap, still tipping coal: a lump drops from its mouth every
    /// <see cref="CoalEvery"/> seconds, thrown a little out over the heap, and crumbles away a while after.
    /// </summary>
    static void CoalChute(Room coal)
    {
        var mouth = ChuteMouth;
        coal.Shape(ThemeSlot.Dark, m => m.TaperedBox(new Vector2(3f, 3f), new Vector2(1.6f, 1.6f), 2.4f, at: MeshBuilder.At(mouth + new Vector3(0f, 1.4f, 0f))))
            .Detail(mouth + new Vector3(0f, 3.4f, 6f), new Vector3(2.4f, 1f, 14f), ThemeSlot.Trim)
            .Detail(mouth + new Vector3(0f, 3.95f, 6f), new Vector3(2f, 0.1f, 14f), ThemeSlot.Hazard);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.2f, 12f), (1.2f, 12f)])
            coal.Solid(new Vector3(mouth.X + x, (mouth.Y + 3f) / 2f, mouth.Z + z), new Vector3(0.5f, mouth.Y + 3f, 0.5f), ThemeSlot.Dark, Tags.Wall, "Conveyor leg");

        var chute = KitObjects.Child(coal.root.Transform, CoalChuteName, mouth);
        var lump = KitObjects.Child(chute.Transform, CoalLumpName, Vector3.Zero);
        lump.SetActive(false);
        lump.Layer = Layers.Gib;
        var look = lump.AddComponent<MeshRenderer>();
        (look.mesh, look.sharedMaterials) = (new MeshBuilder().BevelBox(new Vector3(0.7f, 0.5f, 0.6f), 0.12f).Build(CoalLumpName), [coal.theme[ThemeSlot.Dark]]);
        lump.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 0.5f, 0.6f);
        lump.AddComponent<Rigidbody>().Mass = 3f;
        var toss = lump.AddComponent<AddForce>();
        (toss.force, toss.onEnable) = (new Vector3(0.6f, -1f, -2.5f), true);
        var life = lump.AddComponent<RemoveOnTime>();
        (life.time, life.randomizer) = (CoalLife, 1f);
        // Taken away with the yard when it is switched off, so that a restart never finds old lumps hanging in the air.
        lump.AddComponent<DestroyOnDisable>();

        var tipper = chute.AddComponent<CopyAndEnableObject>();
        tipper.target = lump;
        var beat = chute.AddComponent<EventsSequence>();
        (beat.delay, beat.loop) = (CoalEvery, true);
        beat.events = [new MorvanticEvent()];
        beat.events[0].onActivate.Add(tipper, static c => c.Activate());
    }

    /// <summary>
    /// The current in a transformer cage's bars: where the player brushes the cage's yard face, a cyan burn of
    /// static shows on the bars, on the point nearest their eye, and it goes when they step away.
    /// </summary>
    static void CageCurrent(Room yard, Vector3 at)
    {
        var face = KitObjects.Trigger(yard.root.Transform, CageCurrentName, at + new Vector3(0f, PenSize.Y / 2f, PenSize.Z / 2f + 0.35f), new Vector3(PenSize.X, PenSize.Y, 0.7f));
        face.Layer = Layers.PlayerZone;
        var mark = GameObject.Template("Static burn");
        var look = mark.AddComponent<MeshRenderer>();
        (look.mesh, look.sharedMaterials) = (new MeshBuilder().Cylinder(0.9f, 0.04f, 14, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(90f, 0f, 0f))).Build("Static burn"),
            [new Material("Lit", ArcCyan.WithAlpha(0.7f)) { name = "Static burn", blend = BlendMode.Additive, unlit = true, emission = ArcCyan * 1.5f }]);
        var glow = GameObject.Template("Static light");
        glow.Transform.SetParent(mark.Transform, false);
        glow.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        var light = glow.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (ArcCyan, 5f, 1.5f);
        face.AddComponent<PlayerDistanceDecal>().decal = mark;
    }
}
