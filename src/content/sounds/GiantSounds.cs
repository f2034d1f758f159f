namespace Morvantic.Content;

/// <summary>
/// The giant's voice and the noise of its blows: the long, throaty groan as it draws an arm back, its roar
/// when hurt, its dying howl that sinks and breaks, the crash of a fist on stone, the clatter of rubble shaken
/// loose and the rumble of the ground as an arm heaves up out of it or sinks back.
/// </summary>
public static class GiantSounds
{
    public static readonly LazyClip Groan = LazyClip.Of(WindUpGroan());
    public static readonly LazyClip Roar = LazyClip.Of(HurtRoar());
    public static readonly LazyClip Howl = LazyClip.Of(DeathHowl());
    public static readonly LazyClip Slam = LazyClip.Of(FistOnStone());
    public static readonly LazyClip Rubble = LazyClip.Of(FallingRubble());
    public static readonly LazyClip Rumble = LazyClip.Of(GroundRumble());
    public static readonly LazyClip Grunt = LazyClip.Of(HitGrunt());

    public static IEnumerable<LazyClip> All => [Groan, Roar, Howl, Slam, Rubble, Rumble, Grunt];

    // A shot's worth of pain: a short chesty huff, low enough not to tire over a long fight.
    static SoundPatch HitGrunt() => new SoundPatch("Giant grunt",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(62f, 48f, 0.3f))
                .Unison(2, 12f)
                .Shape(Envelope.Hit(0.32f, attack: 0.02f))
                .BandPass(380f, q: 2.5f)
                .Drive(1.5f)
                .Gain(0.5f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 409)
                .Shape(Envelope.Hit(0.25f, attack: 0.01f))
                .LowPass(700f)
                .Gain(0.3f))
        .Reverb(0.9f, mix: 0.3f);

    // A vocal tract far too big for a man: a saw at a growl's pitch through two low formants that slide
    // as the mouth opens, a slow tremor, and breath under it.
    static SoundPatch WindUpGroan() => new SoundPatch("Giant groan",
            SoundLayer.Tone(Waveform.Saw, Sweep.Line(46f, 38f, 1.4f))
                .Unison(3, 14f)
                .Vibrato(4.5f, 30f)
                .Shape(new Envelope(0.35f, 0.9f, 0.55f, 0.4f))
                .BandPass(Sweep.Line(240f, 420f, 1.2f), q: 3f)
                .Drive(1.6f)
                .Gain(0.55f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Line(46f, 38f, 1.4f))
                .Shape(new Envelope(0.35f, 0.9f, 0.55f, 0.4f))
                .BandPass(Sweep.Line(700f, 900f, 1.2f), q: 4f)
                .Gain(0.25f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 401)
                .Shape(new Envelope(0.4f, 1f, 0.3f, 0.4f))
                .BandPass(500f, q: 1.2f)
                .Gain(0.18f))
        .Reverb(1.6f, mix: 0.35f);

    static SoundPatch HurtRoar() => new SoundPatch("Giant roar",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(70f, 44f, 1.1f))
                .Unison(4, 22f)
                .Vibrato(7f, 45f)
                .Shape(new Envelope(0.06f, 1.1f, 0.2f, 0.3f))
                .BandPass(Sweep.Exp(600f, 300f, 1f), q: 2.5f)
                .Drive(2.4f)
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 402)
                .Shape(Envelope.Hit(1.2f, attack: 0.05f))
                .LowPass(900f)
                .Gain(0.35f))
        .Reverb(2f, mix: 0.4f);

    static SoundPatch DeathHowl() => new SoundPatch("Giant howl",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(80f, 28f, 3.2f))
                .Unison(4, 28f)
                .Vibrato(5f, 60f)
                .Shape(new Envelope(0.2f, 3f, 0.2f, 0.8f))
                .BandPass(Sweep.Exp(700f, 180f, 3f), q: 2.5f)
                .Drive(2.2f)
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 403)
                .Shape(new Envelope(0.3f, 3f, 0.1f, 0.8f))
                .BandPass(Sweep.Exp(900f, 200f, 3f), q: 1f)
                .Gain(0.25f))
        .Reverb(2.5f, mix: 0.45f);

    // A building's worth of weight: the thump you feel more than hear, the crack of the slab, grit after.
    static SoundPatch FistOnStone() => new SoundPatch("Giant slam",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(90f, 28f, 0.6f))
                .Shape(Envelope.Hit(0.9f, attack: 0.002f))
                .Drive(1.5f)
                .Gain(0.8f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 404)
                .Shape(Envelope.Hit(0.25f, attack: 0.001f))
                .LowPass(3000f)
                .Drive(2f)
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 405)
                .Pulse(0.05f)
                .Shape(Envelope.Hit(1.2f, attack: 0.05f))
                .BandPass(700f, q: 0.8f)
                .Gain(0.35f)
                .After(0.08f))
        .Reverb(1.8f, mix: 0.35f);

    // Stones of every size bouncing down: a ragged run of knocks thinning out.
    static SoundPatch FallingRubble() => new SoundPatch("Giant rubble",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 406)
                .Pulse(0.07f)
                .Shape(Envelope.Hit(1.4f, attack: 0.02f))
                .BandPass(900f, q: 1.2f)
                .Gain(0.45f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 407)
                .Pulse(0.03f)
                .Shape(Envelope.Hit(0.9f, attack: 0.01f))
                .BandPass(2400f, q: 1.5f)
                .Gain(0.2f)
                .After(0.15f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(70f, 40f, 0.4f))
                .Shape(Envelope.Hit(0.4f))
                .Gain(0.3f))
        .Reverb(1.2f, mix: 0.3f);

    static SoundPatch GroundRumble() => new SoundPatch("Giant rumble",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 408)
                .Shape(new Envelope(0.5f, 1.5f, 0.5f, 0.8f))
                .LowPass(220f, 1.1f)
                .Drive(1.4f)
                .Gain(0.7f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Line(34f, 30f, 2.5f))
                .Vibrato(3f, 80f)
                .Shape(new Envelope(0.5f, 1.5f, 0.5f, 0.8f))
                .Gain(0.4f))
        .Reverb(1.5f, mix: 0.3f);
}
