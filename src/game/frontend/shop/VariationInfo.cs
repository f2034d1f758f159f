/*
 * Sells one weapon variation and, once it is owned, switches its equipment. UpdateMoney is the
 * central refresh: it reads the money and shows either the sale or the owned view. The buy
 * button's ShopButton calls WeaponBought, which saves the purchase and refreshes this page, the
 * money displays and the other pages. ChangeEquipment steps the equip state, stores it in the
 * preferences and has the weapons and fists reset.
 */
namespace Morvantic;

/// <summary>
/// The shop's page of one weapon variation: its price against the player's money, the buy button, and once
/// it is owned the equip button, which cycles it between off, on and (where the family has one) its
/// alternate version.
/// </summary>
public sealed class VariationInfo : Behaviour
{
    /// <summary>
    /// These values are stored in the preferences and also index equipSprites, so their numbers and
    /// the order of the sprites must agree.
    /// </summary>
    public const int NotEquipped = 0, Equipped = 1, AlternateEquipped = 2;
    public const string Unavailable = "<color=red>UNAVAILABLE</color>";
    public const string AlreadyOwned = "ALREADY OWNED";

    public string weaponName = "";
    /// <summary>
    /// A negative cost means the variation cannot be bought here and shows as unavailable until its
    /// gear is owned.
    /// </summary>
    public int cost;
    public int money;
    public Label? moneyText, costText, buttonText;
    public ShopButton? buyButton;
    public GameObject? buySound;
    public Button? equipButton;
    public Image? equipImage;
    public Texture?[] equipSprites = new Texture?[3];
    public int equipStatus;
    public bool alreadyOwned;
    public GunSetter? gs;
    public FistControl? fc;
    public GameObject? player;
    public GameObject? orderButtons;

    /// <summary>
    /// Keeps OnEnable from refreshing before Start has found the button label and looked up
    /// ownership.
    /// </summary>
    bool started;

    /// <summary>"rev1" has the alternate "revalt": the family's letters and "alt".</summary>
    public string AlternateName => weaponName.Length > 0 ? weaponName[..^1] + "alt" : "";

    /// <summary>
    /// Only the last character of the name is replaced, so "rev0" and "rev1" share the alternate
    /// "revalt".
    /// </summary>
    bool AlternateOwned => GameProgressSaver.CheckGear(AlternateName) > 0;

    protected override void Start()
    {
        if (NewMovement.Instance is { } body && body.Exists()) player = body.GameObject;
        if (buyButton.Exists())
        {
            buttonText ??= buyButton.GetComponentInChildren<Label>(includeInactive: true);
            // This link is what makes a successful press of the button call WeaponBought on this
            // page.
            buyButton.variationInfo = this;
        }
        FindEquipImage();
        alreadyOwned = GameProgressSaver.CheckGear(weaponName) > 0;
        started = true;
        UpdateMoney();
    }

    protected override void OnEnable()
    {
        if (started) UpdateMoney();
    }

    public void UpdateMoney()
    {
        money = GameProgressSaver.GetMoney();
        if (moneyText.Exists()) moneyText.text = MoneyText.DivideMoney(money) + "<color=orange>P</color>";
        // Gear that is not for sale can only become owned by other means, so it is looked up again
        // at each refresh. For priced gear the lookup in Start and WeaponBought set the flag.
        if (!alreadyOwned && cost < 0 && GameProgressSaver.CheckGear(weaponName) > 0) alreadyOwned = true;
        if (alreadyOwned) ShowOwned();
        else ShowForSale();
    }

    void ShowForSale()
    {
        var price = MoneyText.DivideMoney(cost);
        // Having exactly the price is enough: at cost 7500, money of 7500 buys and 7499 is
        // refused.
        var refused = cost < 0 || money < cost;
        SetCost(cost < 0 ? Unavailable
            : money < cost ? "<color=red>" + price + "P</color>"
            : "<color=white>" + price + "</color><color=orange>P</color>");
        // The failure flag stops ShopButton before it reaches WeaponBought. This is where the
        // price is enforced, as WeaponBought itself does not compare it with the money.
        SetBuyButton(failure: refused, interactable: !refused, refused ? Color.Red : Color.White);
        if (cost < 0 && GetComponent<ShopButton>() is { } own) own.failure = true;
        if (equipButton.Exists()) equipButton.GameObject.SetActive(false);
    }

