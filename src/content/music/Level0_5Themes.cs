/*
 * Builds a piece from text patterns, sixteen steps to a bar, and pairs each pattern with a
 * synthesised patch. Score holds the three version methods; a call to one makes a new Song, adds
 * its tracks in turn and ends with the room and peak settings. The harmony sits in two parallel
 * tables, Chords and Roots, which EachBar and EachRoot turn into patterns by running a one-bar
 * writer over every entry. The tables, the tune in Lead and the bar count must agree on sixteen
 * bars, or the parts slip against each other.
 */
namespace Morvantic.Content;

/// <summary>
/// The music of "Level 0-5": one processional piece in E minor, sixteen bars at 112 beats, in three versions
/// that share every bar line and chord. The calm version is a low choir under a tolling bell; battle marches
/// it with a chugging bass, a brass lead and war drums in half time; the boss version drives the bass into a
/// snarl, raises the choir and doubles the drums, for the court where the two statues wake.
/// </summary>
public static class Level0_5Themes
{
    /// <summary>
    /// Passes the three methods by name, without calling them. Static fields are set in the order
    /// they are written, so Chords and Roots are still null while this line runs; a call to Calm()
    /// here would hand a null table to ScoreKit.Each.
    /// </summary>
    public static readonly LevelScore Score = new("Virazore", Calm, Battle, Boss);

    /// <summary>
    /// A step is a sixteenth note, so it lasts 60 / 112 / 4, about 0.134 seconds, and a bar about
    /// 2.14 seconds.
    /// </summary>
    const float Tempo = 112f;
    /// <summary>
    /// Sets only the length given to each Song. The tables and Lead carry their own sixteen
    /// entries, so a new length means editing those too.
    /// </summary>
    const int Bars = 16;

    /// <summary>
    /// One chord a bar, spelt root, fifth, then the third an octave up: E2+B2+G3 is E minor. The D#
    /// in the B chord is the leading note of the key, so the last two bars pull back towards the E
    /// of the first.
    /// </summary>
    static readonly string[] Chords =
        ["E2+B2+G3", "E2+B2+G3", "F2+C3+A3", "F2+C3+A3", "D2+A2+F3", "D2+A2+F3", "C2+G2+E3", "B1+F#2+D#3",
         "E2+B2+G3", "E2+B2+G3", "G2+D3+B3", "F2+C3+A3", "A2+E3+C4", "F2+C3+A3", "B1+F#2+D#3", "B1+F#2+D#3"];

    /// <summary>
    /// Matched to Chords by position alone, so change both together. The names have no octave
    /// because the bar writers append it: "F" becomes F1 in the drone and F3 in the bell.
    /// </summary>
    static readonly string[] Roots = ["E", "E", "F", "F", "D", "D", "C", "B", "E", "E", "G", "F", "A", "F", "B", "B"];

    const string Call = "E5 - - - - - G5 - F5 - E5 - D5 - - .";

    /// <summary>
    /// Each string must fill sixteen steps: "E5 - - - B4 - - - G4 - - - . . . ." is three notes of
    /// four steps and four rests. Call returns in bar 9 because the chords start again from E minor
    /// there.
    /// </summary>
    static string Lead() => string.Join(" | ",
        Call, "E5 - - - B4 - - - G4 - - - . . . .",
        "F5 - - - - - A5 - G5 - F5 - E5 - - .", "F5 - - - C5 - - - A4 - - - . . . .",
        "D5 - - - F5 - - - A5 - - - G5 - F5 -", "E5 - - - D5 - - - A4 - - - . . . .",
        "C5 - - - E5 - - - G5 - - - E5 - C5 -", "D#5 - - - - - - - F#5 - - - . . . .",
        Call, "E5 - - - B4 - - - G5 - - - B5 - - .",
        "B5 - - - - - D6 - C6 - B5 - A5 - - .", "A5 - - - F5 - - - C5 - - - . . . .",
        "C6 - - - B5 - A5 - E5 - - - A5 - - .", "A5 - - - G5 - F5 - C5 - - - F5 - - .",
        "F#5 - - - - - - - D#5 - - - B4 - - -", "B4 - - - - - - - - - - - . . . .");

    /// <summary>
    /// The drum pattern spans two bars, with a stroke on step 1 of the first and step 9 of the
    /// second, so it needs an even number of bars to come out whole.
    /// </summary>
    public static Song Calm() => new Song("Virazore, calm", Tempo, Bars)
        .Track(Instrument.Keys(Choir(0.8f)), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.42f, reverb: 0.8f)
        .Track(Instrument.Keys(Drone()), EachRoot((root, _) => ScoreKit.Held(root + "1", 16)), gain: 0.4f, reverb: 0.2f)
        .Track(Instrument.Keys(Toll()), EachRoot(Toll), gain: 0.32f, pan: 0.2f, reverb: 0.9f)
        .Track(Instrument.Drum(WarDrum()), "x . . . . . . . . . . . . . . . | . . . . . . . . x? . . . . . . .", gain: 0.35f, reverb: 0.5f)
        .Room(3f)
        .Peak(0.5f);

