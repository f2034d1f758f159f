/*
 * Builds and registers seven object templates in code. Register hands the catalogue a builder for
 * each name, and the builders fetch one another by name through TemplateCatalog.Get: a stand pulls
 * in its gun, the revolver its tracer and impact, the beam gun its drone. Beam makes the ray for
 * both the beam gun and the drone, and needs the hum clip that Register requests. The beam gun's
 * mesh is built once and shared by the gun in hand and the one on its stand.
 */
namespace Morvantic.Content;

/// <summary>
/// The guns that no slot holds, for the firing range: the off-hand revolver with its tracer and sparks, the
/// prototype beam gun with its beam and drone, and the stands that hand them over.
/// </summary>
public static class OffhandTemplates
{
    /// <summary>
    /// These strings serve both as catalogue keys and as the names of the template objects, so
    /// Register, the builders and the Get calls must go on using the same constants.
    /// </summary>
    public const string Secondary = "Secondary Revolver";
    public const string Tracer = "Secondary Revolver Tracer";
    public const string Impact = "Secondary Revolver Impact";
    public const string BeamGun = "Beam Gun";
    public const string Drone = "Beam Drone";
    public const string SecondaryStand = "Secondary Revolver Stand";
    public const string BeamGunStand = "Beam Gun Stand";

    static readonly Vector3 LeftHand = new(-0.3f, -0.27f, 0.5f);
    static readonly Vector3 RightHand = new(0.3f, -0.3f, 0.55f);
    /// <summary>
    /// The alpha of 0.8 is kept for the beam's line; lens, light, sparks and stand take the colour
    /// through WithAlpha(1f).
    /// </summary>
    static readonly Color BeamColour = new(0.55f, 1f, 0.75f, 0.8f);

    static readonly Lazy<Mesh> beamGunMesh = new(BuildBeamGun);
    static readonly Lazy<Mesh> droneMesh = new(BuildDrone);

    public static void Register()
    {
        // Beam later calls Wait on this same clip, so the request is made here, ahead of the
        // builders.
        ArsenalSounds.BeamHum.Request();
        TemplateCatalog.Register(Tracer, BuildTracer);
        TemplateCatalog.Register(Impact, BuildImpact);
        TemplateCatalog.Register(Secondary, BuildSecondary);
        TemplateCatalog.Register(Drone, BuildDroneTemplate);
        TemplateCatalog.Register(BeamGun, BuildBeamGunTemplate);
        // The mesh and the colour are read inside the lambda, so registering a stand does not
        // itself build its display mesh; for the beam gun that also leaves the Lazy untouched
        // until the builder runs.
        TemplateCatalog.Register(SecondaryStand, () => Stand(SecondaryStand, Secondary, RevolverModel.Frame, new Color(1f, 0.55f, 0.2f)));
        TemplateCatalog.Register(BeamGunStand, () => Stand(BeamGunStand, BeamGun, beamGunMesh.Value, BeamColour.WithAlpha(1f)));
    }

