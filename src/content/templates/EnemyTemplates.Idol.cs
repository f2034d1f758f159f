/*
 * Assembles the Idol from separate parts under one root, and the burst that replaces it when it
 * breaks. BuildIdol sets up the enemy's identity, then calls a builder for the plinth, figure,
 * halo and cage, which share one painted material and, where they shine, one glow material. The
 * figure comes back to serve as the weak point, and the halo to carry the beam and light. Heights
 * are measured from the root's floor, except within the figure, whose origin is the plinth's top.
 * The shatter is fetched by name during the build, so it must be registered by then.
 */
namespace Morvantic.Content;

/// <summary>
/// The Idol: a robed figure of pale carved stone on a stepped plinth, its arms raised to a gilt halo that
/// turns above its head, inside a cage of thin gilt bars. From the halo a beam of gold runs to the enemy it
/// keeps from harm. Nothing about it moves but the halo; it is broken by hand, not by gun.
/// </summary>
public static partial class EnemyTemplates
{
    /// <summary>
    /// Used both as catalog keys and as the names of the built objects.
    /// </summary>
    public const string Idol = "Idol";
    public const string IdolShatter = "Idol Shatter";

    /// <summary>
    /// The gold of the glow, beam, lights and shatter. IdolStone below repeats the first colour of
    /// IdolPaint, so that the simplified look and the stone chips match the figure; change them
    /// together.
    /// </summary>
    static readonly Color IdolGold = Color.Hex(0xFFD26A);
    static readonly Color IdolStone = Color.Hex(0xD8D0BC);

    /// <summary>
    /// Equals the top of the highest slab in Plinth, centred at 1.25 and 0.3 thick. The figure's
    /// origin, the plinth's collider and the feet of the cage are set from it, so a change to the
    /// slabs has to be carried here.
    /// </summary>
    const float PlinthHeight = 1.4f;
    const float CageRadius = 2.3f;
    const float CageHeight = 6.4f;
    /// <summary>
    /// Clears the figure's head, whose stone ends at 1.4 + 2.5 + 0.7 = 4.6, and stays under the
    /// cage's top at 6.4.
    /// </summary>
    const float HaloHeight = 5.35f;

    /// <summary>
    /// The body of a partial method. If it were removed, the compiler would silently drop the calls
    /// to it and the Idol would never reach the catalog.
    /// </summary>
    static partial void RegisterIdol()
    {
        TemplateCatalog.Register(IdolShatter, BuildIdolShatter);
        TemplateCatalog.Register(Idol, BuildIdol);
    }

    /// <summary>
    /// The entries fill the slots Skin, Cloth, Bone and Metal in that order: pale stone for the
    /// figure and top slab, darker stone for the lower steps, bright gilt for the collar, and
    /// duller gilt for the bands, halo and cage.
    /// </summary>
    static readonly FigureSheet IdolPaint = new(Idol, new(FigureMaterial.Stone, 0xD8D0BC), new(FigureMaterial.Stone, 0xB0A48A),
        new(FigureMaterial.Gilt, 0xE0B050), new(FigureMaterial.Gilt, 0xC89838));

