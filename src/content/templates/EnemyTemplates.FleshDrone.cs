/*
 * Builds three drones from one table, DroneLooks: each row gives a name, an eye colour, a health
 * and whether it is a skull, and RegisterFleshDrones turns it into a drone template and a beam
 * template. BuildFleshDrone joins the pieces: FlyerKit makes the flyer, a DroneFlesh component
 * receives the beam, the warning line and the eye charge, and one burst shared by all three serves
 * as the explosion. The beam and the burst are fetched from the catalog by name, while the warning
 * and the charge are built on the spot for each drone.
 */
namespace Morvantic.Content;

/// <summary>
/// The prison's drones and their eye beams. Each hangs off the prison's ring, swells a glowing charge in its eye,
/// holds still behind a warning line for half a second and fires; shot down, it bursts where it is in a spray of
/// meat. The skull drone is tougher and burns red; the alternate version's drones glow a sick green.
/// </summary>
public static partial class EnemyTemplates
{
    public const string FleshDrone = "Flesh Drone";
    public const string FleshDroneAlt = "Flesh Drone Alt";
    public const string SkullDrone = "Skull Drone";
    public const string FleshDroneBurst = "Flesh Drone Burst";

    static readonly Color DroneEyeYellow = Color.Hex(0xFFE24A);
    static readonly Color DroneEyeGreen = Color.Hex(0x6AF0A8);
    static readonly Color SkullEyeRed = Color.Hex(0xFF3A2A);
    static readonly Color DroneGore = Color.Hex(0x9A2038);
    const float WarningLength = 14f;

    /// <summary>
    /// The name is more than a label: it is the drone's catalog key and the stem of its beam's key,
    /// and it also names the warning, the charge and their materials.
    /// </summary>
    sealed record DroneLook(string name, Color eye, float health, bool skull);

    /// <summary>
    /// A row added here is registered with its own beam and needs no other registration. The two
    /// flesh rows share their health and differ only in name and eye colour; the skull flag is what
    /// switches model, paint, radius, flat colour and voice.
    /// </summary>
    static readonly DroneLook[] DroneLooks =
    [
        new(FleshDrone, DroneEyeYellow, Balance.Bosses.FleshDroneHealth, skull: false),
        new(FleshDroneAlt, DroneEyeGreen, Balance.Bosses.FleshDroneHealth, skull: false),
        new(SkullDrone, SkullEyeRed, Balance.Bosses.SkullDroneHealth, skull: true),
    ];

    static void RegisterFleshDrones()
    {
        TemplateCatalog.Register(FleshDroneBurst, BuildFleshDroneBurst);
        foreach (var look in DroneLooks)
        {
            // Each pass has its own look variable, so a builder that runs later still sees its own
            // row. For the skull drone the key is "Skull Drone Beam", and BuildFleshDrone must
            // compose the same string to find it.
            TemplateCatalog.Register(look.name + " Beam", () => BuildFleshDroneBeam(look));
            TemplateCatalog.Register(look.name, () => BuildFleshDrone(look));
        }
    }