    // The off-hand revolver: barrel first and screen second, as the gun expects, then the gun and the arm.
    static GameObject BuildSecondary()
    {
        var root = GameObject.Template(Secondary);
        root.Transform.LocalPosition = LeftHand;
        // The scale reaches the children's offsets as well as their size: the screen at x = -0.045
        // ends up 0.054 left of the root.
        root.Transform.LocalScale = Vector3.One * 1.2f;
        root.AddComponent<AudioSource>().playOnAwake = false;
        var gun = root.AddComponent<SecondaryRevolver>();
        gun.secBeamPoint = TemplateCatalog.Get(Tracer);
        gun.secHitParticle = TemplateCatalog.Get(Impact);
        RevolverTemplates.Child(root.Transform, "Barrel", RevolverModel.Muzzle);
        var amber = new Color(1f, 0.55f, 0.2f);
        RevolverTemplates.Piece(root.Transform, "Screen", new Vector3(-0.045f, 0.005f, -0.02f), RevolverModel.Screen,
            new Material("Lit", Color.Black) { name = "Off-hand screen", emission = amber, mainTexture = RevolverIcon.Battery(3) });
        // Cylinder, hammer and strip hang from this frame, not from the root. They move with it,
        // and the root's own children stay in the order Barrel, Screen, Gun, Arm.
        var frame = RevolverTemplates.Piece(root.Transform, "Gun", Vector3.Zero, RevolverModel.Frame, RevolverModel.Metal, RevolverModel.Wood, RevolverModel.Dark);
        RevolverTemplates.Piece(frame.Transform, "Cylinder", RevolverModel.CylinderCentre, RevolverModel.Cylinder, RevolverModel.Metal, RevolverModel.Metal, RevolverModel.Dark);
        RevolverTemplates.Piece(frame.Transform, "Hammer", RevolverModel.HammerPivot, RevolverModel.Hammer, RevolverModel.Metal);
        RevolverTemplates.Piece(frame.Transform, "Strip", new Vector3(0f, -0.035f, 0.03f), RevolverModel.Strip, RevolverModel.Glow(amber));
        RevolverTemplates.Piece(root.Transform, "Arm", Vector3.Zero, RevolverModel.Arm, RevolverModel.Glove, RevolverModel.Sleeve);
        // Comes after the last piece, since a child attached later would miss the layer.
        RevolverTemplates.SetLayer(root.Transform, Layers.FirstPerson);
        root.SetActive(false);
        return root;
    }

    static GameObject BuildTracer()
    {
        var root = GameObject.Template(Tracer);
        root.AddComponent<RevolverBeam>().fake = true;
        var line = root.AddComponent<LineRenderer>();
        line.sharedMaterials = [new Material("Lit", Color.White) { name = "Tracer", unlit = true, blend = BlendMode.Additive }];
        line.PositionCount = 2;
        line.startWidth = 0.04f;
        line.endWidth = 0.03f;
        line.startColor = new Color(1f, 0.8f, 0.5f);
        line.endColor = new Color(1f, 0.5f, 0.2f, 0.6f);
        return root;
    }

    // The revolver's own sparks, turned to the surface the off-hand shot struck.
    static GameObject BuildImpact()
    {
        var root = RevolverTemplates.SparkBurst(Impact);
        root.AddComponent<RevolverBeamParticle>().type = 1;
        return root;
    }