    /// <summary>
    /// The rim's one accent falls on step 9, the third beat; a single backbeat in the bar is what
    /// gives the half-time feel at an unchanged tempo.
    /// </summary>
    public static Song Battle() => new Song("Virazore, battle", Tempo, Bars)
        .Track(Instrument.Keys(Choir(0.5f)), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.24f, reverb: 0.5f)
        .Track(Instrument.Keys(Chug(1.8f)), EachRoot(March), gain: 0.62f, reverb: 0.05f)
        .Track(Instrument.Keys(Brass(1f)), Lead(), gain: 0.4f, pan: -0.1f, reverb: 0.35f)
        .Track(Instrument.Drum(WarDrum()), "x . . . . . x? . . . x . . . . .", gain: 0.85f, reverb: 0.15f)
        .Track(Instrument.Drum(Rim()), ". . . . . . . . X! . . . . . . x?", gain: 0.55f, reverb: 0.4f)
        .Track(Instrument.Drum(Hat()), "x . x? . x . x? . x . x? . x . x! .", gain: 0.25f, pan: 0.3f)
        .Room(1.8f)
        .Peak(0.8f);

    /// <summary>
    /// Rim accents on steps 5 and 13 put the backbeat on beats two and four. The crash uses Roots
    /// only to count bars 0 to 15 and strikes on 0, 4, 8 and 12; the other bars still return
    /// sixteen rests to keep their length.
    /// </summary>
    public static Song Boss() => new Song("Virazore, boss", Tempo, Bars)
        .Track(Instrument.Keys(Choir(1f)), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.36f, reverb: 0.6f)
        .Track(Instrument.Keys(Snarl()), EachRoot(Stampede), gain: 0.6f, reverb: 0.05f)
        .Track(Instrument.Keys(Brass(3.5f)), Lead(), gain: 0.42f, pan: 0.1f, reverb: 0.3f)
        .Track(Instrument.Drum(WarDrum()), "x . x . . . x . x . x . . . x x?", gain: 0.9f, reverb: 0.1f)
        .Track(Instrument.Drum(Rim()), ". . . . X! . . . . . x? . X! . . x?", gain: 0.55f, reverb: 0.35f)
        .Track(Instrument.Drum(Hat()), "x! x? x x? x! x? x x? x! x? x x? x! x? x x?", gain: 0.28f, pan: -0.3f)
        .Track(Instrument.Drum(Crash()), ScoreKit.Each(Roots.Select((_, bar) => bar), bar => bar % 4 == 0 ? "X! . . . . . . . . . . . . . . ." : ". . . . . . . . . . . . . . . ."), gain: 0.3f, reverb: 0.6f)
        .Room(1.2f)
        .Peak(0.9f);

    static string EachBar(Func<string, string> bar) => ScoreKit.Each(Chords, bar);

    /// <summary>
    /// Bar numbers start at zero, so bar % 4 == 3 picks the fourth bar of a phrase. Bar 3 has root
    /// F, and Toll writes F3 for eight steps, then F2, an octave lower, for eight.
    /// </summary>
    static string EachRoot(Func<string, int, string> bar) => ScoreKit.Each(Roots.Select((root, i) => (root, i)), b => bar(b.root, b.i));

    /// <summary>The bell strikes the root on the bar and its fifth below on the fourth bar of each phrase.</summary>
    static string Toll(string root, int bar) => bar % 4 == 3
        ? $"{root}3 - - - - - - - {root}2 - - - - - - -"
        : $"{root}3 - - - - - - - - - - - . . . .";

    /// <summary>Eighths on the root, the octave on the off-beats of the bar's second half.</summary>
    static string March(string root, int bar) => bar % 2 == 1
        ? $"{root}1 . {root}1 . {root}1 . {root}1 . {root}1 . {root}2 . {root}1 . {root}2 ."
        : $"{root}1 . {root}1 . {root}1 . {root}1 . {root}1 . {root}1 . {root}1 {root}1 {root}1 .";

    /// <summary>Sixteenths that stumble into the next bar: the statues' run.</summary>
    static string Stampede(string root, int bar) => bar % 4 == 3
        ? $"{root}1 {root}1 . {root}1 {root}1 . {root}2 . {root}1 {root}1 . {root}1 {root}2 {root}2 {root}1 {root}1"
        : $"{root}1 {root}1 . {root}1 {root}1 . {root}1 {root}2 {root}1 {root}1 . {root}1 {root}1 . {root}2 .";

