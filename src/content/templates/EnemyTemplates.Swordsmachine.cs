/*
 * Builds the templates of a sword-and-shotgun machine, its boss version, its thrown swords and the
 * small effects they use. RegisterSwordsmachine gives the catalog a builder under each name;
 * BuildSwordsmachine then makes the rigged figure, fetches the effects back by those names, and
 * has Sword and Gun arm the two hands. The builders assemble objects and fill in fields, while the
 * fighting is left to the components they attach. SwordMesh shapes both the held and the thrown
 * blade, and the colours below tie a weapon to its flash, trail and glow.
 */
namespace Morvantic.Content;

/// <summary>
/// The Swordsmachine: a lean gunmetal machine with a wedge head and one red slit, a long cleaver of a sword
/// in its left hand and a stubby shotgun for a right forearm; its boss version; and its two thrown swords.
/// </summary>
public static partial class EnemyTemplates
{
    /// <summary>
    /// These strings serve as catalog keys and as the names of the built objects, so registering
    /// and fetching must go through the same constant.
    /// </summary>
    public const string Swordsmachine = "Swordsmachine";
    public const string SwordsmachineBoss = "Swordsmachine Boss";
    public const string ThrownSwordStraight = "Thrown Sword";
    public const string ThrownSwordSpiral = "Spiral Sword";
    public const string SwordFlash = "Sword Flash";
    public const string GunFlash = "Gun Flash";
    public const string SwordsmachineEnrage = "Swordsmachine Enrage";
    public const string ShotgunPellet = "Enemy Pellet";

    /// <summary>
    /// Shared by the visor slit, the enraged blade and the enrage glow, so that rage reads as one
    /// colour.
    /// </summary>
    static readonly Color MachineGlow = Color.Hex(0xFF2A20);
    static readonly Color HotSteel = Color.Hex(0xFFF0D0);
    /// <summary>
    /// Blue marks the sword's flash and yellow the gun's; the pellets share the yellow, so warning
    /// and shot match.
    /// </summary>
    static readonly Color ParryBlue = Color.Hex(0x80D0FF);
    static readonly Color WarnYellow = Color.Hex(0xFFD030);

    static partial void RegisterSwordsmachine()
    {
        TemplateCatalog.Register(ShotgunPellet, () => EnemyKit.Orb(ShotgunPellet, WarnYellow, 0.12f, Balance.Bosses.PelletSpeed, Balance.Bosses.PelletDamage, shot: true));
        TemplateCatalog.Register(SwordFlash, () => Flash(SwordFlash, ParryBlue));
        TemplateCatalog.Register(GunFlash, () => Flash(GunFlash, WarnYellow));
        TemplateCatalog.Register(SwordsmachineEnrage, BuildSwordsmachineEnrage);
        // The swords, flashes and pellet are registered ahead of the two machines, whose builder
        // asks the catalog for them by name.
        TemplateCatalog.Register(ThrownSwordStraight, () => BuildThrownSword(spiral: false));
        TemplateCatalog.Register(ThrownSwordSpiral, () => BuildThrownSword(spiral: true));
        TemplateCatalog.Register(Swordsmachine, () => BuildSwordsmachine(boss: false));
        TemplateCatalog.Register(SwordsmachineBoss, () => BuildSwordsmachine(boss: true));
    }

