namespace Morvantic.Engine;

public enum LayerBlending
{
    /// <summary>The layer's pose replaces the pose below it, by the layer's weight.</summary>
    Override,

    /// <summary>The layer's change from its motion's first frame is added to the pose below.</summary>
    Additive,
}