    static GameObject BuildFleshDrone(DroneLook look)
    {
        var kind = new FlyerKit.Kind
        {
            name = look.name,
            type = EnemyType.Drone,
            enemyClass = EnemyClass.Demon,
            health = look.health,
            radius = look.skull ? 1.8f : 1.6f,
            mass = Balance.Flyers.DroneMass,
            glow = look.eye,
            flat = look.skull ? Color.Hex(0xD8CCA8) : Color.Hex(0xB0405A),
            hurt = look.skull ? FleshPrisonSounds.SkullSqueal : FleshPrisonSounds.DroneSqueal,
            death = look.skull ? FleshPrisonSounds.SkullShriek : FleshPrisonSounds.DroneShriek,
            windUp = FleshPrisonSounds.Breath,
            spot = look.skull ? FleshPrisonSounds.SkullSqueal : FleshPrisonSounds.DroneSqueal,
            lose = look.skull ? FleshPrisonSounds.SkullSqueal : FleshPrisonSounds.DroneSqueal,
        };
        var (root, body) = FlyerKit.Flyer(kind);
        var glow = FlyerKit.Glow(look.name, look.eye, 3f);
        var eye = look.skull
            ? FleshDroneModels.Skull(root, EnemyKit.Paint(FleshDroneModels.SkullPaint), glow, 2.4f)
            : FleshDroneModels.Flesh(root, EnemyKit.Paint(FleshDroneModels.FleshPaint), glow, 2.4f);
        // Neither a projectile nor a charged material is used here: the shot is the beam that
        // DroneFlesh holds, and the wind-up shows in the eye charge instead of on the casing.
        body.projectile = null;
        body.shootMaterial = null;
        body.chargeParticle = FlyerKit.Charge(root, look.eye, 2f);
        body.explosion = TemplateCatalog.Get(FleshDroneBurst);
        var flesh = root.AddComponent<DroneFlesh>();
        flesh.beam = TemplateCatalog.Get(look.name + " Beam");
        flesh.warningBeam = WarningLine(look);
        flesh.chargeEffect = EyeCharge(look);
        // Reaches only renderers under this root, so it follows the model. The charge bead is a
        // template of its own and keeps its eye colour. Both flesh versions share one flat colour,
        // so simplified they look alike.
        EnemyLooks.AddSimplifiers(root, kind.flat);
        var light = eye.GameObject.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (look.eye, 9f, 2.6f);
        return root;
    }

    static GameObject BuildFleshDroneBeam(DroneLook look)
    {
        var beam = RevolverTemplates.BuildBeam(look.name + " Beam", look.eye.WithAlpha(0.7f), 0.35f, hits: 1, Balance.Bosses.FleshDroneBeamDamage, 0, strong: false);
        // Relies on BuildBeam having put a RevolverBeam on the object; without one the next line
        // would throw.
        var b = beam.GetComponent<RevolverBeam>()!;
        b.beamType = BeamType.Enemy;
        // The drones circle the prison, so their beams name it as the enemy type to ignore, just
        // as the burst's blast does.
        b.ignoreEnemyType = EnemyType.FleshPrison;
        var crack = beam.AddComponent<AudioSource>();
        (crack.clip, crack.spatialBlend, crack.playOnAwake) = (EnemyKit.Clip(FleshPrisonSounds.Spit), 1f, true);
        return beam;
    }

    /// <summary>The line that shows for half a second where the beam will go: thin, hot, straight out of the eye.</summary>
    static GameObject WarningLine(DroneLook look)
    {
        var go = GameObject.Template(look.name + " Warning");
        var line = go.AddComponent<LineRenderer>();
        // Points are local, so the line runs from the object's origin along its own forward axis
        // and turns with it; whatever places it has to aim that axis.
        line.useWorldSpace = false;
        line.PositionCount = 2;
        line.SetPosition(0, Vector3.Zero);
        // Long enough to show the way the beam will go, short enough never to cross the eye of the player it aims at.
        line.SetPosition(1, new Vector3(0f, 0f, WarningLength));
        (line.startWidth, line.endWidth, line.startColor, line.endColor) = (0.16f, 0.02f, look.eye, look.eye.WithAlpha(0f));
        line.sharedMaterials = [new Material("Lit", Color.White) { name = look.name + " warning", unlit = true, blend = BlendMode.Additive }];
        return go;
    }

