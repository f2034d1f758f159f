namespace Morvantic.Content;

/// <summary>
/// The impact hammer's voice: a geared motor that whirs up with the player's speed, the spring winding as the
/// head is pulled back, the anvil clang of a blow, the low drone held through a hit stop and the ring that
/// breaks it, the hiss and ticking of an overheat, and the pump shell's breech.
/// </summary>
public static class HammerSounds
{
    /// <summary>The motor; it loops, its pitch set by the speed gauge.</summary>
    public static readonly LazyClip Motor = LazyClip.Of(new SoundPatch("Hammer motor",
            SoundLayer.Tone(Waveform.Saw, 82f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .LowPass(900f, 2.5f)
                .Unison(2, 14f)
                .Vibrato(24f, 40f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Square, 246f)
                .Pulse(0.2f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .LowPass(1400f)
                .Gain(0.12f))
        .Hold(1f)
        .Peak(0.55f));

    /// <summary>The spring winding: a ratchet over a tightening groan; it loops.</summary>
    public static readonly LazyClip Pull = LazyClip.Of(new SoundPatch("Hammer pull",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 201)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .BandPass(2800f, q: 4f)
                .Vibrato(30f, 600f)
                .Gain(0.3f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(110f, 160f, 1f))
                .Shape(Envelope.Held(0.01f, 0.01f))
                .LowPass(700f, 3f)
                .Gain(0.3f))
        .Hold(1f)
        .Peak(0.5f));

    /// <summary>The blow: an anvil clang on a body-deep thump.</summary>
    public static readonly LazyClip Hit = LazyClip.Of(new SoundPatch("Hammer hit",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(90f, 30f, 0.3f))
                .Shape(Envelope.Hit(0.45f, attack: 0.001f))
                .Drive(5f),
            SoundLayer.Tone(Waveform.Fm, 620f)
                .Fm(2.76f, Sweep.Exp(7f, 0.5f, 0.6f))
                .Shape(Envelope.Hit(0.8f, attack: 0.0005f))
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 202)
                .Shape(Envelope.Hit(0.04f, attack: 0.0003f))
                .BandPass(3500f, q: 1.2f)
                .Drive(3f)
                .Gain(0.6f))
        .Reverb(1.4f, mix: 0.3f)
        .Peak(0.95f));

    /// <summary>Flesh under the blow: a wet crunch.</summary>
    public static readonly LazyClip EnemyImpact = LazyClip.Of(new SoundPatch("Hammer enemy impact",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 203)
                .Shape(Envelope.Hit(0.22f, attack: 0.001f))
                .LowPass(Sweep.Exp(3000f, 300f, 0.2f))
                .Drive(4f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 204)
                .Shape(Envelope.Hit(0.09f))
                .BandPass(Sweep.Exp(2600f, 700f, 0.09f), q: 1.5f)
                .Drive(4f)
                .Gain(0.6f))
        .Peak(0.85f));

    /// <summary>The frozen moment of a hit stop: a low, tense drone; it loops.</summary>
    public static readonly LazyClip HitStopLoop = LazyClip.Of(new SoundPatch("Hammer hit stop",
            SoundLayer.Tone(Waveform.Saw, 55f)
                .Shape(Envelope.Held(0.01f, 0.01f))
                .LowPass(400f, 4f)
                .Unison(3, 20f)
                .Gain(0.4f))
        .Hold(1f)
        .Peak(0.5f));

    /// <summary>Time let go: a bright ring that rushes off.</summary>
    public static readonly LazyClip HitStopExit = LazyClip.Of(new SoundPatch("Hammer hit stop exit",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(1800f, 600f, 0.4f))
                .Fm(1.5f, Sweep.Exp(4f, 0.2f, 0.4f))
                .Shape(Envelope.Hit(0.5f))
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 205)
                .Shape(Envelope.Hit(0.4f, attack: 0.02f))
                .HighPass(Sweep.Exp(800f, 5000f, 0.4f))
                .Gain(0.3f))
        .Reverb(0.9f, mix: 0.3f)
        .Peak(0.6f));

    /// <summary>The overheat: hissing steam and a ticking casing; it loops.</summary>
    public static readonly LazyClip Cooling = LazyClip.Of(new SoundPatch("Hammer cooling",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 206)
                .Shape(Envelope.Held(0.01f, 0.01f))
                .HighPass(3200f)
                .Gain(0.25f),
            SoundLayer.Tone(Waveform.Square, 3000f)
                .Pulse(0.02f)
                .Shape(Envelope.Held(0.01f, 0.01f))
                .Vibrato(6f, 1200f)
                .LowPass(6000f)
                .Gain(0.05f))
        .Hold(1f)
        .Peak(0.4f));

    public static readonly LazyClip PumpIn = LazyClip.Of(new SoundPatch("Hammer pump in",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 207)
                .Shape(Envelope.Hit(0.03f, attack: 0.0004f))
                .BandPass(1700f, q: 2f)
                .Drive(3f)
                .Gain(0.7f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(220f, 110f, 0.08f))
                .Shape(Envelope.Hit(0.12f))
                .Gain(0.4f))
        .Reverb(0.5f, mix: 0.2f)
        .Peak(0.7f));

    public static readonly LazyClip PumpLock = LazyClip.Of(new SoundPatch("Hammer pump lock",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 208)
                .Shape(Envelope.Hit(0.02f, attack: 0.0003f))
                .BandPass(3100f, q: 2.5f)
                .Drive(3f)
                .Gain(0.6f))
        .Reverb(0.4f, mix: 0.2f)
        .Peak(0.6f));
}
