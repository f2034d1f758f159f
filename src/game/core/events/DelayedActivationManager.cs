namespace Morvantic;

/// <summary>Switches objects on after a delay; the queue dies with the scene.</summary>
public sealed class DelayedActivationManager : MonoSingleton<DelayedActivationManager>
{
    // Entry i of one list belongs to entry i of the other.
    public readonly List<GameObject?> toActivate = [];
    public readonly List<float> activateCountdowns = [];

    public void Add(GameObject target, float time)
    {
        toActivate.Add(target);
        activateCountdowns.Add(time);
    }

    /// <summary>Drops the first queued entry for the object.</summary>
    public void Remove(GameObject target)
    {
        var at = toActivate.IndexOf(target);
        if (at < 0) return;
        toActivate.RemoveAt(at);
        activateCountdowns.RemoveAt(at);
    }

    protected override void Update()
    {
        for (var i = toActivate.Count - 1; i >= 0; i--)
        {
            var target = toActivate[i];
            if (target.Exists())
            {
                activateCountdowns[i] = MathF.Max(0f, activateCountdowns[i] - Time.DeltaTime);
                if (activateCountdowns[i] > 0f) continue;
                target.SetActive(true);
            }
            toActivate.RemoveAt(i);
            activateCountdowns.RemoveAt(i);
        }
    }
}
