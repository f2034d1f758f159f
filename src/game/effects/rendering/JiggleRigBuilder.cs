namespace Morvantic;

/// <summary>Carries the wind that the wind randomiser blows into hair, cloth and dangling parts.</summary>
public sealed class JiggleRigBuilder : Behaviour
{
    public Vector3 wind;
}
