namespace Morvantic;

/// <summary>Throws the chunks of something broken in all directions as it appears, into the room's gibs.</summary>
public sealed class BreakChunks : Behaviour
{
    public GameObject?[] chunks = [];

    protected override void Start()
    {
        var zone = GetComponentInParent<GoreZone>(includeInactive: true);
        foreach (var template in chunks)
        {
            if (template is null) continue;
            var chunk = Obj.Instantiate(template, Transform.Position, Rng.Rotation);
            if (chunk.TryGetComponent<Rigidbody>(out var rb))
                rb.AddForce(new Vector3(Rng.Range(-45, 45), Rng.Range(-45, 45), Rng.Range(-45, 45)), ForceMode.VelocityChange);
            if (zone.Exists()) chunk.Transform.SetParent(zone.gibZone, true);
        }
    }
}
