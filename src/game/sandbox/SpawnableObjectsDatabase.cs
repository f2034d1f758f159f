namespace Morvantic;

/// <summary>Everything the spawner and the bestiary list, by section.</summary>
// TODO: the objects and sandbox-tools sections with the spawn menu.
public sealed class SpawnableObjectsDatabase
{
    public SpawnableObject?[] enemies = [];
}
