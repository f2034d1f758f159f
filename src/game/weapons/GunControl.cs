namespace Morvantic;

/// <summary>The player's weapons: which are held, and whether they are drawn.</summary>
// TODO: slots, switching, the weapon wheel and drawing the held weapon.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class GunControl : MonoSingleton<GunControl>
{
    /// <summary>The weapons are holstered.</summary>
    public bool noWeapons = true;

    public void YesWeapon() => noWeapons = false;

    public void NoWeapon() => noWeapons = true;
}
