namespace Morvantic;

/// <summary>Gives a spin a new axis when it starts.</summary>
public sealed class SpinDirectionChanger : Behaviour
{
    public Spin target = null!;
    public Vector3 direction;

    protected override void Start() => target.spinDirection = direction;
}
