namespace Morvantic.Content;

/// <summary>
/// The music of "Level 3-2", "Systole": sixteen bars at 100 beats in C minor, in three versions sharing every bar
/// line and chord. The calm version is a double heartbeat, lub-dub, under a cold organ drone; battle drives a kit
/// over it, pumps a bass on the beat and lays a bright arpeggio on top; the boss version, the angel's, crowns it with
/// a high gold choir and a bell lead.
/// </summary>
public static class Level3_2Themes
{
    public static readonly LevelScore Score = new("Systole", Calm, Battle, Boss);

    const float Tempo = 100f;
    const int Bars = 16;

    // C minor, falling through its sixth to the Neapolitan, and raised to the heart's hope by the dominant.
    static readonly string[] Chords =
        ["C3+D#3+G3", "G#2+C3+D#3", "F2+G#2+C3", "G2+B2+D3", "C3+D#3+G3", "C#3+F3+G#3", "A#2+D3+F3", "G2+B2+D3",
         "G#2+C3+D#3", "F2+G#2+C3", "D#3+G3+A#3", "C3+D#3+G3", "C#3+F3+G#3", "F2+G#2+C3", "G2+B2+D3", "G2+B2+D3"];

    static readonly string[] Roots = ["C", "G#", "F", "G", "C", "C#", "A#", "G", "G#", "F", "D#", "C", "C#", "F", "G", "G"];

    public static Song Calm() => new Song("Systole, calm", Tempo, Bars)
        .Track(Instrument.Keys(Organ()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.3f, reverb: 0.8f)
        .Track(Instrument.Drum(Beat()), "X . x . . . . . X . x . . . . .", gain: 0.7f, reverb: 0.3f)
        .Track(Instrument.Keys(Pump()), EachRoot(root => $"{root}1 - - - . . . . {root}1 - - - . . . ."), gain: 0.32f, reverb: 0.2f)
        .Room(2.8f)
        .Peak(0.5f);

    public static Song Battle() => new Song("Systole, battle", Tempo, Bars)
        .Track(Instrument.Keys(Organ()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.2f, reverb: 0.5f)
        .Track(Instrument.Drum(Beat()), "X . x . x . . . X . x . x . x? .", gain: 0.85f, reverb: 0.1f)
        .Track(Instrument.Drum(Snap()), ". . . . X . . . . . . . X . . x?", gain: 0.5f, reverb: 0.3f)
        .Track(Instrument.Drum(Hiss()), "x x x x x x x x x x x x x x x x!", gain: 0.12f, pan: 0.3f)
        .Track(Instrument.Keys(Pump()), EachRoot(root => $"{root}1 . {root}1 . {root}2 . {root}1 . {root}1 . {root}1 . {root}2 . {root}1 {root}2"), gain: 0.42f, reverb: 0.05f)
        .Track(Instrument.Keys(Arp()), EachBar(Climb), gain: 0.16f, pan: -0.2f, reverb: 0.4f)
        .Room(1.8f)
        .Peak(0.8f);

    public static Song Boss() => new Song("Systole, boss", Tempo, Bars)
        .Track(Instrument.Keys(Choir()), EachBar(chord => ScoreKit.Held(string.Join("+", chord.Split('+').Select(ScoreKit.Up)), 16)), gain: 0.24f, reverb: 0.7f)
        .Track(Instrument.Keys(Bell()), EachBar(Climb), gain: 0.2f, pan: 0.15f, reverb: 0.5f)
        .Track(Instrument.Drum(Beat()), "X . x x X . x . X . x x X . x X?", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Snap()), ". . . . X! . . x? . . . . X! . x x?", gain: 0.55f, reverb: 0.3f)
        .Track(Instrument.Drum(Hiss()), "x x x! x x x x! x x x x! x x x x! x", gain: 0.14f, pan: -0.3f)
        .Track(Instrument.Keys(Pump()), EachRoot(root => $"{root}1 {root}1 {root}2 {root}1 {root}1 {root}2 {root}1 {root}1 {root}1 {root}2 {root}1 {root}1 {root}2 {root}1 {root}2 {root}2"), gain: 0.46f, reverb: 0.05f)
        .Room(1.6f)
        .Peak(0.9f);

    static readonly LazyClip HeartbeatClip = LazyClip.Of(new Song("Heartbeat", 60f, 1)
        .Track(Instrument.Drum(Beat()), "X . x . . . . . . . . . . . . .", gain: 0.9f, reverb: 0.3f)
        .Room(2.4f)
        .Peak(0.7f));

    /// <summary>The heart's own beat, lub-dub once every four seconds, for the wall that beats to loop.</summary>
    public static AudioClip Heartbeat => HeartbeatClip.Wait();

    /// <summary>Starts rendering the heartbeat on a worker, ahead of the level's build.</summary>
    public static void PrefetchHeartbeat() => HeartbeatClip.Request();

    static string EachBar(Func<string, string> bar) => ScoreKit.Each(Chords, bar);

    static string EachRoot(Func<string, string> bar) => ScoreKit.Each(Roots, bar);

    /// <summary>The chord two octaves up, climbing in eighths and falling back: root, third, fifth, the root above.</summary>
    static string Climb(string chord)
    {
        var n = chord.Split('+').Select(ScoreKit.Up).Select(ScoreKit.Up).ToArray();
        var (a, b, c) = (n[0], n[1], n[2]);
        var top = ScoreKit.Up(a);
        return $"{a} . {b} . {c} . {top} . {c} . {b} . {a} . {b} .";
    }

    static SoundPatch Organ() => new SoundPatch("Heart organ",
            SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.4f).LowPass(Sweep.Exp(700f, 1200f, 2f), q: 0.8f).Shape(Envelope.Held(0.6f, 1.2f)).Gain(0.3f),
            SoundLayer.Tone(Waveform.Sine, 2f).Shape(Envelope.Held(0.6f, 1.2f)).Gain(0.25f),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(Envelope.Held(0.8f, 1.4f)).Gain(0.4f))
        .Drive(1.05f);

