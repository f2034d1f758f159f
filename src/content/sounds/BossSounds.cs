/*
 * Supplies the heavy enemies' and the robot's sounds, all synthesised from tones and noise. Each
 * public field calls a private builder for a SoundPatch when the class initialises and wraps the
 * result in a LazyClip that its players share. Grind, Thud, Servo and Thrust take a name, a pitch
 * or a length and serve several clips, so a change inside one of them is heard in every sound it
 * makes; the other builders serve a single clip each. The builders read no static fields, so the
 * order of the fields does not matter.
 */
namespace Morvantic.Content;

/// <summary>
/// The voices of the heavy enemies: grinding stone and a bell-like orb for the Virazore, a servo whine,
/// a steel ring and a hoarse shotgun for the Swordsmachine, and for the Malicious Face a low moan, a
/// rising charge and a searing beam.
/// </summary>
public static class BossSounds
{
    /// <summary>
    /// Grind scales everything from its arguments: at pitch 70 the noise band falls from 840 to 280
    /// Hz and the saw from 91 to 70 Hz over 0.35 s. The noise takes 0.3 of the length, 0.105 s, to
    /// swell.
    /// </summary>
    public static readonly LazyClip StoneHurt = LazyClip.Of(Grind("Stone hurt", 70f, 0.35f, 51));
    public static readonly LazyClip StoneDeath = LazyClip.Of(Collapse());
    /// <summary>
    /// The lightest of the thuds: the sine falls from 137.5 to 55 Hz in 0.15 s, half the sound's
    /// length.
    /// </summary>
    public static readonly LazyClip StoneStep = LazyClip.Of(Thud("Stone step", 55f, 0.3f));
    /// <summary>
    /// Lower and longer than the hurt sound: the band falls from 540 to 180 Hz over 0.9 s, and the
    /// noise swells for 0.27 s, which makes it read as a build-up and not a blow.
    /// </summary>
    public static readonly LazyClip StompWindUp = LazyClip.Of(Grind("Stomp wind-up", 45f, 0.9f, 52));
    public static readonly LazyClip TackleWindUp = LazyClip.Of(Snort());
    public static readonly LazyClip OrbWindUp = LazyClip.Of(Bell());
    /// <summary>
    /// The same thud as the step, lower and longer: 95 down to 38 Hz in 0.4 s, with 0.32 s of
    /// noise.
    /// </summary>
    public static readonly LazyClip StompImpact = LazyClip.Of(Thud("Stomp impact", 38f, 0.8f));
    public static readonly LazyClip Dash = LazyClip.Of(Rush());
    /// <summary>
    /// The longest grind, at 1.2 s; its noise takes 0.36 s to swell, so the crack spreads instead
    /// of snapping.
    /// </summary>
    public static readonly LazyClip StatueCrack = LazyClip.Of(Grind("Statue crack", 90f, 1.2f, 53));
    public static readonly LazyClip SwordHum = LazyClip.Of(Hum());
    public static readonly LazyClip SwordSwing = LazyClip.Of(Swish());
    /// <summary>
    /// Servo slides its square from twice the pitch to 0.6 of it, here from 520 to 156 Hz.
    /// </summary>
    public static readonly LazyClip MachinePain = LazyClip.Of(Servo("Machine pain", 260f));
    /// <summary>
    /// The slide runs from 280 to 84 Hz but still takes 0.6 s, since Servo fixes its times; only
    /// the pitch sets death apart from pain.
    /// </summary>
    public static readonly LazyClip MachineDeath = LazyClip.Of(Servo("Machine death", 140f));
    public static readonly LazyClip Warning = LazyClip.Of(Ping());
    public static readonly LazyClip Shotgun = LazyClip.Of(Blast());
    public static readonly LazyClip Enrage = LazyClip.Of(Seethe());
    public static readonly LazyClip BeamCharge = LazyClip.Of(Charge());
    public static readonly LazyClip BeamFire = LazyClip.Of(Sear());
    /// <summary>
    /// The deepest and longest thud: 80 down to 32 Hz in 0.6 s, with 0.48 s of noise.
    /// </summary>
    public static readonly LazyClip FaceLanding = LazyClip.Of(Thud("Face landing", 32f, 1.2f));

