/*
 * Entering and leaving both go through Apply, each with its own pair of flags, so leaving sets
 * what the exit flags say and does not restore the earlier state.
 */
namespace Morvantic;

/// <summary>An area that holsters or draws the weapons and the arm while the player is inside it.</summary>
public sealed class WeaponStateZone : Behaviour
{
    public bool allowWeaponsOnEnter;
    public bool allowWeaponsOnExit = true;
    public bool allowArmOnEnter = true;
    public bool allowArmOnExit = true;
    public GunControl? gc;

    protected override void OnTriggerEnter(Collider other) => Apply(other, allowWeaponsOnEnter, allowArmOnEnter);

    protected override void OnTriggerExit(Collider other) => Apply(other, allowWeaponsOnExit, allowArmOnExit);

    void Apply(Collider other, bool weapons, bool arm)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        // Looked up on first need and kept; the singleton is tried before the player's own
        // children.
        if (!gc.Exists()) gc = MonoSingleton<GunControl>.Instance ?? other.GetComponentInChildren<GunControl>();
        if (!gc.Exists()) return;
        if (weapons) gc.YesWeapon();
        else gc.NoWeapon();
        if (FistControl.Instance is not { } fists) return;
        if (arm) fists.YesFist();
        else fists.NoFist();
    }
}
