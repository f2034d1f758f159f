namespace Morvantic.Engine;

/// <summary>
/// The welded meshes of the static renderers, kept up to date cell by cell: a piece that comes or goes
/// welds its own cells again and leaves the rest of the level alone, so that breaking one wall does not
/// stall the frame. Pieces are noticed as the renderers are walked each frame, so a renderer marked static
/// after it was enabled joins too.
/// </summary>
sealed class StaticBatches
{
    sealed class Cell
    {
        public readonly List<(Renderer renderer, int subMesh)> parts = [];
        public RenderObject welded;
        public bool dirty = true;
    }

    readonly Dictionary<Renderer, StaticBatcher.Key[]> members = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<StaticBatcher.Key, Cell> cells = [];
    readonly List<RenderObject> welded = [];
    readonly List<Renderer> leaving = [];
    int seen;
    bool changed;
    // Cells being welded on the workers ahead of the frame that first draws them, and what each became.
    (Cell cell, RenderObject welded)[]? ahead;
    Task? aheadWork;
    RoomPlan? plan;
    int planVersion;

    /// <summary>A list rather than an interface, so that walking it each frame allocates no enumerator.</summary>
    public List<RenderObject> Welded => welded;

    /// <summary>
    /// Sorts the pieces into the rooms of this plan (or none), welding every cell again when the plan is
    /// another or has changed since; called before the frame's renderers are seen.
    /// </summary>
    public void Follow(RoomPlan? next)
    {
        var version = next?.Version ?? 0;
        if (ReferenceEquals(next, plan) && version == planVersion) return;
        (plan, planVersion) = (next, version);
        members.Clear();
        cells.Clear();
        changed = true;
    }

    /// <summary>A static renderer that draws this frame.</summary>
    public void See(Renderer r, int frame)
    {
        r.staticSeenFrame = frame;
        seen++;
        if (!members.ContainsKey(r)) Join(r);
    }

    /// <summary>
    /// Takes in the static renderers of a level just built and welds its cells on the workers, from the pieces as
    /// they stand now, while the level's first frame runs up to its drawing; that frame takes the welded cells and
    /// welds again only those that changed meanwhile.
    /// </summary>
    public void WeldAhead(RoomPlan? next, List<Renderer> renderers)
    {
        Finish();
        Follow(next);
        foreach (var r in renderers)
            if (!members.ContainsKey(r)) Join(r);
        var work = TakeDirty();
        var done = new (Cell, RenderObject)[work.Count];
        ahead = done;
        aheadWork = Task.Run(() => Parallel.For(0, work.Count, i => done[i] = (work[i].cell, StaticBatcher.Weld(work[i].key, work[i].parts))));
    }

    /// <summary>Takes what was welded ahead into its cells, once the work is done.</summary>
    void Finish()
    {
        if (aheadWork is null) return;
        aheadWork.GetAwaiter().GetResult();
        foreach (var (cell, made) in ahead!) cell.welded = made;
        (ahead, aheadWork) = (null, null);
    }

    /// <summary>After every renderer was seen: lets go of those that were not, and welds changed cells again.</summary>
    public void Update(int frame)
    {
        Finish();
        if (seen != members.Count || changed)
        {
            leaving.Clear();
            foreach (var r in members.Keys)
                if (r.staticSeenFrame != frame) leaving.Add(r);
            foreach (var r in leaving) Leave(r);
        }
        seen = 0;
        if (!changed) return;
        changed = false;
        WeldChangedCells();
        welded.Clear();
        foreach (var cell in cells.Values) welded.Add(cell.welded);
    }

    /// <summary>
    /// Welds the cells whose pieces changed. A level's first frame welds every cell not welded ahead: they are
    /// welded side by side, from the pieces as they stand now, read here before any work begins. (A method of its own, so that
    /// a steady frame does not pay for the work's closure.)
    /// </summary>
    void WeldChangedCells()
    {
        var dirty = TakeDirty();
        Parallel.For(0, dirty.Count, i => dirty[i].cell.welded = StaticBatcher.Weld(dirty[i].key, dirty[i].parts));
    }

    /// <summary>The cells whose pieces changed, each with its pieces as they stand now; each is clean from here on.</summary>
    List<(StaticBatcher.Key key, Cell cell, (RenderObject, int)[] parts)> TakeDirty()
    {
        var dirty = new List<(StaticBatcher.Key key, Cell cell, (RenderObject, int)[] parts)>();
        foreach (var (key, cell) in cells)
        {
            if (!cell.dirty) continue;
            dirty.Add((key, cell, [.. cell.parts.Select(p => (p.renderer.ToRenderObject(), p.subMesh))]));
            cell.dirty = false;
        }
        return dirty;
    }

    void Join(Renderer r)
    {
        var o = r.ToRenderObject();
        o.room = plan?.RoomOf(o.worldBounds) ?? 0;
        var keys = new List<StaticBatcher.Key>();
        for (var s = 0; s < Math.Min(o.mesh.SubMeshCount, o.materials.Length); s++)
        {
            if (StaticBatcher.KeyOf(o, s) is not { } key) continue;
            if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new Cell();
            cell.parts.Add((r, s));
            cell.dirty = true;
            keys.Add(key);
        }
        members[r] = [.. keys];
        changed = true;
    }

    void Leave(Renderer r)
    {
        foreach (var key in members[r])
        {
            var cell = cells[key];
            cell.parts.RemoveAll(p => ReferenceEquals(p.renderer, r));
            if (cell.parts.Count == 0) cells.Remove(key);
            else cell.dirty = true;
        }
        members.Remove(r);
        changed = true;
    }
}
