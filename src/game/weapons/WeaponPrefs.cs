namespace Morvantic;

/// <summary>The keys under which the weapons keep the held weapon, and the per-variant preference keys.</summary>
public static class WeaponPrefs
{
    // In the engine's key-value store.
    public const string CurrentVariation = "CurVar";
    public const string CurrentSlot = "CurSlo";
    public const string LastVariation = "LasVar";
    public const string LastSlot = "LasSlo";

    public static string SlotVariation(int slot) => "Slot" + slot + "Var";

    // The other weapon preferences are named with the rest in ConfigProperties.
    /// <summary>"weapon." + gear id: 0 not equipped, 1 the normal version, 2 the alternate one.</summary>
    public static string Equipped(string gearId) => "weapon." + gearId;

    /// <summary>The revolver's type key, the one type whose variants are ranked "1324" unless the player says otherwise.</summary>
    public const string Revolver = "rev";

    /// <summary>The type key of a gear id: "rev1" is a "rev".</summary>
    public static string TypeOf(string gearId) => gearId[..^1];

    /// <summary>"weapon." + type key + ".order": four digits, the rank of each variant in its slot.</summary>
    public static string Order(string typeKey) => "weapon." + typeKey + ".order";
}
