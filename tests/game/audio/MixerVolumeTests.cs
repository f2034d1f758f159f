/*
 * Checks how a volume between 0 and 1 becomes a mixer gain in decibels, and who may change that
 * gain. Each test wakes an AudioMixerController on five mixers of its own, changes a volume or
 * enables a component, and reads the gain back through the exposed parameter. The base class gives
 * each test a fresh world and data folder, so a stored volume does not carry over. Effects that
 * settle in an update need world frames before they are read.
 */
namespace Morvantic.Tests;

public sealed class MixerVolumeTests : GameTest
{
    static AudioMixer Mixer(string name)
    {
        var mixer = new AudioMixer(name);
        // Gain and pitch are read and set by parameter name, so both are exposed before the
        // controller gets the mixer.
        mixer.Expose(AudioMixerController.VolumeParameter, mixer.master.volume);
        mixer.Expose(AudioMixerController.PitchParameter, mixer.master.pitch);
        return mixer;
    }

    static float Gain(AudioMixer? mixer)
    {
        mixer!.GetFloat(AudioMixerController.VolumeParameter, out var gain);
        return gain;
    }

    /// <summary>A mixer holder with its own five mixers, woken with the stored music volume.</summary>
    AudioMixerController Mixers(float? storedMusicVolume = null, bool forceOff = false)
    {
        if (storedMusicVolume is { } stored) PrefsManager.Required.SetFloat(ConfigProperties.MusicVolume, stored);
        var go = new GameObject("Mixers");
        // The object stays inactive until its mixers and flag are set, so the controller wakes
        // with them in place; the stored volume is likewise written beforehand.
        go.SetActive(false);
        var c = go.AddComponent<AudioMixerController>();
        (c.allSound, c.goreSound, c.musicSound, c.doorSound, c.unfreezeableSound) = (Mixer("all"), Mixer("gore"), Mixer("music"), Mixer("doors"), Mixer("unfreezeable"));
        c.forceOff = forceOff;
        go.SetActive(true);
        return c;
    }

    /// <summary>
    /// Gain is 20 · log10(volume), so 0.5 gives -6.0206. Zero has no finite logarithm and is
    /// expected at the floor of -80.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(1f, 0f)]
    public void The_stored_music_volume_becomes_the_music_mixers_gain_in_decibels(float stored, float decibels)
    {
        var mixers = Mixers(stored);
        Assert.Equal(decibels, Gain(mixers.musicSound), 0.001f);
        Assert.Equal((stored, stored), (mixers.musicVolume, mixers.optionsMusicVolume));
    }

    [Fact]
    public void A_fade_below_the_options_volume_holds_and_a_raise_above_it_is_pulled_back_within_two_frames()
    {
        var mixers = Mixers(0.6f);
        mixers.SetMusicVolume(0f);
        world.Run(0.1f);
        Assert.Equal((0f, -80f), (mixers.musicVolume, Gain(mixers.musicSound)));

        // The options volume is still 0.6, so a raise to 1 does not last: after two frames the
        // gain is back at about -4.44 dB.
        mixers.SetMusicVolume(1f);
        world.Frame(0.01f);
        world.Frame(0.01f);
        Assert.Equal(0.6f, mixers.musicVolume);
        Assert.Equal(20f * MathF.Log10(0.6f), Gain(mixers.musicSound), 0.001f);
    }

    [Fact]
    public void While_forced_off_the_music_volume_is_kept_but_the_mixer_is_left_to_whoever_set_it()
    {
        var mixers = Mixers(0.6f, forceOff: true);
        // Set after waking, as a mark: had the volume of 0.3 reached the mixer, the gain would
        // read about -10.5 instead of -30.
        mixers.musicSound!.SetFloat(AudioMixerController.VolumeParameter, -30f);
        mixers.SetMusicVolume(0.3f);
        Assert.Equal((0.3f, -30f), (mixers.musicVolume, Gain(mixers.musicSound)));
    }

    [Fact]
    public void A_dip_lowers_the_sound_effects_while_enabled_and_leaves_music_and_doors_alone()
    {
        var mixers = Mixers();
        var dipper = new GameObject("Dip");
        dipper.SetActive(false);
        var dip = dipper.AddComponent<MixerVolumeDip>();
        dipper.SetActive(true);
        Assert.Equal([-5f, -5f, -5f, 0f], [Gain(mixers.allSound), Gain(mixers.goreSound), Gain(mixers.unfreezeableSound), Gain(mixers.doorSound)]);
        // No volume was stored here, so the music sits at the default of 0.6, untouched by the dip
        // of 5 dB.
        Assert.Equal(20f * MathF.Log10(0.6f), Gain(mixers.musicSound), 0.001f);

        dipper.SetActive(false);
        Assert.False(dip.dipped);
        Assert.Equal([0f, 0f, 0f], [Gain(mixers.allSound), Gain(mixers.goreSound), Gain(mixers.unfreezeableSound)]);
    }

    [Fact]
    public void A_source_that_plays_music_outside_the_music_mixer_follows_the_music_volume()
    {
        var mixers = Mixers(0.5f);
        var go = new GameObject("Radio");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.volume = 0.8f;
        go.AddComponent<GetMusicVolume>();
        go.SetActive(true);
        world.Frame(0.01f);
        // The source's own 0.8 times the music volume of 0.5.
        Assert.Equal(0.4f, source.volume, 0.0001f);

        mixers.SetMusicVolume(0.25f);
        world.Frame(0.01f);
        world.Frame(0.01f);
        // 0.8 × 0.25: the factor applies to the volume the source started with. Scaling the
        // current 0.4 again would give 0.1.
        Assert.Equal(0.2f, source.volume, 0.0001f);
    }
}
