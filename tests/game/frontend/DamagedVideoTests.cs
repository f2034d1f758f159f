namespace Morvantic.Tests;

/// <summary>
/// The intro's backdrop is made once into the data folder and read on every start: a copy damaged there is made
/// again when the intro next opens, and plays. It shares the folder of made assets with every game in the
/// process, so it runs with the process to itself.
/// </summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class DamagedVideoTests
{
    [Theory]
    [InlineData("cut")]
    [InlineData("frame")]
    [InlineData("header")]
    public void A_damaged_intro_video_is_made_again_when_the_intro_opens_and_it_plays(string damage)
    {
        string path;
        using (Playtest.Start(Intro.SceneName).Run(0.1f))
        {
            path = SetVideoFilePath.PathOf(Videos.IntroBackdrop);
            Assert.Null(VideoFile.Check(path));
        }
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "cut": bytes = bytes[..(bytes.Length * 2 / 3)]; break;
            case "frame": bytes[bytes.Length / 2] ^= 0x5A; break;
            default: Array.Clear(bytes, 0, 8); break;
        }
        File.WriteAllBytes(path, bytes);
        Assert.NotNull(VideoFile.Check(path));

        using var game = Playtest.Start(Intro.SceneName);
        game.Run(0.5f);
        Assert.Null(VideoFile.Check(path));
        Assert.True(Obj.FindFirst<VideoPlayer>()!.IsPrepared, "the video made again plays");
    }
}
