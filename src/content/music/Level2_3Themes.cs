/*
 * Builds three arrangements of one piece as Song values, layering text patterns for pitched and
 * drum instruments over shared per-bar tables. Chord tracks run a function over Chords through
 * EachBar, bass tracks do the same over Roots through EachRoot, and the bell line is written out
 * bar by bar. Nothing ties these tables together but their order, so a harmony change in one bar
 * has to be made in each of them. The builders are handed to Score as methods, and the patch
 * methods at the end supply the sounds they ask for.
 */
namespace Morvantic.Content;

/// <summary>
/// The music of "Level 2-3", "Systole": sixteen bars at 144 beats in C minor, in three versions sharing every bar
/// line and chord, all under the pump's heartbeat, a double kick on the first beat of every bar. The calm version
/// is a low pad and a slow bell-like figure over it; battle adds a driving bass, hats and a clanging metal ostinato;
/// the boss version doubles the heartbeat and lays a high siren over the chords.
/// </summary>
public static class Level2_3Themes
{
    /// <summary>
    /// Holds the builders uncalled. The tables below are initialised after this field, so they are
    /// still null while it is being set.
    /// </summary>
    public static readonly LevelScore Score = new("Systole", Calm, Battle, Boss);

    /// <summary>
    /// One sixteenth step is 60 / 144 / 4 = 0.104 s, so the heartbeat's two kicks, two steps apart,
    /// fall 0.208 s from each other.
    /// </summary>
    const float Tempo = 144f;
    const int Bars = 16;

    /// <summary>
    /// Three tones a bar, lowest first and joined by '+'. Ostinato and the siren pick tones by
    /// position, so both the count and the order matter. Bar fourteen is G minor and bar fifteen G
    /// major, differing only in A#2 against B2.
    /// </summary>
    static readonly string[] Chords =
        ["C3+D#3+G3", "C3+D#3+G3", "G#2+C3+D#3", "G#2+C3+D#3", "F2+G#2+C3", "F2+G#2+C3", "G2+B2+D3", "G2+B2+D3",
         "C3+D#3+G3", "A#2+D3+F3", "G#2+C3+D#3", "D#2+G2+A#2", "F2+G#2+C3", "G2+A#2+D3", "G2+B2+D3", "G2+B2+D3"];

    /// <summary>
    /// Each entry names the lowest tone of the chord at the same index. Callers append octave 1,
    /// and octave numbers change at C, so from C to G# the bass climbs while the pad's lowest tone
    /// falls from C3 to G#2.
    /// </summary>
    static readonly string[] Roots = ["C", "C", "G#", "G#", "F", "F", "G", "G", "C", "A#", "G#", "D#", "F", "G", "G", "G"];

    /// <summary>
    /// Written to fit Chords bar by bar: bar fourteen touches A#3 over the minor chord and bar
    /// fifteen B3 over the major one. Every string has sixteen steps, and bars eight and sixteen
    /// close with four silent ones.
    /// </summary>
    static readonly string[] Bell =
    [
        "G4 - - - - - - - D#4 - - - - - - -", "C4 - - - - - - - - - - - D4 - D#4 -",
        "C4 - - - - - - - G#3 - - - - - - -", "D#4 - - - - - - - C4 - - - - - - -",
        "C4 - - - - - - - G#3 - - - F3 - - -", "G#3 - - - - - - - C4 - - - - - - -",
        "B3 - - - - - - - D4 - - - G4 - - -", "F4 - - - - - - - D4 - - - . . . .",
        "G4 - - - - - - - D#4 - - - C5 - - -", "A#4 - - - - - - - F4 - - - D4 - - -",
        "C4 - - - - - - - D#4 - - - G#4 - - -", "G4 - - - - - - - D#4 - - - A#3 - - -",
        "C4 - - - - - - - F4 - - - G#4 - - -", "G4 - - - - - - - D4 - - - A#3 - - -",
        "B3 - - - - - - - D4 - - - F4 - - -", "G4 - - - - - - - - - - - . . . .",
    ];

    /// <summary>The heartbeat: two kicks close together on the bar's first beat, the second softer.</summary>
    const string Heartbeat = "x . x? . . . . . . . . . . . . .";
    /// <summary>
    /// Repeats the pair on step 9, the third beat. It is only the first half of the boss version's
    /// two-bar kick pattern.
    /// </summary>
    const string DoubleHeartbeat = "x . x? . . . . . x . x? . . . . .";

