/*
 * Registers and builds the railcannons, their two beams, the impacts and the full-charge sound.
 * Register stores builders by name, and each builder fetches what it needs from the catalog: a gun
 * its shot, a beam its impact. The drill comes from NailTemplates, and the hit and ricochet sounds
 * from RevolverTemplates, whose helpers also make the child objects here. BuildGun assembles the
 * gun in full, with pips and charge orb, before it sets the layer and hides the root, because the
 * layer reaches only the children present at that moment.
 */
namespace Morvantic.Content;

/// <summary>
/// The three railcannons in hand, with their shots: the electric gun's piercing beam, the screwdriver's
/// drill and the malicious gun's beam and blast. Each gun carries its charge pips, its full-charge orb with
/// its light, sparks and hum, and a voice of its own.
/// </summary>
public static class RailcannonTemplates
{
    public const string Electric = "Railcannon Electric";
    public const string Screwdriver = "Railcannon Screwdriver";
    public const string Malicious = "Railcannon Malicious";
    public const string ElectricBeam = "Railcannon Beam";
    public const string MaliciousBeam = "Railcannon Malicious Beam";
    public const string ElectricImpact = "Railcannon Impact";
    public const string MaliciousImpact = "Railcannon Malicious Blast";
    public const string FullChargeSound = "Railcannon Full Sound";

    static readonly Vector3 HoldPosition = new(0.3f, -0.33f, 0.45f);
    const float HoldScale = 1f;

    public static void Register()
    {
        // Requested up front because the builders wait for their clips: OneShot, AddPip and
        // AddFullCharge each block until theirs is ready.
        foreach (var clip in (ReadOnlySpan<LazyClip>)[ArsenalSounds.RailShot, ArsenalSounds.DrillShot, ArsenalSounds.MaliciousShot, ArsenalSounds.RailFull, ArsenalSounds.RailHum, ArsenalSounds.PipClick])
            clip.Request();
        TemplateCatalog.Register(Electric, () => BuildGun(Electric, Railcannon.Electric, WeaponVariant.BlueVariant, "Electric Railcannon", ElectricBeam, ArsenalSounds.RailShot));
        // The screwdriver has no beam of its own: what it fires is the drill template, held in the
        // same beam field as the other guns' shots.
        TemplateCatalog.Register(Screwdriver, () => BuildGun(Screwdriver, Railcannon.Screwdriver, WeaponVariant.GreenVariant, "Screwdriver", NailTemplates.Drill, ArsenalSounds.DrillShot));
        TemplateCatalog.Register(Malicious, () => BuildGun(Malicious, Railcannon.Malicious, WeaponVariant.RedVariant, "Malicious Railcannon", MaliciousBeam, ArsenalSounds.MaliciousShot));
        TemplateCatalog.Register(ElectricImpact, () => Impact(ElectricImpact, new Color(0.4f, 0.8f, 1f)));
        // The with expression changes a copy of the Fire look, so other explosions made from Fire
        // keep their colours, size and clip.
        TemplateCatalog.Register(MaliciousImpact, () => ExplosionTemplates.Make(MaliciousImpact,
            ExplosionTemplates.Fire with { core = new Color(1f, 0.85f, 0.8f), fire = new Color(1f, 0.2f, 0.1f), size = 1.6f, clip = ExplosionSounds.BigBlast },
            Balance.Railcannon.MaliciousBlastSize, Balance.Explosions.BigSpeed, Balance.Railcannon.MaliciousBlastDamage));
        // The arc cannon's bolt is current: it sets off the switches that answer to electricity, and zaps the nails in what it strikes.
        TemplateCatalog.Register(ElectricBeam, () =>
        {
            var beam = BuildBeam(ElectricBeam, Railcannon.Electric, new Color(0.35f, 0.75f, 1f, 0.6f), 0.5f, Balance.Railcannon.ElectricHits, Balance.Railcannon.ElectricDamage, ElectricImpact);
            // BuildBeam takes no attributes, so they are set on the finished beam; this needs the
            // RevolverBeam to sit on the root and not on a child.
            beam.GetComponent<RevolverBeam>()!.attributes = [HitterAttribute.Electricity];
            return beam;
        });
        TemplateCatalog.Register(MaliciousBeam, () => BuildBeam(MaliciousBeam, Railcannon.Malicious, new Color(1f, 0.25f, 0.1f, 0.65f), 0.9f, Balance.Railcannon.MaliciousHits, Balance.Railcannon.MaliciousDamage, MaliciousImpact));
        // With spatialBlend 0 the sound is heard at the same strength wherever it is spawned.
        TemplateCatalog.Register(FullChargeSound, () => RevolverTemplates.OneShot(FullChargeSound, ArsenalSounds.RailFull, 0.6f, spatialBlend: 0f));
    }

