namespace Morvantic.Content;

/// <summary>
/// The first angel: a tall swordsman in ivory plate and a white robe trimmed in gold, faceless under a burning
/// gold halo, with two great wings of white-gold feathers. Against the red-violet meat of the flesh layer its
/// pale body and the gold light about it read from anywhere in a room. It summons its five weapons out of the
/// air in a shimmer of gold (a sword, a zweihander, two axes, a spear and a glaive, each forged and painted),
/// throws the axes, the spear and the zweihander, leaves pale gold after-images where it blinks from, and
/// burns red when enraged. A ring of gold swords comes with its rage on the hard difficulties.
/// </summary>
public static partial class EnemyTemplates
{
    public const string Vivovar = "Vivovar";
    public const string VivovarDecoy = "Vivovar After-image";
    public const string VivovarAxes = "Vivovar Thrown Axes";
    public const string VivovarSpear = "Vivovar Thrown Spear";
    public const string VivovarZweihander = "Vivovar Thrown Zweihander";
    public const string VivovarSwords = "Vivovar Summoned Swords";
    public const string VivovarSwordBurst = "Vivovar Sword Burst";
    public const string VivovarTeleport = "Vivovar Teleport";
    public const string VivovarDash = "Vivovar Dash";
    public const string VivovarJuggle = "Vivovar Juggle";
    public const string VivovarUnsheathe = "Vivovar Unsheathe";
    public const string VivovarIntro = "Vivovar Intro";
    public const string VivovarOutro = "Vivovar Outro";
    public const string VivovarEnding = "Vivovar Ending";

    /// <summary>The weapons by <see cref="VivovarWeaponType"/>.</summary>
    public static readonly string[] VivovarWeapons = ["Vivovar Sword", "Vivovar Zweihander", "Vivovar Axe", "Vivovar Spear", "Vivovar Glaive"];

    static readonly Color AngelGold = Color.Hex(0xFFC850);
    static readonly Color AngelPale = Color.Hex(0xFFF2D0);
    static readonly Color AngelRage = Color.Hex(0xFF3A1A);

    /// <summary>Ivory lacquered plate, a white robe, white feathers, gilt fittings.</summary>
    static readonly FigureSheet AngelPaint = new(Vivovar, new(FigureMaterial.Lacquer, 0xEDE3CF), new(FigureMaterial.Lacquer, 0xF7F1E6),
        new(FigureMaterial.Bone, 0xFAF0D8), new(FigureMaterial.Gilt, 0xD8A440));

    /// <summary>The weapons: gilt hilts and hafts, bright steel, pale bone grips and dark gold trim.</summary>
    static readonly FigureSheet ArmsPaint = new("Vivovar arms", new(FigureMaterial.Gilt, 0xE0B050), new(FigureMaterial.Plate, 0xD0D6E0),
        new(FigureMaterial.Bone, 0xEADCC0), new(FigureMaterial.Gilt, 0xA87828));

    static readonly RigLook AngelLook = new()
    {
        name = Vivovar,
        paint = AngelPaint,
        glow = AngelGold,
        head = HeadKind.Blank,
        height = 2.7f,
        shoulders = 0.44f,
        bulk = 1f,
        limbs = 1.05f,
        arms = 0.44f,
        hunch = 2f,
        pauldrons = true,
    };

    /// <summary>How far the figure hangs below its root, so that the root is its middle, as its teleports place it.</summary>
    static float AngelDrop => 0.5f * AngelLook.height * EnemyRig.Scale;

    static readonly Lazy<Material> ArmsMaterial = new(() => EnemyKit.Paint(ArmsPaint));
    static readonly Lazy<Material> HolyEdge = new(() => new Material("Lit", AngelPale) { name = "Vivovar holy edge", emission = AngelGold * 1.6f });

