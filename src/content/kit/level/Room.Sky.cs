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
        var rise = height - size.Y;
        foreach (var side in Enum.GetValues<Side>())
        {
            var across = side is Side.North or Side.South;
            var reach = across ? HalfDepth : HalfWidth;
            var fence = KitObjects.Child(root.Transform, "Sky fence", side.Outward() * (reach + WallThickness / 2f) + Vector3.UnitY * (size.Y + rise / 2f));
            fence.Layer = Layers.PlayerOnly;
            var length = (across ? size.X : size.Z) + 2 * WallThickness;
            fence.AddComponent<BoxCollider>().Size = across ? new Vector3(length, rise, WallThickness) : new Vector3(WallThickness, rise, length);
        }
    }
}
