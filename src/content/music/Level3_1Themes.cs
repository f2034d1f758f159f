/*
 * Builds one looping piece at three strengths, so that a level can slide from one to another in
 * mid-bar. LevelScore is given Calm, Battle and Boss as methods and runs one when that version is
 * rendered; the method lays tracks on a Song, each with an instrument, a pattern and its place in
 * the mix. Pitched patterns are spun bar by bar from Chords or Roots, while drum patterns are
 * typed in place. The figure from Churn runs through all three songs: Gurgle plays it in the first
 * two and Lead in the last.
 */
namespace Morvantic.Content;

/// <summary>
/// The music of "Level 3-1", "Peristalsis": sixteen bars at 128 beats in E minor, in three versions sharing every
/// bar line and chord. The calm version is a wet pulse of two slow beats a bar under a breathy drone that swells and
/// falls like breath; battle adds a thudding tom kit, a distorted bass and a churning sixteenth figure; the boss
/// version, the prison's, lays a high choir-like pad over a doubled kit and gives the churn to a hard lead.
/// </summary>
public static class Level3_1Themes
{
    /// <summary>
    /// The order of the methods counts: LevelScore numbers them 0, 1 and 2, and LevelMusic fills
    /// the clean, battle and boss sources by those numbers.
    /// </summary>
    public static readonly LevelScore Score = new("Peristalsis", Calm, Battle, Boss);

    /// <summary>
    /// A bar lasts 4 * 60 / 128 = 1.875 seconds, a step about 0.117 and the loop 30. The sweeps and
    /// envelopes of the patches are best judged against these lengths, so a new tempo changes how
    /// they sound as well as how fast they come.
    /// </summary>
    const float Tempo = 128f;
    const int Bars = 16;

    // E minor, sinking by its sixth and the flat second, and climbing back by the dominant.
    static readonly string[] Chords =
        ["E3+G3+B3", "C3+E3+G3", "A2+C3+E3", "B2+D#3+F#3", "E3+G3+B3", "F3+A3+C4", "D3+F#3+A3", "B2+D#3+F#3",
         "C3+E3+G3", "A2+C3+E3", "F3+A3+C4", "E3+G3+B3", "G2+B2+D3", "A2+C3+E3", "B2+D#3+F#3", "B2+D#3+F#3"];

    /// <summary>
    /// Must follow Chords bar for bar, or the bass would leave the harmony: bar 6 is "F3+A3+C4"
    /// there and "F" here.
    /// </summary>
    static readonly string[] Roots = ["E", "C", "A", "B", "E", "F", "D", "B", "C", "A", "F", "E", "G", "A", "B", "B"];

