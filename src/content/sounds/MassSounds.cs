namespace Morvantic.Content;

/// <summary>
/// The Zovoziz Uroz's voice and the noise of its body: a wet, bubbling heave as the spear comes up its tail, a
/// long drawn inhale before a blow, the gurgling bellow of a torn tail, a thick grunt when struck, a drowning
/// roar when it goes mad, its death rattle, the slap of its weight on the floor, the spear's meaty thunk as it
/// goes in and the snap of its tether, and the floor tearing as the sleeping one rises.
/// </summary>
public static class MassSounds
{
    public static readonly LazyClip Regurgitate = LazyClip.Of(Heave());
    public static readonly LazyClip Windup = LazyClip.Of(Inhale());
    public static readonly LazyClip BigPain = LazyClip.Of(Bellow());
    public static readonly LazyClip Hurt = LazyClip.Of(Grunt());
    public static readonly LazyClip Roar = LazyClip.Of(MadRoar());
    public static readonly LazyClip Death = LazyClip.Of(Rattle());
    public static readonly LazyClip Step = LazyClip.Of(Slap());
    public static readonly LazyClip SpearHit = LazyClip.Of(Thunk());
    public static readonly LazyClip SpearStop = LazyClip.Of(TetherSnap());
    public static readonly LazyClip Slam = LazyClip.Of(FleshSlam());
    public static readonly LazyClip GroundBreak = LazyClip.Of(FloorTear());

    public static IEnumerable<LazyClip> All => [Regurgitate, Windup, BigPain, Hurt, Roar, Death, Step, SpearHit, SpearStop, Slam, GroundBreak];

