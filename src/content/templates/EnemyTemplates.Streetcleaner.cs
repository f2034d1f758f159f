namespace Morvantic.Content;

/// <summary>
/// The Streetcleaner: a squat machine in scorched hazard-orange plate under a round respirator helmet with
/// two green lenses. A fat fuel tank rides its back, striped in warning yellow, and a ribbed hose runs from
/// it to the nozzle that is its right forearm. The tank and the hose name it from across a room; the tank is
/// also where it dies.
/// </summary>
public static partial class EnemyTemplates
{
    public const string Streetcleaner = "Streetcleaner";
    public const string CleanerWarning = "Cleaner Warning";

    static readonly Color FlameOrange = Color.Hex(0xFF7A1E);
    static readonly Color FlameCore = Color.Hex(0xFFE9A0);
    static readonly Color LensGreen = Color.Hex(0x6CFF5A);

    /// <summary>From the nozzle's foot to the far end of the flame; the machine starts to spray at 6.</summary>
    const float FlameLength = 9f;
    const float FlameWidth = 2.6f;
    const float CleanerAcceleration = 60f;
    const float CleanerTurnSpeed = 900f;
    const float PilotRelight = 0.8f;

    static partial void RegisterStreetcleaner()
    {
        foreach (var clip in CleanerSounds.All) clip.Request();
        // The machine grows its warning eightfold as it lights it at the nozzle.
        TemplateCatalog.Register(CleanerWarning, () => Flash(CleanerWarning, FlameOrange, radius: 0.06f, sound: CleanerSounds.Pilot));
        TemplateCatalog.Register(Streetcleaner, BuildStreetcleaner);
    }

    static GameObject BuildStreetcleaner()
    {
        var paint = new FigureSheet(Streetcleaner, new(FigureMaterial.Plate, 0xC8561C), new(FigureMaterial.Rags, 0x3A3630),
            new(FigureMaterial.Machine, 0x2C2A28), new(FigureMaterial.Machine, 0x5C6064));
        var look = new RigLook
        {
            name = Streetcleaner,
            paint = paint,
            glow = LensGreen,
            head = HeadKind.Helmet,
            height = 2.15f,
            shoulders = 0.5f,
            bulk = 1.4f,
            limbs = 1.35f,
            arms = 0.42f,
            hunch = 12f,
            cannon = true,
            pauldrons = true,
        };
        var kind = new EnemyKit.Kind { look = look, type = EnemyType.Streetcleaner, enemyClass = EnemyClass.Machine, health = Balance.Enemies.StreetcleanerHealth };
        var (root, _, bones) = EnemyKit.Machine(kind, StreetcleanerClips.Controller(Streetcleaner));
        // It brakes hard and turns sharp, so that it stops at the player nozzle first instead of running on
        // through and spraying the air behind.
        var agent = root.GetComponent<NavMeshAgent>()!;
        (agent.acceleration, agent.angularSpeed) = (CleanerAcceleration, CleanerTurnSpeed);
        agent.stoppingDistance = root.GetComponent<CapsuleCollider>()!.Radius + Balance.Player.Radius;
        var sc = root.AddComponent<Morvantic.Streetcleaner>();
        sc.enviroMask = LayerMaskDefaults.Get(LMD.Environment);
        sc.dodgeSound = EnemyKit.OneShot("Cleaner dodge", CleanerSounds.Dodge, 0.8f);
        sc.fireStopSound = EnemyKit.OneShot("Flame stop", CleanerSounds.FlameStop, 0.8f);
        sc.warningFlash = TemplateCatalog.Get(CleanerWarning);
        sc.explosion = TemplateCatalog.Get(ExplosionTemplates.Incendiary);
        sc.handTrail = EnemyKit.Trail(bones.handL, FlameCore);
        Respirator(bones.head, look);
        var tank = Tank(bones.chest, sc);
        root.GetComponent<EnemyIdentifier>()!.weakPoint = tank;
        Hose(bones.chest, sc);
        Nozzle(root, sc);
        ShotRing(root);
        var steps = root.AddComponent<AudioSource>();
        (steps.clip, steps.spatialBlend, steps.playOnAwake, steps.volume) = (EnemyKit.Clip(CleanerSounds.Tread), 1f, false, 0.6f);
        root.AddComponent<StreetcleanerAnimations>().aud = steps;
        return root;
    }

