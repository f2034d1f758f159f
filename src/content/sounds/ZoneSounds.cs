/*
 * Builds the pad and teleporter sounds as static LazyClips. Thump and Whoosh return single layers
 * that the patches combine, and pitch and length set heavy apart from light. Clip turns a LazyClip
 * into a playable AudioClip.
 */
namespace Morvantic.Content;

/// <summary>
/// The sounds of the level's machines that move the player: a pad's pneumatic thump and rising whoosh
/// (lighter for small things) and the teleporter's shimmering zap.
/// </summary>
public static class ZoneSounds
{
    /// <summary>
    /// The order of from and to sets the direction: the pads rise, Warp falls. The seed is shared
    /// by every whoosh.
    /// </summary>
    static SoundLayer Whoosh(float length, float from, float to, float gain) =>
        SoundLayer.Noise(Waveform.PinkNoise, seed: 121)
            .Shape(new Envelope(0.02f, length, 0f, 0.05f))
            .BandPass(Sweep.Exp(from, to, length), q: 1.5f)
            .Gain(gain);

    /// <summary>
    /// Pitch drops to 40% of its start, so 110 ends at 44.
    /// </summary>
    static SoundLayer Thump(float from, float length, float gain) =>
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(from, from * 0.4f, length))
            .Shape(Envelope.Hit(length, attack: 0.001f))
            .Drive(2f)
            .Gain(gain);

    public static readonly LazyClip PadHeavy = LazyClip.Of(new SoundPatch("Pad heavy",
            Thump(110f, 0.25f, 0.9f),
            Whoosh(0.6f, 400f, 3200f, 0.6f),
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(220f, 880f, 0.3f)).LowPass(1800f).Shape(Envelope.Hit(0.3f)).Gain(0.2f).After(0.02f))
        .Reverb(0.5f, mix: 0.15f)
        .Peak(0.85f));

    /// <summary>
    /// Thump an octave above the heavy pad's, whoosh half as long, no square tone or reverb.
    /// </summary>
    public static readonly LazyClip PadLight = LazyClip.Of(new SoundPatch("Pad light",
            Thump(220f, 0.12f, 0.5f),
            Whoosh(0.3f, 800f, 4000f, 0.4f))
        .Peak(0.6f));

    /// <summary>
    /// One tone falls from 1200 to 180 while another rises from 300 to 1500, crossing midway.
    /// </summary>
    public static readonly LazyClip Warp = LazyClip.Of(new SoundPatch("Warp",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(1200f, 180f, 0.5f)).Fm(1.5f, Sweep.Exp(6f, 0.5f, 0.5f)).Shape(Envelope.Hit(0.5f, attack: 0.005f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(300f, 1500f, 0.35f)).Vibrato(18f, 60f).Shape(Envelope.Hit(0.4f)).Gain(0.3f).After(0.05f),
            Whoosh(0.4f, 5000f, 900f, 0.35f))
        .Echo(0.09f, feedback: 0.3f, mix: 0.25f)
        .Peak(0.8f));

    internal static AudioClip Clip(LazyClip clip) => clip.Wait();
}
