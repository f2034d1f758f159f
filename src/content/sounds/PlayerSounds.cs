namespace Morvantic.Content;

/// <summary>
/// The player body's sounds. Movement is heard constantly, so each is short and dry at the front, with a
/// low body that says how hard the move was and only a little room behind it.
/// </summary>
public static class PlayerSounds
{
    /// <summary>A springy push off: a rising chirp over a soft boot scuff.</summary>
    public static SoundPatch Jump() => new SoundPatch("Jump",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(240f, 520f, 0.09f))
                .Shape(Envelope.Hit(0.11f, attack: 0.002f))
                .LowPass(Sweep.Exp(5000f, 1800f, 0.1f))
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 21)
                .Shape(Envelope.Hit(0.05f, attack: 0.001f))
                .BandPass(1400f, q: 1.2f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(140f, 90f, 0.06f))
                .Shape(Envelope.Hit(0.08f))
                .Drive(2f)
                .Gain(0.5f))
        .Reverb(0.3f, mix: 0.1f)
        .Peak(0.8f);

    /// <summary>
    /// One of four steps on stone: a short heel knock over a scuff of grit, each with its own pitch and grain
    /// so that a run does not tick like a clock. Quieter than a landing, since it repeats all the time.
    /// </summary>
    public static SoundPatch Footstep(int variant)
    {
        var v = Math.Clamp(variant, 0, FootstepVariants - 1);
        return new SoundPatch($"Footstep {v + 1}",
                SoundLayer.Tone(Waveform.Sine, Sweep.Exp(150f + v * 14f, 70f, 0.05f))
                    .Shape(Envelope.Hit(0.06f))
                    .Drive(2f)
                    .Gain(0.6f),
                SoundLayer.Noise(Waveform.BrownNoise, seed: 40 + v)
                    .Shape(Envelope.Hit(0.05f, attack: 0.001f))
                    .LowPass(Sweep.Exp(2600f + v * 300f, 500f, 0.05f))
                    .Gain(0.55f),
                SoundLayer.Noise(Waveform.PinkNoise, seed: 50 + v)
                    .Shape(Envelope.Hit(0.025f, attack: 0.004f))
                    .BandPass(3200f + v * 250f, q: 1.5f)
                    .Gain(0.18f))
            .Reverb(0.25f, mix: 0.08f)
            .Peak(0.5f);
    }

    public const int FootstepVariants = 4;

    /// <summary>Boots meeting the floor: a padded thud and a grit scrape.</summary>
    public static SoundPatch Land() => new SoundPatch("Land",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(110f, 45f, 0.1f))
                .Shape(Envelope.Hit(0.14f))
                .Drive(3f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 22)
                .Shape(Envelope.Hit(0.09f, attack: 0.001f))
                .LowPass(Sweep.Exp(3000f, 400f, 0.09f))
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 23)
                .Shape(Envelope.Hit(0.03f))
                .HighPass(3500f)
                .Gain(0.2f))
        .Reverb(0.4f, mix: 0.12f)
        .Peak(0.75f);

    /// <summary>A ground slam striking home: a crushing boom with a metal ring and a long room tail.</summary>
    public static SoundPatch Slam() => new SoundPatch("Slam",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(95f, 28f, 0.35f))
                .Shape(Envelope.Hit(0.5f, attack: 0.001f))
                .Drive(5f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 24)
                .Shape(Envelope.Hit(0.22f, attack: 0.0008f))
                .LowPass(Sweep.Exp(9000f, 300f, 0.25f))
                .Drive(4f)
                .Gain(0.8f),
            SoundLayer.Tone(Waveform.Fm, 180f)
                .Fm(2.7f, Sweep.Exp(6f, 0.5f, 0.4f))
                .Shape(Envelope.Hit(0.6f))
                .Gain(0.2f))
        .Drive(1.3f)
        .Reverb(1.6f, mix: 0.3f)
        .Peak(0.9f);

    /// <summary>The dash: a sharp whoosh of filtered noise sweeping past the ears.</summary>
    public static SoundPatch Dash() => new SoundPatch("Dash",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 25)
                .Shape(new Envelope(0.015f, 0.2f, 0f, 0.05f))
                .BandPass(Sweep.Exp(600f, 5200f, 0.18f), q: 2.5f)
                .Gain(0.9f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 26)
                .Shape(Envelope.Hit(0.25f, attack: 0.01f))
                .LowPass(Sweep.Exp(1200f, 300f, 0.25f))
                .Gain(0.5f)
                .Pan(-0.2f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(160f, 320f, 0.12f))
                .Shape(Envelope.Hit(0.1f))
                .LowPass(900f)
                .Gain(0.2f))
        .Reverb(0.5f, mix: 0.15f)
        .Peak(0.8f);

    /// <summary>A slide: boots skidding on metal, a grinding scrape that tails off.</summary>
    public static SoundPatch Slide() => new SoundPatch("Slide",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 27)
                .Shape(new Envelope(0.01f, 0.35f, 0f, 0.05f))
                .BandPass(Sweep.Exp(2600f, 1200f, 0.35f), q: 3f)
                .Drive(2f)
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(700f, 520f, 0.35f))
                .Fm(3.1f, 2f)
                .Shape(Envelope.Hit(0.3f, attack: 0.01f))
                .Gain(0.12f))
        .Reverb(0.3f, mix: 0.1f)
        .Peak(0.6f);

    /// <summary>A wall jump: a bright kick off with a knock from the wall.</summary>
    public static SoundPatch WallJump() => new SoundPatch("Wall jump",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(330f, 880f, 0.08f))
                .Shape(Envelope.Hit(0.12f))
                .LowPass(4200f)
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 28)
                .Shape(Envelope.Hit(0.04f, attack: 0.0005f))
                .BandPass(900f, q: 2f)
                .Drive(3f)
                .Gain(0.6f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(880f, 1320f, 0.2f))
                .Shape(Envelope.Hit(0.25f, attack: 0.005f))
                .Gain(0.2f)
                .After(0.03f))
        .Echo(0.09f, feedback: 0.25f, mix: 0.15f)
        .Peak(0.8f);

    /// <summary>Pain: a distorted crunch with a sour falling tone.</summary>
    public static SoundPatch Hurt() => new SoundPatch("Hurt",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 29)
                .Shape(Envelope.Hit(0.08f, attack: 0.0005f))
                .BandPass(Sweep.Exp(2400f, 700f, 0.08f), q: 1.5f)
                .Drive(6f)
                .Gain(0.7f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(420f, 150f, 0.2f))
                .Unison(3, 25f)
                .Shape(Envelope.Hit(0.22f))
                .LowPass(2000f)
                .Drive(2f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(120f, 50f, 0.15f))
                .Shape(Envelope.Hit(0.18f))
                .Drive(3f)
                .Gain(0.6f))
        .Reverb(0.5f, mix: 0.15f)
        .Peak(0.85f);

    /// <summary>Death: a heavy low drop that sinks under a long, dark swell.</summary>
    public static SoundPatch Death() => new SoundPatch("Death",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(220f, 40f, 1.6f))
                .Unison(4, 30f)
                .Shape(new Envelope(0.01f, 1.8f, 0f, 0.3f))
                .LowPass(Sweep.Exp(3000f, 150f, 1.6f))
                .Drive(2f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(80f, 30f, 0.8f))
                .Shape(Envelope.Hit(1f, attack: 0.002f))
                .Drive(4f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 30)
                .Shape(Envelope.Hit(0.6f, attack: 0.001f))
                .LowPass(800f)
                .Gain(0.5f))
        .Reverb(2.2f, mix: 0.35f)
        .Peak(0.85f);

    /// <summary>Not enough stamina: a short dull buzz, two notes down.</summary>
    public static SoundPatch StaminaFail() => new SoundPatch("Stamina fail",
            SoundLayer.Tone(Waveform.Square, 180f)
                .Shape(Envelope.Hit(0.07f, hold: 0.03f))
                .LowPass(1500f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Square, 135f)
                .Shape(Envelope.Hit(0.09f, hold: 0.03f))
                .LowPass(1200f)
                .Gain(0.4f)
                .After(0.08f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 31)
                .Shape(Envelope.Hit(0.02f))
                .BandPass(2000f)
                .Gain(0.2f))
        .Peak(0.6f);

    /// <summary>The wind of a long fall, a loop whose pitch and volume the body sets from its speed.</summary>
    public static SoundPatch Wind() => new SoundPatch("Falling wind",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 32)
                .Shape(Envelope.Held(0.05f, 0.05f))
                .BandPass(900f, q: 0.8f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 33)
                .Shape(Envelope.Held(0.05f, 0.05f))
                .HighPass(3000f)
                .Gain(0.15f))
        .Hold(2f)
        .Peak(0.6f);

    /// <summary>Healing: a bright rising shimmer.</summary>
    public static SoundPatch Heal() => new SoundPatch("Heal",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(660f, 1320f, 0.2f))
                .Shape(Envelope.Hit(0.3f, attack: 0.01f))
                .Vibrato(9f, 20f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(990f, 1980f, 0.2f))
                .Shape(Envelope.Hit(0.25f, attack: 0.02f))
                .Gain(0.25f)
                .After(0.04f))
        .Echo(0.07f, feedback: 0.3f, mix: 0.2f)
        .Peak(0.6f);

    /// <summary>The stamina bar filling: a quick glassy ping, quiet enough to hear in a fight without noticing it.</summary>
    public static SoundPatch StaminaFull() => new SoundPatch("Stamina full",
            SoundLayer.Tone(Waveform.Sine, 1760f)
                .Shape(Envelope.Hit(0.12f, attack: 0.002f))
                .Gain(0.35f),
            SoundLayer.Tone(Waveform.Fm, 2640f)
                .Fm(1.5f, Sweep.Exp(3f, 0.2f, 0.1f))
                .Shape(Envelope.Hit(0.08f))
                .Gain(0.15f)
                .After(0.03f))
        .Reverb(0.3f, mix: 0.15f)
        .Peak(0.5f);
}
