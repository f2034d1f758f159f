using System.Buffers;

namespace Morvantic.Engine;

/// <summary>
/// The walkable floors of a heightfield and the room above each: one "open span" a floor. Each span knows
/// the span it steps to in each of the four directions, so floors stacked above each other stay apart.
/// </summary>
sealed class OpenHeightfield
{
    public const int NoConnection = -1;

    /// <summary>Direction offsets: 0 is -x, 1 is +z, 2 is +x, 3 is -z.</summary>
    public static readonly int[] dx = [-1, 0, 1, 0];
    public static readonly int[] dz = [0, 1, 0, -1];

    public readonly int width;
    public readonly int depth;
    public readonly Vector3 origin;
    public readonly float cellSize;
    public readonly float cellHeight;
    public readonly int[] columnStart;
    public readonly int[] columnCount;
    public readonly int[] floor;
    public readonly int[] clearance;

    /// <summary>Areas after eroding by the agent radius: what the bake found.</summary>
    public readonly byte[] bakedArea;

    /// <summary>Areas as used now: the baked ones less what obstacles carve away.</summary>
    public readonly byte[] area;

    public readonly int[] connection;

    public int SpanCount => floor.Length;

    /// <summary>Gathers the floors of bands of rows that together cover the grid, in row order.</summary>
    public OpenHeightfield(Heightfield[] bands, int walkableHeight, int walkableClimb)
    {
        var first = bands[0];
        width = first.width;
        depth = first.depth;
        origin = first.origin;
        cellSize = first.cellSize;
        cellHeight = first.cellHeight;
        var columns = width * depth;
        columnStart = new int[columns];
        columnCount = new int[columns];
        // Each band counts and then fills its own rows, side by side; the counts give each band its offset.
        var counts = new int[bands.Length + 1];
        Parallel.For(0, bands.Length, b =>
        {
            var hf = bands[b];
            var n = 0;
            for (var c = hf.firstRow * width; c < hf.lastRow * width; c++)
            {
                for (var s = hf.Head(c); s != -1; s = hf.Next(s))
                    if (hf.Area(s) != Heightfield.NullArea) n++;
            }
            counts[b + 1] = n;
        });
        for (var b = 0; b < bands.Length; b++) counts[b + 1] += counts[b];
        var count = counts[bands.Length];
        floor = new int[count];
        clearance = new int[count];
        bakedArea = new byte[count];
        area = new byte[count];
        connection = new int[count * 4];
        Parallel.For(0, bands.Length, b => Fill(bands[b], counts[b]));
        Connect(walkableHeight, walkableClimb);
    }

    void Fill(Heightfield hf, int first)
    {
        var i = first;
        for (var c = hf.firstRow * width; c < hf.lastRow * width; c++)
        {
            columnStart[c] = i;
            for (var s = hf.Head(c); s != -1; s = hf.Next(s))
            {
                if (hf.Area(s) == Heightfield.NullArea) continue;
                var above = hf.Next(s);
                floor[i] = hf.Top(s);
                clearance[i] = above == -1 ? int.MaxValue / 2 : hf.Bottom(above) - hf.Top(s);
                bakedArea[i] = hf.Area(s);
                i++;
            }
            columnCount[c] = i - columnStart[c];
        }
    }

    /// <summary>
    /// Joins each span to the one beside it that it can step to. Only +x and +z are searched: whether two
    /// floors join does not depend on the side looked from, so each join is written both ways.
    /// </summary>
    void Connect(int walkableHeight, int walkableClimb)
    {
        Array.Fill(connection, NoConnection);
        // Each join writes its span's slot and the opposite slot of the span in the next row or column,
        // which no other row writes: rows can be joined side by side.
        Parallel.For(0, depth, z =>
        {
            for (var x = 0; x < width; x++)
            {
                var c = x + z * width;
                for (int s = columnStart[c], end = s + columnCount[c]; s < end; s++)
                {
                    if (x + 1 < width) Join(s, c + 1, 2, walkableHeight, walkableClimb);
                    if (z + 1 < depth) Join(s, c + width, 1, walkableHeight, walkableClimb);
                }
            }
        });
    }

