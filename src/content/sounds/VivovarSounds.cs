/*
 * Holds a boss's spoken lines, its cries and the effects of its moves. Speech turns each text and
 * a Voice into a SoundPatch, the effects are layered by hand, and both end up as LazyClips. The
 * same text arrays serve as subtitles and as the source of the speech, so the two cannot drift
 * apart. Static fields initialize from top to bottom, and many here read earlier ones: voices and
 * texts must stay above the speeches, and the speeches above the clips made from them.
 */
namespace Morvantic.Content;

/// <summary>
/// The angel's voice and the sounds of its power. It speaks in a low, doubled voice with a thin pure tone over
/// it, in a cathedral's reverb, whatever room it stands in; its teleport is a rush of air closing on a struck
/// glass note, its weapons arrive with a bright shimmer and cut with a hiss, and its juggle's blows land dull.
/// </summary>
public static class VivovarSounds
{
    /// <summary>
    /// The base for every spoken line and cry below; the others change only its pitch, or pitch and
    /// vibrato, so an edit to the room or doubling here reaches them all.
    /// </summary>
    static readonly Speech.Voice Voice = new(pitch: 118f, unison: 2, spread: 9f, vibrato: 18f, room: 2.6f, roomMix: 0.42f, shimmer: 0.06f);
    /// <summary>
    /// Copies Voice, so it must stay below it. Doubling, room and shimmer carry over.
    /// </summary>
    static readonly Speech.Voice Strained = Voice with { pitch = 150f, vibrato = 40f };

    /// <summary>The taunts it speaks between its bursts, each with its subtitle.</summary>
    public static readonly string[] TauntLines =
    [
        "YOU WALK WHERE THE LIGHT WILL NOT FOLLOW.",
        "KNEEL, HOLLOW ONE. IT WILL BE QUICK.",
        "THIS FLESH IS MY COURTROOM.",
        "YOUR SENTENCE WAS WRITTEN LONG AGO.",
        "IS THAT ALL THE FURY YOU CARRY?",
    ];

    /// <summary>
    /// A constant, so unlike the arrays it can be declared anywhere in the class.
    /// </summary>
    public const string PhaseChangeLine = "ENOUGH! NOW I JUDGE YOU IN EARNEST!";

    /// <summary>What it says as it wakes, in order, over its intro.</summary>
    public static readonly string[] IntroLines =
    [
        "SO. THE HOLLOW THING CLIMBS THIS FAR.",
        "I AM VIVOVAR, AND I AM THE VERDICT.",
    ];

    /// <summary>What it says as it leaves, beaten, over its outro.</summary>
    public static readonly string[] OutroLines =
    [
        "THIS IS NOT MERCY. THIS IS A DELAY.",
        "REMEMBER MY NAME, HOLLOW ONE.",
    ];

    /// <summary>
    /// Taunts[k] speaks TauntLines[k], so one index picks both clip and subtitle. The clip count
    /// follows the array when lines are added.
    /// </summary>
    public static readonly LazyClip[] Taunts = [.. TauntLines.Select((line, k) => LazyClip.Of(Speech.Line("Vivovar taunt " + k, line, Voice)))];
    /// <summary>
    /// Pitched at 128 against the usual 118, for a raised voice.
    /// </summary>
    public static readonly LazyClip PhaseChange = LazyClip.Of(Speech.Line("Vivovar phase change", PhaseChangeLine, Voice with { pitch = 128f }));

    /// <summary>
    /// One call returns the joined speech and the start times of its lines, so the times belong to
    /// exactly this patch.
    /// </summary>
    static readonly (SoundPatch patch, float[] starts) IntroSpeech = Speech.Lines("Vivovar intro speech", IntroLines, Voice);
    /// <summary>
    /// Ten below the normal pitch, 108 against 118, so the beaten speech sounds lower than the
    /// intro.
    /// </summary>
    static readonly (SoundPatch patch, float[] starts) OutroSpeech = Speech.Lines("Vivovar outro speech", OutroLines, Voice with { pitch = 108f });

    /// <summary>
    /// Reads IntroSpeech, which must already be initialized; placed above it, this would get a null
    /// patch.
    /// </summary>
    public static readonly LazyClip Intro = LazyClip.Of(IntroSpeech.patch);
    public static readonly LazyClip Outro = LazyClip.Of(OutroSpeech.patch);

    /// <summary>The second into each speech at which each of its lines begins.</summary>
    public static float[] IntroStarts => IntroSpeech.starts;
    /// <summary>
    /// Returns the stored array itself, one entry for each of OutroLines. Callers should only read
    /// it.
    /// </summary>
    public static float[] OutroStarts => OutroSpeech.starts;

    /// <summary>
    /// Two variants of one cry, both in the Strained voice at 150.
    /// </summary>
    public static readonly LazyClip[] Hurt = [LazyClip.Of(Speech.Line("Vivovar hurt 0", "AH", Strained)), LazyClip.Of(Speech.Line("Vivovar hurt 1", "UGH", Strained))];
    /// <summary>
    /// Pitched above the ordinary cries, at 170 and 165, so the heavier hits stand out.
    /// </summary>
    public static readonly LazyClip[] BigHurt = [LazyClip.Of(Speech.Line("Vivovar big hurt 0", "AAAGH!", Strained with { pitch = 170f })), LazyClip.Of(Speech.Line("Vivovar big hurt 1", "HA, AAH!", Strained with { pitch = 165f }))];

