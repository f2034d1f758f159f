namespace Morvantic.Content;

/// <summary>
/// The arms in hand: the standard arm that parries and the heavy arm that blasts, the arm holder that is
/// the fist slot, the parry zone in front of it, the hit sounds, wall dust, the blast of a sent-back shot,
/// and the parry's light and ringing. Each arm is saved hidden, so that only the shown copy draws.
/// </summary>
public static class ArmTemplates
{
    public const string Holder = "Arm Holder";
    public const string StandardArm = "Standard Arm";
    public const string HeavyArm = "Heavy Arm";
    public const string FleshHit = "Punch Flesh Hit";
    public const string WallHit = "Punch Wall Hit";
    public const string SpecialHit = "Punch Deflect Hit";
    public const string Dust = "Punch Dust";
    public const string ParriedBlast = "Parried Shot Blast";
    public const string HeavyBlast = "Heavy Punch Blast";
    public const string ParryLight = "Parry Light";
    public const string Shell = "Arm Shell";

    /// <summary>Where the arm rests in front of the camera: low on the left, the fist forward.</summary>
    static readonly Vector3 RestPosition = new(-0.22f, -0.25f, 0.42f);

    /// <summary>Turned in a little, so that the fist shows its knuckles rather than its wrist.</summary>
    static readonly Quaternion RestTurn = MathX.Euler(-4f, 12f, 0f);
    const float ArmScale = 0.8f;

    static readonly Color ParryWhite = new(1f, 0.92f, 0.7f);
    static readonly Color DustColour = new(0.75f, 0.7f, 0.62f, 0.8f);

    public static void Register()
    {
        foreach (var clip in ArmSounds.All) clip.Request();
        TemplateCatalog.Register(FleshHit, () => OneShot(FleshHit, ArmSounds.FleshHit, 0.9f));
        TemplateCatalog.Register(WallHit, () => OneShot(WallHit, ArmSounds.WallHit, 0.8f));
        TemplateCatalog.Register(SpecialHit, () => OneShot(SpecialHit, ArmSounds.Clang, 0.8f));
        TemplateCatalog.Register(Dust, BuildDust);
        TemplateCatalog.Register(ParriedBlast, BuildParriedBlast);
        TemplateCatalog.Register(HeavyBlast, BuildHeavyBlast);
        TemplateCatalog.Register(ParryLight, BuildParryLight);
        TemplateCatalog.Register(Shell, BuildShell);
        TemplateCatalog.Register(StandardArm, () => BuildArm(StandardArm, heavy: false));
        TemplateCatalog.Register(HeavyArm, () => BuildArm(HeavyArm, heavy: true));
        TemplateCatalog.Register(Holder, NewHolder);
    }

    static AudioClip Clip(LazyClip clip) => clip.Wait();

    /// <summary>A fresh arm holder template, to be put under a camera template: the fist slot with both arms and the parry zone.</summary>
    public static GameObject NewHolder()
    {
        var holder = GameObject.Template(Holder);
        var aud = holder.AddComponent<AudioSource>();
        aud.playOnAwake = false;
        aud.clip = Clip(ArmSounds.Switch);
        aud.volume = 0.6f;
        holder.AddComponent<WalkingBob>();
        var slot = holder.AddComponent<FistControl>();
        slot.blueArm = TemplateCatalog.Get(StandardArm);
        slot.redArm = TemplateCatalog.Get(HeavyArm);

        // What a punch can still reach: shots that enter this box in front of the eye.
        var zone = RevolverTemplates.Child(holder.Transform, "Projectile Parry Zone", new Vector3(0f, 0f, 2.5f));
        zone.Layer = Layers.Sensor;
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.Size = new Vector3(3f, 3f, 5f);
        zone.AddComponent<ProjectileParryZone>();
        return holder;
    }

