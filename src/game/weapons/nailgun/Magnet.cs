namespace Morvantic;

/// <summary>A magnet that pulls nails and enemies in.</summary>
// TODO: sticking, pulling and the magnet's lifetime.
public sealed class Magnet : Behaviour
{
    /// <summary>The saw blades orbiting it; entries may have been destroyed.</summary>
    public readonly List<Rigidbody?> sawblades = [];

    /// <summary>Rockets that blow up on the enemy it is stuck in wear it away; at 0 it goes.</summary>
    public float health = 3f;
}