    void Join(int s, int column, int direction, int walkableHeight, int walkableClimb)
    {
        for (int k = columnStart[column], end = k + columnCount[column]; k < end; k++)
        {
            var bottom = Math.Max(floor[s], floor[k]);
            var top = Math.Min(floor[s] + clearance[s], floor[k] + clearance[k]);
            if (top - bottom < walkableHeight || Math.Abs(floor[k] - floor[s]) > walkableClimb) continue;
            connection[s * 4 + direction] = k;
            connection[k * 4 + (direction + 2) % 4] = s;
            return;
        }
    }

    public int Neighbour(int span, int direction) => connection[span * 4 + direction];

    /// <summary>
    /// Takes away every floor closer than the radius to a wall or a drop, so that the agent's centre can go
    /// anywhere on what is left. Distances are chamfered: 2 a straight step, 3 a diagonal one.
    /// </summary>
    public void Erode(int radiusCells)
    {
        var n = SpanCount;
        var dist = ArrayPool<int>.Shared.Rent(n);
        for (var s = 0; s < n; s++)
        {
            var open = 0;
            for (var d = 0; d < 4; d++)
                if (connection[s * 4 + d] != NoConnection) open++;
            dist[s] = open == 4 ? 0xffff : 0;
        }
        // Forward pass: from -x and -z.
        for (var z = 0; z < depth; z++)
            for (var x = 0; x < width; x++)
                RelaxColumn(dist, x + z * width, 0, 3);
        // Backward pass: from +x and +z.
        for (var z = depth - 1; z >= 0; z--)
            for (var x = width - 1; x >= 0; x--)
                RelaxColumn(dist, x + z * width, 2, 1);

        var threshold = radiusCells * 2;
        for (var s = 0; s < n; s++)
            if (dist[s] < threshold) bakedArea[s] = Heightfield.NullArea;
        bakedArea.CopyTo(area, 0);
        ArrayPool<int>.Shared.Return(dist);
    }

    /// <summary>
    /// Sorts the floors into regions that a walker can cross without a link, and drops the regions smaller
    /// than the given number of cells: the tops of crates and railings, which nothing should path onto.
    /// </summary>
    public void DropSmallRegions(int minCells)
    {
        if (minCells <= 1) return;
        var n = SpanCount;
        var region = ArrayPool<int>.Shared.Rent(n);
        var queue = ArrayPool<int>.Shared.Rent(n);
        Array.Clear(region, 0, n);
        var next = 0;
        for (var seed = 0; seed < n; seed++)
        {
            if (region[seed] != 0 || bakedArea[seed] == Heightfield.NullArea) continue;
            var id = ++next;
            var head = 0;
            var tail = 0;
            queue[tail++] = seed;
            region[seed] = id;
            while (head < tail)
            {
                var s = queue[head++];
                for (var d = 0; d < 4; d++)
                {
                    var k = connection[s * 4 + d];
                    if (k == NoConnection || region[k] != 0 || bakedArea[k] == Heightfield.NullArea) continue;
                    region[k] = id;
                    queue[tail++] = k;
                }
            }
            if (tail >= minCells) continue;
            for (var i = 0; i < tail; i++) bakedArea[queue[i]] = Heightfield.NullArea;
        }
        bakedArea.CopyTo(area, 0);
        ArrayPool<int>.Shared.Return(region);
        ArrayPool<int>.Shared.Return(queue);
    }

    void RelaxColumn(int[] dist, int column, int first, int second)
    {
        for (int s = columnStart[column], end = s + columnCount[column]; s < end; s++)
        {
            var a = connection[s * 4 + first];
            if (a != NoConnection)
            {
                dist[s] = Math.Min(dist[s], dist[a] + 2);
                var aa = connection[a * 4 + second];
                if (aa != NoConnection) dist[s] = Math.Min(dist[s], dist[aa] + 3);
            }
            var b = connection[s * 4 + second];
            if (b != NoConnection)
            {
                dist[s] = Math.Min(dist[s], dist[b] + 2);
                var bb = connection[b * 4 + (first + 2) % 4];
                if (bb != NoConnection) dist[s] = Math.Min(dist[s], dist[bb] + 3);
            }
        }
    }
}