    /// <summary>
    /// Twice the pitch of MachinePain, so exactly an octave above it at every moment: 1040 down to
    /// 312 Hz.
    /// </summary>
    public static readonly LazyClip RobotPain = LazyClip.Of(Servo("Robot pain", 520f));
    public static readonly LazyClip RobotScream = LazyClip.Of(Scream());
    /// <summary>
    /// The jump and the dash differ only in length, which also stretches Thrust's sweeps: both
    /// cover the same pitches, but the jump passes through them in 0.22 s and the dash in 0.4 s.
    /// </summary>
    public static readonly LazyClip RobotJump = LazyClip.Of(Thrust("Robot jump", 0.22f));
    public static readonly LazyClip RobotDash = LazyClip.Of(Thrust("Robot dash", 0.4f));
    public static readonly LazyClip WingChange = LazyClip.Of(Chime());
    public static readonly LazyClip RobotLanding = LazyClip.Of(Thud("Robot landing", 48f, 0.9f));

    /// <summary>
    /// Built anew on each read, over the same shared clips. A new field has to be listed here by
    /// hand to be part of the set.
    /// </summary>
    public static IEnumerable<LazyClip> All =>
        [StoneHurt, StoneDeath, StoneStep, StompWindUp, TackleWindUp, OrbWindUp, StompImpact, Dash, StatueCrack, SwordHum, SwordSwing,
            MachinePain, MachineDeath, Warning, Shotgun, Enrage, BeamCharge, BeamFire, FaceLanding,
            RobotPain, RobotScream, RobotJump, RobotDash, WingChange, RobotLanding];

    // Stone on stone: brown noise through a low band that sweeps down, over a sub-tone.
    static SoundPatch Grind(string name, float pitch, float seconds, int seed) => new SoundPatch(name,
            SoundLayer.Noise(Waveform.BrownNoise, seed)
                .Pulse(0.45f)
                .Shape(Envelope.Hit(seconds, attack: seconds * 0.3f))
                .BandPass(Sweep.Exp(pitch * 12f, pitch * 4f, seconds), q: 1.5f)
                .Drive(3f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(pitch * 1.3f, pitch, seconds))
                .Shape(Envelope.Hit(seconds, attack: seconds * 0.2f))
                .LowPass(400f)
                .Gain(0.4f))
        .Reverb(1f, mix: 0.3f);

