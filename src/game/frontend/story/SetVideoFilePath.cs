namespace Morvantic;

/// <summary>
/// Points the video player beside it at a file of the "Videos" folder of the streaming assets. A file still
/// being made is waited for when the player is first switched on, not before.
/// </summary>
public sealed class SetVideoFilePath : Behaviour
{
    public const string VideosFolder = "Videos";

    public string videoName = "";

    /// <summary>The work that writes the file, if it was started rather than found made.</summary>
    public Task? making;

    public static string PathOf(string videoName) => Path.Combine(Storage.StreamingAssetsFolder, VideosFolder, videoName);

    protected override void OnEnable()
    {
        if (SceneHelper.IsPlayingCustom || GetComponent<VideoPlayer>() is not { } player) return;
        if (making is { } work)
        {
            making = null;
            try
            {
                work.GetAwaiter().GetResult();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                // The player finds no file and says so; the scene goes on without its picture.
                Log.Error($"The video \"{videoName}\" could not be made: {e.Message}");
            }
        }
        player.url = "file://" + PathOf(videoName);
    }
}
