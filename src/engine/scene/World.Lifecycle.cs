/*
 * Carries objects and components through waking, enabling, starting and destruction. Activate
 * wakes a component, then RefreshEnabled puts an enabled behaviour in the callback lists the frame
 * walks and queues its start, which RunStarts or EnsureStarted runs once. While a scene is being
 * built, ComponentAdded and ActiveChanged do nothing, and WakeScene wakes its objects in one pass.
 * RequestDestroy only queues; DestroyPending, near the end of the frame, hands the queue to
 * DestroyNow. User callbacks can re-enter these methods, so the order of flags, list changes and
 * calls matters.
 */
namespace Morvantic.Engine;

public sealed partial class World
{
    readonly CallbackList update = new();
    readonly CallbackList fixedUpdate = new();
    readonly CallbackList lateUpdate = new();
    readonly List<Behaviour> pendingStarts = [];
    /// <summary>
    /// Holds the starts being run, so that a start which enables another behaviour adds to
    /// pendingStarts and not to the list being walked.
    /// </summary>
    readonly List<Behaviour> startBatch = [];
    readonly List<EngineObject> pendingDestroy = [];
    readonly List<EngineObject> destroyBatch = [];
    /// <summary>
    /// Due times are in scaled game time, so a delay stretches when time is slowed and stands still
    /// at a time scale of zero.
    /// </summary>
    readonly List<(EngineObject target, double due)> delayedDestroy = [];

    internal void AdoptRoot(GameObject go)
    {
        // A scene under construction comes before the active one, so objects made while it loads
        // belong to it.
        var scene = Scenes.Building ?? Scenes.Active;
        SetScene(go, scene);
        scene.roots.Add(go);
    }

    static void SetScene(GameObject go, Scene? scene)
    {
        go.scene = scene;
        foreach (var child in go.Transform.children) SetScene(child.GameObject, scene);
    }

    internal void Reparented(GameObject go, Transform? oldParent, Transform? newParent)
    {
        if (go.isTemplate) return;
        // Only parentless objects stand in a scene's root list, so the old entry goes before the
        // object is filed anew.
        if (oldParent is null) go.scene?.roots.Remove(go);
        if (newParent is null)
        {
            var scene = go.scene ?? Scenes.Active;
            SetScene(go, scene);
            scene.roots.Add(go);
        }
        else SetScene(go, newParent.GameObject.scene);
    }

    bool Waking => Scenes.Building is not null;

    internal void ComponentAdded(Component c)
    {
        if (Waking || !c.GameObject.ActiveInHierarchy) return;
        Activate(c);
    }

    /// <summary>Wakes a component of an object that is active, and enables it if it is enabled.</summary>
    void Activate(Component c)
    {
        c.OnActiveChanged(true);
        if (c is not Behaviour b) return;
        if (!b.awoken)
        {
            // Set before the callback, so an awake that switches its own object off and on is not
            // run twice.
            b.awoken = true;
            if (b.kind.awake) Guarded(b, static b => b.CallAwake());
            // A destroy requested during awake only queues, so such a behaviour is still enabled
            // until the frame's end; one already destroyed stops here.
            if (b.destroyed || b.destroyRequested && b.GameObject.destroyed) return;
        }
        RefreshEnabled(b);
    }

    /// <summary>The object's place in the active hierarchy changed: wake, enable or disable what lies below it.</summary>
    internal void ActiveChanged(GameObject go, bool active)
    {
        if (go.isTemplate || Waking) return;
        ActiveChangedTree(go, active);
    }

