/*
 * Builds a hovering boss and the shot, charge and beam it uses, and puts a builder for them in
 * TemplateCatalog by name. BuildMaliciousFace assembles the boss on a plain root: the head carries
 * the body, agent and SpiderBody, while legs and fall trigger hang beside it under the same root.
 * It takes its skin from FaceMesh, its limbs from Legs and its rage glow from RageShell, and
 * fetches the shot, charge and beam back from the catalog, so those names must be registered
 * before the boss is built. HeadRadius ties mesh, colliders, agent and rage shell together.
 */
namespace Morvantic.Content;

/// <summary>
/// The Malicious Face: a bloated head of cracked grey plaster as wide as a doorway, with deep-sunk glowing
/// eyes, a heavy brow and a gaping mouth lit red from within, carried on four long jointed legs; its shots,
/// its beam and the charge that gathers in its mouth.
/// </summary>
public static partial class EnemyTemplates
{
    public const string MaliciousFace = "Malicious Face";
    public const string FaceShot = "Malicious Face Shot";
    public const string FaceBeam = "Malicious Face Beam";
    public const string FaceCharge = "Malicious Face Charge";

    static readonly Color FaceGlow = Color.Hex(0xFF2A10);
    static readonly Color Plaster = Color.Hex(0xA8A49C);

    /// <summary>
    /// The leg offsets in Legs are plain numbers and do not scale with this, so a larger head needs
    /// them moved by hand.
    /// </summary>
    const float HeadRadius = 2.2f;

    /// <summary>Units that one repeat of the plaster spans on the head: its cracks are the size of a hand.</summary>
    const float FacePlasterTile = 1.6f;
    /// <summary>
    /// Legs places limbs by parity and by k &gt;= 2, which gives four distinct corners. A fifth leg
    /// (k = 4) would land exactly on the third.
    /// </summary>
    const int LegCount = 4;

    static partial void RegisterMaliciousFace()
    {
        TemplateCatalog.Register(FaceShot, () => EnemyKit.Orb(FaceShot, FaceGlow, 0.3f, Balance.Bosses.FaceShotSpeed, Balance.Bosses.FaceShotDamage, shot: true));
        TemplateCatalog.Register(FaceCharge, BuildFaceCharge);
        TemplateCatalog.Register(FaceBeam, BuildFaceBeam);
        TemplateCatalog.Register(MaliciousFace, BuildMaliciousFace);
    }

