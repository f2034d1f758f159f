namespace Morvantic;

/// <summary>Lets a falling Malicious Face find the enemy behind this collider.</summary>
public sealed class IdolMauricer : Behaviour;
