/*
 * Describes the sounds as data when the class is first touched: each field hands a finished
 * SoundPatch or Song to LazyClip.Of, and only the rendering is left for later. Single noises are
 * patches built from layers, while the tunes, the voice, the beats and the musical drones are
 * songs, whose instruments play a step notation. In that notation a bar line parts the bars, a
 * dash holds the note before it and a dot is silence. Request starts the rendering of the whole
 * set ahead of use.
 */
namespace Morvantic.Content;

/// <summary>
/// What the music room plays besides the soundtrack: three tinny radio tunes, an announcer's stylised voice,
/// two beat loops in step at 120, two drones to cross-fade, a siren, a turbine, distant thunder, strange hums and the
/// roll of an iron ball. Each is rendered on a worker once asked for.
/// </summary>
public static class MusicRoomSounds
{
    /// <summary>The beat loops' tempo: a four-four bar lasts two seconds.</summary>
    public const float BeatTempo = 120f;

    /// <summary>The seconds into the announcement at which each line is spoken.</summary>
    public static readonly (float time, string line)[] AnnouncementLines =
    [
        (0.1f, "ATTENTION: THIS IS THE MUSIC ROOM."),
        (1.7f, "STEP ON <color=#FFC49E>A</color> OR <color=#FFC49E>B</color> AND THE BEAT CHANGES ON THE BAR."),
        (3.3f, "THE PLAYLIST PLAYS OVER THE LEVEL'S OWN THEMES."),
    ];

    /// <summary>
    /// The steps between two bar lines must equal beats per bar times steps per beat. The waltz has
    /// 3 x 3, so nine steps a bar, and the other two have 4 x 4, so sixteen.
    /// </summary>
    public static readonly LazyClip[] RadioTunes =
    [
        LazyClip.Of(Tune("Radio, waltz", 138f, 3, 3, "C5 - - E5 - - G5 - - | A5 - - G5 - - E5 - - | F5 - - D5 - - B4 - - | C5 - - - - - . . .")),
        LazyClip.Of(Tune("Radio, march", 112f, 4, 4, "G4 - . G4 C5 - . C5 E5 - D5 - C5 - - . | A4 - . A4 D5 - . D5 F5 - E5 - D5 - - .")),
        LazyClip.Of(Tune("Radio, lament", 84f, 4, 4, "E5 - - - D5 - C5 - B4 - - - A4 - - . | C5 - - - B4 - A4 - G#4 - - - A4 - - .")),
    ];

    /// <summary>
    /// Timed against AnnouncementLines: at 150 beats a minute a four-beat bar lasts 1.6 seconds, so
    /// the three spoken bars begin at 0, 1.6 and 3.2 seconds and each caption follows 0.1 later.
    /// Changing the tempo or the bars in Voice means moving the captions too. Five written-out bars
    /// of rest fill the song's eight, 12.8 seconds in all.
    /// </summary>
    public static readonly LazyClip Announcement = LazyClip.Of(Voice());
    /// <summary>
    /// The kick falls on all four beats and the hat halfway between them.
    /// </summary>
    public static readonly LazyClip BeatA = LazyClip.Of(Beat("Beat A", "x . . . x . . . x . . . x . . .", ". . x . . . x . . . x . . . x ."));
    /// <summary>
    /// The kick is syncopated, on steps 1, 4, 7, 9, 11 and 14, under a hat on all sixteen.
    /// </summary>
    public static readonly LazyClip BeatB = LazyClip.Of(Beat("Beat B", "x . . x . . x . x . x . . x . .", "x x x x x x x x x x x x x x x x!"));
    /// <summary>
    /// Roots and a fifth only, so it stays in tune with the high drone's A major chord during a
    /// cross-fade.
    /// </summary>
    public static readonly LazyClip DroneLow = LazyClip.Of(Drone("Low drone", "A1+E2+A2", Waveform.Saw, 500f));
    public static readonly LazyClip DroneHigh = LazyClip.Of(Drone("High drone", "A3+C#4+E4", Waveform.Triangle, 2600f));

