namespace Morvantic;

/// <summary>A stain's own check when it appears: none inside the volumes that refuse stains.</summary>
public sealed class Bloodstain : Behaviour
{
    const float Reach = 0.5f;
    static Collider[] buffer => bufferSlot.Value;
    static readonly PerWorld<Collider[]> bufferSlot = new(() => new Collider[1]);

    protected override void Awake()
    {
        if (Physics.OverlapSphereNonAlloc(Transform.Position, Reach, buffer, 1 << Layers.PlayerOnly, QueryTriggerInteraction.Use) > 0)
            Obj.Destroy(GameObject);
        Enabled = false;
    }
}
