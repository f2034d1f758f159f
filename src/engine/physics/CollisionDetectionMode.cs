namespace Morvantic.Engine;

/// <summary>How a rigid body is kept from passing through what lies between two of its steps.</summary>
public enum CollisionDetectionMode
{
    Discrete = 0,
    Continuous = 1,
    ContinuousDynamic = 2,
}
