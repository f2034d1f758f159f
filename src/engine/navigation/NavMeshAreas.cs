namespace Morvantic.Engine;

/// <summary>The built-in area types. Areas 3 to 31 are the game's own; a query's area mask has bit N for area N.</summary>
public static class NavMeshAreas
{
    public const int Walkable = 0;
    public const int NotWalkable = 1;
    public const int Jump = 2;
    public const int Count = 32;

    /// <summary>A mask that lets every area through.</summary>
    public const int AllAreas = -1;

    /// <summary>The mask of walkable ground alone.</summary>
    public const int WalkableMask = 1 << Walkable;

    /// <summary>What a unit of travel over an area costs until told otherwise: jumps cost double.</summary>
    public static float DefaultCost(int area) => area == Jump ? 2f : 1f;
}
