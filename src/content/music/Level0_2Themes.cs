/*
 * Builds three arrangements of one looping piece in which the same riff runs through all of them.
 * Calm, Battle and Boss each assemble a new Song: ScoreKit.Each expands Chords into held pads and
 * Roots into a drone or, through ChugBar, a moving bass, while Riff supplies the melody text.
 * Changing a note in Riff therefore changes every version, and changing a chord means checking
 * Roots and the riff bar at the same position. The patch methods at the end only describe sounds
 * and know nothing of the notes. Bars written out here hold sixteen steps.
 */
namespace Morvantic.Content;

/// <summary>
/// The music of the mincing works: one piece in E minor, sixteen bars at 150 beats, in three versions that
/// share every bar line and chord. The calm version is a steam-pipe drone with a clank on each bar and the
/// riff picked out on a cold bell; battle adds a chugging bass, the riff on a saw lead and a kit whose snare
/// is struck metal; the boss version growls, doubles the kick and sets a choir under the riff.
/// </summary>
public static class Level0_2Themes
{
    /// <summary>The piece as "Level 0-2" plays it.</summary>
    public static readonly LevelScore Score = new("The meatgrinder", Calm, Battle, Boss);

    /// <summary>
    /// A step is 60 / 150 / 4 = 0.1 seconds, so the loop runs 25.6 seconds. The echo times in
    /// ColdBell and Buzz are whole numbers of these steps and must be reset by hand if the tempo
    /// changes.
    /// </summary>
    const float Tempo = 150f;
    const int Bars = 16;

    /// <summary>
    /// Two bars to a chord until the last phrase, where C and D take one bar each and hurry the
    /// harmony towards B. The array is filled after Score is constructed, so the builders must not
    /// run during that construction.
    /// </summary>
    static readonly string[] Chords =
        ["E3+G3+B3", "E3+G3+B3", "C3+E3+G3", "C3+E3+G3", "D3+F#3+A3", "D3+F#3+A3", "B2+D#3+F#3", "B2+D#3+F#3",
         "E3+G3+B3", "E3+G3+B3", "A2+C3+E3", "A2+C3+E3", "C3+E3+G3", "D3+F#3+A3", "B2+D#3+F#3", "B2+D#3+F#3"];

    /// <summary>
    /// Octave numbers turn over at C, so "B1" lies above "D1". The bass therefore steps up from D
    /// to B in bar 7, where the chord's own lowest note steps down from D3 to B2.
    /// </summary>
    static readonly string[] Roots = ["E", "E", "C", "C", "D", "D", "B", "B", "E", "E", "A", "A", "C", "D", "B", "B"];

    /// <summary>
    /// Opens bars 1 and 9, both on E minor, always followed by HookFall. The other chords need
    /// their own versions of the figure, written out in Riff.
    /// </summary>
    const string Hook = "E5 - G5 - F#5 - E5 - B4 - - . D5 - E5 -";
    const string HookFall = "G5 - - . F#5 - - . E5 - D5 - B4 - - .";

    /// <summary>
    /// Bars 5 and 7 are bar 3 moved to the new chord: E5 G5 E5 C5 over C becomes F#5 A5 F#5 D5 over
    /// D and D#5 F#5 D#5 B4 over B. Keep the three in step when editing one, and keep sixteen
    /// strings in all.
    /// </summary>
    static string Riff() => string.Join(" | ",
        Hook, HookFall,
        "E5 - G5 - E5 - C5 - G4 - - . C5 - E5 -", "G5 - - . E5 - - . C5 - B4 - G4 - - .",
        "F#5 - A5 - F#5 - D5 - A4 - - . D5 - F#5 -", "A5 - - . F#5 - - . D5 - C5 - A4 - - .",
        "D#5 - F#5 - D#5 - B4 - F#4 - - . B4 - D#5 -", "F#5 - - - - - - - . . . . . . . .",
        Hook, HookFall,
        "E5 - A5 - G5 - E5 - C5 - - . A4 - C5 -", "E5 - - . D5 - - . C5 - B4 - A4 - - .",
        "G5 - - . E5 - - . G5 - A5 - B5 - - .", "A5 - - . F#5 - - . A5 - B5 - C6 - - .",
        "B5 - - - A5 - - - F#5 - - - D#5 - - -", "B4 - - - - - - - - - - - . . . .");

