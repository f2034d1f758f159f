/*
 * Builds three arrangements of one piece as Song values, each a stack of tracks that pairs an
 * instrument patch with a pattern written as text. The patterns draw on shared tables with one
 * entry per bar: EachBar and EachRoot run a formatting function over a table, and the melody's
 * bars are joined with bar marks. Each written bar holds sixteen steps, so tables and step counts
 * must agree or the tracks drift apart. Score hands out the three builder methods, and a builder
 * makes its patches and text anew when called.
 */
namespace Morvantic.Content;

/// <summary>
/// The music of "Level 1-4", "Nocturne for the Bell": sixteen bars at 144 beats that begin in D flat major and
/// turn to B flat minor halfway, in three versions sharing every bar line and chord. The calm version is a
/// piano-like arpeggio in half time under a soft pad, with the melody above it; battle adds a bowed ostinato
/// and a kit; the boss version, the robot's, keeps the arpeggio's chords under a distorted bass and a
/// double-time kick, and gives the calm's melody to a hard lead.
/// </summary>
public static class Level1_4Themes
{
    /// <summary>
    /// Passes the methods themselves, not their results. Static initialisers run in textual order,
    /// so Chords, Roots and Melody are still null here, and calling a builder at this point would
    /// work on null tables.
    /// </summary>
    public static readonly LevelScore Score = new("Nocturne for the Bell", Calm, Battle, Boss);

    /// <summary>
    /// A beat lasts 60 / 144 = 0.417 s, a sixteenth step 0.104 s and a bar 1.67 s; the patch times
    /// below are best judged against these.
    /// </summary>
    const float Tempo = 144f;
    /// <summary>
    /// Not derived from the tables: Chords, Roots and Melody must each keep sixteen entries to
    /// match it.
    /// </summary>
    const int Bars = 16;

    // D flat major (written as C sharp) for eight bars, then B flat minor (written as A sharp) with its major dominant.
    static readonly string[] Chords =
        ["C#3+F3+G#3", "C3+D#3+G#3", "A#2+C#3+F3", "F#2+A#2+C#3", "C#3+F3+G#3", "F#2+A#2+C#3", "G#2+C3+D#3", "G#2+C3+D#3",
         "A#2+C#3+F3", "F#2+A#2+C#3", "D#3+F#3+A#3", "F2+A2+C3", "A#2+C#3+F3", "F#2+A#2+C#3", "F2+A2+C3", "F2+A2+C3"];

    /// <summary>
    /// The lowest tone of each bar's chord, which need not be its harmonic root: bar two is a G
    /// sharp chord with C in the bass. Change it together with Chords. The names carry no octave,
    /// so the caller must append one.
    /// </summary>
    static readonly string[] Roots = ["C#", "C", "A#", "F#", "C#", "F#", "G#", "G#", "A#", "F#", "D#", "F", "A#", "F#", "F", "F"];

    /// <summary>
    /// One string per bar, sixteen steps each: a name starts a note, a dash holds it and a dot is
    /// silence. Bars eight and sixteen end in four silent steps, leaving a breath before the
    /// halfway turn and at the end.
    /// </summary>
    static readonly string[] Melody =
    [
        "F5 - - - - - - - D#5 - C#5 - - - - -", "C5 - - - - - - - D#5 - - - G#4 - - -",
        "C#5 - - - - - - - F5 - - - G#5 - - -", "A#5 - - - - - - - G#5 - F#5 - F5 - - -",
        "F5 - - - - - - - G#5 - - - C#6 - - -", "A#5 - - - G#5 - - - F#5 - - - F5 - - -",
        "D#5 - - - - - - - C5 - - - D#5 - - -", "G#4 - - - - - - - - - - - . . . .",
        "A#4 - - - - - - - C#5 - - - F5 - - -", "F#5 - - - - - - - F5 - D#5 - C#5 - - -",
        "D#5 - - - - - - - F#5 - - - A#5 - - -", "A5 - - - - - - - G5 - - - F5 - - -",
        "A#5 - - - - - - - C#6 - - - C6 - A#5 -", "A#5 - - - F#5 - - - C#5 - - - D#5 - F5 -",
        "G5 - - - - - - - A5 - - - C6 - - -", "A5 - - - - - - - - - - - . . . .",
    ];

    /// <summary>
    /// Arpeggio and melody share the Piano patch, so their opposite pans and different gains are
    /// what keep them apart.
    /// </summary>
    public static Song Calm() => new Song("Nocturne for the Bell, calm", Tempo, Bars)
        .Track(Instrument.Keys(Pad(0.6f)), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.3f, reverb: 0.8f)
        .Track(Instrument.Keys(Piano()), EachBar(Arpeggio), gain: 0.42f, pan: -0.15f, reverb: 0.6f)
        .Track(Instrument.Keys(Piano()), string.Join(" | ", Melody), gain: 0.36f, pan: 0.15f, reverb: 0.7f)
        .Track(Instrument.Keys(Sub()), EachRoot(root => $"{root}1 - - - - - - - - - - - - - - -"), gain: 0.32f, reverb: 0.1f)
        .Room(2.6f)
        .Peak(0.5f);

