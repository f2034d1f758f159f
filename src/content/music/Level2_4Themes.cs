/*
 * Writes a level's music as text patterns, sixteen steps to the bar, and offers it as three songs
 * ready to render. Score keeps Calm, Battle and Boss as methods, so a song is put together only
 * when LevelScore calls for its render. Each method then pairs instruments, made from the
 * SoundPatch methods, with patterns that are either typed in place or spun from Chords, Roots and
 * Lament. Those tables hold one entry a bar and must agree entry by entry, since the three songs
 * are cross-faded in mid-phrase.
 */
namespace Morvantic.Content;

/// <summary>
/// The music of "Level 2-4", "Requiem for a Drowned King": sixteen bars at 112 beats in C minor, in three versions
/// sharing every bar line and chord. The calm version is a low organ-like pad under a tolling fifth on each bar
/// and a slow lament above; battle adds a heavy half-time kit and a brass-like ostinato on the chords; the boss
/// version, the giant's, doubles the kit under a choir-like pad and gives the lament to a hard lead.
/// </summary>
public static class Level2_4Themes
{
    /// <summary>
    /// The methods are passed, not their results, and the order of the fields depends on it: static
    /// fields are set from top to bottom, so Chords, Roots, Lament and Names are still null when
    /// this line runs. LevelScore calls the methods inside its render lambdas, by which time the
    /// tables are filled.
    /// </summary>
    public static readonly LevelScore Score = new("Requiem for a Drowned King", Calm, Battle, Boss);

    /// <summary>
    /// One tempo and length serve all three songs because LevelMusic starts a late theme at the
    /// Time of one already playing, which is the same bar only while they match. A bar of four
    /// beats lasts 4 * 60 / 112, about 2.14 seconds, a step about 0.134 and the loop about 34.3.
    /// </summary>
    const float Tempo = 112f;
    const int Bars = 16;

    // C minor, falling through its relative major and back by the Neapolitan to the dominant.
    static readonly string[] Chords =
        ["C3+D#3+G3", "G#2+C3+D#3", "D#3+G3+A#3", "A#2+D3+F3", "C3+D#3+G3", "F2+G#2+C3", "C#3+F3+G#3", "G2+B2+D3",
         "G#2+C3+D#3", "D#3+G3+A#3", "F2+G#2+C3", "C3+D#3+G3", "C#3+F3+G#3", "G#2+C3+D#3", "G2+B2+D3", "G2+B2+D3"];

    /// <summary>
    /// Entry by entry the lowest note of Chords without its octave, so that bell and bass can add
    /// their own. Change the two together: bar 6 is "F2+G#2+C3" there and "F" here.
    /// </summary>
    static readonly string[] Roots = ["C", "G#", "D#", "A#", "C", "F", "C#", "G", "G#", "D#", "F", "C", "C#", "G#", "G", "G"];

    /// <summary>
    /// One string a bar, its marks adding up to sixteen steps: bar 11 is 8 + 4 + 2 + 2. Bars 4, 8
    /// and 16 leave their last four steps empty to close a phrase.
    /// </summary>
    static readonly string[] Lament =
    [
        "G4 - - - - - - - D#4 - - - F4 - - -", "G4 - - - G#4 - - - G4 - - - F4 - - -",
        "D#4 - - - - - - - A#3 - - - D4 - - -", "F4 - - - - - - - - - - - . . . .",
        "G4 - - - - - - - C5 - - - A#4 - - -", "G#4 - - - - - - - G4 - - - F4 - - -",
        "F4 - - - - - - - G#4 - - - C#5 - - -", "B4 - - - - - - - - - - - . . . .",
        "C5 - - - - - - - D#5 - - - C5 - - -", "A#4 - - - - - - - G4 - - - D#4 - - -",
        "F4 - - - - - - - G#4 - - - G4 - F4 -", "D#4 - - - - - - - G4 - - - C5 - - -",
        "C#5 - - - - - - - C5 - - - G#4 - - -", "C5 - - - - - - - D#5 - - - D5 - C5 -",
        "B4 - - - - - - - D5 - - - G4 - - -", "G4 - - - - - - - - - - - . . . .",
    ];

