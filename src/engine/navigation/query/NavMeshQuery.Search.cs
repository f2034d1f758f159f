/*
 * Plans a route over the mesh with A*: SearchPolygons opens the start, pops the polygon with the
 * lowest total and relaxes its neighbours through portals and links until the goal is popped or
 * the heap runs dry. TraceRoute then follows parent back from the last polygon and leaves route
 * and routeEdge in travel order. The per-polygon arrays and the heap are shared state reused from
 * search to search, so Prepare must run before the first Open, and a new search overwrites the
 * last route.
 */
namespace Morvantic.Engine;

public sealed partial class NavMeshQuery
{
    /// <summary>
    /// Marks the start polygon, which nothing led into. Links begin at -2 so they cannot be
    /// mistaken for it: arc 0 is stored as -2, arc 3 as -5.
    /// </summary>
    const int NoEdge = -1;

    // Per-polygon search state; a node belongs to the current search only while its stamp matches.
    int[] stamp = [];
    int searchStamp;
    float[] cost = [];
    float[] total = [];
    int[] parent = [];
    int[] parentEdge = [];
    Vector3[] entry = [];
    bool[] closed = [];
    /// <summary>
    /// Slot of the polygon in heap, or -1 once popped. Like cost and closed, it means nothing until
    /// the stamp matches.
    /// </summary>
    int[] heapIndex = [];
    int[] heap = [];
    int heapCount;

    // The polygons of the last path and the edge that led into each: a portal index, or -(arc + 2) for a link.
    int[] route = new int[64];
    int[] routeEdge = new int[64];
    int routeCount;

