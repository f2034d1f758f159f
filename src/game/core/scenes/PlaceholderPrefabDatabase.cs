namespace Morvantic;

/// <summary>The templates that placeholders stand for, as designers list them; nothing reads it yet.</summary>
[Serializable]
public sealed class PlaceholderPrefabDatabase
{
    public PlaceholderPrefabTarget[] placeholderPrefabs = [];
}