    /// <summary>
    /// The rush lasts about 0.24 s (0.12 + 0.1 + 0.02) and the glass note strikes at 0.18 s, while
    /// the air is still fading, so no gap opens between them. The second tone, a fifth higher,
    /// follows 0.01 s later.
    /// </summary>
    public static readonly LazyClip Teleport = LazyClip.Of(new SoundPatch("Vivovar teleport",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 611).BandPass(Sweep.Exp(600f, 4800f, 0.2f), q: 1.2f).Shape(new Envelope(0.12f, 0.1f, 0f, 0.02f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, 1568f).Fm(2.01f, Sweep.Exp(3f, 0.2f, 0.8f)).Shape(Envelope.Hit(0.9f)).Gain(0.35f).After(0.18f),
            SoundLayer.Tone(Waveform.Sine, 2349f).Shape(Envelope.Hit(0.6f)).Gain(0.15f).After(0.19f))
        .Reverb(1.8f, mix: 0.4f));

    /// <summary>
    /// The tone climbs one octave in 0.25 s and then shimmers on at the top through its vibrato.
    /// </summary>
    public static readonly LazyClip Summon = LazyClip.Of(new SoundPatch("Vivovar summon",
            SoundLayer.Tone(Waveform.Triangle, Sweep.Exp(880f, 1760f, 0.25f)).Vibrato(9f, 30f).Shape(Envelope.Hit(0.5f, attack: 0.03f)).Gain(0.3f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 612).HighPass(5000f).Shape(Envelope.Hit(0.3f, attack: 0.05f)).Gain(0.2f))
        .Reverb(1.4f, mix: 0.35f));

    /// <summary>
    /// The scrape fades out around 0.47 s, and the ring enters at 0.42 s to overlap its end. A
    /// longer scrape needs a later ring.
    /// </summary>
    public static readonly LazyClip Unsheathe = LazyClip.Of(new SoundPatch("Vivovar unsheathe",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 613).BandPass(Sweep.Exp(2500f, 7000f, 0.45f), q: 3f).Shape(new Envelope(0.02f, 0.45f, 0f, 0.02f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, 2637f).Fm(1.41f, 1.5f).Shape(Envelope.Hit(1.1f)).Gain(0.25f).After(0.42f))
        .Reverb(1.2f, mix: 0.3f));

    /// <summary>
    /// The band rises from 700 to 2600 within the noise's short life, which gives the sense of a
    /// blade passing.
    /// </summary>
    public static readonly LazyClip Swing = LazyClip.Of(new SoundPatch("Vivovar swing",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 614).BandPass(Sweep.Exp(700f, 2600f, 0.22f), q: 1.6f).Shape(new Envelope(0.04f, 0.2f, 0f, 0.02f)).Gain(0.6f))
        .Reverb(0.8f, mix: 0.2f));

    /// <summary>
    /// Here the noise band falls, 3000 to 500, the reverse of Swing, and the saw falls with it, so
    /// the two moves are easy to tell apart.
    /// </summary>
    public static readonly LazyClip Dash = LazyClip.Of(new SoundPatch("Vivovar dash",
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 615).BandPass(Sweep.Exp(3000f, 500f, 0.5f), q: 0.9f).Shape(Envelope.Hit(0.55f, attack: 0.02f)).Gain(0.5f),
            SoundLayer.Tone(Waveform.Saw, Sweep.Exp(220f, 90f, 0.4f)).LowPass(900f).Shape(Envelope.Hit(0.4f)).Gain(0.25f))
        .Reverb(1f, mix: 0.25f));

    /// <summary>
    /// The high tone has a gain of only 0.12 against the thud's 0.6, a faint trace of glass over a
    /// dull blow.
    /// </summary>
    public static readonly LazyClip Juggle = LazyClip.Of(new SoundPatch("Vivovar juggled",
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(140f, 50f, 0.35f)).Shape(Envelope.Hit(0.4f)).Drive(1.5f).Gain(0.6f),
            SoundLayer.Noise(Waveform.BrownNoise, seed: 616).LowPass(1200f).Shape(Envelope.Hit(0.25f)).Gain(0.4f),
            SoundLayer.Tone(Waveform.Sine, 1319f).Shape(Envelope.Hit(0.8f)).Gain(0.12f).After(0.02f))
        .Reverb(1.6f, mix: 0.35f));

    /// <summary>
    /// These envelopes are held ones, so Hold(3) sets how long they sustain. The thin triangle
    /// takes 1.5 s to come up, and a hold shorter than that would end before it is full.
    /// </summary>
    public static readonly LazyClip Rumble = LazyClip.Of(new SoundPatch("Vivovar rumble",
            SoundLayer.Noise(Waveform.BrownNoise, seed: 617).LowPass(260f).Shape(Envelope.Held(0.4f, 0.6f)).Drive(1.3f).Gain(0.7f),
            SoundLayer.Tone(Waveform.Sine, 55f).Vibrato(4f, 60f).Shape(Envelope.Held(0.5f, 0.6f)).Gain(0.3f),
            SoundLayer.Tone(Waveform.Triangle, 440f).Unison(3, 12f).Shape(Envelope.Held(1.5f, 0.6f)).Gain(0.08f))
        .Hold(3f)
        .Reverb(2f, mix: 0.35f));

    /// <summary>
    /// Flattens the arrays and single clips into a new sequence on each read. Lines added to the
    /// taunts arrive by themselves, but a new field must be listed here.
    /// </summary>
    public static IEnumerable<LazyClip> All => [.. Taunts, PhaseChange, Intro, Outro, .. Hurt, .. BigHurt, Teleport, Summon, Unsheathe, Swing, Dash, Juggle, Rumble];
}