    static GameObject BuildGun(string name, int variation, WeaponVariant colour, string title, string shot, LazyClip fire)
    {
        var root = GameObject.Template(name);
        root.Transform.LocalPosition = HoldPosition;
        root.Transform.LocalScale = Vector3.One * HoldScale;
        var rail = root.AddComponent<Railcannon>();
        rail.variation = variation;
        rail.beam = TemplateCatalog.Get(shot);
        // The shot sound is built here for each gun and is not in the catalog. It lives 4 seconds,
        // where OneShot's default is 2, because the sound ends when its object is removed.
        rail.fireSound = RevolverTemplates.OneShot(name + " Shot", fire, 0.8f, spatialBlend: 0f, life: 4f);
        root.AddComponent<AudioSource>().playOnAwake = false;
        root.AddComponent<WeaponIdentifier>();
        var hold = root.AddComponent<WeaponPos>();
        hold.middlePos = new Vector3(0f, -0.34f, 0.45f);

        var model = RevolverTemplates.Child(root.Transform, "Model", Vector3.Zero);
        model.AddComponent<Animator>().Controller = RailcannonClips.Controller();
        RevolverTemplates.Piece(model.Transform, "Arm", new Vector3(0f, -0.05f, -0.2f), RevolverModel.Arm, RevolverModel.Glove, RevolverModel.Sleeve);
        // The colour is read from the colour-blind settings once, as the gun is built, and then
        // goes into the band, the pips and the charge orb.
        var variantColour = ColorBlindSettings.VariationColor((int)colour);
        // The materials are listed by slot, with the band third. The gun keeps this renderer
        // together with RailcannonModel.BandSlot, so a change in the order here has to be matched
        // there.
        var gun = RevolverTemplates.Piece(model.Transform, "Gun", Vector3.Zero, RailcannonModel.Body(variation), RailcannonModel.Metal, RailcannonModel.Dark, RailcannonModel.Band(variantColour));
        rail.smr = gun.GetComponent<MeshRenderer>();
        rail.bandSlot = RailcannonModel.BandSlot;
        // A child of the gun, so that the muzzle point follows the gun when the Animator on Model
        // moves it.
        rail.shootPoint = RevolverTemplates.Child(gun.Transform, "Shoot Point", RailcannonModel.Muzzle).Transform;
        if (variation == Railcannon.Screwdriver)
        {
            // The bit is set 0.02 behind the muzzle point and turns about Z, the direction of the
            // barrel.
            var bit = RevolverTemplates.Piece(gun.Transform, "Drill Bit", RailcannonModel.Muzzle + new Vector3(0f, 0f, -0.02f), RailcannonModel.Bit, RailcannonModel.Metal);
            var spin = bit.AddComponent<Spin>();
            spin.spinDirection = Vector3.UnitZ;
            spin.speed = 720f;
        }
        // Five pips, with i from 0 to 4, stand for charge levels 1 to 5.
        for (var i = 0; i < 5; i++) AddPip(gun.Transform, i, variantColour);
        AddFullCharge(rail, gun.Transform, variantColour);

        var icon = root.AddComponent<WeaponIcon>();
        icon.weaponDescriptor = new WeaponDescriptor { weaponName = title, icon = RailcannonIcons.Railcannon, glowIcon = RailcannonIcons.RailcannonGlow, variationColor = colour };
        // No renderer is listed for the icon: the coloured band is one slot of the gun's own mesh,
        // reached through smr and bandSlot.
        icon.variationColoredRenderers = [];
        // This has to follow the last added child. It also reaches the charge orb, which is
        // already inactive, because SetLayer does not ask whether a child is active.
        RevolverTemplates.SetLayer(root.Transform, Layers.FirstPerson);
        root.SetActive(false);
        return root;
    }

