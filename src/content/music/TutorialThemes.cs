/*
 * Composes the training halls' music in three versions and builds the patches they are played on.
 * Calm, Battle and Boss each chain tracks onto a new Song; their pitched parts come from the
 * shared Chords, Roots and Line, the first two written out bar by bar through ScoreKit.Each. Every
 * bar is 16 steps long, so the versions line up step for step.
 */
namespace Morvantic.Content;

/// <summary>
/// The training halls' music: a quiet piece in F major, eight bars at 92 beats, in three versions that share
/// every bar line. The calm version is a warm pad under a music-box line; battle lays a soft pulse of bass and
/// brushed drums under it, and the boss version adds the lead an octave up. Nothing in it should hurry a
/// player who is still learning the keys.
/// </summary>
public static class TutorialThemes
{
    /// <summary>
    /// Hands over the three methods, not finished songs. Static fields are set in the order they
    /// are written, so Chords and Roots are still null while this line runs, and a song composed at
    /// this point would throw.
    /// </summary>
    public static readonly LevelScore Score = new("Training halls", Calm, Battle, Boss);

    const float Tempo = 92f;
    const int Bars = 8;

    static readonly string[] Chords = ["F3+A3+C4", "D3+F3+A3", "A#2+D3+F3", "C3+E3+G3", "F3+A3+C4", "A2+C3+E3", "A#2+D3+F3", "C3+E3+A#3"];

    /// <summary>
    /// One root per bar, in step with Chords and with Bars. The octave is left off so that a bass
    /// line can add its own: "A#" becomes "A#2" or "A#3".
    /// </summary>
    static readonly string[] Roots = ["F", "D", "A#", "C", "F", "A", "A#", "C"];

    static string Line() => string.Join(" | ",
        "C5 - - . A4 - - . F4 - A4 - C5 - - .", "D5 - - . A4 - F4 - D4 - - - - - . .",
        "D5 - - . A#4 - - . F4 - A#4 - D5 - - .", "E5 - - . C5 - - . G4 - - - - - . .",
        "F5 - - . C5 - - . A4 - C5 - F5 - - .", "E5 - - . C5 - A4 - E4 - - - - - . .",
        "D5 - - . F5 - - . D5 - A#4 - F4 - - .", "G4 - - - A4 - - - A#4 - - - C5 - - -");

    /// <summary>
    /// Held(chord, 16) writes the chord and then 15 " -", which fills the bar; the bass holds for 8
    /// steps and rests for 8.
    /// </summary>
    public static Song Calm() => new Song("Training halls, calm", Tempo, Bars)
        .Track(Instrument.Keys(Pad()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.4f, reverb: 0.75f)
        .Track(Instrument.Keys(MusicBox()), Line(), gain: 0.26f, pan: 0.2f, reverb: 0.8f)
        .Track(Instrument.Keys(Sub()), EachRoot(root => $"{root}2 - - - - - - - . . . . . . . ."), gain: 0.35f, reverb: 0.1f)
        .Room(2.8f)
        .Peak(0.4f);

    /// <summary>
    /// The bass strikes on steps 1, 4, 7, 9, 12 and 15, the last an octave up. Each drum pattern is
    /// written as a single bar, where the pitched tracks spell out all eight.
    /// </summary>
    public static Song Battle() => new Song("Training halls, battle", Tempo, Bars)
        .Track(Instrument.Keys(Pad()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.3f, reverb: 0.6f)
        .Track(Instrument.Keys(MusicBox()), Line(), gain: 0.26f, pan: 0.2f, reverb: 0.6f)
        .Track(Instrument.Keys(Sub()), EachRoot(root => $"{root}2 . . {root}2 . . {root}2 . {root}2 . . {root}2 . . {root}3 ."), gain: 0.45f, reverb: 0.05f)
        .Track(Instrument.Drum(Thump()), "x . . . . . . . x . . x? . . . .", gain: 0.6f, reverb: 0.1f)
        .Track(Instrument.Drum(Brush()), ". . x? . x . x? . . . x? . x . x? x?", gain: 0.25f, pan: -0.25f, reverb: 0.4f)
        .Room(2f)
        .Peak(0.55f);

    /// <summary>
    /// Flute and music box both play Line() as written, so an edit to the melody moves both. From
    /// calm to boss, Room falls from 2.8 to 2 to 1.6 while Peak climbs from 0.4 to 0.55 to 0.6.
    /// </summary>
    public static Song Boss() => new Song("Training halls, boss", Tempo, Bars)
        .Track(Instrument.Keys(Pad()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.3f, reverb: 0.5f)
        .Track(Instrument.Keys(MusicBox()), Line(), gain: 0.22f, pan: 0.2f, reverb: 0.5f)
        .Track(Instrument.Keys(Flute()), Line(), gain: 0.2f, pan: -0.15f, reverb: 0.5f)
        .Track(Instrument.Keys(Sub()), EachRoot(root => $"{root}2 . {root}2 . {root}2 . {root}3 . {root}2 . {root}2 . {root}2 . {root}3 ."), gain: 0.45f, reverb: 0.05f)
        .Track(Instrument.Drum(Thump()), "x . . . x . . . x . . x? x . . .", gain: 0.65f, reverb: 0.1f)
        .Track(Instrument.Drum(Brush()), "x? . x . x? . x . x? . x . x? . x x?", gain: 0.28f, pan: -0.25f, reverb: 0.35f)
        .Room(1.6f)
        .Peak(0.6f);

    static string EachBar(Func<string, string> bar) => ScoreKit.Each(Chords, bar);

    static string EachRoot(Func<string, string> bar) => ScoreKit.Each(Roots, bar);

    static SoundPatch Pad() => new("Warm pad",
        SoundLayer.Tone(Waveform.Triangle, 1f).Unison(3, 7f).LowPass(1400f).Shape(Envelope.Held(0.9f, 1.2f)).Gain(0.5f),
        SoundLayer.Tone(Waveform.Sine, 2f).Shape(Envelope.Held(1.1f, 1.2f)).Gain(0.2f));

    static SoundPatch MusicBox() => new("Music box",
        SoundLayer.Tone(Waveform.Fm, 2f).Fm(2f, Sweep.Exp(1.6f, 0.1f, 0.5f)).Shape(Envelope.Hit(0.9f)),
        SoundLayer.Tone(Waveform.Sine, 4f).Shape(Envelope.Hit(0.25f)).Gain(0.12f));

    static SoundPatch Flute() => new("Soft flute",
        SoundLayer.Tone(Waveform.Sine, 2f).Vibrato(5f, 8f).Shape(new Envelope(0.08f, 0.2f, 0.7f, 0.25f)),
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 71).BandPass(2400f, q: 2f).Shape(new Envelope(0.05f, 0.1f, 0.1f, 0.1f)).Gain(0.06f));

    static SoundPatch Sub() => new("Round bass",
        SoundLayer.Tone(Waveform.Sine, 1f).Shape(new Envelope(0.02f, 0.4f, 0.6f, 0.3f)),
        SoundLayer.Tone(Waveform.Triangle, 2f).LowPass(500f).Shape(new Envelope(0.02f, 0.2f, 0.2f, 0.2f)).Gain(0.25f));

    static SoundPatch Thump() => new("Soft kick",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 45f, 0.1f)).Shape(Envelope.Hit(0.35f)).Drive(1.4f));

    /// <summary>
    /// Seeded apart from the flute's noise, 72 against 71.
    /// </summary>
    static SoundPatch Brush() => new("Brush",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 72).BandPass(5000f, q: 0.7f).Shape(Envelope.Hit(0.08f)).Gain(0.7f));
}
