namespace Morvantic.Content;

public sealed partial class Room
{
    /// <summary>
    /// Drips from the vault onto the room's water at <paramref name="depth"/>: a small splash at a random spot
    /// of the surface every <paramref name="interval"/> seconds, while the room stands, short of the walls by
    /// <paramref name="margin"/>.
    /// </summary>
    public Room Drips(float depth, float interval, float margin = 4f)
    {
        var go = KitObjects.Child(root.Transform, "Drips", new Vector3(0f, depth + 0.05f, 0f));
        // The box only marks where the drips land; it takes no part in physics.
        var area = go.AddComponent<BoxCollider>();
        (area.Size, area.Enabled) = (new Vector3(size.X - 2f * margin, 0f, size.Z - 2f * margin), false);
        var drips = go.AddComponent<RandomSpawnInsideCollider>();
        (drips.spawnedObject, drips.delay) = (TemplateCatalog.Get(WaterTemplates.SmallSplash), interval);
        return this;
    }
}