    static GameObject BuildMaliciousFace()
    {
        var root = GameObject.Template(MaliciousFace);
        var head = EnemyRig.Child(root.Transform, "Head", Vector3.Zero);
        head.tag = Tags.Enemy;
        head.Layer = Layers.EnemyBody;
        var eid = head.AddComponent<EnemyIdentifier>();
        eid.enemyClass = EnemyClass.Demon;
        eid.enemyType = EnemyType.MaliciousFace;
        eid.health = Balance.Bosses.MaliciousFaceHealth;
        eid.bigEnemy = true;
        var sphere = head.AddComponent<SphereCollider>();
        sphere.Radius = HeadRadius;
        var rb = head.AddComponent<Rigidbody>();
        // Kinematic, so forces do not push the head about; the mass and frozen rotation below
        // matter only while this flag is cleared.
        rb.IsKinematic = true;
        rb.UseGravity = false;
        rb.Mass = 50f;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        var agent = head.AddComponent<NavMeshAgent>();
        // With a radius of 2.2 this gives 1.76, a little narrower than the head, and the height
        // below is 4.4, its full diameter.
        agent.radius = HeadRadius * 0.8f;
        agent.height = HeadRadius * 2f;
        // The same hover height goes to SpiderBody.targetHeight and, negated, to the feet in Legs,
        // so the three stay in step when the balance changes.
        agent.baseOffset = Balance.Bosses.FaceHover;
        agent.speed = 3.5f;
        var obstacle = head.AddComponent<NavMeshObstacle>();
        // Starts off because the agent shares this object: an enabled obstacle would carve the
        // navmesh under its own agent.
        obstacle.Enabled = false;
        // The head is too big for a sheet: its plaster repeats across it, and the shading is in its vertex colours.
        var skin = new Material("Lit", Color.White) { name = "Face plaster", mainTexture = TextureLibrary.Get(new FigurePatch(FigureMaterial.Stone, 0xB0ACA2), 51) };
        var glow = new Material("Lit", FaceGlow * 0.5f) { name = "Face glow", emission = FaceGlow * 2.5f };
        var model = EnemyRig.Child(head.Transform, "Model", Vector3.Zero);
        model.tag = Tags.Head;
        model.Layer = Layers.EnemyHitBox;
        var r = model.AddComponent<MeshRenderer>();
        r.mesh = FaceMesh().Build("Malicious Face");
        // The order is the contract with FaceMesh: slot 0 is plaster, slot 1 is the glow of eyes
        // and mouth. Swapping them would light the whole head.
        r.sharedMaterials = [skin, glow];
        var zone = model.AddComponent<SphereCollider>();
        // 2.244 against the body sphere's 2.2, so a ray from outside meets the hit zone before the
        // body collider.
        zone.Radius = HeadRadius * 1.02f;
        model.AddComponent<EnemyIdentifierIdentifier>();
        EnemyLooks.AddSimplifiers(head, Plaster);
        // Hangs from the model, so it turns with the face. The offset (0, -0.7, 2.09) lies about
        // 2.2 from the centre, at the head's surface.
        var mouth = EnemyRig.Child(model.Transform, "Mouth", new Vector3(0f, -0.7f, HeadRadius * 0.95f));
        var body = head.AddComponent<SpiderBody>();
        // Health is held here and in the EnemyIdentifier; both read the same balance value and
        // should go on doing so.
        body.health = Balance.Bosses.MaliciousFaceHealth;
        body.targetHeight = Balance.Bosses.FaceHover;
        body.headModel = model.Transform;
        body.mouth = mouth.Transform;
        body.mainMesh = r;
        body.headCollider = sphere;
        body.aimlm = LayerMaskDefaults.Get(LMD.Environment);
        body.proj = TemplateCatalog.Get(FaceShot);
        body.chargeEffect = TemplateCatalog.Get(FaceCharge);
        body.spiderBeam = TemplateCatalog.Get(FaceBeam);
        body.beamExplosion = TemplateCatalog.Get(ExplosionTemplates.Malicious);
        body.spark = TemplateCatalog.Get(GunFlash);
        body.shockwave = TemplateCatalog.Get(StompWave);
        body.enrageEffect = RageShell();
        // Both wounded materials reuse the skin's texture, so the cracks stay put when the
        // material is swapped; only tint and emission change.
        body.woundedMaterial = new Material("Lit", Color.Hex(0xC89088)) { name = "Face wounded", mainTexture = skin.mainTexture, emission = FaceGlow * 0.3f };
        body.woundedEnrageMaterial = new Material("Lit", Color.Hex(0xA83828)) { name = "Face wounded enraged", mainTexture = skin.mainTexture, emission = FaceGlow * 1.2f };
        body.breakParticle = TemplateCatalog.Get(GoreTemplates.BurstName(GoreType.Splatter));
        Legs(root, head);
        var fall = EnemyRig.Child(root.Transform, "Fall Trigger", Vector3.Zero);
        var feel = fall.AddComponent<SphereCollider>();
        feel.isTrigger = true;
        feel.Radius = HeadRadius * 1.2f;
        // A trigger needs a Rigidbody on one side of the contact to raise events, and the root has
        // none to lend it.
        fall.AddComponent<Rigidbody>().IsKinematic = true;
        fall.AddComponent<SpiderBodyTrigger>().spbody = body;
        return root;
    }

