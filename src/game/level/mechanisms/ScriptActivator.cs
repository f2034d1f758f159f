namespace Morvantic;

/// <summary>A trigger that, the first time the player enters it, switches its pistons on and raises its light pillars; then it is gone.</summary>
public sealed class ScriptActivator : Behaviour
{
    public Piston?[] pistons = [];
    public LightPillar?[] lightpillars = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        foreach (var piston in pistons)
            if (piston.Exists()) piston.off = false;
        foreach (var pillar in lightpillars)
            if (pillar.Exists()) pillar.ActivatePillar();
        Obj.Destroy(this);
    }
}
