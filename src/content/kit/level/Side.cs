namespace Morvantic.Content;

/// <summary>A wall of a room: north is +z, east is +x.</summary>
public enum Side
{
    North,
    East,
    South,
    West,
}

public static class SideExtensions
{
    /// <summary>The way out of a room through this wall.</summary>
    public static Vector3 Outward(this Side side) => side switch
    {
        Side.North => Vector3.UnitZ,
        Side.South => -Vector3.UnitZ,
        Side.East => Vector3.UnitX,
        _ => -Vector3.UnitX,
    };

    /// <summary>Along the wall, left to right seen from inside.</summary>
    public static Vector3 Along(this Side side) => side switch
    {
        Side.North or Side.South => Vector3.UnitX,
        _ => Vector3.UnitZ,
    };

    public static Side Opposite(this Side side) => (Side)(((int)side + 2) % 4);

    public static float Yaw(this Side side) => side switch
    {
        Side.North => 0f,
        Side.East => 90f,
        Side.South => 180f,
        _ => 270f,
    };
}
