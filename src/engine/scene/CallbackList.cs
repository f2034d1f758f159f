using System.Diagnostics;

namespace Morvantic.Engine;

/// <summary>
/// The behaviours that take one callback, kept in execution order. Changes made while the list is being
/// walked take effect after the walk, so that a frame's order is stable and nothing allocates.
/// </summary>
sealed class CallbackList
{
    readonly List<Behaviour> items = [];
    readonly List<Behaviour> pending = [];
    int walking;
    bool holes;

    public int Count => items.Count;

    public void Add(Behaviour b)
    {
        if (walking > 0) pending.Add(b);
        else Insert(b);
    }

    public void Remove(Behaviour b)
    {
        if (pending.Remove(b)) return;
        var i = items.IndexOf(b);
        if (i < 0) return;
        if (walking > 0)
        {
            items[i] = null!;
            holes = true;
        }
        else items.RemoveAt(i);
    }

    void Insert(Behaviour b)
    {
        // After every behaviour of the same order, so that equal orders keep the order they arrived in.
        var order = b.kind.order;
        var at = items.Count;
        while (at > 0 && items[at - 1].kind.order > order) at--;
        items.Insert(at, b);
    }

    public void Walk(Action<Behaviour> call, World world)
    {
        walking++;
        var count = items.Count;
        var timings = world.Timings;
        // One protected region for the whole walk, entered again after a throw, keeps the common path lean.
        var i = 0;
        while (i < count)
        {
            try
            {
                if (timings is null)
                    for (; i < count; i++)
                    {
                        var b = items[i];
                        if (b is not null) call(b);
                    }
                else
                    for (; i < count; i++)
                    {
                        var b = items[i];
                        if (b is null) continue;
                        var start = Stopwatch.GetTimestamp();
                        call(b);
                        timings.Charge(b.GetType(), Stopwatch.GetTimestamp() - start);
                    }
            }
            catch (Exception e) when (!world.Rethrows)
            {
                var b = items[i];
                Log.Exception(e, $"{b.GetType().Name} on \"{b.name}\"");
                i++;
            }
        }
        walking--;
        if (walking > 0) return;
        if (holes)
        {
            items.RemoveAll(static b => b is null);
            holes = false;
        }
        if (pending.Count == 0) return;
        foreach (var b in pending) Insert(b);
        pending.Clear();
    }
}
