namespace Morvantic.Content;

/// <summary>
/// The first enemies, each a description for the kit: the Filth that lopes in and claws, the hooded Stray
/// that lobs orange orbs, the crowned Schism with a violet arm cannon, the armoured Soldier with a shield
/// and a green visor, and the dummy of the Proving Grounds.
/// </summary>
public static partial class EnemyTemplates
{
    public const string Filth = "Filth";
    public const string Stray = "Stray";
    public const string Schism = "Schism";
    public const string Soldier = "Soldier";
    public const string Target = "Machine Target";
    public const string StrayOrb = "Stray Orb";
    public const string SchismBolt = "Schism Bolt";
    public const string SoldierShot = "Soldier Shot";

    const int ClawDamage = 30;

    static readonly Color StrayGlow = Color.Hex(0xFF8A1A);
    static readonly Color SchismGlow = Color.Hex(0xB040FF);
    static readonly Color SoldierGlow = Color.Hex(0x40FF70);

    public static void Register()
    {
        // The templates wait for their voices when they are built; rendering them starts now, on workers.
        foreach (var clip in EnemySounds.All) clip.Request();
        EnemyKit.RegisterStep();
        TemplateCatalog.Register(Filth, BuildFilth);
        TemplateCatalog.Register(Stray, BuildStray);
        TemplateCatalog.Register(Schism, BuildSchism);
        TemplateCatalog.Register(Soldier, BuildSoldier);
        TemplateCatalog.Register(Target, MachineTarget.Build);
        TemplateCatalog.Register(StrayOrb, () => EnemyKit.Orb(StrayOrb, StrayGlow, 0.35f, Balance.EnemyAttacks.OrbSpeed, Balance.EnemyAttacks.OrbDamage, shot: true));
        TemplateCatalog.Register(SchismBolt, () => EnemyKit.Orb(SchismBolt, SchismGlow, 0.22f, Balance.Enemies.BoltSpeed, Balance.Enemies.BoltDamage, shot: true));
        TemplateCatalog.Register(SoldierShot, () => EnemyKit.Orb(SoldierShot, SoldierGlow, 0.18f, Balance.Enemies.ShotSpeed, Balance.Enemies.ShotDamage, shot: true));
        RegisterFlyers();
        RegisterHazards();
        RegisterVirazore();
        RegisterSwordsmachine();
        RegisterMaliciousFace();
        RegisterStreetcleaner();
        RegisterIdol();
        RegisterV2();
        RegisterMannequin();
        RegisterStalker();
        RegisterSentry();
        RegisterGutterman();
        RegisterGuttertank();
        RegisterPuppet();
        RegisterRodents();
        RegisterWicked();
        RegisterMindflayer();
        RegisterGiant();
        RegisterMass();
        RegisterFleshPrison();
        RegisterVivovar();
    }

    static partial void RegisterFlyers();

    static partial void RegisterHazards();

    // The heavy enemies, each registered in its own part of this class.
    static partial void RegisterVirazore();
    static partial void RegisterSwordsmachine();
    static partial void RegisterMaliciousFace();
    static partial void RegisterStreetcleaner();
    static partial void RegisterIdol();
    static partial void RegisterV2();
    static partial void RegisterMannequin();
    static partial void RegisterStalker();
    static partial void RegisterSentry();
    static partial void RegisterGutterman();
    static partial void RegisterPuppet();
    static partial void RegisterRodents();
    static partial void RegisterWicked();
    static partial void RegisterGuttertank();
    static partial void RegisterMindflayer();
    static partial void RegisterGiant();
    static partial void RegisterMass();
    static partial void RegisterFleshPrison();
    static partial void RegisterVivovar();

    // Hunched, bald and long-armed, in grey-green flesh with red eyes: it reads as a runner that tears.
    static GameObject BuildFilth()
    {
        var look = new RigLook { name = Filth, paint = HuskPaint(Filth, 0x8E9A7C, 0x4A2A24), glow = Color.Hex(0xFF2A18), height = 1.9f, shoulders = 0.36f, bulk = 0.9f, arms = 0.5f, hunch = 28f, fill = 1.45f, claws = true, rags = true };
        var (root, body, bones) = EnemyKit.Husk(new EnemyKit.Kind { look = look, type = EnemyType.Filth, health = Balance.Enemies.FilthHealth });
        var melee = root.AddComponent<ZombieMelee>();
        // It runs up to the player and no further: walked on into the player's body, a crowd of them pressed
        // into it from every side, their reach of three units takes the blow all the same.
        var capsule = root.GetComponent<CapsuleCollider>()!;
        root.GetComponent<NavMeshAgent>()!.stoppingDistance = capsule.Radius + Balance.Player.Radius;
        melee.swingCheck = EnemyKit.SwingBox(root, new Vector3(1.6f, 1.8f, 1.8f), new Vector3(0f, 1f, 0.9f), ClawDamage);
        melee.tr = EnemyKit.Trail(bones.handR, look.glow);
        body.zm = melee;
        return root;
    }