    /// <summary>
    /// The pitch swings at 0.5 cycles a second, so the two-second hold contains exactly one swing
    /// and ends at the pitch where it began. Both layers, an octave apart, need the same vibrato to
    /// move together.
    /// </summary>
    public static readonly LazyClip Siren = LazyClip.Of(new SoundPatch("Siren",
            SoundLayer.Tone(Waveform.Square, 620f).Pulse(0.35f).Vibrato(0.5f, 300f).LowPass(2200f).Shape(Envelope.Held(0.01f, 0.01f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, 1240f).Vibrato(0.5f, 300f).Shape(Envelope.Held(0.01f, 0.01f)).Gain(0.2f))
        .Hold(2f)
        .Peak(0.5f));

    public static readonly LazyClip Turbine = LazyClip.Of(new SoundPatch("Turbine",
            SoundLayer.Tone(Waveform.Saw, 110f).Unison(3, 6f).LowPass(900f).Shape(Envelope.Held(0.01f, 0.01f)).Gain(0.4f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 41).BandPass(1800f, q: 1.2f).Shape(Envelope.Held(0.01f, 0.01f)).Gain(0.15f))
        .Hold(2f)
        .Peak(0.5f));

    /// <summary>
    /// Nothing is held here: each envelope decays to zero by itself. The last rumble enters at 0.6
    /// seconds and takes 2.3 to swell and fade, so it outlasts the first layer only slightly.
    /// </summary>
    public static readonly LazyClip Thunder = LazyClip.Of(new SoundPatch("Distant thunder",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 91).LowPass(Sweep.Exp(900f, 120f, 2.5f)).Shape(new Envelope(0.02f, 2.8f, 0f, 0.2f)).Gain(0.9f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 92).BandPass(300f, q: 0.7f).Shape(new Envelope(0.005f, 0.5f, 0f, 0.1f)).Gain(0.5f).After(0.05f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 93).LowPass(200f).Shape(new Envelope(0.3f, 2f, 0f, 0.3f)).Gain(0.6f).After(0.6f))
        .Reverb(2.5f, mix: 0.4f)
        .Peak(0.8f));

    public static readonly LazyClip[] StrangeHums =
    [
        LazyClip.Of(Hum("Strange hum, glass", Waveform.Fm, 180f, 5.5f)),
        LazyClip.Of(Hum("Strange hum, choir", Waveform.Saw, 110f, 0.7f)),
        LazyClip.Of(Hum("Strange hum, wire", Waveform.Triangle, 330f, 9f)),
    ];

