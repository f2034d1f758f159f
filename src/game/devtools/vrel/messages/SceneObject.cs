/*
 * Copies an object and its whole subtree by recursion in the constructor, registering each object
 * and its tag with the session store, if there is one, before going down to its children.
 */
namespace vrel.Messages;

/// <summary>One scene object and, recursively, its children in child order.</summary>
public class SceneObject
{
    public int instanceId;
    public string name;
    public string tag;
    public int layer;
    public bool activeSelf;
    public SceneObject[] children;

    public SceneObject(GameObject go)
    {
        var store = VrelClient.Instance?.sessionStore;
        name = go.name;
        tag = go.tag;
        store?.RegisterTag(tag);
        layer = go.Layer;
        activeSelf = go.ActiveSelf;
        instanceId = go.InstanceId;
        store?.RegisterObject(go);
        var count = go.Transform.ChildCount;
        children = new SceneObject[count];
        for (var i = 0; i < count; i++) children[i] = Child(go.Transform.GetChild(i).GameObject);
    }

    /// <summary>
    /// Called from the base constructor, so an override would run before the derived constructor's
    /// body.
    /// </summary>
    protected virtual SceneObject Child(GameObject go) => new(go);
}
