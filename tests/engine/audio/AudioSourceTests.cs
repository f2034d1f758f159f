/*
 * Checks the audio components on game objects inside a running world, which the base class
 * supplies as world. Source builds an object with a playing source, world.Run or world.Frame moves
 * the game on, and tests then read the component or render directly from world.Audio.engine. A
 * change to a component is followed by a frame before rendering, so that the engine has taken it
 * over. Rendering also advances the clips, which is why they are longer than all the measurements
 * of a test together.
 */
using static Morvantic.Engine.Tests.Audio.Sounds;

namespace Morvantic.Engine.Tests.Audio;

public class AudioSourceTests : WorldTest
{
    AudioSource Source(AudioClip clip, Vector3 position = default, bool active = true)
    {
        var go = new GameObject("Speaker");
        go.Transform.Position = position;
        // The object stays inactive until the clip is set. A source plays when it awakes, so
        // adding it to an active object would start it without a clip.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        if (active) go.SetActive(true);
        return source;
    }

    [Fact]
    public void A_source_plays_on_awake_and_its_clock_runs_with_the_frames()
    {
        var source = Source(Sine(2f));

        world.Run(0.5f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 0.01f);
    }

    /// <summary>
    /// A time scale of zero acts as a listener pause: the source still counts as playing but its
    /// clock holds. One that ignores the pause advances by the real half second.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void A_world_at_time_scale_zero_pauses_sources_that_do_not_ignore_the_pause(bool ignorePause, float time)
    {
        var source = Source(Sine(2f));
        source.ignoreListenerPause = ignorePause;

        world.Clock.TimeScale = 0f;
        world.Run(0.5f);

        Assert.True(source.IsPlaying);
        Assert.Equal(time, source.Time, 0.01f);
    }

