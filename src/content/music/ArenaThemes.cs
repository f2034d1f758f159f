/*
 * Composes songs from text patterns: each public method builds a new Song, adds tracks that pair
 * an instrument with a pattern, and sets the room and peak last. Bars are split by | and hold
 * sixteen steps, one token to a step. The chord and root tables hold one entry per bar, and
 * ScoreKit.Each turns them into patterns through Held, Drive or Arpeggio. The private patch
 * methods at the end make the sounds, which several songs share, so a change to one patch is heard
 * in all of them. No state is kept between calls.
 */
namespace Morvantic.Content;

/// <summary>
/// Music of our own for the soundtrack beyond the levels' themes: the arena's two tracks (a driving one
/// with a drum-led intro and two parts, and a slow hymn), and two short pieces kept for the secret and
/// sanctum folders. Each part loops on its own bar lines, so a playlist can stop after any of them.
/// </summary>
public static class ArenaThemes
{
    const float GridTempo = 128f;
    const float HymnTempo = 92f;

    /// <summary>
    /// Runs in step with GridChords, one entry per bar for the eight bars of parts A and B. The
    /// names carry no octave because Drive adds it: "A" becomes "A1" and "A2", while "A1" would
    /// wrongly become "A11".
    /// </summary>
    static readonly string[] GridRoots = ["A", "A", "F", "G", "A", "A", "C", "E"];
    static readonly string[] GridChords = ["A3+C4+E4", "A3+C4+E4", "F3+A3+C4", "G3+B3+D4", "A3+C4+E4", "A3+C4+E4", "C4+E4+G4", "E3+G#3+B3"];
    /// <summary>
    /// Lowest note first, since the sub bass takes its root from the first name. Each name must end
    /// in a one-digit octave, because both the sub and Arpeggio treat the last character as the
    /// octave.
    /// </summary>
    static readonly string[] HymnChords = ["E3+G3+B3", "C3+E3+G3", "D3+F#3+A3", "B2+D#3+F#3", "E3+G3+B3", "A2+C3+E3", "B2+D#3+F#3", "E3+G3+B3"];

    /// <summary>
    /// Eight bars written over the chords of GridChords; the G#5 in the last bar is the third of
    /// its E major chord. Each line but the last ends in a bar mark, so the joined text keeps its
    /// bars apart.
    /// </summary>
    const string GridHook =
        "A4 - . A4 C5 - . E5 - . D5 - C5 - . . | A4 - . A4 C5 - . E5 - . G5 - E5 - . . | " +
        "F5 - - . E5 - - . C5 - - . A4 - . . | G4 - . B4 D5 - . G5 - . F5 - D5 - . . | " +
        "A4 - . A4 C5 - . E5 - . D5 - C5 - . . | A5 - . G5 E5 - . C5 - . D5 - E5 - . . | " +
        "G5 - - . E5 - - . C5 - - . E5 - . . | G#5 - - - E5 - - - B4 - - - . . . .";

