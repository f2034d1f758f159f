/*
 * Writes three songs as strings of steps, each paired with a synthesised patch. Calm, Battle and
 * Boss build a new Song per call, chaining tracks and then room and peak settings. Chord, bass and
 * bell parts come from EachBar, which runs a bar-writing function over Chords and Roots; the lead
 * plays the fixed Melody, and drum patterns are written as a single bar. A bar is 16 steps
 * everywhere, so a changed pattern must keep that count.
 */
namespace Morvantic.Content;

/// <summary>
/// One short piece in its calm, battle and boss versions: the same tempo, bars and chords, so that the
/// three play in step and a cross-fade between them never jumps. The versions differ in what plays.
/// </summary>
public static class DemoThemes
{
    const float Tempo = 100f;
    /// <summary>
    /// Must match the length of Chords and the number of bars written out in Melody.
    /// </summary>
    const int Bars = 8;

    static readonly string[] Chords = ["A3+C4+E4", "F3+A3+C4", "G3+C4+E4", "G3+B3+D4", "A3+C4+E4", "F3+A3+C4", "G3+B3+D4", "E3+G#3+B3"];
    /// <summary>
    /// Runs parallel to Chords, one root per bar. It can't be read off a chord's first note: bar
    /// three is G3+C4+E4 over a C. No octave is given, since the bass patterns append their own.
    /// </summary>
    static readonly string[] Roots = ["A", "F", "C", "G", "A", "F", "G", "E"];

    /// <summary>
    /// Eight bars of 16 steps, parted by bar lines and written to fit Chords in order; a chord
    /// changed there needs its bar checked here.
    /// </summary>
    const string Melody =
        "A4 - - . C5 - E5 - D5 - C5 - A4 - - . | F4 - A4 - C5 - - . A4 - G4 - F4 - - . | " +
        "E4 - G4 - C5 - - . D5 - E5 - G5 - - . | D5 - - . B4 - G4 - A4 - B4 - D5 - - . | " +
        "E5 - - . D5 - C5 - A4 - C5 - E5 - A5 - | - - . . G5 - F5 - E5 - C5 - A4 - - . | " +
        "B4 - D5 - G5 - - . F5 - E5 - D5 - B4 - | G#4 - - - B4 - - - E5 - - - - - . .";

    public static Song Calm() => new Song("Demo calm", Tempo, Bars)
        .Track(Instrument.Keys(Pad()), EachBar(chord => Held(chord, 16)), gain: 0.5f, reverb: 0.6f)
        .Track(Instrument.Keys(Bass()), EachBar((_, root) => $"{root}2 - - - - - . . {root}2 - - - - - . ."), gain: 0.55f, reverb: 0.1f)
        .Track(Instrument.Keys(Bell()), EachBar(Arpeggio), gain: 0.35f, pan: 0.3f, reverb: 0.7f)
        .Track(Instrument.Drum(Hat(0.05f)), ". . . . . . . . x? . . . . . . .", gain: 0.25f, pan: -0.2f)
        .Room(2.2f)
        .Peak(0.5f);

