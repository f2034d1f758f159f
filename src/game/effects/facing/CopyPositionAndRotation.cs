namespace Morvantic;

/// <summary>Takes its target's pose first thing after the updates, before anything else moves it this frame.</summary>
[ExecutionOrder(int.MinValue)]
public sealed class CopyPositionAndRotation : PoseFollower;
