namespace Morvantic.Content;

/// <summary>
/// Things lying in a level that change the player's weapons: a weapon turning over a lit plinth, and the
/// dual-wield power-up, an orange core inside two spinning rings, with the burst it leaves when taken.
/// </summary>
public static partial class PickUpTemplates
{
    public const string DualWield = "Dual Wield Pick-up";
    public const string DualWieldBurst = "Dual Wield Burst";

    static readonly Color PowerOrange = new(1f, 0.6f, 0f, 1f);

    static readonly Lazy<Mesh> plinth = new(() => new MeshBuilder { tileSize = 0.5f }
        .Cylinder(0.9f, 0.6f, 8, 0.75f, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.3f, 0f)), color: Color.Hex(0x50545C))
        .Cylinder(0.7f, 0.08f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.64f, 0f)), color: Color.Hex(0x30343A))
        .Build("Plinth"));

    static readonly Lazy<Mesh> halo = new(() => new MeshBuilder().Torus(0.8f, 0.03f, 16, 4).Build("Plinth halo"));
    static readonly Lazy<Mesh> core = new(() => new MeshBuilder().Sphere(0.35f, 12, 8).Build("Power core"));
    static readonly Lazy<Mesh> ring = new(() => new MeshBuilder().Torus(0.6f, 0.05f, 20, 5).Build("Power ring"));

    public static void Register()
    {
        ArsenalSounds.PickUp.Request();
        TemplateCatalog.Register(DualWieldBurst, BuildBurst);
        TemplateCatalog.Register(DualWield, BuildDualWield);
        foreach (var (gear, slot, template) in Weapons)
            TemplateCatalog.Register(WeaponName(gear), () => BuildWeapon(gear, slot, template));
        TemplateCatalog.Register(WeaponName(ShotgunGear), BuildDroppedShotgun);
        TemplateCatalog.Register(WeaponName(RocketGear), () => BuildWeapon(RocketGear, RocketSlot, RocketTemplates.FreezeLauncher));
        RegisterArms();
    }

    /// <summary>The core-eject shotgun, left on a plinth by the boss Swordsmachine when its gun arm is torn off.</summary>
    public const string ShotgunGear = "sho0";

    /// <summary>The rocket launcher's first variation, handed out on a plinth in the layer that first gives it, and its slot.</summary>
    public const string RocketGear = "rock0";
    const int RocketSlot = 5;

    /// <summary>The weapons the range lays out: gear id, slot and the template in hand.</summary>
    public static readonly (string gear, int slot, string template)[] Weapons =
    [
        ("rev0", 1, RevolverTemplates.Piercer), ("rev2", 1, RevolverTemplates.CoinGun), ("rev1", 1, RevolverTemplates.TwirlGun),
        ("rai0", 4, RailcannonTemplates.Electric), ("rai1", 4, RailcannonTemplates.Screwdriver), ("rai2", 4, RailcannonTemplates.Malicious),
        ("nai0", 3, NailgunTemplates.MagnetGun),
    ];

    public static string WeaponName(string gear) => "Weapon Pick-up " + gear;

    /// <summary>A plinth with a glowing halo in a colour, under a child of the given transform.</summary>
    public static void Plinth(Transform parent, Color colour)
    {
        RevolverTemplates.Piece(parent, "Plinth", Vector3.Zero, plinth.Value, RevolverModel.Metal);
        var ring = RevolverTemplates.Piece(parent, "Halo", new Vector3(0f, 0.7f, 0f), halo.Value,
            new Material("Lit", colour) { name = "Plinth halo", unlit = true, emission = colour * 1.5f });
        ring.AddComponent<Spin>().speed = 40f;
        var light = RevolverTemplates.Child(parent, "Light", new Vector3(0f, 1.6f, 0f)).AddComponent<Light>();
        light.color = colour;
        light.intensity = 3f;
        light.range = 6f;
    }

    const float TakenChordSeconds = 3f;

    // The plinth stays when the weapon is taken; the weapon and its trigger go, and a chord sounds.
    static GameObject BuildWeapon(string gear, int slot, string template)
    {
        var root = GameObject.Template(WeaponName(gear));
        var variation = gear[^1] - '0';
        var colourIndex = gear == "rev1" ? 2 : gear == "rev2" ? 1 : variation;
        var colour = ColorBlindSettings.VariationColor(colourIndex);
        Plinth(root.Transform, colour);
        var item = RevolverTemplates.Child(root.Transform, "Weapon", Vector3.Zero);
        var trigger = item.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.Size = new Vector3(2f, 4f, 2f);
        trigger.Center = new Vector3(0f, 2f, 0f);
        var pickUp = item.AddComponent<WeaponPickUp>();
        pickUp.weapon = TemplateCatalog.Get(template);
        pickUp.inventorySlot = slot;
        pickUp.pPref = gear;
        var spinner = RevolverTemplates.Child(item.Transform, "Display", new Vector3(0f, 2.6f, 0f));
        spinner.AddComponent<Spin>().speed = 60f;
        Glow(item.Transform, colourIndex);
        var mesh = slot switch { RocketSlot => RocketLauncherModel.Tube(variation), 4 => RailcannonModel.Body(variation), 3 => NailgunModel.Body, 2 => ShotgunModel.Body(longBarrel: false), _ => RevolverModel.Frame };
        // Each gun turns about its own middle.
        var scale = slot is RocketSlot or 4 or 3 or 2 ? 3f : 5f;
        var shown = RevolverTemplates.Piece(spinner.Transform, "Gun", -mesh.bounds.center * scale, mesh, RevolverModel.Metal, RevolverModel.Dark, RailcannonModel.Band(colour));
        shown.Transform.LocalScale = Vector3.One * scale;
        var taken = RevolverTemplates.Child(root.Transform, "Taken", new Vector3(0f, 2f, 0f));
        var sound = taken.AddComponent<AudioSource>();
        sound.clip = ArsenalSounds.PickUp.Wait();
        sound.volume = 0.7f;
        // The chord is heard once; the plinth keeps the object but not its source.
        taken.AddComponent<DestroyAudio>().time = TakenChordSeconds;
        taken.SetActive(false);
        pickUp.activateOnPickup = taken;
        return root;
    }

    // The boss drops it where the fight is; a restart at the checkpoint puts the fight back, gun arm and all.
    static GameObject BuildDroppedShotgun()
    {
        var root = BuildWeapon(ShotgunGear, 2, ShotgunTemplates.CoreGun);
        root.AddComponent<DestroyOnCheckpointRestart>();
        return root;
    }

    static readonly Lazy<Material> glow = new(() => new Material("Unlit", Color.White) { name = "Pick-up glow", blend = BlendMode.Additive, unlit = true });

    /// <summary>A soft glow behind the turning gun in its variation's colour, which follows the colour page.</summary>
    static void Glow(Transform weapon, int variation)
    {
        var go = RevolverTemplates.Child(weapon, "Glow", new Vector3(0f, 2.6f, 0f));
        var sprite = go.AddComponent<SpriteRenderer>();
        (sprite.sprite, sprite.size, sprite.color) = (NailgunIcon.Halo, new Vector2(3.4f, 3.4f), ColorBlindSettings.VariationColor(variation) with { a = 0.55f });
        sprite.sharedMaterials = [glow.Value];
        var tint = go.AddComponent<SpriteGetVariationColor>();
        (tint.sprites, tint.variation) = ([sprite], variation);
    }

    static GameObject BuildDualWield()
    {
        var root = GameObject.Template(DualWield);
        var trigger = root.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.Radius = 1.2f;
        var pickUp = root.AddComponent<DualWieldPickup>();
        pickUp.pickUpEffect = TemplateCatalog.Get(DualWieldBurst);
        var glow = new Material("Lit", PowerOrange) { name = "Power core", unlit = true, emission = PowerOrange * 2f };
        RevolverTemplates.Piece(root.Transform, "Core", Vector3.Zero, core.Value, glow);
        foreach (var (name, axis, speed) in (ReadOnlySpan<(string, Vector3, float)>)[("Ring A", Vector3.UnitX, 120f), ("Ring B", Vector3.UnitZ, -90f)])
        {
            var r = RevolverTemplates.Piece(root.Transform, name, Vector3.Zero, ring.Value, new Material("Lit", Color.Hex(0xFFD080)) { name = "Power ring", emission = PowerOrange });
            var spin = r.AddComponent<Spin>();
            spin.spinDirection = axis;
            spin.speed = speed;
        }
        var light = root.AddComponent<Light>();
        light.color = PowerOrange;
        light.intensity = 5f;
        light.range = 8f;
        return root;
    }

    static GameObject BuildBurst()
    {
        var root = GameObject.Template(DualWieldBurst);
        var bits = ImpactEffects.OneBurst(root, "Power burst", ParticleSprite.Glow, BlendMode.Additive, 0.3f, new FloatRange(30f, 40f), new FloatRange(0.3f, 0.7f),
            new FloatRange(6f, 14f), new FloatRange(0.08f, 0.16f), new ColorRange(PowerOrange, Color.White));
        bits.shape.type = ParticleShapeType.Sphere;
        bits.shape.radius = 0.3f;
        var aud = root.AddComponent<AudioSource>();
        aud.clip = ArsenalSounds.PickUp.Wait();
        aud.volume = 0.8f;
        root.AddComponent<RemoveOnTime>().time = 2f;
        return root;
    }
}
