namespace Morvantic.Content;

/// <summary>
/// The sounds of the text screens: the rattle of a line being typed out, the single dry key of a
/// typewriter text, short enough to play on every letter, and the song the game ends on.
/// </summary>
public static class ScreenSounds
{
    public static readonly LazyClip Typing = LazyClip.Of(TypingPatch());
    public static readonly LazyClip Key = LazyClip.Of(KeyPatch());
    public static readonly LazyClip Ending = LazyClip.Of(EndingPatch());

    public static AudioClip Clip(LazyClip clip) => clip.Wait();

    /// <summary>A loop of uneven key clicks, each a band of noise over a faint square blip.</summary>
    static SoundPatch TypingPatch()
    {
        float[] at = [0f, 0.045f, 0.085f, 0.14f, 0.175f, 0.23f];
        var layers = new List<SoundLayer>();
        for (var i = 0; i < at.Length; i++)
        {
            layers.Add(SoundLayer.Noise(Waveform.WhiteNoise, seed: 91 + i).BandPass(2400f + 500f * (i % 3), q: 3f).After(at[i]).Shape(Envelope.Hit(0.02f, attack: 0.001f)).Gain(0.45f));
            layers.Add(SoundLayer.Tone(Waveform.Square, 1200f + 150f * (i % 2)).LowPass(3000f).After(at[i]).Shape(Envelope.Hit(0.012f)).Gain(0.1f));
        }
        return new SoundPatch("Typing", [.. layers]).Hold(0.27f).Peak(0.4f);
    }

    /// <summary>The ending song: a slow minor chord of soft saws under a high bell, long enough to loop unnoticed.</summary>
    static SoundPatch EndingPatch()
    {
        float[] chord = [110f, 130.81f, 164.81f, 220f];
        var layers = new List<SoundLayer>();
        foreach (var note in chord)
            layers.Add(SoundLayer.Tone(Waveform.Saw, note).Unison(3, 8f).LowPass(900f).Shape(Envelope.Hit(6f, attack: 1.5f)).Gain(0.16f));
        layers.Add(SoundLayer.Tone(Waveform.Sine, 880f).After(0.5f).Shape(Envelope.Hit(4f, attack: 0.01f)).Gain(0.12f));
        layers.Add(SoundLayer.Tone(Waveform.Sine, 659.25f).After(3.5f).Shape(Envelope.Hit(3f, attack: 0.01f)).Gain(0.1f));
        return new SoundPatch("Ending song", [.. layers]).Hold(7f).Reverb(2.5f, mix: 0.35f).Peak(0.6f);
    }

    /// <summary>One key: a low knock and a short bright click.</summary>
    static SoundPatch KeyPatch() => new SoundPatch("Type key",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 97).BandPass(3000f, q: 2.5f).Shape(Envelope.Hit(0.018f, attack: 0.001f)).Gain(0.45f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(360f, 180f, 0.03f)).Shape(Envelope.Hit(0.035f, attack: 0.001f)).Gain(0.3f))
        .Peak(0.4f);
}
