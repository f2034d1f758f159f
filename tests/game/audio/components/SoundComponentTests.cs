/*
 * Checks small sound components one at a time: pitch and volume changes, impacts, pausing,
 * stopping, clip swaps, footsteps, crowds and the disc change between levels. Sounding supplies an
 * object with a source and clip, inactive if the test still has to add a component that acts on
 * waking. Play then advances the inherited world in frames of 0.01 seconds, so that expected
 * values follow from speed times time. The disc test also uses a registered scene that does
 * nothing but count how often it is built.
 */
namespace Morvantic.Tests;

public sealed class SoundComponentTests : GameTest
{
    const string DiscTarget = "Disc change target";
    /// <summary>
    /// Static because the scene builder is registered once for the type; the test that reads it
    /// must reset it first.
    /// </summary>
    static int discTargetBuilds;

    static SoundComponentTests() => SceneManager.Register(DiscTarget, _ => discTargetBuilds++);

    static AudioClip Clip(float seconds = 1f) => MusicPageFixture.Clip("clip", seconds);

    (GameObject go, AudioSource aud) Sounding(bool active = true, bool playOnAwake = false, float seconds = 1f)
    {
        var go = new GameObject("sound");
        // The source is set up while inactive, so that playOnAwake and the clip are in place when
        // it first wakes. With active false the caller does the waking, after adding its own
        // components.
        go.SetActive(false);
        var aud = go.AddComponent<AudioSource>();
        (aud.clip, aud.playOnAwake) = (Clip(seconds), playOnAwake);
        if (active) go.SetActive(true);
        return (go, aud);
    }

    void Play(float seconds)
    {
        // The counter runs while it is below the product, so a fraction of a frame adds one more
        // frame and the time is not cut short.
        for (var i = 0; i < seconds * 100f; i++) world.Frame(0.01f);
    }

    /// <summary>
    /// A variation of 0 gives the range 0.8 to 1.2 whatever the base pitch, even 3; otherwise the
    /// range is the base plus or minus the variation, as 1 and 0.1 give 0.9 to 1.1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.8f, 1.2f)]
    [InlineData(3f, 0f, 0.8f, 1.2f)]
    [InlineData(1f, 0.1f, 0.9f, 1.1f)]
    public void A_random_pitch_lands_in_its_range_and_retunes_only_once(float basePitch, float variation, float low, float high)
    {
        // The pitch is random, so forty fresh objects are tried to make a stray value likely to
        // show.
        for (var i = 0; i < 40; i++)
        {
            var (go, aud) = Sounding(active: false);
            var pitch = go.AddComponent<RandomPitch>();
            (pitch.defaultPitch, pitch.pitchVariation) = (basePitch, variation);
            go.SetActive(true);
            Assert.InRange(aud.pitch, low, high);
            // The source has playOnAwake off, so it is the component that started it.
            Assert.True(aud.IsPlaying);

            aud.Stop();
            // A pitch of 7 lies outside every tested range, so a second retuning on waking could
            // not go unnoticed.
            aud.pitch = 7f;
            go.SetActive(false);
            go.SetActive(true);
            Assert.Equal((7f, false), (aud.pitch, aud.IsPlaying));
        }
    }

    /// <summary>
    /// Null for volume and pitch means that the hit is too light to make a sound: 3.4 returns no
    /// source at all.
    /// </summary>
    [Theory]
    [InlineData(3.4f, null, null)]
    [InlineData(30f, 0.6f, 1.425f)]
    [InlineData(90f, 1f, 0.65f)]
    public void An_impact_is_quiet_and_high_when_light_and_loud_and_low_when_heavy(float magnitude, float? volume, float? pitch)
    {
        var manager = new GameObject("physics sounds").AddComponent<PhysicsSounds>();
        manager.template = Sounding(active: false).aud;
        // The two clips are separate objects, so the identity checks below can tell which material
        // was chosen.
        manager.sounds = new PhysicsSounds.PhysSounds { plastic = Clip(), metal = Clip(2f) };

        var knock = manager.ImpactAt(new Vector3(1f, 2f, 3f), magnitude, PhysicsSounds.PhysMaterial.Metal);

        Assert.Equal(volume, knock?.volume);
        // Rounded to four places so that the exact comparison is not upset by float error.
        Assert.Equal(pitch, knock?.pitch is { } p ? MathF.Round(p, 4) : null);
        if (knock is null) return;
        Assert.Equal(new Vector3(1f, 2f, 3f), knock.Transform.Position);
        Assert.True(knock.IsPlaying);
        Assert.Same(manager.sounds.metal, knock.clip);
        // A value outside the enum falls back to the plastic sound.
        Assert.Same(manager.sounds.plastic, manager.ResolveSound((PhysicsSounds.PhysMaterial)42));
    }