    [Fact]
    public void A_one_shot_counts_as_playing_until_it_ends()
    {
        var source = Source(Sine(2f));
        // Ends the clip that began on awake, so that IsPlaying depends only on the one-shot.
        source.Stop();

        source.PlayOneShot(Sine(0.2f));
        world.Run(0.1f);
        Assert.True(source.IsPlaying);
        world.Run(0.2f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stopping_a_source_stops_its_one_shots_at_once()
    {
        var source = Source(Sine(2f));
        source.PlayOneShot(Sine(1f));

        source.Stop();

        Assert.False(source.IsPlaying);
        // The one-shot's voice is gone, while the source keeps its own voice for the next play.
        Assert.Equal(1, world.Audio.engine.VoiceCount);
    }

    [Fact]
    public void Destroying_the_object_stops_its_sound_and_frees_its_voices()
    {
        var source = Source(Sine(2f));
        source.PlayOneShot(Sine(2f));
        world.Run(0.1f);

        Obj.Destroy(source.GameObject);
        // The destruction is carried out by the next frame; after it both the source's voice and
        // the one-shot's are freed, hence a count of 0.
        world.Frame(1f / 60f);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, world.Audio.engine.VoiceCount);
    }

    [Fact]
    public void Switching_the_object_off_stops_it_for_good_and_on_again_plays_it_from_the_start()
    {
        var source = Source(Sine(2f));
        world.Run(0.5f);

        source.GameObject.SetActive(false);
        // Play on an inactive object has no effect. The sound starts again only through
        // activation, and from 0 rather than from the 0.5 seconds reached before.
        source.Play();
        Assert.False(source.IsPlaying);
        source.GameObject.SetActive(true);

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_copy_of_a_playing_source_plays_on_its_own_clock()
    {
        var source = Source(Sine(2f));
        world.Run(0.5f);

        // The copy starts at zero instead of taking over the half second already played: after
        // another 0.25 seconds the clocks read 0.75 and 0.25.
        var copy = Obj.Instantiate(source);
        world.Run(0.25f);

        Assert.Equal(0.75f, source.Time, 0.01f);
        Assert.Equal(0.25f, copy.Time, 0.01f);
    }

    [Fact]
    public void A_source_to_the_left_of_the_listener_is_heard_on_the_left()
    {
        var ears = new GameObject("Camera").AddComponent<AudioListener>();
        ears.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // Turned to face +X, the listener has +Z on its left.
        var source = Source(Sine(2f), new Vector3(0f, 0f, 4f));
        source.spatialBlend = 1f;
        // Hands the listener's rotation and the source's position to the engine before it is
        // rendered directly.
        world.Frame(1f / 60f);

        var output = Render(world.Audio.engine, 0.1f);

        Assert.True(Rms(output, 0) > 4 * Rms(output, 1));
    }

    /// <summary>
    /// No source exists here, so the mixer must be advanced by the world and not by a playing
    /// voice. The blend uses real time because the scaled clock stands still.
    /// </summary>
    [Fact]
    public void A_snapshot_blends_on_real_time_through_a_paused_world_before_anything_plays()
    {
        var music = new AudioMixer("Music");
        music.Expose("allVolume", music.master.volume);
        music.AddSnapshot("Paused").Set(music.master.volume, -20f);

        world.Clock.TimeScale = 0f;
        music.FindSnapshot("Paused")!.TransitionTo(1f);
        world.Run(0.5f);

        Assert.True(music.GetFloat("allVolume", out var halfway));
        // The blend covers 20 dB in one second, so the tolerance of 0.2 dB is worth 10 ms.
        Assert.Equal(-10f, halfway, 0.2f);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void A_source_without_a_group_plays_through_the_worlds_default_group_and_one_with_a_group_keeps_its_own(bool ownGroup, float heard)
    {
        // The default group is frozen, so only a source that plays elsewhere moves on.
        var effects = new AudioMixer("Effects");
        effects.Expose("pitch", effects.master.pitch).SetFloat("pitch", 0f);
        var own = new AudioMixer("Own").master;
        // Set before the source is created, so the source is under the default group from its
        // first frame.
        world.Audio.defaultOutput = effects.master;
        var source = Source(Sine(2f));
        if (ownGroup) source.outputGroup = own;

        world.Run(0.5f);

        Assert.Equal(0.5f * heard, source.Time, 0.02f);
    }

    [Fact]
    public void A_low_pass_filter_on_the_object_muffles_its_source()
    {
        var source = Source(Sine(2f, hz: 8000f));
        var open = Rms(Render(world.Audio.engine, 0.1f), 0);

        source.GameObject.AddComponent<AudioLowPassFilter>().cutoffFrequency = 400f;
        world.Frame(1f / 60f);
        // Discarded, so that the filter's settling does not count in the muffled level.
        Render(world.Audio.engine, 0.05f);
        var muffled = Rms(Render(world.Audio.engine, 0.1f), 0);

        Assert.True(muffled < open * 0.05f, $"{muffled} against {open}");
    }

    [Fact]
    public void A_low_pass_filter_on_the_listener_muffles_every_source_until_it_is_switched_off()
    {
        Source(Sine(2f, hz: 8000f));
        var ears = new GameObject("Ears").AddComponent<AudioListener>();
        // The listener is in place before the reference is taken, so the two measurements differ
        // only by the filter.
        world.Frame(1f / 60f);
        var open = Rms(Render(world.Audio.engine, 0.1f), 0);

        var filter = ears.GameObject.AddComponent<AudioLowPassFilter>();
        filter.cutoffFrequency = 400f;
        world.Frame(1f / 60f);
        Render(world.Audio.engine, 0.05f);
        var muffled = Rms(Render(world.Audio.engine, 0.1f), 0);
        filter.Enabled = false;
        world.Frame(1f / 60f);
        var clear = Rms(Render(world.Audio.engine, 0.1f), 0);

        Assert.True(muffled < open * 0.05f, $"{muffled} against {open}");
        // The tolerance of a tenth leaves room for the switch back, since this level is measured
        // without a settling render first.
        Assert.Equal(open, clear, open * 0.1f);
    }

    [Fact]
    public void A_distortion_filter_crushes_a_quiet_tone_louder_but_never_past_full_scale()
    {
        // The low amplitude leaves headroom, so the tone can more than double in level without
        // reaching full scale.
        var source = Source(Sine(2f, amplitude: 0.15f));
        var clean = Render(world.Audio.engine, 0.1f);
        var filter = source.GameObject.AddComponent<AudioDistortionFilter>();
        filter.distortionLevel = 0.9f;
        world.Frame(1f / 60f);
        Render(world.Audio.engine, 0.05f);
        var crushed = Render(world.Audio.engine, 0.1f);
        filter.Enabled = false;
        world.Frame(1f / 60f);
        Render(world.Audio.engine, 0.05f);
        var after = Rms(Render(world.Audio.engine, 0.1f), 0);

        Assert.True(Rms(crushed, 0) > Rms(clean, 0) * 2f, $"{Rms(crushed, 0)} against {Rms(clean, 0)}");
        // Checks each sample, because an RMS could hide single peaks beyond the range.
        Assert.All(crushed, x => Assert.InRange(x, -1f, 1f));
        Assert.Equal(Rms(clean, 0), after, Rms(clean, 0) * 0.1f);
    }
}
