namespace Morvantic.Content;

/// <summary>
/// The Guttertank's voice: a diesel bellow as the fist draws back, the rising servo whine and click of the
/// launcher coming up, the clank and grind of the mine hopper, the boom of its fist on the floor after a miss,
/// the heavy tread of its feet and the long bellow and metal collapse of its death.
/// </summary>
public static class GuttertankSounds
{
    public static readonly LazyClip PunchWindup = LazyClip.Of(Bellow());
    public static readonly LazyClip RocketWindup = LazyClip.Of(LauncherRise());
    public static readonly LazyClip MineWindup = LazyClip.Of(Hopper());
    public static readonly LazyClip FistSlam = LazyClip.Of(Slam());
    public static readonly LazyClip Tread = LazyClip.Of(Step());
    public static readonly LazyClip Collapse = LazyClip.Of(Wreck());

    public static IEnumerable<LazyClip> All => [PunchWindup, RocketWindup, MineWindup, FistSlam, Tread, Collapse];

    // An engine revved hard: a low square growl that swells and climbs, with exhaust roar over it.
    static SoundPatch Bellow() => new SoundPatch("Guttertank bellow",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(55f, 95f, 0.5f))
                .Shape(new Envelope(0.08f, 0.2f, 0.7f, 0.25f))
                .LowPass(700f, 1.6f)
                .Drive(2.5f)
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 331)
                .Pulse(0.045f)
                .Shape(new Envelope(0.1f, 0.2f, 0.6f, 0.25f))
                .LowPass(1200f)
                .Gain(0.35f))
        .Reverb(0.4f, mix: 0.2f);

    // Servos lifting the tube onto the shoulder, then the breech locking.
    static SoundPatch LauncherRise() => new SoundPatch("Guttertank launcher",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(220f, 660f, 0.45f))
                .Shape(new Envelope(0.03f, 0.1f, 0.8f, 0.1f))
                .LowPass(2200f, 1.3f)
                .Gain(0.22f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 332)
                .Shape(Envelope.Hit(0.08f, attack: 0.001f))
                .After(0.48f)
                .HighPass(1800f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Fm, 520f)
                .Shape(Envelope.Hit(0.2f, attack: 0.001f))
                .After(0.48f)
                .Gain(0.25f));

    // A hatch clanking open under the hull and a mine grinding down its chute.
    static SoundPatch Hopper() => new SoundPatch("Guttertank hopper",
            SoundLayer.Tone(Waveform.Fm, 180f)
                .Shape(Envelope.Hit(0.3f, attack: 0.002f))
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 333)
                .Pulse(0.07f)
                .Shape(new Envelope(0.05f, 0.3f, 0.4f, 0.2f))
                .BandPass(900f, q: 1.5f)
                .Gain(0.3f))
        .Reverb(0.3f, mix: 0.15f);

    // The fist driven into the floor: a deep boom, grit and a ringing of the gauntlet.
    static SoundPatch Slam() => new SoundPatch("Guttertank fist slam",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(70f, 28f, 0.5f))
                .Shape(Envelope.Hit(0.55f, attack: 0.002f))
                .Drive(1.6f)
                .Gain(0.75f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 334)
                .Shape(Envelope.Hit(0.4f, attack: 0.003f))
                .LowPass(Sweep.Exp(2500f, 300f, 0.4f), 1.2f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Fm, 240f)
                .Shape(Envelope.Hit(0.6f, attack: 0.002f))
                .Gain(0.15f))
        .Reverb(0.6f, mix: 0.25f);

    static SoundPatch Step() => new SoundPatch("Guttertank tread",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(65f, 30f, 0.25f))
                .Shape(Envelope.Hit(0.28f, attack: 0.002f))
                .Gain(0.75f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 335)
                .Shape(Envelope.Hit(0.14f))
                .LowPass(600f)
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 336)
                .Shape(Envelope.Hit(0.05f, attack: 0.001f))
                .BandPass(3000f, q: 2f)
                .Gain(0.12f));

    // The engine dying in a long falling bellow, then the hull crashing down on its plates.
    static SoundPatch Wreck() => new SoundPatch("Guttertank collapse",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(90f, 30f, 1.4f))
                .Shape(new Envelope(0.04f, 0.5f, 0.5f, 0.7f))
                .LowPass(800f, 1.8f)
                .Drive(2.2f)
                .Gain(0.38f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 337)
                .Shape(Envelope.Hit(0.6f, attack: 0.004f))
                .After(0.9f)
                .LowPass(1500f)
                .Drive(2.5f)
                .Gain(0.55f),
            SoundLayer.Tone(Waveform.Fm, 150f)
                .Shape(Envelope.Hit(0.8f, attack: 0.002f))
                .After(0.9f)
                .Gain(0.2f))
        .Reverb(0.7f, mix: 0.3f);
}
