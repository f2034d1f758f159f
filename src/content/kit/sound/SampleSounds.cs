namespace Morvantic.Content;

/// <summary>
/// Sound effects that show what the kit is for: each is a short stack of layers with a job apiece,
/// a transient to be heard, a body to be felt and a tail that places it in a room.
/// </summary>
public static class SampleSounds
{
    /// <summary>A heavy handgun: a bright crack, a chest-deep thump, and the room answering.</summary>
    public static SoundPatch Gunshot() => new SoundPatch("Gunshot",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 3)
                .Shape(Envelope.Hit(0.05f, attack: 0.0005f))
                .LowPass(Sweep.Exp(14000f, 2500f, 0.05f))
                .Drive(2f)
                .Gain(0.9f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(190f, 44f, 0.13f))
                .Shape(Envelope.Hit(0.2f, attack: 0.001f))
                .Drive(3f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(520f, 90f, 0.05f))
                .Shape(Envelope.Hit(0.07f))
                .LowPass(1800f, 1.4f)
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 4)
                .Shape(Envelope.Hit(0.75f, attack: 0.004f, hold: 0.02f))
                .LowPass(Sweep.Exp(2200f, 180f, 0.7f))
                .Gain(0.55f))
        .Drive(1.2f)
        .Echo(0.11f, feedback: 0.2f, mix: 0.12f)
        .Reverb(1.4f, mix: 0.35f);

    /// <summary>A blow that lands: a low thud, a crunch, and a short metallic ring.</summary>
    public static SoundPatch Impact() => new SoundPatch("Impact",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(125f, 38f, 0.16f))
                .Shape(Envelope.Hit(0.26f))
                .Drive(4f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 9)
                .Shape(Envelope.Hit(0.09f, attack: 0.0008f))
                .BandPass(Sweep.Exp(3200f, 600f, 0.08f), q: 1.5f)
                .Drive(6f)
                .Gain(0.7f),
            SoundLayer.Tone(Waveform.Fm, 310f)
                .Fm(1.41f, Sweep.Exp(4f, 0.4f, 0.3f))
                .Shape(Envelope.Hit(0.35f))
                .Gain(0.22f)
                .Pan(0.2f))
        .Reverb(0.7f, mix: 0.2f);

    /// <summary>A menu click: a tick with a little wooden body, short enough to repeat quickly.</summary>
    public static SoundPatch UiClick() => new SoundPatch("UI click",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(2400f, 1600f, 0.015f))
                .Shape(Envelope.Hit(0.018f))
                .LowPass(6000f)
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(900f, 500f, 0.02f))
                .Shape(Envelope.Hit(0.03f))
                .Gain(0.5f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 5)
                .Shape(Envelope.Hit(0.006f))
                .HighPass(4000f)
                .Gain(0.3f))
        .Peak(0.6f);
}