    /// <summary>The charge in the eye: a glowing bead that the drone swells, with its light and its rising whine.</summary>
    static GameObject EyeCharge(DroneLook look)
    {
        var go = GameObject.Template(look.name + " Charge");
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().Sphere(0.25f, 10, 7).Build(look.name + " charge");
        r.sharedMaterials = [new Material("Lit", look.eye) { name = look.name + " charge", unlit = true, blend = BlendMode.Additive, emission = look.eye * 2f }];
        // Negative speeds pull the motes inward from a sphere of radius 0.8. One born on the rim
        // at speed 1.5 and living 0.2 seconds covers 0.3 and fades 0.5 from the centre; at 3 for
        // 0.35 seconds it covers 1.05 and passes just through the middle.
        var motes = PlayerEffects.Stream(go, ParticleSprites.Material(look.name + " charge motes", ParticleSprite.Glow, BlendMode.Additive), look.eye.WithAlpha(0.7f), 20f,
            life: (0.2f, 0.35f), speed: (-3f, -1.5f), size: (0.1f, 0.2f));
        (motes.shape.type, motes.shape.radius) = (ParticleShapeType.Sphere, 0.8f);
        // Intensity starts at zero, so the light adds nothing until it is raised during the
        // charge.
        var light = go.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (look.eye, 8f, 0f);
        var whine = go.AddComponent<AudioSource>();
        (whine.clip, whine.loop, whine.playOnAwake, whine.spatialBlend, whine.volume) = (EnemyKit.Clip(FleshPrisonSounds.DroneSqueal), true, true, 1f, 0.4f);
        return go;
    }

    // A drone bursting: a spray of wet gobbets and drops, a pink mist, the pop of it and a small blast.
    static GameObject BuildFleshDroneBurst()
    {
        var go = GameObject.Template(FleshDroneBurst);
        var gobbets = PlayerEffects.Burst(go, ParticleSprites.Material("Flesh drone gobbets", ParticleSprite.Chunk, BlendMode.Transparent), DroneGore, (18f, 26f),
            life: (0.7f, 1.2f), speed: (6f, 16f), size: (0.25f, 0.6f));
        (gobbets.gravityModifier, gobbets.shape.type, gobbets.startRotation) = (1.4f, ParticleShapeType.Sphere, new FloatRange(0f, 360f));
        // The drops hang on a child of their own, which lets them keep a size, weight and colour
        // apart from the gobbets on the parent.
        var drops = PlayerEffects.Burst(EnemyRig.Child(go.Transform, "Drops", Vector3.Zero), ParticleSprites.Material("Flesh drone drops", ParticleSprite.Drop, BlendMode.Transparent),
            Color.Hex(0xC02840), (20f, 30f), life: (0.6f, 1f), speed: (4f, 12f), size: (0.12f, 0.3f));
        (drops.gravityModifier, drops.shape.type) = (1.6f, ParticleShapeType.Sphere);
        var mist = ImpactEffects.Puff(go, FleshDroneBurst, Color.Hex(0xD05068).WithAlpha(0.55f), 8, 2.2f, 1.2f);
        mist.shape.radius = 0.8f;
        ImpactEffects.Flash(go, FleshDroneBurst, Color.White, Color.Hex(0xFF6080), 4f, 0.12f);
        var pop = go.AddComponent<AudioSource>();
        (pop.clip, pop.spatialBlend, pop.minDistance, pop.playOnAwake) = (EnemyKit.Clip(FleshPrisonSounds.DroneBurst), 1f, 20f, true);
        // The blast has its own child so that its sensor layer and trigger sphere apply to it
        // alone and not to the particles and sound on the parent.
        var blast = EnemyRig.Child(go.Transform, "Blast", Vector3.Zero);
        blast.Layer = Layers.Sensor;
        var col = blast.AddComponent<SphereCollider>();
        (col.isTrigger, col.Radius) = (true, 1f);
        var explosion = blast.AddComponent<Explosion>();
        (explosion.maxSize, explosion.speed, explosion.damage, explosion.enemy) = (3.5f, 20f, 10, true);
        explosion.toIgnore.Add(EnemyType.FleshPrison);
        // Outlasts the gobbets and drops, which live at most 1.2 seconds, and takes the children
        // away with the parent.
        go.AddComponent<RemoveOnTime>().time = 2.5f;
        return go;
    }
}
