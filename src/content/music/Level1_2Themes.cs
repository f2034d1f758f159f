namespace Morvantic.Content;

/// <summary>
/// "Kindling", the music of "Level 1-2": sixteen bars at 150 beats in F sharp minor, in three versions that share
/// every bar line and chord. The calm version is a low drone under the town's alarm bell tolling on each bar;
/// battle adds distorted brass stabs, a fast hand-drum figure and the crackle of fire; the boss version lays a
/// choir-like pad over it and doubles the stabs.
/// </summary>
public static class Level1_2Themes
{
    public static readonly LevelScore Score = new("Kindling", Calm, Battle, Boss);

    const float Tempo = 150f;
    const int Bars = 16;

    static readonly string[] Chords =
        ["F#2+C#3+A3", "F#2+C#3+A3", "D2+A2+F#3", "E2+B2+G#3", "F#2+C#3+A3", "F#2+C#3+A3", "B1+F#2+D3", "C#2+G#2+F3",
         "D2+A2+F#3", "D2+A2+F#3", "A1+E2+C#3", "E2+B2+G#3", "F#2+C#3+A3", "B1+F#2+D3", "C#2+G#2+F3", "C#2+G#2+F3"];

    static readonly string[] Roots = ["F#", "F#", "D", "E", "F#", "F#", "B", "C#", "D", "D", "A", "E", "F#", "B", "C#", "C#"];

    /// <summary>The alarm's two strokes: the root high on the bar, and on the last bar of each phrase a second stroke a fifth under.</summary>
    static string Alarm(string root, int bar) => bar % 4 == 3
        ? $"{root}4 - - - - - - - {root}3 - - - - - - -"
        : $"{root}4 - - - - - - - - - - - . . . .";

    /// <summary>The brass's off-beat stabs on the chord's top; doubled, a stab falls on every eighth of the bar's second half.</summary>
    static string Stabs(string root, bool doubled) => doubled
        ? $". . {root}4 . . . {root}4 . {root}4 . {root}4 . {root}4 . {root}5 ."
        : $". . {root}4 . . . {root}4 . . . . . {root}4 . . .";

    /// <summary>A pushing octave bass under the stabs.</summary>
    static string Pulse(string root) => $"{root}1 . {root}1 {root}2 . {root}1 . {root}1 {root}1 . {root}2 . {root}1 {root}1 . {root}2";

    public static Song Calm() => new Song("Kindling, calm", Tempo, Bars)
        .Track(Instrument.Keys(Drone()), EachRoot((root, _) => ScoreKit.Held(root + "1", 16)), gain: 0.46f, reverb: 0.3f)
        .Track(Instrument.Keys(Drone()), EachBar(chord => ScoreKit.Held(chord.Split('+')[1], 16)), gain: 0.22f, reverb: 0.5f)
        .Track(Instrument.Keys(AlarmBell()), EachRoot(Alarm), gain: 0.3f, pan: -0.2f, reverb: 0.9f)
        .Track(Instrument.Drum(Crackle()), "x? . . . . x? . . . . . x? . . . .", gain: 0.18f, pan: 0.3f, reverb: 0.3f)
        .Room(3f)
        .Peak(0.5f);

    public static Song Battle() => new Song("Kindling, battle", Tempo, Bars)
        .Track(Instrument.Keys(Drone()), EachRoot((root, _) => ScoreKit.Held(root + "1", 16)), gain: 0.3f, reverb: 0.2f)
        .Track(Instrument.Keys(Growl()), EachRoot((root, _) => Pulse(root)), gain: 0.5f, reverb: 0.05f)
        .Track(Instrument.Keys(Brass(2.6f)), EachRoot((root, _) => Stabs(root, doubled: false)), gain: 0.42f, pan: 0.1f, reverb: 0.3f)
        .Track(Instrument.Keys(AlarmBell()), EachRoot(Alarm), gain: 0.2f, pan: -0.2f, reverb: 0.8f)
        .Track(Instrument.Drum(HandDrum()), "x . x x . x . x x . x . x x x? x", gain: 0.6f, pan: -0.15f, reverb: 0.15f)
        .Track(Instrument.Drum(Kick()), "X . . . . . x . X . . . . . x? .", gain: 0.8f, reverb: 0.05f)
        .Track(Instrument.Drum(Crackle()), "x? . x? . . x? . . x? . . x? . x? . .", gain: 0.22f, pan: 0.3f, reverb: 0.2f)
        .Room(1.6f)
        .Peak(0.8f);

