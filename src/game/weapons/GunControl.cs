namespace Morvantic;

/// <summary>The player's weapon slots and the weapon in hand.</summary>
// TODO: drawing, holstering and switching weapons and variants, the kill meter and its charge.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class GunControl : MonoSingleton<GunControl>
{
    public bool activated = true;
    public int currentSlot;
    public GameObject? currentWeapon;
    public readonly List<List<GameObject?>> slots = [];
    public readonly List<GameObject> allWeapons = [];
    public float killCharge;

    // TODO: the kill meter's fill and its sound.
    public void AddKill() => killCharge = MathF.Min(killCharge + 1f, 10f);

    // TODO: lowering the weapon in hand.
    public void NoWeapon() => activated = false;
}
