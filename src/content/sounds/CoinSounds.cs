namespace Morvantic.Content;

/// <summary>The coin's voice: the flick off the thumb, the ring of its timed windows, the ping of a shot passed on.</summary>
public static class CoinSounds
{
    /// <summary>Thumb flick and a spinning metal ring.</summary>
    public static readonly LazyClip Flip = LazyClip.Of(new SoundPatch("Coin flip",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 301)
                .Shape(Envelope.Hit(0.01f, attack: 0.0002f))
                .BandPass(6000f, q: 2f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Fm, 2960f)
                .Fm(2.76f, Sweep.Exp(2f, 0.3f, 0.5f))
                .Shape(Envelope.Hit(0.55f, attack: 0.002f))
                .Vibrato(18f, 45f)
                .Gain(0.25f))
        .Reverb(0.6f, mix: 0.25f)
        .Peak(0.5f));

    /// <summary>The window in which a hit doubles: a clear high bell.</summary>
    public static readonly LazyClip Window = LazyClip.Of(new SoundPatch("Coin window",
            SoundLayer.Tone(Waveform.Sine, 3520f)
                .Shape(Envelope.Hit(0.3f, attack: 0.001f))
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Triangle, 5280f)
                .Shape(Envelope.Hit(0.18f))
                .Gain(0.15f))
        .Reverb(0.5f, mix: 0.3f)
        .Peak(0.45f));

    /// <summary>A shot bouncing off the coin: a struck-metal ping that a chain pitches up.</summary>
    public static readonly LazyClip Ping = LazyClip.Of(new SoundPatch("Coin ping",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(2400f, 1900f, 0.25f))
                .Fm(3.01f, Sweep.Exp(4f, 0.4f, 0.3f))
                .Shape(Envelope.Hit(0.4f, attack: 0.0005f))
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 311)
                .Shape(Envelope.Hit(0.015f, attack: 0.0002f))
                .HighPass(4000f)
                .Drive(2f)
                .Gain(0.5f))
        .Echo(0.07f, feedback: 0.2f, mix: 0.15f)
        .Peak(0.6f));

    /// <summary>A dead coin: a dull clink.</summary>
    public static readonly LazyClip Clink = LazyClip.Of(new SoundPatch("Coin clink",
            SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(1300f, 900f, 0.08f))
                .Shape(Envelope.Hit(0.08f))
                .LowPass(2500f)
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 321)
                .Shape(Envelope.Hit(0.03f))
                .BandPass(1800f, q: 1.5f)
                .Gain(0.3f))
        .Peak(0.4f));

    /// <summary>An enemy has turned the coin: a rising, sour warning.</summary>
    public static readonly LazyClip Warning = LazyClip.Of(new SoundPatch("Coin warning",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(300f, 900f, 0.45f))
                .Shape(Envelope.Hit(0.5f, attack: 0.02f, hold: 0.3f))
                .LowPass(2200f, 1.5f)
                .Unison(2, 30f)
                .Gain(0.3f))
        .Peak(0.5f));
}
