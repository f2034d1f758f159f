namespace Morvantic;

/// <summary>A map file's header in memory, as the map reader returns it.</summary>
public sealed class MapDataRebuild : CustomGameContent
{
    public int version;
    public string description = "";
    public string[] placeholderPrefabs = [];
    public string bundleName = "";
    public string catalog = "";
    public byte[]? bundle;
}
