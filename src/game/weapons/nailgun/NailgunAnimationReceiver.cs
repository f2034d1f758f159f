namespace Morvantic;

/// <summary>Passes the nailgun model's clip events to the gun above it.</summary>
public sealed class NailgunAnimationReceiver : Behaviour
{
    public Nailgun? ng;

    protected override void Start() => ng ??= GetComponentInParent<Nailgun>(includeInactive: true);

    public void CanShoot()
    {
        ng ??= GetComponentInParent<Nailgun>(includeInactive: true);
        if (ng.Exists()) ng.CanShoot();
    }

    public void SnapSound()
    {
        ng ??= GetComponentInParent<Nailgun>(includeInactive: true);
        if (ng.Exists()) ng.SnapSound();
    }
}