    [Fact]
    public void A_paused_game_holds_a_playing_sound_and_lets_it_go_on_but_never_starts_a_stopped_one()
    {
        var (playing, aud) = Sounding(playOnAwake: true, seconds: 5f);
        playing.AddComponent<SoundPause>();
        var (stopped, idle) = Sounding(seconds: 5f);
        stopped.AddComponent<SoundPause>();
        // Both sources ignore a listener-wide pause, so a hold seen here has to come from
        // SoundPause.
        idle.ignoreListenerPause = aud.ignoreListenerPause = true;
        Play(0.1f);

        Time.TimeScale = 0f;
        Play(0.1f);
        Assert.True(aud.IsPaused);
        Time.TimeScale = 1f;
        Play(0.1f);

        Assert.True(aud.IsPlaying);
        // Resuming must reach only a sound that was playing when the pause began; this one never
        // was.
        Assert.False(idle.IsPlaying);
    }

    [Fact]
    public void A_radio_with_one_song_plays_it_again_from_the_start()
    {
        var (go, aud) = Sounding(active: false, seconds: 0.3f);
        go.AddComponent<Radio>().songs = [aud.clip!];
        go.SetActive(true);
        // The song lasts 0.3 seconds, so after 0.4 it must be about 0.1 into its second pass.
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

        // A speed of 0.2 for a wobbleTime of 1 second lowers the pitch from 1 to 0.8, and the next
        // second brings it back.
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
        // Without gravity the body keeps the velocity that the test gives it, so the speed
        // compared with minSpeed stays exact.
        body.UseGravity = false;
        go.AddComponent<SphereCollider>();
        go.AddComponent<SoundOnMove>().minSpeed = 2f;
        go.SetActive(true);
        Play(0.05f);
        Assert.False(aud.IsPlaying);

        body.Velocity = new Vector3(2.5f, 0f, 0f);
        Play(0.03f);
        Assert.True(aud.IsPlaying);
        // Exactly 2 already stops the sound, so the speed must be above minSpeed to play. The
        // change of axis shows that direction does not matter.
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
        // From 0.2 at speed 1 the pitch needs 0.8 seconds to return; 0.9 have passed, so it has to
        // stop at exactly 1.
        Play(0.5f);
        Assert.Equal(1f, aud.pitch);
    }

    [Fact]
    public void A_changed_clip_can_keep_its_progress_and_a_sound_switched_off_and_on_goes_on_where_it_was()
    {
        var (target, aud) = Sounding(playOnAwake: true, seconds: 5f);
        Play(1f);
        var go = new GameObject("changer");
        // The changer acts as it starts, so it stays inactive until its target and new clip are
        // set.
        go.SetActive(false);
        var changer = go.AddComponent<SoundChanger>();
        (changer.target, changer.newSound, changer.keepProgress) = (aud, Clip(5f), true);
        go.SetActive(true);
        world.Frame(0.01f);
        Assert.Same(changer.newSound, aud.clip);
        // The new clip takes over at the old position of about 1 second instead of starting at 0.
        Assert.Equal(1f, aud.Time, 0.05f);

        // A source that plays on waking would start again from the top; this one is left to the component.
        aud.playOnAwake = false;
        target.AddComponent<AudioContinueOnEnable>();
        Play(0.5f);
        target.SetActive(false);
        Play(0.5f);
        target.SetActive(true);
        Assert.True(aud.IsPlaying);
        // The half second spent inactive does not count: the position is the 1 second kept by the
        // swap plus the half second played after it.
        Assert.Equal(1.5f, aud.Time, 0.05f);
    }

    [Fact]
    public void Removing_the_audio_after_its_time_leaves_the_object()
    {
        var (go, _) = Sounding(playOnAwake: true);
        go.AddComponent<DestroyAudio>().time = 0.2f;

        // Checked at 0.15 and again at about 0.25 seconds, either side of the 0.2 limit. The
        // component then removes itself together with the source.
        Play(0.15f);
        Assert.NotNull(go.GetComponent<AudioSource>());
        Play(0.1f);

        Assert.Null(go.GetComponent<AudioSource>());
        Assert.Null(go.GetComponent<DestroyAudio>());
        Assert.True(go.Exists());
    }

    /// <summary>
    /// Runs the same steps for pitch and volume, which share SoundGlide; both settings start at 1
    /// and head for 0.4.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_glide_moves_its_setting_at_its_speed_only_while_active_and_stops_on_the_target(bool pitch)
    {
        var (go, aud) = Sounding(active: false, seconds: 5f);
        SoundGlide glide = pitch ? go.AddComponent<SoundPitch>() : go.AddComponent<SoundVolume>();
        Action<float> retarget = pitch ? ((SoundPitch)glide).ChangePitch : ((SoundVolume)glide).ChangeVolume;
        float Setting() => pitch ? aud.pitch : aud.volume;
        (glide.speed, glide.notOnEnable) = (0.5f, true);
        retarget(0.4f);
        go.SetActive(true);

        // With notOnEnable set, waking the object must not start the glide.
        Play(0.5f);
        Assert.Equal(1f, Setting());

        glide.Activate();
        Play(1f);
        // One second at 0.5 per second takes the setting from 1 to 0.5, short of the target, so
        // the hold after Deactivate can be told from having arrived.
        Assert.Equal(0.5f, Setting(), 0.02f);
        glide.Deactivate();
        Play(0.5f);
        Assert.Equal(0.5f, Setting(), 0.02f);

        glide.Activate();
        glide.ChangeSpeed(2f);
        // At speed 2 the last 0.1 takes 0.05 seconds; the rest of the time shows that the glide
        // does not overshoot 0.4.
        Play(0.2f);
        Assert.Equal(0.4f, Setting());

        // The glide stays active after arriving, so a new target moves it without another
        // Activate: 0.4 + 2 * 0.1 gives 0.6.
        retarget(0.9f);
        Play(0.1f);
        Assert.Equal(0.6f, Setting(), 0.02f);
    }

