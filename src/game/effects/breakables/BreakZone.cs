namespace Morvantic;

/// <summary>A volume that breaks the breakables that enter it, by its own rules of weakness and precision.</summary>
public sealed class BreakZone : Behaviour
{
    public bool weakOnly;
    public bool countsAsPrecise;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Breakable) || !other.TryGetComponent<Breakable>(out var breakable)) return;
        if (weakOnly && !breakable.weak) return;
        if (countsAsPrecise || !breakable.precisionOnly) breakable.Break();
    }
}
