namespace Morvantic.Content;

/// <summary>
/// The Mindflayer's voice: a rising chord of detuned voices as a volley or beam gathers, a short hissing snarl
/// before the swing, the sucked-in shimmer of a teleport, a torn metallic wail when a wound sends it away, the
/// crackling drone of its beam and the whine of the charge that bursts it when it dies.
/// </summary>
public static class MindflayerSounds
{
    public static readonly LazyClip WindUp = LazyClip.Of(Gather());
    public static readonly LazyClip WindUpSmall = LazyClip.Of(Snarl());
    public static readonly LazyClip Teleport = LazyClip.Of(Blink());
    public static readonly LazyClip BigHurt = LazyClip.Of(Wail());
    public static readonly LazyClip Beam = LazyClip.Of(Drone());
    public static readonly LazyClip Dying = LazyClip.Of(Overload());

    public static IEnumerable<LazyClip> All => [WindUp, WindUpSmall, Teleport, BigHurt, Beam, Dying];

    static SoundPatch Gather() => new SoundPatch("Mindflayer wind-up",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(110f, 440f, 0.9f))
                .Unison(5, 28f)
                .Shape(new Envelope(0.3f, 0.6f, 0f, 0.15f))
                .LowPass(Sweep.Exp(500f, 3200f, 0.9f), 1.5f)
                .Gain(0.3f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(165f, 660f, 0.9f))
                .Vibrato(6f, 40f)
                .Shape(new Envelope(0.4f, 0.5f, 0f, 0.15f))
                .Gain(0.25f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 311)
                .Shape(new Envelope(0.5f, 0.4f, 0f, 0.1f))
                .BandPass(Sweep.Exp(1200f, 5000f, 0.9f), q: 3f)
                .Gain(0.12f))
        .Reverb(1.2f, mix: 0.35f);

    static SoundPatch Snarl() => new SoundPatch("Mindflayer snarl",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 312)
                .Shape(new Envelope(0.04f, 0.3f, 0f, 0.05f))
                .BandPass(Sweep.Exp(2400f, 900f, 0.3f), q: 2.5f)
                .Gain(0.45f),
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(260f, 180f, 0.35f))
                .Fm(1.41f, Sweep.Exp(6f, 2f, 0.35f))
                .Shape(new Envelope(0.03f, 0.3f, 0f, 0.05f))
                .Gain(0.3f))
        .Reverb(0.4f, mix: 0.2f);

    // A breath drawn in fast, then a glassy ring where it reappears.
    static SoundPatch Blink() => new SoundPatch("Mindflayer teleport",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 313)
                .Shape(new Envelope(0.18f, 0.02f, 0f, 0.02f))
                .HighPass(Sweep.Exp(300f, 4000f, 0.2f))
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Fm, 1320f)
                .Fm(2.76f, Sweep.Exp(3f, 0.2f, 0.6f))
                .Shape(Envelope.Hit(0.6f, attack: 0.002f))
                .After(0.18f)
                .Gain(0.22f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(180f, 720f, 0.2f))
                .Shape(new Envelope(0.18f, 0.05f, 0f, 0.02f))
                .Gain(0.3f))
        .Reverb(0.9f, mix: 0.3f);

    static SoundPatch Wail() => new SoundPatch("Mindflayer hurt",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(900f, 300f, 0.7f))
                .Vibrato(11f, 90f)
                .Unison(3, 35f)
                .Shape(new Envelope(0.02f, 0.7f, 0f, 0.1f))
                .LowPass(2600f, 1.4f)
                .Drive(1.8f)
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 314)
                .Shape(Envelope.Hit(0.25f, attack: 0.002f))
                .BandPass(3600f, q: 1.5f)
                .Gain(0.3f))
        .Reverb(1f, mix: 0.3f);

    // Held as long as the beam is: a low buzzing drone with crackle on top, looped by its source.
    static SoundPatch Drone() => new SoundPatch("Mindflayer beam",
            SoundLayer.Tone(Waveform.Saw, 73f)
                .Unison(4, 18f)
                .Shape(Envelope.Held(0.05f, 0.05f))
                .LowPass(900f, 1.6f)
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Square, 146f)
                .Pulse(0.2f)
                .Vibrato(23f, 20f)
                .Shape(Envelope.Held(0.05f, 0.05f))
                .LowPass(1800f)
                .Gain(0.15f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 315)
                .Shape(Envelope.Held(0.05f, 0.05f))
                .BandPass(4200f, q: 4f)
                .Gain(0.12f))
        .Hold(1f);

    static SoundPatch Overload() => new SoundPatch("Mindflayer dying",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(220f, 1900f, 2f))
                .Vibrato(9f, 60f)
                .Shape(new Envelope(0.1f, 1.9f, 0f, 0.05f))
                .Gain(0.3f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(110f, 950f, 2f))
                .Unison(3, 40f)
                .Shape(new Envelope(0.3f, 1.7f, 0f, 0.05f))
                .LowPass(Sweep.Exp(400f, 4000f, 2f))
                .Gain(0.2f))
        .Reverb(1.2f, mix: 0.3f);
}
