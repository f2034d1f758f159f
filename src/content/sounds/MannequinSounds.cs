namespace Morvantic.Content;

/// <summary>
/// The Mannequin's voice is its lacquered shell: hollow clicks of fingertips on stone as it skitters, a sharp
/// clack as it grabs a wall, a cracking knock when it is hurt, a shell that bursts when it dies and a glassy
/// whine as it charges its bolt.
/// </summary>
public static class MannequinSounds
{
    public static readonly LazyClip Skitter = LazyClip.Of(Clicks());
    public static readonly LazyClip Cling = LazyClip.Of(Clack("Mannequin cling", 1400f, 0.12f));
    public static readonly LazyClip Hurt = LazyClip.Of(Crack("Mannequin hurt", 0.25f));
    public static readonly LazyClip Death = LazyClip.Of(Crack("Mannequin death", 0.7f));
    public static readonly LazyClip Charge = LazyClip.Of(Whine());

    public static IEnumerable<LazyClip> All => [Skitter, Cling, Hurt, Death, Charge];

    // A run of hollow taps, uneven in time and pitch, as many hard fingertips find the floor.
    static SoundPatch Clicks()
    {
        var layers = new List<SoundLayer>();
        for (var k = 0; k < 14; k++)
        {
            var at = k * 0.055f + Noise.Hash(k, 3, 7) * 0.02f;
            layers.Add(SoundLayer.Noise(Waveform.WhiteNoise, seed: 40 + k)
                .Shape(Envelope.Hit(0.025f, attack: 0.0005f))
                .After(at)
                .BandPass(2200f + Noise.Hash(k, 5, 1) * 1800f, q: 6f)
                .Gain(0.55f));
            layers.Add(SoundLayer.Tone(Waveform.Sine, Sweep.Exp(620f + k % 3 * 90f, 380f, 0.03f))
                .Shape(Envelope.Hit(0.03f))
                .After(at)
                .Gain(0.25f));
        }
        return new SoundPatch("Mannequin skitter", [.. layers]).Reverb(0.25f, mix: 0.1f);
    }

    static SoundPatch Clack(string name, float pitch, float seconds) => new SoundPatch(name,
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 71)
                .Shape(Envelope.Hit(seconds * 0.4f, attack: 0.0005f))
                .BandPass(pitch * 1.8f, q: 4f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(pitch, pitch * 0.5f, seconds))
                .Shape(Envelope.Hit(seconds))
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(160f, 70f, seconds))
                .Shape(Envelope.Hit(seconds))
                .Gain(0.4f))
        .Reverb(0.35f, mix: 0.15f);

    // A hard shell splitting: a bright snap, splinters after it and a hollow knock beneath.
    static SoundPatch Crack(string name, float seconds) => new SoundPatch(name,
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 83)
                .Shape(Envelope.Hit(0.05f, attack: 0.0005f))
                .HighPass(1800f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 89)
                .Pulse(0.2f)
                .Shape(Envelope.Hit(seconds, attack: 0.005f))
                .After(0.03f)
                .BandPass(Sweep.Exp(3800f, 1200f, seconds), q: 3f)
                .Gain(0.45f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(240f, 90f, seconds * 0.5f))
                .Shape(Envelope.Hit(seconds * 0.5f))
                .Drive(1.5f)
                .Gain(0.45f))
        .Reverb(0.6f, mix: 0.2f);

    static SoundPatch Whine() => new SoundPatch("Mannequin charge",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(700f, 2100f, 0.7f))
                .Vibrato(14f, 40f)
                .Shape(new Envelope(0.55f, 0.15f, 0f, 0.05f))
                .Gain(0.3f),
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(350f, 1050f, 0.7f))
                .Fm(3f, Sweep.Line(0.3f, 2f, 0.7f))
                .Shape(new Envelope(0.55f, 0.15f, 0f, 0.05f))
                .LowPass(2400f)
                .Gain(0.2f))
        .Echo(0.05f, feedback: 0.3f, mix: 0.2f);
}