    /// <summary>
    /// The pulse falls on steps 1 and 9, which makes 64 strokes a minute, half the written tempo.
    /// The churn is already here at a gain of 0.1, so that battle, at 0.3, seems to bring it
    /// forward.
    /// </summary>
    public static Song Calm() => new Song("Peristalsis, calm", Tempo, Bars)
        .Track(Instrument.Keys(Breath()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.34f, reverb: 0.8f)
        .Track(Instrument.Keys(Pulse()), EachRoot(root => $"{root}1 - - - . . . . {root}1 - - - . . . ."), gain: 0.5f, reverb: 0.3f)
        .Track(Instrument.Keys(Gurgle()), EachBar(Churn), gain: 0.1f, pan: -0.3f, reverb: 0.7f)
        .Room(2.6f)
        .Peak(0.5f);

    /// <summary>
    /// The thud's first bar groups its steps 3 + 3 + 2 twice over, pulling against the tom on steps
    /// 5 and 13; its second bar breaks the grouping halfway to lead back round.
    /// </summary>
    public static Song Battle() => new Song("Peristalsis, battle", Tempo, Bars)
        .Track(Instrument.Keys(Breath()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.22f, reverb: 0.5f)
        .Track(Instrument.Keys(Pulse()), EachRoot(root => $"{root}1 - - - . . . . {root}1 - - - . . . ."), gain: 0.4f, reverb: 0.2f)
        .Track(Instrument.Keys(Gurgle()), EachBar(Churn), gain: 0.3f, pan: -0.2f, reverb: 0.3f)
        .Track(Instrument.Keys(Gut()), EachRoot(root => $"{root}1 {root}1 . {root}2 {root}1 . {root}1 {root}1 . {root}1 {root}2 . {root}1 . {root}1 {root}2"), gain: 0.42f, reverb: 0.05f)
        .Track(Instrument.Drum(Thud()), "x . . x . . x . x . . x . . x? . | x . . x . . x . x . x? . x . x x?", gain: 0.85f, reverb: 0.1f)
        .Track(Instrument.Drum(Tom()), ". . . . X . . . . . . . X . x? .", gain: 0.55f, reverb: 0.4f)
        .Track(Instrument.Drum(Squelch()), "x . x? x . x x? . x . x? x . x x! .", gain: 0.18f, pan: 0.3f)
        .Room(1.8f)
        .Peak(0.8f);

    /// <summary>
    /// The choir's chord is split, raised note by note and joined again, as ScoreKit.Up is applied
    /// to single notes: "E3+G3+B3" is held as "E4+G4+B4". The bass has a note on all sixteen steps,
    /// where battle leaves five empty.
    /// </summary>
    public static Song Boss() => new Song("Peristalsis, boss", Tempo, Bars)
        .Track(Instrument.Keys(Choir()), EachBar(chord => ScoreKit.Held(string.Join("+", chord.Split('+').Select(ScoreKit.Up)), 16)), gain: 0.22f, reverb: 0.6f)
        .Track(Instrument.Keys(Lead()), EachBar(Churn), gain: 0.3f, pan: 0.15f, reverb: 0.3f)
        .Track(Instrument.Keys(Gut()), EachRoot(root => $"{root}1 {root}1 {root}2 {root}1 {root}1 {root}2 {root}1 {root}1 {root}1 {root}2 {root}1 {root}1 {root}2 {root}1 {root}2 {root}2"), gain: 0.48f, reverb: 0.05f)
        .Track(Instrument.Drum(Thud()), "x . x x . . x . x . x x . . x x? | x . x x . . x . x x? x . x . x x", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Tom()), ". . . . X! . . x? . . . . X! . x x?", gain: 0.6f, reverb: 0.35f)
        .Track(Instrument.Drum(Squelch()), "x! x? x x? x! x? x x? x! x? x x? x! x? x x?", gain: 0.22f, pan: -0.3f)
        .Room(1.4f)
        .Peak(0.9f);

    static string EachBar(Func<string, string> bar) => ScoreKit.Each(Chords, bar);

    static string EachRoot(Func<string, string> bar) => ScoreKit.Each(Roots, bar);

    /// <summary>The chord an octave up, churned in sixteenths: root, third, fifth, third, turning over like a gut.</summary>
    static string Churn(string chord)
    {
        // Gives the notes from the root upwards, in the order Chords lists them, so the next line
        // can take them by position; it needs three.
        var n = chord.Split('+').Select(ScoreKit.Up).ToArray();
        var (a, b, c) = (n[0], n[1], n[2]);
        // The first half plays root, third, fifth, third twice, and the second half turns the
        // order about and ends on a rest. E minor gives "E4 G4 B4 G4 E4 G4 B4 G4 E4 B4 G4 B4 E4 G4
        // E4 .", sixteen steps.
        return $"{a} {b} {c} {b} {a} {b} {c} {b} {a} {c} {b} {c} {a} {b} {a} .";
    }

    /// <summary>
    /// The tone's filter takes 1.8 seconds to open, nearly the whole 1.875 of a bar, and each bar
    /// holds a new chord, so the drone swells about once a bar.
    /// </summary>
    static SoundPatch Breath() => new SoundPatch("Belly breath",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(5, 10f).LowPass(Sweep.Exp(500f, 1400f, 1.8f), q: 0.9f).Shape(Envelope.Held(1.2f, 1.6f)).Gain(0.35f),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(Envelope.Held(0.9f, 1.4f)).Gain(0.45f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 311).BandPass(Sweep.Exp(400f, 1600f, 2f), q: 1.2f).Shape(Envelope.Held(1.4f, 1.6f)).Gain(0.12f))
        .Drive(1.1f);

    /// <summary>
    /// The sweep is a multiple of the played note, not hertz: it starts an octave high and drops
    /// within 0.08 seconds, for E1 from about 82 Hz to 41.
    /// </summary>
    static SoundPatch Pulse() => new SoundPatch("Wet pulse",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(2f, 1f, 0.08f)).Shape(new Envelope(0.01f, 0.35f, 0.3f, 0.3f)).Drive(1.8f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 312).LowPass(Sweep.Exp(900f, 200f, 0.2f)).Shape(Envelope.Hit(0.3f, attack: 0.01f)).Gain(0.4f))
        .Drive(1.3f);

