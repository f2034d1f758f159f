namespace Morvantic;

/// <summary>
/// The nails a destroyed magnet threw out together: each enemy takes the burst's damage once, from the first
/// nail to reach it. It goes as soon as no nail of the burst is still in flight.
/// </summary>
public sealed class NailBurstController : Behaviour
{
    public readonly List<Nail?> nails = [];
    public readonly List<EnemyIdentifier> damagedEnemies = [];

    protected override void Update()
    {
        for (var i = nails.Count - 1; i >= 0; i--)
            if (nails[i] is not { } nail || !nail.Exists() || nail.hit) nails.RemoveAt(i);
        if (nails.Count == 0) Obj.Destroy(GameObject);
    }
}
