/*
 * Assembles a piece whose parts are all derived from small tables of note names. Score offers
 * three methods that each build a fresh Song; they share the organ, bell figure and chords, and
 * differ in bass, drums, gains and room. EachBar writes a pattern from Chords and EachRoot one
 * from Roots, while BellFigure reads its own eight-bar table twice over. Every writer must return
 * sixteen steps for a bar, since the tracks line up by step count alone.
 */
namespace Morvantic.Content;

/// <summary>
/// The music of "Level 1-1", "Matins": one piece in E minor, sixteen bars at 126 beats, in three versions that
/// share every bar line and chord. The calm version is a slow organ pad under a four-note bell figure; battle
/// runs a bass in eighths under it with a full kit; the boss version doubles the kick and lifts the bells an octave.
/// </summary>
public static class Level1_1Themes
{
    /// <summary>
    /// Takes method names, not finished songs: this field is initialised before the tables below
    /// it, so building a song here would read them as null.
    /// </summary>
    public static readonly LevelScore Score = new("Matins", Calm, Battle, Boss);

    /// <summary>
    /// Gives a step of 60 / 126 / 4, about 0.119 seconds, and a bar of about 1.9 seconds.
    /// </summary>
    const float Tempo = 126f;
    const int Bars = 16;

    /// <summary>
    /// Close triads, root at the bottom: E3+G3+B3 is E minor. The first letter of each entry must
    /// agree with the same position in Roots, or bass and organ part ways.
    /// </summary>
    static readonly string[] Chords =
        ["E3+G3+B3", "E3+G3+B3", "C3+E3+G3", "D3+F#3+A3", "E3+G3+B3", "A2+C3+E3", "C3+E3+G3", "B2+D#3+F#3",
         "E3+G3+B3", "G2+B2+D3", "C3+E3+G3", "D3+F#3+A3", "A2+C3+E3", "C3+E3+G3", "B2+D#3+F#3", "B2+D#3+F#3"];

    static readonly string[] Roots = ["E", "E", "C", "D", "E", "A", "C", "B", "E", "G", "C", "D", "A", "C", "B", "B"];

    /// <summary>The bells' four notes over each bar's chord, rung in quarters and let ring.</summary>
    static readonly string[] Bells =
        ["B", "G", "E", "G", "B", "G", "E", "G", "G", "E", "C", "E", "A", "F#", "D", "F#",
         "B", "G", "E", "G", "E", "C", "A", "C", "G", "E", "C", "E", "F#", "D#", "B", "D#"];

    /// <summary>
    /// Octave is one digit put after all four names, and octave numbers turn over at C. "G E C E"
    /// at 5 therefore dips to C5, but "F# D# B D#" peaks on B5, above its F#5.
    /// </summary>
    static string BellFigure(int octave) => ScoreKit.Each(Enumerable.Range(0, Bars), bar =>
    {
        // Bells holds eight bars of four notes, so the bar wraps at 8 and is then scaled by 4. Bar
        // 9 gives 9 % 8 * 4 = 4 and reads entries 4 to 7: B, G, E, G. Bars 8 to 15 thus ring the
        // first half's notes over their own chords.
        var (a, b, c, d) = (Bells[bar % 8 * 4], Bells[bar % 8 * 4 + 1], Bells[bar % 8 * 4 + 2], Bells[bar % 8 * 4 + 3]);
        return $"{a}{octave} - - - {b}{octave} - - - {c}{octave} - - - {d}{octave} - - -";
    });

