/*
 * Builds the two hook point templates and registers them with the catalog under their public
 * names. Register passes a delegate for each kind to Build, which sets up the root with its
 * trigger, light and sound, hangs the visible pieces under it through Piece and Effect, and hands
 * the HookPoint component its references to them. Cage and Ring make the turning meshes, each
 * split over two material slots in the order frame, glow. The hum, the chime and the disabled
 * material are made on first use and shared by both kinds, while the coloured materials are made
 * anew in each Build.
 */
namespace Morvantic.Content;

/// <summary>
/// The anchors the grappling hook catches: a cage of turning rings around a bright core inside a soft
/// halo, with its light, hum and drifting motes. The ordinary kind is cyan and stops the player with a hop;
/// the sling-shot kind is orange, with spiked rings, and lets the player fly on.
/// </summary>
public static class HookPointTemplates
{
    public const string Anchor = "Hook Point";
    public const string Sling = "Sling Hook Point";

    /// <summary>The halo's radius at full size; the hook's sweep catches the trigger of the same size.</summary>
    const float HaloRadius = 1.2f;
    /// <summary>
    /// Build divides the mesh radius by this and scales the object by it, so changing it leaves the
    /// drawn size alone: 1.2 / 5 = 0.24 in the mesh, and 0.24 * 5 = 1.2 on screen.
    /// </summary>
    const float OuterFullScale = 5f;
    /// <summary>
    /// Works the same way for the core: a mesh radius of 0.45 / 3.5, about 0.129, is scaled back up
    /// to 0.45.
    /// </summary>
    const float InnerFullScale = 3.5f;

    static readonly Color AnchorColour = Color.Hex(0x30E0FF);
    static readonly Color SlingColour = Color.Hex(0xFF8A20);

    public static void Register()
    {
        TemplateCatalog.Register(Anchor, () => Build(Anchor, AnchorColour, slingShot: false));
        TemplateCatalog.Register(Sling, () => Build(Sling, SlingColour, slingShot: true));
    }

    /// <summary>
    /// Lazy puts off the wait for the clip until a hook point is first built, instead of holding up
    /// the initialisation of this class.
    /// </summary>
    static readonly Lazy<AudioClip> hum = new(() => HookSounds.AnchorHum.Wait());
    static readonly Lazy<AudioClip> chime = new(() => HookSounds.AnchorChime.Wait());
    /// <summary>
    /// Both kinds refer to this one material, so a change to it while running would show on both.
    /// </summary>
    static readonly Lazy<Material> dead = new(() => new Material("Lit", Color.Hex(0x2A2C30)) { name = "Hook point off" });

    static GameObject Build(string name, Color colour, bool slingShot)
    {
        var root = GameObject.Template(name);
        root.Layer = Layers.Item;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.Radius = HaloRadius;
        var point = root.AddComponent<HookPoint>();
        point.slingShot = slingShot;
        point.disabledMaterial = dead.Value;

        var light = root.AddComponent<Light>();
        light.color = colour;
        light.intensity = 2.5f;
        light.range = 10f;
        var aud = root.AddComponent<AudioSource>();
        aud.clip = hum.Value;
        aud.loop = true;
        aud.spatialBlend = 1f;
        aud.maxDistance = 40f;
        aud.volume = 0.5f;
        aud.pitch = 0.5f;
        point.aud = aud;

        var glow = new Material("Lit", colour * 0.5f) { name = name + " glow", emission = colour * 2.5f };
        var halo = new Material("Lit", colour.WithAlpha(0.25f)) { name = name + " halo", unlit = true, blend = BlendMode.Additive, emission = colour * 0.6f };
        var frame = new Material("Lit", Color.White) { name = name + " frame", mainTexture = TextureLibrary.Get(Surface.MetalPlate, Palettes.Foundation, seed: 33) };

        // The orbs' meshes are sized so that their full scales give the halo and the core their sizes.
        var outer = Piece(root.Transform, "Outer Orb", new MeshBuilder().Sphere(HaloRadius / OuterFullScale, 10, 8).Build(name + " halo"), halo);
        outer.Transform.LocalScale = Vector3.One * OuterFullScale;
        point.outerOrb = outer.Transform;
        var inner = Piece(root.Transform, "Inner Orb", new MeshBuilder().Sphere(0.45f / InnerFullScale, 8, 6, smooth: false).Build(name + " core"), glow);
        inner.Transform.LocalScale = Vector3.One * InnerFullScale;
        point.innerOrb = inner.Transform;

        // The materials must come in the order of the mesh's slots; swapped, the plate would glow
        // and the studs would not.
        var cage = Piece(root.Transform, "Cage", Cage(name, slingShot), frame, glow);
        var spin = cage.AddComponent<Spin>();
        spin.speed = 100f;
        spin.spinDirection = Vector3.UnitY;
        // Hung under the cage and not the root, so the cage's turn carries this ring round while
        // its own spin adds to it.
        var tilt = Piece(cage.Transform, "Tilted Ring", Ring(name), frame, glow);
        // Both ring meshes lie flat in the XZ plane. A quarter turn about X stands this one
        // upright across the cage, with its own Y axis along the cage's Z.
        tilt.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var counter = tilt.AddComponent<Spin>();
        counter.speed = 100f;
        counter.spinDirection = Vector3.UnitY;
        // Piece adds a MeshRenderer to each of these four, so the lookups find one.
        point.renderers = [outer.GetComponent<MeshRenderer>()!, inner.GetComponent<MeshRenderer>()!, cage.GetComponent<MeshRenderer>()!, tilt.GetComponent<MeshRenderer>()!];

        var motes = Effect(root.Transform, "Motes");
        PlayerEffects.AnchorMotes(motes, colour);
        // Effect adds no particle system, so this lookup has to follow AnchorMotes.
        point.activeParticle = motes.GetComponent<ParticleSystem>();
        // Grab and reach share one chime and differ by pitch, 1.2 against 0.9. Both are templates
        // of their own, not children of the root.
        point.grabParticle = Burst(name + " Grab", colour, 1.2f);
        point.reachParticle = Burst(name + " Reach", colour, 0.9f);
        return root;
    }

