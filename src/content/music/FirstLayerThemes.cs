/*
 * Builds three arrangements of one looping piece from note text and synthesised patches. Calm,
 * Battle and Boss each start a new Song and add tracks to it. The keyed parts come from EachBar
 * and EachRoot, which turn Chords and Roots into one bar of text per entry, or from the fixed
 * melody in Lead. The versions line up because they read the same tables, tempo and bar count, so
 * an edit to a chord has to be matched in Roots and checked against the melody. Bars written out
 * here hold sixteen space-separated steps, which any new pattern must keep.
 */
namespace Morvantic.Content;

/// <summary>
/// The music of the first layer: one piece in D minor, sixteen bars at 132 beats, in three versions that
/// share every bar line and chord so that the manager can cross-fade between them mid-phrase. The calm
/// version is a low pulse under a bell motif; battle adds a driving bass, the lead and a full kit; the boss
/// version distorts the bass into a growl and doubles the kick.
/// </summary>
public static class FirstLayerThemes
{
    /// <summary>The piece as a level plays it; "Level 0-1" and the main menu use it.</summary>
    public static readonly LevelScore Score = new("First layer", Calm, Battle, Boss);

    /// <summary>
    /// Four steps make a beat, so a step lasts 60 / 132 / 4 = 0.114 seconds and the loop about 29.1
    /// seconds. The echo time in Saw is tuned to this figure by hand and does not follow a change
    /// here.
    /// </summary>
    const float Tempo = 132f;
    /// <summary>
    /// Has to agree with the length of Chords and Roots and with the number of bars joined in Lead,
    /// none of which is derived from it.
    /// </summary>
    const int Bars = 16;

    /// <summary>
    /// Static fields initialise in textual order, so this table is still null while Score above is
    /// constructed. Score therefore takes the builders as methods, and they can only run once the
    /// arrays exist.
    /// </summary>
    static readonly string[] Chords =
        ["D3+F3+A3", "D3+F3+A3", "A#2+D3+F3", "A#2+D3+F3", "C3+E3+G3", "C3+E3+G3", "A2+C#3+E3", "A2+C#3+E3",
         "D3+F3+A3", "D3+F3+A3", "G2+A#2+D3", "G2+A#2+D3", "A#2+D3+F3", "C3+E3+G3", "A2+C#3+E3", "A2+C#3+E3"];

    /// <summary>
    /// The lowest note of the chord at the same index, without its octave, because the bass
    /// patterns append 1 or 2 themselves: "A#" becomes "A#1" or "A#2".
    /// </summary>
    static readonly string[] Roots = ["D", "D", "A#", "A#", "C", "C", "A", "A", "D", "D", "G", "G", "A#", "C", "A", "A"];

    /// <summary>
    /// Used over both the D minor and the A# chord, in bars 1, 3 and 9, so a changed note has to
    /// suit both harmonies.
    /// </summary>
    const string Motif = "D5 - - . A4 - - . F5 - E5 - D5 - - .";
    const string Answer = "C5 - - . G4 - - . E5 - D5 - C#5 - - .";

    /// <summary>
    /// One string per bar, in the order of Chords. The last bar holds C#5, the third of the A
    /// chord, which leads back to the D that opens the loop.
    /// </summary>
    static string Lead() => string.Join(" | ",
        Motif, "A4 - F4 - A4 - D5 - E5 - F5 - - - . .",
        Motif, "A#4 - A4 - G4 - F4 - E4 - - - . . . .",
        Answer, "G4 - E4 - G4 - C5 - D5 - E5 - - - . .",
        "E5 - - . C#5 - - . A4 - C#5 - E5 - G5 -", "F5 - E5 - C#5 - A4 - - - - - . . . .",
        Motif, "A4 - F4 - A4 - D5 - E5 - F5 - - - . .",
        "G5 - - . D5 - - . A#4 - D5 - G5 - A5 -", "A#5 - A5 - G5 - F5 - D5 - - - . . . .",
        "F5 - - . D5 - - . A#4 - D5 - F5 - - .", "G5 - - . E5 - - . C5 - E5 - G5 - - .",
        "A5 - - - G5 - - - F5 - - - E5 - - -", "C#5 - - - - - - - - - - - . . . .");