    // A pip for each fifth of the charge, pushed out from the flank until the charge reaches it.
    static void AddPip(Transform gun, int i, Color colour)
    {
        // Each pip gets a new material, so changing the glow of one leaves the other four as they
        // are.
        var pip = RevolverTemplates.Piece(gun, "Pip " + (i + 1), RailcannonModel.PipAt(i), RailcannonModel.Pip,
            new Material("Lit", colour * 0.5f) { name = "Railcannon pip", emission = colour * 1.2f });
        var part = pip.AddComponent<RailCannonPip>();
        part.chargeLevel = i + 1;
        part.pushAmount = new Vector3(-0.025f, 0f, 0f);
        var click = pip.AddComponent<AudioSource>();
        click.playOnAwake = false;
        click.clip = ArsenalSounds.PipClick.Wait();
        click.volume = 0.3f;
        // Each click is a little higher than the last: 1 for the first pip, 1.16 for the third,
        // 1.32 for the fifth.
        click.pitch = 1f + i * 0.08f;
        // A second source on the same object, because the click and the looping hum differ in
        // clip, loop and volume. The click is added first, so a plain lookup of the component
        // would meet it before the hum.
        var hum = pip.AddComponent<AudioSource>();
        hum.playOnAwake = false;
        hum.loop = true;
        hum.clip = ArsenalSounds.RailHum.Wait();
        hum.volume = 0.02f;
    }

    // The ready gun's orb at the muzzle: its light, a spray of sparks and the hum.
    static void AddFullCharge(Railcannon rail, Transform gun, Color colour)
    {
        var full = RevolverTemplates.Piece(gun, "Full Charge", RailcannonModel.Muzzle, RailcannonModel.Orb,
            new Material("Lit", colour) { name = "Railcannon orb", unlit = true, blend = BlendMode.Additive, emission = colour * 2f });
        var light = full.AddComponent<Light>();
        light.color = colour;
        light.intensity = 3f;
        light.range = 3f;
        var sparks = full.AddComponent<ParticleSystem>();
        sparks.rateOverTime = 30f;
        sparks.startLifetime = new FloatRange(0.1f, 0.25f);
        sparks.startSpeed = new FloatRange(0.5f, 1.5f);
        sparks.startSize = new FloatRange(0.01f, 0.025f);
        sparks.startColor = new ColorRange(colour, Color.White);
        sparks.shape.type = ParticleShapeType.Sphere;
        sparks.shape.radius = 0.04f;
        var renderer = full.AddComponent<ParticleRenderer>();
        renderer.renderMode = ParticleRenderMode.Stretched;
        ParticleSprites.Look(renderer, "Railcannon sparks", ParticleSprite.Spark, BlendMode.Additive);
        // Neither this hum nor the sparks need a start call here: they belong to an object that is
        // switched off below and come to life with it.
        var hum = full.AddComponent<AudioSource>();
        hum.clip = ArsenalSounds.RailHum.Wait();
        hum.loop = true;
        hum.volume = 0.35f;
        // The gun is given the orb and its parts directly, so it can drive them without searching
        // its children. All four have to come from this same object.
        rail.fullCharge = full;
        rail.fullChargeLight = light;
        rail.fullChargeParticles = sparks;
        rail.fullAud = hum;
        // Switched off last, so a new gun does not look charged before the orb is turned on.
        full.SetActive(false);
    }

