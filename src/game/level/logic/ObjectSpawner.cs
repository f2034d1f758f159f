namespace Morvantic;

/// <summary>Makes an active copy of one of its templates where that template stands, for boss scripts and scene events.</summary>
public sealed class ObjectSpawner : Behaviour
{
    public GameObject?[] spawnables = [];

    public void SpawnObject(int objectNumber)
    {
        if (objectNumber < 0 || objectNumber >= spawnables.Length || spawnables[objectNumber] is not { } template || !template.Exists()) return;
        var copy = Obj.Instantiate(template, template.Transform.Position, template.Transform.Rotation, template.Transform.Parent);
        copy.SetActive(true);
    }
}
