namespace Morvantic.Engine;

public sealed partial class World
{
    readonly List<DelayedCall> calls = [];
    readonly List<DelayedCall> dueCalls = [];
    // Calls that have run their course, filled in again by the next ones scheduled.
    readonly Stack<DelayedCall> spareCalls = new();
    readonly List<Routine> routines = [];
    readonly List<Routine> routineBatch = [];

    internal void Schedule(Behaviour owner, Action method, float delay, float interval, bool realTime)
    {
        if (!Guard.Finite(delay, "a delay")) return;
        var now = realTime ? Clock.RealNow : Clock.PreciseNow;
        var call = spareCalls.TryPop(out var spare) ? spare : new DelayedCall();
        calls.Add(call.Set(owner, method, now + MathF.Max(0f, delay), interval, realTime));
    }

    internal void CancelCalls(Behaviour owner, Action? method)
    {
        foreach (var c in calls)
            if (c.owner == owner && (method is null || SameMethod(c.method, method))) c.cancelled = true;
        calls.RemoveAll(static c => c.cancelled);
    }

    internal bool IsCalling(Behaviour owner, Action? method)
    {
        foreach (var c in calls)
            if (c.owner == owner && !c.cancelled && (method is null || SameMethod(c.method, method))) return true;
        return false;
    }

    // The same method on the same object, whichever delegate names it: compared without reading the
    // delegates' method objects, which a fresh delegate would make anew each time it is asked.
    static bool SameMethod(Action a, Action b) => a.Equals(b);

    /// <summary>Runs the calls that are due, in the order they fall due; a call made now waits for the next frame.</summary>
    void RunCalls()
    {
        if (calls.Count == 0) return;
        var scaledNow = Clock.PreciseNow + Clock.DueTolerance;
        var realNow = Clock.RealNow + Clock.DueTolerance;
        foreach (var c in calls)
            if (!c.cancelled && c.due <= (c.realTime ? realNow : scaledNow)) dueCalls.Add(c);
        if (dueCalls.Count == 0) return;
        dueCalls.Sort(static (a, b) => a.due.CompareTo(b.due));
        foreach (var c in dueCalls)
        {
            if (c.cancelled || c.owner.destroyed) continue;
            if (c.interval > 0f) c.due += c.interval * Math.Max(1.0, Math.Ceiling(((c.realTime ? realNow : scaledNow) - c.due) / c.interval));
            else c.cancelled = true;
            Guarded(c.owner, c.method);
        }
        dueCalls.Clear();
        RemoveFinishedCalls();
    }

    /// <summary>
    /// Drops the calls that are done and keeps them as spares. Only here, once no list of due calls holds
    /// them: one cancelled while the due calls run may still be further down that list.
    /// </summary>
    void RemoveFinishedCalls()
    {
        var kept = 0;
        for (var i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (c.cancelled || c.owner.destroyed)
            {
                c.Clear();
                spareCalls.Push(c);
            }
            else calls[kept++] = c;
        }
        calls.RemoveRange(kept, calls.Count - kept);
    }

    void Guarded(Behaviour owner, Action method)
    {
        try
        {
            method();
        }
        catch (Exception e) when (!options.rethrow)
        {
            Log.Exception(e, $"{owner.GetType().Name}.{method.Method.Name}");
        }
    }

    internal Routine StartRoutine(Behaviour owner, IEnumerator<Wait?> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine of {owner.GetType().Name} cannot start while \"{owner.GameObject.name}\" is inactive.");
            routine.Running = false;
            return routine;
        }
        Advance(routine);
        if (routine.Running) routines.Add(routine);
        return routine;
    }

    /// <summary>Runs a routine to its next wait.</summary>
    void Advance(Routine routine)
    {
        try
        {
            if (!routine.steps.MoveNext())
            {
                routine.Running = false;
                return;
            }
        }
        catch (Exception e) when (!options.rethrow)
        {
            routine.Running = false;
            Log.Exception(e, $"A routine of {routine.owner.GetType().Name}");
            return;
        }
        routine.waiting = routine.steps.Current;
        routine.waitStartScaled = Clock.PreciseNow;
        routine.waitStartReal = Clock.RealNow;
        routine.waitFrame = Clock.FrameCount;
    }

    void ResumeRoutines(Wait.Phase phase)
    {
        if (routines.Count == 0) return;
        routineBatch.AddRange(routines);
        foreach (var r in routineBatch)
        {
            if (!r.Running || r.owner.destroyed) continue;
            var wait = r.waiting ?? Wait.Frame;
            if (wait.ResumePhase != phase) continue;
            // A routine that waits for a frame does not resume in the frame that started the wait.
            if (phase == Wait.Phase.Frame && r.waitFrame == Clock.FrameCount) continue;
            if (!wait.Ready(this, r.waitStartScaled, r.waitStartReal)) continue;
            Advance(r);
        }
        routineBatch.Clear();
        routines.RemoveAll(static r => !r.Running || r.owner.destroyed);
    }

    internal void StopRoutines(Behaviour owner)
    {
        foreach (var r in routines)
            if (r.owner == owner) r.Running = false;
    }

    void StopRoutinesOf(GameObject go)
    {
        foreach (var r in routines)
            if (r.owner.GameObject == go) r.Running = false;
    }
}
