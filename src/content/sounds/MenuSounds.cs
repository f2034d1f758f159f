namespace Morvantic.Content;

/// <summary>
/// The options' sounds: a hovering pulse while the controls page waits for a key, a hard latch when the
/// key is taken, and a dull drop when the wait is called off.
/// </summary>
public static class MenuSounds
{
    public static readonly LazyClip Listen = LazyClip.Of(ListenPatch());
    public static readonly LazyClip Bound = LazyClip.Of(BoundPatch());
    public static readonly LazyClip Cancelled = LazyClip.Of(CancelledPatch());
    public static readonly LazyClip Press = LazyClip.Of(PressPatch());

    public static AudioClip Clip(LazyClip clip) => clip.Wait();

    /// <summary>Two soft square notes a fifth apart, trembling, over a low filtered hum.</summary>
    static SoundPatch ListenPatch() => new SoundPatch("Key wait",
            SoundLayer.Tone(Waveform.Square, 440f).LowPass(1800f).Shape(Envelope.Hit(0.12f, attack: 0.005f)).Gain(0.18f),
            SoundLayer.Tone(Waveform.Square, 660f).LowPass(2200f).After(0.08f).Shape(Envelope.Hit(0.16f, attack: 0.005f)).Gain(0.16f),
            SoundLayer.Tone(Waveform.Saw, 110f).Unison(3, 6f).LowPass(500f).Shape(Envelope.Hit(0.3f, attack: 0.03f)).Gain(0.2f))
        .Reverb(0.4f, mix: 0.15f)
        .Peak(0.5f);

    /// <summary>A latch: a driven low knock, a metallic click and a short bright tail.</summary>
    static SoundPatch BoundPatch() => new SoundPatch("Key bound",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(300f, 90f, 0.07f)).Shape(Envelope.Hit(0.12f, attack: 0.001f)).Drive(2f).Gain(0.5f),
            SoundLayer.Tone(Waveform.Fm, 1760f).Fm(1.41f, Sweep.Exp(4f, 0.5f, 0.06f)).Shape(Envelope.Hit(0.09f, attack: 0.001f)).Gain(0.22f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 81).BandPass(5000f, q: 2f).Shape(Envelope.Hit(0.02f)).Gain(0.3f))
        .Reverb(0.3f, mix: 0.12f)
        .Peak(0.65f);

    /// <summary>A falling triangle over a muffled thump.</summary>
    static SoundPatch CancelledPatch() => new SoundPatch("Key wait cancelled",
            SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(520f, 260f, 0.12f)).Shape(Envelope.Hit(0.14f, attack: 0.003f)).Gain(0.3f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 82).LowPass(900f).Shape(Envelope.Hit(0.08f)).Gain(0.3f))
        .Reverb(0.3f, mix: 0.1f)
        .Peak(0.5f);

    /// <summary>A menu press: a short clipped knock with a bright metallic tick on top.</summary>
    static SoundPatch PressPatch() => new SoundPatch("Menu press",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(220f, 120f, 0.05f)).Shape(Envelope.Hit(0.07f, attack: 0.001f)).Drive(1.5f).Gain(0.45f),
            SoundLayer.Tone(Waveform.Square, 1320f).LowPass(3500f).Shape(Envelope.Hit(0.04f, attack: 0.001f)).Gain(0.12f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 83).BandPass(3800f, q: 3f).Shape(Envelope.Hit(0.015f)).Gain(0.2f))
        .Reverb(0.2f, mix: 0.08f)
        .Peak(0.5f);
}
