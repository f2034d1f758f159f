/*
 * Builds the arm and parry sounds in code from layered tones and noise. Each field describes its
 * layers in a SoundPatch, shaping and filtering every layer on its own, and then sets the effects
 * and the peak level on the patch as a whole. The descriptions are put together when the class
 * initialises, and LazyClip.Of wraps each one so that everything that plays a sound shares a
 * single clip object. No field reads another, so one sound can be retuned without touching the
 * rest; All gathers them for code that walks the whole set.
 */
namespace Morvantic.Content;

/// <summary>
/// The fists' voices: the whoosh of a swing, the meaty crack of a fist on flesh, the dull knock on a wall,
/// the clang of something batted away, the heavy arm's piston blast, the arm switch, and the parry: a bright
/// struck-steel ring over a sub drop and a glassy shimmer that hangs while time stands still.
/// </summary>
public static class ArmSounds
{
    /// <summary>
    /// Noise only, with no tone, so the swing has no pitch of its own. The pink band climbs from
    /// 700 to 2600 Hz in 0.12 s, inside its 0.16 s hit, and that rise is what suggests speed. The
    /// 0.03 s attack is soft on purpose of contrast: the layers of FleshHit start within 0.002 s,
    /// and an attack that short here would sound like contact.
    /// </summary>
    public static readonly LazyClip Whoosh = LazyClip.Of(new SoundPatch("Punch whoosh",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 41)
                .Shape(Envelope.Hit(0.16f, attack: 0.03f))
                .BandPass(Sweep.Exp(700f, 2600f, 0.12f), q: 1.4f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 42)
                .Shape(Envelope.Hit(0.08f, attack: 0.02f))
                .HighPass(4000f)
                .Gain(0.2f))
        .Peak(0.6f));

    /// <summary>
    /// Three layers share the blow: a sine falling from 150 to 45 Hz carries the weight, 0.03 s of
    /// white noise around 2200 Hz gives the crack, and brown noise below 900 Hz fills the body
    /// between them. Driving the sine adds overtones, which keep the low note audible on small
    /// speakers. The reverb is short and faint, so the hit stays close to the listener.
    /// </summary>
    public static readonly LazyClip FleshHit = LazyClip.Of(new SoundPatch("Punch flesh hit",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(150f, 45f, 0.12f))
                .Shape(Envelope.Hit(0.2f, attack: 0.001f))
                .Drive(4f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 43)
                .Shape(Envelope.Hit(0.03f, attack: 0.0005f))
                .BandPass(2200f, q: 0.8f)
                .Drive(3f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 44)
                .Shape(Envelope.Hit(0.18f, attack: 0.002f))
                .LowPass(900f, 1.5f)
                .Gain(0.6f))
        .Drive(1.3f)
        .Reverb(0.5f, mix: 0.15f)
        .Peak(0.92f));

    /// <summary>
    /// Duller and lighter than FleshHit: the tone stops at 90 Hz instead of 45, and the low-pass on
    /// the brown noise closes from 1800 to 200 Hz in 0.2 s, so the knock darkens as it fades. A
    /// 0.015 s tick above 3000 Hz marks the contact. More reverb, 0.25 of the mix against 0.15,
    /// lets the room answer.
    /// </summary>
    public static readonly LazyClip WallHit = LazyClip.Of(new SoundPatch("Punch wall hit",
            SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(220f, 90f, 0.08f))
                .Shape(Envelope.Hit(0.12f, attack: 0.0008f))
                .Drive(2f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 45)
                .Shape(Envelope.Hit(0.25f, attack: 0.001f))
                .LowPass(Sweep.Exp(1800f, 200f, 0.2f))
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 46)
                .Shape(Envelope.Hit(0.015f))
                .HighPass(3000f)
                .Gain(0.3f))
        .Reverb(0.9f, mix: 0.25f)
        .Peak(0.8f));

    /// <summary>Something batted away: a short clang with a metal ring.</summary>
    public static readonly LazyClip Clang = LazyClip.Of(new SoundPatch("Punch deflect",
            SoundLayer.Tone(Waveform.Fm, 980f)
                .Fm(2.76f, Sweep.Exp(5f, 0.4f, 0.3f))
                .Shape(Envelope.Hit(0.35f, attack: 0.0005f))
                .Gain(0.45f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 47)
                .Shape(Envelope.Hit(0.02f))
                .BandPass(5000f, q: 1f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 60f, 0.1f))
                .Shape(Envelope.Hit(0.14f))
                .Drive(2f)
                .Gain(0.6f))
        .Reverb(1.1f, mix: 0.3f)
        .Peak(0.85f));

    /// <summary>
    /// The parry. A hard transient, two inharmonic steel partials that ring out, a sub drop that lands in the
    /// chest and a high shimmer under a long room, so that the frozen moment rings.
    /// </summary>
    public static readonly LazyClip Parry = LazyClip.Of(new SoundPatch("Parry",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 51)
                .Shape(Envelope.Hit(0.025f, attack: 0.0003f))
                .HighPass(2500f)
                .Drive(3f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Fm, 1245f)
                .Fm(1.41f, Sweep.Exp(7f, 0.8f, 0.6f))
                .Shape(Envelope.Hit(0.9f, attack: 0.0008f))
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Sine, 2718f)
                .Shape(Envelope.Hit(0.7f, attack: 0.001f))
                .Vibrato(7f, 12f)
                .Gain(0.22f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(180f, 38f, 0.35f))
                .Shape(Envelope.Hit(0.5f, attack: 0.002f))
                .Drive(4f)
                .Gain(0.7f),
            SoundLayer.Tone(Waveform.Triangle, Sweep.Line(3800f, 5200f, 0.6f))
                .Shape(Envelope.Hit(0.6f, attack: 0.05f))
                .Unison(3, 18f)
                .After(0.03f)
                .Gain(0.12f))
        .Drive(1.2f)
        .Echo(0.09f, feedback: 0.3f, mix: 0.18f)
        .Reverb(2.4f, mix: 0.38f)
        .Peak(0.95f));

    /// <summary>
    /// The low-pass closes from 7000 to 300 Hz over 0.3 s, the same time as the noise's hit, so the
    /// burst opens bright and ends as a rumble; change the two together. The sine falls two
    /// octaves, from 120 to 30 Hz, under the strongest drive in the class. The hiss enters 0.02 s
    /// late, just behind the first crack.
    /// </summary>
    public static readonly LazyClip Blast = LazyClip.Of(new SoundPatch("Heavy punch blast",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 53)
                .Shape(Envelope.Hit(0.3f, attack: 0.0005f))
                .LowPass(Sweep.Exp(7000f, 300f, 0.3f))
                .Drive(3f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 30f, 0.4f))
                .Shape(Envelope.Hit(0.5f, attack: 0.001f))
                .Drive(5f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 54)
                .Shape(Envelope.Hit(0.15f, attack: 0.005f))
                .HighPass(5000f)
                .After(0.02f)
                .Gain(0.3f))
        .Reverb(1.5f, mix: 0.3f)
        .Peak(0.92f));

    /// <summary>The arm switch: two quick latches, the second lower.</summary>
    public static readonly LazyClip Switch = LazyClip.Of(new SoundPatch("Arm switch",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 55)
                .Shape(Envelope.Hit(0.012f))
                .BandPass(3500f, q: 2f)
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(900f, 500f, 0.03f))
                .Shape(Envelope.Hit(0.03f))
                .LowPass(2500f)
                .Gain(0.2f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 56)
                .Shape(Envelope.Hit(0.015f))
                .BandPass(1800f, q: 2f)
                .After(0.07f)
                .Gain(0.6f))
        .Reverb(0.4f, mix: 0.15f)
        .Peak(0.6f));

    /// <summary>The heavy arm venting its pistons.</summary>
    public static readonly LazyClip Vent = LazyClip.Of(new SoundPatch("Arm vent",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 57)
                .Shape(Envelope.Hit(0.25f, attack: 0.01f))
                .HighPass(2500f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(400f, 250f, 0.05f))
                .Shape(Envelope.Hit(0.05f))
                .LowPass(1500f)
                .Gain(0.15f))
        .Peak(0.5f));

    /// <summary>
    /// Each read makes a new sequence over the same shared clips. The list is kept by hand, so a
    /// sound added to the class must be added here too, or code that walks All will miss it.
    /// </summary>
    public static IEnumerable<LazyClip> All => [Whoosh, FleshHit, WallHit, Clang, Parry, Blast, Switch, Vent];
}
