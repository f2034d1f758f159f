/*
 * Builds each water sound once, as a static LazyClip wrapping a patch of layers. Spray, Gulp and
 * Body return bare layers that the patches mix, delaying them with After; Slosh builds a whole
 * clip for the wading set. Seeds are written in, so each noise layer names its own fixed pattern.
 */
namespace Morvantic.Content;

/// <summary>
/// The sounds of water: a heavy plunge with its gulp of air and falling spray, a light slap for small
/// things, wading sloshes, the dull roar heard under the surface, and the gasp of coming up.
/// </summary>
public static class WaterSounds
{
    /// <summary>
    /// The band falls to 30% of its start as the burst fades, so 5000 sweeps down to 1500; the hold
    /// scales with length, 0.135 for a 0.9 spray.
    /// </summary>
    static SoundLayer Spray(float length, int seed, float from, float gain) =>
        SoundLayer.Noise(Waveform.WhiteNoise, seed)
            .Shape(Envelope.Hit(length, attack: 0.004f, hold: length * 0.15f))
            .BandPass(Sweep.Exp(from, from * 0.3f, length), q: 0.8f)
            .Gain(gain);

    /// <summary>
    /// Pitch climbs 2.4 times over the length, 180 to 432, which makes it a bubble rather than a
    /// thud.
    /// </summary>
    static SoundLayer Gulp(float from, float length, float gain) =>
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(from, from * 2.4f, length))
            .Shape(Envelope.Hit(length, attack: 0.003f))
            .Gain(gain);

    /// <summary>
    /// The seed is fixed, so both splashes share one noise and differ here only in length and gain.
    /// </summary>
    static SoundLayer Body(float length, float gain) =>
        SoundLayer.Noise(Waveform.BrownNoise, seed: 5)
            .Shape(Envelope.Hit(length, attack: 0.002f))
            .LowPass(Sweep.Exp(900f, 120f, length))
            .Drive(1.5f)
            .Gain(gain);

    /// <summary>
    /// The delays tell the story: impact, spray, two gulps nearly end to end, then a duller spray
    /// from 0.3 as the water falls back.
    /// </summary>
    public static readonly LazyClip Splash = LazyClip.Of(new SoundPatch("Water splash",
            Body(0.35f, 0.9f),
            Spray(0.9f, 71, 5000f, 0.55f).After(0.02f),
            Gulp(180f, 0.12f, 0.45f).After(0.05f),
            Gulp(260f, 0.09f, 0.3f).After(0.16f),
            Spray(0.5f, 72, 2600f, 0.3f).After(0.3f))
        .Reverb(0.8f, mix: 0.2f)
        .Peak(0.9f));

    /// <summary>
    /// Shorter and higher than the plunge, with one gulp and no second spray.
    /// </summary>
    public static readonly LazyClip SmallSplash = LazyClip.Of(new SoundPatch("Water small splash",
            Body(0.15f, 0.5f),
            Spray(0.35f, 81, 6000f, 0.45f),
            Gulp(340f, 0.07f, 0.35f).After(0.03f))
        .Reverb(0.5f, mix: 0.15f)
        .Peak(0.75f));

    public static readonly LazyClip[] Wading =
    [
        Slosh(91, 0.3f, 900f),
        Slosh(92, 0.36f, 760f),
        Slosh(93, 0.26f, 1050f),
    ];

    /// <summary>
    /// Everything scales from the arguments: at length 0.3 and from 900, the band falls to 450 and
    /// the gulp starts at 270, delayed 0.09. The seed also ends the patch name, so give each slosh
    /// its own.
    /// </summary>
    static LazyClip Slosh(int seed, float length, float from) => LazyClip.Of(new SoundPatch("Water wading " + seed,
            SoundLayer.Noise(Waveform.PinkNoise, seed)
                .Shape(new Envelope(0.05f, length, 0f, 0.05f))
                .BandPass(Sweep.Exp(from, from * 0.5f, length), q: 1.2f)
                .Gain(0.6f),
            Gulp(from * 0.3f, length * 0.4f, 0.2f).After(length * 0.3f))
        .Peak(0.6f));

    /// <summary>A held rumble with slow bubbling over it, made to loop.</summary>
    public static readonly LazyClip Underwater = LazyClip.Of(new SoundPatch("Underwater",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 101).Shape(Envelope.Held(0.3f, 0.3f)).LowPass(320f).Gain(0.7f),
            SoundLayer.Tone(Waveform.Sine, 55f).Vibrato(0.3f, 40f).Shape(Envelope.Held(0.3f, 0.3f)).Gain(0.25f),
            Gulp(300f, 0.06f, 0.12f).After(0.7f),
            Gulp(420f, 0.05f, 0.1f).After(1.9f),
            Gulp(250f, 0.07f, 0.12f).After(3.1f))
        .Hold(4f)
        .Peak(0.6f));

    /// <summary>
    /// The high-passed noise is the breath, starting just after the spray breaks.
    /// </summary>
    public static readonly LazyClip Surfacing = LazyClip.Of(new SoundPatch("Surfacing",
            Spray(0.45f, 111, 4200f, 0.5f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 112).Shape(new Envelope(0.08f, 0.3f, 0f, 0.1f)).HighPass(1800f).Gain(0.35f).After(0.05f),
            Gulp(500f, 0.05f, 0.25f).After(0.1f))
        .Reverb(0.4f, mix: 0.12f)
        .Peak(0.7f));
}
