namespace Morvantic.Content;

/// <summary>
/// "Tollfire", the music of "Level 2-1": sixteen bars at 140 beats in D minor, in three versions that share every
/// bar line and chord. The calm version is a low bowed drone under the viaduct's tram bell, tolling twice a bar, with
/// thunder rolling far off; battle adds a driving bass, a clatter like wheels over rail joints and distorted stabs;
/// the boss version lays a storm choir over it and doubles the stabs.
/// </summary>
public static class Level2_1Themes
{
    public static readonly LevelScore Score = new("Tollfire", Calm, Battle, Boss);

    const float Tempo = 140f;
    const int Bars = 16;

    static readonly string[] Chords =
        ["D2+A2+F3", "D2+A2+F3", "A#1+F2+D3", "C2+G2+E3", "D2+A2+F3", "D2+A2+F3", "G1+D2+A#2", "A1+E2+C#3",
         "A#1+F2+D3", "A#1+F2+D3", "F1+C2+A2", "C2+G2+E3", "D2+A2+F3", "G1+D2+A#2", "A1+E2+C#3", "A1+E2+C#3"];

    static readonly string[] Roots = ["D", "D", "A#", "C", "D", "D", "G", "A", "A#", "A#", "F", "C", "D", "G", "A", "A"];

    /// <summary>The tram bell: two strokes on the root each bar, and at a phrase's end a third falling to the fifth below.</summary>
    static string TramBell(string root, int bar) => bar % 4 == 3
        ? $"{root}5 . . . {root}5 . . . {root}4 - - - - - - -"
        : $"{root}5 . . . {root}5 - - - - - - - - . . .";

    /// <summary>Stabs off the beat on the chord's root; doubled, on every second eighth of the bar's back half.</summary>
    static string Stabs(string root, bool doubled) => doubled
        ? $". . . {root}4 . . {root}4 . . {root}4 . {root}4 . {root}4 {root}5 ."
        : $". . . {root}4 . . {root}4 . . . . . . {root}4 . .";

    /// <summary>A driving eighth-note bass, octave-jumping on the off-beats.</summary>
    static string Drive(string root) => $"{root}1 . {root}1 . {root}2 . {root}1 . {root}1 . {root}2 . {root}1 . {root}2 {root}1";

