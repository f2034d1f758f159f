namespace Morvantic.Content;

/// <summary>
/// The Wicked's voice: a looping chase of a high, wavering shriek over a pounding heartbeat, the dull thud of
/// its bare feet, and the hollow, swallowed boom as a blow sends it away.
/// </summary>
public static class WickedSounds
{
    public static readonly LazyClip Chase = LazyClip.Of(Shriek());
    public static readonly LazyClip Vanish = LazyClip.Of(Swallow());
    public static readonly LazyClip Footfall = LazyClip.Of(Thud());

    public static IEnumerable<LazyClip> All => [Chase, Vanish, Footfall];

    // Two detuned shrieks that waver against each other, and a heartbeat under them, two seconds to a loop.
    static SoundPatch Shriek() => new SoundPatch("Wicked chase",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(880f, 940f, 2f))
                .Shape(new Envelope(0.01f, 0.1f, 0.8f, 0.05f))
                .BandPass(1600f, q: 2f)
                .Gain(0.14f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(930f, 870f, 2f))
                .Shape(new Envelope(0.01f, 0.1f, 0.8f, 0.05f))
                .BandPass(1700f, q: 2f)
                .Gain(0.12f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(70f, 40f, 0.18f))
                .Shape(Envelope.Hit(0.22f, attack: 0.003f))
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(70f, 40f, 0.18f))
                .Shape(Envelope.Hit(0.22f, attack: 0.003f))
                .After(0.28f)
                .Gain(0.45f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(70f, 40f, 0.18f))
                .Shape(Envelope.Hit(0.22f, attack: 0.003f))
                .After(1f)
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(70f, 40f, 0.18f))
                .Shape(Envelope.Hit(0.22f, attack: 0.003f))
                .After(1.28f)
                .Gain(0.45f))
        .Reverb(0.5f, mix: 0.25f);

    // A boom drawn backwards into silence.
    static SoundPatch Swallow() => new SoundPatch("Wicked vanish",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(40f, 120f, 0.5f))
                .Shape(new Envelope(0.4f, 0.05f, 0.2f, 0.08f))
                .Drive(1.8f)
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 811)
                .Shape(new Envelope(0.45f, 0.05f, 0.1f, 0.05f))
                .LowPass(Sweep.Exp(300f, 2400f, 0.5f), 1.3f)
                .Gain(0.45f))
        .Reverb(0.8f, mix: 0.35f);

    static SoundPatch Thud() => new SoundPatch("Wicked footfall",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(80f, 40f, 0.15f))
                .Shape(Envelope.Hit(0.18f, attack: 0.002f))
                .Gain(0.55f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 812)
                .Shape(Envelope.Hit(0.08f))
                .LowPass(700f)
                .Gain(0.3f));
}
