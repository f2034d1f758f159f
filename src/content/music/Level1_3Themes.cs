/*
 * Generates a piece in which one chord table feeds both the sustained voices and the plucked
 * figure. EachBar passes each chord to a writer, either held whole or split into notes by
 * Ostinato, while EachRoot gives the bass its root and bar number. Score keeps the three version
 * methods, each of which builds a new Song from these patterns and the patches below. Lead is
 * written out by hand and used by Boss alone, so a change of harmony has to be carried into it as
 * well as into Roots.
 */
namespace Morvantic.Content;

/// <summary>
/// The music of "Level 1-3", "Ossuary": a procession in C minor, sixteen bars at 100 beats, in three versions
/// that share every bar line and chord. The calm version walks low wordless voices over a plucked ostinato;
/// battle drives the same ostinato with toms and a distorted bass beneath it; the boss version lifts a high,
/// wordless lead over them all.
/// </summary>
public static class Level1_3Themes
{
    /// <summary>
    /// The methods are named here, not run, because Chords and Roots are initialised after this
    /// field and are still null at this point.
    /// </summary>
    public static readonly LevelScore Score = new("Ossuary", Calm, Battle, Boss);

    /// <summary>
    /// Makes a step 60 / 100 / 4 = 0.15 seconds and a bar 2.4 seconds.
    /// </summary>
    const float Tempo = 100f;
    const int Bars = 16;

    /// <summary>
    /// Flats are spelt as sharps, so C3+D#3+G3 is C minor and G#2+C3+D#3 is A flat major. Ostinato
    /// relies on three notes in rising order, each ending in a single octave digit.
    /// </summary>
    static readonly string[] Chords =
        ["C3+D#3+G3", "C3+D#3+G3", "G#2+C3+D#3", "G#2+C3+D#3", "F2+G#2+C3", "F2+G#2+C3", "G2+B2+D3", "G2+B2+D3",
         "C3+D#3+G3", "C3+D#3+G3", "D#3+G3+A#3", "A#2+D3+F3", "G#2+C3+D#3", "F2+G#2+C3", "G2+B2+D3", "G2+B2+D3"];

    static readonly string[] Roots = ["C", "C", "G#", "G#", "F", "F", "G", "G", "C", "C", "D#", "A#", "G#", "F", "G", "G"];

    /// <summary>The ostinato climbs the chord and falls back, two notes to a beat, the same figure under every version.</summary>
    static string Ostinato(string chord)
    {
        // Fewer than three notes would throw on the next line, and a fourth would be ignored.
        var notes = chord.Split('+');
        var (low, mid, high) = (notes[0], notes[1], notes[2]);
        // Completes the climb with the lowest note an octave up. Octave changes only the last
        // character, so sharps survive: "G#2" becomes "G#3". The chord C3+D#3+G3 then gives C3,
        // D#3, G3, C4, G3, D#3, G3, D#3, each followed by a rest: eight notes in sixteen steps.
        var top = Octave(low, 1);
        return $"{low} . {mid} . {high} . {top} . {high} . {mid} . {high} . {mid} .";
    }

    /// <summary>The note an octave or two up: "C3" with 1 is "C4".</summary>
    static string Octave(string note, int up) => note[..^1] + (note[^1] - '0' + up);

    const string Keen = "G5 - - - - - D#5 - F5 - - - D5 - - .";

    /// <summary>
    /// Sixteen strings of sixteen steps, joined by bar lines. Keen opens bars 1 and 9, which share
    /// the C minor chord, so an edit to it is heard in both halves. The last bar settles on C5, the
    /// home note, over a G chord.
    /// </summary>
    static string Lead() => string.Join(" | ",
        Keen, "D#5 - - - C5 - - - - - - - . . . .",
        "G#5 - - - - - G5 - F5 - D#5 - C5 - - .", "D#5 - - - - - - - C5 - - - . . . .",
        "F5 - - - G#5 - - - C6 - - - A#5 - G#5 -", "G5 - - - F5 - - - C5 - - - . . . .",
        "D5 - - - F5 - - - B5 - - - A5 - G5 -", "G5 - - - - - - - B4 - D5 - F5 - - .",
        Keen, "D#5 - - - C5 - - - D#5 - G5 - C6 - - .",
        "C6 - - - - - A#5 - G5 - - - D#5 - - .", "D6 - - - C6 - A#5 - F5 - - - . . . .",
        "D#6 - - - D6 - C6 - G#5 - - - G5 - - .", "F5 - - - G#5 - C6 - F5 - - - . . . .",
        "G5 - - - - - - - D5 - - - B4 - - -", "C5 - - - - - - - - - - - . . . .");

