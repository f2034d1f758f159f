/*
 * Writes small videos whose frames are told apart by brightness, then reads them back or plays
 * them in a world. Write makes the file, Player puts it on an image, and Grey reads the image to
 * tell which frame is showing. Playback tests advance the world by set times and compare that
 * grey; damage tests alter the file's bytes first and expect errors instead.
 */
namespace Morvantic.Engine.Tests;

/// <summary>Video files written and read back, and played into an image.</summary>
public sealed class VideoPlayerTests : WorldTest
{
    /// <summary>
    /// xUnit creates a new instance per test case, so each gets its own folder and the fixed file
    /// name in Write cannot collide.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("morvantic-video-").FullName;

    public override void Dispose()
    {
        base.Dispose();
        // The folder still holds the written video, and a non-recursive delete would throw on it.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A video of frames each filled with its own grey, at 10 frames a second.</summary>
    string Write(int frames)
    {
        var path = Path.Combine(folder, "Grey" + VideoFile.Extension);
        var pictures = new List<Texture2D>();
        for (var f = 0; f < frames; f++)
        {
            var frame = new Texture2D(4, 2);
            // Every fourth byte is alpha, kept opaque; the rest hold 20 times the frame index, so
            // frame 2 is 40. Past 13 frames the byte would wrap and greys would stop rising.
            for (var i = 0; i < frame.Pixels.Length; i++) frame.Pixels[i] = i % 4 == 3 ? (byte)255 : (byte)(f * 20);
            pictures.Add(frame);
        }
        Assert.True(VideoFile.Write(path, 10f, pictures));
        return path;
    }

    (VideoPlayer player, Image image) Player(string path, bool loop = false)
    {
        var go = new GameObject("Screen");
        // Inactive until url, image and looping are set, because activation alone starts playback:
        // no test calls Play first.
        go.SetActive(false);
        var image = go.AddComponent<Image>();
        var player = go.AddComponent<VideoPlayer>();
        (player.url, player.targetImage, player.isLooping) = ("file://" + path, image, loop);
        go.SetActive(true);
        return (player, image);
    }

    static int Grey(Image image) => ((Texture2D)image.texture!).Pixels[0];

    [Fact]
    public void A_video_plays_its_frames_on_real_time_and_at_its_end_stops_on_the_last_frame_and_reports_itself_paused()
    {
        var (player, image) = Player(Write(5));
        Assert.True(player.IsPlaying);
        Assert.Equal((5, 0), (player.FrameCount, Grey(image)));
        // With scaled time stopped, only real time can advance the video: 0.25 s at 10 frames a
        // second reaches frame 2, grey 40.
        Time.TimeScale = 0f;
        world.Run(0.25f);
        Assert.Equal(40, Grey(image));
        // 0.75 s in total passes the 0.5 s length, so frame 4, grey 80, stays.
        world.Run(0.5f);
        Assert.True(player.IsPaused && !player.IsPlaying);
        Assert.Equal(80, Grey(image));
        player.Play();
        Assert.Equal((true, 0), (player.IsPlaying, Grey(image)));
        player.Stop();
        Assert.False(player.IsPlaying || player.IsPaused);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_looping_video_starts_over()
    {
        var (player, image) = Player(Write(5), loop: true);
        // One 0.5 s round leaves 0.12 s, which is frame 1, grey 20.
        world.Run(0.62f);
        Assert.True(player.IsPlaying);
        Assert.Equal(20, Grey(image));
    }

    public enum Damage { FrameLengthNegative, FrameLengthHuge, HeaderCountHuge, PixelsFlipped }

    /// <summary>The header is 24 bytes; the first frame's length follows, then its PNG.</summary>
    [Theory]
    [InlineData(Damage.FrameLengthNegative)]
    [InlineData(Damage.FrameLengthHuge)]
    [InlineData(Damage.HeaderCountHuge)]
    [InlineData(Damage.PixelsFlipped)]
    public void A_damaged_video_is_an_error_and_the_check_finds_it(Damage damage)
    {
        var path = Write(3);
        // Shows the file is sound beforehand, so the later finding comes from the damage.
        Assert.Null(VideoFile.Check(path));
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.FrameLengthNegative: BitConverter.TryWriteBytes(bytes.AsSpan(24), -5); break;
            case Damage.FrameLengthHuge: BitConverter.TryWriteBytes(bytes.AsSpan(24), int.MaxValue); break;
            case Damage.HeaderCountHuge: BitConverter.TryWriteBytes(bytes.AsSpan(20), 90_000); break;
            default: bytes[^40] ^= 0xFF; break;
        }
        File.WriteAllBytes(path, bytes);

        Assert.NotNull(VideoFile.Check(path));
        // Flipped pixels need only be found by Check; a bad length or count must also make Read
        // fail.
        if (damage != Damage.PixelsFlipped) Assert.False(VideoFile.Read(path).Succeeded);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("foreign")]
    [InlineData("cut short")]
    public void A_missing_foreign_or_cut_short_file_is_an_error_and_plays_nothing(string kind)
    {
        var path = Write(3);
        var bytes = File.ReadAllBytes(path);
        // The foreign text is 18 bytes, shorter than the 24-byte header; the cut file keeps its
        // header and loses its last 10 bytes.
        if (kind == "missing") File.Delete(path);
        else File.WriteAllBytes(path, kind == "foreign" ? "not a video at all"u8.ToArray() : bytes[..(bytes.Length - 10)]);
        Assert.False(VideoFile.Read(path).Succeeded);
        var errors = new List<string>();
        void Collect(LogEntry e)
        {
            if (e.level == LogLevel.Error) errors.Add(e.message);
        }
        // Subscribed after the direct Read, so the single error expected is the player's own.
        Log.Logged += Collect;
        try
        {
            var (player, image) = Player(path);
            Assert.False(player.IsPlaying || player.IsPrepared);
            Assert.Null(image.texture);
            Assert.Single(errors);
        }
        finally
        {
            Log.Logged -= Collect;
        }
    }
}
