namespace Morvantic.Content;

/// <summary>
/// The Guttertank: a husk sealed into a tank's hull. It stands stooped and broad as a gorilla under a sloped
/// glacis of blue-grey plate, on two stumps shod in tracks, its grey dead flesh bulging at the hips and thighs
/// between the plates. A gauntlet the size of its head hangs from the right arm nearly to the floor; a boxed
/// four-tube launcher rides on the left shoulder, and a drum of yellow-banded mines sits across its back. The
/// fist, the launcher and the hazard yellow name it from across a room, against the red meat of the deep
/// levels as well as the grey of the upper ones.
/// </summary>
public static partial class EnemyTemplates
{
    public const string Guttertank = "Guttertank";
    public const string GuttertankRocket = "Guttertank Rocket";
    public const string GuttertankLaunch = "Guttertank Launch";
    public const string GuttertankFistSlam = "Guttertank Fist Slam";

    static readonly Color TankGlow = Color.Hex(0xFF7A2A);

    /// <summary>Blue-grey plate, the grey dead flesh of the husk inside, hazard yellow markings and dark gunmetal for the fist, launcher and tracks.</summary>
    static readonly FigureSheet TankPaint = new(Guttertank, new(FigureMaterial.Plate, 0x7A8896), new(FigureMaterial.DeadFlesh, 0x9C9088),
        new(FigureMaterial.Machine, 0xD0A030), new(FigureMaterial.Machine, 0x646A74));

    static partial void RegisterGuttertank()
    {
        foreach (var clip in GuttertankSounds.All) clip.Request();
        TemplateCatalog.Register(GuttertankRocket, () => RocketTemplates.BuildRocket(GuttertankRocket, Balance.Enemies.GuttertankRocketSpeed, enemy: true));
        TemplateCatalog.Register(GuttertankLaunch, BuildTankLaunch);
        TemplateCatalog.Register(GuttertankFistSlam, BuildFistSlam);
        TemplateCatalog.Register(Guttertank, BuildGuttertank);
    }

    static GameObject BuildGuttertank()
    {
        var look = new RigLook
        {
            name = Guttertank,
            paint = TankPaint,
            glow = TankGlow,
            head = HeadKind.Helmet,
            height = GuttertankClips.Height,
            shoulders = 0.55f,
            bulk = 1.8f,
            limbs = 1.6f,
            arms = 0.44f,
            hunch = 26f,
            fill = 1.2f,
            pauldrons = true,
        };
        var kind = new EnemyKit.Kind { look = look, type = EnemyType.Guttertank, enemyClass = EnemyClass.Machine, health = Balance.Enemies.GuttertankHealth };
        var (root, body, bones) = EnemyKit.Machine(kind, GuttertankClips.Controller(Guttertank));
        // Its own death: the hull sinks where it stands, driven by its death clip.
        body.specialDeath = true;
        body.deathSound = EnemyKit.Clip(GuttertankSounds.Collapse);
        var paint = EnemyKit.Paint(TankPaint);
        var glow = EnemyKit.Glow(look);
        var g = root.AddComponent<Morvantic.Guttertank>();
        g.envMask = LayerMaskDefaults.Get(LMD.Environment);
        g.aimBone = bones.chest.Transform;
        g.sc = EnemyKit.SwingBox(root, new Vector3(2.8f, 2.6f, 2.4f), new Vector3(0f, 1.3f, 1.5f), Balance.Enemies.GuttertankPunchDamage);
        g.sc.type = EnemyType.Guttertank;
        g.sc.knockBackForce = 150f;
        Hull(bones.chest, paint, glow);
        Gauntlet(bones.handR, paint, glow);
        g.shootPoint = Launcher(bones.chest, paint, glow);
        MineDrum(bones.chest, paint);
        foreach (var shin in root.GetComponentsInChildren<Transform>())
            if (shin.GameObject.name is "ShinL" or "ShinR") Tracks(shin.GameObject, paint);
        ExhaustStacks(bones.chest);
        g.rocket = TemplateCatalog.Get(GuttertankRocket);
        g.rocketParticle = TemplateCatalog.Get(GuttertankLaunch);
        g.fistSlamEffect = TemplateCatalog.Get(GuttertankFistSlam);
        g.landmine = TemplateCatalog.Get(NailTemplates.Landmine).GetComponent<Landmine>();
        g.punchPrepSound = EnemyKit.OneShot("Guttertank bellow", GuttertankSounds.PunchWindup, 0.9f);
        g.rocketPrepSound = EnemyKit.OneShot("Guttertank launcher", GuttertankSounds.RocketWindup, 0.8f);
        g.minePrepSound = EnemyKit.OneShot("Guttertank hopper", GuttertankSounds.MineWindup, 0.8f);
        root.GetComponent<Footsteps>()!.footstep = EnemyKit.OneShot("Guttertank tread", GuttertankSounds.Tread, 0.75f);
        // The plates, fist, launcher and tracks glow with the body when it is buffed, and wear its colour when simplified.
        EnemyLooks.AddSimplifiers(root, look.Skin);
        return root;
    }