    static GameObject BuildArm(string name, bool heavy)
    {
        var root = GameObject.Template(name);
        root.Transform.LocalPosition = RestPosition;
        root.Transform.LocalRotation = RestTurn;
        root.Transform.LocalScale = Vector3.One * ArmScale;
        var colour = ColorBlindSettings.VariationColor((int)(heavy ? WeaponVariant.RedVariant : WeaponVariant.BlueVariant));
        root.AddComponent<Animator>().Controller = heavy ? ArmClips.Heavy() : ArmClips.Standard();
        var whoosh = root.AddComponent<AudioSource>();
        whoosh.playOnAwake = false;
        whoosh.clip = Clip(ArmSounds.Whoosh);
        whoosh.volume = heavy ? 0.8f : 0.6f;
        var punch = root.AddComponent<Punch>();
        punch.type = heavy ? FistType.Heavy : FistType.Standard;
        punch.deflectionLayerMask = 1 << Layers.Projectile | 1 << Layers.Default;
        punch.ignoreEnemyTrigger = 1 << Layers.EnemyHitBox | 1 << Layers.BigEnemy | 1 << Layers.Armor;
        punch.environmentMask = 1 << Layers.Environment | 1 << Layers.Outdoors | 1 << Layers.Item;
        punch.normalHit = TemplateCatalog.Get(WallHit);
        punch.heavyHit = TemplateCatalog.Get(FleshHit);
        punch.specialHit = TemplateCatalog.Get(SpecialHit);
        punch.dustParticle = TemplateCatalog.Get(Dust);
        punch.parriedProjectileHitObject = TemplateCatalog.Get(ParriedBlast);

        var arm = RevolverTemplates.Piece(root.Transform, "Arm", Vector3.Zero, ArmModel.ForearmOf(heavy), ArmModel.Metal, ArmModel.Sleeve, ArmModel.Glow(colour), ArmModel.Glove);
        var hand = RevolverTemplates.Piece(arm.Transform, "Hand", ArmModel.Wrist, ArmModel.FistOf(heavy), ArmModel.Glove, ArmModel.Metal, ArmModel.Glow(colour));
        punch.holder = RevolverTemplates.Child(hand.Transform, "Item Anchor", new Vector3(0f, 0.12f, 0.12f)).Transform;
        var trail = RevolverTemplates.Child(hand.Transform, "Fist Trail", ArmModel.FistCentre).AddComponent<TrailRenderer>();
        trail.time = 0.12f;
        trail.startWidth = heavy ? 0.3f : 0.2f;
        trail.endWidth = 0f;
        trail.widthMultiplier = 0f;
        trail.startColor = colour.WithAlpha(0.6f);
        trail.endColor = colour.WithAlpha(0f);
        trail.sharedMaterials = [new Material("Lit", Color.White) { name = "Fist trail", unlit = true, blend = BlendMode.Additive }];
        if (heavy)
        {
            punch.blastWave = TemplateCatalog.Get(HeavyBlast);
            punch.shell = TemplateCatalog.Get(Shell);
            var ejector = RevolverTemplates.Child(arm.Transform, "Shell Ejector", new Vector3(0.1f, 0.14f, -0.2f));
            ejector.Transform.LocalRotation = MathX.Euler(-30f, 70f, 0f);
            var vent = ejector.AddComponent<AudioSource>();
            vent.playOnAwake = false;
            vent.clip = Clip(ArmSounds.Vent);
            vent.volume = 0.5f;
            punch.shellEjector = ejector.Transform;
        }
        RevolverTemplates.SetLayer(root.Transform, Layers.FirstPerson);
        root.SetActive(false);
        return root;
    }

    static GameObject OneShot(string name, LazyClip clip, float volume)
    {
        var root = GameObject.Template(name);
        var aud = root.AddComponent<AudioSource>();
        aud.clip = Clip(clip);
        aud.volume = volume;
        // Each blow draws its own pitch as it lands, from the game's seed.
        var pitch = root.AddComponent<RandomPitch>();
        (pitch.pitchVariation, pitch.playOnEnable) = (0.05f, false);
        root.AddComponent<RemoveOnTime>().time = 2f;
        return root;
    }

    // A puff of grit off the wall, thrown back toward the player.
    static GameObject BuildDust()
    {
        var root = GameObject.Template(Dust);
        var puff = ImpactEffects.OneBurst(root, "Punch dust", ParticleSprite.Dust, BlendMode.Transparent, 0.2f, new FloatRange(10f, 16f), new FloatRange(0.3f, 0.7f),
            new FloatRange(1.5f, 5f), new FloatRange(0.1f, 0.3f), new ColorRange(DustColour, DustColour * 0.7f));
        puff.gravityModifier = 0.3f;
        puff.shape.type = ParticleShapeType.Cone;
        puff.shape.radius = 0.1f;
        puff.colorOverLifetime = Gradient.FadeOut(Color.White);
        root.AddComponent<RemoveOnTime>().time = 1f;
        return root;
    }

    // A sent-back shot lands in a white-hot burst.
    static GameObject BuildParriedBlast()
    {
        var root = SparkBurst(ParriedBlast, ParryWhite, 40, 2f);
        var aud = root.AddComponent<AudioSource>();
        aud.clip = Clip(ArmSounds.Blast);
        aud.spatialBlend = 1f;
        aud.minDistance = 6f;
        return root;
    }