    /// <summary>
    /// Has no Lead track; the tune is left to the notes Arpeggio draws from each chord. The sub
    /// holds its root for eight steps and rests for eight, which gives the slow pulse.
    /// </summary>
    public static Song Calm() => new Song("First layer, calm", Tempo, Bars)
        .Track(Instrument.Keys(Pad()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.45f, reverb: 0.7f)
        .Track(Instrument.Keys(Sub()), EachRoot((root, _) => $"{root}1 - - - - - - - . . . . . . . ."), gain: 0.5f, reverb: 0.1f)
        .Track(Instrument.Keys(Bell()), EachBar(Arpeggio), gain: 0.3f, pan: -0.25f, reverb: 0.8f)
        .Track(Instrument.Drum(Tick()), ". . x? . . . x? . . . x? . . . x? .", gain: 0.2f, pan: 0.3f)
        .Room(2.6f)
        .Peak(0.5f);

    /// <summary>
    /// The pad drops from gain 0.45 to 0.25 to leave room for the bass and lead. The room shortens
    /// and the peak rises with each fiercer version: 2.6, 1.5, 1.1 against 0.5, 0.8, 0.9.
    /// </summary>
    public static Song Battle() => new Song("First layer, battle", Tempo, Bars)
        .Track(Instrument.Keys(Pad()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.25f, reverb: 0.4f)
        .Track(Instrument.Keys(Bass()), EachRoot(Gallop), gain: 0.7f, reverb: 0.05f)
        .Track(Instrument.Keys(Saw()), Lead(), gain: 0.42f, pan: 0.1f, reverb: 0.3f)
        .Track(Instrument.Drum(Kick()), "x . . . x . . x? x . . . x . . .", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Snare()), ". . . . X! . . . . . . . X! . x? .", gain: 0.6f, reverb: 0.35f)
        .Track(Instrument.Drum(Tick()), "x x? x x? x x? x x? x x? x x? x x? x x!", gain: 0.28f, pan: -0.3f)
        .Room(1.5f)
        .Peak(0.8f);

    /// <summary>
    /// Plays the same Gallop and Lead text as Battle, so a fade between the two changes the sound
    /// and the drums but not the notes. Choir takes over the pad's held chords, and the kick goes
    /// from five strokes a bar to ten.
    /// </summary>
    public static Song Boss() => new Song("First layer, boss", Tempo, Bars)
        .Track(Instrument.Keys(Growl()), EachRoot(Gallop), gain: 0.65f, reverb: 0.05f)
        .Track(Instrument.Keys(Saw(drive: 4f)), Lead(), gain: 0.42f, pan: -0.1f, reverb: 0.25f)
        .Track(Instrument.Keys(Choir()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.3f, reverb: 0.6f)
        .Track(Instrument.Drum(Kick()), "x . x . x . x x? x . x . x x x .", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Snare()), ". . . . X! . . x? . . x? . X! . X! x?", gain: 0.6f, reverb: 0.3f)
        .Track(Instrument.Drum(Tick()), "x! x? x x? x! x? x x? x! x? x x? x! x? x x?", gain: 0.3f, pan: 0.3f)
        .Room(1.1f)
        .Peak(0.9f);

    static string EachBar(Func<string, string> bar) => ScoreKit.Each(Chords, bar);

    /// <summary>
    /// Pairs each root with its zero-based bar number, since Gallop needs both and the callback
    /// given to ScoreKit.Each here takes one value.
    /// </summary>
    static string EachRoot(Func<string, int, string> bar) => ScoreKit.Each(Roots.Select((root, i) => (root, i)), b => bar(b.root, b.i));

    /// <summary>
    /// Bars count from zero, so the varied pattern falls on 3, 7, 11 and 15, the last bar of each
    /// group of four. Bar 3 breaks up the A# groove just before the chord moves to C.
    /// </summary>
    static string Gallop(string root, int bar) => bar % 4 == 3
        ? $"{root}1 . {root}1 {root}2 . {root}1 {root}1 . {root}2 . {root}2 . {root}1 {root}1 {root}2 ."
        : $"{root}1 . {root}1 {root}2 {root}1 . {root}1 {root}2 {root}1 . {root}1 {root}2 {root}1 . {root}2 {root}1";

    /// <summary>The chord an octave and a half up, falling then rising, so the calm never sits still.</summary>
    static string Arpeggio(string chord)
    {
        // Adds 2 to the octave character, which raises each note two octaves and leaves any sharp
        // alone: "A#2" becomes "A#4". This relies on a single final digit; from 8 upwards the
        // result would no longer be a digit.
        var up = chord.Split('+').Select(n => n[..^1] + (char)(n[^1] + 2)).ToArray();
        // "D3+F3+A3" gives A5, F5 and D5 on steps 0, 3 and 6, then F5 and A5 on steps 10 and 13.
        // It indexes three notes, so a two-note chord would throw and a fourth note would be
        // ignored.
        return $"{up[2]} . . {up[1]} . . {up[0]} . . . {up[1]}? . . {up[2]}? . .";
    }

    static SoundPatch Pad() => new("Cold pad",
        SoundLayer.Tone(Waveform.Saw, 1f).Unison(4, 11f).LowPass(1100f).Shape(Envelope.Held(0.5f, 0.8f)).Gain(0.45f),
        SoundLayer.Tone(Waveform.Triangle, 2f).Shape(Envelope.Held(0.6f, 0.8f)).Gain(0.2f));

    static SoundPatch Choir() => new SoundPatch("Choir",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(5, 18f).BandPass(900f, q: 1.5f).Vibrato(4.5f, 18f).Shape(Envelope.Held(0.3f, 0.5f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Square, 0.5f).LowPass(500f).Shape(Envelope.Held(0.3f, 0.5f)).Gain(0.3f))
        .Drive(1.3f);

    static SoundPatch Sub() => new("Sub",
        SoundLayer.Tone(Waveform.Sine, 1f).Shape(new Envelope(0.02f, 0.6f, 0.7f, 0.3f)),
        SoundLayer.Tone(Waveform.Triangle, 2f).LowPass(600f).Shape(new Envelope(0.02f, 0.3f, 0.3f, 0.2f)).Gain(0.3f));

    /// <summary>
    /// CutoffFollowsPitch makes the sweep a multiple of the note: for D1, near 37 Hz, the filter
    /// closes from about 294 to 55 Hz. Without it, 8 and 1.5 would be read as plain cutoffs and the
    /// layer would all but vanish.
    /// </summary>
    static SoundPatch Bass() => new SoundPatch("Pick bass",
            SoundLayer.Tone(Waveform.Saw, 1f).LowPass(Sweep.Exp(8f, 1.5f, 0.12f), q: 1.4f).CutoffFollowsPitch().Shape(new Envelope(0.003f, 0.15f, 0.5f, 0.04f)),
            SoundLayer.Tone(Waveform.Square, 0.5f).LowPass(300f).Shape(new Envelope(0.003f, 0.2f, 0.7f, 0.04f)).Gain(0.5f))
        .Drive(2f);

    /// <summary>
    /// Distorts twice: the FM layer alone at 6, then the mix of both layers at 2.5, which ties the
    /// growl to the cleaner saw.
    /// </summary>
    static SoundPatch Growl() => new SoundPatch("Boss growl",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(0.5f, Sweep.Exp(8f, 2f, 0.2f)).Shape(new Envelope(0.002f, 0.15f, 0.7f, 0.04f)).Drive(6f),
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(2, 20f).LowPass(700f).Shape(new Envelope(0.002f, 0.2f, 0.8f, 0.04f)).Gain(0.5f))
        .Drive(2.5f);

    /// <summary>
    /// The drive argument reaches only the main saw, so the quiet upper layer keeps its shape in
    /// the boss version. The echo of 0.34 is three steps at this tempo (3 x 0.114), which puts
    /// repeats on the grid.
    /// </summary>
    static SoundPatch Saw(float drive = 1f) => new SoundPatch("Lead saw",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(2, 8f).Vibrato(5f, 10f).LowPass(3600f).Shape(new Envelope(0.01f, 0.25f, 0.7f, 0.1f)).Drive(drive),
            SoundLayer.Tone(Waveform.Square, 2f).Pulse(0.3f).LowPass(2400f).Shape(new Envelope(0.02f, 0.2f, 0.4f, 0.1f)).Gain(0.2f))
        .Echo(0.34f, feedback: 0.28f, mix: 0.18f);

    /// <summary>
    /// Rings for about ten steps while the arpeggio strikes every three or four, so its notes
    /// overlap into the chord.
    /// </summary>
    static SoundPatch Bell() => new SoundPatch("Glass bell",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(3.5f, Sweep.Exp(2.5f, 0.2f, 0.6f)).Shape(Envelope.Hit(1.2f)),
            SoundLayer.Tone(Waveform.Sine, 4f).Shape(Envelope.Hit(0.3f)).Gain(0.15f));

    /// <summary>
    /// A drum has no note to scale, so the tone takes its pitch directly, falling from 170 to 42.
    /// The very short noise burst adds the click at the front.
    /// </summary>
    static SoundPatch Kick() => new("Kick",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(170f, 42f, 0.08f)).Shape(Envelope.Hit(0.3f)).Drive(2.5f),
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 41).LowPass(5000f).Shape(Envelope.Hit(0.003f)).Gain(0.5f));

    static SoundPatch Snare() => new("Snare",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 42).BandPass(2200f, q: 0.8f).Shape(Envelope.Hit(0.18f)).Gain(0.8f),
        SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(260f, 180f, 0.05f)).Shape(Envelope.Hit(0.09f)).Drive(1.5f));

    /// <summary>
    /// At 0.035 the hit ends well inside a 0.114 step, which keeps ticks on neighbouring steps
    /// apart.
    /// </summary>
    static SoundPatch Tick() => new("Tick",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 43).HighPass(8000f).Shape(Envelope.Hit(0.035f)));
}
