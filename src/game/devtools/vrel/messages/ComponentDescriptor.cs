using System.Reflection;

namespace vrel.Messages;

/// <summary>One component: its id, its kind's short and full names, its enabled state and its fields.</summary>
public sealed class ComponentDescriptor
{
    public int instanceId;
    public string name;
    public string type;
    public bool? enabled;
    public ComponentField[] fields;

    public ComponentDescriptor(Component component, bool serializedOnly)
    {
        instanceId = component.InstanceId;
        var kind = component.GetType();
        (name, type) = (kind.Name, kind.FullName ?? kind.Name);
        enabled = component is Behaviour behaviour ? behaviour.Enabled : null;
        var list = new List<ComponentField>();
        for (var k = kind; k is not null && k != typeof(object); k = k.BaseType)
            foreach (var field in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The engine keeps no separate mark for stored private fields: what is public is what a scene sets.
                if (!field.IsPublic) continue;
                list.Add(new ComponentField(field, component));
            }
        fields = [.. list];
    }
}
