/*
 * Builds the gore clips from three shared layer recipes: a noise splat, a sine thump and a
 * filtered saw squelch. Each field picks the layers it needs, delays some with `After`, adds
 * layers of its own where the recipes fall short, and ends by setting a peak level. Those peaks
 * rank the clips against each other, from 0.55 for the smallest to 0.92 for the splatter, so alter
 * one with the rest in mind.
 */
namespace Morvantic.Content;

/// <summary>
/// The sounds of flesh giving way: a wet slap with a chest thump for bodies, a crack of bone inside the
/// splat for heads, lighter spatters for small hits, and a muffled gulp under water.
/// </summary>
public static class GoreSounds
{
    /// <summary>
    /// The cutoff falls to 15% over the length, which dulls a bright slap into a wet tail: 5200 Hz
    /// ends at 780 Hz.
    /// </summary>
    static SoundLayer Splat(float length, int seed, float cutoff, float gain) =>
        SoundLayer.Noise(Waveform.PinkNoise, seed)
            .Shape(Envelope.Hit(length, attack: 0.002f, hold: length * 0.1f))
            .LowPass(Sweep.Exp(cutoff, cutoff * 0.15f, length))
            .Drive(2f)
            .Gain(gain);

    /// <summary>
    /// `from` is the starting pitch and the tone ends at 35% of it, so 150 Hz sinks to 52.5 Hz.
    /// </summary>
    static SoundLayer Thump(float from, float length, float gain) =>
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(from, from * 0.35f, length))
            .Shape(Envelope.Hit(length, attack: 0.001f))
            .Drive(2.5f)
            .Gain(gain);

    /// <summary>
    /// The band slides from three times `from` down to `from`: for 420 Hz it moves from 1260 to 420
    /// Hz while the saw falls to 168 Hz.
    /// </summary>
    static SoundLayer Squelch(float from, float length, float gain) =>
        SoundLayer.Tone(Waveform.Saw, Sweep.Exp(from, from * 0.4f, length))
            .Shape(Envelope.Hit(length, attack: 0.004f))
            .BandPass(Sweep.Exp(from * 3f, from, length), q: 3f)
            .Gain(gain);

    /// <summary>
    /// The 0.05 s burst of noise around 2600 Hz is the bone crack; the squelch waits 0.03 s so that
    /// it follows the crack.
    /// </summary>
    public static readonly LazyClip Head = LazyClip.Of(new SoundPatch("Gore head",
            Splat(0.35f, 31, 5200f, 0.8f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 32)
                .Shape(Envelope.Hit(0.05f, attack: 0.0005f))
                .BandPass(2600f, q: 1.6f)
                .Drive(4f)
                .Gain(0.55f),
            Thump(150f, 0.18f, 0.7f),
            Squelch(420f, 0.25f, 0.35f).After(0.03f))
        .Reverb(0.6f, mix: 0.18f)
        .Peak(0.9f));

    public static readonly LazyClip Limb = LazyClip.Of(new SoundPatch("Gore limb",
            Splat(0.28f, 41, 4200f, 0.75f),
            Thump(120f, 0.14f, 0.5f),
            Squelch(360f, 0.2f, 0.3f).After(0.02f))
        .Reverb(0.5f, mix: 0.15f)
        .Peak(0.85f));

    public static readonly LazyClip Body = LazyClip.Of(new SoundPatch("Gore body",
            Splat(0.4f, 51, 3400f, 0.8f),
            Thump(95f, 0.24f, 0.8f),
            Squelch(260f, 0.3f, 0.3f).After(0.04f))
        .Reverb(0.7f, mix: 0.2f)
        .Peak(0.9f));

    /// <summary>
    /// No thump here, which keeps small hits light.
    /// </summary>
    public static readonly LazyClip Small = LazyClip.Of(new SoundPatch("Gore small",
            Splat(0.16f, 61, 6000f, 0.6f),
            Squelch(520f, 0.12f, 0.25f))
        .Reverb(0.4f, mix: 0.12f)
        .Peak(0.7f));

    public static readonly LazyClip Smallest = LazyClip.Of(new SoundPatch("Gore smallest",
            Splat(0.1f, 71, 7000f, 0.45f))
        .Peak(0.55f));

    /// <summary>
    /// The second splat has its own seed, so it is not a copy of the first, and starts 0.12 s later
    /// as a brighter spray.
    /// </summary>
    public static readonly LazyClip Splatter = LazyClip.Of(new SoundPatch("Gore splatter",
            Splat(0.7f, 81, 3000f, 0.9f),
            Thump(70f, 0.4f, 0.9f),
            Squelch(200f, 0.5f, 0.35f).After(0.05f),
            Splat(0.45f, 82, 5200f, 0.5f).After(0.12f))
        .Reverb(1f, mix: 0.25f)
        .Peak(0.92f));

    /// <summary>
    /// A cutoff starting at only 900 Hz muffles the splat, and the sine rising from 300 to 900 Hz
    /// is the gulp.
    /// </summary>
    public static readonly LazyClip Underwater = LazyClip.Of(new SoundPatch("Gore underwater",
            Splat(0.5f, 91, 900f, 0.9f),
            Thump(80f, 0.3f, 0.6f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(300f, 900f, 0.2f, delay: 0.05f))
                .Shape(Envelope.Hit(0.18f, attack: 0.01f))
                .Gain(0.2f))
        .Reverb(1.2f, mix: 0.35f, damping: 0.7f)
        .Peak(0.8f));

    /// <summary>
    /// The low-pass ends at 2500 Hz, still above the 1500 Hz high-pass, so the band narrows without
    /// closing.
    /// </summary>
    public static readonly LazyClip Sand = LazyClip.Of(new SoundPatch("Gore sand",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 101)
                .Shape(Envelope.Hit(0.5f, attack: 0.01f, hold: 0.05f))
                .HighPass(1500f)
                .LowPass(Sweep.Exp(9000f, 2500f, 0.5f))
                .Gain(0.6f),
            Thump(110f, 0.15f, 0.4f))
        .Peak(0.7f));

    public static readonly LazyClip Blessing = LazyClip.Of(new SoundPatch("Gore blessing",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(1200f, 900f, 0.6f))
                .Fm(2.5f, Sweep.Exp(3f, 0.5f, 0.6f))
                .Shape(Envelope.Hit(0.6f, attack: 0.005f))
                .Gain(0.35f),
            Splat(0.2f, 111, 5000f, 0.4f))
        .Reverb(1.4f, mix: 0.35f)
        .Peak(0.75f));
}
