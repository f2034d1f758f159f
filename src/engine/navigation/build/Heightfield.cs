using System.Buffers;

namespace Morvantic.Engine;

/// <summary>
/// Solid voxels of the source, as runs ("spans") of filled cells in each column. A span's top is a floor when
/// its triangles were flat enough; the gap above it, up to the next span, is the room an agent has there.
/// </summary>
sealed class Heightfield : IDisposable
{
    public const byte NullArea = 255;

    public readonly int width;
    public readonly int depth;
    public readonly Vector3 origin;
    public readonly float cellSize;
    public readonly float cellHeight;

    /// <summary>The rows of the grid this field holds, from first up to but not including last; bands of
    /// rows are voxelised side by side.</summary>
    public readonly int firstRow;
    public readonly int lastRow;

    // Spans live in arrays rented for the bake and link upwards through 'next', lowest first. A bake makes
    // megabytes of them and drops them at once, so they come back to the pool rather than to the collector.
    readonly int[] heads;
    readonly int columns;
    int[] bottom;
    int[] top;
    byte[] area;
    int[] next;
    int count;
    int free = -1;

    public Heightfield(int width, int depth, Vector3 origin, float cellSize, float cellHeight, int firstRow, int lastRow)
    {
        this.firstRow = firstRow;
        this.lastRow = lastRow;
        this.width = width;
        this.depth = depth;
        this.origin = origin;
        this.cellSize = cellSize;
        this.cellHeight = cellHeight;
        columns = width * (lastRow - firstRow);
        heads = ArrayPool<int>.Shared.Rent(columns);
        Array.Fill(heads, -1, 0, columns);
        // Two spans a column covers a floor with the underside of its slab.
        bottom = ArrayPool<int>.Shared.Rent(columns * 2);
        top = ArrayPool<int>.Shared.Rent(columns * 2);
        area = ArrayPool<byte>.Shared.Rent(columns * 2);
        next = ArrayPool<int>.Shared.Rent(columns * 2);
    }

    public void Dispose()
    {
        ArrayPool<int>.Shared.Return(heads);
        ArrayPool<int>.Shared.Return(bottom);
        ArrayPool<int>.Shared.Return(top);
        ArrayPool<byte>.Shared.Return(area);
        ArrayPool<int>.Shared.Return(next);
    }

    /// <summary>The lowest span of a column, by its index in the whole grid.</summary>
    public int Head(int column) => heads[column - firstRow * width];
    public int Next(int span) => next[span];
    public int Bottom(int span) => bottom[span];
    public int Top(int span) => top[span];
    public byte Area(int span) => area[span];

    /// <summary>Adds a run of voxels, merging it with the runs it touches. Where two tops lie within the merge
    /// distance, the more walkable area wins, so a floor is not lost under the side of a wall.</summary>
    public void AddSpan(int column, int smin, int smax, byte spanArea, int mergeClimb)
    {
        column -= firstRow * width;
        var prev = -1;
        var cur = heads[column];
        while (cur != -1)
        {
            if (bottom[cur] > smax) break;
            if (top[cur] < smin)
            {
                prev = cur;
                cur = next[cur];
                continue;
            }
            if (bottom[cur] < smin) smin = bottom[cur];
            if (top[cur] > smax) smax = top[cur];
            if (Math.Abs(smax - top[cur]) <= mergeClimb) spanArea = Stronger(spanArea, area[cur]);
            var after = next[cur];
            Release(cur);
            if (prev == -1) heads[column] = after;
            else next[prev] = after;
            cur = after;
        }
        var s = Allocate();
        bottom[s] = smin;
        top[s] = smax;
        area[s] = spanArea;
        if (prev == -1)
        {
            next[s] = heads[column];
            heads[column] = s;
        }
        else
        {
            next[s] = next[prev];
            next[prev] = s;
        }
    }

    /// <summary>
    /// Lets the agent step onto a low obstacle, such as a kerb or the lip of a stair, whose top is within
    /// climbing reach of the floor below it, even though its own sides are too steep to walk.
    /// </summary>
    public void KeepLowObstaclesWalkable(int walkableClimb)
    {
        for (var c = 0; c < columns; c++)
        {
            var previousWalkable = false;
            var previousArea = NullArea;
            var previousTop = 0;
            for (var s = heads[c]; s != -1; s = next[s])
            {
                var walkable = area[s] != NullArea;
                if (!walkable && previousWalkable && Math.Abs(top[s] - previousTop) <= walkableClimb)
                    area[s] = previousArea;
                previousWalkable = walkable;
                previousArea = area[s];
                previousTop = top[s];
            }
        }
    }

    /// <summary>Drops every floor with less head room than the agent's height.</summary>
    public void DropLowFloors(int walkableHeight)
    {
        for (var c = 0; c < columns; c++)
        {
            for (var s = heads[c]; s != -1; s = next[s])
            {
                var above = next[s];
                if (above != -1 && bottom[above] - top[s] < walkableHeight) area[s] = NullArea;
            }
        }
    }

    /// <summary>Any area beats none; of two areas the higher number wins, so a marked patch overrides plain ground.</summary>
    static byte Stronger(byte a, byte b)
    {
        if (a == NullArea) return b;
        if (b == NullArea) return a;
        return Math.Max(a, b);
    }

    int Allocate()
    {
        if (free != -1)
        {
            var s = free;
            free = next[s];
            return s;
        }
        if (count == bottom.Length)
        {
            Grow(ref bottom);
            Grow(ref top);
            Grow(ref area);
            Grow(ref next);
        }
        return count++;
    }

    void Grow<T>(ref T[] array)
    {
        var larger = ArrayPool<T>.Shared.Rent(array.Length * 2);
        Array.Copy(array, larger, count);
        ArrayPool<T>.Shared.Return(array);
        array = larger;
    }

    void Release(int s)
    {
        next[s] = free;
        free = s;
    }
}
