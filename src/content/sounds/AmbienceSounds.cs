namespace Morvantic.Content;

/// <summary>
/// The rooms' own sounds in the prelude and the first layer: the training frame's voice, the basilica's choir
/// and organ, the tower's wind, the clockworks' drive and gearbox, the moon bell's hum and the burning town's
/// fire and drowned vault. Each is rendered on a worker once asked for.
/// </summary>
public static class AmbienceSounds
{
    static readonly Speech.Voice FrameVoice = new(pitch: 96f, unison: 1, spread: 0f, vibrato: 4f, room: 1.4f, roomMix: 0.3f, shimmer: 0.02f);

    /// <summary>What the training frame says once the last hall is reached.</summary>
    public const string CalibratedLine = "CALIBRATION COMPLETE. EVERY MOVE IS CONFIRMED.";

    public static readonly LazyClip Calibrated = LazyClip.Of(Speech.Line("Frame voice, calibrated", CalibratedLine, FrameVoice));

    /// <summary>Two held chords of voices, sung from the basilica's aisles.</summary>
    public static readonly LazyClip[] Choir =
    [
        LazyClip.Of(Voices("Choir, open fifth", "D3+A3+D4")),
        LazyClip.Of(Voices("Choir, minor third", "D3+F3+A3")),
    ];

    /// <summary>The apse's organ: a slow hymn on flue pipes.</summary>
    public static readonly LazyClip Organ = LazyClip.Of(new Song("Organ hymn", 60f, 4, 4, 2)
        .Track(Instrument.Keys(new SoundPatch("Organ pipe",
                SoundLayer.Tone(Waveform.Square, 1f).Pulse(0.45f).LowPass(1400f).Shape(new Envelope(0.06f, 0.2f, 0.8f, 0.25f)).Gain(0.4f),
                SoundLayer.Tone(Waveform.Sine, 2f).Shape(new Envelope(0.08f, 0.2f, 0.7f, 0.25f)).Gain(0.3f),
                SoundLayer.Noise(Waveform.PinkNoise, seed: 131).BandPass(2200f, q: 1.5f).Shape(Envelope.Hit(0.08f, attack: 0.02f)).Gain(0.05f))),
            "D4 - - - F4 - - - | E4 - - - D4 - - - | A3 - - - C4 - - - | D4 - - - - - - -", gain: 0.6f, reverb: 0.6f)
        .Track(Instrument.Keys(new SoundPatch("Organ pedal",
                SoundLayer.Tone(Waveform.Triangle, 1f).LowPass(500f).Shape(new Envelope(0.1f, 0.2f, 0.9f, 0.3f)).Gain(0.5f))),
            "D2 - - - - - - - | A1 - - - - - - - | F2 - - - - - - - | D2 - - - - - - -", gain: 0.5f, reverb: 0.5f)
        .Room(2.6f)
        .Peak(0.5f));

    /// <summary>Wind through the tower's louvres, gusting.</summary>
    public static readonly LazyClip TowerWind = LazyClip.Of(new SoundPatch("Tower wind",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 132).BandPass(Sweep.Line(420f, 900f, 3f), q: 1.4f).Shape(Envelope.Held(0.5f, 0.5f)).Gain(0.6f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 133).LowPass(300f).Shape(Envelope.Held(0.5f, 0.5f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, 640f).Vibrato(0.3f, 60f).Shape(new Envelope(1.2f, 1f, 0.4f, 0.8f)).Gain(0.06f))
        .Hold(6f)
        .Peak(0.5f));

    /// <summary>The clockworks' drive: the long shaft's hum through its bearings.</summary>
    public static readonly LazyClip Drive = LazyClip.Of(new SoundPatch("Clockworks drive",
            SoundLayer.Tone(Waveform.Saw, 55f).Unison(3, 8f).LowPass(700f).Shape(Envelope.Held(0.01f, 0.01f)).Gain(0.45f),
            SoundLayer.Tone(Waveform.Square, 110f).Pulse(0.2f).LowPass(1200f).Shape(Envelope.Held(0.01f, 0.01f)).Gain(0.12f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 134).BandPass(900f, q: 1.5f).Shape(Envelope.Held(0.01f, 0.01f)).Gain(0.1f))
        .Hold(2f)
        .Peak(0.5f));