    /// <summary>
    /// Only this version plays Heartbeat itself, so editing that constant leaves the other two
    /// unchanged.
    /// </summary>
    public static Song Calm() => new Song("Systole, calm", Tempo, Bars)
        .Track(Instrument.Keys(Pad()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.32f, reverb: 0.8f)
        .Track(Instrument.Keys(BellTone()), string.Join(" | ", Bell), gain: 0.34f, pan: 0.15f, reverb: 0.8f)
        .Track(Instrument.Keys(Sub()), EachRoot(root => $"{root}1 - - - - - - - - - - - - - - -"), gain: 0.3f, reverb: 0.1f)
        .Track(Instrument.Drum(Kick()), Heartbeat, gain: 0.75f, reverb: 0.2f)
        .Room(2.8f)
        .Peak(0.5f);

    /// <summary>
    /// The kick spells out the heartbeat pair on steps 1 and 9 and adds single kicks on 7 and 15.
    /// The bass leaps to octave 2 on steps 5 and 13, together with the snare.
    /// </summary>
    public static Song Battle() => new Song("Systole, battle", Tempo, Bars)
        .Track(Instrument.Keys(Pad()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.2f, reverb: 0.5f)
        .Track(Instrument.Keys(BellTone()), string.Join(" | ", Bell), gain: 0.26f, pan: 0.15f, reverb: 0.5f)
        .Track(Instrument.Keys(Clang()), EachBar(Ostinato), gain: 0.24f, pan: -0.25f, reverb: 0.3f)
        .Track(Instrument.Keys(Bass()), EachRoot(root => $"{root}1 {root}1 . {root}1 {root}2 . {root}1 . {root}1 {root}1 . {root}1 {root}2 . {root}1 ."), gain: 0.5f, reverb: 0.05f)
        .Track(Instrument.Drum(Kick()), "x . x? . . . x . x . x? . . . x .", gain: 0.85f, reverb: 0.05f)
        .Track(Instrument.Drum(Snare()), ". . . . x . . . . . . . x . . x?", gain: 0.55f, reverb: 0.3f)
        .Track(Instrument.Drum(Hat()), "x . x? . x . x? . x . x? . x . x! .", gain: 0.22f, pan: 0.3f)
        .Room(1.6f)
        .Peak(0.8f);

    /// <summary>
    /// The bell line and the sub are left out. The siren takes the chord's third tone, its fifth,
    /// two octaves up for the whole bar: "C3+D#3+G3" gives G5. The kick plays the plain double
    /// heartbeat in one bar and a busier one in the next, keeping the pairs on steps 1 and 9 in
    /// both.
    /// </summary>
    public static Song Boss() => new Song("Systole, boss", Tempo, Bars)
        .Track(Instrument.Keys(Pad()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.16f, reverb: 0.4f)
        .Track(Instrument.Keys(Clang()), EachBar(Ostinato), gain: 0.22f, pan: -0.25f, reverb: 0.25f)
        .Track(Instrument.Keys(Bass()), EachRoot(root => $"{root}1 {root}1 {root}1 . {root}2 {root}1 {root}1 . {root}1 {root}1 {root}1 . {root}2 {root}1 {root}2 {root}1"), gain: 0.55f, reverb: 0.05f)
        .Track(Instrument.Keys(Siren()), EachBar(chord => ScoreKit.Held(ScoreKit.Up(ScoreKit.Up(chord.Split('+')[2])), 16)), gain: 0.2f, pan: 0.2f, reverb: 0.5f)
        .Track(Instrument.Drum(Kick()), DoubleHeartbeat + " | x . x? . x . x . x . x? . x . x x?", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Snare()), ". . . . X! . . . . . . . X! . x? x?", gain: 0.6f, reverb: 0.25f)
        .Track(Instrument.Drum(Hat()), "x! x? x x? x! x? x x? x! x? x x? x! x? x x?", gain: 0.26f, pan: -0.3f)
        .Room(1.2f)
        .Peak(0.9f);

    static string EachBar(Func<string, string> bar) => ScoreKit.Each(Chords, bar);

    /// <summary>
    /// Passes the bare note name, so the function given must add the octave and return a full bar
    /// of sixteen steps.
    /// </summary>
    static string EachRoot(Func<string, string> bar) => ScoreKit.Each(Roots, bar);

    /// <summary>The chord's tones an octave up in a hammering eighth figure, as struck iron.</summary>
    static string Ostinato(string chord)
    {
        var n = chord.Split('+').Select(ScoreKit.Up).ToArray();
        // Eight notes, each followed by a silent step, make sixteen. "C3+D#3+G3" gives C4 D#4 G4
        // D#4 C4 D#4 C5 G4, so the second half reaches the octave where the first had the top
        // tone.
        return $"{n[0]} . {n[1]} . {n[2]} . {n[1]} . {n[0]} . {n[1]} . {ScoreKit.Up(n[0])} . {n[2]} .";
    }

    static SoundPatch Pad() => new SoundPatch("Sump pad",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(5, 8f).LowPass(700f).Shape(Envelope.Held(1.4f, 1.8f)).Gain(0.4f),
            SoundLayer.Tone(Waveform.Triangle, 0.5f).LowPass(400f).Shape(Envelope.Held(1.2f, 1.6f)).Gain(0.3f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 241).LowPass(900f).Shape(Envelope.Held(1f, 1.4f)).Gain(0.05f))
        .Drive(1.1f);

    /// <summary>
    /// The ratios 3.5 and 2.76 are not whole multiples of the note, which gives the clash of
    /// partials heard in struck metal; rounding them would make it sound more like an organ or a
    /// string.
    /// </summary>
    static SoundPatch BellTone() => new SoundPatch("Valve bell",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(3.5f, Sweep.Exp(2.2f, 0.3f, 0.8f)).Shape(Envelope.Hit(2.2f, attack: 0.003f)),
            SoundLayer.Tone(Waveform.Sine, 2.76f).Shape(Envelope.Hit(0.9f)).Gain(0.2f))
        .Reverb(2f, mix: 0.3f);

    static SoundPatch Sub() => new("Sump sub",
        SoundLayer.Tone(Waveform.Sine, 1f).Shape(Envelope.Held(0.3f, 1f)),
        SoundLayer.Tone(Waveform.Triangle, 2f).LowPass(260f).Shape(Envelope.Held(0.4f, 1f)).Gain(0.15f));

    /// <summary>
    /// The modulation falls from 4 to 0.5, so each stroke starts harsh and settles quickly, while
    /// the brief noise layer supplies the impact.
    /// </summary>
    static SoundPatch Clang() => new SoundPatch("Struck iron",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(1.41f, Sweep.Exp(4f, 0.5f, 0.2f)).Shape(Envelope.Hit(0.35f, attack: 0.001f)).Gain(0.7f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 242).BandPass(3800f, q: 3f).Shape(Envelope.Hit(0.05f, attack: 0.001f)).Gain(0.2f))
        .Drive(1.4f);

    /// <summary>
    /// The saw is distorted in its own layer and again with the sum, while the sine an octave below
    /// meets only the second, milder drive and keeps the low end firmer.
    /// </summary>
    static SoundPatch Bass() => new SoundPatch("Pump bass",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(2, 12f).LowPass(Sweep.Exp(1600f, 260f, 0.1f), q: 1.6f).Shape(new Envelope(0.002f, 0.12f, 0.5f, 0.04f)).Drive(3f),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(new Envelope(0.002f, 0.2f, 0.6f, 0.05f)).Gain(0.5f))
        .Drive(1.8f);

    /// <summary>
    /// Both layers share the same slow, wide vibrato so that they bend together; at 0.5 a cycle
    /// takes about 2 s, longer than a bar, and is heard as a wail. The saw's ratio of 1.005 makes
    /// it beat against the square, about four times a second at G5. The echo time of 0.42 is
    /// roughly one beat at 144.
    /// </summary>
    static SoundPatch Siren() => new SoundPatch("Works siren",
            SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.4f).Vibrato(0.5f, 60f).LowPass(2400f).Shape(Envelope.Held(0.4f, 0.6f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Saw, 1.005f).Vibrato(0.5f, 60f).LowPass(1800f).Shape(Envelope.Held(0.4f, 0.6f)).Gain(0.3f))
        .Echo(0.42f, feedback: 0.25f, mix: 0.2f);

    /// <summary>
    /// The pitch is a sweep from 120 down to 38, as drum steps carry no note. Its length of 0.42 is
    /// twice the gap between the heartbeat's two kicks, so the first is still sounding when the
    /// second arrives.
    /// </summary>
    static SoundPatch Kick() => new("Heartbeat kick",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 38f, 0.12f)).Shape(Envelope.Hit(0.42f)).Drive(2.4f),
        SoundLayer.Noise(Waveform.BrownNoise, seed: 243).LowPass(600f).Shape(Envelope.Hit(0.08f)).Gain(0.35f));

    static SoundPatch Snare() => new("Works snare",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 244).BandPass(1900f, q: 0.8f).Shape(Envelope.Hit(0.22f)).Gain(0.8f),
        SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(220f, 160f, 0.05f)).Shape(Envelope.Hit(0.1f)).Drive(1.4f));

    /// <summary>
    /// Each noise layer in this class has its own seed, 241 to 245; a new layer should take an
    /// unused one so that two sounds do not share the same noise.
    /// </summary>
    static SoundPatch Hat() => new("Works hat",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 245).HighPass(7000f).Shape(Envelope.Hit(0.05f)));
}