    // A bloated skull: deep eye pits with embers in them, a heavy brow, cheek folds and a mouth stretched open.
    static MeshBuilder FaceMesh()
    {
        var s = HeadRadius;
        var b = new MeshBuilder { tileSize = FacePlasterTile };
        b.Sphere(s, 12, 9, smooth: false, at: MeshBuilder.At(Vector3.Zero, 0f, new Vector3(1f, 1.05f, 0.92f)), color: Plaster);
        b.TaperedBox(new Vector2(s * 1.7f, s * 0.35f), new Vector2(s * 1.5f, s * 0.2f), s * 0.3f, bevel: 0.05f,
            at: MeshBuilder.At(new Vector3(0f, s * 0.42f, s * 0.72f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f)), color: Plaster * 0.85f);
        // Runs for -1 and 1 only, mirroring the eye pit and cheek across the middle.
        for (var side = -1; side <= 1; side += 2)
        {
            b.Sphere(s * 0.32f, 8, 6, smooth: false, at: MeshBuilder.At(new Vector3(side * s * 0.4f, s * 0.18f, s * 0.76f)), color: Color.Hex(0x1A1614));
            b.Sphere(s * 0.26f, 8, 6, smooth: false, at: MeshBuilder.At(new Vector3(side * s * 0.55f, -s * 0.35f, s * 0.7f), 0f, new Vector3(1f, 1.4f, 0.8f)), color: Plaster * 0.9f);
        }
        b.Sphere(s * 0.48f, 10, 6, smooth: false, at: MeshBuilder.At(new Vector3(0f, -s * 0.42f, s * 0.72f), 0f, new Vector3(1.1f, 0.75f, 0.6f)), color: Color.Hex(0x200808));
        // Broken teeth along both lips, yellowed, each its own length.
        for (var k = 0; k < 7; k++)
        {
            // k - 3 centres the seven teeth: x runs from -0.858 to 0.858 in steps of 0.286.
            var x = (k - 3) * s * 0.13f;
            var length = s * (0.12f + 0.08f * Noise.Hash(k, 0, 5));
            // Turned half a circle to point down. Lowering the centre by half the length keeps the
            // tooth's root at -0.22 s however long it is.
            b.Cone(s * 0.05f, length, 4, smooth: false, at: MeshBuilder.At(new Vector3(x, -s * 0.22f - length * 0.5f, s * 0.99f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI)), color: Color.Hex(0xE8D8A8));
            // Even k only, so four lower teeth face seven upper ones. The 0.4 is half of the 0.8
            // length factor, which keeps these roots level at -0.62 s.
            if (k % 2 == 0) b.Cone(s * 0.05f, length * 0.8f, 4, smooth: false, at: MeshBuilder.At(new Vector3(x, -s * 0.62f + length * 0.4f, s * 0.95f)), color: Color.Hex(0xD8C898));
        }
        // What follows goes to slot 1, the glow material. The embers repeat the eye pits' x and y,
        // so move both together.
        b.Material(1);
        for (var side = -1; side <= 1; side += 2)
            b.Sphere(s * 0.1f, 6, 4, smooth: false, at: MeshBuilder.At(new Vector3(side * s * 0.4f, s * 0.18f, s * 0.98f)), color: FaceGlow);
        b.Sphere(s * 0.22f, 8, 5, smooth: false, at: MeshBuilder.At(new Vector3(0f, -s * 0.45f, s * 0.93f), 0f, new Vector3(1.3f, 0.6f, 0.3f)), color: FaceGlow);
        // Sets the slot back to plaster and hands on the builder, which the caller still has to
        // Build.
        return b.Material(0);
    }

