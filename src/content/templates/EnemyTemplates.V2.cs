namespace Morvantic.Content;

/// <summary>
/// The robot boss: a lean, player-sized machine in pale enamel over graphite joints, with a crimson helmet whose slit glows ice blue, crimson shoulder plates and
/// a pair of angular wing vanes on its back whose colour tells its way of moving. It carries the three
/// guns an enemy may hold in its right fist, a wall sensor ahead of its chest and a sensor for shots around
/// it. A level places the template in an arena and gives it an escape target and what it leaves behind.
/// </summary>
public static partial class EnemyTemplates
{
    public const string RobotBoss = "V2";
    public const string RobotWingChange = "V2 Wing Change";
    public const string RobotDodge = "V2 Dodge";
    public const string RobotScream = "V2 Scream";
    public const string RobotLanding = "V2 Landing";
    public const string RobotEnrage = "V2 Enrage";
    public const string RobotEscaped = "V2 Escaped";

    static readonly PhysicsMaterial RobotHull = new("V2 hull")
    {
        dynamicFriction = 0f,
        staticFriction = 0f,
        frictionCombine = PhysicsMaterialCombine.Minimum,
        bounceCombine = PhysicsMaterialCombine.Minimum,
    };

    static readonly Color RobotGlow = Color.Hex(0x8FE4FF);

    /// <summary>The wings' colour in each way of moving: running straight, circling, chasing, backing off.</summary>
    public static readonly Color[] WingColours = [Color.Hex(0x40B0FF), Color.Hex(0x50F080), Color.Hex(0xFF4A2A), Color.Hex(0xF0F060)];

    static readonly uint[] WingPaint = [0x2A6EB0, 0x2E9A56, 0xB02A1C, 0xB0A82A];

    static partial void RegisterV2()
    {
        TemplateCatalog.Register(RobotWingChange, () => RobotBurst(RobotWingChange, Color.White, 24, 1.2f, BossSounds.WingChange, 0.8f));
        TemplateCatalog.Register(RobotDodge, () => RobotBurst(RobotDodge, Color.Hex(0xA0E8FF), 30, 1.4f, BossSounds.RobotDash, 1f));
        TemplateCatalog.Register(RobotScream, () => RobotBurst(RobotScream, Color.Hex(0xFF6030), 60, 2f, BossSounds.RobotScream, 1f));
        TemplateCatalog.Register(RobotLanding, () => ShockRing(RobotLanding, RobotGlow, BossSounds.RobotLanding));
        TemplateCatalog.Register(RobotEnrage, BuildRobotEnrage);
        TemplateCatalog.Register(RobotBoss, BuildRobot);
    }

