namespace Morvantic;

/// <summary>Marks the flash that a parry shows.</summary>
public sealed class ParryFlash : Behaviour;
