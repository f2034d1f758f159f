namespace Morvantic.Content;

/// <summary>The sounds of level machinery, made once and shared by every level.</summary>
public static class LevelSounds
{
    static readonly LazyClip DoorGrindClip = LazyClip.Of(DoorGrind());
    static readonly LazyClip DoorSlamClip = LazyClip.Of(DoorSlam());
    static readonly LazyClip LockClip = LazyClip.Of(Lock());
    static readonly LazyClip ChimeClip = LazyClip.Of(Chime());
    static readonly LazyClip HingeClip = LazyClip.Of(Hinge());
    static readonly LazyClip FallWindClip = LazyClip.Of(FallWind());
    static readonly LazyClip LampBuzzClip = LazyClip.Of(LampBuzz());
    static readonly LazyClip HoistWhineClip = LazyClip.Of(HoistWhine());

    public static AudioClip DoorGrindSound => DoorGrindClip.Wait();
    public static AudioClip DoorSlamSound => DoorSlamClip.Wait();
    public static AudioClip LockSound => LockClip.Wait();
    public static AudioClip ChimeSound => ChimeClip.Wait();
    public static AudioClip HingeSound => HingeClip.Wait();
    public static AudioClip FallWindSound => FallWindClip.Wait();
    public static AudioClip LampBuzzSound => LampBuzzClip.Wait();
    public static AudioClip HoistWhineSound => HoistWhineClip.Wait();

    /// <summary>Starts making them, on other threads: every level's doors, checkpoints and drops need them as it builds.</summary>
    public static void Request()
    {
        foreach (var clip in (ReadOnlySpan<LazyClip>)[DoorGrindClip, DoorSlamClip, LockClip, ChimeClip, HingeClip, FallWindClip]) clip.Request();
    }

    /// <summary>Air roaring past a long fall: a rushing band that climbs as the drop gathers speed, then thins away.</summary>
    static SoundPatch FallWind() => new SoundPatch("Fall wind",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 71)
                .Shape(new Envelope(0.6f, 1.8f, 0.4f, 1.2f, hold: 0.4f))
                .BandPass(Sweep.Exp(350f, 1400f, 1.6f), q: 1.2f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 72)
                .Shape(new Envelope(0.4f, 2f, 0.5f, 1.2f, hold: 0.4f))
                .LowPass(260f)
                .Gain(0.6f))
        .Hold(3.2f)
        .Peak(0.55f);

    /// <summary>A gate leaf turning on its pin: a dry groan that wavers, grit in the hinge and the leaf's weight; it loops.</summary>
    static SoundPatch Hinge() => new SoundPatch("Hinge",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(210f, 160f, 0.6f))
                .Fm(1.5f, Sweep.Exp(2f, 4f, 0.6f))
                .Shape(Envelope.Hit(0.6f, attack: 0.08f, hold: 0.45f))
                .BandPass(700f, q: 2f)
                .Drive(2.5f)
                .Gain(0.45f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 27)
                .Shape(Envelope.Hit(0.6f, attack: 0.05f, hold: 0.5f))
                .BandPass(1800f, q: 4f)
                .Gain(0.25f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 28)
                .Shape(Envelope.Hit(0.6f, attack: 0.05f, hold: 0.5f))
                .LowPass(180f)
                .Drive(1.5f)
                .Gain(0.6f))
        .Peak(0.65f);

    /// <summary>Heavy plate dragged in its runners: a rumble, a grinding band and a faint squeal; it loops.</summary>
    static SoundPatch DoorGrind() => new SoundPatch("Door grind",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 21)
                .Shape(Envelope.Hit(0.6f, attack: 0.05f, hold: 0.5f))
                .LowPass(320f)
                .Drive(2f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 22)
                .Shape(Envelope.Hit(0.6f, attack: 0.05f, hold: 0.5f))
                .BandPass(900f, q: 3f)
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Saw, 55f)
                .Shape(Envelope.Hit(0.6f, attack: 0.05f, hold: 0.5f))
                .LowPass(240f)
                .Gain(0.4f))
        .Peak(0.7f);

    /// <summary>The door hitting its stop: a deep thud, a clang and the hall ringing.</summary>
    static SoundPatch DoorSlam() => new SoundPatch("Door slam",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(90f, 35f, 0.25f))
                .Shape(Envelope.Hit(0.4f))
                .Drive(4f),
            SoundLayer.Tone(Waveform.Fm, 180f)
                .Fm(2.7f, Sweep.Exp(5f, 0.5f, 0.4f))
                .Shape(Envelope.Hit(0.5f))
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 23)
                .Shape(Envelope.Hit(0.08f, attack: 0.001f))
                .LowPass(3000f)
                .Gain(0.5f))
        .Reverb(1.2f, mix: 0.3f);

    /// <summary>Bolts shooting home: two quick metallic clacks over a low hum.</summary>
    /// <summary>A travelling hoist's motor, looped: a geared whine over a low electric drone and the rumble of its wheels.</summary>
    static SoundPatch HoistWhine() => new SoundPatch("Hoist whine",
            SoundLayer.Tone(Waveform.Saw, 62f).Shape(Envelope.Held()).LowPass(380f).Gain(0.3f),
            SoundLayer.Tone(Waveform.Square, 248f).Pulse(0.25f).Shape(Envelope.Held()).BandPass(900f).Gain(0.08f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 29).LowPass(260f).Shape(Envelope.Held()).Gain(0.18f))
        .Hold(2f)
        .Peak(0.55f);

    /// <summary>The buzz of a failing lamp when it catches.</summary>
    static SoundPatch LampBuzz() => new SoundPatch("Lamp buzz",
            SoundLayer.Tone(Waveform.Square, 100f).Shape(Envelope.Hit(0.25f)).LowPass(1800f).Gain(0.3f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 23).HighPass(3000f).Shape(Envelope.Hit(0.06f)).Gain(0.2f))
        .Peak(0.6f);

    static SoundPatch Lock() => new SoundPatch("Lock",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 24)
                .Shape(Envelope.Hit(0.04f, attack: 0.0005f))
                .BandPass(2400f, q: 2f)
                .Drive(3f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 25)
                .Shape(Envelope.Hit(0.05f, attack: 0.0005f))
                .BandPass(1600f, q: 2f)
                .Drive(3f)
                .After(0.09f),
            SoundLayer.Tone(Waveform.Square, 70f)
                .Shape(Envelope.Hit(0.5f, attack: 0.01f))
                .LowPass(400f)
                .Gain(0.3f))
        .Reverb(0.6f, mix: 0.2f);

    /// <summary>A checkpoint taken: a bright rising bell over a soft swell.</summary>
    static SoundPatch Chime() => new SoundPatch("Checkpoint",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(660f, 990f, 0.2f))
                .Fm(3.5f, Sweep.Exp(3f, 0.2f, 0.8f))
                .Shape(Envelope.Hit(0.9f))
                .Gain(0.45f),
            SoundLayer.Tone(Waveform.Triangle, 1320f)
                .Shape(Envelope.Hit(0.6f, attack: 0.02f))
                .Gain(0.25f)
                .After(0.08f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 26)
                .Shape(Envelope.Hit(0.7f, attack: 0.2f))
                .HighPass(2000f)
                .Gain(0.12f))
        .Reverb(1.6f, mix: 0.35f);
}
