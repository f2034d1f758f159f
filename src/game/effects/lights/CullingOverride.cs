namespace Morvantic;

/// <summary>A marker that a designer leaves on an object to be kept out of culling; nothing reads it.</summary>
public sealed class CullingOverride : Behaviour;
