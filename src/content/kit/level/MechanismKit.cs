namespace Morvantic.Content;

/// <summary>
/// The level's self-driven machines: lifts and shuttles that run through their stops, crushing pistons
/// that rise out of a pit, and lanterns that swing on their chains. Positions are room-local, floor top at y 0.
/// </summary>
public static partial class MechanismKit
{
    const float PlateBevel = 0.15f;
    const float PistonHeadHeight = 6f;
    const float PitDepth = 12f;

    static readonly Lazy<AudioClip> HissClip = new(() => Hiss().ToClip());

    /// <summary>The hiss of a piston's valve opening: steam through a narrow throat, rising as the pressure builds.</summary>
    public static AudioClip HissSound => HissClip.Value;

    /// <summary>
    /// A plate that rides from <paramref name="centre"/> through <paramref name="stops"/> (offsets from there)
    /// at <paramref name="speed"/>, pausing <paramref name="pause"/> seconds at each; the player rides it.
    /// </summary>
    public static MovingPlatform Platform(Room room, Vector3 centre, Vector3 size, Vector3[] stops, float speed, float pause = 1f,
        bool ease = true, bool reverseAtEnd = false, bool stopAtEnd = false, float startOffset = 0f)
    {
        var go = new GameObject("Moving platform") { tag = Tags.Moving, Layer = Layers.Environment };
        go.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = centre;
        go.AddComponent<BoxCollider>().Size = size;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var look = new MeshBuilder { tileSize = 2f };
        look.Material(0).BevelBox(size, PlateBevel);
        // Hazard bands along the edges, so that the plate reads as machinery from across the room.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            look.Material(1).Box(new Vector3(size.X - 0.4f, 0.12f, 0.5f), MeshBuilder.At(new Vector3(0f, size.Y / 2f + 0.02f, side * (size.Z / 2f - 0.45f))));
        look.Material(2).Box(new Vector3(size.X * 0.8f, 0.2f, size.Z * 0.8f), MeshBuilder.At(new Vector3(0f, -size.Y / 2f - 0.05f, 0f)));
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = look.Build("Moving platform");
        renderer.sharedMaterials = [room.theme[ThemeSlot.Trim], room.theme[ThemeSlot.Hazard], room.theme[ThemeSlot.Glow]];

        var hum = new GameObject("Platform hum");
        hum.Transform.SetParent(go.Transform, worldPositionStays: false);
        var aud = hum.AddComponent<AudioSource>();
        (aud.playOnAwake, aud.spatialBlend, aud.volume, aud.maxDistance) = (false, 1f, 0.5f, 60f);

        var platform = go.AddComponent<MovingPlatform>();
        (platform.relativePoints, platform.speed, platform.moveDelay, platform.ease) = (stops, speed, pause, ease);
        (platform.reverseAtEnd, platform.stopAtEnd, platform.startOffset) = (reverseAtEnd, stopAtEnd, startOffset);
        (platform.moveSound, platform.stopSound) = (LevelSounds.DoorGrindSound, LevelSounds.LockSound);
        return platform;
    }