    /// <summary>
    /// The beam is drawn as two lines, a thin white core on the root and a wide coloured glow on a
    /// child. For the electric beam, width 0.5 gives a core of 0.15 and a glow of 0.5.
    /// </summary>
    static GameObject BuildBeam(string name, int variation, Color glow, float width, int hits, float damage, string impact)
    {
        var root = GameObject.Template(name);
        var beam = root.AddComponent<RevolverBeam>();
        beam.beamType = BeamType.Railgun;
        beam.gunVariation = variation;
        beam.hitAmount = hits;
        // The beam may strike several targets, up to hits in all, but each of them only once.
        beam.maxHitsPerTarget = 1;
        beam.damage = damage;
        beam.bulletForce = Balance.Railcannon.BeamForce;
        // The three effects are looked up by name as the beam is built, so the impact here and
        // both of the revolver's sounds have to be registered before then.
        beam.hitParticle = TemplateCatalog.Get(impact);
        beam.enemyHitSound = TemplateCatalog.Get(RevolverTemplates.HitSound);
        beam.ricochetSound = TemplateCatalog.Get(RevolverTemplates.RicochetSound);
        beam.enemyLayerMask = LayerMaskDefaults.Get(LMD.Enemies);
        beam.pierceLayerMask = LayerMaskDefaults.Get(LMD.Environment);
        AddLine(root, new Color(1f, 1f, 1f), width * 0.3f);
        var light = root.AddComponent<Light>();
        // The glow's alpha is meant for the halo line; the light and the flash take the same
        // colour at full alpha.
        light.color = glow.WithAlpha(1f);
        light.intensity = 14f;
        light.range = 12f;
        // The flash is made before the halo and so is the first child, the same order as in the
        // revolver's beam. Keep it if children are added.
        var flash = RevolverTemplates.Child(root.Transform, "Muzzle Flash", Vector3.Zero);
        var r = flash.AddComponent<MeshRenderer>();
        r.mesh = RailcannonModel.Orb;
        flash.Transform.LocalScale = Vector3.One * 4f;
        r.sharedMaterials = [ImpactEffects.FlashMaterial("Rail flash", glow.WithAlpha(1f), 2f)];
        ImpactEffects.Flash(flash, name, Color.White, glow.WithAlpha(1f), 1.4f, 0.14f);
        // The halo needs an object of its own, as the root already carries the core's
        // LineRenderer.
        var halo = RevolverTemplates.Child(root.Transform, "Glow", Vector3.Zero);
        AddLine(halo, glow, width);
        return root;
    }

    static void AddLine(GameObject go, Color colour, float width)
    {
        var line = go.AddComponent<LineRenderer>();
        line.sharedMaterials = [new Material("Lit", colour) { name = "Rail beam", unlit = true, blend = BlendMode.Additive }];
        // Only the number of points is set, a start and an end; where they lie is not decided
        // here.
        line.PositionCount = 2;
        line.startWidth = width;
        line.endWidth = width;
        line.startColor = colour;
        // The far end is fainter: the electric glow goes from alpha 0.6 to 0.48.
        line.endColor = colour.WithAlpha(colour.a * 0.8f);
    }

    // A bright flash and a burst of electric sparks where the beam ends.
    static GameObject Impact(string name, Color colour)
    {
        var root = GameObject.Template(name);
        var sparks = ImpactEffects.OneBurst(root, name, ParticleSprite.Spark, BlendMode.Additive, 0.3f, new FloatRange(24f, 36f), new FloatRange(0.25f, 0.6f),
            new FloatRange(8f, 22f), new FloatRange(0.06f, 0.14f), new ColorRange(colour, Color.White));
        sparks.gravityModifier = 0.8f;
        sparks.shape.type = ParticleShapeType.Cone;
        sparks.shape.angle = 60f;
        sparks.colorOverLifetime = Gradient.FadeOut(Color.White);
        // OneBurst has to have added the renderer to this same root; here it is only stretched
        // along the sparks' flight.
        var renderer = root.GetComponent<ParticleRenderer>()!;
        renderer.renderMode = ParticleRenderMode.Stretched;
        renderer.lengthScale = 4f;
        ImpactEffects.Flash(root, name, Color.White, colour, 2.4f, 0.12f);
        var light = root.AddComponent<Light>();
        light.color = colour;
        light.intensity = 6f;
        light.range = 6f;
        root.AddComponent<RemoveOnTime>().time = 1.5f;
        return root;
    }
}
