namespace Morvantic;

/// <summary>The scenes that designers mark as special; nothing reads it yet.</summary>
[Serializable]
public sealed class EmbeddedSceneInfo
{
    public string[] specialScenes = [];
}
