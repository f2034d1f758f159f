namespace Morvantic.Content;

/// <summary>
/// The endless results' sounds: a fast, bright ratchet under each counter as it climbs, and the chime of a new
/// best, a rising arpeggio over a warm swell that rings on while the panel's flash fades.
/// </summary>
public static class EndlessSounds
{
    /// <summary>A ratchet of glassy clicks, short enough to loop under a counter without smearing.</summary>
    public static SoundPatch Counting() => new SoundPatch("Endless counting",
            SoundLayer.Tone(Waveform.Fm, 1320f).Fm(2.5f, Sweep.Exp(3f, 0.8f, 0.04f)).Shape(Envelope.Hit(0.04f, attack: 0.001f)).Gain(0.3f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 71).BandPass(4200f, q: 4f).Shape(Envelope.Hit(0.02f, attack: 0.001f)).Gain(0.35f),
            SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(660f, 520f, 0.03f)).Shape(Envelope.Hit(0.035f)).Gain(0.18f))
        .Peak(0.42f);

    /// <summary>Four rising notes of a bright chord over a low swell, with a shimmer that rings out.</summary>
    public static SoundPatch NewBest() => new SoundPatch("Endless new best",
            SoundLayer.Tone(Waveform.Triangle, 523.25f).Shape(Envelope.Hit(0.9f, attack: 0.004f)).Gain(0.22f),
            SoundLayer.Tone(Waveform.Triangle, 659.25f).After(0.08f).Shape(Envelope.Hit(0.85f, attack: 0.004f)).Gain(0.22f),
            SoundLayer.Tone(Waveform.Triangle, 783.99f).After(0.16f).Shape(Envelope.Hit(0.8f, attack: 0.004f)).Gain(0.22f),
            SoundLayer.Tone(Waveform.Fm, 1046.5f).Fm(2f, Sweep.Exp(1.5f, 0.2f, 0.9f)).After(0.24f).Shape(Envelope.Hit(1.2f, attack: 0.004f)).Gain(0.24f),
            SoundLayer.Tone(Waveform.Saw, 130.81f).Unison(3, 8f).LowPass(Sweep.Exp(300f, 1400f, 0.5f)).Shape(Envelope.Hit(1.4f, attack: 0.2f)).Gain(0.2f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 72).HighPass(6000f).Shape(Envelope.Hit(1f, attack: 0.3f)).Gain(0.06f))
        .Reverb(1.6f, mix: 0.32f)
        .Peak(0.8f);
}
