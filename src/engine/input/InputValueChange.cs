namespace Morvantic.Engine;

/// <summary>A button's or axis's new value, waiting in the queue with the time it applies.</summary>
public readonly record struct InputValueChange(AxisControl control, float value, double time);
