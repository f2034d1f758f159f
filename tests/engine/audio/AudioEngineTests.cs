/*
 * Checks the audio engine's voices and mixing without sound hardware. Each test starts one or more
 * voices, moves the engine on with Update (clock only, or through an attached test device) or with
 * the shared Render helper, then reads a voice's Time or measures the rendered samples. Rendered
 * buffers hold left and right interleaved, so channel 0 is left and channel 1 is right. Levels are
 * judged as ratios to a reference render, or against the RMS of a sine, which is its amplitude
 * divided by the square root of two.
 */
using static Morvantic.Engine.Tests.Audio.Sounds;

namespace Morvantic.Engine.Tests.Audio;

public class AudioEngineTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no voice, device or pause
    /// flag carries over from one case to the next.
    /// </summary>
    readonly AudioEngine engine = new();

    /// <summary>
    /// Starts a voice on the clip at once. Tests set volume, group or position on the returned
    /// voice afterwards; this still covers the whole measurement because nothing advances until the
    /// next Update or Render.
    /// </summary>
    AudioVoice Play(AudioClip clip, bool loop = false)
    {
        var voice = engine.CreateVoice();
        voice.clip = clip;
        voice.loop = loop;
        voice.Play();
        return voice;
    }

    [Fact]
    public void A_source_time_advances_with_the_game_clock_without_a_device()
    {
        var voice = Play(Sine(2f));

        // Sixty steps of 1/60 second add up to one second; the tolerance below absorbs the float
        // rounding of the sum.
        for (var frame = 0; frame < 60; frame++) engine.Update(1f / 60f);

        Assert.True(voice.IsPlaying);
        Assert.Equal(1f, voice.Time, 0.001f);
    }

    [Fact]
    public void With_a_device_the_clock_follows_what_the_device_takes()
    {
        // Each Update pulls 4800 frames however much time it is given. Two pulls make 9600 frames,
        // which is 0.2 seconds at 48000 Hz, although two seconds of game time were passed in.
        var device = new TestDevice(framesPerPull: 4800);
        engine.Attach(device);
        var voice = Play(Sine(2f));

        engine.Update(1f);
        engine.Update(1f);

        Assert.Equal(0.2f, voice.Time, 0.001f);
        // The device counts floats, and a stereo frame has two of them.
        Assert.Equal(9600 * 2, device.written);
    }

    /// <summary>
    /// The clip lasts one second. After 2.5 seconds a looping voice has wrapped twice and stands at
    /// 0.5, while one that does not loop has ended and reads 0 again.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, false, 0f)]
    [InlineData(true, 2.5f, true, 0.5f)]
    [InlineData(true, 0.75f, true, 0.75f)]
    public void A_clip_ends_or_wraps_when_looping(bool loop, float seconds, bool playing, float time)
    {
        var voice = Play(Sine(1f), loop);

        engine.Update(seconds);

        Assert.Equal(playing, voice.IsPlaying);
        Assert.Equal(time, voice.Time, 0.001f);
    }

    [Fact]
    public void A_looping_clip_wraps_while_rendering_too()
    {
        var voice = Play(Sine(0.1f), loop: true);

        // A quarter second through a 0.1 second clip is two full passes plus 0.05 seconds.
        var output = Render(engine, 0.25f);

        Assert.True(voice.IsPlaying);
        Assert.Equal(0.05f, voice.Time, 0.001f);
        // The last 2000 floats are 1000 frames, about 21 ms, and lie wholly in the third pass, so
        // sound there proves the wrap. The slice must start on an even index to keep left at
        // channel 0. A steady sine of amplitude 0.5 has an RMS near 0.35.
        Assert.True(Rms(output[^2000..], 0) > 0.2f);
    }

    /// <summary>
    /// Voice pitch and group pitch multiply, so a zero in either one is enough to stop the voice.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void Pitch_zero_freezes_the_clock_and_the_sound(float voicePitch, float groupPitch)
    {
        var mixer = new AudioMixer("Sfx");
        mixer.Expose("allPitch", mixer.master.pitch).SetFloat("allPitch", groupPitch);
        var voice = Play(Sine(2f));
        voice.outputGroup = mixer.master;
        voice.pitch = voicePitch;
        // Starting away from zero tells a frozen clock from one that was reset.
        voice.Time = 0.5f;

        engine.Update(1f);
        var output = Render(engine, 0.5f);

        Assert.True(voice.IsPlaying);
        Assert.Equal(0.5f, voice.Time, 0.0001f);
        // The output must be exactly zero: a frozen voice may not go on emitting the sample it
        // stopped at.
        Assert.Equal(0f, Peak(output));
    }

    /// <summary>
    /// Time moves by pitch times the rendered half second: 2 gives 1, 0.5 gives 0.25, and -1 runs
    /// back from 1 to 0.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(-1f, 0.5f)]
    public void Pitch_scales_the_clock(float pitch, float timeAfterHalfASecond)
    {
        var voice = Play(Sine(2f));
        // Backward playback needs some clip behind the start position, so it begins at one second.
        voice.Time = pitch < 0 ? 1f : 0f;
        voice.pitch = pitch;

        Render(engine, 0.5f);

        Assert.Equal(timeAfterHalfASecond, voice.Time, 0.001f);
    }

    [Fact]
    public void Seeking_by_samples_and_by_seconds_agree()
    {
        // Sample positions count at the clip's own rate, not the engine's: at 22050 Hz, sample
        // 22050 is one second, and the two-second clip has 44100 samples.
        var voice = Play(Sine(2f, rate: 22050));

        voice.TimeSamples = 22050;

        Assert.Equal(1f, voice.Time, 0.0001f);
        // Seeking past the end clamps to the last sample, 44099, instead of failing or wrapping.
        voice.Time = 99f;
        Assert.Equal(44099, voice.TimeSamples);
    }

    /// <summary>
    /// The exemption can come from the voice itself or from the mixer its group belongs to. A held
    /// voice still reports that it is playing; only its clock stands still.
    /// </summary>
    [Fact]
    public void A_paused_listener_holds_sources_except_those_that_ignore_the_pause()
    {
        var held = Play(Sine(2f));
        var menu = Play(Sine(2f));
        menu.ignoreListenerPause = true;
        var music = Play(Sine(2f));
        music.outputGroup = new AudioMixer("Music") { ignoreListenerPause = true }.master;
        engine.paused = true;

        engine.Update(0.5f);

        Assert.True(held.IsPlaying);
        Assert.Equal(0f, held.Time);
        Assert.Equal(0.5f, menu.Time, 0.001f);
        Assert.Equal(0.5f, music.Time, 0.001f);
    }

    /// <summary>
    /// -80 dB is the floor. As a plain gain it would be 0.0001, yet the output must be exactly
    /// zero, and a lower setting such as -200 reads back as -80.
    /// </summary>
    [Theory]
    [InlineData(-80f)]
    [InlineData(-200f)]
    public void A_group_at_minus_80_decibels_is_silent(float decibels)
    {
        var mixer = new AudioMixer("Music");
        var music = mixer.master.AddGroup("Themes");
        mixer.Expose("allVolume", music.volume);
        Play(Square(1f)).outputGroup = music;

        mixer.SetFloat("allVolume", decibels);
        var output = Render(engine, 0.2f);

        Assert.Equal(0f, Peak(output));
        Assert.True(mixer.GetFloat("allVolume", out var read));
        Assert.Equal(-80f, read);
    }

    /// <summary>
    /// The last column is the channel that must be louder, 0 for left. A half turn swaps the sides.
    /// A quarter turn about Y faces the listener to +X, which puts a source at +Z on its left.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 0f, 0)]
    [InlineData(5f, 0f, 0f, 1)]
    [InlineData(-5f, 0f, 180f, 1)]
    [InlineData(0f, 5f, 90f, 0)]
    public void A_positioned_source_is_louder_on_the_side_it_lies(float x, float z, float listenerYaw, int louder)
    {
        engine.listenerRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, listenerYaw * MathF.PI / 180f);
        var voice = Play(Sine(1f));
        voice.spatialBlend = 1f;
        voice.position = new Vector3(x, 0f, z);

        var output = Render(engine, 0.2f);

        var (left, right) = (Rms(output, 0), Rms(output, 1));
        // Four times the RMS is about 12 dB, so a faint difference between the sides does not
        // pass.
        Assert.True(louder == 0 ? left > 4 * right : right > 4 * left, $"left {left}, right {right}");
    }

    /// <summary>
    /// Panning only lowers the far side: left is 1 - pan and right is 1 + pan, each capped at 1. At
    /// 0.5 that gives 0.5 and 1. A pan of 3 acts like 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(-0.5f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(3f, 0f, 1f)]
    public void The_stereo_pan_turns_a_flat_source_down_on_the_other_side(float pan, float left, float right)
    {
        var full = Rms(Render(EngineWith(0f), 0.2f), 0);

        var output = Render(EngineWith(pan), 0.2f);

        Assert.Equal(left, Rms(output, 0) / full, 0.01f);
        Assert.Equal(right, Rms(output, 1) / full, 0.01f);

        // A separate engine for each render keeps the reference voice out of the panned
        // measurement.
        static AudioEngine EngineWith(float pan)
        {
            var e = new AudioEngine();
            var v = e.CreateVoice();
            (v.clip, v.panStereo) = (Sine(1f), pan);
            v.Play();
            return e;
        }
    }

    [Fact]
    public void A_source_behind_the_listener_sounds_duller_than_one_ahead()
    {
        // Both positions are three units away, so distance fading is equal and only the direction
        // differs. The high 12000 Hz tone makes a loss of treble show up as a loss of level.
        float Heard(float z)
        {
            var e = new AudioEngine();
            var v = e.CreateVoice();
            (v.clip, v.spatialBlend, v.position) = (Sine(1f, hz: 12000f), 1f, new Vector3(0f, 0f, z));
            v.Play();
            return Rms(Render(e, 0.2f), 0);
        }

        Assert.True(Heard(-3f) < Heard(3f) * 0.5f);
    }

    /// <summary>
    /// With a minimum of 1 and a maximum of 10, logarithmic gain is 1 / distance and stops falling
    /// at 10, so 100 still gives 0.1. Linear gain at 5.5 is (10 - 5.5) / 9 = 0.5. The custom curve
    /// is read at (5.5 - 1) / 9 = 0.5, where a line from 1 to 0.2 gives 0.6; beyond the maximum it
    /// keeps its end value.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 2f, 0.5f)]
    [InlineData(AudioRolloffMode.Logarithmic, 8f, 0.125f)]
    [InlineData(AudioRolloffMode.Logarithmic, 100f, 0.1f)]
    [InlineData(AudioRolloffMode.Linear, 5.5f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 12f, 0f)]
    [InlineData(AudioRolloffMode.Custom, 5.5f, 0.6f)]
    [InlineData(AudioRolloffMode.Custom, 12f, 0.2f)]
    public void Distance_fades_a_positioned_source_by_its_rolloff(AudioRolloffMode mode, float distance, float gain)
    {
        // With a spatial blend of 0 the rolloff has no say, which makes this the full-level
        // reference.
        var flat = Rms(RenderOne(0f, 0f), 0);

        var far = Rms(RenderOne(distance, 1f), 0);

        Assert.Equal(gain, far / flat, 0.01f);

        float[] RenderOne(float z, float blend)
        {
            var e = new AudioEngine();
            var v = e.CreateVoice();
            (v.clip, v.spatialBlend, v.position, v.rolloffMode, v.minDistance, v.maxDistance) = (Sine(1f), blend, new Vector3(0f, 0f, z), mode, 1f, 10f);
            v.customRolloff = FloatCurve.Line(1f, 0.2f);
            v.Play();
            return Render(e, 0.2f);
        }
    }

    [Fact]
    public void Fifty_loud_voices_never_push_the_output_past_full_scale()
    {
        var square = Square(1f);
        for (var i = 0; i < 50; i++)
        {
            var voice = Play(square);
            voice.volume = 1f;
            // The square wave repeats about every 436 samples, so steps of 7 samples spread the
            // voices over different phases instead of stacking identical waves.
            voice.TimeSamples = i * 7;
        }

        var output = Render(engine, 0.5f);

        Assert.True(Peak(output) <= 1f);
        // The limiter must also not overdo it: the output stays near full scale while the gain
        // drops below a tenth.
        Assert.True(Peak(output) > 0.9f);
        Assert.True(engine.LimiterGain < 0.1f);
    }

    [Fact]
    public void A_source_low_pass_takes_out_high_tones()
    {
        var voice = Play(Sine(1f, hz: 6000f));
        var open = Rms(Render(engine, 0.2f), 0);

        voice.lowPassCutoff = 500f;
        // This render is thrown away so that the filter settles on its new cutoff before the level
        // is measured.
        Render(engine, 0.05f);
        var muffled = Rms(Render(engine, 0.2f), 0);

        // The tone lies twelve times above the cutoff. A one-pole filter would still leave about 8
        // percent, so this bound demands a steeper slope.
        Assert.True(muffled < open * 0.05f, $"{muffled} against {open}");
    }

    [Fact]
    public void A_group_high_pass_filter_thins_the_bass_by_its_mix()
    {
        var mixer = new AudioMixer("Music");
        var highPass = mixer.master.AddFilter(AudioFilterKind.HighPass, cutoff: 2000f);
        mixer.Expose("highPassVolume", highPass.mix);
        Play(Sine(2f, hz: 100f)).outputGroup = mixer.master;

        // The mix is in decibels: -80 leaves the signal dry, and 0 puts the filtered signal in its
        // place. If the dry signal stayed in, the bass would not fall.
        mixer.SetFloat("highPassVolume", -80f);
        var dry = Rms(Render(engine, 0.2f), 0);
        mixer.SetFloat("highPassVolume", 0f);
        Render(engine, 0.05f);
        var filtered = Rms(Render(engine, 0.2f), 0);

        Assert.True(filtered < dry * 0.05f, $"{filtered} against {dry}");
    }

    /// <summary>
    /// A lower number means more important. The winner is the quieter voice, so the expected level,
    /// 0.5 volume times 0.5 amplitude over root two, shows that priority beats loudness. The voice
    /// that lost out is silent but keeps its clock running.
    /// </summary>
    [Fact]
    public void Only_the_most_important_voices_sound_when_there_are_too_many()
    {
        engine.maxRealVoices = 1;
        var minor = Play(Sine(1f, hz: 300f));
        minor.priority = 200;
        var major = Play(Sine(1f, hz: 300f));
        major.priority = 0;
        major.volume = 0.5f;

        var output = Render(engine, 0.2f);

        Assert.Equal(0.5f * 0.5f / MathF.Sqrt(2f), Rms(output, 0), 0.01f);
        Assert.Equal(0.2f, minor.Time, 0.001f);
    }

    [Fact]
    public void A_one_shot_plays_beside_its_source_and_ends_by_itself()
    {
        var source = engine.CreateVoice();

        // The source has no clip and was never played, so its IsPlaying reflects the one-shot
        // alone.
        engine.PlayOneShot(source, Sine(0.3f), volumeScale: 0.5f);
        var output = Render(engine, 0.1f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f * 0.5f / MathF.Sqrt(2f), Rms(output, 0), 0.01f);
        // This brings the total to 0.6 seconds, past the 0.3 second clip. The one-shot's voice is
        // then gone and only the source's own remains.
        engine.Update(0.5f);
        Assert.False(source.IsPlaying);
        Assert.Equal(1, engine.VoiceCount);
    }

    [Fact]
    public void A_released_voice_stops_with_its_one_shots()
    {
        var source = Play(Sine(1f));
        engine.PlayOneShot(source, Sine(1f));

        engine.Release(source);

        Assert.Equal(0, engine.VoiceCount);
        Assert.Equal(0f, Peak(Render(engine, 0.1f)));
    }

    sealed class TestDevice(int framesPerPull) : IAudioDevice
    {
        /// <summary>
        /// Counts floats, not frames.
        /// </summary>
        public int written;

        public int FramesWanted() => framesPerPull;

        public void Write(ReadOnlySpan<float> stereo) => written += stereo.Length;
    }
}
