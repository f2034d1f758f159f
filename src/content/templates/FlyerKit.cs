namespace Morvantic.Content;

/// <summary>
/// What every flying enemy template is made of: a root with its identity, a floating body, one hit box
/// over it all, a voice, a guard against flying out of the world, and the body that flies it. A flying
/// kind is a description handed to this.
/// </summary>
public static class FlyerKit
{
    public sealed record Kind
    {
        public required string name;
        public required EnemyType type;
        public required EnemyClass enemyClass;
        public required float health;
        public required float radius;
        public required float mass;
        public required Color glow;
        public Color flat = new(0.5f, 0.5f, 0.5f);
        public LazyClip hurt = FlyerSounds.DroneHurt;
        public LazyClip death = FlyerSounds.DroneDeath;
        public LazyClip windUp = FlyerSounds.DroneWindUp;
        public LazyClip spot = FlyerSounds.DroneSpot;
        public LazyClip lose = FlyerSounds.DroneLose;
    }

    public static Material Glow(string name, Color glow, float strength = 2f) => new("Lit", glow * 0.6f) { name = name + " glow", emission = glow * strength };

    public static (GameObject root, Drone body) Flyer(Kind kind)
    {
        var root = GameObject.Template(kind.name);
        root.tag = Tags.Enemy;
        root.Layer = Layers.EnemyHitBox;
        var eid = root.AddComponent<EnemyIdentifier>();
        (eid.enemyClass, eid.enemyType, eid.health, eid.flying) = (kind.enemyClass, kind.type, kind.health, true);
        // One hit box over the whole figure; it is the body's collider too.
        var hull = EnemyRig.Child(root.Transform, "Hull", Vector3.Zero);
        (hull.tag, hull.Layer) = (Tags.Body, Layers.EnemyHitBox);
        hull.AddComponent<SphereCollider>().Radius = kind.radius;
        hull.AddComponent<EnemyIdentifierIdentifier>();
        var rb = root.AddComponent<Rigidbody>();
        (rb.UseGravity, rb.Mass, rb.Constraints) = (false, kind.mass, RigidbodyConstraints.FreezeRotation);
        var voice = root.AddComponent<AudioSource>();
        (voice.playOnAwake, voice.spatialBlend) = (false, 1f);
        root.AddComponent<KeepInBounds>();
        var body = root.AddComponent<Drone>();
        body.health = kind.health;
        body.hurtSound = EnemyKit.Clip(kind.hurt);
        body.deathSound = EnemyKit.Clip(kind.death);
        body.windUpSound = EnemyKit.Clip(kind.windUp);
        body.spotSound = EnemyKit.Clip(kind.spot);
        body.loseSound = EnemyKit.Clip(kind.lose);
        body.aud = voice;
        return (root, body);
    }

    /// <summary>Sparks drawn into the body while it winds up, in its glow.</summary>
    public static ParticleSystem Charge(GameObject root, Color glow, float radius)
    {
        var effect = EnemyRig.Child(root.Transform, "Charge", Vector3.Zero);
        var ps = PlayerEffects.Stream(effect, ChargeMaterial, glow, 40f, life: (0.25f, 0.4f), speed: (-8f, -5f), size: (0.08f, 0.16f));
        ps.shape.type = ParticleShapeType.Sphere;
        ps.shape.radius = radius;
        ps.simulationSpace = ParticleSimulationSpace.Local;
        ps.playOnAwake = false;
        ps.Stop(clear: true);
        return ps;
    }

    static readonly Material ChargeMaterial = ParticleSprites.Material("Flyer charge", ParticleSprite.Glow, BlendMode.Additive);
}
