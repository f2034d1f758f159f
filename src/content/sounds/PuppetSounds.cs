namespace Morvantic.Content;

/// <summary>
/// The Puppet's voice: the twang and rattle of its strings snapping taut as it hoists its arms, a wet creak of
/// stitched flesh when it is hurt, the hollow clack of its feet, and a sigh as the strings go slack for good.
/// </summary>
public static class PuppetSounds
{
    public static readonly LazyClip WindUp = LazyClip.Of(StringsTaut());
    public static readonly LazyClip Hurt = LazyClip.Of(Creak());
    public static readonly LazyClip Clack = LazyClip.Of(Step());
    public static readonly LazyClip Slack = LazyClip.Of(Sigh());

    public static IEnumerable<LazyClip> All => [WindUp, Hurt, Clack, Slack];

    // Two plucked strings bending sharp upward, with a dry rattle of pegs under them.
    static SoundPatch StringsTaut() => new SoundPatch("Puppet strings",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(180f, 540f, 0.3f))
                .Shape(Envelope.Hit(0.45f, attack: 0.002f))
                .BandPass(1400f, q: 2.5f)
                .Gain(0.3f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(240f, 720f, 0.3f))
                .Shape(Envelope.Hit(0.4f, attack: 0.002f))
                .After(0.05f)
                .BandPass(1900f, q: 2.5f)
                .Gain(0.22f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 611)
                .Pulse(0.03f)
                .Shape(new Envelope(0.01f, 0.15f, 0.3f, 0.1f))
                .BandPass(3200f, q: 1.5f)
                .Gain(0.25f))
        .Reverb(0.3f, mix: 0.15f);

    // Wet flesh pulled against its stitches.
    static SoundPatch Creak() => new SoundPatch("Puppet hurt",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(140f, 90f, 0.3f))
                .Shape(new Envelope(0.01f, 0.1f, 0.5f, 0.12f))
                .LowPass(900f, 2f)
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 612)
                .Shape(Envelope.Hit(0.25f, attack: 0.005f))
                .BandPass(700f, q: 1.2f)
                .Gain(0.35f));

    static SoundPatch Step() => new SoundPatch("Puppet clack",
            SoundLayer.Tone(Waveform.Fm, 420f)
                .Shape(Envelope.Hit(0.08f, attack: 0.001f))
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 613)
                .Shape(Envelope.Hit(0.1f))
                .LowPass(900f)
                .Gain(0.35f));

    // A long breath out through a torn throat, and the strings twanging loose one after another.
    static SoundPatch Sigh() => new SoundPatch("Puppet slack",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 614)
                .Shape(new Envelope(0.1f, 0.4f, 0.4f, 0.5f))
                .BandPass(Sweep.Exp(900f, 300f, 1f), q: 1.5f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(400f, 120f, 0.5f))
                .Shape(Envelope.Hit(0.5f, attack: 0.002f))
                .After(0.3f)
                .BandPass(1200f, q: 3f)
                .Gain(0.2f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(300f, 90f, 0.5f))
                .Shape(Envelope.Hit(0.5f, attack: 0.002f))
                .After(0.55f)
                .BandPass(1000f, q: 3f)
                .Gain(0.18f))
        .Reverb(0.5f, mix: 0.25f);
}
