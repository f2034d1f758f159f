namespace Morvantic;

/// <summary>
/// Which enemy layers pass through each other. An enemy's hit boxes are kinematic bodies that the rig moves
/// inside the collider of its own object; whenever that object's body turns dynamic (a knock-back, a fall, a
/// drag) they would shove, cage or fling it. So hit boxes never touch enemy bodies: casts and shots still
/// find both, and bodies still meet bodies, walls and floors.
/// </summary>
public static class EnemyLayerRules
{
    static bool installed;

    /// <summary>Applies the rules to the running world and to every world made from now on; installing again changes nothing.</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        World.Created += Apply;
        if (World.Current is { } world) Apply(world);
    }

    static void Apply(World world) => Physics.IgnoreLayerCollision(Layers.EnemyHitBox, Layers.EnemyBody);
}
