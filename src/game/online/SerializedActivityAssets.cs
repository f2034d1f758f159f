namespace Morvantic;

/// <summary>The presence picture and text of a level.</summary>
public sealed class SerializedActivityAssets
{
    public string LargeImage = "";
    public string LargeText = "";
}
