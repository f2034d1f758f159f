namespace Morvantic.Content;

/// <summary>The pump heart's sounds: the deep double thump of its beat through the iron, with the hiss of the valves after.</summary>
public static class PumpSounds
{
    public static readonly LazyClip Thump = LazyClip.Of(new SoundPatch("Heart thump",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(70f, 34f, 0.25f)).Shape(Envelope.Hit(0.55f, attack: 0.004f)).Drive(2.2f).Gain(0.9f),
            SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(140f, 60f, 0.12f)).Shape(Envelope.Hit(0.2f, attack: 0.002f)).Gain(0.35f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 231).LowPass(420f).Shape(Envelope.Hit(0.4f, attack: 0.003f)).Gain(0.5f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 232).BandPass(3200f, q: 1.5f).Shape(Envelope.Hit(0.5f, attack: 0.08f)).Gain(0.07f).After(0.12f))
        .Reverb(2.4f, mix: 0.4f)
        .Peak(0.85f));
}
