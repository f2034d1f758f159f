namespace Morvantic;

/// <summary>One entry of a <see cref="PlaceholderPrefabDatabase"/>.</summary>
[Serializable]
public sealed class PlaceholderPrefabTarget
{
    public bool delayedSwap = true;
    public string uniqueId = "";
    public GameObject? actualPrefab;
    public string assetPath = "";
}
