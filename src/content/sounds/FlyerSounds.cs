/*
 * Builds procedural sound patches and exposes each one as a shared static clip. The private
 * methods are recipes: a caller passes a name and, where the recipe is reused, a pitch or a
 * length, and gets back oscillator and noise layers that are swept, enveloped, filtered and mixed.
 * The fields bind those recipes to particular numbers when the class is initialised, and
 * `LazyClip.Of` wraps the result. Several clips share one recipe, so changing a recipe changes
 * every clip built on it, while changing a field's arguments touches that clip alone. The recipes
 * read no static state, so the order of the fields does not matter.
 */
namespace Morvantic.Content;

/// <summary>
/// The sounds of the flying enemies and the hazards and guns of this lot: the drone's clipped chirps,
/// whirring wind-up and screaming dive, the Virtue's glassy choir and the thunder of its pillar, the
/// parasite's wet spit, the mortar's thump, the held guns' cracks, and the hiss of sand and roar of rage.
/// </summary>
public static class FlyerSounds
{
    public static readonly LazyClip DroneHurt = LazyClip.Of(Clang("Drone hurt", 640f, 0.3f));
    public static readonly LazyClip DroneDeath = LazyClip.Of(Dive("Drone death", 900f));
    /// <summary>
    /// Three times the pitch by the end: the saw climbs from 300 to 900 Hz in 0.7 s while the sine
    /// above it goes from 600 to 1800 Hz.
    /// </summary>
    public static readonly LazyClip DroneWindUp = LazyClip.Of(Whirr("Drone wind-up", 300f, 0.7f));
    public static readonly LazyClip DroneSpot = LazyClip.Of(Chirp("Drone spot", 900f, 1400f));
    /// <summary>
    /// The start lies above the end, so the same recipe that rises for spotting falls here: 1100 to
    /// 600 Hz, then 1320 to 720 Hz.
    /// </summary>
    public static readonly LazyClip DroneLose = LazyClip.Of(Chirp("Drone lose", 1100f, 600f));
    public static readonly LazyClip VirtueHurt = LazyClip.Of(Choir("Virtue hurt", 520f, 0.35f, falling: true));
    public static readonly LazyClip VirtueDeath = LazyClip.Of(Choir("Virtue death", 440f, 1.4f, falling: true));
    public static readonly LazyClip VirtueWindUp = LazyClip.Of(Choir("Virtue wind-up", 330f, 1.1f, falling: false));
    public static readonly LazyClip VirtueSpot = LazyClip.Of(Chirp("Virtue spot", 660f, 990f));
    /// <summary>
    /// The same recipe as the drone's wind-up, so it too climbs threefold, from 110 to 330 Hz, only
    /// spread over 2 s.
    /// </summary>
    public static readonly LazyClip InsigniaHum = LazyClip.Of(Whirr("Insignia hum", 110f, 2f));
    public static readonly LazyClip Pillar = LazyClip.Of(Thunder("Pillar", 70f, 1.6f));
    /// <summary>
    /// Lower and shorter than the pillar: its sine sinks from 110 to 33 Hz in 0.9 s, against 140 to
    /// 42 Hz in 1.6 s.
    /// </summary>
    public static readonly LazyClip Blast = LazyClip.Of(Thunder("Blast", 55f, 0.9f));
    public static readonly LazyClip ParasiteSpit = LazyClip.Of(Spit());
    public static readonly LazyClip MortarThump = LazyClip.Of(Thump("Mortar", 70f));
    public static readonly LazyClip GunCrack = LazyClip.Of(Crack("Enemy revolver", 1800f, 0.25f));
    public static readonly LazyClip GunBoom = LazyClip.Of(Crack("Enemy shotgun", 700f, 0.45f));
    /// <summary>
    /// At 0.06 s the plate rings only twice as long as the fixed 0.03 s tick, so the tick makes up
    /// far more of this sound than of the drone's 0.3 s clang.
    /// </summary>
    public static readonly LazyClip GunClick = LazyClip.Of(Clang("Gun click", 2400f, 0.06f));
    public static readonly LazyClip GunSmack = LazyClip.Of(Thump("Gun smack", 160f));
    public static readonly LazyClip HeatSink = LazyClip.Of(Hiss("Heat sink", 0.5f));
    public static readonly LazyClip NailBuzz = LazyClip.Of(Crack("Enemy nail", 3000f, 0.05f));
    public static readonly LazyClip SandHiss = LazyClip.Of(Hiss("Sand", 0.9f));
    public static readonly LazyClip Enrage = LazyClip.Of(Roar());

