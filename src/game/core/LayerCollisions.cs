namespace Morvantic;

/// <summary>
/// The pairs of layers that never touch in any world of the game. An enemy's hit boxes are kinematic
/// bodies inside its own root collider: once the root is knocked back, hooked or falling, they would hold it
/// in place like a cage.
/// </summary>
public static class LayerCollisions
{
    static bool installed;

    /// <summary>Applies the pairs to every world made from now on; installing again changes nothing.</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        World.Created += Apply;
    }

    public static void Apply(World world) => world.GetSystem<PhysicsWorld>()?.IgnoreLayerCollision(Layers.EnemyHitBox, Layers.EnemyBody);
}