    // A squat emitter: a ribbed body, a glass lens in front and a cooling fin behind, slot 1 glowing.
    static Mesh BuildBeamGun()
    {
        var b = new MeshBuilder { tileSize = 0.3f };
        b.BevelBox(new Vector3(0.13f, 0.14f, 0.36f), 0.03f, MeshBuilder.At(new Vector3(0f, 0f, 0.05f)), Color.Hex(0x7A8490));
        // Four ribs at z = -0.06, 0.01, 0.08 and 0.15, all within the body, which runs from -0.13
        // to 0.23. The quarter turn about X swings a shape's upright axis round to Z, along the
        // gun.
        for (var i = 0; i < 4; i++)
            b.Torus(0.08f, 0.012f, 10, 5, at: MeshBuilder.At(new Vector3(0f, 0f, -0.06f + i * 0.07f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.Hex(0x3A4048));
        b.TaperedBox(new Vector2(0.06f, 0.08f), new Vector2(0.055f, 0.07f), 0.17f, new Vector2(0f, 0.03f), 0.01f,
            MeshBuilder.At(new Vector3(0f, -0.14f, -0.03f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f)), Color.Hex(0x3A4048));
        b.BevelBox(new Vector3(0.02f, 0.09f, 0.12f), 0.005f, MeshBuilder.At(new Vector3(0f, 0.1f, -0.08f)), Color.Hex(0x3A4048));
        // Shapes added from here on go to slot 1, so the lens must stay after this call and the
        // dark metal parts before it.
        b.Material(1);
        // Centred at z = 0.25 and 0.04 deep, the lens spans 0.23 to 0.27 and so starts where the
        // body's front face ends.
        b.Cylinder(0.05f, 0.04f, 12, at: MeshBuilder.At(new Vector3(0f, 0f, 0.25f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.White);
        return b.Build("Beam gun");
    }

    static GameObject BuildBeamGunTemplate()
    {
        var root = GameObject.Template(BeamGun);
        // The beam is later attached at the negative of this offset, so the two cancel and it
        // starts at the origin of the gun's parent. That holds only while this root has no scale
        // or rotation of its own.
        root.Transform.LocalPosition = RightHand;
        var gun = root.AddComponent<Beamgun>();
        var glow = new Material("Lit", BeamColour.WithAlpha(1f) * 0.4f) { name = "Beam lens", emission = BeamColour.WithAlpha(1f) * 1.8f };
        // Material order follows the mesh's slots: metal for slot 0, the glowing lens for slot 1.
        RevolverTemplates.Piece(root.Transform, "Body", Vector3.Zero, beamGunMesh.Value, RevolverModel.Metal, glow);
        RevolverTemplates.Piece(root.Transform, "Arm", new Vector3(0f, -0.03f, -0.2f), RevolverModel.Arm, RevolverModel.Glove, RevolverModel.Sleeve);
        // At z = 0.28 the point lies 0.01 ahead of the lens, whose front is at 0.27.
        gun.shootPoint = RevolverTemplates.Child(root.Transform, "Shoot Point", new Vector3(0f, 0f, 0.28f)).Transform;
        // Runs before the beam is attached, so the beam and its sparks are not put on the
        // first-person layer with the body and arm.
        RevolverTemplates.SetLayer(root.Transform, Layers.FirstPerson);
        // The beam runs from the middle of the view; its line is drawn from the lens.
        gun.beam = Beam(root.Transform, -RightHand, canHitPlayer: false);
        // The gun's beam starts switched off, unlike the drone's, which is left on.
        gun.beam.GameObject.SetActive(false);
        gun.beamDrone = TemplateCatalog.Get(Drone);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Assembles line, hum and sparks on one child object, then hands the line and the particle
    /// system to the BeamgunBeam. The offset is in the parent's space.
    /// </summary>
    static BeamgunBeam Beam(Transform parent, Vector3 at, bool canHitPlayer)
    {
        var go = RevolverTemplates.Child(parent, "Beam", at);
        var line = go.AddComponent<LineRenderer>();
        line.sharedMaterials = [new Material("Lit", Color.White) { name = "Beam gun beam", unlit = true, blend = BlendMode.Additive }];
        line.PositionCount = 2;
        // The gun sets the beam's width through the multiplier.
        line.startWidth = 1f;
        line.endWidth = 1f;
        line.startColor = BeamColour;
        line.endColor = BeamColour;
        var hum = go.AddComponent<AudioSource>();
        hum.clip = ArsenalSounds.BeamHum.Wait();
        hum.loop = true;
        hum.volume = 0.4f;
        var particle = RevolverTemplates.Child(go.Transform, "Hit Particle", Vector3.Zero).AddComponent<ParticleSystem>();
        particle.rateOverTime = 60f;
        particle.startLifetime = new FloatRange(0.1f, 0.3f);
        particle.startSpeed = new FloatRange(2f, 6f);
        particle.startSize = new FloatRange(0.05f, 0.1f);
        particle.startColor = new ColorRange(BeamColour.WithAlpha(1f), Color.White);
        // Sparks already thrown stay where they are in the world when the beam's end moves on,
        // instead of being dragged along with it.
        particle.simulationSpace = ParticleSimulationSpace.World;
        particle.shape.type = ParticleShapeType.Cone;
        particle.shape.angle = 50f;
        particle.colorOverLifetime = Gradient.FadeOut(Color.White);
        var renderer = ParticleSprites.Look(particle.GameObject.AddComponent<ParticleRenderer>(), "Beam sparks", ParticleSprite.Spark, BlendMode.Additive);
        (renderer.renderMode, renderer.velocityScale) = (ParticleRenderMode.Stretched, 0.03f);
        var beam = go.AddComponent<BeamgunBeam>();
        beam.line = line;
        beam.hitParticle = particle;
        beam.canHitPlayer = canHitPlayer;
        return beam;
    }

    // A hovering orb with a ring, which keeps a beam of its own on whatever is before it.
    static Mesh BuildDrone()
    {
        var b = new MeshBuilder { tileSize = 0.4f };
        b.Sphere(0.35f, 12, 8, color: Color.Hex(0x6A7480));
        // The ring's inner edge is at 0.5 - 0.06 = 0.44, which leaves a gap of 0.09 round the orb
        // of radius 0.35.
        b.Torus(0.5f, 0.06f, 16, 6, color: Color.Hex(0x3A4048));
        b.Material(1);
        // The eye spans z = 0.29 to 0.37: its back is sunk in the orb and its face stands 0.02
        // proud.
        b.Cylinder(0.14f, 0.08f, 10, at: MeshBuilder.At(new Vector3(0f, 0f, 0.33f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.White);
        return b.Build("Beam drone");
    }

    static GameObject BuildDroneTemplate()
    {
        var root = GameObject.Template(Drone);
        var glow = new Material("Lit", BeamColour.WithAlpha(1f) * 0.4f) { name = "Drone eye", emission = BeamColour.WithAlpha(1f) * 2f };
        var body = RevolverTemplates.Piece(root.Transform, "Body", Vector3.Zero, droneMesh.Value, RevolverModel.Metal, glow);
        // Turning about Z rolls the body round the line through the eye, so the eye keeps facing
        // forward while the ring tumbles. The light and the beam sit on the root and do not roll.
        body.AddComponent<Spin>().spinDirection = Vector3.UnitZ;
        var light = root.AddComponent<Light>();
        light.color = BeamColour.WithAlpha(1f);
        light.intensity = 3f;
        light.range = 5f;
        // Starts 0.03 ahead of the eye's face at 0.37. The returned beam is not kept, as nothing
        // else on the drone refers to it.
        Beam(root.Transform, new Vector3(0f, 0f, 0.4f), canHitPlayer: false);
        return root;
    }

    // A plinth with the gun turning above it, in a ring of light: walk into it to take or return the gun.
    static GameObject Stand(string name, string gun, Mesh display, Color colour)
    {
        var root = GameObject.Template(name);
        var trigger = root.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // With its centre at y = 2, the box reaches from the floor to a height of 4 and 1.25 out
        // to the sides, past the plinth's radius of 0.9, so a player meets it before the plinth.
        trigger.Size = new Vector3(2.5f, 4f, 2.5f);
        trigger.Center = new Vector3(0f, 2f, 0f);
        root.AddComponent<TrialGunStand>().gun = TemplateCatalog.Get(gun);
        PickUpTemplates.Plinth(root.Transform, colour);
        var spinner = RevolverTemplates.Child(root.Transform, "Display", new Vector3(0f, 2.2f, 0f));
        spinner.AddComponent<Spin>().speed = 60f;
        // The offset is multiplied by the same 5 as the scale below, so the mesh's middle lands on
        // the spinner's axis: a centre at z = 0.1 is scaled to 0.5 and moved back by 0.5. Change
        // one 5 without the other and the gun swings round in a circle.
        var shown = RevolverTemplates.Piece(spinner.Transform, "Gun", -display.bounds.center * 5f, display, RevolverModel.Metal, RevolverModel.Wood, RevolverModel.Dark);
        shown.Transform.LocalScale = Vector3.One * 5f;
        return root;
    }
}