    static partial void RegisterVivovar()
    {
        foreach (var clip in VivovarSounds.All) clip.Request();
        TemplateCatalog.Register(VivovarTeleport, () => AngelFlash(VivovarTeleport, VivovarSounds.Teleport, AngelGold, 26f));
        TemplateCatalog.Register(VivovarDash, () => AngelFlash(VivovarDash, VivovarSounds.Dash, AngelPale, 18f));
        TemplateCatalog.Register(VivovarJuggle, () => AngelFlash(VivovarJuggle, VivovarSounds.Juggle, Color.White, 40f));
        TemplateCatalog.Register(VivovarSwordBurst, () => AngelFlash(VivovarSwordBurst, VivovarSounds.Summon, AngelGold, 20f));
        TemplateCatalog.Register(VivovarUnsheathe, () => EnemyKit.OneShot(VivovarUnsheathe, VivovarSounds.Unsheathe, 0.9f));
        for (var k = 0; k < VivovarWeapons.Length; k++)
        {
            var type = (VivovarWeaponType)k;
            TemplateCatalog.Register(VivovarWeapons[k], () => BuildAngelWeapon(type));
        }
        TemplateCatalog.Register(VivovarAxes, () => ThrownArms(VivovarAxes, VivovarWeaponType.Axe, 42f, 25f, 1.3f, new Vector3(0f, 0f, 900f)));
        TemplateCatalog.Register(VivovarSpear, () => ThrownArms(VivovarSpear, VivovarWeaponType.Spear, 80f, 30f, 0.6f, Vector3.Zero));
        TemplateCatalog.Register(VivovarZweihander, () => ThrownArms(VivovarZweihander, VivovarWeaponType.Zweihander, 55f, 35f, 1.5f, new Vector3(1000f, 0f, 0f)));
        TemplateCatalog.Register(VivovarSwords, BuildSwordRing);
        TemplateCatalog.Register(VivovarDecoy, BuildAngelDecoy);
        TemplateCatalog.Register(Vivovar, BuildVivovar);
        TemplateCatalog.Register(VivovarIntro, BuildAngelIntro);
        TemplateCatalog.Register(VivovarOutro, BuildAngelOutro);
        TemplateCatalog.Register(VivovarEnding, BuildAngelEnding);
    }

    static AnimatorController AngelController(string name, bool events) => VivovarClips.Controller(name,
        () => TemplateCatalog.Get(VivovarAxes), () => TemplateCatalog.Get(VivovarSpear), () => TemplateCatalog.Get(VivovarZweihander), events);

    static GameObject BuildVivovar()
    {
        var kind = new EnemyKit.Kind { look = AngelLook, type = EnemyType.Vivovar, enemyClass = EnemyClass.Machine, health = Balance.Bosses.VivovarHealth };
        var (root, body, bones) = EnemyKit.Machine(kind, AngelController(Vivovar, events: true), walker: false);
        body.specialDeath = true;
        body.hurtSounds = [EnemyKit.Clip(VivovarSounds.Hurt[0])];
        body.deathSound = EnemyKit.Clip(VivovarSounds.BigHurt[0]);
        root.GetComponent<CapsuleCollider>()!.Center = Vector3.Zero;
        // It flies by its own body's velocity, with no gravity until it is juggled.
        var rb = root.GetComponent<Rigidbody>()!;
        (rb.IsKinematic, rb.UseGravity) = (false, false);
        var skin = root.GetComponentInChildren<MeshRenderer>()!.sharedMaterials[0]!;
        var wingMaterial = new Material("Lit", Color.White) { name = "Vivovar feathers", mainTexture = TextureLibrary.Get(AngelPaint), emission = AngelGold * 0.12f };
        var wings = AngelDress(root, bones, skin, wingMaterial, EnemyKit.Glow(AngelLook));
        var v = root.AddComponent<Morvantic.Vivovar>();
        v.smr = wings.GetComponent<MeshRenderer>();
        v.wings = wings;
        v.enrageBody = new Material("Lit", new Color(1f, 0.55f, 0.5f)) { name = "Vivovar enraged", mainTexture = skin.mainTexture, emission = AngelRage * 0.45f };
        v.enrageWing = new Material("Lit", new Color(1f, 0.45f, 0.35f)) { name = "Vivovar enraged feathers", mainTexture = wingMaterial.mainTexture, emission = AngelRage * 0.9f };
        v.phaseChangeHealth = Balance.Bosses.VivovarPhaseChange;
        v.head = bones.head.Transform;
        (v.leftHand, v.rightHand) = (Grip(bones.handL), Grip(bones.handR));
        (v.sword, v.zweiHander, v.axe, v.spear, v.glaive) = (AngelWeapon(0), AngelWeapon(1), AngelWeapon(2), AngelWeapon(3), AngelWeapon(4));
        v.teleportSound = TemplateCatalog.Get(VivovarTeleport);
        v.dashEffect = TemplateCatalog.Get(VivovarDash);
        v.juggleEffect = TemplateCatalog.Get(VivovarJuggle);
        v.decoy = TemplateCatalog.Get(VivovarDecoy);
        v.summonedSwords = TemplateCatalog.Get(VivovarSwords);
        (v.particles, v.particlesEnraged) = (Aura(root, "Aura", AngelGold, 14f, true), Aura(root, "Enraged aura", AngelRage, 26f, false));
        // It falls where the level has no outro for it: the plain version leaves in a burst of gold.
        v.genericOutro = TemplateCatalog.Get(VivovarEnding);
        var voice = root.AddComponent<VivovarVoice>();
        voice.hurt = [.. VivovarSounds.Hurt.Select(EnemyKit.Clip)];
        voice.bigHurt = [.. VivovarSounds.BigHurt.Select(EnemyKit.Clip)];
        voice.phaseChange = EnemyKit.Clip(VivovarSounds.PhaseChange);
        voice.phaseChangeSubtitle = VivovarSounds.PhaseChangeLine;
        voice.taunt = [.. VivovarSounds.Taunts.Select(EnemyKit.Clip)];
        voice.taunts = [.. VivovarSounds.TauntLines];
        var aud = root.GetComponent<AudioSource>()!;
        (aud.minDistance, aud.maxDistance) = (20f, 200f);
        root.AddComponent<BossIdentifier>();
        return root;
    }

