/*
 * Extends the plain record of an object with its local transform and components. The base
 * constructor runs first, so the object, its tag and its children are already recorded when the
 * components are read. Children stay plain records, because Child is not overridden here.
 */
namespace vrel.Messages;

/// <summary>An object with its local transform and its components.</summary>
public sealed class DetailedSceneObject : SceneObject
{
    public PlainVector3 localPosition;
    public PlainVector3 localEulerAngles;
    public PlainVector3 localScale;
    public ComponentDescriptor[] components;

    public DetailedSceneObject(GameObject go) : base(go)
    {
        var t = go.Transform;
        localPosition = new PlainVector3(t.LocalPosition);
        localEulerAngles = new PlainVector3(t.LocalEulerAngles);
        localScale = new PlainVector3(t.LocalScale);
        var list = new List<ComponentDescriptor>();
        foreach (var component in go.GetComponents<Component>())
        {
            if (!component.Exists()) continue;
            // Registration needs a client with a session store; without one the component is still
            // described.
            VrelClient.Instance?.sessionStore?.RegisterComponent(component);
            list.Add(new ComponentDescriptor(component, serializedOnly: false));
        }
        components = [.. list];
    }
}
