namespace Morvantic.Content;

/// <summary>
/// The rodents' voice: a thin, wet squeak when hurt, a gurgling shriek as one bursts, the patter of their
/// claws, and for the shooting kind the swelling gurgle and click of its sac before a burst.
/// </summary>
public static class RodentSounds
{
    public static readonly LazyClip Squeak = LazyClip.Of(Hurt());
    public static readonly LazyClip Burst = LazyClip.Of(Death());
    public static readonly LazyClip SacSwell = LazyClip.Of(Swell());
    public static readonly LazyClip Shot = LazyClip.Of(Spit());

    public static IEnumerable<LazyClip> All => [Squeak, Burst, SacSwell, Shot];

    static SoundPatch Hurt() => new SoundPatch("Rodent squeak",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(1900f, 2600f, 0.12f))
                .Shape(new Envelope(0.005f, 0.05f, 0.5f, 0.06f))
                .BandPass(2400f, q: 2f)
                .Gain(0.22f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 711)
                .Shape(Envelope.Hit(0.12f, attack: 0.003f))
                .BandPass(1500f, q: 1.2f)
                .Gain(0.2f));

    // A shriek cut off by a wet pop.
    static SoundPatch Death() => new SoundPatch("Rodent burst",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(2400f, 900f, 0.35f))
                .Shape(new Envelope(0.005f, 0.1f, 0.6f, 0.15f))
                .BandPass(2000f, q: 1.5f)
                .Gain(0.2f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 712)
                .Shape(Envelope.Hit(0.3f, attack: 0.002f))
                .After(0.3f)
                .LowPass(Sweep.Exp(3000f, 400f, 0.25f), 1.4f)
                .Gain(0.55f))
        .Reverb(0.3f, mix: 0.15f);

    // The sac filling: a low bubbling gurgle that rises, then a wet click as it opens.
    static SoundPatch Swell() => new SoundPatch("Rodent sac",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 713)
                .Pulse(0.04f)
                .Shape(new Envelope(0.05f, 0.2f, 0.6f, 0.1f))
                .BandPass(Sweep.Exp(300f, 900f, 0.4f), q: 2f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Fm, 1400f)
                .Shape(Envelope.Hit(0.05f, attack: 0.001f))
                .After(0.42f)
                .Gain(0.2f));

    static SoundPatch Spit() => new SoundPatch("Rodent spit",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 714)
                .Shape(Envelope.Hit(0.1f, attack: 0.001f))
                .BandPass(1100f, q: 1.5f)
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(500f, 200f, 0.1f))
                .Shape(Envelope.Hit(0.1f, attack: 0.001f))
                .Gain(0.25f));
}
