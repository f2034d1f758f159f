namespace Morvantic;

/// <summary>Takes its target's pose last of all after the updates, so that it ends the frame exactly on it.</summary>
[ExecutionOrder(int.MaxValue)]
public sealed class LateCopyPositionAndRotation : PoseFollower;
