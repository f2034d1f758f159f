/*
 * Checks how an audio mixer resolves a parameter from its built-in value, its snapshots and values
 * set by name. The constructor exposes a volume and a cutoff and adds two snapshots; tests then
 * switch snapshots, move the blend on with Advance and read the result through GetFloat. No audio
 * engine is involved.
 */
namespace Morvantic.Engine.Tests.Audio;

public class AudioMixerTests
{
    readonly AudioMixer mixer = new("Music");
    readonly AudioMixerFilter lowPass;

    public AudioMixerTests()
    {
        lowPass = mixer.master.AddFilter(AudioFilterKind.LowPass, cutoff: 22000f);
        mixer.Expose("allVolume", mixer.master.volume).Expose("cutoff", lowPass.cutoff);
        mixer.AddSnapshot("Paused").Set(lowPass.cutoff, 220f).Set(mixer.master.volume, -20f);
        // This snapshot sets nothing, so moving to it returns each parameter to its built-in
        // value: 0 dB and 22000 Hz.
        mixer.AddSnapshot("Unpaused");
    }

    /// <summary>
    /// Halfway from Paused to Unpaused, volume is the plain mean, -10 dB, while the cutoff is the
    /// geometric mean: the square root of 220 times 22000 is 2200.
    /// </summary>
    [Theory]
    [InlineData(0f, -20f, 220f)]
    [InlineData(0.5f, -10f, 2200f)]
    [InlineData(1f, -20f, 220f)]
    public void A_snapshot_transition_blends_volumes_evenly_and_cutoffs_by_octaves(float secondsOf1, float volume, float cutoff)
    {
        mixer.FindSnapshot("Paused")!.TransitionTo(0f);
        if (secondsOf1 > 0f)
        {
            mixer.FindSnapshot("Unpaused")!.TransitionTo(1f);
            mixer.Advance(secondsOf1);
            if (secondsOf1 >= 1f) (volume, cutoff) = (0f, 22000f);
        }

        Assert.True(mixer.GetFloat("allVolume", out var v));
        Assert.True(mixer.GetFloat("cutoff", out var c));
        Assert.Equal(volume, v, 0.01f);
        Assert.Equal(cutoff, c, cutoff * 0.001f);
    }

    [Fact]
    public void A_set_parameter_holds_against_snapshots_until_cleared()
    {
        mixer.SetFloat("allVolume", -6f);

        mixer.FindSnapshot("Paused")!.TransitionTo(0f);

        Assert.True(mixer.GetFloat("allVolume", out var pinned));
        Assert.Equal(-6f, pinned);
        // Clearing uncovers the snapshot's value, so the transition took effect underneath while
        // the set value hid it.
        mixer.ClearFloat("allVolume");
        Assert.True(mixer.GetFloat("allVolume", out var released));
        Assert.Equal(-20f, released);
    }

    [Fact]
    public void Unknown_names_are_refused_without_harm()
    {
        Assert.False(mixer.SetFloat("pitch of the moon", 1f));
        Assert.False(mixer.GetFloat("pitch of the moon", out _));
        Assert.Null(mixer.FindSnapshot("Boss"));
    }

    [Fact]
    public void The_pitch_of_nested_groups_multiplies()
    {
        var sfx = mixer.master.AddGroup("Sfx");
        var guns = sfx.AddGroup("Guns");
        mixer.Expose("allPitch", mixer.master.pitch).Expose("gunPitch", guns.pitch);

        mixer.SetFloat("allPitch", 0.5f);
        mixer.SetFloat("gunPitch", 3f);

        // 0.5 from the master, 1 from Sfx and 3 from Guns multiply to 1.5; a child's pitch does
        // not affect its parent.
        Assert.Equal(1.5f, guns.EffectivePitch);
        Assert.Equal(0.5f, sfx.EffectivePitch);
    }
}
