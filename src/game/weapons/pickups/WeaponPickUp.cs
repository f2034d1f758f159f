namespace Morvantic;

/// <summary>A weapon, or an arm, lying in the level: the player takes it by touching it, once.</summary>
public sealed class WeaponPickUp : Behaviour
{
    public GameObject? weapon;

    /// <summary>The slot number, 1 to 6, for a weapon; the arm's index for an arm.</summary>
    public int inventorySlot;

    public int tempSlot;
    public GunSetter? gs;

    /// <summary>The gear id it adds to the save slot and equips, or empty.</summary>
    public string pPref = "";

    public bool arm;
    public GameObject? activateOnPickup;
    public bool activated;

    protected override void Awake() => tempSlot = arm ? inventorySlot : inventorySlot - 1;

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.GameObject);

    protected override void OnTriggerEnter(Collider other) => Touch(other.GameObject);

    void Touch(GameObject other)
    {
        if (!activated && other.CompareTag(Tags.Player)) GotActivated();
    }

    public void GotActivated()
    {
        activated = true;
        if (pPref.Length > 0)
        {
            PrefsManager.Required.SetInt(WeaponPrefs.Equipped(pPref), 1);
            GameProgressSaver.AddGear(pPref);
        }
        if (arm) GiveArm();
        else GiveWeapon();
        if (activateOnPickup.Exists()) activateOnPickup.SetActive(true);
        GameObject.SetActive(false);
    }

    void GiveArm()
    {
        if (HookArm.Instance is { } hook) hook.Cancel();
        if (FistControl.Instance is not { } fists) return;
        fists.ResetFists();
        fists.ForceArm(tempSlot, true);
    }

    void GiveWeapon()
    {
        if (MonoSingleton<GunControl>.Instance is not { } gc) return;
        gc.noWeapons = false;
        if (gs.Exists())
        {
            gs.Enabled = true;
            gs.ResetWeapons(false);
        }
        if (!weapon.Exists() || tempSlot < 0 || tempSlot >= gc.slots.Count) return;
        var slot = gc.slots[tempSlot];
        var cloneName = weapon.name + "(Clone)";
        foreach (var held in slot)
            if (held.Exists() && held.name == cloneName) return;
        var copy = Obj.Instantiate(weapon, gc.Transform);
        slot.Add(copy);
        gc.ForceWeapon(weapon);
        gc.noWeapons = false;
        gc.UpdateWeaponList(false);
    }
}
