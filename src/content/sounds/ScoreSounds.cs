namespace Morvantic.Content;

/// <summary>
/// The sounds of scoring: a bright tick for each style line, the counter's rattle on the results screen,
/// and a sting for each good letter that climbs in pitch and weight from B to S.
/// </summary>
public static class ScoreSounds
{
    /// <summary>A glassy tick with a soft knock under it, short enough to stack in a burst of points.</summary>
    public static SoundPatch FeedTick() => new SoundPatch("Style tick",
            SoundLayer.Tone(Waveform.Fm, 1760f).Fm(3f, Sweep.Exp(4f, 0.5f, 0.05f)).Shape(Envelope.Hit(0.07f, attack: 0.001f)).Gain(0.35f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 31).HighPass(5000f).Shape(Envelope.Hit(0.02f)).Gain(0.25f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(420f, 220f, 0.04f)).Shape(Envelope.Hit(0.05f)).Gain(0.3f))
        .Reverb(0.25f, mix: 0.12f)
        .Peak(0.6f);

    /// <summary>The counting rattle: a dry, slightly pitched click loop.</summary>
    public static SoundPatch Counter() => new SoundPatch("Results counter",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 32).BandPass(2600f, q: 3f).Shape(Envelope.Hit(0.03f, attack: 0.001f)).Gain(0.6f),
            SoundLayer.Tone(Waveform.Square, 880f).LowPass(2400f).Shape(Envelope.Hit(0.025f)).Gain(0.2f))
        .Peak(0.45f);

    /// <summary>A heavy slam for a letter landing on the results screen.</summary>
    public static SoundPatch LetterSlam() => new SoundPatch("Letter slam",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 40f, 0.2f)).Shape(Envelope.Hit(0.3f)).Drive(3f).Gain(0.7f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 33).LowPass(Sweep.Exp(6000f, 400f, 0.2f)).Shape(Envelope.Hit(0.22f)).Gain(0.5f))
        .Reverb(0.8f, mix: 0.25f)
        .Peak(0.8f);

    /// <summary>The sting of a good letter: a chord over the slam, brighter and longer for each step up.</summary>
    public static SoundPatch Sting(int step) => new SoundPatch("Rank sting " + step,
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 40f, 0.2f)).Shape(Envelope.Hit(0.3f)).Drive(3f).Gain(0.6f),
            SoundLayer.Tone(Waveform.Saw, 220f * MathF.Pow(1.1892f, step)).Unison(3, 10f).LowPass(1200f + 900f * step)
                .Shape(Envelope.Hit(0.5f + 0.25f * step, attack: 0.005f)).Gain(0.3f),
            SoundLayer.Tone(Waveform.Fm, 440f * MathF.Pow(1.1892f, step)).Fm(2f, Sweep.Exp(2f, 0.2f, 0.5f))
                .Shape(Envelope.Hit(0.6f + 0.3f * step)).Gain(0.25f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 34 + step).HighPass(3000f).Shape(Envelope.Hit(0.12f)).Gain(0.2f))
        .Reverb(1.2f, mix: 0.3f)
        .Peak(0.85f);

    /// <summary>The hint box opening: two soft rising notes with a breath of air, to be heard over a fight without startling.</summary>
    public static SoundPatch Hint() => new SoundPatch("Hint",
            SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(660f, 990f, 0.09f)).Shape(Envelope.Hit(0.18f, attack: 0.004f)).Gain(0.3f),
            SoundLayer.Tone(Waveform.Sine, 1320f).Shape(Envelope.Hit(0.25f, attack: 0.06f)).Gain(0.18f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 41).BandPass(3200f, q: 1.5f).Shape(Envelope.Hit(0.08f)).Gain(0.08f))
        .Reverb(0.5f, mix: 0.2f)
        .Peak(0.5f);
}
