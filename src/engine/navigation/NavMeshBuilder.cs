namespace Morvantic.Engine;

/// <summary>
/// Bakes triangles into a navigation mesh: voxelise, keep the floors the agent fits on, shrink them by its
/// radius, then cut the floors into convex polygons and join neighbours.
/// </summary>
public static class NavMeshBuilder
{
    /// <summary>Bands of rows voxelised side by side; each band reads every triangle, so more stop paying.</summary>
    const int MaxBands = 8;

    public static NavMeshData Build(NavMeshBuildSettings settings, NavMeshSource source) =>
        Build(settings, source, Math.Clamp(Environment.ProcessorCount, 1, MaxBands));

    /// <summary>Bakes in so many bands; the mesh is the same for any number of them.</summary>
    internal static NavMeshData Build(NavMeshBuildSettings settings, NavMeshSource source, int bandCount)
    {
        var cs = settings.cellSize;
        var ch = settings.cellHeight;
        var bounds = settings.bounds ?? source.CalculateBounds();
        // One free cell around the source, so that its outer floors are eroded from a border that exists.
        var min = bounds.Min - new Vector3(cs, 0f, cs);
        var max = bounds.Max + new Vector3(cs, 0f, cs);
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cs));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cs));
        var walkableHeight = (int)MathF.Ceiling(settings.agentHeight / ch - 1e-3f);
        var walkableClimb = (int)MathF.Floor(settings.agentClimb / ch + 1e-3f);
        var radiusCells = (int)MathF.Ceiling(settings.agentRadius / cs - 1e-3f);

        var rowsPerBand = (depth + bandCount - 1) / bandCount;
        bandCount = (depth + rowsPerBand - 1) / rowsPerBand;
        var bands = new Heightfield[bandCount];
        var walkableCos = MathF.Cos(settings.agentSlope * MathF.PI / 180f);
        Parallel.For(0, bandCount, b =>
        {
            var band = new Heightfield(width, depth, min, cs, ch, b * rowsPerBand, Math.Min((b + 1) * rowsPerBand, depth));
            Voxeliser.Rasterise(band, source, walkableCos, walkableClimb);
            band.KeepLowObstaclesWalkable(walkableClimb);
            band.DropLowFloors(walkableHeight);
            bands[b] = band;
        });
        var open = new OpenHeightfield(bands, walkableHeight, walkableClimb);
        foreach (var band in bands) band.Dispose();
        open.Erode(radiusCells);
        open.DropSmallRegions((int)MathF.Ceiling(settings.minRegionArea / (cs * cs)));
        return new NavMeshData(settings, open, Bounds.FromMinMax(min, max));
    }
}
