namespace Morvantic;

/// <summary>
/// Breaks a list of breakables one after another, a fixed delay apart: at once when it has no trigger,
/// otherwise when the player walks in. A later entry picks the chain up where it stands.
/// </summary>
public sealed class BreakBreakables : Behaviour
{
    public Breakable?[] breakables = [];
    public float delay;
    public int i;
    Collider? col;

    protected override void Start()
    {
        col = GetComponent<Collider>();
        if (!col.Exists() && breakables.Length > 0) Break();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player) && breakables.Length > 0) Break();
    }

    void Break()
    {
        while (true)
        {
            if (i >= breakables.Length)
            {
                Obj.Destroy(this);
                return;
            }
            if (breakables[i] is { } next && next.Exists()) next.Break();
            i++;
            if (delay == 0f) continue;
            CancelCalls(Break);
            After(delay, Break);
            return;
        }
    }
}
