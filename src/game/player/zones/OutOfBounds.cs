namespace Morvantic;

/// <summary>A volume that puts a player who left the level back where they were.</summary>
// TODO: the return to the last safe position.
public sealed class OutOfBounds : Behaviour;
