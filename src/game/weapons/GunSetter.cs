/*
 * Rebuilds the player's weapons from scratch each time ResetWeapons runs: it empties the five
 * slots, asks CheckWeaponOrder for the ranks of a type's variants, and lets CheckWeapon append
 * copies of those that are equipped and owned, or forced. Nothing here watches for changes, so
 * code that alters a preference, the gear or forcedLoadout has to call ResetWeapons afterwards, as
 * the loadout pad and the level loadout do. Start makes the first build. ForceWeapon builds
 * nothing in the slots; it picks a template and passes it to the GunControl.
 */
namespace Morvantic;

/// <summary>
/// Fills slots 1 to 5 of the holder with one weapon object per equipped variant, from the preferences, the
/// gear of the save slot and a level's forced loadout, in each type's preferred order.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class GunSetter : MonoSingleton<GunSetter>
{
    /// <summary>The weapon type keys, in slot order.</summary>
    public static readonly string[] TypeKeys = ["rev", "sho", "nai", "rai", "rock"];

    /// <summary>
    /// The position in the string is the gear digit and the character there is its rank, so "1324"
    /// puts rev0 first, rev2 second and rev1 third. The fourth character has no variant behind it.
    /// </summary>
    const string RevolverDefaultOrder = "1324";
    const string DefaultOrder = "1234";

    public GunControl? gunc;
    public ForcedLoadout? forcedLoadout;

    // Element 0 of each is the normal version of the variant, element 1 the alternate one.
    public GameObject?[] revolverPierce = [], revolverTwirl = [], revolverRicochet = [];
    public GameObject?[] shotgunGrenade = [], shotgunPump = [], shotgunRed = [];
    public GameObject?[] nailMagnet = [], nailOverheat = [], nailRed = [];
    public GameObject?[] railCannon = [], railHarpoon = [], railMalicious = [];
    public GameObject?[] rocketBlue = [], rocketGreen = [], rocketRed = [];

    protected override void Start()
    {
        gunc = GetComponent<GunControl>();
        if (Enabled) ResetWeapons(true);
    }

    public void ResetWeapons(bool firstTime)
    {
        gunc ??= GetComponent<GunControl>();
        if (!gunc.Exists()) return;
        for (var s = 0; s < TypeKeys.Length; s++)
        {
            var slot = SlotList(s);
            foreach (var weapon in slot)
                if (weapon.Exists()) Obj.Destroy(weapon);
            // Clearing matters as well as destroying, because the second loop appends to the same
            // lists and would otherwise leave the destroyed weapons in front of the new ones.
            slot.Clear();
        }
        for (var s = 0; s < TypeKeys.Length; s++)
        {
            var type = TypeKeys[s];
            var order = CheckWeaponOrder(type);
            for (var rank = 1; rank <= 4; rank++)
            {
                // The loop goes by rank and looks up the position, so copies are appended in the
                // preferred order: with "1324", rank 2 is found at position 2 and rev2 is added
                // before rev1. A rank missing from the order gives -1, and position 3 names no
                // variant, so both are passed over.
                var position = order.IndexOf(rank);
                if (position is >= 0 and <= 2) CheckWeapon(type + position, SlotList(s), Templates(type + position));
            }
        }
        // Called once, after the last slot is filled, so the GunControl does not refresh from
        // half-built lists.
        gunc.UpdateWeaponList(firstTime);
    }

    List<GameObject?> SlotList(int index) => index switch
    {
        0 => gunc!.slot1,
        1 => gunc!.slot2,
        2 => gunc!.slot3,
        3 => gunc!.slot4,
        _ => gunc!.slot5,
    };

    /// <summary>The rank digits of a type's variants; a stored order of the wrong length is logged and reset.</summary>
    public List<int> CheckWeaponOrder(string weaponType)
    {
        var fallback = weaponType == "rev" ? RevolverDefaultOrder : DefaultOrder;
        var prefs = PrefsManager.Required;
        var order = prefs.GetString(WeaponPrefs.Order(weaponType), fallback) ?? fallback;
        if (order.Length != 4)
        {
            Log.Error("Faulty WeaponOrder: " + weaponType);
            // Storing the fallback lets the next call read an order of the right length, so the
            // error is not logged at each rebuild.
            prefs.SetString(WeaponPrefs.Order(weaponType), fallback);
            order = fallback;
        }
        var digits = new List<int>(4);
        foreach (var c in order) digits.Add(c - '0');
        return digits;
    }

    /// <summary>Adds the copies of one variant, the normal version before the alternate one, to a slot.</summary>
    public void CheckWeapon(string name, List<GameObject?> slot, GameObject?[]? templates)
    {
        if (templates is null || templates.Length == 0) return;
        // 0 leaves the variant out unless the loadout forces it, 1 asks for the normal version and
        // 2 for the alternate. A variant with no stored choice counts as 1.
        var q = PrefsManager.Required.GetInt(WeaponPrefs.Equipped(name), 1);
        var (normal, alternate) = Options(name);
        var owned = GameProgressSaver.CheckGear(name) > 0;
        // Alternates are owned per type and not per variant: "rev0", "rev1" and "rev2" all ask for
        // the gear "revalt".
        var altOwned = GameProgressSaver.CheckGear(name[..^1] + "alt") > 0;
        // When the alternate is chosen but not owned, or has no template, this stays false and the
        // normal version is added in its place.
        var alternateReplaces = q >= 2 && templates.Length >= q && altOwned;
        // The && binds tighter than the ||, so ForceOn adds the normal version whatever is
        // equipped or owned.
        if (normal == VariantOption.ForceOn || normal == VariantOption.IfEquipped && q >= 1 && owned && !alternateReplaces)
            Add(slot, templates[0]);
        if (alternate == VariantOption.ForceOn && templates.Length >= 2) Add(slot, templates[1]);
        else if (alternate == VariantOption.IfEquipped && q >= 2 && owned && templates.Length >= q && altOwned) Add(slot, templates[q - 1]);
    }

    void Add(List<GameObject?> slot, GameObject? template)
    {
        if (!template.Exists()) return;
        slot.Add(Obj.Instantiate(template, Transform));
    }

    /// <summary>Makes a variant, named by its gear id, the held weapon (the shop's purchase).</summary>
    public void ForceWeapon(string weaponName)
    {
        gunc ??= GetComponent<GunControl>();
        if (!gunc.Exists() || Templates(weaponName) is not { Length: > 0 } templates) return;
        // Any value but 2 picks element 0, and so does a 2 when the variant has a single template.
        var alternate = PrefsManager.Required.GetInt(WeaponPrefs.Equipped(weaponName), 0) == 2 && templates.Length > 1;
        if ((alternate ? templates[1] : templates[0]) is { } template && template.Exists()) gunc.ForceWeapon(template);
    }

    GameObject?[]? Templates(string gearId) => gearId switch
    {
        // The gear digit is not the revolver's variation: "rev1" is the twirl, "rev2" the coin gun.
        "rev0" => revolverPierce,
        "rev1" => revolverTwirl,
        "rev2" => revolverRicochet,
        "sho0" => shotgunGrenade,
        "sho1" => shotgunPump,
        "sho2" => shotgunRed,
        "nai0" => nailMagnet,
        "nai1" => nailOverheat,
        "nai2" => nailRed,
        "rai0" => railCannon,
        "rai1" => railHarpoon,
        "rai2" => railMalicious,
        "rock0" => rocketBlue,
        "rock1" => rocketGreen,
        "rock2" => rocketRed,
        _ => null,
    };

    (VariantOption normal, VariantOption alternate) Options(string gearId)
    {
        if (forcedLoadout is not { } l) return default;
        // The revolver pairs digits with colours differently from the rest: rev1 reads the red
        // field and rev2 the green, while elsewhere 1 is green and 2 is red. The shotgun,
        // railcannon and rocket launcher answer IfEquipped for the alternate, so a loadout cannot
        // force that version on.
        return gearId switch
        {
            "rev0" => (l.revolver.blueVariant, l.altRevolver.blueVariant),
            "rev1" => (l.revolver.redVariant, l.altRevolver.redVariant),
            "rev2" => (l.revolver.greenVariant, l.altRevolver.greenVariant),
            "sho0" => (l.shotgun.blueVariant, VariantOption.IfEquipped),
            "sho1" => (l.shotgun.greenVariant, VariantOption.IfEquipped),
            "sho2" => (l.shotgun.redVariant, VariantOption.IfEquipped),
            "nai0" => (l.nailgun.blueVariant, l.altNailgun.blueVariant),
            "nai1" => (l.nailgun.greenVariant, l.altNailgun.greenVariant),
            "nai2" => (l.nailgun.redVariant, l.altNailgun.redVariant),
            "rai0" => (l.railcannon.blueVariant, VariantOption.IfEquipped),
            "rai1" => (l.railcannon.greenVariant, VariantOption.IfEquipped),
            "rai2" => (l.railcannon.redVariant, VariantOption.IfEquipped),
            "rock0" => (l.rocketLauncher.blueVariant, VariantOption.IfEquipped),
            "rock1" => (l.rocketLauncher.greenVariant, VariantOption.IfEquipped),
            "rock2" => (l.rocketLauncher.redVariant, VariantOption.IfEquipped),
            _ => default,
        };
    }
}
