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

    /// <summary>How far above its feet an enemy's body is tested, and how wide.</summary>
    static readonly Vector3 BodyCentre = new(0f, 1f, 0f);
    const float BodyRadius = 0.5f;

    /// <summary>
    /// An enemy placed in a wall or a platform can neither reach the player nor be reached, and its wave
    /// never ends; every enemy of the level must stand clear of the rooms' solid pieces.
    /// </summary>
    void CheckEnemiesStandClear()
    {
        var solids = new List<(Bounds box, string name)>();
        foreach (var box in root.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            if (box.isTrigger || box.GameObject.Layer != Layers.Environment || !box.Transform.Rotation.ApproxEquals(Quaternion.Identity)) continue;
            var size = box.Size * box.Transform.LossyScale;
            solids.Add((new Bounds(box.Transform.Position + box.Center, size + new Vector3(2f * BodyRadius)), box.GameObject.name));
        }
        foreach (var enemy in root.GetComponentsInChildren<EnemyIdentifier>(includeInactive: true))
        {
            var body = enemy.Transform.Position + BodyCentre;
            foreach (var (box, name) in solids)
                if (box.Contains(body))
                    throw new InvalidOperationException($"{enemy.name} at {enemy.Transform.Position} stands inside \"{name}\"; move it clear of the room's solid pieces.");
        }
    }

    /// <summary>Every secret orb of the level is numbered by the level's statistics, so each is listed there.</summary>
    void ListSecrets()
    {
        var stats = root.GetComponentInChildren<StatsManager>(includeInactive: true) ?? Obj.FindFirst<StatsManager>(includeInactive: true);
        if (!stats.Exists()) return;
        var orbs = new List<GameObject?>();
        foreach (var orb in root.GetComponentsInChildren<Bonus>(includeInactive: true))
            if (!orb.ghost) orbs.Add(orb.GameObject);
        stats.secretObjects = [.. orbs];
    }
}
