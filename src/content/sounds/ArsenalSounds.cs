/*
 * Describes the railcannon, weapon wheel, pick-up and beam gun sounds as synthesised patches, each
 * wrapped once in a LazyClip that its players share. They fall into two kinds. The one-shots use
 * Envelope.Hit on every layer, so they die away by themselves, and After staggers the layers that
 * must come in late. The two looping hums use Envelope.Held with edges of only 0.005 s and a Hold
 * of one second, which keeps the level steady for nearly the whole loop and the dip at the seam
 * brief. The fields are independent of one another.
 */
namespace Morvantic.Content;

/// <summary>
/// The railcannon's voice (a deep electric crack for the beam, a piston thump for the drill, a wide roar for
/// the malicious beam, the full-charge hum), and the weapon wheel, pick-ups and the beam gun.
/// </summary>
public static class ArsenalSounds
{
    /// <summary>
    /// The crack, the zap and the boom are separate layers that end in turn. White noise sweeps
    /// from 11000 to 900 Hz in 0.09 s, exactly the length of its hit; the saw dives from 3200 to 60
    /// Hz in 0.5 s while its resonant low-pass closes alongside; the sine sinks from 90 to 28 Hz
    /// and, with a 1.1 s hit, outlasts both. The echo at 0.21 s comes after the crack is over, so
    /// it is heard as a second report and does not blur the first.
    /// </summary>
    public static readonly LazyClip RailShot = LazyClip.Of(new SoundPatch("Railcannon shot",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 401)
                .Shape(Envelope.Hit(0.09f, attack: 0.0003f))
                .BandPass(Sweep.Exp(11000f, 900f, 0.09f), q: 0.8f)
                .Drive(5f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(3200f, 60f, 0.5f))
                .Shape(Envelope.Hit(0.6f, attack: 0.001f))
                .LowPass(Sweep.Exp(8000f, 300f, 0.6f), 2.5f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(90f, 28f, 0.8f))
                .Shape(Envelope.Hit(1.1f))
                .Drive(4f)
                .Gain(0.9f))
        .Drive(1.3f)
        .Echo(0.21f, feedback: 0.3f, mix: 0.2f)
        .Reverb(2.8f, mix: 0.4f)
        .Peak(0.95f));

    /// <summary>
    /// A thump first, then the drill. The square drops from 180 to 50 Hz in 0.25 s behind a 900 Hz
    /// low-pass, which keeps it a blunt thud with little buzz. The 140 Hz saw starts 0.08 s later
    /// and fades in over 0.05 s, so the launch is heard before the whirr; its vibrato runs at 30
    /// cycles a second, too fast to follow as a wobble, and is heard as a rough grind. Without the
    /// delay the two would merge into one noise.
    /// </summary>
    public static readonly LazyClip DrillShot = LazyClip.Of(new SoundPatch("Railcannon drill shot",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(180f, 50f, 0.25f))
                .Shape(Envelope.Hit(0.3f, attack: 0.001f))
                .LowPass(900f, 1.5f)
                .Drive(3f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 411)
                .Shape(Envelope.Hit(0.5f, attack: 0.002f, hold: 0.05f))
                .LowPass(Sweep.Exp(4000f, 200f, 0.5f))
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Saw, 140f)
                .Shape(Envelope.Hit(0.7f, attack: 0.05f))
                .Vibrato(30f, 80f)
                .LowPass(1500f)
                .After(0.08f)
                .Gain(0.3f))
        .Reverb(1.4f, mix: 0.3f)
        .Peak(0.9f));

    /// <summary>
    /// Slower and wider than the other two shots. Four detuned saw voices slide from 70 to 30 Hz
    /// over 1.2 s, and their spread of 25 makes the roar beat and seem broad. The pink noise closes
    /// its low-pass over the same 1.2 s, so both darken together; a new length should be given to
    /// both sweeps and their hits. In the FM layer the ratio of 1.41 is not a whole number, which
    /// gives clashing, metallic overtones, and the depth falls from 8 to 1 so that these calm as
    /// the pitch drops.
    /// </summary>
    public static readonly LazyClip MaliciousShot = LazyClip.Of(new SoundPatch("Railcannon malicious shot",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(70f, 30f, 1.2f))
                .Shape(Envelope.Hit(1.4f, attack: 0.01f))
                .Unison(4, 25f)
                .LowPass(1200f, 1.2f)
                .Drive(5f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 421)
                .Shape(Envelope.Hit(1.2f, attack: 0.004f, hold: 0.1f))
                .LowPass(Sweep.Exp(6000f, 150f, 1.2f))
                .Drive(3f)
                .Gain(0.7f),
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(600f, 90f, 0.9f))
                .Fm(1.41f, Sweep.Exp(8f, 1f, 0.9f))
                .Shape(Envelope.Hit(0.9f))
                .Gain(0.35f))
        .Drive(1.5f)
        .Reverb(3.2f, mix: 0.45f)
        .Peak(0.95f));

    /// <summary>The charge is full: a rising triad with a crackle.</summary>
    public static readonly LazyClip RailFull = LazyClip.Of(new SoundPatch("Railcannon full",
            SoundLayer.Tone(Waveform.Triangle, 440f).Shape(Envelope.Hit(0.5f)).Gain(0.3f),
            SoundLayer.Tone(Waveform.Triangle, 554f).Shape(Envelope.Hit(0.5f)).After(0.06f).Gain(0.3f),
            SoundLayer.Tone(Waveform.Triangle, 659f).Shape(Envelope.Hit(0.7f)).After(0.12f).Gain(0.35f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 431)
                .Shape(Envelope.Hit(0.25f, attack: 0.01f))
                .BandPass(7000f, q: 3f)
                .Gain(0.25f))
        .Reverb(1f, mix: 0.3f)
        .Peak(0.6f));

    /// <summary>The full gun's hum; it loops.</summary>
    public static readonly LazyClip RailHum = LazyClip.Of(new SoundPatch("Railcannon hum",
            SoundLayer.Tone(Waveform.Saw, 82.5f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .LowPass(600f, 3f)
                .Unison(3, 9f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Sine, 330f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .Vibrato(7f, 15f)
                .Gain(0.15f))
        .Hold(1f)
        .Peak(0.5f));

    /// <summary>A pip lighting on the gun: a short relay click with a tone.</summary>
    public static readonly LazyClip PipClick = LazyClip.Of(new SoundPatch("Railcannon pip",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 441)
                .Shape(Envelope.Hit(0.01f, attack: 0.0002f))
                .BandPass(3000f, q: 3f)
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Sine, 1760f).Shape(Envelope.Hit(0.08f)).Gain(0.2f))
        .Peak(0.4f));

    /// <summary>The wheel's pointer crossing into another segment.</summary>
    public static readonly LazyClip WheelTick = LazyClip.Of(new SoundPatch("Wheel tick",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 451)
                .Shape(Envelope.Hit(0.008f, attack: 0.0002f))
                .BandPass(5200f, q: 4f)
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Square, 2093f).Shape(Envelope.Hit(0.03f)).LowPass(4000f).Gain(0.15f))
        .Peak(0.35f));

    /// <summary>A weapon taken up: a rising sweep under a bright chord.</summary>
    public static readonly LazyClip PickUp = LazyClip.Of(new SoundPatch("Weapon pick-up",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(220f, 880f, 0.3f))
                .Shape(Envelope.Hit(0.45f, attack: 0.01f))
                .LowPass(3000f)
                .Unison(2, 12f)
                .Gain(0.3f),
            SoundLayer.Tone(Waveform.Triangle, 1318f).Shape(Envelope.Hit(0.6f)).After(0.25f).Gain(0.3f),
            SoundLayer.Tone(Waveform.Triangle, 1760f).Shape(Envelope.Hit(0.7f)).After(0.3f).Gain(0.25f))
        .Reverb(1.2f, mix: 0.35f)
        .Peak(0.6f));

    /// <summary>The power-up running out: a falling, fading chord.</summary>
    public static readonly LazyClip PowerDown = LazyClip.Of(new SoundPatch("Power-up end",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(880f, 110f, 0.8f))
                .Shape(Envelope.Hit(0.8f, attack: 0.01f))
                .LowPass(Sweep.Exp(4000f, 300f, 0.8f))
                .Unison(3, 15f)
                .Gain(0.35f))
        .Reverb(1.5f, mix: 0.35f)
        .Peak(0.55f));

    /// <summary>The beam gun's steady beam; it loops.</summary>
    public static readonly LazyClip BeamHum = LazyClip.Of(new SoundPatch("Beam gun hum",
            SoundLayer.Tone(Waveform.Fm, 220f)
                .Fm(2f, 1.5f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .Vibrato(11f, 30f)
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 461)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .BandPass(2500f, q: 1.5f)
                .Gain(0.15f))
        .Hold(1f)
        .Peak(0.45f));
}
