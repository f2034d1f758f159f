namespace Morvantic.Content;

/// <summary>
/// The music of "Level 2-2", "High Tension": one piece in C minor, sixteen bars at 132 beats, in three versions
/// that share every bar line and chord. The calm version is the works' hum, a pulsing drone in fifths, under a
/// sparse plucked figure; battle drives a bass in sixteenths under it with a full kit and crackling stabs; the boss
/// version doubles the kick and doubles the figure on a distorted lead.
/// </summary>
public static class Level2_2Themes
{
    public static readonly LevelScore Score = new("High Tension", Calm, Battle, Boss);

    const float Tempo = 132f;
    const int Bars = 16;

    static readonly string[] Chords =
        ["C3+G3+D#4", "C3+G3+D#4", "G#2+D#3+C4", "G#2+D#3+C4", "F2+C3+G#3", "F2+C3+G#3", "G2+D3+B3", "G2+D3+B3",
         "C3+G3+D#4", "A#2+F3+D4", "G#2+D#3+C4", "F2+C3+G#3", "C3+G3+D#4", "G#2+D#3+C4", "G2+D3+B3", "G2+D3+B3"];

    static readonly string[] Roots = ["C", "C", "G#", "G#", "F", "F", "G", "G", "C", "A#", "G#", "F", "C", "G#", "G", "G"];

    /// <summary>The plucked figure's four notes over each bar's chord: a falling spark, then a rest.</summary>
    static readonly string[] Figure =
        ["G", "D#", "C", "D#", "G", "D#", "C", "G", "G#", "D#", "C", "D#", "G#", "F", "D#", "C",
         "G#", "F", "C", "F", "C", "G#", "F", "G#", "B", "G", "D", "G", "D", "B", "G", "F"];

    static string PluckFigure(int octave) => ScoreKit.Each(Enumerable.Range(0, Bars), bar =>
    {
        var k = bar % 8 * 4;
        return $"{Figure[k]}{octave} . . {Figure[k + 1]}{octave} . . {Figure[k + 2]}{octave} . {Figure[k + 3]}{octave} . . . . . . .";
    });