    /// <summary>
    /// One builder serves both versions. The boss differs in name, paint, height (2.45 against
    /// 2.3), the bossVersion flag and the shotgun pick-up; health and the phase-change threshold
    /// are the same for both.
    /// </summary>
    static GameObject BuildSwordsmachine(bool boss)
    {
        // The boss wears burnished steel with oxblood plates; the ordinary one is plain gunmetal.
        var name = boss ? SwordsmachineBoss : Swordsmachine;
        // The u suffix matters inside the conditionals: two plain literals would make an int,
        // which does not convert implicitly to the uint colour. One suffixed branch is enough, as
        // in the second pair.
        var paint = new FigureSheet(name, new(FigureMaterial.Machine, boss ? 0x9098A4u : 0x5A6068u), new(FigureMaterial.Plate, boss ? 0x7A2220u : 0x34373C),
            new(FigureMaterial.Machine, 0x2A2C30), new(FigureMaterial.Plate, boss ? 0xA8B0B8u : 0x7A828C));
        var look = new RigLook { name = name, paint = paint, glow = MachineGlow, head = HeadKind.Visor, height = boss ? 2.45f : 2.3f, shoulders = 0.46f, bulk = 1.25f, limbs = 1.25f, arms = 0.44f, hunch = 8f, cannon = true, pauldrons = true };
        var kind = new EnemyKit.Kind { look = look, type = EnemyType.Swordsmachine, enemyClass = EnemyClass.Machine, health = Balance.Bosses.SwordsmachineHealth };
        // The looks go on the figure alone: the sword shows its heat and rage by its own materials.
        var (root, body, bones) = EnemyKit.Machine(kind, SwordsmachineClips.Controller(look.name));
        var sm = root.AddComponent<SwordsMachine>();
        sm.phaseChangeHealth = Balance.Bosses.SwordsmachinePhaseChange;
        sm.bossVersion = boss;
        sm.head = bones.head;
        // The bone one joint above the right hand, so that the whole gun forearm can be turned,
        // not just its end.
        sm.rightArm = bones.handR.Transform.Parent;
        sm.handTransform = bones.handL.Transform;
        sm.swordThrowMask = LayerMaskDefaults.Get(LMD.Environment);
        sm.flash = TemplateCatalog.Get(SwordFlash);
        sm.gunFlash = TemplateCatalog.Get(GunFlash);
        sm.swingSound = EnemyKit.OneShot("Sword swing", BossSounds.SwordSwing);
        sm.bigPainSound = EnemyKit.OneShot("Machine pain", BossSounds.MachinePain, 1f);
        sm.enrageEffect = TemplateCatalog.Get(SwordsmachineEnrage);
        // The position in this array picks the sword: 1 is the spiral, 2 the straight one, and 0
        // is deliberately empty. This is not the numbering of ThrownSword.type, where the straight
        // sword is 0 and the spiral 1.
        sm.thrownSword = [null, TemplateCatalog.Get(ThrownSwordSpiral), TemplateCatalog.Get(ThrownSwordStraight)];
        if (boss) sm.shotgunPickUp = TemplateCatalog.Get(PickUpTemplates.WeaponName(PickUpTemplates.ShotgunGear));
        Sword(sm, bones.handL);
        Gun(bones.muzzle);
        // Centred 1.2 up and 1.2 ahead, the box covers heights 0.1 to 2.3 and reaches from 0.1
        // behind the root to 2.5 in front.
        var swing = EnemyKit.SwingBox(root, new Vector3(2.4f, 2.2f, 2.6f), new Vector3(0f, 1.2f, 1.2f), 25);
        swing.type = EnemyType.Swordsmachine;
        // The scanner sits on a child of its own so that its sensor layer and its 40-unit trigger
        // stay apart from the machine's body.
        var scanner = EnemyRig.Child(root.Transform, "Scanner", Vector3.UnitY * 2f);
        scanner.Layer = Layers.Sensor;
        var sight = scanner.AddComponent<SphereCollider>();
        sight.isTrigger = true;
        sight.Radius = 40f;
        scanner.AddComponent<EnemyScanner>();
        // Body and behaviour are separate components, so the body is handed its link to the
        // behaviour here.
        body.sm = sm;
        return root;
    }