    // Bubbles forced up a throat: a low gargle pulsing faster as it rises, and a wet crackle over it.
    static SoundPatch Heave() => new SoundPatch("Mass heave",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(55f, 95f, 0.7f))
                .Unison(3, 18f)
                .Vibrato(16f, 90f)
                .Shape(new Envelope(0.08f, 0.45f, 0.5f, 0.2f))
                .BandPass(Sweep.Exp(300f, 700f, 0.7f), q: 3f)
                .Drive(1.8f)
                .Gain(0.5f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 2801)
                .Pulse(0.025f)
                .Shape(new Envelope(0.05f, 0.5f, 0.4f, 0.2f))
                .BandPass(1800f, q: 2f)
                .Gain(0.22f))
        .Reverb(0.8f, mix: 0.25f);

    // A breath drawn in through a wet maw, rising: what a player learns to hear before the blow.
    static SoundPatch Inhale() => new SoundPatch("Mass inhale",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 2802)
                .Shape(new Envelope(0.5f, 0.3f, 0.6f, 0.15f))
                .BandPass(Sweep.Exp(400f, 1400f, 0.8f), q: 1.6f)
                .Gain(0.45f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Line(40f, 52f, 0.9f))
                .Unison(2, 10f)
                .Shape(new Envelope(0.4f, 0.4f, 0.5f, 0.2f))
                .BandPass(260f, q: 3f)
                .Gain(0.35f))
        .Reverb(1.1f, mix: 0.3f);

    static SoundPatch Bellow() => new SoundPatch("Mass bellow",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(95f, 48f, 1.2f))
                .Unison(4, 26f)
                .Vibrato(11f, 60f)
                .Shape(new Envelope(0.04f, 1f, 0.3f, 0.4f))
                .BandPass(Sweep.Exp(800f, 320f, 1.1f), q: 2.2f)
                .Drive(2.6f)
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 2803)
                .Pulse(0.04f)
                .Shape(Envelope.Hit(1.1f, attack: 0.03f))
                .LowPass(1200f)
                .Gain(0.3f))
        .Reverb(1.6f, mix: 0.35f);

    static SoundPatch Grunt() => new SoundPatch("Mass grunt",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(80f, 58f, 0.25f))
                .Unison(2, 14f)
                .Shape(Envelope.Hit(0.28f, attack: 0.015f))
                .BandPass(420f, q: 2.5f)
                .Drive(1.6f)
                .Gain(0.5f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 2804)
                .Shape(Envelope.Hit(0.2f, attack: 0.005f))
                .LowPass(900f)
                .Gain(0.3f))
        .Reverb(0.7f, mix: 0.25f);

    // The bellow of something with its mouth full: long, gargling, breaking up as it rises.
    static SoundPatch MadRoar() => new SoundPatch("Mass roar",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(50f, 110f, 1.6f))
                .Unison(5, 30f)
                .Vibrato(14f, 110f)
                .Shape(new Envelope(0.15f, 1.6f, 0.4f, 0.6f))
                .BandPass(Sweep.Exp(300f, 900f, 1.6f), q: 2f)
                .Drive(3f)
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 2805)
                .Pulse(0.03f)
                .Shape(new Envelope(0.2f, 1.6f, 0.3f, 0.6f))
                .BandPass(1100f, q: 1.2f)
                .Gain(0.25f))
        .Reverb(2f, mix: 0.4f);

    static SoundPatch Rattle() => new SoundPatch("Mass rattle",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(70f, 24f, 2.8f))
                .Unison(4, 24f)
                .Vibrato(9f, 120f)
                .Shape(new Envelope(0.1f, 2.6f, 0.2f, 0.6f))
                .BandPass(Sweep.Exp(600f, 160f, 2.6f), q: 2.4f)
                .Drive(2.2f)
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 2806)
                .Pulse(0.05f)
                .Shape(new Envelope(0.3f, 2.4f, 0.2f, 0.6f))
                .LowPass(700f)
                .Gain(0.35f))
        .Reverb(2.2f, mix: 0.4f);

    // A hundredweight of wet meat dropped on stone.
    static SoundPatch Slap() => new SoundPatch("Mass step",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(75f, 35f, 0.3f))
                .Shape(Envelope.Hit(0.35f, attack: 0.003f))
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 2807)
                .Shape(Envelope.Hit(0.12f, attack: 0.001f))
                .BandPass(1300f, q: 1.4f)
                .Gain(0.35f))
        .Reverb(0.6f, mix: 0.2f);

    static SoundPatch Thunk() => new SoundPatch("Mass spear thunk",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(160f, 60f, 0.2f))
                .Shape(Envelope.Hit(0.25f, attack: 0.001f))
                .Drive(1.8f)
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 2808)
                .Shape(Envelope.Hit(0.08f, attack: 0.001f))
                .BandPass(2200f, q: 1.5f)
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 2809)
                .Pulse(0.02f)
                .Shape(Envelope.Hit(0.3f, attack: 0.01f))
                .BandPass(900f, q: 2f)
                .Gain(0.2f)
                .After(0.04f))
        .Reverb(0.5f, mix: 0.2f);

    // The tether pulled taut: a whip-crack and the spear's iron ringing as it drags.
    static SoundPatch TetherSnap() => new SoundPatch("Mass tether snap",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 2810)
                .Shape(Envelope.Hit(0.06f, attack: 0.001f))
                .HighPass(1500f)
                .Gain(0.45f),
            SoundLayer.Tone(Waveform.Fm, 520f)
                .Shape(Envelope.Hit(0.5f, attack: 0.002f))
                .Gain(0.2f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(240f, 90f, 0.2f))
                .Shape(Envelope.Hit(0.2f))
                .Gain(0.3f))
        .Reverb(0.6f, mix: 0.25f);

    static SoundPatch FleshSlam() => new SoundPatch("Mass slam",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(85f, 30f, 0.6f))
                .Shape(Envelope.Hit(0.8f, attack: 0.002f))
                .Drive(1.6f)
                .Gain(0.8f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 2811)
                .Shape(Envelope.Hit(0.3f, attack: 0.001f))
                .BandPass(1100f, q: 0.9f)
                .Drive(1.8f)
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 2812)
                .Pulse(0.05f)
                .Shape(Envelope.Hit(0.9f, attack: 0.04f))
                .LowPass(600f)
                .Gain(0.3f)
                .After(0.06f))
        .Reverb(1.4f, mix: 0.3f);

    static SoundPatch FloorTear() => new SoundPatch("Mass floor tear",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 2813)
                .Pulse(0.06f)
                .Shape(Envelope.Hit(1.1f, attack: 0.01f))
                .BandPass(700f, q: 1f)
                .Drive(1.6f)
                .Gain(0.55f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 2814)
                .Pulse(0.025f)
                .Shape(Envelope.Hit(0.6f, attack: 0.005f))
                .BandPass(2600f, q: 1.4f)
                .Gain(0.2f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(60f, 32f, 0.8f))
                .Shape(Envelope.Hit(0.9f))
                .Gain(0.45f))
        .Reverb(1.4f, mix: 0.3f);
}
