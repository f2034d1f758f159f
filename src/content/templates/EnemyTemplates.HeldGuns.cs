/*
 * Builds the guns that enemies hold, the bullets, pellets and nails they fire, and the flashes at
 * their muzzles. RegisterHeldGuns hands the catalog a builder under a fixed name for each. A gun
 * builder shapes its mesh from Barrel plus a few pieces of its own, passes it to Gun for the
 * object, muzzle and voice, then adds the firing component and fills in its fields. Shots and the
 * shared muzzle flash are fetched by name from the catalog while the gun is being built, so those
 * names must be registered by then.
 */
namespace Morvantic.Content;

public static partial class EnemyTemplates
{
    /// <summary>
    /// These strings are catalog keys as well as object names: Register and Get must be given the
    /// same constant, or a gun's lookup misses its shot.
    /// </summary>
    public const string HeldRevolver = "Enemy Revolver";
    public const string HeldShotgun = "Enemy Shotgun";
    public const string HeldNailgun = "Enemy Nailgun";
    public const string HeldBullet = "Enemy Revolver Bullet";
    public const string HeldChargedBullet = "Enemy Revolver Charged Bullet";
    public const string HeldPellet = "Enemy Shotgun Pellet";
    public const string HeldNail = "Enemy Nail";
    public const string MuzzleFlash = "Enemy Muzzle Flash";

    /// <summary>
    /// The same steel as the first entry of GunPaint. The nail is coloured from here and not from
    /// the sheet, so change both to keep nails and barrels matched.
    /// </summary>
    static readonly Color GunSteel = Color.Hex(0x5E646C);

    /// <summary>The guns' blued steel, their cloth-wrapped grips, and the plate of their frames.</summary>
    static readonly FigureSheet GunPaint = new("Enemy gun", new(FigureMaterial.Machine, 0x5E646C), new(FigureMaterial.Rags, 0x4A3226),
        new(FigureMaterial.Machine, 0x34383E), new(FigureMaterial.Plate, 0x7A828A));
    static readonly Color WarningYellow = Color.Hex(0xFFD040);
    static readonly Color ChargeBlue = Color.Hex(0x40B8FF);
    static readonly Color PelletOrange = Color.Hex(0xFF9A30);

    /// <summary>
    /// Shots and the flash are registered ahead of the guns, whose builders fetch them. The shotgun
    /// also fetches ShotgunTemplates.Core, which is not registered here and must be in the catalog
    /// before that gun is built.
    /// </summary>
    static void RegisterHeldGuns()
    {
        TemplateCatalog.Register(MuzzleFlash, () => Flash(MuzzleFlash, WarningYellow, 0.08f));
        // Shots scale from one pair of balance values: the plain bullet deals ShotDamage, the
        // charged one twice that, and a pellet 0.4 of it, so five pellets landing equal two plain
        // bullets. The two revolver bullets go through CoinStriking and pellets do not.
        TemplateCatalog.Register(HeldBullet, () => CoinStriking(EnemyKit.Orb(HeldBullet, WarningYellow, 0.2f, Balance.Enemies.ShotSpeed * 1.5f, Balance.Enemies.ShotDamage, shot: true)));
        TemplateCatalog.Register(HeldChargedBullet, () => CoinStriking(EnemyKit.Orb(HeldChargedBullet, ChargeBlue, 0.4f, Balance.Enemies.ShotSpeed * 2f, Balance.Enemies.ShotDamage * 2f, shot: true)));
        TemplateCatalog.Register(HeldPellet, () => EnemyKit.Orb(HeldPellet, PelletOrange, 0.15f, Balance.Enemies.ShotSpeed * 1.2f, Balance.Enemies.ShotDamage * 0.4f, shot: true));
        TemplateCatalog.Register(HeldNail, BuildNail);
        TemplateCatalog.Register(HeldRevolver, BuildHeldRevolver);
        TemplateCatalog.Register(HeldShotgun, BuildHeldShotgun);
        TemplateCatalog.Register(HeldNailgun, BuildHeldNailgun);
    }

    /// <summary>A held revolver's bullet strikes a coin it meets, which turns the shot on the player.</summary>
    static GameObject CoinStriking(GameObject bullet)
    {
        // The bullet must already carry a Projectile; without one the next line throws. The same
        // object is changed and returned, so the call can wrap the builder.
        var shot = bullet.GetComponent<Projectile>()!;
        (shot.canHitCoin, shot.precheckForCollisions) = (true, true);
        return bullet;
    }

    // A small, round hot spot at the muzzle: the flare about it is the flash, and a larger ball would show its facets.
    static readonly Lazy<Mesh> flashBall = new(() => new MeshBuilder().Sphere(0.12f, 10, 8).Build("Enemy muzzle flash"));

    /// <summary>
    /// The flashes share one ball mesh, built on first use, and differ in name, colour and
    /// duration: 0.08 seconds for a shot, 0.4 or 0.5 for a warning.
    /// </summary>
    static GameObject Flash(string name, Color colour, float seconds) =>
        ImpactEffects.MuzzleFlash(name, flashBall.Value, colour, glow: 3f, intensity: 3f, range: 6f, seconds, firstPerson: false, flareSize: 0.9f);