    /// <summary>
    /// The 7 cycle vibrato makes 14 whole turns in the two-second hold, so keep rate times hold a
    /// whole number when changing either.
    /// </summary>
    public static readonly LazyClip Rolling = LazyClip.Of(new SoundPatch("Iron ball rolling",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 94).LowPass(260f).Shape(Envelope.Held(0.05f, 0.05f)).Gain(0.8f),
            SoundLayer.Tone(Waveform.Sine, 55f).Vibrato(7f, 40f).Shape(Envelope.Held(0.05f, 0.05f)).Gain(0.35f))
        .Hold(2f)
        .Peak(0.6f));

    /// <summary>Starts every sound rendering at once, so that the room waits for the slowest and not the sum.</summary>
    public static void Request()
    {
        // The cast gives the collection expression its type and the spreads flatten the two
        // arrays. A clip added to the class must be added here by hand, or its rendering is not
        // started early.
        foreach (var clip in (LazyClip[])[.. RadioTunes, Announcement, BeatA, BeatB, DroneLow, DroneHigh, Siren, Turbine, Thunder, .. StrangeHums, Rolling]) clip.Request();
    }

    /// <summary>
    /// The reed's layer is tuned to 1 because the melody's notes supply the pitch. The narrow band
    /// around 1500 makes it tinny, and the faint held noise adds hiss only while a note sounds.
    /// </summary>
    static Song Tune(string name, float tempo, int beatsPerBar, int stepsPerBeat, string melody) => new Song(name, tempo, 4, beatsPerBar, stepsPerBeat)
        .Track(Instrument.Keys(new SoundPatch("Radio reed",
                SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.3f).BandPass(1500f, q: 0.9f).Vibrato(5f, 14f).Shape(new Envelope(0.02f, 0.15f, 0.6f, 0.08f)),
                SoundLayer.Noise(Waveform.PinkNoise, seed: 95).BandPass(3000f, q: 1f).Shape(Envelope.Held(0.01f, 0.05f)).Gain(0.04f))
            .Drive(1.5f)), melody, gain: 0.6f, reverb: 0.2f)
        .Room(0.8f)
        .Peak(0.5f);

    // Syllables on a reedy, formant-filtered buzz that rises and falls like speech, without words.
    static Song Voice() => new Song("Announcer", 150f, 8)
        .Track(Instrument.Keys(new SoundPatch("Announcer voice",
                SoundLayer.Tone(Waveform.Saw, 1f).BandPass(Sweep.Exp(700f, 1200f, 0.12f), q: 2.5f).Vibrato(6f, 25f).Shape(new Envelope(0.01f, 0.08f, 0.7f, 0.05f)),
                SoundLayer.Tone(Waveform.Saw, 1f).BandPass(2400f, q: 4f).Shape(new Envelope(0.01f, 0.06f, 0.4f, 0.05f)).Gain(0.4f),
                SoundLayer.Noise(Waveform.WhiteNoise, seed: 96).BandPass(5000f, q: 2f).Shape(Envelope.Hit(0.03f)).Gain(0.15f))
            .Drive(1.2f)),
            "A2 C3 A2 . G2 A2 C3 - A2 G2 . . . . . . | C3 A2 C3 D3 C3 . A2 C3 A2 G2 A2 C3 - . . . | " +
            "D3 C3 A2 . C3 D3 C3 A2 G2 A2 . C3 A2 - . . | " + string.Join(" | ", Enumerable.Repeat(". . . . . . . . . . . . . . . .", 5)), gain: 0.7f, reverb: 0.3f)
        .Room(1.2f)
        .Peak(0.7f);

    /// <summary>
    /// Both beats share tempo, length and a clap on beats two and four, so one can replace the
    /// other on a bar. Two bars at 120 last four seconds.
    /// </summary>
    static Song Beat(string name, string kick, string hat) => new Song(name, BeatTempo, 2)
        .Track(Instrument.Drum(new SoundPatch("Room kick",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(150f, 45f, 0.09f)).Shape(Envelope.Hit(0.3f)).Drive(2f))), kick, gain: 0.9f, reverb: 0.05f)
        .Track(Instrument.Drum(new SoundPatch("Room hat",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 97).HighPass(7000f).Shape(Envelope.Hit(0.04f)))), hat, gain: 0.35f, pan: 0.2f)
        .Track(Instrument.Drum(new SoundPatch("Room clap",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 98).BandPass(1600f, q: 1f).Shape(Envelope.Hit(0.12f)))), ". . . . x . . . . . . . x . . .", gain: 0.5f, reverb: 0.3f)
        .Room(0.9f)
        .Peak(0.7f);

    /// <summary>
    /// Strikes the chord once and holds it: the chord and 15 dashes fill the first bar, and 16 more
    /// carry it through the second without a new attack.
    /// </summary>
    static Song Drone(string name, string chord, Waveform wave, float cutoff) => new Song(name, BeatTempo, 2)
        .Track(Instrument.Keys(new SoundPatch(name,
            SoundLayer.Tone(wave, 1f).Unison(3, 9f).LowPass(cutoff).Shape(Envelope.Held(0.5f, 0.5f)).Gain(0.5f))), chord + string.Concat(Enumerable.Repeat(" -", 15)) + " |" + string.Concat(Enumerable.Repeat(" -", 16)), gain: 0.6f, reverb: 0.6f)
        .Room(2f)
        .Peak(0.5f);

    /// <summary>
    /// The second layer sounds a fifth above the first and wobbles at half its rate, so 180 with a
    /// wobble of 5.5 gains a partner at 270 with 2.75. The modulation sweep lasts three seconds to
    /// match the hold; change them together.
    /// </summary>
    static SoundPatch Hum(string name, Waveform wave, float hz, float wobble) => new SoundPatch(name,
            SoundLayer.Tone(wave, hz).Fm(1.5f, Sweep.Line(0.5f, 3f, 3f)).Vibrato(wobble, 40f).Shape(Envelope.Held(0.4f, 0.4f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, hz * 1.5f).Vibrato(wobble * 0.5f, 60f).Shape(Envelope.Held(0.6f, 0.4f)).Gain(0.25f))
        .Reverb(1.5f, mix: 0.4f)
        .Hold(3f)
        .Peak(0.5f);
}