    /// <summary>
    /// The 0.3 s hold keeps the rubble at full strength before it fades, which sets a collapse
    /// apart from a single hit. The low-pass then closes to 200 Hz, while three widely detuned saws
    /// sink from 90 to 30 Hz beneath.
    /// </summary>
    static SoundPatch Collapse() => new SoundPatch("Stone death",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 54)
                .Pulse(0.3f)
                .Shape(Envelope.Hit(1.6f, attack: 0.02f, hold: 0.3f))
                .LowPass(Sweep.Exp(2400f, 200f, 1.6f), 1.5f)
                .Drive(3f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(90f, 30f, 1.4f))
                .Unison(3, 40f)
                .Shape(Envelope.Hit(1.4f, attack: 0.05f))
                .LowPass(500f)
                .Gain(0.5f))
        .Reverb(1.4f, mix: 0.35f);

    /// <summary>
    /// The pitch is where the sine ends; it starts at 2.5 times that and arrives halfway through,
    /// so the second half rests on the low note. The noise lasts 0.4 of the length and covers only
    /// the impact. Its seed is fixed, so thuds differ by pitch and length alone.
    /// </summary>
    static SoundPatch Thud(string name, float pitch, float seconds) => new SoundPatch(name,
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(pitch * 2.5f, pitch, seconds * 0.5f))
                .Shape(Envelope.Hit(seconds))
                .Drive(2.5f)
                .Gain(0.9f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 55)
                .Shape(Envelope.Hit(seconds * 0.4f, attack: 0.002f))
                .LowPass(900f)
                .Gain(0.6f))
        .Reverb(0.8f, mix: 0.25f);

    /// <summary>
    /// Both layers rise in pitch and swell late, over 0.25 and 0.3 s of a 0.6 s sound, so the
    /// tension climbs towards the tackle. Short attacks would turn it into a hit.
    /// </summary>
    static SoundPatch Snort() => new SoundPatch("Tackle wind-up",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 56)
                .Shape(Envelope.Hit(0.6f, attack: 0.25f))
                .BandPass(Sweep.Exp(300f, 1400f, 0.6f), q: 2f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(60f, 110f, 0.6f))
                .Unison(2, 30f)
                .Shape(Envelope.Hit(0.6f, attack: 0.3f))
                .LowPass(700f)
                .Drive(2f)
                .Gain(0.5f))
        .Reverb(0.7f, mix: 0.25f);

    // A struck bell that swells: the orb gathering.
    static SoundPatch Bell() => new SoundPatch("Orb wind-up",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(330f, 440f, 0.8f))
                .Fm(3.5f, Sweep.Line(4f, 0.5f, 0.8f))
                .Shape(new Envelope(0.6f, 0.2f, 0f, 0.2f))
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(110f, 220f, 0.8f))
                .Shape(new Envelope(0.6f, 0.2f, 0f, 0.2f))
                .Gain(0.3f))
        .Echo(0.12f, feedback: 0.35f, mix: 0.25f);

    /// <summary>
    /// The band climbs from 400 to 1800 Hz for 0.6 s while the level falls to 0.3 after a quick
    /// 0.05 s rise, so the rush starts at once and thins out as it passes.
    /// </summary>
    static SoundPatch Rush() => new SoundPatch("Dash",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 57)
                .Shape(new Envelope(0.05f, 0.5f, 0.3f, 0.2f))
                .BandPass(Sweep.Exp(400f, 1800f, 0.6f), q: 1.2f)
                .Gain(0.6f))
        .Reverb(0.5f, mix: 0.2f);

    /// <summary>
    /// With no decay and full sustain, the level stays even between the 0.1 s rise and the 0.2 s
    /// release. The movement comes from the three detuned voices beating and the slow vibrato.
    /// </summary>
    static SoundPatch Hum() => new SoundPatch("Sword hum",
            SoundLayer.Tone(Waveform.Saw, 98f)
                .Unison(3, 12f)
                .Vibrato(5f, 15f)
                .Shape(new Envelope(0.1f, 0f, 1f, 0.2f))
                .LowPass(900f)
                .Gain(0.25f));

    /// <summary>
    /// A narrow band, q 3, sweeping from 900 to 5000 Hz makes the noise whistle like a blade. The
    /// quiet FM layer adds the steel: its ratio of 1.41 gives overtones that do not line up with
    /// the note.
    /// </summary>
    static SoundPatch Swish() => new SoundPatch("Sword swing",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 58)
                .Shape(new Envelope(0.08f, 0.2f, 0f, 0.02f))
                .BandPass(Sweep.Exp(900f, 5000f, 0.25f), q: 3f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Fm, 1250f)
                .Fm(1.41f, Sweep.Exp(3f, 0.2f, 0.3f))
                .Shape(Envelope.Hit(0.35f, attack: 0.05f))
                .Gain(0.15f))
        .Reverb(0.4f, mix: 0.2f);

    // A strained servo that slides down and grinds.
    static SoundPatch Servo(string name, float pitch) => new SoundPatch(name,
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(pitch * 2f, pitch * 0.6f, 0.6f))
                .Vibrato(31f, 80f)
                .Shape(Envelope.Hit(0.7f, attack: 0.01f))
                .LowPass(Sweep.Exp(3000f, 500f, 0.7f), 2f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Fm, pitch * 1.5f)
                .Fm(2.76f, Sweep.Exp(5f, 0.5f, 0.5f))
                .Shape(Envelope.Hit(0.5f))
                .Gain(0.3f))
        .Reverb(0.6f, mix: 0.2f);

    // A jet's cough: a burst of hissing air over a low thump.
    static SoundPatch Thrust(string name, float seconds) => new SoundPatch(name,
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 61)
                .Shape(new Envelope(0.01f, seconds, 0.1f, 0.08f))
                .BandPass(Sweep.Exp(2400f, 700f, seconds), q: 0.9f)
                .Gain(0.55f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(140f, 60f, seconds))
                .Shape(Envelope.Hit(seconds, attack: 0.005f))
                .Gain(0.4f))
        .Reverb(0.3f, mix: 0.15f);

    // The robot's cry as it goes down: a rising, ring-modulated shriek that breaks into a grinding fall.
    static SoundPatch Scream() => new SoundPatch("Robot scream",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(380f, 1400f, 0.5f))
                .Fm(1.5f, Sweep.Exp(1f, 6f, 0.9f))
                .Vibrato(18f, 60f)
                .Shape(new Envelope(0.04f, 0.5f, 0.4f, 0.5f))
                .LowPass(Sweep.Exp(6000f, 900f, 1.2f), 1.5f)
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 62)
                .Shape(new Envelope(0.2f, 0.6f, 0.2f, 0.4f))
                .BandPass(Sweep.Exp(500f, 2500f, 1f), q: 2f)
                .Gain(0.2f))
        .Reverb(0.8f, mix: 0.3f);

    // Two bright bell tones a fifth apart: the wings changing colour.
    static SoundPatch Chime() => new SoundPatch("Wing change",
            SoundLayer.Tone(Waveform.Fm, 880f)
                .Fm(3.5f, Sweep.Exp(1.5f, 0.1f, 0.6f))
                .Shape(Envelope.Hit(0.6f, attack: 0.003f))
                .Gain(0.3f),
            SoundLayer.Tone(Waveform.Sine, 1320f)
                .Shape(Envelope.Hit(0.4f, attack: 0.02f))
                .Gain(0.2f))
        .Echo(0.07f, feedback: 0.25f, mix: 0.25f);

    /// <summary>
    /// The whole-number FM ratio keeps the overtones in tune, so the pitch stays clear. The depth
    /// falls from 2 to 0.2, leaving a bright start and an almost pure tail, which the echo repeats.
    /// </summary>
    static SoundPatch Ping() => new SoundPatch("Warning",
            SoundLayer.Tone(Waveform.Fm, 1760f)
                .Fm(2f, Sweep.Exp(2f, 0.2f, 0.3f))
                .Shape(Envelope.Hit(0.35f, attack: 0.002f))
                .Gain(0.45f))
        .Echo(0.09f, feedback: 0.3f, mix: 0.3f);

    /// <summary>
    /// The low-pass closes over 0.35 s, the same length as the noise's hit; the heavy drive gives
    /// the hoarseness, and the falling sine the kick.
    /// </summary>
    static SoundPatch Blast() => new SoundPatch("Enemy shotgun",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 59)
                .Shape(Envelope.Hit(0.35f, attack: 0.001f))
                .LowPass(Sweep.Exp(6000f, 600f, 0.35f))
                .Drive(4f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(140f, 45f, 0.25f))
                .Shape(Envelope.Hit(0.3f))
                .Drive(3f))
        .Reverb(0.9f, mix: 0.25f);

    /// <summary>
    /// Both layers share one envelope, so hiss and growl swell and fade as one. Vibrato at 11
    /// cycles a second, 60 deep, makes the 73 Hz saws shudder.
    /// </summary>
    static SoundPatch Seethe() => new SoundPatch("Enrage",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 60)
                .Shape(new Envelope(0.3f, 0f, 1f, 0.3f))
                .BandPass(2200f, q: 1.5f)
                .Gain(0.3f),
            SoundLayer.Tone(Waveform.Saw, 73f)
                .Unison(3, 35f)
                .Vibrato(11f, 60f)
                .Shape(new Envelope(0.3f, 0f, 1f, 0.3f))
                .LowPass(1200f)
                .Drive(2f)
                .Gain(0.3f));

    /// <summary>
    /// The saw climbs three octaves, from 80 to 640 Hz, while both filters open upwards over the
    /// same 2 s. The 1.8 s attack makes loudness grow along with pitch; a new charge time means
    /// changing the envelopes and all three sweeps together.
    /// </summary>
    static SoundPatch Charge() => new SoundPatch("Beam charge",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(80f, 640f, 2f))
                .Unison(3, 20f)
                .Shape(new Envelope(1.8f, 0f, 1f, 0.2f))
                .LowPass(Sweep.Exp(500f, 5000f, 2f), 3f)
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 61)
                .Shape(new Envelope(1.8f, 0f, 1f, 0.2f))
                .HighPass(Sweep.Exp(3000f, 8000f, 2f))
                .Gain(0.15f));

    /// <summary>
    /// The reverse of the charge: the saw plunges from 1200 to 90 Hz in 0.6 s after a 0.002 s
    /// attack, and the noise darkens from 9000 to 800 Hz over its own 0.5 s.
    /// </summary>
    static SoundPatch Sear() => new SoundPatch("Beam fire",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(1200f, 90f, 0.6f))
                .Unison(3, 40f)
                .Shape(Envelope.Hit(0.7f, attack: 0.002f))
                .Drive(4f)
                .Gain(0.5f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 62)
                .Shape(Envelope.Hit(0.5f, attack: 0.001f))
                .LowPass(Sweep.Exp(9000f, 800f, 0.5f))
                .Gain(0.5f))
        .Reverb(1f, mix: 0.3f);
}