    /// <summary>
    /// With no drums, the bell on steps 1 and 9 marks the time. Both its strokes are written in
    /// octave 3, so the fifth rises from C3 to G3 but falls from G#3 to D#3.
    /// </summary>
    public static Song Calm() => new Song("Requiem for a Drowned King, calm", Tempo, Bars)
        .Track(Instrument.Keys(Organ(0.7f)), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.32f, reverb: 0.85f)
        .Track(Instrument.Keys(Toll()), EachRoot(root => $"{root}3 - - - - - - - {Fifth(root)}3 - - - - - - -"), gain: 0.3f, pan: -0.2f, reverb: 0.8f)
        .Track(Instrument.Keys(Voice()), string.Join(" | ", Lament), gain: 0.3f, pan: 0.15f, reverb: 0.75f)
        .Track(Instrument.Keys(Deep()), EachRoot(root => $"{root}1 - - - - - - - - - - - - - - -"), gain: 0.34f, reverb: 0.1f)
        .Room(2.8f)
        .Peak(0.5f);

    /// <summary>
    /// The half-time feel comes from the snare, which has its one main stroke on step 9. The kick
    /// pattern spans two bars, parted by "|", and so fits evenly into sixteen.
    /// </summary>
    public static Song Battle() => new Song("Requiem for a Drowned King, battle", Tempo, Bars)
        .Track(Instrument.Keys(Organ(0.4f)), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.22f, reverb: 0.5f)
        .Track(Instrument.Keys(Brass()), EachBar(Ostinato), gain: 0.34f, pan: 0.2f, reverb: 0.3f)
        .Track(Instrument.Keys(Voice()), string.Join(" | ", Lament), gain: 0.26f, pan: -0.1f, reverb: 0.5f)
        .Track(Instrument.Keys(Deep()), EachRoot(root => $"{root}1 - - - {root}1 - {root}2 - {root}1 - - - {root}1 - {root}1 -"), gain: 0.42f, reverb: 0.05f)
        .Track(Instrument.Drum(Kick()), "x . . . . . . . . . x? . x . . . | x . . . . . . . . . . . x . x? .", gain: 0.85f, reverb: 0.1f)
        .Track(Instrument.Drum(Snare()), ". . . . . . . . X . . . . . . x?", gain: 0.6f, reverb: 0.45f)
        .Track(Instrument.Drum(Hat()), "x . x . x . x? . x . x . x . x! .", gain: 0.2f, pan: 0.3f)
        .Room(1.8f)
        .Peak(0.8f);

    /// <summary>
    /// The pulse doubles without touching Tempo, which would break the match with the other songs:
    /// the snare moves to steps 5 and 13 and the kick lands on all four beats. The lament keeps its
    /// notes and changes only its patch.
    /// </summary>
    public static Song Boss() => new Song("Requiem for a Drowned King, boss", Tempo, Bars)
        .Track(Instrument.Keys(Choir()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.24f, reverb: 0.6f)
        .Track(Instrument.Keys(Brass()), EachBar(Ostinato), gain: 0.32f, pan: 0.2f, reverb: 0.25f)
        .Track(Instrument.Keys(Grind()), EachRoot(root => $"{root}1 {root}1 . {root}1 {root}2 . {root}1 . {root}1 {root}1 . {root}1 {root}2 . {root}1 {root}1"), gain: 0.5f, reverb: 0.05f)
        .Track(Instrument.Keys(Lead()), string.Join(" | ", Lament), gain: 0.38f, pan: -0.1f, reverb: 0.35f)
        .Track(Instrument.Drum(Kick()), "x . . . x . . . x . x? . x . . . | x . . . x . . . x . . . x . x x?", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Snare()), ". . . . X! . . . . . . . X! . x? x?", gain: 0.62f, reverb: 0.35f)
        .Track(Instrument.Drum(Hat()), "x! x? x x? x! x? x x? x! x? x x? x! x? x x?", gain: 0.24f, pan: -0.3f)
        .Room(1.4f)
        .Peak(0.9f);