    /// <summary>
    /// What the live angel, its after-image and its cutscene figures share over the plain rig: a first child at
    /// the root where an after-image is placed, the figure dropped so the root is its middle, a long robe over
    /// the legs, the halo and the wings. Returns the wings.
    /// </summary>
    static GameObject AngelDress(GameObject root, EnemyRig.Bones bones, Material skin, Material feathers, Material glow)
    {
        var pose = EnemyRig.Child(root.Transform, "Pose", Vector3.Zero);
        pose.Transform.SetSiblingIndex(0);
        bones.hips.Transform.LocalPosition -= Vector3.UnitY * AngelDrop;
        Robe(bones.hips, skin);
        Halo(bones.head, glow);
        return Wings(bones.chest, skin, feathers);
    }

    /// <summary>A robe from the waist to the shins, split at the front and back, belted and tasselled in gold.</summary>
    static void Robe(GameObject hips, Material skin)
    {
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Cloth);
        foreach (var side in (float[])[-1f, 1f])
        {
            var at = MeshBuilder.At(new Vector3(side * 0.1f, -0.02f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.14f + MathF.PI));
            b.TaperedBox(new Vector2(0.22f, 0.3f), new Vector2(0.36f, 0.4f), 1.15f, bevel: 0.02f, at: at, color: Color.White);
        }
        b.Within(FigureSlot.Metal).Cylinder(0.3f, 0.06f, 12, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.02f, 0f)), color: Color.White);
        // A gold tassel hanging in front of the split.
        b.TaperedBox(new Vector2(0.1f, 0.02f), new Vector2(0.06f, 0.015f), 0.8f, at: MeshBuilder.At(new Vector3(0f, -0.85f, 0.2f)), color: Color.White);
        var go = EnemyRig.Child(hips.Transform, "Robe", Vector3.Zero);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = b.Build("Vivovar robe");
        r.sharedMaterials = [skin];
    }

    /// <summary>A ring of gold fire hung behind the crown of the head, on a thin spoke.</summary>
    static void Halo(GameObject head, Material glow)
    {
        var size = 0.14f * AngelLook.height;
        var go = EnemyRig.Child(head.Transform, "Halo", new Vector3(0f, size * 1.35f, -size * 0.55f));
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().Torus(size * 0.75f, size * 0.07f, 24, 6).Build("Vivovar halo");
        r.sharedMaterials = [glow];
    }

    /// <summary>
    /// Two great wings from the shoulder blades: a gilt spar reaching up and out from each, swept a little back,
    /// and from it two tiers of long feathers hanging down and fanning outward, the longest at the tip. The spars
    /// are drawn in the body's material, the feathers in the wings' own.
    /// </summary>
    static GameObject Wings(GameObject chest, Material skin, Material feathers)
    {
        var wings = EnemyRig.Child(chest.Transform, "Wings", new Vector3(0f, 0.5f, -0.18f));
        var b = FigureSheet.Builder(1.2f);
        foreach (var side in (float[])[-1f, 1f])
        {
            var spar = Vector3.Normalize(new Vector3(side, 0.55f, -0.3f));
            b.Material(0).Within(FigureSlot.Metal).TaperedBox(new Vector2(0.09f, 0.08f), new Vector2(0.04f, 0.04f), WingSpan, bevel: 0.01f,
                at: MeshBuilder.At(Vector3.Zero, MathX.FromToRotation(Vector3.UnitY, spar)), color: Color.White);
            b.Material(1).Within(FigureSlot.Bone);
            for (var k = 0; k < 9; k++)
            {
                var u = k / 8f;
                var root = spar * (0.15f + WingSpan * 0.88f * u);
                foreach (var tier in (int[])[0, 1])
                {
                    var length = (0.75f + 1.05f * u) * (tier == 0 ? 1f : 0.55f);
                    var splay = (0.12f + 0.95f * u * u) * side;
                    var hang = Vector3.Normalize(new Vector3(MathF.Sin(splay), -MathF.Cos(splay), -0.25f - 0.15f * u));
                    var shade = tier == 0 ? 0.92f - 0.1f * (k % 2) : 1f;
                    b.TaperedBox(new Vector2(0.3f, 0.02f), new Vector2(0.12f, 0.012f), length,
                        at: MeshBuilder.At(root + new Vector3(0f, 0f, tier * 0.03f), MathX.FromToRotation(Vector3.UnitY, hang)), color: new Color(shade, shade, shade));
                }
            }
        }
        var r = wings.AddComponent<MeshRenderer>();
        r.mesh = b.Material(0).Build("Vivovar wings");
        r.sharedMaterials = [skin, feathers];
        return wings;
    }

    /// <summary>How far each wing's spar reaches from the shoulder blades, in figure units.</summary>
    const float WingSpan = 1.5f;

    /// <summary>Where a weapon is held: at the fist, its up along the forearm out past the knuckles, as the blade goes.</summary>
    static Transform Grip(GameObject forearm)
    {
        var grip = EnemyRig.Child(forearm.Transform, "Grip", new Vector3(0f, -AngelLook.arms * AngelLook.height * 0.5f, 0.02f));
        grip.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return grip.Transform;
    }

    static GameObject AngelWeapon(int k) => TemplateCatalog.Get(VivovarWeapons[k]);

    /// <summary>A soft stream of motes rising about the body: gold while calm, red when enraged.</summary>
    static GameObject Aura(GameObject root, string name, Color colour, float rate, bool on)
    {
        var go = EnemyRig.Child(root.Transform, name, Vector3.Zero);
        var motes = PlayerEffects.Stream(go, ParticleSprites.Material(name + " motes", ParticleSprite.Glow, BlendMode.Additive), colour.WithAlpha(0.55f), rate,
            life: (0.8f, 1.6f), speed: (0.3f, 1.2f), size: (0.12f, 0.3f));
        (motes.shape.type, motes.shape.radius, motes.gravityModifier) = (ParticleShapeType.Sphere, 1.3f, -0.15f);
        // No light of its own: one inside the figure would light its plate from within, and leave it black to the room's lamps.
        go.SetActive(on);
        return go;
    }

    /// <summary>A burst of soft gold light and motes where the angel arrives, dashes or is struck, with its sound.</summary>
    static GameObject AngelFlash(string name, LazyClip sound, Color colour, float count)
    {
        var root = EnemyKit.OneShot(name, sound, 0.9f);
        var s = root.GetComponent<AudioSource>()!;
        (s.minDistance, s.maxDistance) = (10f, 120f);
        var motes = PlayerEffects.Burst(EnemyRig.Child(root.Transform, "Motes", Vector3.Zero), ParticleSprites.Material(name + " motes", ParticleSprite.Glow, BlendMode.Additive),
            colour.WithAlpha(0.8f), count: (count, count * 1.3f), life: (0.3f, 0.7f), speed: (2f, 7f), size: (0.15f, 0.4f));
        motes.shape.type = ParticleShapeType.Sphere;
        var sparks = PlayerEffects.Burst(EnemyRig.Child(root.Transform, "Sparks", Vector3.Zero), ParticleSprites.Material(name + " sparks", ParticleSprite.Spark, BlendMode.Additive),
            AngelPale, count: (count * 0.5f, count * 0.7f), life: (0.15f, 0.35f), speed: (6f, 14f), size: (0.05f, 0.12f));
        sparks.shape.type = ParticleShapeType.Sphere;
        // The flash of light is gone long before the sound's echo.
        var glow = EnemyRig.Child(root.Transform, "Glow", Vector3.Zero);
        var light = glow.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (colour, 10f, 3f);
        glow.AddComponent<RemoveOnTime>().time = 0.3f;
        return root;
    }
}
