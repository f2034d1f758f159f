namespace Morvantic;

/// <summary>A weapon family's entry in the shop, shown only once the family's first gear is owned.</summary>
public sealed class ShopCategory : Behaviour
{
    /// <summary>The gear id that opens the family, for example "rev0".</summary>
    public string weaponName = "";

    public void CheckGear() => GameObject.SetActive(GameProgressSaver.CheckGear(weaponName) != 0);
}
