namespace Morvantic.Content;

public sealed partial class Room
{
    float? skyHeight;

    /// <summary>
    /// Raises an open room's clear lid to <paramref name="height"/> over its floor, above its walls, and closes the
    /// gap between the walls' tops and the lid with clear fences on the same layer: the room keeps low walls to
    /// look over, and room overhead for what hangs and flies there, while no jump carries the player out.
    /// </summary>
    public Room SkyAt(float height)
    {
        skyHeight = height;
        return this;
    }

    void BuildSkyFence(float height)
    {
        foreach (var side in Enum.GetValues<Side>())
        {
            var across = side is Side.North or Side.South;
            var length = (across ? size.X : size.Z) + 2 * WallThickness;
            // Over an opening taller than the walls the fence starts at the opening's top, so the way through stays clear.
            var from = -length / 2f;
            foreach (var gap in openings.Where(o => o.side == side).OrderBy(o => o.offset))
            {
                var (left, right) = (gap.offset - gap.width / 2f, gap.offset + gap.width / 2f);
                SkyFence(side, from, left, size.Y, height);
                SkyFence(side, left, right, MathF.Max(size.Y, gap.sill + gap.height), height);
                from = right;
            }
            SkyFence(side, from, length / 2f, size.Y, height);
        }
    }

    /// <summary>One clear stretch of the sky fence along a wall, between two points along it and two heights.</summary>
    void SkyFence(Side side, float from, float to, float bottom, float top)
    {
        if (to - from <= 0.01f || top - bottom <= 0.01f) return;
        var across = side is Side.North or Side.South;
        var reach = across ? HalfDepth : HalfWidth;
        var at = side.Outward() * (reach + WallThickness / 2f) + side.Along() * ((from + to) / 2f) + Vector3.UnitY * ((bottom + top) / 2f);
        var fence = KitObjects.Child(root.Transform, "Sky fence", at);
        fence.Layer = Layers.PlayerOnly;
        fence.AddComponent<BoxCollider>().Size = Oriented(side, to - from, top - bottom, WallThickness);
    }
}