    // Four long legs, each a knee that lags behind its anchor and a foot that steps to a foothold, drawn as lines.
    static void Legs(GameObject root, GameObject head)
    {
        var rig = EnemyRig.Child(root.Transform, "Legs", Vector3.Zero);
        rig.AddComponent<SpiderLegsController>().spiderBody = head;
        // Lines carry no normals to light: the legs are drawn in their own colours.
        var legMaterial = new Material("Lit", Plaster * 0.6f) { name = "Face legs", unlit = true, mainTexture = TextureLibrary.Get(new FigurePatch(FigureMaterial.Bone, 0x9A9488), 52) };
        for (var k = 0; k < LegCount; k++)
        {
            // k = 0 and 1 are the front pair, 2 and 3 the back pair; even k takes negative x.
            var x = k % 2 == 0 ? -1f : 1f;
            var back = k >= 2;
            var anchor = EnemyRig.Child(rig.Transform, "Anchor" + k, new Vector3(x * 3.5f, 0.5f, back ? -3f : 3f));
            // Knee and foot hang from the root, not from the rig that holds the anchors, so moving
            // the rig does not drag them along.
            var knee = EnemyRig.Child(root.Transform, "Knee" + k, new Vector3(x * 4.5f, 2.5f, back ? -3.5f : 3.5f));
            var foot = EnemyRig.Child(root.Transform, "Foot" + k, new Vector3(x * 5.5f, -Balance.Bosses.FaceHover, back ? -4.5f : 4.5f));
            var pos = anchor.AddComponent<SpiderLegPos>();
            pos.childLeg = knee;
            pos.backLeg = back;
            pos.sl = foot.AddComponent<SpiderLeg>();
            var line = knee.AddComponent<LineRenderer>();
            // Three points make two segments, bent at the middle one; they are all zero in the
            // template.
            line.positions = new Vector3[3];
            line.startWidth = 0.35f;
            line.endWidth = 0.12f;
            line.startColor = Plaster * 0.7f;
            line.endColor = Plaster * 0.4f;
            line.sharedMaterials = [legMaterial];
            var lines = knee.AddComponent<SpiderLegLines>();
            lines.body = head;
            lines.legEnd = foot;
            lines.lr = line;
        }
    }

    /// <summary>A shell of heat round the head that the enraged face shows through, not a ball that hides it, and its glow on the room.</summary>
    static GameObject RageShell()
    {
        var shell = GameObject.Template("Face rage");
        var r = shell.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().Sphere(HeadRadius * 6f, 8, 6, smooth: false).Build("Face rage");
        // Additive blending adds light to what is behind it and covers nothing, which keeps the
        // face visible.
        r.sharedMaterials = [new Material("Lit", FaceGlow * 0.3f) { name = "Face rage", unlit = true, blend = BlendMode.Additive }];
        var light = shell.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (FaceGlow, 6f, 2f);
        return shell;
    }

    static GameObject BuildFaceCharge()
    {
        // Zero speed and zero damage: the same orb as the shot, used as a still glow.
        var charge = EnemyKit.Orb(FaceCharge, FaceGlow, 0.5f, 0f, 0f, shot: false);
        var hum = charge.AddComponent<AudioSource>();
        hum.clip = EnemyKit.Clip(BossSounds.BeamCharge);
        hum.spatialBlend = 1f;
        return charge;
    }

    static GameObject BuildFaceBeam()
    {
        var beam = RevolverTemplates.BuildBeam(FaceBeam, FaceGlow.WithAlpha(0.6f), 0.6f, hits: 1, Balance.Bosses.FaceBeamDamage, 0, strong: true);
        var b = beam.GetComponent<RevolverBeam>()!;
        b.beamType = BeamType.MaliciousFace;
        b.ignoreEnemyType = EnemyType.MaliciousFace;
        // Adds the player's bit and keeps the layers BuildBeam chose; a plain assignment would
        // drop them.
        b.enemyLayerMask |= 1 << Layers.Player;
        b.hitParticle = TemplateCatalog.Get(ExplosionTemplates.Malicious);
        var sear = beam.AddComponent<AudioSource>();
        sear.clip = EnemyKit.Clip(BossSounds.BeamFire);
        sear.spatialBlend = 1f;
        return beam;
    }
}
