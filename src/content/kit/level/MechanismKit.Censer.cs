namespace Morvantic.Content;

public static partial class MechanismKit
{
    public const string CenserName = "Censer";
    public const string CenserEmbers = "Censer Embers";

    /// <summary>How hard a censer strikes a player it swings into, and how far and hard its embers burst once punched.</summary>
    public const float CenserDamage = 15f;
    public const float EmberReach = 7f;
    public const int EmberDamage = 30;

    static readonly Color CenserGold = Color.Hex(0xC8963C);
    static readonly Color CenserFire = new(1f, 0.55f, 0.18f);
    static readonly Color IncenseGrey = new(0.62f, 0.6f, 0.66f, 0.35f);

    /// <summary>The burst of a punched censer: a shower of gold embers that burns the enemies it falls on and spares the player.</summary>
    public static void RegisterCenser() => TemplateCatalog.Register(CenserEmbers, () =>
    {
        var burst = ExplosionTemplates.Make(CenserEmbers, new ExplosionTemplates.Look(new Color(1f, 0.9f, 0.55f), new Color(1f, 0.42f, 0.06f),
            new Color(0.2f, 0.16f, 0.14f), 0.7f, ExplosionSounds.SmallBlast), EmberReach, Balance.Explosions.Speed, EmberDamage);
        var blast = burst.GetComponentInChildren<Explosion>()!;
        (blast.canHit, blast.ignite) = (AffectedSubjects.EnemiesOnly, true);
        return burst;
    });

    /// <summary>
    /// A censer on a chain from <paramref name="hang"/>, <paramref name="drop"/> below it, swinging from side to
    /// side (along x) by <paramref name="swing"/> degrees, trailing incense and glowing through its pierced lid. It
    /// hurts what it swings into. A punch sends it back along its arc and bursts it: its embers shower down
    /// on the enemies under it, and the chain swings on empty. Returns the censer's parry receiver.
    /// </summary>
    public static ParryReceiver Censer(Room room, Vector3 hang, float drop, float swing, float phase = 0f)
    {
        var pivot = KitObjects.Child(room.root.Transform, "Censer chain", hang);
        var chain = new MeshBuilder();
        for (var y = 0.4f; y < drop - 1.2f; y += 0.7f)
            chain.Torus(0.22f, 0.06f, 6, 4, smooth: false, at: MeshBuilder.At(new Vector3(0f, -y, 0f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, (int)(y / 0.7f) % 2 * MathF.PI / 2f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)));
        chain.Box(new Vector3(1.2f, 0.3f, 0.4f), MeshBuilder.At(Vector3.Zero));
        var links = pivot.AddComponent<MeshRenderer>();
        links.mesh = chain.Build("Censer chain");
        links.sharedMaterials = [ArmModel.Metal];
        var wobble = pivot.AddComponent<Wobble>();
        (wobble.rotations, wobble.speed) = ([new Vector3(0f, 0f, swing), new Vector3(0f, 0f, -swing)], swing * 0.9f);
        pivot.Transform.LocalRotation = MathX.Euler(0f, 0f, swing * phase);
        wobble.targetRotation = phase >= 0f ? 1 : 0;

        var censer = KitObjects.Child(pivot.Transform, CenserName, new Vector3(0f, -drop, 0f));
        censer.Layer = Layers.Default;
        ReadOnlySpan<Vector2> pot = [new(0.02f, -0.9f), new(0.35f, -0.9f), new(0.75f, -0.55f), new(0.85f, -0.1f), new(0.8f, 0.1f), new(0.6f, 0.25f), new(0.02f, 0.25f)];
        ReadOnlySpan<Vector2> lid = [new(0.62f, 0.25f), new(0.7f, 0.45f), new(0.45f, 0.95f), new(0.15f, 1.3f), new(0.02f, 1.35f)];
        var body = new MeshBuilder().Lathe(pot, 12).Torus(0.82f, 0.08f, 12, 4, at: MeshBuilder.At(new Vector3(0f, 0.1f, 0f)))
            .Material(1).Lathe(lid, 12, smooth: false);
        var look = censer.AddComponent<MeshRenderer>();
        look.mesh = body.Build(CenserName);
        look.sharedMaterials = [new Material("Lit", CenserGold) { name = "Censer gilt", emission = CenserGold * 0.1f },
            new Material("Lit", CenserFire) { name = "Censer glow", emission = CenserFire * 1.8f }];
        var light = KitObjects.Child(censer.Transform, "Censer light", new Vector3(0f, 0.4f, 0f)).AddComponent<Light>();
        (light.color, light.range, light.intensity) = (CenserFire, 10f, 1.5f);
        var smoke = KitObjects.Child(censer.Transform, "Incense", new Vector3(0f, 1.2f, 0f));
        smoke.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY);
        var ps = PlayerEffects.Stream(smoke, ParticleSprites.Material("Incense", ParticleSprite.Smoke, BlendMode.Transparent), IncenseGrey, 10f,
            life: (1.6f, 2.6f), speed: (0.4f, 0.9f), size: (0.5f, 1.3f));
        (ps.maxParticles, ps.simulationSpace) = (40, ParticleSimulationSpace.World);

        // What the fist and the player meet: a ball round the pot that hurts on a swing into it and takes a parry.
        var ball = censer.AddComponent<SphereCollider>();
        (ball.isTrigger, ball.Radius) = (true, 1.1f);
        censer.AddComponent<Rigidbody>().IsKinematic = true;
        var hurt = censer.AddComponent<HurtZone>();
        (hurt.damageType, hurt.setDamage) = (EnviroDamageType.WeakBurn, CenserDamage);
        var embers = censer.AddComponent<InstantiateObject>();
        (embers.source, embers.instantiateOnEnable, embers.reParent, embers.removePreviousOnInstantiate) = (TemplateCatalog.Get(CenserEmbers), false, false, false);
        var receiver = censer.AddComponent<ParryReceiver>();
        // Sent back the way it came, fast, and burst: the embers fall where it was struck.
        receiver.onParry.Add(wobble, static w => (w.targetRotation, w.speed) = ((w.targetRotation + 1) % w.rotations.Length, w.speed * 2f));
        receiver.onParry.Add(embers, static e => e.Instantiate());
        receiver.onParry.Add(censer, static c => c.SetActive(false));
        return receiver;
    }
}
