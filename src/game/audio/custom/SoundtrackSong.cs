namespace Morvantic;

/// <summary>One song of the game's soundtrack, as the music menus list it and the playlist plays it.</summary>
public sealed class SoundtrackSong
{
    public Texture? icon;
    public string songName = "";

    /// <summary>The level the music comes from; empty for music of no level.</summary>
    public string levelName = "";
    public AudioClip? introClip;

    /// <summary>The song's parts, in order.</summary>
    public List<AudioClip> clips = [];
    public int maxClipsIfNotRepeating = -1;

    /// <summary>All must be met for the song to be chosen.</summary>
    public List<UnlockCondition> conditions = [];

    public string extraLevelBit => levelName == "" ? "" : "(" + levelName + ")";
}