    static GameObject BuildIdol()
    {
        var root = GameObject.Template(Idol);
        root.tag = Tags.Enemy;
        root.Layer = Layers.EnemyBody;
        // Type and health are written to both this component and the relay below, from the same
        // constants. Keep the two in step when either changes.
        var eid = root.AddComponent<EnemyIdentifier>();
        (eid.enemyType, eid.enemyClass, eid.health) = (EnemyType.Idol, EnemyClass.Other, Balance.Enemies.IdolHealth);
        var relay = root.AddComponent<BasicEnemyDataRelay>();
        (relay.enemyType, relay.health) = (EnemyType.Idol, Balance.Enemies.IdolHealth);
        var skin = EnemyKit.Paint(IdolPaint);
        // The emission is far stronger than the base colour, so the face slit and the halo's core
        // read as lit from within even in dark rooms.
        var glow = new Material("Lit", IdolGold * 0.5f) { name = "Idol glow", emission = IdolGold * 2.2f };
        Plinth(root, skin);
        var figure = IdolFigure(root, skin, glow);
        eid.weakPoint = figure;
        var halo = Halo(root, skin, glow);
        Cage(root, skin);
        var idol = root.AddComponent<Morvantic.Idol>();
        // The beam lives on the halo object, so the halo has to exist before this call.
        idol.beam = Beam(halo);
        idol.deathParticle = TemplateCatalog.Get(IdolShatter);
        var hum = root.AddComponent<AudioSource>();
        (hum.clip, hum.loop, hum.spatialBlend, hum.playOnAwake, hum.volume) = (EnemyKit.Clip(CleanerSounds.IdolHum), true, 1f, true, 0.7f);
        var light = halo.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (IdolGold, 9f, 1.6f);
        // Comes after the parts are built, because it is given the root alone and can reach just
        // what already hangs under it.
        EnemyLooks.AddSimplifiers(root, IdolStone);
        return root;
    }

    // Stepped stone you can stand on: the slam that lands on it breaks the Idol.
    static void Plinth(GameObject root, Material skin)
    {
        // Tagged and layered as floor and environment, unlike the root, so that it counts as
        // ground and not as part of the enemy's body.
        var plinth = EnemyRig.Child(root.Transform, "Plinth", Vector3.Zero);
        plinth.tag = Tags.Floor;
        plinth.Layer = Layers.Environment;
        var r = plinth.AddComponent<MeshRenderer>();
        // The slabs stack without gaps: 0 to 0.5, 0.5 to 1.0, a gilt band from 1.0 to 1.12, then
        // the top slab from 1.1 to 1.4.
        r.mesh = FigureSheet.Builder(solid: true).Within(FigureSlot.Cloth)
            .BevelBox(new Vector3(3.2f, 0.5f, 3.2f), 0.06f, MeshBuilder.At(new Vector3(0f, 0.25f, 0f)), Color.White)
            .BevelBox(new Vector3(2.6f, 0.5f, 2.6f), 0.06f, MeshBuilder.At(new Vector3(0f, 0.75f, 0f)), new Color(0.9f, 0.9f, 0.9f))
            .Within(FigureSlot.Metal)
            .BevelBox(new Vector3(2.7f, 0.12f, 2.7f), 0.03f, MeshBuilder.At(new Vector3(0f, 1.06f, 0f)), Color.White)
            .Within(FigureSlot.Skin)
            .BevelBox(new Vector3(2.2f, 0.3f, 2.2f), 0.05f, MeshBuilder.At(new Vector3(0f, 1.25f, 0f)), Color.White)
            .Build("Plinth");
        r.sharedMaterials = [skin];
        // One box stands for the whole stack, so the steps are drawn but not felt: collision is a
        // block 3.2 wide and 1.4 high.
        var box = plinth.AddComponent<BoxCollider>();
        (box.Size, box.Center) = (new Vector3(3.2f, PlinthHeight, 3.2f), new Vector3(0f, PlinthHeight / 2f, 0f));
    }