    public static Song Calm() => new Song("High Tension, calm", Tempo, Bars)
        .Track(Instrument.Keys(Hum()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.34f, reverb: 0.7f)
        .Track(Instrument.Keys(Mains()), EachRoot((root, _) => $"{root}1 . . . {root}1 . . . {root}1 . . . {root}1 . . ."), gain: 0.3f, reverb: 0.3f)
        .Track(Instrument.Keys(Pluck()), PluckFigure(4), gain: 0.26f, pan: -0.2f, reverb: 0.8f)
        .Room(2.6f)
        .Peak(0.5f);

    public static Song Battle() => new Song("High Tension, battle", Tempo, Bars)
        .Track(Instrument.Keys(Hum()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.22f, reverb: 0.5f)
        .Track(Instrument.Keys(Driver(1.8f)), EachRoot(Driving), gain: 0.52f, reverb: 0.05f)
        .Track(Instrument.Keys(Pluck()), PluckFigure(4), gain: 0.28f, pan: -0.2f, reverb: 0.5f)
        .Track(Instrument.Drum(Kick()), "x . . . x . . x? x . . . x . x? .", gain: 0.85f, reverb: 0.08f)
        .Track(Instrument.Drum(Snare()), ". . . . X! . . . . . . . X! . . x?", gain: 0.6f, reverb: 0.3f)
        .Track(Instrument.Drum(Hat()), "x x? x! x? x x? x! x? x x? x! x? x x? x! x?", gain: 0.22f, pan: 0.25f)
        .Track(Instrument.Drum(Crackle()), ScoreKit.Each(Roots.Select((_, bar) => bar), bar => bar % 2 == 1 ? ". . . . . . . . . . . . . . X! x?" : "X! . . . . . . . . . . . . . . ."), gain: 0.3f, reverb: 0.4f)
        .Room(1.6f)
        .Peak(0.8f);

    public static Song Boss() => new Song("High Tension, boss", Tempo, Bars)
        .Track(Instrument.Keys(Hum()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.26f, reverb: 0.45f)
        .Track(Instrument.Keys(Driver(3f)), EachRoot(Driving), gain: 0.5f, reverb: 0.05f)
        .Track(Instrument.Keys(Pluck()), PluckFigure(4), gain: 0.24f, pan: -0.2f, reverb: 0.45f)
        .Track(Instrument.Keys(Lead()), PluckFigure(5), gain: 0.2f, pan: 0.2f, reverb: 0.35f)
        .Track(Instrument.Drum(Kick()), "x . x . x . x . x . x . x . x x?", gain: 0.9f, reverb: 0.06f)
        .Track(Instrument.Drum(Snare()), ". . . . X! . . . . . . . X! . x? x?", gain: 0.62f, reverb: 0.25f)
        .Track(Instrument.Drum(Hat()), "x! x? x x? x! x? x x? x! x? x x? x! x? x x?", gain: 0.24f, pan: 0.25f)
        .Track(Instrument.Drum(Crackle()), ScoreKit.Each(Roots.Select((_, bar) => bar), _ => "X! . . . . . . . . . . . X! . x? ."), gain: 0.32f, reverb: 0.4f)
        .Room(1.1f)
        .Peak(0.9f);

    static string EachBar(Func<string, string> bar) => ScoreKit.Each(Chords, bar);

    static string EachRoot(Func<string, int, string> bar) => ScoreKit.Each(Roots.Select((root, i) => (root, i)), b => bar(b.root, b.i));

    /// <summary>Sixteenths on the root that jump the octave on the off-beats, pushing into the next bar.</summary>
    static string Driving(string root, int bar) => bar % 4 == 3
        ? $"{root}1 {root}1 {root}2 {root}1 {root}1 {root}1 {root}2 {root}1 {root}1 {root}2 {root}1 {root}2 {root}2 {root}1 {root}2 {root}2"
        : $"{root}1 {root}1 {root}2 {root}1 {root}1 {root}1 {root}2 {root}1 {root}1 {root}1 {root}2 {root}1 {root}1 {root}1 {root}2 {root}1";

    /// <summary>The works' hum: detuned saws through a low filter over a sine an octave down, beating slowly.</summary>
    static SoundPatch Hum() => new SoundPatch("Works hum",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 6f).LowPass(900f).Shape(Envelope.Held(0.6f, 1.2f)).Gain(0.4f),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(Envelope.Held(0.6f, 1f)).Gain(0.35f),
            SoundLayer.Tone(Waveform.Square, 2f).Pulse(0.3f).LowPass(1600f).Shape(Envelope.Held(0.8f, 1f)).Gain(0.06f))
        .Drive(1.2f);

    /// <summary>A mains buzz on each beat, low and rough.</summary>
    static SoundPatch Mains() => new("Mains pulse",
        SoundLayer.Tone(Waveform.Square, 1f).LowPass(400f).Shape(new Envelope(0.01f, 0.2f, 0.2f, 0.1f)).Gain(0.5f),
        SoundLayer.Tone(Waveform.Sine, 1f).Shape(new Envelope(0.005f, 0.25f, 0.3f, 0.1f)).Gain(0.5f));

    static SoundPatch Pluck() => new SoundPatch("Spark pluck",
            SoundLayer.Tone(Waveform.Triangle, 1f).Shape(Envelope.Hit(0.6f)),
            SoundLayer.Tone(Waveform.Fm, 2f).Fm(2f, Sweep.Exp(4f, 0.5f, 0.3f)).Shape(Envelope.Hit(0.35f)).Gain(0.35f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 221).HighPass(5000f).Shape(Envelope.Hit(0.02f)).Gain(0.12f))
        .Reverb(1.6f, mix: 0.2f);

    static SoundPatch Lead() => new SoundPatch("Arc lead",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(2, 12f).LowPass(2600f).Shape(new Envelope(0.01f, 0.3f, 0.6f, 0.2f)),
            SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.25f).Vibrato(5.5f, 10f).LowPass(2000f).Shape(new Envelope(0.02f, 0.3f, 0.5f, 0.2f)).Gain(0.4f))
        .Drive(2.2f);

    static SoundPatch Driver(float drive) => new SoundPatch("Driving bass",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(2, 8f).LowPass(Sweep.Exp(1600f, 280f, 0.06f), q: 1.8f).Shape(new Envelope(0.002f, 0.08f, 0.45f, 0.02f)),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(new Envelope(0.002f, 0.1f, 0.6f, 0.03f)).Gain(0.5f))
        .Drive(drive);

    static SoundPatch Kick() => new("Tension kick",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(160f, 40f, 0.09f)).Shape(Envelope.Hit(0.38f)).Drive(2.8f),
        SoundLayer.Noise(Waveform.PinkNoise, seed: 222).LowPass(1400f).Shape(Envelope.Hit(0.025f)).Gain(0.4f));

    static SoundPatch Snare() => new("Tension snare",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 223).BandPass(3000f, q: 0.8f).Shape(Envelope.Hit(0.18f)).Gain(0.7f),
        SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(240f, 170f, 0.04f)).Shape(Envelope.Hit(0.09f)).Gain(0.45f));

    static SoundPatch Hat() => new("Tension hat",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 224).HighPass(8000f).Shape(Envelope.Hit(0.035f)));

    /// <summary>A crackle of current: a bright burst of noise over a falling whine, torn by distortion.</summary>
    static SoundPatch Crackle() => new SoundPatch("Crackle",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 225).BandPass(4200f, q: 2f).Shape(Envelope.Hit(0.32f)).Gain(0.6f),
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(1900f, 600f, 0.2f)).Shape(Envelope.Hit(0.12f)).Gain(0.2f))
        .Drive(3f);
}
