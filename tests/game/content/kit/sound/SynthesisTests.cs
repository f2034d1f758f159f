/*
 * Checks the sound synthesis at two levels. Envelopes and sweeps are compared with values worked
 * out by hand, while whole patches are rendered to clips and measured. Pitch and brightness are
 * judged by counting zero crossings, loudness by `Peak` and `Rms`, which `SequencerTests` uses
 * too. The last test covers the handover of a clip made in the background.
 */
namespace Morvantic.Game.Tests.Content.Kit.Sound;

public class SynthesisTests
{
    const int Rate = SoundPatch.SampleRate;

    [Theory]
    [InlineData(0.005f, 0.5f)]
    [InlineData(0.01f, 1f)]
    [InlineData(0.3f, 0.6f)]
    [InlineData(0.5f, 0.6f)]
    [InlineData(0.55f, 0.6f * 0.5f * 0.22313f)]
    [InlineData(0.6f, 0f)]
    public void A_held_envelope_attacks_decays_to_its_sustain_and_releases_to_silence(float t, float level)
    {
        // With the gate at 0.5 s the attack ends at 0.01 s, the decay at 0.11 s and the release at
        // 0.5 + 0.1 = 0.6 s. Halfway through the release, at 0.55 s, the level is the sustain
        // times a linear 0.5 times e^-1.5 (0.22313), about 0.067.
        var envelope = new Envelope(attack: 0.01f, decay: 0.1f, sustain: 0.6f, release: 0.1f);

        Assert.Equal(level, envelope.Level(t, gate: 0.5f), 0.001f);
        Assert.Equal(0.6f, envelope.Length(0.5f), 0.0001f);
    }

    [Fact]
    public void A_hit_dies_by_itself_however_long_the_note_is_held()
    {
        var hit = Envelope.Hit(0.2f);

        // The length stays near the 0.2 s asked for although the gate is 10 s, so a struck sound
        // does not wait for the note to be let go.
        Assert.Equal(0.201f, hit.Length(gate: 10f), 0.0001f);
        Assert.Equal(0f, hit.Level(0.25f, gate: 10f));
        Assert.True(hit.Level(0.1f, gate: 10f) > 0f);
    }

