/*
 * Builds the enemies' sounds as layered synth patches and exposes each one as a shared clip.
 * Private methods describe the patches, and the static fields call them once, when the type is
 * initialised, and wrap the results with LazyClip.Of. Growl, Death and Scream take a name and a
 * pitch, so husk and soldier share one recipe at different heights; the other recipes are fixed.
 * The recipes read no static state, so the order of the fields doesn't matter.
 */
namespace Morvantic.Content;

/// <summary>
/// The enemies' voices and attacks: a wet growl when hurt, a rattling death, a whoosh for a claw, a rising
/// hum for a charge and a crackling bolt for a shot. Each takes a pitch so that kinds sound related but apart.
/// </summary>
public static class EnemySounds
{
    /// <summary>
    /// Growl scales its sweep from the pitch: 150 gives a saw falling from 210 to 120 over 0.35
    /// seconds, with the noise layer shaped to 80% of that, 0.28.
    /// </summary>
    public static readonly LazyClip HuskHurt = LazyClip.Of(Growl("Husk hurt", 150f, 0.35f));
    /// <summary>
    /// Death takes no length, so both kinds last equally long. Here the moan falls from 216 to 60
    /// in 0.9 seconds, and the rattle enters at 0.35, while the moan is still sounding.
    /// </summary>
    public static readonly LazyClip HuskDeath = LazyClip.Of(Death("Husk death", 120f));
    /// <summary>
    /// Lower and a little shorter than the husk's: the saw falls from 133 to 76 in 0.3 seconds.
    /// </summary>
    public static readonly LazyClip SoldierHurt = LazyClip.Of(Growl("Soldier hurt", 95f, 0.3f));
    public static readonly LazyClip SoldierDeath = LazyClip.Of(Death("Soldier death", 80f));
    public static readonly LazyClip ClawSwing = LazyClip.Of(Whoosh());
    public static readonly LazyClip Charge = LazyClip.Of(Hum());
    public static readonly LazyClip Bolt = LazyClip.Of(Zap());
    public static readonly LazyClip MachineHurt = LazyClip.Of(Clank());
    /// <summary>
    /// The two saw layers join up: the first climbs from 256 to 400 in 0.35 seconds, and the second
    /// enters at 0.4 on that same 400 and sinks to 224. Both meet at 1.25 times the pitch, so
    /// changing that factor in one layer alone would make the wail jump.
    /// </summary>
    public static readonly LazyClip HuskScream = LazyClip.Of(Scream("Husk scream", 320f));
    public static readonly LazyClip SoldierScream = LazyClip.Of(Scream("Soldier scream", 220f));
    /// <summary>
    /// The one patch here that sets its own peak, 0.45.
    /// </summary>
    public static readonly LazyClip Stomp = LazyClip.Of(Tread());

    /// <summary>
    /// Listed by hand, so a new clip field must be added here too or code that walks this list will
    /// miss it. Each read builds a new sequence over the same clip objects.
    /// </summary>
    public static IEnumerable<LazyClip> All =>
        [HuskHurt, HuskDeath, SoldierHurt, SoldierDeath, ClawSwing, Charge, Bolt, MachineHurt, HuskScream, SoldierScream, Stomp];

