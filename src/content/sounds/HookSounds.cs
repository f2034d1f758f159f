namespace Morvantic.Content;

/// <summary>
/// The grappling hook's voice: a whip-crack launch over a rope that hisses off its spool, a heavy clank
/// when the claw bites, the winch's ratcheting motor while it pulls (heard from the left arm), the snap of
/// the claw home in the hand, a harsh refusal buzz, and the hum and chime of the anchors it catches.
/// </summary>
public static class HookSounds
{
    public static readonly LazyClip Throw = LazyClip.Of(new SoundPatch("Hook throw",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 41)
                .Shape(Envelope.Hit(0.12f, attack: 0.002f))
                .BandPass(Sweep.Exp(5200f, 900f, 0.12f), q: 1.4f)
                .Drive(2f)
                .Gain(0.7f),
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(900f, 520f, 0.2f))
                .Fm(2.7f, Sweep.Exp(4f, 0.3f, 0.25f))
                .Shape(Envelope.Hit(0.25f))
                .Gain(0.3f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(140f, 60f, 0.1f))
                .Shape(Envelope.Hit(0.12f))
                .Drive(2f)
                .Gain(0.5f))
        .Reverb(0.6f, mix: 0.2f)
        .Peak(0.85f));

    /// <summary>Rope paying out: a bright hiss over the spool's fast rattle; it loops.</summary>
    public static readonly LazyClip ThrowLoop = LazyClip.Of(new SoundPatch("Hook rope",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 42)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .BandPass(2600f, q: 1.2f)
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Square, 34f)
                .Pulse(0.08f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .BandPass(1800f, q: 3f)
                .Gain(0.3f),
            SoundLayer.Tone(Waveform.Saw, 210f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .Vibrato(9f, 30f)
                .LowPass(700f, 1.5f)
                .Gain(0.15f))
        .Hold(1f)
        .Peak(0.5f));

    /// <summary>The claw biting: a heavy clank with a ringing tail and a dull thud under it.</summary>
    public static readonly LazyClip Hit = LazyClip.Of(new SoundPatch("Hook hit",
            SoundLayer.Tone(Waveform.Fm, 420f)
                .Fm(2.71f, Sweep.Exp(6f, 0.4f, 0.4f))
                .Shape(Envelope.Hit(0.45f, attack: 0.001f))
                .Gain(0.45f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 43)
                .Shape(Envelope.Hit(0.05f))
                .HighPass(2500f)
                .Drive(2.5f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 45f, 0.18f))
                .Shape(Envelope.Hit(0.22f))
                .Drive(3f)
                .Gain(0.6f))
        .Reverb(0.8f, mix: 0.22f)
        .Peak(0.9f));

    /// <summary>The winch engaging: a ratchet run that climbs into the motor.</summary>
    public static readonly LazyClip Pull = LazyClip.Of(new SoundPatch("Hook pull",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(18f, 60f, 0.3f))
                .Pulse(0.1f)
                .Shape(Envelope.Hit(0.35f, attack: 0.005f, hold: 0.1f))
                .BandPass(2200f, q: 2.5f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(70f, 160f, 0.35f))
                .Unison(3, 15f)
                .Shape(Envelope.Hit(0.4f, attack: 0.02f, hold: 0.05f))
                .LowPass(900f, 1.6f)
                .Drive(2f)
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 44)
                .Shape(Envelope.Hit(0.3f, attack: 0.01f))
                .LowPass(Sweep.Exp(600f, 2400f, 0.3f))
                .Gain(0.3f))
        .Peak(0.85f));

    /// <summary>The winch reeling in: a growling motor under a steady ratchet; it loops, and the hook plays it on the left.</summary>
    public static readonly LazyClip PullLoop = LazyClip.Of(new SoundPatch("Hook winch",
            SoundLayer.Tone(Waveform.Saw, 92f)
                .Unison(3, 18f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .LowPass(650f, 2f)
                .Drive(1.8f)
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Square, 24f)
                .Pulse(0.06f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .BandPass(2400f, q: 3f)
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 45)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .BandPass(1400f, q: 0.9f)
                .Gain(0.15f))
        .Hold(1f)
        .Peak(0.55f));

    /// <summary>The pull done: the winch's brake clunks and the cable rings once.</summary>
    public static readonly LazyClip PullDone = LazyClip.Of(new SoundPatch("Hook pull done",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(160f, 55f, 0.12f))
                .Shape(Envelope.Hit(0.16f))
                .Drive(2.5f)
                .Gain(0.55f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 46)
                .Shape(Envelope.Hit(0.04f))
                .BandPass(3200f, q: 1.5f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Triangle, 1240f)
                .Vibrato(5f, 15f)
                .Shape(Envelope.Hit(0.35f))
                .After(0.02f)
                .Gain(0.15f))
        .Reverb(0.5f, mix: 0.18f)
        .Peak(0.8f));

    /// <summary>The claw home: a crisp snap into the bracer.</summary>
    public static readonly LazyClip Catch = LazyClip.Of(new SoundPatch("Hook catch",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 47)
                .Shape(Envelope.Hit(0.025f, attack: 0.0005f))
                .HighPass(3500f)
                .Drive(2f)
                .Gain(0.55f),
            SoundLayer.Tone(Waveform.Fm, 1900f)
                .Fm(1.5f, Sweep.Exp(3f, 0.2f, 0.15f))
                .Shape(Envelope.Hit(0.15f))
                .Gain(0.25f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(240f, 90f, 0.06f))
                .Shape(Envelope.Hit(0.07f))
                .Gain(0.35f))
        .Peak(0.75f));

    /// <summary>Refused: two harsh, detuned buzzes.</summary>
    public static readonly LazyClip Error = LazyClip.Of(new SoundPatch("Hook error",
            SoundLayer.Tone(Waveform.Square, 110f)
                .Unison(2, 40f)
                .Shape(Envelope.Hit(0.12f, attack: 0.002f, hold: 0.08f))
                .LowPass(1800f)
                .Drive(2f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Square, 104f)
                .Unison(2, 40f)
                .Shape(Envelope.Hit(0.15f, attack: 0.002f, hold: 0.1f))
                .After(0.24f)
                .LowPass(1500f)
                .Drive(2f)
                .Gain(0.4f))
        .Peak(0.75f));

    /// <summary>The air rushing past a pull: a swell of filtered noise that opens and closes.</summary>
    public static readonly LazyClip Woosh = LazyClip.Of(new SoundPatch("Hook woosh",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 48)
                .Shape(new Envelope(0.25f, 0.6f, 0.3f, 0.3f, 0.2f))
                .LowPass(Sweep.Exp(400f, 3200f, 0.45f))
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 49)
                .Shape(new Envelope(0.3f, 0.5f, 0.2f, 0.3f, 0.1f))
                .BandPass(Sweep.Exp(900f, 4200f, 0.5f), q: 1.2f)
                .Gain(0.25f))
        .Hold(0.5f)
        .Peak(0.7f));

    /// <summary>The claw glancing off: a bright ricochet ping over grit.</summary>
    public static readonly LazyClip Clink = LazyClip.Of(new SoundPatch("Hook clink",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(2600f, 2100f, 0.2f))
                .Fm(3.1f, Sweep.Exp(5f, 0.3f, 0.3f))
                .Shape(Envelope.Hit(0.3f))
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 50)
                .Shape(Envelope.Hit(0.03f))
                .HighPass(4000f)
                .Gain(0.45f))
        .Reverb(0.7f, mix: 0.25f)
        .Peak(0.7f));

    /// <summary>An anchor's hum: a soft fifth with a slow shimmer; it loops, and its pitch tells its state.</summary>
    public static readonly LazyClip AnchorHum = LazyClip.Of(new SoundPatch("Hook point hum",
            SoundLayer.Tone(Waveform.Sine, 220f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .Vibrato(4f, 6f)
                .Gain(0.3f),
            SoundLayer.Tone(Waveform.Triangle, 330f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .Gain(0.12f),
            SoundLayer.Tone(Waveform.Fm, 880f)
                .Fm(1.001f, 0.6f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .Gain(0.06f))
        .Hold(1f)
        .Peak(0.4f));

    /// <summary>An anchor grabbed or reached: a rising two-note chime with a breath of air.</summary>
    public static readonly LazyClip AnchorChime = LazyClip.Of(new SoundPatch("Hook point chime",
            SoundLayer.Tone(Waveform.Fm, 660f)
                .Fm(2f, Sweep.Exp(2f, 0.2f, 0.3f))
                .Shape(Envelope.Hit(0.4f))
                .Gain(0.3f),
            SoundLayer.Tone(Waveform.Triangle, 990f)
                .Shape(Envelope.Hit(0.5f))
                .After(0.06f)
                .Gain(0.25f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 51)
                .Shape(Envelope.Hit(0.2f, attack: 0.02f))
                .HighPass(2000f)
                .Gain(0.15f))
        .Reverb(1.2f, mix: 0.3f)
        .Peak(0.75f));

    public static IEnumerable<LazyClip> All => [Throw, ThrowLoop, Hit, Pull, PullLoop, PullDone, Catch, Error, Woosh, Clink, AnchorHum, AnchorChime];
}