    /// <summary>
    /// Lists all the clips by hand, so a new field has to be added here as well or code that walks
    /// this list will miss it.
    /// </summary>
    public static IEnumerable<LazyClip> All =>
        [DroneHurt, DroneDeath, DroneWindUp, DroneSpot, DroneLose, VirtueHurt, VirtueDeath, VirtueWindUp, VirtueSpot, InsigniaHum, Pillar, Blast,
         ParasiteSpit, MortarThump, GunCrack, GunBoom, GunClick, GunSmack, HeatSink, NailBuzz, SandHiss, Enrage];

    // Struck plate: an inharmonic bell with a gritty tick on top.
    static SoundPatch Clang(string name, float pitch, float seconds) => new SoundPatch(name,
            SoundLayer.Tone(Waveform.Fm, pitch)
                .Fm(3.1f, Sweep.Exp(5f, 0.4f, seconds))
                .Shape(Envelope.Hit(seconds))
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 51)
                .Shape(Envelope.Hit(0.03f, attack: 0.0005f))
                .HighPass(3500f)
                .Gain(0.4f))
        .Reverb(0.4f, mix: 0.15f);

    // A motor screaming down through its range as it falls out of the sky.
    static SoundPatch Dive(string name, float pitch) => new SoundPatch(name,
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(pitch, pitch * 0.25f, 1.4f))
                .Vibrato(18f, 80f)
                .Shape(Envelope.Hit(1.4f, attack: 0.01f, hold: 0.6f))
                .LowPass(2400f, 1.5f)
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 53)
                .Shape(Envelope.Hit(1.2f, attack: 0.1f, hold: 0.5f))
                .BandPass(Sweep.Exp(2000f, 500f, 1.2f), q: 1.5f)
                .Gain(0.3f))
        .Reverb(0.6f, mix: 0.2f);

    // A rotor spinning up, with a buzz that sharpens toward the release.
    static SoundPatch Whirr(string name, float pitch, float seconds) => new SoundPatch(name,
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(pitch, pitch * 3f, seconds))
                .Unison(2, 15f)
                .Shape(new Envelope(seconds * 0.8f, seconds * 0.2f, 0f, 0.05f))
                .LowPass(Sweep.Exp(500f, 3000f, seconds), 2f)
                .Gain(0.3f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(pitch * 2f, pitch * 6f, seconds))
                .Vibrato(30f, 40f)
                .Shape(new Envelope(seconds * 0.9f, seconds * 0.1f, 0f, 0.05f))
                .Gain(0.2f))
        .Echo(0.05f, feedback: 0.25f, mix: 0.15f);

    /// <summary>
    /// Two quick notes, the second a fifth of the pitch higher. It starts at 0.12 s, after the
    /// first note's 0.1 s envelope, which keeps the two apart. The order of `from` and `to` sets
    /// the direction: 900 and 1400 give 900 to 1400 Hz, then 1080 to 1680 Hz.
    /// </summary>
    static SoundPatch Chirp(string name, float from, float to) => new SoundPatch(name,
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(from, to, 0.08f))
                .Shape(Envelope.Hit(0.1f, attack: 0.002f))
                .LowPass(4000f)
                .Gain(0.25f),
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(from * 1.2f, to * 1.2f, 0.08f))
                .After(0.12f)
                .Shape(Envelope.Hit(0.1f, attack: 0.002f))
                .LowPass(4000f)
                .Gain(0.25f));

    // Three glassy voices a fifth and an octave apart, drifting down when hurt and up as it gathers light.
    static SoundPatch Choir(string name, float pitch, float seconds, bool falling)
    {
        // A factor on the starting pitch, not a frequency: 520 Hz falling ends at 364 Hz, and 330
        // Hz rising ends at 495 Hz.
        var end = falling ? 0.7f : 1.5f;
        // Every voice is multiplied by the same `end`, so the intervals between them hold through
        // the whole glide. The envelope's times are 0.3, 0.3 and 0.4 of `seconds`, which add up to
        // the full length whatever it is.
        SoundLayer Voice(float ratio, float gain) => SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(pitch * ratio, pitch * ratio * end, seconds))
            .Unison(3, 12f)
            .Vibrato(5f, 20f)
            .Shape(new Envelope(seconds * 0.3f, seconds * 0.3f, 0.6f, seconds * 0.4f))
            .Gain(gain);
        // The higher a voice, the quieter it is, so the root leads. The bell tone two octaves up
        // keeps a fixed pitch while the voices glide, and its envelope is only 0.6 of the length,
        // so it colours the start.
        return new SoundPatch(name, Voice(1f, 0.3f), Voice(1.5f, 0.2f), Voice(2f, 0.15f),
                SoundLayer.Tone(Waveform.Fm, pitch * 4f).Fm(1.41f, Sweep.Exp(3f, 0.2f, seconds)).Shape(Envelope.Hit(seconds * 0.6f)).Gain(0.12f))
            .Reverb(1.4f, mix: 0.35f);
    }

    // A low rolling blast: a sinking body under a wide crackle.
    static SoundPatch Thunder(string name, float pitch, float seconds) => new SoundPatch(name,
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(pitch * 2f, pitch * 0.6f, seconds))
                .Shape(Envelope.Hit(seconds, attack: 0.005f))
                .Drive(3f)
                .Gain(0.55f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 57)
                .Shape(Envelope.Hit(seconds, attack: 0.002f, hold: seconds * 0.2f))
                .LowPass(Sweep.Exp(3000f, 300f, seconds), 1f)
                .Drive(2f)
                .Gain(0.6f))
        .Reverb(1.2f, mix: 0.3f);

    /// <summary>
    /// The two layers move in opposite directions over the same 0.15 s: the noise band opens from
    /// 600 to 1800 Hz while the sine drops from 300 to 120 Hz.
    /// </summary>
    static SoundPatch Spit() => new SoundPatch("Parasite spit",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 59)
                .Shape(Envelope.Hit(0.2f, attack: 0.005f))
                .BandPass(Sweep.Exp(600f, 1800f, 0.15f), q: 4f)
                .Drive(2f)
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(300f, 120f, 0.15f))
                .Shape(Envelope.Hit(0.15f))
                .Gain(0.35f))
        .Reverb(0.4f, mix: 0.15f);

    /// <summary>
    /// `pitch` is where the tone lands, not where it starts: 70 begins at 175 Hz and falls to 70 Hz
    /// within 0.18 s. The lengths are fixed, so callers can alter only the weight of the blow.
    /// </summary>
    static SoundPatch Thump(string name, float pitch) => new SoundPatch(name,
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(pitch * 2.5f, pitch, 0.18f))
                .Shape(Envelope.Hit(0.3f, attack: 0.002f))
                .Drive(2.5f)
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 61)
                .Shape(Envelope.Hit(0.1f, attack: 0.001f))
                .LowPass(1200f)
                .Gain(0.4f))
        .Reverb(0.5f, mix: 0.2f);

    /// <summary>
    /// `pitch` is a scale for the whole shot, not a note that is heard. At 1800 the noise cutoff
    /// closes from 7200 to 900 Hz and the sine beneath falls from 180 to 72 Hz; at 700 those become
    /// 2800 to 350 Hz and 70 to 28 Hz, which turns a crack into a boom.
    /// </summary>
    static SoundPatch Crack(string name, float pitch, float seconds) => new SoundPatch(name,
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 63)
                .Shape(Envelope.Hit(seconds, attack: 0.0005f))
                .LowPass(Sweep.Exp(pitch * 4f, pitch * 0.5f, seconds), 1f)
                .Drive(3f)
                .Gain(0.55f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(pitch * 0.1f, pitch * 0.04f, seconds))
                .Shape(Envelope.Hit(seconds * 0.8f))
                .Drive(2f)
                .Gain(0.45f))
        .Reverb(0.7f, mix: 0.2f);

    /// <summary>
    /// The high-pass climbs from 1500 to 4000 Hz, so the hiss thins out as it goes. The 0.05 s at
    /// the front of the envelope does not scale with `seconds`, so the envelope's times add up to
    /// slightly more than asked: 0.55 s for 0.5.
    /// </summary>
    static SoundPatch Hiss(string name, float seconds) => new SoundPatch(name,
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 67)
                .Shape(new Envelope(0.05f, seconds * 0.5f, 0.3f, seconds * 0.5f))
                .HighPass(Sweep.Exp(1500f, 4000f, seconds))
                .Gain(0.35f));

    /// <summary>
    /// The saw rises an octave in 0.8 s, but its low-pass finishes opening at 0.6 s, so the tone
    /// brightens ahead of the pitch.
    /// </summary>
    static SoundPatch Roar() => new SoundPatch("Enrage",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(70f, 140f, 0.8f))
                .Unison(4, 30f)
                .Shape(Envelope.Hit(1f, attack: 0.05f, hold: 0.3f))
                .LowPass(Sweep.Exp(400f, 2500f, 0.6f), 2f)
                .Drive(4f)
                .Gain(0.45f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 69)
                .Shape(Envelope.Hit(0.9f, attack: 0.05f))
                .LowPass(900f)
                .Drive(2f)
                .Gain(0.4f))
        .Reverb(1f, mix: 0.3f);
}
