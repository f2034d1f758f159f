namespace Morvantic;

/// <summary>
/// A pad on a firing range: the player who steps on it gets the listed variants in one version (1 the
/// normal guns, 2 the alternate ones) with the slots rebuilt, or is handed a weapon that no loadout gives.
/// </summary>
public sealed class LoadoutPad : Behaviour
{
    public const int SpecialSlot = 6;

    public string[] gearIds = [];
    public int version = 1;
    public GameObject? weapon;
    public AudioSource? aud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<NewMovement>() is null || GunControl.Instance is not { } guns) return;
        if (gearIds.Length > 0) Equip(guns);
        if (weapon.Exists()) HandOut(guns, weapon);
        if (aud.Exists()) aud.Play();
    }

    void Equip(GunControl guns)
    {
        var prefs = PrefsManager.Required;
        foreach (var id in gearIds) prefs.SetInt(WeaponPrefs.Equipped(id), version);
        if (GunSetter.Instance is not { } setter) return;
        setter.ResetWeapons(false);
        // The first listed variant is drawn, so that the player holds what the pad gave at once.
        if (gearIds.Length > 0) setter.ForceWeapon(gearIds[0]);
        guns.YesWeapon();
    }

    static void HandOut(GunControl guns, GameObject template)
    {
        var held = false;
        foreach (var w in guns.slot6)
            if (w.Exists() && w.name == template.name + "(Clone)") held = true;
        if (!held)
        {
            guns.slot6.Add(Obj.Instantiate(template, guns.Transform));
            guns.UpdateWeaponList(false);
        }
        guns.ForceWeapon(template);
        guns.YesWeapon();
    }
}