    /// <summary>
    /// Finds the cheapest chain of polygons from the start polygon towards the goal. Returns false when the
    /// goal polygon was not reached; the chain then ends at the polygon that came nearest to the goal.
    /// </summary>
    bool SearchPolygons(int startPoly, Vector3 startPos, int goalPoly, Vector3 goalPos, int areaMask)
    {
        Prepare();
        // Scaling the straight distance by the cheapest allowed area keeps the estimate low: with
        // area costs 1 and 3, 10 units left count as 10, not 30.
        var heuristicScale = CheapestCost(areaMask);
        Open(startPoly, -1, NoEdge, startPos, 0f, Vector3.Distance(startPos, goalPos) * heuristicScale);
        var nearest = startPoly;
        var nearestDistance = float.MaxValue;
        var reached = false;
        while (heapCount > 0)
        {
            var best = Pop();
            closed[best] = true;
            if (best == goalPoly)
            {
                nearest = best;
                reached = true;
                break;
            }
            ref readonly var poly = ref data.Poly(best);
            // Measured from the polygon's closest point, not from where the search entered it, so
            // a large polygon that reaches towards the goal is judged fairly. If the goal is never
            // popped, this choice decides where the partial route ends.
            var distance = Vector3.DistanceSquared(poly.ClosestPoint(goalPos), goalPos);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = best;
            }
            var here = entry[best];
            var stepCost = areaCosts[poly.area];
            for (var i = poly.portalStart; i < poly.portalStart + poly.portalCount; i++)
            {
                ref readonly var portal = ref data.Portal(i);
                var q = portal.target;
                ref readonly var next = ref data.Poly(q);
                if (!NavMeshData.AreaPasses(next.area, areaMask)) continue;
                var at = Crossing(portal, here, goalPos);
                // The leg from here to the opening lies inside the polygon being left, so it is
                // that polygon's area that prices it.
                var g = cost[best] + Vector3.Distance(here, at) * stepCost;
                // The loop stops before expanding the goal, so its inner leg is charged on entry;
                // otherwise two ways in would be compared without their last stretch.
                if (q == goalPoly) g += Vector3.Distance(at, goalPos) * areaCosts[next.area];
                Relax(q, best, i, at, g, Vector3.Distance(at, goalPos) * heuristicScale);
            }
            for (var a = data.FirstArc(best); a >= 0; a = data.Arc(a).next)
            {
                ref readonly var arc = ref data.Arc(a);
                var link = data.GetLink(arc.link);
                if (!NavMeshData.AreaPasses(link.data.area, areaMask)) continue;
                var from = arc.reverse ? link.end : link.start;
                var to = arc.reverse ? link.start : link.end;
                var q = arc.reverse ? link.startPoly : link.endPoly;
                if (!NavMeshData.AreaPasses(data.Poly(q).area, areaMask)) continue;
                // A negative modifier falls back to the link's area cost, while 0 makes the
                // crossing itself free. With modifier 2, a link 5 long costs 10 on top of the walk
                // to its near end.
                var linkCost = link.data.costModifier >= 0f ? link.data.costModifier : areaCosts[link.data.area];
                var g = cost[best] + Vector3.Distance(here, from) * stepCost + Vector3.Distance(from, to) * linkCost;
                if (q == goalPoly) g += Vector3.Distance(to, goalPos) * areaCosts[data.Poly(q).area];
                Relax(q, best, -(a + 2), to, g, Vector3.Distance(to, goalPos) * heuristicScale);
            }
        }
        TraceRoute(nearest);
        return reached;
    }

    /// <summary>
    /// Where the search crosses an opening: where the line from here to the goal meets it, or its nearer end.
    /// Costs measured so follow the straight path better than costs measured between midpoints.
    /// </summary>
    static Vector3 Crossing(in NavPortal portal, Vector3 here, Vector3 goal)
    {
        var ab = new Vector2(portal.b.X - portal.a.X, portal.b.Z - portal.a.Z);
        var hg = new Vector2(goal.X - here.X, goal.Z - here.Z);
        var ah = new Vector2(here.X - portal.a.X, here.Z - portal.a.Z);
        var denominator = ab.X * hg.Y - ab.Y * hg.X;
        // Cross products give the fraction along a-b. For a (0,0), b (4,0), here (1,-2) and goal
        // (3,2) it is 8 / 16 = 0.5, the point (2,0). A line parallel to the opening has no single
        // crossing and takes the midpoint.
        var t = MathF.Abs(denominator) > 1e-9f ? (ah.X * hg.Y - ah.Y * hg.X) / denominator : 0.5f;
        return Vector3.Lerp(portal.a, portal.b, Math.Clamp(t, 0f, 1f));
    }

    void Relax(int q, int from, int edge, Vector3 at, float g, float h)
    {
        // The stamp is tested first because closed and cost may be left from an earlier search. On
        // equal cost the first way in is kept.
        if (stamp[q] == searchStamp && (closed[q] || g >= cost[q])) return;
        Open(q, from, edge, at, g, g + h);
    }

    void Open(int q, int from, int edge, Vector3 at, float g, float f)
    {
        var fresh = stamp[q] != searchStamp;
        stamp[q] = searchStamp;
        closed[q] = false;
        cost[q] = g;
        total[q] = f;
        parent[q] = from;
        parentEdge[q] = edge;
        entry[q] = at;
        // A polygon already queued keeps its slot, so it is in the heap at most once and a heap as
        // long as the polygon slots cannot overflow.
        if (fresh || heapIndex[q] < 0)
        {
            heap[heapCount] = q;
            heapIndex[q] = heapCount;
            heapCount++;
        }
        SiftUp(heapIndex[q]);
    }

    float CheapestCost(int areaMask)
    {
        var cheapest = float.MaxValue;
        for (var a = 0; a < NavMeshAreas.Count; a++)
            if (NavMeshData.AreaPasses(a, areaMask)) cheapest = MathF.Min(cheapest, areaCosts[a]);
        // With no area allowed, 1 keeps float.MaxValue out of the estimates.
        return cheapest == float.MaxValue ? 1f : cheapest;
    }

    void Prepare()
    {
        var n = data.PolygonSlots;
        if (stamp.Length < n)
        {
            var size = Math.Max(n, stamp.Length * 2);
            stamp = new int[size];
            cost = new float[size];
            total = new float[size];
            parent = new int[size];
            parentEdge = new int[size];
            entry = new Vector3[size];
            closed = new bool[size];
            heapIndex = new int[size];
            heap = new int[size];
            // New arrays are all zero, so after the increment below the stamp is 1 and no polygon
            // looks visited. Old contents need no copying.
            searchStamp = 0;
        }
        searchStamp++;
        heapCount = 0;
    }

    void TraceRoute(int last)
    {
        routeCount = 0;
        // The start was opened with parent -1, which ends the walk.
        for (var p = last; p >= 0; p = parent[p])
        {
            if (routeCount == route.Length)
            {
                Array.Resize(ref route, routeCount * 2);
                Array.Resize(ref routeEdge, routeCount * 2);
            }
            route[routeCount] = p;
            routeEdge[routeCount] = parentEdge[p];
            routeCount++;
        }
        Array.Reverse(route, 0, routeCount);
        // Both arrays are reversed alike, so routeEdge[i] still leads into route[i] and entry 0
        // holds NoEdge.
        Array.Reverse(routeEdge, 0, routeCount);
    }

    int Pop()
    {
        // Needs a heap that is not empty. The last item fills the root and sinks to its place.
        var top = heap[0];
        heapIndex[top] = -1;
        heapCount--;
        if (heapCount > 0)
        {
            heap[0] = heap[heapCount];
            heapIndex[heap[0]] = 0;
            SiftDown(0);
        }
        return top;
    }

    void SiftUp(int i)
    {
        // The item is held aside while larger parents move down, and written once at the end;
        // heapIndex must follow each move.
        var item = heap[i];
        var f = total[item];
        while (i > 0)
        {
            var up = (i - 1) >> 1;
            if (total[heap[up]] <= f) break;
            heap[i] = heap[up];
            heapIndex[heap[i]] = i;
            i = up;
        }
        heap[i] = item;
        heapIndex[item] = i;
    }

    void SiftDown(int i)
    {
        var item = heap[i];
        var f = total[item];
        while (true)
        {
            var child = i * 2 + 1;
            if (child >= heapCount) break;
            // Picks the smaller child, so the one moved up is no larger than its sibling.
            if (child + 1 < heapCount && total[heap[child + 1]] < total[heap[child]]) child++;
            if (total[heap[child]] >= f) break;
            heap[i] = heap[child];
            heapIndex[heap[i]] = i;
            i = child;
        }
        heap[i] = item;
        heapIndex[item] = i;
    }
}
