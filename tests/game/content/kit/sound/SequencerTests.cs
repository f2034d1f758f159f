/*
 * Checks the sequencer by rendering small songs to clips and measuring the samples, so timing,
 * looping and pitch are judged by what is heard. A track is a string of sixteen steps to the bar,
 * where "x" strikes a drum and a note name plays a pitch. `Onsets` turns a clip into strike times,
 * while loudness is measured with the helpers of `SynthesisTests`. The remaining tests cover the
 * messages for malformed drum patterns and the parsing of note names.
 */
namespace Morvantic.Game.Tests.Content.Kit.Sound;

public class SequencerTests
{
    static readonly Instrument Click = Instrument.Drum(new SoundPatch("Click", SoundLayer.Noise().Shape(Envelope.Hit(0.01f))));

    [Fact]
    public void A_hit_sounds_at_its_step_and_a_short_track_repeats_to_fill_the_song()
    {
        // The "x" has index 4, so it sounds at 4 × 0.125 = 0.5 s, and the one-bar pattern played
        // again in bar two gives 2.5 s.
        var song = new Song("Clicks", tempo: 120f, bars: 2).Track(Click, ". . . . x . . . . . . . . . . .", reverb: 0f);

        var clip = song.Render();

        // At 120 beats a minute a sixteenth lasts 0.125 s; the bar lasts 2 s.
        Assert.Equal(4f, clip.Length, 0.001f);
        Assert.Equal([0.5f, 2.5f], Onsets(clip), (a, b) => MathF.Abs(a - b) < 0.002f);
    }

    [Fact]
    public void A_note_rings_past_the_end_into_the_start_of_the_loop()
    {
        var pad = Instrument.Keys(new SoundPatch("Pad", SoundLayer.Tone(Waveform.Sine, 1f).Shape(Envelope.Held(0f, release: 0.5f))));
        // The note starts on step 15, at 1.875 s of a 2 s clip, and its release alone lasts 0.5 s.
        // Sound in the first 0.1 s can therefore come only from the tail wrapped round to the
        // start.
        var song = new Song("Wrap", tempo: 120f, bars: 1).Track(pad, ". . . . . . . . . . . . . . . A3", reverb: 0f);

        var clip = song.Render();

        Assert.True(SynthesisTests.Rms(clip, 0f, 0.05f) > 0.1f);
    }

    [Fact]
    public async Task The_demo_themes_last_exactly_as_long_as_each_other()
    {
        var themes = await Task.WhenAll(new[] { DemoThemes.Calm(), DemoThemes.Battle(), DemoThemes.Boss() }.Select(s => s.RenderAsync()));

        Assert.Single(themes.Select(t => t.Samples).Distinct());
        Assert.All(themes, t => Assert.InRange(SynthesisTests.Peak(t), 0.3f, 0.9f));
    }

    [Theory]
    [InlineData("x . . .", "has 4 steps, not 16")]
    [InlineData("- . . . . . . . . . . . . . . .", "holds no note")]
    [InlineData("A4 . . . . . . . . . . . . . . .", "plays \"x\"")]
    public void A_drum_pattern_that_does_not_fit_says_why(string pattern, string why)
    {
        var song = new Song("Broken", tempo: 120f, bars: 1);

        // The pattern is refused by `Track` itself, before anything is rendered.
        var error = Assert.Throws<FormatException>(() => song.Track(Click, pattern));

        Assert.Contains(why, error.Message);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A3", 220f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#4", 277.18f)]
    [InlineData("Db4", 277.18f)]
    public void Note_names_give_their_pitch(string note, float hz)
    {
        Assert.Equal(hz, Pitch.Hz(note), 0.01f);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("Cx4")]
    public void A_misspelt_note_is_refused(string note)
    {
        Assert.False(Pitch.TryParse(note, out _));
    }

    /// <summary>Seconds at which the sound rises out of silence.</summary>
    static List<float> Onsets(AudioClip clip)
    {
        var onsets = new List<float>();
        // Starts at a full second of quiet, so a sound on the very first sample counts as an
        // onset.
        var quietFor = clip.Frequency;
        for (var i = 0; i < clip.Samples; i++)
        {
            var loud = MathF.Abs(clip.Sample(i, 0)) > 0.01f;
            // A wave passes through zero many times while it sounds, so a new onset needs more
            // than a tenth of a second of quiet before it.
            if (loud && quietFor > clip.Frequency / 10) onsets.Add(i / (float)clip.Frequency);
            quietFor = loud ? 0 : quietFor + 1;
        }
        return onsets;
    }
}