    static GameObject BuildRobot()
    {
        // Pale enamel over graphite joints, with a crimson helmet and shoulder plates that read from across a room.
        var paint = new FigureSheet(RobotBoss, new(FigureMaterial.Machine, 0xD4D8DE), new(FigureMaterial.Machine, 0x2C3038),
            new(FigureMaterial.Machine, 0x30343C), new(FigureMaterial.Plate, 0xB0222C));
        var look = new RigLook { name = RobotBoss, paint = paint, glow = RobotGlow, head = HeadKind.Helmet, height = V2Clips.V2Height, shoulders = 0.44f, bulk = 1.05f, limbs = 1.15f, arms = 0.44f, hunch = 6f, pauldrons = true };
        var kind = new EnemyKit.Kind { look = look, type = EnemyType.V2, enemyClass = EnemyClass.Machine, health = Balance.Bosses.V2Health };
        // Its first encounter has no agent: it always counts the player as in sight and runs, jumps and
        // leaps by its body alone, out of the arena too.
        var (root, bones) = EnemyKit.Figure(kind, V2Clips.Controller(RobotBoss), model: true, walker: false);
        EnemyLooks.AddSimplifiers(root, look.Skin);
        var model = root.Transform.Find("Model")!.GameObject;
        model.AddComponent<V2AnimationController>();
        // It runs by its rigid body, as the player does.
        var rb = root.GetComponent<Rigidbody>()!;
        (rb.IsKinematic, rb.UseGravity, rb.Mass) = (false, true, Balance.Player.Mass);
        // Without friction, as the player's own body: steering in the air against a wall's side must not hold it up there.
        if (root.GetComponent<Collider>() is { } hull) hull.sharedMaterial = RobotHull;
        var body = root.AddComponent<Machine>();
        body.health = Balance.Bosses.V2Health;
        body.chest = bones.chest;
        body.hurtSounds = [EnemyKit.Clip(BossSounds.RobotPain)];
        body.deathSound = EnemyKit.Clip(BossSounds.MachineDeath);
        body.aud = root.GetComponent<AudioSource>();
        var v2 = root.AddComponent<V2>();
        v2.movementSpeed = Balance.Bosses.V2Speed;
        v2.jumpPower = Balance.Player.JumpPower;
        v2.wallJumpPower = Balance.Player.WallJumpPower;
        v2.airAcceleration = Balance.Player.AirAcceleration;
        v2.environmentMask = LayerMaskDefaults.Get(LMD.Environment);
        v2.intro = v2.longIntro = true;
        v2.dontDie = true;
        v2.knockOutHealth = Balance.Bosses.V2KnockOut;
        v2.jumpSound = EnemyKit.OneShot("V2 jump", BossSounds.RobotJump, 0.8f);
        v2.dashJumpSound = EnemyKit.OneShot("V2 dash jump", BossSounds.RobotDash, 0.9f);
        v2.dodgeEffect = TemplateCatalog.Get(RobotDodge);
        v2.wingChangeEffect = TemplateCatalog.Get(RobotWingChange);
        v2.KoScream = TemplateCatalog.Get(RobotScream);
        v2.shockwave = TemplateCatalog.Get(RobotLanding);
        v2.enrageEffect = TemplateCatalog.Get(RobotEnrage);
        v2.gunFlash = TemplateCatalog.Get(GunFlash);
        v2.coin = TemplateCatalog.Get(CoinTemplates.Coin);
        v2.wingColors = WingColours;
        v2.wingTextures = [.. WingPaint.Select((c, k) => TextureLibrary.Get(new FigureSheet($"V2 wings {k}", new(FigureMaterial.Plate, c), new(FigureMaterial.Machine, c), new(FigureMaterial.Plate, c), new(FigureMaterial.Machine, c))))];
        v2.aimAtTarget = [bones.chest.Transform, bones.handR.Transform.Parent];
        Wings(v2, bones.chest, paint);
        Guns(v2, bones.muzzle);
        v2.slideEffect = SlideSparks(root);
        v2.wc = WallSensor(root);
        Sensor(root);
        body.v2 = v2;
        // The bar waits for the intro: switched on before it, the intro's switch-off would remove it for good.
        var bar = root.AddComponent<BossHealthBar>();
        bar.secondaryBar = true;
        bar.secondaryColor = Color.Green;
        bar.Enabled = false;
        root.AddComponent<BossIdentifier>();
        return root;
    }

