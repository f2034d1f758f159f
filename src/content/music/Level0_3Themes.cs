/*
 * Builds three arrangements of one looping piece around a shared table of chords. Calm, Battle and
 * Boss each create a Song and add tracks: EachBar feeds Chords to a held pad or to Chime, EachRoot
 * feeds Roots with a bar number to the bass patterns, and the parameterless Lead returns the
 * melody. Battle and Boss share the Stabs bass line and the melody, so they differ in patches,
 * drums and accompaniment. Chords, Roots and the melody are matched by position alone, and nothing
 * here checks that they agree, so edit them together and keep sixteen steps to a bar.
 */
namespace Morvantic.Content;

/// <summary>
/// The music of the glassworks: one piece in E minor, sixteen bars at 144 beats, in three versions that share
/// every bar line and chord. The calm version rings glass bells over a slow pad and a heartbeat of a sub; battle
/// adds a stabbing bass in eighths, a bright lead that answers itself, and a clattering kit; the boss version,
/// for the Faces, drives the bass into a snarl, sets a choir over it and doubles the kick.
/// </summary>
public static class Level0_3Themes
{
    /// <summary>The piece as "Level 0-3" plays it.</summary>
    public static readonly LevelScore Score = new("Glassworks", Calm, Battle, Boss);

    /// <summary>
    /// One step is 60 / 144 / 4 = 0.104 seconds and the sixteen bars last about 26.7 seconds. The
    /// lead's echo is tied to this value only by its own constant.
    /// </summary>
    const float Tempo = 144f;
    const int Bars = 16;

    /// <summary>
    /// Each chord is three notes joined by plus signs, low to high, every one ending in a single
    /// octave digit. Chime depends on that form, as it splits the string and edits the last
    /// character.
    /// </summary>
    static readonly string[] Chords =
        ["E3+G3+B3", "E3+G3+B3", "C3+E3+G3", "C3+E3+G3", "D3+F#3+A3", "D3+F#3+A3", "B2+D#3+F#3", "B2+D#3+F#3",
         "A2+C3+E3", "A2+C3+E3", "C3+E3+G3", "D3+F#3+A3", "E3+G3+B3", "C3+E3+G3", "B2+D#3+F#3", "B2+D#3+F#3"];

    /// <summary>
    /// Follows the first note of each chord without the octave. Since the octave is added in the
    /// patterns, "E" serves both as E1 and as the E2 of the leaps in Stabs.
    /// </summary>
    static readonly string[] Roots = ["E", "E", "C", "C", "D", "D", "B", "B", "A", "A", "C", "D", "E", "C", "B", "B"];

    /// <summary>
    /// Heard in bars 1 and 13, the two places where a phrase starts on E minor. Bar 13 goes on to a
    /// C chord, so it is followed by a new bar instead of Echo.
    /// </summary>
    const string Call = "E5 - B4 - G5 - - . F#5 - E5 - D5 - B4 -";
    /// <summary>
    /// A bar of melody text, unrelated to the Echo call on the patches. It answers with short,
    /// separated notes where Call is joined up, and bar 4 repeats its rhythm over C.
    /// </summary>
    const string Echo = "E5 . B4 . G4 . B4 . E5 - - - . . . .";

    /// <summary>
    /// Returns note text; the overload that takes a drive returns the instrument, and the two meet
    /// in one Track call. The tune closes on D#5, the third of the B chord, which pulls up to the E
    /// that opens the loop.
    /// </summary>
    static string Lead() => string.Join(" | ",
        Call, Echo,
        "E5 - C5 - G5 - - . F#5 - E5 - C5 - G4 -", "E5 . C5 . G4 . C5 . E5 - - - . . . .",
        "F#5 - D5 - A5 - - . G5 - F#5 - E5 - D5 -", "A4 - D5 - F#5 - A5 - - - . . . . . .",
        "D#5 - - . B4 - - . F#5 - D#5 - B4 - - .", "F#5 - G5 - F#5 - D#5 - B4 - - - . . . .",
        "A5 - - . E5 - - . C5 - E5 - A5 - G5 -", "E5 - C5 - A4 - C5 - E5 - - - . . . .",
        "G5 - - . E5 - - . C5 - E5 - G5 - - .", "A5 - - . F#5 - - . D5 - F#5 - A5 - - .",
        Call, "G5 - - - E5 - - - C5 - - - E5 - - -",
        "D#5 - - - F#5 - - - B5 - - - A5 - - -", "G5 - F#5 - D#5 - - - - - - - . . . .");