    /// <summary>
    /// The function receives a whole chord with its octaves and must return a full bar of sixteen
    /// steps to stay level with the other tracks.
    /// </summary>
    static string EachBar(Func<string, string> bar) => ScoreKit.Each(Chords, bar);

    /// <summary>
    /// The function receives a bare name and must add the octave itself: "{root}1" becomes "G#1" in
    /// bar 2.
    /// </summary>
    static string EachRoot(Func<string, string> bar) => ScoreKit.Each(Roots, bar);

    /// <summary>
    /// In semitone order, so that an index counts semitones and seven more is a fifth: A# is 10,
    /// and 17 wraps round to 5, F. Roots must be spelt with these sharps, as a name not found has
    /// index -1 and would yield F#.
    /// </summary>
    static readonly string[] Names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    /// <summary>The note a fifth above a root's name, without its octave: "C" gives "G".</summary>
    static string Fifth(string root) => Names[(Array.IndexOf(Names, root) + 7) % Names.Length];

    /// <summary>The chord an octave up in a heavy eighth-note figure, root, fifth and third, for the brass.</summary>
    static string Ostinato(string chord)
    {
        // Split first, because ScoreKit.Up is applied to single notes: "C3+D#3+G3" becomes C4, D#4
        // and G4.
        var n = chord.Split('+').Select(ScoreKit.Up).ToArray();
        // Root, third and fifth, since Chords lists its notes from the root upwards. A chord needs
        // three notes, and a fourth would go unplayed.
        var (a, b, c) = (n[0], n[1], n[2]);
        // Ten notes and six rests. Steps 5 and 13 are rests, which leaves room for the boss
        // version's snare there.
        return $"{a} . {a} {c} . {a} {b} . {a} . {a} {c} . {b} {a} .";
    }

