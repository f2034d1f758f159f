namespace Morvantic.Content;

/// <summary>The chime of a hidden curio taken: a bright bell arpeggio over a soft shimmer, ringing out.</summary>
public static class CurioSounds
{
    static SoundLayer Bell(float pitch, float after, float gain) =>
        SoundLayer.Tone(Waveform.Fm, pitch).Fm(3.5f, Sweep.Exp(2.5f, 0.2f, 0.9f)).Shape(Envelope.Hit(0.9f, attack: 0.002f)).Gain(gain).After(after);

    public static readonly LazyClip Found = LazyClip.Of(new SoundPatch("Curio found",
            Bell(Pitch.Hz("E5"), 0f, 0.45f),
            Bell(Pitch.Hz("G#5"), 0.08f, 0.4f),
            Bell(Pitch.Hz("B5"), 0.16f, 0.4f),
            Bell(Pitch.Hz("E6"), 0.24f, 0.35f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 77).Shape(new Envelope(0.05f, 0.8f, 0f, 0.1f)).BandPass(Sweep.Exp(3000f, 9000f, 0.8f), q: 2f).Gain(0.15f))
        .Echo(0.12f, feedback: 0.35f, mix: 0.3f)
        .Reverb(0.7f, mix: 0.25f)
        .Peak(0.8f));
}