    void ShowOwned()
    {
        SetCost(AlreadyOwned);
        SetBuyButton(failure: true, interactable: false, Color.White);
        if (equipButton.Exists())
        {
            equipButton.GameObject.SetActive(true);
            equipButton.interactable = true;
        }
        // With nothing stored, owned gear counts as equipped. A stored 2 falls back to 1 when the
        // alternate is not owned; the corrected value is shown but not written back.
        var stored = PrefsManager.Required.GetInt(WeaponPrefs.Equipped(weaponName), Equipped);
        equipStatus = stored == AlternateEquipped ? (AlternateOwned ? AlternateEquipped : Equipped) : stored > 0 ? Equipped : NotEquipped;
        ShowStatus();
        // Takes back the refusal ShowForSale put on the page's own ShopButton while the gear was
        // unavailable.
        if (cost < 0 && GetComponent<ShopButton>() is { } own) own.failure = false;
    }

    void SetCost(string text)
    {
        if (costText.Exists()) costText.text = text;
        if (buttonText.Exists()) buttonText.text = text;
    }

    void SetBuyButton(bool failure, bool interactable, Color tint)
    {
        if (!buyButton.Exists()) return;
        buyButton.failure = failure;
        if (buyButton.GetComponent<Button>() is not { } button) return;
        button.interactable = interactable;
        // The tint lies over the button's own colour, whether it can be pressed or not.
        (button.normalColor, button.disabledColor) = (tint, tint);
        if (button.Graphic is { } graphic) graphic.tint = tint;
    }

    void ShowStatus()
    {
        if (orderButtons.Exists()) orderButtons.SetActive(equipStatus != NotEquipped);
        if (FindEquipImage() is { } image) image.texture = equipSprites[equipStatus];
    }

    /// <summary>
    /// Searches again for as long as no image is held; it is expected on the first child of the
    /// equip button.
    /// </summary>
    Image? FindEquipImage()
    {
        if (!equipImage.Exists() && equipButton.Exists() && equipButton.Transform.ChildCount > 0)
            equipImage = equipButton.Transform.GetChild(0).GameObject.GetComponent<Image>();
        return equipImage.Exists() ? equipImage : null;
    }

    /// <summary>
    /// Money and gear are saved before UpdateMoney, because this page and the others read them back
    /// from the saved progress.
    /// </summary>
    public void WeaponBought()
    {
        alreadyOwned = true;
        if (buySound.Exists()) Obj.Instantiate(buySound, Transform.Position, Quaternion.Identity);
        GameProgressSaver.AddMoney(-cost);
        GameProgressSaver.AddGear(weaponName);
        PrefsManager.Required.SetInt(WeaponPrefs.Equipped(weaponName), Equipped);
        UpdateMoney();
        foreach (var display in Obj.FindAll<MoneyText>()) display.UpdateMoney();
        // The rows beside this one priced themselves with the money before the purchase: each looks again, so
        // that what the rest no longer covers cannot be bought.
        foreach (var other in Obj.FindAll<VariationInfo>())
            if (other != this) other.UpdateMoney();
        // Only marks the shop; the hint itself appears when the shop is closed.
        if (ShopZone.HintPending && GetComponentInParent<ShopZone>(includeInactive: true) is { } shop) shop.firstVariationBuy = true;
        // Comes after the gear and the equip preference are written, so the reset happens with the
        // purchase already stored.
        if (Setter is { } setter)
        {
            setter.ResetWeapons(false);
            setter.ForceWeapon(weaponName);
            if (setter.gunc.Exists()) setter.gunc.NoWeapon();
        }
        if (Fists is { } fists) fists.ResetFists();
    }

    /// <summary>Forward runs off, on, alternate (only when owned), off; backward runs the same ring in reverse.</summary>
    public void ChangeEquipment(int value)
    {
        // Zero counts as backward, like negative values.
        var next = value > 0 ? equipStatus + 1 : equipStatus - 1;
        // Forward from 1 gives 2 if the alternate is owned, otherwise 0; forward from 2 gives 3,
        // which wraps to 0. Backward from 0 gives -1, which wraps to 2, or to 1 without the
        // alternate.
        equipStatus = next < 0 ? (AlternateOwned ? AlternateEquipped : Equipped)
            : next == AlternateEquipped ? (AlternateOwned ? AlternateEquipped : NotEquipped)
            : next < 3 ? next : NotEquipped;
        PrefsManager.Required.SetInt(WeaponPrefs.Equipped(weaponName), equipStatus);
        ShowStatus();
        if (Setter is { } setter) setter.ResetWeapons(false);
        if (Fists is { } fists) fists.ResetFists();
    }

    /// <summary>
    /// Looks the instance up again when the held one no longer exists, and gives null when there is
    /// none, so callers can skip the reset.
    /// </summary>
    GunSetter? Setter
    {
        get
        {
            if (!gs.Exists() && GunSetter.Instance is { } found && found.Exists()) gs = found;
            return gs.Exists() ? gs : null;
        }
    }

    FistControl? Fists
    {
        get
        {
            if (!fc.Exists() && FistControl.Instance is { } found && found.Exists()) fc = found;
            return fc.Exists() ? fc : null;
        }
    }

}
