namespace Morvantic.Engine;

/// <summary>How fog thickens with distance: between a start and an end, or by a density.</summary>
public enum FogMode { Linear, Exponential, ExponentialSquared }
