namespace Morvantic.Engine;

/// <summary>A loaded set of objects. A scene being built or unloaded does not read as loaded.</summary>
public sealed class Scene(string name)
{
    public string Name { get; } = name;

    public bool IsLoaded { get; internal set; }

    internal readonly List<GameObject> roots = [];

    public IReadOnlyList<GameObject> Roots => roots;

    public override string ToString() => Name;
}