    /// <summary>
    /// Breath scales the noise layer alone: 0.5 gives it a gain of 0.02 and 1 gives 0.04, while the
    /// two tone layers stay as they are.
    /// </summary>
    static SoundPatch Choir(float breath) => new SoundPatch("Stone choir",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(6, 14f).BandPass(700f, q: 1.2f).Vibrato(4f, 12f).Shape(Envelope.Held(0.8f, 1.2f)).Gain(0.45f),
            SoundLayer.Tone(Waveform.Triangle, 0.5f).LowPass(400f).Shape(Envelope.Held(0.6f, 1f)).Gain(0.35f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 71).BandPass(1800f, q: 1.5f).Shape(Envelope.Held(0.8f, 1f)).Gain(0.04f * breath))
        .Drive(1.2f);

    static SoundPatch Drone() => new("Low drone",
        SoundLayer.Tone(Waveform.Sine, 1f).Shape(Envelope.Held(0.4f, 0.8f)),
        SoundLayer.Tone(Waveform.Saw, 1f).Unison(2, 6f).LowPass(220f).Shape(Envelope.Held(0.6f, 0.8f)).Gain(0.25f));

    /// <summary>
    /// Shares its name with the bar writer. Toll() without arguments is this patch, while
    /// EachRoot(Toll) binds to the overload that takes a root and a bar.
    /// </summary>
    static SoundPatch Toll() => new SoundPatch("Toll",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(1.41f, Sweep.Exp(4f, 0.4f, 1.5f)).Shape(Envelope.Hit(3f)),
            SoundLayer.Tone(Waveform.Sine, 2.76f).Shape(Envelope.Hit(1.2f)).Gain(0.2f),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(Envelope.Hit(2.5f, attack: 0.01f)).Gain(0.3f))
        .Reverb(2.2f, mix: 0.25f);

    static SoundPatch Chug(float drive) => new SoundPatch("Chug bass",
            SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.4f).LowPass(Sweep.Exp(1400f, 260f, 0.09f), q: 1.6f).Shape(new Envelope(0.002f, 0.12f, 0.4f, 0.03f)),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(new Envelope(0.002f, 0.18f, 0.6f, 0.04f)).Gain(0.55f))
        .Drive(drive);

    /// <summary>
    /// Distorts in two stages: the saw is driven by itself, then again together with the FM layer,
    /// which meets only the second, milder drive.
    /// </summary>
    static SoundPatch Snarl() => new SoundPatch("Snarl bass",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 16f).LowPass(Sweep.Exp(2400f, 400f, 0.1f), q: 2f).Shape(new Envelope(0.002f, 0.1f, 0.6f, 0.03f)).Drive(5f),
            SoundLayer.Tone(Waveform.Fm, 0.5f).Fm(1f, Sweep.Exp(5f, 1f, 0.15f)).Shape(new Envelope(0.002f, 0.15f, 0.7f, 0.03f)).Gain(0.5f))
        .Drive(2.2f);

    /// <summary>
    /// Drive reaches only the saw layer, so the square keeps its tone in both versions. The filter
    /// opens from 900 to 3200, where those of the two basses close.
    /// </summary>
    static SoundPatch Brass(float drive) => new SoundPatch("Brass lead",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 9f).LowPass(Sweep.Exp(900f, 3200f, 0.08f), q: 1.1f).Vibrato(5.5f, 9f).Shape(new Envelope(0.03f, 0.3f, 0.75f, 0.15f)).Drive(drive),
            SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.45f).LowPass(1600f).Shape(new Envelope(0.04f, 0.3f, 0.5f, 0.15f)).Gain(0.3f))
        .Echo(0.4f, feedback: 0.22f, mix: 0.15f);

    /// <summary>
    /// The tone layers sweep through fixed frequencies, 120 down to 38 for the body, because a drum
    /// step names no note to take a pitch from.
    /// </summary>
    static SoundPatch WarDrum() => new("War drum",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 38f, 0.14f)).Shape(Envelope.Hit(0.5f)).Drive(3f),
        SoundLayer.Noise(Waveform.PinkNoise, seed: 72).LowPass(900f).Shape(Envelope.Hit(0.12f)).Gain(0.6f),
        SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(220f, 90f, 0.06f)).Shape(Envelope.Hit(0.08f)).Gain(0.3f));

    static SoundPatch Rim() => new("Rim snare",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 73).BandPass(3200f, q: 1.1f).Shape(Envelope.Hit(0.22f)).Gain(0.7f),
        SoundLayer.Tone(Waveform.Square, Sweep.Exp(420f, 300f, 0.03f)).Shape(Envelope.Hit(0.05f)).Gain(0.35f));

    static SoundPatch Hat() => new("Dry hat",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 74).HighPass(7000f).BandPass(10000f, q: 0.8f).Shape(Envelope.Hit(0.05f)));

    /// <summary>
    /// Noise seeds run from 71 to 76 across these patches, a different one for each noise layer.
    /// </summary>
    static SoundPatch Crash() => new("Crash",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 75).HighPass(4000f).Shape(Envelope.Hit(1.6f)).Gain(0.6f),
        SoundLayer.Noise(Waveform.PinkNoise, seed: 76).BandPass(6000f, q: 0.7f).Shape(Envelope.Hit(0.6f)).Gain(0.3f));
}
