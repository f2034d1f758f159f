namespace Morvantic;

/// <summary>The player's weapons: which are held, and whether they are drawn.</summary>
// TODO: slots, switching, the weapon wheel and drawing the held weapon.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class GunControl : MonoSingleton<GunControl>
{
    /// <summary>The weapons are holstered.</summary>
    public bool noWeapons = true;

    /// <summary>The weapons answer input; off while paused or frozen.</summary>
    public bool activated = true;

    /// <summary>The player stays unarmed in this level, even when the pause ends.</summary>
    public bool stayUnarmed;

    public void YesWeapon() => noWeapons = false;

    public void NoWeapon() => noWeapons = true;
}
