namespace Morvantic.Engine;

/// <summary>The part of a bone's local pose that a curve drives.</summary>
public enum PoseChannel
{
    Position,
    Rotation,
    Scale,
}
