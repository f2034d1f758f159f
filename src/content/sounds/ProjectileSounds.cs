/*
 * Holds three patches as shared static fields, each handed to LazyClip.Of when the class is
 * initialised. None reads another, so their order is free. Hum alone uses Hold and Held envelopes,
 * to be sustained; the other two end by their own decay.
 */
namespace Morvantic.Content;

/// <summary>An enemy orb's voice: a buzzing hum that follows it, a wet pop where it lands, and its blast.</summary>
public static class ProjectileSounds
{
    /// <summary>
    /// The saw sits an octave under the 110 Hz tone. Both layers share the same 0.02 s ramps;
    /// change them together or one will swell in late.
    /// </summary>
    public static readonly LazyClip Hum = LazyClip.Of(new SoundPatch("Orb hum",
            SoundLayer.Tone(Waveform.Fm, 110f)
                .Fm(1.5f, 1.8f)
                .Vibrato(9f, 30f)
                .Shape(Envelope.Held(attack: 0.02f, release: 0.02f))
                .LowPass(1800f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Saw, 55f)
                .Unison(3, 14f)
                .Shape(Envelope.Held(attack: 0.02f, release: 0.02f))
                .LowPass(600f, 1.5f)
                .Gain(0.3f))
        .Hold(0.5f)
        .Peak(0.6f));

    /// <summary>
    /// The sine falls in 0.12 s, inside its 0.14 s shape, so the whole drop is heard. The noise
    /// filter closes over that layer's full 0.25 s.
    /// </summary>
    public static readonly LazyClip Impact = LazyClip.Of(new SoundPatch("Orb impact",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 121)
                .Shape(Envelope.Hit(0.25f, attack: 0.001f))
                .LowPass(Sweep.Exp(7000f, 500f, 0.25f))
                .Drive(2f)
                .Gain(0.7f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(700f, 120f, 0.12f))
                .Shape(Envelope.Hit(0.14f))
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(1800f, 600f, 0.2f))
                .Fm(3.1f, Sweep.Exp(4f, 0f, 0.2f))
                .Shape(Envelope.Hit(0.2f, attack: 0.002f))
                .Gain(0.2f))
        .Reverb(0.8f, mix: 0.2f)
        .Peak(0.85f));

    /// <summary>
    /// The layers hand over by length: 0.08 s of bright noise, a 0.6 s sine falling two octaves,
    /// then 1.2 s of rumble.
    /// </summary>
    public static readonly LazyClip Blast = LazyClip.Of(new SoundPatch("Orb blast",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 131)
                .Shape(Envelope.Hit(0.08f, attack: 0.0005f))
                .HighPass(1200f)
                .Drive(3f)
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 30f, 0.5f))
                .Shape(Envelope.Hit(0.6f))
                .Drive(4f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 132)
                .Shape(Envelope.Hit(1.2f, attack: 0.005f, hold: 0.05f))
                .LowPass(Sweep.Exp(3000f, 100f, 1.1f))
                .Gain(0.7f))
        .Reverb(1.8f, mix: 0.3f)
        .Peak(0.92f));
}
