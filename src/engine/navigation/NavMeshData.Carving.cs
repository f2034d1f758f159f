/*
 * Cuts obstacles out of the baked floors and puts the floors back when they move or go. Each
 * change first updates the obstacle list, then hands Recarve the rectangle of cells it touches.
 * Recarve resets those cells to their baked areas, applies every listed obstacle within the
 * rectangle and has the tiles there cut again. The list must be up to date before that call,
 * because Recarve reads it.
 */
namespace Morvantic.Engine;

public sealed partial class NavMeshData
{
    /// <summary>
    /// Callers hold ids, not positions, because removing an entry shifts those after it.
    /// </summary>
    readonly List<(int id, NavMeshCarveVolume volume)> obstacles = [];
    int nextObstacleId = 1;

    public int ObstacleCount => obstacles.Count;

    /// <summary>Cuts the volume out of the mesh and re-cuts the polygons; returns a handle to move or remove it by.</summary>
    public int AddObstacle(in NavMeshCarveVolume volume)
    {
        var id = nextObstacleId++;
        obstacles.Add((id, volume));
        Recarve(CellRect(volume));
        return id;
    }

    public bool MoveObstacle(int id, in NavMeshCarveVolume volume)
    {
        var i = obstacles.FindIndex(o => o.id == id);
        if (i < 0) return false;
        var before = CellRect(obstacles[i].volume);
        obstacles[i] = (id, volume);
        // The old footprint must be restored and the new one cut, so one rectangle spans both and
        // the ground between them.
        Recarve(Union(before, CellRect(volume)));
        return true;
    }

    public bool RemoveObstacle(int id)
    {
        var i = obstacles.FindIndex(o => o.id == id);
        if (i < 0) return false;
        // Taken before the removal, while the volume is still there to measure.
        var before = CellRect(obstacles[i].volume);
        obstacles.RemoveAt(i);
        Recarve(before);
        return true;
    }

    /// <summary>Restores the baked floors inside the rectangle, carves again every obstacle that reaches into it,
    /// and re-cuts the tiles under it. The voxels stay from the bake, so this costs a small part of one.</summary>
    void Recarve((int x0, int z0, int x1, int z1) r)
    {
        // CellRect clamps to the grid, so a volume wholly outside it gives an inverted rectangle.
        // The mesh is then untouched, though an added obstacle stays listed.
        if (r.x0 > r.x1 || r.z0 > r.z1) return;
        for (var z = r.z0; z <= r.z1; z++)
        {
            for (var x = r.x0; x <= r.x1; x++)
            {
                var c = x + z * cells.width;
                // Carving overwrites area only, so bakedArea still holds what was there. Restoring
                // everything first lets overlapping obstacles go in any order: what one uncovers,
                // the other cuts again below.
                for (int s = cells.columnStart[c], end = s + cells.columnCount[c]; s < end; s++) cells.area[s] = cells.bakedArea[s];
            }
        }
        foreach (var (_, volume) in obstacles)
        {
            var o = CellRect(volume);
            // Cells outside r were not restored and need no new cut. An obstacle that misses r
            // gets an inverted clip, and Carve's loops do not run.
            var clip = (Math.Max(o.x0, r.x0), Math.Max(o.z0, r.z0), Math.Min(o.x1, r.x1), Math.Min(o.z1, r.z1));
            Carve(volume, clip);
        }
        RecutTiles(r);
        Changed();
    }