    // The heavy fist's shove: a blast that hurts nothing and throws everything about.
    static GameObject BuildHeavyBlast()
    {
        var look = new ExplosionTemplates.Look(Color.White, new Color(1f, 0.45f, 0.2f), new Color(0.5f, 0.46f, 0.42f), 0.55f, ArmSounds.Blast);
        var root = ExplosionTemplates.Make(HeavyBlast, look, 5f, Balance.Explosions.SmallSpeed, damage: 0);
        // It comes from the player's own fist, so it throws enemies and props but never the player.
        root.GetComponentInChildren<Explosion>()!.canHit = AffectedSubjects.EnemiesOnly;
        return root;
    }

    static GameObject SparkBurst(string name, Color colour, int count, float size) =>
        ImpactEffects.SparkBurst(name, Color.White, colour, count, size, speed: 14f, gravity: 0.5f, light: 4f);

    /// <summary>
    /// The parry's light on the player, with its ringing. The sound ignores the pause that the parry's true
    /// stop puts on everything else, so it rings out over the frozen moment.
    /// </summary>
    static GameObject BuildParryLight()
    {
        var root = GameObject.Template(ParryLight);
        var flare = RevolverTemplates.Child(root.Transform, "Flare", Vector3.Zero);
        var light = flare.AddComponent<Light>();
        light.color = ParryWhite;
        light.intensity = 8f;
        light.range = 18f;
        flare.AddComponent<RemoveOnTime>().time = 0.3f;
        var aud = root.AddComponent<AudioSource>();
        aud.clip = Clip(ArmSounds.Parry);
        aud.ignoreListenerPause = true;
        aud.volume = 1f;
        root.AddComponent<RemoveOnTime>().time = 2.5f;
        return root;
    }

    static GameObject BuildShell()
    {
        var root = GameObject.Template(Shell);
        root.Layer = Layers.Gib;
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = ArmModel.Shell;
        r.sharedMaterials = [ArmModel.Metal];
        root.AddComponent<Rigidbody>().Mass = 0.05f;
        root.AddComponent<CapsuleCollider>().Radius = 0.012f;
        root.AddComponent<RemoveOnTime>().time = 4f;
        return root;
    }

    /// <summary>
    /// The arm icon in the lower left, above the meters: the fist, tinted by the slot in the shown arm's colour,
    /// and beside it the arm panels, one small icon for each arm in its own colour, which the slot shows to
    /// players who ask. Returns the icon's object, which the HUD shows and hides.
    /// </summary>
    public static GameObject AddHud(GameObject gunCanvas, FistControl slot)
    {
        var root = ScreenKit.Child(gunCanvas, "Arm Icon");
        root.AddComponent<UIRect>().Place(new Vector2(0f, 1f), new Vector2(200f, 64f), new Vector2(48f, -250f));
        slot.fistIcon = Icon(root, "Fist Icon", Vector2.Zero, 64f, Color.White);
        var panels = new GameObject?[2];
        foreach (var (k, variant) in (ReadOnlySpan<(int, WeaponVariant)>)[(0, WeaponVariant.BlueVariant), (1, WeaponVariant.RedVariant)])
        {
            var panel = Icon(root, "Arm Panel " + k, new Vector2(72f + 36f * k, -16f), 32f, ColorBlindSettings.VariationColor((int)variant).WithAlpha(0.8f)).GameObject;
            panel.SetActive(false);
            panels[k] = panel;
        }
        slot.fistPanels = panels;
        return root;
    }

    static Image Icon(GameObject hud, string name, Vector2 offset, float size, Color colour)
    {
        var icon = RevolverTemplates.Child(hud.Transform, name, Vector3.Zero);
        icon.AddComponent<UIRect>().Place(new Vector2(0f, 1f), new Vector2(size, size), offset);
        var image = icon.AddComponent<Image>();
        image.texture = FistIcon.Icon;
        image.color = colour;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The parry's white flash over the whole screen, shown for a moment by the time controller.</summary>
    public static void AddParryFlash(GameObject canvas)
    {
        var flash = ScreenKit.Fill(canvas, "Parry Flash", new Color(1f, 0.96f, 0.82f, 0.7f));
        flash.GameObject.AddComponent<ParryFlash>().light = TemplateCatalog.Get(ParryLight);
        flash.GameObject.SetActive(false);
    }
}