    // A snout of a filter under the visor, two round lenses and a pair of side canisters: a gas mask, not a face.
    static void Respirator(GameObject head, RigLook look)
    {
        var s = 0.14f * look.height;
        var mask = EnemyRig.Child(head.Transform, "Respirator", Vector3.Zero);
        var r = mask.AddComponent<MeshRenderer>();
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Metal)
            .Lathe([new(0.32f * s, 0f), new(0.38f * s, 0.25f * s), new(0.26f * s, 0.5f * s)], 8, smooth: false,
                at: MeshBuilder.At(new Vector3(0f, 0.35f * s, 0.7f * s), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.White);
        for (var side = -1; side <= 1; side += 2)
            b.Cylinder(0.16f * s, 0.4f * s, 8, smooth: false,
                at: MeshBuilder.At(new Vector3(side * 0.55f * s, 0.3f * s, 0.5f * s), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)), color: new Color(0.8f, 0.8f, 0.8f));
        b.Within(null).Material(1);
        for (var side = -1; side <= 1; side += 2)
            b.Cylinder(0.2f * s, 0.06f * s, 10, at: MeshBuilder.At(new Vector3(side * 0.3f * s, 0.88f * s, 0.74f * s), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: look.glow);
        r.mesh = b.Material(0).Build("Respirator");
        r.sharedMaterials = [EnemyKit.Paint(look.paint), EnemyKit.Glow(look)];
    }