    void Carve(in NavMeshCarveVolume v, (int x0, int z0, int x1, int z1) r)
    {
        var cs = cells.cellSize;
        var o = cells.origin;
        var bottom = v.center.Y - v.size.Y * 0.5f;
        var top = v.center.Y + v.size.Y * 0.5f;
        var (axisX, axisZ) = FootprintAxes(v.rotation);
        for (var z = r.z0; z <= r.z1; z++)
        {
            for (var x = r.x0; x <= r.x1; x++)
            {
                // A cell is judged by its centre, taken relative to the volume.
                var px = o.X + (x + 0.5f) * cs - v.center.X;
                var pz = o.Z + (z + 0.5f) * cs - v.center.Z;
                // Dot products with the footprint's axes turn the offset into the volume's own
                // frame, where the test needs no rotation.
                var lx = px * axisX.X + pz * axisX.Y;
                var lz = px * axisZ.X + pz * axisZ.Y;
                if (!FootprintCovers(v, lx, lz)) continue;
                var c = x + z * cells.width;
                for (int s = cells.columnStart[c], end = s + cells.columnCount[c]; s < end; s++)
                {
                    var floorY = o.Y + cells.floor[s] * cells.cellHeight;
                    // Blocks a floor when the volume meets the space from a climb below it to an
                    // agent's height above it. With a floor at 0, climb 0.4 and height 2, a volume
                    // from 1.5 to 3 cuts it, but one from 2.5 to 4 leaves a way beneath.
                    if (top >= floorY - agentClimb && bottom <= floorY + agentHeight) cells.area[s] = Heightfield.NullArea;
                }
            }
        }
    }

    bool FootprintCovers(in NavMeshCarveVolume v, float lx, float lz)
    {
        if (v.shape == NavMeshCarveShape.Cylinder)
        {
            var reach = v.size.X * 0.5f + agentRadius;
            return lx * lx + lz * lz <= reach * reach;
        }
        // How far the point lies beyond each pair of sides, 0 when between them. The widened box
        // thus has rounded corners: at radius 0.5, a point 0.4 out on both axes is free (0.32 >
        // 0.25), but 0.4 out on one is covered.
        var dx = MathF.Max(MathF.Abs(lx) - v.size.X * 0.5f, 0f);
        var dz = MathF.Max(MathF.Abs(lz) - v.size.Z * 0.5f, 0f);
        return dx * dx + dz * dz <= agentRadius * agentRadius;
    }

    /// <summary>The volume's own x and z axes on the ground, as (x, z) pairs.</summary>
    static (Vector2 x, Vector2 z) FootprintAxes(Quaternion rotation) =>
        (Flat(Vector3.Transform(Vector3.UnitX, rotation), Vector2.UnitX), Flat(Vector3.Transform(Vector3.UnitZ, rotation), Vector2.UnitY));

    /// <summary>
    /// An axis turned to point straight up has no direction on the ground, and normalising it would
    /// divide by zero, so the fallback stands in.
    /// </summary>
    static Vector2 Flat(Vector3 v, Vector2 fallback)
    {
        var f = new Vector2(v.X, v.Z);
        return f.LengthSquared() > 1e-8f ? Vector2.Normalize(f) : fallback;
    }

    (int x0, int z0, int x1, int z1) CellRect(in NavMeshCarveVolume v)
    {
        float hx, hz;
        if (v.shape == NavMeshCarveShape.Cylinder)
        {
            hx = hz = v.size.X * 0.5f;
        }
        else
        {
            var (ax, az) = FootprintAxes(v.rotation);
            // Half extents of the upright rectangle around the turned box: a 2 by 2 box at 45
            // degrees reaches 0.707 + 0.707 = 1.414 each way.
            hx = MathF.Abs(ax.X) * v.size.X * 0.5f + MathF.Abs(az.X) * v.size.Z * 0.5f;
            hz = MathF.Abs(ax.Y) * v.size.X * 0.5f + MathF.Abs(az.Y) * v.size.Z * 0.5f;
        }
        // Must widen by the same radius as FootprintCovers, or cells that it covers would fall
        // outside the rectangle.
        hx += agentRadius;
        hz += agentRadius;
        var inv = 1f / cells.cellSize;
        var o = cells.origin;
        return (Math.Max((int)MathF.Floor((v.center.X - hx - o.X) * inv), 0),
            Math.Max((int)MathF.Floor((v.center.Z - hz - o.Z) * inv), 0),
            Math.Min((int)MathF.Floor((v.center.X + hx - o.X) * inv), cells.width - 1),
            Math.Min((int)MathF.Floor((v.center.Z + hz - o.Z) * inv), cells.depth - 1));
    }

    static (int, int, int, int) Union((int x0, int z0, int x1, int z1) a, (int x0, int z0, int x1, int z1) b) =>
        (Math.Min(a.x0, b.x0), Math.Min(a.z0, b.z0), Math.Max(a.x1, b.x1), Math.Max(a.z1, b.z1));
}
