namespace Morvantic.Content;

/// <summary>
/// The nailgun family's voice, told apart from the revolver's crack by its pneumatic spit and the whine of
/// its barrels: the nail shot, the saw launch, the barrel whine and steam, the pips' chime, the impacts of
/// nails, saws and harpoons, the magnet's launch and the bomb's beeps, the drill's grind, the black hole's
/// hum and lightning, and the blasts.
/// </summary>
public static class NailgunSounds
{
    /// <summary>A nail: a hard pneumatic spit with a ringing tick of steel, short enough to fire thirty a second.</summary>
    public static readonly LazyClip NailShot = LazyClip.Of(new SoundPatch("Nail shot",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 41)
                .Shape(Envelope.Hit(0.035f, attack: 0.0005f))
                .BandPass(Sweep.Exp(5200f, 2200f, 0.035f), q: 1.2f)
                .Drive(2f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(2400f, 1900f, 0.05f))
                .Fm(1.41f, Sweep.Exp(4f, 0.5f, 0.05f))
                .Shape(Envelope.Hit(0.05f))
                .Gain(0.25f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(180f, 70f, 0.05f))
                .Shape(Envelope.Hit(0.06f))
                .Drive(2f)
                .Gain(0.5f))
        .Reverb(0.5f, mix: 0.12f)
        .Peak(0.8f));

    /// <summary>A saw leaving the launcher: a heavy thunk under a whirring disc that spins away.</summary>
    public static readonly LazyClip SawShot = LazyClip.Of(new SoundPatch("Saw shot",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(140f, 45f, 0.12f))
                .Shape(Envelope.Hit(0.16f, attack: 0.001f))
                .Drive(3f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(900f, 420f, 0.35f))
                .Shape(Envelope.Hit(0.35f, attack: 0.003f))
                .Vibrato(38f, 80f)
                .LowPass(2600f, 1.4f)
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 42)
                .Shape(Envelope.Hit(0.08f))
                .HighPass(1500f)
                .Gain(0.5f))
        .Reverb(0.8f, mix: 0.2f)
        .Peak(0.85f));

    /// <summary>The spinning barrels: a rotor hum that the gun pitches with the spin; it loops.</summary>
    public static readonly LazyClip BarrelWhine = LazyClip.Of(new SoundPatch("Nailgun barrels",
            SoundLayer.Tone(Waveform.Saw, 110f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .LowPass(900f, 1.5f)
                .Unison(3, 9f)
                .Gain(0.3f),
            SoundLayer.Tone(Waveform.Square, 330f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .Pulse(0.2f)
                .LowPass(1400f)
                .Gain(0.08f))
        .Hold(1f)
        .Peak(0.5f));

    /// <summary>Steam venting from the barrels in a burn-out; it loops.</summary>
    public static readonly LazyClip Steam = LazyClip.Of(new SoundPatch("Nailgun steam",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 43)
                .Shape(Envelope.Held(0.02f, 0.02f))
                .BandPass(4200f, q: 0.8f)
                .Gain(0.5f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 44)
                .Shape(Envelope.Held(0.02f, 0.02f))
                .LowPass(700f)
                .Gain(0.3f))
        .Hold(1f)
        .Peak(0.5f));

    /// <summary>A pip filling: a glassy blip that the gun pitches up for each pip.</summary>
    public static readonly LazyClip Pip = LazyClip.Of(new SoundPatch("Nailgun pip",
            SoundLayer.Tone(Waveform.Fm, 1180f)
                .Fm(2f, Sweep.Exp(2f, 0.2f, 0.2f))
                .Shape(Envelope.Hit(0.18f))
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Triangle, 2360f)
                .Shape(Envelope.Hit(0.1f))
                .Gain(0.15f))
        .Reverb(0.5f, mix: 0.25f)
        .Peak(0.6f));

    /// <summary>The empty gun: a dry double click.</summary>
    public static readonly LazyClip Empty = LazyClip.Of(new SoundPatch("Nailgun empty",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 45)
                .Shape(Envelope.Hit(0.012f))
                .BandPass(3000f, q: 3f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 46)
                .Shape(Envelope.Hit(0.012f))
                .BandPass(2200f, q: 3f)
                .After(0.06f)
                .Gain(0.7f))
        .Peak(0.5f));

    /// <summary>The last nail gone: a spring running down.</summary>
    public static readonly LazyClip LastShot = LazyClip.Of(new SoundPatch("Nailgun last shot",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(900f, 120f, 0.25f))
                .Shape(Envelope.Hit(0.25f))
                .LowPass(1800f)
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 47)
                .Shape(Envelope.Hit(0.015f))
                .BandPass(2600f, q: 2f))
        .Peak(0.55f));

    /// <summary>The gun snapping shut on the draw.</summary>
    public static readonly LazyClip Snap = LazyClip.Of(new SoundPatch("Nailgun snap",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 48)
                .Shape(Envelope.Hit(0.03f))
                .BandPass(1800f, q: 1.5f)
                .Drive(2f),
            SoundLayer.Tone(Waveform.Fm, 620f)
                .Fm(3.1f, Sweep.Exp(3f, 0.3f, 0.1f))
                .Shape(Envelope.Hit(0.12f))
                .Gain(0.3f))
        .Peak(0.6f));

    /// <summary>A nail striking stone: a small bright tink.</summary>
    public static readonly LazyClip NailWall = LazyClip.Of(new SoundPatch("Nail hits wall",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(3400f, 2800f, 0.1f))
                .Fm(2.7f, Sweep.Exp(3f, 0.2f, 0.1f))
                .Shape(Envelope.Hit(0.1f))
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 49)
                .Shape(Envelope.Hit(0.02f))
                .HighPass(3000f)
                .Gain(0.5f))
        .Peak(0.6f));

    /// <summary>A nail in flesh: a wet, muffled thock.</summary>
    public static readonly LazyClip NailFlesh = LazyClip.Of(new SoundPatch("Nail hits flesh",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 50)
                .Shape(Envelope.Hit(0.08f))
                .LowPass(900f)
                .Drive(2f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(220f, 90f, 0.08f))
                .Shape(Envelope.Hit(0.08f))
                .Gain(0.5f))
        .Peak(0.7f));

    /// <summary>A saw glancing off a wall: a ringing scrape of teeth.</summary>
    public static readonly LazyClip SawBounce = LazyClip.Of(new SoundPatch("Saw bounce",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(1500f, 1100f, 0.3f))
                .Fm(1.73f, Sweep.Exp(5f, 0.5f, 0.3f))
                .Shape(Envelope.Hit(0.3f))
                .Gain(0.4f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 51)
                .Shape(Envelope.Hit(0.06f))
                .BandPass(Sweep.Exp(6000f, 2500f, 0.06f), q: 1.1f)
                .Drive(2f)
                .Gain(0.6f))
        .Reverb(0.7f, mix: 0.2f)
        .Peak(0.75f));

    /// <summary>A saw shattering: steel snapping into pieces.</summary>
    public static readonly LazyClip SawBreak = LazyClip.Of(new SoundPatch("Saw break",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 52)
                .Shape(Envelope.Hit(0.2f, attack: 0.0005f))
                .HighPass(2200f)
                .Drive(3f)
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Fm, 2100f)
                .Fm(2.3f, Sweep.Exp(8f, 1f, 0.25f))
                .Shape(Envelope.Hit(0.25f))
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Fm, 3300f)
                .Fm(1.9f, Sweep.Exp(6f, 1f, 0.2f))
                .Shape(Envelope.Hit(0.2f))
                .After(0.05f)
                .Gain(0.25f))
        .Reverb(0.9f, mix: 0.25f)
        .Peak(0.8f));

    /// <summary>Teeth in meat, for a saw that stops on an enemy; it loops.</summary>
    public static readonly LazyClip Grind = LazyClip.Of(new SoundPatch("Saw grind",
            SoundLayer.Tone(Waveform.Saw, 95f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .Vibrato(25f, 60f)
                .LowPass(1500f, 2f)
                .Drive(2f)
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 53)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .BandPass(2400f, q: 1.3f)
                .Gain(0.25f))
        .Hold(0.5f)
        .Peak(0.5f));

    /// <summary>The harpoon leaving the gun: a deep compressed-air boom and a rising magnetic zing.</summary>
    public static readonly LazyClip MagnetLaunch = LazyClip.Of(new SoundPatch("Magnet launch",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 40f, 0.2f))
                .Shape(Envelope.Hit(0.25f))
                .Drive(4f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 54)
                .Shape(Envelope.Hit(0.15f, attack: 0.002f))
                .LowPass(Sweep.Exp(3000f, 300f, 0.15f))
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(300f, 1800f, 0.3f))
                .Fm(0.5f, Sweep.Exp(4f, 1f, 0.3f))
                .Shape(Envelope.Hit(0.3f, attack: 0.02f))
                .Gain(0.25f))
        .Reverb(1f, mix: 0.25f)
        .Peak(0.85f));

    /// <summary>A harpoon burying itself in stone: a heavy clang with a hum.</summary>
    public static readonly LazyClip HarpoonWall = LazyClip.Of(new SoundPatch("Harpoon hits wall",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(520f, 420f, 0.5f))
                .Fm(1.41f, Sweep.Exp(6f, 0.5f, 0.5f))
                .Shape(Envelope.Hit(0.5f))
                .Gain(0.45f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 55)
                .Shape(Envelope.Hit(0.12f))
                .LowPass(1200f)
                .Drive(2f))
        .Reverb(1.2f, mix: 0.3f)
        .Peak(0.8f));

    /// <summary>A harpoon in an enemy: a crunch of meat and bone.</summary>
    public static readonly LazyClip HarpoonFlesh = LazyClip.Of(new SoundPatch("Harpoon hits flesh",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 56)
                .Shape(Envelope.Hit(0.18f))
                .LowPass(1400f)
                .Drive(3f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 57)
                .Shape(Envelope.Hit(0.05f))
                .BandPass(1800f, q: 1.5f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(160f, 60f, 0.15f))
                .Shape(Envelope.Hit(0.15f))
                .Gain(0.5f))
        .Peak(0.8f));

    /// <summary>The drill boring in; it loops, and its pitch rises as it wears out.</summary>
    public static readonly LazyClip Drill = LazyClip.Of(new SoundPatch("Drill",
            SoundLayer.Tone(Waveform.Square, 180f)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .Pulse(0.3f)
                .Vibrato(45f, 40f)
                .LowPass(2000f, 1.8f)
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 58)
                .Shape(Envelope.Held(0.005f, 0.005f))
                .BandPass(3200f, q: 1.6f)
                .Gain(0.2f))
        .Hold(0.5f)
        .Peak(0.5f));

    /// <summary>The bomb's beep: a sharp electronic chirp.</summary>
    public static readonly LazyClip Beep = LazyClip.Of(new SoundPatch("Bomb beep",
            SoundLayer.Tone(Waveform.Square, 1760f)
                .Shape(Envelope.Hit(0.09f, attack: 0.002f, hold: 0.03f))
                .LowPass(5000f)
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Sine, 3520f)
                .Shape(Envelope.Hit(0.06f))
                .Gain(0.15f))
        .Peak(0.55f));

    /// <summary>The black hole's hum: a deep throb with a bending overtone; it loops.</summary>
    public static readonly LazyClip HoleHum = LazyClip.Of(new SoundPatch("Black hole hum",
            SoundLayer.Tone(Waveform.Fm, 55f)
                .Fm(0.5f, 2f)
                .Shape(Envelope.Held(0.01f, 0.01f))
                .Vibrato(2f, 30f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Saw, 82.5f)
                .Shape(Envelope.Held(0.01f, 0.01f))
                .LowPass(400f, 3f)
                .Unison(4, 15f)
                .Gain(0.2f))
        .Hold(1f)
        .Peak(0.6f));

    /// <summary>The cannon's shot: a hollow sucking boom.</summary>
    public static readonly LazyClip HoleShot = LazyClip.Of(new SoundPatch("Black hole shot",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(60f, 200f, 0.3f))
                .Shape(Envelope.Hit(0.4f, attack: 0.01f))
                .Drive(3f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 61)
                .Shape(Envelope.Hit(0.35f, attack: 0.05f))
                .LowPass(Sweep.Exp(200f, 2500f, 0.3f))
                .Gain(0.5f))
        .Reverb(1.5f, mix: 0.35f)
        .Peak(0.85f));

    /// <summary>A bolt of lightning: a bright fizzing crack.</summary>
    public static readonly LazyClip Zap = LazyClip.Of(new SoundPatch("Lightning",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 62)
                .Shape(Envelope.Hit(0.12f, attack: 0.0005f))
                .HighPass(2500f)
                .Drive(4f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(1200f, 300f, 0.1f))
                .Shape(Envelope.Hit(0.1f))
                .Vibrato(90f, 300f)
                .Gain(0.2f))
        .Peak(0.6f));

    /// <summary>Every clip, so that <see cref="NailgunTemplates.Register"/> can start rendering them at once.</summary>
    public static readonly LazyClip[] All =
        [NailShot, SawShot, BarrelWhine, Steam, Pip, Empty, LastShot, Snap, NailWall, NailFlesh, SawBounce, SawBreak, Grind, MagnetLaunch, HarpoonWall, HarpoonFlesh, Drill, Beep, HoleHum, HoleShot, Zap];
}
