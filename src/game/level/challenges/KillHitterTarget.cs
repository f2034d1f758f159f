namespace Morvantic;

/// <summary>On a marked enemy: when it dies, a kill by one of the accepted attacks counts for the level's challenge.</summary>
public sealed class KillHitterTarget : Behaviour
{
    public string[] acceptedHitters = [];
    public KillHitterCache? khc;
    public int id;
    public EnemyIdentifier? eid;
    public bool done;

    protected override void Start() => eid = GetComponent<EnemyIdentifier>();

    protected override void Update()
    {
        if (done || eid is not { dead: true }) return;
        done = true;
        if (Array.IndexOf(acceptedHitters, eid.hitter) >= 0)
        {
            khc ??= KillHitterCache.Instance;
            khc?.OneDone(id);
            GetComponentInParent<GoreZone>()?.AddKillHitterTarget(id);
        }
        Obj.Destroy(this);
    }
}
