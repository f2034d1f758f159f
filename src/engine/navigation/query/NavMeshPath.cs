namespace Morvantic.Engine;

/// <summary>
/// A straight path over the mesh: the corners where it turns, from start to end. Reuse one object for many
/// queries; it keeps its buffers.
/// </summary>
public sealed class NavMeshPath
{
    Vector3[] buffer = new Vector3[16];
    int[] links = new int[16];
    Vector3[] exact = [];

    public NavMeshPathStatus status = NavMeshPathStatus.Invalid;

    public int CornerCount { get; private set; }

    /// <summary>The corners, start and end included. Allocates only when the count changed since the last read.</summary>
    public Vector3[] Corners
    {
        get
        {
            if (exact.Length != CornerCount) exact = new Vector3[CornerCount];
            Array.Copy(buffer, exact, CornerCount);
            return exact;
        }
    }

    public Vector3 Corner(int index) => buffer[index];

    /// <summary>Copies the corners into a caller's array; returns how many it holds.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        var n = Math.Min(results.Length, CornerCount);
        Array.Copy(buffer, results, n);
        return n;
    }

    /// <summary>The off-mesh link that starts at this corner, as a link handle, or 0 when the corner is on the surface.</summary>
    public int LinkAt(int index) => links[index];

    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < CornerCount; i++) length += Vector3.Distance(buffer[i - 1], buffer[i]);
            return length;
        }
    }

    public void ClearCorners()
    {
        CornerCount = 0;
        status = NavMeshPathStatus.Invalid;
    }

    public void CopyFrom(NavMeshPath other)
    {
        if (buffer.Length < other.CornerCount)
        {
            buffer = new Vector3[other.buffer.Length];
            links = new int[other.links.Length];
        }
        Array.Copy(other.buffer, buffer, other.CornerCount);
        Array.Copy(other.links, links, other.CornerCount);
        CornerCount = other.CornerCount;
        status = other.status;
    }

    internal void Add(Vector3 corner)
    {
        if (CornerCount > 0 && links[CornerCount - 1] == 0 && Vector3.DistanceSquared(buffer[CornerCount - 1], corner) < 1e-8f) return;
        if (CornerCount == buffer.Length)
        {
            Array.Resize(ref buffer, CornerCount * 2);
            Array.Resize(ref links, CornerCount * 2);
        }
        links[CornerCount] = 0;
        buffer[CornerCount++] = corner;
    }

    internal void MarkLastAsLink(int link) => links[CornerCount - 1] = link;

    internal void RemoveAt(int index)
    {
        Array.Copy(buffer, index + 1, buffer, index, CornerCount - index - 1);
        Array.Copy(links, index + 1, links, index, CornerCount - index - 1);
        CornerCount--;
    }
}