    /// <summary>
    /// The knock's pattern is two bars long, landing on the third beat of one bar and the fourth
    /// beat of the next.
    /// </summary>
    public static Song Calm() => new Song("Ossuary, calm", Tempo, Bars)
        .Track(Instrument.Keys(Voices(0.7f)), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.4f, reverb: 0.85f)
        .Track(Instrument.Keys(Pluck()), EachBar(Ostinato), gain: 0.34f, pan: -0.2f, reverb: 0.6f)
        .Track(Instrument.Keys(Undertone()), EachRoot((root, _) => ScoreKit.Held(root + "1", 16)), gain: 0.36f, reverb: 0.2f)
        .Track(Instrument.Drum(Knock()), ". . . . . . . . x? . . . . . . . | . . . . . . . . . . . . x? . . .", gain: 0.22f, pan: 0.3f, reverb: 0.7f)
        .Room(3.2f)
        .Peak(0.5f);

    /// <summary>
    /// The two toms interlock: the low one plays steps 1, 4, 7, 9, 12, 14 and 15, the high one 3,
    /// 6, 11, 13 and 16, so they never strike together. Moving a hit in one pattern means checking
    /// the other.
    /// </summary>
    public static Song Battle() => new Song("Ossuary, battle", Tempo, Bars)
        .Track(Instrument.Keys(Voices(0.4f)), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.22f, reverb: 0.5f)
        .Track(Instrument.Keys(Pluck()), EachBar(Ostinato), gain: 0.32f, pan: -0.2f, reverb: 0.35f)
        .Track(Instrument.Keys(Grind(2.5f)), EachRoot(Tread), gain: 0.6f, reverb: 0.05f)
        .Track(Instrument.Drum(Tom(1f)), "x . . x . . x . x . . x . x x? .", gain: 0.8f, reverb: 0.2f)
        .Track(Instrument.Drum(Tom(1.5f)), ". . x . . x . . . . x . x? . . x", gain: 0.55f, pan: 0.25f, reverb: 0.25f)
        .Track(Instrument.Drum(Knock()), ". . . . X! . . . . . . . X! . . x?", gain: 0.5f, reverb: 0.4f)
        .Room(1.8f)
        .Peak(0.8f);

    /// <summary>
    /// Here the toms between them fill all sixteen steps and meet only on step 15, which turns the
    /// broken battle rhythm into a continuous roll.
    /// </summary>
    public static Song Boss() => new Song("Ossuary, boss", Tempo, Bars)
        .Track(Instrument.Keys(Voices(1f)), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.3f, reverb: 0.6f)
        .Track(Instrument.Keys(Pluck()), EachBar(Ostinato), gain: 0.3f, pan: -0.2f, reverb: 0.3f)
        .Track(Instrument.Keys(Grind(4.5f)), EachRoot(Tread), gain: 0.58f, reverb: 0.05f)
        .Track(Instrument.Keys(Keening()), Lead(), gain: 0.36f, pan: 0.1f, reverb: 0.55f)
        .Track(Instrument.Drum(Tom(1f)), "x . x x . . x . x . x x . x x x?", gain: 0.85f, reverb: 0.15f)
        .Track(Instrument.Drum(Tom(1.5f)), ". x . . x x . x . x . . x? . x .", gain: 0.55f, pan: 0.25f, reverb: 0.2f)
        .Track(Instrument.Drum(Knock()), ". . . . X! . . x? . . . . X! . X! x?", gain: 0.55f, reverb: 0.35f)
        .Room(1.4f)
        .Peak(0.9f);

    static string EachBar(Func<string, string> bar) => ScoreKit.Each(Chords, bar);

    /// <summary>
    /// Tread needs the bar number to find each phrase's fourth bar, where bar % 4 is 3; the drone
    /// in Calm ignores it.
    /// </summary>
    static string EachRoot(Func<string, int, string> bar) => ScoreKit.Each(Roots.Select((root, i) => (root, i)), b => bar(b.root, b.i));

