namespace Morvantic.Content;

/// <summary>
/// The layout editor's sounds: a soft lift when a finger picks a control up, a firm set when it drops it,
/// and a rising two-note lock when the layout is saved.
/// </summary>
public static class TouchSounds
{
    /// <summary>A short upward chirp over a breath of air, light enough to hear on every pick-up.</summary>
    public static SoundPatch Lift() => new SoundPatch("Touch lift",
            SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(520f, 980f, 0.06f)).Shape(Envelope.Hit(0.09f, attack: 0.004f)).Gain(0.35f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 71).BandPass(3200f, q: 1.5f).Shape(Envelope.Hit(0.05f, attack: 0.002f)).Gain(0.18f))
        .Reverb(0.2f, mix: 0.1f)
        .Peak(0.5f);

    /// <summary>A muted knock with a glassy click on top, as a control snaps into its new place.</summary>
    public static SoundPatch Set() => new SoundPatch("Touch set",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(260f, 130f, 0.06f)).Shape(Envelope.Hit(0.1f, attack: 0.001f)).Drive(1.5f).Gain(0.5f),
            SoundLayer.Tone(Waveform.Fm, 1320f).Fm(2f, Sweep.Exp(3f, 0.4f, 0.04f)).Shape(Envelope.Hit(0.05f, attack: 0.001f)).Gain(0.22f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 72).HighPass(4000f).Shape(Envelope.Hit(0.015f)).Gain(0.2f))
        .Reverb(0.25f, mix: 0.12f)
        .Peak(0.6f);

    /// <summary>Two rising notes over a low thud: the layout is kept.</summary>
    public static SoundPatch Saved() => new SoundPatch("Touch layout saved",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(150f, 70f, 0.15f)).Shape(Envelope.Hit(0.2f)).Gain(0.45f),
            SoundLayer.Tone(Waveform.Saw, 440f).Unison(3, 8f).LowPass(2200f).Shape(Envelope.Hit(0.16f, attack: 0.004f)).Gain(0.2f),
            SoundLayer.Tone(Waveform.Fm, 660f).Fm(2f, Sweep.Exp(2f, 0.3f, 0.3f)).After(0.09f).Shape(Envelope.Hit(0.35f, attack: 0.004f)).Gain(0.24f))
        .Reverb(0.7f, mix: 0.22f)
        .Peak(0.7f);
}
