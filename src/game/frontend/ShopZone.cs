namespace Morvantic;

/// <summary>The in-level weapon shop.</summary>
// TODO: the shop screen, the fists' shop mode and buying.
public sealed class ShopZone : Behaviour
{
    public bool forcedOff;

    protected override void Start() => CheckPointsController.Required.AddShop(this);

    protected override void OnDestroy()
    {
        if (CheckPointsController.Instance is { } c && c.Exists()) c.RemoveShop(this);
    }

    public void ForceOff() => forcedOff = true;

    public void StopForceOff() => forcedOff = false;
}