    /// <summary>A gun's body under a holder that the owner aims: the muzzle at +z, the grip below.</summary>
    static (GameObject root, Transform muzzle) Gun(string name, MeshBuilder body, float length)
    {
        // The root stays free of any mesh, so an owner can aim it while the model and muzzle
        // follow as children.
        var root = GameObject.Template(name);
        var model = EnemyRig.Child(root.Transform, "Model", Vector3.Zero);
        var r = model.AddComponent<MeshRenderer>();
        r.mesh = body.Build(name);
        // The order matters: mesh pieces built under Material(0) take the paint and those under
        // Material(1) the glow.
        r.sharedMaterials = [EnemyKit.Paint(GunPaint), FlyerKit.Glow(name, WarningYellow)];
        // The height of 0.05 matches the barrel axis in Barrel. Callers pass a length 0.02 beyond
        // the barrel's, such as 0.72 for a barrel of 0.7, so that shots start just clear of the
        // mouth.
        var muzzle = EnemyRig.Child(root.Transform, "Shoot Point", new Vector3(0f, 0.05f, length));
        var voice = root.AddComponent<AudioSource>();
        (voice.playOnAwake, voice.spatialBlend) = (false, 1f);
        return (root, muzzle.Transform);
    }

    /// <summary>
    /// Makes the frame, grip and barrels shared by the guns. The builder comes back with the Skin
    /// slot selected, so a piece chained on without its own Within, such as the revolver's drum,
    /// takes the barrel steel.
    /// </summary>
    static MeshBuilder Barrel(float length, float radius, int barrels = 1)
    {
        // Cylinders are built along y; this quarter turn about x lays them along +z, the way the
        // gun points.
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var b = FigureSheet.Builder(0.6f)
            .Within(FigureSlot.Metal).BevelBox(new Vector3(0.16f, 0.22f, 0.4f), 0.02f, MeshBuilder.At(new Vector3(0f, 0f, 0f)), Color.White)
            .Within(FigureSlot.Cloth).TaperedBox(new Vector2(0.1f, 0.16f), new Vector2(0.12f, 0.2f), 0.35f, bevel: 0.02f, at: MeshBuilder.At(new Vector3(0f, -0.25f, -0.12f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f)), color: Color.White)
            .Within(FigureSlot.Skin);
        for (var k = 0; k < barrels; k++)
        {
            // Centres the row on x = 0 with 2.1 radii between axes, which leaves a gap of a tenth
            // of a radius. One barrel gives 0; two of radius 0.07 give -0.0735 and 0.0735; three
            // of radius 0.05 give -0.105, 0 and 0.105.
            var x = (k - (barrels - 1) * 0.5f) * radius * 2.1f;
            b.Cylinder(radius, length, 8, smooth: false, at: MeshBuilder.At(new Vector3(x, 0.05f, length * 0.5f), along), color: Color.White);
        }
        return b;
    }

    // A heavy revolver with a drum and a yellow sight: a glint at the sight is its warning.
    static GameObject BuildHeldRevolver()
    {
        // The yellow sight is built under Material(1) so that it glows. It spans y 0.115 to 0.165,
        // just above the barrel's top at 0.11. Material(0) then puts the builder back on the
        // paint.
        var body = Barrel(0.7f, 0.06f).Cylinder(0.14f, 0.2f, 6, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.03f, 0.12f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.White)
            .Within(null).Material(1).BevelBox(new Vector3(0.04f, 0.05f, 0.05f), 0.01f, MeshBuilder.At(new Vector3(0f, 0.14f, 0.62f)), WarningYellow).Material(0);
        var (root, muzzle) = Gun(HeldRevolver, body, 0.72f);
        // A charge orb with no speed and no damage, there to be seen and heard. Parenting without
        // keeping its world position sets it exactly on the muzzle.
        var placed = EnemyKit.Orb("Alt Charge", ChargeBlue, 0.03f, 0f, 0f, shot: false);
        placed.Transform.SetParent(muzzle, worldPositionStays: false);
        var hum = placed.AddComponent<AudioSource>();
        (hum.clip, hum.loop, hum.spatialBlend, hum.playOnAwake) = (EnemyKit.Clip(EnemySounds.Charge), true, 1f, true);
        // The hum is set to play on awake, so the orb has to be left inactive or it would sound
        // from the moment the gun appears.
        placed.SetActive(false);
        var gun = root.AddComponent<EnemyRevolver>();
        gun.shootPoint = muzzle;
        gun.bullet = TemplateCatalog.Get(HeldBullet);
        gun.altBullet = TemplateCatalog.Get(HeldChargedBullet);
        gun.primaryPrepare = Flash("Revolver Glint", WarningYellow, 0.5f);
        gun.muzzleFlash = gun.muzzleFlashAlt = TemplateCatalog.Get(MuzzleFlash);
        return root;
    }

