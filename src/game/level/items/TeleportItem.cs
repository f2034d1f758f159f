namespace Morvantic;

/// <summary>A volume that sends any loose item entering it back to a place, keeping its speed.</summary>
public sealed class TeleportItem : Behaviour
{
    public Vector3 position;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer == Layers.Item) other.Transform.Position = position;
    }
}