    public static Song Calm() => new Song("Tollfire, calm", Tempo, Bars)
        .Track(Instrument.Keys(Bowed()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.34f, reverb: 0.5f)
        .Track(Instrument.Keys(Bowed()), EachRoot((root, _) => ScoreKit.Held(root + "1", 16)), gain: 0.4f, reverb: 0.3f)
        .Track(Instrument.Keys(Bell()), EachRoot(TramBell), gain: 0.22f, pan: 0.25f, reverb: 0.8f)
        .Track(Instrument.Drum(Thunder()), "x? . . . . . . . . . . . . . . .", gain: 0.3f, pan: -0.3f, reverb: 0.6f)
        .Room(3.2f)
        .Peak(0.5f);

    public static Song Battle() => new Song("Tollfire, battle", Tempo, Bars)
        .Track(Instrument.Keys(Bowed()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.22f, reverb: 0.4f)
        .Track(Instrument.Keys(Grind()), EachRoot((root, _) => Drive(root)), gain: 0.5f, reverb: 0.05f)
        .Track(Instrument.Keys(Stab(2.8f)), EachRoot((root, _) => Stabs(root, doubled: false)), gain: 0.4f, pan: -0.1f, reverb: 0.3f)
        .Track(Instrument.Keys(Bell()), EachRoot(TramBell), gain: 0.16f, pan: 0.25f, reverb: 0.7f)
        .Track(Instrument.Drum(Clatter()), "x . x x . x x . x . x x . x x x?", gain: 0.4f, pan: 0.2f, reverb: 0.1f)
        .Track(Instrument.Drum(Kick()), "X . . . x . . . X . . x . . x? .", gain: 0.85f, reverb: 0.05f)
        .Track(Instrument.Drum(Snare()), ". . . . X . . . . . . . X . . x?", gain: 0.5f, reverb: 0.2f)
        .Room(1.6f)
        .Peak(0.8f);

    public static Song Boss() => new Song("Tollfire, boss", Tempo, Bars)
        .Track(Instrument.Keys(StormChoir()), EachBar(chord => ScoreKit.Held(chord, 16)), gain: 0.3f, reverb: 0.7f)
        .Track(Instrument.Keys(Grind()), EachRoot((root, _) => Drive(root)), gain: 0.55f, reverb: 0.05f)
        .Track(Instrument.Keys(Stab(3.6f)), EachRoot((root, _) => Stabs(root, doubled: true)), gain: 0.42f, pan: -0.1f, reverb: 0.3f)
        .Track(Instrument.Keys(Bell()), EachRoot(TramBell), gain: 0.16f, pan: 0.25f, reverb: 0.7f)
        .Track(Instrument.Drum(Clatter()), "x x x x . x x x x x x . x x x! x", gain: 0.42f, pan: 0.2f, reverb: 0.1f)
        .Track(Instrument.Drum(Kick()), "X . x . X . x . X . x . X . x x?", gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(Snare()), ". . . . X . . x . . . . X . x X", gain: 0.52f, reverb: 0.2f)
        .Room(1.3f)
        .Peak(0.9f);

    static string EachBar(Func<string, string> bar) => ScoreKit.Each(Chords, bar);

    static string EachRoot(Func<string, int, string> bar) => ScoreKit.Each(Roots.Select((root, i) => (root, i)), b => bar(b.root, b.i));

    /// <summary>A bowed, breathy drone: detuned saws slowly swelling through a low filter.</summary>
    static SoundPatch Bowed() => new("Bowed drone",
        SoundLayer.Tone(Waveform.Saw, 1f).Unison(4, 7f).LowPass(520f, q: 1.2f).Vibrato(4f, 5f).Shape(Envelope.Held(1.2f, 1.4f)).Gain(0.45f),
        SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(Envelope.Held(0.8f, 1.2f)).Gain(0.5f),
        SoundLayer.Noise(Waveform.PinkNoise, seed: 211).BandPass(900f, q: 0.8f).Shape(Envelope.Held(1f, 1f)).Gain(0.04f));

    /// <summary>A small bright tram bell: a quick inharmonic strike that rings a moment.</summary>
    static SoundPatch Bell() => new SoundPatch("Tram bell",
            SoundLayer.Tone(Waveform.Fm, 1f).Fm(3.14f, Sweep.Exp(4f, 0.5f, 0.6f)).Shape(Envelope.Hit(1.4f)),
            SoundLayer.Tone(Waveform.Sine, 2.76f).Shape(Envelope.Hit(0.7f)).Gain(0.3f))
        .Reverb(1.8f, mix: 0.3f);

    /// <summary>Thunder far off: a long low roll of filtered noise.</summary>
    static SoundPatch Thunder() => new("Far thunder",
        SoundLayer.Noise(Waveform.BrownNoise, seed: 212).LowPass(Sweep.Exp(420f, 90f, 2.2f)).Shape(Envelope.Hit(3.2f, attack: 0.25f)).Gain(1f),
        SoundLayer.Noise(Waveform.PinkNoise, seed: 213).LowPass(240f).Shape(Envelope.Hit(1.2f, attack: 0.05f)).Gain(0.4f));

    static SoundPatch Grind() => new SoundPatch("Grind bass",
            SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.3f).LowPass(Sweep.Exp(2000f, 320f, 0.09f), q: 1.6f).Shape(new Envelope(0.002f, 0.1f, 0.5f, 0.03f)).Drive(2.6f),
            SoundLayer.Tone(Waveform.Sine, 0.5f).Shape(new Envelope(0.002f, 0.14f, 0.6f, 0.04f)).Gain(0.5f))
        .Drive(1.7f);

    static SoundPatch Stab(float drive) => new SoundPatch("Iron stab",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 14f).LowPass(Sweep.Exp(3200f, 700f, 0.1f), q: 1.4f).Shape(new Envelope(0.006f, 0.1f, 0.3f, 0.07f)).Drive(drive),
            SoundLayer.Tone(Waveform.Saw, 0.5f).LowPass(1200f).Shape(new Envelope(0.01f, 0.1f, 0.2f, 0.06f)).Gain(0.3f))
        .Drive(1.4f);

    static SoundPatch StormChoir() => new SoundPatch("Storm choir",
            SoundLayer.Tone(Waveform.Saw, 1f).Unison(6, 18f).BandPass(700f, q: 1.2f).Vibrato(5f, 12f).Shape(Envelope.Held(1f, 1.3f)).Gain(0.45f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 214).BandPass(1800f, q: 1.4f).Shape(Envelope.Held(1f, 1f)).Gain(0.06f))
        .Drive(1.2f);

    /// <summary>Wheels over rail joints: a short metallic knock.</summary>
    static SoundPatch Clatter() => new("Rail clatter",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 215).BandPass(3200f, q: 3f).Shape(Envelope.Hit(0.04f, attack: 0.001f)).Gain(0.6f),
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(900f, 500f, 0.03f)).Shape(Envelope.Hit(0.05f)).Gain(0.35f));

    static SoundPatch Kick() => new("Deck drum",
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 42f, 0.11f)).Shape(Envelope.Hit(0.42f)).Drive(2.4f),
        SoundLayer.Noise(Waveform.PinkNoise, seed: 216).LowPass(700f).Shape(Envelope.Hit(0.08f)).Gain(0.5f));

    static SoundPatch Snare() => new("Iron snare",
        SoundLayer.Noise(Waveform.WhiteNoise, seed: 217).BandPass(2400f, q: 0.9f).Shape(Envelope.Hit(0.16f)).Gain(0.7f),
        SoundLayer.Tone(Waveform.Sine, Sweep.Exp(260f, 180f, 0.04f)).Shape(Envelope.Hit(0.1f)).Gain(0.4f));
}
