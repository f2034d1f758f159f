namespace Morvantic.Content;

/// <summary>The sounds of the trams and their panels.</summary>
public static class TramSounds
{
    public static readonly LazyClip Running = LazyClip.Of(RunningPatch());
    public static readonly LazyClip OldRunning = LazyClip.Of(OldRunningPatch());
    public static readonly LazyClip Clank = LazyClip.Of(ClankPatch());
    public static readonly LazyClip Click = LazyClip.Of(ClickPatch());
    public static readonly LazyClip ClickFail = LazyClip.Of(ClickFailPatch());

    /// <summary>An electric drive: a whining motor over the rumble of wheels on rail joints; it loops, and its pitch follows the speed.</summary>
    static SoundPatch RunningPatch() => new SoundPatch("Tram running",
            SoundLayer.Tone(Waveform.Saw, 110f).Unison(2, 9f).Shape(Envelope.Held()).LowPass(900f).Gain(0.22f),
            SoundLayer.Tone(Waveform.Sine, 440f).Vibrato(3f, 12f).Shape(Envelope.Held()).Gain(0.1f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 81).Shape(Envelope.Held()).LowPass(260f).Drive(1.5f).Gain(0.55f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 82).Shape(Envelope.Held()).BandPass(1400f, q: 3f).Gain(0.08f))
        .Hold(2f)
        .Peak(0.55f);

    /// <summary>The older tram's chain drive: a coarse, pulsing grind with a rattle in it; it loops.</summary>
    static SoundPatch OldRunningPatch() => new SoundPatch("Old tram running",
            SoundLayer.Tone(Waveform.Square, 55f).Pulse(0.2f).Shape(Envelope.Held()).LowPass(500f).Gain(0.25f),
            SoundLayer.Tone(Waveform.Fm, 82f).Fm(0.5f, 4f).Shape(Envelope.Held()).LowPass(700f).Drive(2f).Gain(0.18f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 83).Shape(Envelope.Held()).BandPass(2200f, q: 5f).Gain(0.1f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 84).Shape(Envelope.Held()).LowPass(200f).Gain(0.5f))
        .Hold(2f)
        .Peak(0.55f);

    /// <summary>A tram hitting the buffers: a heavy metal thud, a ringing clang and the chassis rattling after.</summary>
    static SoundPatch ClankPatch() => new SoundPatch("Tram clank",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 40f, 0.3f)).Shape(Envelope.Hit(0.45f)).Drive(3f),
            SoundLayer.Tone(Waveform.Fm, 310f).Fm(3.1f, Sweep.Exp(6f, 0.4f, 0.6f)).Shape(Envelope.Hit(0.9f)).Gain(0.3f),
            SoundLayer.Tone(Waveform.Fm, 523f).Fm(2.23f, Sweep.Exp(4f, 0.2f, 0.8f)).Shape(Envelope.Hit(1.1f)).Gain(0.15f).After(0.02f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 85).Shape(Envelope.Hit(0.06f, attack: 0.0005f)).BandPass(3000f, q: 1.2f).Gain(0.5f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 86).Shape(Envelope.Hit(0.3f, attack: 0.01f)).BandPass(1200f, q: 4f).Gain(0.2f).After(0.12f))
        .Reverb(1.3f, mix: 0.3f)
        .Peak(0.8f);

    /// <summary>A lever notching into place: a sharp tick and a low detent.</summary>
    static SoundPatch ClickPatch() => new SoundPatch("Tram click",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 87).Shape(Envelope.Hit(0.02f, attack: 0.0005f)).BandPass(3500f, q: 2f).Drive(2f),
            SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(900f, 600f, 0.05f)).Shape(Envelope.Hit(0.06f)).Gain(0.35f),
            SoundLayer.Tone(Waveform.Sine, 140f).Shape(Envelope.Hit(0.08f)).Gain(0.4f).After(0.015f))
        .Reverb(0.4f, mix: 0.15f)
        .Peak(0.6f);

    /// <summary>A lever at its stop: a dull knock and a short buzz of refusal.</summary>
    static SoundPatch ClickFailPatch() => new SoundPatch("Tram click fail",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(180f, 90f, 0.08f)).Shape(Envelope.Hit(0.1f)).Drive(2f).Gain(0.6f),
            SoundLayer.Tone(Waveform.Square, 98f).Shape(Envelope.Hit(0.18f, attack: 0.005f, hold: 0.08f)).LowPass(800f).Gain(0.25f).After(0.03f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 88).Shape(Envelope.Hit(0.03f)).LowPass(1500f).Gain(0.3f))
        .Peak(0.55f);
}
