/*
 * Builds nine synthesized effects for one enemy, each a SoundPatch of layered tones and noise
 * wrapped in a LazyClip. The patch methods run once, when the class is first initialized, and each
 * result goes straight into its field through LazyClip.Of. The patch methods read no fields, so
 * the fields can be declared in any order. Noise layers carry fixed seeds, each different from the
 * others here, so their grains are not copies of one another.
 */
namespace Morvantic.Content;

/// <summary>
/// The Sentry's voice: a stuttering buzz when its aim is broken, a falling sigh of servos when it gives the aim
/// up, the clank of its heavy feet, the ratcheting slide of the barrel out of its housing, the thunk of the
/// feet biting into the floor, a harsh double klaxon before the kick, a rising charge as it starts to aim, the
/// antenna's bright beep and the crack of its beam.
/// </summary>
public static class SentrySounds
{
    public static readonly LazyClip Interrupt = LazyClip.Of(Stutter());
    public static readonly LazyClip Cancel = LazyClip.Of(Sigh());
    public static readonly LazyClip Step = LazyClip.Of(Clank());
    public static readonly LazyClip Extend = LazyClip.Of(Ratchet());
    public static readonly LazyClip Thunk = LazyClip.Of(Bite());
    public static readonly LazyClip KickWarning = LazyClip.Of(Klaxon());
    public static readonly LazyClip AimWarning = LazyClip.Of(Charge());
    public static readonly LazyClip Beep = LazyClip.Of(Ping());
    public static readonly LazyClip Beam = LazyClip.Of(Crack());

    /// <summary>
    /// Builds a new sequence on each read, holding the same LazyClip objects as the fields. A clip
    /// added above is missing from it until it is listed here too.
    /// </summary>
    public static IEnumerable<LazyClip> All => [Interrupt, Cancel, Step, Extend, Thunk, KickWarning, AimWarning, Beep, Beam];

