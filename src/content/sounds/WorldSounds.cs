namespace Morvantic.Content;

/// <summary>The world's pieces giving way: glass bursting, wood splitting, masonry crumbling, fire roaring, a shockwave thudding.</summary>
public static class WorldSounds
{
    /// <summary>Thunder far off: a split-second crack, then a deep roll that swells and rumbles away over seconds.</summary>
    public static readonly LazyClip Thunder = LazyClip.Of(new SoundPatch("Thunder",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 391)
                .Shape(Envelope.Hit(0.18f, attack: 0.002f))
                .LowPass(Sweep.Exp(5000f, 900f, 0.18f))
                .Drive(2f)
                .Gain(0.5f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 392)
                .Shape(Envelope.Hit(3.2f, attack: 0.25f, hold: 0.4f))
                .LowPass(Sweep.Exp(700f, 180f, 3.5f))
                .Drive(2.5f)
                .After(0.08f)
                .Gain(0.9f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 393)
                .Shape(Envelope.Hit(1.6f, attack: 0.1f))
                .LowPass(420f)
                .After(1.1f)
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(55f, 32f, 2.5f))
                .Shape(Envelope.Hit(2.5f, attack: 0.2f))
                .Gain(0.35f))
        .Reverb(2.5f, mix: 0.35f)
        .Peak(0.9f));

    /// <summary>A bright burst of high noise with a shower of tinkling shards after it.</summary>
    public static readonly LazyClip GlassShatter = LazyClip.Of(new SoundPatch("Glass shatter",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 401)
                .Shape(Envelope.Hit(0.25f, attack: 0.0005f))
                .HighPass(2500f)
                .Drive(2f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(4200f, 3000f, 0.6f))
                .Fm(3.7f, Sweep.Exp(8f, 1f, 0.6f))
                .Shape(Envelope.Hit(0.6f, attack: 0.001f))
                .Gain(0.25f),
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(6100f, 5200f, 0.4f))
                .Fm(2.3f, 4f)
                .Shape(Envelope.Hit(0.4f, attack: 0.001f))
                .After(0.09f)
                .Gain(0.18f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 402)
                .Shape(Envelope.Hit(0.7f, attack: 0.01f))
                .BandPass(Sweep.Exp(7000f, 3000f, 0.7f), q: 1.2f)
                .After(0.05f)
                .Gain(0.35f))
        .Reverb(1f, mix: 0.25f)
        .Peak(0.9f));

    /// <summary>A dry crack of splitting boards and a hollow knock.</summary>
    public static readonly LazyClip WoodBreak = LazyClip.Of(new SoundPatch("Wood break",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 411)
                .Shape(Envelope.Hit(0.06f, attack: 0.0005f))
                .BandPass(2200f, q: 1.5f)
                .Drive(3f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(240f, 120f, 0.15f))
                .Shape(Envelope.Hit(0.18f))
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 412)
                .Shape(Envelope.Hit(0.35f, attack: 0.005f))
                .LowPass(1500f)
                .After(0.03f)
                .Gain(0.5f))
        .Reverb(0.7f, mix: 0.2f)
        .Peak(0.88f));

    /// <summary>Stone giving way: a deep crack, then a slide of grinding rubble.</summary>
    public static readonly LazyClip Crumble = LazyClip.Of(new SoundPatch("Crumble",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 421)
                .Shape(Envelope.Hit(0.1f, attack: 0.0005f))
                .LowPass(Sweep.Exp(6000f, 600f, 0.1f))
                .Drive(3f)
                .Gain(0.7f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(90f, 40f, 0.4f))
                .Shape(Envelope.Hit(0.45f))
                .Drive(3f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 422)
                .Shape(Envelope.Hit(1.1f, attack: 0.02f, hold: 0.1f))
                .BandPass(Sweep.Exp(900f, 250f, 1.1f), q: 0.9f)
                .Drive(2f)
                .After(0.05f)
                .Gain(0.7f))
        .Reverb(1.2f, mix: 0.3f)
        .Peak(0.9f));

    /// <summary>A fire's roar, looped: a low breathing rush with crackles through it.</summary>
    public static readonly LazyClip Fire = LazyClip.Of(new SoundPatch("Fire",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 431)
                .Shape(Envelope.Held(attack: 0.05f, release: 0.05f))
                .LowPass(700f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 432)
                .Shape(Envelope.Held(attack: 0.05f, release: 0.05f))
                .BandPass(2500f, q: 3f)
                .Drive(4f)
                .Gain(0.18f))
        .Hold(1.5f)
        .Peak(0.6f));

    /// <summary>A shockwave leaving the ground: a heavy thump and a rushing sweep outward.</summary>
    public static readonly LazyClip Shockwave = LazyClip.Of(new SoundPatch("Shockwave",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(70f, 30f, 0.5f))
                .Shape(Envelope.Hit(0.6f, attack: 0.002f))
                .Drive(5f)
                .Gain(0.9f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 441)
                .Shape(Envelope.Hit(0.7f, attack: 0.02f))
                .LowPass(Sweep.Exp(300f, 2500f, 0.5f))
                .Gain(0.5f))
        .Reverb(1.2f, mix: 0.3f)
        .Peak(0.9f));

    /// <summary>The blood vessel's heartbeat: a low double thud.</summary>
    public static readonly LazyClip Heartbeat = LazyClip.Of(new SoundPatch("Heartbeat",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(70f, 45f, 0.12f))
                .Shape(Envelope.Hit(0.16f, attack: 0.004f))
                .Drive(2f)
                .Gain(0.9f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(62f, 40f, 0.12f))
                .Shape(Envelope.Hit(0.2f, attack: 0.004f))
                .After(0.2f)
                .Drive(2f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 451)
                .Shape(Envelope.Hit(0.1f))
                .LowPass(300f)
                .Gain(0.4f))
        .Peak(0.85f));

    /// <summary>Blood drawn into the vessel: a wet, rising slurp.</summary>
    public static readonly LazyClip Slurp = LazyClip.Of(new SoundPatch("Slurp",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 461)
                .Shape(Envelope.Hit(0.3f, attack: 0.02f))
                .BandPass(Sweep.Exp(400f, 1600f, 0.3f), q: 4f)
                .Gain(0.7f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(180f, 420f, 0.25f))
                .Vibrato(18f, 80f)
                .Shape(Envelope.Hit(0.25f, attack: 0.01f))
                .Gain(0.35f))
        .Peak(0.7f));
}
