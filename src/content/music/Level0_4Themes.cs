/*
 * Builds three arrangements of one looping piece on a shared grid of chords, roots and melody.
 * Calm, Battle and Boss each return a new Song whose tracks pair a patch with note text: EachBar
 * expands the chords into held pads or the Ostinato figure, EachRoot gives Chugging its root and
 * bar number, and Lead holds the tune. Battle and Boss share bass text and tune, so moving between
 * them swaps the instruments and drums. The tables are matched by index only, which means that a
 * changed chord needs the same change in Roots and a look at that bar of Lead.
 */
namespace Morvantic.Content;

/// <summary>
/// The machine yard's music: one piece in E minor, sixteen bars at 144 beats, in three versions that share
/// every bar line and chord. The calm version is a hum of machinery under a struck-steel ostinato; battle
/// drives a chugging bass under a lead that climbs like a lift, with a kit of hammers and chains; the boss
/// version grinds the bass, adds a choir and halves the snare's time so that the crown's fight lurches.
/// </summary>
public static class Level0_4Themes
{
    /// <summary>The piece as "Level 0-4" plays it.</summary>
    public static readonly LevelScore Score = new("Machine yard", Calm, Battle, Boss);

    /// <summary>
    /// A step lasts 60 / 144 / 4 = 0.104 seconds and the loop about 26.7 seconds. Steel and Lift
    /// carry echo times worked out from this tempo.
    /// </summary>
    const float Tempo = 144f;
    /// <summary>
    /// Counts the entries of Chords and Roots and the strings in Lead. Lengthening the piece means
    /// extending all three as well as this number.
    /// </summary>
    const int Bars = 16;

    /// <summary>
    /// The chord changes within the first four bars, to C in bar 3 and D in bar 4, and most bars
    /// after that keep moving. The tables are assigned after Score is constructed, so the builders
    /// must be left uncalled until then.
    /// </summary>
    static readonly string[] Chords =
        ["E3+G3+B3", "E3+G3+B3", "C3+E3+G3", "D3+F#3+A3", "E3+G3+B3", "E3+G3+B3", "A2+C3+E3", "B2+D#3+F#3",
         "C3+E3+G3", "C3+E3+G3", "G2+B2+D3", "D3+F#3+A3", "A2+C3+E3", "C3+E3+G3", "B2+D#3+F#3", "B2+D#3+F#3"];

    /// <summary>
    /// Bare note names, because EachRoot's callers add the octave: the sub uses only "E1", while
    /// Chugging uses "E1" and "E2".
    /// </summary>
    static readonly string[] Roots = ["E", "E", "C", "D", "E", "E", "A", "B", "C", "C", "G", "D", "A", "C", "B", "B"];

    /// <summary>
    /// Starts low on E4 and rises to D5 within one bar. It is used in bars 1 and 5, both on E
    /// minor, and each time a different bar follows.
    /// </summary>
    const string Climb = "E4 - G4 - A4 - B4 - - . B4 . D5 - B4 -";
    const string Turn = "C5 - B4 - A4 - G4 - A4 - - - . . . .";

    /// <summary>
    /// After bar 5 the tune stays mostly in octave 5 and does not return to Climb, so the rise
    /// happens once per loop. The final B4 belongs to the B chord and leads back to the opening E.
    /// </summary>
    static string Lead() => string.Join(" | ",
        Climb, "E5 - - - D5 - B4 - - . G4 - A4 - - .",
        Turn, "D5 - - . F#4 - A4 - D5 - - - . . . .",
        Climb, "E5 - G5 - F#5 - E5 - D5 - - - B4 - - .",
        "C5 - - . E5 - - . A4 - C5 - E5 - - .", "F#5 - - - D#5 - - - B4 - - - . . . .",
        "G5 - - . E5 - - . C5 - E5 - G5 - A5 -", "G5 - E5 - C5 - - - . . . . . . . .",
        "B4 - - . D5 - - . G5 - F#5 - D5 - - .", "A5 - - - F#5 - - - D5 - - - . . . .",
        "E5 - - . C5 - - . A4 - C5 - E5 - - .", "G5 - - - E5 - - - C5 - - - E5 - G5 -",
        "F#5 - - - - - - - D#5 - - - B4 - - -", "B4 - - - - - - - - - - - . . . .");