    void ActiveChangedTree(GameObject go, bool active)
    {
        // A component added while the callbacks run joins on its own; this walks the ones there now.
        var count = go.components.Count;
        // The second bound keeps the index inside the list when a callback removes components.
        for (var i = 0; i < count && i < go.components.Count; i++)
        {
            var c = go.components[i];
            if (c.destroyed) continue;
            if (active) Activate(c);
            else
            {
                // Relies on the object already reading as inactive in the hierarchy. The disable
                // callback runs before OnActiveChanged(false), the reverse of the order in
                // Activate.
                if (c is Behaviour b) RefreshEnabled(b);
                c.OnActiveChanged(false);
            }
        }
        if (!active) StopRoutinesOf(go);
        var children = go.Transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // A child switched off itself was inactive before and stays so, and its subtree with
            // it.
            if (child.ActiveSelf) ActiveChangedTree(child, active);
        }
    }

    /// <summary>Wakes every object of a freshly built scene, in build order.</summary>
    internal void WakeScene(Scene scene)
    {
        // Walks a copy, as waking can add or remove roots; the destroyed check skips a root that
        // an earlier one's callbacks destroyed.
        foreach (var root in scene.roots.ToArray())
            if (root.ActiveSelf && !root.destroyed) ActiveChangedTree(root, true);
    }

    internal void RefreshEnabled(Behaviour b)
    {
        if (b.destroyed) return;
        var should = b.awoken && b.Enabled && b.GameObject.ActiveInHierarchy;
        // Acts only on a change, so repeated calls neither list a behaviour twice nor repeat its
        // callbacks.
        if (should == b.enabledInWorld) return;
        b.enabledInWorld = should;
        var kind = b.kind;
        if (should)
        {
            if (kind.update) update.Add(b);
            if (kind.fixedUpdate) fixedUpdate.Add(b);
            if (kind.lateUpdate) lateUpdate.Add(b);
            // A behaviour disabled and enabled again before its start is queued twice;
            // EnsureStarted drops the second entry.
            if (!b.started) pendingStarts.Add(b);
            if (kind.onEnable) Guarded(b, static b => b.CallOnEnable());
        }
        else
        {
            if (kind.update) update.Remove(b);
            if (kind.fixedUpdate) fixedUpdate.Remove(b);
            if (kind.lateUpdate) lateUpdate.Remove(b);
            if (kind.onDisable) Guarded(b, static b => b.CallOnDisable());
        }
    }

    /// <summary>Runs the start of every behaviour that is enabled and has not started.</summary>
    void RunStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            // Order holds within one batch: a behaviour of order -10 enabled by a start here waits
            // for the next batch, after this one is done.
            SortByExecutionOrder(startBatch);
            foreach (var b in startBatch) EnsureStarted(b);
            startBatch.Clear();
        }
    }

    /// <summary>
    /// Orders a batch of starts by their classes' execution order, keeping creation order within one order,
    /// so that a class that must start before another (a registry before what reads it) does.
    /// </summary>
    static void SortByExecutionOrder(List<Behaviour> batch)
    {
        for (var i = 1; i < batch.Count; i++)
        {
            var b = batch[i];
            var at = i;
            // The strict comparison keeps equals in place: orders 0, 5, 0, -10 become -10, 0, 0,
            // 5, with the two zeros as they were.
            while (at > 0 && batch[at - 1].kind.order > b.kind.order)
            {
                batch[at] = batch[at - 1];
                at--;
            }
            batch[at] = b;
        }
    }

    /// <summary>Starts a behaviour now if it is due; contact and trigger events call this first.</summary>
    internal void EnsureStarted(Behaviour b)
    {
        // A behaviour disabled while queued is dropped unstarted; RefreshEnabled queues it again
        // when it is next enabled.
        if (b.started || !b.enabledInWorld || b.destroyed) return;
        b.started = true;
        if (b.kind.start) Guarded(b, static b => b.CallStart());
    }

    internal void RequestDestroy(EngineObject target, float delay)
    {
        if (target.destroyed) return;
        if (delay > 0f)
        {
            // The target is not marked as requested yet, so an immediate request can still
            // overtake; the late entry then finds it destroyed and does nothing.
            delayedDestroy.Add((target, Clock.PreciseNow + delay));
            return;
        }
        if (target.destroyRequested) return;
        target.destroyRequested = true;
        pendingDestroy.Add(target);
    }

    void DestroyPending()
    {
        // Goes backwards because RemoveAt shifts later entries, so of two that fall due together
        // the later request is queued first.
        for (var i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedDestroy[i];
            if (Clock.PreciseNow + Clock.DueTolerance < due) continue;
            delayedDestroy.RemoveAt(i);
            RequestDestroy(target, 0f);
        }
        // Repeats because destroy callbacks may request more, which then go in this same frame.
        while (pendingDestroy.Count > 0)
        {
            destroyBatch.AddRange(pendingDestroy);
            pendingDestroy.Clear();
            foreach (var target in destroyBatch) DestroyNow(target);
            destroyBatch.Clear();
        }
    }

    /// <summary>Destroys at once: first everything below is disabled, then destroyed.</summary>
    internal void DestroyNow(EngineObject target)
    {
        if (target.destroyed) return;
        switch (target)
        {
            case GameObject go:
                DisableTree(go);
                DestroyTree(go);
                // Only the top object is unlinked; those below stay attached to their destroyed
                // parents.
                if (go.Transform.Parent is { } parent) parent.children.Remove(go.Transform);
                else go.scene?.roots.Remove(go);
                break;
            case Transform t:
                DestroyNow(t.GameObject);
                break;
            case Component c:
                if (c is Behaviour b && b.enabledInWorld)
                {
                    b.Enabled = false;
                }
                DestroyComponent(c);
                if (c.GameObject.components.Remove(c) && c is Behaviour { kind.triggerStay: true }) c.GameObject.stayListeners--;
                break;
        }
    }

    void DisableTree(GameObject go)
    {
        foreach (var c in go.components.ToArray())
        {
            if (c is Behaviour { enabledInWorld: true } b)
            {
                // Clears the flag directly and leaves Enabled alone, so the disable callback runs
                // once for a behaviour that was enabled.
                b.enabledInWorld = false;
                if (b.kind.update) update.Remove(b);
                if (b.kind.fixedUpdate) fixedUpdate.Remove(b);
                if (b.kind.lateUpdate) lateUpdate.Remove(b);
                if (b.kind.onDisable) Guarded(b, static b => b.CallOnDisable());
            }
        }
        foreach (var child in go.Transform.children.ToArray()) DisableTree(child.GameObject);
    }

    void DestroyTree(GameObject go)
    {
        // An object's components go before it is marked destroyed and before its children's, so
        // destroy callbacks run from parent to child.
        foreach (var c in go.components.ToArray()) DestroyComponent(c);
        go.destroyed = true;
        foreach (var child in go.Transform.children.ToArray()) DestroyTree(child.GameObject);
    }

    void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            // A behaviour that never woke gets no destroy callback. Calls and routines are
            // cancelled afterwards, which also catches those the callback itself began.
            if (b.awoken && b.kind.onDestroy) Guarded(b, static b => b.CallOnDestroy());
            CancelCalls(b, null);
            StopRoutines(b);
        }
        c.OnActiveChanged(false);
        c.OnDestroyed();
        c.destroyed = true;
    }

    /// <summary>Every behaviour of every loaded scene, active or not.</summary>
    internal IEnumerable<Behaviour> AllBehaviours()
    {
        // Runs lazily: each scene's roots are copied when the walk reaches it, so callbacks run
        // between items may change the root list.
        foreach (var scene in Scenes.LoadedScenes())
            foreach (var root in scene.roots.ToArray())
                foreach (var b in root.GetComponentsInChildren<Behaviour>(includeInactive: true))
                    yield return b;
    }
}
