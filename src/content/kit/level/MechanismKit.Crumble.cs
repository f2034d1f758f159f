namespace Morvantic.Content;

public static partial class MechanismKit
{
    /// <summary>
    /// What is left standing of a wall, cut from weak-wall slabs, that gives way slab after slab, <paramref name="delay"/>
    /// seconds apart, as the player walks into the volume at <paramref name="trigger"/>: each throws its rubble and dust as
    /// it goes. A slab is scaled from the template's size to stand where a whole one would not fit.
    /// </summary>
    public static BreakBreakables CrumblingWall(Room room, string name, Vector3 trigger, Vector3 triggerSize, float delay, params (Vector3 at, float yaw, Vector3 scale)[] slabs)
    {
        var breaks = new Breakable?[slabs.Length];
        for (var i = 0; i < slabs.Length; i++)
        {
            var (at, yaw, scale) = slabs[i];
            var slab = Place(room, WorldPieceTemplates.WeakWall, at + new Vector3(0f, WorldPieceTemplates.WeakWallSize.Y * scale.Y / 2f, 0f), yaw, name);
            slab.Transform.LocalScale = scale;
            breaks[i] = slab.GetComponent<Breakable>();
        }
        var chain = KitObjects.Trigger(room.root.Transform, name + " give", trigger, triggerSize);
        chain.Layer = Layers.PlayerZone;
        var breaker = chain.AddComponent<BreakBreakables>();
        (breaker.breakables, breaker.delay) = (breaks, delay);
        return breaker;
    }
}