    public static Song Boss() => new Song("Kindling, boss", Tempo, Bars)
        .Track(Instrument.Keys(Choir()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.3f, reverb: 0.7f)
        .Track(Instrument.Keys(Growl()), EachRoot((root, _) => Pulse(root)), gain: 0.55f, reverb: 0.05f)
        .Track(Instrument.Keys(Brass(3.6f)), EachRoot((root, _) => Stabs(root, doubled: true)), gain: 0.42f, pan: 0.1f, reverb: 0.3f)
        .Track(Instrument.Keys(AlarmBell()), EachRoot(Alarm), gain: 0.2f, pan: -0.2f, reverb: 0.8f)
        .Track(Instrument.Drum(HandDrum()), "x x x x . x x x x x x . x x x! x", gain: 0.62f, pan: -0.15f, reverb: 0.12f)
        .Track(Instrument.Drum(Kick()), "X . x . X . x . X . x . X . x x?", gain: 0.85f, reverb: 0.05f)
        .Track(Instrument.Drum(Crackle()), "x? x? . x? . x? x? . x? . x? x? . x? . x?", gain: 0.24f, pan: 0.3f, reverb: 0.2f)
        .Room(1.3f)
        .Peak(0.9f);

    static string EachBar(Func<string, string> bar) => ScoreKit.Each(Chords, bar);

    static string EachRoot(Func<string, int, string> bar) => ScoreKit.Each(Roots.Select((root, i) => (root, i)), b => bar(b.root, b.i));

    static SoundPatch Drone() => new("Ash drone",
        SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 8f).LowPass(300f, q: 1.4f).Shape(Envelope.Held(0.8f, 1f)).Gain(0.4f),
        SoundLayer.Tone(Waveform.Sine, 1f).Shape(Envelope.Held(0.5f, 0.9f)).Gain(0.6f),
        SoundLayer.Noise(Waveform.PinkNoise, seed: 121).LowPass(500f).Shape(Envelope.Held(1f, 1f)).Gain(0.05f));

    /// <summary>A heavy bronze alarm bell: a bright inharmonic strike over a long hum.</summary>
    static SoundPatch AlarmBell() => new SoundPatch("Alarm bell",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(2.41f, Sweep.Exp(5f, 0.6f, 1.2f)).Shape(Envelope.Hit(3.2f)),
            SoundLayer.Tone(Waveform.Sine, 2.02f).Shape(Envelope.Hit(1.6f)).Gain(0.25f),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(Envelope.Hit(3.5f, attack: 0.01f)).Gain(0.35f))
        .Reverb(2.6f, mix: 0.3f);

    static SoundPatch Growl() => new SoundPatch("Growl bass",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(2, 10f).LowPass(Sweep.Exp(1800f, 300f, 0.08f), q: 1.8f).Shape(new Envelope(0.002f, 0.1f, 0.5f, 0.03f)).Drive(3f),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(new Envelope(0.002f, 0.14f, 0.6f, 0.04f)).Gain(0.5f))
        .Drive(1.8f);

    static SoundPatch Brass(float drive) => new SoundPatch("Brass stab",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(4, 12f).LowPass(Sweep.Exp(3600f, 900f, 0.12f), q: 1.2f).Shape(new Envelope(0.008f, 0.12f, 0.3f, 0.08f)).Drive(drive),
            SoundLayer.Tone(Waveform.Square, 0.5f).Pulse(0.4f).LowPass(1400f).Shape(new Envelope(0.01f, 0.1f, 0.2f, 0.06f)).Gain(0.35f))
        .Drive(1.4f);

    static SoundPatch Choir() => new SoundPatch("Smoke choir",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(6, 16f).BandPass(800f, q: 1.1f).Vibrato(4.5f, 10f).Shape(Envelope.Held(0.9f, 1.2f)).Gain(0.45f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 122).BandPass(2000f, q: 1.5f).Shape(Envelope.Held(0.9f, 1f)).Gain(0.05f))
        .Drive(1.2f);

    static SoundPatch HandDrum() => new("Hand drum",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(320f, 180f, 0.05f)).Shape(Envelope.Hit(0.12f)).Gain(0.7f),
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 123).BandPass(2600f, q: 1.4f).Shape(Envelope.Hit(0.04f)).Gain(0.4f));

    static SoundPatch Kick() => new("Low drum",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(110f, 40f, 0.12f)).Shape(Envelope.Hit(0.45f)).Drive(2.5f),
        SoundLayer.Noise(Waveform.PinkNoise, seed: 124).LowPass(700f).Shape(Envelope.Hit(0.1f)).Gain(0.5f));

    /// <summary>The crackle of burning timber: short bright pops of noise.</summary>
    static SoundPatch Crackle() => new("Crackle",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 125).HighPass(2500f).Shape(Envelope.Hit(0.03f, attack: 0.001f)).Gain(0.6f),
        SoundLayer.Noise(Waveform.PinkNoise, seed: 126).BandPass(1200f, q: 2f).Shape(Envelope.Hit(0.06f)).Gain(0.3f));
}