    /// <summary>
    /// Shares Pad and Bass with the calm version, but the pad drops from gain 0.5 to 0.3 to leave
    /// room for the lead and drums, and the bass moves from two held notes a bar to eight short
    /// ones.
    /// </summary>
    public static Song Battle() => new Song("Demo battle", Tempo, Bars)
        .Track(Instrument.Keys(Pad()), EachBar(chord => Held(chord, 16)), gain: 0.3f, reverb: 0.4f)
        .Track(Instrument.Keys(Bass()), EachBar((_, root) => Eighths(root)), gain: 0.7f, reverb: 0.05f)
        .Track(Instrument.Keys(Lead()), Melody, gain: 0.45f, pan: 0.1f, reverb: 0.3f)
        .Track(Instrument.Drum(Kick()), "x . . . x . . . x . . . x . . .", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Snare()), ". . . . X! . . . . . . . X! . . x?", gain: 0.6f, reverb: 0.3f)
        .Track(Instrument.Drum(Hat(0.04f)), "x? x? x x? x? x? x x? x? x? x x? x? x? x x?", gain: 0.3f, pan: -0.3f)
        .Room(1.6f)
        .Peak(0.8f);

    /// <summary>
    /// Plays the same bass notes and melody as Battle, with Growl in place of Bass and a lead
    /// driven at 4 rather than 0.8. Lead and hat are panned to the opposite sides.
    /// </summary>
    public static Song Boss() => new Song("Demo boss", Tempo, Bars)
        .Track(Instrument.Keys(Growl()), EachBar((_, root) => Eighths(root)), gain: 0.7f, reverb: 0.05f)
        .Track(Instrument.Keys(Lead(drive: 4f)), Melody, gain: 0.45f, pan: -0.1f, reverb: 0.3f)
        .Track(Instrument.Keys(Pad()), EachBar(chord => Held(chord, 16)), gain: 0.25f, reverb: 0.5f)
        .Track(Instrument.Drum(Kick()), "x . x . x . x . x . x x x . x .", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Snare()), ". . . . X! . . x? . . x . X! . x? x?", gain: 0.6f, reverb: 0.3f)
        .Track(Instrument.Drum(Hat(0.04f)), "x x? x! x? x x? x! x? x x? x! x? x x? x! x?", gain: 0.3f, pan: 0.3f)
        .Room(1.2f)
        .Peak(0.9f);

    /// <summary>
    /// Serves bar writers that need no root; the number of parameters picks the overload.
    /// </summary>
    static string EachBar(Func<string, string> bar) => EachBar((chord, _) => bar(chord));

    /// <summary>
    /// Roots is indexed by the chord's position, so a shorter Roots would throw.
    /// </summary>
    static string EachBar(Func<string, string, string> bar) => string.Join(" | ", Chords.Select((chord, i) => bar(chord, Roots[i])));

    /// <summary>
    /// The note takes the first step and the holds the rest: 16 steps are the note and 15 dashes.
    /// </summary>
    static string Held(string note, int steps) => note + string.Concat(Enumerable.Repeat(" -", steps - 1));

    /// <summary>
    /// Eight notes, each followed by a rest, fill the 16 steps; the third, sixth and eighth jump up
    /// an octave.
    /// </summary>
    static string Eighths(string root) => $"{root}1 . {root}1 . {root}2 . {root}1 . {root}1 . {root}2 . {root}1 . {root}2 .";

    /// <summary>The chord's notes an octave up, rising over the bar.</summary>
    static string Arpeggio(string chord)
    {
        // Raises only the last character, the octave digit, so that sharps survive: G#3 becomes
        // G#4. This works for single digits below 9, and the pattern needs at least three notes in
        // the chord. A3+C4+E4 starts A4, C5, E5 on steps 1, 4 and 7, then C5 again on step 11.
        var up = chord.Split('+').Select(n => n[..^1] + (char)(n[^1] + 1)).ToArray();
        return $"{up[0]} . . {up[1]} . . {up[2]} . . . {up[1]}? . . . . .";
    }

    static SoundPatch Pad() => new("Pad",
        SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 14f).LowPass(1400f).Shape(Envelope.Held(0.35f, 0.6f)).Gain(0.5f),
        SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(Envelope.Held(0.4f, 0.6f)).Gain(0.3f));

    static SoundPatch Bass() => new SoundPatch("Bass",
            SoundLayer.Tone(Waveform.Saw, 1f).LowPass(Sweep.Exp(9f, 2f, 0.2f), q: 1.2f).CutoffFollowsPitch().Shape(new Envelope(0.004f, 0.25f, 0.6f, 0.06f)),
            SoundLayer.Tone(Waveform.Sine, 1f).Shape(new Envelope(0.004f, 0.3f, 0.8f, 0.06f)).Gain(0.6f))
        .Drive(1.5f);

    /// <summary>
    /// Driven twice: the FM layer alone at 5, then the whole patch at 2.
    /// </summary>
    static SoundPatch Growl() => new SoundPatch("Growl",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(1f, Sweep.Exp(6f, 1.5f, 0.25f)).Shape(new Envelope(0.003f, 0.2f, 0.7f, 0.05f)).Drive(5f),
            SoundLayer.Tone(Waveform.Square, 0.5f).LowPass(400f).Shape(new Envelope(0.003f, 0.3f, 0.8f, 0.05f)).Gain(0.5f))
        .Drive(2f);

    /// <summary>
    /// The drive reaches the square layer only; the quieter saw layer stays the same in battle and
    /// boss.
    /// </summary>
    static SoundPatch Lead(float drive = 0.8f) => new SoundPatch("Lead",
            SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.4f).Vibrato(5.5f, 12f).LowPass(3200f).Shape(new Envelope(0.02f, 0.2f, 0.7f, 0.12f)).Drive(drive),
            SoundLayer.Tone(Waveform.Saw, 2f).LowPass(2500f).Shape(new Envelope(0.03f, 0.2f, 0.5f, 0.12f)).Gain(0.25f))
        .Echo(0.45f, feedback: 0.3f, mix: 0.2f);

    static SoundPatch Bell() => new SoundPatch("Bell",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(2f, Sweep.Exp(3f, 0.3f, 0.4f)).Shape(Envelope.Hit(0.9f)),
            SoundLayer.Tone(Waveform.Sine, 2f).Shape(Envelope.Hit(0.4f)).Gain(0.2f));

    /// <summary>
    /// The body is a sine falling from 150 to 45; the noise layer is far shorter, 0.004 against
    /// 0.35, and only marks the onset.
    /// </summary>
    static SoundPatch Kick() => new("Kick",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(150f, 45f, 0.09f)).Shape(Envelope.Hit(0.35f)).Drive(2f),
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 11).LowPass(4000f).Shape(Envelope.Hit(0.004f)).Gain(0.4f));

    static SoundPatch Snare() => new("Snare",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 12).HighPass(900f).Shape(Envelope.Hit(0.16f)).Gain(0.8f),
        SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(230f, 170f, 0.05f)).Shape(Envelope.Hit(0.1f)).Drive(1f));

    static SoundPatch Hat(float decay) => new("Hat",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 13).HighPass(7000f).Shape(Envelope.Hit(decay)));
}
