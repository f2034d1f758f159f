/*
 * Builds the gun's clips as shared static fields: each stacks tone and noise layers in a
 * SoundPatch, sets the effects on the whole, and passes it to LazyClip.Of. The patches are built
 * together when the class is initialised, so an exception in one would make the others unreachable
 * too. No field reads another, so they can be reordered freely. Charging alone uses Hold and Held
 * envelopes; the rest die away by themselves. The closing Peak values set the balance between the
 * clips, from 0.5 for the click to 0.92 for the charged shot, so judge a change to one against its
 * neighbours.
 */
namespace Morvantic.Content;

/// <summary>
/// The revolver's voice: a shot with a crack, a chest-deep body and a room tail; a charged shot that tears;
/// the battery's charging hum and charged chime; the cylinder's click; the draw.
/// </summary>
public static class RevolverSounds
{
    /// <summary>
    /// Four layers start together and are told apart by length and range. The crack is 0.04 s of
    /// noise kept above 1800 Hz, out of the way of the sine, which falls from 210 to 48 Hz in 0.12
    /// s of its 0.22 s shape and so spends the remainder at the bottom. The saw fills the middle
    /// for 0.08 s. The brown noise lasts 0.9 s while its filter closes from 2600 to 160 Hz, so the
    /// tail darkens as it fades. The echo's 0.13 s delay is longer than the crack, which keeps the
    /// first repeat clear of it; a shorter delay would start to blur the two.
    /// </summary>
    public static readonly LazyClip Shot = LazyClip.Of(new SoundPatch("Revolver shot",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 11)
                .Shape(Envelope.Hit(0.04f, attack: 0.0004f))
                .HighPass(1800f)
                .Drive(2.5f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(210f, 48f, 0.12f))
                .Shape(Envelope.Hit(0.22f, attack: 0.001f))
                .Drive(3.5f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(640f, 110f, 0.06f))
                .Shape(Envelope.Hit(0.08f))
                .LowPass(2400f, 1.2f)
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 12)
                .Shape(Envelope.Hit(0.9f, attack: 0.003f, hold: 0.02f))
                .LowPass(Sweep.Exp(2600f, 160f, 0.8f))
                .Gain(0.5f))
        .Drive(1.2f)
        .Echo(0.13f, feedback: 0.22f, mix: 0.14f)
        .Reverb(1.6f, mix: 0.32f)
        .Peak(0.9f));

    /// <summary>
    /// Peaks at 0.92 against the plain shot's 0.9, so its extra weight comes from length and drive
    /// more than from level. The opening noise lasts 0.12 s instead of 0.04 s, and its band slides
    /// from 9000 to 1200 Hz over that same time, which makes a tear where the plain shot has a
    /// crack. The sine ends lower, at 32 Hz, and takes 0.3 s to get there. The Fm layer drops in
    /// pitch and modulation over one shared 0.35 s; keep those two times equal, or the tone will
    /// thin out before or after it lands. The tail runs 1.3 s, with a longer reverb.
    /// </summary>
    public static readonly LazyClip ChargedShot = LazyClip.Of(new SoundPatch("Revolver charged shot",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 21)
                .Shape(Envelope.Hit(0.12f, attack: 0.0005f))
                .BandPass(Sweep.Exp(9000f, 1200f, 0.12f), q: 0.9f)
                .Drive(4f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(160f, 32f, 0.3f))
                .Shape(Envelope.Hit(0.45f))
                .Drive(5f),
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(1400f, 220f, 0.35f))
                .Fm(2.01f, Sweep.Exp(6f, 0.5f, 0.35f))
                .Shape(Envelope.Hit(0.4f, attack: 0.002f))
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 22)
                .Shape(Envelope.Hit(1.3f, attack: 0.01f, hold: 0.05f))
                .LowPass(Sweep.Exp(3000f, 120f, 1.2f))
                .Gain(0.45f))
        .Drive(1.4f)
        .Reverb(2.2f, mix: 0.38f)
        .Peak(0.92f));

    /// <summary>The battery filling: a low electric hum under a slow rising whine; it loops.</summary>
    public static readonly LazyClip Charging = LazyClip.Of(new SoundPatch("Revolver charging",
            SoundLayer.Tone(Waveform.Saw, 55f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .LowPass(420f, 2f)
                .Unison(3, 12f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Line(440f, 880f, 1f))
                .Shape(Envelope.Held(0.005f, 0.005f))
                .Vibrato(6f, 20f)
                .Gain(0.2f))
        .Hold(1f)
        .Peak(0.6f));

    /// <summary>The battery full: a bright two-note chime with a metallic shimmer.</summary>
    public static readonly LazyClip Charged = LazyClip.Of(new SoundPatch("Revolver charged",
            SoundLayer.Tone(Waveform.Fm, 1320f)
                .Fm(3.5f, Sweep.Exp(3f, 0.2f, 0.4f))
                .Shape(Envelope.Hit(0.45f))
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Triangle, 1760f)
                .Shape(Envelope.Hit(0.5f))
                .After(0.07f)
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 31)
                .Shape(Envelope.Hit(0.03f))
                .HighPass(6000f)
                .Gain(0.2f))
        .Reverb(0.9f, mix: 0.3f)
        .Peak(0.6f));

    /// <summary>A chamber settling, and the empty hammer: a dry metal tick.</summary>
    public static readonly LazyClip Click = LazyClip.Of(new SoundPatch("Revolver click",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 41)
                .Shape(Envelope.Hit(0.012f, attack: 0.0002f))
                .BandPass(4200f, q: 3f)
                .Drive(3f)
                .Gain(0.7f),
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(2600f, 1800f, 0.02f))
                .Shape(Envelope.Hit(0.025f))
                .LowPass(5000f)
                .Gain(0.25f),
            SoundLayer.Tone(Waveform.Sine, 720f)
                .Shape(Envelope.Hit(0.06f))
                .Gain(0.2f))
        .Reverb(0.3f, mix: 0.15f)
        .Peak(0.5f));

    /// <summary>The draw: leather and a sliding metal ring, ending on the hammer cocked.</summary>
    public static readonly LazyClip Draw = LazyClip.Of(new SoundPatch("Revolver draw",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 51)
                .Shape(new Envelope(0.04f, 0.12f, 0f, 0.02f))
                .BandPass(Sweep.Exp(900f, 2800f, 0.15f), q: 1.2f)
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Fm, 2100f)
                .Fm(1.37f, Sweep.Exp(2.5f, 0.3f, 0.25f))
                .Shape(Envelope.Hit(0.25f))
                .After(0.05f)
                .Gain(0.15f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 52)
                .Shape(Envelope.Hit(0.015f, attack: 0.0003f))
                .BandPass(3800f, q: 2.5f)
                .Drive(2.5f)
                .After(0.16f)
                .Gain(0.6f))
        .Reverb(0.5f, mix: 0.2f)
        .Peak(0.55f));

    /// <summary>A beam striking flesh: a wet smack over a low thud.</summary>
    public static readonly LazyClip Hit = LazyClip.Of(new SoundPatch("Beam hit",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(140f, 40f, 0.14f))
                .Shape(Envelope.Hit(0.2f))
                .Drive(4f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 61)
                .Shape(Envelope.Hit(0.07f, attack: 0.0005f))
                .BandPass(Sweep.Exp(2400f, 500f, 0.07f), q: 1.2f)
                .Drive(5f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 62)
                .Shape(Envelope.Hit(0.02f))
                .HighPass(5000f)
                .Gain(0.3f))
        .Reverb(0.6f, mix: 0.2f)
        .Peak(0.8f));

    /// <summary>A beam glancing off armour: a bright whine that falls away.</summary>
    public static readonly LazyClip Ricochet = LazyClip.Of(new SoundPatch("Beam ricochet",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(3200f, 900f, 0.3f))
                .Fm(1.5f, Sweep.Exp(3f, 0.5f, 0.3f))
                .Shape(Envelope.Hit(0.32f))
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 71)
                .Shape(Envelope.Hit(0.02f, attack: 0.0002f))
                .BandPass(5000f, q: 2f)
                .Drive(3f)
                .Gain(0.6f))
        .Echo(0.09f, feedback: 0.25f, mix: 0.2f)
        .Peak(0.7f));
}
