namespace Morvantic;

/// <summary>Shows, each time its list comes up, only the families whose gear the player owns.</summary>
public sealed class ShopGearChecker : Behaviour
{
    public ShopCategory[]? shopcats;

    protected override void OnEnable()
    {
        shopcats ??= [.. GetComponentsInChildren<ShopCategory>(includeInactive: true)];
        foreach (var category in shopcats) category.CheckGear();
    }
}
