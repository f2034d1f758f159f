/*
 * Checks that CreateStereo interleaves its channels, with sample i of channel c at index 2 * i +
 * c, counts samples per channel (3 here, not 6) and refuses channels of unequal length.
 */
namespace Morvantic.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_stereo_clip_made_from_two_channels_plays_each_on_its_own_side_and_channels_that_differ_in_length_are_refused()
    {
        var clip = AudioClip.CreateStereo("Pair", [0.1f, 0.2f, 0.3f], [-0.1f, -0.2f, -0.3f], Sounds.Rate);

        Assert.Equal((2, 3), (clip.Channels, clip.Samples));
        Assert.Equal([0.1f, -0.1f, 0.2f, -0.2f, 0.3f, -0.3f], clip.Data.ToArray());
        Assert.Equal(-0.3f, clip.Sample(2, 1));
        Assert.Throws<ArgumentException>(() => AudioClip.CreateStereo("Lopsided", [0f, 0f], [0f], Sounds.Rate));
    }
}