    /// <summary>
    /// The stutter comes from the fast, deep vibrato (30 and 300, against 7 and 25 in Charge) on a
    /// square wave falling from 900 to 160. The noise is only a short burst at the front and is
    /// gone well before the tone.
    /// </summary>
    static SoundPatch Stutter() => new SoundPatch("Sentry interrupted",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(900f, 160f, 0.5f))
                .Pulse(0.3f)
                .Vibrato(30f, 300f)
                .Shape(Envelope.Hit(0.55f, attack: 0.002f))
                .LowPass(2500f)
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 141)
                .Shape(Envelope.Hit(0.2f, attack: 0.001f))
                .BandPass(3000f, q: 1.2f)
                .Gain(0.4f))
        .Reverb(0.4f, mix: 0.2f);

    /// <summary>
    /// One saw falls from 520 to 140, nearly two octaves. The glide takes 0.7 s and the envelope
    /// 0.75 s, so the note fades out just as it reaches the bottom.
    /// </summary>
    static SoundPatch Sigh() => new SoundPatch("Sentry cancel",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(520f, 140f, 0.7f))
                .Shape(Envelope.Hit(0.75f, attack: 0.02f))
                .LowPass(1500f, 1.3f)
                .Gain(0.35f))
        .Reverb(0.5f, mix: 0.2f);

    /// <summary>
    /// The FM ratio of 3.1 is not a whole number, which puts the overtones out of tune with the
    /// note and makes it ring like metal. Its depth falls from 4 to 0.5, so the clang dulls as it
    /// fades.
    /// </summary>
    static SoundPatch Clank() => new SoundPatch("Sentry step",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(220f, 120f, 0.12f))
                .Fm(3.1f, Sweep.Exp(4f, 0.5f, 0.15f))
                .Shape(Envelope.Hit(0.18f, attack: 0.001f))
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 142)
                .Shape(Envelope.Hit(0.12f, attack: 0.001f))
                .LowPass(900f)
                .Drive(2f)
                .Gain(0.5f));

    // A dozen quick clicks over a rising whirr.
    static SoundPatch Ratchet()
    {
        // The whirr climbs for 0.4 s, long enough to lie under the whole run of clicks, whose last
        // one starts at 0.352 s.
        var layers = new List<SoundLayer>
        {
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(180f, 420f, 0.4f)).Shape(new Envelope(0.02f, 0.35f, 0f, 0.05f)).LowPass(1800f).Gain(0.25f),
        };
        // Clicks start 0.032 s apart and each is 90 higher in band than the last: k = 0 sits at 0
        // s and 2600, k = 11 at 0.352 s and 3590. Changing the count or spacing means changing the
        // whirr's length as well.
        for (var k = 0; k < 12; k++)
            layers.Add(SoundLayer.Noise(Waveform.WhiteNoise, seed: 150 + k).Shape(Envelope.Hit(0.012f, attack: 0.0005f)).After(k * 0.032f).BandPass(2600f + k * 90f, q: 5f).Gain(0.5f));
        return new SoundPatch("Sentry extend", [.. layers]).Reverb(0.2f, mix: 0.1f);
    }

    /// <summary>
    /// Drive adds overtones to a sine that falls to 38, giving the thunk some body above the bare
    /// low note.
    /// </summary>
    static SoundPatch Bite() => new SoundPatch("Sentry thunk",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(90f, 38f, 0.3f))
                .Shape(Envelope.Hit(0.4f, attack: 0.001f))
                .Drive(2.5f)
                .Gain(0.8f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 143)
                .Pulse(0.2f)
                .Shape(Envelope.Hit(0.35f, attack: 0.001f))
                .LowPass(1400f)
                .Gain(0.5f))
        .Reverb(0.6f, mix: 0.25f);

    /// <summary>
    /// The second tone waits 0.2 s and sits a fourth lower, 330 against 440. Everything else about
    /// the two layers matches, so they read as one horn sounding twice.
    /// </summary>
    static SoundPatch Klaxon() => new SoundPatch("Sentry kick warning",
            SoundLayer.Tone(Waveform.Square, 440f)
                .Shape(Envelope.Hit(0.12f, attack: 0.002f, hold: 0.08f))
                .LowPass(2200f)
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Square, 330f)
                .Shape(Envelope.Hit(0.12f, attack: 0.002f, hold: 0.08f))
                .After(0.2f)
                .LowPass(2200f)
                .Gain(0.35f))
        .Reverb(0.3f, mix: 0.15f);

    /// <summary>
    /// Both envelopes add up to one second: 0.05 + 0.85 + 0.1 for the tone, 0.4 + 0.5 + 0.1 for the
    /// noise. Both sweeps end at 0.9 s, where the last 0.1 s begins, so these times should be
    /// changed together.
    /// </summary>
    static SoundPatch Charge() => new SoundPatch("Sentry aim warning",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(200f, 1400f, 0.9f))
                .Vibrato(7f, 25f)
                .Shape(new Envelope(0.05f, 0.85f, 0f, 0.1f))
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 144)
                .Shape(new Envelope(0.4f, 0.5f, 0f, 0.1f))
                .BandPass(Sweep.Exp(800f, 4000f, 0.9f), q: 2f)
                .Gain(0.15f))
        .Reverb(0.4f, mix: 0.2f);

    /// <summary>
    /// The upper tone is exactly an octave above, 3520 over 1760, and dies in less than half the
    /// time, so it only sharpens the start of the beep.
    /// </summary>
    static SoundPatch Ping() => new SoundPatch("Sentry beep",
            SoundLayer.Tone(Waveform.Sine, 1760f)
                .Shape(Envelope.Hit(0.07f, attack: 0.001f))
                .Gain(0.45f),
            SoundLayer.Tone(Waveform.Triangle, 3520f)
                .Shape(Envelope.Hit(0.03f, attack: 0.001f))
                .Gain(0.15f));

    /// <summary>
    /// The layers end in turn: noise at about 0.35 s, the FM zap at 0.5 s, the low sine at 0.6 s.
    /// The high-pass slides from 5000 to 900 over the noise's life, so the crack starts thin and
    /// thickens.
    /// </summary>
    static SoundPatch Crack() => new SoundPatch("Sentry beam",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 145)
                .Shape(Envelope.Hit(0.35f, attack: 0.0005f))
                .HighPass(Sweep.Exp(5000f, 900f, 0.35f))
                .Drive(3f)
                .Gain(0.7f),
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(1200f, 200f, 0.5f))
                .Fm(1.5f, Sweep.Exp(8f, 1f, 0.5f))
                .Shape(Envelope.Hit(0.5f, attack: 0.001f))
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(80f, 35f, 0.6f))
                .Shape(Envelope.Hit(0.6f))
                .Gain(0.6f))
        .Reverb(1f, mix: 0.3f);
}
