namespace Morvantic.Engine;

/// <summary>
/// Bakes triangles into a navigation mesh: voxelise, keep the floors the agent fits on, shrink them by its
/// radius, then cut the floors into convex polygons and join neighbours.
/// </summary>
public static class NavMeshBuilder
{
    public static NavMeshData Build(NavMeshBuildSettings settings, NavMeshSource source)
    {
        var cs = settings.cellSize;
        var ch = settings.cellHeight;
        var bounds = settings.bounds ?? source.CalculateBounds();
        // One free cell around the source, so that its outer floors are eroded from a border that exists.
        var min = bounds.Min - new Vector3(cs, 0f, cs);
        var max = bounds.Max + new Vector3(cs, 0f, cs);
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cs));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cs));
        var walkableHeight = (int)MathF.Ceiling(settings.agentHeight / ch);
        var walkableClimb = (int)MathF.Floor(settings.agentClimb / ch);
        var radiusCells = (int)MathF.Ceiling(settings.agentRadius / cs);

        var solid = new Heightfield(width, depth, min, cs, ch);
        Voxeliser.Rasterise(solid, source, MathF.Cos(settings.agentSlope * MathF.PI / 180f), walkableClimb);
        solid.KeepLowObstaclesWalkable(walkableClimb);
        solid.DropLowFloors(walkableHeight);

        var open = new OpenHeightfield(solid, walkableHeight, walkableClimb);
        open.Erode(radiusCells);
        return new NavMeshData(settings, open, Bounds.FromMinMax(min, max));
    }
}
