namespace Morvantic;

/// <summary>A scripted object that counts as a kill of its wave the first time it is switched on.</summary>
public sealed class DeathMarker : Behaviour
{
    public bool activated;

    protected override void OnEnable()
    {
        if (activated) return;
        activated = true;
        GameObject.GetComponentInParent<ActivateNextWave>(includeInactive: true)?.AddDeadEnemy();
    }
}
