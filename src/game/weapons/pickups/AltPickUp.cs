namespace Morvantic;

/// <summary>The alternate version of a weapon type, lying in the level; touching it equips it at once.</summary>
public sealed class AltPickUp : Behaviour
{
    /// <summary>The weapon type key, such as "rev".</summary>
    public string pPref = "";

    public SceneEvent onPickUp = new();

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.GameObject);

    protected override void OnTriggerEnter(Collider other) => Touch(other.GameObject);

    void Touch(GameObject other)
    {
        if (other.CompareTag(Tags.Player)) GotActivated();
    }

    public void GotActivated()
    {
        GameProgressSaver.AddGear(pPref + "alt");
        PrefsManager.Required.SetInt(WeaponPrefs.Equipped(pPref + "0"), 2);
        if (MonoSingleton<GunSetter>.Instance is { } setter)
        {
            setter.ResetWeapons(false);
            setter.ForceWeapon(pPref + "0");
        }
        onPickUp.Invoke();
        Obj.Destroy(GameObject);
    }
}
