namespace Morvantic;

/// <summary>A magnet that pulls nails and enemies in.</summary>
// TODO: sticking, pulling and the magnet's lifetime.
public sealed class Magnet : Behaviour;
