namespace Morvantic.Content;

public static partial class Level1_3
{
    public const string GrilleName = "Gallery grille";
    public const string ArcSwitchName = "Arc switch";
    public const string GrilleOpenedName = "Grille opened";

    /// <summary>Gallery-local: the arc cannon's plinth at the near end of the aisle.</summary>
    public static readonly Vector3 CannonAt = new(0f, 0f, -52f);

    /// <summary>Gallery-local: the switch that opens the grille, hung in the passage beyond it, in line with the aisle.</summary>
    public static readonly Vector3 ArcSwitchAt = new(0f, 6f, GalleryDepth / 2f + 6f);
    const float GalleryDepth = 130f;

    static readonly Color ArcBlue = new(0.4f, 0.78f, 1f);

    const string GalleryHint = "The grille answers only to current.$Fire the arc cannon through it with ";

    /// <summary>
    /// The long gallery: a straight aisle between rows of stone biers, each with its saint's effigy, lit by
    /// candles on the biers' heads. The arc cannon turns on its plinth at the near end, under its own blue light;
    /// the grille at the far end shuts the way on.
    /// </summary>
    static Room Gallery(Level level)
    {
        var gallery = level.Room("Long gallery", GalleryCentre, GallerySize, Ossuary);
        gallery.Pilasters(10f).Roof().Beams(10f).GlowBands(12f);
        for (var z = -40f; z <= 56f; z += 12f)
            foreach (var x in (ReadOnlySpan<float>)[-5.5f, 5.5f])
            {
                Bier(gallery, new Vector3(x, 0f, z), effigy: true);
                gallery.Detail(new Vector3(x, BierHeight + 0.4f, z + 3.2f), new Vector3(0.2f, 0.8f, 0.2f), ThemeSlot.Glow);
            }
        for (var z = -50f; z <= 50f; z += 25f)
            gallery.Lamp(new Vector3(0f, 11f, z), Ossuary.keyLight, 26f, 1.3f);
        gallery.Platform(CannonAt + new Vector3(0f, 0.4f, 0f), new Vector3(5f, 0.8f, 5f), ThemeSlot.Trim)
            .Lamp(CannonAt + new Vector3(0f, 7f, 0f), ArcBlue, 14f, 2.4f);
        Obj.Instantiate(TemplateCatalog.Get(PickUpTemplates.WeaponName(Layer1.ArcCannon)), gallery.World(CannonAt + new Vector3(0f, 0.8f, 0f)), Quaternion.Identity, gallery.root.Transform)
            .name = PickUpTemplates.WeaponName(Layer1.ArcCannon);
        return gallery;
    }

    /// <summary>
    /// Taking the arc cannon wakes the file of husks at the gallery's far end: the gallery's arena has no volume to
    /// walk into, only the cannon's taking.
    /// </summary>
    static void CannonWakesTheFile(Room gallery, Arena fight)
    {
        var trigger = fight.GetActivateArena()!;
        trigger.GetComponent<BoxCollider>()!.Enabled = false;
        var pickUp = gallery.root.GetComponentInChildren<WeaponPickUp>()!;
        var taken = pickUp.activateOnPickup!;
        var wake = KitObjects.Child(taken.Transform, "Wake the file", Vector3.Zero);
        wake.AddComponent<ComponentEvents>().onEnable.Add(trigger, static t => t.Activate());
    }

