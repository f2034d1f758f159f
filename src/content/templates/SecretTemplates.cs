/*
 * Makes the soul orbs, their ghosts and the bursts they leave. Register ties four names to the one
 * builder, Orb, whose two flags choose between solid and ghost and between plain and overcharging.
 * Orb uses the shared mesh and has Burst make a break effect for each template, with the shared
 * chime on it. Bonus, on the orb's root, receives the flags, the burst and, for the red orb, its
 * ghost.
 */
namespace Morvantic.Content;

/// <summary>
/// The level's secrets: a soul orb, a faceted glowing core caught in two slow rings, in blue or in the red
/// that overcharges; the burst it leaves with its chime; and the pale ghost that marks an orb found before.
/// </summary>
public static class SecretTemplates
{
    public const string BlueOrb = "Soul Orb";
    public const string RedOrb = "Red Soul Orb";
    public const string RedGhost = "Red Soul Orb Ghost";
    /// <summary>
    /// About the outer edge of the larger ring, 1.35 + 0.07 = 1.42, so touching the rings is
    /// enough.
    /// </summary>
    const float TouchRadius = 1.4f;

    static readonly Color Blue = Color.Hex(0x3FA8FF);
    static readonly Color Red = Color.Hex(0xFF3030);
    static readonly Color Pale = new(0.75f, 0.8f, 0.9f, 0.35f);

    /// <summary>
    /// Slot 0 is the core and slot 1 the rings, all white so that the materials alone give the
    /// colour. The inner ring ends at 1.21 and the outer starts at 1.28, so they cross without
    /// touching.
    /// </summary>
    static readonly Lazy<Mesh> orbMesh = new(() => new MeshBuilder { tileSize = 0.3f }
        .Sphere(0.8f, 6, 4, smooth: false, color: Color.White)
        .Material(1)
        .Torus(1.35f, 0.07f, 20, 4, color: Color.White)
        .Torus(1.15f, 0.06f, 20, 4, at: MeshBuilder.At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.White)
        .Build("Soul orb"));

    /// <summary>
    /// The layers start together, but attacks of 0.005, 0.08 and 0.16 let the tones swell one after
    /// another, rising from 880 to its octave at 1760.
    /// </summary>
    static readonly Lazy<AudioClip> chime = new(() => new SoundPatch("Secret chime",
            SoundLayer.Tone(Waveform.Fm, 880f).Fm(1.5f, Sweep.Exp(3f, 0.3f, 0.6f)).Shape(Envelope.Hit(1.1f, attack: 0.005f)).Gain(0.3f),
            SoundLayer.Tone(Waveform.Sine, 1318.5f).Shape(Envelope.Hit(1.3f, attack: 0.08f)).Gain(0.22f),
            SoundLayer.Tone(Waveform.Sine, 1760f).Shape(Envelope.Hit(1.5f, attack: 0.16f)).Gain(0.16f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 51).HighPass(6000f).Shape(Envelope.Hit(0.15f)).Gain(0.15f))
        .Reverb(1.6f, mix: 0.35f)
        .Peak(0.7f)
        .ToClip());

    public static void Register()
    {
        TemplateCatalog.Register(BlueOrb, () => Orb(BlueOrb, Blue, superCharge: false, ghost: false));
        TemplateCatalog.Register(RedOrb, () => Orb(RedOrb, Red, superCharge: true, ghost: false));
        // The red orb's builder asks for this name, so no red orb may be built before this line
        // has run.
        TemplateCatalog.Register(RedGhost, () => Orb(RedGhost, Red, superCharge: true, ghost: true));
        // The ghost every orb falls back on when it has none of its own.
        AssetHelper.Register(Bonus.GhostAddress, () => Orb(Bonus.GhostAddress, Blue, superCharge: false, ghost: true));
    }

    static GameObject Orb(string name, Color colour, bool superCharge, bool ghost)
    {
        var root = GameObject.Template(name);
        var look = GameObject.Template("Orb");
        look.Transform.SetParent(root.Transform, false);
        var r = look.AddComponent<MeshRenderer>();
        r.mesh = orbMesh.Value;
        // The entries follow the mesh's slots, core then rings. A ghost is see-through, with rings
        // fainter than the core: alpha 0.2 against 0.35.
        r.sharedMaterials = ghost
            ? [Translucent(name + " core", Pale), Translucent(name + " rings", Pale with { a = 0.2f })]
            : [new Material("Lit", colour * 0.4f) { name = name + " core", unlit = true, emission = colour * 2.2f },
               new Material("Lit", colour) { name = name + " rings", unlit = true, emission = colour * 1.2f }];
        var light = root.AddComponent<Light>();
        light.color = ghost ? Pale with { a = 1f } : colour;
        light.intensity = ghost ? 0.6f : 2.2f;
        light.range = ghost ? 4f : 9f;
        var touch = root.AddComponent<SphereCollider>();
        (touch.isTrigger, touch.Radius) = (true, TouchRadius);
        var bonus = root.AddComponent<Bonus>();
        (bonus.ghost, bonus.superCharge) = (ghost, superCharge);
        bonus.breakEffect = Burst(name + " burst", ghost ? Pale with { a = 1f } : colour, loud: !ghost);
        // The blue orb gets no ghost of its own and relies on the fallback. The ghost test also
        // keeps the red ghost, which overcharges too, from asking the catalog for itself while it
        // is being built.
        if (!ghost && superCharge) bonus.ghostVersion = TemplateCatalog.Get(RedGhost);
        return root;
    }

    static Material Translucent(string name, Color colour) =>
        new("Lit", colour) { name = name, unlit = true, blend = BlendMode.Transparent, emission = colour * 0.6f };

    /// <summary>The orb coming apart: a ring of sparks of its colour, a flash, and the chime (softer for a ghost).</summary>
    static GameObject Burst(string name, Color colour, bool loud)
    {
        // A ghost's burst is weaker throughout: 24 sparks instead of 60, a light of 2 instead of
        // 6, and the chime at 0.35 of full volume.
        var burst = ImpactEffects.SparkBurst(name, Color.White, colour, loud ? 60 : 24, 1.6f, 14f, -0.2f, loud ? 6f : 2f);
        var sound = burst.AddComponent<AudioSource>();
        (sound.clip, sound.playOnAwake, sound.volume, sound.spatialBlend) = (chime.Value, true, loud ? 1f : 0.35f, 0.5f);
        return burst;
    }
}