    /// <summary>
    /// The riff is already here in full, only quiet and very reverberant, so the tune carries on
    /// unbroken when another version fades in. The clank marks the first step of the bar instead of
    /// acting as a snare.
    /// </summary>
    public static Song Calm() => new Song("The meatgrinder, calm", Tempo, Bars)
        .Track(Instrument.Keys(SteamPad()), ScoreKit.Each(Chords, chord => ScoreKit.Held(chord, 16)), gain: 0.42f, reverb: 0.6f)
        .Track(Instrument.Keys(Drone()), ScoreKit.Each(Roots, root => ScoreKit.Held(root + "1", 16)), gain: 0.45f, reverb: 0.15f)
        .Track(Instrument.Keys(ColdBell()), Riff(), gain: 0.22f, pan: 0.2f, reverb: 0.85f)
        .Track(Instrument.Drum(Clank()), "x . . . . . . . . . x? . . . . .", gain: 0.35f, pan: -0.2f, reverb: 0.7f)
        .Track(Instrument.Drum(Chain()), ". . x? . . x? . . . . x? . . x? . .", gain: 0.2f, pan: 0.35f, reverb: 0.4f)
        .Room(2.8f)
        .Peak(0.5f);

    /// <summary>
    /// ChugBar is passed as a method taking root and bar number, so ScoreKit.Each supplies the
    /// index itself. Clank moves from the start of the bar to steps 4 and 12, the backbeat, and
    /// becomes the snare.
    /// </summary>
    public static Song Battle() => new Song("The meatgrinder, battle", Tempo, Bars)
        .Track(Instrument.Keys(SteamPad()), ScoreKit.Each(Chords, chord => ScoreKit.Held(chord, 16)), gain: 0.22f, reverb: 0.4f)
        .Track(Instrument.Keys(Chug()), ScoreKit.Each(Roots, ChugBar), gain: 0.7f, reverb: 0.05f)
        .Track(Instrument.Keys(Buzz()), Riff(), gain: 0.4f, pan: -0.1f, reverb: 0.3f)
        .Track(Instrument.Drum(Thump()), "x . . x x . . . x . . x x . x? .", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Clank()), ". . . . X! . . . . . . . X! . . x?", gain: 0.55f, reverb: 0.3f)
        .Track(Instrument.Drum(Chain()), "x x? x x? x x? x x? x x? x x? x x? x x?", gain: 0.22f, pan: 0.3f)
        .Room(1.4f)
        .Peak(0.8f);

    /// <summary>
    /// Reuses the battle bass and lead with more drive instead of separate patches, so an edit to
    /// Chug or Buzz is heard in both versions. The thump fills thirteen of sixteen steps, against
    /// seven in battle; its gain comes down slightly, from 0.9 to 0.85.
    /// </summary>
    public static Song Boss() => new Song("The meatgrinder, boss", Tempo, Bars)
        .Track(Instrument.Keys(Chug(drive: 5f)), ScoreKit.Each(Roots, ChugBar), gain: 0.65f, reverb: 0.05f)
        .Track(Instrument.Keys(Buzz(drive: 3.5f)), Riff(), gain: 0.4f, pan: 0.1f, reverb: 0.25f)
        .Track(Instrument.Keys(Voices()), ScoreKit.Each(Chords, chord => ScoreKit.Held(chord, 16)), gain: 0.3f, reverb: 0.6f)
        .Track(Instrument.Drum(Thump()), "x x . x x x . x x x . x x x x x", gain: 0.85f, reverb: 0.05f)
        .Track(Instrument.Drum(Clank()), ". . . . X! . . x? . . . . X! . X! .", gain: 0.55f, reverb: 0.3f)
        .Track(Instrument.Drum(Chain()), "x! x? x x? x! x? x x? x! x? x x? x! x? x x?", gain: 0.26f, pan: -0.3f)
        .Room(1.1f)
        .Peak(0.9f);

    /// <summary>Palm-muted sixteenths with gaps, the octave jumping up at the end of every fourth bar.</summary>
    static string ChugBar(string root, int bar) => bar % 4 == 3
        ? $"{root}1 {root}1 . {root}1 {root}1 . {root}2 . {root}1 {root}1 . {root}2 {root}2 . {root}2 {root}2"
        : $"{root}1 {root}1 . {root}1 {root}1 . {root}2 . {root}1 {root}1 . {root}1 {root}2 . {root}1 .";

    /// <summary>
    /// The faint band of pink noise is the steam. It fades in more slowly than the saw, 0.8 against
    /// 0.6, so each chord is heard before its hiss.
    /// </summary>
    static SoundPatch SteamPad() => new("Steam pad",
        SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 14f).LowPass(900f, q: 1.2f).Shape(Envelope.Held(0.6f, 0.9f)).Gain(0.4f),
        SoundLayer.Noise(Waveform.PinkNoise, seed: 61).BandPass(1800f, q: 3f).Shape(Envelope.Held(0.8f, 0.9f)).Gain(0.08f));

    /// <summary>
    /// Plays the root in octave 1 with a sine an octave lower still. The 260 low-pass keeps the
    /// pulse wave dull enough to sit under the bell.
    /// </summary>
    static SoundPatch Drone() => new("Pipe drone",
        SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.35f).LowPass(260f).Shape(Envelope.Held(0.3f, 0.5f)).Gain(0.5f),
        SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(Envelope.Held(0.3f, 0.5f)).Gain(0.5f));

    /// <summary>
    /// The echo of 0.4 is exactly one beat at 150 (60 / 150), so repeats of the riff land on the
    /// following beat.
    /// </summary>
    static SoundPatch ColdBell() => new SoundPatch("Cold bell",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(2.76f, Sweep.Exp(3f, 0.3f, 0.8f)).Shape(Envelope.Hit(1.4f)),
            SoundLayer.Tone(Waveform.Triangle, 2f).Shape(Envelope.Hit(0.25f)).Gain(0.2f))
        .Echo(0.4f, feedback: 0.3f, mix: 0.2f);

    /// <summary>
    /// Drive is applied after the two layers are mixed, so raising it to 5 for the boss also
    /// roughens the low square. The sweep from 6 to 1.2 is relative to the note because of
    /// CutoffFollowsPitch, so high and low roots get the same bite.
    /// </summary>
    static SoundPatch Chug(float drive = 2.5f) => new SoundPatch("Chug bass",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(2, 9f).LowPass(Sweep.Exp(6f, 1.2f, 0.09f), q: 1.6f).CutoffFollowsPitch().Shape(new Envelope(0.002f, 0.09f, 0.35f, 0.03f)),
            SoundLayer.Tone(Waveform.Square, 0.5f).LowPass(240f).Shape(new Envelope(0.002f, 0.12f, 0.6f, 0.03f)).Gain(0.55f))
        .Drive(drive);

    /// <summary>
    /// Here drive acts on the saw layer alone and the thin pulse stays as it is. The echo of 0.3 is
    /// three steps, which places repeats between the beats, unlike the one-beat echo of ColdBell.
    /// </summary>
    static SoundPatch Buzz(float drive = 1.4f) => new SoundPatch("Buzz lead",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 12f).Vibrato(5.5f, 12f).LowPass(3000f).Shape(new Envelope(0.008f, 0.2f, 0.75f, 0.12f)).Drive(drive),
            SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.2f).LowPass(1800f).Shape(new Envelope(0.01f, 0.2f, 0.5f, 0.1f)).Gain(0.25f))
        .Echo(0.3f, feedback: 0.25f, mix: 0.15f);

    /// <summary>
    /// Six detuned voices through a narrow band at 700 suggest a vowel. The triangle an octave
    /// below gives the choir weight, since the boss version has no pad beneath it.
    /// </summary>
    static SoundPatch Voices() => new SoundPatch("Low voices",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(6, 16f).BandPass(700f, q: 1.8f).Vibrato(4f, 14f).Shape(Envelope.Held(0.35f, 0.6f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Triangle, 0.5f).LowPass(400f).Shape(Envelope.Held(0.35f, 0.6f)).Gain(0.35f))
        .Drive(1.2f);

    // A hammer on plate: a bright inharmonic strike over a short thud.
    static SoundPatch Clank() => new("Clank",
        SoundLayer.Tone(Waveform.Fm, 420f).Fm(3.17f, Sweep.Exp(6f, 0.5f, 0.2f)).Shape(Envelope.Hit(0.22f)).Gain(0.6f),
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 62).BandPass(3200f, q: 1.2f).Shape(Envelope.Hit(0.08f)).Gain(0.5f),
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(140f, 70f, 0.06f)).Shape(Envelope.Hit(0.12f)).Gain(0.4f));

    /// <summary>
    /// The pitch falls from 150 to 38 over 0.1, a full step, so on the boss pattern's adjacent
    /// strokes a new hit begins just as the last one reaches its lowest note.
    /// </summary>
    static SoundPatch Thump() => new("Thump",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(150f, 38f, 0.1f)).Shape(Envelope.Hit(0.35f)).Drive(3f),
        SoundLayer.Noise(Waveform.PinkNoise, seed: 63).LowPass(2500f).Shape(Envelope.Hit(0.006f)).Gain(0.4f));

    /// <summary>
    /// The noise seeds in this class differ from drum to drum and are fixed, so each noise source
    /// repeats exactly from one build to the next without sounding like its neighbour.
    /// </summary>
    static SoundPatch Chain() => new("Chain",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 64).BandPass(6500f, q: 2.5f).Shape(Envelope.Hit(0.05f)),
        SoundLayer.Tone(Waveform.Fm, 2100f).Fm(1.41f, 2f).Shape(Envelope.Hit(0.03f)).Gain(0.2f));
}
