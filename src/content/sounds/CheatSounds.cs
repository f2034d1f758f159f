namespace Morvantic.Content;

/// <summary>The cheat menu's two switches: a bright rising chirp for on, a dull falling one for off.</summary>
public static class CheatSounds
{
    public static readonly LazyClip On = LazyClip.Of(OnPatch());
    public static readonly LazyClip Off = LazyClip.Of(OffPatch());

    /// <summary>Two square notes stepping up an octave over a rising sine and a tick of noise.</summary>
    static SoundPatch OnPatch() => new SoundPatch("Cheat on",
            SoundLayer.Tone(Waveform.Square, 660f).LowPass(2600f).Shape(Envelope.Hit(0.06f, attack: 0.002f)).Gain(0.16f),
            SoundLayer.Tone(Waveform.Square, 1320f).LowPass(3400f).After(0.06f).Shape(Envelope.Hit(0.1f, attack: 0.002f)).Gain(0.14f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(300f, 900f, 0.12f)).Shape(Envelope.Hit(0.14f, attack: 0.004f)).Gain(0.3f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 91).BandPass(4500f, q: 2f).Shape(Envelope.Hit(0.015f)).Gain(0.18f))
        .Reverb(0.25f, mix: 0.1f)
        .Peak(0.55f);

    /// <summary>A triangle falling an octave over a muffled knock.</summary>
    static SoundPatch OffPatch() => new SoundPatch("Cheat off",
            SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(880f, 330f, 0.14f)).Shape(Envelope.Hit(0.16f, attack: 0.002f)).Gain(0.32f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(180f, 90f, 0.06f)).Shape(Envelope.Hit(0.08f, attack: 0.001f)).Drive(1.4f).Gain(0.35f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 92).LowPass(1200f).Shape(Envelope.Hit(0.05f)).Gain(0.22f))
        .Reverb(0.25f, mix: 0.1f)
        .Peak(0.5f);
}
