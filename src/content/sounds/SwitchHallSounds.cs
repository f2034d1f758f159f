/*
 * Defines the effects for puzzles, switches, lights and race rings, each a SoundPatch built inline
 * and wrapped in a LazyClip. The patches are put together once, when the class is first
 * initialized, and no field reads another, so their order is free. Gain balances the layers inside
 * a patch, while the closing Peak sets each finished sound's level against the others.
 */
namespace Morvantic.Content;

/// <summary>
/// The sounds of the puzzle screens and the hidden switches: the tile's tick, the solved chord and the wrong
/// buzz; a switch's heavy clunk, a lock light waking, the light pillar's hum and the chime of a race ring.
/// </summary>
public static class SwitchHallSounds
{
    /// <summary>
    /// The pitch drops an octave, 1800 to 900, in 0.05 s, too fast to be heard as a tune; it reads
    /// as a tap.
    /// </summary>
    public static readonly LazyClip TileClick = LazyClip.Of(new SoundPatch("Tile click",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(1800f, 900f, 0.05f)).LowPass(3500f).Shape(Envelope.Hit(0.06f, attack: 0.001f)).Gain(0.35f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 131).HighPass(3000f).Shape(Envelope.Hit(0.02f, attack: 0.001f)).Gain(0.3f))
        .Peak(0.6f));

    /// <summary>
    /// A C major chord, C, E, G and the C above, with each note entering 0.08 s after the one
    /// before. The last two also ring longer, so the chord ends on its top.
    /// </summary>
    public static readonly LazyClip Solved = LazyClip.Of(new SoundPatch("Puzzle solved",
            SoundLayer.Tone(Waveform.Triangle, 523.25f).Shape(Envelope.Hit(0.9f, attack: 0.01f)).Gain(0.35f),
            SoundLayer.Tone(Waveform.Triangle, 659.25f).Shape(Envelope.Hit(0.9f, attack: 0.01f)).Gain(0.3f).After(0.08f),
            SoundLayer.Tone(Waveform.Triangle, 783.99f).Shape(Envelope.Hit(1.1f, attack: 0.01f)).Gain(0.3f).After(0.16f),
            SoundLayer.Tone(Waveform.Sine, 1046.5f).Shape(Envelope.Hit(1.2f, attack: 0.02f)).Gain(0.2f).After(0.24f))
        .Reverb(1.2f, mix: 0.25f)
        .Peak(0.75f));

    /// <summary>
    /// The saws are about a semitone apart and beat roughly 6.5 times a second (116.5 - 110), which
    /// makes the sourness. Moving either pitch changes that beat.
    /// </summary>
    public static readonly LazyClip Wrong = LazyClip.Of(new SoundPatch("Puzzle wrong",
            SoundLayer.Tone(Waveform.Saw, 110f).Shape(Envelope.Hit(0.35f, attack: 0.005f, hold: 0.2f)).LowPass(1200f).Drive(2f).Gain(0.4f),
            SoundLayer.Tone(Waveform.Saw, 116.5f).Shape(Envelope.Hit(0.35f, attack: 0.005f, hold: 0.2f)).LowPass(1200f).Gain(0.3f))
        .Peak(0.7f));

    /// <summary>
    /// Two events in one clip: the thud and its noise strike at once, then two soft tones a fifth
    /// apart swell in. With delays of 0.3 and 0.4 s and attacks of 0.4 and 0.5 s, they are fullest
    /// near 0.7 and 0.9 s.
    /// </summary>
    public static readonly LazyClip SwitchClunk = LazyClip.Of(new SoundPatch("Switch clunk",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(160f, 55f, 0.3f)).Shape(Envelope.Hit(0.35f, attack: 0.001f)).Drive(2f).Gain(0.8f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 133).LowPass(600f).Shape(Envelope.Hit(0.25f, attack: 0.002f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, 392f).Vibrato(5f, 6f).Shape(Envelope.Hit(2f, attack: 0.4f)).Gain(0.25f).After(0.3f),
            SoundLayer.Tone(Waveform.Sine, 587.33f).Shape(Envelope.Hit(2f, attack: 0.5f)).Gain(0.18f).After(0.4f))
        .Reverb(2f, mix: 0.35f)
        .Peak(0.8f));

    /// <summary>
    /// Pitch, FM depth and noise band all rise over the same 0.8 s, so the sound opens as one
    /// movement. Keep the three times equal.
    /// </summary>
    public static readonly LazyClip LockWake = LazyClip.Of(new SoundPatch("Lock wake",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(220f, 440f, 0.8f)).Fm(2f, Sweep.Exp(1f, 3f, 0.8f)).Shape(Envelope.Hit(1.2f, attack: 0.3f)).Gain(0.35f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 134).BandPass(Sweep.Exp(600f, 2400f, 0.8f), q: 3f).Shape(Envelope.Hit(0.9f, attack: 0.3f)).Gain(0.2f))
        .Reverb(1.5f, mix: 0.3f)
        .Peak(0.7f));

    /// <summary>
    /// The tones stand close to 1 : 2 : 3 (82.41, 164.81, 247.22), so they fuse into a single low
    /// note. They share one envelope, held for 1.9 s, and so start and stop together.
    /// </summary>
    public static readonly LazyClip PillarHum = LazyClip.Of(new SoundPatch("Pillar hum",
            SoundLayer.Tone(Waveform.Saw, 82.41f).LowPass(500f).Shape(Envelope.Hit(2f, attack: 0.05f, hold: 1.9f)).Gain(0.3f),
            SoundLayer.Tone(Waveform.Sine, 164.81f).Vibrato(3f, 4f).Shape(Envelope.Hit(2f, attack: 0.05f, hold: 1.9f)).Gain(0.25f),
            SoundLayer.Tone(Waveform.Sine, 247.22f).Shape(Envelope.Hit(2f, attack: 0.05f, hold: 1.9f)).Gain(0.12f))
        .Peak(0.6f));

    /// <summary>
    /// The second note is a fifth above the first and 0.05 s behind it. The echo repeats every 0.07
    /// s, each repeat at about 0.3 of the one before, so it adds a quick shimmer.
    /// </summary>
    public static readonly LazyClip RingChime = LazyClip.Of(new SoundPatch("Race ring",
            SoundLayer.Tone(Waveform.Sine, 1318.5f).Shape(Envelope.Hit(0.5f, attack: 0.002f)).Gain(0.35f),
            SoundLayer.Tone(Waveform.Sine, 1975.5f).Shape(Envelope.Hit(0.4f, attack: 0.002f)).Gain(0.2f).After(0.05f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 135).BandPass(Sweep.Exp(1500f, 6000f, 0.25f), q: 1.5f).Shape(Envelope.Hit(0.25f)).Gain(0.25f))
        .Echo(0.07f, feedback: 0.3f, mix: 0.2f)
        .Peak(0.7f));
}
