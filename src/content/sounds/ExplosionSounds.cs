namespace Morvantic.Content;

/// <summary>
/// Blasts: a cracking front, a chest-deep thump that sags in pitch, and a rolling rumble of debris; bigger
/// blasts go lower and ring longer, enemy blasts snarl, and a blast that fails to hurt only clanks.
/// </summary>
public static class ExplosionSounds
{
    public static readonly LazyClip Blast = Boom("Blast", crack: 6500f, thump: 110f, rumble: 1.4f, seed: 301);
    public static readonly LazyClip BigBlast = Boom("Big blast", crack: 5000f, thump: 80f, rumble: 2.4f, seed: 311);
    public static readonly LazyClip SmallBlast = Boom("Small blast", crack: 8500f, thump: 160f, rumble: 0.7f, seed: 321);

    /// <summary>An enemy's blast: the same boom with a buzzing, falling snarl through it.</summary>
    public static readonly LazyClip EnemyBlast = LazyClip.Of(new SoundPatch("Enemy blast",
            Crack(7000f, 331),
            Thump(100f),
            Rumble(1.3f, 332),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(420f, 60f, 0.7f))
                .Unison(3, 25f)
                .Shape(Envelope.Hit(0.7f, attack: 0.003f))
                .LowPass(Sweep.Exp(4000f, 300f, 0.7f))
                .Drive(3f)
                .Gain(0.35f))
        .Reverb(1.6f, mix: 0.3f)
        .Peak(0.93f));

    /// <summary>A blast that does nothing to what it met: a dull metal clank.</summary>
    public static readonly LazyClip Ineffective = LazyClip.Of(new SoundPatch("Ineffective",
            SoundLayer.Tone(Waveform.Fm, 220f)
                .Fm(2.76f, Sweep.Exp(6f, 0.5f, 0.3f))
                .Shape(Envelope.Hit(0.35f, attack: 0.001f))
                .LowPass(3000f)
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 341)
                .Shape(Envelope.Hit(0.05f))
                .BandPass(1800f, q: 1.5f)
                .Gain(0.4f))
        .Reverb(0.6f, mix: 0.2f)
        .Peak(0.7f));

    static LazyClip Boom(string name, float crack, float thump, float rumble, int seed) => LazyClip.Of(new SoundPatch(name,
            Crack(crack, seed),
            Thump(thump),
            Rumble(rumble, seed + 1),
            SoundLayer.Noise(Waveform.WhiteNoise, seed + 2)
                .Shape(Envelope.Hit(0.4f * rumble, attack: 0.01f))
                .BandPass(Sweep.Exp(2500f, 400f, 0.5f * rumble), q: 0.8f)
                .After(0.03f)
                .Gain(0.3f))
        .Reverb(1.2f + rumble * 0.5f, mix: 0.3f)
        .Peak(0.94f));

    static SoundLayer Crack(float hz, int seed) => SoundLayer.Noise(Waveform.WhiteNoise, seed)
        .Shape(Envelope.Hit(0.12f, attack: 0.0003f))
        .LowPass(Sweep.Exp(hz * 1.6f, hz * 0.1f, 0.12f))
        .Drive(4f)
        .Gain(0.75f);

    static SoundLayer Thump(float hz) => SoundLayer.Tone(Waveform.Sine, Sweep.Exp(hz, hz * 0.25f, 0.6f))
        .Shape(Envelope.Hit(0.7f, attack: 0.001f))
        .Drive(5f)
        .Gain(0.9f);

    static SoundLayer Rumble(float seconds, int seed) => SoundLayer.Noise(Waveform.BrownNoise, seed)
        .Shape(Envelope.Hit(seconds, attack: 0.004f, hold: 0.05f))
        .LowPass(Sweep.Exp(2800f, 90f, seconds))
        .Drive(2f)
        .Gain(0.8f);
}