    /// <summary>
    /// A crushing piston of <paramref name="width"/> square that waits in a pit at <paramref name="at"/> and
    /// slams up until its top is <paramref name="reach"/> above the floor; it stays down until something
    /// clears its <see cref="Piston.off"/> flag, or starts at once when <paramref name="running"/>.
    /// </summary>
    public static Piston Piston(Room room, Vector3 at, float width, float reach, float attackTime = 4f, float returnTime = 2f, bool running = false)
    {
        room.FloorHole(new Vector2(at.X, at.Z), new Vector2(width, width));
        var rig = new GameObject("Piston");
        rig.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        rig.Transform.LocalPosition = at;

        // The first child holds the steam vents round the pit's rim.
        var steam = KitObjects.Child(rig.Transform, "Steam", Vector3.Zero);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)])
            Steam(KitObjects.Child(steam.Transform, "Vent", new Vector3(corner.X, 0f, corner.Y) * (width / 2f - 0.3f)));

        // The pit: its walls and floor, and a kill volume over the head while it waits down there.
        var half = width / 2f;
        room.Solid(at + new Vector3(0f, -PitDepth - 1f, 0f), new Vector3(width + 2f, 2f, width + 2f), ThemeSlot.Dark, Tags.Floor, "Piston pit floor");
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            room.Solid(at + new Vector3(side * (half + 0.5f), -PitDepth / 2f, 0f), new Vector3(1f, PitDepth, width + 2f), ThemeSlot.Dark, Tags.Wall, "Piston pit wall");
            room.Solid(at + new Vector3(0f, -PitDepth / 2f, side * (half + 0.5f)), new Vector3(width, PitDepth, 1f), ThemeSlot.Dark, Tags.Wall, "Piston pit wall");
        }
        // The head waits at the bottom of the pit.
        var retracted = new Vector3(0f, -PitDepth + PistonHeadHeight / 2f, 0f);
        var retractedTop = retracted.Y + PistonHeadHeight / 2f;
        var baseObject = KitObjects.Child(rig.Transform, Morvantic.Piston.BaseName, new Vector3(0f, retractedTop + 0.6f, 0f));
        KillVolume(baseObject, new Vector3(width - 0.2f, 1.2f, width - 0.2f));

        // The head: its top meets `reach` when out; a kill volume rides on its top face.
        var head = KitObjects.Child(rig.Transform, "Piston head", new Vector3(0f, reach - PistonHeadHeight / 2f, 0f));
        head.tag = Tags.Floor;
        head.Layer = Layers.Environment;
        var headSize = new Vector3(width - 0.1f, PistonHeadHeight, width - 0.1f);
        head.AddComponent<BoxCollider>().Size = headSize;
        var look = new MeshBuilder { tileSize = 2f };
        look.Material(0).BevelBox(headSize, 0.2f);
        look.Material(1).Box(new Vector3(width - 0.3f, 0.15f, width - 0.3f), MeshBuilder.At(new Vector3(0f, PistonHeadHeight / 2f + 0.03f, 0f)));
        var renderer = head.AddComponent<MeshRenderer>();
        renderer.mesh = look.Build("Piston head");
        renderer.sharedMaterials = [room.theme[ThemeSlot.Pillar], room.theme[ThemeSlot.Hazard]];
        var hiss = head.AddComponent<AudioSource>();
        (hiss.clip, hiss.playOnAwake, hiss.spatialBlend, hiss.maxDistance) = (HissSound, false, 1f, 50f);
        KillVolume(KitObjects.Child(head.Transform, "Crush zone", new Vector3(0f, PistonHeadHeight / 2f + 0.6f, 0f)), new Vector3(width, 1.2f, width));
        var impact = KitObjects.Child(head.Transform, "Impact", new Vector3(0f, PistonHeadHeight / 2f, 0f));
        Burst(impact);
        var slam = impact.AddComponent<AudioSource>();
        (slam.clip, slam.playOnAwake, slam.spatialBlend, slam.maxDistance) = (LevelSounds.DoorSlamSound, false, 1f, 80f);

        var piston = head.AddComponent<Piston>();
        (piston.attackTime, piston.returnTime, piston.off) = (attackTime, returnTime, !running);
        // It woke with the short default stroke; a pit this deep takes it all the way down.
        piston.minPos = retracted;
        head.Transform.LocalPosition = retracted;
        return piston;
    }

    /// <summary>
    /// A lantern on a chain from <paramref name="hang"/>, <paramref name="drop"/> below it, that swings slowly
    /// from side to side by <paramref name="swing"/> degrees.
    /// </summary>
    public static Wobble SwingingLantern(Room room, Vector3 hang, float drop, Color colour, float swing = 12f)
    {
        var pivot = KitObjects.Child(room.root.Transform, "Swinging lantern", hang);
        pivot.AddComponent<Lantern>();
        var look = new MeshBuilder()
            .Box(new Vector3(0.12f, drop - 0.8f, 0.12f), MeshBuilder.At(new Vector3(0f, -(drop - 0.8f) / 2f, 0f)), Color.Hex(0x3A3E44))
            .TaperedBox(new Vector2(0.9f, 0.9f), new Vector2(0.5f, 0.5f), 0.4f, at: MeshBuilder.At(new Vector3(0f, -drop + 0.6f, 0f)), color: Color.Hex(0x3A3E44))
            .Material(1)
            .Box(new Vector3(0.7f, 0.9f, 0.7f), MeshBuilder.At(new Vector3(0f, -drop, 0f)), Color.White);
        var renderer = pivot.AddComponent<MeshRenderer>();
        renderer.mesh = look.Build("Swinging lantern");
        renderer.sharedMaterials = [ArmModel.Metal, new Material("Lit", colour) { name = "Lantern glass", unlit = true, emission = colour * 1.6f }];
        var light = KitObjects.Child(pivot.Transform, "Lantern light", new Vector3(0f, -drop, 0f)).AddComponent<Light>();
        (light.color, light.range, light.intensity) = (colour, 14f, 1.6f);
        var wobble = pivot.AddComponent<Wobble>();
        (wobble.rotations, wobble.speed) = ([new Vector3(0f, 0f, swing), new Vector3(0f, 0f, -swing)], swing);
        return wobble;
    }


    static void KillVolume(GameObject go, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, size);
        go.AddComponent<DeathZone>().deathType = "crush";
    }

    static void Steam(GameObject vent)
    {
        vent.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        var ps = vent.AddComponent<ParticleSystem>();
        (ps.playOnAwake, ps.looping, ps.rateOverTime, ps.startSpeed, ps.startLifetime, ps.startSize) = (false, true, 30f, new FloatRange(3f, 5f), 0.8f, 0.5f);
        (ps.startColor, ps.simulationSpace, ps.gravityModifier) = (new Color(0.9f, 0.92f, 0.95f, 0.5f), ParticleSimulationSpace.World, -0.1f);
        ps.shape.angle = 12f;
        ps.startRotation = new FloatRange(0f, 360f);
        ps.sizeOverLifetime = FloatCurve.Line(0.8f, 2.4f);
        ps.colorOverLifetime = Gradient.FadeOut(Color.White);
        ParticleSprites.Look(vent.AddComponent<ParticleRenderer>(), "Steam", ParticleSprite.Smoke, BlendMode.Transparent);
    }

    static void Burst(GameObject at)
    {
        var ps = at.AddComponent<ParticleSystem>();
        (ps.playOnAwake, ps.looping, ps.rateOverTime, ps.startSpeed, ps.startLifetime, ps.startSize) = (false, false, 0f, new FloatRange(4f, 9f), new FloatRange(0.3f, 0.6f), new FloatRange(0.05f, 0.1f));
        (ps.startColor, ps.simulationSpace, ps.gravityModifier) = (new Color(1f, 0.7f, 0.3f), ParticleSimulationSpace.World, 1f);
        ps.shape.angle = 80f;
        ps.bursts = [new ParticleBurst(0f, new FloatRange(30f, 40f))];
        ps.colorOverLifetime = Gradient.FadeOut(Color.White);
        var look = ParticleSprites.Look(at.AddComponent<ParticleRenderer>(), "Sparks", ParticleSprite.Spark, BlendMode.Additive);
        (look.renderMode, look.lengthScale, look.velocityScale) = (ParticleRenderMode.Stretched, 2f, 0.03f);
    }

    static SoundPatch Hiss() => new SoundPatch("Piston hiss",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 41)
                .Shape(Envelope.Hit(0.55f, attack: 0.15f, hold: 0.3f))
                .BandPass(Sweep.Exp(2500f, 5000f, 0.5f), q: 1.5f)
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 42)
                .Shape(Envelope.Hit(0.55f, attack: 0.2f, hold: 0.25f))
                .HighPass(6000f)
                .Gain(0.3f))
        .Peak(0.6f);
}
