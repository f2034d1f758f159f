namespace Morvantic.Content;

/// <summary>
/// What the endless arena is built of: its column, a slate shaft under a tiled top with a glowing rim that
/// reads the grid's rows at a glance, and what its patterns place on the columns: the jump pad, a ring of
/// light that throws the player high, and the stairs, two flights that fit themselves to a higher neighbour.
/// </summary>
public static class EndlessTemplates
{
    public const string Column = "Endless Column";
    public const string JumpPad = "Endless Jump Pad";
    public const string Stairs = "Endless Stairs";

    /// <summary>A column's side and its height: its top stands this far over its own middle.</summary>
    public const float ColumnSide = 5f, ColumnHeight = 50f;

    /// <summary>One step of a pattern, and how high a flight of stairs climbs.</summary>
    public const float StepHeight = 2.5f;

    const float RimDepth = 0.5f;
    const float TopThickness = 0.3f;

    /// <summary>The arena's palette: gunmetal and slate lit by a violet and cyan glow.</summary>
    public static readonly Palette Grid = Palettes.Foundation with
    {
        name = "Grid",
        stone = new(0x14161E, 0x20232E, 0x2E3240, 0x3E4354, 0x535A6E),
        concrete = new(0x181A22, 0x242733, 0x323645, 0x424758, 0x575D72),
        metal = new(0x101218, 0x1C1F28, 0x2A2E3A, 0x3C4150, 0x596073, 0x8A92A8),
        glow = new(0x1A0838, 0x3A1070, 0x7A30D0, 0xB070FF, 0xE8D0FF),
    };

    static readonly Color RimGlow = new(0.62f, 0.36f, 1f);
    static readonly Color PadGlow = new(0.2f, 0.95f, 1f);

    static readonly MadeOnce<Material[]> columnMaterials = new(() =>
    [
        new Material("Lit", Color.White) { name = "Column side", mainTexture = TextureLibrary.Get(Surface.MetalPlate, Grid) },
        // The tops are lighter than the landing's floor, so that the grid reads as a grid from anywhere.
        new Material("Lit", new Color(1.45f, 1.4f, 1.6f)) { name = "Column top", mainTexture = TextureLibrary.Get(Surface.MetalPlate, Grid) },
        new Material("Lit", RimGlow * 0.5f) { name = "Column rim", mainTexture = TextureLibrary.Get(Surface.GlowPanel, Grid), emission = RimGlow * 3.2f },
    ]);

    /// <summary>The column's three materials: its side, its top (which the stairs share) and its rim.</summary>
    public static Material[] ColumnMaterials => columnMaterials.Value;

    public static void Register()
    {
        TemplateCatalog.Register(Column, BuildColumn);
        TemplateCatalog.Register(JumpPad, BuildJumpPad);
        TemplateCatalog.Register(Stairs, BuildStairs);
    }

    /// <summary>Paints the arena's surfaces on the thread pool.</summary>
    public static Task Prepare() => Task.WhenAll(TextureLibrary.Ready(Surface.MetalPlate, Grid), TextureLibrary.Ready(Surface.StoneTiles, Grid), TextureLibrary.Ready(Surface.GlowPanel, Grid));

    // The shaft, the top slab and the rim each take a sub-mesh, so the resting grid draws in three parts.
    static GameObject BuildColumn()
    {
        var go = GameObject.Template(Column);
        go.Layer = Layers.Outdoors;
        go.tag = Tags.Floor;
        var top = ColumnHeight / 2f;
        var b = new MeshBuilder { tileSize = ColumnSide };
        b.Material(0).Box(new Vector3(ColumnSide - 0.1f, ColumnHeight - TopThickness - RimDepth, ColumnSide - 0.1f), MeshBuilder.At(new Vector3(0f, -(TopThickness + RimDepth) / 2f, 0f)));
        b.Material(1).BevelBox(new Vector3(ColumnSide, TopThickness, ColumnSide), 0.06f, MeshBuilder.At(new Vector3(0f, top - TopThickness / 2f, 0f)));
        b.Material(2).Box(new Vector3(ColumnSide - 0.02f, RimDepth, ColumnSide - 0.02f), MeshBuilder.At(new Vector3(0f, top - TopThickness - RimDepth / 2f, 0f)));
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = b.Build(Column);
        renderer.sharedMaterials = [.. ColumnMaterials];
        go.AddComponent<BoxCollider>().Size = new Vector3(ColumnSide, ColumnHeight, ColumnSide);
        go.AddComponent<EndlessCube>().meshRenderer = renderer;
        return go;
    }

