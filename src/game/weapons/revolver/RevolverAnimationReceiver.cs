/*
 * Hands two model events on to a parent revolver, looked up in Start and again in each handler
 * while the reference is null, so an event that comes before Start still reaches it.
 */
namespace Morvantic;

/// <summary>Relays the revolver model's animation events to the revolver among its parents.</summary>
public sealed class RevolverAnimationReceiver : Behaviour
{
    public Revolver? rev;
    public GameObject? click;

    protected override void Start() => rev ??= GetComponentInParent<Revolver>(includeInactive: true);

    public void ReadyGun()
    {
        rev ??= GetComponentInParent<Revolver>(includeInactive: true);
        if (rev.Exists()) rev.gunReady = true;
    }

    public void Click()
    {
        rev ??= GetComponentInParent<Revolver>(includeInactive: true);
        if (click.Exists()) Obj.Instantiate(click, Transform.Position, Quaternion.Identity);
        // The chamber advances before the revolver handles its own click.
        if (rev.Exists() && rev.cylinder.Exists()) rev.cylinder.DoTurn();
        if (rev.Exists()) rev.Click();
    }
}
