namespace Morvantic;

/// <summary>A volume that kills whoever falls into it.</summary>
// TODO: the kill, the damage types and the enemy rules.
public sealed class DeathZone : Behaviour;