    public static Song Calm() => new Song("Matins, calm", Tempo, Bars)
        .Track(Instrument.Keys(Organ()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.4f, reverb: 0.85f)
        .Track(Instrument.Keys(Pedal()), EachRoot((root, _) => ScoreKit.Held(root + "2", 16)), gain: 0.34f, reverb: 0.4f)
        .Track(Instrument.Keys(Bell()), BellFigure(5), gain: 0.26f, pan: 0.25f, reverb: 0.9f)
        .Room(3.2f)
        .Peak(0.5f);

    /// <summary>
    /// The crash strikes where bar % 8 is 0, on bars 0 and 8, which marks the two halves of the
    /// piece. Roots serves there only as a source of sixteen indexes.
    /// </summary>
    public static Song Battle() => new Song("Matins, battle", Tempo, Bars)
        .Track(Instrument.Keys(Organ()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.26f, reverb: 0.55f)
        .Track(Instrument.Keys(Runner(1.6f)), EachRoot(Running), gain: 0.58f, reverb: 0.05f)
        .Track(Instrument.Keys(Bell()), BellFigure(5), gain: 0.3f, pan: 0.2f, reverb: 0.6f)
        .Track(Instrument.Drum(Kick()), "x . . . x . . . x . . . x . x? .", gain: 0.85f, reverb: 0.08f)
        .Track(Instrument.Drum(Snare()), ". . . . X! . . . . . . . X! . . x?", gain: 0.6f, reverb: 0.3f)
        .Track(Instrument.Drum(Hat()), "x x? x x? x x? x x? x x? x x? x x? x! x?", gain: 0.24f, pan: -0.25f)
        .Track(Instrument.Drum(Crash()), ScoreKit.Each(Roots.Select((_, bar) => bar), bar => bar % 8 == 0 ? "X! . . . . . . . . . . . . . . ." : ". . . . . . . . . . . . . . . ."), gain: 0.26f, reverb: 0.6f)
        .Room(1.8f)
        .Peak(0.8f);

    /// <summary>
    /// The kick moves from the quarter notes to every eighth, with a light extra on step 16 that
    /// leads into the next bar. The crash now marks each four-bar phrase.
    /// </summary>
    public static Song Boss() => new Song("Matins, boss", Tempo, Bars)
        .Track(Instrument.Keys(Organ()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.3f, reverb: 0.5f)
        .Track(Instrument.Keys(Runner(3f)), EachRoot(Running), gain: 0.56f, reverb: 0.05f)
        .Track(Instrument.Keys(Bell()), BellFigure(6), gain: 0.3f, pan: 0.2f, reverb: 0.55f)
        .Track(Instrument.Drum(Kick()), "x . x . x . x . x . x . x . x x?", gain: 0.9f, reverb: 0.06f)
        .Track(Instrument.Drum(Snare()), ". . . . X! . . . . . . . X! . x? x?", gain: 0.62f, reverb: 0.25f)
        .Track(Instrument.Drum(Hat()), "x! x? x x? x! x? x x? x! x? x x? x! x? x x?", gain: 0.26f, pan: -0.25f)
        .Track(Instrument.Drum(Crash()), ScoreKit.Each(Roots.Select((_, bar) => bar), bar => bar % 4 == 0 ? "X! . . . . . . . . . . . . . . ." : ". . . . . . . . . . . . . . . ."), gain: 0.3f, reverb: 0.6f)
        .Room(1.2f)
        .Peak(0.9f);

    static string EachBar(Func<string, string> bar) => ScoreKit.Each(Chords, bar);

    /// <summary>
    /// Hands the writer a zero-based bar number; Running uses it to alternate two figures, the even
    /// bars taking the plainer one.
    /// </summary>
    static string EachRoot(Func<string, int, string> bar) => ScoreKit.Each(Roots.Select((root, i) => (root, i)), b => bar(b.root, b.i));

    /// <summary>Eighths that climb the root's octave and run down into the next bar.</summary>
    static string Running(string root, int bar) => bar % 2 == 1
        ? $"{root}1 . {root}2 . {root}1 . {root}2 . {root}1 {root}1 {root}2 . {root}2 . {root}1 ."
        : $"{root}1 . {root}1 . {root}2 . {root}1 . {root}1 . {root}1 . {root}2 . {root}1 .";

    /// <summary>
    /// The layer ratios 0.5, 1, 2 and 4 are all octaves of the played note, so the patch thickens a
    /// triad without adding other chord tones.
    /// </summary>
    static SoundPatch Organ() => new SoundPatch("Matins organ",
            SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.5f).LowPass(1400f).Shape(Envelope.Held(0.5f, 1f)).Gain(0.3f),
            SoundLayer.Tone(Waveform.Sine, 2f).Shape(Envelope.Held(0.5f, 1f)).Gain(0.3f),
            SoundLayer.Tone(Waveform.Saw, 0.5f).Unison(3, 8f).LowPass(600f).Shape(Envelope.Held(0.6f, 1.2f)).Gain(0.3f),
            SoundLayer.Tone(Waveform.Sine, 4f).Vibrato(5f, 6f).Shape(Envelope.Held(0.6f, 1f)).Gain(0.08f))
        .Drive(1.1f);

    static SoundPatch Pedal() => new("Matins pedal",
        SoundLayer.Tone(Waveform.Sine, 1f).Shape(Envelope.Held(0.5f, 1f)),
        SoundLayer.Tone(Waveform.Triangle, 2f).LowPass(300f).Shape(Envelope.Held(0.6f, 1f)).Gain(0.3f));

    /// <summary>
    /// Ratios of 2.4 and 4.2 fall between whole multiples of the note, which gives the metallic
    /// ring. The patch has a reverb of its own besides the amount set on its track.
    /// </summary>
    static SoundPatch Bell() => new SoundPatch("Matins bell",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(3.5f, Sweep.Exp(3f, 0.3f, 1.2f)).Shape(Envelope.Hit(2.4f)),
            SoundLayer.Tone(Waveform.Sine, 2.4f).Shape(Envelope.Hit(1.1f)).Gain(0.25f),
            SoundLayer.Tone(Waveform.Sine, 4.2f).Shape(Envelope.Hit(0.5f)).Gain(0.12f))
        .Reverb(2f, mix: 0.25f);

    /// <summary>
    /// Drive is applied after the layers are mixed, so raising it from 1.6 to 3 for the boss
    /// roughens the low sine along with the saw.
    /// </summary>
    static SoundPatch Runner(float drive) => new SoundPatch("Running bass",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(2, 10f).LowPass(Sweep.Exp(1800f, 320f, 0.08f), q: 1.6f).Shape(new Envelope(0.002f, 0.12f, 0.5f, 0.03f)),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(new Envelope(0.002f, 0.16f, 0.6f, 0.04f)).Gain(0.5f))
        .Drive(drive);

    static SoundPatch Kick() => new("Matins kick",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(150f, 42f, 0.1f)).Shape(Envelope.Hit(0.4f)).Drive(2.5f),
        SoundLayer.Noise(Waveform.PinkNoise, seed: 111).LowPass(1200f).Shape(Envelope.Hit(0.03f)).Gain(0.4f));

    static SoundPatch Snare() => new("Matins snare",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 112).BandPass(2600f, q: 0.9f).Shape(Envelope.Hit(0.2f)).Gain(0.7f),
        SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(260f, 180f, 0.04f)).Shape(Envelope.Hit(0.1f)).Gain(0.45f));

    static SoundPatch Hat() => new("Matins hat",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 113).HighPass(7500f).Shape(Envelope.Hit(0.04f)));

    /// <summary>
    /// Two noise layers with separate seeds: the long one gives the wash, and the shorter, quieter
    /// one thickens the strike.
    /// </summary>
    static SoundPatch Crash() => new("Matins crash",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 114).HighPass(4200f).Shape(Envelope.Hit(1.5f)).Gain(0.6f),
        SoundLayer.Noise(Waveform.PinkNoise, seed: 115).BandPass(5800f, q: 0.7f).Shape(Envelope.Hit(0.5f)).Gain(0.3f));
}