    /// <summary>The gearbox's teeth grinding at the drive's foot.</summary>
    public static readonly LazyClip Gearbox = LazyClip.Of(new SoundPatch("Clockworks gearbox",
            SoundLayer.Tone(Waveform.Square, 37f).Pulse(0.1f).LowPass(1600f).Drive(1.6f).Shape(Envelope.Held(0.01f, 0.01f)).Gain(0.3f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 135).BandPass(3200f, q: 3f).Shape(Envelope.Held(0.01f, 0.01f)).Gain(0.06f))
        .Hold(2f)
        .Peak(0.45f));

    /// <summary>The moon bell's hum, ringing on long after its last stroke.</summary>
    public static readonly LazyClip BellHum = LazyClip.Of(new SoundPatch("Moon bell hum",
            SoundLayer.Tone(Waveform.Sine, 98f).Vibrato(0.7f, 6f).Shape(Envelope.Held(0.4f, 0.4f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, 196.8f).Vibrato(0.5f, 5f).Shape(Envelope.Held(0.4f, 0.4f)).Gain(0.25f),
            SoundLayer.Tone(Waveform.Sine, 233f).Vibrato(0.9f, 4f).Shape(Envelope.Held(0.4f, 0.4f)).Gain(0.12f))
        .Reverb(2f, mix: 0.3f)
        .Hold(4f)
        .Peak(0.45f));

    /// <summary>The burning town's roar: fire on every side, and timbers cracking in it.</summary>
    public static readonly LazyClip FireRoar = LazyClip.Of(new SoundPatch("Town fire",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 136).LowPass(500f).Shape(Envelope.Held(0.5f, 0.5f)).Gain(0.6f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 137).BandPass(Sweep.Line(1200f, 2400f, 4f), q: 0.8f).Shape(Envelope.Held(0.5f, 0.5f)).Gain(0.2f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 138).HighPass(4000f).Shape(Envelope.Hit(0.05f)).Gain(0.3f).After(1.3f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 139).HighPass(3000f).Shape(Envelope.Hit(0.08f)).Gain(0.25f).After(2.9f))
        .Hold(4f)
        .Peak(0.5f));

    /// <summary>The drowned vault's hush: water lapping and dripping under a low roof.</summary>
    public static readonly LazyClip VaultWater = LazyClip.Of(new SoundPatch("Drowned vault",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 140).LowPass(Sweep.Line(220f, 380f, 4f)).Shape(Envelope.Held(0.5f, 0.5f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(1800f, 900f, 0.06f)).Shape(Envelope.Hit(0.07f)).Gain(0.3f).After(0.7f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(1500f, 700f, 0.06f)).Shape(Envelope.Hit(0.07f)).Gain(0.25f).After(2.4f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(2100f, 1100f, 0.05f)).Shape(Envelope.Hit(0.06f)).Gain(0.2f).After(3.3f))
        .Reverb(1.8f, mix: 0.45f)
        .Hold(4f)
        .Peak(0.45f));

    static Song Voices(string name, string chord) => new Song(name, 60f, 2)
        .Track(Instrument.Keys(new SoundPatch(name,
                SoundLayer.Tone(Waveform.Saw, 1f).Unison(4, 14f).BandPass(800f, q: 1.6f).Vibrato(5f, 18f).Shape(Envelope.Held(1.2f, 1.2f)).Gain(0.5f),
                SoundLayer.Tone(Waveform.Saw, 1f).Unison(3, 10f).BandPass(1150f, q: 3f).Shape(Envelope.Held(1.4f, 1.2f)).Gain(0.25f))),
            chord + string.Concat(Enumerable.Repeat(" -", 15)) + " |" + string.Concat(Enumerable.Repeat(" -", 16)), gain: 0.6f, reverb: 0.7f)
        .Room(3f)
        .Peak(0.45f);
}