    static SoundPatch Beat() => new("Heartbeat",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(90f, 38f, 0.12f)).Shape(Envelope.Hit(0.45f, attack: 0.01f)).Drive(2f),
        SoundLayer.Noise(Waveform.BrownNoise, seed: 321).LowPass(Sweep.Exp(600f, 150f, 0.15f)).Shape(Envelope.Hit(0.2f, attack: 0.01f)).Gain(0.5f));

    static SoundPatch Pump() => new SoundPatch("Pump bass",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(2, 12f).LowPass(Sweep.Exp(1400f, 260f, 0.18f), q: 1.8f).Shape(new Envelope(0.003f, 0.12f, 0.55f, 0.06f)).Drive(4f),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(new Envelope(0.003f, 0.2f, 0.8f, 0.06f)).Gain(0.5f))
        .Drive(2f);

    static SoundPatch Arp() => new SoundPatch("Vein arpeggio",
            SoundLayer.Tone(Waveform.Triangle, 1f).Shape(new Envelope(0.003f, 0.12f, 0.3f, 0.1f)),
            SoundLayer.Tone(Waveform.Square, 2f).Pulse(0.2f).LowPass(3000f).Shape(Envelope.Hit(0.1f)).Gain(0.2f))
        .Drive(1.2f);

    static SoundPatch Choir() => new SoundPatch("Gold choir",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(7, 12f).BandPass(1400f, q: 0.8f).Vibrato(5.5f, 7f).Shape(Envelope.Held(0.9f, 1.6f)).Gain(0.4f),
            SoundLayer.Tone(Waveform.Saw, 2f).Unison(5, 10f).BandPass(2600f, q: 1.2f).Shape(Envelope.Held(1f, 1.6f)).Gain(0.16f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 322).BandPass(3400f, q: 1.5f).Shape(Envelope.Held(1f, 1.4f)).Gain(0.05f))
        .Drive(1.1f);

    static SoundPatch Bell() => new SoundPatch("Sanctum bell",
            SoundLayer.Tone(Waveform.Sine, 1f).Fm(3.5f, Sweep.Exp(3f, 0.4f, 0.6f)).Shape(Envelope.Hit(0.9f, attack: 0.002f)),
            SoundLayer.Tone(Waveform.Sine, 2.76f).Shape(Envelope.Hit(0.5f, attack: 0.002f)).Gain(0.3f))
        .Drive(1.1f);

    static SoundPatch Snap() => new SoundPatch("Sinew snap",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 323).BandPass(Sweep.Exp(3000f, 1200f, 0.08f), q: 1.2f).Shape(Envelope.Hit(0.16f)),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(240f, 140f, 0.06f)).Shape(Envelope.Hit(0.12f)).Gain(0.5f))
        .Reverb(1.1f, mix: 0.2f);

    static SoundPatch Hiss() => new("Blood hiss",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 324).HighPass(6000f).Shape(Envelope.Hit(0.04f)));
}
