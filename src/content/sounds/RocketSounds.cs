/*
 * Builds the launcher's, rocket's and cannonball's clips as shared static fields, each a layered
 * SoundPatch passed to LazyClip.Of when the class is initialised. No field depends on another, so
 * order does not matter. Burn, Tick and CannonCharge set Hold because they are sustained; Tick
 * still uses short Hit envelopes, and its second layer waits 0.5 s of the 1 s hold so that the
 * beats stay even across the loop. The remaining clips end by their own decay. Noise seeds run
 * from 301 to 314 without a repeat, so a new noise layer should take a fresh number.
 */
namespace Morvantic.Content;

/// <summary>
/// The rocket launcher's voice: a thumping launch with a tearing whoosh, the rocket's hissing burn, the
/// freeze's glassy snap and the thaw's release, the dial's clock tick and its rising chimes, the reload's
/// clunk, the cannonball's swelling charge and its cannon boom, and the ball's bounce and shatter.
/// </summary>
public static class RocketSounds
{
    /// <summary>
    /// Two movements pull apart here: the sine thump falls from 150 to 45 Hz in 0.2 s while the
    /// noise band climbs from 600 to 3500 Hz over 0.5 s, so the whoosh seems to leave as the kick
    /// sinks. The white noise is only a 0.05 s edge on the front.
    /// </summary>
    public static readonly LazyClip Launch = LazyClip.Of(new SoundPatch("Rocket launch",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(150f, 45f, 0.2f))
                .Shape(Envelope.Hit(0.3f, attack: 0.001f))
                .Drive(4f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 301)
                .Shape(new Envelope(0.01f, 0.55f, 0f, 0.05f))
                .BandPass(Sweep.Exp(600f, 3500f, 0.5f), q: 0.8f)
                .Gain(0.7f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 302)
                .Shape(Envelope.Hit(0.05f, attack: 0.0005f))
                .HighPass(2000f)
                .Gain(0.4f))
        .Reverb(1.3f, mix: 0.3f)
        .Peak(0.9f));

    /// <summary>The burn in flight; it loops.</summary>
    public static readonly LazyClip Burn = LazyClip.Of(new SoundPatch("Rocket burn",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 303)
                .Shape(Envelope.Held(0.01f, 0.01f))
                .BandPass(1100f, q: 0.7f)
                .Gain(0.5f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 304)
                .Shape(Envelope.Held(0.01f, 0.01f))
                .LowPass(300f)
                .Gain(0.4f))
        .Hold(1f)
        .Peak(0.5f));

    /// <summary>
    /// The pitch rises by half, from 2400 to 3600 Hz, within the first 0.1 s, and then the
    /// modulation keeps falling until 0.4 s, so the snap settles into a purer ring. The noise stays
    /// above 5000 Hz, over the tone, and there is no low layer to add weight.
    /// </summary>
    public static readonly LazyClip Freeze = LazyClip.Of(new SoundPatch("Rocket freeze",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(2400f, 3600f, 0.1f))
                .Fm(3.5f, Sweep.Exp(5f, 0.5f, 0.4f))
                .Shape(Envelope.Hit(0.45f))
                .Gain(0.35f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 305)
                .Shape(Envelope.Hit(0.05f, attack: 0.0003f))
                .HighPass(5000f)
                .Gain(0.4f))
        .Reverb(1f, mix: 0.35f)
        .Peak(0.6f));

    /// <summary>
    /// Turns the freeze around: tone and noise band both fall, and both take 0.3 s, so they should
    /// be retimed together. The noise eases in over 0.05 s instead of snapping, and with no reverb
    /// the release ends dry. Peak matches the freeze at 0.6, which keeps the pair level.
    /// </summary>
    public static readonly LazyClip Unfreeze = LazyClip.Of(new SoundPatch("Rocket unfreeze",
            SoundLayer.Tone(Waveform.Fm, Sweep.Exp(3200f, 900f, 0.3f))
                .Fm(2f, Sweep.Exp(3f, 0.2f, 0.3f))
                .Shape(Envelope.Hit(0.35f))
                .Gain(0.3f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 306)
                .Shape(new Envelope(0.05f, 0.3f, 0f, 0.02f))
                .BandPass(Sweep.Exp(4000f, 800f, 0.3f), q: 1.2f)
                .Gain(0.4f))
        .Peak(0.6f));

    /// <summary>The freeze's clock: one tick a second, tock on the half; it loops.</summary>
    public static readonly LazyClip Tick = LazyClip.Of(new SoundPatch("Rocket freeze tick",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 307)
                .Shape(Envelope.Hit(0.012f, attack: 0.0002f))
                .BandPass(4200f, q: 4f)
                .Gain(0.6f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 308)
                .Shape(Envelope.Hit(0.012f, attack: 0.0002f))
                .BandPass(2600f, q: 4f)
                .After(0.5f)
                .Gain(0.5f))
        .Hold(1f)
        .Peak(0.4f));

    /// <summary>A quarter of the dial filled: a short bell, pitched by the quarter.</summary>
    public static readonly LazyClip Windup = LazyClip.Of(new SoundPatch("Rocket windup",
            SoundLayer.Tone(Waveform.Fm, 880f)
                .Fm(2f, Sweep.Exp(2.5f, 0.3f, 0.3f))
                .Shape(Envelope.Hit(0.3f))
                .Gain(0.35f))
        .Reverb(0.6f, mix: 0.25f)
        .Peak(0.5f));

    /// <summary>The next rocket seated in the tube.</summary>
    public static readonly LazyClip Clunk = LazyClip.Of(new SoundPatch("Rocket clunk",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(180f, 70f, 0.1f))
                .Shape(Envelope.Hit(0.16f))
                .Drive(3f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 309)
                .Shape(Envelope.Hit(0.04f, attack: 0.0004f))
                .BandPass(900f, q: 1.5f)
                .Drive(2f)
                .Gain(0.6f))
        .Reverb(0.4f, mix: 0.2f)
        .Peak(0.7f));

    /// <summary>The cannonball charging: a swelling, straining drone; it holds.</summary>
    public static readonly LazyClip CannonCharge = LazyClip.Of(new SoundPatch("Cannonball charge",
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(60f, 140f, 1f))
                .Shape(Envelope.Held(0.05f, 0.02f))
                .LowPass(Sweep.Exp(300f, 1500f, 1f), 4f)
                .Unison(3, 16f)
                .Gain(0.45f))
        .Hold(1.2f)
        .Peak(0.55f));

    /// <summary>The cannon: a deep boom that rolls.</summary>
    public static readonly LazyClip CannonShot = LazyClip.Of(new SoundPatch("Cannonball shot",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(90f, 25f, 0.5f))
                .Shape(Envelope.Hit(0.7f, attack: 0.002f))
                .Drive(6f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 310)
                .Shape(Envelope.Hit(1.6f, attack: 0.003f, hold: 0.05f))
                .LowPass(Sweep.Exp(1200f, 80f, 1.4f))
                .Gain(0.8f))
        .Echo(0.21f, feedback: 0.3f, mix: 0.2f)
        .Reverb(2.4f, mix: 0.35f)
        .Peak(0.95f));

    /// <summary>
    /// The pitch stays at 240 Hz and only the modulation falls, from 5 to 0.5 in 0.3 s, so the
    /// clang clears into a plain ring instead of dropping like the thuds. The noise is a 0.06 s
    /// contact knock kept below 1500 Hz.
    /// </summary>
    public static readonly LazyClip Bounce = LazyClip.Of(new SoundPatch("Cannonball bounce",
            SoundLayer.Tone(Waveform.Fm, 240f)
                .Fm(1.7f, Sweep.Exp(5f, 0.5f, 0.3f))
                .Shape(Envelope.Hit(0.35f))
                .Drive(2f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 311)
                .Shape(Envelope.Hit(0.06f))
                .LowPass(1500f)
                .Gain(0.6f))
        .Reverb(0.7f, mix: 0.25f)
        .Peak(0.8f));

    /// <summary>
    /// The noise carries this one: it lasts 0.3 s, five times the bounce's knock, and its band
    /// slides down to 600 Hz over that same time, so the debris dulls as it fades. The sine reaches
    /// 40 Hz at 0.2 s and leaves a short low end beneath it.
    /// </summary>
    public static readonly LazyClip Shatter = LazyClip.Of(new SoundPatch("Cannonball shatter",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 312)
                .Shape(Envelope.Hit(0.3f, attack: 0.001f))
                .BandPass(Sweep.Exp(3000f, 600f, 0.3f), q: 0.8f)
                .Drive(3f)
                .Gain(0.7f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(110f, 40f, 0.2f))
                .Shape(Envelope.Hit(0.3f))
                .Drive(3f))
        .Reverb(1f, mix: 0.3f)
        .Peak(0.85f));

    /// <summary>Climbing aboard: a short, rising whoosh.</summary>
    public static readonly LazyClip Ride = LazyClip.Of(new SoundPatch("Rocket ride",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 313)
                .Shape(new Envelope(0.05f, 0.35f, 0f, 0.05f))
                .BandPass(Sweep.Exp(500f, 2500f, 0.35f), q: 1f)
                .Gain(0.6f))
        .Peak(0.6f));

    /// <summary>
    /// The thud waits 0.15 s, just when the noise band finishes its climb from 500 to 1500 Hz, so
    /// the tube seems to be swung up and then seated. If the sweep is made longer or shorter, move
    /// the delay with it, or the thud will land off the end of the movement.
    /// </summary>
    public static readonly LazyClip Draw = LazyClip.Of(new SoundPatch("Rocket launcher draw",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 314)
                .Shape(new Envelope(0.03f, 0.15f, 0f, 0.02f))
                .BandPass(Sweep.Exp(500f, 1500f, 0.15f), q: 1.2f)
                .Gain(0.4f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(160f, 80f, 0.1f))
                .Shape(Envelope.Hit(0.15f))
                .After(0.15f)
                .Drive(2f)
                .Gain(0.6f))
        .Peak(0.6f));
}