    /// <summary>Four bars of kit and bass that lead into the first part; played once, at the start of a run.</summary>
    public static Song GridlockIntro() => new Song("Gridlock, intro", GridTempo, 4)
        .Track(Instrument.Keys(Bass()), "A1 . . . . . . . A1 . . . . . . . | A1 . . . . . . . A1 . A1 . . . . . | A1 . . . . . . . A1 . . . . . . . | E1 . . . E1 . . . E2 . E2 . E2 . E2 .", gain: 0.7f, reverb: 0.05f)
        .Track(Instrument.Drum(Kick()), "x . . . x . . . x . . . x . . . | x . . . x . . . x . . . x . x x", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Hat(0.04f)), ". . x . . . x . . . x . . . x x?", gain: 0.3f, pan: 0.3f)
        .Room(1.4f)
        .Peak(0.75f);

    /// <summary>
    /// Shares tempo, length, roots and chords with part B, so the harmony lines up when one follows
    /// the other. A change to the tables moves both parts together.
    /// </summary>
    public static Song GridlockA() => new Song("Gridlock, part A", GridTempo, 8)
        .Track(Instrument.Keys(Pad()), ScoreKit.Each(GridChords, chord => ScoreKit.Held(chord, 16)), gain: 0.3f, reverb: 0.4f)
        .Track(Instrument.Keys(Bass()), ScoreKit.Each(GridRoots, Drive), gain: 0.7f, reverb: 0.05f)
        .Track(Instrument.Drum(Kick()), "x . . . x . . . x . . . x . . x?", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Snare()), ". . . . X! . . . . . . . X! . . .", gain: 0.55f, reverb: 0.3f)
        .Track(Instrument.Drum(Hat(0.04f)), "x x? x x? x x? x x? x x? x x? x x? x x!", gain: 0.28f, pan: -0.3f)
        .Room(1.5f)
        .Peak(0.8f);

    /// <summary>
    /// The hook takes the front here, with the pad at 0.2 against 0.3 in part A and busier kick,
    /// snare and hat patterns.
    /// </summary>
    public static Song GridlockB() => new Song("Gridlock, part B", GridTempo, 8)
        .Track(Instrument.Keys(Bass()), ScoreKit.Each(GridRoots, Drive), gain: 0.7f, reverb: 0.05f)
        .Track(Instrument.Keys(Lead()), GridHook, gain: 0.42f, pan: 0.1f, reverb: 0.3f)
        .Track(Instrument.Keys(Pad()), ScoreKit.Each(GridChords, chord => ScoreKit.Held(chord, 16)), gain: 0.2f, reverb: 0.5f)
        .Track(Instrument.Drum(Kick()), "x . . x x . . . x . . x x . x .", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Snare()), ". . . . X! . . x? . . . . X! . x? x?", gain: 0.55f, reverb: 0.3f)
        .Track(Instrument.Drum(Hat(0.04f)), "x x? x! x? x x? x! x? x x? x! x? x x? x! x?", gain: 0.28f, pan: 0.3f)
        .Room(1.3f)
        .Peak(0.85f);

    /// <summary>
    /// The sub line strips the octave from each chord's first note and puts 1 in its place, so
    /// "D#3" gives "D#1". It holds for twelve steps and rests for four, which leaves a breath
    /// before the next chord.
    /// </summary>
    public static Song ColumnHymn() => new Song("Column hymn", HymnTempo, 8)
        .Track(Instrument.Keys(Choir()), ScoreKit.Each(HymnChords, chord => ScoreKit.Held(chord, 16)), gain: 0.45f, reverb: 0.8f)
        .Track(Instrument.Keys(Sub()), ScoreKit.Each(HymnChords, chord => $"{chord.Split('+')[0][..^1]}1 - - - - - - - - - - - . . . ."), gain: 0.45f, reverb: 0.1f)
        .Track(Instrument.Keys(Bell()), ScoreKit.Each(HymnChords, Arpeggio), gain: 0.3f, pan: 0.25f, reverb: 0.8f)
        .Track(Instrument.Drum(Hat(0.08f)), ". . . . . . . . x? . . . . . . .", gain: 0.2f, pan: -0.3f)
        .Room(2.8f)
        .Peak(0.5f);

    /// <summary>A low drone under a slow bell, for the secret folder.</summary>
    public static Song HiddenHum() => new Song("Hidden hum", 70f, 4)
        .Track(Instrument.Keys(Choir()), "D3+A3 - - - - - - - - - - - - - - - | D#3+A3 - - - - - - - - - - - - - - -", gain: 0.45f, reverb: 0.9f)
        .Track(Instrument.Keys(Bell()), "D5 . . . . . . . A4 . . . . . . . | D#5 . . . . . . . A#4 . . . . . . .", gain: 0.3f, reverb: 0.9f)
        .Room(3f)
        .Peak(0.45f);

    /// <summary>A bright processional for the sanctums, once one has been reached.</summary>
    public static Song Sanctum() => new Song("Sanctum", 84f, 4)
        .Track(Instrument.Keys(Choir()), "C3+G3+E4 - - - - - - - - - - - - - - - | A#2+F3+D4 - - - - - - - - - - - - - - -", gain: 0.45f, reverb: 0.9f)
        .Track(Instrument.Keys(Lead()), "G4 - - - C5 - - - E5 - - - D5 - C5 - | F4 - - - A#4 - - - D5 - - - C5 - - -", gain: 0.3f, reverb: 0.6f)
        .Track(Instrument.Drum(Kick()), "x . . . . . . . x . . . . . . .", gain: 0.6f, reverb: 0.4f)
        .Room(2.6f)
        .Peak(0.55f);


    /// <summary>
    /// Sixteen steps on the low root, jumping up an octave on steps 3, 7, 11, 14 and 16; the closer
    /// jumps at the end push into the next bar.
    /// </summary>
    static string Drive(string root) => $"{root}1 {root}1 {root}2 {root}1 {root}1 {root}1 {root}2 {root}1 {root}1 {root}1 {root}2 {root}1 {root}1 {root}2 {root}1 {root}2";

    /// <summary>
    /// Spreads a chord over one bar, a note every four steps: root, third, fifth, then the third
    /// again. It needs at least three notes, and any beyond the third go unheard.
    /// </summary>
    static string Arpeggio(string chord)
    {
        // Adding 2 to the octave digit lifts the note two octaves: "B2+D#3+F#3" gives B4, D#5 and
        // F#5. Without the cast to char the sum would be appended as a number, turning "E3" into
        // "E53". Octaves above 7 would run past the digit 9.
        var up = chord.Split('+').Select(n => n[..^1] + (char)(n[^1] + 2)).ToArray();
        return $"{up[0]} . . . {up[1]} . . . {up[2]} . . . {up[1]}? . . .";
    }

    static SoundPatch Pad() => new("Arena pad",
        SoundLayer.Tone(Waveform.Saw, 1f).Unison(4, 12f).LowPass(1300f).Shape(Envelope.Held(0.3f, 0.6f)).Gain(0.45f),
        SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(Envelope.Held(0.4f, 0.6f)).Gain(0.3f));

    static SoundPatch Choir() => new SoundPatch("Arena choir",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(5, 16f).BandPass(850f, q: 1.4f).Vibrato(4.2f, 15f).Shape(Envelope.Held(0.5f, 0.8f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Triangle, 1f).LowPass(700f).Shape(Envelope.Held(0.5f, 0.8f)).Gain(0.35f))
        .Drive(1.2f);

    static SoundPatch Sub() => new("Arena sub",
        SoundLayer.Tone(Waveform.Sine, 1f).Shape(new Envelope(0.03f, 0.6f, 0.7f, 0.4f)),
        SoundLayer.Tone(Waveform.Triangle, 2f).LowPass(500f).Shape(new Envelope(0.03f, 0.3f, 0.3f, 0.3f)).Gain(0.25f));

    /// <summary>
    /// The filter cutoff is relative to the note because of CutoffFollowsPitch, falling from 7 to
    /// 1.6 times its pitch. For A1 at 55 Hz that is 385 Hz down to 88 Hz, so low and high notes get
    /// the same pluck.
    /// </summary>
    static SoundPatch Bass() => new SoundPatch("Arena bass",
            SoundLayer.Tone(Waveform.Saw, 1f).LowPass(Sweep.Exp(7f, 1.6f, 0.1f), q: 1.5f).CutoffFollowsPitch().Shape(new Envelope(0.003f, 0.12f, 0.5f, 0.03f)),
            SoundLayer.Tone(Waveform.Square, 0.5f).LowPass(280f).Shape(new Envelope(0.003f, 0.2f, 0.7f, 0.03f)).Gain(0.5f))
        .Drive(2.2f);

    /// <summary>
    /// Feedback of 0.3 makes each echo under a third as strong as the one before, so the tail fades
    /// before it clouds the hook.
    /// </summary>
    static SoundPatch Lead() => new SoundPatch("Arena lead",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(2, 9f).Vibrato(5.5f, 10f).LowPass(3400f).Shape(new Envelope(0.01f, 0.2f, 0.7f, 0.1f)).Drive(1.5f),
            SoundLayer.Tone(Waveform.Square, 2f).Pulse(0.25f).LowPass(2600f).Shape(new Envelope(0.02f, 0.2f, 0.4f, 0.1f)).Gain(0.2f))
        .Echo(0.35f, feedback: 0.3f, mix: 0.2f);

    /// <summary>
    /// A ratio of 3.01, just off a whole number, keeps the overtones slightly out of tune with the
    /// note and gives the metallic shimmer. The falling sweep makes the strike bright and the tail
    /// mellow.
    /// </summary>
    static SoundPatch Bell() => new SoundPatch("Arena bell",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(3.01f, Sweep.Exp(2.2f, 0.2f, 0.5f)).Shape(Envelope.Hit(1.3f)),
            SoundLayer.Tone(Waveform.Sine, 2f).Shape(Envelope.Hit(0.5f)).Gain(0.2f));

    /// <summary>
    /// The quick drop from 160 to 44 Hz gives the thump, and the very short noise burst adds the
    /// click at its front.
    /// </summary>
    static SoundPatch Kick() => new("Arena kick",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(160f, 44f, 0.08f)).Shape(Envelope.Hit(0.32f)).Drive(2.4f),
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 71).LowPass(4500f).Shape(Envelope.Hit(0.003f)).Gain(0.45f));

    /// <summary>
    /// The noise rings for 0.17 against 0.09 for the tone, so the drum's body stops first and the
    /// rattle trails on.
    /// </summary>
    static SoundPatch Snare() => new("Arena snare",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 72).BandPass(2000f, q: 0.8f).Shape(Envelope.Hit(0.17f)).Gain(0.8f),
        SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(250f, 175f, 0.05f)).Shape(Envelope.Hit(0.09f)).Drive(1.4f));

    /// <summary>
    /// The decay sets how long the hat rings: the Gridlock songs use 0.04 for a tight tick, and the
    /// hymn uses 0.08.
    /// </summary>
    static SoundPatch Hat(float decay) => new("Arena hat",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 73).HighPass(7500f).Shape(Envelope.Hit(decay)));
}
