namespace Morvantic.Content;

/// <summary>
/// The prison's voice and the noises of its flesh: the wailing chorus of many throats that sounds while a ring of
/// drones is torn out of it, the wet indrawn breath before each attack, its squelching grunt when hurt, the long
/// collapse of its death, the sucking slurp of a heal, the spit of each homing shot; and the drones' own thin
/// squeals, which their skull kin sing lower and harder.
/// </summary>
public static class FleshPrisonSounds
{
    public static readonly LazyClip Chorus = LazyClip.Of(WaveChorus());
    public static readonly LazyClip Breath = LazyClip.Of(WindUpBreath());
    public static readonly LazyClip Grunt = LazyClip.Of(HurtGrunt());
    public static readonly LazyClip Collapse = LazyClip.Of(DeathCollapse());
    public static readonly LazyClip Slurp = LazyClip.Of(HealSlurp());
    public static readonly LazyClip Spit = LazyClip.Of(StreamSpit());
    public static readonly LazyClip DroneSqueal = LazyClip.Of(Squeal("Flesh drone squeal", 520f, 410));
    public static readonly LazyClip DroneShriek = LazyClip.Of(Shriek("Flesh drone shriek", 700f, 411));
    public static readonly LazyClip DroneBurst = LazyClip.Of(WetBurst("Flesh drone burst", 412));
    public static readonly LazyClip SkullSqueal = LazyClip.Of(Squeal("Skull drone squeal", 300f, 413));
    public static readonly LazyClip SkullShriek = LazyClip.Of(Shriek("Skull drone shriek", 380f, 414));

    public static IEnumerable<LazyClip> All => [Chorus, Breath, Grunt, Collapse, Slurp, Spit, DroneSqueal, DroneShriek, DroneBurst, SkullSqueal, SkullShriek];

    // Many voices a little apart in pitch, wavering out of step: a crowd shut up inside one body, crying out.
    // It loops while the ring is torn out, so it rises and holds rather than ends.
    static SoundPatch WaveChorus() => new SoundPatch("Prison chorus",
            SoundLayer.Tone(Waveform.Saw, Sweep.Line(110f, 104f, 2f))
                .Unison(6, 38f)
                .Vibrato(5.5f, 55f)
                .Shape(new Envelope(0.25f, 0.2f, 0.9f, 0.25f))
                .BandPass(Sweep.Line(520f, 760f, 2f), q: 3f)
                .Drive(1.4f)
                .Gain(0.45f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Line(165f, 158f, 2f))
                .Unison(4, 30f)
                .Vibrato(4.1f, 70f)
                .Shape(new Envelope(0.35f, 0.2f, 0.85f, 0.25f))
                .BandPass(Sweep.Line(1100f, 900f, 2f), q: 4f)
                .Gain(0.25f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 401)
                .Shape(Envelope.Held(0.2f, 0.25f))
                .LowPass(300f)
                .Gain(0.35f))
        .Hold(2f)
        .Reverb(1.8f, mix: 0.4f);