    [Theory]
    [InlineData(true, 400f)]
    [InlineData(false, 500f)]
    public void A_sweep_glides_in_octaves_or_in_a_line(bool exponential, float halfway)
    {
        // Halfway, the exponential sweep is at the geometric mean, √(200 × 800) = 400, and the
        // straight one at the arithmetic mean, 500. Past its duration a sweep stays at its end
        // value.
        var sweep = exponential ? Sweep.Exp(200f, 800f, 1f) : Sweep.Line(200f, 800f, 1f);

        Assert.Equal(halfway, sweep.At(0.5f), 0.01f);
        Assert.Equal(800f, sweep.At(5f));
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    public void Each_wave_sounds_at_its_pitch(Waveform wave)
    {
        var clip = new SoundPatch("Tone", SoundLayer.Tone(wave, 220f).Shape(Envelope.Held(0f, 0.01f))).Hold(1f).ToClip();

        // A wave crosses zero twice a cycle, so 220 Hz gives about 440 crossings a second, here
        // within 3 percent. The outer tenths of the clip are left out to keep its start and its
        // release from counting.
        Assert.InRange(CrossingsPerSecond(clip, 0.1f, 0.9f), 2 * 220 * 0.97f, 2 * 220 * 1.03f);
    }

    [Fact]
    public void A_falling_pitch_sweep_is_higher_at_the_start()
    {
        var clip = new SoundPatch("Drop", SoundLayer.Tone(Waveform.Sine, Sweep.Exp(800f, 100f, 1f)).Shape(Envelope.Held(0f))).Hold(1f).ToClip();

        // In the first fifth of the one-second sweep the pitch falls from 800 to about 528 Hz, in
        // the last from about 152 to 100 Hz, which leaves room above the factor of four.
        Assert.True(CrossingsPerSecond(clip, 0f, 0.2f) > 4 * CrossingsPerSecond(clip, 0.8f, 1f));
    }

    [Fact]
    public void A_closing_low_pass_darkens_noise_as_it_sweeps()
    {
        var clip = new SoundPatch("Whoosh", SoundLayer.Noise().LowPass(Sweep.Exp(16000f, 300f, 1f)).Shape(Envelope.Held(0f))).Hold(1f).ToClip();

        // Noise has no pitch, but the lower the filter's cutoff, the slower the signal changes
        // sign, so the crossing rate serves as a measure of brightness.
        Assert.True(CrossingsPerSecond(clip, 0f, 0.2f) > 4 * CrossingsPerSecond(clip, 0.8f, 1f));
    }

    [Fact]
    public void Many_loud_driven_layers_are_normalised_to_the_peak_without_clipping()
    {
        var layers = Enumerable.Range(0, 12).Select(i => SoundLayer.Tone(Waveform.Square, 60f + 17f * i).Drive(20f).Gain(4f).Shape(Envelope.Hit(0.3f))).ToArray();

        var clip = new SoundPatch("Wall", layers).Drive(10f).Reverb(0.5f, mix: 2f).Peak(0.9f).ToClip();

        // Twelve square waves at gain 4, driven twice and with reverb on top, still have to come
        // out at exactly the peak asked for.
        Assert.Equal(0.9f, Peak(clip), 0.0001f);
    }

    public static TheoryData<string, float> Samples => new()
    {
        { "Gunshot", 0.8f },
        { "Impact", 0.5f },
        { "UI click", 0.02f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void The_sample_sounds_strike_hard_and_fade_out(string name, float atLeastSeconds)
    {
        // The last arm takes any other name, but the check of `clip.name` below fails if a row was
        // misspelt.
        var patch = name switch { "Gunshot" => SampleSounds.Gunshot(), "Impact" => SampleSounds.Impact(), _ => SampleSounds.UiClick() };

        var clip = patch.ToClip();

        Assert.Equal(name, clip.name);
        Assert.True(clip.Length >= atLeastSeconds, $"{clip.Length} s");
        Assert.InRange(Peak(clip), 0.5f, 0.90001f);
        var onset = Rms(clip, 0f, 0.1f);
        var end = Rms(clip, 0.9f, 1f);
        Assert.True(end < onset * 0.05f, $"onset {onset}, end {end}");
    }

    [Fact]
    public async Task A_lazy_clip_is_made_off_the_calling_thread_and_handed_over()
    {
        // The caller's thread may be a pool thread that is free again, and runs the making, once it awaits:
        // what counts is that the asking does not make it.
        var caller = Environment.CurrentManagedThreadId;
        var asking = true;
        var madeByAsking = false;
        var lazy = new LazyClip(() =>
        {
            // Set only if the making runs on the asking thread while `Ready` is still being read.
            // The flag is cleared straight after that read, so a later run on the same thread does
            // not count.
            madeByAsking = Volatile.Read(ref asking) && Environment.CurrentManagedThreadId == caller;
            return SampleSounds.UiClick().ToClip();
        });

        var ready = lazy.Ready;
        Volatile.Write(ref asking, false);
        var clip = await ready;

        Assert.False(madeByAsking);
        Assert.True(lazy.TryGet(out var again));
        Assert.Same(clip, again);
    }

    internal static float Peak(AudioClip clip)
    {
        // Scans the whole of `Data`, unlike `Rms`, which reads channel 0. An empty clip gives 0.
        var peak = 0f;
        foreach (var s in clip.Data) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Root mean square of the left channel between two fractions of the clip's length.</summary>
    internal static float Rms(AudioClip clip, float from, float to)
    {
        // The end is at least one sample past the start, so a very short clip does not lead to a
        // division by zero.
        var (a, b) = ((int)(clip.Samples * from), Math.Max((int)(clip.Samples * from) + 1, (int)(clip.Samples * to)));
        var sum = 0.0;
        for (var i = a; i < b; i++) sum += clip.Sample(i, 0) * clip.Sample(i, 0);
        return (float)Math.Sqrt(sum / (b - a));
    }

    static float CrossingsPerSecond(AudioClip clip, float from, float to)
    {
        // Counts changes of sign between neighbouring samples, with zero taken as positive, and
        // scales them by `Rate`. The clip must therefore have been rendered at
        // `SoundPatch.SampleRate`.
        var (a, b) = ((int)(clip.Samples * from), (int)(clip.Samples * to));
        var crossings = 0;
        for (var i = a + 1; i < b; i++)
            if (clip.Sample(i - 1, 0) < 0f != clip.Sample(i, 0) < 0f) crossings++;
        return crossings * (float)Rate / (b - a);
    }
}