    // A sawn-off double barrel with a heat sink that hisses before it fires.
    static GameObject BuildHeldShotgun()
    {
        var (root, muzzle) = Gun(HeldShotgun, Barrel(0.6f, 0.07f, barrels: 2)
            .Within(FigureSlot.Cloth).BevelBox(new Vector3(0.22f, 0.08f, 0.3f), 0.02f, MeshBuilder.At(new Vector3(0f, -0.06f, 0.4f)), Color.White), 0.62f);
        // The hiss and the whine sit on objects of their own, because Gun has already put the
        // gun's voice on the root.
        var hiss = muzzle.GameObject.AddComponent<AudioSource>();
        (hiss.clip, hiss.spatialBlend, hiss.playOnAwake) = (EnemyKit.Clip(FlyerSounds.HeatSink), 1f, false);
        var charge = EnemyRig.Child(root.Transform, "Charge Sound", Vector3.Zero);
        // Starts at pitch 0 and does not play on awake, so the charge is heard once something
        // plays it and raises the pitch.
        var whine = charge.AddComponent<AudioSource>();
        (whine.clip, whine.loop, whine.spatialBlend, whine.playOnAwake, whine.pitch) = (EnemyKit.Clip(EnemySounds.Charge), true, 1f, false, 0f);
        var gun = root.AddComponent<EnemyShotgun>();
        gun.shootPoint = muzzle;
        gun.bullet = TemplateCatalog.Get(HeldPellet);
        gun.spread = 6f;
        gun.shootSound = EnemyKit.Clip(FlyerSounds.GunBoom);
        gun.clickSound = EnemyKit.Clip(FlyerSounds.GunClick);
        gun.smackSound = EnemyKit.Clip(FlyerSounds.GunSmack);
        gun.heatSinkAud = hiss;
        gun.chargeSound = whine;
        gun.muzzleFlash = TemplateCatalog.Get(MuzzleFlash);
        gun.warningFlash = Flash("Shotgun Warning", WarningYellow, 0.4f);
        gun.grenade = TemplateCatalog.Get(ShotgunTemplates.Core);
        return root;
    }

    // A boxy nailgun with a drum magazine; a big flare of warning before the stream.
    static GameObject BuildHeldNailgun()
    {
        var (root, muzzle) = Gun(HeldNailgun, Barrel(0.5f, 0.05f, barrels: 3)
            .Within(FigureSlot.Bone).Cylinder(0.18f, 0.14f, 10, smooth: false, at: MeshBuilder.At(new Vector3(0f, -0.14f, 0.2f)), color: Color.White), 0.52f);
        var gun = root.AddComponent<EnemyNailgun>();
        gun.shootPoint = muzzle;
        gun.nail = gun.altNail = TemplateCatalog.Get(HeldNail);
        gun.flash = Flash("Nailgun Warning", WarningYellow, 0.4f);
        gun.muzzleFlash = TemplateCatalog.Get(MuzzleFlash);
        // A second AudioSource on the root, after the voice added by Gun. Looking one up by type
        // could find the wrong one, so the component is handed this one through chargeSound.
        var whine = root.AddComponent<AudioSource>();
        (whine.clip, whine.loop, whine.spatialBlend, whine.playOnAwake) = (EnemyKit.Clip(EnemySounds.Charge), true, 1f, false);
        gun.chargeSound = whine;
        return root;
    }

    /// <summary>
    /// A steel nail with a hot tip, flown and stuck like the player's nails but an enemy's: it hurts the player
    /// it meets. Its tip points along -z, as a flying nail faces against its flight.
    /// </summary>
    static GameObject BuildNail()
    {
        var go = GameObject.Template(HeldNail);
        go.Layer = Layers.Projectile;
        var r = go.AddComponent<MeshRenderer>();
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var tipFirst = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        // The shaft is centred, so it runs from z -0.225 to 0.225. The cone sits at -0.27 and is
        // turned the opposite way, to point along -z.
        r.mesh = new MeshBuilder().Cylinder(0.035f, 0.45f, 5, smooth: false, at: MeshBuilder.At(Vector3.Zero, along), color: Color.White)
            .Cone(0.05f, 0.1f, 5, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, -0.27f), tipFirst), color: WarningYellow).Build(HeldNail);
        // One material covers shaft and tip, so the emission warms both, and the vertex colour
        // alone marks out the tip.
        r.sharedMaterials = [new Material("Lit", GunSteel) { name = HeldNail, emission = WarningYellow * 0.4f }];
        // A trigger capsule along z, the shaft's own axis. Its radius of 0.08 is more than twice
        // the shaft's 0.035, which makes a thin, fast nail easier to register as a hit.
        var col = go.AddComponent<CapsuleCollider>();
        (col.isTrigger, col.Radius, col.Height, col.Direction) = (true, 0.08f, 0.5f, 2);
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        go.AddComponent<Nail>().enemy = true;
        return go;
    }
}