    /// <summary>
    /// The sub strikes on steps 0 and 8, held for four steps and then for three, so the second beat
    /// of the heart is the shorter one. Chime supplies the only moving line, as the melody is left
    /// out.
    /// </summary>
    public static Song Calm() => new Song("Glassworks, calm", Tempo, Bars)
        .Track(Instrument.Keys(Pad()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.4f, reverb: 0.75f)
        .Track(Instrument.Keys(Sub()), EachRoot((root, _) => $"{root}1 - - - . . . . {root}1 - - . . . . ."), gain: 0.45f, reverb: 0.1f)
        .Track(Instrument.Keys(GlassBell()), EachBar(Chime), gain: 0.32f, pan: 0.25f, reverb: 0.85f)
        .Track(Instrument.Drum(Tick()), ". . . . x? . . . . . . . x? . x? .", gain: 0.18f, pan: -0.3f)
        .Room(2.8f)
        .Peak(0.5f);

    /// <summary>
    /// Keeps the bells from the calm version at half the gain, 0.16 against 0.32, so they still
    /// link the two during a fade. The ticks are accented on steps 2, 6, 10 and 14, between the
    /// beats.
    /// </summary>
    public static Song Battle() => new Song("Glassworks, battle", Tempo, Bars)
        .Track(Instrument.Keys(Pad()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.22f, reverb: 0.4f)
        .Track(Instrument.Keys(Bass()), EachRoot(Stabs), gain: 0.7f, reverb: 0.05f)
        .Track(Instrument.Keys(Lead(1f)), Lead(), gain: 0.4f, pan: -0.1f, reverb: 0.3f)
        .Track(Instrument.Keys(GlassBell()), EachBar(Chime), gain: 0.16f, pan: 0.3f, reverb: 0.6f)
        .Track(Instrument.Drum(Kick()), "x . . x? . . x . x . . . . . x? .", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Snare()), ". . . . X! . . . . . . x? X! . . .", gain: 0.6f, reverb: 0.35f)
        .Track(Instrument.Drum(Tick()), "x x? x! x? x x? x! x? x x? x! x? x x? x! x", gain: 0.26f, pan: 0.3f)
        .Room(1.5f)
        .Peak(0.8f);

    /// <summary>
    /// Drops the bells and pad in favour of the choir. The kick rises from five strokes a bar to
    /// ten, and the tick accents move onto the beats at steps 0, 4, 8 and 12, which makes the same
    /// tempo feel heavier.
    /// </summary>
    public static Song Boss() => new Song("Glassworks, boss", Tempo, Bars)
        .Track(Instrument.Keys(Snarl()), EachRoot(Stabs), gain: 0.65f, reverb: 0.05f)
        .Track(Instrument.Keys(Lead(3.5f)), Lead(), gain: 0.4f, pan: 0.1f, reverb: 0.25f)
        .Track(Instrument.Keys(Choir()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.3f, reverb: 0.6f)
        .Track(Instrument.Drum(Kick()), "x . x . x . x . x . x . x x? x x", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Snare()), ". . . . X! . . x? . . . . X! x? X! .", gain: 0.6f, reverb: 0.3f)
        .Track(Instrument.Drum(Tick()), "x! x x? x x! x x? x x! x x? x x! x x! x", gain: 0.3f, pan: -0.3f)
        .Room(1.1f)
        .Peak(0.9f);

    /// <summary>
    /// For parts that depend on the chord alone. Parts that vary by position go through EachRoot,
    /// which also passes the bar number.
    /// </summary>
    static string EachBar(Func<string, string> bar) => ScoreKit.Each(Chords, bar);

    /// <summary>
    /// The index starts at zero, so Stabs, testing for a remainder of 1, plays its closing pattern
    /// in the second, fourth and later even-numbered bars as a musician counts them.
    /// </summary>
    static string EachRoot(Func<string, int, string> bar) => ScoreKit.Each(Roots.Select((root, i) => (root, i)), b => bar(b.root, b.i));

    /// <summary>Eighth-note stabs on the root, with an octave leap that closes every second bar.</summary>
    static string Stabs(string root, int bar) => bar % 2 == 1
        ? $"{root}1 . {root}1 . {root}2 . {root}1 . {root}1 . {root}2 . {root}2 {root}2 {root}1 ."
        : $"{root}1 . {root}1 . {root}1 . {root}2 . {root}1 . {root}1 . {root}2 . {root}1 .";

    /// <summary>The chord two octaves up, rising then ringing out, like struck glass.</summary>
    static string Chime(string chord)
    {
        // Raises the octave digit by two as a character: "F#3" keeps "F#" and its '3' becomes '5'.
        // The cast is needed because adding to a char yields an int, which would be joined to the
        // text as a number such as 53.
        var up = chord.Split('+').Select(n => n[..^1] + (char)(n[^1] + 2)).ToArray();
        // "E3+G3+B3" rises E5, G5, B5 on steps 0, 2 and 4, then comes back through G5 on step 8
        // and E5 on step 12. The wider gaps leave the long bell room to ring.
        return $"{up[0]} . {up[1]} . {up[2]} . . . {up[1]}? . . . {up[0]}? . . .";
    }

    static SoundPatch Pad() => new("Green pad",
        SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 9f).LowPass(900f).Shape(Envelope.Held(0.7f, 0.9f)).Gain(0.4f),
        SoundLayer.Tone(Waveform.Sine, 2f).Vibrato(3.5f, 6f).Shape(Envelope.Held(0.8f, 0.9f)).Gain(0.25f));

