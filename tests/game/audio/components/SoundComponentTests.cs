namespace Morvantic.Tests;

public sealed class SoundComponentTests : GameTest
{
    static AudioClip Clip(float seconds = 1f) => MusicPageFixture.Clip("clip", seconds);

    (GameObject go, AudioSource aud) Sounding(bool active = true, bool playOnAwake = false, float seconds = 1f)
    {
        var go = new GameObject("sound");
        go.SetActive(false);
        var aud = go.AddComponent<AudioSource>();
        (aud.clip, aud.playOnAwake) = (Clip(seconds), playOnAwake);
        if (active) go.SetActive(true);
        return (go, aud);
    }

    void Play(float seconds)
    {
        for (var i = 0; i < seconds * 100f; i++) world.Frame(0.01f);
    }

    [Theory]
    [InlineData(1f, 0f, 0.8f, 1.2f)]
    [InlineData(3f, 0f, 0.8f, 1.2f)]
    [InlineData(1f, 0.1f, 0.9f, 1.1f)]
    public void A_random_pitch_lands_in_its_range_and_retunes_only_once(float basePitch, float variation, float low, float high)
    {
        for (var i = 0; i < 40; i++)
        {
            var (go, aud) = Sounding(active: false);
            var pitch = go.AddComponent<RandomPitch>();
            (pitch.defaultPitch, pitch.pitchVariation) = (basePitch, variation);
            go.SetActive(true);
            Assert.InRange(aud.pitch, low, high);
            Assert.True(aud.IsPlaying);

            aud.Stop();
            aud.pitch = 7f;
            go.SetActive(false);
            go.SetActive(true);
            Assert.Equal((7f, false), (aud.pitch, aud.IsPlaying));
        }
    }

    [Theory]
    [InlineData(3.4f, null, null)]
    [InlineData(30f, 0.6f, 1.425f)]
    [InlineData(90f, 1f, 0.65f)]
    public void An_impact_is_quiet_and_high_when_light_and_loud_and_low_when_heavy(float magnitude, float? volume, float? pitch)
    {
        var manager = new GameObject("physics sounds").AddComponent<PhysicsSounds>();
        manager.template = Sounding(active: false).aud;
        manager.sounds = new PhysicsSounds.PhysSounds { plastic = Clip(), metal = Clip(2f) };

        var knock = manager.ImpactAt(new Vector3(1f, 2f, 3f), magnitude, PhysicsSounds.PhysMaterial.Metal);

        Assert.Equal(volume, knock?.volume);
        Assert.Equal(pitch, knock?.pitch is { } p ? MathF.Round(p, 4) : null);
        if (knock is null) return;
        Assert.Equal(new Vector3(1f, 2f, 3f), knock.Transform.Position);
        Assert.True(knock.IsPlaying);
        Assert.Same(manager.sounds.metal, knock.clip);
        Assert.Same(manager.sounds.plastic, manager.ResolveSound((PhysicsSounds.PhysMaterial)42));
    }

    [Fact]
    public void A_paused_game_holds_a_playing_sound_and_lets_it_go_on_but_never_starts_a_stopped_one()
    {
        var (playing, aud) = Sounding(playOnAwake: true, seconds: 5f);
        playing.AddComponent<SoundPause>();
        var (stopped, idle) = Sounding(seconds: 5f);
        stopped.AddComponent<SoundPause>();
        idle.ignoreListenerPause = aud.ignoreListenerPause = true;
        Play(0.1f);

        Time.TimeScale = 0f;
        Play(0.1f);
        Assert.True(aud.IsPaused);
        Time.TimeScale = 1f;
        Play(0.1f);

        Assert.True(aud.IsPlaying);
        Assert.False(idle.IsPlaying);
    }

    [Fact]
    public void A_radio_with_one_song_plays_it_again_from_the_start()
    {
        var (go, aud) = Sounding(active: false, seconds: 0.3f);
        go.AddComponent<Radio>().songs = [aud.clip!];
        go.SetActive(true);
        Play(0.4f);

        Assert.True(aud.IsPlaying);
        Assert.InRange(aud.Time, 0f, 0.2f);
    }

    [Fact]
    public void A_wobbler_swings_the_pitch_by_its_speed_each_way_in_turn()
    {
        var (go, aud) = Sounding(playOnAwake: true, seconds: 5f);
        aud.loop = true;
        var wobble = go.AddComponent<SoundWobbler>();
        (wobble.wobbleTime, wobble.wobbleSpeed) = (1f, 0.2f);

        Play(1f);
        Assert.Equal(0.8f, aud.pitch, 0.02f);
        Play(1f);
        Assert.Equal(1f, aud.pitch, 0.02f);
    }

    [Fact]
    public void A_sound_on_move_starts_above_its_speed_and_stops_at_it()
    {
        var (go, aud) = Sounding(active: false, seconds: 5f);
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        go.AddComponent<SphereCollider>();
        go.AddComponent<SoundOnMove>().minSpeed = 2f;
        go.SetActive(true);
        Play(0.05f);
        Assert.False(aud.IsPlaying);

        body.Velocity = new Vector3(2.5f, 0f, 0f);
        Play(0.03f);
        Assert.True(aud.IsPlaying);
        body.Velocity = new Vector3(0f, 0f, 2f);
        Play(0.03f);
        Assert.False(aud.IsPlaying);
    }

    [Fact]
    public void A_dip_drops_the_pitch_at_once_and_glides_it_back()
    {
        var (go, aud) = Sounding();
        var dip = go.AddComponent<SoundPitchDip>();
        dip.speed = 1f;

        dip.Dip(0.2f);
        Assert.Equal(0.2f, aud.pitch);
        Play(0.4f);
        Assert.Equal(0.6f, aud.pitch, 0.02f);
        Play(0.5f);
        Assert.Equal(1f, aud.pitch);
    }

    [Fact]
    public void A_changed_clip_can_keep_its_progress_and_a_sound_switched_off_and_on_goes_on_where_it_was()
    {
        var (target, aud) = Sounding(playOnAwake: true, seconds: 5f);
        Play(1f);
        var go = new GameObject("changer");
        go.SetActive(false);
        var changer = go.AddComponent<SoundChanger>();
        (changer.target, changer.newSound, changer.keepProgress) = (aud, Clip(5f), true);
        go.SetActive(true);
        world.Frame(0.01f);
        Assert.Same(changer.newSound, aud.clip);
        Assert.Equal(1f, aud.Time, 0.05f);

        // A source that plays on waking would start again from the top; this one is left to the component.
        aud.playOnAwake = false;
        target.AddComponent<AudioContinueOnEnable>();
        Play(0.5f);
        target.SetActive(false);
        Play(0.5f);
        target.SetActive(true);
        Assert.True(aud.IsPlaying);
        Assert.Equal(1.5f, aud.Time, 0.05f);
    }

    [Fact]
    public void Removing_the_audio_after_its_time_leaves_the_object()
    {
        var (go, _) = Sounding(playOnAwake: true);
        go.AddComponent<DestroyAudio>().time = 0.2f;

        Play(0.15f);
        Assert.NotNull(go.GetComponent<AudioSource>());
        Play(0.1f);

        Assert.Null(go.GetComponent<AudioSource>());
        Assert.Null(go.GetComponent<DestroyAudio>());
        Assert.True(go.Exists());
    }
}
