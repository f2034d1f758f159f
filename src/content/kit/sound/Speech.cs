namespace Morvantic.Content;

/// <summary>
/// A stylised voice that says a line: each vowel group of each word is a syllable of a buzzing source shaped by
/// the vowel's formants, with a hiss or a tap before it where the letters ask, the pitch falling over the phrase
/// and rising at a question. It reads as speech under its subtitle without pretending to be words.
/// </summary>
public static class Speech
{
    const float SyllableSeconds = 0.15f;
    const float WordGap = 0.05f;
    const float PhraseGap = 0.28f;
    const float LineGap = 0.6f;
    const float PhraseFall = 0.82f;
    const float QuestionRise = 1.3f;

    /// <summary>How a voice sounds: its pitch, how many sources sing in unison and how far apart, its wobble and its room.</summary>
    public sealed record Voice(float pitch, int unison, float spread, float vibrato, float room, float roomMix, float shimmer = 0f);

    /// <summary>The first two formants of a vowel, in hertz.</summary>
    static (float f1, float f2) Formants(char vowel) => vowel switch
    {
        'A' => (780f, 1250f),
        'E' => (520f, 1850f),
        'I' or 'Y' => (320f, 2300f),
        'O' => (520f, 900f),
        _ => (360f, 820f),
    };

    static bool IsVowel(char c) => c is 'A' or 'E' or 'I' or 'O' or 'U' or 'Y';

    static bool Hisses(char c) => c is 'S' or 'F' or 'H' or 'Z' or 'C' or 'X' or 'J' or 'V';

    static bool Taps(char c) => c is 'T' or 'K' or 'P' or 'B' or 'D' or 'G' or 'Q';

    /// <summary>One line said in one breath.</summary>
    public static SoundPatch Line(string name, string text, Voice voice) => Lines(name, [text], voice).patch;

    /// <summary>Lines said one after another, with the second at which each begins, for their subtitles.</summary>
    public static (SoundPatch patch, float[] starts) Lines(string name, string[] lines, Voice voice)
    {
        var layers = new List<SoundLayer>();
        var starts = new float[lines.Length];
        var t = 0.05f;
        var seed = name.Length * 31;
        for (var k = 0; k < lines.Length; k++)
        {
            starts[k] = t;
            t = Say(layers, lines[k].ToUpperInvariant(), t, voice, ref seed) + LineGap;
        }
        var patch = new SoundPatch(name, [.. layers]).Reverb(voice.room, mix: voice.roomMix).Peak(0.8f);
        return (patch, starts);
    }

    /// <summary>Adds the syllables of <paramref name="text"/> from <paramref name="t"/> on; returns where the line ends.</summary>
    static float Say(List<SoundLayer> layers, string text, float t, Voice voice, ref int seed)
    {
        var syllables = CountSyllables(text);
        var question = text.TrimEnd().EndsWith('?');
        var said = 0;
        var onset = ' ';
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (IsVowel(c))
            {
                var vowel = c;
                while (i + 1 < text.Length && IsVowel(text[i + 1])) i++;
                var stressed = said == 0 || i + 1 >= text.Length || !char.IsLetter(text[i + 1]);
                var share = syllables > 1 ? said / (float)(syllables - 1) : 0f;
                var fall = question && share > 0.7f ? MathX.Lerp(1f, QuestionRise, (share - 0.7f) / 0.3f) : MathX.Lerp(1.08f, PhraseFall, share);
                var length = SyllableSeconds * (stressed ? 1.25f : 1f);
                Syllable(layers, t, length, Formants(vowel), voice, voice.pitch * fall, onset, ref seed);
                t += length;
                said++;
                onset = ' ';
            }
            else if (char.IsLetter(c)) onset = Hisses(c) || Taps(c) ? c : onset == ' ' ? c : onset;
            else if (c == ' ') t += WordGap;
            else if (c is ',' or '.' or '!' or '?' or ':' or ';') t += PhraseGap;
        }
        return t;
    }

    static int CountSyllables(string text)
    {
        var n = 0;
        for (var i = 0; i < text.Length; i++)
            if (IsVowel(text[i]) && (i == 0 || !IsVowel(text[i - 1]))) n++;
        return Math.Max(n, 1);
    }

    static void Syllable(List<SoundLayer> layers, float t, float length, (float f1, float f2) vowel, Voice voice, float pitch, char onset, ref int seed)
    {
        // The consonant before the vowel: a hiss of breath, or the short burst of a stop.
        if (Hisses(onset))
            layers.Add(SoundLayer.Noise(Waveform.WhiteNoise, seed++).Shape(Envelope.Hit(0.07f, attack: 0.01f)).BandPass(onset is 'S' or 'Z' or 'C' or 'X' ? 6200f : 3200f, q: 1.4f).Gain(0.22f).After(MathF.Max(0f, t - 0.05f)));
        else if (Taps(onset))
            layers.Add(SoundLayer.Noise(Waveform.PinkNoise, seed++).Shape(Envelope.Hit(0.025f)).BandPass(onset is 'T' or 'K' or 'Q' ? 3600f : 1400f, q: 1f).Gain(0.3f).After(MathF.Max(0f, t - 0.02f)));
        var shape = new Envelope(0.025f, 0.07f, 0f, 0.01f, hold: length - 0.06f);
        var glide = Sweep.Exp(pitch, pitch * 0.94f, length);
        SoundLayer Formant(float hz, float q, float gain) => SoundLayer.Tone(Waveform.Saw, glide).Unison(voice.unison, voice.spread).Vibrato(5.5f, voice.vibrato)
            .BandPass(Sweep.Line(hz, hz * 0.92f, length), q).Shape(shape).Gain(gain).After(t);
        layers.Add(Formant(vowel.f1, 4f, 0.55f));
        layers.Add(Formant(vowel.f2, 6f, 0.3f));
        layers.Add(Formant(2900f, 8f, 0.1f));
        // A voice from above the ordinary carries a thin, pure tone an octave and a fifth over it.
        if (voice.shimmer > 0f)
            layers.Add(SoundLayer.Tone(Waveform.Sine, Sweep.Exp(pitch * 3f, pitch * 2.9f, length)).Shape(shape).Gain(voice.shimmer).After(t));
    }
}
