using vrel.Messages;

namespace vrel;

/// <summary>The objects, components and tags that scene records have described to the server, by instance id.</summary>
public sealed class SessionStore
{
    public readonly Dictionary<int, GameObject> gameObjects = [];
    public readonly Dictionary<int, Transform?> lastRecordedParents = [];
    public readonly Dictionary<int, Component> components = [];
    public readonly List<string> tags = [];

    public void RegisterObject(GameObject go)
    {
        if (!gameObjects.TryAdd(go.InstanceId, go)) return;
        lastRecordedParents[go.InstanceId] = go.Transform.Parent;
    }

    public void RegisterComponent(Component component) => components.TryAdd(component.InstanceId, component);

    public void RegisterTag(string tag)
    {
        if (tags.Contains(tag)) return;
        tags.Add(tag);
        VrelClient.SendMessage(new Tags([.. tags]));
    }
}