    // A long single-edged blade with a heavy square guard, held point-forward below the left fist.
    static void Sword(SwordsMachine sm, GameObject hand)
    {
        var blade = EnemyRig.Child(hand.Transform, "Sword", new Vector3(0f, -0.5f, 0.05f));
        // The blade mesh runs down its local -Y; 1.2 radians, about 69 degrees, swings it away
        // from the line of the hand.
        blade.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.2f);
        var r = blade.AddComponent<MeshRenderer>();
        r.mesh = SwordMesh().Build("Sword");
        var steel = EnemyKit.Paint(SwordPaint);
        r.sharedMaterials = [steel];
        sm.swordMR = r;
        // Heated or enraged, the blade glows through its own steel.
        sm.heatMat = new Material("Lit", HotSteel) { name = "Sword heated", mainTexture = steel.mainTexture, emission = HotSteel * 1.6f };
        // Both glowing materials borrow the steel's texture, so the nicks stay visible when the
        // renderer's material is swapped.
        sm.enragedSword = new Material("Lit", MachineGlow) { name = "Sword enraged", mainTexture = steel.mainTexture, emission = MachineGlow * 1.4f };
        // The blade ends at -1.7, so the trail and the hum start 0.1 inside its point.
        var tip = EnemyRig.Child(blade.Transform, "Tip", new Vector3(0f, -1.6f, 0f));
        sm.swordTrail = EnemyKit.Trail(tip, HotSteel);
        var hum = tip.AddComponent<AudioSource>();
        hum.clip = EnemyKit.Clip(BossSounds.SwordHum);
        hum.loop = true;
        hum.spatialBlend = 1f;
        hum.volume = 0.5f;
    }

    /// <summary>The blade's nicked steel, the guard's dark iron and the grip's wrapping.</summary>
    static readonly FigureSheet SwordPaint = new("Sword", new(FigureMaterial.Plate, 0xB8C0C8), new(FigureMaterial.Rags, 0x40281C),
        new(FigureMaterial.Machine, 0x30343A), new(FigureMaterial.Plate, 0x30343A));

    /// <summary>
    /// The origin lies at the guard, with the grip above and the blade below. The blade is 1.7 long
    /// and centred at -0.85, so it spans 0 to -1.7, and the half turn about X puts its narrow end
    /// at the bottom. The top offset keeps one edge nearly straight: it moves in 0.02 over the
    /// length, the other 0.12.
    /// </summary>
    static MeshBuilder SwordMesh() => FigureSheet.Builder(2f)
        .Within(FigureSlot.Skin).TaperedBox(new Vector2(0.05f, 0.22f), new Vector2(0.03f, 0.08f), 1.7f, topOffset: new Vector2(0f, 0.05f), bevel: 0.01f,
            at: MeshBuilder.At(new Vector3(0f, -0.85f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI)), color: Color.White)
        .Within(FigureSlot.Metal).BevelBox(new Vector3(0.1f, 0.06f, 0.4f), 0.01f, MeshBuilder.At(new Vector3(0f, 0.02f, 0f)), Color.White)
        .Within(FigureSlot.Cloth).Cylinder(0.04f, 0.3f, 6, at: MeshBuilder.At(new Vector3(0f, 0.2f, 0f)), color: Color.White);

    /// <summary>
    /// Adds no mesh, just the shooting parts: the shoot point, the sound source and a small
    /// animator that times the recoil.
    /// </summary>
    static void Gun(GameObject muzzle)
    {
        var gun = EnemyRig.Child(muzzle.Transform, "Shotgun", Vector3.Zero);
        // The barrel points down the forearm; the gun faces that way.
        gun.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var shotgun = gun.AddComponent<EnemyShotgun>();
        // After the quarter turn the gun's +Z lies along the muzzle's -Y, so this point is 0.3
        // further out along the arm.
        shotgun.shootPoint = EnemyRig.Child(gun.Transform, "Shoot Point", new Vector3(0f, 0f, 0.3f)).Transform;
        shotgun.bullet = TemplateCatalog.Get(ShotgunPellet);
        shotgun.spread = Balance.Bosses.PelletSpread;
        shotgun.safeEnemyType = EnemyType.Swordsmachine;
        var blast = gun.AddComponent<AudioSource>();
        blast.playOnAwake = false;
        blast.spatialBlend = 1f;
        shotgun.gunAud = blast;
        shotgun.shootSound = EnemyKit.Clip(BossSounds.Shotgun);
        var recoil = new AnimatorController("Shotgun");
        var fire = recoil.AddTrigger("Shoot");
        var still = recoil.Base.AddState("Ready", new AnimationClip("Ready", 1f, loop: true));
        // The event calls ReadyGun by name 1.3 seconds into the 1.4-second kick, just before the
        // return to Ready; renaming that method means changing this string too.
        var kick = recoil.Base.AddState("Recoil", new AnimationClip("Recoil", 1.4f).Event(1.3f, "ReadyGun"));
        recoil.Base.DefaultState = still;
        // A shot can interrupt the Ready state but not restart a running recoil, which would push
        // the ReadyGun event back.
        recoil.Base.FromAny(kick).If(fire).NotToSelf();
        kick.To(still).AtExit();
        shotgun.anim = gun.AddComponent<Animator>();
        shotgun.anim.Controller = recoil;
    }

    /// <summary>A warning flash with its ping; one that its spawner grows is made that much smaller.</summary>
    static GameObject Flash(string name, Color colour, float radius = 0.35f, LazyClip? sound = null)
    {
        // Zero speed and zero damage make the orb a mere light.
        var flash = EnemyKit.Orb(name, colour, radius, 0f, 0f, shot: false);
        flash.GetComponent<Light>()!.intensity = 6f;
        var ping = flash.AddComponent<AudioSource>();
        ping.clip = EnemyKit.Clip(sound ?? BossSounds.Warning);
        ping.spatialBlend = 1f;
        // The ping plays from this same object, so whatever is left of it after 0.35 seconds is
        // cut off.
        flash.AddComponent<RemoveOnTime>().time = 0.35f;
        return flash;
    }

    /// <summary>
    /// No timer is added and the sound loops, so unlike a flash this glow does not run out by
    /// itself.
    /// </summary>
    static GameObject BuildSwordsmachineEnrage()
    {
        var glow = EnemyKit.Orb(SwordsmachineEnrage, MachineGlow, 0.6f, 0f, 0f, shot: false);
        var seethe = glow.AddComponent<AudioSource>();
        seethe.clip = EnemyKit.Clip(BossSounds.Enrage);
        seethe.loop = true;
        seethe.spatialBlend = 1f;
        glow.AddComponent<EnrageEffect>();
        return glow;
    }

    /// <summary>
    /// The straight sword carries everything on its root. The spiral one has a spinning root with
    /// the blade as a child, so the blade's own flight is swept round into a spiral; its collider,
    /// body and ThrownSword are therefore on the child.
    /// </summary>
    static GameObject BuildThrownSword(bool spiral)
    {
        var root = GameObject.Template(spiral ? ThrownSwordSpiral : ThrownSwordStraight);
        var blade = root;
        if (spiral)
        {
            var spin = root.AddComponent<Spin>();
            spin.speed = Balance.Bosses.SpiralSpin;
            blade = EnemyRig.Child(root.Transform, "Blade", Vector3.Zero);
        }
        blade.Layer = Layers.Projectile;
        var look = EnemyRig.Child(blade.Transform, "Look", Vector3.Zero);
        look.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, spiral ? MathF.PI / 2f : 0f);
        var r = look.AddComponent<MeshRenderer>();
        r.mesh = SwordMesh().Build("Thrown sword");
        r.sharedMaterials = [new Material("Lit", HotSteel) { name = "Thrown sword", emission = HotSteel * 1.5f }];
        var col = blade.AddComponent<BoxCollider>();
        col.isTrigger = true;
        col.Size = spiral ? new Vector3(2f, 0.5f, 0.6f) : new Vector3(0.6f, 0.5f, 2f);
        // Kinematic and weightless: the sword is moved at its set speed, not by forces.
        var rb = blade.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        var sword = blade.AddComponent<ThrownSword>();
        sword.type = spiral ? 1 : 0;
        sword.speed = Balance.Bosses.ThrownSwordSpeed;
        // The trail is switched on at once, since a thrown sword is in flight from the moment it
        // appears.
        EnemyKit.Trail(look, HotSteel).emitting = true;
        var hum = blade.AddComponent<AudioSource>();
        hum.clip = EnemyKit.Clip(BossSounds.SwordHum);
        hum.loop = true;
        hum.spatialBlend = 1f;
        return root;
    }
}