    // A huge wet lung drawing in: rising filtered breath with a gurgle under it.
    static SoundPatch WindUpBreath() => new SoundPatch("Prison breath",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 402)
                .Shape(new Envelope(0.7f, 0.2f, 0.2f, 0.1f))
                .BandPass(Sweep.Exp(300f, 1400f, 0.9f), q: 2f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(55f, 80f, 0.9f))
                .Unison(3, 25f)
                .Vibrato(11f, 90f)
                .Shape(new Envelope(0.5f, 0.4f, 0f, 0.1f))
                .BandPass(260f, q: 3f)
                .Drive(1.8f)
                .Gain(0.35f))
        .Reverb(1.2f, mix: 0.35f);

    static SoundPatch HurtGrunt() => new SoundPatch("Prison grunt",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 403)
                .Shape(Envelope.Hit(0.22f, attack: 0.005f))
                .BandPass(Sweep.Exp(900f, 300f, 0.2f), q: 2f)
                .Drive(2f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(90f, 60f, 0.25f))
                .Unison(3, 30f)
                .Shape(Envelope.Hit(0.28f, attack: 0.01f))
                .BandPass(420f, q: 2.5f)
                .Gain(0.35f))
        .Reverb(0.9f, mix: 0.3f);

    // The chorus breaks and sinks, then the body gives way in a long wet tearing.
    static SoundPatch DeathCollapse() => new SoundPatch("Prison collapse",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(140f, 30f, 3.2f))
                .Unison(6, 60f)
                .Vibrato(6f, 90f)
                .Shape(new Envelope(0.1f, 3.2f, 0.1f, 0.8f))
                .BandPass(Sweep.Exp(900f, 200f, 3f), q: 2.5f)
                .Drive(2.2f)
                .Gain(0.55f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 404)
                .Pulse(0.06f)
                .Shape(new Envelope(0.4f, 3f, 0.2f, 0.8f))
                .BandPass(600f, q: 0.9f)
                .Gain(0.45f)
                .After(0.5f))
        .Reverb(2.4f, mix: 0.45f);

    // Fluid drawn up a long throat: a falling suck and a deep swallow.
    static SoundPatch HealSlurp() => new SoundPatch("Prison slurp",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 405)
                .Shape(new Envelope(0.05f, 0.35f, 0f, 0.05f))
                .BandPass(Sweep.Exp(1800f, 400f, 0.35f), q: 4f)
                .Gain(0.45f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 50f, 0.3f))
                .Shape(Envelope.Hit(0.3f, attack: 0.02f))
                .Gain(0.5f)
                .After(0.2f))
        .Reverb(0.8f, mix: 0.3f);

    static SoundPatch StreamSpit() => new SoundPatch("Prison spit",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 406)
                .Shape(Envelope.Hit(0.09f))
                .BandPass(Sweep.Exp(2600f, 900f, 0.09f), q: 2f)
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(300f, 140f, 0.1f))
                .Shape(Envelope.Hit(0.1f))
                .Gain(0.3f))
        .Reverb(0.5f, mix: 0.2f);

    // A thin trembling squeal, like a small animal's.
    static SoundPatch Squeal(string name, float pitch, int seed) => new SoundPatch(name,
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(pitch, pitch * 1.4f, 0.25f))
                .Unison(2, 25f)
                .Vibrato(14f, 80f)
                .Shape(new Envelope(0.02f, 0.25f, 0f, 0.05f))
                .BandPass(pitch * 2.5f, q: 3f)
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: seed)
                .Shape(Envelope.Hit(0.15f))
                .BandPass(pitch * 3f, q: 2f)
                .Gain(0.15f))
        .Reverb(0.6f, mix: 0.25f);

    static SoundPatch Shriek(string name, float pitch, int seed) => new SoundPatch(name,
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(pitch * 1.2f, pitch * 0.4f, 0.7f))
                .Unison(3, 40f)
                .Vibrato(9f, 120f)
                .Shape(new Envelope(0.01f, 0.7f, 0f, 0.1f))
                .BandPass(Sweep.Exp(pitch * 3f, pitch, 0.7f), q: 2.5f)
                .Drive(1.8f)
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: seed)
                .Shape(Envelope.Hit(0.4f))
                .LowPass(1200f)
                .Gain(0.3f))
        .Reverb(0.9f, mix: 0.3f);

    static SoundPatch WetBurst(string name, int seed) => new SoundPatch(name,
            SoundLayer.Noise(Waveform.BrownNoise, seed: seed)
                .Shape(Envelope.Hit(0.35f, attack: 0.002f))
                .LowPass(1500f)
                .Drive(2.2f)
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: seed + 100)
                .Pulse(0.04f)
                .Shape(Envelope.Hit(0.5f, attack: 0.01f))
                .BandPass(1800f, q: 1.5f)
                .Gain(0.25f)
                .After(0.05f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(110f, 40f, 0.3f))
                .Shape(Envelope.Hit(0.3f))
                .Gain(0.5f))
        .Reverb(1f, mix: 0.3f);
}
