/*
 * Exercises the components behind background sound: crossfades, beat-aligned track switching,
 * thunder, random sounds and fades in or out. The helpers build sources, crossfades and tracks in
 * code, and Play advances the world in frames of 0.01 seconds, so expected volumes can be worked
 * out from elapsed time. Where a component acts on waking, its object is kept inactive until the
 * fields are set. Crossfades also share the CrossfadeTracker, through which one fade's start can
 * end another that uses the same source.
 */
namespace Morvantic.Tests;

public sealed class AmbienceTests : GameTest
{
    AudioSource Source(string name, float volume, bool playing = false)
    {
        // The clip is assigned after the source is added to an active object, so starting it is
        // left to the explicit Play below.
        var source = new GameObject(name).AddComponent<AudioSource>();
        (source.clip, source.loop, source.volume, source.playOnAwake) = (MusicPageFixture.Clip(name, 20f), true, volume, false);
        if (playing) source.Play();
        return source;
    }

    Crossfade Fade(AudioSource? from, AudioSource? to, float time = 2f)
    {
        var go = new GameObject("fade");
        go.SetActive(false);
        // dontActivateOnStart is set so that the fade begins when a test calls StartFade, not when
        // the object wakes.
        var fade = go.AddComponent<Crossfade>();
        (fade.from, fade.to, fade.time, fade.dontActivateOnStart) = (from, to, time, true);
        go.SetActive(true);
        return fade;
    }

    void Play(float seconds)
    {
        // Rounding gives a whole number of frames however the float product falls, so 0.15 seconds
        // is 15 frames.
        for (var i = 0; i < MathF.Round(seconds * 100f); i++) world.Frame(0.01f);
    }

    [Fact]
    public void A_crossfade_blends_from_the_sources_volume_to_the_other_ones_own()
    {
        var (a, b) = (Source("a", 0.8f, playing: true), Source("b", 1f));
        var fade = Fade(a, b);

        fade.StartFade();
        Assert.Equal(0f, b.volume);
        Assert.True(b.IsPlaying);
        Play(1f);
        // Halfway through the 2 seconds, a has fallen from 0.8 to 0.4 and b has risen from 0 to
        // half of its own volume of 1.
        Assert.Equal((0.4f, 0.5f), (MathF.Round(a.volume, 2), MathF.Round(b.volume, 2)));
        Play(1.05f);
        Assert.Equal((0f, 1f), (a.volume, b.volume));
        Assert.False(fade.inProgress);
        // Unlike FadeOut, a finished crossfade leaves the faded source playing at volume 0.
        Assert.True(a.IsPlaying);
    }

    [Fact]
    public void A_new_crossfade_takes_over_sources_from_where_an_older_one_left_them()
    {
        var (a, b, c, x) = (Source("a", 1f, playing: true), Source("b", 1f), Source("c", 1f), Source("x", 1f, playing: true));
        var (aToB, bToC, xToB, bToA) = (Fade(a, b), Fade(b, c), Fade(x, b), Fade(b, a));

        aToB.StartFade();
        // One second of two brings b to 0.5, which is where the next fade must pick it up.
        Play(1f);
        bToC.StartFade();
        Assert.False(aToB.inProgress);
        Play(1f);
        // b falls from 0.5 towards 0 and is halfway there, at 0.25; restarting from its own volume
        // of 1 would give 0.5.
        Assert.Equal(0.25f, b.volume, 0.01f);

        xToB.StartFade();
        Assert.False(bToC.inProgress);
        Play(1f);
        // b now climbs from 0.25 to 1, and half of that 0.75 gives 0.625.
        Assert.Equal(0.625f, b.volume, 0.01f);

        xToB.StopFade();
        aToB.StartFade();
        // This is the reverse of the fade just started, on the same two sources; the older one
        // must give way, leaving a single entry in the tracker.
        bToA.StartFade();
        Assert.False(aToB.inProgress);
        Assert.Equal(0f, a.volume);
        Assert.Single(CrossfadeTracker.Required.actives);
    }

    static BeatInfo Track(GameObject switcher, float bpm, float signature, float clipSeconds, params (float onMeasure, float signature)[] changes)
    {
        var go = new GameObject("track");
        go.Transform.SetParent(switcher.Transform, false);
        var source = go.AddComponent<AudioSource>();
        (source.clip, source.loop) = (MusicPageFixture.Clip("track", clipSeconds), true);
        var beat = go.AddComponent<BeatInfo>();
        (beat.bpm, beat.timeSignature) = (bpm, signature);
        // onMeasure counts measures from 1, and an empty list means that the signature holds for
        // the whole clip.
        beat.timeSignatureChanges = [.. changes.Select(c => new TimeSignatureChange { onMeasure = c.onMeasure, timeSignature = c.signature })];
        return beat;
    }

