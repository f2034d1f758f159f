namespace Morvantic;

/// <summary>Puts objects on the outdoor or the indoor layers by whether they stand in an outdoor zone, looking again twice a second.</summary>
public sealed class OutdoorsChecker : Behaviour
{
    const float Interval = 0.5f;
    const float Probe = 0.1f;
    const int ZoneMask = 1 << Layers.PlayerOnly;

    public bool nonSolid = true;
    public bool oneTime;
    public GameObject?[] targets = [];
    public BoxCollider? boxCol;

    static Collider[] outdoorsOverlapBuffer => outdoorsOverlapBufferSlot.Value;
    static readonly PerWorld<Collider[]> outdoorsOverlapBufferSlot = new(() => new Collider[32]);

    protected override void Start()
    {
        if (OutdoorLightMaster.Instance is null)
        {
            Enabled = false;
            return;
        }
        if (targets.Length == 0) targets = [GameObject];
        boxCol = GetComponent<BoxCollider>();
        SlowUpdate();
    }

    /// <summary>Sorts the targets now and looks again in half a second; a call from outside restarts that wait rather than adding a second round.</summary>
    public void SlowUpdate()
    {
        CancelCalls(SlowUpdate);
        if (!oneTime) After(Interval, SlowUpdate);
        var at = boxCol.Exists() ? boxCol.Bounds.center : Transform.Position;
        var outdoors = CheckIfPositionOutdoors(at);
        var layer = outdoors ? (nonSolid ? Layers.OutdoorsNonSolid : Layers.Outdoors) : (nonSolid ? Layers.NonSolid : Layers.Environment);
        foreach (var target in targets)
            if (target.Exists() && target.Layer != Layers.FirstPerson) target.Layer = layer;
    }

    /// <summary>Whether a point stands outdoors; in a level without outdoor lights nothing does.</summary>
    public static bool CheckIfPositionOutdoors(Vector3 position)
    {
        if (OutdoorLightMaster.Instance is not { } master) return false;
        var hits = Physics.OverlapSphereNonAlloc(position, Probe, outdoorsOverlapBuffer, ZoneMask, QueryTriggerInteraction.Use);
        for (var i = 0; i < hits; i++)
            if (master.IsOutdoorsZone(outdoorsOverlapBuffer[i])) return !master.inverse;
        return master.inverse;
    }
}
