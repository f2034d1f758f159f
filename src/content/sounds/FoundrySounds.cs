namespace Morvantic.Content;

/// <summary>
/// The foundry's own sounds, looped: the alarm that wails while its fight is on, and the low breathing of the
/// crucible once the fire is banked.
/// </summary>
public static class FoundrySounds
{
    /// <summary>A two-tone wail, a rasping horn falling and rising under a hard echo.</summary>
    public static readonly LazyClip Alarm = LazyClip.Of(new SoundPatch("Foundry alarm",
            SoundLayer.Tone(Waveform.Saw, Sweep.Line(620f, 470f, 0.7f))
                .Unison(2, 14f)
                .Shape(Envelope.Hit(0.06f, attack: 0.03f, hold: 0.6f))
                .LowPass(2400f)
                .Drive(1.6f)
                .Gain(0.38f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Line(470f, 620f, 0.7f))
                .Unison(2, 14f)
                .Shape(Envelope.Hit(0.06f, attack: 0.03f, hold: 0.6f))
                .LowPass(2400f)
                .Drive(1.6f)
                .After(0.7f)
                .Gain(0.38f))
        .Echo(0.16f, feedback: 0.2f, mix: 0.2f)
        .Peak(0.7f));

    /// <summary>The banked crucible: a slow low hum with a soft rush over it, where the roar was.</summary>
    public static readonly LazyClip Banked = LazyClip.Of(new SoundPatch("Crucible banked",
            SoundLayer.Tone(Waveform.Sine, 55f)
                .Shape(Envelope.Held(attack: 0.05f, release: 0.05f))
                .Vibrato(0.7f, 12f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Triangle, 110f)
                .Shape(Envelope.Held(attack: 0.05f, release: 0.05f))
                .LowPass(400f)
                .Gain(0.2f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 611)
                .Shape(Envelope.Held(attack: 0.05f, release: 0.05f))
                .LowPass(350f)
                .Gain(0.35f))
        .Hold(2f)
        .Peak(0.5f));
}
