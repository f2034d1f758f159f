namespace Morvantic;

/// <summary>Moves whatever a scene event names to a fixed place.</summary>
public sealed class TeleportObject : Behaviour
{
    public Vector3 position;

    public void Teleport(Transform target) => target.Position = position;
}