    // A throat: a detuned saw that drops in pitch, roughened by noise in the mouth's band.
    static SoundPatch Growl(string name, float pitch, float seconds) => new SoundPatch(name,
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(pitch * 1.4f, pitch * 0.8f, seconds))
                .Unison(3, 25f)
                .Vibrato(23f, 60f)
                .Shape(Envelope.Hit(seconds, attack: 0.02f))
                .LowPass(Sweep.Exp(2200f, 600f, seconds), 2f)
                .Drive(2.5f)
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 11)
                .Shape(Envelope.Hit(seconds * 0.8f, attack: 0.01f))
                .BandPass(Sweep.Exp(1400f, 700f, seconds), q: 3f)
                .Gain(0.45f))
        .Reverb(0.5f, mix: 0.18f);

    // A long falling moan that breaks into a rattle.
    static SoundPatch Death(string name, float pitch) => new SoundPatch(name,
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(pitch * 1.8f, pitch * 0.5f, 0.9f))
                .Unison(2, 35f)
                .Vibrato(9f, 120f)
                .Shape(Envelope.Hit(0.9f, attack: 0.03f, hold: 0.1f))
                .LowPass(Sweep.Exp(2600f, 300f, 0.9f), 3f)
                .Drive(2f)
                .Gain(0.55f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 5)
                .Pulse(0.3f)
                .Shape(Envelope.Hit(0.5f, attack: 0.01f))
                .After(0.35f)
                .BandPass(900f, q: 2f)
                .Gain(0.5f))
        .Reverb(0.9f, mix: 0.25f);

    // A falling wail: a strained throat that climbs, wavers with fear and sinks as the ground comes up,
    // with breath rushing through it.
    static SoundPatch Scream(string name, float pitch) => new SoundPatch(name,
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(pitch * 0.8f, pitch * 1.25f, 0.35f))
                .Unison(3, 30f)
                .Vibrato(7f, 90f)
                .Shape(Envelope.Hit(1.5f, attack: 0.05f, hold: 0.6f))
                .LowPass(Sweep.Exp(1800f, 3200f, 0.4f), 2.5f)
                .Drive(2f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(pitch * 1.25f, pitch * 0.7f, 1.1f))
                .After(0.4f)
                .Vibrato(5f, 140f)
                .Shape(Envelope.Hit(1.1f, attack: 0.02f))
                .LowPass(1600f, 2f)
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 17)
                .Shape(Envelope.Hit(1.6f, attack: 0.08f, hold: 0.5f))
                .BandPass(Sweep.Exp(1200f, 2400f, 0.5f), q: 2.5f)
                .Gain(0.3f))
        .Reverb(0.8f, mix: 0.2f);

    /// <summary>
    /// The envelope's first two times, 0.12 and 0.18, add up to the 0.3 seconds of the band's
    /// upward sweep, so change them together.
    /// </summary>
    static SoundPatch Whoosh() => new SoundPatch("Claw swing",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 21)
                .Shape(new Envelope(0.12f, 0.18f, 0f, 0.02f))
                .BandPass(Sweep.Exp(500f, 3200f, 0.3f), q: 2.5f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(90f, 60f, 0.25f))
                .Shape(Envelope.Hit(0.2f, attack: 0.08f))
                .Gain(0.3f))
        .Reverb(0.4f, mix: 0.15f);

    // A bare, heavy foot slapping stone: a low thud and a wet smack, lower and duller than the player's boots.
    static SoundPatch Tread() => new SoundPatch("Enemy step",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(95f, 45f, 0.08f))
                .Shape(Envelope.Hit(0.09f))
                .Drive(2.5f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 61)
                .Shape(Envelope.Hit(0.07f, attack: 0.002f))
                .LowPass(Sweep.Exp(1400f, 300f, 0.07f))
                .Gain(0.5f))
        .Reverb(0.3f, mix: 0.1f)
        .Peak(0.45f);

    /// <summary>
    /// The square starts an octave under the FM tone and both triple in pitch over 0.5 seconds,
    /// which keeps them an octave apart throughout. The envelope times 0.4 and 0.1 add up to that
    /// same length.
    /// </summary>
    static SoundPatch Hum() => new SoundPatch("Charge",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(220f, 660f, 0.5f))
                .Fm(2f, Sweep.Line(0.5f, 3f, 0.5f))
                .Shape(new Envelope(0.4f, 0.1f, 0f, 0.05f))
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(110f, 330f, 0.5f))
                .Shape(new Envelope(0.4f, 0.1f, 0f, 0.05f))
                .LowPass(900f)
                .Gain(0.2f))
        .Echo(0.07f, feedback: 0.3f, mix: 0.2f);

    /// <summary>
    /// Both tones have envelopes slightly longer than their sweeps, 0.16 against 0.15 and 0.14
    /// against 0.12, so each reaches its lowest pitch before it dies away. The noise lasts only
    /// 0.06 and marks the front of the shot.
    /// </summary>
    static SoundPatch Zap() => new SoundPatch("Bolt",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(1600f, 180f, 0.15f))
                .Shape(Envelope.Hit(0.16f))
                .Drive(3f)
                .Gain(0.5f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 31)
                .Shape(Envelope.Hit(0.06f, attack: 0.0005f))
                .HighPass(2500f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(160f, 50f, 0.12f))
                .Shape(Envelope.Hit(0.14f))
                .Drive(2f))
        .Reverb(0.6f, mix: 0.2f);

    /// <summary>
    /// The FM depth drops from 6 to 0.5 within 0.4 seconds, just inside the 0.45 envelope, so the
    /// strike starts harsh and settles towards a plain 420 tone.
    /// </summary>
    static SoundPatch Clank() => new SoundPatch("Machine hurt",
            SoundLayer.Tone(Waveform.Fm, 420f)
                .Fm(2.76f, Sweep.Exp(6f, 0.5f, 0.4f))
                .Shape(Envelope.Hit(0.45f))
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 41)
                .Shape(Envelope.Hit(0.05f, attack: 0.0005f))
                .BandPass(3000f, q: 1.5f)
                .Drive(4f)
                .Gain(0.6f))
        .Reverb(0.5f, mix: 0.2f);
}
