namespace Morvantic;

/// <summary>Turns its object steadily about one of its own axes.</summary>
public sealed class Spin : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float speed = 90f;
    public Vector3 axis = Vector3.UnitY;

    protected override void Update() => Transform.Rotate(axis * (speed * Time.DeltaTime));
}
