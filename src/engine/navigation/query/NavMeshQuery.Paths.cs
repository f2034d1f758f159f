namespace Morvantic.Engine;

public sealed partial class NavMeshQuery
{
    // Funnel input: the left and right end of each opening along the route, in travel order.
    Vector3[] lefts = new Vector3[64];
    Vector3[] rights = new Vector3[64];
    int portalCount;

    /// <summary>
    /// Plans a path into <paramref name="path"/>. Invalid when the start is off the mesh; partial when the
    /// goal cannot be reached, ending at the nearest reachable point. Returns whether there is a path.
    /// </summary>
    public bool CalculatePath(Vector3 start, Vector3 end, int areaMask, NavMeshPath path)
    {
        path.ClearCorners();
        var extents = data.QueryExtents;
        var startPoly = data.FindNearestPoly(start, extents, areaMask, out var from);
        if (startPoly < 0) return false;
        var goalPoly = data.FindNearestPoly(end, extents, areaMask, out var to);
        var reached = SearchPolygons(startPoly, from, goalPoly, goalPoly >= 0 ? to : end, areaMask);
        if (!reached) to = data.Poly(route[routeCount - 1]).ClosestPoint(end);
        StringPull(from, to, path);
        Straighten(path, RouteAreas());
        path.status = reached ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial;
        return true;
    }

    /// <summary>Turns the polygon route into corners, running the funnel separately over each stretch between links.</summary>
    void StringPull(Vector3 from, Vector3 to, NavMeshPath path)
    {
        path.Add(from);
        var segmentStart = from;
        portalCount = 0;
        for (var i = 1; i < routeCount; i++)
        {
            var edge = routeEdge[i];
            if (edge >= 0)
            {
                AddOpening(data.Portal(edge));
                continue;
            }
            ref readonly var arc = ref data.Arc(-(edge + 2));
            var link = data.GetLink(arc.link);
            var (linkStart, linkEnd) = Mouth(link, arc.reverse, segmentStart);
            AddPoint(linkStart);
            Funnel(segmentStart, path);
            path.MarkLastAsLink(link.id);
            path.Add(linkEnd);
            segmentStart = linkEnd;
            portalCount = 0;
        }
        AddPoint(to);
        Funnel(segmentStart, path);
    }

    /// <summary>
    /// The funnel only sees the openings of the route that the search chose, and a route through a row of
    /// rectangles can turn where the open floor does not. A corner goes when the surface between its
    /// neighbours is clear, over the areas that the route itself used. Link ends stay.
    /// </summary>
    void Straighten(NavMeshPath path, int areaMask)
    {
        for (var i = 1; i + 1 < path.CornerCount; i++)
        {
            if (path.LinkAt(i) != 0 || path.LinkAt(i - 1) != 0) continue;
            if (Raycast(path.Corner(i - 1), path.Corner(i + 1), out _, areaMask)) continue;
            path.RemoveAt(i);
            i--;
        }
    }

    int RouteAreas()
    {
        var mask = 0;
        for (var i = 0; i < routeCount; i++) mask |= 1 << data.Poly(route[i]).area;
        return mask;
    }

    /// <summary>
    /// Where to cross a link: a wide one is crossed square to its line at the point of its mouth nearest to
    /// where this stretch of the path began, so that walkers spread along it.
    /// </summary>
    (Vector3 from, Vector3 to) Mouth(in NavMeshData.Link link, bool reverse, Vector3 approach)
    {
        var from = reverse ? link.end : link.start;
        var to = reverse ? link.start : link.end;
        var halfWidth = link.data.width * 0.5f;
        var along = new Vector2(to.X - from.X, to.Z - from.Z);
        if (halfWidth <= 0f || along.LengthSquared() < 1e-8f) return (from, to);
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X));
        var shift = Math.Clamp(Vector2.Dot(new Vector2(approach.X - from.X, approach.Z - from.Z), side), -halfWidth, halfWidth);
        var offset = new Vector3(side.X * shift, 0f, side.Y * shift);
        var fromPoly = reverse ? link.endPoly : link.startPoly;
        var toPoly = reverse ? link.startPoly : link.endPoly;
        return (data.Poly(fromPoly).ClosestPoint(from + offset), data.Poly(toPoly).ClosestPoint(to + offset));
    }

    void AddOpening(in NavPortal portal)
    {
        // Seen from the polygon the path leaves, the opening faces the side's outward direction.
        var outward = portal.side switch { 0 => -Vector2.UnitX, 1 => Vector2.UnitY, 2 => Vector2.UnitX, _ => -Vector2.UnitY };
        var mid = (portal.a + portal.b) * 0.5f;
        var aIsLeft = Cross(outward, new Vector2(portal.a.X - mid.X, portal.a.Z - mid.Z)) > 0f;
        Push(aIsLeft ? portal.a : portal.b, aIsLeft ? portal.b : portal.a);
    }

    void AddPoint(Vector3 p) => Push(p, p);

    void Push(Vector3 left, Vector3 right)
    {
        if (portalCount == lefts.Length)
        {
            Array.Resize(ref lefts, portalCount * 2);
            Array.Resize(ref rights, portalCount * 2);
        }
        lefts[portalCount] = left;
        rights[portalCount] = right;
        portalCount++;
    }

    /// <summary>
    /// String pulling: keep a funnel from the apex to the left and right ends of the openings passed; when one
    /// side would cross the other, its far end becomes a corner and the next apex. The last opening is a point.
    /// </summary>
    void Funnel(Vector3 start, NavMeshPath path)
    {
        var apex = start;
        var left = start;
        var right = start;
        int leftIndex = -1, rightIndex = -1;
        for (var i = 0; i < portalCount; i++)
        {
            var l = lefts[i];
            var r = rights[i];
            if (Area(apex, right, r) >= 0f)
            {
                if (!Same(apex, right) && Area(apex, left, r) >= 0f)
                {
                    i = Restart(left, leftIndex);
                    continue;
                }
                right = r;
                rightIndex = i;
            }
            if (Area(apex, left, l) <= 0f)
            {
                if (!Same(apex, left) && Area(apex, right, l) <= 0f)
                {
                    i = Restart(right, rightIndex);
                    continue;
                }
                left = l;
                leftIndex = i;
            }
        }
        path.Add(lefts[portalCount - 1]);

        // The side that was crossed over turns into a corner; the funnel starts again from it.
        int Restart(Vector3 corner, int index)
        {
            path.Add(corner);
            apex = left = right = corner;
            leftIndex = rightIndex = index;
            return index;
        }
    }

    /// <summary>Twice the signed area of the triangle on the ground; positive when c lies left of a to b.</summary>
    static float Area(Vector3 a, Vector3 b, Vector3 c) => Cross(new Vector2(b.X - a.X, b.Z - a.Z), new Vector2(c.X - a.X, c.Z - a.Z));

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    static bool Same(Vector3 a, Vector3 b) => Vector2.DistanceSquared(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)) < 1e-10f;
}