    /// <summary>
    /// The sub holds for twelve steps and rests for four, which separates one bar's note from the
    /// next even where the root repeats. Ostinato provides the movement and the chain only two
    /// light strokes a bar.
    /// </summary>
    public static Song Calm() => new Song("Machine yard, calm", Tempo, Bars)
        .Track(Instrument.Keys(Hum()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.4f, reverb: 0.6f)
        .Track(Instrument.Keys(Sub()), EachRoot((root, _) => $"{root}1 - - - - - - - - - - - . . . ."), gain: 0.5f, reverb: 0.1f)
        .Track(Instrument.Keys(Steel()), EachBar(Ostinato), gain: 0.26f, pan: 0.25f, reverb: 0.75f)
        .Track(Instrument.Drum(Chain()), ". . . . . . x? . . . . . . . x .", gain: 0.22f, pan: -0.35f, reverb: 0.5f)
        .Room(2.8f)
        .Peak(0.5f);

    /// <summary>
    /// Hum and Steel carry over from Calm at lower gain, 0.22 and 0.16 against 0.4 and 0.26, so a
    /// fade thickens the sound without dropping anything but the sub, which Chug replaces.
    /// </summary>
    public static Song Battle() => new Song("Machine yard, battle", Tempo, Bars)
        .Track(Instrument.Keys(Hum()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.22f, reverb: 0.4f)
        .Track(Instrument.Keys(Chug()), EachRoot(Chugging), gain: 0.7f, reverb: 0.05f)
        .Track(Instrument.Keys(Lift()), Lead(), gain: 0.4f, pan: -0.1f, reverb: 0.3f)
        .Track(Instrument.Keys(Steel()), EachBar(Ostinato), gain: 0.16f, pan: 0.35f, reverb: 0.5f)
        .Track(Instrument.Drum(Hammer()), "x . . x? . . x . x . . . . . x? .", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Anvil()), ". . . . X! . . . . . . . X! . . x?", gain: 0.5f, reverb: 0.35f)
        .Track(Instrument.Drum(Chain()), "x x? x x? x x? x x x x? x x? x x? x! x?", gain: 0.24f, pan: -0.3f)
        .Room(1.4f)
        .Peak(0.8f);

    /// <summary>
    /// The anvil's accent falls once a bar, on step 8, where battle has it on steps 4 and 12. That
    /// halves the felt pace although the tempo is unchanged. The hammer goes the other way, from
    /// five strokes to eleven, and keeps the drive.
    /// </summary>
    public static Song Boss() => new Song("Machine yard, boss", Tempo, Bars)
        .Track(Instrument.Keys(Grind()), EachRoot(Chugging), gain: 0.62f, reverb: 0.05f)
        .Track(Instrument.Keys(Lift(drive: 4f)), Lead(), gain: 0.4f, pan: 0.1f, reverb: 0.25f)
        .Track(Instrument.Keys(Choir()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.28f, reverb: 0.6f)
        .Track(Instrument.Drum(Hammer()), "x . x x? x . x . x . x x? x x . x", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Anvil()), ". . . . . . . . X! . . . . . x? x?", gain: 0.6f, reverb: 0.3f)
        .Track(Instrument.Drum(Chain()), "x! x? x x? x! x? x x? x! x? x x? x! x? x! x?", gain: 0.28f, pan: 0.3f)
        .Room(1.1f)
        .Peak(0.9f);

    /// <summary>
    /// Passes the chord only, so the pad and Ostinato repeat the same shape in each bar and differ
    /// just in their notes.
    /// </summary>
    static string EachBar(Func<string, string> bar) => ScoreKit.Each(Chords, bar);

    /// <summary>
    /// Supplies the zero-based bar number that Chugging tests. In odd bars such as 1 and 3 the last
    /// three strokes, on steps 12, 14 and 15, jump to octave 2; even bars stay in octave 1
    /// throughout.
    /// </summary>
    static string EachRoot(Func<string, int, string> bar) => ScoreKit.Each(Roots.Select((root, i) => (root, i)), b => bar(b.root, b.i));

    /// <summary>Eighths on the root with a lift to the octave at the end of every other bar, like a press cycling.</summary>
    static string Chugging(string root, int bar) => bar % 2 == 1
        ? $"{root}1 {root}1 . {root}1 {root}1 . {root}1 {root}1 {root}1 . {root}1 {root}1 {root}2 . {root}2 {root}2"
        : $"{root}1 {root}1 . {root}1 {root}1 . {root}1 {root}1 {root}1 . {root}1 {root}1 {root}1 . {root}1 .";

    /// <summary>The chord two octaves up, struck in a limping three-against-four, as a machine's rhythm.</summary>
    static string Ostinato(string chord)
    {
        // Works on the last character as a digit, so '2' becomes '4' and '3' becomes '5', two
        // octaves up. In "B2+D#3+F#3" the notes become B4, D#5 and F#5, and the chord keeps its
        // spacing.
        var up = chord.Split('+').Select(n => n[..^1] + (char)(n[^1] + 2)).ToArray();
        // Four strokes three steps apart fill twelve steps, and two more at steps 12 and 14 make
        // up sixteen. Without that shorter ending the figure would drift across the bar line and
        // away from the chord changes.
        return $"{up[0]} . . {up[1]} . . {up[2]} . . {up[1]} . . {up[0]}? . {up[2]}? .";
    }

    /// <summary>
    /// The narrow pulse an octave below the saw supplies the drone of the machinery. Both layers
    /// share one envelope, so they swell as a single sound.
    /// </summary>
    static SoundPatch Hum() => new("Machine hum",
        SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 7f).LowPass(800f).Shape(Envelope.Held(0.6f, 0.8f)).Gain(0.42f),
        SoundLayer.Tone(Waveform.Square, 0.5f).Pulse(0.2f).LowPass(400f).Shape(Envelope.Held(0.6f, 0.8f)).Gain(0.2f));

