namespace Morvantic.Content;

/// <summary>
/// The Stalker's voice is its canister: a dry tick with each blink as it charges, a low drone with a
/// trickle of grit once it is full, a whine that climbs for the two seconds before it bursts, a shriek of
/// grinding metal as the countdown starts, the rushing roar of the sand itself and the soft crunch of its feet.
/// </summary>
public static class StalkerSounds
{
    public static readonly LazyClip Charging = LazyClip.Of(Tick());
    public static readonly LazyClip Ready = LazyClip.Of(Drone());
    public static readonly LazyClip Countdown = LazyClip.Of(Climb());
    public static readonly LazyClip Scream = LazyClip.Of(Shriek());
    public static readonly LazyClip Burst = LazyClip.Of(Sandstorm());
    public static readonly LazyClip Step = LazyClip.Of(Crunch());

    public static IEnumerable<LazyClip> All => [Charging, Ready, Countdown, Scream, Burst, Step];

    // A grain of sand on glass and a short hollow tone under it, heard once with each blink of the light.
    static SoundPatch Tick() => new SoundPatch("Stalker charging",
            SoundLayer.Tone(Waveform.Triangle, 1320f)
                .Shape(Envelope.Hit(0.06f, attack: 0.001f))
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 121)
                .Shape(Envelope.Hit(0.03f, attack: 0.0005f))
                .BandPass(5200f, q: 3f)
                .Gain(0.4f))
        .Reverb(0.2f, mix: 0.15f);

    // A loop: two low saws beating, and sand sifting inside the drum.
    static SoundPatch Drone() => new SoundPatch("Stalker ready",
            SoundLayer.Tone(Waveform.Saw, 98f)
                .Unison(2, 9f)
                .Shape(new Envelope(0.1f, 0f, 1f, 0.1f))
                .LowPass(900f, 1.4f)
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 122)
                .Pulse(0.35f)
                .Shape(new Envelope(0.1f, 0f, 1f, 0.1f))
                .BandPass(3800f, q: 1.5f)
                .Gain(0.2f))
        .Hold(1.6f);

    // Two seconds of a whine that rises an octave and a half, faster at the end, with the drum's grit behind it.
    static SoundPatch Climb() => new SoundPatch("Stalker countdown",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(330f, 1100f, 2f))
                .Vibrato(14f, 40f)
                .Shape(new Envelope(0.02f, 0f, 1f, 0.05f))
                .LowPass(3000f)
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 123)
                .Shape(new Envelope(1.5f, 0f, 1f, 0.05f))
                .BandPass(Sweep.Exp(1200f, 6000f, 2f), q: 1.2f)
                .Gain(0.25f))
        .Hold(2f);

    // Metal grinding on metal, high and harsh: the machine's last cry.
    static SoundPatch Shriek() => new SoundPatch("Stalker scream",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(700f, 1500f, 0.6f))
                .Fm(1.41f, Sweep.Exp(3f, 9f, 0.9f))
                .Shape(new Envelope(0.05f, 0.3f, 0.6f, 0.4f))
                .Drive(2.5f)
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 124)
                .Shape(Envelope.Hit(0.8f, attack: 0.05f))
                .BandPass(2600f, q: 2f)
                .Gain(0.3f))
        .Hold(0.6f)
        .Reverb(0.6f, mix: 0.3f);

    // A dull thud and then the long rush of thrown sand settling.
    static SoundPatch Sandstorm() => new SoundPatch("Sand burst",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(110f, 40f, 0.4f))
                .Shape(Envelope.Hit(0.5f, attack: 0.002f))
                .Drive(2f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 125)
                .Shape(new Envelope(0.01f, 1.4f, 0f, 0.2f))
                .LowPass(Sweep.Exp(7000f, 900f, 1.5f))
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 126)
                .Pulse(0.25f)
                .Shape(new Envelope(0.2f, 1.2f, 0f, 0.2f))
                .HighPass(4500f)
                .Gain(0.2f))
        .Reverb(1f, mix: 0.3f);

    static SoundPatch Crunch() => new SoundPatch("Stalker step",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 127)
                .Shape(Envelope.Hit(0.14f, attack: 0.002f))
                .LowPass(1600f)
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 128)
                .Pulse(0.3f)
                .Shape(Envelope.Hit(0.1f, attack: 0.004f))
                .BandPass(3400f, q: 1.5f)
                .Gain(0.25f));
}