    /// <summary>
    /// The bass jumps to octave 2 on steps 5 and 13, exactly where the snare strikes. The kick
    /// pattern is two bars long and the other drums one; both lengths divide sixteen, so repeats
    /// end with the piece.
    /// </summary>
    public static Song Battle() => new Song("Nocturne for the Bell, battle", Tempo, Bars)
        .Track(Instrument.Keys(Pad(0.4f)), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.2f, reverb: 0.5f)
        .Track(Instrument.Keys(Piano()), EachBar(Arpeggio), gain: 0.34f, pan: -0.2f, reverb: 0.4f)
        .Track(Instrument.Keys(Bowed()), EachBar(Ostinato), gain: 0.3f, pan: 0.25f, reverb: 0.3f)
        .Track(Instrument.Keys(Piano()), string.Join(" | ", Melody), gain: 0.3f, pan: 0.1f, reverb: 0.5f)
        .Track(Instrument.Keys(Pluck()), EachRoot(root => $"{root}1 . {root}1 . {root}2 . {root}1 . {root}1 . {root}1 . {root}2 . {root}1 ."), gain: 0.5f, reverb: 0.05f)
        .Track(Instrument.Drum(Kick()), "x . . . . . . . x . x? . . . . . | x . . . . . . . x . . . . . x? .", gain: 0.8f, reverb: 0.05f)
        .Track(Instrument.Drum(Snare()), ". . . . x . . . . . . . x . . x?", gain: 0.55f, reverb: 0.3f)
        .Track(Instrument.Drum(Hat()), "x . x? . x . x? . x . x? . x . x! .", gain: 0.22f, pan: 0.3f)
        .Room(1.6f)
        .Peak(0.8f);

    /// <summary>
    /// The bass keeps its octave jumps on steps 5 and 13 with the snare, but fills in sixteenths
    /// between them. Melody is the same table the calm version plays, so an edit to it changes all
    /// three versions.
    /// </summary>
    public static Song Boss() => new Song("Nocturne for the Bell, boss", Tempo, Bars)
        .Track(Instrument.Keys(Piano()), EachBar(Arpeggio), gain: 0.28f, pan: -0.2f, reverb: 0.35f)
        .Track(Instrument.Keys(Pad(0.3f)), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.16f, reverb: 0.4f)
        .Track(Instrument.Keys(Distorted()), EachRoot(root => $"{root}1 {root}1 . {root}1 {root}2 . {root}1 {root}1 . {root}1 {root}1 . {root}2 {root}1 {root}1 ."), gain: 0.52f, reverb: 0.05f)
        .Track(Instrument.Keys(Lead()), string.Join(" | ", Melody), gain: 0.4f, pan: 0.1f, reverb: 0.3f)
        .Track(Instrument.Drum(Kick()), "x . x . x . x . x . x . x . x x?", gain: 0.85f, reverb: 0.05f)
        .Track(Instrument.Drum(Snare()), ". . . . X! . . . . . . . X! . x? x?", gain: 0.6f, reverb: 0.25f)
        .Track(Instrument.Drum(Hat()), "x! x? x x? x! x? x x? x! x? x x? x! x? x x?", gain: 0.26f, pan: -0.3f)
        .Room(1.2f)
        .Peak(0.9f);

    static string EachBar(Func<string, string> bar) => ScoreKit.Each(Chords, bar);

    static string EachRoot(Func<string, string> bar) => ScoreKit.Each(Roots, bar);

    /// <summary>The chord broken upward in eighths, ringing, and back down from the octave.</summary>
    static string Arpeggio(string chord)
    {
        // Needs three tones joined by '+': with fewer the indexing below throws, and a fourth
        // would be ignored.
        var n = chord.Split('+');
        var (a, b, c) = (ScoreKit.Up(n[0]), ScoreKit.Up(n[1]), ScoreKit.Up(n[2]));
        // Eight notes of two steps each fill the bar: "C#3+F3+G#3" gives C#3 C#4 F4 G#4 C#5 G#4 F4
        // C#4. Only the first note stays in the chord's own octave.
        return $"{n[0]} - {a} - {b} - {c} - {ScoreKit.Up(a)} - {c} - {b} - {a} -";
    }

    /// <summary>The chord's tones two octaves up in sixteenths, for the bowed strings.</summary>
    static string Ostinato(string chord)
    {
        var n = chord.Split('+').Select(x => ScoreKit.Up(ScoreKit.Up(x))).ToArray();
        var (a, b, c) = (n[0], n[1], n[2]);
        // The four-note cell a b c b runs until step 12, where the third b gives way to the octave
        // above a: for "C#3+F3+G#3" that is C#6 over a cell of C#5 F5 G#5 F5.
        return $"{a} {b} {c} {b} {a} {b} {c} {b} {a} {b} {c} {ScoreKit.Up(a)} {c} {b} {a} {b}";
    }