    /// <summary>The fuel tank on the back: a banded drum with a warning stripe, its own hit zone and the machine's weak point.</summary>
    static GameObject Tank(GameObject chest, Morvantic.Streetcleaner sc)
    {
        var tank = EnemyRig.Child(chest.Transform, "Canister", new Vector3(0f, 0.3f, -0.36f));
        tank.tag = Tags.Body;
        tank.Layer = Layers.EnemyHitBox;
        var r = tank.AddComponent<MeshRenderer>();
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Skin)
            .Lathe([new(0.05f, -0.42f), new(0.2f, -0.4f), new(0.23f, -0.3f), new(0.23f, 0.3f), new(0.2f, 0.4f), new(0.05f, 0.42f)], 10, smooth: true, color: Color.White)
            .Within(FigureSlot.Metal);
        foreach (var y in (float[])[-0.22f, 0.22f])
            b.Cylinder(0.245f, 0.07f, 10, smooth: false, at: MeshBuilder.At(new Vector3(0f, y, 0f)), color: Color.White);
        b.Within(FigureSlot.Bone).Cylinder(0.06f, 0.12f, 6, at: MeshBuilder.At(new Vector3(0f, 0.46f, 0f)), color: Color.White);
        r.mesh = b.Build("Canister");
        r.sharedMaterials = [EnemyKit.Paint(CanisterPaint)];
        var col = tank.AddComponent<CapsuleCollider>();
        (col.Radius, col.Height) = (0.25f, 0.9f);
        tank.AddComponent<EnemyIdentifierIdentifier>();
        // A thin wisp of fuel vapour from the valve and its hiss: the tank reads as full.
        var valve = EnemyRig.Child(tank.Transform, "Valve", new Vector3(0f, 0.5f, 0f));
        var wisp = PlayerEffects.Stream(valve, new Material("Lit", Color.White) { name = "Vapour" }, Color.Hex(0xC8E8A0).WithAlpha(0.35f), 4f, life: (0.6f, 1f), speed: (0.2f, 0.5f), size: (0.1f, 0.22f));
        ParticleSprites.Look(valve.GetComponent<ParticleRenderer>()!, "Vapour", ParticleSprite.Smoke, BlendMode.Transparent);
        wisp.gravityModifier = -0.05f;
        var hiss = valve.AddComponent<AudioSource>();
        (hiss.clip, hiss.loop, hiss.spatialBlend, hiss.playOnAwake, hiss.volume) = (EnemyKit.Clip(CleanerSounds.TankHiss), true, 1f, true, 0.4f);
        sc.canister = tank;
        return tank;
    }

    /// <summary>Hazard-yellow plate for the drum, black rubber for the hose, dark iron for its bands and valve.</summary>
    static readonly FigureSheet CanisterPaint = new("Canister", new(FigureMaterial.Plate, 0xE8B820), new(FigureMaterial.Rags, 0x2A2826),
        new(FigureMaterial.Machine, 0x3A3834), new(FigureMaterial.Machine, 0x34322E));

    // A ribbed hose from the tank's foot, slung low round the right side and up into the nozzle arm's shoulder; hidden at death.
    static void Hose(GameObject chest, Morvantic.Streetcleaner sc)
    {
        var hose = EnemyRig.Child(chest.Transform, "Hose", new Vector3(0.1f, -0.08f, -0.36f));
        var r = hose.AddComponent<MeshRenderer>();
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Cloth);
        var from = Vector3.Zero;
        const int Links = 9;
        for (var k = 0; k < Links; k++)
        {
            var t = (k + 1f) / Links;
            var to = new Vector3(0.62f * MathF.Sin(t * MathF.PI * 0.5f), 0.64f * t * t - 0.22f * MathF.Sin(t * MathF.PI), 0.36f * t);
            var d = to - from;
            var at = MeshBuilder.At((from + to) * 0.5f, MathX.FromToRotation(Vector3.UnitY, d.Normalized()));
            b.Cylinder(0.05f, d.Length() + 0.02f, 6, smooth: false, at: at, color: k % 2 == 0 ? Color.White : new Color(0.7f, 0.7f, 0.7f));
            from = to;
        }
        r.mesh = b.Build("Hose");
        r.sharedMaterials = [EnemyKit.Paint(CanisterPaint)];
        sc.hose = hose.Transform;
        sc.hoseTarget = chest.Transform;
    }

    /// <summary>
    /// Where the flame comes from, at the nozzle's mouth as the arm holds it: the warning pilot, the jet's
    /// particles, its light and roar, and the volume that scalds.
    /// </summary>
    static void Nozzle(GameObject root, Morvantic.Streetcleaner sc)
    {
        var point = EnemyRig.Child(root.Transform, "Fire Point", new Vector3(0.95f, 2.45f, 1.9f));
        sc.firePoint = point;
        var pilot = EnemyRig.Child(point.Transform, "Warning Flame", Vector3.Zero);
        var sprite = pilot.AddComponent<SpriteRenderer>();
        (sprite.sprite, sprite.color, sprite.size) = (ParticleSprites.Get(ParticleSprite.Flame), FlameOrange, Vector2.One * 0.6f);
        sprite.sharedMaterials = [new Material("Lit", Color.White) { name = "Pilot", unlit = true, blend = BlendMode.Additive }];
        // The pilot flame is snuffed when the jet stops and creeps back to full over a second or so.
        var relight = pilot.AddComponent<ScaleTransform>();
        (relight.target, relight.speed) = (Vector3.One, PilotRelight);
        sc.warningFlame = pilot.Transform;
        var jet = EnemyRig.Child(point.Transform, "Jet", Vector3.Zero);
        // The yellow-white core, added to the light, and round it a body of solid flame, yellow to orange, that
        // chars into soot, so that the jet reads as fire against a bright sky as well as in the dark. The core
        // stays yellow as it fades: a red added to a blue sky would read pink.
        var ps = FlameStream(jet, "Cleaner flame", BlendMode.Additive, ParticleSprite.Flame, 90f, new FloatRange(0.3f, 0.45f), new FloatRange(0.35f, 0.7f),
            new Gradient((0f, Color.Hex(0xFFEC90).WithAlpha(0.75f)), (0.3f, Color.Hex(0xFFC850).WithAlpha(0.55f)), (0.65f, Color.Hex(0x9A5010).WithAlpha(0.4f)), (1f, Color.Hex(0x201000).WithAlpha(0f))));
        var body = EnemyRig.Child(jet.Transform, "Flame body", Vector3.Zero);
        FlameStream(body, "Cleaner flame body", BlendMode.Transparent, ParticleSprite.Flame, 45f, new FloatRange(0.4f, 0.6f), new FloatRange(0.6f, 1.1f),
            new Gradient((0f, Color.Hex(0xFFE060).WithAlpha(0.85f)), (0.12f, Color.Hex(0xFFC040).WithAlpha(0.95f)), (0.4f, Color.Hex(0xFF8418).WithAlpha(0.95f)),
                (0.7f, Color.Hex(0xB84A12).WithAlpha(0.8f)), (0.88f, Color.Hex(0x3A302A).WithAlpha(0.6f)), (1f, Color.Hex(0x2A2622).WithAlpha(0f))));
        var soot = EnemyRig.Child(jet.Transform, "Flame soot", Vector3.Zero);
        FlameStream(soot, "Cleaner soot", BlendMode.Transparent, ParticleSprite.Smoke, 24f, new FloatRange(0.7f, 1f), new FloatRange(0.7f, 1.1f),
            new Gradient((0f, Color.Hex(0x3A3430).WithAlpha(0f)), (0.4f, Color.Hex(0x3A3430).WithAlpha(0f)), (0.6f, Color.Hex(0x34302C).WithAlpha(0.55f)), (1f, Color.Hex(0x2A2826).WithAlpha(0f))));
        sc.firePart = ps;
        var light = point.AddComponent<Light>();
        (light.color, light.range, light.intensity, light.Enabled) = (FlameOrange, 14f, 3f, false);
        sc.fireLight = light;
        var roar = point.AddComponent<AudioSource>();
        (roar.clip, roar.loop, roar.spatialBlend, roar.playOnAwake) = (EnemyKit.Clip(CleanerSounds.Flame), true, 1f, false);
        sc.fireAud = roar;
        var zone = EnemyRig.Child(point.Transform, "Flame Volume", new Vector3(0f, -0.6f, FlameLength / 2f));
        var box = zone.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(FlameWidth, FlameWidth, FlameLength));
        zone.AddComponent<Rigidbody>().IsKinematic = true;
        zone.AddComponent<FireZone>().source = FlameSource.Streetcleaner;
    }

    static ParticleSystem FlameStream(GameObject go, string material, BlendMode blend, ParticleSprite sprite, float rate, FloatRange life, FloatRange size, Gradient colours)
    {
        var ps = go.AddComponent<ParticleSystem>();
        (ps.playOnAwake, ps.looping, ps.rateOverTime, ps.maxParticles) = (false, true, rate, 220);
        (ps.startLifetime, ps.startSpeed, ps.startSize) = (life, new FloatRange(17f, 22f), size);
        ps.startRotation = new FloatRange(0f, 360f);
        ps.angularVelocity = new FloatRange(-180f, 180f);
        (ps.shape.type, ps.shape.angle, ps.shape.radius) = (ParticleShapeType.Cone, 9f, 0.1f);
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.gravityModifier = -0.15f;
        ps.drag = 1.2f;
        ps.sizeOverLifetime = FloatCurve.Line(0.6f, 3.2f);
        ps.colorOverLifetime = colours;
        ParticleSprites.Look(go.AddComponent<ParticleRenderer>(), material, sprite, blend);
        return ps;
    }

    // The ring that sees shots coming: wide enough to dodge a rocket, a grenade is slapped at its edge.
    static void ShotRing(GameObject root)
    {
        var sensor = SensorSphere(root, "Bullet Check", new Vector3(0f, 2f, 0f), Layers.Sensor, 5f);
        sensor.AddComponent<BulletCheck>().type = CheckerType.Streetcleaner;
        var swat = sensor.AddComponent<AudioSource>();
        (swat.clip, swat.spatialBlend, swat.playOnAwake) = (EnemyKit.Clip(CleanerSounds.Slap), 1f, false);
    }
}
