namespace Morvantic.Content;

/// <summary>
/// The shotgun's voice: a wide, chesty boom with a spray of grit on top; the pump's two-stroke rack; the
/// dry click and its charged twin; the core's rising whine and its hollow pop; the blast alarm's beep; the
/// heat sinks' hiss; and the shell that rings once on stone.
/// </summary>
public static class ShotgunSounds
{
    public static readonly LazyClip Shot = LazyClip.Of(new SoundPatch("Shotgun shot",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 101)
                .Shape(Envelope.Hit(0.09f, attack: 0.0004f))
                .BandPass(Sweep.Exp(5200f, 900f, 0.09f), q: 0.6f)
                .Drive(3f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 34f, 0.25f))
                .Shape(Envelope.Hit(0.4f, attack: 0.001f))
                .Drive(4.5f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 102)
                .Shape(Envelope.Hit(1.3f, attack: 0.002f, hold: 0.04f))
                .LowPass(Sweep.Exp(1800f, 90f, 1.1f))
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 103)
                .Shape(Envelope.Hit(0.25f, attack: 0.01f))
                .HighPass(2500f)
                .After(0.03f)
                .Gain(0.25f))
        .Drive(1.5f)
        .Echo(0.17f, feedback: 0.25f, mix: 0.16f)
        .Reverb(2f, mix: 0.34f)
        .Peak(0.95f));

    /// <summary>The slide back: a gritty scrape ending on a clack.</summary>
    public static readonly LazyClip PumpBack = LazyClip.Of(Rack("Shotgun pump back", 104, 1400f, 0.07f));

    /// <summary>The slide home: shorter and brighter.</summary>
    public static readonly LazyClip PumpForward = LazyClip.Of(Rack("Shotgun pump forward", 105, 2600f, 0.045f));

    static SoundPatch Rack(string name, int seed, float clack, float scrape) => new SoundPatch(name,
            SoundLayer.Noise(Waveform.PinkNoise, seed: seed)
                .Shape(new Envelope(0.005f, scrape, 0f, 0.01f))
                .BandPass(Sweep.Exp(900f, 2200f, scrape), q: 1.4f)
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: seed + 50)
                .Shape(Envelope.Hit(0.02f, attack: 0.0003f))
                .BandPass(clack, q: 2.5f)
                .Drive(3f)
                .After(scrape)
                .Gain(0.75f),
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(clack * 0.5f, clack * 0.35f, 0.03f))
                .Shape(Envelope.Hit(0.04f))
                .LowPass(3000f)
                .After(scrape)
                .Gain(0.2f))
        .Reverb(0.4f, mix: 0.18f)
        .Peak(0.7f);

    public static readonly LazyClip Click = LazyClip.Of(Tick("Shotgun click", 106, 3400f, 0f));

    /// <summary>The click with a charged ring under it, when the meter is hot.</summary>
    public static readonly LazyClip ChargedClick = LazyClip.Of(Tick("Shotgun charged click", 107, 3000f, 0.3f));

    static SoundPatch Tick(string name, int seed, float band, float ring) => new SoundPatch(name,
            SoundLayer.Noise(Waveform.WhiteNoise, seed: seed)
                .Shape(Envelope.Hit(0.015f, attack: 0.0002f))
                .BandPass(band, q: 3f)
                .Drive(2.5f)
                .Gain(0.7f),
            SoundLayer.Tone(Waveform.Fm, 1100f)
                .Fm(2.4f, Sweep.Exp(4f, 0.3f, 0.3f))
                .Shape(Envelope.Hit(0.3f))
                .Gain(ring))
        .Reverb(0.3f, mix: 0.15f)
        .Peak(0.5f);

    /// <summary>A smack of the palm on the receiver.</summary>
    public static readonly LazyClip Smack = LazyClip.Of(new SoundPatch("Shotgun smack",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 108)
                .Shape(Envelope.Hit(0.05f, attack: 0.0005f))
                .BandPass(1200f, q: 1.5f)
                .Drive(2f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(300f, 120f, 0.06f))
                .Shape(Envelope.Hit(0.08f))
                .Gain(0.4f))
        .Peak(0.6f));

    /// <summary>The core heating up in the breech: a rising electric whine over a hum; it holds.</summary>
    public static readonly LazyClip CoreCharge = LazyClip.Of(new SoundPatch("Shotgun core charge",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(180f, 720f, 1f))
                .Shape(Envelope.Held(0.02f, 0.02f))
                .LowPass(Sweep.Exp(600f, 3200f, 1f), 3f)
                .Unison(3, 9f)
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(900f, 2400f, 1f))
                .Shape(Envelope.Held(0.02f, 0.02f))
                .Vibrato(11f, 30f)
                .Gain(0.12f))
        .Hold(1.2f)
        .Peak(0.55f));

    /// <summary>The core leaving the barrel: a hollow, throaty pop.</summary>
    public static readonly LazyClip CoreThrow = LazyClip.Of(new SoundPatch("Shotgun core throw",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(420f, 90f, 0.12f))
                .Shape(Envelope.Hit(0.18f, attack: 0.001f))
                .Drive(3f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 109)
                .Shape(Envelope.Hit(0.12f))
                .BandPass(Sweep.Exp(700f, 2400f, 0.1f), q: 1.8f)
                .Gain(0.5f))
        .Reverb(0.8f, mix: 0.25f)
        .Peak(0.8f));

    /// <summary>A pump loading a little more into the next shot: a short rising chirp.</summary>
    public static readonly LazyClip PumpCharge = LazyClip.Of(new SoundPatch("Shotgun pump charge",
            SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(500f, 1000f, 0.08f))
                .Shape(Envelope.Hit(0.14f))
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Fm, 1500f)
                .Fm(3f, Sweep.Exp(2f, 0.2f, 0.15f))
                .Shape(Envelope.Hit(0.12f))
                .After(0.03f)
                .Gain(0.15f))
        .Peak(0.5f));

    /// <summary>The over-pump alarm: a hard square beep.</summary>
    public static readonly LazyClip WarningBeep = LazyClip.Of(new SoundPatch("Shotgun warning beep",
            SoundLayer.Tone(Waveform.Square, 1760f)
                .Shape(new Envelope(0.002f, 0.05f, 0.6f, 0.02f, 0.05f))
                .LowPass(5000f)
                .Gain(0.3f))
        .Peak(0.45f));

    /// <summary>The heat sinks venting: a breathy hiss that tails away.</summary>
    public static readonly LazyClip HeatRelease = LazyClip.Of(new SoundPatch("Shotgun heat release",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 110)
                .Shape(new Envelope(0.02f, 0.6f, 0f, 0.05f))
                .HighPass(Sweep.Exp(2500f, 5000f, 0.6f))
                .Gain(0.35f))
        .Peak(0.4f));

    /// <summary>A spent shell on stone: two thin rings.</summary>
    public static readonly LazyClip Shell = LazyClip.Of(new SoundPatch("Shotgun shell",
            SoundLayer.Tone(Waveform.Fm, 2900f)
                .Fm(1.41f, Sweep.Exp(3f, 0.4f, 0.2f))
                .Shape(Envelope.Hit(0.2f))
                .Gain(0.3f),
            SoundLayer.Tone(Waveform.Fm, 3300f)
                .Fm(1.41f, Sweep.Exp(2f, 0.3f, 0.15f))
                .Shape(Envelope.Hit(0.12f))
                .After(0.09f)
                .Gain(0.18f))
        .Peak(0.4f));

    /// <summary>The draw: a long slide and the receiver slapped shut.</summary>
    public static readonly LazyClip Draw = LazyClip.Of(Rack("Shotgun draw", 111, 1900f, 0.12f));
}
