namespace Morvantic.Content;

public sealed partial class Level
{
    /// <summary>
    /// The middle of the corridor floor between two rooms joined north to south, from the arrival point: where a
    /// checkpoint before the northern room stands, on the higher of the two floors.
    /// </summary>
    public static Vector3 Between(Room south, Room north)
    {
        var from = south.WallPoint(Side.North);
        var to = north.WallPoint(Side.South);
        return ((from + to) / 2f - ArrivalPoint) with { Y = MathF.Max(from.Y, to.Y) - ArrivalPoint.Y };
    }
}
