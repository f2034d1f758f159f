namespace Morvantic;

/// <summary>
/// A soundtrack song by its id in the <see cref="SoundtrackCatalog"/>. Loading builds the song (its clips are
/// rendered on workers) and shares it between every reference to the same id until all have let go.
/// </summary>
[Serializable]
public sealed class AssetReferenceSoundtrackSong(string assetId) : IEquatable<AssetReferenceSoundtrackSong>
{
    public string AssetGUID = assetId;

    /// <summary>Starts loading; the handle's task ends with the song, or with none when it cannot be loaded.</summary>
    public SoundtrackCatalog.Load LoadAssetAsync() => SoundtrackCatalog.Begin(AssetGUID);

    public bool Equals(AssetReferenceSoundtrackSong? other) => other is not null && other.AssetGUID == AssetGUID;

    public override bool Equals(object? obj) => Equals(obj as AssetReferenceSoundtrackSong);

    public override int GetHashCode() => AssetGUID.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => AssetGUID;
}
