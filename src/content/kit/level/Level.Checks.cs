using System.Reflection;

namespace Morvantic.Content;

public sealed partial class Level
{
    /// <summary>
    /// A restart turns each checkpoint's rooms into hidden templates and plays in copies, so anything outside
    /// those rooms that points into one would reach the template. Only the checkpoint's own list may.
    /// </summary>
    void CheckRoomReferences()
    {
        var inside = new Dictionary<Transform, string>();
        foreach (var cp in checkpoints)
            foreach (var room in cp.rooms)
                if (room.Exists()) inside[room.Transform] = room.name;
        if (inside.Count == 0) return;
        foreach (var component in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
        {
            if (component is CheckPoint || RoomOf(component.Transform, inside) is not null) continue;
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                foreach (var target in Targets(field.GetValue(component)))
                    if (RoomOf(target, inside) is { } room)
                        throw new InvalidOperationException($"{component.GameObject.name}'s {component.GetType().Name}.{field.Name} points into the checkpoint room \"{room}\"; a restart would leave it pointing at the hidden template.");
        }
    }

    static string? RoomOf(Transform t, Dictionary<Transform, string> rooms)
    {
        for (var at = t; at is not null; at = at.Parent)
            if (rooms.TryGetValue(at, out var name)) return name;
        return null;
    }

    static IEnumerable<Transform> Targets(object? value)
    {
        switch (value)
        {
            case GameObject go:
                yield return go.Transform;
                break;
            case Component c:
                yield return c.Transform;
                break;
            case System.Collections.IEnumerable list and not string:
                foreach (var item in list)
                    foreach (var t in Targets(item)) yield return t;
                break;
        }
    }
}