    // Upright under a pointed brown hood; the orange charge it raises is the warning.
    static GameObject BuildStray()
    {
        var look = new RigLook { name = Stray, paint = HuskPaint(Stray, 0xB0A890, 0x6A4426), glow = StrayGlow, head = HeadKind.Hood, height = 2f, shoulders = 0.38f, fill = 1.3f, rags = true };
        var kind = new EnemyKit.Kind { look = look, type = EnemyType.Stray, health = Balance.Enemies.StrayHealth, attack = HuskClips.Attack.Throw };
        var (root, _, bones) = EnemyKit.Husk(kind);
        var zp = Ranged(root, bones, StrayOrb, StrayGlow, 0.3f);
        zp.shootPos = bones.muzzle.Transform;
        zp.wanderer = true;
        return root;
    }

    // Tall and crowned, with a violet cannon for a forearm; three shots, the last two only from normal up.
    static GameObject BuildSchism()
    {
        var look = new RigLook { name = Schism, paint = HuskPaint(Schism, 0x7E7A8E, 0x3A2A4E) with { bone = new(FigureMaterial.Bone, 0x9A8A70), metal = new(FigureMaterial.Machine, 0x5A4A6A) }, glow = SchismGlow, head = HeadKind.Crown, height = 2.3f, shoulders = 0.44f, cannon = true, arms = 0.46f, fill = 1.35f, rags = true };
        var kind = new EnemyKit.Kind { look = look, type = EnemyType.Schism, health = Balance.Enemies.SchismHealth, attack = HuskClips.Attack.Shoot, melee = true };
        var (root, _, bones) = EnemyKit.Husk(kind);
        var zp = Ranged(root, bones, SchismBolt, SchismGlow, 0.2f);
        zp.hasMelee = true;
        zp.swingChecks = [EnemyKit.SwingBox(root, new Vector3(1.8f, 1.8f, 1.6f), new Vector3(0f, 1.1f, 0.9f), ClawDamage)];
        zp.tr = EnemyKit.Trail(bones.handR, SchismGlow);
        return root;
    }

    // Broad, helmeted and armoured in olive plate with a shield; it blocks blasts and keeps its distance.
    static GameObject BuildSoldier()
    {
        var look = new RigLook { name = Soldier, paint = HuskPaint(Soldier, 0x8A7A68, 0x4E5A36) with { metal = new(FigureMaterial.Plate, 0x5E6A44) }, glow = SoldierGlow, head = HeadKind.Helmet, height = 2.1f, shoulders = 0.48f, bulk = 1.2f, fill = 1.35f, cannon = true, shield = true, pauldrons = true, rags = true };
        var kind = new EnemyKit.Kind
        {
            look = look,
            type = EnemyType.Soldier,
            health = Balance.Enemies.SoldierHealth,
            attack = HuskClips.Attack.Shoot,
            block = true,
            hurt = EnemySounds.SoldierHurt,
            death = EnemySounds.SoldierDeath,
            scream = EnemySounds.SoldierScream,
        };
        var (root, _, bones) = EnemyKit.Husk(kind);
        var zp = Ranged(root, bones, SoldierShot, SoldierGlow, 0.16f);
        zp.afraid = true;
        return root;
    }

    /// <summary>A husk's sheet: dead flesh in its colour, rags in another, yellowed bone and rusted iron.</summary>
    static FigureSheet HuskPaint(string name, uint flesh, uint rags) =>
        new(name, new(FigureMaterial.DeadFlesh, flesh), new(FigureMaterial.Rags, rags), new(FigureMaterial.Bone, 0xD0C4A4), new(FigureMaterial.Plate, 0x6A625A));

    static ZombieProjectiles Ranged(GameObject root, EnemyRig.Bones bones, string shot, Color glow, float chargeRadius)
    {
        var zp = root.AddComponent<ZombieProjectiles>();
        zp.head = bones.head;
        zp.projectile = TemplateCatalog.Get(shot);
        zp.decProjectileSpawner = bones.muzzle;
        zp.decProjectile = EnemyKit.Orb(shot + " charge", glow, chargeRadius, 0f, 0f, shot: false);
        var charge = zp.decProjectile.AddComponent<AudioSource>();
        charge.clip = EnemyKit.Clip(EnemySounds.Charge);
        charge.spatialBlend = 1f;
        root.GetComponent<Zombie>()!.zp = zp;
        return zp;
    }
}