    /// <summary>
    /// The upper layer enters a little before the lower one, 0.25 against 0.3, so the chord opens
    /// from the top.
    /// </summary>
    static SoundPatch Choir() => new SoundPatch("Kiln choir",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(5, 14f).BandPass(1100f, q: 1.4f).Vibrato(5f, 16f).Shape(Envelope.Held(0.25f, 0.5f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Triangle, 0.5f).LowPass(450f).Shape(Envelope.Held(0.3f, 0.5f)).Gain(0.3f))
        .Drive(1.2f);

    static SoundPatch Sub() => new("Heartbeat sub",
        SoundLayer.Tone(Waveform.Sine, 1f).Shape(new Envelope(0.01f, 0.4f, 0.5f, 0.25f)),
        SoundLayer.Tone(Waveform.Triangle, 2f).LowPass(500f).Shape(new Envelope(0.01f, 0.2f, 0.2f, 0.15f)).Gain(0.25f));

    /// <summary>
    /// A short decay and the closing filter make each note a stab even when the next one follows at
    /// once. The sweep runs from 6 to 1.2 times the note, so "A1" at 55 Hz starts near 330 and
    /// settles at 66.
    /// </summary>
    static SoundPatch Bass() => new SoundPatch("Stab bass",
            SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.35f).LowPass(Sweep.Exp(6f, 1.2f, 0.1f), q: 1.6f).CutoffFollowsPitch().Shape(new Envelope(0.002f, 0.12f, 0.4f, 0.03f)),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(new Envelope(0.002f, 0.2f, 0.6f, 0.03f)).Gain(0.6f))
        .Drive(1.8f);

    /// <summary>
    /// Takes Bass's place on the same notes. Its layers sustain at 0.7 and 0.8, against 0.4 and 0.6
    /// there, so the line sounds continuous and not plucked.
    /// </summary>
    static SoundPatch Snarl() => new SoundPatch("Boss snarl",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(1.5f, Sweep.Exp(6f, 1.5f, 0.25f)).Shape(new Envelope(0.002f, 0.12f, 0.7f, 0.03f)).Drive(5f),
            SoundLayer.Tone(Waveform.Square, 1f).Unison(2, 16f).LowPass(800f).Shape(new Envelope(0.002f, 0.2f, 0.8f, 0.03f)).Gain(0.45f))
        .Drive(2.2f);

    /// <summary>
    /// Drive has no default, so a caller must choose: 1 in battle, 3.5 for the boss. It affects
    /// only the pulse layer. The echo of 0.31 is close to three steps (3 x 0.104 = 0.3125).
    /// </summary>
    static SoundPatch Lead(float drive) => new SoundPatch("Bright lead",
            SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.25f).Vibrato(5.5f, 8f).LowPass(4200f).Shape(new Envelope(0.005f, 0.2f, 0.6f, 0.08f)).Drive(drive),
            SoundLayer.Tone(Waveform.Saw, 2f).Unison(2, 6f).LowPass(3000f).Shape(new Envelope(0.01f, 0.15f, 0.3f, 0.08f)).Gain(0.18f))
        .Echo(0.31f, feedback: 0.3f, mix: 0.2f);

    /// <summary>
    /// The sines at 2.76 and 5.4 times the note are not whole multiples, so they sound like struck
    /// glass and not like a string. The higher one dies first, 0.25 against 1.6 for the main layer,
    /// as the ring mellows.
    /// </summary>
    static SoundPatch GlassBell() => new SoundPatch("Struck glass",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(5.4f, Sweep.Exp(1.8f, 0.15f, 0.9f)).Shape(Envelope.Hit(1.6f)),
            SoundLayer.Tone(Waveform.Sine, 2.76f).Shape(Envelope.Hit(0.9f)).Gain(0.2f),
            SoundLayer.Tone(Waveform.Sine, 5.4f).Shape(Envelope.Hit(0.25f)).Gain(0.1f));

    static SoundPatch Kick() => new("Kick",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(180f, 45f, 0.07f)).Shape(Envelope.Hit(0.28f)).Drive(2.2f),
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 51).LowPass(6000f).Shape(Envelope.Hit(0.003f)).Gain(0.45f));

    /// <summary>
    /// Band-passed noise gives the rattle and a triangle falling from 280 to 190 gives the skin.
    /// The tone is half as long, so the tail of the hit is noise alone.
    /// </summary>
    static SoundPatch Snare() => new("Snare",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 52).BandPass(2600f, q: 0.9f).Shape(Envelope.Hit(0.16f)).Gain(0.8f),
        SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(280f, 190f, 0.05f)).Shape(Envelope.Hit(0.08f)).Drive(1.4f));

    static SoundPatch Tick() => new("Tick",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 53).HighPass(9000f).Shape(Envelope.Hit(0.03f)));
}
