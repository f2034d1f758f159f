namespace Morvantic.Content;

/// <summary>
/// The Streetcleaner's and the Idol's voices: the jet's roar over a gas hiss, its sputtering cut-off, the
/// pilot's tick before it lights, a piston's grunt under the tracks, a servo's hop for the dodge and a slap
/// of the arm; for the Idol a low choir hum that beats against itself, and a shatter of stone and gilt.
/// </summary>
public static class CleanerSounds
{
    public static readonly LazyClip Flame = LazyClip.Of(Roar());
    public static readonly LazyClip FlameStop = LazyClip.Of(Sputter());
    public static readonly LazyClip Pilot = LazyClip.Of(Tick());
    public static readonly LazyClip Tread = LazyClip.Of(Piston());
    public static readonly LazyClip Dodge = LazyClip.Of(Hop());
    public static readonly LazyClip Slap = LazyClip.Of(Swat());
    public static readonly LazyClip TankHiss = LazyClip.Of(Hiss());
    public static readonly LazyClip IdolHum = LazyClip.Of(Choir());
    public static readonly LazyClip IdolShatter = LazyClip.Of(Shatter());

    public static IEnumerable<LazyClip> All => [Flame, FlameStop, Pilot, Tread, Dodge, Slap, TankHiss, IdolHum, IdolShatter];

    // A loop: rumbling brown noise driven hard, with a wavering band on top that reads as tongues of flame.
    static SoundPatch Roar() => new SoundPatch("Flame roar",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 71)
                .Shape(new Envelope(0.05f, 0f, 1f, 0.1f))
                .LowPass(1400f, 1.2f)
                .Drive(3.5f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 72)
                .Pulse(0.6f)
                .Shape(new Envelope(0.05f, 0f, 1f, 0.1f))
                .BandPass(2200f, q: 1.4f)
                .Gain(0.35f))
        .Reverb(0.4f, mix: 0.15f);

    static SoundPatch Sputter() => new SoundPatch("Flame stop",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 73)
                .Pulse(0.2f)
                .Shape(Envelope.Hit(0.45f, attack: 0.005f))
                .LowPass(Sweep.Exp(2000f, 300f, 0.45f), 1.5f)
                .Drive(2.5f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(140f, 60f, 0.3f))
                .Shape(Envelope.Hit(0.3f))
                .Gain(0.4f))
        .Reverb(0.5f, mix: 0.2f);

    // Two clicks of the igniter and a soft gas breath: the moment to get clear.
    static SoundPatch Tick() => new SoundPatch("Pilot tick",
            SoundLayer.Tone(Waveform.Square, 1800f)
                .Pulse(0.08f)
                .Shape(Envelope.Hit(0.2f, attack: 0.001f))
                .HighPass(900f)
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 74)
                .Shape(new Envelope(0.15f, 0.2f, 0f, 0.2f))
                .BandPass(3000f, q: 0.8f)
                .Gain(0.35f))
        .Echo(0.06f, feedback: 0.2f, mix: 0.2f);

    static SoundPatch Piston() => new SoundPatch("Tread",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(120f, 55f, 0.18f))
                .Shape(Envelope.Hit(0.2f, attack: 0.002f))
                .LowPass(600f)
                .Drive(2f)
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 75)
                .Shape(Envelope.Hit(0.12f, attack: 0.001f))
                .LowPass(1200f)
                .Gain(0.4f))
        .Reverb(0.3f, mix: 0.15f);

    static SoundPatch Hop() => new SoundPatch("Cleaner dodge",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(180f, 520f, 0.25f))
                .Vibrato(28f, 60f)
                .Shape(Envelope.Hit(0.3f, attack: 0.01f))
                .LowPass(2400f, 1.5f)
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 76)
                .Shape(new Envelope(0.02f, 0.25f, 0f, 0.05f))
                .BandPass(Sweep.Exp(600f, 2600f, 0.3f), q: 1.1f)
                .Gain(0.5f))
        .Reverb(0.4f, mix: 0.2f);

    static SoundPatch Swat() => new SoundPatch("Cleaner slap",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 77)
                .Shape(Envelope.Hit(0.12f, attack: 0.001f))
                .BandPass(1800f, q: 1.2f)
                .Drive(2f)
                .Gain(0.7f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(300f, 90f, 0.15f))
                .Shape(Envelope.Hit(0.15f))
                .Gain(0.5f))
        .Reverb(0.4f, mix: 0.2f);

    static SoundPatch Hiss() => new SoundPatch("Tank hiss",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 78)
                .Shape(new Envelope(0.2f, 0f, 1f, 0.2f))
                .HighPass(4000f)
                .Gain(0.12f));

    // Three close voices a few hertz apart, so that the hum swells and fades as they beat.
    static SoundPatch Choir() => new SoundPatch("Idol hum",
            SoundLayer.Tone(Waveform.Saw, 110f)
                .Unison(3, 6f)
                .Vibrato(0.3f, 4f)
                .Shape(new Envelope(0.6f, 0f, 1f, 0.6f))
                .BandPass(700f, q: 2.5f)
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Sine, 55f)
                .Shape(new Envelope(0.6f, 0f, 1f, 0.6f))
                .Gain(0.25f))
        .Reverb(1.2f, mix: 0.4f);

    static SoundPatch Shatter() => new SoundPatch("Idol shatter",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 79)
                .Pulse(0.15f)
                .Shape(Envelope.Hit(0.9f, attack: 0.002f))
                .HighPass(Sweep.Exp(6000f, 1500f, 0.9f))
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(880f, 660f, 1.2f))
                .Fm(2.7f, Sweep.Exp(6f, 0.5f, 1.2f))
                .Shape(Envelope.Hit(1.2f, attack: 0.005f))
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 80)
                .Shape(Envelope.Hit(0.6f, attack: 0.002f))
                .LowPass(700f)
                .Drive(2.5f)
                .Gain(0.6f))
        .Reverb(1.1f, mix: 0.35f);
}