    static MeshRenderer TankPiece(GameObject bone, string name, Vector3 at, MeshBuilder b, params Material[] materials)
    {
        var r = EnemyRig.Child(bone.Transform, name, at).AddComponent<MeshRenderer>();
        r.mesh = b.Build("Guttertank " + name.ToLowerInvariant());
        r.sharedMaterials = materials;
        return r;
    }

    static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
    static Color Shaded(float f) => new(f, f, f);

    /// <summary>
    /// The hull over the chest: a sloped glacis with a hazard band at its foot and two hooded lamps, a deck plate
    /// across the shoulders, and skirts down each flank.
    /// </summary>
    static void Hull(GameObject chest, Material paint, Material glow)
    {
        var glacisTilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f);
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Skin)
            .BevelBox(new Vector3(1.55f, 0.72f, 0.12f), 0.035f, MeshBuilder.At(new Vector3(0f, 0.42f, 0.32f), glacisTilt), Color.White)
            .BevelBox(new Vector3(2.05f, 0.12f, 0.78f), 0.035f, MeshBuilder.At(new Vector3(0f, 0.86f, 0.0f)), Shaded(0.92f));
        foreach (var x in (float[])[-1f, 1f])
            b.TaperedBox(new Vector2(0.12f, 0.7f), new Vector2(0.12f, 0.9f), 0.62f, topOffset: new Vector2(0f, -0.06f), bevel: 0.03f, at: MeshBuilder.At(new Vector3(x * 0.92f, 0.52f, -0.04f)), color: Shaded(0.85f));
        // The turret ring the head turns in, so that it reads as a hatch on the hull.
        b.Within(FigureSlot.Metal).Cylinder(0.36f, 0.12f, 12, topRadius: 0.32f, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.96f, 0.04f)), color: Shaded(0.8f))
            .Within(FigureSlot.Skin);
        // Rivets down the glacis' edges.
        b.Within(FigureSlot.Metal);
        for (var k = 0; k < 5; k++)
            foreach (var x in (float[])[-0.68f, 0.68f])
                b.Sphere(0.03f, 6, 4, smooth: false, at: MeshBuilder.At(new Vector3(x, 0.14f + k * 0.14f, 0.42f - k * 0.06f)), color: Color.White);
        // The bow: a lower plate raked forward under the glacis, so that the front meets in a wedge, striped in hazard yellow.
        var bowTilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.55f);
        b.Within(FigureSlot.Skin).BevelBox(new Vector3(1.45f, 0.38f, 0.12f), 0.03f, MeshBuilder.At(new Vector3(0f, -0.02f, 0.4f), bowTilt), Shaded(0.8f));
        b.Within(FigureSlot.Bone);
        for (var k = 0; k < 5; k++)
            b.BevelBox(new Vector3(0.14f, 0.3f, 0.03f), 0.01f, MeshBuilder.At(new Vector3(-0.5f + k * 0.25f, -0.02f, 0.47f), bowTilt * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f)), Color.White);
        // A grille of dark slots in the middle of the glacis, where the engine breathes.
        b.Within(FigureSlot.Metal);
        for (var k = 0; k < 4; k++)
            b.Box(new Vector3(0.5f, 0.045f, 0.03f), MeshBuilder.At(new Vector3(0f, 0.3f + k * 0.1f, 0.42f - k * 0.045f), glacisTilt), Shaded(0.35f));
        // The two lamps under their hoods, lit the colour of its eye.
        b.Within(FigureSlot.Metal);
        foreach (var x in (float[])[-0.45f, 0.45f])
            b.Cylinder(0.1f, 0.12f, 8, smooth: false, at: MeshBuilder.At(new Vector3(x, 0.62f, 0.38f), AlongZ), color: Shaded(0.7f));
        b.Within(null).Material(1);
        foreach (var x in (float[])[-0.45f, 0.45f])
            b.Cylinder(0.075f, 0.02f, 8, at: MeshBuilder.At(new Vector3(x, 0.62f, 0.445f), AlongZ), color: TankGlow);
        TankPiece(chest, "Hull", Vector3.Zero, b.Material(0), paint, glow);
    }

    /// <summary>
    /// The gauntlet: a heavy vambrace over the forearm with a glowing piston ring, and a fist of plate bigger than
    /// the head whose knuckles lead, at the forearm's end, when the arm is thrown forward. It is a hit box too.
    /// </summary>
    static void Gauntlet(GameObject forearm, Material paint, Material glow)
    {
        // Just past the end of the forearm (0.62 long), so that the hanging fist clears the floor and the thrown one leads.
        const float fist = -0.74f;
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Metal)
            .Cylinder(0.2f, 0.46f, 10, topRadius: 0.16f, smooth: false, at: MeshBuilder.At(new Vector3(0f, -0.32f, 0f)), color: Color.White)
            .BevelBox(new Vector3(0.5f, 0.46f, 0.52f), 0.05f, MeshBuilder.At(new Vector3(0f, fist, 0f)), Color.White);
        // Four knuckle plates across the end, and the thumb folded over them.
        for (var k = 0; k < 4; k++)
            b.BevelBox(new Vector3(0.11f, 0.12f, 0.5f), 0.025f, MeshBuilder.At(new Vector3(-0.18f + k * 0.12f, fist - 0.27f, 0f)), Shaded(0.8f));
        b.BevelBox(new Vector3(0.14f, 0.3f, 0.14f), 0.03f, MeshBuilder.At(new Vector3(-0.28f, fist - 0.05f, 0.18f)), Shaded(0.9f));
        b.Within(FigureSlot.Bone).BevelBox(new Vector3(0.52f, 0.06f, 0.54f), 0.015f, MeshBuilder.At(new Vector3(0f, fist + 0.18f, 0f)), Color.White);
        b.Within(null).Material(1).Cylinder(0.215f, 0.05f, 10, at: MeshBuilder.At(new Vector3(0f, -0.46f, 0f)), color: TankGlow);
        TankPiece(forearm, "Gauntlet", Vector3.Zero, b.Material(0), paint, glow);
        var zone = EnemyRig.Child(forearm.Transform, "Fist", new Vector3(0f, fist - 0.05f, 0f));
        (zone.tag, zone.Layer) = (Tags.EndLimb, Layers.EnemyHitBox);
        zone.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.56f, 0.52f);
        zone.AddComponent<EnemyIdentifierIdentifier>();
    }

    /// <summary>
    /// A boxed launcher of four tubes on the left shoulder, their mouths ringed with the glow; returns the muzzle,
    /// looking ahead from the tubes' middle.
    /// </summary>
    static Transform Launcher(GameObject chest, Material paint, Material glow)
    {
        var at = new Vector3(-0.78f, 1.08f, 0.05f);
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Metal)
            .BevelBox(new Vector3(0.5f, 0.46f, 0.95f), 0.04f, MeshBuilder.At(Vector3.Zero), Color.White)
            .BevelBox(new Vector3(0.2f, 0.14f, 0.5f), 0.02f, MeshBuilder.At(new Vector3(0f, -0.28f, -0.1f)), Shaded(0.75f))
            .Within(FigureSlot.Bone)
            .BevelBox(new Vector3(0.52f, 0.08f, 0.3f), 0.015f, MeshBuilder.At(new Vector3(0f, 0.05f, -0.25f)), Color.White);
        b.Within(FigureSlot.Metal);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.11f, 0.1f), (0.11f, 0.1f), (-0.11f, -0.1f), (0.11f, -0.1f)])
            b.Cylinder(0.085f, 0.16f, 8, smooth: false, at: MeshBuilder.At(new Vector3(x, y, 0.5f), AlongZ), color: Shaded(0.55f));
        b.Within(null).Material(1);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.11f, 0.1f), (0.11f, 0.1f), (-0.11f, -0.1f), (0.11f, -0.1f)])
            b.Torus(0.075f, 0.014f, 10, 4, at: MeshBuilder.At(new Vector3(x, y, 0.585f), AlongZ), color: TankGlow);
        var pod = TankPiece(chest, "Launcher", at, b.Material(0), paint, glow);
        return EnemyRig.Child(pod.Transform, "Launcher muzzle", new Vector3(0f, 0f, 0.6f)).Transform;
    }

    /// <summary>The mine drum across its back: a barrel banded in hazard yellow, with two mines showing in its open chute.</summary>
    static void MineDrum(GameObject chest, Material paint)
    {
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Metal)
            .Cylinder(0.3f, 1.1f, 12, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.35f, -0.48f), AlongX), color: Shaded(0.85f))
            .Within(FigureSlot.Bone);
        foreach (var x in (float[])[-0.38f, 0f, 0.38f])
            b.Cylinder(0.315f, 0.1f, 12, smooth: false, at: MeshBuilder.At(new Vector3(x, 0.35f, -0.48f), AlongX), color: Color.White);
        b.Within(FigureSlot.Metal).BevelBox(new Vector3(0.36f, 0.3f, 0.2f), 0.02f, MeshBuilder.At(new Vector3(0f, 0.02f, -0.52f)), Shaded(0.6f));
        b.Within(FigureSlot.Bone);
        foreach (var x in (float[])[-0.09f, 0.09f])
            b.Cylinder(0.08f, 0.05f, 10, smooth: false, at: MeshBuilder.At(new Vector3(x, -0.06f, -0.52f)), color: Color.White);
        TankPiece(chest, "Mine drum", Vector3.Zero, b, paint);
    }

    /// <summary>A tracked shoe over each shin: a dark block with a tread of ridges round it and road wheels on its flanks.</summary>
    static void Tracks(GameObject shin, Material paint)
    {
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Metal)
            .BevelBox(new Vector3(0.4f, 0.64f, 0.88f), 0.07f, MeshBuilder.At(new Vector3(0f, -0.4f, 0.12f)), Shaded(0.8f));
        // The tread: shallow cleats across the front and back faces, flush with the flanks.
        for (var k = 0; k < 6; k++)
        {
            var y = -0.14f - k * 0.1f;
            foreach (var z in (float[])[-0.325f, 0.565f])
                b.Box(new Vector3(0.38f, 0.045f, 0.03f), MeshBuilder.At(new Vector3(0f, y, z)), Shaded(0.5f));
        }
        foreach (var x in (float[])[-0.21f, 0.21f])
            foreach (var z in (float[])[-0.14f, 0.12f, 0.38f])
                b.Cylinder(0.1f, 0.05f, 8, smooth: false, at: MeshBuilder.At(new Vector3(x, -0.5f, z), AlongX), color: Color.White);
        TankPiece(shin, "Tracks", Vector3.Zero, b, paint);
    }

    // Fire and a gout of grey smoke from the tube mouths.
    static GameObject BuildTankLaunch()
    {
        var root = ImpactEffects.SparkBurst(GuttertankLaunch, Color.White, TankGlow, 18, 1.2f, 10f, 0.3f, 3f);
        ImpactEffects.Flash(root, GuttertankLaunch, Color.White, TankGlow, 2.2f, 0.1f);
        var smoke = ImpactEffects.Puff(root, GuttertankLaunch, Color.Hex(0x8A8680).WithAlpha(0.6f), 14, 1.6f, 1.2f);
        smoke.shape.type = ParticleShapeType.Cone;
        var bang = root.AddComponent<AudioSource>();
        (bang.clip, bang.spatialBlend, bang.playOnAwake, bang.volume) = (EnemyKit.Clip(RocketSounds.Launch), 1f, true, 0.8f);
        return root;
    }

    // The fist driven into the floor: a ring of dust thrown out low, grit and chips of floor, and the boom of it.
    static GameObject BuildFistSlam()
    {
        var root = ImpactEffects.SparkBurst(GuttertankFistSlam, Color.Hex(0xFFE0B0), Color.Hex(0x8A8070), 16, 1f, 9f, 1.6f, 1f);
        var dust = ImpactEffects.Puff(root, GuttertankFistSlam, Color.Hex(0x8A8070).WithAlpha(0.7f), 18, 2f, 1.3f);
        dust.shape.type = ParticleShapeType.Box;
        dust.shape.boxSize = new Vector3(3f, 0.2f, 3f);
        var boom = root.AddComponent<AudioSource>();
        (boom.clip, boom.spatialBlend, boom.playOnAwake) = (EnemyKit.Clip(GuttertankSounds.FistSlam), 1f, true);
        return root;
    }
}