    /// <summary>
    /// The sine's hit of 0.14 seconds slightly outlasts a step of 0.117, so neighbouring notes of
    /// the churn smear into each other.
    /// </summary>
    static SoundPatch Gurgle() => new SoundPatch("Gurgle",
            SoundLayer.Tone(Waveform.Triangle, 1f).Vibrato(9f, 40f).BandPass(1100f, q: 2.2f).Shape(new Envelope(0.005f, 0.08f, 0.4f, 0.06f)),
            SoundLayer.Tone(Waveform.Sine, 1f).Fm(1.5f, Sweep.Exp(2f, 0.2f, 0.1f)).Shape(Envelope.Hit(0.14f)).Gain(0.5f))
        .Drive(1.4f);

    /// <summary>
    /// Only the saw gets the drive of 6; the sine below it joins afterwards and meets just the 2.4
    /// of the whole patch, which keeps the low end steady under the distortion.
    /// </summary>
    static SoundPatch Gut() => new SoundPatch("Gut bass",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 18f).LowPass(Sweep.Exp(1800f, 300f, 0.14f), q: 2.2f).Shape(new Envelope(0.002f, 0.1f, 0.6f, 0.05f)).Drive(6f),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(new Envelope(0.002f, 0.2f, 0.8f, 0.05f)).Gain(0.5f))
        .Drive(2.4f);

    static SoundPatch Choir() => new SoundPatch("Prison choir",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(7, 16f).BandPass(1200f, q: 0.9f).Vibrato(5f, 8f).Shape(Envelope.Held(0.8f, 1.5f)).Gain(0.4f),
            SoundLayer.Tone(Waveform.Saw, 2f).Unison(5, 12f).BandPass(2200f, q: 1.3f).Shape(Envelope.Held(1f, 1.5f)).Gain(0.18f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 313).BandPass(3000f, q: 1.5f).Shape(Envelope.Held(1f, 1.4f)).Gain(0.05f))
        .Drive(1.1f);

    static SoundPatch Lead() => new SoundPatch("Peristalsis lead",
            SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.3f).LowPass(2800f, q: 1.6f).Shape(new Envelope(0.005f, 0.08f, 0.6f, 0.08f)).Drive(3f),
            SoundLayer.Tone(Waveform.Saw, 2f).Unison(2, 10f).LowPass(3600f).Shape(new Envelope(0.005f, 0.06f, 0.35f, 0.06f)).Gain(0.25f))
        .Drive(1.7f);

    /// <summary>
    /// The tone is in hertz, as a drum has no note to multiply, and the short, dark noise supplies
    /// the knock at its start.
    /// </summary>
    static SoundPatch Thud() => new("Belly thud",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 32f, 0.14f)).Shape(Envelope.Hit(0.55f)).Drive(2.4f),
        SoundLayer.Noise(Waveform.BrownNoise, seed: 314).LowPass(700f).Shape(Envelope.Hit(0.08f)).Gain(0.5f));

    /// <summary>
    /// This reverb belongs to the patch and comes on top of the track's own, 0.4 in battle and 0.35
    /// in the boss version.
    /// </summary>
    static SoundPatch Tom() => new SoundPatch("Meat tom",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(190f, 90f, 0.16f)).Shape(Envelope.Hit(0.4f)).Drive(1.8f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 315).BandPass(900f, q: 1f).Shape(Envelope.Hit(0.15f)).Gain(0.45f))
        .Reverb(1.3f, mix: 0.25f);

    /// <summary>
    /// Both the sweep, 0.05 seconds, and the hit, 0.06, end within a step, so the boss version's
    /// unbroken sixteenths remain separate strokes.
    /// </summary>
    static SoundPatch Squelch() => new("Squelch",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 316).BandPass(Sweep.Exp(4200f, 1800f, 0.05f), q: 2f).Shape(Envelope.Hit(0.06f)));
}