    /// <summary>
    /// The air argument scales the noise layer alone: 0.7 gives it a gain of 0.028 in the calm
    /// version, 0.4 gives 0.016 in battle.
    /// </summary>
    static SoundPatch Organ(float air) => new SoundPatch("Drowned organ",
            SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.42f).LowPass(1100f).Shape(Envelope.Held(0.6f, 1.4f)).Gain(0.3f),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(Envelope.Held(0.5f, 1.4f)).Gain(0.45f),
            SoundLayer.Tone(Waveform.Sine, 2f).Shape(Envelope.Held(0.8f, 1.2f)).Gain(0.15f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 241).BandPass(2200f, q: 1.4f).Shape(Envelope.Held(1f, 1.2f)).Gain(0.04f * air))
        .Drive(1.1f);

    /// <summary>
    /// The ratios 3.5 and 2.76 are not whole multiples of the note, which is what makes the tone
    /// ring like metal and not like a string or pipe.
    /// </summary>
    static SoundPatch Toll() => new SoundPatch("Court bell",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(3.5f, Sweep.Exp(3f, 0.4f, 1.2f)).Shape(Envelope.Hit(3.2f, attack: 0.002f)),
            SoundLayer.Tone(Waveform.Sine, 2.76f).Shape(Envelope.Hit(1.4f)).Gain(0.3f),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(Envelope.Hit(2.4f)).Gain(0.35f))
        .Reverb(2.4f, mix: 0.3f);

    static SoundPatch Voice() => new SoundPatch("Lament",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 6f).BandPass(900f, q: 1.1f).Vibrato(4.5f, 10f).Shape(new Envelope(0.12f, 0.2f, 0.7f, 0.4f)),
            SoundLayer.Tone(Waveform.Triangle, 1f).Vibrato(4.5f, 10f).Shape(new Envelope(0.1f, 0.2f, 0.8f, 0.4f)).Gain(0.5f))
        .Drive(1.2f);

    static SoundPatch Choir() => new SoundPatch("Court choir",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(7, 14f).BandPass(700f, q: 0.8f).Shape(Envelope.Held(0.8f, 1.6f)).Gain(0.4f),
            SoundLayer.Tone(Waveform.Saw, 2f).Unison(5, 12f).BandPass(1400f, q: 1.2f).Shape(Envelope.Held(0.9f, 1.6f)).Gain(0.2f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 242).BandPass(2800f, q: 1.5f).Shape(Envelope.Held(1f, 1.4f)).Gain(0.05f))
        .Drive(1.1f);

    /// <summary>
    /// The quiet saw adds overtones to the sine, so that a note as low as C1, about 33 Hz, can
    /// still be made out.
    /// </summary>
    static SoundPatch Deep() => new("Drowned sub",
        SoundLayer.Tone(Waveform.Sine, 1f).Shape(Envelope.Held(0.2f, 1f)),
        SoundLayer.Tone(Waveform.Saw, 1f).LowPass(220f).Shape(Envelope.Held(0.2f, 1f)).Gain(0.2f));

    static SoundPatch Brass() => new SoundPatch("Grave brass",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 9f).LowPass(Sweep.Exp(2800f, 700f, 0.18f), q: 1.2f).Shape(new Envelope(0.015f, 0.12f, 0.55f, 0.08f)),
            SoundLayer.Tone(Waveform.Square, 0.5f).Pulse(0.3f).LowPass(600f).Shape(new Envelope(0.01f, 0.15f, 0.5f, 0.08f)).Gain(0.35f))
        .Drive(2f);

    /// <summary>
    /// The saw is driven by itself before the layers are mixed, so the sine an octave below takes
    /// only the milder drive of the whole patch and keeps the bottom firm.
    /// </summary>
    static SoundPatch Grind() => new SoundPatch("Giant's bass",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 22f).LowPass(Sweep.Exp(2200f, 360f, 0.12f), q: 2f).Shape(new Envelope(0.002f, 0.12f, 0.65f, 0.04f)).Drive(7f),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(new Envelope(0.002f, 0.2f, 0.8f, 0.04f)).Gain(0.5f))
        .Drive(2.6f);

    static SoundPatch Lead() => new SoundPatch("Requiem lead",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(2, 8f).LowPass(3200f, q: 1.4f).Vibrato(5.5f, 14f).Shape(new Envelope(0.01f, 0.1f, 0.75f, 0.15f)).Drive(3f),
            SoundLayer.Tone(Waveform.Square, 2f).Pulse(0.25f).LowPass(2400f).Shape(new Envelope(0.01f, 0.1f, 0.4f, 0.1f)).Gain(0.2f))
        .Drive(1.8f);

    /// <summary>
    /// A drum has no note to follow, so its tone is given in hertz, falling from 140 to 36, where
    /// the keyed patches give multiples of the played note.
    /// </summary>
    static SoundPatch Kick() => new("Court kick",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(140f, 36f, 0.12f)).Shape(Envelope.Hit(0.5f)).Drive(2.2f),
        SoundLayer.Noise(Waveform.PinkNoise, seed: 243).LowPass(1800f).Shape(Envelope.Hit(0.01f)).Gain(0.35f));

    static SoundPatch Snare() => new SoundPatch("Court snare",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 244).BandPass(2600f, q: 0.7f).Shape(Envelope.Hit(0.28f)).Gain(0.8f),
            SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(230f, 150f, 0.05f)).Shape(Envelope.Hit(0.12f)).Drive(1.4f))
        .Reverb(1.2f, mix: 0.25f);

    /// <summary>
    /// At 0.05 seconds the hit is over well within a step of 0.134, so strokes stay apart even in
    /// the boss version, which strikes on all sixteen steps.
    /// </summary>
    static SoundPatch Hat() => new("Court hat",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 245).HighPass(7500f).Shape(Envelope.Hit(0.05f)));
}
