namespace Morvantic.Content;

public sealed partial class Room
{
    public const string BellName = "Bell";
    public const string BellTollName = "Bell toll";

    static readonly Lazy<AudioClip> TollClip = new(() => Toll().ToClip());

    /// <summary>The stroke of a great bell: a low hum under the strike note, its minor-third and fifth partials, ringing out for seconds.</summary>
    public static AudioClip BellTollSound => TollClip.Value;

    /// <summary>
    /// A great bronze bell of <paramref name="height"/> hung by its crown from a beam between two posts
    /// <paramref name="span"/> either side of it (along x), its mouth <paramref name="rim"/> above the floor: a lathed body with a lip and bands, the clapper inside, a warm
    /// lamp under the yoke. It is an object of its own, so that it can swing; its toll waits, switched off, under
    /// <see cref="BellTollName"/> for whatever rings it. Returns the bell.
    /// </summary>
    public GameObject Bell(Vector3 at, float rim, float height, float span, uint metal)
    {
        var bronze = Color.Hex(metal);
        var radius = height * 0.46f;
        var crown = rim + height;
        var postX = MathF.Max(span, radius + 4f);
        // The frame: two iron-banded stone posts and the beam across their heads, with the yoke under it.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Solid(at + new Vector3(side * postX, (crown + 4f) / 2f, 0f), new Vector3(2.4f, crown + 4f, 2.4f), ThemeSlot.Pillar, Tags.Wall, "Bell post")
                .Detail(at + new Vector3(side * postX, crown + 4.4f, 0f), new Vector3(3.2f, 0.8f, 3.2f), ThemeSlot.Trim, bevel: 0.15f)
                .Detail(at + new Vector3(side * postX, 1f, 0f), new Vector3(3.2f, 2f, 3.2f), ThemeSlot.Trim, bevel: 0.2f);
        Solid(at + new Vector3(0f, crown + 2.5f, 0f), new Vector3(postX * 2f + 2.4f, 1.6f, 2f), ThemeSlot.Trim, Tags.Floor, "Bell beam")
            .Detail(at + new Vector3(0f, crown + 1.4f, 0f), new Vector3(radius * 1.2f, 0.9f, 1.6f), ThemeSlot.Dark, bevel: 0.1f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Shape(ThemeSlot.Trim, m => m.Box(new Vector3(0.8f, 6f, 1.4f), MeshBuilder.At(at + new Vector3(side * (postX - 2.4f), crown + 0.6f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.78f))));
        Lamp(at + new Vector3(0f, crown + 1f, -3f), new Color(1f, 0.7f, 0.38f), height * 2f, 1.6f);

        var bell = KitObjects.Child(root.Transform, BellName, at + new Vector3(0f, crown + 1.7f, 0f));
        ReadOnlySpan<Vector2> body =
        [
            new(0.02f, -height), new(radius * 1.02f, -height), new(radius * 1.06f, -height + height * 0.05f),
            new(radius * 0.98f, -height + height * 0.1f), new(radius * 0.86f, -height + height * 0.22f),
            new(radius * 0.7f, -height + height * 0.45f), new(radius * 0.64f, -height + height * 0.7f),
            new(radius * 0.6f, -height + height * 0.9f), new(radius * 0.46f, -1.2f), new(radius * 0.2f, -0.9f), new(0.02f, -0.8f),
        ];
        // The body cast in tarnished bronze; the lip and bands rubbed bright by the weather; the clapper black iron.
        var b = new MeshBuilder { tileSize = 4f }.Lathe(body, 28, smooth: true)
            .Material(1)
            .Torus(radius * 0.99f, 0.28f, 28, 6, at: MeshBuilder.At(new Vector3(0f, -height + height * 0.12f, 0f)))
            .Torus(radius * 0.63f, 0.2f, 28, 6, at: MeshBuilder.At(new Vector3(0f, -height + height * 0.72f, 0f)))
            .Torus(radius * 0.6f, 0.16f, 28, 6, at: MeshBuilder.At(new Vector3(0f, -height + height * 0.78f, 0f)))
            // The crown's loops, and inside the mouth the clapper on its iron.
            .Torus(0.7f, 0.22f, 10, 5, at: MeshBuilder.At(new Vector3(0f, -0.5f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)))
            .Material(2)
            .Cylinder(0.14f, height * 0.8f, 6, at: MeshBuilder.At(new Vector3(0f, -height * 0.45f, 0f)))
            .Sphere(radius * 0.16f, 10, 8, at: MeshBuilder.At(new Vector3(0f, -height * 0.86f, 0f)));
        var look = bell.AddComponent<MeshRenderer>();
        look.mesh = b.Build(BellName);
        look.sharedMaterials =
        [
            new Material("Lit", Color.White) { name = "Bell bronze", mainTexture = TextureLibrary.Get(new FigurePatch(FigureMaterial.Gilt, metal), 61), emission = bronze * 0.05f },
            new Material("Lit", Color.White * 1.15f) { name = "Bell bands", mainTexture = TextureLibrary.Get(new FigurePatch(FigureMaterial.Gilt, metal), 62), emission = bronze * 0.18f },
            new Material("Lit", new Color(0.16f, 0.15f, 0.14f)) { name = "Bell clapper" },
        ];
        // Shots ring off its body: a box round the waist, clear of the mouth so that what runs beneath passes.
        var hull = KitObjects.Child(bell.Transform, "Bell body", new Vector3(0f, -height * 0.45f, 0f));
        (hull.tag, hull.Layer) = (Tags.Wall, Layers.Environment);
        hull.AddComponent<BoxCollider>().Size = new Vector3(radius * 1.3f, height * 0.8f, radius * 1.3f);

        var toll = KitObjects.Child(bell.Transform, BellTollName, new Vector3(0f, -height * 0.5f, 0f));
        toll.SetActive(false);
        var voice = toll.AddComponent<AudioSource>();
        (voice.clip, voice.playOnAwake, voice.spatialBlend, voice.volume, voice.minDistance, voice.maxDistance) = (BellTollSound, true, 0.6f, 1f, 30f, 400f);
        var shimmer = toll.AddComponent<Light>();
        (shimmer.color, shimmer.range, shimmer.intensity) = (bronze, height * 3f, 2.2f);
        // The stroke shakes loose a ring of soft gold motes that drift out round the bell and fade.
        var motes = ImpactEffects.OneBurst(toll, "Bell toll motes", ParticleSprite.Glow, BlendMode.Additive, 0.4f, new FloatRange(50f, 70f),
            new FloatRange(1.6f, 3f), new FloatRange(2f, 6f), new FloatRange(0.25f, 0.7f), new ColorRange(Color.Hex(0xFFE6A0), bronze));
        (motes.shape.type, motes.shape.radius, motes.gravityModifier) = (ParticleShapeType.Sphere, radius, -0.05f);
        motes.colorOverLifetime = Gradient.FadeOut(Color.White);
        return bell;
    }

    static SoundPatch Toll() => new SoundPatch("Bell toll",
            SoundLayer.Tone(Waveform.Sine, 98f).Shape(Envelope.Hit(7f, attack: 0.01f)).Gain(0.6f),
            SoundLayer.Tone(Waveform.Fm, 196f).Fm(1.41f, Sweep.Exp(3f, 0.3f, 2f)).Shape(Envelope.Hit(4.5f, attack: 0.004f)).Gain(0.7f),
            SoundLayer.Tone(Waveform.Sine, 235f).Shape(Envelope.Hit(3.5f, attack: 0.004f)).Gain(0.35f),
            SoundLayer.Tone(Waveform.Sine, 294f).Shape(Envelope.Hit(2.5f, attack: 0.004f)).Gain(0.25f),
            SoundLayer.Tone(Waveform.Sine, 392f).Shape(Envelope.Hit(2f, attack: 0.002f)).Gain(0.3f),
            SoundLayer.Tone(Waveform.Sine, 589f).Shape(Envelope.Hit(1.2f, attack: 0.002f)).Gain(0.15f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 97).BandPass(1400f, q: 1.5f).Shape(Envelope.Hit(0.08f, attack: 0.001f)).Gain(0.3f))
        .Reverb(3.5f, mix: 0.35f)
        .Hold(6f)
        .Peak(0.8f);
}