    /// <summary>The bass treads quarter notes on the root, stumbling onto the octave at each phrase's end.</summary>
    static string Tread(string root, int bar) => bar % 4 == 3
        ? $"{root}1 - . . {root}1 - . . {root}1 . {root}2 . {root}1 . {root}2 {root}1"
        : $"{root}1 - . . {root}1 - . . {root}1 - . . {root}1 - {root}1 .";

    /// <summary>
    /// Breath changes only the level of the noise, from 0.02 in battle to 0.05 for the boss; the
    /// pitched layers do not depend on it.
    /// </summary>
    static SoundPatch Voices(float breath) => new SoundPatch("Crypt voices",
            SoundLayer.Tone(Waveform.Triangle, 1f).Unison(5, 11f).LowPass(1100f).Vibrato(4.5f, 10f).Shape(Envelope.Held(1f, 1.4f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 7f).BandPass(520f, q: 2.5f).Shape(Envelope.Held(1.2f, 1.4f)).Gain(0.3f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 131).BandPass(1400f, q: 2f).Shape(Envelope.Held(1f, 1.2f)).Gain(0.05f * breath))
        .Drive(1.1f);

    static SoundPatch Pluck() => new SoundPatch("Bone pluck",
            SoundLayer.Tone(Waveform.Saw, 1f).LowPass(Sweep.Exp(3600f, 500f, 0.12f), q: 1.4f).Shape(Envelope.Hit(0.45f, attack: 0.002f)),
            SoundLayer.Tone(Waveform.Sine, 2f).Shape(Envelope.Hit(0.2f)).Gain(0.25f))
        .Echo(0.3f, feedback: 0.25f, mix: 0.18f);

    static SoundPatch Undertone() => new("Undertone",
        SoundLayer.Tone(Waveform.Sine, 1f).Shape(Envelope.Held(0.6f, 1f)),
        SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.3f).LowPass(180f).Shape(Envelope.Held(0.8f, 1f)).Gain(0.2f));

    /// <summary>
    /// The parameter drives the saw before the sine joins it, and a fixed drive then shapes the
    /// sum, so a higher value adds grit mostly above the low sine.
    /// </summary>
    static SoundPatch Grind(float drive) => new SoundPatch("Grind bass",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(2, 12f).LowPass(Sweep.Exp(1800f, 320f, 0.14f), q: 1.8f).Shape(new Envelope(0.003f, 0.16f, 0.55f, 0.05f)).Drive(drive),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(new Envelope(0.003f, 0.2f, 0.7f, 0.05f)).Gain(0.5f))
        .Drive(1.6f);

    /// <summary>
    /// Both tone layers use the same vibrato, 5.2 and 16, so the upper octave sways with the main
    /// note; change the two together.
    /// </summary>
    static SoundPatch Keening() => new SoundPatch("Keening lead",
            SoundLayer.Tone(Waveform.Triangle, 1f).Vibrato(5.2f, 16f).LowPass(2600f).Shape(new Envelope(0.08f, 0.4f, 0.8f, 0.3f)),
            SoundLayer.Tone(Waveform.Sine, 2f).Vibrato(5.2f, 16f).Shape(new Envelope(0.12f, 0.4f, 0.5f, 0.3f)).Gain(0.25f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 132).BandPass(3000f, q: 3f).Shape(new Envelope(0.1f, 0.3f, 0.4f, 0.2f)).Gain(0.04f))
        .Echo(0.6f, feedback: 0.3f, mix: 0.2f);

    /// <summary>
    /// Pitch multiplies both ends of the sweep, so the drop keeps its interval: 150 to 60 at 1, 225
    /// to 90 at 1.5, a fifth higher. The noise does not move with it. The name keeps one decimal,
    /// so 1.5 and 1.52 would both read "Tom 1.5".
    /// </summary>
    static SoundPatch Tom(float pitch) => new($"Tom {pitch:0.0}",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(150f * pitch, 60f * pitch, 0.18f)).Shape(Envelope.Hit(0.4f)).Drive(2f),
        SoundLayer.Noise(Waveform.PinkNoise, seed: 133).LowPass(1200f).Shape(Envelope.Hit(0.08f)).Gain(0.4f));

    static SoundPatch Knock() => new("Bone knock",
        SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(900f, 500f, 0.02f)).Shape(Envelope.Hit(0.06f)).Gain(0.6f),
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 134).BandPass(2400f, q: 3f).Shape(Envelope.Hit(0.1f)).Gain(0.5f));
}
