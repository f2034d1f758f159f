namespace Morvantic;

/// <summary>Points the video player beside it at a file of the "Videos" folder of the streaming assets.</summary>
public sealed class SetVideoFilePath : Behaviour
{
    public const string VideosFolder = "Videos";

    public string videoName = "";

    public static string PathOf(string videoName) => Path.Combine(Storage.StreamingAssetsFolder, VideosFolder, videoName);

    protected override void OnEnable()
    {
        if (SceneHelper.IsPlayingCustom || GetComponent<VideoPlayer>() is not { } player) return;
        player.url = "file://" + PathOf(videoName);
    }
}