    static SoundPatch Sub() => new("Floor sub",
        SoundLayer.Tone(Waveform.Sine, 1f).Shape(new Envelope(0.03f, 0.5f, 0.75f, 0.3f)),
        SoundLayer.Tone(Waveform.Triangle, 2f).LowPass(500f).Shape(new Envelope(0.03f, 0.3f, 0.3f, 0.2f)).Gain(0.25f));

    /// <summary>
    /// The partial at 5.4 times the note is brief, 0.2 against 0.9, and is heard as the strike. The
    /// echo of 0.31 is about three steps, the same spacing as the ostinato, so repeats fall in with
    /// its next strokes.
    /// </summary>
    static SoundPatch Steel() => new SoundPatch("Struck steel",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(2.76f, Sweep.Exp(3f, 0.3f, 0.5f)).Shape(Envelope.Hit(0.9f)),
            SoundLayer.Tone(Waveform.Sine, 5.4f).Shape(Envelope.Hit(0.2f)).Gain(0.12f))
        .Echo(0.31f, feedback: 0.3f, mix: 0.2f);

    /// <summary>
    /// The filter sweep from 6 to 1.4 is scaled to the note by CutoffFollowsPitch; the square below
    /// it has a fixed cutoff of 260 and so stays steady while the saw snaps.
    /// </summary>
    static SoundPatch Chug() => new SoundPatch("Chug bass",
            SoundLayer.Tone(Waveform.Saw, 1f).LowPass(Sweep.Exp(6f, 1.4f, 0.08f), q: 1.6f).CutoffFollowsPitch().Shape(new Envelope(0.002f, 0.1f, 0.4f, 0.03f)),
            SoundLayer.Tone(Waveform.Square, 0.5f).LowPass(260f).Shape(new Envelope(0.002f, 0.12f, 0.6f, 0.03f)).Gain(0.5f))
        .Drive(2.4f);

    /// <summary>
    /// A separate patch from Chug, so changes to the battle bass do not reach the boss. The FM
    /// layer is driven at 5 before the mix and both layers again at 2.8 after it.
    /// </summary>
    static SoundPatch Grind() => new SoundPatch("Grinding bass",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(0.5f, Sweep.Exp(6f, 1.5f, 0.15f)).Shape(new Envelope(0.002f, 0.12f, 0.7f, 0.03f)).Drive(5f),
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(2, 25f).LowPass(600f).Shape(new Envelope(0.002f, 0.15f, 0.8f, 0.03f)).Gain(0.5f))
        .Drive(2.8f);

    /// <summary>
    /// Drive defaults to 1 for battle and is 4 for the boss. It shapes the main pulse only, before
    /// the saw an octave up is mixed in, so the top of the lead stays clear.
    /// </summary>
    static SoundPatch Lift(float drive = 1f) => new SoundPatch("Lift lead",
            SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.35f).Unison(2, 9f).Vibrato(5.5f, 12f).LowPass(3200f).Shape(new Envelope(0.008f, 0.2f, 0.7f, 0.1f)).Drive(drive),
            SoundLayer.Tone(Waveform.Saw, 2f).LowPass(2000f).Shape(new Envelope(0.02f, 0.2f, 0.35f, 0.1f)).Gain(0.18f))
        .Echo(0.31f, feedback: 0.25f, mix: 0.16f);

    static SoundPatch Choir() => new SoundPatch("Iron choir",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(5, 16f).BandPass(760f, q: 1.4f).Vibrato(4f, 16f).Shape(Envelope.Held(0.3f, 0.5f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Square, 0.5f).LowPass(450f).Shape(Envelope.Held(0.3f, 0.5f)).Gain(0.28f))
        .Drive(1.4f);

    /// <summary>
    /// The noise burst lasts 0.02, a fifth of a step, and gives the knock of metal. The weight
    /// comes from the sine falling from 150 to 38.
    /// </summary>
    static SoundPatch Hammer() => new("Hammer",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(150f, 38f, 0.07f)).Shape(Envelope.Hit(0.28f)).Drive(3f),
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 71).BandPass(1800f, q: 1.2f).Shape(Envelope.Hit(0.02f)).Gain(0.45f));

    /// <summary>
    /// The fixed 420 tone stays the same whatever the chord, since drum text carries no notes. Its
    /// ring of 0.35 spans more than three steps, which fits the widely spaced accents.
    /// </summary>
    static SoundPatch Anvil() => new("Anvil",
        SoundLayer.Tone(Waveform.Fm, 420f).Fm(1.41f, Sweep.Exp(4f, 0.5f, 0.2f)).Shape(Envelope.Hit(0.35f)).Gain(0.6f),
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 72).BandPass(3000f, q: 0.9f).Shape(Envelope.Hit(0.12f)).Gain(0.6f));

    /// <summary>
    /// The high-pass removes the body of the noise before the band around 9000 is picked out, so
    /// the chain stays above the hammer and anvil even when it plays on all sixteen steps.
    /// </summary>
    static SoundPatch Chain() => new("Chain",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 73).HighPass(6500f).BandPass(9000f, q: 1.5f).Shape(Envelope.Hit(0.05f)));
}
