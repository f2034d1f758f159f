namespace Morvantic.Tests;

/// <summary>A scene's video is made on the side while it builds, and its player waits for it only when first switched on.</summary>
public sealed class VideoFilePathTests : GameTest
{
    static (GameObject holder, VideoPlayer player, SetVideoFilePath path) Screen(Func<GameObject, SetVideoFilePath> attach)
    {
        var holder = new GameObject("Screen");
        holder.SetActive(false);
        var path = attach(holder);
        var player = holder.AddComponent<VideoPlayer>();
        return (holder, player, path);
    }

    [Fact]
    public void A_player_switched_on_before_its_video_is_made_waits_for_it_and_plays_the_whole_file()
    {
        var (holder, player, path) = Screen(h => Videos.Attach(h, Videos.IntroBackdrop));
        Assert.NotNull(path.making);
        holder.SetActive(true);
        Assert.True(player.IsPrepared && player.IsPlaying);
        Assert.Equal(48, player.FrameCount);
        Assert.Null(VideoFile.Check(SetVideoFilePath.PathOf(Videos.IntroBackdrop)));
        Assert.Empty(Logged(LogLevel.Error));
    }

    [Fact]
    public void A_video_that_cannot_be_made_is_named_in_the_log_and_its_scene_goes_on_without_it()
    {
        var (holder, player, _) = Screen(h =>
        {
            var path = h.AddComponent<SetVideoFilePath>();
            (path.videoName, path.making) = ("Lost.mvid", Task.FromException(new IOException("the disk is full")));
            return path;
        });
        holder.SetActive(true);
        Assert.False(player.IsPlaying);
        Assert.Contains(Logged(LogLevel.Error), m => m.Contains("\"Lost.mvid\" could not be made: the disk is full"));
        // A name that is no video fails the same way, in its making, not in the scene's build.
        var (other, otherPlayer, _) = Screen(h => Videos.Attach(h, "Nothing.mvid"));
        other.SetActive(true);
        Assert.False(otherPlayer.IsPlaying);
        Assert.Contains(Logged(LogLevel.Error), m => m.Contains("\"Nothing.mvid\" could not be made"));
    }
}