    // A pad on the column's top: the volume that throws, a plate with a ring of light, and motes rising off it.
    static GameObject BuildJumpPad()
    {
        var go = GameObject.Template(JumpPad);
        var volume = GameObject.Template("Volume");
        volume.Transform.SetParent(go.Transform, false);
        volume.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(3.4f, 1.2f, 3.4f));
        var pad = volume.AddComponent<Morvantic.JumpPad>();
        pad.force = Balance.Zones.PadForce;
        var sound = volume.AddComponent<AudioSource>();
        (sound.playOnAwake, sound.spatialBlend) = (false, 1f);
        pad.launchSound = ZoneSounds.Clip(ZoneSounds.PadHeavy);
        pad.lightLaunchSound = ZoneSounds.Clip(ZoneSounds.PadLight);

        var look = GameObject.Template("Look");
        look.Transform.SetParent(go.Transform, false);
        var b = new MeshBuilder();
        b.Material(0).Cylinder(1.9f, 0.25f, 16, topRadius: 1.7f, at: MeshBuilder.At(new Vector3(0f, 0.125f, 0f)));
        b.Material(1).Ring(1.15f, 1.45f, 0.32f, 20, MeshBuilder.At(new Vector3(0f, 0.2f, 0f)))
            .Cylinder(0.5f, 0.3f, 12, at: MeshBuilder.At(new Vector3(0f, 0.18f, 0f)));
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.mesh = b.Build(JumpPad);
        renderer.sharedMaterials = [ColumnMaterials[0], new Material("Lit", PadGlow * 0.5f) { name = "Pad ring", emission = PadGlow * 3f }];
        var lamp = GameObject.Template("Lamp");
        lamp.Transform.SetParent(go.Transform, false);
        lamp.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var light = lamp.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (PadGlow, 9f, 1.6f);
        var motes = GameObject.Template("Motes");
        motes.Transform.SetParent(go.Transform, false);
        motes.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var ps = PlayerEffects.Stream(motes, ParticleSprites.Material("Pad motes", ParticleSprite.Glow, BlendMode.Additive), PadGlow, 14f, life: (0.8f, 1.4f), speed: (2f, 4f), size: (0.12f, 0.28f));
        // The cone's axis is its z: turned to stand up, a narrow one rises off the whole ring.
        (ps.shape.type, ps.shape.radius, ps.shape.angle, ps.shape.rotation) = (ParticleShapeType.Cone, 1.3f, 4f, new Vector3(-90f, 0f, 0f));
        ps.gravityModifier = -0.1f;
        go.AddComponent<EndlessPrefabAnimator>();
        return go;
    }

    // Two flights, each a step of the grid high and a column deep, climbing toward +z of its own; each fits
    // itself to a wall and comes up from below the column's top.
    static GameObject BuildStairs()
    {
        var go = GameObject.Template(Stairs);
        go.AddComponent<EndlessStairs>();
        // The stairs tell the grid themselves once in place; their animator only takes them down after the wave.
        go.AddComponent<EndlessPrefabAnimator>().reverseOnly = true;
        Flight(go, "Flight A");
        Flight(go, "Flight B");
        return go;
    }

    static void Flight(GameObject stairs, string name)
    {
        var part = GameObject.Template(name);
        (part.Layer, part.tag) = (Layers.Outdoors, Tags.Floor);
        part.Transform.SetParent(stairs.Transform, false);
        var b = new MeshBuilder { tileSize = ColumnSide };
        b.Stairs(new Vector3(ColumnSide - 1f, StepHeight, ColumnSide), 4, MeshBuilder.At(new Vector3(0f, StepHeight / 2f, 0f)));
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = b.Build(name);
        renderer.sharedMaterials = [ColumnMaterials[1]];
        // The flight is walked as a ramp from its foot to the lip of the column it climbs to.
        var ramp = GameObject.Template("Ramp");
        (ramp.Layer, ramp.tag) = (Layers.Outdoors, Tags.Floor);
        ramp.Transform.SetParent(part.Transform, false);
        var slope = MathF.Atan2(StepHeight, ColumnSide) * 180f / MathF.PI;
        ramp.Transform.LocalPosition = new Vector3(0f, StepHeight / 2f - 0.25f, 0f);
        ramp.Transform.LocalRotation = MathX.Euler(-slope, 0f, 0f);
        ramp.AddComponent<BoxCollider>().Size = new Vector3(ColumnSide - 1f, 0.5f, MathF.Sqrt(StepHeight * StepHeight + ColumnSide * ColumnSide));
        part.SetActive(false);
    }
}