    static SoundPatch Piano() => new SoundPatch("Night piano",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(2f, Sweep.Exp(1.6f, 0.15f, 0.6f)).Shape(Envelope.Hit(1.6f, attack: 0.003f)),
            SoundLayer.Tone(Waveform.Sine, 2f).Shape(Envelope.Hit(0.6f)).Gain(0.25f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 141).BandPass(2400f, q: 1.2f).Shape(Envelope.Hit(0.02f, attack: 0.001f)).Gain(0.06f))
        .Reverb(1.6f, mix: 0.2f);

    /// <summary>
    /// The air argument scales only the noise layer: 0.6 gives it a gain of 0.04 * 0.6 = 0.024, and
    /// 0.3 gives 0.012. The tonal layers are the same in all versions.
    /// </summary>
    static SoundPatch Pad(float air) => new SoundPatch("Moon pad",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(5, 10f).LowPass(900f).Shape(Envelope.Held(1.2f, 1.6f)).Gain(0.4f),
            SoundLayer.Tone(Waveform.Triangle, 0.5f).LowPass(500f).Shape(Envelope.Held(1f, 1.4f)).Gain(0.3f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 142).BandPass(3000f, q: 1.4f).Shape(Envelope.Held(1f, 1.2f)).Gain(0.04f * air))
        .Drive(1.1f);

    static SoundPatch Sub() => new("Night sub",
        SoundLayer.Tone(Waveform.Sine, 1f).Shape(Envelope.Held(0.3f, 1f)),
        SoundLayer.Tone(Waveform.Triangle, 2f).LowPass(300f).Shape(Envelope.Held(0.4f, 1f)).Gain(0.15f));

    static SoundPatch Bowed() => new SoundPatch("Bowed ostinato",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(4, 12f).BandPass(1800f, q: 0.9f).Vibrato(5f, 8f).Shape(new Envelope(0.02f, 0.08f, 0.6f, 0.06f)),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 143).BandPass(3500f, q: 2f).Shape(new Envelope(0.01f, 0.05f, 0.3f, 0.04f)).Gain(0.08f))
        .Drive(1.3f);

    static SoundPatch Pluck() => new SoundPatch("Plucked bass",
            SoundLayer.Tone(Waveform.Saw, 1f).LowPass(Sweep.Exp(1800f, 240f, 0.12f), q: 1.4f).Shape(new Envelope(0.002f, 0.16f, 0.35f, 0.05f)),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(new Envelope(0.002f, 0.2f, 0.6f, 0.05f)).Gain(0.5f))
        .Drive(1.6f);

    /// <summary>
    /// The saw is driven at 6 within its own layer before the patch drives the sum at 2.4, so the
    /// square an octave below escapes the heavier distortion. The filter's sweep time of 0.1 is
    /// just under one step, which suits notes on neighbouring sixteenths.
    /// </summary>
    static SoundPatch Distorted() => new SoundPatch("Bell-tower bass",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 18f).LowPass(Sweep.Exp(2600f, 420f, 0.1f), q: 2f).Shape(new Envelope(0.002f, 0.1f, 0.65f, 0.03f)).Drive(6f),
            SoundLayer.Tone(Waveform.Square, 0.5f).Pulse(0.35f).LowPass(500f).Shape(new Envelope(0.002f, 0.15f, 0.7f, 0.03f)).Gain(0.45f))
        .Drive(2.4f);

    /// <summary>
    /// The filter opens from 1200 to 3800 on each note, the reverse of the basses. The echo time of
    /// 0.42 is close to one beat at this tempo, so a change to Tempo should be carried over here.
    /// </summary>
    static SoundPatch Lead() => new SoundPatch("Moon lead",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 10f).LowPass(Sweep.Exp(1200f, 3800f, 0.06f), q: 1.2f).Vibrato(5.5f, 12f).Shape(new Envelope(0.01f, 0.25f, 0.75f, 0.12f)).Drive(2.5f),
            SoundLayer.Tone(Waveform.Square, 2f).Pulse(0.3f).LowPass(2800f).Shape(new Envelope(0.02f, 0.2f, 0.4f, 0.1f)).Gain(0.18f))
        .Echo(0.42f, feedback: 0.3f, mix: 0.2f);

    /// <summary>
    /// The sweep stands where other patches have a pitch ratio, because drum steps name no note;
    /// the pitch drops from 150 to 42. The very short noise layer adds the click.
    /// </summary>
    static SoundPatch Kick() => new("Tower kick",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(150f, 42f, 0.09f)).Shape(Envelope.Hit(0.34f)).Drive(2.6f),
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 144).LowPass(4200f).Shape(Envelope.Hit(0.004f)).Gain(0.4f));

    static SoundPatch Snare() => new("Tower snare",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 145).BandPass(2200f, q: 0.8f).Shape(Envelope.Hit(0.2f)).Gain(0.8f),
        SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(240f, 170f, 0.05f)).Shape(Envelope.Hit(0.1f)).Drive(1.4f));

    /// <summary>
    /// A length of 0.05 is about half a step, so the boss version's hats on every sixteenth stay
    /// distinct.
    /// </summary>
    static SoundPatch Hat() => new("Tower hat",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 146).HighPass(7200f).Shape(Envelope.Hit(0.05f)));
}
