namespace Morvantic;

/// <summary>A named group of soundtrack songs, one folder of the soundtrack browser.</summary>
[Serializable]
public sealed class SoundtrackFolder(string name, List<AssetReferenceSoundtrackSong> songs)
{
    public string name = name;
    public List<AssetReferenceSoundtrackSong> songs = songs;
}