    [Fact]
    public void A_glide_that_starts_active_moves_from_its_first_frames()
    {
        var (go, aud) = Sounding(active: false);
        // notOnEnable is left unset here, so waking the object is enough to start the glide.
        var glide = go.AddComponent<SoundVolume>();
        (glide.targetVolume, glide.speed) = (0f, 1f);
        go.SetActive(true);

        Play(0.5f);
        Assert.Equal(0.5f, aud.volume, 0.02f);
    }

    [Fact]
    public void A_stopper_stops_its_sound_as_it_starts()
    {
        var (_, aud) = Sounding(playOnAwake: true, seconds: 5f);
        // Makes sure that the sound was running, or the final check would pass without the stopper
        // doing anything.
        Assert.True(aud.IsPlaying);
        var go = new GameObject("stopper");
        go.SetActive(false);
        go.AddComponent<SoundStopper>().toStop = aud;
        go.SetActive(true);
        world.Frame(0.01f);

        Assert.False(aud.IsPlaying);
    }

    [Fact]
    public void A_footstep_is_left_where_the_walker_stands_and_as_it_faces()
    {
        var step = GameObject.Template("footstep");
        var walker = new GameObject("walker").AddComponent<Footsteps>();
        walker.footstep = step;
        var turn = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        (walker.Transform.Position, walker.Transform.Rotation) = (new Vector3(3f, 0f, -2f), turn);

        walker.Footstep();
        walker.Footstep();

        // Matching by prefix allows for copies whose names carry a suffix, and the check for
        // active objects keeps an inactive template out of the count.
        var left = Obj.FindAll<Transform>().Where(t => t.GameObject.name.StartsWith("footstep", StringComparison.Ordinal) && t.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(2, left.Count);
        Assert.All(left, t => Assert.Equal((new Vector3(3f, 0f, -2f), turn), (t.Position, t.Rotation)));
    }

    [Fact]
    public void A_crowd_disables_itself_and_its_sound_and_makes_no_sound_when_asked_to_react()
    {
        var (go, aud) = Sounding(active: false, playOnAwake: true);
        var crowd = go.AddComponent<CrowdReactions>();
        (crowd.cheer, crowd.cheerLong, crowd.aww) = (Clip(), Clip(), Clip());
        go.SetActive(true);
        world.Frame(0.01f);

        // The test never assigns aud, so the crowd must have found the source on its own object.
        Assert.Same(aud, crowd.aud);
        Assert.Equal((false, false), (crowd.Enabled, aud.Enabled));
        crowd.React(crowd.cheerLong);
        crowd.React(crowd.aww);
        world.Frame(0.01f);
        Assert.False(aud.IsPlaying);
    }

    [Fact]
    public void A_disc_change_changes_the_level_once_and_carries_its_fading_sound_across()
    {
        // The counter outlives a single test, so it is cleared before the load that it is to
        // measure.
        discTargetBuilds = 0;
        var changer = new GameObject("disc change").AddComponent<DiscChange>();
        var (disc, aud) = Sounding(playOnAwake: true, seconds: 5f);
        // The disc begins as a child of the changer, which goes away with its scene, so it must be
        // detached to live on.
        disc.Transform.SetParent(changer.Transform, worldPositionStays: false);
        var fade = disc.AddComponent<FadeOut>();
        (changer.targetLevelName, changer.discSound) = (DiscTarget, disc);
        world.Frame(0.01f);
        Assert.False(KeyValueStore.HasKey(DiscChange.Key));

        changer.ReadyToChangeLevel();
        world.Frame(0.01f);
        Assert.Equal(1, KeyValueStore.GetInt(DiscChange.Key));
        Assert.Null(disc.Transform.Parent);
        Assert.True(fade.fading);
        Assert.Equal(DiscTarget, SceneHelper.PendingScene);

        // A second call while the load is pending must not cause another; the build count of 1
        // below checks this.
        changer.ReadyToChangeLevel();
        // Gives the pending load time to finish, after which the disc is still playing and the
        // changer is gone with the old scene.
        world.Run(0.3f);
        Assert.Equal(DiscTarget, world.Scenes.Active.Name);
        Assert.Equal(1, discTargetBuilds);
        Assert.True(disc.Exists());
        Assert.False(changer.Exists());
        Assert.True(aud.IsPlaying);
    }
}