    // A ring of plate with glowing studs; the sling-shot kind carries spikes that point outward.
    static Mesh Cage(string name, bool slingShot)
    {
        var b = new MeshBuilder { tileSize = 0.5f };
        b.Torus(0.9f, 0.08f, 16, 6, smooth: false, color: Color.White);
        // What is added from here on goes to slot 1, the glow; the torus before it stays in slot
        // 0, the frame.
        b.Material(1);
        for (var i = 0; i < 6; i++)
        {
            // Six steps of 60 degrees: i = 1 gives a direction of about (0.5, 0, 0.866).
            var a = i * MathF.Tau / 6f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            // The rotation turns the cone's Y axis to point outward. At 1.05 it sits beyond the
            // ring's outer edge of 0.9 + 0.08 = 0.98, while the plain studs sit on the ring
            // itself.
            if (slingShot) b.Cone(0.09f, 0.35f, 6, smooth: false, at: MeshBuilder.At(dir * 1.05f, MathX.FromToRotation(Vector3.UnitY, dir)), color: Color.White);
            else b.BevelBox(new Vector3(0.14f, 0.14f, 0.14f), 0.03f, MeshBuilder.At(dir * 0.9f), Color.White);
        }
        return b.Build(name + " cage");
    }

    static Mesh Ring(string name)
    {
        var b = new MeshBuilder { tileSize = 0.5f };
        // Small enough to turn inside the cage: its outer edge is at 0.75 and the cage's inner
        // edge at 0.82.
        b.Torus(0.7f, 0.05f, 14, 5, smooth: false, color: Color.White);
        b.Material(1);
        for (var i = 0; i < 4; i++)
        {
            // The added eighth of a turn puts the four studs at 45, 135, 225 and 315 degrees, off
            // the X and Z axes.
            var a = i * MathF.Tau / 4f + MathF.PI / 4f;
            b.BevelBox(new Vector3(0.1f, 0.1f, 0.1f), 0.02f, MeshBuilder.At(new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 0.7f), Color.White);
        }
        return b.Build(name + " ring");
    }

    static GameObject Burst(string name, Color colour, float pitch)
    {
        var effect = PlayerTemplate.OneShot(name, chime.Value, pitch: pitch, volume: 0.8f);
        // Full blend makes the chime sound from the anchor's place in the world.
        effect.GetComponent<AudioSource>()!.spatialBlend = 1f;
        PlayerEffects.AnchorBurst(effect, colour);
        var flash = effect.AddComponent<Light>();
        flash.color = colour;
        flash.intensity = 4f;
        flash.range = 12f;
        return effect;
    }

    static GameObject Piece(Transform parent, string name, Mesh mesh, params Material[] materials)
    {
        var go = Effect(parent, name);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterials = materials;
        return go;
    }

    static GameObject Effect(Transform parent, string name)
    {
        var go = GameObject.Template(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        // A child does not take on its parent's layer, so each object is given it here.
        go.Layer = Layers.Item;
        return go;
    }
}