    /// <summary>
    /// The grille across the gallery's way on: iron bars that stop the player but let a beam through, and beyond
    /// them a copper coil hung in the passage that only the arc cannon's bolt sets off. When it takes the current
    /// it bursts in blue sparks, and the grille drops into the floor.
    /// </summary>
    static void Grille(Room gallery)
    {
        var wall = GallerySize.Z / 2f + Room.WallThickness / 2f;
        var grille = KitObjects.Child(gallery.root.Transform, GrilleName, new Vector3(0f, 0f, wall));
        grille.Layer = Layers.PlayerOnly;
        var block = grille.AddComponent<BoxCollider>();
        (block.Center, block.Size) = (new Vector3(0f, LowDoor / 2f, 0f), new Vector3(Level.DoorWidth, LowDoor, 0.6f));
        var bars = new MeshBuilder { tileSize = 1f };
        for (var x = -Level.DoorWidth / 2f + 0.5f; x < Level.DoorWidth / 2f; x += 0.9f)
            bars.Cylinder(0.09f, LowDoor, 6, at: MeshBuilder.At(new Vector3(x, LowDoor / 2f, 0f)));
        foreach (var y in (ReadOnlySpan<float>)[0.4f, 4f, 7.6f, LowDoor - 0.4f])
            bars.Box(new Vector3(Level.DoorWidth, 0.3f, 0.3f), MeshBuilder.At(new Vector3(0f, y, 0f)));
        var look = grille.AddComponent<MeshRenderer>();
        look.mesh = bars.Build(GrilleName);
        look.sharedMaterials = [gallery.theme[ThemeSlot.Dark]];
        gallery.Lamp(new Vector3(0f, 8f, GallerySize.Z / 2f - 3f), new Color(0.9f, 0.3f, 0.15f), 10f, 1.2f);

        // The coil on its bracket, in the passage beyond the bars, facing down the aisle.
        var coil = KitObjects.Child(gallery.root.Transform, ArcSwitchName, ArcSwitchAt);
        coil.Layer = Layers.EnemyHitBox;
        coil.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 1.6f, 1.6f);
        var coilLook = new MeshBuilder();
        coilLook.Material(0).Cylinder(0.5f, 1.4f, 10, at: MeshBuilder.At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)));
        for (var k = 0; k < 5; k++)
            coilLook.Material(1).Torus(0.6f, 0.08f, 12, 4, at: MeshBuilder.At(new Vector3(0f, 0f, -0.55f + k * 0.28f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)));
        coilLook.Material(0).Box(new Vector3(0.3f, 3f, 0.3f), MeshBuilder.At(new Vector3(0f, 2f, 0f)));
        var coilRenderer = coil.AddComponent<MeshRenderer>();
        coilRenderer.mesh = coilLook.Build(ArcSwitchName);
        coilRenderer.sharedMaterials = [gallery.theme[ThemeSlot.Dark], new Material("Lit", ArcBlue) { name = "Coil", unlit = true, emission = ArcBlue * 1.4f }];
        var coilLight = coil.AddComponent<Light>();
        (coilLight.color, coilLight.range, coilLight.intensity) = (ArcBlue, 8f, 1.6f);

        var opened = KitObjects.Child(gallery.root.Transform, GrilleOpenedName, ArcSwitchAt);
        opened.SetActive(false);
        opened.AddComponent<ComponentEvents>().onEnable.Add(grille, static g => g.SetActive(false));
        var sparks = ImpactEffects.OneBurst(opened, "Coil sparks", ParticleSprite.Spark, BlendMode.Additive, 0.4f, new FloatRange(40f, 60f), new FloatRange(0.4f, 0.9f),
            new FloatRange(6f, 16f), new FloatRange(0.08f, 0.16f), new ColorRange(ArcBlue, Color.White));
        sparks.gravityModifier = 1f;
        sparks.colorOverLifetime = Gradient.FadeOut(Color.White);
        var glow = opened.AddComponent<Light>();
        (glow.color, glow.range, glow.intensity) = (ArcBlue, 18f, 2.4f);
        var crack = opened.AddComponent<AudioSource>();
        (crack.clip, crack.playOnAwake, crack.spatialBlend, crack.maxDistance) = (LevelSounds.DoorSlamSound, true, 1f, 60f);

        var zap = coil.AddComponent<AttributeChecker>();
        (zap.targetAttribute, zap.toActivate) = (HitterAttribute.Electricity, opened);
        LogicKit.Hint(gallery, new Vector3(0f, 3f, GallerySize.Z / 2f - 6f), new Vector3(12f, 6f, 8f), GalleryHint, "Fire1", ".");
    }
}