    /// <summary>
    /// At 120 beats per minute a signature of 1 makes a bar of 2 seconds, so 5.3 gives 6, and 6
    /// itself counts as a bar line. A change to 0.75 on measure 5 comes after four bars, at 8
    /// seconds, and shortens the bars to 1.5: 7.9 gives 8 and 9 gives 9.5. In a clip of 7 seconds
    /// the line after 6.5 would be 8, past the end, so the answer wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(120f, 1f, 30f, 0f, 0f, 5.3f, 6f)]
    [InlineData(120f, 1f, 30f, 0f, 0f, 6f, 6f)]
    [InlineData(120f, 1f, 30f, 5f, 0.75f, 9f, 9.5f)]
    [InlineData(120f, 1f, 30f, 5f, 0.75f, 7.9f, 8f)]
    [InlineData(120f, 1f, 7f, 0f, 0f, 6.5f, 0f)]
    public void The_next_bar_line_follows_the_tempo_and_each_change_of_time(float bpm, float signature, float clip, float changeOn, float changeTo, float asked, float switchesAt)
    {
        var go = new GameObject("switcher");
        var beat = changeOn > 0f ? Track(go, bpm, signature, clip, (changeOn, changeTo)) : Track(go, bpm, signature, clip);
        // Run before the query, as the bar lines depend on the time at which each change falls.
        beat.SetValues();

        Assert.Equal(switchesAt, SwitchOnBeat.NextMeasure(beat, asked), 0.001f);
        if (changeOn > 0f) Assert.Equal(8f, beat.timeSignatureChanges[0].time, 0.001f);
    }

    [Fact]
    public void A_switch_changes_track_once_the_playing_one_reaches_the_bar_line()
    {
        var go = new GameObject("switcher");
        go.SetActive(false);
        var (first, second) = (Track(go, 120f, 1f, 30f), Track(go, 120f, 1f, 30f));
        first.aud = first.GetComponent<AudioSource>();
        second.aud = second.GetComponent<AudioSource>();
        var switcher = go.AddComponent<SwitchOnBeat>();
        switcher.switches = [first, second];
        go.SetActive(true);
        first.aud!.Play();
        Play(0.5f);

        switcher.SetTarget(1);
        // Half a second in, the next bar line is at 2 seconds. The track is unchanged at 1.9
        // seconds and has switched by 2.05.
        Assert.Equal(2f, switcher.nextMeasure, 0.001f);
        Play(1.4f);
        Assert.True(first.GameObject.ActiveSelf);
        Play(0.15f);
        Assert.Equal((false, true), (first.GameObject.ActiveSelf, second.GameObject.ActiveSelf));
        Assert.Same(second, switcher.currentBeatInfo);
    }

    [Fact]
    public void Thunder_set_to_come_at_once_flashes_on_its_first_frame_and_fades()
    {
        var go = new GameObject("sky");
        go.SetActive(false);
        var flash = new GameObject("flash").AddComponent<Light>();
        flash.intensity = 2f;
        flash.Transform.SetParent(go.Transform, false);
        go.AddComponent<AudioSource>().clip = MusicPageFixture.Clip("rumble", 2f);
        var thunder = go.AddComponent<DistantThunder>();
        (thunder.firstTimeDelay, thunder.fadeSpeed, thunder.delay, thunder.delayRandomizer) = (0f, 1f, 10f, 0f);
        go.SetActive(true);

        world.Frame(0.01f);
        Assert.True(go.GetComponent<AudioSource>()!.IsPlaying);
        Assert.InRange(flash.intensity, 1.9f, 2f);
        Play(0.5f);
        // The light loses about 1 in half a second, twice the fadeSpeed of 1, which fits a fade
        // scaled by its starting intensity of 2.
        Assert.Equal(1f, flash.intensity, 0.05f);
    }

    [Fact]
    public void A_silent_random_sound_player_starts_a_sound_on_about_half_its_rolls()
    {
        var started = 0;
        for (var i = 0; i < 400; i++)
        {
            // A new player for each roll keeps every roll starting from silence.
            var go = new GameObject("hums");
            go.AddComponent<AudioSource>().playOnAwake = false;
            var player = go.AddComponent<RandomSoundPlayer>();
            player.sounds = [MusicPageFixture.Clip("hum")];
            player.RollForPlay();
            if (player.playing) started++;
            Assert.Equal(player.playing, go.GetComponent<AudioSource>()!.IsPlaying);
        }

        // An even chance over 400 rolls gives 200 on average with a standard deviation of 10, so
        // these bounds lie four deviations out and a chance failure is very rare.
        Assert.InRange(started, 160, 240);
    }

    [Fact]
    public void A_fade_in_brings_its_sources_up_to_their_own_volume_and_a_fade_out_stops_them()
    {
        var go = new GameObject("fader");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        (source.clip, source.loop, source.volume) = (MusicPageFixture.Clip("music", 20f), true, 0.6f);
        var fade = go.AddComponent<FadeOut>();
        (fade.fadeIn, fade.speed, fade.activateOnEnable) = (true, 1f, true);
        go.SetActive(true);
        world.Frame(0.01f);
        Assert.Equal(0f, source.volume, 0.03f);
        // At speed 1 a volume of 0.6 needs 0.6 seconds, so 0.7 is enough for the rise here and for
        // the fall below.
        Play(0.7f);
        Assert.Equal(0.6f, source.volume, 0.001f);
        Assert.False(fade.fading);

        fade.fadeIn = false;
        fade.BeginFade();
        Play(0.7f);
        Assert.False(source.IsPlaying);
    }
}