    /// <summary>The robed figure with its arms raised and its blank face lit from within; its hit zones are what a fist must reach.</summary>
    static GameObject IdolFigure(GameObject root, Material skin, Material glow)
    {
        // Set on top of the plinth, so the heights below start from the robe's hem and not from
        // the floor.
        var body = EnemyRig.Child(root.Transform, "Figure", new Vector3(0f, PlinthHeight, 0f));
        body.tag = Tags.Body;
        body.Layer = Layers.EnemyHitBox;
        var r = body.AddComponent<MeshRenderer>();
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Skin)
            // A robe that flares to the plinth, folds cut into its hem.
            .Lathe([new(0.85f, 0f), new(0.78f, 0.4f), new(0.5f, 1.3f), new(0.42f, 1.9f), new(0.5f, 2.3f), new(0.3f, 2.5f)], 10, smooth: false, color: Color.White);
        for (var k = 0; k < 8; k++)
        {
            // Eight folds, 45 degrees apart. The right-hand rotation applies first and leans the
            // fold's top inward by 0.25 radians to follow the narrowing robe; the turn about y
            // then faces it outward. For k = 2 the angle is 90 degrees and the fold stands at x
            // 0.72, z 0.
            var a = k * MathF.PI / 4f;
            b.TaperedBox(new Vector2(0.12f, 0.1f), new Vector2(0.05f, 0.05f), 1.2f,
                at: MeshBuilder.At(new Vector3(MathF.Sin(a) * 0.72f, 0.6f, MathF.Cos(a) * 0.72f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, a) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f)),
                color: new Color(0.8f, 0.8f, 0.8f));
        }
        // The arms rise from the shoulders to hold the halo up.
        for (var side = -1; side <= 1; side += 2)
        {
            // Leans each arm outward, with the sign following the side. On the +x side an arm 1.25
            // long, centred at (0.45, 2.25), ends near (0.72, 2.81), which is where the gilt cuff
            // is placed. Moving or lengthening the arm means moving the cuff too.
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.45f);
            b.TaperedBox(new Vector2(0.2f, 0.2f), new Vector2(0.14f, 0.14f), 1.25f, bevel: 0.03f, at: MeshBuilder.At(new Vector3(side * 0.45f, 2.25f, 0f), tilt), color: Color.White);
            // Goes back to Skin after the cuff; otherwise the second arm would be painted gilt.
            b.Within(FigureSlot.Metal).Cylinder(0.13f, 0.12f, 8, smooth: false, at: MeshBuilder.At(new Vector3(side * 0.72f, 2.85f, 0f), tilt), color: Color.White).Within(FigureSlot.Skin);
        }
        b.Within(FigureSlot.Bone).Torus(0.45f, 0.06f, 12, 5, smooth: false, at: MeshBuilder.At(new Vector3(0f, 1.95f, 0f)), color: Color.White);
        r.mesh = b.Build("Idol figure");
        r.sharedMaterials = [skin];
        // Covers y 0 to 2.5, and the head's own box starts at 2.5, so the two hit zones meet
        // without overlapping.
        var box = body.AddComponent<BoxCollider>();
        (box.Size, box.Center) = (new Vector3(1.4f, 2.5f, 1.4f), new Vector3(0f, 1.25f, 0f));
        body.AddComponent<EnemyIdentifierIdentifier>();
        var head = EnemyRig.Child(body.Transform, "Head", new Vector3(0f, 2.5f, 0f));
        head.tag = Tags.Head;
        head.Layer = Layers.EnemyHitBox;
        var hr = head.AddComponent<MeshRenderer>();
        // The face slit is built under Material(1), which picks the glow from the pair of
        // materials set below. It sits at +z, which makes that the figure's front.
        hr.mesh = FigureSheet.Builder(solid: true).Within(FigureSlot.Skin)
            .Lathe([new(0.05f, 0f), new(0.3f, 0.08f), new(0.34f, 0.35f), new(0.28f, 0.62f), new(0.05f, 0.7f)], 8, smooth: false, color: Color.White)
            .Within(FigureSlot.Metal).Cone(0.36f, 0.35f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.62f, 0f)), color: Color.White)
            .Within(null).Material(1)
            .BevelBox(new Vector3(0.36f, 0.06f, 0.05f), 0.01f, MeshBuilder.At(new Vector3(0f, 0.38f, 0.31f)), IdolGold)
            .Material(0).Build("Idol head");
        hr.sharedMaterials = [skin, glow];
        var hb = head.AddComponent<BoxCollider>();
        (hb.Size, hb.Center) = (new Vector3(0.7f, 0.8f, 0.7f), new Vector3(0f, 0.4f, 0f));
        head.AddComponent<EnemyIdentifierIdentifier>();
        return body;
    }

    /// <summary>
    /// Returns the still outer object and not the ring. The tilt and the Spin go on the ring child,
    /// so the beam and light later added to the halo do not turn with it.
    /// </summary>
    static GameObject Halo(GameObject root, Material skin, Material glow)
    {
        var halo = EnemyRig.Child(root.Transform, "Halo", new Vector3(0f, HaloHeight, 0f));
        var ring = EnemyRig.Child(halo.Transform, "Ring", Vector3.Zero);
        ring.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
        var r = ring.AddComponent<MeshRenderer>();
        var b = FigureSheet.Builder(solid: false).Within(FigureSlot.Metal).Torus(0.8f, 0.07f, 20, 5, smooth: false, color: Color.White);
        for (var k = 0; k < 12; k++)
        {
            // Twelve spikes, 30 degrees apart. The quarter turn about x lays the cone flat along
            // z, and the turn about y then aims it away from the centre: for k = 3 it sits at x
            // 0.86 and points along +x.
            var a = k * MathF.PI / 6f;
            b.Cone(0.06f, 0.3f, 4, smooth: false, at: MeshBuilder.At(new Vector3(MathF.Sin(a) * 0.86f, 0f, MathF.Cos(a) * 0.86f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, a) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.White);
        }
        b.Within(null).Material(1).Sphere(0.18f, 8, 6, color: IdolGold);
        r.mesh = b.Material(0).Build("Halo");
        r.sharedMaterials = [skin, glow];
        ring.AddComponent<Spin>().speed = 40f;
        return halo;
    }

    /// <summary>
    /// Thin gilt bars about the figure. A falling Malicious Face that strikes the cage comes down on the Idol;
    /// the cage is a trigger, so a player walks in and a slam on the plinth still lands.
    /// </summary>
    static void Cage(GameObject root, Material skin)
    {
        var cage = EnemyRig.Child(root.Transform, "Cage", Vector3.Zero);
        cage.Layer = Layers.EnemyBody;
        var r = cage.AddComponent<MeshRenderer>();
        var b = FigureSheet.Builder(solid: false).Within(FigureSlot.Metal);
        const int Bars = 10;
        for (var k = 0; k < Bars; k++)
        {
            var a = k * 2f * MathF.PI / Bars;
            // Each bar is two straight pieces meeting at a bulge halfway up. For k = 0 the foot is
            // at y 1.1, z 1.656, the bulge at y 3.75, z 2.3, and the top at y 6.4, z 0.25.
            var foot = new Vector3(MathF.Sin(a) * CageRadius * 0.72f, PlinthHeight - 0.3f, MathF.Cos(a) * CageRadius * 0.72f);
            var top = new Vector3(MathF.Sin(a) * 0.25f, CageHeight, MathF.Cos(a) * 0.25f);
            var bulge = new Vector3(MathF.Sin(a) * CageRadius, (foot.Y + CageHeight) * 0.5f, MathF.Cos(a) * CageRadius);
            Bar(b, foot, bulge);
            Bar(b, bulge, top);
        }
        // This hoop and the next repeat the foot's and the bulge's radius and height, so they join
        // the bars there. Change them along with the points above.
        b.Torus(CageRadius * 0.72f, 0.06f, 20, 4, smooth: false, at: MeshBuilder.At(new Vector3(0f, PlinthHeight - 0.3f, 0f)), color: new Color(0.85f, 0.85f, 0.85f));
        b.Torus(CageRadius, 0.05f, 20, 4, smooth: false, at: MeshBuilder.At(new Vector3(0f, (PlinthHeight - 0.3f + CageHeight) * 0.5f, 0f)), color: Color.White);
        b.Cone(0.3f, 0.6f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, CageHeight, 0f)), color: Color.White);
        r.mesh = b.Build("Idol cage");
        r.sharedMaterials = [skin];
        // As wide as the bulge, so the volume surrounds the drawn bars. Its centre comes to 6.4 /
        // 2 + 0.3 = 3.5.
        var shield = cage.AddComponent<CapsuleCollider>();
        (shield.isTrigger, shield.Radius, shield.Height, shield.Center) = (true, CageRadius, CageHeight, new Vector3(0f, CageHeight / 2f + 0.3f, 0f));
        cage.AddComponent<IdolMauricer>();
    }

    /// <summary>
    /// Cylinders are built upright about their centre, so the bar is placed at the midpoint and
    /// turned from +y onto the line between the ends. The ends must differ, since a zero length has
    /// no direction. A foot to bulge piece comes out about 2.73 long.
    /// </summary>
    static void Bar(MeshBuilder b, Vector3 from, Vector3 to)
    {
        var d = to - from;
        b.Cylinder(0.04f, d.Length(), 4, smooth: false, at: MeshBuilder.At((from + to) * 0.5f, MathX.FromToRotation(Vector3.UnitY, d.Normalized())), color: Color.White);
    }

    /// <summary>
    /// Point 0 is the wide, solid end and point 1 the thin, half-faded one. Both start at zero with
    /// the renderer switched off, so nothing is drawn until the ends are set and it is enabled.
    /// </summary>
    static LineRenderer Beam(GameObject halo)
    {
        var beam = halo.AddComponent<LineRenderer>();
        beam.positions = [Vector3.Zero, Vector3.Zero];
        (beam.startWidth, beam.endWidth) = (0.35f, 0.15f);
        (beam.startColor, beam.endColor) = (IdolGold, IdolGold.WithAlpha(0.5f));
        beam.sharedMaterials = [new Material("Lit", IdolGold) { name = "Idol beam", unlit = true, blend = BlendMode.Additive, emission = IdolGold * 2f }];
        beam.Enabled = false;
        return beam;
    }

    // Stone and gilt flung out in a soft golden flash, and the shatter.
    static GameObject BuildIdolShatter()
    {
        var root = GameObject.Template(IdolShatter);
        var dust = ImpactEffects.OneBurst(root, "Idol dust", ParticleSprite.Glow, BlendMode.Additive, 0.2f, new FloatRange(40f, 60f), new FloatRange(0.6f, 1.4f),
            new FloatRange(3f, 9f), new FloatRange(0.15f, 0.4f), new ColorRange(Color.White, IdolGold));
        (dust.shape.type, dust.shape.radius, dust.gravityModifier, dust.drag) = (ParticleShapeType.Sphere, 0.6f, 0.3f, 1.5f);
        dust.colorOverLifetime = Gradient.FadeOut(Color.White);
        // The chips have an object of their own, so their burst can be set apart from the dust on
        // the root: they fall under full gravity, where the dust has 0.3 of it and is slowed by
        // drag.
        var chips = EnemyRig.Child(root.Transform, "Chips", Vector3.Zero);
        var stone = ImpactEffects.OneBurst(chips, "Idol chips", ParticleSprite.Chunk, BlendMode.Transparent, 0.1f, new FloatRange(16f, 24f), new FloatRange(1f, 1.8f),
            new FloatRange(5f, 12f), new FloatRange(0.15f, 0.35f), new ColorRange(IdolStone, Color.Hex(0x9A8E74)));
        (stone.shape.type, stone.shape.radius, stone.gravityModifier) = (ParticleShapeType.Sphere, 0.5f, 1f);
        stone.startRotation = new FloatRange(0f, 360f);
        // The range runs through zero, so chips tumble in either direction.
        stone.angularVelocity = new FloatRange(-360f, 360f);
        ImpactEffects.Flash(root, IdolShatter, Color.White, IdolGold, 3f, 0.25f);
        var light = root.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (IdolGold, 12f, 4f);
        var crack = root.AddComponent<AudioSource>();
        (crack.clip, crack.spatialBlend, crack.playOnAwake) = (EnemyKit.Clip(CleanerSounds.IdolShatter), 1f, true);
        // Takes away the whole effect after three seconds, light and sound included; a longer
        // sound or burst would be cut off.
        root.AddComponent<RemoveOnTime>().time = 3f;
        return root;
    }
}
