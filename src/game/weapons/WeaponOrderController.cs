namespace Morvantic;

/// <summary>One variant's row of the weapon-order options: its rank, and the buttons that swap it with a neighbour's.</summary>
public sealed class WeaponOrderController : Behaviour
{
    const string RevolverDefault = "1324", Default = "1234";
    const int FirstRank = 1, LastRank = 3;

    public Label? text;
    public int variationNumber;
    public string variationName = "";
    public string variationOrder = "";
    public int currentOrderNumber;
    public bool revolver;

    protected override void Start() => ResetValues();

    protected override void OnEnable() => ResetValues();

    public void ResetValues()
    {
        text ??= GetComponentInChildren<Label>(includeInactive: true);
        variationOrder = PrefsManager.Required.GetString(WeaponPrefs.Order(variationName), revolver ? RevolverDefault : Default) ?? "";
        // A stored order too short for this row shows no rank rather than failing.
        currentOrderNumber = variationNumber >= 0 && variationNumber < variationOrder.Length ? variationOrder[variationNumber] - '0' : 0;
        if (text.Exists()) text.text = currentOrderNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Info("Order in WeaponOrderController: " + variationOrder);
    }

    /// <summary>Moves this variant up or down one rank; the variant that held that rank takes this one's.</summary>
    public void ChangeOrderNumber(int additive)
    {
        var n = currentOrderNumber + additive;
        if (n < FirstRank || n > LastRank || variationNumber < 0 || variationNumber >= variationOrder.Length) return;
        var digits = variationOrder.Replace((char)('0' + n), (char)('0' + currentOrderNumber)).ToCharArray();
        digits[variationNumber] = (char)('0' + n);
        variationOrder = new string(digits);
        PrefsManager.Required.SetString(WeaponPrefs.Order(variationName), variationOrder);
        var page = Transform.Parent?.Parent?.Parent ?? Transform;
        foreach (var row in page.GameObject.GetComponentsInChildren<WeaponOrderController>(includeInactive: true)) row.ResetValues();
        if (MonoSingleton<GunSetter>.Instance is { } setter) setter.ResetWeapons(false);
    }
}