    // Two angular vanes folded back from the shoulder blades; their panels take the colour of the pattern.
    static void Wings(V2 v2, GameObject chest, FigureSheet paint)
    {
        var wings = EnemyRig.Child(chest.Transform, "Wings", new Vector3(0f, 0.5f, -0.17f));
        var r = wings.AddComponent<MeshRenderer>();
        var b = FigureSheet.Builder(1.2f);
        var trails = new List<GameObject>();
        foreach (var side in (float[])[-1f, 1f])
        {
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * -0.9f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);
            // The spar in the body's metal, the vane's panel in the wing material.
            b.Material(0).Within(FigureSlot.Metal).TaperedBox(new Vector2(0.06f, 0.06f), new Vector2(0.03f, 0.03f), 0.7f, bevel: 0.01f, at: MeshBuilder.At(Vector3.Transform(new Vector3(0f, 0.35f, 0f), tilt), tilt), color: Color.White);
            b.Material(1).Within(null).TaperedBox(new Vector2(0.3f, 0.025f), new Vector2(0.08f, 0.015f), 0.62f, at: MeshBuilder.At(Vector3.Transform(new Vector3(side * -0.12f, 0.32f, -0.02f), tilt), tilt), color: Color.White);
            b.TaperedBox(new Vector2(0.22f, 0.02f), new Vector2(0.05f, 0.012f), 0.45f, at: MeshBuilder.At(Vector3.Transform(new Vector3(side * -0.16f, 0.12f, -0.03f), tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.5f)), tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.5f)), color: new Color(0.8f, 0.8f, 0.8f));
            trails.Add(EnemyRig.Child(wings.Transform, side < 0f ? "Wing tip L" : "Wing tip R", Vector3.Transform(new Vector3(0f, 0.72f, 0f), tilt)));
        }
        r.mesh = b.Material(0).Build("V2 wings");
        r.sharedMaterials = [EnemyKit.Paint(paint), new Material("Lit", Color.White) { name = "V2 wing vanes", mainTexture = v2.wingTextures[0], emission = new Color(0.35f, 0.35f, 0.35f) }];
        v2.smr = r;
        foreach (var tip in trails)
        {
            var trail = EnemyKit.Trail(tip, WingColours[0]);
            (trail.emitting, trail.time) = (true, 0.35f);
        }
        wings.AddComponent<DragBehind>();
    }

    // The main gun, the close-range gun and the third gun, each in a holder in the right fist, muzzle out along the arm.
    static void Guns(V2 v2, GameObject fist)
    {
        var builds = (Func<GameObject>[])[BuildHeldRevolver, BuildHeldShotgun, BuildHeldNailgun];
        var holders = new GameObject?[builds.Length];
        for (var k = 0; k < builds.Length; k++)
        {
            var holder = EnemyRig.Child(fist.Transform, $"Gun {k}", Vector3.Zero);
            holder.Transform.LocalRotation = MathX.FromToRotation(Vector3.UnitZ, -Vector3.UnitY);
            var gun = builds[k]();
            gun.Transform.SetParent(holder.Transform, worldPositionStays: false);
            gun.Transform.LocalScale = Vector3.One / EnemyRig.Scale * 2.2f;
            if (gun.GetComponent<EnemyRevolver>() is { } revolver) revolver.safeEnemyType = EnemyType.V2;
            if (gun.GetComponent<EnemyShotgun>() is { } shotgun) shotgun.safeEnemyType = EnemyType.V2;
            holder.SetActive(k == 0);
            holders[k] = holder;
        }
        v2.weapons = holders;
    }

    static GameObject SlideSparks(GameObject root)
    {
        var sparks = ImpactEffects.SparkBurst("V2 slide sparks", Color.White, RobotGlow, 18, 0.7f, 9f, 1f, 2f);
        Obj.Destroy(sparks.GetComponent<RemoveOnTime>()!);
        var ps = sparks.GetComponent<ParticleSystem>()!;
        (ps.looping, ps.rateOverTime) = (true, 40f);
        sparks.Transform.SetParent(root.Transform, worldPositionStays: false);
        sparks.Transform.LocalPosition = new Vector3(0f, 0.2f, 0.6f);
        var scrape = sparks.AddComponent<AudioSource>();
        (scrape.clip, scrape.loop, scrape.spatialBlend, scrape.volume) = (EnemyKit.Clip(BossSounds.Dash), true, 1f, 0.5f);
        sparks.SetActive(false);
        return sparks;
    }

    static GroundCheckEnemy WallSensor(GameObject root)
    {
        var walls = SensorSphere(root, "WallCheck", new Vector3(0f, 1.9f, 0.9f), Layers.GroundSensor, 0.6f).AddComponent<GroundCheckEnemy>();
        walls.wallsOnly = true;
        return walls;
    }

    static void Sensor(GameObject root) =>
        SensorSphere(root, "Shot sensor", new Vector3(0f, 1.8f, 0f), Layers.Sensor, 6f).AddComponent<BulletCheck>().type = CheckerType.V2;

    /// <summary>A trigger ball on a kinematic body of its own, so that it hears what it touches apart from the robot's body.</summary>
    static GameObject SensorSphere(GameObject root, string name, Vector3 at, int layer, float radius)
    {
        var sensor = EnemyRig.Child(root.Transform, name, at);
        sensor.Layer = layer;
        var col = sensor.AddComponent<SphereCollider>();
        (col.isTrigger, col.Radius) = (true, radius);
        sensor.AddComponent<Rigidbody>().IsKinematic = true;
        return sensor;
    }

    /// <summary>A burst of soft, coloured sparks with a sound and a light: the robot's flourishes.</summary>
    static GameObject RobotBurst(string name, Color colour, int count, float size, LazyClip sound, float volume)
    {
        var burst = ImpactEffects.SparkBurst(name, Color.White, colour, count, size, 10f, 0.2f, 4f);
        var voice = burst.AddComponent<AudioSource>();
        (voice.clip, voice.spatialBlend, voice.volume, voice.playOnAwake) = (EnemyKit.Clip(sound), 1f, volume, true);
        burst.GetComponent<RemoveOnTime>()!.time = MathF.Max(2f, voice.clip!.Length);
        return burst;
    }

    static GameObject BuildRobotEnrage()
    {
        var glow = EnemyKit.Orb(RobotEnrage, Color.Hex(0xFF2A10), 0.5f, 0f, 0f, shot: false);
        var seethe = glow.AddComponent<AudioSource>();
        (seethe.clip, seethe.loop, seethe.spatialBlend) = (EnemyKit.Clip(BossSounds.Enrage), true, 1f);
        glow.AddComponent<EnrageEffect>();
        return glow;
    }
}
