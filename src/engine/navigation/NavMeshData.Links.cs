/*
 * Keeps the links that join two places on the mesh, and the arcs by which a polygon finds the
 * links leaving it. Joined ties each end to its nearest polygon; HangArcs then rebuilds all arcs
 * as chains, from linkHead through next. Polygon indices go stale when the mesh is cut again, so
 * ConnectLinks must run after that.
 */
namespace Morvantic.Engine;

public sealed partial class NavMeshData
{
    internal struct Link
    {
        public int id;
        public NavMeshLinkData data;
        /// <summary>
        /// Negative when no polygon was found within reach of that end.
        /// </summary>
        public int startPoly, endPoly;
        public Vector3 start, end;
    }

    /// <summary>One way across a link, hung on the polygon it leaves from.</summary>
    internal struct LinkArc
    {
        /// <summary>
        /// A position in links, not an id, so removing a link makes the arcs stale until HangArcs
        /// runs.
        /// </summary>
        public int link;
        public bool reverse;
        /// <summary>
        /// The next arc leaving the same polygon, or -1 at the end of the chain.
        /// </summary>
        public int next;
    }

    readonly List<Link> links = [];
    int nextLinkId = 1;
    int[] linkHead = [];
    LinkArc[] arcs = new LinkArc[16];

    public int LinkCount => links.Count;

    internal Link GetLink(int index) => links[index];
    /// <summary>
    /// The length test covers the time before any arcs were hung, when linkHead is empty.
    /// </summary>
    internal int FirstArc(int poly) => linkHead.Length > poly ? linkHead[poly] : -1;
    internal ref readonly LinkArc Arc(int index) => ref arcs[index];

    /// <summary>Adds a link and joins its ends to the polygons nearest to them; returns its handle.</summary>
    public int AddLink(in NavMeshLinkData data)
    {
        var id = nextLinkId++;
        links.Add(Joined(new Link { id = id, data = data }));
        HangArcs();
        Version++;
        return id;
    }

    public bool RemoveLink(int id)
    {
        var i = links.FindIndex(l => l.id == id);
        if (i < 0) return false;
        links.RemoveAt(i);
        HangArcs();
        Version++;
        return true;
    }

    /// <summary>Whether the link's two ends both found a polygon to join.</summary>
    public bool IsLinkConnected(int id)
    {
        foreach (var l in links)
            if (l.id == id) return l.startPoly >= 0 && l.endPoly >= 0;
        return false;
    }

    /// <summary>Joins every link to the polygons as they are now cut.</summary>
    void ConnectLinks()
    {
        for (var i = 0; i < links.Count; i++) links[i] = Joined(links[i]);
        HangArcs();
    }

    Link Joined(Link l)
    {
        // Wide links may search further sideways, and the extra cell allows for the coarseness of
        // the grid.
        var reach = MathF.Max(agentRadius * 2f, l.data.width * 0.5f) + cells.cellSize;
        var extents = new Vector3(reach, QueryExtents.Y, reach);
        l.startPoly = FindNearestPoly(l.data.startPosition, extents, NavMeshAreas.AllAreas, out l.start);
        l.endPoly = FindNearestPoly(l.data.endPosition, extents, NavMeshAreas.AllAreas, out l.end);
        return l;
    }

    void HangArcs()
    {
        // Sized to the whole polygon array, so that later growth within it needs no new
        // allocation; only the part in use is cleared.
        if (linkHead.Length < polyCount) linkHead = new int[polys.Length];
        Array.Fill(linkHead, -1, 0, polyCount);
        var arcCount = 0;
        for (var i = 0; i < links.Count; i++)
        {
            var l = links[i];
            // A link with a loose end stays listed without arcs, and may join when ConnectLinks
            // next runs.
            if (l.startPoly < 0 || l.endPoly < 0) continue;
            AddArc(ref arcCount, l.startPoly, i, false);
            if (l.data.bidirectional) AddArc(ref arcCount, l.endPoly, i, true);
        }
    }

    void AddArc(ref int count, int poly, int link, bool reverse)
    {
        if (count == arcs.Length) Array.Resize(ref arcs, count * 2);
        // The new arc goes in front of the chain, so it must take the old head before the next
        // line replaces it.
        arcs[count] = new LinkArc { link = link, reverse = reverse, next = linkHead[poly] };
        linkHead[poly] = count++;
    }
}
