namespace Morvantic.Engine;

/// <summary>Clips everything below it to its rectangle: for scroll views and meters.</summary>
public sealed class RectMask : Component;
