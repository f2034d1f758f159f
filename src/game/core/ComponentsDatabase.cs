namespace Morvantic;

/// <summary>The scene's surfaces that carry objects along as they scroll.</summary>
public sealed class ComponentsDatabase : MonoSingleton<ComponentsDatabase>
{
    public readonly List<Transform> scrollers = [];
}
