namespace Morvantic.Content;

/// <summary>
/// The Gutterman's voice: the rising whine of its gun's barrels, the hard chatter of each round, the
/// barrels' sigh as they run down, the iron bonk of its shield struck or broken, the crash of a shield
/// bash, a groan of overloaded hydraulics as it dies and the heavy stamp of its feet.
/// </summary>
public static class GuttermanSounds
{
    public static readonly LazyClip Whine = LazyClip.Of(SpinWhine());
    public static readonly LazyClip Round = LazyClip.Of(Chatter());
    public static readonly LazyClip Release = LazyClip.Of(RunDown());
    public static readonly LazyClip Bonk = LazyClip.Of(IronBonk());
    public static readonly LazyClip ShieldShatter = LazyClip.Of(Shatter());
    public static readonly LazyClip Bash = LazyClip.Of(Crash());
    public static readonly LazyClip Groan = LazyClip.Of(Hydraulics());
    public static readonly LazyClip Stamp = LazyClip.Of(Stomp());

    public static IEnumerable<LazyClip> All => [Whine, Round, Release, Bonk, ShieldShatter, Bash, Groan, Stamp];

    // A loop whose pitch the gun's wind-up drives: a saw's buzz over a thin sine and a rattle of bearings.
    static SoundPatch SpinWhine() => new SoundPatch("Barrel whine",
            SoundLayer.Tone(Waveform.Saw, 180f)
                .Shape(new Envelope(0.02f, 0f, 1f, 0.05f))
                .LowPass(1600f, 1.4f)
                .Gain(0.25f),
            SoundLayer.Tone(Waveform.Sine, 360f)
                .Shape(new Envelope(0.02f, 0f, 1f, 0.05f))
                .Gain(0.2f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 311)
                .Pulse(0.03f)
                .Shape(new Envelope(0.02f, 0f, 1f, 0.05f))
                .BandPass(2600f, q: 2f)
                .Gain(0.12f));

    // Short and dry so that twenty a second stay apart: a crack, a thump of the breech.
    static SoundPatch Chatter() => new SoundPatch("Rotary round",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 312)
                .Shape(Envelope.Hit(0.06f, attack: 0.001f))
                .HighPass(800f)
                .Drive(2f)
                .Gain(0.45f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(220f, 70f, 0.06f))
                .Shape(Envelope.Hit(0.07f, attack: 0.001f))
                .Gain(0.5f))
        .Reverb(0.25f, mix: 0.1f);

    static SoundPatch RunDown() => new SoundPatch("Barrel run-down",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(540f, 60f, 0.9f))
                .Shape(Envelope.Hit(1f, attack: 0.01f))
                .LowPass(Sweep.Exp(2000f, 300f, 0.9f), 1.2f)
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 313)
                .Shape(Envelope.Hit(0.5f))
                .BandPass(1200f, q: 1f)
                .Gain(0.15f));

    // A struck slab of iron: two bell partials that beat, and the thud under them.
    static SoundPatch IronBonk() => new SoundPatch("Shield bonk",
            SoundLayer.Tone(Waveform.Fm, 310f)
                .Shape(Envelope.Hit(0.7f, attack: 0.002f))
                .Gain(0.45f),
            SoundLayer.Tone(Waveform.Sine, 467f)
                .Shape(Envelope.Hit(0.5f, attack: 0.002f))
                .Gain(0.25f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 45f, 0.2f))
                .Shape(Envelope.Hit(0.25f, attack: 0.001f))
                .Gain(0.6f))
        .Reverb(0.5f, mix: 0.25f);

    static SoundPatch Shatter() => new SoundPatch("Shield shatter",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 314)
                .Pulse(0.04f)
                .Shape(Envelope.Hit(0.6f, attack: 0.002f))
                .HighPass(1500f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Fm, 260f)
                .Shape(Envelope.Hit(0.9f, attack: 0.002f))
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 315)
                .Shape(Envelope.Hit(0.4f))
                .LowPass(500f)
                .Drive(2f)
                .Gain(0.5f))
        .Reverb(0.6f, mix: 0.3f);

    static SoundPatch Crash() => new SoundPatch("Shield bash",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 316)
                .Shape(Envelope.Hit(0.35f, attack: 0.004f))
                .LowPass(Sweep.Exp(3000f, 400f, 0.3f), 1.2f)
                .Drive(3f)
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(90f, 40f, 0.3f))
                .Shape(Envelope.Hit(0.35f))
                .Gain(0.5f));

    // A long, falling groan of hydraulics giving out, with a hiss of escaping pressure.
    static SoundPatch Hydraulics() => new SoundPatch("Gutterman groan",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(140f, 45f, 1.6f))
                .Shape(new Envelope(0.05f, 0.4f, 0.6f, 0.8f))
                .LowPass(900f, 2f)
                .Drive(1.8f)
                .Gain(0.45f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 317)
                .Shape(new Envelope(0.2f, 0.6f, 0.3f, 0.6f))
                .BandPass(4000f, q: 0.7f)
                .Gain(0.2f))
        .Reverb(0.6f, mix: 0.25f);

    static SoundPatch Stomp() => new SoundPatch("Gutterman stamp",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(80f, 35f, 0.2f))
                .Shape(Envelope.Hit(0.22f, attack: 0.002f))
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 318)
                .Shape(Envelope.Hit(0.12f))
                .LowPass(700f)
                .Gain(0.4f));
}
